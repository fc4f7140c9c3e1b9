using Patience.Toolkit.Drawing;
using SkiaSharp;

namespace Patience.Game.Theme;

/// <summary>The green felt of the table: lit at the centre, darker at the edges under a soft vignette, with fine grain.</summary>
public sealed class Felt : Graphic
{
    /// <inheritdoc />
    public override bool HitTest(System.Numerics.Vector2 local) => false;

    /// <inheritdoc />
    protected override void DrawContent(GraphicDrawContext context)
    {
        var r = Rect.Area;
        var rect = new SKRect(r.XMin, r.YMin, r.XMax, r.YMax);
        var canvas = context.Canvas;
        var radius = MathF.Max(r.Width, r.Height) * 0.75f;
        using (var paint = context.CreatePaint(SKColors.White))
        {
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(rect.MidX, rect.MidY), radius,
                [context.Resolve(Palette.FeltLight), context.Resolve(Palette.FeltDark)], [0.15f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawRect(rect, paint);
        }

        using (var grain = new SKPaint())
        {
            grain.Shader = SKShader.CreatePerlinNoiseFractalNoise(0.9f, 0.9f, 2, 7);
            grain.BlendMode = SKBlendMode.Overlay;
            grain.Color = SKColors.White.WithAlpha((byte)(24 * context.Alpha));
            canvas.DrawRect(rect, grain);
        }

        using var vignette = new SKPaint();
        vignette.Shader = SKShader.CreateRadialGradient(new SKPoint(rect.MidX, rect.MidY), radius,
            [SKColors.Transparent, new SKColor(0, 0, 0, (byte)(90 * context.Alpha))], [0.6f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRect(rect, vignette);
    }
}
