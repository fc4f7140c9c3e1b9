/*
 * Tests how screens get built before they are needed: they must exist in time, stay closed and
 * unannounced, disturb neither the save nor the drawing, and open without pictures left to render.
 * A test starts a headless game, with WinRoadHost when a table is to be won and LaunchHost when
 * the launch or the home page matters, then steps it and looks nodes up by type on the shared
 * MainPage. The order of steps carries the meaning, because waiting for the screens to be prepared
 * empties the queue that later counts are read from.
 */
using Patience.Desktop.StandIns;
using Patience.Game.Features.Journey;
using Patience.Game.Frame.GameFlows;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Store;
using Patience.Game.Screens.Game.Hud;
using Patience.Game.Screens.Game.Level;
using Patience.Game.Screens.Game.Result;
using Patience.Game.Screens.Game.Statistics;
using Patience.Game.Screens.Home.Journey;
using Patience.Game.Screens.Home.Navigation;
using Patience.Game.Tests.Frame.Launch;
using Patience.Toolkit.Hosting;
using Xunit;

namespace Patience.Game.Tests.Frame.GameFlows;

/// <summary>
/// Three states of a node are told apart throughout: FindNode gives null while it is not built,
/// IsOpening is false while it is built but closed, and IsOpen is true once it is open.
/// </summary>
public sealed class ScreensAheadTests : GlobalStateTest
{
    /// <summary>
    /// A limit of 3600 steps, so that a screen that never comes ends the loop and fails the test
    /// instead of hanging it.
    /// </summary>
    private const int MaxFramesToResults = 60 * 60;

    [Fact]
    public void The_screens_after_the_celebration_are_ready_before_it_ends_and_the_results_open_with_nothing_left_to_render()
    {
        using var road = new WinRoadHost();
        var page = MainPage.Instance!;
        var world = road.Game.Host.World;
        road.Game.StepUntilScreensPrepared();
        road.Win();
        // One second into the celebration is the deadline: by then the screens that follow it must
        // already exist.
        road.Run(1.0);

        Assert.All(ScreensAhead.AfterCelebration, type => Assert.NotNull(page.FindNode(type)));
        // Existing nodes can still have drawing queued, so the queue is emptied before the
        // pictures are checked.
        road.Game.StepUntilScreensPrepared();
        AssertRowPicturesReadAhead();
        var results = (RoyalResultNode)page.FindNode(typeof(RoyalResultNode))!;
        Assert.False(results.IsOpening, "the results opened before their turn");
        Assert.DoesNotContain(nameof(RoyalResultNode), road.Opened);

        // Stepping one frame at a time stops at the first frame that reports the results open, so
        // the count below is taken before later frames could hide missing pictures.
        for (var frame = 0; frame < MaxFramesToResults && !results.IsOpen; frame++)
            road.Game.Host.Step();
        Assert.True(results.IsOpen, string.Join(" | ", road.Opened));
        // The frame that opens them, before it draws: filled with this win's numbers, they have no picture to render.
        Assert.Equal(0, world.PicturesToRender(results.Owner, PixelSize(road.Game.Host)));
        Assert.Empty(road.Game.Errors);
    }

    [Fact]
    public void The_results_built_ahead_are_made_filled_and_drawn_in_three_frames()
    {
        using var road = new WinRoadHost();
        var page = MainPage.Instance!;
        var world = road.Game.Host.World;
        road.Game.StepUntilScreensPrepared();
        road.Win();
        // Stops on the very step that makes the node, since the first entry of the stages must
        // describe that frame.
        for (var frame = 0; frame < MaxFramesToResults && page.FindNode(typeof(RoyalResultNode)) is null; frame++)
            road.Game.Host.Step();
        var results = page.FindNode(typeof(RoyalResultNode))!;

        // Made in one frame, its reward rows shown in the next, its off-screen drawing started in the one after.
        var stages = new List<(bool KindsShown, int Queued)> { (ShowsRewardKinds(results), world.ScreensToPrepare) };
        // Two more steps after the building frame complete the three entries compared below.
        for (var i = 0; i < 2; i++)
        {
            road.Game.Host.Step();
            stages.Add((ShowsRewardKinds(results), world.ScreensToPrepare));
        }

        // The queue counts are exact, which works only because the queue was emptied before the
        // win; a screen left over from the start would turn the first 0 into 1.
        Assert.Equal([(false, 0), (true, 0), (true, 1)], stages);
        Assert.Empty(road.Game.Errors);
    }

