using System.Numerics;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Input;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;

namespace Patience.Toolkit.Widgets;

/// <summary>
/// A viewport that shows part of a larger content rectangle and lets the player move it: dragging with
/// inertia, elastic (or clamped) ends, and the wheel. It lives on the viewport, which clips its children;
/// the content must be a direct child of the viewport, unrotated and unscaled.
/// </summary>
public sealed class ScrollView : Component, IDragStartHandler, IDragHandler, IDragEndHandler, IWheelHandler, IPressHandler
{
    /// <summary>Below this speed, in units a second, the content stops.</summary>
    public const float RestSpeed = 1;

    /// <summary>An elastic end this close to its place, in units, is put there.</summary>
    private const float SettleDistance = 0.05f;

    /// <summary>How quickly the measured drag velocity follows the pointer (per second).</summary>
    private const float VelocityFollowRate = 10;

    /// <summary>How hard an elastic end resists a pull (a fraction of the view per unit of overshoot).</summary>
    private const float RubberStiffness = 0.55f;

    private Rect? _content;
    private Vector2 _velocity;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private PointerEvent? _dragPointer;

    /// <summary>Told after every move of the content.</summary>
    public event Action? Moved;

    /// <summary>Told when the player starts dragging.</summary>
    public event Action? DragStarted;

    /// <summary>Told when the player lets go after a drag.</summary>
    public event Action? DragEnded;

    /// <summary>The moving rectangle, a direct child of the viewport.</summary>
    public Rect? Content
    {
        get => _content;
        set
        {
            _content = value;
            _previousPosition = value?.AnchoredPosition ?? Vector2.Zero;
        }
    }

    /// <summary>Whether the content moves sideways.</summary>
    public bool Horizontal { get; set; }

    /// <summary>Whether the content moves up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>What happens at the ends.</summary>
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds an elastic end takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content glides on after a fling.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of its speed a glide keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units one notch of the wheel moves.</summary>
    public float WheelStep { get; set; } = 96;

    /// <summary>The current glide speed, units a second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>Whether a drag is in progress.</summary>
    public bool IsDragging => _dragPointer is not null;

    /// <summary>The viewport (this object's rectangle).</summary>
    public Rect Viewport => Rect;

    /// <summary>The content's anchored position; setting it moves the content as is (no clamping).</summary>
    public Vector2 ContentPosition
    {
        get => _content?.AnchoredPosition ?? Vector2.Zero;
        set => SetContentPosition(value);
    }

