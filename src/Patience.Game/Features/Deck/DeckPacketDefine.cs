namespace Patience.Game.Features.Deck;

/// <summary>The card codes of a deck and how a card index becomes its one-character code.</summary>
public static class DeckPacketDefine
{
    /// <summary>Cards in a deck's collection: the kings, then the queens, then the jacks, clubs-diamonds-hearts-spades.</summary>
    public static readonly IReadOnlyList<char> CollectCardsCode = ['m', 'M', 'z', 'Z', 'l', 'L', 'y', 'Y', 'k', 'K', 'x', 'X'];

    /// <summary>Cards that complete a deck.</summary>
    public const int DeckCardCount = 12;

    private const int LowerCaseCards = 26;

    /// <summary>The card index of a code, or -1 for a character that names no card.</summary>
    public static int IndexOf(char code) => code switch
    {
        >= 'a' and <= 'z' => code - 'a',
        >= 'A' and <= 'Z' => code - 'A' + LowerCaseCards,
        _ => -1,
    };
}
