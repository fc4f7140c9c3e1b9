/*
 * Draws a 154 by 228 card back from the outside in, each later SVG element covering the earlier
 * ones. Build lays down the bordered margin, the gradient field, two outline frames and the
 * clipped pattern, then the corners and the centre on top. The pattern comes from one of three
 * methods here or from BackPatterns.Field, while BackPatterns.Draws decides whether corners and
 * centre come from that class or from this one. The methods share constants and the theme's
 * BackDesign, and keep no state between calls.
 */
using System.Xml.Linq;

namespace Patience.Content.Art;

/// <summary>Draws a theme's card back as an SVG document.</summary>
public static class CardBackArt
{
    /// <summary>
    /// Insets are measured from the card's edge on all four sides, so a frame is the card's size
    /// less twice its inset: 7 gives a field of 140 by 214.
    /// </summary>
    private const double FieldInset = 7;
    private const double OuterLineInset = 10.5;
    private const double InnerLineInset = 13.5;
    /// <summary>
    /// Must stay above InnerLineInset, so that the clipped pattern stops 2.5 units short of the
    /// inner line. Rays also starts its frames from this value.
    /// </summary>
    private const double PatternInset = 16;
    private const double LatticeStep = 15;
    private const double RosetteRadius = 31;

    /// <summary>Builds the back.</summary>
    public static XElement Build(DeckTheme theme)
    {
        var back = theme.Back;
        const double w = CardLayout.Width, h = CardLayout.Height;
        // The ids "field" and "patternclip" are what the url(#...) references below resolve to, so
        // a rename has to be made in both places. The clip covers 122 by 196 units from (16, 16).
        var defs = new XElement(Svg.Ns + "defs",
            Svg.RadialGradient("field", back.Field, back.FieldDeep),
            Svg.ClipRect("patternclip", PatternInset, PatternInset, w - (2 * PatternInset), h - (2 * PatternInset), 3));
        return Svg.Document(w, h,
            defs,
            Svg.Area(0.55, 0.55, w - 1.1, h - 1.1, CardLayout.CornerRadius, back.Margin, theme.Palette.Edge, CardLayout.BorderWidth),
            Svg.Area(FieldInset, FieldInset, w - (2 * FieldInset), h - (2 * FieldInset), CardLayout.CornerRadius - 4, "url(#field)"),
            Svg.Area(OuterLineInset, OuterLineInset, w - (2 * OuterLineInset), h - (2 * OuterLineInset), 3.5, null, back.Accent, 1.2),
            Svg.Area(InnerLineInset, InnerLineInset, w - (2 * InnerLineInset), h - (2 * InnerLineInset), 2.5, null, back.Line, 0.6),
            Svg.Group(null, Pattern(back)).With("clip-path", "url(#patternclip)"),
            BackPatterns.Draws(back.Pattern) ? BackPatterns.Corners(back) : Corners(back),
            BackPatterns.Draws(back.Pattern) ? BackPatterns.Centre(back) : Centre(back));
    }

    private static XElement Pattern(BackDesign back) => back.Pattern switch
    {
        BackPattern.Snowflake => Snowfield(back),
        BackPattern.Sunburst => Rays(back),
        BackPattern.Lattice => Lattice(back),
        _ => BackPatterns.Field(back),
    };

    /// <summary>
    /// Two families of 45 degree lines cross the centre row every 15 units. They run 180 units to
    /// either side because a diagonal through a corner of the clip meets that row 61 + 98 = 159
    /// units out; fewer lines would leave the corners bare.
    /// </summary>
    private static XElement Lattice(BackDesign back)
    {
        var lines = new PathData();
        var dots = new List<object>();
        const double cx = CardLayout.Width / 2, cy = CardLayout.Height / 2;
        for (var k = -12; k <= 12; k++)
        {
            var c = k * LatticeStep;
            lines.M(cx + c - 150, cy - 150).L(cx + c + 150, cy + 150);
            lines.M(cx + c + 150, cy - 150).L(cx + c - 150, cy + 150);
        }
        for (var i = -8; i <= 8; i++)
            for (var j = -12; j <= 12; j++)
            {
                var (x, y) = (cx + (i * LatticeStep / 2), cy + (j * LatticeStep / 2));
                // In half steps of 7.5, lines cross where i and j are both even or both odd, so an
                // even sum marks a crossing and gets a dot; an odd sum is the middle of a cell and
                // gets a small diamond. Negative odd sums give -1, which still counts as odd. The
                // "AA" suffix adds opacity, so the theme colour must be in #RRGGBB form.
                if ((i + j) % 2 == 0)
                    dots.Add(Svg.Circle(x, y, 1.5, back.Accent));
                else
                    dots.Add(Svg.Path(new PathData().Polygon((x, y - 2.6), (x + 1.6, y), (x, y + 2.6), (x - 1.6, y)), back.Line + "AA"));
            }
        return Svg.Group(null, [Svg.Line(lines, back.Line + "B0", 0.7), .. dots]);
    }

