using System.Numerics;
using Patience.Game.Engine.Commands;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.Messaging;
using Patience.Game.Persistence.Records;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;

namespace Patience.Game.Engine.Control;

/// <summary>Card input: taps, drags, the stock, automatic completion, the wand, combos, and every card operation.</summary>
public sealed partial class ChessManager
{
    /// <summary>Seconds a failed drop's run takes to slide back, during which its pile takes no drag.</summary>
    public const float MoveSeconds = 0.22f;

    /// <summary>Seconds between two cards of the automatic completion.</summary>
    public const float AutoFillStepSeconds = 0.075f;

    /// <summary>The longest run that can be dragged.</summary>
    public const int LongestRun = 13;

    /// <summary>A drop counts on a target closer than this squared distance.</summary>
    public const float DropRangeSquared = 4.0f;

    /// <summary>Foundation arrivals closer together than this make no combo step.</summary>
    public const float ComboMinGap = 0.28f;

    /// <summary>A gap longer than this starts the combo again.</summary>
    public const float ComboMaxGap = 8.0f;

    /// <summary>The number of combo jingles.</summary>
    public const int ComboJingles = 12;

    const float ComboNeverPlayed = -10f;

    readonly List<CardData> _follows = new(LongestRun);
    readonly List<Vector3> _followsPos = new(LongestRun);
    readonly List<CheckResult> _dragResults = new(LongestRun);
    readonly Queue<CardData> _autoFillCards = new();
    CardData? _dragCard;
    Vector3 _distancePointer;
    HolderId _playMovingId = HolderId.None;
    float _slideBackLeft;
    StepTask? _autoFillTask;
    int _autoFillPlayed;
    float _lastTime = ComboNeverPlayed;
    int _combo;
    int _comboIndex;
    bool _lastHasFirstClick = true;

    /// <summary>Card and stock input is taken only while the game is played (not while it is dealt or won).</summary>
    bool TakesInput => Chess.IsPlaying();

    /// <summary>The holder whose failed drag is sliding back, None when none is.</summary>
    public HolderId PlayMovingId => _playMovingId;

    /// <summary>The current combo count.</summary>
    public int Combo => _combo;

    /// <summary>Whether the automatic completion is running.</summary>
    public bool IsAutoFilling => _autoFillTask is { IsRunning: true };

    // ---- Tap -------------------------------------------------------------------------------------------

    /// <summary>A tap on a card: its first legal target, or a shake.</summary>
    public void DoClickCard(CardData card)
    {
        if (!TakesInput)
            return;
        var hadFirstClick = HasFirstClick;
        var moved = Play.TapCard(card);
        AnalyzeMgr.SendNewFirstAction(moved ? NewFirstAction.TypeEnum.TypeAce : NewFirstAction.TypeEnum.TypeInvalid, NewFirstAction.ActEnum.ActClick);
        if (moved)
            FirstOperateAnalyze();
        CheckFirstClick(hadFirstClick);
    }

    static bool HasFirstClick => GeneralData.Data?.HasFirstClickNew ?? true;

    // The first action of an install shows the first game's drag finger, the second takes it away.
    void CheckFirstClick(bool hadFirstClick)
    {
        if (hadFirstClick == _lastHasFirstClick)
            return;
        _lastHasFirstClick = hadFirstClick;
        Features.OnFirstClickChanged(hadFirstClick);
    }

    void FirstOperateAnalyze()
    {
        if (!Record.HasSendFirstClick)
            Record.HasSendFirstClick = true;
    }

    // ---- Drag ------------------------------------------------------------------------------------------

    /// <summary>A drag starts on a card at a pointer's world point; true when it is accepted.</summary>
    public bool DoDragCardBegin(CardData card, Vector3 pointer = default)
    {
        if (!TakesInput)
            return false;
        Chess.TimerData.Resume();
        Chess.TipData.Reset(false);
        Chess.QuickPlayData.Pause();
        Record.DragCount++;
        if (!Play.CanDrag(card) || (card.ZoneType == Zone.Play && card.HolderId == _playMovingId))
            return false;
        Chess.TipData.Pause();
        RecycleDragResults();
        _follows.Clear();
        _followsPos.Clear();
        _dragCard = card;
        _dragResults.AddRange(Chess.CheckNextTargets(card));
        var run = card.ZoneType == Zone.Play ? Chess.PlayData.GetCardsFromIndex(card.HolderId, card) : [card];
        foreach (var c in run)
        {
            var at = Stage?.GetCardPosition(c) ?? Vector3.Zero;
            Stage?.SetCardPosition(c, at, true);
            _follows.Add(c);
            _followsPos.Add(at);
        }
        _distancePointer = _followsPos[0] - pointer;
        return true;
    }

