namespace Patience.Game.Features.Deck;

/// <summary>A deck group as the screens show it.</summary>
public sealed class UIDeckPacketGroup
{
    /// <summary>The group id.</summary>
    public int Id { get; init; }

    /// <summary>The translated group name.</summary>
    public string Name { get; init; } = "";

    /// <summary>The translated pack name of the shop.</summary>
    public string IapName { get; init; } = "";

    /// <summary>Decks of the group, with or without art.</summary>
    public int Total { get; init; }

    /// <summary>Complete decks of the group that have art.</summary>
    public int Current { get; set; }

    /// <summary>Cards collected over the group's decks that have art.</summary>
    public int CollectedCards { get; set; }

    /// <summary>The decks listed.</summary>
    public List<UIDeckPacket> DeckPackets { get; } = [];
}
