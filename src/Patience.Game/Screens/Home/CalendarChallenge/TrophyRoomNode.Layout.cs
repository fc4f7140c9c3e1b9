/*
 * Builds the room's objects and fits them to the orientation. Build makes the fixed parts and sets
 * the title, close button and scroll view that the opening and closing code uses. BuildYears then
 * calls AddYear and AddMonth for whatever the data has and the room lacks; both rely on the
 * content column made by Build. It ends with Arrange, because a new year's block has no size,
 * column count or shelves until that has run.
 */
using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Resources;
using Patience.Game.Screens.Home.StageChallenge;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Home.CalendarChallenge;

/// <summary>
/// The room's objects: a panelled wall, a title ribbon with the close button, and a scrolling wall of years,
/// each a gold plate with the year over walnut shelves of cups.
/// </summary>
public sealed partial class TrophyRoomNode
{
    private const float TopBarHeight = ChallengeLayout.TopBarHeight;
    private const float YearHeight = 10 * Space.Unit;
    /// <summary>
    /// Used for the grid's spacing, the block's height and the step between shelves; the three must
    /// agree or the shelves drift away from the cups.
    /// </summary>
    private const float RowGap = 5 * Space.Unit;
    private const float ShelfHeight = 84 * 0.5f;

    /// <summary>Height of the wooden wainscot along the foot of the wall: the shelves scroll behind it, never over it.</summary>
    public const float WainscotHeight = 206;
    /// <summary>Cup columns in landscape; the wall's panels frame them in pairs.</summary>
    public const int LandscapeColumns = 6;

    /// <summary>Cup columns in portrait.</summary>
    public const int PortraitColumns = 4;

    /// <summary>Gap between cup columns in landscape.</summary>
    public const float LandscapeGap = 6 * Space.Unit;

    /// <summary>Gap between cup columns in portrait.</summary>
    public const float PortraitGap = 4 * Space.Unit;
    private static readonly SurfaceStyle YearPlate = Styles.Gold with { Radius = 100 };

