/*
 * Turns game moments into analytics events: a public static sender reads the current game, the
 * saved records and the hooks in AnalyticsSources, fills a typed record and hands it to the
 * private Send. Send runs SampleInit and then passes the record to GameAnalytics; only the
 * texture-format event is built as a dictionary and takes another route. Records that are not
 * loaded mostly give neutral values such as 0 or null instead of stopping the event. Some senders
 * also write state: once-only events are held back by flags in the saved records, and the start-up
 * steps share _lastLoadTime.
 */
using System.Globalization;
using Patience.Game.Engine.Model;
using Patience.Game.Persistence.Records;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.Services.Milestones;

namespace Patience.Game.Services.Analytics;

/// <summary>The senders of the typed events: each fills its record and sends it to the maker's service (mask 8).</summary>
public sealed partial class AnalyzeMgr
{
    /// <summary>
    /// Shared by Send and the texture-format event, so the event built from a dictionary goes to
    /// the same destination as the typed records.
    /// </summary>
    private const AnalyticsPlatform TypedMask = AnalyticsPlatform.Velkarine;
    /// <summary>
    /// These three names are used by several of the game-type helpers below, so changing one text
    /// changes what many events report.
    /// </summary>
    private const string DcGame = "dc_game";
    private const string RandomGame = "random_game";
    private const string JourneyGame = "journey_game";
    /// <summary>
    /// Counted in UTF-16 chars. With two parts, at most 200 chars of an answer are sent and the
    /// rest is dropped.
    /// </summary>
    private const int QuestionnairePart = 100;
    private const string Void = "void";

    /// <summary>A screen was shown.</summary>
    public static void SendScreenShow(ScrShow.ScrNameEnum scrName, ScrShow.SourceEnum source, ScrShow.InfoEnum info = default) =>
        Send(new ScrShow { ScrName = scrName, Source = source, GameType = GameTypeDesc(), Info = info });

    /// <summary>A button was pressed, with the optional info and rewarded-video extras.</summary>
    public static void SendBtnClick(BtnClick.BtnNameEnum btnName, BtnClick.SourceEnum source, ButtonClickInfoExtra infoExtra = default, ButtonClickAdExtra adExtra = default)
    {
        // The base record holds no extras. Each block below replaces it with a copy that adds its
        // own group of fields, so a press can carry info, ad data, both or neither, and a group
        // not given keeps its default values.
        var record = new BtnClick { BtnName = btnName, Source = source, GameType = GameTypeDesc() };
        if (infoExtra.IsGiven)
            record = record with { Info = infoExtra.info ?? default, Info2 = infoExtra.info2 };
        if (adExtra.IsGiven)
        {
            // The caller supplies only the show id and the position; placement and its type are
            // fixed because every ad extra sent here is reported as the same rewarded placement.
            record = record with
            {
                AdShowId = adExtra.adShowId,
                Position = new BtnClick.PositionEnum(adExtra.position),
                Placement = BtnClick.PlacementEnum.PlacementMagicReward,
                PlacementType = BtnClick.PlacementTypeEnum.PlacementTypeReward,
            };
        }
        Send(record);
    }

    /// <summary>A switch was turned.</summary>
    public static void SendSwitchClick(SwClick.SwNameEnum swName, SwClick.StateEnum state, SwClick.SourceEnum source) =>
        Send(new SwClick { SwName = swName, State = state, Source = source });

    /// <summary>A notification was tapped.</summary>
    public static void SendPushClick(string pushId, string? textKey) => Send(new PushClick { PushId = pushId, TxtKey = textKey });

    /// <summary>A start-up step ended at <paramref name="totalTime"/> ms since launch.</summary>
    public static void SendPerfMonitor(int totalTime, PerfMonitor.StepEnum step)
    {
        // TotalTime counts from launch, while CostTime is the part since the previous step. If the
        // last step ended at 800 and this one ends at 1300, the event carries 1300 and 500. Steps
        // must therefore be reported in the order they end, or the cost turns negative.
        var record = new PerfMonitor { Step = step, Type = PerfMonitor.TypeEnum.TypeAppStart, TotalTime = totalTime, CostTime = totalTime - _lastLoadTime };
        // Must follow the record above: stored any earlier, it would make each CostTime 0.
        _lastLoadTime = totalTime;
        Send(record);
    }

