/*
 * Draws from the stock onto the waste and can put the same cards back. DoCmd moves cards one by
 * one from the end of the stock list, which is its top, and leaves in Id how many really moved.
 * UndoCmd takes that many off the waste again, and CanUndo requires at least that many there.
 * Within the Hide zone, holder A is the stock and holder B the waste.
 */
using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Commands;

/// <summary>Turns the stock's top card, or three, onto the waste.</summary>
public sealed class DrawCardCmd() : BaseCardCmd("a")
{
    const int DrawThree = 3;

    /// <inheritdoc/>
    public override void DoCmd(ChessData chess)
    {
        base.DoCmd(chess);
        chess.DoBadRound();
        chess.Record.DrawCount++;
        // Draw-three mode asks for three cards, but the Foutune game type turns one even then.
        var asked = chess.IsDraw3CardMode && chess.Record.NowGameType != GameType.Foutune ? DrawThree : 1;
        Id = asked;
        chess.AddCmdData("BC");
        chess.AddCmdData(CardReplayIndex[asked]);
        // Must run before any card moves, because it judges the waste top that this draw is about
        // to cover.
        AnnounceUndoGuide(chess);
        var stock = chess.HideData.Stock;
        var turned = 0;
        while (turned < asked && stock.Count > 0)
        {
            var card = stock[^1];
            chess.HideData.RemoveCard(HolderId.A, card);
            chess.HideData.AddCard(HolderId.B, card);
            card.IsUnlock = true;
            chess.View.RefreshCard(card, true);
            chess.Operations.OperateCard(Zone.Hide, Zone.Hide, card, CardOperateType.Manual, true);
            turned++;
        }
        // With two cards left and three asked, the move record says 3 but Id becomes 2, so undo
        // returns just those two.
        Id = turned;
        chess.View.RelayWaste(true, true, false, CardArrival.None);
        if (stock.Count == 0)
            chess.Announce(EngineSignal.OnRefreshCardPoolOfDrawCard);
    }

    static void AnnounceUndoGuide(ChessData chess)
    {
        if (chess.Settings.IsUndoGuideOff || chess.HideData.Waste.Count == 0)
            return;
        var top = chess.HideData.Waste[^1];
        if (chess.HasNextTarget(top))
            chess.Announce(EngineSignal.OnDrawCardUndoGuidePlay, top.Index);
        else
            chess.Announce(EngineSignal.OnDrawCardUndoGuideInterrupt);
    }

    /// <inheritdoc/>
    public override void UndoCmd(ChessData chess)
    {
        chess.AddCmdData(UndoToken);
        // Tested before the cards return, while the stock is still empty; DoCmd raises the same
        // signal when it empties the stock.
        if (chess.HideData.Stock.Count == 0)
            chess.Announce(EngineSignal.OnRefreshCardPoolOfDrawCard);
        var waste = chess.HideData.Waste;
        for (var i = 0; i < Id && waste.Count > 0; i++)
        {
            var card = waste[^1];
            chess.HideData.RemoveCard(HolderId.B, card);
            chess.HideData.AddCard(HolderId.A, card);
            card.IsUnlock = false;
            chess.View.RefreshCard(card, true);
            chess.View.MoveCard(card, CardArrival.None);
            chess.Operations.OperateCard(Zone.Hide, Zone.Hide, card, CardOperateType.Undo, false);
        }
        chess.View.RelayWaste(false, true, false, CardArrival.None);
    }

    /// <inheritdoc/>
    public override bool CanUndo(ChessData chess) => chess.HideData.Waste.Count >= Id;

    /// <inheritdoc/>
    public override bool IsValid() => Id is >= 1 and <= DrawThree;
}
