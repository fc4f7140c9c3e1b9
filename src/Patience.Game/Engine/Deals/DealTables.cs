namespace Patience.Game.Engine.Deals;

/// <summary>Deal tables held in memory, for tools and tests.</summary>
public sealed class DealTables : IDealTables
{
    /// <summary>The deals by id.</summary>
    public Dictionary<int, DealRow> Deals { get; } = [];

    /// <summary>The ladder rows by id.</summary>
    public Dictionary<int, LadderRow> Ladder { get; } = [];

    /// <summary>The draw-three ranges.</summary>
    public Draw3Ranges? Draw3 { get; set; }

    /// <inheritdoc/>
    public ReadOnlyMemory<byte> PuzzleBytes { get; set; }

    /// <inheritdoc/>
    public DealRow? GetDeal(int id) => Deals.GetValueOrDefault(id);

    /// <inheritdoc/>
    public LadderRow? GetLadderRow(int id) => Ladder.GetValueOrDefault(id);

    /// <inheritdoc/>
    public Draw3Ranges? GetDraw3Ranges() => Draw3;
}
