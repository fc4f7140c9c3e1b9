namespace Patience.Game.Features.Levels;

/// <summary>The pay for a game of few moves.</summary>
public sealed class MoveExpProcessor : ThresholdExpProcessor
{
    static readonly int[] Moves = [110, 120, 130, 140, 150, 160];

    /// <inheritdoc />
    protected override int[] Thresholds => Moves;

    /// <inheritdoc />
    protected override string RowTitle => "509";

    /// <inheritdoc />
    protected override string FloorTitle => "511";

    /// <inheritdoc />
    protected override string Icon => "result_move";

    /// <inheritdoc />
    protected override double Figure(GameResult result) => result.Moves;

    /// <inheritdoc />
    protected override long Shown(GameResult result) => result.Moves;
}
