using System.Diagnostics;
using System.Runtime.InteropServices;
using Patience.Desktop.Diagnostics;
using Patience.Desktop.Launch;
using Patience.Desktop.Sound;
using Patience.Desktop.StandIns;
using Patience.Desktop.Window;
using Patience.Game.Persistence.Store;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Hosting;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Patience.Desktop;

/// <summary>
/// The desktop host: one window, its input, the audio device and the main loop at 60 frames a second.
/// Closing the window, SIGINT, SIGTERM and the game's own quit all end through <see cref="AppLifecycle.Quit"/>.
/// </summary>
internal sealed unsafe class DesktopHost : IDisposable
{
    /// <summary>Exit status when another copy holds the data folder.</summary>
    public const int ExitAlreadyRunning = 3;

    /// <summary>Exit status when there is no display to open a window on.</summary>
    public const int ExitNoDisplay = 4;

    /// <summary>Exit status when the data folder can't be written.</summary>
    public const int ExitDataFolderUnwritable = 5;

    /// <summary>Exit status when the game failed while running.</summary>
    public const int ExitFailed = 1;

    /// <summary>Exit status when the save on quit could not be written.</summary>
    public const int ExitSaveFailed = 6;

    private static readonly TimeSpan FrameInterval = TimeSpan.FromSeconds(1.0 / HostServices.TargetFrameRate);

    private readonly SdlWindow _window;
    private readonly WindowScreen _screen;
    private readonly InputTranslator _input;
    private readonly SdlAudioOutput _audio;
    private readonly HostServices _services;
    private readonly FrameLog? _frameLog;
    private readonly bool _quickWin;
    private readonly SelfPlay? _selfPlay;
    private readonly TableReport? _tableReport;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly QuitSignals _signals;
    private readonly string _dataDir;
    private bool _quitRequested;
    private bool _minimized;
    private bool _forceDraw = true;
    // The window pixels the last drawn frame redrew, for the frame log.
    private long _drawnPixels;
    // The parts of the window that changed in a frame drawn in part.
    private readonly List<SKRectI> _damage = [];

    private DesktopHost(SdlWindow window, WindowScreen screen, SdlAudioOutput audio, HostServices services, QuitSignals signals, FrameLog? frameLog, DesktopOptions options)
    {
        _quickWin = options.QuickWin;
        _tableReport = options.TableReport.Length > 0 ? new TableReport(options.TableReport) : null;
        _signals = signals;
        _dataDir = options.DataDir;
        _frameLog = frameLog;
        _selfPlay = options.SelfPlay ? new SelfPlay() : null;
        _window = window;
        _screen = screen;
        _input = new InputTranslator(screen);
        _audio = audio;
        _services = services;
    }

    /// <summary>Runs the game to the end; returns the process's exit status.</summary>
    /// <remarks>
    /// A quit signal that comes before the window opens ends the game at its first frame, through the same save
    /// on quit as one that comes during play.
    /// </remarks>
    public static int Run(DesktopOptions options, QuitSignals signals, Func<IGameApp> createApp)
    {
        // The lock comes first: a second copy must leave the data folder exactly as it found it.
        SingleInstanceLock? instanceLock;
        try
        {
            instanceLock = SingleInstanceLock.TryAcquire(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return DataFolderUnwritable(options.DataDir, e, signals);
        }
        using var _ = instanceLock;
        if (instanceLock is null)
        {
            Console.Error.WriteLine($"Patience is already running with the data folder {options.DataDir}.");
            return ExitAlreadyRunning;
        }
        // The art and save readers ready themselves while the window opens.
        VectorArt.PrepareReader();
        StoreManager.PrepareReader();
        SDL_SetHint("SDL_NO_SIGNAL_HANDLERS", "1");
        SDL_SetHint("SDL_APP_NAME", "Patience");
        // With X's second input protocol as well as its first, a quick click under a window manager that takes
        // clicks first came to the game twice over; the game needs nothing that only the second one gives.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Console.Error.WriteLine($"Patience: no display to open a window on ({SDL_GetError()}).");
            return ExitNoDisplay;
        }
        try
        {
            return RunLocked(options, signals, createApp);
        }
        finally
        {
            SDL_Quit();
        }
    }

    // Playing on would lose the player's progress without a word, so the game says why it can't start, on the
    // terminal and in a message box where there is a display, and touches nothing. Nothing is open yet, so a
    // quit signal while the box waits ends the program there and then, with the same status as closing the box.
    private static int DataFolderUnwritable(string dataDir, Exception e, QuitSignals signals)
    {
        signals.ExitAtOnce(ExitDataFolderUnwritable);
        SystemMessage.Show($"Patience can't write to its data folder {dataDir} ({e.Message}), so it could not save your game. "
            + "Check the folder's permissions and free space, or choose another folder with --data-dir.");
        return ExitDataFolderUnwritable;
    }

