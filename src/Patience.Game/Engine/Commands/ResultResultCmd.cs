/*
 * Shifts a top card from one foundation to another and back. DoCmd reads HolF from the card before
 * moving it, and undo swaps the two holders. Unlike the other moves, it calls neither DoGoodRound
 * nor DoBadRound, so it only raises the action count.
 */
using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Commands;

/// <summary>A foundation's top card to another foundation.</summary>
public sealed class ResultResultCmd() : BaseCardCmd("h")
{
    /// <inheritdoc/>
    public override void DoCmd(ChessData chess)
    {
        base.DoCmd(chess);
        var card = Card(chess);
        HolF = card.HolderId;
        RecordMove(chess, GetResultHolderIdString(HolF), GetResultHolderIdString(HolT));
        chess.ResultData.RemoveCard(HolF, card);
        chess.ResultData.AddCard(HolT, card);
        // The combo step belongs to the forward move; undo flies the card back with no follow-up.
        chess.View.MoveCard(card, new CardArrival(ArrivalKind.FoundationToFoundation, HolT));
        chess.Operations.OperateCard(Zone.Result, Zone.Result, card, CardOperateType.Manual, false);
    }

    /// <inheritdoc/>
    public override void UndoCmd(ChessData chess)
    {
        chess.AddCmdData(UndoToken);
        var card = Card(chess);
        chess.ResultData.RemoveCard(HolT, card);
        // Adding to the end makes the card the top of HolF again, as it was before the move.
        chess.ResultData.AddCard(HolF, card);
        chess.View.MoveCard(card, CardArrival.None);
        chess.Operations.OperateCard(Zone.Result, Zone.Result, card, CardOperateType.Undo, false);
    }

    /// <inheritdoc/>
    public override bool CanUndo(ChessData chess) => IsTop(chess, Id, Zone.Result, HolT);

    /// <inheritdoc/>
    public override bool IsValid() => IsCard(Id) && IsFoundation(HolF) && IsFoundation(HolT) && HolF != HolT;
}
