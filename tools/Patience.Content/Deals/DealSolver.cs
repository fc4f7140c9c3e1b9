namespace Patience.Content.Deals;

/// <summary>A winning line: the game's move tokens joined, how many moves they are, how many stock resets, and the player's moves.</summary>
public sealed record Solution(string Moves, int MoveCount, int Resets, IReadOnlyList<Move> PlayerMoves);

/// <summary>
/// Finds a line from a position to a table that completes itself, under a draw mode and with or without the
/// game's forced auto-play: a depth-first search over the compact table with a transposition table, moves
/// tried best first, and a node budget. Then it searches again under a tighter bound on the number of moves
/// (automatic ones included) to shorten the line. One solver per thread: it keeps its buffers.
/// </summary>
public sealed class DealSolver
{
    /// <summary>Player moves a line may take at most.</summary>
    public const int MaxDepth = 400;

    readonly int _nodeLimit;
    readonly byte[][] _states = new byte[MaxDepth + 2][];
    readonly List<int>[] _tokens = new List<int>[MaxDepth + 2];
    readonly List<(Move, int)>[] _moves = new List<(Move, int)>[MaxDepth + 2];
    readonly Move[] _chosen = new Move[MaxDepth + 2];
    readonly Dictionary<ulong, int> _seen = new(1 << 16);
    bool _draw3;
    bool _autoPlay;
    int _nodes;
    int _budget;
    int _bound;
    int _foundDepth;

    /// <summary>Makes a solver that looks at no more than so many positions per search.</summary>
    public DealSolver(int nodeLimit)
    {
        _nodeLimit = nodeLimit;
        for (var i = 0; i < _states.Length; i++)
        {
            _states[i] = new byte[Tableau.Size];
            _tokens[i] = new List<int>(8);
            _moves[i] = new List<(Move, int)>(32);
        }
    }

    /// <summary>Positions looked at by the last call.</summary>
    public int Nodes { get; private set; }

    /// <summary>A line from the position, shortened by up to <paramref name="shortenRounds"/> tighter searches; nothing when none was found.</summary>
    public Solution? Solve(byte[] start, bool draw3, bool autoPlay, int shortenRounds = 4)
    {
        _draw3 = draw3;
        _autoPlay = autoPlay;
        Nodes = 0;
        var best = Prune(start, Search(start, int.MaxValue, _nodeLimit));
        // Each round first asks for a line a good deal shorter, then for any shorter line at all.
        var jump = true;
        for (var round = 0; round < shortenRounds && best is not null; round++)
        {
            var bound = jump ? (int)(best.MoveCount * JumpShare) : best.MoveCount;
            var shorter = Prune(start, Search(start, bound, _nodeLimit / 2));
            if (shorter is not null && shorter.MoveCount < best.MoveCount)
                best = shorter;
            else if (jump)
                jump = false;
            else
                break;
        }
        return best;
    }

    const double JumpShare = 0.92;
    const int MaxCut = 4;

    /// <summary>
    /// Shortens a line by leaving moves out: every run of one to four player moves whose removal still
    /// leaves a line that plays and wins (ending as soon as the table completes itself) and is shorter.
    /// </summary>
    Solution? Prune(byte[] start, Solution? line)
    {
        if (line is null)
            return null;
        var moves = line.PlayerMoves.ToList();
        var best = line;
        for (var improved = true; improved;)
        {
            improved = false;
            for (var cut = MaxCut; cut >= 1; cut--)
            {
                for (var i = 0; i + cut <= moves.Count; i++)
                {
                    var trial = new List<Move>(moves);
                    trial.RemoveRange(i, cut);
                    if (Play(start, trial) is { } shorter && shorter.MoveCount < best.MoveCount)
                    {
                        best = shorter;
                        moves = [.. shorter.PlayerMoves];
                        improved = true;
                    }
                }
            }
        }
        return best;
    }

    /// <summary>Plays player moves from the position; the line up to the first table that completes itself, or nothing when a move is not legal or the end is not reached.</summary>
    Solution? Play(byte[] start, List<Move> moves)
    {
        var s = _states[MaxDepth + 1];
        Buffer.BlockCopy(start, 0, s, 0, Tableau.Size);
        var tokens = new List<int>();
        var played = new List<Move>();
        foreach (var m in moves)
        {
            if (Tableau.IsCompletable(s, _draw3))
                break;
            var legal = Tableau.Legal(s, m);
            if (legal.Kind == MoveKind.None)
                return null;
            Tableau.Apply(s, legal, _draw3, _autoPlay, tokens);
            played.Add(legal);
        }
        if (!Tableau.IsCompletable(s, _draw3))
            return null;
        return new Solution(Tableau.TokenText(tokens), tokens.Count, Tableau.Resets(s) - Tableau.Resets(start), played);
    }

    Solution? Search(byte[] start, int bound, int budget)
    {
        Buffer.BlockCopy(start, 0, _states[0], 0, Tableau.Size);
        _tokens[0].Clear();
        _seen.Clear();
        _nodes = 0;
        _budget = budget;
        _bound = bound;
        _foundDepth = -1;
        Dfs(0, 0);
        Nodes += _nodes;
        if (_foundDepth < 0)
            return null;
        var tokens = new List<int>();
        for (var d = 1; d <= _foundDepth; d++)
            tokens.AddRange(_tokens[d]);
        var text = Tableau.TokenText(tokens);
        return new Solution(text, tokens.Count, Tableau.Resets(_states[_foundDepth]) - Tableau.Resets(start), _chosen[1..(_foundDepth + 1)]);
    }

    bool Dfs(int depth, int moves)
    {
        var s = _states[depth];
        if (moves + LowerBound(s) >= _bound)
            return false;
        if (Tableau.IsCompletable(s, _draw3))
        {
            _foundDepth = depth;
            return true;
        }
        if (depth >= MaxDepth || ++_nodes > _budget)
            return false;
        var key = Tableau.Key(s);
        if (_seen.TryGetValue(key, out var before) && before <= moves)
            return false;
        _seen[key] = moves;
        var list = _moves[depth];
        MoveList.Fill(s, list, foundationBack: true);
        var next = _states[depth + 1];
        var tokens = _tokens[depth + 1];
        foreach (var (move, _) in list)
        {
            Buffer.BlockCopy(s, 0, next, 0, Tableau.Size);
            tokens.Clear();
            Tableau.Apply(next, move, _draw3, _autoPlay, tokens);
            _chosen[depth + 1] = move;
            if (Dfs(depth + 1, moves + tokens.Count))
                return true;
            if (_nodes > _budget)
                return false;
        }
        return false;
    }

    /// <summary>Moves still needed at least: one per face-down card, and in draw three one per stock and waste card but the last.</summary>
    int LowerBound(byte[] s) => Tableau.DownCount(s) + (_draw3 ? Math.Max(Tableau.TalonLen(s) - 1, 0) : 0);
}
