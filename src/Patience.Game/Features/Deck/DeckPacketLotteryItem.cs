namespace Patience.Game.Features.Deck;

/// <summary>One drawn card: its code, its deck, the deck's rarity level and whether it was already held.</summary>
public sealed class DeckPacketLotteryItem(char card, int deckId, int levelId)
{
    /// <summary>The card code.</summary>
    public char Card { get; } = card;

    /// <summary>The deck drawn from.</summary>
    public int DeckId { get; } = deckId;

    /// <summary>The deck's rarity level.</summary>
    public int LevelID { get; } = levelId;

    /// <summary>Whether the card was already collected, so it became diamonds.</summary>
    public bool IsDuplicate { get; set; }
}
