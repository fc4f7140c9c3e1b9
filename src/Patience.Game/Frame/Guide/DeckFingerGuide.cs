using System.Numerics;
using Patience.Game.Features.Deck;
using Patience.Game.Frame.Flow;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Home.Decks;
using Patience.Toolkit.Scene;

namespace Patience.Game.Frame.Guide;

/// <summary>
/// The finger on the starter deck's tile; touching the tile opens the deck's details, and closing them ends
/// the step. A turn of the screen moves the finger to the tile's new place; a tile no longer on show ends the
/// step at once.
/// </summary>
public sealed class DeckFingerGuide : Work
{
    private const string Source = "deckguide_scr";
    // The fingertip rests on the lower right of the deck's card, the hand below it clear of the other tiles.
    private static readonly Vector3 FingerOffset = new(0.35f, -0.2f, 0);
    private static readonly Vector2 TipSize = new(840, 180);

    private readonly DeckCollectionNode? _collection;
    private readonly BusListeners _listeners = new();
    private bool _detailsOpened;

    /// <summary>Makes the step over the collection.</summary>
    public DeckFingerGuide(DeckCollectionNode? collection) => _collection = collection;

    /// <inheritdoc />
    public override bool Working => Tile is not null && GuideScreens.Has(GuideScreens.FingerGuideNode);

    private Rect? Tile => _collection is { IsOpen: true } collection ? collection.GetDeckTransform(DeckGuideFlow.StarterDeck) : null;

    /// <inheritdoc />
    public override void DoWork()
    {
        base.DoWork();
        _detailsOpened = false;
        _listeners.Add<bool>(MessageCmd.AfterOrientChanged, OnAfterOrientChanged);
        if (!OpenFinger())
            DoWorkSuccess();
    }

    /// <inheritdoc />
    public override void DoWorkSuccess()
    {
        StopListening();
        base.DoWorkSuccess();
    }

    /// <inheritdoc />
    public override void DoWorkFail()
    {
        StopListening();
        base.DoWorkFail();
    }

    /// <inheritdoc />
    public override void Interrupt()
    {
        StopListening();
        GuideScreens.Close(GuideScreens.FingerGuideNode);
        base.Interrupt();
    }

    private void StopListening() => _listeners.RemoveAll();

    private bool OpenFinger()
    {
        if (Tile is not { } tile)
            return false;
        return GuideScreens.Open(GuideScreens.FingerGuideNode, new FingerGuideNodeArg
        {
            source = Source,
            Offset = FingerOffset,
            FingerSlot = tile,
            GuideSlot = tile,
            TipSize = TipSize,
            FinishCallback = ShowDetails,
        });
    }

    // The tile moved with the screen: the finger follows it, or the step ends when it went.
    private void OnAfterOrientChanged(bool isLandscape)
    {
        if (!IsDoingWork || _detailsOpened || !GuideScreens.IsOpen(GuideScreens.FingerGuideNode))
            return;
        GuideScreens.Close(GuideScreens.FingerGuideNode);
        if (!OpenFinger())
            DoWorkSuccess();
    }

    // The finger reports every touch inside the tile; only the first opens the details.
    private void ShowDetails()
    {
        if (!IsDoingWork || _detailsOpened)
            return;
        _detailsOpened = true;
        GuideScreens.Close(GuideScreens.FingerGuideNode);
        if (Tile is not { } tile)
        {
            DoWorkSuccess();
            return;
        }
        var arg = new DeckDetailsArg(DeckPacketHandler.GetDeck(DeckGuideFlow.StarterDeck), () =>
        {
            DeckPacketDataMgr.Instance?.TryRemoveNewCardInfo(DeckGuideFlow.StarterDeck);
            if (IsDoingWork)
                DoWorkSuccess();
        }, Source, tile.Position);
        _collection!.ParentPage?.OpenNode<DeckDetailsNode>(OpenPolicy.Default, arg);
    }
}
