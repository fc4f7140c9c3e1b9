/*
 * Checks lists and grids that keep objects only for the items in or near view and reuse them as
 * the content moves. The constructor builds the scroll view; each test adds a RecyclingList or
 * RecyclingGrid to the view's owner, registers templates, then calls Initialize with a provider
 * that takes an item for an index. Tests then move the content, and a harness step or UpdateNow
 * brings the items up to date before positions and counts are read.
 */
using System.Numerics;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using static Patience.Toolkit.Tests.Widgets.WidgetScene;

namespace Patience.Toolkit.Tests.Widgets;

/// <summary>Lists in a 400×500 view; rows are plain rectangles whose height the provider sets.</summary>
public sealed class RecyclingTests
{
    private readonly WidgetScene _scene = new();
    private readonly ScrollView _view;

    public RecyclingTests()
    {
        _view = _scene.Control<ScrollView>("view", new Vector2(400, 500));
        // The height starts at 0 because the list sets the content's length itself.
        _view.Content = Harness.Area("content", _view.Owner, new Vector2(400, 0)).Rect;
    }

    /// <summary>
    /// Templates must be registered before Initialize, which already calls the provider for the
    /// first items in view. With headers on, every tenth index takes the other template, so two
    /// kinds of item are reused side by side.
    /// </summary>
    private RecyclingList List(int count, Func<int, float> length, ListDirection direction = ListDirection.TopToBottom, bool headers = true)
    {
        var list = _view.Owner.AddComponent<RecyclingList>();
        list.Direction = direction;
        list.AddTemplate("row", () => SceneObject.CreateRect("row"));
        list.AddTemplate("header", () => SceneObject.CreateRect("header"));
        var across = direction is ListDirection.LeftToRight or ListDirection.RightToLeft;
        list.Initialize(count, (view, index) =>
        {
            var item = view.TakeItem(headers && index % 10 == 0 ? "header" : "row");
            var rect = item.Rect;
            rect.SizeDelta = across ? rect.SizeDelta with { X = length(index) } : rect.SizeDelta with { Y = length(index) };
            return item;
        });
        return list;
    }

