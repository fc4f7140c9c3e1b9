/*
 * Paints a static wand straight onto the canvas in a single pass, with each part placed from the
 * horizontal centre and the YMax end of the component's area. Later shapes cover earlier ones, so
 * the order of draws is part of the look.
 */
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using SkiaSharp;

namespace Patience.Game.TableView.Wand;

/// <summary>The wand: a dark rod with a gold tip and a star spark.</summary>
public sealed class WandPicture : Graphic
{
    /// <inheritdoc />
    public override bool HitTest(System.Numerics.Vector2 local) => false;

    /// <inheritdoc />
    protected override void DrawContent(GraphicDrawContext context)
    {
        var r = Rect.Area;
        var canvas = context.Canvas;
        using var rod = context.CreatePaint(Palette.SuitBlack);
        rod.IsAntialias = true;
        canvas.DrawRoundRect(new SKRect(r.Center.X - 9, r.YMin, r.Center.X + 9, r.YMax - 50), 9, 9, rod);
        using var tip = context.CreatePaint(Palette.Gold);
        tip.IsAntialias = true;
        // One unit wider on each side than the rod, so it hides the rod's last 40 units.
        canvas.DrawRoundRect(new SKRect(r.Center.X - 10, r.YMax - 90, r.Center.X + 10, r.YMax - 50), 6, 6, tip);
        var starB = new SKPathBuilder();
        var c = new SKPoint(r.Center.X, r.YMax - 28);
        // Ten corners 36 degrees apart alternate radius 28 and 11, giving five points; corner 0
        // lands at c.Y + 28, exactly on YMax.
        for (var i = 0; i < 10; i++)
        {
            var radius = i % 2 == 0 ? 28f : 11f;
            var a = (MathF.PI / 2) + (i * MathF.PI / 5);
            var p = new SKPoint(c.X + (radius * MathF.Cos(a)), c.Y + (radius * MathF.Sin(a)));
            if (i == 0)
                starB.MoveTo(p);
            else
                starB.LineTo(p);
        }
        starB.Close();
        using var glow = context.CreatePaint(Palette.Gold.WithAlpha(120));
        glow.IsAntialias = true;
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
        canvas.DrawCircle(c, 30, glow);
        using var star = starB.Detach();
        canvas.DrawPath(star, tip);
    }
}
