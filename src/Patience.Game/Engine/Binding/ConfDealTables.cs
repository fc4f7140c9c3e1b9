using Patience.Game.Engine.Deals;
using Patience.Game.Persistence.Config.Tables;

namespace Patience.Game.Engine.Binding;

/// <summary>The deal library's tables read from the loaded configuration: deals, ladder rows, draw-three ranges, puzzles.</summary>
public sealed class ConfDealTables(ReadOnlyMemory<byte> puzzleBytes) : IDealTables
{
    /// <summary>The id of the one row of common ranges.</summary>
    public const int CommonRowId = 0;

    /// <inheritdoc/>
    public ReadOnlyMemory<byte> PuzzleBytes { get; } = puzzleBytes;

    /// <inheritdoc/>
    public DealRow? GetDeal(int id) =>
        ConfCardData.Get(id) is { } row ? new DealRow(row.ID, row.CardArray, row.Move, row.ResetCard) : null;

    /// <inheritdoc/>
    public LadderRow? GetLadderRow(int id) =>
        ConfDynamic.Get(id) is { } row ? new LadderRow(row.ID, row.BeginIndex, row.EndIndex, row.WinCount, row.FailCount) : null;

    /// <inheritdoc/>
    public Draw3Ranges? GetDraw3Ranges() =>
        ConfCommon.Get(CommonRowId) is { } row ? new Draw3Ranges(row.Draw3EasyStart, row.Draw3EasyCount, row.Draw3HardStart, row.Draw3HardCount) : null;
}