    /// <summary>How far an item's top left corner lies right of and below the view's top left corner, in canvas units.</summary>
    private Vector2 FromViewTopLeft(ListItem item)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        item.Rect.GetWorldCorners(corners);
        // Corner 1 is the top left. The view is centred on the canvas, so its left edge is at -200
        // and its top at 250; subtracting from 250 turns y to point downwards.
        var topLeft = _scene.Canvas.GetComponent<Canvas>()!.WorldToCanvas(corners[1]);
        return new Vector2(topLeft.X + 200, 250 - topLeft.Y);
    }

    /// <summary>Distance from the view's top edge to an item's top edge, in canvas units.</summary>
    private float FromViewTop(ListItem item)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        item.Rect.GetWorldCorners(corners);
        var top = _scene.Canvas.GetComponent<Canvas>()!.WorldToCanvas(corners[1]).Y;
        return 250 - top;
    }

    [Fact]
    public void Only_the_items_in_view_exist_and_leaving_items_serve_new_indices()
    {
        var list = List(1000, _ => 100);
        Assert.Equal([0, 1, 2, 3, 4], list.ShownItems.Select(i => i.Index));

        // Scrolls 200 * 37 = 7400 units, past 74 rows, in steps shorter than a row.
        for (var frame = 0; frame < 200; frame++)
        {
            _view.ContentPosition += new Vector2(0, 37);
            _scene.Harness.Step();
        }

        Assert.InRange(list.ShownItems.Count, 5, 6);
        Assert.InRange(list.CreatedCount, 6, 11);
        var switchedOn = list.Content.Owner.Children.Count(c => c.ActiveSelf);
        // Spares parked for reuse may stay switched on, up to ParkedSpares for each of the two
        // templates.
        Assert.InRange(switchedOn, list.ShownItems.Count, list.ShownItems.Count + (2 * RecyclingView.ParkedSpares));
        Assert.All(list.ShownItems, item => Assert.Equal(item.Index % 10 == 0 ? "header" : "row", item.TemplateName));
        var first = list.ShownItems[0];
        Assert.InRange(FromViewTop(first), -99.9f, 0.01f);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(37, 0f)]
    [InlineData(37, 60f)]
    [InlineData(120, -30f)]
    public void Moving_to_an_index_lands_that_item_at_the_offset_with_varied_heights(int index, float offset)
    {
        // Heights run from 60 to 149; row 37, for one, is 60 + 259 % 90 = 139.
        var list = List(200, i => 60 + (i * 7 % 90));

        list.MoveTo(index, offset);

        var item = list.GetShownItem(index);
        Assert.NotNull(item);
        Assert.Equal(offset, FromViewTop(item), 2);
        // A positive offset leaves a gap above, and since no row is shorter than 60, one row fills
        // it and becomes the first shown. At -30 row 120, 90 high, is still partly visible, so it
        // stays first.
        Assert.Equal(index, list.FirstShownIndex + (offset > 0 ? 1 : 0));
    }

    [Fact]
    public void Moving_past_the_end_keeps_the_view_full_and_a_grown_row_pushes_the_rest_down()
    {
        var list = List(20, _ => 100);
        list.MoveTo(19);
        // The content is 2000 long, so it can scroll by 1500 at most, which leaves row 19 at 1900
        // - 1500 = 400.
        Assert.Equal(400, FromViewTop(list.GetShownItem(19)!), 2);

        list.MoveTo(0);
        var row = list.GetShownItem(1)!;
        row.Rect.SizeDelta = row.Rect.SizeDelta with { Y = 250 };
        // The step lets the list notice the new height. Row 2 then starts at 100 + 250 = 350, and
        // the content grows by 150.
        _scene.Harness.Step();
        Assert.Equal(350, FromViewTop(list.GetShownItem(2)!), 2);
        Assert.Equal(2150, list.Content.Size.Y, 2);
    }

    [Fact]
    public void An_upward_list_starts_at_the_bottom_of_the_view()
    {
        var list = List(50, _ => 100, ListDirection.BottomToTop);

        // Item 0 rests on the bottom edge, so its top is at 500 - 100 = 400; MoveTo aligns to that
        // same edge.
        Assert.Equal(400, FromViewTop(list.GetShownItem(0)!), 2);
        Assert.Equal(300, FromViewTop(list.GetShownItem(1)!), 2);

        list.MoveTo(10);
        Assert.Equal(400, FromViewTop(list.GetShownItem(10)!), 2);
    }

    [Fact]
    public void An_endless_list_goes_on_until_the_provider_has_no_more()
    {
        var list = _view.Owner.AddComponent<RecyclingList>();
        list.AddTemplate("row", () => SceneObject.CreateRect("row"));
        // A null from the provider ends the list, here after index 29.
        list.Initialize(RecyclingView.Unbounded, (view, index) => index < 30 ? view.TakeItem("row") : null);

        for (var frame = 0; frame < 100; frame++)
        {
            _view.ContentPosition += new Vector2(0, 80);
            _scene.Harness.Step();
        }

        Assert.Equal(29, list.ShownItems[^1].Index);
        Assert.Equal(3000, list.Content.Size.Y, 2);
    }

    [Fact]
    public void A_paging_list_settles_on_the_next_page_after_a_short_flick()
    {
        var list = List(12, _ => 400, ListDirection.LeftToRight);
        list.Snap = true;
        var finished = new List<int>();
        list.SnapFinished += finished.Add;

        // The drag covers 80 units, less than half a 400-wide page, so the nearest page is still 0
        // and the flick has to carry the list on to 1.
        _scene.Step(Down(100, 0));
        _scene.Step(Move(60, 0));
        _scene.Step(Move(20, 0));
        _scene.Step(Up(20, 0));
        _scene.Harness.StepSeconds(2);

        Assert.Equal([1], finished);
        Assert.Equal(1, list.SnapIndex);
        Assert.Equal(-400, list.Content.AnchoredPosition.X, 2);

        // Snapping from code also reports its end; page 5 lies at 5 * 400 = 2000.
        list.SnapTo(5);
        _scene.Harness.StepSeconds(2);
        Assert.Equal([1, 5], finished);
        Assert.Equal(-2000, list.Content.AnchoredPosition.X, 2);
    }

    [Fact]
    public void Steady_scrolling_allocates_nothing_in_the_list()
    {
        // Once every row has been seen (so the content's length is known), scroll through them again.
        var list = List(300, i => 80 + (i % 3 * 20), headers: false);
        ScrollDown(list);

        // A real allocation in the list's update shows on every pass; the runtime itself may allocate once in a
        // while on this thread (tiering, other tests' work), so the quietest of a few passes is the one judged.
        var quietest = long.MaxValue;
        // Stops at the first pass that allocates nothing. ScrollDown returns to the end, so the
        // next upward pass has rows to cross.
        for (var pass = 0; pass < 3 && quietest > 0; pass++)
        {
            quietest = Math.Min(quietest, ScrollUpCountingAllocations(list));
            ScrollDown(list);
        }

        Assert.Equal(0, quietest);
        Assert.InRange(list.CreatedCount, 6, 9);
    }

    /// <summary>
    /// Expects a list of exactly 300 items, as the loop ends only when index 299 is the last one
    /// shown.
    /// </summary>
    private void ScrollDown(RecyclingList list)
    {
        while (list.ShownItems[^1].Index < 299)
        {
            _view.ContentPosition += new Vector2(0, 23);
            list.UpdateNow();
        }
    }

    /// <summary>
    /// Must start away from the top: with index 0 already shown it returns 0 without measuring. The
    /// counter belongs to the current thread, so work on other threads is not counted.
    /// </summary>
    private long ScrollUpCountingAllocations(RecyclingList list)
    {
        long allocated = 0;
        while (list.FirstShownIndex > 0)
        {
            // Moving the content is the scene's business; only the list's own update is counted.
            _view.ContentPosition -= new Vector2(0, 23);
            var before = GC.GetAllocatedBytesForCurrentThread();
            list.UpdateNow();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        return allocated;
    }

    [Fact]
    public void A_grid_fills_fixed_columns_and_recycles_rows()
    {
        var grid = _view.Owner.AddComponent<RecyclingGrid>();
        grid.Columns = 3;
        grid.CellSize = new Vector2(120, 100);
        grid.Spacing = new Vector2(10, 25);
        grid.AddTemplate("tile", () => SceneObject.CreateRect("tile"));
        grid.Initialize(100, (view, index) => view.TakeItem("tile"));

        // Rows repeat every 100 + 25 = 125, so four start within the 500-high view: 12 tiles.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11], grid.ShownItems.Select(i => i.Index));
        // Index 4 is row 1, column 1: 120 + 10 across and 100 + 25 down.
        Assert.Equal(new Vector2(130, 125), FromViewTopLeft(grid.GetShownItem(4)!));
        Assert.Equal(new Vector2(380, (34 * 100) + (33 * 25)), grid.Content.Size);

        grid.MoveTo(50);
        // Index 50 is in row 16, which starts at 48; the row is shown whole.
        Assert.Equal(48, grid.ShownItems[0].Index);
        Assert.Equal(0, FromViewTop(grid.GetShownItem(50)!), 2);
    }

    [Fact]
    public void A_fitted_grid_centres_its_columns_and_right_to_left_fills_each_row_from_the_right()
    {
        var grid = _view.Owner.AddComponent<RecyclingGrid>();
        grid.CellSize = new Vector2(120, 100);
        grid.Spacing = new Vector2(10, 25);
        grid.AddTemplate("tile", () => SceneObject.CreateRect("tile"));
        grid.Initialize(7, (view, index) => view.TakeItem("tile"));

        // Three cells and two gaps (380) fit the 400-wide view; a fourth would not.
        grid.FitColumns();
        Assert.Equal(3, grid.Columns);
        // The 20 units left over are split evenly, so the columns start at 10.
        Assert.Equal(new Vector2(10, 0), FromViewTopLeft(grid.GetShownItem(0)!));
        Assert.Equal(new Vector2(270, 125), FromViewTopLeft(grid.GetShownItem(5)!));

        grid.RightToLeft = true;
        grid.UpdateNow();
        Assert.Equal(new Vector2(270, 0), FromViewTopLeft(grid.GetShownItem(0)!));
        Assert.Equal(new Vector2(10, 125), FromViewTopLeft(grid.GetShownItem(5)!));
        Assert.Equal(new Vector2(270, 250), FromViewTopLeft(grid.GetShownItem(6)!));

        // Cells turn about their centres, so one that shrinks while pressed stays in its place.
        var cell = grid.GetShownItem(6)!.Rect;
        var before = FromViewTopLeft(grid.GetShownItem(6)!);
        cell.LocalScale = new Vector3(0.5f, 0.5f, 1);
        // Half of 120 by 100 pulls the top left corner in by 30 and 25.
        Assert.Equal(before + new Vector2(30, 25), FromViewTopLeft(grid.GetShownItem(6)!));
    }
}
