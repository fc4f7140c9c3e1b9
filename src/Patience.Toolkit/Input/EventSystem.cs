/*
 * Takes a frame's raw input list through Dispatch, which optionally filters it and routes each
 * pointer event to a handler for its kind. Those handlers keep one PointerState per pointer id,
 * find the topmost hit object in the world's draw list, and pass the same mutable PointerEvent to
 * handler components through Send. A press fixes which objects later receive release, click and
 * drag, so moves and the release use those stored targets rather than whatever is then under the
 * pointer. Hover is tracked separately, as a chain of objects compared on each update. Switching
 * input off ends live presses and hovers at once.
 */
using System.Numerics;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;

namespace Patience.Toolkit.Input;

/// <summary>
/// Turns raw pointer events into pointer events on scene objects: down, up, click, enter, exit, drags and
/// scrolls. Hits follow the drawn order, topmost first. One switch turns all of it off.
/// </summary>
public sealed class EventSystem
{
    /// <summary>How far, in screen pixels, a press must move before it becomes a drag.</summary>
    public const float DefaultDragThreshold = 6;

    private readonly World _world;
    /// <summary>
    /// Entries are created on first use and stay after release, so hover and last position carry
    /// over to the pointer's next event.
    /// </summary>
    private readonly Dictionary<int, PointerState> _pointers = [];
    private bool _enabled = true;

    internal EventSystem(World world) => _world = world;

