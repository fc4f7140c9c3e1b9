using System.Numerics;
using Patience.Game.Features.Deck;
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Home.Decks;

namespace Patience.Game.Frame.Logic;

/// <summary>
/// Opens a deck's details from its tile: the back flies from the tile at six tenths of its size, and once the
/// dialog closes the deck's new-card marks are dropped, since its cards have now been seen.
/// </summary>
public sealed class DeckDetailsUILogic : IUILogic
{
    /// <summary>The scale the back starts from, in each axis.</summary>
    public const float FromScale = 0.6f;

    private DeckDetailsUILogicArg? _logicArg;
    private DeckDetailsArg? _nodeArg;

    /// <inheritdoc />
    public void Prepare(object? data)
    {
        _logicArg = data as DeckDetailsUILogicArg;
        if (_logicArg is not { } arg)
        {
            _nodeArg = null;
            return;
        }
        var deckId = arg.DeckId;
        _nodeArg = new DeckDetailsArg(DeckPacketHandler.GetDeck(deckId), () => MarkSeen(deckId), arg.Source, arg.Position)
        {
            FromScale = new Vector3(FromScale, FromScale, FromScale),
            ToScale = Vector3.One,
        };
    }

    /// <inheritdoc />
    public void DoLogic()
    {
        if (_nodeArg is { } arg)
            MainPage.Instance?.OpenNode<DeckDetailsNode>(OpenPolicy.Default, arg);
    }

    private static void MarkSeen(int deckId) => DeckPacketDataMgr.Instance?.TryRemoveNewCardInfo(deckId);
}
