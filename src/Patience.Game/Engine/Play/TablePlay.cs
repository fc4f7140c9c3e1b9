using Patience.Game.Engine.Collect;
using Patience.Game.Engine.Commands;
using Patience.Game.Engine.Model;
using Patience.Game.Engine.Score;

namespace Patience.Game.Engine.Play;

/// <summary>
/// Plays a table by the game's rules without a screen: taps, drops, stock clicks, undo, safe auto-play,
/// automatic completion and the magic wand, each with the follow-up a shown game gives it (undo record,
/// step score, hint reset, move count, limits, win test). The controller builds on it; a solver can run it alone.
/// </summary>
public sealed class TablePlay : ICardArrivalHandler
{
    /// <summary>Makes the player of a table.</summary>
    public TablePlay(ChessData chess) => Chess = chess;

    /// <summary>The table.</summary>
    public ChessData Chess { get; }

    /// <summary>The dispatcher of card operations.</summary>
    public CardOperations Operations => (CardOperations)Chess.Operations;

    /// <summary>The record of the game.</summary>
    public IGameRecord Record => Chess.Record;

    /// <summary>Why the game is held failed now, None while it is played.</summary>
    public GameFailType Failure { get; private set; }

    /// <summary>Raised when the game enters its fail state, with the reason.</summary>
    public event Action<GameFailType>? FailEntered;

    /// <summary>Raised when a card's view arrives, before its follow-up runs (the foundation effects hang on it).</summary>
    public event Action<CardData, CardArrival>? CardArrived;

    /// <summary>Raised when the table is won.</summary>
    public event Action? Won;

    /// <summary>Games the player has started, which the hint engine's first-game pacing reads.</summary>
    public int GamesStarted { get; set; } = int.MaxValue;

    /// <summary>Leaves the fail state without telling anyone (a new start, a revive or a restore).</summary>
    public void ClearFailure() => Failure = GameFailType.None;

    /// <summary>Deals and starts a game: the state reset, the deal, the hint engine, auto-play, and Playing.</summary>
    public void Start(string? deal, PlayType playType = PlayType.Normal, int cardId = 0, IEnumerable<CollectionCard>? collections = null, int gamesStarted = int.MaxValue, bool isNewGame = true, bool autoPlay = true)
    {
        GamesStarted = gamesStarted;
        Record.GameState = StateGame.Prepare;
        Chess.TimerData.Reset();
        Chess.ScoreData.Init();
        Chess.UndoData.Clear(true);
        Chess.ClearCmdData();
        Chess.StartGame(isNewGame, cardId, deal, collections, playType);
        Record.NowGamePlayType = playType;
        Chess.TipData.Open(gamesStarted);
        Chess.QuickPlayData.Active = autoPlay;
        Chess.QuickPlayData.Resume();
        Operations.GameReallyStarted = false;
        Failure = GameFailType.None;
        Operations.InvokeGameStart(Record.NowGameType);
        Record.GameState = StateGame.Playing;
    }

    /// <summary>Resumes the saved game of the record; false when its table had to be dealt again.</summary>
    public bool Restore(int gamesStarted = int.MaxValue, bool autoPlay = true)
    {
        GamesStarted = gamesStarted;
        var whole = Chess.RestoreGame();
        Chess.TipData.Open(gamesStarted);
        Operations.GameReallyStarted = Record.Move > 0;
        Operations.InvokeGameRestore(Record.NowGameType);
        Chess.QuickPlayData.Active = autoPlay;
        Failure = GameFailType.None;
        return whole;
    }

    // ---- Player actions -----------------------------------------------------------------------------

    /// <summary>A tap on a card; true when it moved.</summary>
    public bool TapCard(CardData card)
    {
        Chess.TimerData.Resume();
        Chess.QuickPlayData.Resume();
        Record.ClickCount++;
        if (card.ZoneType == Zone.Hide && card.HolderId == HolderId.B && Chess.HideData.GetTheLastCard(HolderId.B) is { } top)
            card = top;
        // A foundation card below the top (reachable while a card flies there) must not be picked up.
        if (card.ZoneType == Zone.Result && Chess.ResultData.GetTheLastCard(card.HolderId) != card)
            return false;
        if (!card.IsUnlock || card.ZoneType is Zone.None || (card.ZoneType == Zone.Hide && card.HolderId == HolderId.A))
        {
            Chess.TipData.Reset(false);
            return false;
        }
        var target = Chess.CheckNextTarget(card);
        if (CardCmdFactory.Create(target) is { } cmd)
        {
            DoMoveCmd(cmd, target!);
            return true;
        }
        if (target is not null)
            CheckResult.Recycle(target);
        Shake(card);
        return false;
    }

