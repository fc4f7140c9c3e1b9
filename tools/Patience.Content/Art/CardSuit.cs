namespace Patience.Content.Art;

/// <summary>The four suits, in the order the sprite names and the pip tables use.</summary>
public enum CardSuit
{
    /// <summary>Clubs.</summary>
    Club,

    /// <summary>Diamonds.</summary>
    Diamond,

    /// <summary>Hearts.</summary>
    Heart,

    /// <summary>Spades.</summary>
    Spade,
}

/// <summary>Names and colours of suits.</summary>
public static class CardSuits
{
    /// <summary>Every suit, in sprite order.</summary>
    public static readonly CardSuit[] All = [CardSuit.Club, CardSuit.Diamond, CardSuit.Heart, CardSuit.Spade];

    /// <summary>The lower-case name used in sprite names, e.g. "club".</summary>
    public static string Name(this CardSuit suit) => suit.ToString().ToLowerInvariant();

    /// <summary>Whether the suit is printed in the red ink.</summary>
    public static bool IsRed(this CardSuit suit) => suit is CardSuit.Heart or CardSuit.Diamond;
}