    // A reward row shows its kind's picture once the results have made their rows ahead.
    private static bool ShowsRewardKinds(Node results) =>
        results.Owner.GetComponentsBelow<ResultResourceItem>(includeInactive: true).Any(row => row.Picture.Sprite is not null);

    /// <summary>
    /// WinRoadHost without arguments starts in a game, so the overlays of a win are built while the
    /// screens reached from home are still absent. After a start to the home page both groups are
    /// built.
    /// </summary>
    [Fact]
    public void A_start_into_a_game_leaves_the_home_screens_until_the_player_comes_home()
    {
        using var road = new WinRoadHost();
        road.Game.StepUntilScreensPrepared();
        var page = MainPage.Instance!;
        Assert.All(ScreensAhead.WinOverlays, type => Assert.NotNull(page.FindNode(type)));
        Assert.All(ScreensAhead.FromHome, type => Assert.Null(page.FindNode(type)));
    }

    [Fact]
    public void Screens_built_ahead_after_set_up_stay_closed_unannounced_and_unsaved()
    {
        using var game = new LaunchHost();
        game.StartUp();
        var announced = new List<string>();
        // The listeners are added after the start-up, so that screens opened by the launch itself
        // are not recorded.
        Messager.Add<Type>(MessageCmd.OnNodePreOpen, type => announced.Add(type.Name));
        Messager.Add<Type>(MessageCmd.OnNodeOpened, type => announced.Add(type.Name));
        // Save and events are read before the building steps and again after them. A file missing
        // both times compares equal, as null for the save and as empty text for the events.
        var save = SaveBytes(game);
        var events = EventsText(game);

        game.StepUntilScreensPrepared();

        var page = MainPage.Instance!;
        foreach (var type in ScreensAhead.WinOverlays.Concat(ScreensAhead.FromHome).Append(typeof(UIBehavioursNode)))
        {
            // The pattern fails for a node that is missing as well as for one that has begun to
            // open.
            Assert.True(page.FindNode(type) is { IsOpening: false }, $"{type.Name} is not built ahead, or it opened");
            Assert.DoesNotContain(type.Name, announced);
        }
        // The HUD, made with the page, is drawn ahead too while home shows.
        Assert.Equal(0, game.Host.World.PicturesToRender(UIBehavioursNode.Instance!.Owner, PixelSize(game.Host)));
        Assert.Equal(save, SaveBytes(game));
        Assert.Equal(events, EventsText(game));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_start_to_the_home_page_draws_the_hud_ahead_once_set_up_is_done_not_behind_the_splash()
    {
        using var game = new LaunchHost();
        var world = game.Host.World;
        var queuedBehindSplash = 0;
        // A GameManager that does not exist yet counts as not set up, so the loop also covers the
        // earliest frames.
        for (var i = 0; i < MaxFramesToResults && Patience.Game.Frame.Launch.GameManager.Instance?.HasInit != true; i++)
        {
            game.Host.Step();
            // Keeps the highest count seen, because a screen queued and finished behind the splash
            // would leave no trace in the last value.
            queuedBehindSplash = Math.Max(queuedBehindSplash, world.ScreensToPrepare);
        }

        // The home page hides the HUD: the splash does not wait for it.
        Assert.Equal(0, queuedBehindSplash);
        game.StartUp();
        game.StepUntilScreensPrepared();
        Assert.Equal(0, world.PicturesToRender(UIBehavioursNode.Instance!.Owner, PixelSize(game.Host)));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_start_into_a_game_opens_the_hud_with_its_pictures_drawn_and_its_caption_for_the_game()
    {
        using var game = new LaunchHost(url: "patience://play/random-game");
        var world = game.Host.World;
        // Stays null if the HUD never starts to open, and null is not equal to the expected 0, so
        // a missed message fails the test too.
        int? toRender = null;
        // Read as the HUD starts to open, before the frame that shows it draws.
        Messager.Add<Type>(MessageCmd.OnNodePreOpen, type =>
        {
            // Only the first opening is kept; a later one would find pictures already drawn.
            if (type == typeof(UIBehavioursNode))
                toRender ??= world.PicturesToRender(UIBehavioursNode.Instance!.Owner, PixelSize(game.Host));
        });

        game.StartUp();

        var hud = UIBehavioursNode.Instance!;
        Assert.True(hud.IsOpen);
        Assert.Equal(0, toRender);
        Assert.Equal(Patience.Game.Frame.Utils.LocaleManager.Translate("1"), hud.Caption);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_screen_built_before_a_win_shows_the_win_when_it_opens()
    {
        // Starts on the home page instead of in a game, so that the statistics screen is built
        // before there is a win to show.
        using var road = new WinRoadHost(randomGame: false);
        road.Game.StepUntilScreensPrepared();
        var page = MainPage.Instance!;
        var statistics = (StatisticsNode)page.FindNode(typeof(StatisticsNode))!;
        Assert.False(statistics.IsOpening);
        road.Click(road.HomePage().NewGameButton.Rect!);
        new Patience.Game.Tests.Playing.SolutionPlayer(road.Game).WaitForTable();

        road.Win();
        // The first win raises the level: its reward is claimed before the results take a press.
        Assert.True(road.RunUntil(() => page.FindNode(typeof(LevelUpNode)) is { IsOpen: true }, 40), string.Join(" | ", road.Opened));
        road.Run(Node.InDuration + 0.1);
        var levelUp = page.GetNode<LevelUpNode>()!;
        road.Click(levelUp.RightButton.Rect);
        // Waits for the reward to fly and stay, with two seconds to spare, before the results are
        // expected to take presses.
        road.Run(LevelRewardItem.RewardFlyDuration + LevelRewardItem.RewardStayDuration + 2);
        road.DeclineQuestionnaire();
        var results = page.GetNode<RoyalResultNode>()!;
        Assert.True(results.ButtonsLive, string.Join(" | ", road.Opened.Concat(road.Game.Errors)));
        road.Click(results.HomeButton.Rect);
        var home = road.HomePage();
        road.Run(1);
        road.Click(home.StatisticsButton.Rect);
        road.Run(Node.InDuration + 0.1);

        Assert.True(statistics.IsOpen, string.Join(" | ", road.Opened.Concat(road.Game.Errors)));
        // This is the same node that was found before the game, so the value shows that it is
        // filled again on opening and does not keep what it was built with.
        Assert.Equal("1", statistics.Values[0]);
        Assert.Empty(road.Game.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_journey_maps_first_art_is_read_ahead_while_home_shows_and_is_what_the_map_opens_on(bool landscape)
    {
        using var game = new LaunchHost(landscape ? 1280 : 720, landscape ? 720 : 1280);
        game.StartUp();
        var page = MainPage.Instance!;
        var journeyArt = ResManager.GetAtlasPool(JourneyMapLayout.Atlas, false)!;
        // The expected art depends on both the journey level and the orientation, hence a run for
        // each window shape.
        var firstArt = JourneyNode.FirstArt(JourneyDataManager.Instance!.Level, landscape).ToList();

        // Set-up is done and the home page shows; the map is not built yet, its art already asked for.
        Assert.Null(page.FindNode(typeof(JourneyNode)));
        Assert.All(firstArt, name => Assert.True(journeyArt.IsReadAhead(name), $"{name} is not read ahead"));

        game.StepUntilScreensPrepared();
        var tab = page.GetNode<HomeBehaviourNode>()!.JourneyTab.TabRect;
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        tab.GetWorldCorners(corners);
        // Corners 0 and 2 lie opposite each other, so their average is the tab's centre, which the
        // camera turns into the screen point to click.
        var point = game.Host.World.Camera.WorldToScreen((corners[0] + corners[2]) / 2);
        game.Host.Click(point.X, point.Y);
        game.Host.RunFor(Node.InDuration + 0.1);
        var journey = page.GetNode<JourneyNode>()!;
        Assert.True(journey.IsOpen);
        // Groups without a sprite give a null name, which OfType drops.
        var shown = journey.Owner.GetComponentsBelow<MapItemGroup>().Select(group => group.Art.Sprite?.Name).OfType<string>().Distinct().ToList();
        // Assert.All passes on an empty list, so the map must first be shown to have some art.
        Assert.NotEmpty(shown);
        // The check runs one way: art may be read ahead without being shown, but not shown without
        // being read ahead.
        Assert.All(shown, name => Assert.Contains(name, firstArt));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_level_overview_built_ahead_has_its_reward_pictures_read_before_it_opens()
    {
        using var game = new LaunchHost();
        game.StartUp();
        game.StepUntilScreensPrepared();

        Assert.True(MainPage.Instance!.FindNode(typeof(LevelNode)) is { IsOpening: false });
        AssertRowPicturesReadAhead();
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_screen_built_ahead_changes_nothing_drawn_on_the_home_page_or_during_the_celebration(bool celebration)
    {
        // Exactly one of the two hosts is created, and using accepts the null one.
        using var road = celebration ? new WinRoadHost() : null;
        using var home = celebration ? null : new LaunchHost();
        var game = road?.Game ?? home!;
        IReadOnlyList<Type> screens = [.. ScreensAhead.WinOverlays, .. ScreensAhead.FromHome];
        if (road is not null)
        {
            // Empties the queue before the win, so that the overlays built at the start are not
            // counted among the screens of the celebration. The home case skips this wait, because
            // its screens must be built inside the measured loop.
            game.StepUntilScreensPrepared();
            road.Win();
            screens = ScreensAhead.AfterCelebration;
        }
        else
        {
            game.StartUp();
        }

        var (built, whole, drawnAheadAtOnce) = BuildsDrawnWhole(game.Host, screens);

        // The count also catches a node made outside the expected list. Names are joined into text
        // so that a failure says which screens broke the rule.
        Assert.Equal((screens.Count, "", ""), (built, string.Join(", ", whole), string.Join(", ", drawnAheadAtOnce)));
        Assert.Empty(game.Errors);
    }

    // Steps and draws frame by frame until the screens are built: how many were, those whose building frame was drawn
    // whole, and those whose building frame also started their off-screen drawing.
    private static (int Built, List<string> Whole, List<string> DrawnAheadAtOnce) BuildsDrawnWhole(HeadlessHost host, IReadOnlyList<Type> screens)
    {
        const int FrameLimit = 10 * 60;
        var page = MainPage.Instance!;
        // The window is given the size of the drawing and no offset, so damage is worked out
        // without borders or scaling.
        var fit = host.Window.Fit with { WindowWidth = host.Window.Fit.Width, WindowHeight = host.Window.Fit.Height, OffsetX = 0, OffsetY = 0 };
        var parts = new List<SkiaSharp.SKRectI>();
        var (built, whole, atOnce) = (0, new List<string>(), new List<string>());
        // Draws one frame and drops the picture, so the first step is measured against a finished
        // frame.
        using (host.Capture())
        {
        }

        for (var frame = 0; frame < FrameLimit && !screens.All(type => page.FindNode(type) is not null); frame++)
        {
            // Types known before the step are set aside; whatever is new after it was built in
            // that frame.
            var known = page.NodeTypes.ToHashSet();
            host.Step();
            var made = page.NodeTypes.Where(type => !known.Contains(type)).Select(type => type.Name).ToList();
            built += made.Count;
            // A queue that is not empty in the building frame means that building and off-screen
            // drawing fell together, which the screens are meant to avoid.
            if (made.Count > 0 && host.World.ScreensToPrepare > 0)
                atOnce.AddRange(made);
            if (!host.World.NeedsRedraw)
                continue;
            // No damage list means the frame has to be drawn whole. It is asked before the capture
            // below, which draws the frame.
            if (made.Count > 0 && !host.Driver.TryGetDamage(fit, parts))
                whole.AddRange(made);
            using (host.Capture())
            {
            }
        }

        return (built, whole, atOnce);
    }

    // The pictures of the reward page the level screens show, read or being read on other threads.
    private static void AssertRowPicturesReadAhead()
    {
        var pictures = LevelRewardItem.RowsOfPlayersPage().SelectMany(LevelRewardItem.PicturesOf).ToList();
        // Without any pictures the check after this one would pass without testing anything.
        Assert.NotEmpty(pictures);
        Assert.All(pictures, p => Assert.True(ResManager.GetAtlasPool(p.Atlas, false)!.IsReadAhead(p.Name), $"{p.Atlas} {p.Name} is not read ahead"));
    }

    private static SkiaSharp.SKSizeI PixelSize(HeadlessHost host) => new(host.Window.Fit.Width, host.Window.Fit.Height);

    private static byte[]? SaveBytes(LaunchHost game) =>
        game.Data.FileExists(StoreManager.SaveByteName) ? game.Data.ReadAllBytes(StoreManager.SaveByteName) : null;

    private static string EventsText(LaunchHost game) =>
        game.Data.FileExists(EventLog.FileName) ? System.Text.Encoding.UTF8.GetString(game.Data.ReadAllBytes(EventLog.FileName)) : "";
}
