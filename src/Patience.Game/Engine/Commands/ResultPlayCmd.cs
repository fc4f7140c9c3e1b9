/*
 * Brings a foundation's top card down to pile HolT and can send it back. DoCmd stores the
 * foundation in HolF, which undo needs as its destination. Flip stays −1, as no pile loses a card
 * in DoCmd.
 */
using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Commands;

/// <summary>A foundation's top card back to a pile.</summary>
public sealed class ResultPlayCmd() : BaseCardCmd("g")
{
    /// <inheritdoc/>
    public override void DoCmd(ChessData chess)
    {
        base.DoCmd(chess);
        chess.DoGoodRound();
        var card = Card(chess);
        HolF = card.HolderId;
        RecordMove(chess, GetResultHolderIdString(HolF), PileDigit(HolT));
        chess.ResultData.RemoveCard(HolF, card);
        chess.PlayData.AddCard(HolT, card);
        // The arrival names the foundation the card left, not the pile it flies to, because the
        // effect plays there.
        chess.View.MoveCard(card, new CardArrival(ArrivalKind.LeftFoundation, HolF));
        chess.Operations.OperateCard(Zone.Result, Zone.Play, card, CardOperateType.Manual, false);
        chess.View.RelayPile(HolT);
    }

    /// <inheritdoc/>
    public override void UndoCmd(ChessData chess)
    {
        chess.AddCmdData(UndoToken);
        var card = Card(chess);
        chess.PlayData.RemoveCard(HolT, card);
        chess.ResultData.AddCard(HolF, card);
        // Uses ReturnedToFoundation rather than a landing kind, so putting the card back does not
        // set off auto-play.
        chess.View.MoveCard(card, new CardArrival(ArrivalKind.ReturnedToFoundation, HolF));
        chess.View.RelayPile(HolT);
        chess.Operations.OperateCard(Zone.Play, Zone.Result, card, CardOperateType.Undo, false);
    }

    /// <inheritdoc/>
    public override bool CanUndo(ChessData chess) => IsTop(chess, Id, Zone.Play, HolT);

    /// <inheritdoc/>
    public override bool IsValid() => IsCard(Id) && IsFoundation(HolF) && IsPile(HolT);
}
