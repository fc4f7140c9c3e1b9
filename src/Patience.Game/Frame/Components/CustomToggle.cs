using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;

namespace Patience.Game.Frame.Components;

/// <summary>
/// Beside a standard toggle: the toggle no longer flips when clicked, and its click only calls one action,
/// so its state changes only when code writes it.
/// </summary>
public sealed class CustomToggle : Component
{
    private Action? _onClick;
    private Toggle? _toggle;

    /// <summary>The standard toggle beside it (added when the object has none).</summary>
    public Toggle Toggle => _toggle ??= Attach();

    /// <summary>The toggle's state, written by code only.</summary>
    public bool IsOn
    {
        get => Toggle.IsOn;
        set => Toggle.IsOn = value;
    }

    /// <summary>Sets the click action, replacing the previous one.</summary>
    public void AddClickListener(Action onClick) => _onClick = onClick;

    /// <summary>Clears the click action.</summary>
    public void RemoveClickListener() => _onClick = null;

    /// <inheritdoc />
    protected override void OnCreate() => _ = Toggle;

    private Toggle Attach()
    {
        var toggle = Owner.GetComponent<Toggle>() ?? Owner.AddComponent<Toggle>();
        toggle.FlipsOnClick = false;
        toggle.Clicked += () => _onClick?.Invoke();
        return toggle;
    }
}
