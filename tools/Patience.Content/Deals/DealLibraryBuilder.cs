using System.Diagnostics;

namespace Patience.Content.Deals;

/// <summary>
/// Finds, solves, grades and checks the deals of the library, in parallel on all cores, the same for the same
/// seed whatever the number of cores: candidates are shuffled from the seed and their index, looked at in
/// batches, and taken in index order until each part has enough.
/// </summary>
public sealed class DealLibraryBuilder
{
    /// <summary>Ladder and draw-three layers.</summary>
    public const int Layers = 10;

    const int Plays = 100;
    const int SolverNodes = 150_000;
    const int MaxCandidates = 200_000;
    const double LimitRoom = 1.3;
    static readonly double[] PuzzleCuts = [0.4, 0.3, 0.5, 0.25, 0.2];

    readonly int _seed;
    readonly int _threads;
    readonly TextWriter _log;
    readonly HashSet<string> _taken = [];
    readonly ThreadLocal<(DealSolver Solver, DealGrader Grader)> _workers = new(() => (new DealSolver(SolverNodes), new DealGrader()));

    /// <summary>Makes a builder from a seed, on so many threads, reporting progress to the log.</summary>
    public DealLibraryBuilder(int seed, int threads, TextWriter log)
    {
        _seed = seed;
        _threads = Math.Max(1, threads);
        _log = log;
    }

    /// <summary>Builds the library of those sizes.</summary>
    public DealLibrary Build(LibrarySizes sizes)
    {
        var ladder = BuildLadder(sizes.LadderPerLayer);
        var draw3 = Find(1, sizes.Draw3Easy + sizes.Draw3Hard, FindDraw3, "draw three")
            .OrderByDescending(d => d.WinRate).ThenBy(d => d.Line.MoveCount).ToList();
        var journey = Split(Find(2, sizes.JourneyPerLayer * Layers, FindJourney, "journey")
            .OrderByDescending(d => d.WinRate).ThenBy(d => d.Draw1.MoveCount).ToList(), sizes.JourneyPerLayer);
        return new DealLibrary(ladder.Fresh, ladder.Layers, draw3[..sizes.Draw3Easy], draw3[sizes.Draw3Easy..], journey);
    }

    (LadderDeal Fresh, List<IReadOnlyList<LadderDeal>> Layers) BuildLadder(int perLayer)
    {
        // Layer 1 and the fresh record's deal need a first-hint win and an ace in sight; the other nine
        // layers take the easiest of the rest that are no easier than the hardest deal of layer 1.
        var all = Find(0, perLayer * Layers + 1, FindLadder, "ladder", found => found.Count > perLayer * Layers && Ladder(found, perLayer) is not null);
        var (easiest, rest) = Ladder(all, perLayer)!.Value;
        var layers = new List<IReadOnlyList<LadderDeal>> { easiest[..perLayer] };
        layers.AddRange(Split(rest, perLayer));
        return (easiest[perLayer], layers);
    }

    static (List<LadderDeal> Easiest, List<LadderDeal> Others)? Ladder(List<LadderDeal> found, int perLayer)
    {
        var easiest = found.Where(d => d.WonByFirstHint).OrderByDescending(d => d.WinRate).ThenBy(d => d.Line.MoveCount).Take(perLayer + 1).ToList();
        if (easiest.Count <= perLayer)
            return null;
        var floor = easiest.Take(perLayer).Min(d => d.WinRate);
        var rest = found.Except(easiest).Where(d => d.WinRate <= floor).OrderByDescending(d => d.WinRate).ThenBy(d => d.Line.MoveCount).ToList();
        if (rest.Count < perLayer * (Layers - 1))
            return null;
        return (easiest, rest[..(perLayer * (Layers - 1))]);
    }

    static List<IReadOnlyList<T>> Split<T>(List<T> sorted, int perLayer)
    {
        var layers = new List<IReadOnlyList<T>>();
        for (var i = 0; i + perLayer <= sorted.Count; i += perLayer)
            layers.Add(sorted.GetRange(i, perLayer));
        return layers;
    }

    List<T> Find<T>(int pool, int needed, Func<string, int, T?> evaluate, string name, Func<List<T>, bool>? enough = null)
        where T : class
    {
        enough ??= found => found.Count >= needed;
        var found = new List<T>();
        var clock = Stopwatch.StartNew();
        var batch = _threads * 16;
        for (var first = 0; first < MaxCandidates; first += batch)
        {
            var results = new T?[batch];
            var deals = new string[batch];
            for (var i = 0; i < batch; i++)
                deals[i] = Shuffle(pool, first + i);
            Parallel.For(0, batch, new ParallelOptions { MaxDegreeOfParallelism = _threads }, i =>
            {
                if (!_taken.Contains(deals[i]))
                    results[i] = evaluate(deals[i], Mix(_seed, pool, first + i, PlaySalt));
            });
            for (var i = 0; i < batch; i++)
            {
                if (results[i] is not { } r || !_taken.Add(deals[i]))
                    continue;
                found.Add(r);
                if (enough(found))
                {
                    _log.WriteLine($"[Deals] {name}: {found.Count} deals from {first + i + 1} shuffles in {clock.Elapsed.TotalSeconds:F0} s");
                    return found;
                }
            }
            _log.WriteLine($"[Deals] {name}: {found.Count} deals from {first + batch} shuffles, {clock.Elapsed.TotalSeconds:F0} s");
        }
        throw new InvalidOperationException($"[Deals] {name}: not enough deals in {MaxCandidates} shuffles");
    }

