namespace Patience.Toolkit.Input;

/// <summary>What happened to a pointer, a key or the text entry.</summary>
public enum RawInputKind
{
    /// <summary>A pointer was pressed.</summary>
    PointerDown,

    /// <summary>A pointer moved, pressed or not.</summary>
    PointerMove,

    /// <summary>A pointer was released.</summary>
    PointerUp,

    /// <summary>A pressed pointer was taken away without a release (focus lost).</summary>
    PointerCancel,

    /// <summary>The wheel turned; <see cref="RawInputEvent.Wheel"/> holds the amount, up positive.</summary>
    Wheel,

    /// <summary>A key went down; <see cref="RawInputEvent.Key"/> names it.</summary>
    KeyDown,

    /// <summary>Text was typed; <see cref="RawInputEvent.Text"/> holds it.</summary>
    TextInput,
}

/// <summary>Keys the game reacts to.</summary>
public enum InputKey
{
    /// <summary>Any other key.</summary>
    None,

    /// <summary>The back key.</summary>
    Escape,

    /// <summary>Confirms a text entry.</summary>
    Enter,

    /// <summary>Deletes the character before the caret.</summary>
    Backspace,

    /// <summary>Deletes the character after the caret.</summary>
    Delete,

    /// <summary>Moves the caret left.</summary>
    Left,

    /// <summary>Moves the caret right.</summary>
    Right,

    /// <summary>Moves the caret up a line.</summary>
    Up,

    /// <summary>Moves the caret down a line.</summary>
    Down,

    /// <summary>Moves the caret to the line's start.</summary>
    Home,

    /// <summary>Moves the caret to the line's end.</summary>
    End,
}

/// <summary>
/// One input event as a host delivers it. Positions are in virtual-screen pixels with the origin at the
/// bottom left and y pointing up; the host has already removed the window's margins and scaling.
/// </summary>
public readonly record struct RawInputEvent(
    RawInputKind Kind,
    int PointerId = 0,
    float X = 0,
    float Y = 0,
    float Wheel = 0,
    InputKey Key = InputKey.None,
    string? Text = null);
