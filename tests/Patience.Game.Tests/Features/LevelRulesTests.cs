/*
 * Checks how a win is priced in experience, how experience becomes levels and what each level-up
 * sets off. AddExperienceAtWin builds the priced lines that GetGameResult returns, while
 * AddExperience raises the level directly and runs rewards, feature hooks and messages for each
 * level passed. The manager comes ready from FeatureRig. It shares the static records with the
 * handlers, and it reaches other features through the delegates in FeatureHooks, which tests
 * replace to observe or steer it. The last tests check the shipped tables themselves, so an edit
 * to the level or box data can fail here without any change in code.
 */
using Patience.Game.Engine.Model;
using Patience.Game.Features;
using Patience.Game.Features.Common;
using Patience.Game.Features.Levels;
using Patience.Game.Features.Settings;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Hub;
using Patience.Game.Persistence.Records;
using Patience.Game.Tests.Frame;
using Xunit;

namespace Patience.Game.Tests.Features;

public sealed class LevelRulesTests : GlobalStateTest
{
    /// <summary>
    /// Exp is what it takes to leave a level: 100 for level 1, 100 for level 2, 50 for level 3.
    /// Types and amounts are parallel lists split by |, so reaching level 3 grants two of prop 3
    /// and ten of prop 6.
    /// </summary>
    const string SmallLevels = "ID,Exp,RewardTypes,RewardDesc,FuncTypes,FuncDesc\n1,100,,,0,0\n2,100,2,1,0,0\n3,50,3|6,2|10,8,1\n";

    /// <summary>
    /// Reads the lines of the latest win. Tuples let a test compare amount, wording and order in
    /// one step.
    /// </summary>
    static List<(int Exp, string Title)> Lines(LevelDataManager levels) =>
        [.. levels.GetGameResult().Exps.Select(e => (e.Exp, e.Title))];

    [Fact]
    public void A_win_pays_by_deal_time_and_moves_and_the_first_of_the_day_pays_a_bonus_once_the_flow_has_marked_it()
    {
        using var rig = new FeatureRig();
        var levels = rig.Levels;
        // Uses up the daily bonus, which would otherwise add a fourth line to the wins below.
        levels.MarkShowFirstWinToadyFlag();

        // 130 seconds fall in the band up to 150 and 125 moves in the band up to 130, 25 points
        // each. With 104 for the deal that makes 154.
        levels.AddExperienceAtWin(GameType.Random, false, 130, 125, 900);
        Assert.Equal([(104, "Deal won"), (25, "In 150 seconds or less"), (25, "In 130 moves or fewer")], Lines(levels));
        Assert.Equal(154, levels.GetGameResult().TotalExp);

        // Beyond the slowest band the line names the actual time and still pays 5.
        levels.AddExperienceAtWin(GameType.Random, false, 241, 110, 900);
        Assert.Equal([(104, "Deal won"), (5, "Time: 241 seconds"), (35, "In 110 moves or fewer")], Lines(levels));

        levels.AddExperienceAtWin(GameType.Random, false, 90.5f, 161, 900);
        Assert.Equal([(30, "In 120 seconds or less"), (5, "Moves: 161")], Lines(levels)[1..]);

        rig.Services.Clock.Advance(TimeSpan.FromDays(1));
        // Both wins carry the bonus, because paying it does not use it up. That happens only when
        // the flow marks it, after which the third win is back to three lines.
        levels.AddExperienceAtWin(GameType.Random, false, 100, 100, 900);
        levels.AddExperienceAtWin(GameType.Random, false, 100, 100, 900);
        Assert.Equal((20, "First win of the day"), Lines(levels)[3]);
        LevelHandler.MarkShowFirstWinToadyFlag();
        levels.AddExperienceAtWin(GameType.Random, false, 100, 100, 900);
        Assert.Equal(3, Lines(levels).Count);
    }

    [Fact]
    public void A_journey_win_pays_one_line_and_a_changed_draw_mode_pays_as_draw_one()
    {
        using var rig = new FeatureRig();
        rig.Levels.MarkShowFirstWinToadyFlag();
        // Time and moves are not priced in a journey, so even 500 seconds and 300 moves give a
        // single line.
        rig.Levels.AddExperienceAtWin(GameType.Journey, false, 500, 300, 0);
        Assert.Equal([(100, "Journey level won")], Lines(rig.Levels));

        GameData.Data.IsDraw3Mode = true;
        rig.Levels.AddExperienceAtWin(GameType.Random, false, 500, 300, 0);
        // Draw three doubles the deal line, 2 × 104. Once the mode has been switched through the
        // settings, the next win is back at 104.
        Assert.Equal(208, rig.Levels.GetGameResult().Exps[0].Exp);
        SettingsHandler.DoClickDraw3Mode(true);
        rig.Levels.AddExperienceAtWin(GameType.Random, false, 500, 300, 0);
        Assert.Equal(104, rig.Levels.GetGameResult().Exps[0].Exp);
    }