    void Shake(CardData card)
    {
        Chess.View.PlaySound(TableSound.CardShake);
        Record.RoundActId++;
        if (card.ZoneType == Zone.Play)
        {
            foreach (var c in Chess.PlayData.GetCardsFromIndex(card.HolderId, card))
                Chess.View.ShakeCard(c);
        }
        else
        {
            Chess.View.ShakeCard(card);
        }
        Chess.TipData.AfterOperate();
        Chess.TipData.Reset(false);
    }

    /// <summary>Whether a drag of the card may start (face up; the top of the waste or of its foundation).</summary>
    public bool CanDrag(CardData card) =>
        card.IsUnlock && card.ZoneType switch
        {
            Zone.Play => true,
            Zone.Hide => card.HolderId == HolderId.B && Chess.HideData.GetTheLastCard(HolderId.B) == card,
            Zone.Result => Chess.ResultData.GetTheLastCard(card.HolderId) == card,
            _ => false,
        };

    /// <summary>Drags the card (with the cards above it) and drops it on a holder; true when that was a legal move.</summary>
    public bool DragTo(CardData card, Zone zone, HolderId holder)
    {
        Chess.TimerData.Resume();
        Chess.TipData.Reset(false);
        Chess.QuickPlayData.Pause();
        Record.DragCount++;
        if (!CanDrag(card))
            return false;
        Chess.TipData.Pause();
        CheckResult? chosen = null;
        foreach (var r in Chess.CheckNextTargets(card))
        {
            if (chosen is null && r.ToZone == zone && r.ToHolderId == holder)
                chosen = r;
            else
                CheckResult.Recycle(r);
        }
        Chess.QuickPlayData.Resume();
        Chess.TipData.Resume();
        if (CardCmdFactory.Create(chosen) is not { } cmd)
        {
            Record.RoundActId++;
            Chess.TipData.AfterOperate();
            return false;
        }
        DoMoveCmd(cmd, chosen!);
        return true;
    }

    /// <summary>A click on the stock: a draw while it holds cards, else a reset while the waste does; false when neither.</summary>
    public bool ClickStock()
    {
        var hide = Chess.HideData;
        if (hide.Stock.Count == 0 && hide.Waste.Count == 0)
            return false;
        var isReset = hide.Stock.Count == 0;
        Chess.DecisionData.SetDecisionCount(null);
        Chess.TimerData.Resume();
        Chess.TipData.ClickDrawCard();
        Record.ScoreStartTotal += Chess.MoveScoreData.GetMoveScoreDraw();
        var done = isReset ? DoDrawReset() : DoDrawCard();
        ReportMoveStep(false);
        return done;
    }

    bool DoDrawCard()
    {
        Chess.TipData.AfterOperate();
        var cmd = CardCmdFactory.CreateDrawCard();
        cmd.DoCmd(Chess);
        Chess.UndoData.Record(cmd);
        return true;
    }

    bool DoDrawReset()
    {
        if (IsDrawResetLimit())
        {
            EnterFail(GameFailType.CardResetLimited);
            return false;
        }
        Chess.TipData.AfterOperate();
        var cmd = CardCmdFactory.CreateDrawReset();
        cmd.DoCmd(Chess);
        Chess.UndoData.Record(cmd);
        return true;
    }

    /// <summary>Undoes the last move; auto-play then waits for the next tap or drag.</summary>
    public bool Undo()
    {
        Chess.QuickPlayData.Pause();
        var done = Chess.UndoData.Undo();
        Chess.TipData.ClickUndo();
        return done;
    }

    /// <summary>Runs a move command and its follow-up.</summary>
    public void DoMoveCmd(BaseCardCmd cmd, CheckResult result)
    {
        Chess.TipData.AfterOperate();
        RunMove(cmd, result);
        if (Chess.IsGameWin())
            InnerGameWin();
        else if (Chess.IsAutoFill())
            Chess.View.SetAutoFillButton(true);
        RunArrivals();
    }