    private static XElement Snowfield(BackDesign back)
    {
        var items = new List<object>();
        for (var row = 0; row < 9; row++)
            for (var col = 0; col < 6; col++)
            {
                // Odd rows shift by 11, half the column step, to stagger the stars. Their last
                // star is centred at 22 + 110 + 11 = 143, beyond the clip's right edge at 138, so
                // the pattern runs off the side instead of stopping short.
                var x = 22 + (col * 22) + (row % 2 == 0 ? 0 : 11);
                var y = 24 + (row * 22.5);
                // Picks every third star along a row and moves the choice one column back per row:
                // columns 0 and 3 in row 0, then 2 and 5 in row 1.
                var big = (row + col) % 3 == 0;
                items.Add(Ornament.FrostStar(x, y, big ? 6.5 : 4, big ? back.Line : back.Accent + "C0", big ? 0.9 : 0.7));
            }
        return Svg.Group(null, items.ToArray());
    }

    private static XElement Rays(BackDesign back)
    {
        const double cx = CardLayout.Width / 2, cy = CardLayout.Height / 2;
        // Stepped frames narrowing towards the centre, crossed by a fan of rays.
        var frames = new PathData();
        for (var step = 0; step < 7; step++)
        {
            var inset = PatternInset + 5 + (step * 7.5);
            var notch = 6.0;
            double l = inset, t = inset, r = CardLayout.Width - inset, b = CardLayout.Height - inset;
            // Widths run 112, 97, 82, 67, 52, 37, 22, so the seventh pass stops here and six
            // frames are drawn. The check keeps the notched outline from collapsing if the step or
            // inset grows.
            if (r - l < 30)
                break;
            // Twelve points walk clockwise round the frame, stepping in by a 6 unit square at each
            // corner.
            frames.Polygon((l + notch, t), (r - notch, t), (r - notch, t + notch), (r, t + notch), (r, b - notch), (r - notch, b - notch),
                (r - notch, b), (l + notch, b), (l + notch, b - notch), (l, b - notch), (l, t + notch), (l + notch, t + notch));
        }
        return Svg.Group(null,
            Ornament.Sunburst(cx, cy, 40, 170, 56, back.Line + "70", 0.7),
            Svg.Path(frames, null, back.Accent + "B0", 0.8));
    }

    private static XElement Corners(BackDesign back)
    {
        var items = new List<object>();
        // The signs mirror one drawing into four corners: local coordinates start at the corner of
        // the inner line and grow towards the card's middle. With sx = -1, x0 is 140.5 and a local
        // x of 20 lands at 120.5.
        foreach (var (sx, sy) in new[] { (1, 1), (-1, 1), (1, -1), (-1, -1) })
        {
            var x0 = sx > 0 ? InnerLineInset : CardLayout.Width - InnerLineInset;
            var y0 = sy > 0 ? InnerLineInset : CardLayout.Height - InnerLineInset;
            var fan = new PathData().Through((x, y) => (x0 + (sx * x), y0 + (sy * y)));
            // Control points at 11, about 0.55 of the radius 20, make the curve a close match to a
            // quarter circle.
            fan.M(0, 0).L(20, 0).C(20, 11, 11, 20, 0, 20).Z();
            var ribs = new PathData().Through((x, y) => (x0 + (sx * x), y0 + (sy * y)));
            for (var i = 1; i < 5; i++)
            {
                // Splits the quarter turn into five, giving ribs at 18, 36, 54 and 72 degrees.
                // Their length of 18 stops them short of the fan's edge.
                var a = i * Math.PI / 10;
                ribs.M(0, 0).L(Math.Cos(a) * 18, Math.Sin(a) * 18);
            }
            items.Add(Svg.Path(fan, back.FieldDeep, back.Accent, 1));
            items.Add(Svg.Line(ribs, back.Line, 0.7));
        }
        return Svg.Group(null, items.ToArray());
    }

