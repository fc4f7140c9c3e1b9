/*
 * Empties the waste onto the stock face down, and on undo empties the stock back onto the waste
 * face up. Both directions take from the top of one list and add to the other, so each reverses
 * the order and the two cancel out. No count is saved: undo moves the entire stock, which is why
 * CanUndo demands an empty waste.
 */
using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Commands;

/// <summary>Turns the whole waste back onto the stock, in the order it had before any draw.</summary>
public sealed class DrawResetCmd() : BaseCardCmd("b")
{
    /// <inheritdoc/>
    public override void DoCmd(ChessData chess)
    {
        base.DoCmd(chess);
        chess.AddCmdData("CB0");
        chess.DoBadRound();
        chess.ReportHideCardReset(1);
        var waste = chess.HideData.Waste;
        var type = CardOperateType.Manual;
        // A waste of a, b, c with c on top becomes a stock of c, b, a, so a is drawn first again.
        while (waste.Count > 0)
        {
            var card = waste[^1];
            chess.HideData.RemoveCard(HolderId.B, card);
            chess.HideData.AddCard(HolderId.A, card);
            card.IsUnlock = false;
            chess.View.RefreshCard(card, false);
            chess.View.MoveCard(card, CardArrival.None);
            chess.Operations.OperateCard(Zone.Hide, Zone.Hide, card, type, false);
            // The first card is reported as Manual (Undo in the reverse) and the rest as Auto.
            type = CardOperateType.Auto;
        }
    }

    /// <inheritdoc/>
    public override void UndoCmd(ChessData chess)
    {
        chess.AddCmdData(UndoToken);
        var stock = chess.HideData.Stock;
        if (stock.Count > 0)
        {
            var type = CardOperateType.Undo;
            while (stock.Count > 0)
            {
                var card = stock[^1];
                chess.HideData.RemoveCard(HolderId.A, card);
                chess.HideData.AddCard(HolderId.B, card);
                card.IsUnlock = true;
                chess.View.RefreshCard(card, false);
                chess.Operations.OperateCard(Zone.Hide, Zone.Hide, card, type, true);
                type = CardOperateType.Auto;
            }
            chess.View.RelayWaste(true, true, true, CardArrival.None);
        }
        // Cancels the 1 that DoCmd reported, whether or not a card moved.
        chess.ReportHideCardReset(-1);
    }

    /// <inheritdoc/>
    public override bool CanUndo(ChessData chess) => chess.HideData.Waste.Count == 0;

    /// <inheritdoc/>
    public override bool IsValid() => true;
}
