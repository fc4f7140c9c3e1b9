using System.Numerics;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Input;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;
using Patience.Toolkit.Widgets;
using SkiaSharp;

namespace Patience.Toolkit.Hosting;

/// <summary>
/// The part of the main loop both hosts share: counts frames and time, keeps the world's screen size in step
/// with the window, hands the bridge's answers to the world's callback stage, and draws into the window.
/// </summary>
public sealed class FrameDriver
{
    /// <summary>The longest step one frame may take, so a stall (a debugger, a slow disk) doesn't jump the game.</summary>
    public const double MaxDelta = 0.1;

    private readonly HostServices _services;
    private readonly Action _deliverAnswers;
    private Vector2 _screenSize;
    private VirtualScreen _drawnFit;
    private SKColor _drawnMargin;
    private long _answersFrame;
    private readonly List<SKRect> _changed = [];
    private readonly List<SKRectI> _parts = [];

    /// <summary>Drives <paramref name="world"/> with the host's services.</summary>
    public FrameDriver(HostServices services, World world)
    {
        _services = services;
        World = world;
        // One delegate for every frame, reading the frame number from a field: a lambda per frame would be garbage.
        _deliverAnswers = () => _services.Bridge.Deliver(_answersFrame);
        SyncScreenSize();
    }

    /// <summary>The world being driven.</summary>
    public World World { get; }

    /// <summary>The number of the next frame.</summary>
    public long Frame { get; private set; }

    /// <summary>Scaled seconds since the start.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the start.</summary>
    public double RealTime { get; private set; }

    /// <summary>The factor by which game time runs against real time.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The input of the last frame run (for tests and diagnostics).</summary>
    public IReadOnlyList<RawInputEvent> LastInput { get; private set; } = [];

    /// <summary>Builds a world over the host's clock, its generator of looks and its log.</summary>
    public static World CreateWorld(HostServices services)
    {
        var log = services.Log;
        return World.Create(new WorldServices(services.Time, services.LooksRandom, message => log.Error("{0}", message)));
    }

    /// <summary>Runs one frame that took <paramref name="realSeconds"/> of real time.</summary>
    public FrameTime RunFrame(double realSeconds, IReadOnlyList<RawInputEvent> input)
    {
        var realDelta = Math.Clamp(realSeconds, 0, MaxDelta);
        var delta = realDelta * TimeScale;
        RealTime += realDelta;
        Time += delta;
        var time = new FrameTime(Frame, Time, (float)delta, RealTime, (float)realDelta);
        var frame = Frame++;
        SyncScreenSize();
        _services.Bridge.BeginFrame(frame);
        _answersFrame = frame;
        World.Post(_deliverAnswers);
        LastInput = input;
        // Keys and typed text go to the focused field first; the pointer events go through the world's hit test.
        KeyboardFocus.Of(World).Deliver(input);
        World.RunFrame(time, input);
        return time;
    }

