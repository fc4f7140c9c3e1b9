namespace Patience.Game.Engine.Deals;

/// <summary>The configuration the deal library reads: deals, ladder rows, draw-three ranges and puzzle layouts.</summary>
public interface IDealTables
{
    /// <summary>The deal with that id, or nothing.</summary>
    DealRow? GetDeal(int id);

    /// <summary>The ladder row with that id, or nothing.</summary>
    LadderRow? GetLadderRow(int id);

    /// <summary>The draw-three ranges, or nothing.</summary>
    Draw3Ranges? GetDraw3Ranges();

    /// <summary>The raw puzzle records: 212 bytes each, an int32 id then the 208 layout bytes.</summary>
    ReadOnlyMemory<byte> PuzzleBytes { get; }
}
