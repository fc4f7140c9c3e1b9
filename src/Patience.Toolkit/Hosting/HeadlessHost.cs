using Patience.Toolkit.Input;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;
using SkiaSharp;

namespace Patience.Toolkit.Hosting;

/// <summary>
/// Runs the game without a window: frames are stepped by hand, pointer and key events are scripted, and a
/// picture is drawn on request. Screen points are virtual-screen pixels with the origin at the bottom left.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The step of one frame at the target frame rate.</summary>
    public const double FrameSeconds = 1.0 / HostServices.TargetFrameRate;

    /// <summary>Graphics drawn ahead off-screen in a frame here, about what the window's share of time draws.</summary>
    public const int GraphicsAheadPerFrame = 12;

    private readonly List<RawInputEvent> _input = [];
    private readonly HeadlessOptions _options;
    private readonly string? _tempFolder;
    private TimeSpan _elapsed;
    private double _elapsedSeconds;
    private bool _pressed;
    private long _graphicsCharged;

    private HeadlessHost(HeadlessOptions options, HostServices services, WindowScreen window, string? tempFolder)
    {
        _options = options;
        Services = services;
        Window = window;
        _tempFolder = tempFolder;
        Driver = new FrameDriver(services, FrameDriver.CreateWorld(services));
        // The window measures its off-screen drawing by the clock; here every read of it charges one graphic's
        // share, so that a run takes the same frames every time.
        Driver.World.SetOffscreenBudget(TimeSpan.FromTicks(GraphicsAheadPerFrame), () => TimeSpan.FromTicks(++_graphicsCharged));
    }

    /// <summary>The services the game gets.</summary>
    public HostServices Services { get; }

    /// <summary>The pretend window and its virtual screen.</summary>
    public WindowScreen Window { get; }

    /// <summary>The frame driver.</summary>
    public FrameDriver Driver { get; }

    /// <summary>The world the game runs in.</summary>
    public World World => Driver.World;

    /// <summary>The log's most recent lines.</summary>
    public IReadOnlyList<LogEntry> LogLines => Services.Log.Recent;

    /// <summary>Builds a headless host.</summary>
    public static HeadlessHost Create(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        var temp = options.DataFolder is null && options.Folder is null
            ? Directory.CreateTempSubdirectory("patience-headless-").FullName
            : null;
        var folder = options.Folder ?? new DiskDataFolder(options.DataFolder ?? temp!);
        var log = HostLog.CreateInMemory(options.Time);
        var window = new WindowScreen(options.Width, options.Height, options.PixelDensity);
        var services = HostServices.Create(new HostServicesOptions
        {
            Time = options.Time,
            Seed = options.Seed,
            DataFolder = folder,
            PackagedFiles = options.PackagedFiles ?? FolderPackagedFiles.BesideProgram(),
            Log = log,
            Launcher = options.Launcher ?? new RecordingProcessLauncher(),
            Screen = window.Info,
            LaunchUrl = options.LaunchUrl,
            SettingsFolder = options.SettingsFolder,
        });
        return new HeadlessHost(options, services, window, temp);
    }

    /// <summary>Starts a program in the host's world.</summary>
    public void Start(IGameApp app) => app.Start(Services, World);

    /// <summary>Runs one frame of <paramref name="seconds"/> with the input queued since the last frame.</summary>
    public FrameTime Step(double seconds = FrameSeconds)
    {
        // Step the clock by whole ticks of the running total, so thousands of 1/60 s frames don't drift.
        _elapsedSeconds += seconds;
        var elapsed = TimeSpan.FromTicks((long)Math.Round(_elapsedSeconds * TimeSpan.TicksPerSecond));
        var step = elapsed - _elapsed;
        _elapsed = elapsed;
        _options.AdvanceTime?.Invoke(step);
        Window.Settle(_elapsed);
        var input = _input.ToArray();
        _input.Clear();
        var time = Driver.RunFrame(seconds, input);
        PrepareAhead();
        return time;
    }

    // As the window does after each frame; nothing is shown here, so the canvas draws nothing at all. The pictures
    // are rendered in the frame, not on the thread pool, so that a run takes the same frames every time.
    private void PrepareAhead()
    {
        if (!Driver.IsPreparing)
            return;
        var fit = Window.Fit;
        using var canvas = new SKNoDrawCanvas(fit.Width, fit.Height);
        Driver.Prepare(canvas, fit, renderHere: true);
    }

    /// <summary>Runs frames at the target rate until <paramref name="seconds"/> have passed.</summary>
    public void RunFor(double seconds)
    {
        var frames = Math.Max(1, (int)Math.Ceiling(seconds / FrameSeconds - 1e-9));
        for (var i = 0; i < frames; i++)
            Step();
    }

    /// <summary>Presses touch 0 at a screen point.</summary>
    public void Press(float x, float y)
    {
        _pressed = true;
        Queue(RawInputKind.PointerDown, x, y);
    }

    /// <summary>Moves the pointer to a screen point.</summary>
    public void Move(float x, float y) => Queue(RawInputKind.PointerMove, x, y);

    /// <summary>Releases touch 0 at a screen point.</summary>
    public void Release(float x, float y)
    {
        _pressed = false;
        Queue(RawInputKind.PointerUp, x, y);
    }

    /// <summary>Presses and releases at a screen point within one frame, then runs that frame.</summary>
    public void Click(float x, float y)
    {
        Press(x, y);
        Release(x, y);
        Step();
    }

    /// <summary>Presses at the first point, moves through the others one frame each, and releases at the last.</summary>
    public void Drag(IReadOnlyList<(float X, float Y)> path)
    {
        if (path.Count == 0)
            return;
        Press(path[0].X, path[0].Y);
        Step();
        for (var i = 1; i < path.Count; i++)
        {
            Move(path[i].X, path[i].Y);
            Step();
        }
        Release(path[^1].X, path[^1].Y);
        Step();
    }

    /// <summary>Turns the wheel by <paramref name="amount"/> notches (up positive) at a screen point.</summary>
    public void Wheel(float x, float y, float amount) =>
        _input.Add(new RawInputEvent(RawInputKind.Wheel, 0, x, y, Wheel: amount));

    /// <summary>Presses a key.</summary>
    public void PressKey(InputKey key) => _input.Add(new RawInputEvent(RawInputKind.KeyDown, Key: key));

    /// <summary>Types text as the keyboard would, into the field that has the focus.</summary>
    public void TypeText(string text) => _input.Add(new RawInputEvent(RawInputKind.TextInput, Text: text));

    /// <summary>Takes the focus away: a pressed pointer is cancelled and the game pauses.</summary>
    public void LoseFocus()
    {
        if (_pressed)
        {
            _pressed = false;
            _input.Add(new RawInputEvent(RawInputKind.PointerCancel));
        }
        Services.Lifecycle.SetFocus(false);
        Services.Lifecycle.SetPaused(true);
    }

    /// <summary>Gives the focus back: the game resumes.</summary>
    public void GainFocus()
    {
        Services.Lifecycle.SetFocus(true);
        Services.Lifecycle.SetPaused(false);
    }

    /// <summary>Resizes the pretend window; an orientation change counts once the window has settled.</summary>
    public void Resize(int width, int height) => Window.Resize(width, height, Services.Screen.PixelDensity, _elapsed);

    /// <summary>Turns the pretend window a quarter and runs frames until the new orientation has settled.</summary>
    public void Rotate()
    {
        var fit = Window.Fit;
        var density = Services.Screen.PixelDensity;
        Resize((int)Math.Round(fit.WindowHeight / density), (int)Math.Round(fit.WindowWidth / density));
        RunFor(WindowScreen.SettleTime.TotalSeconds + FrameSeconds);
    }

    /// <summary>Quits as the window's close button would: the game hears it and saves.</summary>
    public void Quit() => Services.Lifecycle.Quit();

    /// <summary>Draws the current frame into a new bitmap of the virtual screen's size.</summary>
    public SKBitmap Capture()
    {
        var fit = Window.Fit;
        var bitmap = new SKBitmap(fit.Width, fit.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        Driver.Draw(canvas, fit with { WindowWidth = fit.Width, WindowHeight = fit.Height, OffsetX = 0, OffsetY = 0 });
        canvas.Flush();
        return bitmap;
    }

    /// <summary>Draws the current frame and writes it as a PNG file.</summary>
    public void SavePng(string path)
    {
        using var bitmap = Capture();
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>Deletes the temporary data folder.</summary>
    public void Dispose()
    {
        Services.Log.Dispose();
        if (_tempFolder is null)
            return;
        try
        {
            Directory.Delete(_tempFolder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temporary-file cleaning.
        }
    }

    private void Queue(RawInputKind kind, float x, float y) => _input.Add(new RawInputEvent(kind, 0, x, y));
}
