namespace Patience.Toolkit.Layout;

/// <summary>Sizes a layout asks of a child, along one axis at a time (0 width, 1 height).</summary>
public interface ILayoutElement
{
    /// <summary>The smallest size the child accepts.</summary>
    float GetMinSize(int axis);

    /// <summary>The size the child would like.</summary>
    float GetPreferredSize(int axis);

    /// <summary>Its share of leftover space (0 takes none).</summary>
    float GetFlexibleSize(int axis);
}
