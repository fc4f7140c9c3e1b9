/*
 * Checks where FlexBoxLayout puts its elements, how it answers changed properties, and which
 * additions and removals it accepts. The Box helper builds a container in the test's own
 * ComponentWorld and fills it with elements of 100 by 100; the tests then compare anchored
 * positions, measured from the container's centre with Y pointing up. Adding or removing an
 * element places the elements at once, while property changes made later are followed by a host
 * step before positions are read.
 */
using System.Numerics;
using Patience.Game.Frame.Components;
using Xunit;

namespace Patience.Game.Tests.Frame.Components;

public sealed class FlexBoxLayoutTests : IDisposable
{
    private readonly ComponentWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Direction and alignments are set before the first AddElement because adding already lays the
    /// elements out: callers read positions from the result without a host step and find IsDirty
    /// false.
    /// </summary>
    private (FlexBoxLayout Box, FlexBoxLayoutElement[] Items) Box(FlexDirection direction, FlexAlign justify, Vector2 size, int count = 3)
    {
        var box = _world.Area("Box", size).AddComponent<FlexBoxLayout>();
        box.Direction = direction;
        box.JustifyContent = justify;
        box.AlignItems = FlexAlign.Center;
        var items = new FlexBoxLayoutElement[count];
        for (var i = 0; i < count; i++)
        {
            items[i] = _world.Area("Item" + i, new Vector2(100, 100)).AddComponent<FlexBoxLayoutElement>();
            box.AddElement(items[i]);
        }
        return (box, items);
    }

