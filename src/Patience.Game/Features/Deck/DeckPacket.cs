namespace Patience.Game.Features.Deck;

/// <summary>One deck of the collection: the court cards collected and whether its art is on the device.</summary>
public sealed class DeckPacket(int id, bool hasRes)
{
    /// <summary>The deck's row id.</summary>
    public int Id { get; } = id;

    /// <summary>Card codes collected.</summary>
    public HashSet<char> Cards { get; } = [];

    /// <summary>A stored time, carried through unchanged.</summary>
    public long UpdateTimeMap { get; set; }

    /// <summary>Whether the deck's face and back art is available now.</summary>
    public bool HasRes { get; set; } = hasRes;

    /// <summary>Whether every collectable card is held.</summary>
    public bool IsComplete => Cards.Count == DeckPacketDefine.DeckCardCount;
}