    /// <summary>The pointer moved while dragging: the run follows it, keeping its shape.</summary>
    public void DoDraggingCard(Vector3 pointer)
    {
        if (_dragCard is null || Stage is not { } stage)
            return;
        var first = _followsPos[0];
        var offset = pointer + _distancePointer - first;
        for (var i = 0; i < _follows.Count; i++)
            stage.SetCardPosition(_follows[i], _followsPos[i] + offset, true);
    }

    /// <summary>The drag ends where the run lies: on the nearest legal target in range, or back where it came from.</summary>
    public void DoDragCardEnd()
    {
        Chess.QuickPlayData.Resume();
        if (_dragCard is null)
            return;
        CheckResult? best = null;
        if (Stage is { } stage)
        {
            var from = stage.GetCardPosition(_dragCard);
            var bestDistance = DropRangeSquared;
            foreach (var r in _dragResults)
            {
                var d = Vector3.DistanceSquared(from, stage.GetDropPoint(r.ToZone, r.ToHolderId));
                if (d < bestDistance)
                    (best, bestDistance) = (r, d);
            }
        }
        Drop(best);
    }

    /// <summary>The drag ends on a chosen holder (a player without a screen drops where it means to).</summary>
    public void DoDragCardEnd(Zone zone, HolderId holder)
    {
        Chess.QuickPlayData.Resume();
        if (_dragCard is null)
            return;
        Drop(_dragResults.Find(r => r.ToZone == zone && r.ToHolderId == holder));
    }

    void Drop(CheckResult? winner)
    {
        var card = _dragCard!;
        var hadFirstClick = HasFirstClick;
        if (winner is not null && CardCmdFactory.Create(winner) is { } cmd)
        {
            _dragResults.Remove(winner);
            RecycleDragResults();
            AnalyzeMgr.SendNewFirstAction(NewFirstAction.TypeEnum.TypeAce, NewFirstAction.ActEnum.ActDrag);
            Chess.TipData.Resume();
            _dragCard = null;
            Play.DoMoveCmd(cmd, winner);
            FirstOperateAnalyze();
            CheckFirstClick(hadFirstClick);
            if (NormalModeData.Data is { } normal)
                normal.DragCountToday++;
            return;
        }
        RecycleDragResults();
        _dragCard = null;
        _playMovingId = card.HolderId;
        _slideBackLeft = MoveSeconds;
        Record.RoundActId++;
        for (var i = 0; i < _follows.Count; i++)
            Stage?.SlideBack(_follows[i], _followsPos[i], null);
        Chess.TipData.AfterOperate();
        Chess.TipData.Resume();
        AnalyzeMgr.SendNewFirstAction(NewFirstAction.TypeEnum.TypeInvalid, NewFirstAction.ActEnum.ActDrag);
        CheckFirstClick(hadFirstClick);
    }

    void TickSlideBack(float deltaSeconds)
    {
        if (_playMovingId == HolderId.None)
            return;
        _slideBackLeft -= deltaSeconds;
        if (_slideBackLeft <= 0)
            _playMovingId = HolderId.None;
    }

    void RecycleDragResults()
    {
        foreach (var r in _dragResults)
            CheckResult.Recycle(r);
        _dragResults.Clear();
    }

    /// <summary>Ends a running drag without a drop, as a reset of the table needs; the table then re-places its cards.</summary>
    public void AbandonDrag() => CancelDrag();

    void CancelDrag()
    {
        RecycleDragResults();
        _dragCard = null;
        _follows.Clear();
        _followsPos.Clear();
        _playMovingId = HolderId.None;
    }

    // ---- Stock -----------------------------------------------------------------------------------------

    /// <summary>Whether the stock takes a click now (the game is played).</summary>
    public bool CanClickStock => TakesInput;

    /// <summary>Draws from the stock (the handler has counted the click).</summary>
    public void DoDrawCard()
    {
        FirstOperateAnalyze();
        var hadFirstClick = HasFirstClick;
        AnalyzeMgr.SendNewFirstAction(NewFirstAction.TypeEnum.TypeFlop, NewFirstAction.ActEnum.ActClick);
        Chess.TipData.AfterOperate();
        var cmd = CardCmdFactory.CreateDrawCard();
        cmd.DoCmd(Chess);
        Chess.UndoData.Record(cmd);
        CheckFirstClick(hadFirstClick);
    }

