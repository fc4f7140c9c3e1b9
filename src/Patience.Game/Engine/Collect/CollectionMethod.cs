namespace Patience.Game.Engine.Collect;

/// <summary>The ways a card may be collected, as flags.</summary>
[Flags]
public enum CollectionMethod
{
    None = 0,
    /// <summary>Turned face up in a pile.</summary>
    PlayFlip = 1,
    /// <summary>Moved from a pile to a foundation.</summary>
    PlayToResult = 2,
    /// <summary>Moved from the waste to a pile.</summary>
    HideToPlay = 4,
    /// <summary>Moved from the waste to a foundation.</summary>
    HideToResult = 8,
    /// <summary>Brought to a foundation from anywhere.</summary>
    RecoverToResult = PlayToResult | HideToResult,
    /// <summary>All four ways.</summary>
    FlipToDeal = PlayFlip | PlayToResult | HideToPlay | HideToResult,
}
