using System.Text.Json.Serialization;
using Patience.Game.Persistence.Store;

namespace Patience.Game.Persistence.Records;

/// <summary>The weekly gem event.</summary>
public sealed class GemData : StoreRecord<GemData>
{
    /// <summary>The event was open when the current game started.</summary>
    public bool IsOpenWhenGameStart { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public int CurEventId { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public int CurMaxLevel { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public int CurSumPts { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public int CurDaySumPts { get; set => Change(ref field, value); }

    /// <summary>The event's daily review was sent.</summary>
    public bool HasSendReview { get; set => Change(ref field, value); }

    /// <summary>The day's level for the event review.</summary>
    public int CurDayMaxLevel { get; set => Change(ref field, value); }

    /// <summary>Days played in the event.</summary>
    public int CurEventPlayDays { get; set => Change(ref field, value); }

    /// <summary>The end-of-event review was sent.</summary>
    public bool SendEndReview { get; set => Change(ref field, value); }

    /// <summary>Highest reward level granted.</summary>
    public int RewardMethodRLevel { get; set => Change(ref field, value); }

    /// <summary>Highest reward level unlocked.</summary>
    public int RewardMethodULevel { get; set => Change(ref field, value); }

    /// <summary>Configuration id of the current weekly event.</summary>
    public int RewardMethodEventId { get; set => Change(ref field, value); }

    /// <summary>Gems collected in the event.</summary>
    public int RewardMethodGemCount { get; set => Change(ref field, value); }

    /// <summary>Gem collection is active in the current game.</summary>
    public bool IsOpenRewardInGame { get; set => Change(ref field, value); }

    /// <summary>Permanent event configuration id.</summary>
    public int PermanentCfId { get; set => Change(ref field, value); }

    /// <summary>Index of the permanent event.</summary>
    public int PermanentIndex { get; set => Change(ref field, value); } = -1;

    /// <summary>Rewards are granted automatically.</summary>
    public bool IsAutoReward { get; set => Change(ref field, value); }

    /// <summary>Cards that hold reward gems in the current game.</summary>
    public List<int> RewardCardIndex { get; set; } = [];

    /// <summary>Kept: past events by day.</summary>
    [JsonInclude, JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
    public Dictionary<long, GemHistoryData> HistoryDatas { get; internal set; } = [];

    /// <summary>Not stored.</summary>
    [JsonIgnore] public bool IsCanOpen { get; set; }

    /// <summary>Not stored.</summary>
    [JsonIgnore] public bool HasShowUnlockGuide { get; set; }

    /// <summary>Not stored.</summary>
    [JsonIgnore] public bool HasShowOpenGuide { get; set; }

    /// <summary>Not stored.</summary>
    [JsonIgnore] public bool HasShowEndGuide { get; set; }

    /// <summary>Not stored.</summary>
    [JsonIgnore] public bool HasShowMergeGuide { get; set; }

    /// <summary>Not stored.</summary>
    [JsonIgnore] public bool HasShowGemBarGuide { get; set; }

    /// <summary>Not stored.</summary>
    [JsonIgnore] public bool IsCollectedInResult { get; set; }

    /// <summary>Not stored.</summary>
    [JsonIgnore] public DateTime CurOpenTime { get; set; }

    /// <summary>Not stored.</summary>
    [JsonIgnore] public bool RewardGemGuide { get; set; }

    /// <summary>Clears the state of one event.</summary>
    public void RenewData()
    {
        HasShowOpenGuide = false;
        HasShowEndGuide = false;
        IsOpenWhenGameStart = false;
        IsCollectedInResult = false;
        RewardGemGuide = false;
        SendEndReview = false;
        IsOpenRewardInGame = false;
        IsAutoReward = false;
        CurEventId = -1;
        CurMaxLevel = 0;
        CurSumPts = 0;
        CurDayMaxLevel = 0;
        CurDaySumPts = 0;
        CurEventPlayDays = 0;
        RewardMethodRLevel = 0;
        RewardMethodULevel = 0;
        RewardMethodGemCount = 0;
        PermanentCfId = 0;
        RewardMethodEventId = -1;
        CurOpenTime = default;
        RewardCardIndex.Clear();
    }

    /// <summary>Fresh-install values.</summary>
    public override void Reset()
    {
        RenewData();
        IsCanOpen = false;
        HasShowUnlockGuide = false;
        HasShowMergeGuide = false;
        HasShowGemBarGuide = false;
        HasSendReview = false;
        HistoryDatas.Clear();
        PermanentIndex = -1;
    }

    internal override void AfterRead()
    {
        foreach (var key in HistoryDatas.Where(pair => pair.Value is null).Select(pair => pair.Key).ToList())
            HistoryDatas.Remove(key);
    }
}
