using Patience.Toolkit.Input;
using Patience.Toolkit.Scene;

namespace Patience.Game.Frame.Components;

/// <summary>Passes a click on its object on to whoever listens; the table background's tap handlers build on it.</summary>
public class ClickListener : Component, IClickHandler
{
    /// <summary>Raised on a click, with the pointer event.</summary>
    public event Action<PointerEvent>? OnClick;

    /// <summary>The click callback of the input system.</summary>
    public virtual void OnPointerClick(PointerEvent e) => OnClick?.Invoke(e);

    void IClickHandler.OnClick(PointerEvent e) => OnPointerClick(e);
}
