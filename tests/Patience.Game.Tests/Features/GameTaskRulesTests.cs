/*
 * Checks how the daily and weekly tasks count play, turn finished tasks into experience and trade
 * that experience for treasure boxes. Each test puts up a FeatureRig on a fixed Sunday evening and
 * then builds the manager through Tasks(), so the clock moves only when the test moves it.
 * Counters arrive either through a GameFixTaskListener or by direct writes to the manager. The
 * manager, GameTaskHandler and the assertions share the static TaskStoreData record, which is why
 * a box opened through the handler shows up in the manager and outlives it. Day changes need two
 * steps: advance the clock, then dispatch OnCrossDay.
 */
using Microsoft.Extensions.Time.Testing;
using Patience.Game.Engine.Model;
using Patience.Game.Engine.Score;
using Patience.Game.Features.Tasks;
using Patience.Game.Frame.Messaging;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Records;
using Patience.Game.Persistence.Store;
using Patience.Game.Tests.Frame;
using Xunit;

namespace Patience.Game.Tests.Features;

public sealed class GameTaskRulesTests : GlobalStateTest
{
    // A Sunday evening, so the next midnight starts a new week.
    static readonly DateTimeOffset Sunday = new(2026, 3, 15, 22, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The unlock flag goes into the record before Create and Init, because the manager takes its
    /// open or locked state from there. The rig has to exist already. Calling this again after
    /// Reset plays the part of a second launch over the same record.
    /// </summary>
    static GameTaskDataManager Tasks(bool unlocked = true)
    {
        TaskStoreData.Data.IsUnlock = unlocked;
        var tasks = GameTaskDataManager.Create();
        tasks.Init(false);
        return tasks;
    }

    /// <summary>
    /// Finds the task by the name of its runtime class, so renaming a task class moves along
    /// through nameof. Any type without its own arm falls to the collect task, and Single throws if
    /// the class is absent or present twice.
    /// </summary>
    static int Process(GameTaskDataManager tasks, GameFixTaskType type) =>
        tasks.GetFixTasks().Values.Single(t => t.GetType().Name == type switch
        {
            GameFixTaskType.WinGame => nameof(WinGamesFixTask),
            GameFixTaskType.WinStreak => nameof(StreakWinFixTask),
            GameFixTaskType.UsingTime => nameof(UsingTimeFixTask),
            _ => nameof(CollectCardFixTask),
        }).GetProcess();

    [Fact]
    public void Games_feed_the_counters_and_a_reached_streak_survives_a_later_loss()
    {
        using var rig = new FeatureRig(Sunday);
        var tasks = Tasks();
        var moved = true;
        // The listener gets a delegate rather than a value, so it sees whatever the local function
        // below last wrote to moved.
        var listener = new GameFixTaskListener(tasks, () => moved);

        void Game(bool win, bool anyCardMoved = true)
        {
            moved = anyCardMoved;
            listener.OnGameStart(GameType.Random);
            listener.OnPropUsingSuccess(TaskProp.Hint);
            listener.OnGemCollected(2);
            listener.OnGameEnd(GameType.Random, win, false);
        }

        // The streak goes 1, then 0 after a loss with cards moved. The next win makes it 1, and a
        // loss in which no card was moved leaves it there. The last win brings it to 2, the
        // target, after which even a real loss no longer lowers it.
        Game(win: true);
        Game(win: false);
        Assert.Equal(0, Process(tasks, GameFixTaskType.WinStreak));
        Game(win: true);
        Game(win: false, anyCardMoved: false);
        Assert.Equal(1, Process(tasks, GameFixTaskType.WinStreak));
        Game(win: true);
        Game(win: false);
        Assert.Equal(2, Process(tasks, GameFixTaskType.WinStreak));
        // Six games ran, three of them won. Each gave two gems and one hint, hence 12 and 6:
        // losses count here too, as does the game without a moved card.
        Assert.Equal((3, 12, 6), (Process(tasks, GameFixTaskType.WinGame), tasks.CollectCard, tasks.UsingHint));
        // Props and gems outside a game are not counted.
        listener.OnGemCollected(5);
        listener.OnPropUsingSuccess(TaskProp.Undo);
        Assert.Equal((12, 0), (tasks.CollectCard, tasks.UsingUndo));
    }

    [Fact]
    public void Finished_tasks_are_credited_once_in_table_order_and_count_for_boxes_before_that()
    {
        using var rig = new FeatureRig(Sunday);
        var tasks = Tasks();
        // Three wins and a streak of two finish tasks 1 and 2 of the seven. Writing the counters
        // directly skips the listener, so nothing has been credited yet.
        tasks.CompleteGames = 3;
        tasks.WinStreak = tasks.MaxWinStreak = 2;
        Assert.False(tasks.HasUnlockBox() && tasks.IsRewardFetched(0));
        Assert.True(tasks.HasNewFinishedTask());
        // 40 points wait, enough for the first daily box (30) before anything is credited.
        Assert.True(tasks.HasUnlockBox());
        Assert.Equal((2, 7), tasks.GetFixTaskProcess());

        // This call does the crediting: the same 40 points go to the daily and the weekly total.
        // The repeat finds nothing new and reports a range from 40 to 40, which leaves an animated
        // bar standing still.
        var first = tasks.UpdateFixTaskStates();
        Assert.Equal(new[] { 1, 2 }, first.Finished);
        Assert.Equal((0, 40, 0, 40), (first.ExperienceFrom, first.ExperienceTo, first.WeekExperienceFrom, first.WeekExperienceTo));
        var again = tasks.UpdateFixTaskStates();
        Assert.Empty(again.Finished);
        Assert.Equal((40, 40), (again.ExperienceFrom, again.ExperienceTo));
        Assert.False(tasks.HasNewFinishedTask());
        // Still 2 after two updates, so the lifetime count grows with credited tasks and not with
        // calls.
        Assert.Equal(2, TaskStoreData.Data.SumFinishCount);
    }

    [Fact]
    public void A_box_pays_once_even_after_a_restart_and_only_the_monday_midnight_clears_weekly_boxes()
    {
        using var rig = new FeatureRig(Sunday);
        var tasks = Tasks();
        var sent = new List<string>();
        Messager.Add(MessageCmd.CrossDayRefreshTask, () => sent.Add("refresh"));
        Messager.Add(MessageCmd.OnTaskExpChange, () => sent.Add("exp"));
        // Experience is written straight into the record, enough for daily box 0 and weekly box 4,
        // without finishing tasks first.
        TaskStoreData.Data.DailyExperience = 100;
        TaskStoreData.Data.WeekExperience = 400;
        // Holds the sum of four prop counters, not diamonds alone, so the check below works
        // whichever of these props the box contains.
        var diamonds = PropData.Data.DiamondPropCount + PropData.Data.HintPropCount + PropData.Data.UndoPropCount + GeneralData.Data.MagicWandTotalCount;

        Assert.False(GameTaskHandler.OpenTreasureFromTask(0).IsEmpty);
        Assert.True(GameTaskHandler.OpenTreasureFromTask(0).IsEmpty);
        Assert.False(GameTaskHandler.OpenTreasureFromTask(4).IsEmpty);
        var after = PropData.Data.DiamondPropCount + PropData.Data.HintPropCount + PropData.Data.UndoPropCount + GeneralData.Data.MagicWandTotalCount;
        Assert.True(after > diamonds);
        // Three calls, two messages: the refused second opening of box 0 announces nothing.
        Assert.Equal(2, rig.Sent.Count(m => m == "OnTaskBoxStateChange"));

        // A new launch reads the record: both boxes stay opened.
        GameTaskDataManager.Reset();
        tasks = Tasks();
        Assert.True(GameTaskHandler.OpenTreasureFromTask(4).IsEmpty);
        Assert.True(tasks.IsRewardFetched(0) && tasks.IsRewardFetched(4));

        // 22:00 on Sunday plus three hours is 01:00 on Monday, so this one midnight ends both the
        // day and the week. The message makes the manager look at the new date.
        rig.Services.Clock.Advance(TimeSpan.FromHours(3));
        Messager.Dispatch(MessageCmd.OnCrossDay, 1);
        // The list was never cleared, so this also shows that opening boxes sent neither message.
        Assert.Equal(["refresh", "exp"], sent);
        Assert.False(tasks.IsRewardFetched(0) || tasks.IsRewardFetched(4));
        Assert.Equal((0, 0), (tasks.DailyExperience, tasks.WeekExperience));

        // Now it is Monday. The next step leads to Tuesday, where daily box 1 and the daily
        // experience are cleared while weekly box 4 and its 400 points stay.
        TaskStoreData.Data.WeekExperience = 400;
        TaskStoreData.Data.DailyExperience = 100;
        GameTaskHandler.OpenTreasureFromTask(1);
        GameTaskHandler.OpenTreasureFromTask(4);
        rig.Services.Clock.Advance(TimeSpan.FromDays(1));
        Messager.Dispatch(MessageCmd.OnCrossDay, 1);
        Assert.Equal((false, true, 0, 400), (tasks.IsRewardFetched(1), tasks.IsRewardFetched(4), tasks.DailyExperience, tasks.WeekExperience));
    }

    [Fact]
    public void Play_time_counts_whole_minutes_from_start_up_and_never_runs_backwards()
    {
        using var rig = new FeatureRig(Sunday);
        var tasks = Tasks();
        // 119 seconds are one whole minute, as the task rounds down, yet the record keeps the full
        // 119 seconds so that the remainder is not lost on saving.
        rig.Services.Clock.Advance(TimeSpan.FromSeconds(119));
        Assert.Equal(1, Process(tasks, GameFixTaskType.UsingTime));
        tasks.SaveData();
        Assert.Equal(119, TaskStoreData.Data.UsingTime);

        // The system clock is set back half an hour.
        StoreEnvironment.Time = new FakeTimeProvider(rig.Services.Clock.GetUtcNow().AddMinutes(-30));
        // Measured from the start, the new clock would give 119 − 1800 = −1681 seconds. The total
        // holds at 119 instead, both when read and when saved.
        Assert.Equal(119, tasks.UsingTime);
        tasks.SaveData();
        Assert.Equal(119, TaskStoreData.Data.UsingTime);
    }

    [Fact]
    public void Locked_tasks_stay_silent_until_the_level_unlocks_them_once()
    {
        using var rig = new FeatureRig(Sunday);
        var tasks = Tasks(unlocked: false);
        var unlocks = 0;
        Messager.Add(MessageCmd.OnGameTaskUnlock, () => unlocks++);
        rig.Services.Clock.Advance(TimeSpan.FromMinutes(5));
        tasks.SaveData();
        Assert.Equal(0, TaskStoreData.Data.UsingTime);

        // False changes nothing, the first true unlocks and sends the message, and the second true
        // finds the tasks open and stays silent.
        tasks.UpdateForLevel(false);
        tasks.UpdateForLevel(true);
        tasks.UpdateForLevel(true);
        Assert.Equal(1, unlocks);
        Assert.True(tasks.IsFixGameTaskOpen && TaskStoreData.Data.IsUnlock);
    }

    [Fact]
    public void The_collect_task_names_the_week_suit_and_unknown_boxes_never_unlock()
    {
        using var rig = new FeatureRig(Sunday);
        var tasks = Tasks();
        var text = tasks.GetFixTasks().Values.OfType<CollectCardFixTask>().Single().GetDescription();
        Assert.StartsWith("Collect 5 ", text, StringComparison.Ordinal);
        Assert.DoesNotContain("{", text, StringComparison.Ordinal);
        // As drawn, with the colour tags gone: a week without a suit leaves no double space.
        Assert.DoesNotContain("  ", System.Text.RegularExpressions.Regex.Replace(text, "<[^>]*>", ""), StringComparison.Ordinal);
        // Box 99 is unknown and stays shut whatever the experience. For box 2 the threshold itself
        // is enough: 100 opens it, 99 does not.
        Assert.False(GameTaskDataManager.IsRewardUnlocked(99, int.MaxValue));
        Assert.True(GameTaskDataManager.IsRewardUnlocked(2, 100));
        Assert.False(GameTaskDataManager.IsRewardUnlocked(2, 99));
    }
}
