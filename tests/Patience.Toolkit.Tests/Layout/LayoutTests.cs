/*
 * Checks where rows, columns and grids place their children, how sizes are fitted to content, and
 * when a layout pass runs at all. Each test builds a small tree under a container, steps the
 * harness so that layout is applied, and then reads the resulting rectangles. The expected numbers
 * are measured from the container's centre with y upwards, so the top edge is half the height.
 * Tests that count passes step once first, so that the initial layout isn't counted.
 */
using System.Numerics;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;

namespace Patience.Toolkit.Tests.Layout;

public sealed class LayoutTests
{
    private readonly Harness _harness = new();

    /// <summary>
    /// In the first case three widths of 100 and two gaps of 10 make 320, centred from -160, so the
    /// first centre is -110. Expanding shares out the rest of the inner width: (480 - 320) / 3 =
    /// 53.333 more for each child. At 170 the inner width is 150, which leaves (150 - 20) / 3 =
    /// 43.333, still above the minimum.
    /// </summary>
    public static TheoryData<float, bool, float[], float[]> RowCases => new()
    {
        // container width, expand, expected centres, expected widths (too narrow: shrink towards the minimum of 20)
        { 500, false, [-110, 0, 110], [100, 100, 100] },
        { 500, true, [-163.333f, 0, 163.333f], [153.333f, 153.333f, 153.333f] },
        { 170, false, [-53.333f, 0, 53.333f], [43.333f, 43.333f, 43.333f] },
    };

    [Theory]
    [MemberData(nameof(RowCases))]
    public void A_row_places_and_sizes_children_with_padding_spacing_and_alignment(float width, bool expand, float[] centres, float[] widths)
    {
        var row = Container(new Vector2(width, 100));
        var layout = row.AddComponent<RowLayout>();
        layout.Padding = new Edges(10, 5, 10, 5);
        layout.Spacing = 10;
        layout.ChildAlignment = Alignment.MiddleCenter;
        layout.ControlChildWidth = true;
        layout.ExpandChildWidth = expand;
        var children = Enumerable.Range(0, 3).Select(i => Child(row, $"c{i}", new Vector2(30, 40), minWidth: 20, preferredWidth: 100)).ToList();

        _harness.Step();

        for (var i = 0; i < 3; i++)
        {
            var rect = children[i].Rect!;
            Assert.Equal(centres[i], rect.Position.X, 2);
            Assert.Equal(widths[i], rect.Size.X, 2);
            Assert.Equal(0, rect.Position.Y, 3);
            // The layout doesn't control the height, so the children keep their own 40 and are
            // only centred.
            Assert.Equal(40, rect.Size.Y, 3);
        }
    }

    [Fact]
    public void A_fitted_column_stacks_from_the_top_and_takes_the_preferred_sizes_of_graphics_and_nested_rows()
    {
        var column = Container(new Vector2(300, 10));
        var layout = column.AddComponent<ColumnLayout>();
        layout.Padding = new Edges(0, 8, 0, 8);
        layout.Spacing = 4;
        layout.ControlChildHeight = true;
        layout.ControlChildWidth = true;
        layout.ExpandChildWidth = true;
        column.AddComponent<SizeFitter>().VerticalFit = FitMode.PreferredSize;
        // The area starts with no size, so the height and width checked below can come only from
        // the layout.
        var label = Harness.Area("label", column, Vector2.Zero);
        label.AddComponent<SizedGraphic>().Preferred = new Vector2(120, 36);
        var hidden = Child(column, "hidden", new Vector2(10, 999));
        // 999 is large enough to spoil the total if a hidden or ignored child were counted.
        hidden.SetActive(false);
        var ignored = Child(column, "ignored", new Vector2(10, 999));
        ignored.AddComponent<LayoutElement>().IgnoreLayout = true;
        var nested = Harness.Area("nested", column, Vector2.Zero);
        var row = nested.AddComponent<RowLayout>();
        row.Padding = Edges.All(2);
        row.ControlChildHeight = true;
        Harness.Area("icon", nested, Vector2.Zero).AddComponent<SizedGraphic>().Preferred = new Vector2(20, 50);

        _harness.Step();

        // Padding 8, label 36, gap 4, nested row 54, padding 8. The nested row is 50 for its icon
        // plus 2 on both sides, so its preferred size has to be known before the column can be
        // fitted.
        Assert.Equal(8 + 36 + 4 + 54 + 8, column.Rect!.Size.Y, 3);
        var top = column.Rect.Size.Y / 2;
        // Positions are centres, so half of the label's own height, 18, is taken off as well. The
        // nested row below takes off 27 in the same way.
        Assert.Equal(top - 8 - 18, label.Transform.Position.Y, 3);
        // Expanding wins over the label's preferred width of 120.
        Assert.Equal(300, label.Rect!.Size.X, 3);
        Assert.Equal(top - 8 - 36 - 4 - 27, nested.Transform.Position.Y, 3);
        Assert.Equal(new Vector2(10, 999), ignored.Rect!.Size);
    }

