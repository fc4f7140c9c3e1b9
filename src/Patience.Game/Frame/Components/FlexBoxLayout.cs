using System.Numerics;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;

namespace Patience.Game.Frame.Components;

/// <summary>
/// A one-line flexible box: places its elements' centres along a row or a column by the main-axis rule and
/// aligns them across it. Elements are never resized along the main axis nor wrapped; a run longer than
/// the container overflows it. Any element that wants to grow stops all layout.
/// </summary>
public sealed class FlexBoxLayout : Component
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private readonly List<FlexBoxLayoutElement> _elements = [];
    private FlexDirection _direction;
    private FlexAlign _alignItems;
    private FlexAlign _justifyContent;
    private bool _dirty;

    /// <summary>The main axis.</summary>
    public FlexDirection Direction
    {
        get => _direction;
        set => Set(ref _direction, value);
    }

    /// <summary>The cross-axis alignment.</summary>
    public FlexAlign AlignItems
    {
        get => _alignItems;
        set => Set(ref _alignItems, value);
    }

    /// <summary>The main-axis placement.</summary>
    public FlexAlign JustifyContent
    {
        get => _justifyContent;
        set => Set(ref _justifyContent, value);
    }

    /// <summary>The container's rectangle.</summary>
    public Rect RectTrans => Rect;

    /// <summary>The elements in the order they were added.</summary>
    public IReadOnlyList<FlexBoxLayoutElement> Elements => _elements;

    /// <summary>Whether a layout is due at the next frame update.</summary>
    public bool IsDirty => _dirty;

    /// <summary>Takes an element that belongs to no container: makes it a centred child, appends it and lays out at once.</summary>
    public void AddElement(FlexBoxLayoutElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (element.Container is not null)
            return;
        element.Container = this;
        element.Owner.SetParent(Owner, keepWorld: true);
        var rect = element.Rect;
        rect.Pivot = Centre;
        rect.AnchorMin = Centre;
        rect.AnchorMax = Centre;
        _elements.Add(element);
        UpdateLayout();
    }

    /// <summary>Lets go of an element of the list: detaches it from any parent and lays out at once.</summary>
    public void RemoveElement(FlexBoxLayoutElement element)
    {
        if (element is null || !_elements.Remove(element))
            return;
        element.Container = null;
        element.Owner.SetParent(null);
        UpdateLayout();
    }

    /// <summary>Asks for a layout at the next frame update.</summary>
    public void SetDirty() => _dirty = true;

    /// <summary>Lays out along the row now, when every element is fixed.</summary>
    public void UpdateHorizontalLayout()
    {
        if (AllFixed())
            LayOut(horizontal: true);
    }

    /// <summary>Lays out along the column now, when every element is fixed.</summary>
    public void UpdateVerticalLayout()
    {
        if (AllFixed())
            LayOut(horizontal: false);
    }

    /// <summary>Lays out now by the current direction.</summary>
    public void UpdateLayout()
    {
        _dirty = false;
        if (_elements.Count == 0 || !AllFixed())
            return;
        LayOut(horizontal: _direction is FlexDirection.Row or FlexDirection.RowReverse);
    }

    /// <inheritdoc />
    protected override void OnStart() => UpdateLayout();

    /// <inheritdoc />
    protected override void OnUpdate(FrameTime time)
    {
        if (_dirty)
            UpdateLayout();
    }

    /// <inheritdoc />
    protected override void OnSizeChanged() => UpdateLayout();

    /// <summary>The start of the first element's leading edge and the gap between elements, by the main-axis rule.</summary>
    internal static (float Start, float Gap) MainAxis(FlexAlign justify, bool horizontal, float length, float sum, int count)
    {
        var free = MathF.Max(length - sum, 0);
        return justify switch
        {
            FlexAlign.FlexStart => (horizontal ? -length / 2 : length / 2, 0),
            FlexAlign.FlexEnd => (horizontal ? (length / 2) - sum : sum - (length / 2), 0),
            FlexAlign.Center => (horizontal ? -sum / 2 : sum / 2, 0),
            FlexAlign.SpaceAround when count > 1 => (horizontal ? (-length / 2) + (free / (2 * count)) : (length / 2) - (free / (2 * count)), free / count),
            FlexAlign.SpaceAround => (horizontal ? -sum / 2 : (length / 2) - (free / 2), 0),
            FlexAlign.SpaceBetween when count >= 2 => (horizontal ? -length / 2 : length / 2, free / (count - 1)),
            FlexAlign.SpaceBetween => (horizontal ? -sum / 2 : length / 2, 0),
            _ => (0, 0),
        };
    }

    private bool AllFixed()
    {
        foreach (var element in _elements)
        {
            if (element.FlexGrow > 0)
                return false;
        }
        return true;
    }

    private void LayOut(bool horizontal)
    {
        var taken = _elements.Where(e => !e.IgnoreLayout).ToList();
        if (taken.Count == 0)
            return;
        var container = Rect.Size;
        var length = horizontal ? container.X : container.Y;
        var across = horizontal ? container.Y : container.X;
        var sum = taken.Sum(e => horizontal ? e.Rect.Size.X : e.Rect.Size.Y);
        var (cursor, gap) = MainAxis(_justifyContent, horizontal, length, sum, taken.Count);
        foreach (var element in taken)
        {
            var rect = element.Rect;
            var size = rect.Size;
            var position = rect.AnchoredPosition;
            if (horizontal)
            {
                position.X = cursor + (size.X / 2);
                cursor += size.X + gap;
            }
            else
            {
                position.Y = cursor - (size.Y / 2);
                cursor -= size.Y + gap;
            }
            rect.AnchoredPosition = position;
            AlignAcross(rect, horizontal, across);
        }
    }

    private void AlignAcross(Rect rect, bool horizontal, float across)
    {
        var size = rect.Size;
        var position = rect.AnchoredPosition;
        var extent = horizontal ? size.Y : size.X;
        float? cross = _alignItems switch
        {
            FlexAlign.Stretch => 0,
            FlexAlign.FlexStart => (extent - across) / 2,
            FlexAlign.FlexEnd => (across - extent) / 2,
            FlexAlign.Center or FlexAlign.SpaceAround or FlexAlign.SpaceBetween => 0,
            _ => null,
        };
        if (_alignItems == FlexAlign.Stretch)
        {
            if (horizontal)
                rect.SetHeight(across);
            else
                rect.SetWidth(across);
        }
        if (cross is not { } value)
            return;
        rect.AnchoredPosition = horizontal ? position with { Y = value } : position with { X = value };
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _dirty = true;
    }
}
