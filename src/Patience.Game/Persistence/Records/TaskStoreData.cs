using System.Text.Json.Serialization;
using Patience.Game.Persistence.Store;

namespace Patience.Game.Persistence.Records;

/// <summary>The game tasks.</summary>
public sealed class TaskStoreData : StoreRecord<TaskStoreData>
{
    [JsonInclude, JsonPropertyName("IsDirty")]
    internal bool StoredIsDirty { get => IsDirty; set => IsDirty = value; }

    /// <summary>The tasks are unlocked.</summary>
    public bool IsUnlock { get; set => Change(ref field, value); }

    /// <summary>Tasks finished ever.</summary>
    public int SumFinishCount { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public List<int> DealTask { get; set; } = [];

    /// <summary>Kept.</summary>
    public List<int> DealFinishedTask { get; set; } = [];

    /// <summary>The day the task progress belongs to.</summary>
    public long DayIndex { get; set => Change(ref field, value); }

    /// <summary>The week the task progress belongs to.</summary>
    public long WeekIndex { get; set => Change(ref field, value); }

    /// <summary>Task experience of the week.</summary>
    public int WeekExperience { get; set => Change(ref field, value); }

    /// <summary>Task experience of the day.</summary>
    public int DailyExperience { get; set => Change(ref field, value); }

    /// <summary>Reward boxes already opened.</summary>
    public List<int> RewardObtained { get; set; } = [];

    /// <summary>Finished fixed tasks.</summary>
    public List<int> FinishedFixTask { get; set; } = [];

    /// <summary>Task win streak.</summary>
    public int WinStreak { get; set => Change(ref field, value); }

    /// <summary>Best task win streak.</summary>
    public int MaxWinStreak { get; set => Change(ref field, value); }

    /// <summary>Play time counted for the tasks.</summary>
    public long UsingTime { get; set => Change(ref field, value); }

    /// <summary>Cards collected for the tasks.</summary>
    public int CollectCard { get; set => Change(ref field, value); }

    /// <summary>Games completed for the tasks.</summary>
    public int CompleteGames { get; set => Change(ref field, value); }

    /// <summary>Props used for the tasks, keyed by name.</summary>
    public Dictionary<PropType, int> UsingProp { get; set; } = [];

    /// <summary>Kept.</summary>
    public int RefreshAllCount { get; set => Change(ref field, value); }

    /// <summary>Not stored.</summary>
    [JsonIgnore] public bool IsAllFinish { get; set; }

    /// <summary>Not stored.</summary>
    [JsonIgnore] public int LastDays { get; set; }

    /// <summary>Not stored.</summary>
    [JsonIgnore] public int TodayFinishCount { get; set; }

    /// <summary>Not stored.</summary>
    [JsonIgnore] public int TodayRefreshCount { get; set; }

    /// <summary>Not stored.</summary>
    [JsonIgnore] public int OneDayMaxRefreshCount { get; set; } = 1;

    /// <summary>Fresh-install values.</summary>
    public override void Reset()
    {
        IsUnlock = false;
        SumFinishCount = 0;
        DealTask = [];
        DealFinishedTask = [];
        DayIndex = 0;
        WeekIndex = 0;
        WeekExperience = 0;
        DailyExperience = 0;
        RewardObtained = [];
        FinishedFixTask = [];
        WinStreak = 0;
        MaxWinStreak = 0;
        UsingTime = 0;
        CollectCard = 0;
        CompleteGames = 0;
        UsingProp = [];
        RefreshAllCount = 0;
        IsAllFinish = false;
        LastDays = 0;
        TodayFinishCount = 0;
        TodayRefreshCount = 0;
        OneDayMaxRefreshCount = 1;
    }
}
