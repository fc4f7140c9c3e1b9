using Patience.Game.Features.Deck;
using Patience.Game.Features.Props;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>
/// The deck tutorial, which runs the first time the collection opens after decks unlock: it clears the
/// request, gives the new-player diamonds once, shows the starter deck, then lets the collection count the
/// gift up and opens the starter deck's details.
/// </summary>
public static class DeckGuideFlow
{
    /// <summary>Diamonds given to a new player with the starter deck.</summary>
    public const int FreeDiamonds = 1000;

    /// <summary>The analytics source of the gift.</summary>
    public const string GiftSource = "new_user";

    /// <summary>The starter deck.</summary>
    public const int StarterDeck = 1;

    /// <summary>Whether the tutorial is running.</summary>
    public static bool IsRunning { get; private set; }

    /// <summary>Starts the tutorial over the collection when the collection asks for it; false when it is not due.</summary>
    public static bool TryShow(DeckCollectionNode collection)
    {
        if (DeckPacketDataMgr.Instance is not { NeedGuide: true } data || collection.ParentPage is not { } page)
            return false;
        IsRunning = true;
        collection.BehindDeckGuide();
        data.SetGuided();
        if (!data.HasSendFreeDiamond)
        {
            PropHandler.AddReward(PropType.Diamond, FreeDiamonds, GiftSource);
            PropHandler.SendDiamondSummary(FreeDiamonds, GiftSource);
            data.FreeDiamondSend();
            collection.PreShowFreeDiamondObtaining();
        }
        page.OpenNode<DeckGuideNode>(OpenPolicy.Default, new DeckGuideNodeArg(StarterDeck, () => Finish(collection), "card_scr"));
        return true;
    }

    /// <summary>Forgets a tutorial in progress.</summary>
    internal static void Reset() => IsRunning = false;

    private static void Finish(DeckCollectionNode collection)
    {
        IsRunning = false;
        collection.AfterDeckGuide();
        var tile = collection.GetDeckTransform(StarterDeck);
        var arg = new DeckDetailsArg(DeckPacketHandler.GetDeck(StarterDeck), () => DeckPacketDataMgr.Instance?.TryRemoveNewCardInfo(StarterDeck),
            "deckguide_scr", tile?.Position ?? System.Numerics.Vector3.Zero);
        collection.ParentPage?.OpenNode<DeckDetailsNode>(OpenPolicy.Default, arg);
    }
}
