using Patience.Game.Theme;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>The collection's objects: the felt, the top bar with the title and balance, the owned-only switch, the groups and the shop button.</summary>
public sealed partial class DeckCollectionNode
{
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
        var top = Row(Space.XLarge,
            _title = Label.Display("", Palette.OnFelt),
            _diamondPlus);
        Place(top, root, 1f, -14 * Space.Unit);

        _onlyShowOwnedToggle = Bars.Switch(false);
        _onlyShowOwnedText = Label.Body("", Palette.OnFelt);
        var switchRow = Row(Space.Medium, _onlyShowOwnedText, _onlyShowOwnedToggle);
        Place(switchRow, root, 1f, -28 * Space.Unit);

        _groups = SceneObject.CreateRect("Groups");
        _groups.SetParent(root, keepWorld: false);
        _groups.Rect!.AnchorMin = _groups.Rect.AnchorMax = new System.Numerics.Vector2(0.5f, 0.5f);
        _groups.Rect.AnchoredPosition = new System.Numerics.Vector2(0, -2 * Space.Unit);

        _deckShopButton = Buttons.Gold("", width: 56 * Space.Unit);
        _deckShopButtonText = DeckKit.LabelOf(_deckShopButton);
        Place(_deckShopButton.Owner, root, 0f, 14 * Space.Unit);
    }

    // Anchors a piece at the horizontal centre, at a height of the screen, offset by a distance.
    private static void Place(SceneObject piece, SceneObject root, float anchorY, float offsetY)
    {
        piece.SetParent(root, keepWorld: false);
        piece.Rect!.AnchorMin = piece.Rect.AnchorMax = new System.Numerics.Vector2(0.5f, anchorY);
        piece.Rect.AnchoredPosition = new System.Numerics.Vector2(0, offsetY);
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
