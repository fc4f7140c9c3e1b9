namespace Patience.Game.Features.Common;

/// <summary>The features that open at a player level.</summary>
public enum ConditionFunction
{
    /// <summary>No feature; never met.</summary>
    None = 0,
    /// <summary>The monthly daily challenge.</summary>
    DailyChallenge = 1,
    /// <summary>The rate-us prompt.</summary>
    RateUs = 2,
    /// <summary>The roulette, which never opens.</summary>
    Roulette = 3,
    /// <summary>The daily and weekly game tasks.</summary>
    Task = 4,
    /// <summary>The journey map.</summary>
    Journey = 5,
    /// <summary>The gem event.</summary>
    Gem = 6,
    /// <summary>The royal buff.</summary>
    RoyalBuff = 7,
    /// <summary>The deck collection.</summary>
    Deck = 8,
}
