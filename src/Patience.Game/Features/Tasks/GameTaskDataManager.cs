using Patience.Game.Engine.Score;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Records;
using Patience.Game.Persistence.Store;

namespace Patience.Game.Features.Tasks;

/// <summary>
/// The daily and weekly game tasks: builds the tasks of the task table, keeps their counters (which games feed
/// while the feature is unlocked), credits finished tasks to the daily and weekly task experience, and resets the
/// day's progress at local midnight and the week's on Monday.
/// </summary>
public sealed class GameTaskDataManager : IGameTaskCounters
{
    readonly BusListeners _listeners = new();
    readonly HashSet<int> _rewards = [];
    readonly Dictionary<int, GameFixTask> _fixTasks = [];
    long _startTime;

    GameTaskDataManager()
    {
    }

    /// <summary>The single instance.</summary>
    public static GameTaskDataManager? Instance { get; private set; }

    static TaskStoreData Store => TaskStoreData.Data;

    /// <summary>Whether the tasks are unlocked.</summary>
    public bool IsUnlock { get; private set; }

    /// <summary>The next local midnight, when the daily tasks refresh.</summary>
    public DateTime DailyTaskTime { get; private set; }

    /// <summary>Task experience of the day.</summary>
    public int DailyExperience => Store.DailyExperience;

    /// <summary>Task experience of the week.</summary>
    public int WeekExperience => Store.WeekExperience;

    /// <inheritdoc />
    public bool IsFixGameTaskOpen => IsUnlock;

    /// <inheritdoc />
    public int CompleteGames { get => Store.CompleteGames; set => Store.CompleteGames = value; }

    /// <inheritdoc />
    public int WinStreak { get => Store.WinStreak; set => Store.WinStreak = value; }

    /// <inheritdoc />
    public int MaxWinStreak { get => Store.MaxWinStreak; set => Store.MaxWinStreak = value; }

    /// <inheritdoc />
    public int CollectCard { get => Store.CollectCard; set => Store.CollectCard = value; }

    /// <inheritdoc />
    public int UsingMagicWand { get => GetProp(PropType.MagicWand); set => SetProp(PropType.MagicWand, value); }

    /// <inheritdoc />
    public int UsingUndo { get => GetProp(PropType.Undo); set => SetProp(PropType.Undo, value); }

    /// <inheritdoc />
    public int UsingHint { get => GetProp(PropType.Hint); set => SetProp(PropType.Hint, value); }

    /// <summary>Uses of each counted prop today.</summary>
    public IReadOnlyDictionary<PropType, int> UsingProp => Store.UsingProp;

    /// <summary>Seconds played today: the stored seconds and those since the clock last restarted, never negative.</summary>
    public long UsingTime => Math.Max(0, Store.UsingTime + Math.Max(0, NowSeconds() - _startTime));

    /// <summary>Makes the instance.</summary>
    public static GameTaskDataManager Create() => Instance = new GameTaskDataManager();

    /// <summary>Forgets the instance.</summary>
    public static void Reset()
    {
        Instance?._listeners.RemoveAll();
        Instance = null;
    }

    /// <summary>Builds the tasks and refreshes the day and week; after a day away, while unlocked, announces the refresh.</summary>
    public void Init(bool isCrossDay)
    {
        _listeners.Add<int>(MessageCmd.OnCrossDay, OnCrossDay);
        IsUnlock = Store.IsUnlock;
        BuildTasks();
        if (isCrossDay && IsUnlock)
            OnCrossDay(1);
    }

    /// <summary>The tasks in table order, by id.</summary>
    public IReadOnlyDictionary<int, GameFixTask> GetFixTasks() => _fixTasks;

    /// <summary>Unlocks the tasks once, when the level reaches their unlock.</summary>
    public void UpdateForLevel(bool unlocked)
    {
        if (!unlocked || Store.IsUnlock)
            return;
        Store.IsUnlock = true;
        IsUnlock = true;
        ResetDailyData();
        Store.WeekExperience = 0;
        DropBoxes(daily: false);
        Messager.Dispatch(MessageCmd.OnGameTaskUnlock);
    }

    /// <summary>Whether a finished task has not been credited yet.</summary>
    public bool HasNewFinishedTask() => _fixTasks.Values.Any(t => !Store.FinishedFixTask.Contains(t.Id) && t.IsFinished());

    /// <summary>(finished tasks, credited or not; all tasks).</summary>
    public (int Finished, int Total) GetFixTaskProcess() => (_fixTasks.Values.Count(t => t.IsFinished()), _fixTasks.Count);

    /// <summary>Credits every finished task not yet credited today, in table order.</summary>
    public GameFixTaskResult UpdateFixTaskStates()
    {
        var daily = Store.DailyExperience;
        var weekly = Store.WeekExperience;
        var finished = new List<int>();
        foreach (var task in _fixTasks.Values.Where(t => t.IsFinished() && !Store.FinishedFixTask.Contains(t.Id)))
        {
            Store.SumFinishCount++;
            finished.Add(task.Id);
            Store.FinishedFixTask.Add(task.Id);
            Store.WeekExperience += task.Experience;
            Store.DailyExperience += task.Experience;
        }
        Store.IsDirty = true;
        return new GameFixTaskResult(Store.DailyExperience, Store.WeekExperience, daily, weekly, finished);
    }

