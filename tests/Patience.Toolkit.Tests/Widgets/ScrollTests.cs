/*
 * Drives a ScrollView with raw pointer and wheel input, frame by frame, and reads back how far its
 * content has moved. xUnit builds a new instance for each test, so settings and scroll never carry
 * over from one test to the next. What a test does not set, such as the movement mode in the
 * elastic test, is left at the view's default.
 */
using System.Numerics;
using Patience.Toolkit.Input;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using static Patience.Toolkit.Tests.Widgets.WidgetScene;

namespace Patience.Toolkit.Tests.Widgets;

/// <summary>A 400×400 view over content 400×1600 hanging from the view's top: scroll 0..1200.</summary>
public sealed class ScrollTests
{
    private readonly WidgetScene _scene = new();
    private readonly ScrollView _view;
    private readonly Rect _content;

    public ScrollTests()
    {
        _view = _scene.Control<ScrollView>("view", new Vector2(400, 400));
        _content = Harness.Area("content", _view.Owner, new Vector2(400, 1600)).Rect!;
        // Anchor and pivot share the top centre, so the anchored Y alone is the scroll distance.
        _content.AnchorMin = _content.AnchorMax = _content.Pivot = new Vector2(0.5f, 1);
        _view.Content = _content;
    }

    private float Scroll => _content.AnchoredPosition.Y;

    /// <summary>
    /// Spreads the move evenly, one share per frame, so fewer steps make a faster drag: 400 in 2
    /// steps is 200 a frame.
    /// </summary>
    private void DragBy(float dy, int steps = 4)
    {
        _scene.Step(Down(0, 0));
        for (var i = 1; i <= steps; i++)
        {
            _scene.Step(Move(0, dy * i / steps));
        }

        _scene.Step(Up(0, dy));
    }

    [Fact]
    public void A_clamped_view_stops_hard_at_both_ends()
    {
        _view.Movement = ScrollMovement.Clamped;
        _view.Inertia = false;

        DragBy(-300);
        Assert.Equal(0, Scroll, 3);
        DragBy(3000);
        Assert.Equal(1200, Scroll, 3);
    }

    [Fact]
    public void An_elastic_view_gives_way_with_resistance_and_springs_back()
    {
        _view.Inertia = false;
        _scene.Step(Down(0, 0));
        _scene.Step(Move(0, -100));
        _scene.Step(Move(0, -200));
        var pulled = Scroll;
        // The pointer went 200 past the top: -200 would mean no resistance, 0 a hard stop.
        Assert.InRange(pulled, -199, -1);

        _scene.Step(Up(0, -200));
        _scene.Harness.StepSeconds(1);
        Assert.Equal(0, Scroll, 3);
    }

    [Fact]
    public void A_fling_glides_on_and_comes_to_rest_inside_the_ends()
    {
        DragBy(400, steps: 2);
        var released = Scroll;
        _scene.Harness.Step(5);
        Assert.True(Scroll > released, $"no glide: {released} then {Scroll}");

        _scene.Harness.StepSeconds(4);
        Assert.Equal(Vector2.Zero, _view.Velocity);
        Assert.InRange(Scroll, 0, 1200.01f);
    }

    [Fact]
    public void The_wheel_moves_by_steps_and_stops_at_the_ends()
    {
        _view.WheelStep = 100;
        var (x, y) = Screen(0, 0);

        _scene.Step(new RawInputEvent(RawInputKind.PointerMove, 0, x, y), new RawInputEvent(RawInputKind.Wheel, 0, x, y, Wheel: -3));
        Assert.Equal(300, Scroll, 3);
        // 300 - 5 × 100 would be -200, so this lands on the top end; the next turn asks for 5000
        // and lands on 1200.
        _scene.Step(new RawInputEvent(RawInputKind.Wheel, 0, x, y, Wheel: 5));
        Assert.Equal(0, Scroll, 3);
        _scene.Step(new RawInputEvent(RawInputKind.Wheel, 0, x, y, Wheel: -50));
        Assert.Equal(1200, Scroll, 3);
        Assert.Equal(new Vector2(0, 0), _view.NormalizedPosition);
    }
}
