/*
 * Follows the ten-stage daily challenge from the draw of its buffs to its completion. DcHandler
 * starts, wins and continues stage games, DcDataManager holds the chances, buffs and the stage of
 * each day, and BuffDataMgr answers which buffs are active. The next buffs must be handed over
 * before Init or OnCrossDay, which take them for the day. Some tests call the manager directly,
 * while the midnight test runs the same change through the hub.
 */
using Patience.Game.Features.Buff;
using Patience.Game.Features.Dc;
using Patience.Game.Frame.Messaging;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Records;
using Patience.Game.Persistence.Store;
using Patience.Game.Tests.Frame;
using Xunit;

namespace Patience.Game.Tests.Features;

public sealed class StageChallengeRulesTests : GlobalStateTest
{
    /// <summary>
    /// Builds the manager in its required order: the listener first, so start-up messages are seen,
    /// then the next buffs, then Init. The rig is a parameter to make callers create the global
    /// state beforehand.
    /// </summary>
    static DcDataManager StartChallenge(FeatureRig rig, List<string> sent)
    {
        _ = rig;
        Messager.Add(MessageCmd.OnBuffDcRefresh, () => sent.Add("refresh"));
        var dc = DcDataManager.Create();
        dc.SetNextBuff(DcHandler.GetRandomBuff());
        dc.Init(true);
        return dc;
    }

    [Fact]
    public void A_days_buffs_are_one_favourable_and_two_not_on_three_targets_with_at_most_one_rule_and_one_prop_left_alone()
    {
        using var rig = new FeatureRig();
        for (var seed = 0; seed < 300; seed++)
        {
            // A fixed seed for each round covers many draws and lets a failing one be repeated.
            StoreEnvironment.Random = new Random(seed);
            var rows = DcHandler.GetRandomBuff().Select(id => ConfBuff.Get(id)!).ToList();
            // The order matters as well: the favourable buff comes first, followed by the two
            // unfavourable ones.
            Assert.Equal([true, false, false], rows.Select(r => r.Tone));
            var targets = rows.Select(r => r.Target).ToList();
            Assert.Equal(3, targets.Distinct().Count());
            Assert.True(targets.Count(BuffDataMgr.IsRuleBuff) <= 1);
            // Hint, undo and magic wand may not all be targets on one day, so at least one of them
            // works as usual.
            Assert.True(new[] { BuffTarget.Hint, BuffTarget.Undo, BuffTarget.MagicWand }.Count(targets.Contains) <= 2);
        }
    }

    [Fact]
    public void The_active_buffs_answer_by_target_and_only_rule_buffs_count_as_game_buffs()
    {
        using var rig = new FeatureRig();
        // Rows are looked up by target and tone, so the test does not depend on particular ids.
        var hint = ConfBuff.Data!.Values.First(r => r.Target == BuffTarget.Hint && r.Tone).ID;
        var undo = ConfBuff.Data!.Values.First(r => r.Target == BuffTarget.Undo && !r.Tone).ID;
        var move = ConfBuff.Data!.Values.First(r => r.Target == BuffTarget.Move).ID;
        BuffDataMgr.SetBuff(new[] { hint, undo });
        Assert.False(BuffDataMgr.HasGameBuff());
        // The move buff is the one that changes the rules of play, so adding it turns HasGameBuff
        // true. The -1 is no buff and is left out of the ids, while the others keep their order.
        BuffDataMgr.SetBuff(new[] { hint, move, undo, -1 });
        Assert.Equal((hint, true), (BuffDataMgr.GetBuff(BuffTarget.Hint)!.BuffId, BuffDataMgr.GetBuff(BuffTarget.Hint)!.IsTone));
        Assert.True(BuffDataMgr.HasGameBuff());
        Assert.Equal([hint, move, undo], BuffDataMgr.GetBuffIds());
        // Describe works from the id alone; this buff is not among the active ones.
        var wand = BuffDataMgr.Describe(ConfBuff.Data.Values.First(r => r.Target == BuffTarget.MagicWand && r.Tone).ID)!;
        Assert.Equal(3, wand.IntDesc);
    }

