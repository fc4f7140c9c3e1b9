/*
 * Builds the dialog's widgets into the fields the rest of the class works on, so Build has to run
 * before RefreshLocale fills the labels or SetNodeByGameType shows and hides buttons.
 */
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Home.Navigation;

/// <summary>The quit dialog's objects: the themed frame, a new deal as the main action, and restart and home beside each other.</summary>
public sealed partial class HomeQuitGameNode
{
    private const float WideButton = 84 * Space.Unit;
    /// <summary>
    /// Two halves take 80 units, leaving 4 of the wide button's 84 for the gap between them; change
    /// these widths together with the row's spacing.
    /// </summary>
    private const float HalfButton = 40 * Space.Unit;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        // Labels start empty because RefreshLocale writes the translated text.
        _newGameButton = Buttons.Primary("", WideButton);
        _restartButton = Buttons.Secondary("", HalfButton);
        _homeButton = Buttons.Quiet("", HalfButton);
        var parts = Place(root, Dialog.Frame(title: _titleText = Label.Title(),
            Column(Space.Medium,
                _newGameButton,
                Row(Space.Medium + Space.Small, _homeButton, _restartButton)),
            WideButton + (2 * Space.XLarge)));
        _closeButton = parts.Close;
        // SetNodeByGameType switches these owners on and off, hiding the whole button.
        _newGameObject = _newGameButton.Owner;
        _restartObject = _restartButton.Owner;
        _homeObject = _homeButton.Owner;
        _newGameText = DialogBits.LabelOf(_newGameButton);
        _restartText = DialogBits.LabelOf(_restartButton);
        _homeText = DialogBits.LabelOf(_homeButton);
        AddIcon(_restartButton, IconKind.Undo);
        AddIcon(_homeButton, IconKind.Home);
    }

    private static void AddIcon(Button button, IconKind kind)
    {
        var icon = Buttons.AddIcon(button.Owner, kind);
        // Equal anchors pin the icon to the button's left edge at mid-height, so the position
        // below is an offset from that point.
        icon.Rect.AnchorMin = icon.Rect.AnchorMax = new System.Numerics.Vector2(0, 0.5f);
        icon.Rect.AnchoredPosition = new System.Numerics.Vector2(6 * Space.Unit, Space.Unit / 2);
        var label = DialogBits.LabelOf(button);
        // Only X changes: the label's left inset becomes 10 units, past the icon's 6, to keep text
        // off the icon.
        label.Rect.OffsetMin = label.Rect.OffsetMin with { X = 10 * Space.Unit };
    }
}
