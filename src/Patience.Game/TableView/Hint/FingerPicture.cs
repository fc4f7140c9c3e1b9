/*
 * Draws a hand from one closed outline, given in fractions of the component's rectangle and
 * painted three times: blurred shadow, fill, then stroke. The shape scales with the rectangle,
 * while the shadow offset, blur and line width stay fixed. It takes no pointer hits.
 */
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using SkiaSharp;

namespace Patience.Game.TableView.Hint;

/// <summary>A pointing hand: an ivory fingertip and palm with an ink outline, the fingertip at the top left.</summary>
public sealed class FingerPicture : Graphic
{
    /// <inheritdoc />
    public override bool HitTest(System.Numerics.Vector2 local) => false;

    /// <inheritdoc />
    protected override void DrawContent(GraphicDrawContext context)
    {
        var r = Rect.Area;
        float X(float u) => r.XMin + (u * r.Width);
        // The y axis points up, so v = 0 is the bottom edge: in a rectangle 140 high that starts
        // at 0, Y(0.98) is 137.2, near the top, where the fingertip lies.
        float Y(float v) => r.YMin + (v * r.Height);
        var pathB = new SKPathBuilder();
        pathB.MoveTo(X(0.18f), Y(0.98f));
        pathB.CubicTo(X(0.06f), Y(0.98f), X(0.06f), Y(0.86f), X(0.1f), Y(0.8f));
        pathB.LineTo(X(0.26f), Y(0.42f));
        pathB.CubicTo(X(0.3f), Y(0.2f), X(0.5f), Y(0.02f), X(0.72f), Y(0.02f));
        pathB.CubicTo(X(0.96f), Y(0.04f), X(1f), Y(0.3f), X(0.92f), Y(0.5f));
        pathB.LineTo(X(0.78f), Y(0.62f));
        pathB.CubicTo(X(0.7f), Y(0.66f), X(0.6f), Y(0.64f), X(0.52f), Y(0.6f));
        pathB.LineTo(X(0.3f), Y(0.9f));
        pathB.CubicTo(X(0.27f), Y(0.96f), X(0.23f), Y(0.98f), X(0.18f), Y(0.98f));
        pathB.Close();
        using var shadow = context.CreatePaint(Palette.Shadow);
        shadow.IsAntialias = true;
        shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        context.Canvas.Save();
        // This moves the shadow right and down; without the restore after it, the fill and outline
        // would shift as well.
        context.Canvas.Translate(3, -4);
        using var path = pathB.Detach();
        context.Canvas.DrawPath(path, shadow);
        context.Canvas.Restore();
        using var fill = context.CreatePaint(Palette.Panel);
        fill.IsAntialias = true;
        context.Canvas.DrawPath(path, fill);
        using var line = context.CreatePaint(Palette.Ink);
        line.IsAntialias = true;
        line.Style = SKPaintStyle.Stroke;
        line.StrokeWidth = 4;
        line.StrokeJoin = SKStrokeJoin.Round;
        context.Canvas.DrawPath(path, line);
    }
}
