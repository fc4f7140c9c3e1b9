using Patience.Game.Engine.Collect;
using Patience.Game.Engine.Deals;
using Patience.Game.Engine.Model;
using Patience.Game.Engine.Play;
using Patience.Game.Engine.Score;
using Patience.Game.Features.Buff;
using Patience.Game.Frame.Messaging;
using Patience.Game.Persistence.Records;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Milestones;

namespace Patience.Game.Engine.Control;

/// <summary>
/// The single game controller: it starts, restarts, revives and restores games, runs them frame by frame,
/// ends them, and turns taps, drags and stock clicks into moves. The rules themselves are the table's.
/// </summary>
public sealed partial class ChessManager
{
    /// <summary>How long a journey or buffed game shows its start tip before the deal.</summary>
    public const float GameTipWaitSeconds = 2f;

    readonly BusListeners _listeners = new();
    readonly TimeProvider _time;
    readonly long _startStamp;
    long _lastFrameStamp;
    float _secondCarry;
    StepTask? _startTask;
    bool _isSkipDealAnim;
    bool _tipWaitOver;
    float _tipWaitLeft;
    GameStaticListener? _staticListener;
    GameFixTaskListener? _taskListener;

    ChessManager(ChessData chess, ChessFeatures features, TimeProvider time)
    {
        Chess = chess;
        Play = new TablePlay(chess);
        Features = features;
        _time = time;
        _startStamp = time.GetTimestamp();
        _lastFrameStamp = _startStamp;
        Play.Won += OnWon;
        Play.FailEntered += OnGameFail;
        Play.CardArrived += OnCardArrived;
        Chess.TimerData.SecondPassed += CountPlayTime;
    }

    const int UsageMilestoneSeconds = 2 * 3600;

    // Every this many games started is a milestone.
    const int GameCountMilestoneStep = 120;
    const int LongUsageMilestoneSeconds = 4 * 3600;

    // Every second of the running game, on any screen, is play time since install (the statistics show it in
    // minutes); two and four hours of it are usage milestones.
    static void CountPlayTime()
    {
        if (GeneralData.Data is not { } general)
            return;
        general.TotalTime++;
        if (general.TotalTime % UsageMilestoneSeconds != 0)
            return;
        var milestone = AnalyzeUtils.Get<ZormUsingTime>();
        milestone.Send(UsageMilestoneSeconds / 60);
        if (general.TotalTime % LongUsageMilestoneSeconds == 0)
            milestone.Send(LongUsageMilestoneSeconds / 60);
    }

    /// <summary>The single controller, once created.</summary>
    public static ChessManager? Instance { get; private set; }

    /// <summary>The table model.</summary>
    public ChessData Chess { get; }

    /// <summary>The headless player the controller plays through.</summary>
    public TablePlay Play { get; }

    /// <summary>The features, dialogs and services the controller calls.</summary>
    public ChessFeatures Features { get; }

    /// <summary>The running game's record.</summary>
    public IGameRecord Record => Chess.Record;

    /// <summary>The win-streak counter of the app record is kept.</summary>
    public bool IsWinStreak { get; private set; }

    /// <summary>The difficulty ladder stays on its first layer.</summary>
    public bool IsStaticQLayer { get; private set; }

    /// <summary>A card has been operated in the current game.</summary>
    public bool GameReallyStarted
    {
        get => Play.Operations.GameReallyStarted;
        private set => Play.Operations.GameReallyStarted = value;
    }

    /// <summary>Why the controller holds the game failed now, None while it is played.</summary>
    public GameFailType FailState => Play.Failure;

    /// <summary>Whether the start sequence is still running.</summary>
    public bool IsStarting => _startTask is { IsRunning: true };

    ITableStage? Stage => Chess.View as ITableStage;

    /// <summary>Creates the controller of the table and subscribes it to the bus.</summary>
    public static ChessManager Create(ChessData chess, ChessFeatures? features = null, TimeProvider? time = null)
    {
        var manager = new ChessManager(chess, features ?? new ChessFeatures(), time ?? TimeProvider.System);
        Instance = manager;
        manager.Subscribe();
        return manager;
    }

