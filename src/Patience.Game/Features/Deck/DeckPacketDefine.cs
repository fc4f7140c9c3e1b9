namespace Patience.Game.Features.Deck;

/// <summary>The card codes of a deck and how a card index becomes its one-character code.</summary>
public static class DeckPacketDefine
{
    /// <summary>Cards in a deck's collection: the kings, then the queens, then the jacks, clubs-diamonds-hearts-spades.</summary>
    public static readonly IReadOnlyList<char> CollectCardsCode = ['m', 'M', 'z', 'Z', 'l', 'L', 'y', 'Y', 'k', 'K', 'x', 'X'];

    /// <summary>Cards that complete a deck.</summary>
    public const int DeckCardCount = 12;

    private const int LowerCaseCards = 26;

    /// <summary>The code of a card index 0..51: "a".."z" then "A".."Z".</summary>
    public static char CodeOf(int cardIndex) =>
        cardIndex < LowerCaseCards ? (char)('a' + cardIndex) : (char)('A' + cardIndex - LowerCaseCards);

    /// <summary>The card index of a code, or -1 for a character that names no card.</summary>
    public static int IndexOf(char code) => code switch
    {
        >= 'a' and <= 'z' => code - 'a',
        >= 'A' and <= 'Z' => code - 'A' + LowerCaseCards,
        _ => -1,
    };
}
