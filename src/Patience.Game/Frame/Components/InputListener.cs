using Patience.Toolkit.Input;
using Patience.Toolkit.Scene;

namespace Patience.Game.Frame.Components;

/// <summary>
/// Passes every pointer event on its object on to whoever listens: click, press, release, hover in and out,
/// and the three steps of a drag. Card views build their input on it.
/// </summary>
public class InputListener : Component, IClickHandler, IPressHandler, IReleaseHandler, IHoverEnterHandler, IHoverExitHandler,
    IDragStartHandler, IDragHandler, IDragEndHandler
{
    /// <summary>A press and release that did not become a drag.</summary>
    public event Action<PointerEvent>? OnClick;

    /// <summary>The pointer was released.</summary>
    public event Action<PointerEvent>? OnUp;

    /// <summary>The pointer went down.</summary>
    public event Action<PointerEvent>? OnDown;

    /// <summary>The pointer came over the object.</summary>
    public event Action<PointerEvent>? OnEnter;

    /// <summary>The pointer left the object.</summary>
    public event Action<PointerEvent>? OnExit;

    /// <summary>A drag began.</summary>
    public event Action<PointerEvent>? OnDragBegin;

    /// <summary>The dragging pointer moved.</summary>
    public event Action<PointerEvent>? OnDragging;

    /// <summary>The drag ended.</summary>
    public event Action<PointerEvent>? OnDragEnd;

    /// <summary>Forgets every listener of all eight events (a pooled object is rewired by its next owner).</summary>
    public void ClearListeners()
    {
        OnClick = null;
        OnUp = null;
        OnDown = null;
        OnEnter = null;
        OnExit = null;
        OnDragBegin = null;
        OnDragging = null;
        OnDragEnd = null;
    }

    /// <summary>Click callback.</summary>
    public virtual void OnPointerClick(PointerEvent e) => OnClick?.Invoke(e);

    /// <summary>Release callback.</summary>
    public virtual void OnPointerUp(PointerEvent e) => OnUp?.Invoke(e);

    /// <summary>Press callback.</summary>
    public virtual void OnPointerDown(PointerEvent e) => OnDown?.Invoke(e);

    /// <summary>Hover-in callback.</summary>
    public virtual void OnPointerEnter(PointerEvent e) => OnEnter?.Invoke(e);

    /// <summary>Hover-out callback.</summary>
    public virtual void OnPointerExit(PointerEvent e) => OnExit?.Invoke(e);

    /// <summary>Drag-start callback.</summary>
    public virtual void OnBeginDrag(PointerEvent e) => OnDragBegin?.Invoke(e);

    /// <summary>Drag-move callback.</summary>
    public virtual void OnDrag(PointerEvent e) => OnDragging?.Invoke(e);

    /// <summary>Drag-end callback.</summary>
    public virtual void OnEndDrag(PointerEvent e) => OnDragEnd?.Invoke(e);

    void IClickHandler.OnClick(PointerEvent e) => OnPointerClick(e);

    void IReleaseHandler.OnRelease(PointerEvent e) => OnPointerUp(e);

    void IPressHandler.OnPress(PointerEvent e) => OnPointerDown(e);

    void IHoverEnterHandler.OnHoverEnter(PointerEvent e) => OnPointerEnter(e);

    void IHoverExitHandler.OnHoverExit(PointerEvent e) => OnPointerExit(e);

    void IDragStartHandler.OnDragStart(PointerEvent e) => OnBeginDrag(e);

    void IDragHandler.OnDrag(PointerEvent e) => OnDrag(e);

    void IDragEndHandler.OnDragEnd(PointerEvent e) => OnEndDrag(e);
}
