using Patience.Toolkit.Drawing;
using SkiaSharp;

namespace Patience.Game.Screens.Game.Tip;

/// <summary>The balloon's arrow: a small triangle rising from the middle of its base.</summary>
public sealed class TipArrow : Graphic
{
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
    }
}