    /// <summary>Turns the waste over onto the stock, unless the reset limit is reached.</summary>
    public void DoDrawReset()
    {
        if (Play.IsDrawResetLimit())
        {
            Play.EnterFail(GameFailType.CardResetLimited);
            return;
        }
        if (Chess.TipData.GetIsFail())
            Dispatch(MessageCmd.OnDrawResetAtGameFail);
        Chess.TipData.AfterOperate();
        var cmd = CardCmdFactory.CreateDrawReset();
        cmd.DoCmd(Chess);
        Chess.UndoData.Record(cmd);
    }

    // ---- Automatic completion --------------------------------------------------------------------------

    /// <summary>Starts playing every remaining card to the foundations, one every few frames; it ends in the win.</summary>
    public void GameAutoFill()
    {
        if (!TakesInput || !Chess.IsAutoFill() || IsAutoFilling)
            return;
        _autoFillTask = StepTask.Start(AutoFillGameInternal());
    }

    IEnumerable<object?> AutoFillGameInternal()
    {
        Features.SetInputActive(false);
        Record.GameState = StateGame.Waiting;
        Chess.UndoData.Clear(false);
        Chess.TipData.Close();
        _autoFillCards.Clear();
        _autoFillPlayed = 0;
        foreach (var c in Chess.GetAutoFillCards())
            _autoFillCards.Enqueue(c);
        while (_autoFillCards.TryDequeue(out var card))
        {
            if (!PlayAutoFillCard(card))
                continue;
            yield return AutoFillStepSeconds;
        }
        yield return MoveSeconds;
        Features.SetInputActive(true);
        Play.InnerGameWin();
    }

    bool PlayAutoFillCard(CardData card)
    {
        var holder = Play.AutoFillCard(card);
        if (holder == HolderId.None)
            return false;
        _autoFillPlayed++;
        if (_autoFillPlayed % 3 == 0)
            Chess.View.PlaySound(TableSound.CardMove);
        DoResultEffect(card, holder);
        return true;
    }

    /// <summary>Plays what is left of a running completion at once and books the win.</summary>
    public void FinishAutoFill()
    {
        if (!IsAutoFilling)
            return;
        _autoFillTask!.Stop();
        _autoFillTask = null;
        while (_autoFillCards.TryDequeue(out var card))
            PlayAutoFillCard(card);
        Features.SetInputActive(true);
        Play.InnerGameWin();
    }

    // ---- Foundation arrivals and combos ------------------------------------------------------------------

    void OnCardArrived(CardData card, CardArrival arrival)
    {
        switch (arrival.Kind)
        {
            case ArrivalKind.LandedOnFoundation or ArrivalKind.LandedOnFoundationFromPile:
                DoResultEffect(card, arrival.Foundation);
                break;
            case ArrivalKind.FoundationToFoundation:
                PlayCombo();
                break;
        }
    }

    /// <summary>A card landed on a foundation: the combo step and the foundation effects.</summary>
    public void DoResultEffect(CardData card, HolderId holder)
    {
        PlayCombo();
        Stage?.ShowResultEffect(card, holder);
    }

    /// <summary>One combo step: a jingle higher each time, unless too soon after the last; a long gap starts again.</summary>
    public void PlayCombo()
    {
        var t = Now;
        var gap = t - _lastTime;
        if (gap < ComboMinGap)
            return;
        if (gap > ComboMaxGap)
        {
            _combo = 1;
            _comboIndex = 0;
        }
        else
        {
            _comboIndex = _comboIndex == ComboJingles - 1 ? (ComboJingles >= 4 ? _comboIndex - 5 : 0) : _comboIndex + 1;
            _combo++;
        }
        _lastTime = t;
        Stage?.PlayComboJingle(_comboIndex);
        Messager.Dispatch(MessageCmd.ComboEffect, _combo);
    }

    /// <summary>The index of the jingle the last combo step played.</summary>
    public int ComboIndex => _comboIndex;

    // ---- The wand and card operations ------------------------------------------------------------------

    /// <summary>A wand move exists (never during automatic completion).</summary>
    public bool CheckMagicWand() => Play.CheckMagicWand();

    /// <summary>Plays the wand on the table (the prop is spent by the caller); the cards moved.</summary>
    public int PlayMagicWand(int? buffTimes)
    {
        if (!TakesInput)
            return 0;
        var moved = Play.UseMagicWand(buffTimes);
        Play.RunArrivals();
        return moved;
    }

    /// <summary>Reports one card operation to the collect targets and the listeners.</summary>
    public void OperateCard(Zone source, Zone target, CardData card, CardOperateType operate, bool isFlip) =>
        Play.Operations.OperateCard(source, target, card, operate, isFlip);
}
