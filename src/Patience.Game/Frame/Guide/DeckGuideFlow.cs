using Patience.Game.Features.Deck;
using Patience.Game.Features.Props;
using Patience.Game.Frame.Flow;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Home.Decks;

namespace Patience.Game.Frame.Guide;

/// <summary>
/// The deck tutorial, the first time the collection opens after decks unlock: the request is cleared and the
/// new-player diamonds given once, then the starter deck is shown, a finger points at its tile, and touching
/// the tile opens its details. The collection holds its balance still until the tutorial ends.
/// </summary>
public sealed class DeckGuideFlow : WorkFlow
{
    /// <summary>Diamonds given to a new player with the starter deck.</summary>
    public const int FreeDiamonds = 1000;

    /// <summary>The analytics source of the gift.</summary>
    public const string GiftSource = "new_user";

    /// <summary>The starter deck.</summary>
    public const int StarterDeck = 1;

    /// <summary>The collection the next build of the tutorial runs over.</summary>
    internal static DeckCollectionNode? Collection { get; set; }

    /// <summary>The flow is always wanted.</summary>
    public override bool Working => true;

    /// <inheritdoc />
    public override void Build()
    {
        AddWork(new DeckDealGuide(Collection));
        AddWork(new DeckFingerGuide(Collection));
    }

    /// <inheritdoc />
    public override void OnStart()
    {
        if (Collection is not { } collection || DeckPacketDataMgr.Instance is not { } data)
            return;
        collection.BehindDeckGuide();
        data.SetGuided();
        if (data.HasSendFreeDiamond)
            return;
        PropHandler.AddReward(PropType.Diamond, FreeDiamonds, GiftSource);
        PropHandler.SendDiamondSummary(FreeDiamonds, GiftSource);
        data.FreeDiamondSend();
        collection.PreShowFreeDiamondObtaining();
    }

    /// <inheritdoc />
    public override void OnFinish() => Collection?.AfterDeckGuide();

    /// <summary>Forgets the collection.</summary>
    internal static void Reset() => Collection = null;
}
