using System.Globalization;
using Patience.Game.Features.Props;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;
using Patience.Game.Persistence.Store;
using Patience.Toolkit.Drawing;

namespace Patience.Game.Features.Dc;

/// <summary>
/// The daily challenge: completed days and their coins per month, the trophies of months with seven coins,
/// and the day's stage run (chances, three buffs, ten stages whose stage 1, 5 and 10 pay boxes and whose
/// last pays the day's coin).
/// </summary>
public sealed class DcDataManager
{
    /// <summary>The first month the calendar offers.</summary>
    public static readonly DateTime StartTime = new(2019, 1, 1);

    /// <summary>Coins a month needs for its trophy.</summary>
    public const int CoinsForCup = 7;

    /// <summary>Coins from which the trophy shows its second picture.</summary>
    public const int CoinsForSilver = 14;

    /// <summary>The first stage of a day.</summary>
    public const int FirstStage = 1;

    /// <summary>The last stage of a day.</summary>
    public const int LastStage = 10;

    /// <summary>The stage of a finished day.</summary>
    public const int FinishedStage = 11;

    /// <summary>Chances a day starts with.</summary>
    public const int DailyPower = 5;

    /// <summary>The trophy atlas.</summary>
    public const string TrophyAtlas = "Atlas/Trophy";

    /// <summary>Key of January's name; the other months follow.</summary>
    public const int MonthKeyBase = 46;

    readonly Dictionary<string, int> _monthCoins = [];
    readonly List<TrophyData> _trophies = [];
    readonly List<int> _nextBuff = [];
    bool _trophyBuilt;
    int _currentTrophy;
    int _totalTrophy;
    Action<int, int>? _trophyListener;

    DcDataManager()
    {
    }

    /// <summary>The single instance.</summary>
    public static DcDataManager? Inst { get; private set; }

    /// <summary>The saved record.</summary>
    public static DcData DcData => DcData.Data;

    /// <summary>The stage rewards: a box at stages 1, 5 and 10, and the day's coin with the last.</summary>
    public static IReadOnlyList<BuffDcStageRewardInfo> RewardInfo { get; } =
    [
        new(1, [new(BuffDcStageReward.Treasure, 0)]),
        new(5, [new(BuffDcStageReward.Treasure, 1)]),
        new(10, [new(BuffDcStageReward.Treasure, 2), new(BuffDcStageReward.Coin, 1)]),
    ];

    static readonly BuffDcStageRewardInfo NoReward = new(0, []);

    /// <summary>Whether the challenge is unlocked.</summary>
    public bool IsOpenDc { get; private set; }

    /// <summary>The day's challenge is always the stage challenge.</summary>
    public bool IsBuffDc => true;

    /// <summary>A calendar challenge was just completed and its coin has not flown yet.</summary>
    public bool NeedCollectCoinAnimation { get; set; }

    /// <summary>The day chosen on the challenge screen.</summary>
    public DateTime SelectDate { get; set; }

    /// <summary>The run being played.</summary>
    public BuffDcGameSessionData Session { get; } = new();

    /// <summary>The box the last stage won, empty when none; cleared when the win flow ends.</summary>
    public TreasureBoxResult BoxResult { get; private set; }

    /// <summary>Makes the single instance.</summary>
    public static DcDataManager Create() => Inst = new DcDataManager();

    /// <summary>Forgets the instance, for a fresh launch.</summary>
    public static void Reset() => Inst = null;

    /// <summary>Today at midnight, on the local clock.</summary>
    public static DateTime CurrentDay => StoreEnvironment.Now.Date;

    /// <summary>Whole days since 1970-01-01 of a date.</summary>
    public static long DayOf(DateTime date) => DcData.DayNumber(date);

    /// <summary>The date of a day number.</summary>
    public static DateTime DateOf(long day) => DateTimeExtension.ZeroTime.AddDays(day);

    /// <summary>Sets up from the saved days: month coins, trophies and the day's run.</summary>
    public void Init(bool isOpenDc)
    {
        IsOpenDc = isOpenDc;
        _monthCoins.Clear();
        foreach (var day in DcData.CompletedDateTimes)
            AddMonthCoin(FormatCoinKey(DateOf(day)));
        InitTrophy();
        if (IsOpenDc)
            InitBuffDc();
    }

