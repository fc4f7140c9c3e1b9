using Patience.Game.Engine.Model;
using Patience.Game.Features.Common;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Records;
using Patience.Game.Persistence.Store;

namespace Patience.Game.Features.Gem;

/// <summary>
/// The weekly gem event: which suit hides gems this week, the gem count and the ladder of rewards it climbs.
/// Each Monday starts the next event of the rotation with a fresh count.
/// </summary>
public sealed class GemDataManager
{
    /// <summary>Days per event.</summary>
    public const int PermanentCycle = 7;

    /// <summary>Day 0 of the rotation, a Monday.</summary>
    public static readonly DateTime StartDate = new(2022, 12, 26);

    readonly BusListeners _listeners = new();
    readonly List<GemRewardInfo> _rewards = new(23);
    readonly Dictionary<int, int> _index2Id = [];
    int _configId;
    int _indexStart;
    int _indexEnd;

    GemDataManager()
    {
    }

    /// <summary>The single instance.</summary>
    public static GemDataManager? Instance { get; private set; }

    static GemData Store => GemData.Data;

    /// <summary>This week's event has a suit and the feature is unlocked.</summary>
    public bool IsGemOpen { get; private set; }

    /// <summary>The end of this week's event, the next Monday 00:00.</summary>
    public DateTime GemExpiredTime { get; private set; }

    /// <summary>This week's gem suit; None while closed.</summary>
    public CardStyle CollectCardStyle { get; private set; }

    /// <summary>Whether gems are collected in the current game (fixed at its start and saved).</summary>
    public bool IsOpenRewardGemGame { get => Store.IsOpenRewardInGame; set => Store.IsOpenRewardInGame = value; }

    /// <summary>The current event's id, −1 when none.</summary>
    public int RewardMethodEventId => Store.RewardMethodEventId;

    /// <summary>Gems collected this week.</summary>
    public int GemCount => Store.RewardMethodGemCount;

    /// <summary>Levels whose rewards were handed out.</summary>
    public int RewardMethodRLevel => Store.RewardMethodRLevel;

    /// <summary>Levels whose unlock was shown.</summary>
    public int RewardMethodULevel => Store.RewardMethodULevel;

    /// <summary>Week number of the stored event.</summary>
    public int PermanentIndex => Store.PermanentIndex;

    /// <summary>Ladder id of the stored event.</summary>
    public int PermanentCfId => Store.PermanentCfId;

    /// <summary>Rewards are granted as soon as a level is reached.</summary>
    public bool IsAutoReward => Store.IsAutoReward;

    /// <summary>The translation key of the event's name, null when there is no event row.</summary>
    public string? PermanentName => ConfGameReward.Get(RewardMethodEventId)?.Name;

    /// <summary>The event row of this week, if any.</summary>
    public ConfGameReward? EventRow => ConfGameReward.Get(RewardMethodEventId);

    ConfGameRewardInfo? Ladder => ConfGameRewardInfo.Get(Store.PermanentCfId);

    /// <summary>Makes the instance.</summary>
    public static GemDataManager Create() => Instance = new GemDataManager();

    /// <summary>Forgets the instance.</summary>
    public static void Reset()
    {
        Instance?._listeners.RemoveAll();
        Instance = null;
    }

    /// <summary>The start-up sequence's daily review bookkeeping, once the engine is ready.</summary>
    public static void RenewGemDailyData()
    {
        if (Instance is { IsGemOpen: true })
            DailyReview();
    }

    /// <summary>Builds the rotation, opens this week and follows day changes.</summary>
    public void Init(int perConfigId)
    {
        _configId = perConfigId;
        BuildRotation();
        OpenWeek();
        _listeners.Add<int>(MessageCmd.OnCrossDay, OnCrossDay);
    }

    /// <summary>A level-up may have unlocked the event: open the week again.</summary>
    public void UpdateForLevel(int level)
    {
        _ = level;
        OpenWeek();
    }

    /// <summary>Whether the event is open this week.</summary>
    public bool IsOpen() => CollectCardStyle != CardStyle.None && IsGemOpen;

    /// <summary>Whether gems are collected in the current game.</summary>
    public bool IsRewardActivity() => IsOpenRewardGemGame;

    /// <summary>Whether gems apply to the game being started or played.</summary>
    public bool IsValidInGame() => Store.IsOpenWhenGameStart || Store.IsOpenRewardInGame;