    /// <summary>Props were granted.</summary>
    public static void SendPropGet(PropGet.PropNameEnum name, PropGet.SourceEnum source, int offsetCount, int left) =>
        Send(new PropGet { PropName = name, Source = source, PropNum = offsetCount, PropLeft = left, GameId = Game?.GameId });

    /// <summary>A prop was used; without a source the current game type names it.</summary>
    public static void SendPropUse(PropUse.PropNameEnum name, int left, PropUse.SourceEnum? source = null)
    {
        // The board may be absent. Then both card counts are 0 and IsWin is 1, because only a true
        // GetIsFail gives 0.
        var chess = ChessData.Instance;
        Send(new PropUse
        {
            PropName = name,
            PropNum = 1,
            PropLeft = left,
            CardId = CardIdText(),
            GameId = Game?.GameId,
            DeskLeft = chess?.PlayData.GetLockCardCount() ?? 0,
            CardpoolLeft = chess?.HideData.GetCardsCount() ?? 0,
            IsWin = chess?.TipData.GetIsFail() == true ? 0 : 1,
            Source = source ?? new PropUse.SourceEnum(GameTypeName(NowGameType)),
        });
    }

    /// <summary>A game started.</summary>
    public static void SendGameCreate()
    {
        // Held in a local so that the fields below read from one game record. Without a game the
        // id and card code are null and the card id is 0.
        var game = Game;
        // One lookup gives the name, round and journey type together, so the three agree with each
        // other.
        var (kind, round, journeyType) = GameKind();
        Send(new GameCreate
        {
            GameType = new GameCreate.GameTypeEnum(kind),
            DrawCard = IsDraw3CardMode() ? GameCreate.DrawCardEnum.DrawCard3 : GameCreate.DrawCardEnum.DrawCard1,
            CardId = game?.CardDataId ?? 0,
            ScoreMode = GameCreate.ScoreModeEnum.ScoreModeStandard,
            Level = LevelStoreData.Data?.CurLevel ?? 0,
            GameId = game?.GameId,
            CardCode = game?.CardData,
            Round = round,
            Qlayer = QLayer(),
            StageScore = GeneralData.Data?.StageScore ?? 0,
            LevelType = LevelType(),
            LimitType = LimitType(),
            JourneyType = journeyType,
        });
    }

    /// <summary>A game ended; also stores the finish time and runs the game milestones.</summary>
    public static void SendGameEnd(bool isWin, bool isFail, bool isRetry)
    {
        var game = Game;
        // A failed game resets the finish time to its default value, while a win or a skip stores
        // the current time. This write does not depend on the event, and a missing record skips
        // only the write.
        if (GeneralData.Data is { } general)
            general.LastFinishTime = isFail ? default : Now;
        var (kind, round, journeyType) = GameKind();
        // The ending is chosen in the order fail, win, skip, so isFail wins if both flags are set.
        // Retry changes only a fail or a skip: isFail with isRetry gives "fail_retry", isWin with
        // isRetry still gives "win", and neither flag with isRetry gives "skip_retry". The cast on
        // the time drops any fraction of a second.
        Send(new GameEnd
        {
            EndingType = new GameEnd.EndingTypeEnum(isFail ? (isRetry ? "fail_retry" : "fail") : isWin ? "win" : isRetry ? "skip_retry" : "skip"),
            CostTime = (int)(game?.Time ?? 0),
            MovesCount = game?.Move ?? 0,
            Hint = game?.ClickTipCount ?? 0,
            Wand = game?.MagicWandUseCount ?? 0,
            GameId = game?.GameId,
            GameType = new GameEnd.GameTypeEnum(kind),
            Round = round,
            Qlayer = QLayer(),
            LandscapeMoves = game?.MoveInLandScape ?? 0,
            CardId = CardIdText(),
            CardCode = game?.CardData,
            Score = game?.Score ?? 0,
            // Only a win adds experience; any other end would repeat the last win's.
            Exp = isWin ? AnalyticsSources.LastResultExp() : 0,
            JourneyType = journeyType,
        });
        // Runs for every ending, not only wins. TotalPlayed is read and not raised here, so the
        // milestone sees whatever count is stored when this method is called.
        AnalyzeUtils.Get<ZormEvent>().SendZormEvent(NormalModeData.Data?.TotalPlayed ?? 0, isWin, SecondsSinceFirstLaunch());
    }