    /// <summary>Creates the controller of the single table (made by the engine binding beforehand).</summary>
    public static ChessManager Create() =>
        Create(ChessData.Instance ?? throw new InvalidOperationException("The table must be bound before its controller is created"));

    /// <summary>Forgets the controller and takes its bus handlers off, for a fresh launch.</summary>
    public static void Reset()
    {
        Instance?._listeners.RemoveAll();
        Instance = null;
    }

    /// <summary>Stores the two flags and creates the game listeners in their order.</summary>
    public void Init(bool isWinStreak, bool isStaticQLayer)
    {
        IsWinStreak = isWinStreak;
        IsStaticQLayer = isStaticQLayer;
        _staticListener = new GameStaticListener(Chess, () => Features.IsLandscape);
        _staticListener.RestoringStageGame += Features.RestoreStageGameBuffs;
        _staticListener.GameEnded += SendZormGameCountUs;
        _taskListener = new GameFixTaskListener(Features.TaskCounters, () => GameReallyStarted);
        Play.Operations.AddListener(_staticListener);
        Play.Operations.AddListener(new GameRoyalBuffListener(Features.RoyalBuff));
        Play.Operations.AddListener(_taskListener);
        foreach (var listener in Features.CreateListeners(this))
            Play.Operations.AddListener(listener);
    }

    // The game-count milestones of a player in the US, at every game end.
    static void SendZormGameCountUs()
    {
        if (Frame.Utils.LocaleManager.IsUsUser() && NormalModeData.Data is { } normal)
            AnalyzeUtils.Get<ZormEvent>().SendZormEveryUsGameCount(normal.TotalPlayed);
    }

    /// <summary>Where a card stands on the table now, the origin while no table is shown.</summary>
    public System.Numerics.Vector3 GetCardPosition(CardData card) => Stage?.GetCardPosition(card) ?? System.Numerics.Vector3.Zero;

    void Subscribe()
    {
        _listeners.Add(MessageCmd.OnUpdate, OnUpdateMessage);
        _listeners.Add(MessageCmd.CardTableLayoutChanged, () => Stage?.RestoreGame());
        _listeners.Add<bool>(MessageCmd.BeforeOrientChanged, _ => OnBeforeOrientChanged());
        _listeners.Add(MessageCmd.OnRefreshTopMove, AddRealMove);
        _listeners.Add<int>(MessageCmd.OnCrossDay, _ => OnCrossDay());
        _listeners.Add(MessageCmd.OnJourneyTipHide, () => _tipWaitOver = true);
        // The wand, hint and undo each announce a successful use once; the game tasks count that.
        _listeners.Add<PropType>(MessageCmd.PropUseSuccess, OnPropUseSuccess);
        _listeners.Add<int, System.Numerics.Vector3>(MessageCmd.AddRewardGem, (count, _) => _taskListener?.OnGemCollected(count));
    }

    void OnBeforeOrientChanged()
    {
        Chess.TipData.Reset(false);
        Stage?.RestoreGame();
        _isSkipDealAnim = true;
    }

    void AddRealMove()
    {
        if (!Chess.IsAutoFill())
            Record.RealMove++;
    }

    static void OnCrossDay()
    {
        if (NormalModeData.Data is { } normal)
            normal.TotalPlayedToday = 0;
    }

    void OnPropUseSuccess(PropType prop)
    {
        TaskProp? task = prop switch
        {
            PropType.Hint => TaskProp.Hint,
            PropType.Undo => TaskProp.Undo,
            PropType.MagicWand => TaskProp.MagicWand,
            _ => null,
        };
        if (task is { } t)
            _taskListener?.OnPropUsingSuccess(t);
    }

