/*
 * Drives the journey mode end to end in a running game host, by clicks on the rects of the
 * screens' own controls, and checks the game's singletons and nodes after each step. Both tests
 * build a host, open the map from the home tabs and press its play button; one then wins ten
 * levels in a row, the other runs a level out of moves and buys more with a video. Time passes
 * only as the host is run, so nearly every step polls a condition with a limit in seconds before
 * the next click. The singletons are global, which is why values such as balances and the player
 * level are read before the win that changes them.
 */
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Features.Journey;
using Patience.Game.Features.Levels;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Ads;
using Patience.Game.Screens.Game.Journey;
using Patience.Game.Screens.Game.RewardedVideo;
using Patience.Game.Screens.Game.TreasureBox;
using Patience.Game.Screens.Home.Journey;
using Patience.Game.Screens.Home.Navigation;
using Patience.Game.Tests.Playing;
using Patience.Game.Theme;
using Xunit;
using static Patience.Game.Tests.Playing.PropBalances;

namespace Patience.Game.Tests.Frame.GameFlows;

/// <summary>The journey as a player goes through it: by the map's button, the stored lines played by pointer, the results and the box reveals.</summary>
public sealed class JourneyByPointerTests : GlobalStateTest
{
    /// <summary>
    /// The closing checks depend on this count: the five boxes, the mix of level kinds and the mark
    /// on the following level.
    /// </summary>
    private const int Levels = 10;

    private static WinRoadHost Start()
    {
        // A stepped clock: the game's own timings (completion, the banner) follow the frames.
        var road = new WinRoadHost(randomGame: false, clock: new Microsoft.Extensions.Time.Testing.FakeTimeProvider(new DateTimeOffset(2026, 3, 10, 9, 30, 0, TimeSpan.Zero)));
        // No level-up dialog between the results and the next level.
        LevelStoreData.Data.RewardStartLevel = 100;
        // The caller owns the host and disposes it; both tests hold it in a using.
        return road;
    }

    /// <summary>
    /// Expects the home tabs to be on screen. The pattern in the wait is false for a null node, so
    /// polling may begin before the map exists.
    /// </summary>
    private static JourneyNode OpenMapByTab(WinRoadHost road)
    {
        road.Click(MainPage.Instance!.GetNode<HomeBehaviourNode>()!.JourneyTab.TabRect);
        Assert.True(road.RunUntil(() => MainPage.Instance!.GetNode<JourneyNode>() is { IsOpen: true }, 3), string.Join(" | ", road.Opened));
        // Callers read the mark and click the play button straight away, so the map gets a little
        // more time after it reports open.
        road.Run(0.6);
        return MainPage.Instance!.GetNode<JourneyNode>()!;
    }

    // The banner drops with the level's title and goal; the HUD line keeps the goal under the map's mark.
    private static void AssertDescribed(WinRoadHost road, int level)
    {
        // Must run soon after a level starts, because the banner leaves by itself and would
        // otherwise be missed.
        Assert.True(road.RunUntil(() => MainPage.Instance!.GetNode<GameDescNode>() is { IsOpening: true }, 3), $"level {level} drops its banner after {string.Join(",", road.Opened.TakeLast(6))} in {ChessManager.Instance!.Record.GameState} {ChessManager.Instance.NowGameType()}");
        var banner = MainPage.Instance!.GetNode<GameDescNode>()!;
        // The expected title is built from the same locale entry, so the check does not depend on
        // the wording of one language.
        Assert.Equal(LocaleManager.TranslateFormat("761", level), banner.Arg.Title);
        Assert.False(string.IsNullOrWhiteSpace(banner.Arg.Tips));
        var line = Patience.Game.Screens.Game.Hud.UIBehavioursNode.Instance!.GameDesc!;
        Assert.False(string.IsNullOrWhiteSpace(line.Info.Value));
        // IsOpening turning false is taken as the banner having gone; only then is the mark on the
        // HUD line checked.
        Assert.True(road.RunUntil(() => !banner.IsOpening, 6), "the banner goes by itself");
        Assert.Equal(IconKind.Map, line.Mark.Kind);
    }

