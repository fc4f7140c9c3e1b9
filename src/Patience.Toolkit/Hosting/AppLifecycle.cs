namespace Patience.Toolkit.Hosting;

/// <summary>Pause, resume, focus and quit notifications from the host, raised on the main thread.</summary>
public sealed class AppLifecycle
{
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
        FocusChanged?.Invoke(hasFocus);
    }

    /// <summary>Pauses or resumes; raises <see cref="PauseChanged"/> when it changes.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        PauseChanged?.Invoke(paused);
    }

    /// <summary>Starts quitting; only the first call raises <see cref="Quitting"/>.</summary>
    public void Quit()
    {
        if (IsQuitting)
            return;
        IsQuitting = true;
        Quitting?.Invoke();
    }
}