    /// <summary>Zeroes the per-launch game and win counters.</summary>
    public static void RenewAnalyticGameCountAndGameWin()
    {
        if (NormalModeData.Data is not { } normal)
            return;
        normal.RandomCount = 0;
        normal.RandomWin = 0;
        normal.WinningCount = 0;
        normal.WinningWin = 0;
        normal.DragCountToday = 0;
        if (DcData.Data is { } dc)
            (dc.DcCount, dc.DcWin) = (0, 0);
    }

    /// <summary>Whether a game kind is one of the daily challenges (calendar, stage, and their collect and puzzle days).</summary>
    public static bool IsDcGameType(GameType type) =>
        type is GameType.DailyChallenge or GameType.CollectDc or GameType.PuzzleDc or GameType.BuffDc;

    /// <summary>The kind of the running game.</summary>
    public GameType NowGameType() => Record.NowGameType;

    /// <summary>The game time in seconds.</summary>
    public float GetUsingTime() => Record.Time;

    /// <summary>The moves made.</summary>
    public int GetUsingMove() => Record.Move;

    /// <summary>What is left of the game's limit.</summary>
    public int GetLimitMove() => Record.RuntimeLimitValue;

    // ---- New games -----------------------------------------------------------------------------------

    /// <summary>A new Random game from the difficulty ladder.</summary>
    public void NewGame() => BeginNewGame(GameType.Random, keepBuffs: false, () => LadderDeal(CardDatabase.Ladder.QLayer, GameType.Random));

    /// <summary>A new daily-challenge game.</summary>
    public void DcNewGame()
    {
        AnalyzeUtils.Get<ZormEvent>().SendZormDcCountEvent();
        BeginNewGame(GameType.DailyChallenge, keepBuffs: false, () => LadderDeal(CardDatabase.Ladder.QLayer, GameType.DailyChallenge));
    }

    /// <summary>A new stage-challenge game on the challenge's current stage, with the buffs set for it.</summary>
    public void BuffDcNewGame()
    {
        AnalyzeUtils.Get<ZormEvent>().SendZormDcCountEvent();
        BeginNewGame(GameType.BuffDc, keepBuffs: true, () =>
        {
            var deal = LadderDeal(Features.BuffDcStage, GameType.BuffDc);
            var (type, value) = GetBuffLimit();
            return deal with { LimitType = type, LimitValue = value };
        });
    }

    /// <summary>A new game of the next journey level.</summary>
    public void JourneyNewGame()
    {
        var dynamicId = Record.DynamicId;
        BeginNewGame(GameType.Journey, keepBuffs: false, () =>
        {
            if (Features.CreateJourneyGame() is not { } level)
            {
                EngineLog.Error("[ChessManager] No journey level to play, a shuffle is dealt");
                return new DealChoice("", -1, dynamicId, PlayType.Normal, PassLimitType.None, 0, null);
            }
            var deal = level.PlayType == PlayType.Puzzle ? "" : CardDatabase.GetCardDataById(level.CardId);
            return new DealChoice(deal, level.CardId, dynamicId, level.PlayType, level.LimitType, level.LimitValue, level.Collections);
        });
    }

    /// <summary>A new game of the running game's kind: a challenge, a journey level, else a Random game.</summary>
    public void NewGameByCurrentType()
    {
        switch (Record.NowGameType)
        {
            case GameType.DailyChallenge:
                DcNewGame();
                break;
            case GameType.Journey:
                JourneyNewGame();
                break;
            default:
                NewGame();
                break;
        }
    }

    /// <summary>The stage challenge's limit: moves with a move buff, else resets with a reset buff, else none.</summary>
    public static (PassLimitType Type, int Value) GetBuffLimit()
    {
        if (BuffDataMgr.HasGameBuff(BuffTarget.Move))
            return (PassLimitType.LimitStep, CardDatabase.GetCardDealBestMove());
        if (BuffDataMgr.HasGameBuff(BuffTarget.CardReset))
            return (PassLimitType.LimitCardReset, CardDatabase.GetCardDealBestReset());
        return (PassLimitType.None, 0);
    }

