using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>The question's objects: the deck's back beside the question and the price, the balance, and the two answers.</summary>
public sealed partial class DeckPurchaseConfirmNode
{
    private const float BackHeight = 40 * Space.Unit;
    private const float TextWidth = 60 * Space.Unit;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        var pill = BalancePill();
        _confirmButton = Buttons.Gold("", IconKind.Diamond, 44 * Space.Unit);
        _confirmButtonDesc = DeckKit.LabelOf(_confirmButton);
        _rejectButton = Buttons.Quiet("", 36 * Space.Unit);
        _rejectButtonDesc = DeckKit.LabelOf(_rejectButton);
        var parts = Dialog.Frame(title: _title = Label.Title(),
            Column(Space.XLarge,
                Row(Space.XLarge,
                    _purchaseTarget = DeckKit.Card(BackHeight),
                    Column(Space.Large,
                        _deckName = Label.Title(),
                        _tip = Label.Body().Wide(TextWidth),
                        DeckKit.Price(out _costCount),
                        pill)),
                Row(Space.Medium, _rejectButton, _confirmButton)),
            120 * Space.Unit);
        // The question has two answers; the frame's corner button would be a third.
        Mount(root, parts, closable: false);
    }
}
