/*
 * Checks the dialogs that hold the player up: the consent question during start-up, the promotion
 * card with its countdown, and the short overlay before a video. The consent tests run LaunchHost
 * directly, most of them on a temporary data folder, and launch a second time on the same folder
 * to see what was kept. Between two launches GameStatics.ResetAll has to clear the static
 * managers, or the second game would meet the state of the first. The advert tests begin from a
 * started game and step its clock, and the card test also compares screen captures.
 */
using Patience.Game.Frame.Launch;
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Game.Ads;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Screens.Home.Quit;
using Patience.Game.Services.Ads;
using Patience.Game.Services.Consent;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.Launch;
using Patience.Toolkit.Input;
using Xunit;
using static Patience.Game.Tests.Screens.Game.ScreenRig;

namespace Patience.Game.Tests.Screens.Game;

public sealed class AdAndConsentScreenTests : GlobalStateTest
{
    [Fact]
    public void A_french_player_is_asked_once_during_start_up_and_the_links_leave_the_dialog_up()
    {
        // Both launches share this folder, so the consent given in the first can be found by the
        // second.
        var data = Directory.CreateTempSubdirectory("consent").FullName;
        try
        {
            using (var game = new LaunchHost(language: "fr", dataFolder: data, country: "FR"))
            {
                game.StartUp();
                var dialog = Assert.IsType<CustomPrivacyPolicyNode>(MainPage.Instance!.FindNode(typeof(CustomPrivacyPolicyNode)));
                Assert.True(dialog.IsOpen);
                // Start-up stops at the dialog: the game is not initialised until the player has
                // agreed.
                Assert.False(GameManager.Instance!.HasInit);

                Click(game, dialog.PolicyButton);
                Click(game, dialog.ServiceButton);
                Assert.True(dialog.IsOpen);
                // The double click stands for an impatient player; further down exactly one
                // confirm click may be logged.
                DoubleClick(game, dialog.AgreeButton.Rect);
                Assert.True(PrivacyPolicyManager.IsAgreed());
                // Start-up is run again to carry on from where the dialog held it.
                game.StartUp();
                Assert.True(GameManager.Instance!.HasInit);
                Assert.Null(MainPage.Instance!.FindNode(typeof(CustomPrivacyPolicyNode)));
                Assert.Single(LoggedEvents(game, "btn_click"), e => Has(e, "btn_name", "confirm_btn"));
                Assert.Empty(game.Errors);
            }
            Patience.Game.Frame.GameStatics.ResetAll();
            // The same country and folder as before, so the stored consent is what keeps the
            // dialog away this time.
            using (var again = new LaunchHost(language: "fr", dataFolder: data, country: "FR"))
            {
                again.StartUp();
                Assert.True(GameManager.Instance!.HasInit);
                Assert.Null(MainPage.Instance!.FindNode(typeof(CustomPrivacyPolicyNode)));
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// The player quits before initialisation is complete, and the save must be written all the
    /// same.
    /// </summary>
    [Fact]
    public void Quitting_while_the_consent_dialog_waits_writes_the_save_like_any_quit()
    {
        var data = Directory.CreateTempSubdirectory("consent-quit").FullName;
        try
        {
            using (var game = new LaunchHost(language: "fr", dataFolder: data, country: "FR"))
            {
                game.StartUp();
                // The value is a nullable bool and null fails the assertion, so a missing dialog
                // is caught as well as a closed one.
                Assert.True(MainPage.Instance!.FindNode(typeof(CustomPrivacyPolicyNode))?.IsOpen);
                Assert.False(GameManager.Instance!.HasInit);
                game.Host.Quit();
                Assert.True(game.SaveWritten);
                Assert.Empty(game.Errors);
            }
            Patience.Game.Frame.GameStatics.ResetAll();
            // Declared inside the try block, so this game is disposed before the finally block
            // deletes its folder.
            using var again = new LaunchHost(language: "fr", dataFolder: data, country: "FR");
            again.StartUp();
            // A count of 2 shows that the first launch was saved and read back. Consent was not
            // given, so the dialog asks again.
            Assert.Equal(2, Patience.Game.Persistence.Records.UserData.Data.LaunchCount);
            Assert.True(MainPage.Instance!.FindNode(typeof(CustomPrivacyPolicyNode))?.IsOpen);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    // One damaged value in the preferences costs that value alone: the consent given and the reminders
    // switched off stay as they were.
    [Fact]
    public void A_damaged_preference_keeps_the_consent_and_the_reminder_switch()
    {
        var data = Directory.CreateTempSubdirectory("consent-damaged").FullName;
        try
        {
            // Two good values, consent given and reminders off, sit beside one string where a
            // number belongs.
            var ints = $"\"{PrivacyPolicyDefine.AcceptedKey}\": 1, \"{Patience.Game.Services.Notifications.PushMgr.SwitchKey}\": 0, \"broken\": \"one\"";
            File.WriteAllText(Path.Combine(data, Patience.Toolkit.Hosting.JsonPreferences.FileName), "{\"ints\": {" + ints + "}}");
            using var game = new LaunchHost(language: "fr", dataFolder: data, country: "FR");
            game.StartUp();
            Assert.True(GameManager.Instance!.HasInit);
            Assert.Null(MainPage.Instance!.FindNode(typeof(CustomPrivacyPolicyNode)));
            Assert.False(Patience.Game.Services.Notifications.PushMgr.IsPushOn);
            // The damaged file is kept under its own suffix, and the damage is reported as a
            // single error.
            Assert.True(File.Exists(Path.Combine(data, Patience.Toolkit.Hosting.JsonPreferences.FileName + Patience.Toolkit.Hosting.JsonPreferences.DamagedSuffix)));
            Assert.Single(game.Errors, e => e.StartsWith("[Preferences]", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Theory]
    [MemberData(nameof(Looks), MemberType = typeof(ScreenRig))]
    public void The_consent_dialog_reads_well_over_the_splash(bool landscape, string language)
    {
        // Built directly at the wanted size, because start-up has to stay at the dialog for the
        // picture.
        using var game = new LaunchHost(landscape ? 1280 : 720, landscape ? 720 : 1280, language, country: "DE");
        game.StartUp();
        game.Host.RunFor(0.2);
        var dialog = (CustomPrivacyPolicyNode)MainPage.Instance!.FindNode(typeof(CustomPrivacyPolicyNode))!;
        Picture(game, dialog, landscape, language);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [MemberData(nameof(Looks), MemberType = typeof(ScreenRig))]
    public void The_promotion_card_counts_down_with_no_way_out_then_closing_pays_once(bool landscape, string language)
    {
        using var game = Start(landscape, language);
        var results = new List<AdShowType>();
        AdMgr.Inst!.ShowCustomReward("hint", results.Add);
        game.Host.RunFor(0.2);
        var card = MainPage.Instance!.GetNode<SelfRewardAdNode>()!;
        Assert.True(card.IsOpen);
        // The count is shown rounded up: about 4.8 seconds remain here and it reads 5, and a
        // second later about 3.8 remain and it reads 4.
        Assert.Equal("5", card.CountDownText);
        Assert.False(card.CloseButton.Owner.ActiveSelf);

        // The back key and presses around the card lead nowhere while it counts.
        game.Host.PressKey(InputKey.Escape);
        game.Host.Click(5, 5);
        game.Host.RunFor(1.0);
        Assert.Equal("4", card.CountDownText);
        // The pattern is also false for null, so this holds whether the quit dialog was not
        // created or is merely closed.
        Assert.False(MainPage.Instance!.FindNode(typeof(QuitAppNode)) is { IsOpen: true });
        if (language == "en")
            Picture(game, card, landscape, language, "SelfRewardAdNode.countdown");

        // Brings the total to about 5.3 seconds, just past the end of the five-second countdown.
        game.Host.RunFor(4.1);
        Assert.False(card.IsCountingDown);
        Assert.True(card.CloseButton.Owner.ActiveSelf);
        Picture(game, card, landscape, language);
        AssertNothingShowsAroundTheCard(game, card, landscape);
        Click(game, card.Item!.PlayButton);
        // Pressing play on the promoted item does not close the card or stand in for the close
        // button.
        Assert.True(card.IsOpen);
        DoubleClick(game, card.CloseButton.Rect);
        Assert.False(card.IsOpening);
        // Counts the completed results alone, so a double click on close that paid twice would
        // give 2.
        Assert.Equal(1, results.Count(r => r == AdShowType.Complete));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_pre_video_overlay_starts_its_video_after_a_second_and_refuses_a_second_opening()
    {
        using var game = Start();
        var started = 0;
        Assert.True(AdScreens.OpenPreAd(() => started++));
        // The refused callback would add 10, so a final count of 1 proves both that the first one
        // ran once and that this one did not run.
        Assert.False(AdScreens.OpenPreAd(() => started += 10));
        var overlay = MainPage.Instance!.GetNode<PreAdNode>()!;
        Assert.True(overlay.IsOpen);
        game.Host.RunFor(0.5);
        Assert.Equal(0, started);
        // Time now stands at 1.1 seconds, past the one-second wait; at 0.5 the video had not
        // started.
        game.Host.RunFor(0.6);
        Assert.Equal(1, started);
        Assert.False(overlay.IsOpening);
        Assert.Empty(game.Errors);
    }

    // Around the card the screen looks the same whether or not the screens beneath it are there.
    private static void AssertNothingShowsAroundTheCard(LaunchHost game, SelfRewardAdNode card, bool landscape)
    {
        using var over = game.Host.Capture();
        var beneath = new List<Patience.Toolkit.Scene.SceneObject>();
        foreach (var root in game.Host.World.Roots)
        {
            foreach (var node in root.GetComponentsBelow<Node>())
            {
                // Collects open, active screens apart from the card. A screen whose object holds
                // the card is left out, since switching it off would take the card away too.
                if (node != card && node.IsOpen && node.Owner.ActiveSelf && !Holds(node.Owner, card.Owner))
                    beneath.Add(node.Owner);
            }
        }
        // Without a screen underneath, the two captures would match and the test would prove
        // nothing.
        Assert.NotEmpty(beneath);
        foreach (var screen in beneath)
            screen.SetActive(false);
        // One frame has to pass before the capture so that it is taken with the screens gone.
        game.Host.Step();
        using var alone = game.Host.Capture();
        // Put back because the caller goes on clicking in the same game.
        foreach (var screen in beneath)
            screen.SetActive(true);
        // The strips beside the card in landscape, above and below it in portrait.
        var (w, h) = (over.Width, over.Height);
        var differing = 0;
        // Every fourth pixel in both directions is enough to find a screen showing through, at a
        // sixteenth of the reads.
        for (var y = 0; y < h; y += 4)
        {
            for (var x = 0; x < w; x += 4)
            {
                // The margins are shares of the picture: at a width of 1280 in landscape, x below
                // 128 or above 1152. Points nearer the middle may belong to the card and are not
                // compared.
                var margin = landscape ? x < w * 0.1 || x > w * 0.9 : y < h * 0.06 || y > h * 0.92;
                if (margin && Differ(over.GetPixel(x, y), alone.GetPixel(x, y)))
                    differing++;
            }
        }
        Assert.True(differing == 0, $"{differing} sampled points around the card show the screen beneath it");
    }

    /// <summary>
    /// Climbs the parents from the inner object until it meets the outer one or runs out. An object
    /// counts as holding itself.
    /// </summary>
    private static bool Holds(Patience.Toolkit.Scene.SceneObject outer, Patience.Toolkit.Scene.SceneObject inner)
    {
        for (var o = inner; o is not null; o = o.Parent)
        {
            if (o == outer)
                return true;
        }
        return false;
    }

    /// <summary>
    /// A difference of up to 3 in a colour channel is let through as rendering noise. Alpha is not
    /// compared.
    /// </summary>
    private static bool Differ(SkiaSharp.SKColor a, SkiaSharp.SKColor b) =>
        Math.Abs(a.Red - b.Red) > 3 || Math.Abs(a.Green - b.Green) > 3 || Math.Abs(a.Blue - b.Blue) > 3;
}
