using System.Numerics;
using Patience.Toolkit.Scene;

namespace Patience.Toolkit.Layout;

/// <summary>
/// Places the children of its rectangle in the layout pass at the end of each frame in which something
/// changed, and reports its own min and preferred sizes to a layout above it.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutController
{
    private Edges _padding;
    private Alignment _childAlignment;

    /// <summary>Space kept free inside the edges.</summary>
    public Edges Padding { get => _padding; set => Set(ref _padding, value); }

    /// <summary>Where the children sit in free space.</summary>
    public Alignment ChildAlignment { get => _childAlignment; set => Set(ref _childAlignment, value); }

    /// <inheritdoc />
    public abstract float GetMinSize(int axis);

    /// <inheritdoc />
    public abstract float GetPreferredSize(int axis);

    /// <inheritdoc />
    public virtual float GetFlexibleSize(int axis) => 0;

    /// <summary>Places the children now.</summary>
    public abstract void ApplyLayout();

    /// <summary>The children that take part, in order.</summary>
    protected List<Rect> LaidOutChildren()
    {
        var result = new List<Rect>();
        foreach (var child in Owner.Children)
        {
            if (LayoutSizes.Takes(child))
            {
                result.Add(child.Rect!);
            }
        }

        return result;
    }

    /// <summary>Places a child by its top-left corner, measured from this rectangle's top-left corner (y down), with a size.</summary>
    protected static void Place(Rect child, Vector2 fromTopLeft, Vector2 size)
    {
        var topLeft = new Vector2(0, 1);
        child.AnchorMin = topLeft;
        child.AnchorMax = topLeft;
        child.SizeDelta = size;
        var pivot = child.Pivot;
        child.AnchoredPosition = new Vector2(fromTopLeft.X + (size.X * pivot.X), -(fromTopLeft.Y + (size.Y * (1 - pivot.Y))));
    }

    /// <summary>Sets a setting and asks for a layout pass.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            World?.MarkLayoutChanged();
        }
    }

    /// <inheritdoc />
    protected override void OnEnable() => World?.MarkLayoutChanged();
}
