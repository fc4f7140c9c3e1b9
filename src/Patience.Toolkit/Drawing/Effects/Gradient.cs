using SkiaSharp;

namespace Patience.Toolkit.Drawing.Effects;

/// <summary>Multiplies the graphic by a two-colour gradient across its rectangle (bottom to top, or left to right).</summary>
public sealed class Gradient : GraphicEffect
{
    private SKColor _start = SKColors.White;
    private SKColor _end = SKColors.White;
    private bool _horizontal;

    /// <summary>The colour at the bottom (or left).</summary>
    public SKColor Start { get => _start; set => Set(ref _start, value); }

    /// <summary>The colour at the top (or right).</summary>
    public SKColor End { get => _end; set => Set(ref _end, value); }

    /// <summary>Whether the gradient runs left to right instead of bottom to top.</summary>
    public bool Horizontal { get => _horizontal; set => Set(ref _horizontal, value); }

    /// <inheritdoc />
    public override void Apply(GraphicDrawContext context, Graphic graphic, Action<GraphicDrawContext> drawRest)
    {
        var canvas = context.Canvas;
        var r = graphic.Rect.Area;
        var bounds = new SKRect(r.XMin, r.YMin, r.XMax, r.YMax);
        canvas.SaveLayer(bounds, null);
        drawRest(context);
        var to = _horizontal ? new SKPoint(r.XMax, r.YMin) : new SKPoint(r.XMin, r.YMax);
        using var paint = new SKPaint
        {
            BlendMode = SKBlendMode.Modulate,
            Shader = SKShader.CreateLinearGradient(new SKPoint(r.XMin, r.YMin), to, [_start, _end], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(bounds, paint);
        canvas.Restore();
    }
}
