/*
 * Brings up the deck tab in the home screen, handing it callbacks for its lists instead of the
 * lists themselves. Prepare stores the opening mode and builds the argument; DoLogic then picks
 * the matching HomeNodeManager call.
 */
using Patience.Game.Features.Deck;
using Patience.Game.Screens.Home;
using Patience.Game.Screens.Home.Decks;

namespace Patience.Game.Frame.Logic;

/// <summary>Opens the deck tab with the collection's lists, and drops every new-card mark when it closes.</summary>
public sealed class DeckCollectionUILogic : IUILogic
{
    private DeckCollectionNodeArg? _arg;
    private HomePageOpenType _openType;

    /// <inheritdoc />
    public void Prepare(object? data)
    {
        // Data of another type, or null, gives None, so DoLogic matches neither branch and opens
        // nothing, although the argument is still built.
        var arg = data as DeckCollectionUILogicArg;
        _openType = arg?.OpenType ?? HomePageOpenType.None;
        // The deck queries run when the tab invokes them, so they reflect the collection at that
        // moment.
        _arg = new DeckCollectionNodeArg
        {
            source = arg?.Source,
            GetDeckGroupListCallback = () => DeckPacketHandler.GetDeckPackets(false),
            GetOwnedDeckListCallback = DeckPacketHandler.GetOwnedDecks,
            HasNewDeckCallback = DeckPacketHandler.HasNewCard,
            CloseCallback = () => DeckPacketDataMgr.Instance?.ClearNewCardInfos(),
        };
    }

    /// <inheritdoc />
    public void DoLogic()
    {
        if (_openType == HomePageOpenType.Click)
            HomeNodeManager.ClickPage(HomeNodeManager.HomeNodeType.DeckPacket, [_arg]);
        else if (_openType == HomePageOpenType.Normal)
            HomeNodeManager.OpenHome(HomeNodeManager.HomeNodeType.DeckPacket, [_arg]);
    }
}