    private static int RunLocked(DesktopOptions options, QuitSignals signals, Func<IGameApp> createApp)
    {
        using var log = HostLog.CreateForFile(Path.Combine(options.DataDir, HostLog.FileName));
        log.Info("[Desktop] Starting {0} with data folder {1}", HostServices.Version, options.DataDir);
        using var frameLog = OpenFrameLog(options.FrameLog, log);
        var window = SdlWindow.Open(options.Width, options.Height, out var failure, out var glFailure);
        if (window is null)
        {
            Console.Error.WriteLine($"Patience: could not open a window ({failure}).");
            log.Error("[Desktop] Could not open a window {0}", failure);
            return ExitNoDisplay;
        }
        if (window.X11Window is var xWindow and not 0)
            X11Errors.Install(log, xWindow);
        if (!window.IsAccelerated)
            log.Warning("[Desktop] No OpenGL, drawing in software: {0}", glFailure);
        frameLog?.WindowOpened(() => window.GpuCacheBytes);
        frameLog?.Renderer(window.Renderer);
        var (width, height) = window.Size;
        var screen = new WindowScreen(width, height, window.PixelDensity);
        var audio = SdlAudioOutput.Open(log);
        var services = HostServices.Create(new HostServicesOptions
        {
            Time = TimeProvider.System,
            DataFolder = new DiskDataFolder(options.DataDir),
            PackagedFiles = FolderPackagedFiles.BesideProgram(),
            Log = log,
            Launcher = new SystemProcessLauncher(),
            Screen = screen.Info,
            Audio = audio.Mixer,
            LaunchUrl = options.LaunchUrl,
        });
        using var host = new DesktopHost(window, screen, audio, services, signals, frameLog, options);
        return host.Loop(createApp());
    }

    private static FrameLog? OpenFrameLog(string path, HostLog log)
    {
        if (path.Length == 0)
            return null;
        var frameLog = FrameLog.Open(path, out var failure);
        if (frameLog is null)
            log.Error("[Desktop] Could not write the frame log {0}: {1}", path, failure);
        return frameLog;
    }

    private int Loop(IGameApp app)
    {
        _window.StartTextInput();
        try
        {
            var driver = new FrameDriver(_services, FrameDriver.CreateWorld(_services));
            using var standIns = NativeStandIns.Register(_services, driver.World);
            app.Start(_services, driver.World);
            _frameLog?.Watch(driver.World);
            RunFrames(driver);
        }
        catch (Exception e)
        {
            // Still take the quit path, so the game saves what it can, but say it failed.
            _services.Log.Error("[Desktop] Main loop failed {0}", e);
            Quit();
            return ExitFailed;
        }
        return Quit() ? 0 : ExitSaveFailed;
    }

    private void RunFrames(FrameDriver driver)
    {
        var last = _clock.Elapsed;
        while (!_services.Lifecycle.IsQuitting)
        {
            var frameStart = _clock.Elapsed;
            _frameLog?.BeginFrame();
            PollEvents();
            // A window that another program destroyed ends the game as a close of it does.
            if (_quitRequested || _signals.IsRequested || X11Errors.WindowGone)
                break;
            _forceDraw |= _screen.Settle(frameStart);
            if (_quickWin)
                QuickWin.Check();
            _selfPlay?.Check(frameStart);
            driver.RunFrame((frameStart - last).TotalSeconds, _input.Drain());
            last = frameStart;
            _audio.Pump();
            _tableReport?.Update(frameStart, driver.World, _screen, _window.Size);
            _frameLog?.UpdateDone();
            var drew = DrawIfNeeded(driver);
            // Drawing ahead draws too, though nobody sees it: the frame log counts it as drawing, but no window pixels.
            var prepared = PrepareAhead(driver);
            _frameLog?.EndFrame(drew || prepared, drew ? _drawnPixels : 0, !drew && IsStartingBehindSplash());
            // Set-up takes one step a frame; while it (or a launch link's screen) is made behind the splash, a
            // frame that showed nothing new waits for no one. A dialog over the splash (the consent screen) waits for the player, at the frame rate.
            if (drew || !IsStartingBehindSplash())
                WaitForNextFrame(frameStart);
        }
    }

