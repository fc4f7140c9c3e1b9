using System.Numerics;

namespace Patience.Toolkit.Scene;

/// <summary>
/// A placement with a rectangle laid out against the parent's rectangle: anchors (fractions of the parent,
/// also outside 0..1), a pivot, a size delta and an anchored position. Sizes and world corners are worked out
/// on read.
/// </summary>
public sealed class Rect : Transform
{
    private static readonly Vector2 s_half = new(0.5f);
    private Vector2 _anchorMin = s_half;
    private Vector2 _anchorMax = s_half;
    private Vector2 _pivot = s_half;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _anchoredPosition;
    private float _localZ;
    private Area _rect;
    private Vector2 _reportedSize = new(float.NaN);
    private long _passNoted = -1;
    private (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 SizeDelta, Vector2 Position, float Z) _atPassStart;

    internal Rect(SceneObject owner)
        : base(owner)
    {
    }

    /// <summary>The lower-left anchor as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetField(ref _anchorMin, value);
    }

    /// <summary>The upper-right anchor as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetField(ref _anchorMax, value);
    }

    /// <summary>The point of the rectangle, as fractions of its size, that sits at the position.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => SetField(ref _pivot, value);
    }

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => SetField(ref _sizeDelta, value);
    }

    /// <summary>The pivot's offset from the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            if (_anchoredPosition == value)
            {
                return;
            }

            NoteLayoutWrite();
            _anchoredPosition = value;
            InvalidatePlacement(moved: true);
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - (_sizeDelta * _pivot);
        set
        {
            var change = value - OffsetMin;
            NoteLayoutWrite();
            _sizeDelta -= change;
            _anchoredPosition += change * (Vector2.One - _pivot);
            Invalidate();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            var change = value - OffsetMax;
            NoteLayoutWrite();
            _sizeDelta += change;
            _anchoredPosition += change * _pivot;
            Invalidate();
        }
    }

    /// <summary>The rectangle in local coordinates (the pivot at the origin).</summary>
    public Area Area
    {
        get
        {
            Refresh();
            return _rect;
        }
    }

    /// <summary>The rectangle's width and height.</summary>
    public Vector2 Size => Area.Size;

    /// <summary>Sets the size while keeping the anchors (changes the size delta).</summary>
    public void SetSize(Vector2 size)
    {
        var span = AnchorSpan();
        SizeDelta = size - span;
    }

    /// <summary>Sets the width while keeping the anchors.</summary>
    public void SetWidth(float width) => SetSize(new Vector2(width, Size.Y));

    /// <summary>Sets the height while keeping the anchors.</summary>
    public void SetHeight(float height) => SetSize(new Vector2(Size.X, height));

    /// <summary>Asks for a layout pass at the end of the frame (after a change a layout reads, such as a preferred size).</summary>
    public void InvalidateLayout() => Owner.World?.MarkLayoutChanged();

    /// <summary>Whether a screen point falls inside the rectangle as drawn by the world's camera (false while detached).</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        if (Owner.World is not { } world)
        {
            return false;
        }

        var point = world.Camera.ScreenToWorld(screenPoint);
        return ContainsWorldPoint(new Vector2(point.X, point.Y));
    }

    /// <summary>Makes the rectangle fill its parent exactly.</summary>
    public void Stretch()
    {
        NoteLayoutWrite();
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = s_half;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        Invalidate();
    }

    /// <summary>The four corners in world space: lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var rect = Area;
        var matrix = WorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(rect.XMin, rect.YMin, 0), matrix);
        corners[1] = Vector3.Transform(new Vector3(rect.XMin, rect.YMax, 0), matrix);
        corners[2] = Vector3.Transform(new Vector3(rect.XMax, rect.YMax, 0), matrix);
        corners[3] = Vector3.Transform(new Vector3(rect.XMax, rect.YMin, 0), matrix);
    }

    /// <summary>Whether a world point, seen straight along the view, falls inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 worldPoint) =>
        TryProjectToLocal(worldPoint, out var local) && Area.Contains(local);

    /// <inheritdoc />
    protected override void ComputeLocal(Transform? parent)
    {
        var parentRect = (parent as Rect)?._rect ?? default;
        var refMin = parentRect.PointAt(_anchorMin);
        var refMax = parentRect.PointAt(_anchorMax);
        var size = refMax - refMin + _sizeDelta;
        var position = Vector2.Lerp(refMin, refMax, _pivot) + _anchoredPosition;
        SetComputedLocalPosition(new Vector3(position, _localZ));
        _rect = new Area(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
    }

    /// <inheritdoc />
    protected override void AssignLocalPosition(Vector3 value)
    {
        NoteLayoutWrite();
        _anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
        _localZ = value.Z;
    }

    /// <summary>True once after each change of size, for the layout pass to call the size hooks.</summary>
    internal bool TakeSizeChange()
    {
        var size = Size;
        if (size == _reportedSize)
        {
            return false;
        }

        var first = float.IsNaN(_reportedSize.X);
        _reportedSize = size;
        return !first;
    }

    private Vector2 AnchorSpan()
    {
        var parentSize = (Parent as Rect)?.Size ?? Vector2.Zero;
        return parentSize * (_anchorMax - _anchorMin);
    }

    private Vector2 AnchorReference()
    {
        var parentRect = (Parent as Rect)?.Area ?? default;
        return Vector2.Lerp(parentRect.PointAt(_anchorMin), parentRect.PointAt(_anchorMax), _pivot);
    }

    private void SetField(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        NoteLayoutWrite();
        field = value;
        Invalidate();
    }

    private (Vector2, Vector2, Vector2, Vector2, Vector2, float) State() =>
        (_anchorMin, _anchorMax, _pivot, _sizeDelta, _anchoredPosition, _localZ);

    // Keeps the placement as it was before the running layout pass first changed it, so that the world can
    // tell a pass that only undid its own changes from one that moved something.
    private void NoteLayoutWrite()
    {
        if (Owner.World is { LayoutRunning: true } world && _passNoted != world.LayoutPasses)
        {
            _passNoted = world.LayoutPasses;
            _atPassStart = State();
            world.NoteLaidOut(this);
        }
    }

    /// <summary>Whether the placement is as it was before the running layout pass changed it.</summary>
    internal bool IsAsAtPassStart() => State() == _atPassStart;
}
