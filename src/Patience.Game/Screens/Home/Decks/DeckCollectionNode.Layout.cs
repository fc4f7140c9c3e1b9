using Patience.Game.Theme;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>The collection's objects: the felt, the top bar with the title and balance, the help button, the owned-only switch, the groups and the shop button.</summary>
public sealed partial class DeckCollectionNode
{
    private const float TitleRowShift = 68 * Space.Unit;
    private const float ToolRowShift = 44 * Space.Unit;
    private const float GroupWidthUpright = (4 * TileWidth) + (3 * Space.Large) + (2 * Space.Large);
    private const float GroupWidthAcross = (2 * TileWidth) + Space.Large + (2 * Space.Large);

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        var felt = SceneObject.CreateRect("Felt");
        felt.SetParent(root, keepWorld: false);
        felt.Rect!.Stretch();
        felt.AddComponent<Felt>();

        (_diamondPlus, _diamondCount) = DeckKit.Balance();
        _deckShopButton = Buttons.Gold("", width: 44 * Space.Unit);
        _deckShopButtonText = DeckKit.LabelOf(_deckShopButton);
        _onlyShowOwnedToggle = Bars.Switch(false);
        _onlyShowOwnedText = Label.Body("", Palette.OnFelt);
        // The whole bar is at the top: the bottom of the screen belongs to the home tab bar.
        _titleRow = Row(Space.XLarge, _title = Label.Display("", Palette.OnFelt), _diamondPlus, _infoButton = Buttons.Icon(IconKind.Hint));
        _titleRow.SetParent(root, keepWorld: false);
        _toolRow = Row(Space.Large, _onlyShowOwnedText, _onlyShowOwnedToggle, _deckShopButton);
        _toolRow.SetParent(root, keepWorld: false);

        _groups = SceneObject.CreateRect("Groups");
        _groups.SetParent(root, keepWorld: false);
        _groups.Rect!.AnchorMin = _groups.Rect.AnchorMax = new System.Numerics.Vector2(0.5f, 1);
        _groups.Rect.Pivot = new System.Numerics.Vector2(0.5f, 1);
    }

    // Upright, the title over the tools; across, the two side by side, with the groups below in both.
    private void Arrange(bool landscape)
    {
        Place(_titleRow, landscape ? -TitleRowShift : 0, landscape ? -12 * Space.Unit : -14 * Space.Unit);
        Place(_toolRow, landscape ? ToolRowShift : 0, landscape ? -12 * Space.Unit : -28 * Space.Unit);
        _groups.Rect!.AnchoredPosition = new System.Numerics.Vector2(0, landscape ? -21 * Space.Unit : -36 * Space.Unit);
    }

    private static void Place(SceneObject piece, float x, float y)
    {
        piece.Rect!.AnchorMin = piece.Rect.AnchorMax = new System.Numerics.Vector2(0.5f, 1);
        piece.Rect.AnchoredPosition = new System.Numerics.Vector2(x, y);
    }

    // One group: an ivory card with its name and progress over its tiles.
    private SceneObject GroupCard(Features.Deck.UIDeckPacketGroup group, bool landscape)
    {
        var tiles = landscape ? Grid(2) : Row(Space.Large);
        foreach (var deck in group.DeckPackets)
            Tile(deck).SetParent(tiles, keepWorld: false);
        var title = Label.Title(group.Name + SafeProgress(group.Current, group.Total));
        var card = Column(Space.Medium, title, tiles);
        card.GetComponent<ColumnLayout>()!.Padding = new Edges(Space.Large, Space.Large, Space.Large, Space.Large);
        card.AddComponent<Surface>().Style = Styles.Panel;
        card.AddComponent<LayoutElement>().MinWidth = landscape ? GroupWidthAcross : GroupWidthUpright;
        return card;
    }

    private static SceneObject Grid(int columns)
    {
        var node = SceneObject.CreateRect("Tiles");
        var grid = node.AddComponent<GridLayout>();
        grid.CellSize = new System.Numerics.Vector2(TileWidth, TileHeight);
        grid.Spacing = new System.Numerics.Vector2(Space.Large, Space.Medium);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        var fitter = node.AddComponent<SizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        return node;
    }
}
