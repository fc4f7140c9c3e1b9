namespace Patience.Game.Frame.Utils;

/// <summary>The generator of the game's rules, handed over by the host so that a seeded run repeats exactly.</summary>
/// <remarks>Looks (particles, shakes, pauses) draw from the world's own generator instead, so they never shift a deal or a roll.</remarks>
public static class GameRandom
{
    private static Random? _shared;

    /// <summary>The host's generator; until one is handed over, a generator of its own.</summary>
    public static Random Shared => _shared ??= new Random();

    /// <summary>Uses the host's generator from now on.</summary>
    public static void Use(Random random) => _shared = random ?? throw new ArgumentNullException(nameof(random));

    /// <summary>Forgets the generator.</summary>
    internal static void Reset() => _shared = null;
}