    [Fact]
    public void A_grid_fills_rows_of_fixed_or_fitting_column_counts()
    {
        var grid = Container(new Vector2(400, 400));
        var layout = grid.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(100, 50);
        layout.Spacing = new Vector2(10, 10);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 2;
        var cells = Enumerable.Range(0, 5).Select(i => Child(grid, $"cell{i}", new Vector2(1, 1))).ToList();

        _harness.Step();
        // The first centre is half a cell in from the top left corner: -200 + 50 and 200 - 25. The
        // next column is 110 further right, and the fifth cell is in the third row, 2 * 60 lower,
        // at 55.
        Near.Equal(new Vector3(-150, 175, 0), cells[0].Transform.Position);
        Near.Equal(new Vector3(-40, 175, 0), cells[1].Transform.Position);
        Near.Equal(new Vector3(-150, 55, 0), cells[4].Transform.Position);
        Assert.Equal(new Vector2(100, 50), cells[4].Rect!.Size);
        // Axis 1 is the height: three rows of 50 and two gaps of 10.
        Assert.Equal(170, layout.GetPreferredSize(1), 3);

        layout.Constraint = GridConstraint.Flexible;
        // Three columns need 320 and fit into 330, while four would need 430. The block of 320 is
        // centred, so its first cell is at -160 + 50 = -110, and the fourth cell starts the second
        // row.
        grid.Rect!.SizeDelta = new Vector2(330, 400);
        layout.ChildAlignment = Alignment.UpperCenter;
        _harness.Step();
        Near.Equal(new Vector3(-110, 175, 0), cells[0].Transform.Position);
        Near.Equal(new Vector3(110, 175, 0), cells[2].Transform.Position);
        Near.Equal(new Vector3(-110, 115, 0), cells[3].Transform.Position);
    }

    [Fact]
    public void Moving_turning_or_scaling_a_rectangle_lays_out_again_only_where_a_layout_places_it()
    {
        var row = Container(new Vector2(300, 100));
        var layout = row.AddComponent<RowLayout>();
        layout.ChildAlignment = Alignment.MiddleCenter;
        var placed = Child(row, "placed", new Vector2(40, 40));
        var free = Harness.Area("free", _harness.World.Add(SceneObject.CreateRect("table")), new Vector2(40, 40));
        // The counter sits on the free card, yet it also rises when the row is laid out, so it
        // serves to detect passes for both halves of the test.
        var passes = free.AddComponent<PassCounter>();
        _harness.Step();
        var slot = placed.Transform.Position;
        var before = passes.Count;

        // A card flying over the table: its placement changes, and no layout pass runs for it.
        free.Rect!.AnchoredPosition = new Vector2(200, 50);
        free.Transform.LocalScale = new Vector3(1.5f);
        free.Transform.LocalEulerAngles = new Vector3(0, 0, 10);
        _harness.Step();
        Assert.Equal(before, passes.Count);
        Near.Equal(new Vector3(200, 50, 0), free.Transform.Position);

        // A child of a row that something moved is put back in its slot.
        placed.Transform.Position = slot + new Vector3(60, 0, 0);
        _harness.Step();
        Assert.True(passes.Count > before, "a moved child of a row ran no layout pass");
        Near.Equal(slot, placed.Transform.Position);

        // A new size still lays out.
        before = passes.Count;
        free.Rect.SizeDelta = new Vector2(80, 80);
        _harness.Step();
        Assert.True(passes.Count > before, "a resize ran no layout pass");
    }