    /// <summary>
    /// Where the view stands in the content as fractions of the scrollable range: x 0 at the left end,
    /// y 0 at the bottom end; 0 when the content is no larger than the view.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var view = Viewport.Area;
            var content = ContentBounds();
            return new Vector2(Fraction(view.XMin, content.XMin, content.Width - view.Width), Fraction(view.YMin, content.YMin, content.Height - view.Height));
        }

        set
        {
            var view = Viewport.Area;
            var content = ContentBounds();
            var position = ContentPosition;
            if (Horizontal || !Vertical)
            {
                position.X += view.XMin - (value.X * MathF.Max(0, content.Width - view.Width)) - content.XMin;
            }

            if (Vertical)
            {
                position.Y += view.YMin - (value.Y * MathF.Max(0, content.Height - view.Height)) - content.YMin;
            }

            SetContentPosition(position);
        }
    }

    /// <summary>Stops any glide or spring at once.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>The content's rectangle in the viewport's space.</summary>
    public Area ContentBounds()
    {
        if (_content is null)
        {
            return Viewport.Area;
        }

        var rect = _content.Area;
        var at = _content.LocalPosition;
        return new Area(rect.X + at.X, rect.Y + at.Y, rect.Width, rect.Height);
    }

    /// <summary>How far the content must move to sit inside its ends after moving by <paramref name="delta"/>.</summary>
    public Vector2 OffsetToBounds(Vector2 delta)
    {
        if (Movement == ScrollMovement.Unrestricted || _content is null)
        {
            return Vector2.Zero;
        }

        var view = Viewport.Area;
        var content = ContentBounds();
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            var pinStart = _content.Pivot.X <= 0.5f;
            offset.X = AxisOffset(content.XMin + delta.X, content.XMax + delta.X, view.XMin, view.XMax, pinStart);
        }

        if (Vertical)
        {
            // The start of vertical content is its top, unless it hangs from the bottom.
            var pinStart = _content.Pivot.Y < 0.5f;
            offset.Y = AxisOffset(content.YMin + delta.Y, content.YMax + delta.Y, view.YMin, view.YMax, pinStart);
        }

        return offset;
    }

    /// <inheritdoc />
    public void OnPress(PointerEvent e) => StopMovement();

    /// <inheritdoc />
    public void OnDragStart(PointerEvent e)
    {
        if (_content is null || _dragPointer is not null)
        {
            return;
        }

        _dragPointer = e;
        _velocity = Vector2.Zero;
        // Start from the press, not from where the threshold was crossed, so the content doesn't lag the finger.
        _pointerStart = ToLocal(e.PressPosition);
        _contentStart = _content.AnchoredPosition;
        DragStarted?.Invoke();
    }

    /// <inheritdoc />
    public void OnDrag(PointerEvent e)
    {
        if (_content is null || _dragPointer != e)
        {
            return;
        }

        var pointerDelta = Mask(ToLocal(e.Position) - _pointerStart);
        var position = _contentStart + pointerDelta;
        var offset = OffsetToBounds(position - _content.AnchoredPosition);
        if (Movement == ScrollMovement.Clamped)
        {
            position += offset;
        }
        else if (Movement == ScrollMovement.Elastic)
        {
            var view = Viewport.Area.Size;
            position += offset - new Vector2(RubberDelta(offset.X, view.X), RubberDelta(offset.Y, view.Y));
        }

        SetContentPosition(position);
    }

    /// <inheritdoc />
    public void OnDragEnd(PointerEvent e)
    {
        if (_dragPointer != e)
        {
            return;
        }

        _dragPointer = null;
        if (!Inertia)
        {
            _velocity = Vector2.Zero;
        }

        DragEnded?.Invoke();
    }

    /// <inheritdoc />
    public void OnWheel(PointerEvent e)
    {
        if (_content is null)
        {
            return;
        }

        // The wheel turned up shows what lies above (or, sideways only, what lies to the left).
        var step = e.ScrollDelta * WheelStep;
        var delta = Vertical ? new Vector2(0, -step) : new Vector2(step, 0);
        delta += OffsetToBounds(delta);
        _velocity = Vector2.Zero;
        SetContentPosition(_content.AnchoredPosition + delta);
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (Owner.GetComponent<RectMask>() is null)
        {
            Owner.AddComponent<RectMask>();
        }
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _dragPointer = null;
        _velocity = Vector2.Zero;
    }

    /// <inheritdoc />
    protected override void OnUpdate(FrameTime time)
    {
        if (_content is null)
        {
            return;
        }

        if (_dragPointer is { IsPressed: false })
        {
            // The drag's end went astray (the pointer was taken away): let go here.
            _dragPointer = null;
            DragEnded?.Invoke();
        }

        var dt = time.RealDelta;
        if (dt <= 0)
        {
            return;
        }

        var position = _content.AnchoredPosition;
        if (!IsDragging)
        {
            Glide(dt);
        }
        else if (Inertia)
        {
            var measured = (position - _previousPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, measured, MathF.Min(1, dt * VelocityFollowRate));
        }

        _previousPosition = _content.AnchoredPosition;
    }

    private static float Fraction(float viewMin, float contentMin, float range) =>
        range <= 0 ? 0 : Math.Clamp((viewMin - contentMin) / range, 0, 1);

    private static float AxisOffset(float contentMin, float contentMax, float viewMin, float viewMax, bool pinStartAtMin)
    {
        if (contentMax - contentMin <= viewMax - viewMin)
        {
            return pinStartAtMin ? viewMin - contentMin : viewMax - contentMax;
        }

        if (contentMin > viewMin)
        {
            return viewMin - contentMin;
        }

        return contentMax < viewMax ? viewMax - contentMax : 0;
    }

    private static float RubberDelta(float overStretch, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - (1 / ((MathF.Abs(overStretch) * RubberStiffness / viewSize) + 1))) * viewSize * MathF.Sign(overStretch);

    private void Glide(float dt)
    {
        var offset = OffsetToBounds(Vector2.Zero);
        if (offset == Vector2.Zero && _velocity == Vector2.Zero)
        {
            return;
        }

        var position = _content!.AnchoredPosition;
        var velocity = _velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            var v = Get(velocity, axis);
            var p = Get(position, axis);
            var o = Get(offset, axis);
            if (Movement == ScrollMovement.Elastic && o != 0)
            {
                var target = p + o;
                p = SmoothDamp.Step(p, target, ref v, Elasticity, dt);
                if (MathF.Abs(v) < RestSpeed)
                {
                    v = 0;
                }

                if (MathF.Abs(target - p) < SettleDistance)
                {
                    p = target;
                }
            }
            else if (Inertia)
            {
                v *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(v) < RestSpeed)
                {
                    v = 0;
                }

                p += v * dt;
            }
            else
            {
                v = 0;
            }

            velocity = Set(velocity, axis, v);
            position = Set(position, axis, p);
        }

        _velocity = Mask(velocity);
        if (Movement == ScrollMovement.Clamped)
        {
            position += OffsetToBounds(position - _content.AnchoredPosition);
        }

        SetContentPosition(position);
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector2 Set(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);

    private Vector2 ToLocal(Vector2 screen)
    {
        var world = Owner.World!.Camera.ScreenToWorld(screen);
        var local = Viewport.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    private void SetContentPosition(Vector2 position)
    {
        if (_content is null || _content.AnchoredPosition == position)
        {
            return;
        }

        _content.AnchoredPosition = position;
        Moved?.Invoke();
    }
}
