using Patience.Game.Frame.Utils;
using Patience.Toolkit.Input;

namespace Patience.Game.Frame.Launch;

/// <summary>
/// Start-up settings and the start-up clock: a background thread adds 10 to <see cref="LoadTime"/> every
/// 10 ms while start-up runs, and not while the application is paused.
/// </summary>
public static class LauncherDefine
{
    /// <summary>Milliseconds added by one count.</summary>
    public const int CountStep = 10;

    /// <summary>The frame rate of a high-end device (every desktop).</summary>
    public const int HighFrameRate = 60;

    /// <summary>The frame rate of any other device.</summary>
    public const int LowFrameRate = 30;

    private static readonly TimeSpan CountInterval = TimeSpan.FromMilliseconds(CountStep);

    // Plain fields shared with the counting thread: it reads both flags anew on each pass, and only it
    // changes the count while it runs.
    private static volatile bool _threadRun;
    private static volatile bool _threadPause;
    private static int _loadTime;
    private static Thread? _thread;

    /// <summary>Milliseconds of start-up counted so far, in steps of 10.</summary>
    public static int LoadTime => Volatile.Read(ref _loadTime);

    /// <summary>Whether the counting thread runs.</summary>
    public static bool IsCounting => _threadRun;

    /// <summary>Whether the count is paused (the application is paused).</summary>
    public static bool IsPaused => _threadPause;

    /// <summary>Always false: the game ships without its debug mode.</summary>
    public static bool DebugMode => false;

    /// <summary>The frame rate chosen by <see cref="SetGraphic"/>.</summary>
    public static int TargetFrameRate { get; private set; } = HighFrameRate;

    /// <summary>Zeroes the count and starts the counting thread.</summary>
    public static void StarTimeThread() => StartCounting(startThread: true);

    /// <summary>Zeroes the count and marks counting as running without a thread; the caller counts with <see cref="CountOnce"/>.</summary>
    internal static void StartCounting(bool startThread)
    {
        StopTimeThread();
        Volatile.Write(ref _loadTime, 0);
        _threadPause = false;
        _threadRun = true;
        if (!startThread)
            return;
        _thread = new Thread(CountLoop) { IsBackground = true, Name = "LoadTime" };
        _thread.Start();
    }

    /// <summary>Stops the counting thread at its next check; the count keeps its value.</summary>
    public static void StopTimeThread()
    {
        _threadRun = false;
        _thread = null;
    }

    /// <summary>Pauses or resumes the count, with the application.</summary>
    public static void SetPause(bool paused) => _threadPause = paused;

    /// <summary>One pass of the counting loop: adds 10 unless paused.</summary>
    internal static void CountOnce()
    {
        if (_threadRun && !_threadPause)
            Interlocked.Add(ref _loadTime, CountStep);
    }

    /// <summary>
    /// Graphics settings for the device level: 60 frames a second on a high-end device, else 30. The
    /// desktop always counts as high-end and its host paces the loop itself.
    /// </summary>
    public static void SetGraphic(bool isHighLevel)
    {
        D.Log?.Info("[Launcher] DeviceLevel={0}", isHighLevel ? "Height" : "Low");
        TargetFrameRate = isHighLevel ? HighFrameRate : LowFrameRate;
    }

    /// <summary>
    /// The drag threshold. A touch screen would take 5 % of the smaller screen side; a mouse is far more precise, so the
    /// desktop keeps the toolkit's few pixels.
    /// </summary>
    public static void SetPixelDragThreshold(EventSystem input)
    {
        ArgumentNullException.ThrowIfNull(input);
        input.DragThreshold = EventSystem.DefaultDragThreshold;
    }

    /// <summary>Stops the thread and zeroes the count and the flags.</summary>
    internal static void Reset()
    {
        StopTimeThread();
        _threadPause = false;
        Volatile.Write(ref _loadTime, 0);
        TargetFrameRate = HighFrameRate;
    }

    private static void CountLoop()
    {
        while (_threadRun)
        {
            CountOnce();
            Thread.Sleep(CountInterval);
        }
    }
}