    private static XElement Centre(BackDesign back)
    {
        const double cx = CardLayout.Width / 2, cy = CardLayout.Height / 2;
        var items = new List<object>();
        // Sunburst gets a diamond and returns early, so the round rosette below is drawn for the
        // other patterns only.
        if (back.Pattern == BackPattern.Sunburst)
        {
            var diamond = new PathData().Polygon((cx, cy - 46), (cx + 34, cy), (cx, cy + 46), (cx - 34, cy));
            var inner = new PathData().Polygon((cx, cy - 39), (cx + 28.5, cy), (cx, cy + 39), (cx - 28.5, cy));
            items.Add(Svg.Path(diamond, back.FieldDeep, back.Accent, 1.4));
            items.Add(Svg.Path(inner, null, back.Line, 0.6));
            items.Add(Ornament.Sunburst(cx, cy, 6, 26, 24, back.Accent, 1));
            items.Add(Svg.Circle(cx, cy, 6.5, back.FieldDeep, back.Accent, 1.2));
            items.Add(Svg.Circle(cx, cy, 2.5, back.Accent));
            return Svg.Group(null, items.ToArray());
        }
        items.Add(Svg.Circle(cx, cy, RosetteRadius + 5, back.FieldDeep, back.Accent, 1.4));
        for (var i = 0; i < 36; i++)
        {
            // Dots sit every 10 degrees at radius 32.5, inside the disc's 36, with a larger one
            // every 30 degrees.
            var a = i * Math.PI / 18;
            items.Add(Svg.Circle(cx + (Math.Cos(a) * (RosetteRadius + 1.5)), cy + (Math.Sin(a) * (RosetteRadius + 1.5)), i % 3 == 0 ? 1.3 : 0.7, back.Line));
        }
        if (back.Pattern == BackPattern.Snowflake)
        {
            items.Add(Ornament.FrostStar(cx, cy, RosetteRadius - 4, back.Accent, 2));
            items.Add(Ornament.FrostStar(cx, cy, RosetteRadius - 14, back.Line, 1).With("transform", $"rotate(30 {Svg.Num(cx)} {Svg.Num(cy)})"));
            items.Add(Svg.Circle(cx, cy, 3.5, back.Accent));
            return Svg.Group(null, items.ToArray());
        }
        // Twelve petals at 30 degree steps fill the circle, and the shorter ring is offset by 15
        // degrees to show between the longer petals. It is added second, so it lies on top.
        foreach (var (count, length, offset, color) in new[] { (12, 26.0, 0.0, back.Accent), (12, 17.0, 15.0, back.Line) })
            for (var i = 0; i < count; i++)
            {
                var petal = new PathData().M(0, -6).C(5, -10, 6, -length * 0.75, 0, -length).C(-6, -length * 0.75, -5, -10, 0, -6).Z();
                // SVG applies the rightmost transform first: the petal, drawn pointing up from the
                // origin, is turned there and then moved to the card's centre. Swapping the two
                // would swing it round the canvas corner.
                items.Add(Svg.Path(petal, color, back.FieldDeep, 0.6)
                    .With("transform", $"translate({Svg.Num(cx)} {Svg.Num(cy)}) rotate({Svg.Num(offset + (i * 30))})"));
            }
        // Radius 8 hides the inner ends of the petals, which start 6 units from the centre.
        items.Add(Svg.Circle(cx, cy, 8, back.FieldDeep, back.Accent, 1));
        items.Add(Svg.Circle(cx, cy, 4.5, back.Accent));
        items.Add(Svg.Circle(cx, cy, 1.8, back.FieldDeep));
        return Svg.Group(null, items.ToArray());
    }
}
