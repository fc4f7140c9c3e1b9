using Patience.Toolkit.Hosting;
using Patience.Toolkit.Input;

namespace Patience.Desktop.Window;

/// <summary>
/// Turns window input into the game's raw events in virtual-screen pixels (origin bottom left, y up).
/// The left button is touch 0. A press and release inside one frame are kept as two events, so a very
/// short click still counts.
/// </summary>
internal sealed class InputTranslator(WindowScreen screen)
{
    private readonly List<RawInputEvent> _events = [];

    /// <summary>Whether the left button is held.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Takes the events gathered since the last call.</summary>
    public IReadOnlyList<RawInputEvent> Drain()
    {
        var events = _events.ToArray();
        _events.Clear();
        return events;
    }

    /// <summary>The left button went down at a window point.</summary>
    public void LeftDown(float x, float y)
    {
        IsPressed = true;
        Add(RawInputKind.PointerDown, x, y);
    }

    /// <summary>The left button went up at a window point.</summary>
    public void LeftUp(float x, float y)
    {
        if (!IsPressed)
            return;
        IsPressed = false;
        Add(RawInputKind.PointerUp, x, y);
    }

    /// <summary>The mouse moved to a window point.</summary>
    public void Motion(float x, float y) => Add(RawInputKind.PointerMove, x, y);

    /// <summary>The wheel turned (up positive) with the mouse at a window point.</summary>
    public void Wheel(float amount, float x, float y)
    {
        var (vx, vy) = screen.ToVirtual(x, y);
        _events.Add(new RawInputEvent(RawInputKind.Wheel, 0, vx, vy, Wheel: amount));
    }

    /// <summary>A key went down.</summary>
    public void Key(InputKey key)
    {
        if (key != InputKey.None)
            _events.Add(new RawInputEvent(RawInputKind.KeyDown, Key: key));
    }

    /// <summary>Text was typed.</summary>
    public void Text(string text)
    {
        if (text.Length > 0)
            _events.Add(new RawInputEvent(RawInputKind.TextInput, Text: text));
    }

    /// <summary>The focus went away: a held press is cancelled rather than left hanging.</summary>
    public void Cancel()
    {
        if (!IsPressed)
            return;
        IsPressed = false;
        _events.Add(new RawInputEvent(RawInputKind.PointerCancel));
    }

    private void Add(RawInputKind kind, float x, float y)
    {
        var (vx, vy) = screen.ToVirtual(x, y);
        _events.Add(new RawInputEvent(kind, 0, vx, vy));
    }
}