    /// <summary>The global input switch: while off, no pointer event reaches any object.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            // The flag changes before ReleaseAll runs, so handlers called from there already read
            // Enabled as false, and setting it to false again from one of them returns early.
            // Switching back on revives nothing: a press still held stays inactive until its
            // release.
            _enabled = value;
            if (!value)
            {
                ReleaseAll();
            }
        }
    }

    /// <summary>The distance in screen pixels after which a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>How many pointers are held down now (counted also while input is off).</summary>
    public int TouchCount { get; private set; }

    /// <summary>The object whose graphic is topmost under a screen point, or null.</summary>
    public SceneObject? HitTest(Vector2 screenPoint)
    {
        var world = _world.Camera.ScreenToWorld(screenPoint);
        var point = new Vector2(world.X, world.Y);
        var batches = _world.GetDrawList().Batches;
        // Later batches and items are drawn over earlier ones, so walking both lists backwards
        // makes the first hit the topmost.
        for (var b = batches.Count - 1; b >= 0; b--)
        {
            var items = batches[b].Items;
            for (var i = items.Count - 1; i >= 0; i--)
            {
                if (IsHitGuarded(items[i], point))
                {
                    return items[i].Source.Owner;
                }
            }
        }

        return null;
    }

    /// <summary>Whether a screen point falls inside a rectangle as drawn (rotation included).</summary>
    public bool IsInside(Rect rect, Vector2 screenPoint)
    {
        var world = _world.Camera.ScreenToWorld(screenPoint);
        // Only the rectangle counts here: draw order, masks and the Enabled switch play no part.
        return rect.ContainsWorldPoint(new Vector2(world.X, world.Y));
    }

    /// <summary>Sees each frame's raw input before it is dispatched and may drop events (the game's guard against unsound pointer events).</summary>
    public Func<IReadOnlyList<RawInputEvent>, IReadOnlyList<RawInputEvent>>? Filter { get; set; }

    internal void Dispatch(IReadOnlyList<RawInputEvent> input)
    {
        // The filter's result replaces the whole list, so events it leaves out also never reach
        // the press count or the stored positions.
        if (Filter is { } filter)
            input = filter(input);
        foreach (var raw in input)
        {
            // Key and text events match no case and pass without effect.
            switch (raw.Kind)
            {
                case RawInputKind.PointerDown:
                    OnDown(raw);
                    break;
                case RawInputKind.PointerMove:
                    OnMove(raw);
                    break;
                case RawInputKind.PointerUp:
                    OnUp(raw, cancelled: false);
                    break;
                case RawInputKind.PointerCancel:
                    OnUp(raw, cancelled: true);
                    break;
                case RawInputKind.Wheel:
                    OnWheel(raw);
                    break;
            }
        }
    }

    /// <summary>
    /// An exception counts as a miss, so one failing graphic is logged and the search goes on to
    /// the items beneath it.
    /// </summary>
    private bool IsHitGuarded(DrawItem item, Vector2 worldPoint)
    {
        try
        {
            return IsHit(item, worldPoint);
        }
        catch (Exception ex)
        {
            _world.LogError($"[EventSystem] Hit test of {item.Source.Owner.Name} failed: {ex.Message}");
            return false;
        }
    }

    /// <summary>
    /// Every condition must hold for a hit; the cheap flag checks come first and the shape's own
    /// test, in its local coordinates, last.
    /// </summary>
    private static bool IsHit(DrawItem item, Vector2 worldPoint)
    {
        var source = item.Source;
        var hitTarget = source switch
        {
            Graphic g => g.HitTarget,
            WorldSprite s => s.HitTarget,
            _ => false,
        };
        if (!hitTarget || !source.IsActiveAndEnabled)
        {
            return false;
        }

        // An item drawn on a canvas can be hit only while that canvas's object has a running
        // CanvasInput; an item without a canvas skips this check.
        if (item.Canvas is { } canvas && canvas.Owner.GetComponent<CanvasInput>() is not { IsActiveAndEnabled: true })
        {
            return false;
        }

        // One group that does not block hits is enough to let the pointer through to whatever lies
        // below.
        foreach (var group in item.Groups)
        {
            if (!group.BlocksHits)
            {
                return false;
            }
        }

        // The point must lie inside all masks, so a part that is clipped away cannot be hit.
        foreach (var mask in item.Masks)
        {
            if (!mask.Rect.ContainsWorldPoint(worldPoint))
            {
                return false;
            }
        }

        // Graphics that belong to an offscreen pass are never hit directly, and a point that
        // cannot be projected onto the object's plane is a miss.
        if (OffscreenPass.OwnerOf(source) is not null || !source.Transform.TryProjectToLocal(worldPoint, out var local))
        {
            return false;
        }

        return source switch
        {
            Graphic g => g.HitTest(local),
            WorldSprite s => s.HitTest(local),
            _ => false,
        };
    }

    private PointerState StateOf(int pointerId)
    {
        if (!_pointers.TryGetValue(pointerId, out var state))
        {
            // The event object is made once per pointer and then reused, so a handler that needs
            // its values later must copy them.
            state = new PointerState(new PointerEvent(_world, pointerId));
            _pointers[pointerId] = state;
        }

        return state;
    }

    private void OnDown(RawInputEvent raw)
    {
        var state = StateOf(raw.PointerId);
        var position = new Vector2(raw.X, raw.Y);
        // A second down without an up between them must not count twice, because the single up
        // that follows subtracts only one.
        if (!state.Event.IsPressed)
        {
            TouchCount++;
        }

        var e = state.Event;
        e.Delta = position - e.Position;
        e.Position = position;
        e.PressPosition = position;
        e.IsPressed = true;
        e.IsDragging = false;
        // Position and pressed state are recorded even while input is off, which keeps TouchCount
        // balanced. Marking the press inactive keeps it silent until released, even if input comes
        // back on meanwhile.
        if (!_enabled)
        {
            state.Inactive = true;
            return;
        }

        state.Inactive = false;
        var hit = HitTest(position);
        UpdateHover(state, hit);
        e.PressedObject = hit;
        state.DownTarget = Send<IPressHandler>(hit, e, static (h, ev) => h.OnPress(ev));
        // The object that took the press also gets the release, even if it has no release handler,
        // in which case nobody is told. Only when no object took the press is a release handler,
        // then a click handler, looked for up the parents.
        state.UpTarget = state.DownTarget ?? FindHandler<IReleaseHandler>(hit) ?? FindHandler<IClickHandler>(hit);
        state.ClickTarget = FindHandler<IClickHandler>(hit);
        // A drag handler anywhere up the parents wins over a nearer object that only handles drag
        // starts. Start, move and end of the drag all go to this one object.
        state.DragTarget = FindHandler<IDragHandler>(hit) ?? FindHandler<IDragStartHandler>(hit);
    }

    private void OnMove(RawInputEvent raw)
    {
        var state = StateOf(raw.PointerId);
        var e = state.Event;
        var position = new Vector2(raw.X, raw.Y);
        e.Delta = position - e.Position;
        e.Position = position;
        if (!_enabled || state.Inactive)
        {
            return;
        }

        UpdateHover(state, HitTest(position));
        // Checked after the hover events because one of their handlers may switch input off, which
        // clears DragTarget.
        if (!e.IsPressed || state.DragTarget is null)
        {
            return;
        }

        // The distance is the straight line from the press point, not the path travelled. With the
        // default of 6, a press at (10, 10) moved to (13, 14) is 5 away and no drag; at (16, 10)
        // it is 6 and the drag starts.
        if (!e.IsDragging && Vector2.Distance(position, e.PressPosition) >= DragThreshold)
        {
            e.IsDragging = true;
            Send<IDragStartHandler>(state.DragTarget, e, static (h, ev) => h.OnDragStart(ev), bubble: false);
        }

        // The move that starts a drag also sends the first OnDrag. Reading the flag again matters:
        // if OnDragStart switched input off, Finish has cleared it and no OnDrag follows.
        if (e.IsDragging)
        {
            Send<IDragHandler>(state.DragTarget, e, static (h, ev) => h.OnDrag(ev), bubble: false);
        }
    }

    private void OnUp(RawInputEvent raw, bool cancelled)
    {
        var state = StateOf(raw.PointerId);
        var e = state.Event;
        var position = new Vector2(raw.X, raw.Y);
        if (e.IsPressed)
        {
            TouchCount--;
        }

        // A cancel keeps the last known position and reports no movement, so its coordinates are
        // ignored.
        e.Delta = cancelled ? Vector2.Zero : position - e.Position;
        e.Position = cancelled ? e.Position : position;
        var wasPressed = e.IsPressed;
        e.IsPressed = false;
        if (!_enabled || state.Inactive || !wasPressed)
        {
            // The up ends the inactive state, so the pointer's next press works normally if input
            // is on by then.
            state.Inactive = false;
            return;
        }

        var hit = cancelled ? null : HitTest(e.Position);
        Finish(state, cancelled ? null : hit, allowClick: !cancelled);
        // Pointer 0 goes on hovering over what it was released on; other pointers, and any
        // cancelled one, leave everything they hovered.
        if (cancelled || raw.PointerId != 0)
        {
            UpdateHover(state, null);
        }
        else
        {
            UpdateHover(state, hit);
        }
    }

    private void OnWheel(RawInputEvent raw)
    {
        if (!_enabled)
        {
            return;
        }

        var state = StateOf(raw.PointerId);
        var e = state.Event;
        e.Position = new Vector2(raw.X, raw.Y);
        e.ScrollDelta = raw.Wheel;
        Send<IWheelHandler>(HitTest(e.Position), e, static (h, ev) => h.OnWheel(ev));
        // The event is shared with later presses and moves, which must not carry an old wheel
        // amount.
        e.ScrollDelta = 0;
    }

    /// <summary>
    /// Sends release, then click, then drag end, and only afterwards clears the press, so handlers
    /// can still read IsDragging and PressedObject. A click needs press and release to lead to the
    /// same click handler: pressing a button's label and releasing on its icon clicks the button if
    /// neither child handles clicks itself.
    /// </summary>
    private void Finish(PointerState state, SceneObject? releasedOver, bool allowClick)
    {
        var e = state.Event;
        Send<IReleaseHandler>(state.UpTarget, e, static (h, ev) => h.OnRelease(ev), bubble: false);
        if (allowClick && !e.IsDragging && state.ClickTarget is { } click && click == FindHandler<IClickHandler>(releasedOver))
        {
            Send<IClickHandler>(click, e, static (h, ev) => h.OnClick(ev), bubble: false);
        }

        if (e.IsDragging && state.DragTarget is { } drag)
        {
            Send<IDragEndHandler>(drag, e, static (h, ev) => h.OnDragEnd(ev), bubble: false);
        }

        e.IsDragging = false;
        e.PressedObject = null;
        state.DownTarget = state.UpTarget = state.ClickTarget = state.DragTarget = null;
    }

    private void ReleaseAll()
    {
        foreach (var state in _pointers.Values)
        {
            if (state.Event.IsPressed && !state.Inactive)
            {
                // The press stays counted but no longer belongs to anything.
                Finish(state, null, allowClick: false);
                state.Inactive = true;
            }

            // Runs for pointers that are not pressed too, so objects under an idle pointer also
            // get their exit.
            UpdateHover(state, null);
        }
    }

    /// <summary>
    /// Compares the old and new chains from the hovered object up to its root. Moving from child B
    /// to child C of the same parent A sends exit to B and enter to C, and nothing to A. Exits run
    /// from the innermost object outwards, enters from the outermost inwards.
    /// </summary>
    private void UpdateHover(PointerState state, SceneObject? hovered)
    {
        var e = state.Event;
        e.HoveredObject = hovered;
        var chain = new List<SceneObject>();
        for (var node = hovered; node is not null; node = node.Parent)
        {
            chain.Add(node);
        }

        foreach (var left in state.Hover)
        {
            if (!chain.Contains(left))
            {
                Send<IHoverExitHandler>(left, e, static (h, ev) => h.OnHoverExit(ev), bubble: false);
            }
        }

        for (var i = chain.Count - 1; i >= 0; i--)
        {
            if (!state.Hover.Contains(chain[i]))
            {
                Send<IHoverEnterHandler>(chain[i], e, static (h, ev) => h.OnHoverEnter(ev), bubble: false);
            }
        }

        state.Hover = chain;
    }

    /// <summary>The nearest object from <paramref name="start"/> upwards with a running handler of type <typeparamref name="T"/>.</summary>
    private static SceneObject? FindHandler<T>(SceneObject? start)
        where T : class
    {
        for (var node = start; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                // A disabled handler is passed over, so the event can go to a parent instead.
                if (component is T && component.IsActiveAndEnabled)
                {
                    return node;
                }
            }
        }

        return null;
    }

    /// <summary>Calls the handlers of the nearest object that has any (or of <paramref name="target"/> itself without bubbling).</summary>
    private SceneObject? Send<T>(SceneObject? target, PointerEvent e, Action<T, PointerEvent> call, bool bubble = true)
        where T : class
    {
        var receiver = bubble ? FindHandler<T>(target) : target;
        // A target stored at press time may have been destroyed since; its handlers are then not
        // called.
        if (receiver is null || receiver.IsDestroyed)
        {
            return receiver;
        }

        // Iterates over a copy because a handler may add or remove components. The running check
        // is made just before each call, so a component disabled by an earlier handler is skipped.
        foreach (var component in receiver.Components.ToArray())
        {
            if (component is T handler && component.IsActiveAndEnabled)
            {
                try
                {
                    call(handler, e);
                }
                catch (Exception ex)
                {
                    _world.LogError($"[EventSystem] {typeof(T).Name} of {receiver.Name} failed: {ex}");
                }
            }
        }

        return receiver;
    }

    private sealed class PointerState(PointerEvent e)
    {
        public PointerEvent Event { get; } = e;

        /// <summary>
        /// True for a press that must send no events: one made while input was off, or cut short by
        /// switching it off.
        /// </summary>
        public bool Inactive { get; set; }

        public SceneObject? DownTarget { get; set; }

        public SceneObject? UpTarget { get; set; }

        public SceneObject? ClickTarget { get; set; }

        public SceneObject? DragTarget { get; set; }

        /// <summary>
        /// The objects last told of the hover, innermost first, ending at the root.
        /// </summary>
        public List<SceneObject> Hover { get; set; } = [];
    }
}
