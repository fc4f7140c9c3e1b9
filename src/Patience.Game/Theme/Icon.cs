/*
 * Draws one small vector pictogram, chosen by an enum value, inside whatever rectangle the scene
 * gives it. Setting the kind marks the graphic as changed. When drawing, DrawContent maps a
 * 24-unit square onto the rectangle, prepares a stroke paint and a fill paint in the graphic's
 * colour, and hands both to Draw, which picks the shapes. Poly and Star build the straight-edged
 * shapes for it. All shape coordinates are in design units with y pointing down, so they only make
 * sense under the transform DrawContent has set. The icon never answers a hit test, so a tap has
 * to be caught by something else, such as the button it sits on.
 */
#pragma warning disable CS0618 // The path calls read like the drawing; the builder form says the same at twice the length.
using Patience.Toolkit.Drawing;
using SkiaSharp;

namespace Patience.Game.Theme;

/// <summary>
/// One of the kit's icons, drawn as vector paths in a 24-unit design square scaled to its rectangle, so it
/// stays sharp at any size.
/// </summary>
public sealed class Icon : Graphic
{
    private const float Design = 24;
    /// <summary>
    /// In design units, so the canvas scale thickens it along with the icon: on a 48-unit square
    /// the scale is 2 and lines come out 4.8 wide. Half of it, 1.2, spills past each coordinate, so
    /// line work should stay at least that far inside 0 to 24.
    /// </summary>
    private const float Stroke = 2.4f;
    /// <summary>
    /// Starts as Close, the enum's first member, until a kind is set.
    /// </summary>
    private IconKind _kind;

    /// <summary>Which icon.</summary>
    public IconKind Kind
    {
        get => _kind;
        set
        {
            // The kind is only read again while drawing, so the change must be announced; this
            // happens even when the same kind is set again.
            _kind = value;
            MarkChanged();
        }
    }

    /// <inheritdoc />
    public override bool HitTest(System.Numerics.Vector2 local) => false;

    /// <inheritdoc />
    protected override void DrawContent(GraphicDrawContext context)
    {
        var r = Rect.Area;
        // The shorter side sets the size, so a rectangle that isn't square keeps the icon
        // undistorted and centred, with spare room on the longer axis.
        var size = MathF.Min(r.Width, r.Height);
        var canvas = context.Canvas;
        // Paired with the Restore at the end, so the flip and scale don't leak into whatever is
        // drawn next on this canvas.
        canvas.Save();
        // Centre a y-down 24×24 design square in the rectangle.
        canvas.Translate(r.Center.X - (size / 2), r.Center.Y + (size / 2));
        // The negative y scale turns the y-up rectangle into the y-down design. For a 48 by 60
        // rectangle, design (0, 0) lands 24 left of and 24 above the centre, and (24, 24) lands 24
        // right of and 24 below it.
        canvas.Scale(size / Design, -size / Design);
        using var line = context.CreatePaint(Color);
        line.Style = SKPaintStyle.Stroke;
        line.StrokeWidth = Stroke;
        line.StrokeCap = SKStrokeCap.Round;
        line.StrokeJoin = SKStrokeJoin.Round;
        using var fill = context.CreatePaint(Color);
        Draw(canvas, line, fill);
        canvas.Restore();
    }