    void RunMove(BaseCardCmd cmd, CheckResult result)
    {
        result.SetFormInfo();
        Chess.DecisionData.SetDecisionCount(result);
        cmd.DoCmd(Chess);
        Chess.DecisionData.SetDecisionValue();
        Record.ScoreStartTotal += Chess.MoveScoreData.GetMoveScore(result);
        Chess.UndoData.Record(cmd);
        Chess.TipData.AfterCardMove();
        Chess.TipData.Reset(true);
        Chess.View.PlaySound(TableSound.CardMove);
        ReportMoveStep(false);
    }

    /// <summary>Plays the next safe card to a foundation, if any; true when one moved.</summary>
    public bool DoQuickPlay()
    {
        if (Chess.QuickPlayData.DoCheck() is not { } answer || CardCmdFactory.Create(answer) is not { } cmd)
            return false;
        RunMove(cmd, answer);
        if (Chess.IsGameWin())
            InnerGameWin();
        return true;
    }

    /// <summary>Runs what a card's arrival asks for: a landing on a foundation asks safe auto-play for the next card.</summary>
    public void OnCardArrived(CardData card, CardArrival arrival)
    {
        CardArrived?.Invoke(card, arrival);
        if (arrival.Kind is ArrivalKind.LandedOnFoundation or ArrivalKind.LandedOnFoundationFromPile)
            DoQuickPlay();
    }

    /// <summary>Runs the arrivals a model view has queued, so that safe auto-play chains as on screen.</summary>
    public void RunArrivals()
    {
        if (Chess.View is not ModelTableView view)
            return;
        while (view.TryTakeArrival(out var card, out var arrival))
            OnCardArrived(card, arrival);
    }

    /// <summary>Counts a move: one less under a move limit (not during completion), one more move, the listeners told.</summary>
    public void ReportMoveStep(bool isAutoFill)
    {
        if (Record.NowGameLimitType == PassLimitType.LimitStep && !isAutoFill)
            Record.RuntimeLimitValue--;
        Record.Move++;
        Operations.InvokeGameMoveStepChanged(Record.Move - 1, Record.Move);
    }

    /// <summary>The game limits stock resets and none is left.</summary>
    public bool IsDrawResetLimit() => Record.NowGameLimitType == PassLimitType.LimitCardReset && Math.Max(Record.RuntimeLimitValue, 0) == 0;

    // ---- Completion, wand, win ----------------------------------------------------------------------

    /// <summary>Plays every remaining card to the foundations, in rank order; ends in the win.</summary>
    public void AutoFill()
    {
        Record.GameState = StateGame.Waiting;
        Chess.UndoData.Clear(false);
        Chess.TipData.Close();
        foreach (var card in Chess.GetAutoFillCards())
            AutoFillCard(card);
        InnerGameWin();
    }

    /// <summary>Plays one card of the automatic completion to its foundation; None (and a log line) when none takes it.</summary>
    public HolderId AutoFillCard(CardData card)
    {
        var wasUp = card.IsUnlock;
        var holder = Chess.AutoFillToResult(card, out var from);
        if (holder == HolderId.None)
        {
            EngineLog.Error($"AutoFill error, CardDataId: {Record.CardDataId},GameFrom: {Record.DynamicId}, CardData: {card} ");
            return holder;
        }
        if (from != Zone.None)
            Chess.Operations.OperateCard(from, Zone.Result, card, CardOperateType.Auto, wasUp != card.IsUnlock);
        Chess.View.RefreshCard(card, true);
        Chess.View.MoveCard(card, CardArrival.None);
        ReportMoveStep(true);
        return holder;
    }

    /// <summary>A wand move exists (never during automatic completion).</summary>
    public bool CheckMagicWand() => !Chess.IsAutoFill() && Chess.MagicWandData.DoCheck();

