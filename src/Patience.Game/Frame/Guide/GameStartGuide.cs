using Patience.Game.Frame.Flow;

namespace Patience.Game.Frame.Guide;

/// <summary>The guides of a game's start, nested in the game-start flow. None applies now, so it finishes at once.</summary>
public sealed class GameStartGuide : WorkFlow
{
    private static bool _isFirst = true;

    /// <summary>The flow is always wanted.</summary>
    public override bool Working => true;

    /// <summary>Whether the next build is the first of the process.</summary>
    public static bool IsFirst => _isFirst;

    /// <inheritdoc />
    public override void Build() => _isFirst = false;

    /// <summary>Cut short, it still lets the game start: the parent flow hears success.</summary>
    public override void OnInterrupt() => DoWorkSuccess();

    /// <summary>The next build is the process's first again.</summary>
    internal static void Reset() => _isFirst = true;
}
