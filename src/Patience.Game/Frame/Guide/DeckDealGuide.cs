using Patience.Game.Frame.Flow;
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Home.Decks;

namespace Patience.Game.Frame.Guide;

/// <summary>The tutorial's first page: the starter deck and the gift, until the player goes on.</summary>
public sealed class DeckDealGuide : Work
{
    private const string Source = "card_scr";

    private readonly bool _working;
    private readonly DeckCollectionNode? _collection;

    /// <summary>Makes the step over the collection; it applies whenever there is one.</summary>
    public DeckDealGuide(DeckCollectionNode? collection)
    {
        _collection = collection;
        _working = collection is not null;
    }

    /// <inheritdoc />
    public override bool Working => _working;

    /// <inheritdoc />
    public override void DoWork()
    {
        base.DoWork();
        if (_collection?.ParentPage?.OpenNode<DeckGuideNode>(OpenPolicy.Default, new DeckGuideNodeArg(DeckGuideFlow.StarterDeck, OnDealt, Source)) is null)
            DoWorkSuccess();
    }

    // The page answers once; a late second answer must not move the tutorial on twice.
    private void OnDealt()
    {
        if (!IsDoingWork)
            return;
        // The dialog has just said that the diamonds are the player's: the balance says so too.
        _collection?.ShowFreeDiamondObtaining();
        DoWorkSuccess();
    }
}
