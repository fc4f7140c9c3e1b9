using Patience.Toolkit.Hosting;
using Patience.Toolkit.Input;

namespace Patience.Desktop.Window;

/// <summary>
/// Turns window input into the game's raw events in virtual-screen pixels (origin bottom left, y up).
/// The left button is touch 0. A press and release inside one frame are kept as two events, so a very
/// short click still counts, and they count once: a window system may tell a quick click twice over (X with
/// both its input protocols in use, under a window manager that takes the click first), and a second press
/// in the same frame, at the very point of the release a moment before, belongs to that same click.
/// </summary>
internal sealed class InputTranslator(WindowScreen screen)
{
    /// <summary>
    /// A press this soon after a release at the same point, in the same frame, is that click told again. The
    /// repeat comes within a millisecond of it, or a few more when the window system's queue is read slowly on a
    /// busy machine (the event times are those of reading); the quickest double click of a hand takes some seventy.
    /// </summary>
    public const ulong RepeatedClickNanoseconds = 40_000_000;

    private readonly List<RawInputEvent> _events = [];
    private (float X, float Y, ulong Time)? _lastRelease;
    private bool _inRepeat;

    /// <summary>Whether the left button is held.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Takes the events gathered since the last call.</summary>
    public IReadOnlyList<RawInputEvent> Drain()
    {
        _lastRelease = null;
        var events = _events.ToArray();
        _events.Clear();
        return events;
    }

    /// <summary>The left button went down at a window point, at a time in nanoseconds (the window system's event time).</summary>
    public void LeftDown(float x, float y, ulong time)
    {
        if (!IsPressed && IsRepeatOfLastClick(x, y, time))
        {
            _inRepeat = true;
            return;
        }
        IsPressed = true;
        Add(RawInputKind.PointerDown, x, y);
    }

    /// <summary>The left button went up at a window point, at a time in nanoseconds.</summary>
    public void LeftUp(float x, float y, ulong time)
    {
        if (_inRepeat)
        {
            _inRepeat = false;
            return;
        }
        if (!IsPressed)
            return;
        IsPressed = false;
        _lastRelease = (x, y, time);
        Add(RawInputKind.PointerUp, x, y);
    }

    private bool IsRepeatOfLastClick(float x, float y, ulong time) =>
        _lastRelease is var (lastX, lastY, lastTime)
        && lastX == x && lastY == y
        && time >= lastTime && time - lastTime < RepeatedClickNanoseconds;

    /// <summary>The mouse moved to a window point.</summary>
    public void Motion(float x, float y)
    {
        if (_lastRelease is var (lastX, lastY, _) && (lastX != x || lastY != y))
            _lastRelease = null;
        Add(RawInputKind.PointerMove, x, y);
    }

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
        _inRepeat = false;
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
