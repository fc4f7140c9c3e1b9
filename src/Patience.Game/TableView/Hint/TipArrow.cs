/*
 * Fills and then strokes a seven-point block arrow that scales with its rectangle, its tip at the
 * middle of the bottom edge, and takes no pointer hits.
 */
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using SkiaSharp;

namespace Patience.Game.TableView.Hint;

/// <summary>The automatic hint's arrow: a gold chevron pointing down at the card.</summary>
public sealed class TipArrow : Graphic
{
    /// <inheritdoc />
    public override bool HitTest(System.Numerics.Vector2 local) => false;

    /// <inheritdoc />
    protected override void DrawContent(GraphicDrawContext context)
    {
        var r = Rect.Area;
        var pathB = new SKPathBuilder();
        // YMax is the top, where the shaft ends flat. In a 90 × 90 rectangle the shaft is 54 wide
        // and the head takes the lowest 40.5.
        pathB.MoveTo(r.XMin + (r.Width * 0.2f), r.YMax);
        pathB.LineTo(r.XMax - (r.Width * 0.2f), r.YMax);
        pathB.LineTo(r.XMax - (r.Width * 0.2f), r.YMin + (r.Height * 0.45f));
        pathB.LineTo(r.XMax, r.YMin + (r.Height * 0.45f));
        pathB.LineTo(r.XMin + (r.Width * 0.5f), r.YMin);
        pathB.LineTo(r.XMin, r.YMin + (r.Height * 0.45f));
        pathB.LineTo(r.XMin + (r.Width * 0.2f), r.YMin + (r.Height * 0.45f));
        pathB.Close();
        using var fill = context.CreatePaint(Palette.Gold);
        fill.IsAntialias = true;
        using var path = pathB.Detach();
        context.Canvas.DrawPath(path, fill);
        using var edge = context.CreatePaint(Palette.GoldDeep);
        edge.IsAntialias = true;
        edge.Style = SKPaintStyle.Stroke;
        // The stroke is centred on the path, so 1.5 units of it fall outside the rectangle along
        // the top.
        edge.StrokeWidth = 3;
        context.Canvas.DrawPath(path, edge);
    }
}