    readonly record struct DealChoice(string Deal, int CardId, int DynamicId, PlayType PlayType, PassLimitType LimitType, int LimitValue, IReadOnlyList<CollectionCard>? Collections);

    DealChoice LadderDeal(int layer, GameType type)
    {
        var deal = CardDatabase.GetQLayerCardData(layer, Chess.Settings.IsDraw3CardMode);
        _ = type;
        return new DealChoice(deal, CardDatabase.CardDataId, CardDatabase.DynamicId, PlayType.Normal, PassLimitType.None, 0, null);
    }

    void BeginNewGame(GameType type, bool keepBuffs, Func<DealChoice> choose)
    {
        var lastState = Record.GameState;
        var lastType = Record.NowGameType;
        // A stage's buffs are set before it starts; ending the game it replaces must not take them.
        var buffs = keepBuffs ? BuffDataMgr.GetBuff().ToList() : null;
        GameReset(true);
        TryEndInterruptGame();
        if (buffs is not null)
            BuffDataMgr.SetBuff(buffs);
        var choice = choose();
        Record.Reset(Chess.Settings.IsDraw3CardMode, false, false, type);
        if (choice.LimitType != PassLimitType.None)
        {
            Record.LimitValue = choice.LimitValue;
            Record.RuntimeLimitValue = choice.LimitValue;
        }
        GameStart(new GameStartArg
        {
            CardId = choice.CardId,
            DynamicId = choice.DynamicId,
            CardData = choice.Deal,
            WinStreak = GeneralData.Data?.WinStreak ?? 0,
            IsNewGame = true,
            LastState = lastState,
            PlayType = choice.PlayType,
            GameType = type,
            LastGameType = lastType,
            LimitType = choice.LimitType,
            Collections = choice.Collections,
        }, false);
    }

    /// <summary>The same deal again, as a retry; its limit starts again from its first value.</summary>
    public void RePlay()
    {
        var lastState = Record.GameState;
        var type = Record.NowGameType;
        GameReset(false);
        // A won or abandoned game told the listeners at its end; a second word would book its win again.
        if (lastState is not (StateGame.Winning or StateGame.End))
            InvokeGameEnd(type, false, true);
        var arg = ArgFromRecord(lastState, type);
        var fish = Record.FishActivityId;
        var limit = Record.LimitValue;
        Record.Reset(Chess.Settings.IsDraw3CardMode, false, false, type);
        Record.FishActivityId = fish;
        Record.LimitValue = limit;
        Record.RuntimeLimitValue = limit;
        GameStart(arg, true);
    }

    GameStartArg ArgFromRecord(StateGame lastState, GameType type) => new()
    {
        CardId = Record.CardDataId,
        DynamicId = Record.DynamicId,
        CardData = Record.CardData,
        WinStreak = GeneralData.Data?.WinStreak ?? 0,
        IsNewGame = Chess.IsEnd(),
        LastState = lastState,
        PlayType = Record.NowGamePlayType,
        GameType = type,
        LastGameType = type,
        LimitType = Record.NowGameLimitType,
        Collections = [.. Record.TargetCollections],
    };

    /// <summary>
    /// Continues a game stopped by its limit with <paramref name="count"/> more moves or resets. Nothing happens
    /// once that game has left play: a video paid for by its dialog may end after the game's own automatic moves
    /// have won it and its table was cleared, and a revive then would store and rebuild an empty table.
    /// </summary>
    public void ReviveFromLimit(PassLimitType limitType, int count)
    {
        _ = limitType;
        if (Record.GameState != StateGame.Playing)
            return;
        Chess.ForceStoreGame();
        Record.RuntimeLimitValue += count;
        Record.GameState = StateGame.Playing;
        var buffs = BuffDataMgr.GetBuff().ToList();
        var type = Record.NowGameType;
        GameReset(false);
        BuffDataMgr.SetBuff(buffs);
        InvokeGameEnd(type, false, true);
        var arg = ArgFromRecord(StateGame.Playing, type);
        Chess.ReviveGame();
        GameRevive(arg);
    }

