namespace Patience.Toolkit.Layout;

/// <summary>
/// A component that sets rectangles in the layout pass at the end of a frame in which something changed.
/// Per object, self controllers (<see cref="ILayoutSelfController"/>) run before the others, then the
/// children's pass follows.
/// </summary>
public interface ILayoutController
{
    /// <summary>Sets the rectangles this component controls.</summary>
    void ApplyLayout();
}

/// <summary>A layout controller that sizes its own rectangle (size fitters, limiters): runs before those that place children.</summary>
public interface ILayoutSelfController : ILayoutController
{
}
