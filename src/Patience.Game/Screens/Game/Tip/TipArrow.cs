using Patience.Toolkit.Drawing;
using SkiaSharp;

namespace Patience.Game.Screens.Game.Tip;

/// <summary>
/// The balloon's arrow: a small triangle rising from the middle of its base, its two slanted sides drawn in the
/// balloon's edge colour so that it reads as part of the balloon; the base, on the balloon's edge, has no line.
/// </summary>
public sealed class TipArrow : Graphic
{
    /// <summary>The colour of the slanted sides; none when transparent.</summary>
    public SKColor Edge { get; set; } = SKColors.Transparent;

    /// <summary>The width of the slanted sides' line.</summary>
    public float EdgeWidth { get; set; }

    /// <inheritdoc />
    public override bool HitTest(System.Numerics.Vector2 local) => false;

    /// <inheritdoc />
    protected override void DrawContent(GraphicDrawContext context)
    {
        var r = Rect.Area;
        using var builder = new SKPathBuilder();
        builder.MoveTo(r.XMin, r.YMin);
        builder.LineTo(r.XMax, r.YMin);
        builder.LineTo((r.XMin + r.XMax) / 2, r.YMax);
        builder.Close();
        using var path = builder.Detach();
        using var paint = context.CreatePaint(Color);
        context.Canvas.DrawPath(path, paint);
        if (Edge.Alpha == 0 || EdgeWidth <= 0)
            return;
        using var sides = new SKPathBuilder();
        sides.MoveTo(r.XMin, r.YMin);
        sides.LineTo((r.XMin + r.XMax) / 2, r.YMax);
        sides.LineTo(r.XMax, r.YMin);
        using var line = sides.Detach();
        using var stroke = context.CreatePaint(Edge);
        stroke.Style = SKPaintStyle.Stroke;
        stroke.StrokeWidth = EdgeWidth;
        stroke.StrokeJoin = SKStrokeJoin.Round;
        context.Canvas.DrawPath(line, stroke);
    }
}
