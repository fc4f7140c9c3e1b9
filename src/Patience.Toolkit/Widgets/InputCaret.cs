using Patience.Toolkit.Drawing;
using Patience.Toolkit.Timing;
using SkiaSharp;

namespace Patience.Toolkit.Widgets;

/// <summary>
/// Draws the blinking caret of a focused input field over its text. It sits on an object that covers the
/// text's rectangle exactly (the input field makes one).
/// </summary>
public sealed class InputCaret : Graphic
{
    /// <summary>Seconds the caret stays shown, then hidden.</summary>
    public const float BlinkSeconds = 0.53f;

    private float _clock;
    private bool _shown = true;

    /// <summary>The field whose caret this is.</summary>
    public InputField? Field { get; internal set; }

    /// <summary>The caret's width in canvas units.</summary>
    public float Width { get; set; } = 3;

    /// <summary>Starts a blink cycle with the caret shown (after every edit or move).</summary>
    public void Restart()
    {
        _clock = 0;
        _shown = true;
        MarkChanged();
    }

    /// <inheritdoc />
    public override bool HitTest(System.Numerics.Vector2 local) => false;

    /// <inheritdoc />
    protected override void OnUpdate(FrameTime time)
    {
        if (Field is not { IsFocused: true })
        {
            return;
        }

        _clock += time.RealDelta;
        if (_clock >= BlinkSeconds)
        {
            _clock -= BlinkSeconds;
            _shown = !_shown;
            MarkChanged();
        }
    }

    /// <inheritdoc />
    protected internal override void DrawContent(GraphicDrawContext context)
    {
        if (!_shown || Field is not { IsFocused: true, TextView: { } text } field)
        {
            return;
        }

        var (top, height) = field.CaretBox();
        var rect = Rect.Area;
        using var paint = context.CreatePaint(Color);
        // The layout measures from the top-left corner with y down; this rectangle is y up.
        var x = rect.XMin + top.X;
        var y = rect.YMax - top.Y;
        context.Canvas.DrawRect(new SKRect(x - (Width / 2), y - height, x + (Width / 2), y), paint);
        _ = text;
    }
}