    /// <summary>A game was revived.</summary>
    public static void SendRevive()
    {
        var game = Game;
        // Only a journey game is named and given its map level here; the other types go out as
        // "none" with round 0, unlike the start and end events, which use GameKind.
        var journey = NowGameType == GameType.Journey;
        Send(new GameRevive
        {
            GameType = new GameRevive.GameTypeEnum(journey ? JourneyGame : "none"),
            Round = journey ? AnalyticsSources.JourneyLevel() : 0,
            CardId = CardIdText(),
            GameId = game?.GameId,
            CardCode = game?.CardData,
            Qlayer = QLayer(),
            LevelType = LevelType(),
            LimitType = LimitType(),
        });
    }

    /// <summary>A move was undone; the command's name tells where the card went back.</summary>
    public static void SendUndoClick(string cmdName)
    {
        // The match is exact and case-sensitive: "c" gives "play", while "C" or an unlisted name
        // gives "none". A command that is added or renamed needs its entry here, or its undos are
        // counted under "none".
        var position = cmdName switch
        {
            "a" or "b" => "hide",
            "c" or "e" or "g" => "play",
            "d" or "f" or "h" => "result",
            _ => "none",
        };
        Send(new UndoClick { Position = new UndoClick.PositionEnum(position), GameId = Game?.GameId });
    }

    /// <summary>A hint was asked for, with the number of candidate moves held.</summary>
    public static void SendHintClick(int count) => Send(new HintClick { Count = count, GameId = Game?.GameId });

    /// <summary>A part of the table look was changed; <paramref name="typeName"/> is the part's name.</summary>
    public static void SendThemeSet(string typeName, int id, int fromUI, int fromThemeUI)
    {
        // Only fromUI 3 looks at fromThemeUI: 3 with 4 gives "homepage_scr", and 3 with 9 gives
        // "none". A fromUI other than 3 or 5 leaves the source null, which is distinct from the
        // text "none".
        string? source = fromUI switch
        {
            5 => "theme_guide",
            3 => fromThemeUI switch
            {
                0 => "navigation_bar",
                1 => "settings1",
                2 => "settings2",
                3 => "settings3",
                4 => "homepage_scr",
                5 => "journey_game",
                _ => "none",
            },
            _ => null,
        };
        // Lower-casing is culture-invariant, so the part's name comes out the same under every
        // system language.
        Send(new ThemeSet { ThemeType = new ThemeSet.ThemeTypeEnum(typeName.ToLowerInvariant()), ThemeId = id, Source = new ThemeSet.SourceEnum(source) });
    }

    /// <summary>The screen resolution, once per install.</summary>
    public static void SendResolutionGet()
    {
        // Without a user record nothing is sent and no flag is set, so a later call can still
        // report the resolution.
        if (UserData.Data is not { } user || user.HasSendResolution)
            return;
        // Set before sending, so a send that throws is not tried again on the next call.
        user.HasSendResolution = true;
        var screen = ServiceHost.Screen;
        // A 1920 by 1080 screen gives "1920*1080", and a missing screen gives "0*0". Either one
        // uses up the single report.
        Send(new ResolutionGet { Resolution = string.Create(CultureInfo.InvariantCulture, $"{screen?.Width ?? 0}*{screen?.Height ?? 0}") });
    }

    /// <summary>A new player's first action, once per install.</summary>
    public static void SendNewFirstAction(NewFirstAction.TypeEnum type, NewFirstAction.ActEnum act)
    {
        // One flag covers all types and acts, so whichever action arrives first is the one
        // reported and later ones of any type are ignored.
        if (GeneralData.Data is not { } general || general.HasFirstClickNew)
            return;
        general.HasFirstClickNew = true;
        Send(new NewFirstAction { Type = type, Act = act });
    }

