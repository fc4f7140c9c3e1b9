using Patience.Game.Frame.Components;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;

namespace Patience.Game.Screens.Home.CustomTable;

/// <summary>
/// A tile with a toggle that only reports its clicks: the tile tells its owner which id was pressed, and the
/// owner decides which tile shows as chosen by writing the toggle's state.
/// </summary>
public class BaseToggleItem : Component
{
    private CustomToggle _toggle = null!;
    private ToggleGroup? _group;
    private int _id;
    private Action<int>? _callback;

    /// <summary>The tile's toggle.</summary>
    public CustomToggle Toggle => _toggle;

    /// <summary>Whether the tile shows as chosen.</summary>
    public bool IsOn => _toggle.IsOn;

    /// <summary>The id the tile stands for.</summary>
    protected int Id => _id;

    /// <summary>Gives the tile its toggle (from the tile's template).</summary>
    public void Bind(CustomToggle toggle) => _toggle = toggle ?? throw new ArgumentNullException(nameof(toggle));

    /// <summary>Fills the tile: joins the group when one is given and makes a click call back with the id.</summary>
    public void Open(ToggleGroup? group, int id, Action<int>? callback)
    {
        if (group is not null)
        {
            _group = group;
            _toggle.Toggle.Group = group;
        }
        _id = id;
        _callback = callback;
        _toggle.AddClickListener(OnClick);
    }

    /// <summary>Empties the tile: no click action, no callback, out of its group.</summary>
    public virtual void Close()
    {
        _toggle.RemoveClickListener();
        _callback = null;
        if (_group is null)
            return;
        _toggle.Toggle.Group = null;
        _group = null;
    }

    private void OnClick() => _callback?.Invoke(_id);
}
