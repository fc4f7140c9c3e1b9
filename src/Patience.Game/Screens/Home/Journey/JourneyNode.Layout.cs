/*
 * Builds the journey screen's objects and leaves their content to the class's other methods. Build
 * lays down the map first, then the top bar and play card over it. The map gets only two tile
 * templates, whose objects start without sprites or positions; ProvideTile takes a tile from them
 * and SizeTile sets its size, art and places for each index. The card's place and width depend on
 * orientation, so PlacePlayCard sets them on each orientation change rather than at build time.
 */
using System.Numerics;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using SkiaSharp;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Home.Journey;

/// <summary>The journey's objects: the map filling the screen, a title ribbon above it and the play card below (beside it in landscape).</summary>
public sealed partial class JourneyNode
{
    /// <summary>
    /// Sizes inside a tile are art units, scaled along with its body. Levels stand 280 units apart,
    /// so plates of 200 leave 80 between them vertically.
    /// </summary>
    private const float PlateSize = 200;
    private const float BoxSide = 160;
    private const float LockSide = 7 * Space.Unit;
    private static readonly Vector2 LockPlace = new(BoxSide * 0.32f, -BoxSide * 0.28f);
    private const float NumberRise = 4;
    private const float StepSize = 18;
    private const float TopBarHeight = 19 * Space.Unit;
    private const float CardWidth = 92 * Space.Unit;
    private const float SideCardWidth = 60 * Space.Unit;
    // The home layer's tab bar runs along the bottom.
    private const float TabBarReserve = Navigation.HomeBehaviourNode.BarHeight + Space.Small;

    // Where the current level rests, as a share of the map's height from its bottom.
    private const float CurrentLevelHeight = 0.42f;

    /// <summary>
    /// Fractions of the way from one level to the next anchor. Route makes one footprint per entry
    /// and SizeTile asks RouteAt for a point per entry, so both must use this array.
    /// </summary>
    private static readonly float[] RouteSteps = [0.3f, 0.5f, 0.7f];

    private static readonly SurfaceStyle Step = new(Palette.Gold, Palette.GoldDeep, Palette.OnGold, 100) { EdgeWidth = 2 };
    private static readonly SurfaceStyle LockStyle = Styles.Secondary with { Radius = 100 };
    private static readonly SurfaceStyle TopBar = Styles.Ribbon with { Radius = 0, ShadowBlur = 12, ShadowDrop = 4 };