    // A box level's reveal: claimed as it is, or doubled by the video that the stand-in always has. The win paid
    // the box once; the video pays it again.
    private static void TakeBox(WinRoadHost road, bool doubled, JourneyResult won, Dictionary<PropType, long> before, int levelBefore)
    {
        Assert.True(road.RunUntil(() => MainPage.Instance!.FindNode(typeof(TreasureBoxNode)) is { IsOpen: true }, 10), string.Join(" | ", road.Opened));
        var reveal = MainPage.Instance!.GetNode<TreasureBoxNode>()!;
        Assert.True(road.RunUntil(() => reveal.ButtonsLive, 10));
        road.Click((doubled ? reveal.DoubleButton : reveal.ClaimButton).Rect);
        if (doubled)
        {
            Assert.True(road.RunUntil(() => MainPage.Instance!.GetNode<Patience.Game.Screens.Game.Ads.SelfRewardAdNode>() is { IsOpen: true }, 3));
            // The video has to play for a while before its close button is clicked; closing it is
            // what leads to the second payment.
            road.Run(5.3);
            road.Click(MainPage.Instance!.GetNode<Patience.Game.Screens.Game.Ads.SelfRewardAdNode>()!.CloseButton.Rect);
        }
        // The balance is read only once the reveal has gone, after the claim or the video has
        // paid.
        Assert.True(road.RunUntil(() => !reveal.IsOpening, 10));
        // A level reached in the same win pays its own row as well, which may be of the box's kind.
        var levelUp = LevelUpPay(levelBefore, LevelDataManager.Instance!.Level, won.RewardType);
        // With 20 held before the win and a box of 3, a plain claim must end at 23 and a doubled
        // one at 26. Passing from player level 3 to 5 adds the rows of levels 4 and 5, as far as
        // they pay the same kind.
        Assert.Equal(before[won.RewardType] + (won.Count * (doubled ? 2 : 1)) + levelUp, Balance(won.RewardType));
        road.DeclineQuestionnaire();
    }

    // What the player levels passed through pay of one kind, read from the level table.
    private static long LevelUpPay(int from, int to, PropType kind) =>
        Enumerable.Range(from + 1, Math.Max(0, to - from))
            .Select(LevelDataManager.LoadConfigByLevel)
            .Sum(row => row is null ? 0 : row.RewardTypes.Zip(row.RewardDesc).Where(r => (PropType)r.First == kind).Sum(r => (long)r.Second));

    /// <summary>
    /// Each round goes banner, play, win, box if there is one, then results. The map is used only
    /// to start and to check the end, since the continue button leads straight into the next level.
    /// </summary>
    [Fact]
    public void Ten_levels_are_won_in_turn_from_the_map_by_pointer_with_their_banners_and_boxes()
    {
        using var road = Start();
        var journey = JourneyDataManager.Instance!;
        var map = OpenMapByTab(road);
        Assert.Equal(1, map.MarkedLevel?.Level);
        road.Click(map.PlayButton.Rect);

        var kinds = new List<(JourneyLevelType, PassLimitType)>();
        var boxes = 0;
        for (var level = 1; level <= Levels; level++)
        {
            // The banner drops while the cards are dealt.
            AssertDescribed(road, level);
            Assert.True(road.RunUntil(() => ChessManager.Instance!.Record.GameState == StateGame.Playing, 5));
            Assert.Equal(level, journey.Level);
            Assert.Equal(GameType.Journey, ChessManager.Instance!.NowGameType());
            kinds.Add((journey.RuntimeLevel!.Type, ChessManager.Instance.Record.NowGameLimitType));
            // Taken before the win, because the win itself already pays the box once and may raise
            // the player level.
            var before = Balances();
            var levelBefore = LevelDataManager.Instance!.Level;
            var results = road.WinByPointer();
            var won = journey.GetResult();
            // The counter grows only on levels with a reward, and its old value is compared: 0
            // claims the first box plainly, 1 doubles the second, and later ones are claimed
            // plainly again.
            if (won.HasReward)
                TakeBox(road, doubled: boxes++ == 1, won, before, levelBefore);
            // The results' buttons are waited for after the box, whose reveal has to be dealt with
            // first.
            Assert.True(road.RunUntil(() => results.ButtonsLive, 10));
            road.DeclineQuestionnaire();
            road.DeclineRating();
            // The last level leaves by the home button, so that no eleventh level is started and
            // the map can be inspected.
            if (level == Levels)
            {
                road.Click(results.HomeButton.Rect);
                break;
            }
            road.Click(results.ContinueButton.Rect);
        }

        // Guards the coverage of the run: the ten levels must include plain, puzzle and collect
        // levels, and at least one without a limit.
        Assert.Contains((JourneyLevelType.None, PassLimitType.LimitStep), kinds);
        Assert.Contains((JourneyLevelType.Puzzle, PassLimitType.LimitStep), kinds);
        Assert.Contains(kinds, k => k.Item1 == JourneyLevelType.Collect);
        Assert.Contains(kinds, k => k.Item2 == PassLimitType.None);
        Assert.Equal(5, boxes);

        Assert.True(road.RunUntil(() => MainPage.Instance!.GetNode<JourneyNode>() is { IsOpen: true }, 5), string.Join(" | ", road.Opened));
        road.Run(0.6);
        map = MainPage.Instance!.GetNode<JourneyNode>()!;
        // Ten wins move the mark from level 1 to level 11.
        Assert.Equal(Levels + 1, map.MarkedLevel?.Level);
        // Only the items the map currently shows are examined; each carries a group of levels,
        // flattened here into one list.
        var shown = map.Map.ShownItems.Select(i => (MapItemGroup)i.Data!).SelectMany(g => g.Levels).ToList();
        // A won level shows its state in one of two ways: the done icon when it has no box, an
        // opened box when it has one.
        Assert.All(shown.Where(l => l.Level is >= 1 and <= Levels && l.TreasureBox is null), l => Assert.Equal("journey_node_done", l.Icon.Sprite?.Name));
        Assert.All(shown.Where(l => l.Level <= Levels && l.TreasureBox is not null),
            l => Assert.Equal(Patience.Game.Screens.Game.TreasureBox.TreasureBox.State.Open, l.TreasureBox!.CurrentState));
        road.Picture("JourneyNode.afterTen");
        Assert.Empty(road.Game.Errors);
    }