    /// <summary>Whether rewards are granted at once.</summary>
    public bool IsAutoCollectReward() => IsOpen() && Store.IsAutoReward;

    /// <summary>The ladder as shown.</summary>
    public IReadOnlyList<GemRewardInfo> GetRewardInfo() => _rewards;

    /// <summary>The top level while open, else 1.</summary>
    public int GetMaxRewardLevel() => IsGemOpen ? Ladder?.MaxLevel ?? 1 : 1;

    /// <summary>Levels reached by the gem count.</summary>
    public int GetRewardCurLevel()
    {
        var max = GetMaxRewardLevel();
        if (max < 1)
            return max;
        var level = 0;
        while (level < max && GemCount >= Collect(level + 1))
            level++;
        return level;
    }

    /// <summary>The level after the current one, at most the top.</summary>
    public int GetRewardNextLevel() => Math.Min(GetMaxRewardLevel(), GetRewardCurLevel() + 1);

    /// <summary>(gems into the current step, gems it needs); (−1, −1) when no further reward exists.</summary>
    public (int Have, int Need) GetRewardProgress()
    {
        var current = GetRewardCurLevel();
        var floor = Collect(current);
        var need = Collect(GetRewardNextLevel()) - floor;
        var have = GemCount - floor;
        if (need <= 0 && IsRepeatMode())
        {
            need = Ladder!.RepeatCount;
            have = (GemCount - floor) % need;
        }
        return need <= 0 ? (-1, -1) : (have, need);
    }

    /// <summary>The first level not yet reached, else the repeat reward.</summary>
    public GemRewardInfo GetNextProp() => FirstLevel(threshold => GemCount < threshold);

    /// <summary>The level the last gem reached or works towards, else the repeat reward.</summary>
    public GemRewardInfo GetCurrentProp() => FirstLevel(threshold => threshold >= GemCount);

    /// <summary>Whether a level is reached but not handed out, or a repeat reward is due.</summary>
    public bool HasReward() => Store.RewardMethodRLevel < GetRewardCurLevel() || IsRepeatRewardDue();

    /// <summary>Whether nothing more can be won this week.</summary>
    public bool IsAllRewardFetched() =>
        IsOpen() ? GetNextProp().Type == PropType.None : GetRewardCurLevel() == GetMaxRewardLevel();

    /// <summary>Whether the gem count has reached the top level plus one repeat.</summary>
    public bool IsUnlockedRepeatReward() => Ladder is { } ladder && GemCount >= Collect(ladder.MaxLevel) + ladder.RepeatCount;

    /// <summary>Adds gems to the week's count.</summary>
    public void AddRewardGem(int count) => Store.RewardMethodGemCount += count;

    /// <summary>Stores the levels handed out.</summary>
    public void SetRewardLevel(int level) => Store.RewardMethodRLevel = level;

    /// <summary>Stores the levels shown unlocked.</summary>
    public void SetUnlockLevel(int level) => Store.RewardMethodULevel = level;

    /// <summary>The cards of the current game that hide a gem, sorted.</summary>
    public IReadOnlyList<int> RewardCards => Store.RewardCardIndex;

    /// <summary>Stores the cards that hide a gem, sorted.</summary>
    public void SetRewardGem(IEnumerable<int> cards)
    {
        Store.RewardCardIndex.Clear();
        Store.RewardCardIndex.AddRange(cards.Order());
        Store.IsDirty = true;
    }

    /// <summary>No card hides a gem any more.</summary>
    public void ClearRewardGem()
    {
        Store.RewardCardIndex.Clear();
        Store.IsDirty = true;
    }

    /// <summary>Takes the gem of a card, when it hides one.</summary>
    public bool TryGetRewardGem(int cardIndex)
    {
        var at = Store.RewardCardIndex.BinarySearch(cardIndex);
        if (at < 0)
            return false;
        Store.RewardCardIndex.RemoveAt(at);
        Store.IsDirty = true;
        return true;
    }

    void OnCrossDay(int days)
    {
        _ = days;
        Store.HasSendReview = false;
        OpenWeek();
    }

    void BuildRotation()
    {
        _index2Id.Clear();
        _indexStart = _indexEnd = 0;
        foreach (var row in ConfGameReward.Data?.Values ?? [])
        {
            _index2Id[row.Index] = row.ID;
            _indexEnd = Math.Max(_indexEnd, row.Index);
            _indexStart = Math.Min(_indexStart, row.Index);
        }
    }

