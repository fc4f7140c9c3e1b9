namespace Patience.Game.Persistence.Records;

/// <summary>The ways a card may be collected, as flags.</summary>
[Flags]
public enum CollectionMethod
{
    None = 0,
    PlayFlip = 1,
    PlayToResult = 2,
    HideToPlay = 4,
    HideToResult = 8,
    RecoverToResult = PlayToResult | HideToResult,
    FlipToDeal = PlayFlip | PlayToResult | HideToPlay | HideToResult,
}
