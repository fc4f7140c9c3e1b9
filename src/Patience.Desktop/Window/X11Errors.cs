using System.Runtime.InteropServices;
using Patience.Toolkit.Hosting;

namespace Patience.Desktop.Window;

/// <summary>
/// Keeps X errors from ending the game. Xlib's own handler prints an error and exits the process at once, with
/// nothing saved and nothing in the log; this one writes the error to the log and lets the frame go on. An error
/// that says the game's own window no longer exists (another program destroyed it) is remembered, so the main loop
/// can end the game as a close of the window would, saving first.
/// </summary>
internal static unsafe partial class X11Errors
{
    private const string LibX11 = "libX11.so.6";
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    // The core protocol's error codes, for the log; an extension's errors come after these.
    private static readonly string[] CoreErrorNames =
    [
        "Success", "BadRequest", "BadValue", "BadWindow", "BadPixmap", "BadAtom", "BadCursor", "BadFont", "BadMatch",
        "BadDrawable", "BadAccess", "BadAlloc", "BadColor", "BadGC", "BadIDChoice", "BadName", "BadLength", "BadImplementation",
    ];

    private static readonly HashSet<(byte Code, byte Request, byte Minor)> Logged = [];
    private static HostLog? _log;
    private static nuint _window;
    private static int _windowGone;
    private static int _count;

    /// <summary>How many X errors have come so far.</summary>
    public static int Count => Volatile.Read(ref _count);

    /// <summary>Writes a warning about the window system to the log the handler writes to.</summary>
    public static void Note(string message) => _log?.Warning(message);

    /// <summary>Whether an X error has shown that the window was destroyed from outside.</summary>
    public static bool WindowGone => Volatile.Read(ref _windowGone) != 0;

    /// <summary>Installs the handler for the process, logging to <paramref name="log"/>; <paramref name="window"/> is the game's X window.</summary>
    public static void Install(HostLog log, nuint window)
    {
        _log = log;
        _window = window;
        _windowGone = 0;
        XSetErrorHandler(&OnError);
    }

    /// <summary>
    /// What the handler does with one error: tells whether it shows the window gone, and logs each kind of error
    /// once (a failing call in every frame would fill the log).
    /// </summary>
    internal static void Report(byte code, byte request, byte minor, nuint resource)
    {
        Interlocked.Increment(ref _count);
        var aboutWindow = resource == _window && _window != 0;
        if (aboutWindow && code is BadWindow or BadDrawable)
        {
            if (Interlocked.Exchange(ref _windowGone, 1) == 0)
                _log?.Warning("[Desktop] The window was destroyed from outside ({0} of request {1}.{2}); quitting", Name(code), request, minor);
            return;
        }
        if (WindowGone && aboutWindow)
            return;
        lock (Logged)
        {
            if (!Logged.Add((code, request, minor)))
                return;
        }
        _log?.Error("[Desktop] X error {0} of request {1}.{2} on resource 0x{3:x}; the game goes on (further ones of this kind are not logged)",
            Name(code), request, minor, (ulong)resource);
    }

    internal static string Name(byte code) => code < CoreErrorNames.Length ? CoreErrorNames[code] : $"extension error {code}";

    /// <summary>Forgets what was logged and the window (for tests).</summary>
    internal static void Reset(HostLog? log, nuint window)
    {
        lock (Logged)
            Logged.Clear();
        _log = log;
        _window = window;
        _windowGone = 0;
        _count = 0;
    }

    // Xlib calls this in place of its own handler; returning goes on with the program.
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static int OnError(IntPtr display, XErrorEvent* error)
    {
        try
        {
            Report(error->ErrorCode, error->RequestCode, error->MinorCode, error->ResourceId);
        }
        catch
        {
            // Nothing may leave a native callback; a failed log line is no reason to end the game.
        }
        return 0;
    }

    [LibraryImport(LibX11)]
    private static partial IntPtr XSetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, XErrorEvent*, int> handler);

    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public IntPtr Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