    void OpenWeek()
    {
        CollectCardStyle = CardStyle.None;
        IsGemOpen = false;
        EndReview();
        if (!CommonHandler.IsConditionFunctionMet(ConditionFunction.Gem))
            return;
        var now = StoreEnvironment.Now;
        if (now < StartDate)
            return;
        var week = (int)((now - StartDate).TotalDays / PermanentCycle);
        if (week != Store.PermanentIndex)
        {
            var ended = Store.RewardMethodEventId;
            Renew(week);
            if (ConfGameReward.Get(ended) is not null)
                Messager.Dispatch(MessageCmd.EndRewardGemActivity, ended);
        }
        var key = MathUtil.Repeat(Store.PermanentIndex, _indexStart, _indexEnd);
        if (!_index2Id.TryGetValue(key, out var id) || ConfGameReward.Get(id) is not { } row)
        {
            D.Error("[GemDataManager] No gem event for rotation key {0}", key);
            return;
        }
        Store.RewardMethodEventId = id;
        CollectCardStyle = row.Card;
        IsGemOpen = row.Card != CardStyle.None;
        GemExpiredTime = StartDate.AddDays(PermanentCycle * (Store.PermanentIndex + 1));
        BuildLadder();
        Messager.Dispatch(MessageCmd.StartRewardGemActivity, Store.RewardMethodEventId);
    }

    void Renew(int week)
    {
        Store.RenewData();
        Store.PermanentIndex = week;
        Store.PermanentCfId = _configId;
        Store.RewardMethodULevel = 0;
        Store.RewardMethodRLevel = 0;
        Store.IsAutoReward = true;
    }

    void BuildLadder()
    {
        _rewards.Clear();
        if (Ladder is not { } ladder)
        {
            D.Error("[GemDataManager] No gem ladder {0}", Store.PermanentCfId);
            return;
        }
        var count = Math.Min(ladder.Rewards.Count, ladder.RewardsDesc.Count);
        for (var i = 1; i < count; i++)
            _rewards.Add(new GemRewardInfo(i, (PropType)ladder.Rewards[i], ladder.RewardsDesc[i], false));
        if (IsRepeatMode())
            _rewards.Add(RepeatReward(ladder));
    }

    GemRewardInfo FirstLevel(Func<int, bool> stopsAt)
    {
        if (Ladder is not { } ladder)
            return new GemRewardInfo(1, PropType.None, 0, true);
        for (var i = 1; i <= ladder.MaxLevel; i++)
        {
            if (stopsAt(Collect(i)))
                return new GemRewardInfo(i, (PropType)At(ladder.Rewards, i), At(ladder.RewardsDesc, i), false);
        }
        return RepeatReward(ladder);
    }

    GemRewardInfo RepeatReward(ConfGameRewardInfo ladder) =>
        new(ladder.MaxLevel + 1, IsRepeatMode() ? (PropType)ladder.RepeatReward : PropType.None, ladder.RepeatRCount, true);

    bool IsRepeatMode() => IsOpen() && Store.IsAutoReward && Ladder is { RepeatCount: > 0 };

    bool IsRepeatRewardDue()
    {
        if (!IsRepeatMode())
            return false;
        var ladder = Ladder!;
        var top = Collect(ladder.MaxLevel);
        return GemCount >= top + ladder.RepeatCount && (GemCount - top) % ladder.RepeatCount == 0;
    }

    // A level past the end of the list counts as out of reach, so a short row cannot hand out rewards it lacks.
    int Collect(int level) => Ladder is { } ladder ? level < ladder.Collects.Count ? ladder.Collects[level] : int.MaxValue : int.MaxValue;

    static int At(IReadOnlyList<int> list, int index) => index < list.Count ? list[index] : 0;

    void EndReview()
    {
        if (Store.SendEndReview)
            return;
        DailyReview();
        Store.SendEndReview = true;
    }

    static void DailyReview()
    {
        if (Store.HasSendReview)
            return;
        Store.HasSendReview = true;
        Store.CurEventPlayDays++;
        Store.CurDayMaxLevel = Store.CurMaxLevel;
        Store.CurDaySumPts = Store.CurSumPts;
    }
}