    void GameRevive(GameStartArg arg)
    {
        SetGameData(arg);
        AnalyzeMgr.SendRevive();
        OpenHints();
        SetGameStartState();
        Stage?.RestoreGame();
        GameReallyStarted = false;
        // The end notification of the revive let the listeners go; follow the game on without a new start.
        Play.Operations.InvokeGameRevive(arg.GameType);
        Chess.Announce(EngineSignal.OnRefreshTopScore);
        Messager.Dispatch(MessageCmd.OnRefreshTopMove);
        Messager.Dispatch(MessageCmd.OnRefreshTopTime);
        Chess.Announce(EngineSignal.OnRefreshCardPoolOfDrawCard);
    }

    /// <summary>Resumes the saved game when the player chooses to continue it; the clock waits for the first action.</summary>
    public void GameRestore()
    {
        CardDatabase.InitData();
        if (NormalModeData.Data is { } normal)
            normal.SessionPlayed++;
        Chess.RestoreGame();
        OpenHints();
        Stage?.RestoreGame();
        GameReallyStarted = Record.Move > 0;
        SetDeskThemeLogo(Record.NowGameType);
        Play.Operations.InvokeGameRestore(Record.NowGameType);
        SetQuickPlayState();
        Chess.View.SetAutoFillButton(Chess.IsAutoFill());
        Messager.Dispatch(MessageCmd.OnChessGameStart);
        Play.ClearFailure();
    }

    // ---- The start sequence ----------------------------------------------------------------------------

    /// <summary>Starts a described game: its record, auto-play, the start sequence and the listeners.</summary>
    public void GameStart(GameStartArg arg, bool isReplay)
    {
        SetGameData(arg);
        SetQuickPlayState();
        _startTask?.Stop();
        _startTask = StepTask.Start(GameStartInternal(arg));
        GameReallyStarted = false;
        if (isReplay)
            Play.Operations.InvokeGameRestart(arg.GameType);
        else
            Play.Operations.InvokeGameStart(arg.GameType);
        Play.ClearFailure();
    }

    void SetGameData(GameStartArg arg)
    {
        Record.CardData = arg.CardData;
        Record.CardDataId = arg.CardId;
        Record.DynamicId = arg.DynamicId;
        Record.NowGameType = arg.GameType;
        Record.NowGamePlayType = arg.PlayType;
        Record.NowGameLimitType = arg.LimitType;
        if (GeneralData.Data is { } general)
            general.WinStreak = NextWinStreak(arg);
    }

    int NextWinStreak(GameStartArg arg)
    {
        if (!TablePlay.IsWinStreakMode(arg.LastGameType))
            return arg.WinStreak;
        var broken = !IsWinStreak || arg.LastState == StateGame.Fail || (arg.LastState == StateGame.Playing && GameReallyStarted);
        if (broken)
            return 0;
        return arg.WinStreak + (arg.LastState == StateGame.End ? 1 : 0);
    }

    void SetQuickPlayState()
    {
        Chess.QuickPlayData.Active = !BuffDataMgr.HasGameBuff(BuffTarget.NoAuto) && Record.NowGameType != GameType.Journey;
        Chess.QuickPlayData.Resume();
    }

    int GamesStarted => NormalModeData.Data?.TotalPlayed ?? int.MaxValue;

    // The hints pace a new player's first games; the wand opens them again later with the same count, so a
    // continued or revived game must hand it on as a new one does.
    void OpenHints()
    {
        Play.GamesStarted = GamesStarted;
        Chess.TipData.Open(GamesStarted);
    }