    // ---- Calendar and trophies ---------------------------------------------------------------------

    /// <summary>Whether a day is completed.</summary>
    public bool CheckCompletedDc(DateTime date) => DcData.CompletedDateTimes.Contains(DayOf(date));

    /// <summary>Marks a day completed, pays its month's coin, and counts a trophy at the month's seventh.</summary>
    public void UpdateDcData(DateTime date)
    {
        if (CheckCompletedDc(date))
            return;
        DcData.AddCompleteDate(date);
        var key = FormatCoinKey(date);
        AddMonthCoin(key);
        if (_monthCoins[key] == CoinsForCup)
            AddCurrentTrophy();
    }

    /// <summary>Unmarks a completed day, taking its trophy back when its month falls below seven.</summary>
    public void RemoveDcData(DateTime date)
    {
        if (!CheckCompletedDc(date))
            return;
        var key = FormatCoinKey(date);
        if (_monthCoins.GetValueOrDefault(key) == CoinsForCup)
            RemoveCurrentTrophy();
        DcData.RemoveCompleteDate(date);
        RemoveMonthCoin(key);
    }

    /// <summary>The month key of a date, "2024/3".</summary>
    public static string FormatCoinKey(DateTime date) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", date.Year, date.Month);

    /// <summary>One more coin for a month.</summary>
    public void AddMonthCoin(string key) => _monthCoins[key] = _monthCoins.GetValueOrDefault(key) + 1;

    /// <summary>One coin less for a month that has any.</summary>
    public void RemoveMonthCoin(string key)
    {
        if (_monthCoins.TryGetValue(key, out var n))
            _monthCoins[key] = Math.Max(0, n - 1);
    }

    /// <summary>Coins of the date's month.</summary>
    public int GetMonthCoinNumber(DateTime date) => _monthCoins.GetValueOrDefault(FormatCoinKey(date));

    /// <summary>Whether the date's month has its trophy (with <paramref name="isEqual"/>: exactly seven coins).</summary>
    public bool CheckMonthHasCup(DateTime date, bool isEqual)
    {
        var coins = GetMonthCoinNumber(date);
        return isEqual ? coins == CoinsForCup : coins > CoinsForCup - 1;
    }

    /// <summary>"coins/days" of the date's month, one coin less before its animation.</summary>
    public string GetMonthProgress(DateTime date, bool isPreAnim) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", GetMonthCoinNumber(date) - (isPreAnim ? 1 : 0), DateTime.DaysInMonth(date.Year, date.Month));

    /// <summary>The trophy picture for a coin count: 1 below 14, 3 for a full month, else 2.</summary>
    public static int GetMaxTrophyImageIndex(DateTime date, int coinCount, bool isPreAnim)
    {
        var n = coinCount - (isPreAnim ? 1 : 0);
        if (n >= DateTime.DaysInMonth(date.Year, date.Month))
            return 3;
        return n < CoinsForSilver ? 1 : 2;
    }

    /// <summary>The name of a month's trophy picture, "trophy_3_2".</summary>
    public static string TrophySpriteName(DateTime date, int id) => string.Format(CultureInfo.InvariantCulture, "trophy_{0}_{1}", date.Month, id);

    /// <summary>A month's trophy picture.</summary>
    public static Sprite? GetTrophySprite(DateTime date, int id) => ResManager.GetSpriteFromPool(TrophyAtlas, TrophySpriteName(date, id), false);

    /// <summary>The translated name of a month (1 to 12).</summary>
    public static string MonthName(int month) => LocaleManager.Translate((month + MonthKeyBase).ToString(CultureInfo.InvariantCulture));

    /// <summary>The trophy list, rebuilt when a new month has begun since it was built.</summary>
    public IReadOnlyList<TrophyData> GetTrophyDataList()
    {
        var last = _trophies.Count > 0 && _trophies[^1].Trophies.Count > 0 ? _trophies[^1].Trophies[^1].DateTime : DateTime.MinValue;
        if (!last.IsSameMonth(CurrentDay))
            InitTrophyDataList();
        return _trophies;
    }

