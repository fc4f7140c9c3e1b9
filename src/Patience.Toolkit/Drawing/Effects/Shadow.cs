using System.Numerics;
using SkiaSharp;

namespace Patience.Toolkit.Drawing.Effects;

/// <summary>Draws a copy of the graphic in one colour, shifted (and optionally blurred), beneath it.</summary>
public sealed class Shadow : GraphicEffect
{
    private SKColor _color = new(0, 0, 0, 128);
    private Vector2 _offset = new(2, -2);
    private float _blur;

    /// <summary>The shadow's colour (its alpha multiplies the graphic's coverage).</summary>
    public SKColor Color { get => _color; set => Set(ref _color, value); }

    /// <summary>The shift in local units (y up).</summary>
    public Vector2 Offset { get => _offset; set => Set(ref _offset, value); }

    /// <summary>The blur radius in local units (0: a sharp copy).</summary>
    public float Blur { get => _blur; set => Set(ref _blur, value); }

    /// <inheritdoc />
    public override void Apply(GraphicDrawContext context, Graphic graphic, Action<GraphicDrawContext> drawRest)
    {
        var canvas = context.Canvas;
        if (_blur > 0)
        {
            using var paint = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(_blur, _blur) };
            canvas.SaveLayer(paint);
        }
        else
        {
            canvas.Save();
        }

        canvas.Translate(_offset.X, _offset.Y);
        drawRest(context with { ColorOverride = _color });
        canvas.Restore();
        drawRest(context);
    }

    private void Set<T>(ref T field, T value)
    {
        field = value;
        MarkChanged();
    }
}