    IEnumerable<object?> GameStartInternal(GameStartArg arg)
    {
        _isSkipDealAnim = false;
        ResetGameState();
        Chess.StartGame(arg.IsNewGame, arg.CardId, arg.CardData, arg.Collections, arg.PlayType);
        Record.NowGamePlayType = arg.PlayType;
        SetGamePreState(arg.GameType);
        if (arg.GameType == GameType.Journey || BuffDataMgr.HasGameBuff())
        {
            _tipWaitOver = false;
            _tipWaitLeft = GameTipWaitSeconds;
            yield return (Func<bool>)(() => _tipWaitOver || _tipWaitLeft <= 0);
        }
        yield return null;
        Features.SetInputActive(false);
        if (!_isSkipDealAnim && Stage is { } stage)
        {
            var dealt = false;
            stage.StartDeal(arg.PlayType == PlayType.Puzzle, () => dealt = true);
            yield return (Func<bool>)(() => dealt || _isSkipDealAnim);
        }
        Features.SetInputActive(true);
        SetGameStartState();
        Record.RoundActId++;
        Features.StartGameWorkFlow(Record.NowGameType, arg.IsNewGame);
        Play.Operations.InvokeGameStartAnimFinished(Record.NowGameType, arg.IsNewGame);
    }

    void ResetGameState()
    {
        Record.GameState = StateGame.Prepare;
        Chess.TimerData.Reset();
        Chess.ScoreData.Init();
    }

    void SetGamePreState(GameType type)
    {
        GameStartAnalyze(type);
        OpenHints();
        SetDeskThemeLogo(type);
        Messager.Dispatch(MessageCmd.OnChessGameStart);
    }

    void GameStartAnalyze(GameType type)
    {
        if (NormalModeData.Data is not { } normal)
            return;
        if (type == GameType.Winning)
            normal.WinningCount++;
        else if (type == GameType.Random)
            normal.RandomCount++;
        else if (IsDcGameType(type) && DcData.Data is { } dc)
        {
            dc.DcCount++;
            dc.HasOpenDcGame = true;
        }
        normal.TotalPlayed++;
        normal.TotalPlayedToday++;
        if (Persistence.Config.Tables.ConfCardData.Get(Record.CardDataId) is not null)
            AnalyzeMgr.SendGameCreate();
        if (normal.TotalPlayed % GameCountMilestoneStep == 0)
            AnalyzeUtils.Get<ZormGameCreate>().Send(GameCountMilestoneStep);
    }

    static void SetDeskThemeLogo(GameType type)
    {
        // A challenge's table carries the challenge's logo with its day beneath it.
        var isDc = IsDcGameType(type);
        var day = isDc && DcData.Data is { } dc ? string.Format(System.Globalization.CultureInfo.CurrentCulture, "{0:d}", dc.CurrentDcDateDay) : "";
        Messager.Dispatch(MessageCmd.SetThemeLogo, isDc ? ThemeLogo.DC : ThemeLogo.None, day, LogoType.Chess);
    }

    void SetGameStartState()
    {
        Record.GameState = StateGame.Playing;
        Record.CanMoveCardStart = Chess.TipData.HasCanMoveResult();
        Features.Save();
    }

    // ---- Frames ------------------------------------------------------------------------------------------

    void OnUpdateMessage()
    {
        var now = _time.GetTimestamp();
        var delta = (float)_time.GetElapsedTime(_lastFrameStamp, now).TotalSeconds;
        _lastFrameStamp = now;
        Update(delta);
    }

    /// <summary>One frame: the running sequences, the game clock, the hint engine, the fail state and the limits.</summary>
    public void Update(float deltaSeconds)
    {
        _tipWaitLeft -= deltaSeconds;
        _startTask?.Tick(deltaSeconds);
        _autoFillTask?.Tick(deltaSeconds);
        TickSlideBack(deltaSeconds);
        _secondCarry += deltaSeconds;
        while (_secondCarry >= 1f)
        {
            _secondCarry -= 1f;
            Chess.TimerData.OnSecond();
        }
        Play.Tick(deltaSeconds);
        if (Chess.IsPlaying() && Chess.TimerData.IsCounting)
            Play.Operations.InvokeGameTimeChanged(Record.Time);
    }

    /// <summary>Seconds since the controller was made, the combo's clock.</summary>
    float Now => (float)_time.GetElapsedTime(_startStamp).TotalSeconds;
}