    [Fact]
    public void A_challenge_win_pays_its_bonus_while_the_coin_is_due_and_more_for_today()
    {
        using var rig = new FeatureRig();
        rig.Levels.MarkShowFirstWinToadyFlag();
        var pending = false;
        DateTime? date = rig.Services.Clock.GetLocalNow().DateTime;
        // Both hooks close over local variables, so changing pending or date below takes effect
        // without installing them again.
        FeatureHooks.DcCoinCollectPending = () => pending;
        FeatureHooks.CurrentDcDate = () => date;

        rig.Levels.AddExperienceAtWin(GameType.DailyChallenge, false, 500, 300, 0);
        // No coin is due, so the win has just the lines for deal, time and moves. The bonus comes
        // fourth: 40 for today's date, 30 for an earlier one.
        Assert.Equal(3, Lines(rig.Levels).Count);
        pending = true;
        rig.Levels.AddExperienceAtWin(GameType.BuffDc, false, 500, 300, 0);
        Assert.Equal((40, "Today's challenge"), Lines(rig.Levels)[3]);
        date = date.Value.AddDays(-2);
        rig.Levels.AddExperienceAtWin(GameType.PuzzleDc, false, 500, 300, 0);
        Assert.Equal((30, "Daily challenge"), Lines(rig.Levels)[3]);
        // The coin is still due, but a random deal is no challenge and gets no bonus.
        rig.Levels.AddExperienceAtWin(GameType.Random, false, 500, 300, 0);
        Assert.Equal(3, Lines(rig.Levels).Count);
    }

    [Fact]
    public void One_addition_over_two_thresholds_runs_the_whole_fan_out_for_each_level_in_order()
    {
        using var rig = new FeatureRig();
        FeatureRig.LoadTables(("levelup", SmallLevels));
        // Runs after the small table is loaded, so that the manager works with its three rows.
        rig.Levels.Init();
        var steps = new List<string>();
        FeatureHooks.GemLevelUp = level => steps.Add($"gem {level}");
        FeatureHooks.DeckShopLevelUp = open => steps.Add($"deck {open}");
        // Notes the hint count at the moment of the message. It already reads 4 at level 2, so
        // rewards are granted before OnLevelUp goes out.
        Patience.Game.Frame.Messaging.Messager.Add(Patience.Game.Frame.Messaging.MessageCmd.OnLevelUp, () => steps.Add($"up {PropDataManager.Instance!.GetPropCount(PropType.Hint)}"));

        rig.Levels.AddExperience(230);

        // 230 less 100 for level 1 and 100 for level 2 leaves 30 at level 3.
        Assert.Equal((3, 30, 230L), (rig.Levels.Level, rig.Levels.Exp, LevelStoreData.Data.TotalExp));
        // The last values describe the whole addition, from level 1 with 0, and not just its final
        // step. A progress bar can thus run through both levels.
        Assert.Equal((1, 0, 230, true), (rig.Levels.LastLevel, rig.Levels.LastExp, rig.Levels.OffsetExp, rig.Levels.IsLevelUp));
        Assert.Equal(["gem 2", "deck False", "up 4", "gem 3", "deck False", "up 4"], steps);
        Assert.Equal((4L, 7L, 10L), (PropData.Data.HintPropCount, PropData.Data.UndoPropCount, PropData.Data.DiamondPropCount));
        // One stage point, and one message, for each level gained.
        Assert.Equal(2, GeneralData.Data.StageScore);
        Assert.Equal(2, rig.Sent.Count(m => m == "StageScoreChange"));
        Assert.Equal([2, 3], rig.Events("level_up").Select(e => (int)e["level"]!));
        // One grant for level 2 and two for level 3, whose row holds two props.
        Assert.Equal(["levelup", "levelup", "levelup"], rig.Events("prop_get").Select(e => (string)e["source"]!));

        // Above the table every level needs the last row's experience and grants its rewards.
        rig.Levels.AddExperience(20);
        // 30 + 20 meets the 50 of the last row exactly, which already counts as a level-up and
        // leaves 0.
        Assert.Equal((4, 0), (rig.Levels.Level, rig.Levels.Exp));
        rig.Levels.AddExperience(99);
        Assert.Equal((5, 49), (rig.Levels.Level, rig.Levels.Exp));
        Assert.Equal(50, rig.Levels.GetExpByLevel(40));
        // Levels 4 and 5 each repeat the last row's two undos: 7 + 2 + 2 = 11.
        Assert.Equal(11L, PropData.Data.UndoPropCount);
    }

