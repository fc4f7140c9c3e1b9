namespace Patience.Game.Features.Deck;

/// <summary>How buying a whole deck ended.</summary>
public enum BuyDeckResult
{
    /// <summary>Not tried.</summary>
    None = 0,

    /// <summary>Paid and completed.</summary>
    Success = 1,

    /// <summary>Too few diamonds; nothing changed.</summary>
    DiamondNotEnough = 2,

    /// <summary>The deck is already complete; nothing charged.</summary>
    AlreadyOwn = 3,
}
