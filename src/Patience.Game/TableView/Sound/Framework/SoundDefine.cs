namespace Patience.Game.TableView.Sound.Framework;

/// <summary>The sound framework's pitch table.</summary>
public static class SoundDefine
{
    /// <summary>
    /// Playback-rate factors by pitch level: a major scale from a fifth below the base note to a twelfth above
    /// it, rounded as the game has always played them.
    /// </summary>
    public static IReadOnlyList<float> PitchLevels { get; } =
        [0.667f, 0.749f, 0.84f, 0.943f, 1f, 1.122f, 1.259f, 1.335f, 1.498f, 1.682f, 1.888f, 2f, 2.244f, 2.519f, 2.669f, 2.996f];
}
