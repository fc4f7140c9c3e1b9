/*
 * Plays the waste top onto pile HolT and takes it back. The source is fixed, so HolF is not set:
 * Id and HolT are enough to undo the move or to rebuild it from a save. No pile loses a card on
 * the way out, so nothing is turned and Flip stays −1.
 */
using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Commands;

/// <summary>The waste's top card to a pile.</summary>
public sealed class HidePlayCmd() : BaseCardCmd("c")
{
    /// <inheritdoc/>
    public override void DoCmd(ChessData chess)
    {
        base.DoCmd(chess);
        RecordMove(chess, "C", PileDigit(HolT));
        chess.DoGoodRound();
        var card = Card(chess);
        chess.HideData.RemoveCard(HolderId.B, card);
        chess.PlayData.AddCard(HolT, card);
        chess.View.RelayWaste(true, true, false, CardArrival.None);
        chess.View.MoveCard(card, CardArrival.None);
        chess.View.RelayPile(HolT);
        chess.Operations.OperateCard(Zone.Hide, Zone.Play, card, CardOperateType.Manual, false);
    }

    /// <inheritdoc/>
    public override void UndoCmd(ChessData chess)
    {
        chess.AddCmdData(UndoToken);
        var card = Card(chess);
        chess.PlayData.RemoveCard(HolT, card);
        chess.HideData.AddCard(HolderId.B, card);
        // The card is already back in the waste model, so this relay places its view too and no
        // separate MoveCard is needed.
        chess.View.RelayWaste(true, true, false, CardArrival.None);
        chess.View.RelayPile(HolT);
        chess.Operations.OperateCard(Zone.Play, Zone.Hide, card, CardOperateType.Undo, false);
    }

    /// <inheritdoc/>
    public override bool CanUndo(ChessData chess) => IsTop(chess, Id, Zone.Play, HolT);

    /// <inheritdoc/>
    public override bool IsValid() => IsCard(Id) && IsPile(HolT);
}
