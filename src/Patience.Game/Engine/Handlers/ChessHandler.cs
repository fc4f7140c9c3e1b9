using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Engine.Play;
using Patience.Game.Frame.Messaging;

namespace Patience.Game.Engine.Handlers;

/// <summary>
/// What the player asks for at the table besides plain card moves (undo, hint, the stock, completion, the
/// background), and the game's counters and limits. No state of its own: it works on the single controller.
/// </summary>
public static class ChessHandler
{
    static ChessManager? Manager => ChessManager.Instance;

    /// <summary>Undoes the last move (the prop handler has spent the undo); auto-play waits for the next action.</summary>
    public static void DoClickUndo()
    {
        if (Manager is not { } m)
            return;
        m.Play.Undo();
        Messager.Dispatch(MessageCmd.OnClickUndoBtn);
        Messager.Dispatch(MessageCmd.OnDrawCardUndoGuideInterrupt);
    }

    /// <summary>Shows a hint (the prop handler has spent it), or the no-move dialog when no move is left.</summary>
    public static void DoClickTip()
    {
        if (Manager is not { } m)
            return;
        m.Record.ClickTipCount++;
        m.Chess.TipData.ClickTip(TipReason.Hint);
        if (m.Chess.TipData.GetIsFail())
            m.Features.OpenNoMoveFail();
    }

    /// <summary>A click on the stock: a draw, or a reset when <paramref name="isReset"/>; counted as a move.</summary>
    public static void DoClickDrawCard(bool isReset)
    {
        if (Manager is not { CanClickStock: true } m)
            return;
        var chess = m.Chess;
        chess.DecisionData.SetDecisionCount(null);
        chess.TimerData.Resume();
        chess.TipData.ClickDrawCard();
        m.Record.ScoreStartTotal += chess.MoveScoreData.GetMoveScoreDraw();
        if (isReset)
            m.DoDrawReset();
        else
            m.DoDrawCard();
        Messager.Dispatch(MessageCmd.OnClickDrawCardBtn);
        ReportMoveStep(false);
    }

    /// <summary>A click on the stock as the stock button decides it: a draw while it holds cards, else a reset while the waste does.</summary>
    public static void DoClickStock()
    {
        if (Manager is not { } m)
            return;
        var hide = m.Chess.HideData;
        if (hide.Stock.Count > 0)
            DoClickDrawCard(false);
        else if (hide.Waste.Count > 0)
            DoClickDrawCard(true);
    }

    /// <summary>A tap on the table's background: the hint's idle time starts again.</summary>
    public static void DoClickBackground()
    {
        Manager?.Chess.TipData.Reset(false);
        Messager.Dispatch(MessageCmd.OnClickBackgroundBtn);
    }

    /// <summary>The auto-complete button.</summary>
    public static void DoClickAutoFill() => Manager?.GameAutoFill();

    /// <summary>The settings button: the hint's idle time starts again.</summary>
    public static void DoTipReset() => Manager?.Chess.TipData.Reset(false);

    /// <summary>The wand's animation ended: hints again.</summary>
    public static void DoTipOpen() => Manager?.Chess.TipData.Open(Manager.Play.GamesStarted);

    /// <summary>Counts a move: one less under a move limit (not during completion), and the listeners told.</summary>
    public static void ReportMoveStep(bool isAutoFill) => Manager?.Play.ReportMoveStep(isAutoFill);

    /// <summary>A stock reset (1) or its undo (−1) under a reset limit.</summary>
    public static void ReportHideCardReset(int del) => Manager?.Chess.ReportHideCardReset(del);

    /// <summary>A move that helps, for the good-run counters.</summary>
    public static void DoGoodRound() => Manager?.Chess.DoGoodRound();

    /// <summary>A draw or reset, for the bad-run counters.</summary>
    public static void DoBadRound() => Manager?.Chess.DoBadRound();

    /// <summary>The game limits stock resets and none is left.</summary>
    public static bool IsDrawResetLimit() => Manager?.Play.IsDrawResetLimit() ?? false;

    /// <summary>The game's initial limit.</summary>
    public static int GetLimitedValue() => Manager?.Record.LimitValue ?? 0;

    /// <summary>What is left of the limit, never below 0.</summary>
    public static int GetRuntimeLimitedValue() => Manager?.Play.GetRuntimeLimitedValue() ?? 0;

    /// <summary>Moves left, never below 0.</summary>
    public static int GetLeftStepValue() => Manager?.Play.GetLeftStepValue() ?? 0;

    /// <summary>Seconds left under a time limit, never below 0.</summary>
    public static float GetLeftTimeValue() => Manager?.Play.GetLeftTimeValue() ?? 0f;

    /// <summary>Whether a game kind keeps the win streak (the running game's kind without one).</summary>
    public static bool IsWinStreakMode(GameType? type = null) =>
        (type ?? Manager?.Record.NowGameType) is { } kind && TablePlay.IsWinStreakMode(kind);

    /// <summary>The experience of a win.</summary>
    public static void DoFinishGameUpdateForLevel()
    {
        if (Manager is { } m)
            m.Features.AddExperienceAtWin(m.Record.NowGameType, m.GetUsingTime(), m.GetUsingMove(), m.Record.Score);
    }

    /// <summary>Puts one card of a fresh table on its foundation in the model (the royal-buff aces).</summary>
    public static CardMoveRecord CollectCard(CardStyle style, CardValue value) => Manager?.Play.CollectCard(style, value) ?? default;

    /// <summary>Shows a royal-buff card's move: reported, flown to its foundation, then the callback with success.</summary>
    public static void DoMove(CardMoveRecord record, Action<bool>? callback)
    {
        if (Manager is not { } m || record.FromZone == Zone.None || record.ToZone == Zone.None || m.Chess.GetCardDataById(record.Id) is not { } card)
        {
            callback?.Invoke(false);
            return;
        }
        var view = m.Chess.View;
        view.RefreshCard(card, false);
        m.OperateCard(record.FromZone, record.ToZone, card, CardOperateType.RoyalBuff, false);
        if (record.FromZone == Zone.Play && m.Chess.PlayData.GetTheLastCard(record.FromHolder) is { } top)
            view.RefreshCard(top, true);
        view.MoveCard(card, Commands.CardArrival.None);
        // An ace may be dealt under other cards: those close up once it leaves.
        if (record.FromZone == Zone.Play)
            view.ClosePile(record.FromHolder, keepTop: false);
        if (record.ToZone == Zone.Result)
            m.DoResultEffect(card, record.ToHolder);
        callback?.Invoke(true);
    }
}
