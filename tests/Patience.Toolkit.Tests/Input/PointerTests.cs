/*
 * Checks how raw pointer, touch and wheel events become hits and handler calls on scene objects.
 * Tests build boxes on a canvas, then either ask HitTest directly or feed events through the
 * harness, where one Step call delivers its events within a frame. Probe components write the
 * handler calls they get to a shared list, so a test can compare the exact order across objects.
 * Hover and press state lives on in the world's input between steps, which is why a later step may
 * expect fewer calls than the first.
 */
using System.Numerics;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Input;
using Patience.Toolkit.Scene;
using SkiaSharp;
using static Patience.Toolkit.Tests.Harness;

namespace Patience.Toolkit.Tests.Input;

/// <summary>Screen and canvas coincide here: 1920×1080 pixels, canvas origin at the screen centre (960, 540).</summary>
public sealed class PointerTests
{
    private const float CenterX = 960;
    private const float CenterY = 540;
    private readonly Harness _harness = new();
    private readonly List<string> _log = [];
    private readonly SceneObject _canvas;

    public PointerTests() => _canvas = _harness.AddCanvas();

    [Fact]
    public void The_topmost_drawn_graphic_is_hit_by_sibling_and_sort_order()
    {
        var a = Box("a", _canvas, new Vector2(200, 200));
        var b = Box("b", _canvas, new Vector2(200, 200));
        // Both boxes cover the same point, so only the sibling order decides: the one added later
        // is drawn on top.
        Assert.Equal(b, HitAtCenter());

        b.SendToBack();
        Assert.Equal(a, HitAtCenter());

        var overlay = _harness.AddCanvas(sortOrder: -1);
        var c = Box("c", overlay, new Vector2(50, 50));
        // A canvas with a lower sort order stays below, even though it was added later.
        Assert.Equal(a, HitAtCenter());

        overlay.GetComponent<Canvas>()!.SortOrder = 10;
        Assert.Equal(c, HitAtCenter());

        var card = _harness.World.Add(new SceneObject("card"));
        var sprite = card.AddComponent<WorldSprite>();
        sprite.Sprite = Sprite.FromImage("card", SKImage.Create(new SKImageInfo(100, 100)));
        sprite.HitTarget = true;
        // World sprites and canvases are ranked on one scale: 5 loses to the overlay's 10, and 11
        // beats it.
        sprite.SortOrder = 5;
        Assert.Equal(c, HitAtCenter());
        sprite.SortOrder = 11;
        Assert.Equal(card, HitAtCenter());
    }

    [Fact]
    public void A_press_and_release_in_place_clicks_and_a_move_past_the_threshold_drags_instead()
    {
        Box("target", _canvas, new Vector2(300, 300)).AddComponent(new Probe("t", _log));

        // A move of 4 pixels stays within the default drag threshold, so the press still ends in a
        // click. All three events arrive in one frame, which must not merge or drop any of them.
        _harness.Step(1, Down(CenterX, CenterY), Move(CenterX + 4, CenterY), Up(CenterX + 4, CenterY));
        Assert.Equal(["t:Enter", "t:Down", "t:Up", "t:Click"], _log);

        _log.Clear();
        _harness.Step(1, Down(CenterX, CenterY));
        _harness.Step(1, Move(CenterX + 10, CenterY));
        _harness.Step(1, Move(CenterX + 20, CenterY));
        _harness.Step(1, Up(CenterX + 20, CenterY));
        // There is no second Enter, because the pointer never left the box. The 10-pixel move
        // passes the threshold and brings BeginDrag and the first Drag together. A press that
        // became a drag ends with EndDrag after the release and gives no click.
        Assert.Equal(["t:Down", "t:BeginDrag", "t:Drag", "t:Drag", "t:Up", "t:EndDrag"], _log);
    }

    [Fact]
    public void Releasing_over_something_else_does_not_click()
    {
        Box("left", _canvas, new Vector2(100, 100), new Vector2(-200, 0)).AddComponent(new Probe("l", _log));
        Box("right", _canvas, new Vector2(100, 100), new Vector2(200, 0)).AddComponent(new Probe("r", _log));
        // The 400-pixel move would otherwise start a drag, which alone prevents a click. With the
        // threshold raised, the change of target is the only reason left.
        _harness.World.Input.DragThreshold = 1000;

        _harness.Step(1, Down(CenterX - 200, CenterY), Move(CenterX + 200, CenterY), Up(CenterX + 200, CenterY));

        // The release goes to the object that was pressed, not to the one now under the pointer.
        Assert.Equal(["l:Enter", "l:Down", "l:Exit", "r:Enter", "l:Up"], _log);
    }

    [Fact]
    public void The_input_switch_silences_everything_and_ends_a_running_drag()
    {
        Box("target", _canvas, new Vector2(300, 300)).AddComponent(new Probe("t", _log));
        var input = _harness.World.Input;

        _harness.Step(1, Down(CenterX, CenterY), Move(CenterX + 30, CenterY));
        input.Enabled = false;
        // With input off, none of these events reaches the box, not even the complete second
        // press. The open press and drag are still closed with Up, EndDrag and Exit, so a handler
        // isn't left in the middle of a drag.
        _harness.Step(1, Move(CenterX + 40, CenterY), Up(CenterX + 40, CenterY), Down(CenterX, CenterY), Up(CenterX, CenterY));
        Assert.Equal(["t:Enter", "t:Down", "t:BeginDrag", "t:Drag", "t:Up", "t:EndDrag", "t:Exit"], _log);

        _log.Clear();
        input.Enabled = true;
        _harness.Step(1, Down(CenterX, CenterY), Up(CenterX, CenterY));
        // Enter comes again because switching off had sent Exit.
        Assert.Equal(["t:Enter", "t:Down", "t:Up", "t:Click"], _log);
    }

