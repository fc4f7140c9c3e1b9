using System.Xml.Linq;

namespace Patience.Content.Art;

/// <summary>Draws a theme's card back as an SVG document.</summary>
public static class CardBackArt
{
    private const double FieldInset = 7;
    private const double OuterLineInset = 10.5;
    private const double InnerLineInset = 13.5;
    private const double PatternInset = 16;
    private const double LatticeStep = 15;
    private const double RosetteRadius = 31;

    /// <summary>Builds the back.</summary>
    public static XElement Build(DeckTheme theme)
    {
        var back = theme.Back;
        const double w = CardLayout.Width, h = CardLayout.Height;
        var defs = new XElement(Svg.Ns + "defs",
            Svg.RadialGradient("field", back.Field, back.FieldDeep),
            Svg.ClipRect("patternclip", PatternInset, PatternInset, w - (2 * PatternInset), h - (2 * PatternInset), 3));
        return Svg.Document(w, h,
            defs,
            Svg.Rect(0.55, 0.55, w - 1.1, h - 1.1, CardLayout.CornerRadius, back.Margin, theme.Palette.Edge, CardLayout.BorderWidth),
            Svg.Rect(FieldInset, FieldInset, w - (2 * FieldInset), h - (2 * FieldInset), CardLayout.CornerRadius - 4, "url(#field)"),
            Svg.Rect(OuterLineInset, OuterLineInset, w - (2 * OuterLineInset), h - (2 * OuterLineInset), 3.5, null, back.Accent, 1.2),
            Svg.Rect(InnerLineInset, InnerLineInset, w - (2 * InnerLineInset), h - (2 * InnerLineInset), 2.5, null, back.Line, 0.6),
            Svg.Group(null, Pattern(back)).With("clip-path", "url(#patternclip)"),
            Corners(back),
            Centre(back));
    }

    private static XElement Pattern(BackDesign back) => back.Pattern switch
    {
        BackPattern.Snowflake => Snowfield(back),
        BackPattern.Sunburst => Rays(back),
        _ => Lattice(back),
    };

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
                var x = 22 + (col * 22) + (row % 2 == 0 ? 0 : 11);
                var y = 24 + (row * 22.5);
                var big = (row + col) % 3 == 0;
                items.Add(Ornament.FrostStar(x, y, big ? 6.5 : 4, big ? back.Line : back.Accent + "C0", big ? 0.9 : 0.7));
            }
        return Svg.Group(null, items.ToArray());
    }

    private static XElement Rays(BackDesign back)
    {
        const double cx = CardLayout.Width / 2, cy = CardLayout.Height / 2;
        var arches = new PathData();
        for (var r = 44; r < 170; r += 9)
            arches.Ellipse(cx, cy, r * 0.72, r);
        return Svg.Group(null,
            Ornament.Sunburst(cx, cy, 36, 160, 48, back.Line + "90", 0.8),
            Svg.Path(arches, null, back.Accent + "60", 0.6));
    }

    private static XElement Corners(BackDesign back)
    {
        var items = new List<object>();
        foreach (var (sx, sy) in new[] { (1, 1), (-1, 1), (1, -1), (-1, -1) })
        {
            var x0 = sx > 0 ? InnerLineInset : CardLayout.Width - InnerLineInset;
            var y0 = sy > 0 ? InnerLineInset : CardLayout.Height - InnerLineInset;
            var fan = new PathData().Through((x, y) => (x0 + (sx * x), y0 + (sy * y)));
            fan.M(0, 0).L(20, 0).C(20, 11, 11, 20, 0, 20).Z();
            var ribs = new PathData().Through((x, y) => (x0 + (sx * x), y0 + (sy * y)));
            for (var i = 1; i < 5; i++)
            {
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
        var petals = new List<object>();
        var count = back.Pattern == BackPattern.Snowflake ? 6 : 12;
        for (var i = 0; i < count; i++)
        {
            var angle = i * 360.0 / count;
            var petal = new PathData().M(0, -7).C(6, -12, 7, -21, 0, -27).C(-7, -21, -6, -12, 0, -7).Z();
            petals.Add(Svg.Path(petal, back.Accent, back.FieldDeep, 0.6)
                .With("transform", $"translate({Svg.Num(cx)} {Svg.Num(cy)}) rotate({Svg.Num(angle)})"));
        }
        var centre = back.Pattern switch
        {
            BackPattern.Snowflake => Ornament.FrostStar(cx, cy, 12, back.Line, 1.4),
            BackPattern.Sunburst => Ornament.Sunburst(cx, cy, 3, 11, 16, back.Line, 1.2),
            _ => Svg.Group(null, Svg.Circle(cx, cy, 5.5, back.Line), Svg.Circle(cx, cy, 2.4, back.FieldDeep)),
        };
        return Svg.Group(null,
        [
            Svg.Circle(cx, cy, RosetteRadius + 4, back.FieldDeep, back.Accent, 1.4),
            Svg.Circle(cx, cy, RosetteRadius, null, back.Line, 0.6),
            .. petals,
            Svg.Circle(cx, cy, 8, back.FieldDeep, back.Accent, 1),
            centre,
        ]);
    }
}
