namespace Patience.Game.Features.Deck;

/// <summary>The outcome of one paid draw of one or ten cards.</summary>
public sealed class DeckPacketLotteryResult
{
    /// <summary>Diamonds refunded for the duplicates.</summary>
    public int Diamond { get; set; }

    /// <summary>New cards per rarity level.</summary>
    public Dictionary<int, int> LevelSummary { get; } = [];

    /// <summary>The cards in draw order.</summary>
    public List<DeckPacketLotteryItem> Results { get; } = [];
}
