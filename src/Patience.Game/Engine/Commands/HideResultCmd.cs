/*
 * Plays the waste top onto foundation HolT and takes it back. The landing is passed to the view as
 * an arrival, so its follow-ups wait until the view reports the card there. Undo needs just Id and
 * HolT, because the card can only have come from the waste.
 */
using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Commands;

/// <summary>The waste's top card to a foundation.</summary>
public sealed class HideResultCmd() : BaseCardCmd("d")
{
    /// <inheritdoc/>
    public override void DoCmd(ChessData chess)
    {
        base.DoCmd(chess);
        // Foundations use their own codes in the move record: a card to foundation D is written as
        // C, A, 1.
        RecordMove(chess, "C", GetResultHolderIdString(HolT));
        chess.DoGoodRound();
        var card = Card(chess);
        chess.HideData.RemoveCard(HolderId.B, card);
        chess.ResultData.AddCard(HolT, card);
        chess.View.RelayWaste(true, true, false, CardArrival.None);
        chess.View.MoveCard(card, new CardArrival(ArrivalKind.LandedOnFoundation, HolT));
        chess.Operations.OperateCard(Zone.Hide, Zone.Result, card, CardOperateType.Manual, false);
    }

    /// <inheritdoc/>
    public override void UndoCmd(ChessData chess)
    {
        chess.AddCmdData(UndoToken);
        var card = Card(chess);
        chess.ResultData.RemoveCard(HolT, card);
        chess.HideData.AddCard(HolderId.B, card);
        // The returned card is the last of the waste, so the arrival given here follows that card.
        chess.View.RelayWaste(true, true, false, new CardArrival(ArrivalKind.LeftFoundation, HolT));
        chess.Operations.OperateCard(Zone.Result, Zone.Hide, card, CardOperateType.Undo, false);
    }

    /// <inheritdoc/>
    public override bool CanUndo(ChessData chess) => IsTop(chess, Id, Zone.Result, HolT);

    /// <inheritdoc/>
    public override bool IsValid() => IsCard(Id) && IsFoundation(HolT);
}
