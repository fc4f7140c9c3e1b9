using Patience.Toolkit.Scene;

namespace Patience.Toolkit.Layout;

/// <summary>What a size fitter sets an axis to.</summary>
public enum FitMode
{
    /// <summary>Leaves the axis alone.</summary>
    Unconstrained,

    /// <summary>The object's minimum size.</summary>
    MinSize,

    /// <summary>The object's preferred size.</summary>
    PreferredSize,
}

/// <summary>Sizes its own rectangle to its content (a group's or a text's preferred size) in the layout pass.</summary>
public sealed class SizeFitter : Component, ILayoutSelfController
{
    private FitMode _horizontal;
    private FitMode _vertical;

    /// <summary>What the width follows.</summary>
    public FitMode HorizontalFit
    {
        get => _horizontal;
        set
        {
            _horizontal = value;
            World?.MarkLayoutChanged();
        }
    }

    /// <summary>What the height follows.</summary>
    public FitMode VerticalFit
    {
        get => _vertical;
        set
        {
            _vertical = value;
            World?.MarkLayoutChanged();
        }
    }

    /// <summary>Sets the fitted axes now.</summary>
    public void ApplyLayout()
    {
        var rect = Rect;
        var size = rect.Size;
        var width = Fitted(_horizontal, 0, size.X);
        var height = Fitted(_vertical, 1, size.Y);
        if (width != size.X || height != size.Y)
        {
            rect.SetSize(new System.Numerics.Vector2(width, height));
        }
    }

    private float Fitted(FitMode mode, int axis, float current) => mode switch
    {
        FitMode.MinSize => LayoutSizes.Min(Owner, axis),
        FitMode.PreferredSize => LayoutSizes.Preferred(Owner, axis),
        _ => current,
    };
}
