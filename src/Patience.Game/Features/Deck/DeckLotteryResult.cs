namespace Patience.Game.Features.Deck;

/// <summary>How a paid draw ended.</summary>
public enum DeckLotteryResult
{
    /// <summary>Nothing to draw from; nothing was charged.</summary>
    None = 0,

    /// <summary>Paid and drawn.</summary>
    Success = 1,

    /// <summary>Too few diamonds; nothing changed.</summary>
    DiamondNotEnough = 2,
}