    // The save on quit is the last chance to keep the session's play: when it fails the player must hear of it
    // (the log may be on the very disk that is full), so it is said on the terminal and the status is not 0.
    private bool Quit()
    {
        _services.Lifecycle.Quit();
        _services.Preferences.Save();
        if (StoreManager.Instance?.LastSaveFailure is { } reason)
        {
            Console.Error.WriteLine($"Patience could not save your game as it quit ({reason}), so the play since its last save is lost. "
                + $"Free some space in its data folder {_dataDir} or check that it can be written.");
            _services.Log.Error("[Desktop] Quit without saving {0}", reason);
            return false;
        }
        _services.Log.Info("[Desktop] Quit");
        return true;
    }

    private bool DrawIfNeeded(FrameDriver driver)
    {
        if (_minimized || (!_forceDraw && !driver.World.NeedsRedraw))
            return false;
        // Set-up builds the screens behind the splash (and a launch link opens its screen there), and none of it
        // shows: the window keeps the splash as drawn, and only the pictures behind are rendered ahead.
        if (!_forceDraw && IsStartingBehindSplash())
        {
            driver.RenderAhead(_screen.Fit);
            return false;
        }
        // A frame in which only placements, tints and fades changed redraws what they covered, over the kept picture.
        if (!_forceDraw && _window.KeepsPicture && driver.TryGetDamage(_screen.Fit, _damage))
        {
            PresentParts(driver);
            _drawnPixels = PixelsOf(_damage);
        }
        else
        {
            Present(driver);
            _drawnPixels = (long)_screen.Fit.WindowWidth * _screen.Fit.WindowHeight;
        }
        _forceDraw = false;
        return true;
    }

    // Screens built ahead, and what the splash hides, are drawn off-screen a few graphics a frame, so that the
    // frame that first shows them has nothing left to render, upload or compile.
    private bool PrepareAhead(FrameDriver driver)
    {
        if (_minimized || !driver.IsPreparing)
        {
            _window.ReleaseOffscreen();
            return false;
        }
        DrawOffscreen(driver);
        return true;
    }

    // Apart from the tests that call them: a drawing lambda's captures are made on entry to the method that
    // holds it, so there they would be garbage in every frame, drawn or not.
    private void DrawOffscreen(FrameDriver driver)
    {
        var fit = _screen.Fit;
        _window.DrawOffscreen(canvas => driver.Prepare(canvas, fit), new SKSizeI(fit.Width, fit.Height));
    }

    private void Present(FrameDriver driver)
    {
        var fit = _screen.Fit;
        _window.Present(canvas => driver.Draw(canvas, fit));
    }

    private void PresentParts(FrameDriver driver)
    {
        var fit = _screen.Fit;
        var parts = _damage;
        _window.PresentParts(canvas => driver.DrawParts(canvas, fit, parts), parts);
    }

    private static long PixelsOf(List<SKRectI> parts)
    {
        var pixels = 0L;
        foreach (var part in parts)
            pixels += (long)part.Width * part.Height;
        return pixels;
    }

    private static bool IsStartingBehindSplash() => Patience.Game.Frame.Launch.Loading.CoversStart;

    private void WaitForNextFrame(TimeSpan frameStart)
    {
        var remaining = frameStart + FrameInterval - _clock.Elapsed;
        if (remaining > TimeSpan.Zero)
            SDL_DelayNS((ulong)(remaining.Ticks * 100));
    }

    private void PollEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
            Handle(ref e);
    }

    private void Handle(ref SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                _quitRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == SDL_BUTTON_LEFT:
                _input.LeftDown(e.button.x, e.button.y, e.button.timestamp);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT:
                _input.LeftUp(e.button.x, e.button.y, e.button.timestamp);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                _input.Motion(e.motion.x, e.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var amount = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y;
                _input.Wheel(amount, e.wheel.mouse_x, e.wheel.mouse_y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when !e.key.repeat:
                _input.Key(KeyMap.Map(e.key.key));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                _input.Text(Marshal.PtrToStringUTF8((IntPtr)e.text.text) ?? "");
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                var (width, height) = _window.Size;
                _screen.Resize(width, height, _window.PixelDensity, _clock.Elapsed);
                _forceDraw = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                _forceDraw = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                _input.Cancel();
                _services.Lifecycle.SetFocus(false);
                _services.Lifecycle.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                _services.Lifecycle.SetFocus(true);
                _services.Lifecycle.SetPaused(_minimized);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                _minimized = true;
                _services.Lifecycle.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                _minimized = false;
                _forceDraw = true;
                _services.Lifecycle.SetPaused(!_services.Lifecycle.HasFocus);
                break;
        }
    }

    /// <summary>Releases the window and the device.</summary>
    public void Dispose()
    {
        _audio.Dispose();
        _window.Dispose();
    }
}
