using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.Messaging;

namespace Patience.Desktop.Diagnostics;

/// <summary>
/// For measuring the win celebration without playing a game through: once the game on the table has had its
/// first move, every card turns face up where it lies, and a few frames later, its face drawn, goes to its
/// foundation and the game is won (<c>--quick-win</c>, hidden; never in normal play). The rest (the
/// celebration, the result screens, the next deal) runs as after a real win.
/// </summary>
/// <remarks>
/// A game played through has drawn each face as it turned up: sent home at once, the faces never turned in this
/// game would all be rendered in the celebration's first frame, which no won game does.
/// Only a game seen before its first move is won: a game restored with moves already made would otherwise be won
/// in the frame it is read, behind the splash, and its celebration would run over the game a launch link deals.
/// </remarks>
internal static class QuickWin
{
    // The frame that turns the cards draws their faces; one more is spare.
    private const int FramesToDrawFaces = 2;

    private static ChessManager? _turned;
    private static IGameRecord? _seenUnmoved;
    private static int _framesLeft;

    /// <summary>Call once a frame, before the frame runs.</summary>
    public static void Check()
    {
        if (ChessManager.Instance is not { } manager || manager.Record.GameState != StateGame.Playing)
        {
            _turned = null;
            return;
        }

        if (manager.Record.Move == 0)
        {
            _seenUnmoved = manager.Record;
            _turned = null;
            return;
        }

        if (_seenUnmoved != manager.Record)
            return;

        if (_turned != manager)
        {
            TurnFacesUp(manager);
            return;
        }

        if (--_framesLeft <= 0)
            SendHome(manager);
    }

    private static void TurnFacesUp(ChessManager manager)
    {
        _turned = manager;
        _framesLeft = FramesToDrawFaces;
        foreach (var card in manager.Chess.CacheCards)
            card.IsUnlock = true;
        // The table shows each card as the model says, where it lies.
        Messager.Dispatch(MessageCmd.CardTableLayoutChanged);
    }

    private static void SendHome(ChessManager manager)
    {
        _turned = null;
        var chess = manager.Chess;
        chess.HideData.Reset();
        chess.PlayData.Reset();
        chess.ResultData.Reset();
        foreach (var card in chess.CacheCards.OrderBy(c => c.CardValueInt))
            chess.AddCard(card, Zone.Result, (HolderId)(card.CardStyleInt - 1));
        // The table lays its cards out again from the model, now all on the foundations.
        Messager.Dispatch(MessageCmd.CardTableLayoutChanged);
        manager.Play.InnerGameWin();
    }
}
