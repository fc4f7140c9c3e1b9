using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>The success dialog's objects: the deck's back in a glow of gold, the message, the balance and the button.</summary>
public sealed partial class DeckPurchaseSuccessNode
{
    private const float BackHeight = 44 * Space.Unit;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        var pill = BalancePill();
        _button = Buttons.Primary("", 44 * Space.Unit);
        _buttonDesc = DeckKit.LabelOf(_button);
        var parts = Dialog.Frame(title: _title = Label.Title(),
            Column(Space.Large,
                DeckKit.Glowing(_purchaseTarget = DeckKit.Card(BackHeight), Palette.Gold),
                _tip = Label.Body().Wide(84 * Space.Unit),
                pill,
                _button),
            110 * Space.Unit);
        Mount(root, parts, closable: false);
    }
}