    /// <summary>
    /// Later shapes paint over earlier ones, so the order inside a case matters. There is no
    /// default case: a new enum member draws nothing until it gets a case here.
    /// </summary>
    private void Draw(SKCanvas c, SKPaint line, SKPaint fill)
    {
        switch (_kind)
        {
            case IconKind.Close:
                c.DrawLine(6, 6, 18, 18, line);
                c.DrawLine(18, 6, 6, 18, line);
                break;
            case IconKind.Back:
                Poly(c, line, false, (15, 5), (8, 12), (15, 19));
                break;
            case IconKind.Plus:
                c.DrawLine(12, 5, 12, 19, line);
                c.DrawLine(5, 12, 19, 12, line);
                break;
            case IconKind.Settings:
                for (var i = 0; i < 8; i++)
                {
                    // Eight teeth, 45 degrees apart. They start at radius 7, just inside the
                    // ring's outer edge (6 plus half the stroke is 7.2), so they join it without a
                    // gap.
                    var a = i * MathF.PI / 4;
                    c.DrawLine(12 + (7 * MathF.Cos(a)), 12 + (7 * MathF.Sin(a)), 12 + (9.5f * MathF.Cos(a)), 12 + (9.5f * MathF.Sin(a)), line);
                }

                c.DrawCircle(12, 12, 6, line);
                c.DrawCircle(12, 12, 2.2f, fill);
                break;
            case IconKind.Hint:
                using (var bulb = new SKPath())
                {
                    // Angles run clockwise from the right. From 135 the arc sweeps 270 degrees
                    // over the top and stops at 45, leaving the bottom open for the neck that the
                    // next lines draw.
                    bulb.AddArc(new SKRect(5.5f, 2.5f, 18.5f, 15.5f), 135, 270);
                    bulb.LineTo(15, 17);
                    bulb.LineTo(9, 17);
                    bulb.Close();
                    c.DrawPath(bulb, line);
                }

                c.DrawLine(9.5f, 20.5f, 14.5f, 20.5f, line);
                break;
            case IconKind.Undo:
                using (var arc = new SKPath())
                {
                    // Runs clockwise from the upper left, near (5.4, 10.6), to the bottom at (12,
                    // 20). The filled triangle below covers the starting end as the arrowhead, so
                    // the two must move together.
                    arc.AddArc(new SKRect(5, 6, 19, 20), 200, 250);
                    c.DrawPath(arc, line);
                }

                Poly(c, fill, true, (2.5f, 8), (9.5f, 7.5f), (5, 13.5f));
                break;
            case IconKind.Wand:
                c.DrawLine(4, 20, 14, 10, line);
                Star(c, fill, 17, 7, 5.5f, 2.3f);
                break;
            case IconKind.Diamond:
                Poly(c, fill, true, (4, 9), (8, 4), (16, 4), (20, 9), (12, 20));
                // White is set directly instead of taken from the graphic's colour, so the facet
                // lines stay white however the icon is tinted. They must follow the fill or it
                // would hide them.
                using (var facet = new SKPaint { Color = SKColors.White.WithAlpha(110), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f })
                {
                    Poly(c, facet, false, (4, 9), (20, 9));
                    Poly(c, facet, false, (8, 4), (10, 9), (12, 20), (14, 9), (16, 4));
                }

                break;
            case IconKind.Star:
                Star(c, fill, 12, 12.5f, 10, 4.3f);
                break;
            case IconKind.Lock:
                using (var shackle = new SKPath())
                {
                    shackle.MoveTo(8, 11);
                    shackle.LineTo(8, 8);
                    // Half a circle over the top, from (8, 8) to (16, 8). Passing false continues
                    // the same contour, so both legs and the bow form one unbroken stroke.
                    shackle.ArcTo(new SKRect(8, 4, 16, 12), 180, 180, false);
                    shackle.LineTo(16, 11);
                    c.DrawPath(shackle, line);
                }

                c.DrawRoundRect(new SKRect(5, 11, 19, 21), 2.5f, 2.5f, fill);
                break;
            case IconKind.Check:
                Poly(c, line, false, (5, 12.5f), (10, 17.5f), (19, 7));
                break;
            case IconKind.SoundOn:
            case IconKind.SoundOff:
                // Both sound kinds share this speaker; only what stands to its right differs.
                Poly(c, fill, true, (3, 9), (7, 9), (12, 5), (12, 19), (7, 15), (3, 15));
                if (_kind == IconKind.SoundOn)
                {
                    using var waves = new SKPath();
                    waves.AddArc(new SKRect(10, 8, 18, 16), -50, 100);
                    waves.AddArc(new SKRect(9, 4, 22, 20), -50, 100);
                    c.DrawPath(waves, line);
                }
                else
                {
                    c.DrawLine(15, 9, 21, 15, line);
                    c.DrawLine(21, 9, 15, 15, line);
                }

                break;
            case IconKind.Gift:
                c.DrawRoundRect(new SKRect(4, 11, 20, 21), 1.5f, 1.5f, fill);
                c.DrawRoundRect(new SKRect(3, 8, 21, 11.5f), 1.5f, 1.5f, fill);
                // Another fixed white paint, drawn after box and lid so the band crosses both.
                using (var ribbon = new SKPaint { Color = SKColors.White.WithAlpha(170), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2 })
                {
                    c.DrawLine(12, 8, 12, 21, ribbon);
                }

                c.DrawOval(new SKRect(7, 4, 12, 8.5f), line);
                c.DrawOval(new SKRect(12, 4, 17, 8.5f), line);
                break;
            case IconKind.Calendar:
                c.DrawRoundRect(new SKRect(4, 6, 20, 20), 2.5f, 2.5f, line);
                c.DrawRect(new SKRect(4, 6, 20, 10), fill);
                c.DrawLine(8, 3.5f, 8, 7, line);
                c.DrawLine(16, 3.5f, 16, 7, line);
                c.DrawCircle(9, 14.5f, 1.3f, fill);
                c.DrawCircle(15, 14.5f, 1.3f, fill);
                break;
            case IconKind.Trophy:
                using (var cup = new SKPath())
                {
                    cup.MoveTo(6, 4);
                    cup.LineTo(18, 4);
                    cup.LineTo(17, 10);
                    cup.QuadTo(16, 14, 12, 14.5f);
                    cup.QuadTo(8, 14, 7, 10);
                    cup.Close();
                    c.DrawPath(cup, fill);
                }

                using (var handles = new SKPath())
                {
                    // Each AddArc begins its own contour, so the two handles share a path without
                    // a line joining them across the cup.
                    handles.AddArc(new SKRect(2.5f, 5, 8, 11), 90, 180);
                    handles.AddArc(new SKRect(16, 5, 21.5f, 11), 270, 180);
                    c.DrawPath(handles, line);
                }

                c.DrawLine(12, 14.5f, 12, 18, line);
                c.DrawRoundRect(new SKRect(7.5f, 18, 16.5f, 21), 1, 1, fill);
                break;
            case IconKind.Cards:
                // Each card's turn is saved and restored separately; otherwise the second angle
                // would add to the first.
                c.Save();
                c.RotateDegrees(-12, 12, 14);
                c.DrawRoundRect(new SKRect(5, 5, 15, 19), 2, 2, line);
                c.Restore();
                c.Save();
                c.RotateDegrees(10, 12, 14);
                c.DrawRoundRect(new SKRect(9, 4, 19, 18), 2, 2, fill);
                c.Restore();
                break;
            case IconKind.Map:
                Poly(c, line, true, (3, 6), (9, 4), (15, 6), (21, 4), (21, 18), (15, 20), (9, 18), (3, 20));
                c.DrawLine(9, 4, 9, 18, line);
                c.DrawLine(15, 6, 15, 20, line);
                break;
            case IconKind.Home:
                Poly(c, line, false, (3, 11.5f), (12, 3.5f), (21, 11.5f));
                // The walls start just under the roof line, which passes y 8.8 at x 6, so the
                // strokes merge at the eaves.
                Poly(c, line, false, (6, 9.5f), (6, 20), (18, 20), (18, 9.5f));
                c.DrawRoundRect(new SKRect(10, 13, 14, 20), 1, 1, fill);
                break;
            case IconKind.Chart:
                c.DrawRoundRect(new SKRect(4, 13, 8, 20), 1, 1, fill);
                c.DrawRoundRect(new SKRect(10, 8, 14, 20), 1, 1, fill);
                c.DrawRoundRect(new SKRect(16, 4, 20, 20), 1, 1, fill);
                break;
            case IconKind.Picture:
                c.DrawRoundRect(new SKRect(3, 5, 21, 19), 2.5f, 2.5f, line);
                Poly(c, fill, true, (5, 17.5f), (10, 11), (13, 14.5f), (15.5f, 12), (19, 17.5f));
                c.DrawCircle(16, 9, 1.8f, fill);
                break;
            case IconKind.CardFan:
                // Two cards in outline peek out to the left of the filled one in front.
                foreach (var turn in new[] { -34f, -17f })
                {
                    c.Save();
                    // Every card turns about (10, 21), below its lower edge, which spreads the
                    // tops while the bottoms stay together.
                    c.RotateDegrees(turn, 10, 21);
                    c.DrawRoundRect(new SKRect(8, 5, 17, 18), 2, 2, line);
                    c.Restore();
                }

                c.Save();
                c.RotateDegrees(4, 10, 21);
                c.DrawRoundRect(new SKRect(9, 4, 19, 19), 2, 2, fill);
                c.Restore();
                break;
            case IconKind.Hand:
                // Four fingers of falling length over the palm, the thumb out to the side.
                foreach (var (x, top) in new[] { (8f, 7f), (11f, 4f), (14f, 4.5f), (17f, 7f) })
                    c.DrawLine(x, top, x, 12, line);
                // The palm starts at 10.5, above the finger ends at 12, and so covers them.
                // Fingers stand 3 apart with a 2.4 stroke, leaving slits of 0.6.
                c.DrawRoundRect(new SKRect(6.8f, 10.5f, 18.2f, 21), 4.5f, 4.5f, fill);
                c.DrawLine(7.5f, 15.5f, 4.5f, 11.5f, line);
                break;
            case IconKind.Document:
                Poly(c, line, true, (6, 3), (14, 3), (19, 8), (19, 21), (6, 21));
                Poly(c, line, false, (14, 3), (14, 8), (19, 8));
                c.DrawLine(9, 12.5f, 16, 12.5f, line);
                c.DrawLine(9, 16.5f, 16, 16.5f, line);
                break;
        }
    }