    [Fact]
    public void A_child_shown_or_hidden_in_a_row_moves_its_neighbours_in_the_next_frame()
    {
        var row = Container(new Vector2(300, 100));
        var layout = row.AddComponent<RowLayout>();
        layout.Spacing = 10;
        var first = Child(row, "first", new Vector2(40, 40));
        var second = Child(row, "second", new Vector2(40, 40));
        first.SetActive(false);
        _harness.Step();
        // The position of the second child while it is the only one placed is the reference for
        // both checks below.
        var alone = second.Transform.Position.X;

        first.SetActive(true);
        _harness.Step();
        // The first child takes 40 and the gap 10, so the row is packed from its start and the
        // neighbour moves by the full 50.
        Assert.Equal(alone + 50, second.Transform.Position.X, 3);

        first.SetActive(false);
        _harness.Step();
        Assert.Equal(alone, second.Transform.Position.X, 3);
    }

    [Fact]
    public void A_child_fitted_to_its_content_in_a_smaller_grid_cell_settles_and_still_lays_out_after_a_change()
    {
        var grid = Container(new Vector2(400, 400));
        var layout = grid.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(100, 50);
        layout.Constraint = GridConstraint.FixedColumnCount;
        // Passing a preferred width makes Child add the LayoutElement that the next line needs.
        var tile = Child(grid, "tile", new Vector2(1, 1), preferredWidth: 100);
        tile.GetComponent<LayoutElement>()!.PreferredHeight = 80;
        var fitter = tile.AddComponent<SizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        _harness.Step();
        Assert.Equal(new Vector2(100, 80), tile.Rect!.Size);

        // The grid sets the cell's size and the fitter puts its own back: that pass changes nothing, so the
        // idle frames that follow run none.
        var passes = _harness.World.LayoutPasses;
        _harness.Step(3);
        Assert.Equal(passes, _harness.World.LayoutPasses);

        // A real change still lays out, and lands where it should.
        layout.CellSize = new Vector2(120, 50);
        tile.GetComponent<LayoutElement>()!.PreferredHeight = 90;
        _harness.Step();
        Assert.True(_harness.World.LayoutPasses > passes, "a changed grid ran no layout pass");
        Assert.Equal(new Vector2(100, 90), tile.Rect.Size);
        // The centre follows the new cell, -200 + 60 and 200 - 25, although the tile is smaller
        // than the cell in width and larger in height.
        Near.Equal(new Vector3(-140, 175, 0), tile.Transform.Position);
    }

    private SceneObject Container(Vector2 size)
    {
        var node = _harness.World.Add(SceneObject.CreateRect("container"));
        node.Rect!.SizeDelta = size;
        return node;
    }

    /// <summary>
    /// A negative width means "not given". The LayoutElement is added only when at least one width
    /// is given, so other children are laid out without one, and a width of 0 counts as given.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name, Vector2 size, float minWidth = -1, float preferredWidth = -1)
    {
        var node = Harness.Area(name, parent, size);
        if (minWidth >= 0 || preferredWidth >= 0)
        {
            var element = node.AddComponent<LayoutElement>();
            element.MinWidth = minWidth;
            element.PreferredWidth = preferredWidth;
        }

        return node;
    }

    /// <summary>Counts the layout passes that reach it.</summary>
    private sealed class PassCounter : Component, ILayoutSelfController
    {
        public int Count { get; private set; }

        public void ApplyLayout() => Count++;
    }

    /// <summary>A graphic that reports a preferred size, as text does.</summary>
    private sealed class SizedGraphic : Graphic
    {
        public Vector2 Preferred { get; set; }

        public override float PreferredWidth => Preferred.X;

        public override float PreferredHeight => Preferred.Y;

        /// <summary>
        /// Left empty because these tests read only the preferred size.
        /// </summary>
        protected internal override void DrawContent(GraphicDrawContext context)
        {
        }
    }
}
