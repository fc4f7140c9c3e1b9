using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Utils;
using Patience.Game.Theme;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>The collection's objects: the felt, the top bar with the title and balance, the help button, the owned-only switch, the groups and the shop button.</summary>
public sealed partial class DeckCollectionNode
{
    private const float SideMarginAcross = 6 * Space.Unit;
    private const float SideMarginUpright = 9 * Space.Unit;
    private const float TopMargin = 5 * Space.Unit;
    private const float SecondLine = 17 * Space.Unit;
    private const float GroupsTopUpright = 34 * Space.Unit;
    private const float GroupsTopAcross = 20 * Space.Unit;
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
        _increaseNumberEffect = _diamondCount.Owner.AddComponent<IncreaseNumberEffect>();
        _increaseNumberEffect.Number = _diamondCount;
        _deckShopButton = Buttons.Gold("", width: 40 * Space.Unit);
        _deckShopButtonText = DeckKit.LabelOf(_deckShopButton);
        _onlyShowOwnedToggle = Bars.Switch(false);
        _onlyShowOwnedText = Label.Body("", Palette.OnFelt);
        // The whole bar is at the top: the bottom of the screen belongs to the home tab bar.
        _titleRow = Row(Space.XLarge, _title = Label.Display("", Palette.OnFelt), _infoButton = Buttons.Icon(IconKind.Hint));
        _balanceRow = Row(Space.Large);
        _toolRow = Row(Space.Large, _onlyShowOwnedText, _onlyShowOwnedToggle, _deckShopButton);
        foreach (var row in new[] { _titleRow, _balanceRow, _toolRow })
            row.SetParent(root, keepWorld: false);

        _groups = SceneObject.CreateRect("Groups");
        _groups.SetParent(root, keepWorld: false);
        _groups.Rect!.AnchorMin = _groups.Rect.AnchorMax = new Vector2(0.5f, 1);
        _groups.Rect.Pivot = new Vector2(0.5f, 1);
    }

    // The title takes the reading side of the top line and the balance the other; upright, the tools fill a
    // second line, across they join the balance. Arabic reads from the right, so the sides swap.
    private void Arrange(bool landscape)
    {
        var start = LocaleManager.IsRtl() ? 1f : 0f;
        var end = 1 - start;
        var margin = landscape ? SideMarginAcross : SideMarginUpright;
        Place(_titleRow, start, -TopMargin, margin);
        _diamondPlus.Owner.SetParent(landscape ? _toolRow : _balanceRow, keepWorld: false);
        if (landscape)
            _diamondPlus.Owner.SendToBack();
        _balanceRow.SetActive(!landscape);
        Place(_balanceRow, end, -TopMargin - Space.Small, margin);
        Place(_toolRow, end, landscape ? -TopMargin - Space.Small : -TopMargin - SecondLine, margin);
        _groups.Rect!.AnchoredPosition = new Vector2(0, landscape ? -GroupsTopAcross : -GroupsTopUpright);
    }

    // A piece hung from the top edge at one side (0 left, 1 right), kept clear of the edge by the margin.
    private static void Place(SceneObject piece, float side, float y, float margin)
    {
        var rect = piece.Rect!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(side, 1);
        rect.Pivot = new Vector2(side, 1);
        rect.AnchoredPosition = new Vector2(side == 0 ? margin : -margin, y);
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
        grid.CellSize = new Vector2(TileWidth, TileHeight);
        grid.Spacing = new Vector2(Space.Large, Space.Medium);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        var fitter = node.AddComponent<SizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        return node;
    }
}
