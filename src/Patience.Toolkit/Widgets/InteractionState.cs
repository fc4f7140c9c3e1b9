namespace Patience.Toolkit.Widgets;

/// <summary>How a control looks right now: the pointer's relation to it, or that it can't be used.</summary>
public enum InteractionState
{
    /// <summary>At rest.</summary>
    Normal,

    /// <summary>The pointer is over it.</summary>
    Hovered,

    /// <summary>Held down by a pointer that is still over it.</summary>
    Pressed,

    /// <summary>Switched off, or inside a group that is not interactable.</summary>
    Disabled,
}
