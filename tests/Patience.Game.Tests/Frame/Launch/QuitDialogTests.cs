/*
 * Drives the whole game on the headless host to check the quit dialog and the start-up splash, in
 * both orientations and in English and Arabic where the layout matters. A test builds a
 * LaunchHost, steps it, presses Escape or clicks a button, and reads the result from
 * MainPage.Instance, Loading.Instance and the host's lifecycle. Those instances are static, so the
 * test that launches twice disposes its first host and calls GameStatics.ResetAll before the
 * second.
 */
using Patience.Game.Frame.Launch;
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Home.Quit;
using Patience.Toolkit.Input;
using Xunit;
using static Patience.Game.Tests.Screens.Screens;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Tests.Frame.Launch;

public sealed class QuitDialogTests : GlobalStateTest
{
    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "en")]
    [InlineData(true, "ar")]
    [InlineData(false, "ar")]
    public void Escape_opens_the_quit_dialog_over_the_started_game_and_a_click_closes_it(bool landscape, string language)
    {
        using var game = new LaunchHost(landscape ? 1280 : 720, landscape ? 720 : 1280, language);
        game.StartUp();
        game.Host.RunFor(0.1);

        game.Host.PressKey(InputKey.Escape);
        game.Host.Step();
        var dialog = MainPage.Instance!.GetNode<QuitAppNode>()!;
        Assert.True(dialog.IsOpen);
        Assert.False(game.Host.World.Input.Enabled);
        // Input stays off while the dialog animates in, so a click sent earlier would be lost. The
        // extra 0.05 seconds carries the run past the last frame of the animation.
        game.Host.RunFor(Node.InDuration + 0.05);
        Assert.True(game.Host.World.Input.Enabled);
        // Empty texts have nothing to cut and are passed over. The others must fit their box in
        // each language and orientation, and the message gives the text and its size.
        foreach (var text in dialog.Owner.GetComponentsBelow<TextGraphic>())
            Assert.True(text.Value.Length == 0 || text.Layout.Fits, $"'{text.Value}' is cut at {text.Rect.Size}");
        game.Host.SavePng(Path.Combine(ScreensFolder(), $"QuitAppNode.{(landscape ? "landscape" : "portrait")}.{language}.png"));

        Click(game, dialog.CancelButton.Rect);
        // Cancel starts the closing animation, so the dialog first counts as closing and stops
        // being open only after OutDuration. The lifecycle check then shows that cancelling did
        // not quit.
        Assert.True(dialog.IsClosing);
        game.Host.RunFor(Node.OutDuration + 0.05);
        Assert.False(dialog.IsOpening);
        Assert.False(game.Host.Services.Lifecycle.IsQuitting);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Escape_does_nothing_while_the_home_prompts_wait_for_an_answer()
    {
        var folder = Directory.CreateTempSubdirectory("patience-escape-").FullName;
        try
        {
            // A block, not a using declaration, so that the first host is disposed, its writes
            // finished, before the statics are reset and the second launch opens the same folder.
            using (var first = new LaunchHost(dataFolder: folder))
            {
                first.StartUp();
                // A fresh install says that it found no save, once.
                Assert.Equal(["clear_data"], Patience.Game.Tests.Screens.Game.ScreenRig.LoggedEvents(first, "data_storage").Select(e => (string?)e["state"]));
                // The second launch asks its question about a saved game, so a deal has to be in
                // progress when this one quits.
                Patience.Game.Engine.Control.ChessManager.Instance!.NewGame();
                first.Host.RunFor(3);
                first.Host.Quit();
            }
            Patience.Game.Frame.GameStatics.ResetAll();
            using var game = new LaunchHost(dataFolder: folder);
            // Keeping the prompts makes StartUp return as soon as set-up is done. The following
            // second gives the continue question time to open.
            game.StartUp(keepFirstRunPrompts: true);
            game.Host.RunFor(1);
            var question = MainPage.Instance!.GetNode<Patience.Game.Screens.Home.Navigation.HomeContinueNode>()!;
            Assert.True(question.IsOpen);

            game.Host.PressKey(InputKey.Escape);
            game.Host.RunFor(0.5);
            // FindNode may give null when the dialog was never made. The pattern is then false, so
            // both a missing dialog and a closed one pass.
            Assert.False(MainPage.Instance!.FindNode(typeof(QuitAppNode)) is { IsOpening: true });
            // The second launch found the save: the file still holds only the first launch's report.
            Assert.Single(Patience.Game.Tests.Screens.Game.ScreenRig.LoggedEvents(game, "data_storage"));
            Assert.Empty(game.Errors);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "en")]
    [InlineData(true, "ar")]
    [InlineData(false, "ar")]
    public void The_splash_shows_the_logo_art_and_the_slogan(bool landscape, string language)
    {
        using var game = new LaunchHost(landscape ? 1280 : 720, landscape ? 720 : 1280, language);
        // Two frames are enough to lay the splash out and still far from the end of set-up, so it
        // must be showing.
        game.Host.Step();
        game.Host.Step();
        var splash = Loading.Instance!;
        Assert.True(splash.IsShowing);
        Assert.NotNull(splash.Owner.Find("Logo/LogoArt"));
        Assert.Contains(splash.Owner.GetComponentsBelow<TextGraphic>(), t => t.Value == Patience.Game.Frame.Utils.LocaleManager.Translate(Loading.SloganKey) && t.Value.Length > 0);
        game.Host.SavePng(Path.Combine(ScreensFolder(), $"Loading.{(landscape ? "landscape" : "portrait")}.{language}.png"));
        game.StartUp();
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Leaving_from_home_closes_the_dialog_at_once_and_quits_with_a_save()
    {
        using var game = new LaunchHost();
        game.StartUp();
        game.Host.RunFor(0.1);

        game.Host.PressKey(InputKey.Escape);
        game.Host.Step();
        var dialog = MainPage.Instance!.GetNode<QuitAppNode>()!;
        Assert.True(dialog.IsOpen);
        game.Host.RunFor(Node.InDuration + 0.05);

        Click(game, dialog.ExitButton.Rect);
        // No time is run after the click, so the dialog must be gone without waiting for
        // OutDuration, and the save must already be in the data folder.
        Assert.False(dialog.IsOpening);
        Assert.True(dialog.IsShowAnim);
        Assert.True(game.Host.Services.Lifecycle.IsQuitting);
        Assert.True(game.SaveWritten);
        Assert.Empty(game.Errors);
    }

}