    /// <summary>
    /// Joins the points in the order given and needs at least one, since the first is read
    /// unconditionally. Closing matters for strokes: it adds the last edge and a joined corner
    /// where an open path ends in two round caps.
    /// </summary>
    private static void Poly(SKCanvas c, SKPaint paint, bool close, params (float X, float Y)[] points)
    {
        using var path = new SKPath();
        path.MoveTo(points[0].X, points[0].Y);
        for (var i = 1; i < points.Length; i++)
        {
            path.LineTo(points[i].X, points[i].Y);
        }

        if (close)
        {
            path.Close();
        }

        c.DrawPath(path, paint);
    }

    private static void Star(SKCanvas c, SKPaint paint, float cx, float cy, float outer, float inner)
    {
        using var path = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            // Ten corners, 36 degrees apart, start straight up and alternate between the outer and
            // inner radius. For the Star icon, corner 0 is (12, 2.5) and corner 1 is about (14.5,
            // 9).
            var a = (-MathF.PI / 2) + (i * MathF.PI / 5);
            var rr = i % 2 == 0 ? outer : inner;
            var (x, y) = (cx + (rr * MathF.Cos(a)), cy + (rr * MathF.Sin(a)));
            if (i == 0)
            {
                path.MoveTo(x, y);
            }
            else
            {
                path.LineTo(x, y);
            }
        }

        path.Close();
        paint.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(path, paint);
    }
}