    [Fact]
    public void Groups_masks_rotation_and_missing_input_decide_what_can_be_hit()
    {
        var below = Box("below", _canvas, new Vector2(400, 400));
        var above = Box("above", _canvas, new Vector2(400, 400));
        var group = above.AddComponent<FadeGroup>();
        group.BlocksHits = false;
        Assert.Equal(below, HitAtCenter());

        group.BlocksHits = true;
        // A group that isn't interactable still catches the hit and shields what lies below.
        // Whether the object may react is a separate question, answered by IsInteractable.
        group.Interactable = false;
        Assert.Equal(above, HitAtCenter());
        Assert.False(FadeGroup.IsInteractable(above));

        var mask = Box("mask", _canvas, new Vector2(100, 100));
        // The mask itself must not be hit, or it could hide what is being tested: that it limits
        // its child.
        mask.GetComponent<Image>()!.HitTarget = false;
        mask.AddComponent<RectMask>();
        var clipped = Box("clipped", mask, new Vector2(300, 300));
        Assert.Equal(clipped, HitAt(CenterX + 40, CenterY));
        // 120 lies within the child's half width of 150 but outside the mask's 50, so the hit
        // falls through to the box behind.
        Assert.Equal(above, HitAt(CenterX + 120, CenterY));

        // The offset of 300 clears the 400-pixel boxes, which reach only 200 from the centre, so a
        // miss here gives null. Turned by 45 degrees, the square's corners reach 50 * 1.414 = 70.7
        // along the axes: 65 straight up is inside. The point (45, 45) would be inside the
        // unturned square, but 45 + 45 = 90 is beyond 70.7.
        var diamond = Box("diamond", _canvas, new Vector2(100, 100), new Vector2(0, 300));
        diamond.Transform.SetLocalRotationZ(45);
        Assert.Equal(diamond, HitAt(CenterX, CenterY + 300 + 65));
        Assert.Null(HitAt(CenterX + 45, CenterY + 300 + 45));

        _canvas.GetComponent<CanvasInput>()!.Enabled = false;
        Assert.Null(HitAtCenter());
    }

    [Fact]
    public void Touches_are_counted_and_screen_points_tested_against_rectangles()
    {
        var box = Box("box", _canvas, new Vector2(100, 100));
        box.Transform.SetLocalRotationZ(45);
        var input = _harness.World.Input;

        _harness.Step(1, Down(10, 10, id: 0), Down(20, 20, id: 1));
        Assert.Equal(2, input.TouchCount);
        _harness.Step(1, Up(10, 10, id: 0));
        Assert.Equal(1, input.TouchCount);

        // The same turned-square geometry as in the hit test, asked through both ways of testing a
        // point.
        Assert.True(input.IsInside(box.Rect!, new Vector2(CenterX, CenterY + 65)));
        Assert.False(box.Rect!.ContainsScreenPoint(new Vector2(CenterX + 45, CenterY + 45)));
    }

    [Fact]
    public void The_wheel_scrolls_the_nearest_handler_under_the_pointer()
    {
        var list = Box("list", _canvas, new Vector2(400, 400));
        var scrolled = new List<float>();
        list.AddComponent(new Scroller(scrolled));
        // The row lies under the pointer but has no wheel handler, so the event has to climb to
        // its parent. The second event, at (10, 10), is outside the list and must not reach it.
        Box("row", list, new Vector2(300, 50));

        _harness.Step(1, new RawInputEvent(RawInputKind.Wheel, X: CenterX, Y: CenterY, Wheel: -2));
        _harness.Step(1, new RawInputEvent(RawInputKind.Wheel, X: 10, Y: 10, Wheel: 1));

        Assert.Equal([-2f], scrolled);
    }

    private SceneObject? HitAtCenter() => HitAt(CenterX, CenterY);

    private SceneObject? HitAt(float x, float y) => _harness.World.Input.HitTest(new Vector2(x, y));

    private static SceneObject Box(string name, SceneObject parent, Vector2 size, Vector2? position = null)
    {
        var node = Area(name, parent, size, position);
        // The Image makes the box a target for hits.
        node.AddComponent<Image>();
        return node;
    }

    private sealed class Scroller(List<float> log) : Component, IWheelHandler
    {
        public void OnWheel(PointerEvent e) => log.Add(e.ScrollDelta);
    }

    /// <summary>
    /// The name prefix tells the objects apart when several probes share one list.
    /// </summary>
    private sealed class Probe(string name, List<string> log) : Component,
        IPressHandler, IReleaseHandler, IClickHandler, IHoverEnterHandler, IHoverExitHandler,
        IDragStartHandler, IDragHandler, IDragEndHandler
    {
        public void OnPress(PointerEvent e) => log.Add($"{name}:Down");

        public void OnRelease(PointerEvent e) => log.Add($"{name}:Up");

        public void OnClick(PointerEvent e) => log.Add($"{name}:Click");

        public void OnHoverEnter(PointerEvent e) => log.Add($"{name}:Enter");

        public void OnHoverExit(PointerEvent e) => log.Add($"{name}:Exit");

        public void OnDragStart(PointerEvent e) => log.Add($"{name}:BeginDrag");

        public void OnDrag(PointerEvent e) => log.Add($"{name}:Drag");

        public void OnDragEnd(PointerEvent e) => log.Add($"{name}:EndDrag");
    }
}