    const int PlaySalt = 0x91A7;
    const int ShuffleSalt = 0x5EED;

    /// <summary>A seed from four numbers, the same in every run (the framework's hash codes change from run to run).</summary>
    public static int Mix(int a, int b, int c, int d)
    {
        var x = ((ulong)(uint)a << 32) | (uint)b;
        x ^= ((ulong)(uint)c << 32) | (uint)d;
        x += 0x9E3779B97F4A7C15UL;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return (int)(x ^ (x >> 31));
    }

    /// <summary>The deal string of a candidate: a shuffle from the seed, the part of the library and the index.</summary>
    string Shuffle(int pool, int index)
    {
        var random = new Random(Mix(_seed, pool, index, ShuffleSalt));
        var cards = new char[52];
        for (var i = 0; i < 52; i++)
            cards[i] = i < 26 ? (char)('a' + i) : (char)('A' + i - 26);
        random.Shuffle(cards);
        return new string(cards);
    }

    LadderDeal? FindLadder(string deal, int seed)
    {
        var (solver, grader) = _workers.Value;
        var start = Tableau.FromDeal(deal);
        if (solver.Solve(start, false, true) is not { } line || !Verified(deal, null, line, false, true, MoveLimit(line)))
            return null;
        var hint = DealGrader.ShowsAnAce(deal) && DealGrader.WonByFirstHint(deal, false);
        return new LadderDeal(deal, line, grader.WinRate(start, false, true, Plays, seed), hint);
    }

    Draw3Deal? FindDraw3(string deal, int seed)
    {
        var (solver, grader) = _workers.Value;
        var start = Tableau.FromDeal(deal);
        if (solver.Solve(start, true, true) is not { } line || !Verified(deal, null, line, true, true, MoveLimit(line)))
            return null;
        return new Draw3Deal(deal, line, grader.WinRate(start, true, true, Plays, seed));
    }

    JourneyDeal? FindJourney(string deal, int seed)
    {
        var (solver, grader) = _workers.Value;
        var start = Tableau.FromDeal(deal);
        if (solver.Solve(start, false, false) is not { } one || solver.Solve(start, true, false) is not { } three)
            return null;
        foreach (var cut in PuzzleCuts)
        {
            var position = (byte[])start.Clone();
            var scratch = new List<int>();
            var take = (int)(one.PlayerMoves.Count * cut);
            for (var i = 0; i < take; i++)
                Tableau.Apply(position, one.PlayerMoves[i], false, false, scratch);
            if (Tableau.DownCount(position) == 0)
                continue;
            if (solver.Solve(position, false, false) is not { } puzzleOne || solver.Solve(position, true, false) is not { } puzzleThree)
                continue;
            var layout = Tableau.ToLayout(position);
            var found = new JourneyDeal(deal, one, three, layout, puzzleOne, puzzleThree, grader.WinRate(start, false, false, Plays, seed), CollectLetters(deal, seed));
            var dealLimit = (int)(found.Moves * JourneyDeal.DealLimitShare);
            var puzzleLimit = (int)(found.Moves * JourneyDeal.PuzzleLimitShare);
            if (Verified(deal, null, one, false, false, dealLimit) && Verified(deal, null, three, true, false, dealLimit)
                && Verified(deal, layout, puzzleOne, false, false, puzzleLimit) && Verified(deal, layout, puzzleThree, true, false, puzzleLimit))
                return found;
        }
        return null;
    }

    /// <summary>Three different cards other than aces, as deal letters, for a collect level.</summary>
    static string CollectLetters(string deal, int seed)
    {
        var random = new Random(seed);
        var letters = deal.Where(c => c is not ('a' or 'n' or 'A' or 'N')).ToArray();
        random.Shuffle(letters);
        return new string(letters[..3]);
    }

    /// <summary>The move limit stored for a line: about 1.3 times its moves.</summary>
    public static int MoveLimit(Solution line) => (int)Math.Ceiling(line.MoveCount * LimitRoom);

    /// <summary>The stock-reset limit stored for a line: about 1.3 times its resets, and at least one more.</summary>
    public static int ResetLimit(Solution line) => Math.Max(line.Resets + 1, (int)Math.Ceiling(line.Resets * LimitRoom));

    bool Verified(string deal, byte[]? layout, Solution line, bool draw3, bool autoPlay, int moveLimit)
    {
        var result = SolutionReplay.Run(deal, layout, line.Moves, draw3, autoPlay, moveLimit);
        if (result.Passed && result.Moves == line.MoveCount && result.Resets == line.Resets)
            return true;
        lock (_log)
            _log.WriteLine($"[Deals] A line the game does not play as found, dropped: {deal} {(layout is null ? "deal" : "puzzle")} draw {(draw3 ? 3 : 1)}: {result}");
        return false;
    }
}
