/*
 * Checks the start-up chain from the splash to the main page, and what must hold while it is
 * unfinished or stopped: nothing is saved, posted actions wait, and a failure is shown on the
 * splash. Tests that need the game build a LaunchHost and step it, by hand to look part-way
 * through or with StartUp to reach the end, then read static instances such as
 * GameManager.Instance, which can still be null in early frames. The load timer, the link parser
 * and the locale parser are called directly, without a host.
 */
using Patience.Game.Frame;
using Patience.Game.Frame.Launch;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Persistence.Store;
using Patience.Toolkit.Hosting;
using Xunit;

namespace Patience.Game.Tests.Frame.Launch;

public sealed class StartUpTests : GlobalStateTest
{
    [Fact]
    public void A_fresh_start_reports_every_step_in_order_and_ends_on_the_main_page()
    {
        using var game = new LaunchHost();
        Assert.True(Loading.Instance!.IsShowing);
        game.StartUp();
        game.Host.RunFor(0.1);

        Assert.True(GameManager.Instance!.HasInit);
        // PerfSteps reads the steps back from the event log in the order written, so equality
        // rules out a missing, repeated or misplaced step.
        Assert.Equal(PerfSteps.All, game.PerfSteps());
        Assert.False(Loading.Instance!.IsShowing);
        Assert.False(LauncherDefine.IsCounting);
        Assert.NotNull(MainPage.Instance);
        Assert.False(LoadingPage.Instance!.Owner.ActiveSelf);
        Assert.NotNull(EscapeManager.Instance);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_splash_keeps_its_wordmark_through_start_up_when_no_dialog_stands_over_it()
    {
        // The main page opens part-way through, with its permanent layers: none of them is a dialog.
        using var game = new LaunchHost();
        var logo = Loading.Instance!.Owner.Find("Logo")!;
        var framesWithPage = 0;
        for (var i = 0; i < 300 && Loading.Instance.IsShowing; i++)
        {
            game.Host.Step();
            // Frames before the page exists prove nothing about it, and in the frame where the
            // splash goes its logo no longer matters.
            if (MainPage.Instance is null || !Loading.Instance.IsShowing)
                continue;
            framesWithPage++;
            Assert.True(logo.ActiveSelf, $"the wordmark left the splash in frame {i}");
        }
        // Without this the test would also pass if the page never appeared under the splash and
        // the loop checked nothing.
        Assert.True(framesWithPage > 0);
    }

    [Fact]
    public void Start_up_runs_one_step_a_frame_and_does_not_finish_in_a_few_frames()
    {
        using var game = new LaunchHost();
        for (var i = 0; i < 5; i++)
            game.Host.Step();
        Assert.False(GameManager.Instance?.HasInit ?? false);
        Assert.True(Loading.Instance!.IsShowing);
        // After five frames at least one step must be reported, so the chain has begun, and at
        // most four, so it has not rushed through.
        Assert.InRange(game.PerfSteps().Count, 1, 4);
    }

    [Fact]
    public void Without_the_downloadable_configuration_start_up_stops_with_an_error_and_saves_nothing()
    {
        // Each path that starts with "AssetBundle/" now reads as absent, while other packaged
        // files still load, so start-up gets as far as the configuration and fails there.
        using var game = new LaunchHost(packaged: new HiddenPackagedFiles(FolderPackagedFiles.BesideProgram(), "AssetBundle/"));
        // StartUp leaves its loop when the launcher stops, and returns before the prompts because
        // there is no GameManager.
        game.StartUp();
        game.Host.RunFor(0.5);

        Assert.True(game.Launcher.IsStopped);
        Assert.Null(GameManager.Instance);
        Assert.Null(UIManager.Instance);
        Assert.Equal(Loading.ConfigErrorKey, Loading.Instance!.ShownError);
        Assert.True(Loading.Instance.IsShowing);
        Assert.Contains(game.Errors, e => e.Contains("[Launcher]", StringComparison.Ordinal) && e.Contains("ConfigBundle", StringComparison.Ordinal));
        // The failed step must not appear among the reported ones.
        Assert.DoesNotContain("config", game.PerfSteps());
        // The panel stands clear of the logo in both orientations.
        foreach (var _ in new[] { "landscape", "portrait" })
        {
            // The first pass looks at the wide window the host opened with, the second at the tall
            // one after Rotate. The objects are looked up again on each pass.
            var splash = Loading.Instance.Owner;
            Assert.False(Overlap(Bounds(splash.Find("Logo")!.Rect!), Bounds(splash.Find("Error")!.Rect!)), "the error panel covers the logo");
            game.Host.Rotate();
            game.Host.RunFor(0.5);
        }

        // The player closes the window from the error: the host quits, and nothing is saved.
        game.Host.LoseFocus();
        game.Host.GainFocus();
        Loading.Instance.ErrorClose.Click();
        Assert.True(game.Host.Services.Lifecycle.IsQuitting);
        // Losing focus and quitting both save once set-up has finished. Here it never did, so
        // neither may have left a file.
        Assert.False(game.SaveWritten);
    }

    [Fact]
    public void Pausing_and_quitting_save_only_once_set_up_has_finished()
    {
        using var game = new LaunchHost();
        for (var i = 0; i < 8; i++)
            game.Host.Step();
        game.Host.LoseFocus();
        Assert.True(LauncherDefine.IsPaused);
        game.Host.GainFocus();
        Assert.False(LauncherDefine.IsPaused);
        // The pause flag follows the focus even this early, but the loss of focus must not write a
        // save from half-loaded data.
        Assert.False(game.SaveWritten);

        game.StartUp();
        game.Host.LoseFocus();
        Assert.True(game.SaveWritten);
        // Removing the file makes the next write visible: regaining focus must not bring it back,
        // and quitting must.
        game.Data.Delete(StoreManager.SaveByteName);
        game.Host.GainFocus();
        Assert.False(game.SaveWritten);
        game.Host.Quit();
        Assert.True(game.SaveWritten);
    }

    [Fact]
    public void The_pump_drains_posted_actions_in_one_frame_and_logs_a_failing_one()
    {
        using var game = new LaunchHost();
        game.StartUp();
        var manager = GameManager.Instance!;
        var ran = new List<string>();
        manager.RunOnMainThread(() =>
        {
            ran.Add("first");
            manager.RunOnMainThread(() => ran.Add("queued while draining"));
        });
        // A null action is accepted, and must not keep those queued behind it from running.
        manager.RunOnMainThread(null);
        manager.RunOnMainThread(() => throw new InvalidOperationException("broken"));
        manager.RunOnMainThread(() => ran.Add("after the failure"));
        Assert.Empty(ran);

        game.Host.Step();
        // The action posted during the drain goes to the end of the queue, behind the one after
        // the failure, yet still runs in this same frame.
        Assert.Equal(["first", "after the failure", "queued while draining"], ran);
        Assert.Contains(game.Errors, e => e.StartsWith("[Post On Main Thread]: error", StringComparison.Ordinal) && e.Contains("broken", StringComparison.Ordinal));
    }

    [Fact]
    public void The_pump_waits_for_set_up()
    {
        using var game = new LaunchHost();
        // GameManager exists some frames before set-up ends, and this loop stops in that gap. The
        // limit of 40 keeps a failed start from looping for ever.
        for (var i = 0; i < 40 && GameManager.Instance is null; i++)
            game.Host.Step();
        var manager = GameManager.Instance!;
        Assert.False(manager.HasInit);
        var ran = 0;
        manager.RunOnMainThread(() => ran++);
        game.Host.Step();
        // The action is held back, not dropped: it runs exactly once after set-up.
        Assert.Equal(0, ran);
        game.StartUp();
        game.Host.Step();
        Assert.Equal(1, ran);
    }

    [Fact]
    public void The_reminder_permission_is_asked_on_the_first_launch_only_and_each_launch_is_counted()
    {
        var folder = Directory.CreateTempSubdirectory("patience-launch-").FullName;
        try
        {
            for (var launch = 0; launch < 2; launch++)
            {
                // Clearing the statics means that the second launch can learn the count only from
                // the folder. The count is 1 after the first launch and 2 after the second.
                GameStatics.ResetAll();
                using var game = new LaunchHost(dataFolder: folder, url: "patience://play/random-game");
                game.StartUp();
                Assert.True(GeneralData.Data.HasCheckPushOnLaunch);
                Assert.Equal(launch + 1, UserData.Data.LaunchCount);
                Assert.Equal(DeepLinkType.RandomGame, DeepLinkMgr.Inst!.GetDeepLinkType());
                game.Host.Quit();
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_pointer_event_without_a_position_never_reaches_the_interface()
    {
        using var game = new LaunchHost();
        game.StartUp();
        game.Host.Press(float.NaN, 300);
        game.Host.Step();
        // The press without a position must leave no touch behind. The valid press that follows
        // then counts as the first, so the total is 1 and not 2.
        Assert.Equal(0, game.Host.World.Input.TouchCount);
        game.Host.Press(640, 300);
        game.Host.Step();
        Assert.Equal(1, game.Host.World.Input.TouchCount);
    }

    [Fact]
    public void The_load_time_does_not_count_while_paused()
    {
        // With no timer thread, time moves only through CountOnce. One count gives one step, two
        // while paused add nothing, one after resuming makes two, and one after stopping leaves it
        // at two.
        LauncherDefine.StartCounting(startThread: false);
        LauncherDefine.CountOnce();
        LauncherDefine.SetPause(true);
        LauncherDefine.CountOnce();
        LauncherDefine.CountOnce();
        Assert.Equal(LauncherDefine.CountStep, LauncherDefine.LoadTime);
        LauncherDefine.SetPause(false);
        LauncherDefine.CountOnce();
        Assert.Equal(2 * LauncherDefine.CountStep, LauncherDefine.LoadTime);
        LauncherDefine.StopTimeThread();
        LauncherDefine.CountOnce();
        Assert.Equal(2 * LauncherDefine.CountStep, LauncherDefine.LoadTime);
    }

    /// <summary>
    /// Only the text after the last slash is compared, with its case. A closing slash therefore
    /// leaves an empty segment and gives None, as does a bare word without any slash.
    /// </summary>
    [Theory]
    [InlineData("patience://play/random-game", DeepLinkType.RandomGame)]
    [InlineData("patience://play/journey-game", DeepLinkType.JourneyGame)]
    [InlineData("https://example.org/a/journey-main-page", DeepLinkType.JourneyMainPage)]
    [InlineData("patience://play/random-game/", DeepLinkType.None)]
    [InlineData("random-game", DeepLinkType.None)]
    [InlineData("patience://play/Random-Game", DeepLinkType.None)]
    [InlineData("patience://play/daily", DeepLinkType.None)]
    [InlineData("", DeepLinkType.None)]
    [InlineData(null, DeepLinkType.None)]
    public void The_launch_link_is_read_by_its_last_segment(string? url, DeepLinkType expected)
    {
        Assert.Equal(expected, DeepLinkMgr.Parse(url));
        Assert.Equal(expected != DeepLinkType.None, DeepLinkMgr.Create(url).IsFromURL());
    }

    /// <summary>
    /// The name is split into language and country, and an encoding suffix is dropped. A language
    /// outside the supported list becomes "en" but its country is kept, so "de_DE.UTF-8" gives "en"
    /// and "DE".
    /// </summary>
    [Theory]
    [InlineData("ar_EG.UTF-8", "ar", "EG")]
    [InlineData("en_GB", "en", "GB")]
    [InlineData("de_DE.UTF-8", "en", "DE")]
    [InlineData("C", "en", "")]
    [InlineData(null, "en", "")]
    public void The_system_locale_gives_language_and_country(string? name, string language, string country) =>
        Assert.Equal(new SystemLocale(language, country), SystemLocale.Parse(name, ["en", "ar"]));

    /// <summary>
    /// Taking the least and greatest of the four world corners gives an upright box whatever order
    /// the corners come in.
    /// </summary>
    private static (float XMin, float YMin, float XMax, float YMax) Bounds(Patience.Toolkit.Scene.Rect rect)
    {
        var corners = new System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only touch do not overlap: spans 0 to 10 and 10 to
    /// 20 fail on 10 &lt; 10.
    /// </summary>
    private static bool Overlap((float XMin, float YMin, float XMax, float YMax) a, (float XMin, float YMin, float XMax, float YMax) b) =>
        a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
}
