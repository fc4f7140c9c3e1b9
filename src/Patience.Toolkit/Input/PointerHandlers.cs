namespace Patience.Toolkit.Input;

/// <summary>Told when a pointer is pressed on this object or a child.</summary>
public interface IPointerDownHandler
{
    /// <summary>The pointer went down.</summary>
    void OnPointerDown(PointerEvent e);
}

/// <summary>Told when a pointer pressed on this object is released (anywhere).</summary>
public interface IPointerUpHandler
{
    /// <summary>The pointer went up.</summary>
    void OnPointerUp(PointerEvent e);
}

/// <summary>Told when a press and release on this object did not become a drag.</summary>
public interface IPointerClickHandler
{
    /// <summary>The object was clicked.</summary>
    void OnPointerClick(PointerEvent e);
}

/// <summary>Told when a pointer comes over this object or a child.</summary>
public interface IPointerEnterHandler
{
    /// <summary>The pointer entered.</summary>
    void OnPointerEnter(PointerEvent e);
}

/// <summary>Told when a pointer leaves this object and its children.</summary>
public interface IPointerExitHandler
{
    /// <summary>The pointer left.</summary>
    void OnPointerExit(PointerEvent e);
}

/// <summary>Told when a press on this object moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    /// <summary>A drag began.</summary>
    void OnBeginDrag(PointerEvent e);
}

/// <summary>Told of every move while this object is dragged.</summary>
public interface IDragHandler
{
    /// <summary>The dragging pointer moved.</summary>
    void OnDrag(PointerEvent e);
}

/// <summary>Told when a drag of this object ends.</summary>
public interface IEndDragHandler
{
    /// <summary>The drag ended.</summary>
    void OnEndDrag(PointerEvent e);
}

/// <summary>Told when the wheel turns over this object.</summary>
public interface IScrollHandler
{
    /// <summary>The wheel turned.</summary>
    void OnScroll(PointerEvent e);
}
