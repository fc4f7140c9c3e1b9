using Patience.Toolkit.Input;

namespace Patience.Toolkit.Widgets;

/// <summary>
/// A control that is clicked: a press and release over it that did not become a drag, while it is
/// interactable. Its look follows <see cref="Interactable.State"/>.
/// </summary>
public sealed class Button : Interactable, IClickHandler
{
    private bool _armed;

    /// <summary>Told when the button is clicked.</summary>
    public event Action? Clicked;

    /// <summary>Clicks the button from code (as a player would, only while it can be used).</summary>
    public void Click()
    {
        if (CanInteract)
        {
            Clicked?.Invoke();
        }
    }

    /// <summary>Drops every click handler.</summary>
    public void ClearClicked() => Clicked = null;

    /// <inheritdoc />
    public void OnClick(PointerEvent e)
    {
        if (!_armed)
        {
            return;
        }

        _armed = false;
        Click();
    }

    /// <inheritdoc />
    public override void OnPress(PointerEvent e)
    {
        // Every press starts unarmed, also one that came while the button could not be used.
        _armed = false;
        base.OnPress(e);
    }

    /// <inheritdoc />
    protected override void OnReleased(PointerEvent e) => _armed = CanInteract && !e.IsDragging;

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _armed = false;
        base.OnDisable();
    }
}
