namespace Patience.Game.Frame.Messaging;

/// <summary>The commands of the message bus; each carries one fixed payload, named on the member.</summary>
/// <remarks>Value 22 is free and has no member. Members marked unused are neither sent nor heard.</remarks>
public enum MessageCmd
{
    /// <summary>Payload: int: days since the previously recorded day.</summary>
    OnCrossDay = 0,
    /// <summary>Payload: none; sent once per frame.</summary>
    OnUpdate = 1,
    /// <summary>Payload: none.</summary>
    OnLevelUp = 2,
    /// <summary>Payload: bool: the new orientation is landscape.</summary>
    BeforeOrientChanged = 3,
    /// <summary>Payload: bool: landscape.</summary>
    OnOrientChanged = 4,
    /// <summary>Payload: bool: landscape; sent a frame after the change.</summary>
    AfterOrientChanged = 5,
    /// <summary>Payload: none.</summary>
    OnClickBackgroundBtn = 6,
    /// <summary>Payload: none.</summary>
    OnClickDrawCardBtn = 7,
    /// <summary>Payload: none.</summary>
    OnRefreshCardPoolOfDrawCard = 8,
    /// <summary>Payload: bool is automatic, bool only the first hint, TipReason.</summary>
    OnTipShowEvent = 9,
    /// <summary>Payload: bool.</summary>
    OnTipFailEvent = 10,
    /// <summary>Payload: none.</summary>
    OnTipResetEvent = 11,
    /// <summary>Payload: none.</summary>
    OnClickUndoBtn = 12,
    /// <summary>Payload: none.</summary>
    OnUndoCountChange = 13,
    /// <summary>Payload: none.</summary>
    OnChessGameStart = 14,
    /// <summary>Payload: none.</summary>
    OnChessGameWin = 15,
    /// <summary>Payload: none.</summary>
    OnRefreshTopScore = 16,
    /// <summary>Payload: none.</summary>
    OnRefreshTopTime = 17,
    /// <summary>Payload: none.</summary>
    OnRefreshTopMove = 18,
    /// <summary>Payload: none.</summary>
    OnRefreshTopScoreFactor = 19,
    /// <summary>Payload: none.</summary>
    OnReFreshCardResetCount = 20,
    /// <summary>Payload: none.</summary>
    OnRefreshMagicWand = 21,
    /// <summary>Payload: none.</summary>
    OnGameTaskUnlock = 23,
    /// <summary>Payload: none; unused.</summary>
    OnRoulette = 24,
    /// <summary>Payload: none; unused.</summary>
    OnRefreshExpByRoulette = 25,
    /// <summary>Payload: none.</summary>
    OnRefreshActivity = 26,
    /// <summary>Payload: none.</summary>
    OnSettingsClickDraw3Mode = 27,
    /// <summary>Payload: none.</summary>
    OnSettingsClickScoring = 28,
    /// <summary>Payload: none.</summary>
    OnSettingsClickRightHand = 29,
    /// <summary>Payload: none; unused.</summary>
    OnSettingsClickShowScore = 30,
    /// <summary>Payload: bool.</summary>
    OnSettingsClickTimeMoves = 31,
    /// <summary>Payload: none.</summary>
    OnShowFirstFingerGuide = 32,
    /// <summary>Payload: none.</summary>
    OnHideFirstFingerGuide = 33,
    /// <summary>Payload: bool: the floating bar's new state.</summary>
    OnBehaviourBarChange = 34,
    /// <summary>Payload: none.</summary>
    OnDeskBgChange = 35,
    /// <summary>Payload: none.</summary>
    OnDeskFaceChange = 36,
    /// <summary>Payload: none.</summary>
    OnDeskBackChange = 37,
    /// <summary>Payload: none.</summary>
    OnDeskEffectChange = 38,
    /// <summary>Payload: none; unused.</summary>
    OnDeskSoundChange = 39,
    /// <summary>Payload: int: background id to preview.</summary>
    OnDeskBgPre = 40,
    /// <summary>Payload: int: table effect id to preview.</summary>
    OnDeskEffectPre = 41,
    /// <summary>Payload: none.</summary>
    OnRefreshThemeLogo = 42,
    /// <summary>Payload: ThemeLogo, string, LogoType.</summary>
    SetThemeLogo = 43,
    /// <summary>Payload: none.</summary>
    OnEnterPreview = 44,
    /// <summary>Payload: none.</summary>
    OnExitPreview = 45,
    /// <summary>Payload: none.</summary>
    CardTableLayoutChanged = 46,
    /// <summary>Payload: int.</summary>
    OnUnlock = 47,
    /// <summary>Payload: none; unused.</summary>
    OnLock = 48,
    /// <summary>Payload: none; unused.</summary>
    RefreshUser = 49,
    /// <summary>Payload: none; unused.</summary>
    RefreshPlayCount = 50,
    /// <summary>Payload: none; unused.</summary>
    RefreshTurnTime = 51,
    /// <summary>Payload: none.</summary>
    CrossDayRefreshTask = 52,
    /// <summary>Payload: int: gem event id.</summary>
    StartRewardGemActivity = 53,
    /// <summary>Payload: int: gem event id.</summary>
    EndRewardGemActivity = 54,
    /// <summary>Payload: int count, Vector3 world position of the collecting card.</summary>
    AddRewardGem = 55,
    /// <summary>Payload: bool: a gem reward is waiting.</summary>
    GemRewardStateChange = 56,
    /// <summary>Payload: int: combo count.</summary>
    ComboEffect = 57,
    /// <summary>Payload: none.</summary>
    CollectionChange = 58,
    /// <summary>Payload: none; unused.</summary>
    AutoFillState = 59,
    /// <summary>Payload: PropUpdateInfo.</summary>
    PropUpdate = 60,
    /// <summary>Payload: PropType.</summary>
    PropUseSuccess = 61,
    /// <summary>Payload: RedPointNotification, bool shown.</summary>
    RedPointFresh = 62,
    /// <summary>Payload: none; unused.</summary>
    CoinChange = 63,
    /// <summary>Payload: none.</summary>
    RefreshRedDotOfPlay = 64,
    /// <summary>Payload: none.</summary>
    StageScoreChange = 65,
    /// <summary>Payload: Type: the node's class.</summary>
    OnNodePreOpen = 66,
    /// <summary>Payload: Type: the node's class.</summary>
    OnNodeOpened = 67,
    /// <summary>Payload: Type: the node's class.</summary>
    OnNodePreClose = 68,
    /// <summary>Payload: Type: the node's class.</summary>
    OnNodeClosed = 69,
    /// <summary>Payload: none.</summary>
    OnResultDcButtonClick = 70,
    /// <summary>Payload: none; unused.</summary>
    OnDeckClick = 71,
    /// <summary>Payload: DeckPacketLotteryResult, shared with the handlers.</summary>
    OnDeckLotterySuccess = 72,
    /// <summary>Payload: none.</summary>
    OnDeckLotteryFinished = 73,
    /// <summary>Payload: none.</summary>
    OnNewCardInfoUpdate = 74,
    /// <summary>Payload: none.</summary>
    OnJourneyTipHide = 75,
    /// <summary>Payload: bool: a rewarded video is available.</summary>
    OnRewardAdCallback = 76,
    /// <summary>Payload: none.</summary>
    OnTaskExpChange = 77,
    /// <summary>Payload: none.</summary>
    OnTaskBoxStateChange = 78,
    /// <summary>Payload: none.</summary>
    OnInterruptGameWinEffectWork = 79,
    /// <summary>Payload: bool: on.</summary>
    OnRoyalBuffSwitch = 80,
    /// <summary>Payload: none.</summary>
    OnRoyalBuffReset = 81,
    /// <summary>Payload: none.</summary>
    OnBuffDcRefresh = 82,
    /// <summary>Payload: DateTime: the selected day.</summary>
    OnSelectDayChange = 83,
    /// <summary>Payload: DateTime: the month shown.</summary>
    OnCalendarMonthChange = 84,
    /// <summary>Payload: int: index 0..51 of the card.</summary>
    OnDrawCardUndoGuidePlay = 85,
    /// <summary>Payload: none.</summary>
    OnDrawCardUndoGuideInterrupt = 86,
    /// <summary>Payload: none.</summary>
    OnDrawCardUndoGuideHide = 87,
    /// <summary>Payload: none.</summary>
    OnDrawResetAtGameFail = 88,
}
