/*
 * Strokes one rounded rectangle twice, first wide and blurred, then thin and sharp, and reports no
 * hit at any point.
 */
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using SkiaSharp;

namespace Patience.Game.TableView.Hint;

/// <summary>The hint's highlight: a glowing gold outline round the cards.</summary>
public sealed class TipFrame : Graphic
{
    /// <inheritdoc />
    public override bool HitTest(System.Numerics.Vector2 local) => false;

    /// <inheritdoc />
    protected override void DrawContent(GraphicDrawContext context)
    {
        var r = Rect.Area;
        // The inset of 6 is half the glow's stroke width of 12, so the unblurred stroke ends at
        // the area's edge and only blur spreads beyond.
        var rect = new SKRect(r.XMin + 6, r.YMin + 6, r.XMax - 6, r.YMax - 6);
        using var glow = context.CreatePaint(Palette.Gold.WithAlpha(110));
        glow.IsAntialias = true;
        glow.Style = SKPaintStyle.Stroke;
        glow.StrokeWidth = 12;
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        context.Canvas.DrawRoundRect(rect, 16, 16, glow);
        // Drawn after the glow, so the sharp line stays on top.
        using var line = context.CreatePaint(Palette.Gold);
        line.IsAntialias = true;
        line.Style = SKPaintStyle.Stroke;
        line.StrokeWidth = 5;
        context.Canvas.DrawRoundRect(rect, 16, 16, line);
    }
}