    /// <summary>
    /// Plays the wand (the prop is spent by the caller): by default the search's card and, when a second
    /// search finds one, a second card, reported second first; with a wand buff up to that many cards.
    /// The model holds every moved card before the view shows them, and the view holds them before they are
    /// reported; a shown table plays the wand's animation, which reopens the hints and asks for the win check
    /// at its end. Returns the cards moved.
    /// </summary>
    public int UseMagicWand(int? buffTimes = null)
    {
        var (moves, isPair) = buffTimes is { } n ? WandWithTimes(n) : WandWithFixTimes();
        if (moves.Count == 0)
            return 0;
        var shown = Chess.View.ShowWand(moves, isPair);
        if (!shown)
        {
            foreach (var move in moves)
                ShowWandMove(move);
        }
        foreach (var move in isPair ? moves.Reverse() : moves)
            ReportWand(move);
        if (!shown)
        {
            Chess.TipData.Open(GamesStarted);
            if (Chess.IsGameWin())
                InnerGameWin();
        }
        return moves.Count;
    }

    // One card, or two when a second search after the first move finds another.
    (IReadOnlyList<CheckResult> Moves, bool IsPair) WandWithFixTimes()
    {
        var wand = Chess.MagicWandData;
        if (!CheckMagicWand())
            return ([], false);
        MoveMagicWandCard(wand.Result);
        if (CheckMagicWand())
        {
            MoveMagicWandCard(wand.Result);
            return ([Copy(wand.LastResult), Copy(wand.Result)], true);
        }
        // After a failed second search the first move is the last result; when the table entered automatic
        // completion the second search did not run and it is still the result.
        return ([Copy(wand.Result.Target is null ? wand.LastResult : wand.Result)], false);
    }

    (IReadOnlyList<CheckResult> Moves, bool IsPair) WandWithTimes(int times)
    {
        var moves = new List<CheckResult>(times);
        for (var i = 0; i < times && CheckMagicWand(); i++)
        {
            var move = Copy(Chess.MagicWandData.Result);
            MoveMagicWandCard(move);
            moves.Add(move);
        }
        return (moves, false);
    }

    // The search's answers are rewritten by the next search; the view keeps copies of its own.
    static CheckResult Copy(CheckResult move)
    {
        var copy = new CheckResult();
        copy.CopyFrom(move);
        return copy;
    }

    void ReportWand(CheckResult move) =>
        Chess.Operations.OperateCard(move.FromZone, move.ToZone, move.Target!, CardOperateType.MagicWand, true);

    void MoveMagicWandCard(CheckResult move)
    {
        var card = move.Target!;
        card.IsUnlock = true;
        Chess.RemoveCard(move);
        Chess.AddCard(move);
        Chess.MagicWandData.AddMagicCmdData();
        Chess.UndoData.Clear(true);
        ReportMoveStep(false);
        Chess.DecisionData.SetDecisionCount(null);
        Record.ScoreStartTotal += Chess.MoveScoreData.GetMoveScoreMagic();
        Chess.TipData.Close();
    }

    // A table without the wand's animation turns the card up where it lay and flies it to its new place; the
    // cards left above it close up.
    void ShowWandMove(CheckResult move)
    {
        var card = move.Target!;
        var (fromZone, fromHolder) = (move.FromZone, move.FromHolderId);
        Chess.View.RefreshCard(card, true);
        Chess.View.MoveCard(card, CardArrival.None);
        if (fromZone == Zone.Play)
            Chess.View.ClosePile(fromHolder, keepTop: card.ZoneType == Zone.Play && card.HolderId == fromHolder);
        else if (fromZone == Zone.Hide && fromHolder == HolderId.B)
            Chess.View.RelayWaste(false, true, false, CardArrival.None);
        if (card.ZoneType == Zone.Play && (fromZone != Zone.Play || card.HolderId != fromHolder))
            Chess.View.RelayPile(card.HolderId);
    }

    /// <summary>Books the win: only from Playing or Waiting, so a table is won once whoever finishes it.</summary>
    public void InnerGameWin()
    {
        if (Record.GameState is not (StateGame.Playing or StateGame.Waiting))
            return;
        Record.GameState = StateGame.Winning;
        Chess.TimerData.Pause();
        Chess.UndoData.Clear(true);
        Won?.Invoke();
    }

