using Patience.Game.Engine.Deals;
using Patience.Game.Engine.Model;
using Patience.Game.Engine.Play;

namespace Patience.Content.Deals;

/// <summary>What a replay of a line through the game's rules came to.</summary>
/// <param name="Completable">The table could complete itself at the end.</param>
/// <param name="Moves">Moves the game counted.</param>
/// <param name="Resets">Stock resets made.</param>
/// <param name="Failure">Why the game failed on the way (none when it did not), or a text when a token did not play as written.</param>
public sealed record ReplayResult(bool Completable, int Moves, int Resets, string? Failure)
{
    /// <summary>The line played as written, ended on a completable table, and the game never failed on the way.</summary>
    public bool Passed => Completable && Failure is null;
}

/// <summary>
/// Plays a stored line through the game's own table and headless player, as a person would: the player's
/// moves by drag and stock click, the automatic moves left to the game, which must make exactly the moves
/// the line lists. A move limit is set on the game, so a line that needs more moves fails as a game would.
/// </summary>
public static class SolutionReplay
{
    const int TokenLength = 3;
    const float Frame = 1f / 60;

    /// <summary>Replays a line from a deal, or from a puzzle layout when one is given.</summary>
    public static ReplayResult Run(string deal, byte[]? layout, string moves, bool draw3, bool autoPlay, int moveLimit)
    {
        var play = NewPlay(draw3);
        play.Start(deal, autoPlay: autoPlay);
        if (layout is not null)
        {
            if (!PuzzleLayout.IsWholeTable(layout))
                return new ReplayResult(false, 0, 0, "the layout is not a whole table");
            PuzzleLayout.Decode(play.Chess, layout);
            play.Chess.TipData.Open(int.MaxValue);
        }
        return Run(play, moves, moveLimit);
    }

    /// <summary>The headless player of a fresh table in a draw mode.</summary>
    public static TablePlay NewPlay(bool draw3)
    {
        var record = new GameRecord { IsDraw3Mode = draw3 };
        return new TablePlay(new ChessData(record, new TableSettings { IsDraw3CardMode = draw3 }, new Random(0)));
    }

    /// <summary>Replays a line on a game that has been started, under a move limit.</summary>
    public static ReplayResult Run(TablePlay play, string moves, int moveLimit)
    {
        var chess = play.Chess;
        var record = play.Record;
        if (moves.Length % TokenLength != 0)
            return new ReplayResult(false, 0, 0, "the line is not whole tokens");
        record.NowGameLimitType = PassLimitType.LimitStep;
        record.RuntimeLimitValue = moveLimit;
        var made = new System.Text.StringBuilder();
        chess.MoveRecord.Appended += text => made.Append(text);
        var resets = 0;
        var at = 0;
        while (at < moves.Length)
        {
            if (chess.IsAutoFill())
                return new ReplayResult(true, record.Move, resets, $"the table could complete itself before move {at / TokenLength + 1}");
            made.Clear();
            var token = moves.Substring(at, TokenLength);
            if (!PlayToken(chess, play, token))
                return new ReplayResult(false, record.Move, resets, $"move {at / TokenLength + 1} \"{token}\" could not be played");
            if (token == "CB0")
                resets++;
            var text = made.ToString();
            if (at + text.Length > moves.Length || string.CompareOrdinal(moves, at, text, 0, text.Length) != 0)
                return new ReplayResult(false, record.Move, resets, $"move {at / TokenLength + 1} \"{token}\" made \"{text}\"");
            at += text.Length;
            play.Tick(Frame);
            // A table that looks out of moves to the hint engine does not end a game; a limit does. The game
            // holds off its limit while it shows no move left, so the moves left are looked at here as well.
            if (record.RuntimeLimitValue <= 0 && !chess.IsGamePreWin())
                return new ReplayResult(false, record.Move, resets, $"no move was left under the limit after move {at / TokenLength}");
            if (play.Failure is not (GameFailType.None or GameFailType.NoMove) and var failure)
                return new ReplayResult(false, record.Move, resets, $"the game failed with {failure} after move {at / TokenLength}");
        }
        return new ReplayResult(chess.IsAutoFill(), record.Move, resets, chess.IsAutoFill() ? null : "the table cannot complete itself at the end");
    }

    static bool PlayToken(ChessData chess, TablePlay play, string token)
    {
        if (token is "BC1" or "BC3")
            return chess.HideData.Stock.Count > 0 && play.ClickStock();
        if (token == "CB0")
            return chess.HideData.Stock.Count == 0 && play.ClickStock();
        var card = Source(chess, token);
        if (card is null)
            return false;
        var (zone, holder) = Destination(token[1]);
        return play.DragTo(card, zone, holder);
    }

    static CardData? Source(ChessData chess, string token) => token[0] switch
    {
        'C' => chess.HideData.GetTheLastCard(HolderId.B),
        >= '0' and <= '6' => RunStart(chess, (HolderId)(token[0] - '0'), RunLengths.IndexOf(token[2], StringComparison.Ordinal)),
        _ => Foundation(token[0]) is var h and >= 0 ? chess.ResultData.GetTheLastCard((HolderId)h) : null,
    };

    const string RunLengths = "0123456789ABCD";

    /// <summary>The lowest card of the run of that length on top of the pile.</summary>
    static CardData? RunStart(ChessData chess, HolderId pile, int length)
    {
        var cards = chess.PlayData.GetCardsById(pile)!;
        return length >= 1 && length <= cards.Count ? cards[^length] : null;
    }

    static (Zone, HolderId) Destination(char c) =>
        c is >= '0' and <= '6' ? (Zone.Play, (HolderId)(c - '0')) : (Zone.Result, (HolderId)Foundation(c));

    static int Foundation(char c) => "789A".IndexOf(c, StringComparison.Ordinal);
}