    /// <summary>Marks the follow-up of the first action; sends nothing.</summary>
    public static void SendNewFirstActionHint(bool isAce)
    {
        if (GeneralData.Data is { } general)
            general.ClickAfterFirstClick = true;
    }

    /// <summary>A win animation began.</summary>
    public static void SendEndAnimShow(AniShow.TypeEnum type) =>
        Send(new AniShow { PlayCount = NormalModeData.Data?.TotalPlayed ?? 0, Type = type, GameId = Game?.GameId });

    /// <summary>A win animation ended or was skipped.</summary>
    public static void SendEndAnimEnd(AniEnd.TypeEnum type, bool skip) =>
        Send(new AniEnd { PlayCount = NormalModeData.Data?.TotalPlayed ?? 0, Type = type, Act = skip ? AniEnd.ActEnum.ActSkip : AniEnd.ActEnum.ActEnd, GameId = Game?.GameId });

    /// <summary>A problem of the save store.</summary>
    public static void SendDataStorage(DataStorage.StateEnum state) => Send(new DataStorage { State = state });

    /// <summary>The daily review, at most once a day.</summary>
    public static void SendGameReview()
    {
        // This method sets the flag and does not clear it, so another review goes out only after
        // the flag has been reset elsewhere.
        if (GeneralData.Data is not { } general || general.HasSendReview)
            return;
        // Each record may be missing on its own and then adds 0. The totals sum random, winning
        // and daily-challenge games: 10, 4 and 3 give a GameCount of 17, while RanCount stays 10.
        var normal = NormalModeData.Data;
        var dc = DcData.Data;
        var settings = SettingsData.Data;
        Send(new GameReview
        {
            Day = general.PlayDays,
            Lt = general.LiveDayCount,
            Utag = HierarchicalStoreData.Data?.FixUTag,
            GameCount = (normal?.RandomCount ?? 0) + (normal?.WinningCount ?? 0) + (dc?.DcCount ?? 0),
            GameWin = (normal?.RandomWin ?? 0) + (normal?.WinningWin ?? 0) + (dc?.DcWin ?? 0),
            RanCount = normal?.RandomCount ?? 0,
            RanWin = normal?.RandomWin ?? 0,
            DcCount = dc?.DcCount ?? 0,
            DcWin = dc?.DcWin ?? 0,
            Face = settings?.DeskFaceIndex ?? 0,
            Back = settings?.DeskBackIndex ?? 0,
            Bg = settings?.DeskBgIndex ?? 0,
            Ani = settings?.DeskEffectIndex ?? 0,
            Sound = -1,
            Coin = dc?.CompletedDateTimes.Count ?? 0,
            Trophy = dc?.GoldCups ?? 0,
            TrophySr = dc?.SilverCups ?? 0,
            TrophyCu = dc?.OwnedCups ?? 0,
            Level = LevelStoreData.Data?.CurLevel ?? 0,
        });
        // These counters restart together with the sent flag. They sit behind the same check at
        // the top, so repeated calls before the flag is reset leave them alone.
        general.LastFlipCount = 0;
        general.HasSendReview = true;
        general.EurekaNum = 0;
        general.EurekaClickNum = 0;
    }

    /// <summary>A level was gained.</summary>
    public static void SendLevelUp()
    {
        // The level is read from the store and not passed in, so the new level must be stored
        // before this is called.
        var general = GeneralData.Data;
        Send(new LevelUp { Level = LevelStoreData.Data?.CurLevel ?? 0, Day = general?.PlayDays ?? 0, Lt = general?.LiveDayCount ?? 0, GameCount = NormalModeData.Data?.TotalPlayed ?? 0 });
    }

    /// <summary>A rewarded-video offer was shown.</summary>
    public static void SendRewardAdShowTiming(string adShowId, string from) =>
        Send(new AdShowTiming
        {
            AdShowId = adShowId,
            Placement = AdShowTiming.PlacementEnum.PlacementMagicReward,
            Position = new AdShowTiming.PositionEnum(from),
            PlacementType = AdShowTiming.PlacementTypeEnum.PlacementTypeReward,
        });