    [Fact]
    public void The_reward_list_pages_share_their_edge_and_hide_levels_up_to_the_repair_start()
    {
        using var rig = new FeatureRig();
        var levels = rig.Levels;
        // Pages hold five levels but start four apart, at 1 and then 5. Level 4 still shows the
        // first page; level 5 opens the second and is its first entry.
        Assert.Equal([1, 2, 3, 4, 5], levels.GetLevelRewardArgList(1, false).Select(r => r.Lv));
        Assert.Equal([1, 2, 3, 4, 5], levels.GetLevelRewardArgList(4, false).Select(r => r.Lv));
        Assert.Equal([5, 6, 7, 8, 9], levels.GetLevelRewardArgList(5, false).Select(r => r.Lv));

        LevelStoreData.Data.RewardStartLevel = 5;
        // The sum of the first five requirements lands exactly on level 6, one past the start
        // level of 5.
        levels.AddExperience(levels.GetExpByLevel(1) + levels.GetExpByLevel(2) + levels.GetExpByLevel(3) + levels.GetExpByLevel(4) + levels.GetExpByLevel(5));
        Assert.Equal(6, levels.Level);
        var page = levels.GetLevelRewardArgList(5, true);
        var five = page[0];
        // Level 5 is not above the start level, so its entry is blank: no rewards, no function,
        // not obtained. It is still marked as reached.
        Assert.Equal((0, 0, 0, false), (five.Rewards.Count, five.FuncType, five.FuncDesc, five.HasObtained));
        Assert.True(five.ShowObtain);
        var six = page[1];
        // Level 6 has just been gained. With true it is listed as reached but not yet obtained;
        // with false, as below, it counts as obtained. Level 7 is still ahead and is not marked.
        Assert.Equal((false, true, true), (six.HasObtained, six.ShowObtain, six.Rewards.Count > 0));
        Assert.True(levels.GetLevelRewardArg(6, false).HasObtained);
        Assert.False(page[2].ShowObtain);
    }