    /// <summary>
    /// The ladder's step at a game's end: nothing for a retried win or a draw-three game; a win without the
    /// wand is a success, anything else a failure once a card was operated (so a wand win is a failure).
    /// </summary>
    public void DecideQLayer(bool isWin, bool isRetry, bool isStaticQLayer)
    {
        if ((isWin && isRetry) || Record.IsDraw3Mode)
            return;
        var success = isWin && Record.MagicWandUseCount <= 0;
        var failure = !success && Operations.GameReallyStarted;
        Deals.CardDatabase.DecideQLayer(success, failure, isStaticQLayer);
    }

    // ---- Limits and the table's own moves ------------------------------------------------------------

    /// <summary>What is left of the limit, never below 0.</summary>
    public int GetRuntimeLimitedValue() => Math.Max(Record.RuntimeLimitValue, 0);

    /// <summary>Moves left under a move limit, never below 0.</summary>
    public int GetLeftStepValue() => Math.Max(Record.RuntimeLimitValue, 0);

    /// <summary>Seconds left under a time limit, never below 0.</summary>
    public float GetLeftTimeValue() => Math.Max(Record.RuntimeLimitValue - Record.Time, 0f);

    /// <summary>Game kinds that keep the win streak: Random, DailyChallenge and Hard.</summary>
    public static bool IsWinStreakMode(GameType type) => type is GameType.Random or GameType.DailyChallenge or GameType.Hard;

    /// <summary>
    /// Puts one card of a fresh table on its foundation (the royal-buff aces): the first of that suit and
    /// value in the stock, the waste, then the piles; the pile's new top is turned up.
    /// </summary>
    public CardMoveRecord CollectCard(CardStyle style, CardValue value)
    {
        var card = Find(Chess.HideData, style, value) ?? Find(Chess.PlayData, style, value);
        if (card is null)
            return default;
        var foundation = HolderId.None;
        foreach (var id in Chess.ResultData.ZoneIntIds)
        {
            if (Chess.ResultData.IsReadyToJoinZone(id, card))
            {
                foundation = id;
                break;
            }
        }
        if (foundation == HolderId.None)
            return default;
        var (fromZone, fromHolder) = (card.ZoneType, card.HolderId);
        var fromIndex = Chess.GetZoneData(fromZone)!.GetCardsById(fromHolder)!.IndexOf(card);
        var toIndex = Math.Max(Chess.ResultData.GetCardsCount(foundation) - 1, 0);
        Chess.RemoveCard(card, fromZone, fromHolder);
        card.IsUnlock = true;
        Chess.ResultData.AddCard(foundation, card);
        Chess.TipData.Reset(true);
        if (fromZone == Zone.Play && Chess.PlayData.GetTheLastCard(fromHolder) is { IsUnlock: false } top)
            top.IsUnlock = true;
        return new CardMoveRecord(card.Index, fromZone, fromHolder, fromIndex, Zone.Result, foundation, toIndex);
    }

    static CardData? Find(BaseZoneData zone, CardStyle style, CardValue value)
    {
        for (var h = 0; h < zone.Length; h++)
        {
            foreach (var c in zone.GetCardsById((HolderId)h)!)
            {
                if (c.CardStyle == style && c.CardValue == value)
                    return c;
            }
        }
        return null;
    }

    // ---- Per frame ----------------------------------------------------------------------------------

    /// <summary>One frame of play: the hint engine, the no-move state and the limits.</summary>
    public void Tick(float deltaSeconds)
    {
        Chess.TipData.OnUpdate(deltaSeconds);
        if (!Chess.IsPlaying())
            return;
        if (Chess.TipData.GetIsFail())
            EnterFail(GameFailType.NoMove);
        else if (Failure != GameFailType.None)
            Failure = GameFailType.None;
        if (!Chess.TimerData.IsCounting || Failure != GameFailType.None || Chess.IsGamePreWin())
            return;
        if (Record.NowGameLimitType == PassLimitType.LimitTime && Record.Time > Record.RuntimeLimitValue)
            EnterFail(GameFailType.Timeout);
        else if (Record.NowGameLimitType == PassLimitType.LimitStep && Record.RuntimeLimitValue <= 0)
            EnterFail(GameFailType.MoveLimited);
    }

    /// <summary>Enters the fail state with a reason; nothing while already failed.</summary>
    public void EnterFail(GameFailType type)
    {
        if (Failure != GameFailType.None)
            return;
        Failure = type;
        FailEntered?.Invoke(type);
    }
}
