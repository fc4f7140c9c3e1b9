/*
 * Builds one dialog from the kit's widgets, renders it off screen and writes a PNG for each
 * orientation and language. It then checks that the panel stays on the screen and that no text is
 * cut. The global text engine has to exist before the first label is made and is reset at the end
 * even when a check fails. The scrolling list comes from a helper whose row template mirrors its
 * own rows for Arabic.
 */
using System.Numerics;
using Patience.Game.Frame.Launch;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Text;
using Patience.Toolkit.Timing;
using Patience.Toolkit.Widgets;
using SkiaSharp;
using Xunit;
using static Patience.Game.Tests.Screens.Screens;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Tests.Theme;

/// <summary>Every piece of the kit on one dialog over the felt, drawn in both orientations and both languages.</summary>
public sealed class ThemeGalleryTests
{
    /// <summary>
    /// Texts are picked by position, so both languages need the same fourteen entries in the same
    /// order. Entries 10 to 12 are the tabs, 9 and 13 the list's row title and detail.
    /// </summary>
    private static readonly Dictionary<string, string[]> Words = new()
    {
        ["en"] = ["Daily reward", "You kept your streak for five days. Collect today's reward or come back later.", "Later", "Play", "Collect 250", "Journey 7 of 10", "New", "Sound", "Your name", "Chapter", "Today", "Week", "Month", "Three new cards"],
        ["ar"] = ["مكافأة يومية", "حافظت على سلسلتك خمسة أيام. اجمع مكافأة اليوم أو عد لاحقًا.", "لاحقًا", "العب", "اجمع 250", "الرحلة 7 من 10", "جديد", "الصوت", "اسمك", "الفصل", "اليوم", "الأسبوع", "الشهر", "ثلاث بطاقات جديدة"],
    };

    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "en")]
    [InlineData(true, "ar")]
    [InlineData(false, "ar")]
    public void The_kit_draws_a_finished_dialog_without_clipping(bool landscape, string language)
    {
        TextEngine.Create(LoadFonts());
        try
        {
            var size = landscape ? new Vector2(1920, 1080) : new Vector2(1080, 1920);
            var world = World.Create(new WorldServices(TimeProvider.System, new Random(3), message => throw new InvalidOperationException(message)));
            world.SetScreenSize(size);
            var root = SceneObject.CreateRect("Canvas");
            var canvas = root.AddComponent<Canvas>();
            canvas.ReferenceResolution = size;
            // Landscape scales by height and portrait by width. The reference resolution equals
            // the screen size here, so the scale is 1 either way.
            canvas.MatchWidthOrHeight = landscape ? 1 : 0;
            root.AddComponent<CanvasInput>();
            world.Add(root);
            var felt = SceneObject.CreateRect("Felt");
            felt.SetParent(root, keepWorld: false);
            felt.Rect!.Stretch();
            felt.AddComponent<Felt>();

            var w = Words[language];
            var rtl = language == "ar";
            var info = Column(Space.Large,
                TabBar.Create(200, w[10], w[11], w[12]),
                Label.Body(w[1]).Wide(640),
                Row(Space.Medium, Bars.CountBadge(3), Bars.NewRibbon(w[6]), Buttons.Pill(IconKind.Diamond, "1,250"), Buttons.Icon(IconKind.Settings)),
                Bars.Progress(0.7f, w[5], 640),
                Row(Space.Medium, Label.Body(w[7]).Sized(160, 56), Bars.Switch(true), Bars.Slider(0.6f, 320)),
                Bars.Input(w[8], 640));
            // The list is shorter in portrait, where it shares the panel's height with the
            // settings stacked above it.
            var rewards = Column(Space.Large, ShortList(w[9], w[13], rtl, landscape ? 380 : 260), Buttons.Gold(w[4], IconKind.Gift, 420));
            var actions = Row(Space.Medium, Buttons.Quiet(w[2]), Buttons.Primary(w[3]));
            // Wide screens put the list beside the settings; tall ones stack everything.
            var dialog = landscape
                ? Dialog.Frame(title: Label.Title(w[0]), Column(Space.Large, Row(Space.XLarge, info, rewards), actions))
                : Dialog.Frame(title: Label.Title(w[0]), Column(Space.Large, info, rewards, actions));
            dialog.Root.SetParent(root, keepWorld: false);
            // Mirroring waits until the dialog is fully assembled, so that one call on its root
            // reaches the settings, the list and the actions together.
            if (rtl)
            {
                Mirror.ForRightToLeft(dialog.Root);
            }

            // Several frames run so that layout and the list's rows settle before anything is
            // drawn or measured.
            for (var i = 0; i < 3; i++)
            {
                world.RunFrame(new FrameTime(i, i / 60.0, 1 / 60f, i / 60.0, 1 / 60f), []);
            }

            using var bitmap = new SKBitmap((int)size.X, (int)size.Y);
            using (var surface = new SKCanvas(bitmap))
            {
                world.Draw(surface, new SKSizeI((int)size.X, (int)size.Y));
            }

            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            // The picture is written before the checks, so a failing case still leaves something
            // to look at.
            File.WriteAllBytes(Path.Combine(ScreensFolder(), $"ThemeGallery.{(landscape ? "landscape" : "portrait")}.{language}.png"), data.ToArray());

            Span<Vector3> corners = stackalloc Vector3[4];
            dialog.Panel.Rect!.GetWorldCorners(corners);
            // Corners 0 and 2 are the lower left and upper right. Canvas coordinates start at the
            // centre, so a 1920 by 1080 screen allows x from -960 to 960 and y from -540 to 540.
            var low = canvas.WorldToCanvas(corners[0]);
            var high = canvas.WorldToCanvas(corners[2]);
            Assert.True(low.X >= -size.X / 2 && high.X <= size.X / 2 && low.Y >= -size.Y / 2 && high.Y <= size.Y / 2, $"panel {low}..{high} leaves the screen");
            foreach (var text in root.GetComponentsBelow<TextGraphic>())
            {
                // Empty texts are exempt; any other text has to fit the rectangle that layout gave
                // it.
                Assert.True(text.Value.Length == 0 || text.Layout.Fits, $"'{text.Value}' is cut at {text.Rect.Size}");
            }

        }
        finally
        {
            TextEngine.Reset();
        }
    }

    private static SceneObject ShortList(string chapter, string detail, bool rtl, float height)
    {
        var view = SceneObject.CreateRect("List").Sized(640, height);
        view.AddComponent<Surface>().Style = Styles.Well;
        view.AddComponent<HitArea>();
        var scroll = view.AddComponent<ScrollView>();
        var content = SceneObject.CreateRect("Content");
        content.SetParent(view, keepWorld: false);
        scroll.Content = content.Rect;
        var list = view.AddComponent<RecyclingList>();
        list.PaddingStart = Space.Small;
        list.PaddingEnd = Space.Small;
        // The template builds only what is the same for each row. Rows are reused while scrolling,
        // so whatever depends on the index belongs in the Initialize callback below.
        list.AddTemplate("row", () =>
        {
            var row = new SceneObject("Row", rect: true);
            // The row is taller than its card by Space.Small. The card's bottom offset uses up
            // that extra height, which leaves a gap between neighbouring rows without any spacing
            // set on the list.
            row.Rect!.SizeDelta = new Vector2(0, ListRow.Height + Space.Small);
            var card = ListRow.Card(IconKind.Cards, "", detail, Bars.CountBadge(2));
            card.Root.SetParent(row, keepWorld: false);
            card.Root.Rect!.Stretch();
            card.Root.Rect.OffsetMin = new Vector2(Space.Small, Space.Small);
            card.Root.Rect.OffsetMax = new Vector2(-Space.Small, 0);
            if (rtl)
            {
                // Each row is mirrored as it is made, because a row created after the dialog was
                // mirrored would otherwise stay left to right.
                Mirror.ForRightToLeft(card.Root);
            }

            return row;
        });
        list.Initialize(12, (v, index) =>
        {
            var item = v.TakeItem("row");
            item.Row<TextGraphic>()!.Value = $"{chapter} {index + 1}";
            // Rows 1, 4, 7 and 10 show the badge. It is set both on and off, since a reused row
            // still carries the state of its earlier index.
            item.Owner.Find("Row/Badge")!.SetActive(index % 3 == 1);
            return item;
        });
        return view;
    }

    // The game's own fonts as it loads them, from the built content beside the tests.
    private static FontLibrary LoadFonts() => GameApp.LoadFonts(FolderPackagedFiles.BesideProgram());

}
