using Patience.Game.Engine.Model;
using Patience.Game.Engine.Play;

namespace Patience.Content.Deals;

/// <summary>
/// Grades deals by how often a player who sees only face-up cards wins them: many randomised plays, each
/// choosing among the moves a person would consider (mostly the most useful kind, sometimes any, sometimes
/// the stock), until the table completes itself or the player runs out of ideas. Also the game's own
/// first-hint player, for the easiest layer. One grader per thread.
/// </summary>
public sealed class DealGrader
{
    const int MaxMoves = 600;
    const double StockChance = 0.1;
    const double BestKindChance = 0.75;
    const int HintSteps = 600;

    readonly byte[] _state = new byte[Tableau.Size];
    readonly List<(Move Move, int Priority)> _moves = new(32);
    readonly List<int> _tokens = new(8);

    /// <summary>The share of <paramref name="plays"/> randomised plays that reach a table that completes itself.</summary>
    public double WinRate(byte[] start, bool draw3, bool autoPlay, int plays, int seed)
    {
        var random = new Random(seed);
        var wins = 0;
        for (var i = 0; i < plays; i++)
        {
            if (PlayOnce(start, draw3, autoPlay, random))
                wins++;
        }
        return (double)wins / plays;
    }

    bool PlayOnce(byte[] start, bool draw3, bool autoPlay, Random random)
    {
        var s = _state;
        Buffer.BlockCopy(start, 0, s, 0, Tableau.Size);
        var idleClicks = 0;
        for (var made = 0; made < MaxMoves; made++)
        {
            if (Tableau.IsCompletable(s, draw3))
                return true;
            MoveList.Fill(s, _moves, foundationBack: false);
            var stock = _moves.Count > 0 && _moves[^1].Move.Kind is MoveKind.Draw or MoveKind.Reset ? _moves[^1].Move : default;
            var cardMoves = stock.Kind == MoveKind.None ? _moves.Count : _moves.Count - 1;
            Move move;
            if (cardMoves == 0 || (stock.Kind != MoveKind.None && random.NextDouble() < StockChance))
            {
                if (stock.Kind == MoveKind.None || ++idleClicks > StockPass(s, draw3))
                    return false;
                move = stock;
            }
            else
            {
                idleClicks = 0;
                move = Choose(cardMoves, random);
            }
            _tokens.Clear();
            Tableau.Apply(s, move, draw3, autoPlay, _tokens);
        }
        return false;
    }

    /// <summary>Clicks that go once round the stock and waste: after so many without a card move, the player is stuck.</summary>
    static int StockPass(byte[] s, bool draw3) => (draw3 ? Tableau.TalonLen(s) / 3 : Tableau.TalonLen(s)) + 2;

    Move Choose(int count, Random random)
    {
        if (random.NextDouble() >= BestKindChance)
            return _moves[random.Next(count)].Move;
        var best = _moves[0].Priority;
        var ties = 1;
        while (ties < count && _moves[ties].Priority == best)
            ties++;
        return _moves[random.Next(ties)].Move;
    }

    /// <summary>
    /// Whether always taking the game's first hint (its first move off the stock, else the stock move), with
    /// the game's safe auto-play on, brings the deal to a table that completes itself.
    /// </summary>
    public static bool WonByFirstHint(string deal, bool draw3)
    {
        var record = new GameRecord { IsDraw3Mode = draw3 };
        var chess = new ChessData(record, new TableSettings { IsDraw3CardMode = draw3 }, new Random(0));
        var play = new TablePlay(chess);
        play.Start(deal);
        for (var step = 0; step < HintSteps; step++)
        {
            if (chess.IsAutoFill())
                return true;
            play.Tick(1f / 60);
            if (chess.TipData.GetIsFail())
                return false;
            chess.TipData.DoCheck();
            var hints = chess.TipData.CheckResults;
            if (hints.Count == 0)
                return false;
            CheckResult? hint = null;
            foreach (var h in hints)
            {
                if (h.ToZone != Zone.Hide)
                {
                    hint = h;
                    break;
                }
            }
            hint ??= hints[0];
            var done = hint.ToZone == Zone.Hide ? play.ClickStock() : play.DragTo(hint.Target!, hint.ToZone, hint.ToHolderId);
            if (!done)
                return false;
        }
        return false;
    }

    /// <summary>Whether a dealt table shows an ace face up on a pile.</summary>
    public static bool ShowsAnAce(string deal)
    {
        var at = 0;
        for (var pile = 0; pile < 7; pile++)
        {
            at += pile;
            if (deal[at] is 'a' or 'n' or 'A' or 'N')
                return true;
            at++;
        }
        return false;
    }
}