    /// <summary>Trophies owned.</summary>
    public int CurrentTrophy => _currentTrophy;

    /// <summary>Trophies possible (months offered so far).</summary>
    public int TotalTrophy => _totalTrophy;

    /// <summary>Builds the trophy list once.</summary>
    public void InitTrophy()
    {
        if (!_trophyBuilt)
            InitTrophyDataList();
    }

    void InitTrophyDataList()
    {
        _trophyBuilt = true;
        _trophies.Clear();
        _currentTrophy = 0;
        _totalTrophy = 0;
        var today = CurrentDay;
        for (var month = StartTime; month < today || month.IsSameMonth(today); month = month.AddMonths(1))
        {
            if (_trophies.Count == 0 || _trophies[^1].Year != month.Year.ToString(CultureInfo.InvariantCulture))
                _trophies.Add(new TrophyData(month.Year.ToString(CultureInfo.InvariantCulture)));
            _trophies[^1].Trophies.Add(new TrophyItemData(month, MonthName(month.Month)));
            _totalTrophy++;
            if (GetMonthCoinNumber(month) > CoinsForCup - 1)
                _currentTrophy++;
        }
        NotifyTrophyChange();
    }

    /// <summary>Makes the single trophy listener (replacing any other) and tells it the counts at once.</summary>
    public void RegisterTrophyChangeListener(Action<int, int> listener)
    {
        _trophyListener = listener;
        NotifyTrophyChange();
    }

    /// <summary>Forgets the trophy listener.</summary>
    public void UnRegisterTrophyChangeListener() => _trophyListener = null;

    /// <summary>Tells the listener the owned and possible counts.</summary>
    public void NotifyTrophyChange() => _trophyListener?.Invoke(_currentTrophy, _totalTrophy);

    /// <summary>One trophy more.</summary>
    public void AddCurrentTrophy()
    {
        _currentTrophy++;
        NotifyTrophyChange();
    }

    /// <summary>One trophy less.</summary>
    public void RemoveCurrentTrophy()
    {
        _currentTrophy--;
        NotifyTrophyChange();
    }

    /// <summary>Records whether the challenge is unlocked; unlocking starts the day's run.</summary>
    public void SetIsOpenDc(bool isUnlock)
    {
        if (isUnlock == IsOpenDc)
            return;
        IsOpenDc = isUnlock;
        if (isUnlock)
            ResetBuffDcData();
    }

    /// <summary>Stores whether the coin of a calendar challenge still has to fly.</summary>
    public void SetNeedCollectCoinAnimation(bool value) => NeedCollectCoinAnimation = value;

    // ---- The stage run -------------------------------------------------------------------------------

    /// <summary>Today's buff ids.</summary>
    public IReadOnlyList<int> Buff => DcData.Buff;

    /// <summary>Chances left today.</summary>
    public int Power
    {
        get => DcData.BuffDcPower;
        set => DcData.BuffDcPower = value;
    }

    /// <summary>Day number of the last daily reset.</summary>
    public long Day
    {
        get => DcData.BuffDcDay;
        set => DcData.BuffDcDay = value;
    }

    /// <summary>The day of the run.</summary>
    public long GameDay => Session.Day;

    /// <summary>The buffs of the run.</summary>
    public IReadOnlyList<int> GameBuff => Session.Buff;

    /// <summary>The stage of the run.</summary>
    public int GameStage => Session.Stage;

    /// <summary>Whether the compensation help was shown.</summary>
    public bool HasShowBuffDcCompensateGuide => DcData.HasShowBuffDcCompensateGuide;

    /// <summary>Stores whether the compensation help was shown.</summary>
    public void SetHasShowBuffDcCompensateGuide(bool value) => DcData.HasShowBuffDcCompensateGuide = value;

    /// <summary>The buffs drawn for the next daily reset.</summary>
    public void SetNextBuff(IEnumerable<int> random)
    {
        _nextBuff.Clear();
        _nextBuff.AddRange(random);
    }

    /// <summary>Today's buffs become the drawn ones.</summary>
    public void RandomBuff()
    {
        DcData.Buff.Clear();
        DcData.Buff.AddRange(_nextBuff);
        DcData.IsDirty = true;
    }

