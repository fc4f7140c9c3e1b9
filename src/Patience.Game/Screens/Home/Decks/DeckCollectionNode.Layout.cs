using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Utils;
using Patience.Game.Screens.Home.Navigation;
using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>The collection's objects: the felt, the top bar with the title and balance, the help button, the owned-only switch and the shop button, the list of groups and its navigation arrow.</summary>
public sealed partial class DeckCollectionNode
{
    private const float SideMarginAcross = 6 * Space.Unit;
    private const float SideMarginUpright = 9 * Space.Unit;
    private const float TopMargin = 5 * Space.Unit;
    private const float SecondLine = 17 * Space.Unit;
    private const float GroupsTopUpright = 34 * Space.Unit;
    private const float GroupsTopAcross = 20 * Space.Unit;
    // Upright a group's card holds four tiles on a line, across five; more wrap onto the next line.
    private const float GroupWidthUpright = (4 * DeckCollectionItem.Width) + (3 * Space.Large) + (2 * Space.Large) + (2 * ThemeCollectionItem.ShadowMargin);
    private const float GroupWidthAcross = (5 * DeckCollectionItem.Width) + (4 * Space.Large) + (2 * Space.Large) + (2 * ThemeCollectionItem.ShadowMargin);
    // The arrow floats above the home tab bar, which lies over the bottom of the list; the last row can scroll
    // clear of both.
    private const float NavigationLift = HomeBehaviourNode.BarHeight + Space.Medium;
    private const float ListEndPadding = NavigationLift + Buttons.IconSide + Space.Medium;
    private const float ArrowTurn = 90;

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

        BuildList(root);
        BuildNavigationButton(root);
    }

    // The groups' list: a clipped viewport under the top bar down to the bottom edge, rows made as they scroll in.
    private void BuildList(SceneObject root)
    {
        var view = SceneObject.CreateRect("Groups");
        view.SetParent(root, keepWorld: false);
        view.Rect!.AnchorMin = Vector2.Zero;
        view.Rect.AnchorMax = Vector2.One;
        _themeLoopListView = RecyclingList.AddTo(view);
        _scrollRect = _themeLoopListView.ScrollView;
        _themeLoopListView.Direction = ListDirection.TopToBottom;
        _themeLoopListView.Spacing = Space.Large;
        _themeLoopListView.PaddingEnd = ListEndPadding;
        _themeLoopListView.EstimatedItemSize = ThemeCollectionItem.OneLineHeight;
        _themeLoopListView.AddTemplate(ThemeItemName, MakeRow);
    }

    private static SceneObject MakeRow()
    {
        var row = ThemeCollectionItem.Build();
        if (LocaleManager.IsRtl())
            Mirror.ForRightToLeft(row);
        return row;
    }

    private static SceneObject MakeTile(SceneObject parent)
    {
        var tile = DeckCollectionItem.Build();
        tile.SetParent(parent, keepWorld: false);
        if (LocaleManager.IsRtl())
            Mirror.ForRightToLeft(tile);
        return tile;
    }

    // A round arrow over the list's lower corner; the arrow turns to point the way a press moves the list.
    private void BuildNavigationButton(SceneObject root)
    {
        _navigationButton = Buttons.Icon(IconKind.Back);
        _navigationButton.Owner.Name = "Navigation";
        _navigationButton.Owner.SetParent(root, keepWorld: false);
        var icon = _navigationButton.Owner.GetComponentBelow<Icon>()!;
        _navigationImage = SceneObject.CreateRect("Arrow");
        _navigationImage.SetParent(_navigationButton.Owner, keepWorld: false);
        _navigationImage.Rect!.SizeDelta = icon.Rect.SizeDelta;
        icon.Owner.SetParent(_navigationImage, keepWorld: false);
        icon.Rect.AnchoredPosition = Vector2.Zero;
        // The icon points back (left); turned a quarter it points down, the way the first press goes.
        icon.Transform.SetLocalRotationZ(ArrowTurn);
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
        var list = _scrollRect.Viewport;
        var width = landscape ? GroupWidthAcross : GroupWidthUpright;
        list.AnchorMin = new Vector2(0.5f, 0);
        list.AnchorMax = new Vector2(0.5f, 1);
        list.Pivot = new Vector2(0.5f, 1);
        list.OffsetMin = new Vector2(-width / 2, 0);
        list.OffsetMax = new Vector2(width / 2, landscape ? -GroupsTopAcross : -GroupsTopUpright);
        var arrow = _navigationButton.Rect;
        arrow.AnchorMin = arrow.AnchorMax = arrow.Pivot = new Vector2(end, 0);
        arrow.AnchoredPosition = new Vector2(end == 0 ? margin : -margin, NavigationLift);
    }

    // A piece hung from the top edge at one side (0 left, 1 right), kept clear of the edge by the margin.
    private static void Place(SceneObject piece, float side, float y, float margin)
    {
        var rect = piece.Rect!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(side, 1);
        rect.Pivot = new Vector2(side, 1);
        rect.AnchoredPosition = new Vector2(side == 0 ? margin : -margin, y);
    }
}