    /// <summary>A rewarded video was requested ("0") or shown ("1").</summary>
    public static void SendRewardAd(RewardAd.SourceEnum source, string from) =>
        Send(new RewardAd { Source = source, Position = new RewardAd.PositionEnum(from), GameType = new RewardAd.GameTypeEnum(GameTypeName(NowGameType)) });

    /// <summary>The analytics UUID and the device id, every launch.</summary>
    public static void SendUuidSet() => Send(new UuidSet { Uuid = GetUuid(), DeviceId = ServiceHost.DeviceId });

    /// <summary>The user id, once known.</summary>
    public static void SendWexidSet(string wexid) => Send(new WexidSet { Wexid = wexid, Uuid = GetUuid(), DeviceId = ServiceHost.DeviceId });

    /// <summary>The orientation changed.</summary>
    public static void SendScreenSwitch(bool isLand) =>
        Send(new ScreenSwitch { Type = isLand ? ScreenSwitch.TypeEnum.Type1 : ScreenSwitch.TypeEnum.Type0 });

    /// <summary>A questionnaire answer, split in two parts of at most 100 characters.</summary>
    public static void SendQuestionnaire(int qid, string? choice, string? answer)
    {
        // Null is treated as an empty answer, which then sends the placeholder in both parts.
        answer ??= "";
        // An answer of exactly 100 chars fits whole in the first part, leaving the placeholder for
        // the second.
        var first = answer.Length == 0 ? Void : answer.Length <= QuestionnairePart ? answer : answer[..QuestionnairePart];
        // The Min keeps Substring within the text, which would otherwise throw. With 130 chars it
        // takes the 30 from index 100; with 250 it takes 100 and the last 50 are lost.
        var second = answer.Length <= QuestionnairePart ? Void : answer.Substring(QuestionnairePart, Math.Min(QuestionnairePart, answer.Length - QuestionnairePart));
        Send(new QuestionnaireFinish { Id = qid, Choice = string.IsNullOrEmpty(choice) ? Void : choice, Answer = first, Answer2 = second });
    }

    /// <summary>The diamond balance changed.</summary>
    public static void SendDiamond(int count, int total, DiamondSummary.PositionEnum position) =>
        Send(new DiamondSummary { Position = position, Value = count, Balance = total });

    /// <summary>A game's clicks and drags.</summary>
    public static void SendUserAction(int drag, int click) =>
        Send(new UserAction { Info1 = click.ToString(CultureInfo.InvariantCulture), Info2 = drag.ToString(CultureInfo.InvariantCulture) });

    /// <summary>A stage challenge started ("create") or was won ("end").</summary>
    public static void SendDcReview(DcReview.TypeEnum type) =>
        Send(new DcReview
        {
            GameId = Game?.GameId,
            Round = AnalyticsSources.DcGameStage(),
            Date = Frame.Utils.DateTimeExtension.ToCustomDateString(AnalyticsSources.DcGameDay()),
            BuffToday = string.Join(",", AnalyticsSources.DcGameBuff()),
            Type = type,
        });

