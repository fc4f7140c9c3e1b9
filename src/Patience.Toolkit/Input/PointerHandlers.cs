namespace Patience.Toolkit.Input;

/// <summary>Told when a pointer is pressed on this object or a child.</summary>
public interface IPressHandler
{
    /// <summary>The pointer went down.</summary>
    void OnPress(PointerEvent e);
}

/// <summary>Told when a pointer pressed on this object is released (anywhere).</summary>
public interface IReleaseHandler
{
    /// <summary>The pointer went up.</summary>
    void OnRelease(PointerEvent e);
}

/// <summary>Told when a press and release on this object did not become a drag.</summary>
public interface IClickHandler
{
    /// <summary>The object was clicked.</summary>
    void OnClick(PointerEvent e);
}

/// <summary>Told when a pointer comes over this object or a child.</summary>
public interface IHoverEnterHandler
{
    /// <summary>The pointer entered.</summary>
    void OnHoverEnter(PointerEvent e);
}

/// <summary>Told when a pointer leaves this object and its children.</summary>
public interface IHoverExitHandler
{
    /// <summary>The pointer left.</summary>
    void OnHoverExit(PointerEvent e);
}

/// <summary>Told when a press on this object moved past the drag threshold.</summary>
public interface IDragStartHandler
{
    /// <summary>A drag began.</summary>
    void OnDragStart(PointerEvent e);
}

/// <summary>Told of every move while this object is dragged.</summary>
public interface IDragHandler
{
    /// <summary>The dragging pointer moved.</summary>
    void OnDrag(PointerEvent e);
}

/// <summary>Told when a drag of this object ends.</summary>
public interface IDragEndHandler
{
    /// <summary>The drag ended.</summary>
    void OnDragEnd(PointerEvent e);
}

/// <summary>Told when the wheel turns over this object.</summary>
public interface IWheelHandler
{
    /// <summary>The wheel turned.</summary>
    void OnWheel(PointerEvent e);
}
