/*
 * Feeds the game's time to the inherited AddExp, which compares it uncut and shows it cut to whole
 * seconds only in the floor title.
 */
namespace Patience.Game.Features.Levels;

/// <summary>The pay for a quick game.</summary>
public sealed class TimeExpProcessor : ThresholdExpProcessor
{
    /// <summary>
    /// Must ascend, as the first match wins, and not outnumber RowExp, which shares the index: 90.5
    /// misses 90, matches 120 and pays 30.
    /// </summary>
    static readonly int[] Seconds = [90, 120, 150, 180, 210, 240];

    /// <inheritdoc />
    protected override int[] Thresholds => Seconds;

    /// <inheritdoc />
    protected override string RowTitle => "508";

    /// <inheritdoc />
    protected override string FloorTitle => "510";

    /// <inheritdoc />
    protected override string Icon => "result_time";

    /// <inheritdoc />
    protected override double Figure(GameResult result) => result.Time;

    /// <inheritdoc />
    protected override long Shown(GameResult result) => (long)result.Time;
}