    /// <summary>
    /// Three elements fill 300 of 500, leaving 200 free. FlexStart puts the first centre at -250 +
    /// 50 = -200. SpaceAround leaves 200 / 3 = 66.667 between elements and half of that at the
    /// ends, so -250 + 33.333 + 50 = -166.667; SpaceBetween leaves 200 / 2 = 100 between them.
    /// Stretch begins the run at the middle, 0 + 50 = 50. Columns run down from +250, so their
    /// signs are turned.
    /// </summary>
    public static TheoryData<FlexDirection, FlexAlign, float[]> Placements => new()
    {
        { FlexDirection.Row, FlexAlign.FlexStart, [-200, -100, 0] },
        { FlexDirection.Row, FlexAlign.FlexEnd, [0, 100, 200] },
        { FlexDirection.Row, FlexAlign.Center, [-100, 0, 100] },
        { FlexDirection.Row, FlexAlign.SpaceAround, [-166.667f, 0, 166.667f] },
        { FlexDirection.Row, FlexAlign.SpaceBetween, [-200, 0, 200] },
        { FlexDirection.Row, FlexAlign.Stretch, [50, 150, 250] },
        { FlexDirection.RowReverse, FlexAlign.FlexStart, [-200, -100, 0] },
        { FlexDirection.Column, FlexAlign.FlexStart, [200, 100, 0] },
        { FlexDirection.Column, FlexAlign.FlexEnd, [0, -100, -200] },
        { FlexDirection.Column, FlexAlign.Center, [100, 0, -100] },
        { FlexDirection.Column, FlexAlign.SpaceAround, [166.667f, 0, -166.667f] },
        { FlexDirection.Column, FlexAlign.SpaceBetween, [200, 0, -200] },
        { FlexDirection.ColumnReverse, FlexAlign.SpaceBetween, [200, 0, -200] },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Three_elements_of_100_in_500_sit_where_the_main_axis_rule_puts_them(FlexDirection direction, FlexAlign justify, float[] centres)
    {
        var horizontal = direction is FlexDirection.Row or FlexDirection.RowReverse;
        var (_, items) = Box(direction, justify, horizontal ? new Vector2(500, 100) : new Vector2(100, 500));
        var actual = items.Select(e => horizontal ? e.Rect.AnchoredPosition.X : e.Rect.AnchoredPosition.Y);
        Assert.Equal(centres, actual, (a, b) => MathF.Abs(a - b) < 0.01f);
    }

    [Fact]
    public void One_element_space_rules_and_cross_alignment()
    {
        // The result is the leading edge of the first element and the gap. With 400 free,
        // SpaceAround starts one element at -250 + 200 = -50, which centres it. SpaceBetween has
        // no second element to space from, so it starts at the edge with a gap of 0.
        Assert.Equal((-50f, 0f), FlexBoxLayout.MainAxis(FlexAlign.SpaceAround, horizontal: true, 500, 100, 1));
        Assert.Equal((50f, 0f), FlexBoxLayout.MainAxis(FlexAlign.SpaceAround, horizontal: false, 500, 100, 1));
        Assert.Equal((250f, 0f), FlexBoxLayout.MainAxis(FlexAlign.SpaceBetween, horizontal: false, 500, 100, 1));

        var (box, items) = Box(FlexDirection.Row, FlexAlign.Center, new Vector2(500, 100), count: 1);
        // A height of 40 in a row of 100 puts the centre at -50 + 20 = -30 for FlexStart, so the
        // cross axis starts at the bottom. Stretch later replaces this height with 100.
        items[0].SetSize(100, 40);
        box.AlignItems = FlexAlign.FlexStart;
        _world.Host.Step();
        Assert.Equal(-30, items[0].Rect.AnchoredPosition.Y, 0.01f);
        box.AlignItems = FlexAlign.FlexEnd;
        _world.Host.Step();
        Assert.Equal(30, items[0].Rect.AnchoredPosition.Y, 0.01f);
        box.AlignItems = FlexAlign.Stretch;
        _world.Host.Step();
        Assert.Equal(new Vector2(100, 100), items[0].Rect.Size);
        Assert.Equal(0, items[0].Rect.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void A_growing_element_stops_all_layout_and_an_ignored_one_keeps_its_place_but_counts_for_the_test()
    {
        var (box, items) = Box(FlexDirection.Row, FlexAlign.FlexStart, new Vector2(500, 100));
        items[1].IgnoreLayout = true;
        items[1].Rect.AnchoredPosition = new Vector2(7, 7);
        box.JustifyContent = FlexAlign.Center;
        _world.Host.Step();
        Assert.Equal(new Vector2(7, 7), items[1].Rect.AnchoredPosition);
        Assert.Equal(-50, items[0].Rect.AnchoredPosition.X, 0.01f);
        Assert.Equal(50, items[2].Rect.AnchoredPosition.X, 0.01f);

        items[1].FlexGrow = 1;
        box.JustifyContent = FlexAlign.FlexEnd;
        _world.Host.Step();
        // The growing element is itself ignored, yet it still blocks the pass: FlexEnd moves
        // nothing, although the dirty flag is cleared.
        Assert.Equal(-50, items[0].Rect.AnchoredPosition.X, 0.01f);
        Assert.False(box.IsDirty);

        items[1].FlexGrow = 0;
        _world.Host.Step();
        // With the growth gone FlexEnd takes effect: two elements of 100 end at 250, so the first
        // spans 50 to 150.
        Assert.Equal(250 - 200 + 50, items[0].Rect.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void Adding_a_taken_element_and_removing_a_stranger_change_nothing()
    {
        var (box, items) = Box(FlexDirection.Row, FlexAlign.FlexStart, new Vector2(500, 100), count: 2);
        var (other, _) = Box(FlexDirection.Row, FlexAlign.FlexStart, new Vector2(500, 100), count: 0);
        other.AddElement(items[0]);
        Assert.Same(box, items[0].Container);
        Assert.Empty(other.Elements);

        var stranger = _world.Area("Stranger", new Vector2(100, 100)).AddComponent<FlexBoxLayoutElement>();
        box.RemoveElement(stranger);
        Assert.Equal(2, box.Elements.Count);

        box.RemoveElement(items[0]);
        Assert.Null(items[0].Container);
        Assert.Null(items[0].Owner.Parent);
        // The remaining element moves from -100 into the first place without a host step.
        Assert.Equal(-200, items[1].Rect.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void SetSize_ignores_changes_within_a_thousandth_and_asks_for_a_layout_otherwise()
    {
        var (box, items) = Box(FlexDirection.Row, FlexAlign.FlexStart, new Vector2(500, 100), count: 1);
        items[0].SetSize(100.0005f, 100);
        Assert.False(box.IsDirty);
        items[0].SetSize(100, 110);
        Assert.True(box.IsDirty);
        Assert.Equal(new Vector2(100, 110), items[0].Rect.Size);
    }
}