    /// <summary>Whether some box can be opened, counting the experience of finished tasks not yet credited.</summary>
    public bool HasUnlockBox()
    {
        var pending = _fixTasks.Values.Where(t => !Store.FinishedFixTask.Contains(t.Id) && t.IsFinished()).Sum(t => t.Experience);
        var daily = Store.DailyExperience + pending;
        var weekly = Store.WeekExperience + pending;
        return ConfGameFixTaskReward.Data?.Values.Any(r => (r.IsDaily ? daily : weekly) >= r.UnlockExprience && !_rewards.Contains(r.ID)) ?? false;
    }

    /// <summary>Whether the box was opened in its day or week.</summary>
    public bool IsRewardFetched(int id) => _rewards.Contains(id);

    /// <summary>Whether the experience reaches the box's threshold; never for an unknown box.</summary>
    public static bool IsRewardUnlocked(int id, int experience) =>
        ConfGameFixTaskReward.Get(id) is { } row && experience >= row.UnlockExprience;

    /// <summary>Records the box as opened, once.</summary>
    public void AddReward(int id)
    {
        if (!_rewards.Add(id))
            return;
        if (!Store.RewardObtained.Contains(id))
            Store.RewardObtained.Add(id);
        Store.IsDirty = true;
    }

    /// <summary>The pre-save hook: folds the running play time into the record.</summary>
    public void SaveData()
    {
        if (!IsUnlock)
            return;
        Store.UsingTime = UsingTime;
        _startTime = NowSeconds();
    }

    void BuildTasks()
    {
        _fixTasks.Clear();
        _startTime = NowSeconds();
        RebuildRewards();
        DailyRefresh();
        WeeklyRefresh();
        foreach (var row in ConfGameFixTask.Data?.Values ?? [])
        {
            if (CreateTask(row) is { } task)
                _fixTasks[row.ID] = task;
        }
    }

    static GameFixTask? CreateTask(ConfGameFixTask row) => row.Type switch
    {
        GameFixTaskType.WinGame => new WinGamesFixTask(row.ID, row.Limit, row.Experience, row.Description),
        GameFixTaskType.WinStreak => new StreakWinFixTask(row.ID, row.Limit, row.Experience, row.Description),
        GameFixTaskType.UsingTime => new UsingTimeFixTask(row.ID, row.Limit, row.Experience, row.Description),
        GameFixTaskType.CollectCard => new CollectCardFixTask(row.ID, row.Limit, row.Experience, row.Description),
        GameFixTaskType.UsingMagicWand => new UsingPropFixTask(row.ID, row.Limit, row.Experience, row.Description, PropType.MagicWand),
        GameFixTaskType.UsingUndo => new UsingPropFixTask(row.ID, row.Limit, row.Experience, row.Description, PropType.Undo),
        GameFixTaskType.UsingHint => new UsingPropFixTask(row.ID, row.Limit, row.Experience, row.Description, PropType.Hint),
        _ => null,
    };

    void OnCrossDay(int days)
    {
        _ = days;
        DailyRefresh();
        WeeklyRefresh();
        Messager.Dispatch(MessageCmd.CrossDayRefreshTask);
        Messager.Dispatch(MessageCmd.OnTaskExpChange);
    }

    void DailyRefresh()
    {
        var now = StoreEnvironment.Now;
        DailyTaskTime = now.Date.AddDays(1);
        var day = now.TimestampDays();
        if (day == Store.DayIndex)
            return;
        Store.DayIndex = day;
        ResetDailyData();
    }

    void WeeklyRefresh()
    {
        var week = StoreEnvironment.Now.TimestampWeeks();
        if (week == Store.WeekIndex)
            return;
        Store.WeekIndex = week;
        Store.WeekExperience = 0;
        DropBoxes(daily: false);
    }

    void ResetDailyData()
    {
        Store.WinStreak = 0;
        Store.UsingTime = 0;
        Store.CollectCard = 0;
        Store.MaxWinStreak = 0;
        Store.CompleteGames = 0;
        Store.UsingProp.Clear();
        Store.DailyExperience = 0;
        Store.FinishedFixTask.Clear();
        _startTime = NowSeconds();
        DropBoxes(daily: true);
    }

    // A stored id whose row is gone is dropped with the daily boxes, so it cannot block a box for ever.
    void DropBoxes(bool daily)
    {
        var obtained = Store.RewardObtained;
        for (var i = obtained.Count - 1; i >= 0; i--)
        {
            var row = ConfGameFixTaskReward.Get(obtained[i]);
            if (row is null ? daily : row.IsDaily == daily)
                obtained.RemoveAt(i);
        }
        Store.IsDirty = true;
        RebuildRewards();
    }

    void RebuildRewards()
    {
        _rewards.Clear();
        _rewards.UnionWith(Store.RewardObtained);
    }

    int GetProp(PropType prop) => Store.UsingProp.GetValueOrDefault(prop);

    void SetProp(PropType prop, int value)
    {
        Store.UsingProp[prop] = value;
        Store.IsDirty = true;
    }

    static long NowSeconds() => StoreEnvironment.Now.TimestampSecond();
}
