using Patience.Game.Features.Deck;
using Patience.Game.Frame.UI;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>What the collection shows and does when it closes.</summary>
public sealed class DeckCollectionNodeArg : UiArg
{
    /// <summary>Every group with its decks that have art.</summary>
    public Func<List<UIDeckPacketGroup>>? GetDeckGroupListCallback { get; init; } = () => DeckPacketHandler.GetDeckPackets(false);

    /// <summary>Only the groups with complete decks, each with only those.</summary>
    public Func<List<UIDeckPacketGroup>>? GetOwnedDeckListCallback { get; init; } = DeckPacketHandler.GetOwnedDecks;

    /// <summary>Whether a deck holds cards not yet viewed.</summary>
    public Func<int, bool>? HasNewDeckCallback { get; init; } = DeckPacketHandler.HasNewCard;

    /// <summary>Run after the collection closes; by default it drops every new-card mark.</summary>
    public Action? CloseCallback { get; init; } = () => DeckPacketDataMgr.Instance?.ClearNewCardInfos();
}
