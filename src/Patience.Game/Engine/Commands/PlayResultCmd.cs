/*
 * Sends a pile's top card to foundation HolT and turns up the card beneath. HolF and Flip are
 * filled in while the move runs, and UndoCmd relies on both to rebuild the pile.
 */
using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Commands;

/// <summary>A pile's top card to a foundation.</summary>
public sealed class PlayResultCmd() : BaseCardCmd("f")
{
    /// <inheritdoc/>
    public override void DoCmd(ChessData chess)
    {
        base.DoCmd(chess);
        chess.DoGoodRound();
        var card = Card(chess);
        HolF = card.HolderId;
        Flip = -1;
        RecordMove(chess, PileDigit(HolF), GetResultHolderIdString(HolT));
        chess.PlayData.RemoveCard(HolF, card);
        chess.ResultData.AddCard(HolT, card);
        // This kind of arrival leads to safe auto-play and the gem collection, which run when the
        // view reports the landing, not here.
        chess.View.MoveCard(card, new CardArrival(ArrivalKind.LandedOnFoundationFromPile, HolT));
        chess.Operations.OperateCard(Zone.Play, Zone.Result, card, CardOperateType.Manual, false);
        chess.View.RelayPile(HolF);
        Flip = TurnExposed(chess, HolF);
        if (Flip != -1)
            AfterTurn(chess);
    }

    /// <inheritdoc/>
    public override void UndoCmd(ChessData chess)
    {
        chess.AddCmdData(UndoToken);
        // The turned card goes face down before the returning card covers it.
        UnturnExposed(chess);
        var card = Card(chess);
        chess.ResultData.RemoveCard(HolT, card);
        chess.PlayData.AddCard(HolF, card);
        chess.View.MoveCard(card, new CardArrival(ArrivalKind.LeftFoundation, HolT));
        chess.View.RelayPile(HolF);
        // The zones are swapped compared with DoCmd, so the sink sees a card leaving the
        // foundation.
        chess.Operations.OperateCard(Zone.Result, Zone.Play, card, CardOperateType.Undo, false);
    }

    /// <inheritdoc/>
    public override bool CanUndo(ChessData chess) => IsTop(chess, Id, Zone.Result, HolT) && FlipFits(chess);

    /// <inheritdoc/>
    public override bool IsValid() => IsCard(Id) && IsPile(HolF) && IsFoundation(HolT) && (Flip == -1 || IsCard(Flip));
}
