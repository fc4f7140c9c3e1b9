using Patience.Game.Frame.Utils;
using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>
/// A group's tab of the deck shop, taken from the shop's tab pool: the group's name on the bright face while
/// the tab is selected, on the quiet face otherwise. A press on the quiet face selects the tab.
/// </summary>
public sealed class DeckIapTopItem : Component
{
    /// <summary>The width of a tab.</summary>
    public const float Width = 34 * Space.Unit;

    private Button _selected = null!;
    private Button _unSelected = null!;
    private TextGraphic _selectText = null!;
    private TextGraphic _unSelectText = null!;
    private int _index = -1;
    private Action<int>? _callback;

    /// <summary>The face on show: the one to press.</summary>
    public Button Button => _selected.Owner.ActiveSelf ? _selected : _unSelected;

    /// <summary>Whether the tab is the selected one.</summary>
    public bool IsOn => _selected.Owner.ActiveSelf;

    /// <summary>The tab template: both faces, one shown at a time.</summary>
    public static SceneObject Build()
    {
        var root = SceneObject.CreateRect("DeckIapTopItem").Sized(Width, Buttons.Height);
        var tab = root.AddComponent<DeckIapTopItem>();
        tab._selected = Face(root, Buttons.Primary("", Width));
        tab._unSelected = Face(root, Buttons.Quiet("", Width));
        tab._selectText = DeckKit.LabelOf(tab._selected);
        tab._unSelectText = DeckKit.LabelOf(tab._unSelected);
        tab._unSelected.Clicked += tab.OnPress;
        return tab.Owner;
    }

    private static Button Face(SceneObject root, Button face)
    {
        face.Owner.SetParent(root, keepWorld: false);
        face.Rect.Stretch();
        return face;
    }

    /// <summary>Shows a group's name and whether its tab is selected.</summary>
    public void Init(string title, bool isOn)
    {
        _selectText.Value = title;
        _unSelectText.Value = title;
        SetOn(isOn);
    }

    /// <summary>Makes the tab the one of an index, telling <paramref name="callback"/> when it is pressed.</summary>
    public void Enter(int index, Action<int> callback)
    {
        _index = index;
        _callback = callback;
    }

    /// <summary>Forgets the index and who hears a press, before the tab goes back to the pool.</summary>
    public void Exit()
    {
        _index = -1;
        _callback = null;
    }

    /// <summary>Shows the selected or the quiet face.</summary>
    public void SetOn(bool isOn)
    {
        _selected.Owner.SetActiveIfChanged(isOn);
        _unSelected.Owner.SetActiveIfChanged(!isOn);
    }

    private void OnPress()
    {
        if (_index >= 0)
            _callback?.Invoke(_index);
    }
}
