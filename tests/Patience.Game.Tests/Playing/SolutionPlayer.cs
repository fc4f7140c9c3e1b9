using System.Globalization;
using System.Numerics;
using Patience.Content.Deals;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Deals;
using Patience.Game.Engine.Model;
using Patience.Game.TableView.Cards;
using Patience.Game.TableView.Table;
using Patience.Game.Tests.Frame.Launch;
using Patience.Game.Tests.Persistence.Support;

namespace Patience.Game.Tests.Playing;

/// <summary>
/// Wins the game on the table with the shipped solution of its deal, by pointer alone: each of the line's
/// moves becomes a click on the stock or a drag from a card's top edge to its pile, the automatic moves are
/// left to the game (which must make just the ones the line lists), and the HUD's completion button ends it.
/// A table that no longer lies as dealt (the royal bonus's aces) or a deal without a shipped line is played
/// with a line the deal solver finds from the table as it lies.
/// </summary>
internal sealed class SolutionPlayer(LaunchHost game)
{
    private const int TokenLength = 3;
    private const int DragSteps = 8;
    private const float FirstDragStep = 8;
    private const double MoveSettleLimit = 5;
    private const double DealStart = 0.5;
    private const double RetryWait = 0.5;
    private const string RunLengths = "0123456789ABCD";
    private const string Foundations = "789A";
    private const int SolverNodes = 2_000_000;
    private static readonly Vector3 CardTopEdge = new(0, 0.9f, 0);

    private static readonly Lazy<Dictionary<(int Id, bool Draw3, bool Puzzle), string>> s_lines = new(ReadLines);

    /// <summary>Moves that had to be made twice because the first press did nothing.</summary>
    public int Retries { get; private set; }

    /// <summary>Games this player has won.</summary>
    public int GamesWon { get; private set; }

    /// <summary>The shipped line of a deal in a draw mode, from the deal or from its puzzle layout.</summary>
    public static string? LineOf(int id, bool draw3, bool puzzle) => s_lines.Value.GetValueOrDefault((id, draw3, puzzle));

    /// <summary>Plays the game on the table to its win: the moves of its line, then the completion button.</summary>
    public void Win() => Win(Line(), 0);

    /// <summary>
    /// Plays on to the win along <paramref name="line"/>, the line of the game from <see cref="Line"/>, from its
    /// move at <paramref name="from"/>. The line must be the one played so far: asked again mid-game,
    /// <see cref="Line"/> finds one from the table as it lies, whose moves start there.
    /// </summary>
    public void Win(string line, int from)
    {
        var chess = ChessManager.Instance?.Chess ?? throw new InvalidOperationException("no game controller");
        var at = from;
        while (at < line.Length && !chess.IsAutoFill())
            at = PlayMove(line, at);
        PlayOnToCompletion(chess);
        Complete(chess);
        GamesWon++;
    }

    /// <summary>
    /// The line of the game on the table, once the table takes input: its deal's shipped line while the table
    /// lies as dealt, else one found from the table as it lies (from a game in progress too).
    /// </summary>
    public string Line()
    {
        var record = (ChessManager.Instance ?? throw new InvalidOperationException("no game controller")).Record;
        WaitForTable();
        var puzzle = record.NowGamePlayType == PlayType.Puzzle;
        var chess = ChessManager.Instance!.Chess;
        return (StartsAsDealt(chess, puzzle) ? LineOf(record.CardDataId, record.IsDraw3Mode, puzzle) : null) ?? SolvedLine(chess, record.IsDraw3Mode)
            ?? throw new InvalidOperationException($"no line for deal {record.CardDataId} (draw {(record.IsDraw3Mode ? 3 : 1)}, {(puzzle ? "puzzle" : "deal")})");
    }

    /// <summary>
    /// Makes the line's move at <paramref name="at"/> by pointer, checks that the game made it and just the
    /// automatic moves the line lists after it, and returns where the line goes on.
    /// </summary>
    public int PlayMove(string line, int at)
    {
        var manager = ChessManager.Instance!;
        var chess = manager.Chess;
        var made = new System.Text.StringBuilder();
        void Append(string text) => made.Append(text);
        chess.MoveRecord.Appended += Append;
        try
        {
            var token = line.Substring(at, TokenLength);
            Play(chess, token);
            if (made.Length == 0)
            {
                // A card still settling into place can let a drag go by; a player tries once more.
                game.Host.RunFor(RetryWait);
                Play(chess, token);
                Retries++;
            }
            var text = made.ToString();
            if (text.Length == 0 || string.CompareOrdinal(line, at, text, 0, text.Length) != 0)
                throw new InvalidOperationException($"deal {manager.Record.CardDataId}: move {at / TokenLength + 1} \"{token}\" made \"{text}\"\n  {ScreenPointer.Describe(game)}");
            return at + text.Length;
        }
        finally
        {
            chess.MoveRecord.Appended -= Append;
        }
    }

    /// <summary>Runs frames until the table is open, dealt and takes input.</summary>
    public void WaitForTable()
    {
        for (var t = 0.0; t < MoveSettleLimit * 4; t += 0.1)
        {
            if (CardTableNode.Current is { IsOpen: true } && ChessManager.Instance?.Record.GameState == StateGame.Playing && IsStill() && t >= DealStart)
                return;
            game.Host.RunFor(0.1);
        }
        throw new InvalidOperationException("the table did not open for play\n  " + ScreenPointer.Describe(game));
    }

