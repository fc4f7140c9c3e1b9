/*
 * Builds the quit dialog's frame around a content column that starts out empty. OnOpen fills that
 * column through BuildQuitDcItem when the argument asks for the stage challenge's line.
 */
using Patience.Game.Frame.Utils;
using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Game.Dialogs;

/// <summary>The game-quit dialog's objects: the content piece's place, and the two buttons.</summary>
public sealed partial class QuitGameNode
{
    private const float TextWidth = 640;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        _container = Column(0);
        _container.Name = "Content";
        var parts = Place(root, Dialog.Ask(_title = Label.Title(), _leftButton = Buttons.Quiet(), _rightButton = Buttons.Primary(),
            _container));
        _closeButton = parts.Close;
        _leftButtonText = DialogBits.LabelOf(_leftButton);
        _rightButtonText = DialogBits.LabelOf(_rightButton);
    }

    // The stage challenge's line: what leaving costs.
    private static SceneObject BuildQuitDcItem(SceneObject container)
    {
        // The text is translated as the item is built. OnOpen stores the returned owner and from
        // then on only switches it on and off.
        var text = Label.Body(LocaleManager.Translate(QuitDcKey)).Wide(TextWidth);
        text.Owner.SetParent(container, keepWorld: false);
        return text.Owner;
    }
}