    /// <summary>
    /// Has no picture until Arrange picks the one for the orientation.
    /// </summary>
    private Image _wall = null!;
    /// <summary>
    /// Holds two children per year, the plate and then the block of months, so the order of adding
    /// is the order down the wall.
    /// </summary>
    private SceneObject _content = null!;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        var wall = SceneObject.CreateRect("Wall");
        wall.SetParent(root, keepWorld: false);
        wall.Rect!.Stretch();
        _wall = wall.AddComponent<Image>();
        wall.AddComponent<UIRaycast>();
        BuildScroll(root);
        // Built after the scroll area, so the ribbon lies in front of it.
        BuildTop(root);
    }

    private void BuildTop(SceneObject root)
    {
        var top = ChallengeLayout.TitleRibbon(root, IconKind.Trophy, out _title);
        _close = Buttons.Icon(IconKind.Close);
        _close.Owner.SetParent(top, keepWorld: false);
        var close = _close.Rect;
        close.AnchorMin = close.AnchorMax = new Vector2(1, 0.5f);
        // The pivot is on the button's right edge, so the negative offset moves it inwards from
        // the ribbon's end.
        close.Pivot = new Vector2(1, 0.5f);
        close.AnchoredPosition = new Vector2(-Space.Large, 0);
    }

    private void BuildScroll(SceneObject root)
    {
        var view = SceneObject.CreateRect("Scroll");
        view.SetParent(root, keepWorld: false);
        view.Rect!.Stretch();
        // The view is stretched over the root first, then cut back by the top bar above and the
        // wainscot below; the mask clips the cups at those two edges.
        view.Rect.OffsetMax = new Vector2(0, -TopBarHeight);
        view.Rect.OffsetMin = new Vector2(0, WainscotHeight);
        view.AddComponent<UIRaycast>();
        view.AddComponent<RectMask>();
        _scrollRect = view.AddComponent<ScrollView>();
        _content = Column(Space.Medium);
        _content.Name = "Content";
        _content.SetParent(view, keepWorld: false);
        var rect = _content.Rect!;
        // Pinned by its top edge, so the content grows downwards as years are added and the size
        // fitter changes its height.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 1);
        _content.GetComponent<ColumnLayout>()!.Padding = new Edges(0, 2 * Space.XLarge, 0, Space.XLarge);
        _content.AddComponent<SizeFitter>();
        _scrollRect.Content = rect;
    }

    /// <summary>
    /// Adds one entry to the titles and one to the containers, so index i means the same year in
    /// both lists.
    /// </summary>
    private void AddYear()
    {
        var year = Label.Title(color: Palette.OnGold);
        var plate = SceneObject.CreateRect("Year").Sized(44 * Space.Unit, YearHeight);
        plate.AddComponent<Surface>().Style = YearPlate;
        year.Owner.SetParent(plate, keepWorld: false);
        year.Rect.Stretch();
        plate.SetParent(_content, keepWorld: false);
        _trophyTitleObjs.Add(year);
        var container = SceneObject.CreateRect("Year Months");
        var shelves = SceneObject.CreateRect("Shelves");
        // The shelves must stay child 0 and the grid child 1: AddMonth and Arrange find them by
        // position, and this order also draws the cups over the shelves.
        shelves.SetParent(container, keepWorld: false);
        shelves.Rect!.Stretch();
        var grid = SceneObject.CreateRect("Grid");
        grid.SetParent(container, keepWorld: false);
        grid.Rect!.Stretch();
        var layout = grid.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(TrophyItem.Width, TrophyItem.Height);
        layout.Constraint = GridConstraint.FixedColumnCount;
        container.SetParent(_content, keepWorld: false);
        _trophyContainers.Add(container);
    }

    /// <summary>
    /// The list of items is flat across years, and BuildYears looks a month up as 12 × i + j, so
    /// months must be added in order with twelve for each earlier year: i = 2, j = 2 is item 26.
    /// </summary>
    private void AddMonth(SceneObject container)
    {
        var item = TrophyItem.Create();
        item.Owner.SetParent(container.Children[1], keepWorld: false);
        _trophyItemObjs.Add(item);
    }

    // Landscape sets six cups to a shelf, portrait four; each year's block takes the height of its rows and a
    // walnut shelf under every row.
    private protected override void Arrange(bool isLandscape)
    {
        _wall.Sprite = ResManager.GetSpriteFromPool(Features.Dc.DcDataManager.TrophyAtlas, isLandscape ? "trophy_room_landscape" : "trophy_room_portrait", false);
        var columns = isLandscape ? LandscapeColumns : PortraitColumns;
        var gap = isLandscape ? LandscapeGap : PortraitGap;
        // In units, landscape gives 6 × 26 + 5 × 6 = 186 and portrait 4 × 26 + 3 × 4 = 116.
        var width = (columns * TrophyItem.Width) + ((columns - 1) * gap);
        foreach (var container in _trophyContainers)
        {
            var grid = container.Children[1];
            var count = grid.Children.Count;
            // Rounds up: 8 months in 6 columns give (8 + 5) / 6 = 2 rows, and 12 in 4 columns give
            // 15 / 4 = 3. An empty year still takes one row.
            var rows = Math.Max(1, (count + columns - 1) / columns);
            var layout = grid.GetComponent<GridLayout>()!;
            layout.ConstraintCount = columns;
            // Read again at each arrangement, so the cups follow the reading direction of the
            // current language.
            layout.RightToLeft = Frame.Utils.LocaleManager.IsRtl();
            layout.Spacing = new Vector2(gap, RowGap);
            container.Sized(width + (2 * gap), (rows * TrophyItem.Height) + ((rows - 1) * RowGap));
            layout.Padding = new Edges(gap, gap, 0, 0);
            // Two gaps wider than the block, so each shelf sticks out one gap on either side.
            PlaceShelves(container.Children[0], rows, width + (4 * gap));
        }
    }

    private static void PlaceShelves(SceneObject shelves, int rows, float width)
    {
        // Shelves are only added, not removed: a full year has 3 in portrait, and in landscape the
        // third is hidden below and kept for the next turn.
        while (shelves.Children.Count < rows)
        {
            var shelf = SceneObject.CreateRect("Shelf");
            shelf.AddComponent<Image>().Sprite = ResManager.GetSpriteFromPool(Features.Dc.DcDataManager.TrophyAtlas, "trophy_room_shelf", false);
            shelf.SetParent(shelves, keepWorld: false);
        }
        for (var r = 0; r < shelves.Children.Count; r++)
        {
            var shelf = shelves.Children[r];
            shelf.SetActive(r < rows);
            var rect = shelf.Rect!;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = new Vector2(width, ShelfHeight);
            // Each row steps down by 45 units, a cell and its gap, which puts the shelves' centres
            // at 27.5, 72.5 and 117.5 units from the block's top.
            rect.AnchoredPosition = new Vector2(0, -(r * (TrophyItem.Height + RowGap)) - TrophyItem.ShelfLine);
        }
    }
}