    /// <summary>Makes one move of a line by pointer and waits for the cards to land.</summary>
    public void Play(ChessData chess, string token)
    {
        var table = CardTableNode.Current!;
        var view = ChessView.Instance!;
        if (token is "BC1" or "BC3" or "CB0")
        {
            Click(table.HideHolders[0].Position);
        }
        else
        {
            var card = Source(chess, token) ?? throw new InvalidOperationException($"move \"{token}\" has no card to move");
            var (zone, holder) = Destination(token[1]);
            Drag(view.GetCardPosition(card) + CardTopEdge, view.GetDropPoint(zone, holder) + CardTopEdge);
        }
        Settle();
    }

    // In draw three a line can end with every card face up but cards still in the stock and waste, which the
    // completion does not take: the player goes on drawing, and clicks each waste card that has somewhere to go,
    // until at most one card is left there.
    private void PlayOnToCompletion(ChessData chess)
    {
        var idle = 0;
        while (!chess.IsAutoFill())
        {
            var talon = chess.HideData.Stock.Count + chess.HideData.Waste.Count;
            if (idle > talon + 1)
                throw new InvalidOperationException($"nothing left to place from the stock and waste ({talon} cards)\n  {ScreenPointer.Describe(game)}");
            var top = chess.HideData.Waste.LastOrDefault();
            var placing = top is not null && chess.HasNextTarget(top);
            if (placing)
            {
                Click(ChessView.Instance!.GetCardPosition(top!) + CardTopEdge);
                idle = 0;
            }
            else
            {
                Click(CardTableNode.Current!.HideHolders[0].Position);
                idle++;
            }
            Settle();
            if (placing && chess.HideData.Stock.Count + chess.HideData.Waste.Count == talon)
                throw new InvalidOperationException($"a click on the waste's {top} placed nothing\n  {ScreenPointer.Describe(game)}");
        }
    }

    // The completion button shows once only automatic moves are left; the game then lays every card out.
    private void Complete(ChessData chess)
    {
        Settle();
        var button = ScreenPointer.LiveTargets(game).FirstOrDefault(t => t.Handler.Parent?.Name == "AutoFill")
            ?? throw new InvalidOperationException("no completion button\n  " + ScreenPointer.Describe(game));
        game.Host.Click(button.Point.X, button.Point.Y);
        for (var t = 0.0; t < MoveSettleLimit * 4 && !chess.IsAllCardInResult(); t += 0.1)
            game.Host.RunFor(0.1);
        if (!chess.IsAllCardInResult())
            throw new InvalidOperationException("completion did not lay every card out\n  " + ScreenPointer.Describe(game));
    }

    private void Settle()
    {
        game.Host.RunFor(0.05);
        for (var t = 0.0; t < MoveSettleLimit && !IsStill(); t += 0.05)
            game.Host.RunFor(0.05);
    }

    // A card in flight takes no press, so the next move waits for every card to land.
    private bool IsStill() =>
        ChessView.Instance is { IsCardMove: false } view && view.CardViews.Values.All(c => c.IsReady) && game.Host.World.Input.Enabled;

    private void Click(Vector3 at)
    {
        var point = game.Host.World.Camera.WorldToScreen(at);
        game.Host.Click(point.X, point.Y);
    }

    private void Drag(Vector3 from, Vector3 to)
    {
        var camera = game.Host.World.Camera;
        var start = camera.WorldToScreen(from);
        var end = camera.WorldToScreen(to);
        // A hand moves a few pixels before the drag begins, and the card is picked up where the pointer is then.
        var lift = start + (Vector2.Normalize(end - start) * FirstDragStep);
        game.Host.Drag([(start.X, start.Y), .. Enumerable.Range(0, DragSteps + 1).Select(i => Vector2.Lerp(lift, end, i / (float)DragSteps)).Select(p => (p.X, p.Y))]);
    }

    // A dealt game starts with empty foundations; one that starts with cards up (the royal buff's aces) is no longer
    // the deal its shipped line was found for.
    private static bool StartsAsDealt(ChessData chess, bool puzzle) => puzzle || chess.ResultData.GetCardsCount() == 0;

    /// <summary>A line from the table as it lies now, found by the deal solver, for a table that is not its deal's start.</summary>
    public static string? SolvedLine(ChessData chess, bool draw3) =>
        Tableau.TryFromLayout(PuzzleLayout.Encode(chess), out var start) ? new DealSolver(SolverNodes).Solve(start, draw3, autoPlay: true)?.Moves : null;

    private static CardData? Source(ChessData chess, string token) => token[0] switch
    {
        'C' => chess.HideData.GetTheLastCard(HolderId.B),
        >= '0' and <= '6' => RunStart(chess, (HolderId)(token[0] - '0'), RunLengths.IndexOf(token[2], StringComparison.Ordinal)),
        _ => Foundations.IndexOf(token[0], StringComparison.Ordinal) is var f and >= 0 ? chess.ResultData.GetTheLastCard((HolderId)f) : null,
    };

    private static CardData? RunStart(ChessData chess, HolderId pile, int length)
    {
        var cards = chess.PlayData.GetCardsById(pile)!;
        return length >= 1 && length <= cards.Count ? cards[^length] : null;
    }

    private static (Zone, HolderId) Destination(char c) =>
        c is >= '0' and <= '6' ? (Zone.Play, (HolderId)(c - '0')) : (Zone.Result, (HolderId)Foundations.IndexOf(c, StringComparison.Ordinal));

    private static Dictionary<(int, bool, bool), string> ReadLines()
    {
        var lines = new Dictionary<(int, bool, bool), string>();
        foreach (var row in File.ReadLines(Path.Combine(RepoPaths.Content, "deals", "solutions.csv")).Skip(1).Where(l => l.Length > 0))
        {
            var c = row.Split(',');
            lines[(int.Parse(c[0], CultureInfo.InvariantCulture), c[1] == "3", c[2] == "puzzle")] = c[3];
        }
        return lines;
    }
}