    /// <summary>
    /// Spends the move limit, accepts the offer and checks that play resumes on the very table that
    /// was left, still on level 1.
    /// </summary>
    [Fact]
    public void Running_out_of_moves_offers_fifteen_more_on_the_same_table_for_a_video()
    {
        using var road = Start();
        var map = OpenMapByTab(road);
        road.Click(map.PlayButton.Rect);
        Assert.True(road.RunUntil(() => ChessManager.Instance!.Record.GameState == StateGame.Playing, 6));
        var manager = ChessManager.Instance!;
        Assert.Equal(PassLimitType.LimitStep, manager.Record.NowGameLimitType);
        var player = new SolutionPlayer(road.Game);
        player.WaitForTable();
        var line = SolutionPlayer.LineOf(manager.Record.CardDataId, manager.Record.IsDraw3Mode, puzzle: false)!;
        // A move is three characters, so the four moves start at 0, 3, 6 and 9. Playing them first
        // makes the table differ from a fresh deal, which the later comparison would then tell
        // apart.
        for (var move = 0; move < 4; move++)
            player.Play(manager.Chess, line.Substring(move * 3, 3));
        // The level's limit as good as spent: two moves left, both thrown away on the stock.
        manager.Record.RuntimeLimitValue = 2;
        player.Play(manager.Chess, "BC1");
        // The first stock move takes the limit from 2 to 1, this one to 0, which brings up the
        // offer.
        player.Play(manager.Chess, "BC1");
        Assert.True(road.RunUntil(() => MainPage.Instance!.FindNode(typeof(LimitedFailNode)) is { IsOpen: true }, 5), string.Join(" | ", road.Opened));
        var offer = MainPage.Instance!.GetNode<LimitedFailNode>()!;
        road.Run(1);
        Assert.Equal("+15", offer.Current!.RewardCount.Value);
        // Copied into a list of plain values while the offer is up, so that later changes to the
        // cards cannot alter the snapshot.
        var table = manager.Chess.CacheCards.Select(c => (c.Index, c.ZoneType, c.HolderId, c.IsUnlock)).ToList();

        road.Click(offer.PlayOnButton.Rect);
        Assert.True(road.RunUntil(() => MainPage.Instance!.FindNode(typeof(SelfRewardAdNode)) is { IsOpen: true }, 3));
        road.Run(5.3);
        road.Click(MainPage.Instance!.GetNode<SelfRewardAdNode>()!.CloseButton.Rect);
        // Both must hold: the game is back in play and the offer no longer covers the table.
        Assert.True(road.RunUntil(() => manager.Record.GameState == StateGame.Playing && !offer.IsOpening, 5), $"{manager.Record.GameState}");
        // The limit stood at 0, so the fifteen moves offered are all there is.
        Assert.Equal(15, manager.Record.RuntimeLimitValue);
        // Compares the cards in order, so a new deal or a reshuffled list would fail.
        Assert.Equal(table, manager.Chess.CacheCards.Select(c => (c.Index, c.ZoneType, c.HolderId, c.IsUnlock)).ToList());
        Assert.Equal(1, JourneyDataManager.Instance!.Level);
        // One more stock move shows that the limit is counted again, from 15 to 14.
        player.Play(manager.Chess, "BC1");
        Assert.Equal(14, manager.Record.RuntimeLimitValue);
        Assert.Empty(road.Game.Errors);
    }
}
