using Patience.Game.Persistence.Store;

namespace Patience.Game.Persistence.Records;

/// <summary>App-wide state: days, first session, magic wands, difficulty and prompts.</summary>
public sealed class GeneralData : StoreRecord<GeneralData>, Engine.Deals.ILadderState
{
    /// <summary>The first launch after install.</summary>
    public bool IsFirstSession { get; set => Change(ref field, value); }

    /// <summary>A rewarded video was requested for free diamonds or a magic wand.</summary>
    public bool HasPlayVideo { get; set => Change(ref field, value); }

    /// <summary>Version first installed.</summary>
    public string? FirstVersion { get; set => Change(ref field, value); } = "1.0.0";

    /// <summary>Time of the first launch.</summary>
    public DateTime FirstTime { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public float GameRealTime { get; set => Change(ref field, value); }

    /// <summary>Time of the last game that ended without failing.</summary>
    public DateTime LastFinishTime { get; set => Change(ref field, value); }

    /// <summary>Games won.</summary>
    public int WinCount { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public int RandomIndex { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public int RandomCount { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public int HasRandomCount { get; set => Change(ref field, value); }

    /// <summary>Magic wands held.</summary>
    public int MagicWandTotalCount { get; set => Change(ref field, value); } = 2;

    /// <summary>The day of the last day-change check.</summary>
    public DateTime LastDay { get; set => Change(ref field, value); }

    /// <summary>Days on which the application was used.</summary>
    public int LiveDayCount { get; set => Change(ref field, value); }

    /// <summary>Today has been counted as a live day.</summary>
    public bool IsLiveDay { get; set => Change(ref field, value); }

    /// <summary>Whole calendar days since the first launch.</summary>
    public int PlayDays { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public int GuideDays { get; set => Change(ref field, value); } = -1;

    /// <summary>Days on which the welcome screen was shown.</summary>
    public int WelcomeDays { get; set => Change(ref field, value); }

    /// <summary>The welcome screen was shown today.</summary>
    public bool HasShowWelcomeToday { get; set => Change(ref field, value); }

    /// <summary>The custom-table screen was opened.</summary>
    public bool HasOpenCustomDesk { get; set => Change(ref field, value); }

    /// <summary>The rate-us prompt was completed.</summary>
    public bool HasShowRateUs { get; set => Change(ref field, value); }

    /// <summary>Times the rate-us dialog was shown.</summary>
    public int ShowRateUsCount { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public bool HasShowCongratulation { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public bool HasShowFishGuide { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public bool HasShowFishWel { get; set => Change(ref field, value); }

    /// <summary>Flip counter reported with the daily review.</summary>
    public int LastFlipCount { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public int CardSetIndex { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public int LastWinningId { get; set => Change(ref field, value); }

    /// <summary>Total play time in seconds.</summary>
    public int TotalTime { get; set => Change(ref field, value); }

    /// <summary>Win streak of the dynamic difficulty.</summary>
    public int DynamicWinningStreakCount { get; set => Change(ref field, value); }

    /// <summary>Loss streak of the dynamic difficulty.</summary>
    public int DynamicFailStreakCount { get; set => Change(ref field, value); }

    /// <summary>Dynamic-difficulty deal index.</summary>
    public int DynamicId { get; set => Change(ref field, value); }

    /// <summary>A random or winnable deal was won without the magic wand.</summary>
    public bool IsCurrentWin { get; set => Change(ref field, value); }

    /// <summary>Play time of the first game.</summary>
    public float FirstGameTime { get; set => Change(ref field, value); } = -1;

    /// <summary>Old per-player deal list.</summary>
    public List<int> DynamicIndex { get; set; } = [];

    /// <summary>Souvenir activity ids.</summary>
    public List<int> SouvenirIds { get; set; } = [];

    /// <summary>Kept.</summary>
    public List<FishLevel> SouvenirLevels { get; set; } = [];

    /// <summary>State of the daily review event.</summary>
    public bool HasSendReview { get; set => Change(ref field, value); } = true;

    /// <summary>The first-action analytics event was sent.</summary>
    public bool HasFirstClickNew { get; set => Change(ref field, value); }

    /// <summary>The follow-up first-action event was sent.</summary>
    public bool ClickAfterFirstClick { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public bool ClickAfterSecondGame { get; set => Change(ref field, value); }

    /// <summary>Advertising counter.</summary>
    public int ShowInterNum { get; set => Change(ref field, value); }

    /// <summary>Advertising counter; -1 marks a record that predates it.</summary>
    public int InterEcpmCount { get; set => Change(ref field, value); } = -1;

    /// <summary>Advertising statistic.</summary>
    public double SumInterEcpm { get; set => Change(ref field, value); }

    /// <summary>Advertising statistic.</summary>
    public double AvgEcpmOfTween { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public int HardCardDataId { get; set => Change(ref field, value); }

    /// <summary>Time the support screen was last opened.</summary>
    public long SupportOpenTime { get; set => Change(ref field, value); }

    /// <summary>The player's win streak.</summary>
    public int WinStreak { get; set => Change(ref field, value); }

    /// <summary>Difficulty layer.</summary>
    public int QLayer { get; set => Change(ref field, value); } = 1;

    /// <summary>Stage of the difficulty ladder.</summary>
    public int QLayerStage { get; set => Change(ref field, value); }

    /// <summary>Per layer, the last deal id handed out.</summary>
    public Dictionary<int, int> QLayerProcess { get; set; } = [];

    /// <summary>Stage score.</summary>
    public int StageScore { get; set => Change(ref field, value); }

    /// <summary>Version whose release notes were shown.</summary>
    public string? HasShownNotesVersion { get; set => Change(ref field, value); }

    /// <summary>The first-game guide was played.</summary>
    public bool HasPlayGuide { get; set => Change(ref field, value); } = true;

    /// <summary>Kept.</summary>
    public bool UsingNewStage { get; set => Change(ref field, value); }

    /// <summary>The update prompt may be shown.</summary>
    public bool CanShowUpgrade { get; set => Change(ref field, value); } = true;

    /// <summary>Push permission was asked.</summary>
    public bool PushAuthority { get; set => Change(ref field, value); }

    /// <summary>Push permission was checked at launch.</summary>
    public bool HasCheckPushOnLaunch { get; set => Change(ref field, value); }

    /// <summary>Not stored.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool HasOpenMagicWandGuide { get; set; } = true;

    /// <summary>Not stored.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool HasOpenShuffleGuide { get; set; }

    /// <summary>Not stored.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool UnlockMagic { get; set; }

    /// <summary>Not stored.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool UnlockShuffle { get; set; }

    /// <summary>Not stored.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public int NewRandomIndex { get; set; }

    /// <summary>Not stored.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool UsingFinalStage { get; set; }

    /// <summary>Not stored; read by the daily review.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public int EurekaNum { get; set; }

    /// <summary>Not stored; read by the daily review.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public int EurekaClickNum { get; set; }

    /// <summary>Not stored.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool HasScreenFlipGuided { get; set; }

    /// <summary>Not stored.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool IsShowSouvenirRedDot { get; set; }

    /// <summary>Raised when <see cref="DecideStageScore"/> changes the stage score.</summary>
    public static Action? StageScoreChanged { get; set; }

    /// <summary>Raises the stage score to at least 100 and announces a change.</summary>
    public void DecideStageScore()
    {
        var decided = Math.Max(100, StageScore);
        if (decided == StageScore)
            return;
        StageScore = decided;
        StageScoreChanged?.Invoke();
    }

    /// <summary>Fresh-install values.</summary>
    public override void Reset()
    {
        IsFirstSession = true;
        HasPlayVideo = false;
        FirstVersion = StoreEnvironment.AppVersion;
        FirstTime = StoreEnvironment.Now;
        GameRealTime = 0;
        LastFinishTime = default;
        WinCount = 0;
        RandomIndex = 0;
        RandomCount = 0;
        HasRandomCount = 0;
        MagicWandTotalCount = 2;
        LastDay = default;
        LiveDayCount = 0;
        IsLiveDay = false;
        PlayDays = 0;
        GuideDays = -1;
        WelcomeDays = 0;
        HasShowWelcomeToday = false;
        HasOpenCustomDesk = false;
        HasShowRateUs = false;
        ShowRateUsCount = 0;
        HasShowCongratulation = false;
        HasShowFishGuide = false;
        HasShowFishWel = false;
        LastFlipCount = 0;
        CardSetIndex = 0;
        LastWinningId = 0;
        TotalTime = 0;
        DynamicWinningStreakCount = 0;
        DynamicFailStreakCount = 0;
        DynamicId = -1;
        IsCurrentWin = false;
        FirstGameTime = -1;
        DynamicIndex = [];
        SouvenirIds = [];
        SouvenirLevels = [];
        HasSendReview = false;
        HasFirstClickNew = false;
        ClickAfterFirstClick = false;
        ClickAfterSecondGame = false;
        ShowInterNum = 0;
        InterEcpmCount = 0;
        SumInterEcpm = 0;
        AvgEcpmOfTween = 0;
        HardCardDataId = -1;
        SupportOpenTime = 0;
        WinStreak = 0;
        QLayer = 1;
        QLayerStage = 0;
        QLayerProcess = [];
        StageScore = 0;
        HasShownNotesVersion = null;
        HasPlayGuide = false;
        UsingNewStage = false;
        CanShowUpgrade = true;
        PushAuthority = false;
        HasCheckPushOnLaunch = false;
    }
}