    [Fact]
    public void A_stage_costs_a_chance_only_when_started_from_the_tab()
    {
        using var rig = new FeatureRig();
        var sent = new List<string>();
        var dc = StartChallenge(rig, sent);
        Assert.Equal((5, 3, 1), (dc.Power, dc.Buff.Count, dc.GameStage));

        dc.Power = 0;
        // Drops the messages from start-up, so the empty list proves that a refused start
        // announces nothing.
        sent.Clear();
        Assert.False(DcHandler.StartBuffDcGame());
        Assert.Empty(sent);

        // The last chance is enough: it goes from 1 to 0, and the refresh is sent once.
        dc.Power = 1;
        Assert.True(DcHandler.StartBuffDcGame());
        Assert.Equal(0, dc.Power);
        Assert.Equal(["refresh"], sent);
        Assert.Equal(dc.Buff, BuffDataMgr.GetBuffIds().Where(id => id > 0));
        Assert.Equal(dc.SelectDate.Date, DcData.Data.CurrentDcDateDay.Date);

        DcHandler.WinBuffDcGame();
        // Continuing after a win starts stage 2 although no chance is left, because only a start
        // from the tab takes one.
        Assert.True(DcHandler.ContinueBuffDcGame());
        Assert.Equal((0, 2), (dc.Power, dc.GameStage));
    }

    [Fact]
    public void Stages_one_five_and_ten_pay_boxes_and_the_tenth_the_days_coin()
    {
        using var rig = new FeatureRig();
        var dc = StartChallenge(rig, []);
        DcHandler.StartBuffDcGame();
        var boxes = new List<int?>();
        for (var stage = 1; stage <= 10; stage++)
        {
            // Without clearing, the box of an earlier stage would still be in BoxResult and be
            // counted again for a stage that pays none.
            dc.ClearBoxReward();
            DcHandler.WinBuffDcGame();
            boxes.Add(dc.BoxResult.IsEmpty ? null : dc.BoxResult.Id);
        }
        // Positions 0, 4 and 9 are stages 1, 5 and 10, which pay boxes 0, 1 and 2.
        Assert.Equal([0, null, null, null, 1, null, null, null, null, 2], boxes);
        Assert.True(dc.CheckCompletedDc(DcDataManager.CurrentDay));
        // After the tenth win the day is marked with FinishedStage, while GameStage stays at 10
        // and does not move on to 11, so there is nothing to continue.
        Assert.Equal((DcDataManager.FinishedStage, 10, true), (dc.GetDateTimeStage(DcDataManager.CurrentDay), dc.GameStage, dc.IsBuffDcCompleted()));
        Assert.False(DcHandler.ContinueBuffDcGame());
        Assert.Equal(1, dc.GetMonthCoinNumber(DcDataManager.CurrentDay));
    }

    [Fact]
    public void A_new_day_gives_fresh_chances_and_buffs_and_every_day_keeps_its_stage()
    {
        using var rig = new FeatureRig();
        var sent = new List<string>();
        var dc = StartChallenge(rig, sent);
        DcHandler.StartBuffDcGame();
        // Two wins take the day from stage 1 to stage 3, the value that must still be found for it
        // tomorrow.
        DcHandler.WinBuffDcGame();
        DcHandler.WinBuffDcGame();
        var yesterday = DcDataManager.CurrentDay;

        rig.Services.Clock.Advance(TimeSpan.FromDays(1));
        StoreEnvironment.Random = new Random(7);
        var next = DcHandler.GetRandomBuff();
        // Handed over before OnCrossDay, which makes these the buffs of the new day.
        dc.SetNextBuff(next);
        sent.Clear();
        dc.OnCrossDay(1);
        Assert.Equal(5, dc.Power);
        Assert.Equal(next, dc.Buff);
        Assert.Equal(["refresh"], sent);
        Assert.Equal((3, 1), (dc.GetDateTimeStage(yesterday), dc.GetDateTimeStage(DcDataManager.CurrentDay)));
        // Zero days passed is no new day, so no second refresh is sent.
        dc.OnCrossDay(0);
        Assert.Single(sent);
    }

