using SkiaSharp;

namespace Patience.Toolkit.Drawing.Effects;

/// <summary>
/// A slanted band of light over the graphic, only where the graphic is drawn. Animate <see cref="Position"/>
/// from 0 to 1 to sweep it across.
/// </summary>
public sealed class Shine : GraphicEffect
{
    private float _position = 0.5f;
    private float _width = 0.25f;
    private float _angle = 20;
    private SKColor _color = new(255, 255, 255, 160);

    /// <summary>Where the band's centre is, 0 (left of the rectangle) to 1 (right of it).</summary>
    public float Position { get => _position; set => Set(ref _position, value); }

    /// <summary>The band's width as a fraction of the rectangle's width.</summary>
    public float Width { get => _width; set => Set(ref _width, value); }

    /// <summary>The band's slant from vertical, in degrees.</summary>
    public float Angle { get => _angle; set => Set(ref _angle, value); }

    /// <summary>The light's colour at the band's centre.</summary>
    public SKColor Color { get => _color; set => Set(ref _color, value); }

    /// <inheritdoc />
    public override void Apply(GraphicDrawContext context, Graphic graphic, Action<GraphicDrawContext> drawRest)
    {
        var canvas = context.Canvas;
        var r = graphic.Rect.Area;
        var bounds = new SKRect(r.XMin, r.YMin, r.XMax, r.YMax);
        canvas.SaveLayer(bounds, null);
        drawRest(context);
        var sweep = r.Width * (1 + _width);
        var centerX = r.XMin - (r.Width * _width / 2) + (sweep * _position);
        var half = r.Width * _width / 2;
        using var paint = new SKPaint
        {
            BlendMode = SKBlendMode.SrcATop,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(centerX - half, 0),
                new SKPoint(centerX + half, 0),
                [SKColors.Transparent, context.Resolve(_color), SKColors.Transparent],
                SKShaderTileMode.Clamp),
        };
        canvas.Save();
        canvas.RotateDegrees(-_angle, centerX, r.Center.Y);
        var reach = r.Width + r.Height;
        canvas.DrawRect(new SKRect(centerX - half, r.YMin - reach, centerX + half, r.YMax + reach), paint);
        canvas.Restore();
        canvas.Restore();
    }
}
