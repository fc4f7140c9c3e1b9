using Patience.Game.Frame.Flow;

namespace Patience.Game.Frame.Guide;

/// <summary>The guides of a game's start, nested in the game-start flow. None applies now, so it finishes at once.</summary>
public sealed class GameStartGuide : WorkFlow
{
    /// <summary>The flow is always wanted.</summary>
    public override bool Working => true;

    /// <inheritdoc />
    public override void Build()
    {
    }

    /// <summary>Cut short, it still lets the game start: the parent flow hears success.</summary>
    public override void OnInterrupt() => DoWorkSuccess();
}
