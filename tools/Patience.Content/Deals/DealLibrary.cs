namespace Patience.Content.Deals;

/// <summary>A draw-one ladder deal with its line (auto-play on), its win rate and whether the first hint wins it.</summary>
public sealed record LadderDeal(string Deal, Solution Line, double WinRate, bool WonByFirstHint);

/// <summary>A draw-three deal with its line (auto-play on) and its win rate.</summary>
public sealed record Draw3Deal(string Deal, Solution Line, double WinRate);

/// <summary>A journey deal: its lines in both draw modes (auto-play off), its puzzle layout with both lines from it, its win rate and collect letters.</summary>
public sealed record JourneyDeal(string Deal, Solution Draw1, Solution Draw3, byte[] Puzzle, Solution PuzzleDraw1, Solution PuzzleDraw3, double WinRate, string Collections)
{
    /// <summary>The level's base move count: every deal line fits in it, and every puzzle line fits 0.96 of it with a tenth to spare.</summary>
    public int Moves => Math.Max(Math.Max(Draw1.MoveCount, Draw3.MoveCount), (int)Math.Ceiling(Math.Max(PuzzleDraw1.MoveCount, PuzzleDraw3.MoveCount) * PuzzleRoom / PuzzleLimitShare));

    /// <summary>The share of a level's moves that a puzzle game allows at the tightest.</summary>
    public const double PuzzleLimitShare = 0.96;

    /// <summary>The share of a level's moves that a deal allows at the tightest.</summary>
    public const double DealLimitShare = 1.2;

    const double PuzzleRoom = 1.1;
}

/// <summary>The graded library, layer by layer, before ids are given.</summary>
public sealed record DealLibrary(LadderDeal Fresh, IReadOnlyList<IReadOnlyList<LadderDeal>> Ladder, IReadOnlyList<Draw3Deal> Draw3Easy, IReadOnlyList<Draw3Deal> Draw3Hard, IReadOnlyList<IReadOnlyList<JourneyDeal>> Journey);
