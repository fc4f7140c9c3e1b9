/*
 * Drives a themed dialog by mouse through opening, confirming, reopening and closing on the
 * headless host, in both orientations and in English and Arabic. The test stores the language's
 * texts in Words, builds a UiWorld and opens SampleTable on the main page; its button opens
 * SampleDialog, whose handlers close it again through the parent page. Both nodes read Words while
 * they build, so it must be set before either is created. On the way the test saves a picture and
 * checks that no text is cut.
 */
using Patience.Game.Frame.Launch;
using Patience.Game.Frame.UI;
using Patience.Game.Theme;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Text;
using Patience.Toolkit.Widgets;
using Xunit;
using static Patience.Game.Tests.Screens.Screens;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Tests.Frame.UI;

/// <summary>The felt with one button that opens the sample dialog, on the main page's Panel layer.</summary>
internal sealed class SampleTable : Node
{
    public Button Open { get; private set; } = null!;

    public override void Init()
    {
        base.Init();
        Layer = UILayer.Panel;
        IsShowAnim = false;
    }

    protected override void Build(SceneObject root)
    {
        var felt = SceneObject.CreateRect("Felt");
        felt.SetParent(root, keepWorld: false);
        felt.Rect!.Stretch();
        felt.AddComponent<Felt>();
        Open = Buttons.Primary(PageDialogPictureTests.Words[0]);
        Open.Owner.SetParent(root, keepWorld: false);
        Open.Clicked += () => ParentPage!.OpenNode<SampleDialog>(OpenPolicy.Default);
    }
}

/// <summary>A themed dialog whose main button starts "a new game" and closes the dialog.</summary>
internal sealed class SampleDialog : Node
{
    public int NewGames { get; private set; }

    public DialogParts Parts { get; private set; } = null!;

    public Button Confirm { get; private set; } = null!;

    public override void Init()
    {
        base.Init();
        Layer = UILayer.Dialog;
    }

    protected override void Build(SceneObject root)
    {
        var w = PageDialogPictureTests.Words;
        // Confirm is assigned inside the layout expression, so one button is both placed in the
        // row and kept for its click handler and the test.
        Parts = Dialog.Frame(title: Label.Title(w[1]),
            Column(Space.Large,
                Label.Body(w[2]).Wide(640),
                Row(Space.Medium, Buttons.Quiet(w[3]), Confirm = Buttons.Primary(w[4]))));
        Parts.Root.SetParent(root, keepWorld: false);
        // Content and _blackImage are inherited: the node hands its base the panel and the
        // backdrop, as ProbeNode does.
        Content = Parts.Panel.Rect;
        _blackImage = Parts.Root.GetComponentBelow<Backdrop>();
        Confirm.Clicked += () =>
        {
            // Counts the clicks that reach this handler, so a second click let through during
            // closing would show as 2.
            NewGames++;
            ParentPage!.CloseNode<SampleDialog>(false);
        };
        Parts.Close.Clicked += () => ParentPage!.CloseNode<SampleDialog>(false);
    }
}

public sealed class PageDialogPictureTests : GlobalStateTest
{
    /// <summary>
    /// Both arrays must keep the same order, since the nodes pick by index: 0 the table's button, 1
    /// the title, 2 the body, 3 the quiet button, 4 the main button.
    /// </summary>
    private static readonly Dictionary<string, string[]> Texts = new()
    {
        ["en"] = ["Menu", "Start again?", "The current game ends and a new deal is laid out.", "Keep playing", "New game"],
        ["ar"] = ["القائمة", "البدء من جديد؟", "تنتهي اللعبة الحالية وتوزع أوراق جديدة.", "تابع اللعب", "لعبة جديدة"],
    };

    internal static string[] Words { get; private set; } = Texts["en"];

    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "en")]
    [InlineData(true, "ar")]
    [InlineData(false, "ar")]
    public void A_page_opens_and_closes_a_themed_dialog_by_mouse(bool landscape, string language)
    {
        Words = Texts[language];
        TextEngine.Create(LoadFonts());
        try
        {
            using var ui = new UiWorld(landscape ? 1280 : 720, landscape ? 720 : 1280, typeof(SampleTable), typeof(SampleDialog));
            var page = ui.OpenPage<MainPage>();
            var table = page.OpenNode<SampleTable>(OpenPolicy.Default)!;
            // GetNode builds the dialog without opening it, so its texts already exist when
            // RightToLeft runs.
            var dialog = page.GetNode<SampleDialog>()!;
            if (language == "ar")
                RightToLeft(page.Owner);
            ui.Frames(2);

            ui.Click(table.Open.Rect);
            Assert.True(dialog.IsOpening);
            Assert.False(ui.InputOn);
            // Input is off while the dialog comes in; 0.35 s is enough for that to end, so the
            // picture is taken afterwards.
            ui.Seconds(0.35);
            Assert.True(ui.InputOn);
            ui.Host.SavePng(Path.Combine(ScreensFolder(), $"PageDialog.{(landscape ? "landscape" : "portrait")}.{language}.png"));
            foreach (var text in dialog.Owner.GetComponentsBelow<TextGraphic>())
                Assert.True(text.Value.Length == 0 || text.Layout.Fits, $"'{text.Value}' is cut at {text.Rect.Size}");

            // A double click on the main button starts one new game.
            ui.Click(dialog.Confirm.Rect);
            ui.Click(dialog.Confirm.Rect);
            ui.Seconds(0.25);
            Assert.Equal(1, dialog.NewGames);
            Assert.False(dialog.IsOpening);
            // The exact list also proves that the second click announced no second close.
            Assert.Equal(["PreOpen SampleTable", "Opened SampleTable", "PreOpen SampleDialog", "Opened SampleDialog", "PreClose SampleDialog", "Closed SampleDialog"], ui.Heard);

            // It opens again, and the close button closes it.
            ui.Click(table.Open.Rect);
            ui.Seconds(0.35);
            ui.Click(dialog.Parts.Close.Rect);
            ui.Seconds(0.25);
            Assert.False(dialog.IsOpening);
            Assert.Equal(1, dialog.NewGames);
            Assert.Empty(Errors);
        }
        finally
        {
            // The text engine is global, so it is reset even after a failed assertion; ui belongs
            // to the try block and is disposed before this runs.
            TextEngine.Reset();
        }
    }

    private static void RightToLeft(SceneObject root)
    {
        // Inactive objects are included because the dialog is still closed at this point.
        foreach (var text in root.GetComponentsBelow<TextGraphic>(includeInactive: true))
        {
            text.RightToLeft = true;
            if (text.Horizontal == HorizontalAlignment.Left)
                text.Horizontal = HorizontalAlignment.Right;
        }
    }

    // The game's own fonts as it loads them, from the built content beside the tests.
    private static FontLibrary LoadFonts() => GameApp.LoadFonts(FolderPackagedFiles.BesideProgram());

}
