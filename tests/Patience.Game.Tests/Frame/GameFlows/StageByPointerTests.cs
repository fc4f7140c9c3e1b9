/*
 * Drives the stage challenge through a whole hosted game, with pointer clicks for input and a fake
 * clock for the date. One test plays a full day of ten stages from the tab, then follows the day's
 * coin from the results to the calendar and the trophy room. The other lets the clock cross from
 * 31 March into April during a stage, then starts a second host on the same data folder and
 * compares what it loads. Game state is reached through static instances, so each test creates its
 * host first and looks the managers up afterwards.
 */
using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Features.Buff;
using Patience.Game.Features.Dc;
using Patience.Game.Features.Journey;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Result;
using Patience.Game.Screens.Game.TreasureBox;
using Patience.Game.Screens.Home.CalendarChallenge;
using Patience.Game.Screens.Home.Navigation;
using Patience.Game.Screens.Home.StageChallenge;
using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using Xunit;

namespace Patience.Game.Tests.Frame.GameFlows;

/// <summary>A day of the stage challenge as a player goes through it: from the tab, ten stages played by pointer, the results and the coin's flight.</summary>
public sealed class StageByPointerTests : GlobalStateTest
{
    private const int Stages = 10;
    private static readonly DateTimeOffset Morning = new(2026, 3, 10, 9, 30, 0, TimeSpan.Zero);

    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite, so their mean is the middle of the rectangle in
    /// world space: (0, 0) and (4, 2) give (2, 1). World coordinates let a coin in the results be
    /// compared with one on the tab.
    /// </summary>
    private static Vector3 Centre(Rect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners[0] + corners[2]) / 2;
    }

    /// <summary>
    /// Needs the home screen in place, since the tab's rectangle comes from its behaviour node.
    /// After the node reports open, another 0.6 seconds of frames pass before callers press
    /// anything on it; a timeout reports the nodes opened so far.
    /// </summary>
    private static BuffDcNode OpenTab(WinRoadHost road)
    {
        road.Click(MainPage.Instance!.GetNode<HomeBehaviourNode>()!.DcTab.TabRect);
        Assert.True(road.RunUntil(() => MainPage.Instance!.GetNode<BuffDcNode>() is { IsOpen: true }, 3), string.Join(" | ", road.Opened));
        road.Run(0.6);
        return MainPage.Instance!.GetNode<BuffDcNode>()!;
    }

    // Each of the day's buffs is what the running stage plays under, and the HUD line names the challenge.
    private static void AssertBuffsInForce(DcDataManager dc)
    {
        Assert.Equal(3, dc.Buff.Count);
        foreach (var id in dc.Buff)
            Assert.True(BuffDataMgr.HasGameBuff(ConfBuff.Data![id].Target), $"buff {id} ({ConfBuff.Data[id].Target}) is in force");
        // The icon is checked only while the description line is in use; a HUD that does not show
        // the line passes.
        if (Patience.Game.Screens.Game.Hud.UIBehavioursNode.Instance!.GameDesc is { IsUsing: true } line)
            Assert.Equal(IconKind.Calendar, line.Mark.Kind);
    }

    [Fact]
    public void A_days_ten_stages_are_played_by_pointer_under_its_buffs_and_its_seventh_coin_flies_into_a_trophy()
    {
        using var road = new WinRoadHost(landscape: false, randomGame: false, clock: new FakeTimeProvider(Morning));
        // The reward start level sits far above the player's level 8, which keeps a level-up
        // dialog from coming between a win and its results.
        LevelStoreData.Data.CurLevel = 8;
        LevelStoreData.Data.RewardStartLevel = 100;
        var dc = DcDataManager.Inst!;
        dc.SetIsOpenDc(true);
        dc.SetHasShowBuffDcCompensateGuide(true);
        var today = DcDataManager.CurrentDay;
        // Six days of the month won before: today's coin is the seventh, the month's first cup.
        for (var d = 1; d <= 6; d++)
            dc.UpdateDcData(new DateTime(today.Year, today.Month, d));
        // Read after the six earlier days are recorded, so the rise of one asserted at the end can
        // come only from the seventh coin.
        var trophies = dc.CurrentTrophy;

        var tab = OpenTab(road);
        // Taken before the stage button is pressed: entering costs one chance, and the same figure
        // after stage ten shows that the later stages cost none.
        var chances = dc.Power;
        road.Click(tab.StageButton.Rect);
        Assert.True(road.RunUntil(() => ChessManager.Instance!.NowGameType() == GameType.BuffDc, 3));
        Assert.Equal(chances - 1, dc.Power);

        var boxes = new List<int>();
        RoyalResultNode? results = null;
        for (var stage = 1; stage <= Stages; stage++)
        {
            Assert.True(road.RunUntil(() => ChessManager.Instance!.Record.GameState == StateGame.Playing, 6), $"stage {stage} is dealt");
            Assert.Equal(stage, dc.GameStage);
            AssertBuffsInForce(dc);
            results = road.WinByPointer();
            Assert.IsType<BuffDcProgressItem>(results.ExtraItem);
            // This wait is a probe, not an assertion: running out of time means the stage paid no
            // box. The list of stages that did is compared as a whole after the loop, so both a
            // missing and an extra box fail there.
            if (road.RunUntil(() => MainPage.Instance!.FindNode(typeof(TreasureBoxNode)) is { IsOpen: true }, 4))
            {
                boxes.Add(stage);
                var reveal = MainPage.Instance!.GetNode<TreasureBoxNode>()!;
                Assert.True(road.RunUntil(() => reveal.ButtonsLive, 10));
                road.Click(reveal.ClaimButton.Rect);
                Assert.True(road.RunUntil(() => !reveal.IsOpening, 10));
            }
            Assert.True(road.RunUntil(() => results.ButtonsLive, 10));
            // Either prompt may lie over the results and would take the click meant for the
            // continue button.
            road.DeclineQuestionnaire();
            road.DeclineRating();
            // The last stage's continue is held back, because the coin's place on the bar has to
            // be measured while the results still stand.
            if (stage < Stages)
                road.Click(results.ContinueButton.Rect);
        }
        Assert.Equal([1, 5, 10], boxes);
        Assert.True(dc.IsBuffDcCompleted());
        Assert.Equal(chances - 1, dc.Power);

        // The day's coin leaves the results from where the bar draws it.
        var coin = ((BuffDcProgressItem)results!.ExtraItem!).Rewards[Stages].Coin!;
        var from = Centre(coin.Rect);
        road.Click(results.ContinueButton.Rect);
        // Frame by frame: the first frame that shows the flying coin shows it where the bar drew it.
        for (var frame = 0; frame < 120 && MainPage.Instance!.FindNode(typeof(BuffDcNode)) is not BuffDcNode { IsCoinFlying: true }; frame++)
            road.Game.Host.Step();
        // The loop above ends either on a flying coin or after 120 frames, so the flag is asserted
        // again to tell the two apart.
        tab = MainPage.Instance!.GetNode<BuffDcNode>()!;
        Assert.True(tab.IsCoinFlying, string.Join(" | ", road.Opened));
        // The origin handed to the tab must match exactly, while the drawn coin below gets a small
        // tolerance for its layout.
        Assert.Equal(from, tab.Arg.CoinFlyOriginPos);
        Assert.True(Vector3.Distance(from, Centre(tab.FlyingCoin!.Rect!)) < 0.05f, $"the coin shows first at {Centre(tab.FlyingCoin!.Rect!)}, drawn at {from}");
        var track = new List<Vector3>();
        for (var frame = 0; frame < 6; frame++)
        {
            road.Game.Host.Step();
            track.Add(Centre(tab.FlyingCoin!.Rect!));
        }
        // Only the first of the six tracked frames is judged, with a wider tolerance as the coin
        // is already moving; the others serve the failure message.
        Assert.True(Vector3.Distance(from, track[0]) < 0.1f, $"the coin leaves smoothly: {string.Join(" ", track)} from {from}");
        Assert.True(road.RunUntil(() => !tab.IsCoinFlying, BuffDcNode.CoinFlySeconds + BuffDcNode.DcFlySeconds + 2));
        Assert.Contains(DcDataManager.DayOf(today), tab.Calendar.CoinDays);
        Assert.Equal(7, dc.GetMonthCoinNumber(today));
        Assert.Equal(trophies + 1, dc.CurrentTrophy);

        road.Run(1);
        road.Click(tab.TrophyInfo.TrophyButton.Rect);
        Assert.True(road.RunUntil(() => MainPage.Instance!.GetNode<TrophyRoomNode>() is { IsOpen: true }, 3));
        road.Run(0.6);
        var room = MainPage.Instance!.GetNode<TrophyRoomNode>()!;
        // The trophy room keys each month by its first day, so the lookup uses 1 March rather than
        // today's date.
        var march = room.Items.Single(i => i.Item?.DateTime == new DateTime(today.Year, today.Month, 1));
        // Six days recorded up front plus the one just played make 7, out of March's 31 days.
        Assert.Equal("7/31", march.ProgressText.Value);
        road.Picture("TrophyRoomNode.afterStages");
        Assert.Empty(road.Game.Errors);
    }

    [Fact]
    public void Midnight_into_a_new_month_renews_the_day_and_the_month_and_a_restart_keeps_everything()
    {
        // Both hosts work on this folder, and the random suffix keeps separate runs from reading
        // each other's data.
        var folder = Path.Combine(Path.GetTempPath(), "stage-midnight-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // Created outside both hosts, so the second one starts at the April time the first one
        // reached instead of going back to March.
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 31, 23, 58, 0, TimeSpan.Zero));
        try
        {
            var march = new DateTime(2026, 3, 31);
            (int Power, List<int> Buff, int Level, long Hints) kept;
            using (var road = new WinRoadHost(landscape: false, randomGame: false, clock: clock, dataFolder: folder))
            {
                LevelStoreData.Data.CurLevel = 8;
                var dc = DcDataManager.Inst!;
                dc.SetIsOpenDc(true);
                dc.SetHasShowBuffDcCompensateGuide(true);
                for (var d = 1; d <= 7; d++)
                    dc.UpdateDcData(new DateTime(2026, 3, d));
                JourneyDataManager.Instance!.Level = 6;
                var trophies = dc.CurrentTrophy;
                var tab = OpenTab(road);
                road.Click(tab.StageButton.Rect);
                Assert.True(road.RunUntil(() => ChessManager.Instance!.Record.GameState == StateGame.Playing, 6));
                Assert.Equal(4, dc.Power);
                // Copied now because midnight renews the manager's list, while the stage in play
                // must be checked against the buffs it was dealt with.
                var stageBuffs = dc.Buff.ToList();
                var hints = PropData.Data.HintPropCount;

                // Two minutes of frames carry the clock past midnight, into April.
                for (var t = 0; t < 150 && DcDataManager.CurrentDay == march; t++)
                    road.Run(1);
                // The loop stops as soon as the date changes; these extra seconds leave frames for
                // the renewal checked below. Its bound of 150 one-second turns covers the 120
                // seconds to midnight.
                road.Run(2);
                var april = DcDataManager.CurrentDay;
                Assert.Equal(new DateTime(2026, 4, 1), april);
                // The chance spent on the March stage took the count from 5 to 4, and the new day
                // fills it up again.
                Assert.Equal(5, dc.Power);
                Assert.Equal(3, dc.Buff.Count);
                Assert.Equal(DcDataManager.DayOf(april), dc.Day);
                Assert.Equal(1, dc.GetDateTimeStage(march));
                Assert.Equal(7, dc.GetMonthCoinNumber(march));
                Assert.Equal(0, dc.GetMonthCoinNumber(april));
                Assert.Equal(trophies, dc.CurrentTrophy);
                Assert.Equal(6, JourneyDataManager.Instance!.Level);
                Assert.Equal(hints, PropData.Data.HintPropCount);
                // The stage in play keeps the day it was dealt under.
                Assert.Equal(GameType.BuffDc, ChessManager.Instance!.NowGameType());
                // Buffs with target None are left out; the others must still be in force although
                // the day's own list has been renewed.
                foreach (var id in stageBuffs.Where(i => ConfBuff.Data![i].Target is not BuffTarget.None))
                    Assert.True(BuffDataMgr.HasGameBuff((BuffTarget)(int)ConfBuff.Data![id].Target));
                kept = (dc.Power, [.. dc.Buff], JourneyDataManager.Instance.Level, PropData.Data.HintPropCount);
                // The test makes no save call of its own, so what the next host finds must have
                // been written by the running game or on its way out.
                road.Game.Host.Quit();
                road.Run(0.5);
            }
            using (var again = new WinRoadHost(landscape: false, randomGame: false, clock: clock, dataFolder: folder))
            {
                var dc = DcDataManager.Inst!;
                Assert.Equal((kept.Power, kept.Level, kept.Hints), (dc.Power, JourneyDataManager.Instance!.Level, PropData.Data.HintPropCount));
                Assert.Equal(kept.Buff, dc.Buff);
                Assert.Equal(7, dc.GetMonthCoinNumber(march));
                var tab = OpenTab(again);
                Assert.Equal(DcDataManager.MonthName(4) + " 2026", tab.Calendar.DateText.Value);
                Assert.Empty(again.Game.Errors);
            }
        }
        finally
        {
            // Both hosts are disposed inside the try block, so the folder is deleted only after
            // they have shut down, also when an assertion fails.
            Directory.Delete(folder, recursive: true);
        }
    }
}