    /// <summary>
    /// Draws the world into a window: the whole window takes the margin colour, then the world draws
    /// unclipped over the virtual screen's rectangle, so a background larger than the screen runs on into the margins.
    /// </summary>
    public void Draw(SKCanvas canvas, VirtualScreen fit)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        DrawOn(canvas, fit, canvas.Context);
    }

    // The device is the window canvas's: drawn through a recording, the canvas drawn on has none.
    private void DrawOn(SKCanvas canvas, VirtualScreen fit, GRRecordingContext? device)
    {
        _drawnMargin = _services.Screen.MarginColor;
        _drawnFit = fit;
        canvas.Clear(_services.Screen.MarginColor);
        var size = new SKSizeI(fit.Width, fit.Height);
        var target = new DrawTarget(new SKRectI(-fit.OffsetX, -fit.OffsetY, fit.WindowWidth - fit.OffsetX, fit.WindowHeight - fit.OffsetY),
            _drawnMargin, device);
        if (fit.OffsetX == 0 && fit.OffsetY == 0)
        {
            World.Draw(canvas, size, target);
            return;
        }
        // The world sets absolute matrices, so it is recorded at its own origin and played back shifted
        // (a picture's matrices are relative to where it is drawn). The cull rectangle spans the whole
        // window, so what the world draws beyond its screen still shows in the margins.
        using var recorder = new SKPictureRecorder();
        var recording = recorder.BeginRecording(new SKRect(-fit.OffsetX, -fit.OffsetY, fit.WindowWidth - fit.OffsetX, fit.WindowHeight - fit.OffsetY));
        World.Draw(recording, size, target);
        using var picture = recorder.EndRecording();
        canvas.Save();
        canvas.Translate(fit.OffsetX, fit.OffsetY);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    /// <summary>
    /// For a frame left undrawn because nothing of it would show (a splash covers the window): renders ahead the
    /// pictures behind the covering canvas, as <see cref="Draw"/> would.
    /// </summary>
    public void RenderAhead(VirtualScreen fit) => World.RenderAhead(new SKSizeI(fit.Width, fit.Height));

    /// <summary>Whether the world has hidden screens (or what a splash hides) left to draw off-screen.</summary>
    public bool IsPreparing => World.IsPreparing;

    /// <summary>
    /// One frame's share of drawing off-screen what does not show yet, onto <paramref name="canvas"/> (never shown)
    /// at the resolution the window draws at; with <paramref name="renderHere"/> its pictures are rendered on this thread.
    /// </summary>
    public void Prepare(SKCanvas canvas, VirtualScreen fit, bool renderHere = false) =>
        World.Prepare(canvas, new SKSizeI(fit.Width, fit.Height), renderHere);

    /// <summary>
    /// The window pixels that changed since the last <see cref="Draw"/> with the same fit, when only placements
    /// changed; false when the window must be drawn whole. Drawing with <see cref="DrawPart"/> over the last
    /// picture then gives the whole new one.
    /// </summary>
    public bool TryGetDamage(VirtualScreen fit, out SKRectI damage)
    {
        damage = SKRectI.Empty;
        if (!TryGetDamage(fit, _parts))
            return false;
        foreach (var part in _parts)
            damage = damage.IsEmpty ? part : SKRectI.Union(damage, part);
        return true;
    }

    /// <summary>
    /// The window pixels that changed, as <see cref="TryGetDamage(VirtualScreen, out SKRectI)"/>, in a few
    /// rectangles apart from each other (<paramref name="parts"/> is filled), for <see cref="DrawParts"/>.
    /// </summary>
    public bool TryGetDamage(VirtualScreen fit, List<SKRectI> parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        parts.Clear();
        if (fit != _drawnFit || _services.Screen.MarginColor != _drawnMargin
            || !World.TryGetDamage(new SKSizeI(fit.Width, fit.Height), _changed))
        {
            return false;
        }

        var window = new SKRectI(0, 0, fit.WindowWidth, fit.WindowHeight);
        foreach (var changed in _changed)
        {
            var part = SKRectI.Ceiling(changed, outwards: true);
            part.Offset(fit.OffsetX, fit.OffsetY);
            part.Intersect(window);
            if (!part.IsEmpty)
                parts.Add(part);
        }
        return true;
    }

    /// <summary>Draws the window as <see cref="Draw"/> does, inside <paramref name="damage"/> alone.</summary>
    public void DrawPart(SKCanvas canvas, VirtualScreen fit, SKRectI damage)
    {
        var saved = canvas.Save();
        canvas.ClipRect(damage);
        Draw(canvas, fit);
        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// Draws the window as <see cref="Draw"/> does, inside each of <paramref name="parts"/> alone: the world is
    /// recorded once and played back clipped to each part, so far-apart changes leave the still screen between them be.
    /// </summary>
    public void DrawParts(SKCanvas canvas, VirtualScreen fit, IReadOnlyList<SKRectI> parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        if (parts.Count == 1)
        {
            DrawPart(canvas, fit, parts[0]);
            return;
        }
        using var recorder = new SKPictureRecorder();
        DrawOn(recorder.BeginRecording(new SKRect(0, 0, fit.WindowWidth, fit.WindowHeight)), fit, canvas.Context);
        using var picture = recorder.EndRecording();
        foreach (var part in parts)
        {
            var saved = canvas.Save();
            canvas.ClipRect(part);
            canvas.DrawPicture(picture);
            canvas.RestoreToCount(saved);
        }
    }

    private void SyncScreenSize()
    {
        var size = new Vector2(_services.Screen.Width, _services.Screen.Height);
        if (size == _screenSize)
            return;
        _screenSize = size;
        World.SetScreenSize(size);
    }
}
