using Patience.Toolkit.Input;
using Patience.Toolkit.Scene;

namespace Patience.Game.Frame.Components;

/// <summary>A toggle whose click only reports: its state changes only when code writes it.</summary>
public sealed class CustomToggle : Component, IPointerClickHandler
{
    private Action? _onClick;

    /// <summary>The state, written by code only.</summary>
    public bool IsOn { get; set; }

    /// <summary>Sets the click action, replacing the previous one.</summary>
    public void AddClickListener(Action onClick) => _onClick = onClick;

    /// <summary>Clears the click action.</summary>
    public void RemoveClickListener() => _onClick = null;

    /// <inheritdoc />
    public void OnPointerClick(PointerEvent e) => _onClick?.Invoke();
}
