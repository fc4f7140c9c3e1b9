namespace Patience.Toolkit.Hosting;

/// <summary>
/// Pause, resume, focus and quit notifications from the host, raised on the main thread. A listener that
/// fails is logged and the others still hear the news, so one fault can't stop the save on quit.
/// </summary>
public sealed class AppLifecycle
{
    private readonly HostLog? _log;

    /// <summary>Creates the notifications; listener failures go to <paramref name="log"/>.</summary>
    public AppLifecycle(HostLog? log = null) => _log = log;

    /// <summary>Whether the application is paused (no focus, or minimised).</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Whether the window has the focus.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Whether quitting has begun.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>Raised with true when the application pauses and false when it resumes.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised with the new focus state.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised once when the application quits; the game saves here.</summary>
    public event Action? Quitting;

    /// <summary>Sets the focus; raises <see cref="FocusChanged"/> when it changes.</summary>
    public void SetFocus(bool hasFocus)
    {
        if (hasFocus == HasFocus)
            return;
        HasFocus = hasFocus;
        Raise(FocusChanged, hasFocus, nameof(FocusChanged));
    }

    /// <summary>Pauses or resumes; raises <see cref="PauseChanged"/> when it changes.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        Raise(PauseChanged, paused, nameof(PauseChanged));
    }

    /// <summary>Starts quitting; only the first call raises <see cref="Quitting"/>.</summary>
    public void Quit()
    {
        if (IsQuitting)
            return;
        IsQuitting = true;
        foreach (var listener in Quitting?.GetInvocationList().Cast<Action>() ?? [])
            Guard(() => listener(), nameof(Quitting));
    }

    private void Raise(Action<bool>? listeners, bool value, string name)
    {
        foreach (var listener in listeners?.GetInvocationList().Cast<Action<bool>>() ?? [])
            Guard(() => listener(value), name);
    }

    private void Guard(Action call, string name)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            _log?.Error("[AppLifecycle] {0} listener failed {1}", name, e);
        }
    }
}
