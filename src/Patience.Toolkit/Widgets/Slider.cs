using System.Numerics;
using Patience.Toolkit.Input;
using Patience.Toolkit.Scene;

namespace Patience.Toolkit.Widgets;

/// <summary>
/// A value in a range, shown by a fill that grows from one edge and a handle at its end. Pressing the track
/// jumps the value to the pointer and dragging follows it. The fill and handle are placed by their anchors
/// inside their parents, which span the track.
/// </summary>
public sealed class Slider : Interactable, IDragStartHandler, IDragHandler
{
    private float _min;
    private float _max = 1;
    private float _value;
    private bool _wholeNumbers;
    private SliderDirection _direction;
    private Rect? _fill;
    private Rect? _handle;

    /// <summary>Told the new value after every change, also one made by code.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>The value at the start edge.</summary>
    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>The value at the end edge.</summary>
    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Whether the value snaps to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Which way the value grows.</summary>
    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            ShowValue();
        }
    }

    /// <summary>The value, kept inside the range.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0 : Math.Clamp((_value - _min) / (_max - _min), 0, 1);
        set => Value = float.Lerp(_min, _max, Math.Clamp(value, 0, 1));
    }

    /// <summary>The fill, stretched from the start edge of its parent to the value.</summary>
    public Rect? FillRect
    {
        get => _fill;
        set
        {
            _fill = value;
            ShowValue();
        }
    }

    /// <summary>The handle, anchored at the value across its parent.</summary>
    public Rect? HandleRect
    {
        get => _handle;
        set
        {
            _handle = value;
            ShowValue();
        }
    }

    /// <summary>The rectangle whose span maps to the range (the handle's parent, else the fill's, else the slider's own).</summary>
    public Rect Track =>
        _handle?.Owner.Parent?.Rect ?? _fill?.Owner.Parent?.Rect ?? Rect;

    private bool IsHorizontal => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    private bool IsReversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <inheritdoc />
    protected override bool StaysPressedWhileDragging => true;

    /// <summary>Sets the value without telling the handlers.</summary>
    public void SetWithoutNotify(float value) => Set(value, notify: false);

    /// <summary>The value a screen point stands for.</summary>
    public float ValueAt(Vector2 screenPoint)
    {
        var track = Track;
        var world = track.Owner.World!.Camera.ScreenToWorld(screenPoint);
        var local = track.InverseTransformPoint(world);
        var rect = track.Area;
        var t = IsHorizontal
            ? (rect.Width <= 0 ? 0 : (local.X - rect.XMin) / rect.Width)
            : (rect.Height <= 0 ? 0 : (local.Y - rect.YMin) / rect.Height);
        t = Math.Clamp(t, 0, 1);
        return float.Lerp(_min, _max, IsReversed ? 1 - t : t);
    }

    /// <inheritdoc />
    public void OnDragStart(PointerEvent e) => Follow(e);

    /// <inheritdoc />
    public void OnDrag(PointerEvent e) => Follow(e);

    /// <inheritdoc />
    protected override void OnPressed(PointerEvent e) => Follow(e);

    /// <inheritdoc />
    protected override void OnCreate() => ShowValue();

    private void Follow(PointerEvent e)
    {
        if (CanInteract && Press == e)
        {
            Value = ValueAt(e.Position);
        }
    }

    private void Set(float value, bool notify)
    {
        var low = MathF.Min(_min, _max);
        var high = MathF.Max(_min, _max);
        var clamped = Math.Clamp(float.IsNaN(value) ? low : value, low, high);
        if (_wholeNumbers)
        {
            clamped = MathF.Round(clamped);
        }

        if (clamped == _value)
        {
            ShowValue();
            return;
        }

        _value = clamped;
        ShowValue();
        if (notify)
        {
            ValueChanged?.Invoke(clamped);
        }
    }

    private void ShowValue()
    {
        var t = NormalizedValue;
        var axis = IsHorizontal ? 0 : 1;
        if (_fill is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (IsReversed)
            {
                min = Axis(min, axis, 1 - t);
            }
            else
            {
                max = Axis(max, axis, t);
            }

            _fill.AnchorMin = min;
            _fill.AnchorMax = max;
            _fill.OffsetMin = Vector2.Zero;
            _fill.OffsetMax = Vector2.Zero;
        }

        if (_handle is not null)
        {
            var at = IsReversed ? 1 - t : t;
            _handle.AnchorMin = Axis(Vector2.Zero, axis, at);
            _handle.AnchorMax = Axis(Vector2.One, axis, at);
            _handle.AnchoredPosition = Vector2.Zero;
        }

        MarkChanged();
    }

    private static Vector2 Axis(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
