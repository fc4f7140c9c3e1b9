namespace Patience.Toolkit.Scene;

/// <summary>What the host hands a <see cref="World"/>: the clock, the generator of looks and the error log.</summary>
/// <param name="Clock">Wall-clock time and the local date.</param>
/// <param name="Random">The generator of looks (particles, shakes, jitter), seeded by the host so runs repeat; the
/// game's rules draw from a generator of their own, so an effect never shifts what they draw.</param>
/// <param name="LogError">Where failures are written; null drops them.</param>
public sealed record WorldServices(TimeProvider Clock, Random Random, Action<string>? LogError = null)
{
    /// <summary>Services for a test: the system clock, a fixed seed and no log.</summary>
    public static WorldServices ForTests(int seed = 1) => new(TimeProvider.System, new Random(seed));
}
