using Patience.Toolkit.Input;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;

namespace Patience.Toolkit.Widgets;

/// <summary>
/// The shared core of controls: an interactable switch (also honouring canvas groups above) and a visual state
/// driven by the pointer. A press that turns into a drag, is cancelled, or outlives the control's being
/// switched off releases without acting.
/// </summary>
public abstract class Interactable : Component, IPressHandler, IReleaseHandler, IHoverEnterHandler, IHoverExitHandler
{
    private bool _interactable = true;
    private bool _hovered;
    private PointerEvent? _press;
    private InteractionState _state;

    /// <summary>Told whenever <see cref="State"/> changes.</summary>
    public event Action<InteractionState>? StateChanged;

    /// <summary>The control's own switch; a press in progress is dropped when it goes off.</summary>
    public bool IsInteractable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
            {
                return;
            }

            _interactable = value;
            if (!value)
            {
                _press = null;
            }

            RefreshState();
        }
    }

    /// <summary>Whether the control takes input now: its switch, its liveness and every canvas group above it.</summary>
    public bool CanInteract => _interactable && IsActiveAndEnabled && FadeGroup.IsInteractable(Owner);

    /// <summary>How the control should look now.</summary>
    public InteractionState State => _state;

    /// <summary>Whether a pointer holds the control down (a drag included).</summary>
    public bool IsHeld => _press is { IsPressed: true };

    /// <summary>The pointer holding the control down, or null.</summary>
    protected PointerEvent? Press => _press;

    /// <summary>Whether a drag of the held pointer keeps the pressed look (sliders) or drops it (buttons).</summary>
    protected virtual bool StaysPressedWhileDragging => false;

    /// <inheritdoc />
    public virtual void OnPress(PointerEvent e)
    {
        if (!CanInteract)
        {
            return;
        }

        _press = e;
        OnPressed(e);
        RefreshState();
    }

    /// <inheritdoc />
    public virtual void OnRelease(PointerEvent e)
    {
        if (_press != e)
        {
            return;
        }

        _press = null;
        OnReleased(e);
        RefreshState();
    }

    /// <inheritdoc />
    public void OnHoverEnter(PointerEvent e)
    {
        _hovered = true;
        RefreshState();
    }

    /// <inheritdoc />
    public void OnHoverExit(PointerEvent e)
    {
        _hovered = false;
        RefreshState();
    }

    /// <summary>Called when a pointer starts holding the control.</summary>
    protected virtual void OnPressed(PointerEvent e)
    {
    }

    /// <summary>Called when the holding pointer lets go (released or cancelled).</summary>
    protected virtual void OnReleased(PointerEvent e)
    {
    }

    /// <summary>Called after <see cref="State"/> changed, before <see cref="StateChanged"/> is raised.</summary>
    protected virtual void OnStateChanged(InteractionState state)
    {
    }

    /// <inheritdoc />
    protected override void OnEnable() => RefreshState();

    /// <inheritdoc />
    protected override void OnUpdate(FrameTime time)
    {
        // Groups above and drags change the look without telling the control.
        if (_press is { IsPressed: false })
        {
            _press = null;
        }

        RefreshState();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _press = null;
        _hovered = false;
        RefreshState();
    }

    /// <summary>Works the state out again and announces a change.</summary>
    protected void RefreshState()
    {
        var state = ComputeState();
        if (state == _state)
        {
            return;
        }

        _state = state;
        MarkChanged();
        OnStateChanged(state);
        StateChanged?.Invoke(state);
    }

    private InteractionState ComputeState()
    {
        if (!CanInteract)
        {
            return InteractionState.Disabled;
        }

        if (_press is { IsPressed: true } press && (_hovered || StaysPressedWhileDragging) && (!press.IsDragging || StaysPressedWhileDragging))
        {
            return InteractionState.Pressed;
        }

        return _hovered && _press is null ? InteractionState.Hovered : InteractionState.Normal;
    }
}