    [Fact]
    public void Features_open_at_their_levels_and_the_challenge_opens_in_the_fan_out_that_pays_level_eight()
    {
        using var rig = new FeatureRig();
        (ConditionFunction Function, int Level)[] unlocks =
        [
            (ConditionFunction.Journey, 1), (ConditionFunction.Gem, 2), (ConditionFunction.RateUs, 4), (ConditionFunction.Deck, 5),
            (ConditionFunction.Task, 5), (ConditionFunction.RoyalBuff, 6), (ConditionFunction.DailyChallenge, 8),
        ];
        var challenge = new List<(bool Open, long Diamonds)>();
        // Stores the diamonds held at the moment of each call, which is what later shows the order
        // of reward and unlock.
        FeatureHooks.DailyChallengeLevelUp = open => challenge.Add((open, PropData.Data.DiamondPropCount));
        var unlockedAt = new Dictionary<ConditionFunction, int>();
        // Each pass first checks the features at the current level and then adds exactly what that
        // level needs, so the loop variable and the player's level stay equal.
        for (var level = 1; level <= 9; level++)
        {
            foreach (var (function, _) in unlocks)
            {
                if (CommonHandler.IsConditionFunctionMet(function))
                    unlockedAt.TryAdd(function, level);
            }
            Assert.False(CommonHandler.IsConditionFunctionMet(ConditionFunction.Roulette));
            Assert.False(CommonHandler.IsConditionFunctionMet(ConditionFunction.None));
            rig.Levels.AddExperience(rig.Levels.GetExpByLevel(level));
        }

        Assert.Equal(unlocks.ToDictionary(u => u.Function, u => u.Level), unlockedAt);
        Assert.All(unlocks, u => Assert.Equal(u.Level, CommonHandler.GetUnlockLv(u.Function)));
        Assert.Equal(0, CommonHandler.GetUnlockLv(ConditionFunction.None));
        // A feature that is not offered reports the highest possible level, while None reports 0.
        Assert.Equal(int.MaxValue, CommonHandler.GetUnlockLv(ConditionFunction.Roulette));
        // The first call belongs to level 2, so index i stands for level i + 2. Level 8 is index
        // 6, and level 7 is index 5.
        var eight = challenge.Select((c, i) => (c, level: i + 2)).Single(x => x.level == 8).c;
        var seven = challenge[5];
        Assert.False(seven.Open);
        Assert.True(eight.Open);
        Assert.True(eight.Diamonds > seven.Diamonds, "level 8's reward is granted before the unlocks run");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_level_table_gives_level_two_with_the_first_win_and_level_eight_within_twenty(int seed)
    {
        using var rig = new FeatureRig();
        var random = new Random(seed);
        // The upper bound is exclusive, so wins are worth 100 to 300. Any of these must reach
        // level 2 and none may reach level 3.
        var firstWin = random.Next(100, 301);
        rig.Levels.AddExperience(firstWin);
        Assert.Equal(2, rig.Levels.Level);
        var wins = 1;
        // The cap of 40 ends the loop if the levels stop rising; the range check then fails
        // instead of the test hanging.
        while (rig.Levels.Level < 8 && wins < 40)
        {
            rig.Levels.AddExperience(random.Next(100, 301));
            wins++;
        }
        Assert.InRange(wins, 5, 20);
    }

    [Fact]
    public void The_slowest_wins_still_reach_level_eight_within_twenty()
    {
        using var rig = new FeatureRig();
        for (var i = 0; i < 20; i++)
            rig.Levels.AddExperience(100);
        Assert.True(rig.Levels.Level >= 8);
    }

    [Fact]
    public void The_shipped_reward_tables_follow_their_rules()
    {
        using var rig = new FeatureRig();
        var levels = ConfLevelUp.Data!;
        Assert.True(levels.Count >= 60);
        // Level numbers must run from 1 without a gap.
        Assert.Equal(Enumerable.Range(1, levels.Count), levels.Keys.Order());
        Assert.All(levels.Values, row => Assert.True(row.Exp > 0));
        PropType[] countable = [PropType.Hint, PropType.Undo, PropType.MagicWand, PropType.Diamond];
        // Level 1 is where a player begins and is never gained, so the rule starts at 2: a row
        // either has function 8 or leads with a prop from the countable list.
        foreach (var row in levels.Values.Where(r => r.ID >= 2))
            Assert.True(row.FuncTypes == 8 || (row.RewardTypes.Count > 0 && countable.Contains((PropType)row.RewardTypes[0])), $"level {row.ID}");
        Assert.Equal((8, 1), (levels[5].FuncTypes, levels[5].FuncDesc));
        Assert.DoesNotContain(levels.Values, r => r.RewardTypes.Contains((int)PropType.Exp));
        // Zip pairs each reward with the amount at the same position, so only a deck with the
        // value 1 is ruled out.
        Assert.DoesNotContain(levels.Values, r => r.RewardTypes.Zip(r.RewardDesc).Contains(((int)PropType.Deck, 1)));

        var boxes = ConfTreasureBox.Data!;
        Assert.Equal([0, 1, 2], boxes.Keys.Order());
        Assert.All(boxes.Values, box =>
        {
            Assert.NotEmpty(box.Props);
            // Props and amounts are matched by position, so both lists need the same length.
            Assert.Equal(box.Props.Count, box.PropCounts.Count);
            Assert.All(box.Props, p => Assert.Contains((PropType)p, countable));
            Assert.All(box.PropCounts, c => Assert.True(c > 0));
        });
        Assert.All(Enum.GetValues<PropType>().Where(t => t != PropType.None), t => Assert.NotNull(ConfProps.Get((int)t)));
    }

    /// <summary>
    /// The cases stand on both sides of each edge: up to 3 is level 1, 4 to 7 is level 2, and 8 or
    /// more is level 3. Zero and negative factors stay at 1.
    /// </summary>
    [Theory]
    [InlineData(-3, 1)]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(7, 2)]
    [InlineData(8, 3)]
    [InlineData(50, 3)]
    public void The_score_factor_reads_as_a_level_of_one_to_three(int factor, int level)
    {
        using var rig = new FeatureRig();
        GameData.Data.ScoreFactor = factor;
        Assert.Equal(level, CommonHandler.GetScoreFactorLevel());
    }
}