    /// <summary>At start-up: the day's run, or a fresh day when the last reset was another day.</summary>
    public void InitBuffDc()
    {
        SetSelectDate(DcData.CurrentDcDateDay);
        if (DayOf(CurrentDay) == Day)
            SyncGameSession(DcData.CurrentDcDateDay);
        else
            ResetBuffDcData();
        Messager.Dispatch(MessageCmd.OnBuffDcRefresh);
    }

    /// <summary>A fresh day: five chances and new buffs; every day keeps its stage.</summary>
    public void ResetBuffDcData()
    {
        Power = DailyPower;
        Day = DayOf(CurrentDay);
        RandomBuff();
        SyncGameSession(DcData.CurrentDcDateDay);
    }

    /// <summary>A day change: a fresh day once the challenge is unlocked.</summary>
    public void OnCrossDay(int days)
    {
        if (days <= 0 || !IsOpenDc)
            return;
        ResetBuffDcData();
        Messager.Dispatch(MessageCmd.OnBuffDcRefresh);
    }

    /// <summary>
    /// Chooses today when no day of the calendar is chosen: a player whose challenge opened during the session,
    /// or whose record names no challenge day yet, would otherwise be shown the calendar's first month.
    /// </summary>
    public void EnsureSelectDate()
    {
        if (SelectDate.Date < StartTime || SelectDate.Date > CurrentDay.Date)
            SetSelectDate(CurrentDay);
    }

    /// <summary>Chooses a day and announces it.</summary>
    public void SetSelectDate(DateTime date)
    {
        SelectDate = date;
        Messager.Dispatch(MessageCmd.OnSelectDayChange, date);
    }

    /// <summary>Spends chances; false, changing nothing, when there are too few.</summary>
    public bool CostPower(int power)
    {
        if (Power < power)
            return false;
        Power -= power;
        Messager.Dispatch(MessageCmd.OnBuffDcRefresh);
        return true;
    }

    /// <summary>Adds chances.</summary>
    public void AddPower(int power)
    {
        Power += power;
        Messager.Dispatch(MessageCmd.OnBuffDcRefresh);
    }

    /// <summary>The stage a day has reached: 11 once completed, else its stored stage, else 1.</summary>
    public int GetDateTimeStage(DateTime date)
    {
        if (CheckCompletedDc(date))
            return FinishedStage;
        return DcData.DateTimeStages.TryGetValue(DayOf(date), out var stage) ? stage : FirstStage;
    }

    /// <summary>Stores a day's stage.</summary>
    public void SetDateTimeStage(long day, int newStage)
    {
        DcData.DateTimeStages[day] = newStage;
        DcData.IsDirty = true;
    }

    /// <summary>Makes the run that of a day, under today's buffs.</summary>
    public void SyncGameSession(DateTime date)
    {
        Session.Day = DayOf(date);
        Session.Stage = GetDateTimeStage(date);
        Session.Buff = [.. DcData.Buff];
        Session.IsComplete = Session.Stage > LastStage;
    }

    /// <summary>Whether the run's day is finished.</summary>
    public bool IsBuffDcCompleted() => Session.IsComplete;

    /// <summary>Moves the run to a stage, kept within 1 to 10, and stores it for the run's day.</summary>
    public void SetStage(int stage)
    {
        Session.Stage = Math.Clamp(stage, FirstStage, LastStage);
        SetDateTimeStage(Session.Day, Session.Stage);
    }

    /// <summary>Marks the run's day finished.</summary>
    public void SetBuffDcCompleted()
    {
        Session.IsComplete = true;
        SetDateTimeStage(Session.Day, FinishedStage);
    }

    /// <summary>What the run's stage pays, or nothing.</summary>
    public BuffDcStageRewardInfo GetReward() => RewardInfo.FirstOrDefault(r => r.Stage == Session.Stage) ?? NoReward;

    /// <summary>Records the box the last stage won.</summary>
    public void SetBoxReward(TreasureBoxResult result) => BoxResult = result;

    /// <summary>Forgets the box of the last stage.</summary>
    public void ClearBoxReward() => BoxResult = default;
}
