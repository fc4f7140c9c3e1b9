using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.Messaging;

namespace Patience.Desktop.Diagnostics;

/// <summary>
/// For measuring the win celebration without playing a game through: once the game on the table has had its
/// first move, every card goes to its foundation and the game is won (<c>--quick-win</c>, hidden; never in
/// normal play). The rest (the celebration, the result screens, the next deal) runs as after a real win.
/// </summary>
internal static class QuickWin
{
    /// <summary>Call once a frame, before the frame runs.</summary>
    public static void Check()
    {
        if (ChessManager.Instance is not { } manager
            || manager.Record.GameState != StateGame.Playing
            || manager.Record.Move == 0)
            return;
        var chess = manager.Chess;
        chess.HideData.Reset();
        chess.PlayData.Reset();
        chess.ResultData.Reset();
        foreach (var card in chess.CacheCards.OrderBy(c => c.CardValueInt))
        {
            card.IsUnlock = true;
            chess.AddCard(card, Zone.Result, (HolderId)(card.CardStyleInt - 1));
        }
        // The table lays its cards out again from the model, now all on the foundations.
        Messager.Dispatch(MessageCmd.CardTableLayoutChanged);
        manager.Play.InnerGameWin();
    }
}