    private SceneObject _playCardBody = null!;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        root.AddComponent<Felt>();
        BuildMap(root);
        BuildTopGroup(root);
        BuildPlayCard(root);
    }

    private void BuildMap(SceneObject root)
    {
        var view = SceneObject.CreateRect("Map");
        view.SetParent(root, keepWorld: false);
        view.Rect!.Stretch();
        _map = RecyclingList.AddTo(view);
        _map.Direction = ListDirection.BottomToTop;
        // Only a starting guess, 6 × 280 = 1680 unscaled. SizeTile gives each tile its true
        // height, 1260 for the head, times the map's scale, which is why the scroll aim is
        // repeated after opening.
        _map.EstimatedItemSize = JourneyMapLayout.SegmentHeight;
        // The names must match those ProvideTile takes tiles by, and the level counts must match
        // LevelCount, because SizeTile indexes the layout by slot.
        _map.AddTemplate(HeadTemplate, () => Tile(JourneyMapLayout.HeadLevels));
        _map.AddTemplate(TileTemplate, () => Tile(JourneyMapLayout.SegmentLevels));
    }

    // One tile: its art, and a plate, box and footprints per level, placed when the tile is filled.
    private static SceneObject Tile(int levels)
    {
        var tile = SceneObject.CreateRect("Tile");
        var group = tile.AddComponent<MapItemGroup>();
        var body = SceneObject.CreateRect("Body");
        body.SetParent(tile, keepWorld: false);
        var rect = body.Rect!;
        // Pinned at the bottom centre, the body scales up from the tile's lower edge and evenly to
        // both sides. On a portrait map 540 wide the scale is 0.5, so a 1080 × 1680 body fills the
        // 840-high tile exactly.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        group.Body = body;
        var art = SceneObject.CreateRect("Art");
        art.SetParent(body, keepWorld: false);
        art.Rect!.Stretch();
        group.Art = art.AddComponent<Image>();
        // Routes come before levels so that the plates draw over the footprints. Entry i of both
        // arrays belongs to the same level slot.
        group.Routes = [.. Enumerable.Range(0, levels).Select(_ => Route(body))];
        group.Levels = [.. Enumerable.Range(0, levels).Select(_ => Level(body))];
        return tile;
    }

    private static RouteItem Route(SceneObject body)
    {
        var route = SceneObject.CreateRect("Route");
        route.SetParent(body, keepWorld: false);
        // Route and Passed both fill the body, so their bottom-left corner is the tile's, from
        // which RouteAt measures its points.
        route.Rect!.Stretch();
        var passed = SceneObject.CreateRect("Passed");
        passed.SetParent(route, keepWorld: false);
        passed.Rect!.Stretch();
        foreach (var _ in RouteSteps)
        {
            var step = SceneObject.CreateRect("Step").Sized(StepSize, StepSize);
            step.SetParent(passed, keepWorld: false);
            step.Rect!.AnchorMin = step.Rect.AnchorMax = Vector2.Zero;
            step.AddComponent<Surface>().Style = Step;
        }
        var item = route.AddComponent<RouteItem>();
        item.Passed = passed;
        return item;
    }

    private static LevelItem Level(SceneObject body)
    {
        var level = SceneObject.CreateRect("Level").Sized(PlateSize, PlateSize);
        level.SetParent(body, keepWorld: false);
        // Anchored to the bottom-left corner because LevelAt gives positions from there.
        level.Rect!.AnchorMin = level.Rect.AnchorMax = Vector2.Zero;
        var item = level.AddComponent<LevelItem>();
        var icon = SceneObject.CreateRect("Icon").Sized(PlateSize, PlateSize);
        icon.SetParent(level, keepWorld: false);
        item.Icon = icon.AddComponent<Image>();
        var box = SceneObject.CreateRect("Box").Sized(BoxSide, BoxSide);
        box.SetParent(level, keepWorld: false);
        item.BoxSlot = box;
        var lockBadge = SceneObject.CreateRect("Lock").Sized(LockSide, LockSide);
        lockBadge.SetParent(level, keepWorld: false);
        lockBadge.Rect!.AnchoredPosition = LockPlace;
        lockBadge.AddComponent<Surface>().Style = LockStyle;
        Buttons.AddIcon(lockBadge, IconKind.Lock).Rect.AnchoredPosition = Vector2.Zero;
        lockBadge.SetActive(false);
        item.Lock = lockBadge;
        item.Number = Label.Title();
        item.Number.Owner.SetParent(level, keepWorld: false);
        item.Number.Rect.SizeDelta = new Vector2(PlateSize * 0.6f, PlateSize * 0.4f);
        item.Number.Rect.AnchoredPosition = new Vector2(0, NumberRise);
        item.Number.BestFit = true;
        // The current-level mark is parented to this object, so it travels with the plate as the
        // map scrolls.
        item.AnimParent = level;
        return item;
    }

    private void BuildTopGroup(SceneObject root)
    {
        _topGroup = SceneObject.CreateRect("Top");
        _topGroup.SetParent(root, keepWorld: false);
        var rect = _topGroup.Rect!;
        // Anchored across the whole top edge: a width delta of 0 means full width, and the pivot
        // makes the bar hang down from the edge.
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(0, TopBarHeight);
        _topGroup.AddComponent<Surface>().Style = TopBar;
        var title = Row(Space.Small, _logo = Glyph(IconKind.Map, Palette.Gold, 8 * Space.Unit), _titleText = Label.Title(color: Palette.OnFelt));
        _titleText.Wide(60 * Space.Unit);
        title.SetParent(_topGroup, keepWorld: false);
        title.AddComponent<SizeFitter>();
        _infoButton = Buttons.Icon(IconKind.Hint);
        // A child of the root, not of the bar: landscape hides the bar, and the button has to
        // stay.
        _infoButton.Owner.SetParent(root, keepWorld: false);
        var info = _infoButton.Rect;
        info.AnchorMin = info.AnchorMax = Vector2.One;
        info.Pivot = Vector2.One;
        // Half of the height left over goes above the button, which centres it in the bar.
        info.AnchoredPosition = new Vector2(-Space.Large, -((TopBarHeight - info.SizeDelta.Y) / 2));
    }

    private void BuildPlayCard(SceneObject root)
    {
        _playButton = Buttons.Primary(width: 40 * Space.Unit);
        _playText = _playButton.Owner.GetComponentBelow<Toolkit.Text.Text>()!;
        // The caption repeats the title inside the card and shows only in landscape, where the top
        // bar is hidden.
        _playCardBody = Column(Space.Medium,
            _caption = Label.Caption(),
            _levelText = Label.Title(),
            _playButton);
        _playCard = _playCardBody;
        _playCard.Name = "PlayCard";
        _playCard.SetParent(root, keepWorld: false);
        _playCard.AddComponent<Surface>().Style = Styles.Panel;
        _playCard.GetComponent<ColumnLayout>()!.Padding = new Edges(Space.XLarge, Space.XLarge, Space.Large, Space.Large);
        // The card takes its height from its content; its least width comes from the layout
        // element that PlacePlayCard adds.
        _playCard.AddComponent<SizeFitter>();
        _levelText.BestFit = true;
    }

    private void PlacePlayCard(bool isLandscape)
    {
        var rect = _playCard.Rect!;
        // This runs again at each orientation change, so the element added the first time is
        // reused.
        var element = _playCard.GetComponent<LayoutElement>() ?? _playCard.AddComponent<LayoutElement>();
        element.MinWidth = isLandscape ? SideCardWidth : CardWidth;
        // The text gets the card's width less the left and right padding set in BuildPlayCard;
        // change them together.
        _levelText.Wide((isLandscape ? SideCardWidth : CardWidth) - (2 * Space.XLarge));
        if (isLandscape)
        {
            rect.AnchorMin = rect.AnchorMax = new Vector2(1, 0.5f);
            rect.Pivot = new Vector2(1, 0.5f);
            rect.AnchoredPosition = new Vector2(-Space.XLarge, 0);
        }
        else
        {
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0);
            rect.Pivot = new Vector2(0.5f, 0);
            // Raised by the tab bar's height plus a small gap, since the bar covers the bottom
            // edge.
            rect.AnchoredPosition = new Vector2(0, TabBarReserve);
        }
    }

    private static SceneObject Glyph(IconKind kind, SKColor color, float side)
    {
        var node = SceneObject.CreateRect("Logo").Sized(side, side);
        var icon = node.AddComponent<Icon>();
        icon.Kind = kind;
        icon.Color = color;
        return node;
    }
}