    [Fact]
    public void Midnight_under_the_stepped_clock_renews_the_challenge_through_the_hub_and_nothing_else()
    {
        // Ten minutes before midnight, so the later step of twenty minutes crosses exactly one
        // day.
        using var rig = new FeatureRig(new DateTimeOffset(2026, 3, 10, 23, 50, 0, TimeSpan.Zero));
        LevelStoreData.Data.CurLevel = 8;
        // The features register before the hub creates its managers, and Init comes last. This
        // connects the challenge to the day check without the test calling OnCrossDay.
        Patience.Game.Features.FeatureStatics.Register();
        Patience.Game.Persistence.Hub.DataManager.Create();
        Patience.Game.Persistence.Hub.EnvDataManager.Create();
        Patience.Game.Persistence.Hub.DataManager.Init();
        var dc = DcDataManager.Inst!;
        DcHandler.StartBuffDcGame();
        DcHandler.WinBuffDcGame();
        var level = Patience.Game.Features.Journey.JourneyDataManager.Instance!.Level;
        var yesterday = DcDataManager.CurrentDay;
        Assert.Equal(4, dc.Power);

        rig.Services.Clock.Advance(TimeSpan.FromMinutes(20));
        Assert.Equal(1, Patience.Game.Persistence.Hub.EnvDataManager.Instance!.CheckCrossDay());
        Assert.Equal(5, dc.Power);
        Assert.Equal(3, dc.Buff.Count);
        Assert.Equal(DcDataManager.DayOf(DcDataManager.CurrentDay), dc.Day);
        // One win before midnight left that day at stage 2, and the renewal must not overwrite it.
        // The journey level is compared for the same reason.
        Assert.Equal(2, dc.GetDateTimeStage(yesterday));
        Assert.Equal(level, Patience.Game.Features.Journey.JourneyDataManager.Instance.Level);
    }

    [Fact]
    public void An_older_save_loses_a_day_completed_without_its_run_and_its_stage_game_once()
    {
        using var rig = new FeatureRig();
        var dc = StartChallenge(rig, []);
        // Marks the day completed without playing it. With the completed flag off, one chance left
        // and data version 0, this forms the older save to be repaired.
        dc.UpdateDcData(DcDataManager.CurrentDay);
        (DcData.Data.BuffDcCompletedToday, DcData.Data.BuffDcPower, DcData.Data.DataVersion) = (false, 1, 0);
        (GameData.Data.NowGameType, GameData.Data.GameState) = (Patience.Game.Engine.Model.GameType.BuffDc, Patience.Game.Engine.Model.StateGame.Playing);

        // The repair takes back the day and its coin, ends the running stage game as failed,
        // refills the chances to 5 and raises the data version to 1.
        Patience.Game.Features.FeatureStatics.ProcessDcDirtyData();
        Assert.False(dc.CheckCompletedDc(DcDataManager.CurrentDay));
        Assert.Equal(0, dc.GetMonthCoinNumber(DcDataManager.CurrentDay));
        Assert.Equal((Patience.Game.Engine.Model.StateGame.Fail, 5, 1), (GameData.Data.GameState, DcData.Data.BuffDcPower, DcData.Data.DataVersion));

        // Repaired once: a later start-up leaves a completed day, its chances and a new stage game alone.
        dc.UpdateDcData(DcDataManager.CurrentDay);
        (DcData.Data.BuffDcPower, GameData.Data.GameState) = (2, Patience.Game.Engine.Model.StateGame.Playing);
        Patience.Game.Features.FeatureStatics.ProcessDcDirtyData();
        Assert.True(dc.CheckCompletedDc(DcDataManager.CurrentDay));
        Assert.Equal((Patience.Game.Engine.Model.StateGame.Playing, 2), (GameData.Data.GameState, DcData.Data.BuffDcPower));
    }

    [Fact]
    public void A_restart_on_the_same_day_keeps_the_chances_and_buffs()
    {
        using var rig = new FeatureRig();
        var dc = StartChallenge(rig, []);
        DcHandler.StartBuffDcGame();
        var buffs = dc.Buff.ToList();
        // A second Create over the same stored data acts as a restart. It is offered other buffs,
        // but the stored day is still today, so Init keeps the earlier ones and the 4 chances
        // left.
        DcDataManager.Create().SetNextBuff([1, 4, 7]);
        DcDataManager.Inst!.Init(true);
        Assert.Equal(4, DcDataManager.Inst.Power);
        Assert.Equal(buffs, DcDataManager.Inst.Buff);
    }
}
