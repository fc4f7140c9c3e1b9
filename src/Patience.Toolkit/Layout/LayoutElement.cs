using Patience.Toolkit.Scene;

namespace Patience.Toolkit.Layout;

/// <summary>Overrides the sizes a layout reads from an object; a negative value leaves that size alone.</summary>
public sealed class LayoutElement : Component
{
    private bool _ignoreLayout;

    /// <summary>Leaves the object out of its parent's layout.</summary>
    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set
        {
            _ignoreLayout = value;
            Owner.Parent?.RectTransform?.InvalidateLayout();
        }
    }

    /// <summary>The smallest width, or negative.</summary>
    public float MinWidth { get; set; } = -1;

    /// <summary>The smallest height, or negative.</summary>
    public float MinHeight { get; set; } = -1;

    /// <summary>The preferred width, or negative.</summary>
    public float PreferredWidth { get; set; } = -1;

    /// <summary>The preferred height, or negative.</summary>
    public float PreferredHeight { get; set; } = -1;

    /// <summary>The share of leftover width, or negative.</summary>
    public float FlexibleWidth { get; set; } = -1;

    /// <summary>The share of leftover height, or negative.</summary>
    public float FlexibleHeight { get; set; } = -1;

    internal float Min(int axis) => axis == 0 ? MinWidth : MinHeight;

    internal float Preferred(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;

    internal float Flexible(int axis) => axis == 0 ? FlexibleWidth : FlexibleHeight;
}
