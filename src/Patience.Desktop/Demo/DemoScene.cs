/*
 * Draws a card under the pointer straight onto the Skia canvas, with no scene objects. RunFrame
 * folds the frame's raw input into a pointer position and a pressed flag, then runs the posted
 * actions; Draw paints from those two fields. NeedsRedraw links the two: input or a resize raises
 * it, and drawing clears it.
 */
using System.Collections.Concurrent;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Input;
using Patience.Toolkit.Timing;
using SkiaSharp;

namespace Patience.Desktop.Demo;

/// <summary>The stand-in scene: a background colour and a rectangle under the pointer, darker while pressed.</summary>
internal sealed class DemoScene : IFrameClient
{
    private const float CardWidthShare = 0.08f;
    private const float CardAspect = 1.4f;
    private static readonly SKColor Felt = SKColor.Parse("#0F5A3C");
    private static readonly SKColor Ivory = SKColor.Parse("#FBF6EA");
    private static readonly SKColor Gold = SKColor.Parse("#E8B64A");

    /// <summary>
    /// Concurrent, so that Post can be called from other threads while the actions themselves run
    /// inside RunFrame.
    /// </summary>
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly HostServices _services;
    private (float X, float Y) _pointer;
    private bool _pressed;

    public DemoScene(HostServices services)
    {
        _services = services;
        _pointer = (services.Screen.Width / 2f, services.Screen.Height / 2f);
        services.Screen.SizeChanged += _ => NeedsRedraw = true;
        services.Lifecycle.Quitting += () => services.Log.Info("[Demo] Quitting");
    }

    /// <inheritdoc/>
    public bool NeedsRedraw { get; private set; } = true;

    /// <inheritdoc/>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <inheritdoc/>
    public void RunFrame(FrameTime time, IReadOnlyList<RawInputEvent> input)
    {
        foreach (var e in input)
        {
            if (e.Kind is RawInputKind.PointerDown or RawInputKind.PointerMove or RawInputKind.PointerUp)
                _pointer = (e.X, e.Y);
            // Only the state after the last event is drawn: a press and release within one frame
            // leave this false, so the gold never shows. A cancel releases the card but leaves it
            // where it was.
            _pressed = e.Kind switch
            {
                RawInputKind.PointerDown => true,
                RawInputKind.PointerUp or RawInputKind.PointerCancel => false,
                _ => _pressed,
            };
            NeedsRedraw = true;
        }
        // An action that posts another has it run in this same loop, not in the next frame.
        while (_posted.TryDequeue(out var action))
            action();
    }

    /// <inheritdoc/>
    public void Draw(SKCanvas canvas, VirtualScreen screen)
    {
        NeedsRedraw = false;
        // The background covers the whole window, so the margins beside the virtual screen continue it.
        canvas.DrawColor(Felt);
        using var paint = new SKPaint { IsAntialias = true, Color = _pressed ? Gold : Ivory };
        // Sized from the longer side, so turning the screen keeps the card's size: 1280×720 and
        // 720×1280 both give about 102 by 143.
        var width = Math.Max(screen.Width, screen.Height) * CardWidthShare;
        var height = width * CardAspect;
        var x = _pointer.X;
        // Pointer positions count up from the bottom while Skia's y counts down from the top: at
        // height 720, a pointer y of 100 is drawn at 620.
        var y = screen.Height - _pointer.Y;
        canvas.DrawRoundRect(SKRect.Create(x - width / 2, y - height / 2, width, height), width * 0.08f, width * 0.08f, paint);
        using var frame = new SKPaint { IsStroke = true, StrokeWidth = 2, Color = Gold.WithAlpha(120) };
        canvas.DrawRect(0.5f, 0.5f, screen.Width - 1, screen.Height - 1, frame);
    }
}
