using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Game.Screens.Home.Decks;
using Patience.Game.Theme;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;

namespace Patience.Game.Screens.Home.CustomTable;

/// <summary>The backgrounds dialog's objects: the framed panel with its title ribbon and close button, and the scrolling grid of tiles.</summary>
public sealed partial class CustomDeskNode
{
    /// <summary>The tile template's name in the grid.</summary>
    public const string TileTemplateName = "DeskItem";

    private const float DialogWidth = 110 * Space.Unit;
    private const float GridWidth = DialogWidth - (2 * Space.XLarge);
    private const float TileWidth = 30 * Space.Unit;
    private const float TileHeight = 18 * Space.Unit;
    private const float TileGap = Space.Medium;
    private const float RowPitch = TileHeight + TileGap;
    // Wide, three rows fit under the ribbon; upright the panel may grow to five. A longer list shows half of
    // the next row under the last, so the player sees there is more to scroll to.
    private const int RowsAcross = 3;
    private const int RowsUpright = 5;
    private const float PeekingRow = TileHeight / 2;

    private LayoutElement _gridSize = null!;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        var view = SceneObject.CreateRect("Backgrounds");
        _gridSize = view.AddComponent<LayoutElement>();
        _gridSize.PreferredWidth = GridWidth;
        _deskBackground = RecyclingGrid.AddTo(view);
        _deskBackground.CellSize = new Vector2(TileWidth, TileHeight);
        _deskBackground.Spacing = new Vector2(TileGap, TileGap);
        _deskBackground.ScrollView.Movement = ScrollMovement.Elastic;
        _deskBgContainer = view.AddComponent<BaseItemContainer>();
        _deskBgContainer.Bind(_deskBackground.ScrollView);
        SizeGrid(rows: RowsAcross, landscape: true);

        var parts = Dialog.Frame(title: _titleText = Label.Title(), view, DialogWidth);
        parts.Root.SetParent(root, keepWorld: false);
        _closeBtn = parts.Close;
        Content = parts.Panel.Rect;
        _blackImage = parts.Root.GetComponentBelow<Backdrop>();
    }

    // The grid's view is as tall as its rows, up to what the orientation has room for.
    private void SizeGrid(int rows, bool landscape)
    {
        var most = landscape ? RowsAcross : RowsUpright;
        _gridSize.PreferredHeight = rows <= most
            ? Math.Max(1, rows) * RowPitch - TileGap
            : (most * RowPitch) + PeekingRow;
    }

    // A well holding the picture, with a gold frame behind it that the tile's toggle shows while it is in use.
    private static SceneObject MakeTile()
    {
        var tile = SceneObject.CreateRect("Tile").Sized(TileWidth, TileHeight);
        tile.AddComponent<Surface>().Style = Styles.Well;
        var chosen = SceneObject.CreateRect("Chosen");
        chosen.SetParent(tile, keepWorld: false);
        chosen.Rect!.Stretch();
        chosen.AddComponent<Surface>().Style = Styles.Gold with { Radius = Space.ControlRadius };
        var picture = DeckKit.Picture(TileWidth - Space.Small, TileHeight - Space.Small, null);
        picture.PreserveAspect = false;
        picture.Owner.SetParent(tile, keepWorld: false);
        picture.Rect.Stretch();
        picture.Rect.OffsetMin = new Vector2(Space.XSmall, Space.XSmall);
        picture.Rect.OffsetMax = new Vector2(-Space.XSmall, -Space.XSmall);
        var toggle = tile.AddComponent<CustomToggle>();
        toggle.Toggle.OnMark = chosen;
        tile.AddComponent<ButtonScaleAnim>();
        tile.AddComponent<DeskItem>().Bind(toggle, picture);
        return tile;
    }
}
