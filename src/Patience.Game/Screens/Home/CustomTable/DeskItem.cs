using Patience.Game.Frame.Components;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Widgets;

namespace Patience.Game.Screens.Home.CustomTable;

/// <summary>One background's tile in the table-background grid: its small picture, gold-framed when in use.</summary>
public sealed class DeskItem : BaseToggleItem
{
    private Image _image = null!;

    /// <summary>The background id.</summary>
    public int ID => Id;

    /// <summary>Gives the tile its picture (from the tile's template).</summary>
    public void Bind(CustomToggle toggle, Image picture)
    {
        Bind(toggle);
        _image = picture ?? throw new ArgumentNullException(nameof(picture));
    }

    /// <summary>Fills the tile with a background and what a press does.</summary>
    public void Open(ToggleGroup? group, int id, Sprite? sprite, Action<int> callback)
    {
        Open(group, id, callback);
        if (sprite is not null)
            _image.Sprite = sprite;
    }

    /// <summary>Shows the tile as chosen exactly when it stands for <paramref name="selectedId"/>.</summary>
    public void Refresh(int selectedId) => Toggle.IsOn = selectedId == ID;
}