    /// <summary>
    /// The device's compressed texture formats, memory and processors. The desktop draws without the phone
    /// formats, so none of their bits is set, and the processor frequency is not known (0).
    /// </summary>
    public static void SendTextureFormat() => SendTextureFormat(0, (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)), 0, Environment.ProcessorCount);

    /// <summary>The texture-format event from the given facts: one bit per supported format code 45 + i.</summary>
    public static void SendTextureFormat(int supportedFormats, int memoryMb, int cpuFrequencyMhz, int cpuCount)
    {
        // Convert.ToString leaves out leading zeros, so this top bit keeps the text at 16 digits
        // and each format at a fixed position. No formats gives "1000000000000000", and a mask of
        // 5 gives "1000000000000101".
        const int AlwaysSetBit = 1 << 15;
        // Keeps the nine lowest bits, for codes 45 to 53. Higher bits in the argument are dropped
        // and cannot reach the marker bit.
        const int FormatBits = 0x1FF;
        var bits = Convert.ToString(AlwaysSetBit | (supportedFormats & FormatBits), 2);
        SendEvent("texture_format", new Dictionary<string, object?>
        {
            ["format"] = bits,
            ["memory"] = memoryMb,
            ["cpu_frequency"] = cpuFrequencyMhz,
            ["cpu_count"] = cpuCount,
        }, TypedMask);
    }

    /// <summary>
    /// All typed records pass through here, so SampleInit has run before each of them reaches
    /// GameAnalytics. A new typed sender should use this method to keep that order and the shared
    /// mask.
    /// </summary>
    private static void Send(IAnalyticsBundle record)
    {
        SampleInit();
        GameAnalytics.SendEvent(record, TypedMask);
    }

    /// <summary>
    /// Looked up afresh on each access and null when no game record is loaded, so callers must
    /// allow for null.
    /// </summary>
    private static GameData? Game => GameData.Data;

    /// <summary>
    /// With no game loaded the type counts as Random, so events sent outside a game report
    /// "random_game".
    /// </summary>
    private static GameType NowGameType => Game?.NowGameType ?? GameType.Random;

    private static DateTime Now => ServiceHost.Now;

    /// <summary>
    /// The live board decides first, then the stored game, and with neither the answer is false,
    /// which is reported as draw one.
    /// </summary>
    private static bool IsDraw3CardMode() => ChessData.Instance?.IsDraw3CardMode ?? Game?.IsDraw3Mode ?? false;

    private static string CardIdText() => (Game?.CardDataId ?? 0).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A first-launch time later than the current clock would give a negative span, which is raised
    /// to 0. Fractions are dropped, so 90.8 seconds gives 90, and a missing record gives 0.
    /// </summary>
    private static int SecondsSinceFirstLaunch() =>
        GeneralData.Data is { } general ? (int)Math.Max(0, (Now - general.FirstTime).TotalSeconds) : 0;

    /// <summary>"dc_game" for the daily challenges, else the type's name in lower case followed by "_game".</summary>
    private static string GameTypeDesc() => NowGameType is GameType.DailyChallenge or GameType.BuffDc
        ? DcGame
        : NowGameType.ToString().ToLowerInvariant() + "_game";

    /// <summary>The game type as the reward-ad and prop-use events name it.</summary>
    private static string GameTypeName(GameType type) => type switch
    {
        GameType.DailyChallenge or GameType.CollectDc or GameType.PuzzleDc or GameType.BuffDc => DcGame,
        GameType.Random => RandomGame,
        GameType.Journey => JourneyGame,
        _ => type.ToString(),
    };

    /// <summary>
    /// Round is filled only for BuffDc and Journey. The names differ from the other helpers:
    /// CollectDc is "dc_game" here but "collectdc_game" in GameTypeDesc, and an unlisted type is
    /// "none" here but its own enum name in GameTypeName. Check all three when adding a game type.
    /// </summary>
    private static (string Kind, int Round, string? JourneyType) GameKind() => NowGameType switch
    {
        GameType.Random => (RandomGame, 0, null),
        GameType.DailyChallenge or GameType.CollectDc or GameType.PuzzleDc => (DcGame, 0, null),
        GameType.BuffDc => (DcGame, AnalyticsSources.DcGameStage(), null),
        GameType.Journey => (JourneyGame, AnalyticsSources.JourneyLevel(), "normal"),
        _ => ("none", 0, null),
    };

    /// <summary>
    /// A QLayerStage of 0 or a missing record gives -1, so a stored layer of 0 can still be told
    /// apart from having none.
    /// </summary>
    private static int QLayer() => GeneralData.Data is { QLayerStage: not 0 } general ? general.QLayer : -1;

    /// <summary>
    /// No game and any play type not listed both give 0.
    /// </summary>
    private static int LevelType() => Game?.NowGamePlayType switch
    {
        PlayType.Collect => 2,
        PlayType.Puzzle => 1,
        _ => 0,
    };

    /// <summary>
    /// No game, no limit and AllToResult all count as 0. A limit type not listed gives -1, so
    /// unlike in LevelType it stays distinct from having none.
    /// </summary>
    private static int LimitType() => Game?.NowGameLimitType switch
    {
        null or PassLimitType.None or PassLimitType.AllToResult => 0,
        PassLimitType.LimitStep => 1,
        PassLimitType.LimitCardReset => 2,
        _ => -1,
    };
}
