/*
 * Moves a run of cards between two piles and turns up the card it exposes. DoCmd notes the source
 * in HolF and the turned card in Flip; UndoCmd finds the run again in HolT from the card Id and
 * uses both to restore the source. The run is added from its lowest card upward, which keeps its
 * order.
 */
using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Commands;

/// <summary>A pile card with every card above it to another pile.</summary>
public sealed class PlayPlayCmd() : BaseCardCmd("e")
{
    /// <inheritdoc/>
    public override void DoCmd(ChessData chess)
    {
        base.DoCmd(chess);
        var card = Card(chess);
        // Read before the move, since afterwards the card belongs to HolT.
        HolF = card.HolderId;
        Flip = -1;
        var run = chess.PlayData.GetCardsFromIndex(HolF, card);
        var targetCount = chess.PlayData.GetCardsCount(HolT);
        // The count is one character: a run of 12 is written as C.
        RecordMove(chess, PileDigit(HolF), PileDigit(HolT), GetPlayMoveCardString(run.Count));
        // Moving a whole pile onto an empty pile helps nothing.
        if (targetCount > 0 || run.Count != chess.PlayData.GetCardsCount(HolF))
            chess.DoGoodRound();
        chess.Operations.StartOperateCard(Zone.Play, Zone.Play, CardOperateType.Manual);
        foreach (var c in run)
        {
            chess.PlayData.RemoveCard(HolF, c);
            chess.PlayData.AddCard(HolT, c);
            chess.View.MoveCard(c, CardArrival.None);
            chess.Operations.OperateCard(Zone.Play, Zone.Play, c, CardOperateType.Manual, false);
        }
        chess.View.RelayPile(HolT);
        chess.View.RelayPile(HolF);
        // Works only after the run has left, when the pile's new top is the exposed card; an empty
        // pile or a face-up top gives −1. The turn is still reported inside the start and end of
        // the run move.
        Flip = TurnExposed(chess, HolF);
        chess.Operations.EndOperateCard(Zone.Play, Zone.Play, CardOperateType.Manual);
        if (Flip != -1)
            AfterTurn(chess);
    }

    /// <inheritdoc/>
    public override void UndoCmd(ChessData chess)
    {
        // Turned down first, while it is still the top of HolF; the loop below covers it.
        UnturnExposed(chess);
        var card = Card(chess);
        var run = chess.PlayData.GetCardsFromIndex(HolT, card);
        chess.AddCmdData(UndoToken);
        foreach (var c in run)
        {
            chess.PlayData.RemoveCard(HolT, c);
            chess.PlayData.AddCard(HolF, c);
            chess.View.MoveCard(c, CardArrival.None);
            chess.Operations.OperateCard(Zone.Play, Zone.Play, c, CardOperateType.Undo, false);
        }
        chess.View.RelayPile(HolT);
        chess.View.RelayPile(HolF);
    }

    /// <inheritdoc/>
    public override bool CanUndo(ChessData chess)
    {
        var card = Card(chess);
        // Unlike single-card moves, the card need not be the top of HolT, because its run lies
        // above it.
        return card.ZoneType == Zone.Play && card.HolderId == HolT && card.IsUnlock && FlipFits(chess);
    }

    /// <inheritdoc/>
    public override bool IsValid() => IsCard(Id) && IsPile(HolF) && IsPile(HolT) && HolF != HolT && (Flip == -1 || IsCard(Flip));
}
