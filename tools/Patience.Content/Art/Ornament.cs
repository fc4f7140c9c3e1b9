/*
 * Draws theme decoration as SVG elements: behind, on and around the aces, in the lower corners of
 * pip cards and on the split line of court frames. Each entry method switches on the ornament
 * style: Frost, Deco and Scroll are handled here, largely with the shared shapes FrostStar,
 * Sunburst, ScrollRing and Fleuron, and other styles pass to MotifOrnament, with a plain fallback
 * in SplitMark. No state is kept between calls, but AceBehind also writes to the defs element it
 * is given. SVG y grows downwards, so code that measures angles upwards subtracts the sine.
 */
using System.Xml.Linq;

namespace Patience.Content.Art;

/// <summary>The ornament a theme draws round the ace of spades and in the corners of court frames.</summary>
public static class Ornament
{
    /// <summary>
    /// Only AceBehind reads this, for the glow and for the Frost and Deco rings. ScrollRing and
    /// AceRing hold their own radii, so a change here does not resize them.
    /// </summary>
    private const double RingRadius = 50;

    /// <summary>The ornament behind the ace of spades.</summary>
    public static XElement AceBehind(DeckTheme theme, double cx, double cy, XElement defs)
    {
        var p = theme.Palette;
        // The glow circle finds this gradient by its id, so defs must end up in the same SVG
        // document as the returned group. A second call with the same defs would add the id again.
        // The two hex digits joined to the colour are its alpha, from 55 at one stop to 00 at the
        // other, which needs palette colours written as # and six digits.
        defs.Add(Svg.RadialGradient("aceglow", p.Gold + "55", p.Gold + "00"));
        var glow = Svg.Circle(cx, cy, RingRadius + 8, "url(#aceglow)");
        // The glow comes first in each group because SVG paints in document order and the ornament
        // must lie over it. In Deco the rays start at radius 44, exactly on the circle drawn at
        // the same radius, so the two join.
        return theme.Ornament switch
        {
            OrnamentStyle.Frost => Svg.Group(null, glow, FrostStar(cx, cy, RingRadius + 6, p.Accent, 1.6),
                Svg.Circle(cx, cy, RingRadius - 4, null, p.Accent + "80", 0.8)),
            OrnamentStyle.Deco => Svg.Group(null, glow, Sunburst(cx, cy, RingRadius - 6, RingRadius + 10, 24, p.Gold, 1.1),
                Svg.Circle(cx, cy, RingRadius - 6, null, p.Gold, 1.4)),
            OrnamentStyle.Scroll => Svg.Group(null, glow, ScrollRing(cx, cy, p)),
            _ => Svg.Group(null, glow, MotifOrnament.AceFrame(theme.Ornament, p, cx, cy)),
        };
    }

    /// <summary>The ornament drawn over the ace of spades' own mark.</summary>
    public static XElement AceInlay(DeckTheme theme, double cx, double cy, double size)
    {
        var p = theme.Palette;
        // Only this spade outline follows the size argument, at 70 percent of it. The details laid
        // over it below have fixed sizes or get no size at all, so a much smaller or larger ace
        // would put them out of proportion.
        var inner = Svg.Path(SuitPaths.Spade, null, p.Gold, 2.4).With("transform", Svg.Place(cx, cy + 2, size * 0.7, SuitPaths.Box));
        return theme.Ornament switch
        {
            OrnamentStyle.Frost => Svg.Group(null, inner, FrostStar(cx, cy + 4, 13, p.Paper, 1.6)),
            OrnamentStyle.Deco => Svg.Group(null, inner, Sunburst(cx, cy + 10, 4, 15, 9, p.Gold, 1.3, upperOnly: true),
                Svg.Circle(cx, cy + 10, 3.2, p.Gold)),
            OrnamentStyle.Scroll => Svg.Group(null, inner, Fleuron(cx, cy + 4, 12, p.Gold, p.Paper)),
            _ => Svg.Group(null, inner, MotifOrnament.AceInlay(theme.Ornament, p, cx, cy)),
        };
    }

    /// <summary>The quieter ring round the other three aces; the classic deck leaves them plain.</summary>
    public static XElement AceRing(DeckTheme theme, double cx, double cy)
    {
        var p = theme.Palette;
        // Scroll returns an empty group, not null, so a caller can add the result without a check.
        return theme.Ornament switch
        {
            OrnamentStyle.Frost => Svg.Group(null, FrostStar(cx, cy - 57, 7, p.Accent, 1.1), FrostStar(cx, cy + 57, 7, p.Accent, 1.1),
                FrostStar(cx - 50, cy, 5, p.Accent, 1), FrostStar(cx + 50, cy, 5, p.Accent, 1),
                Svg.Ellipse(cx, cy, 48, 52, null, p.Accent + "A0", 0.9), Svg.Ellipse(cx, cy, 44, 48, null, p.Accent + "60", 0.6)),
            OrnamentStyle.Deco => Svg.Group(null, Sunburst(cx, cy, 46, 60, 32, p.Gold, 1),
                Svg.Circle(cx, cy, 46, null, p.Gold, 1.2)),
            OrnamentStyle.Scroll => Svg.Group(null),
            _ => MotifOrnament.AceRing(theme.Ornament, p, cx, cy),
        };
    }

    /// <summary>The marks a theme prints in the lower corners of its pip cards, which no index uses.</summary>
    public static XElement FaceCorners(OrnamentStyle style, ThemePalette p)
    {
        // The mark's box starts 8 units in from both card edges and is 12 units wide. The Frost
        // star is centred in it at 14 units, and its radius of 5.5 stays within the half width of
        // 6.
        const double inset = 8, size = 12;
        var mark = style switch
        {
            OrnamentStyle.Frost => FrostStar(inset + (size / 2), -inset - (size / 2), 5.5, p.Accent, 0.9),
            OrnamentStyle.Deco => Svg.Group(null,
                Svg.Line(new PathData().M(inset, -inset - size).L(inset, -inset).L(inset + size, -inset)
                    .M(inset + 3, -inset - size + 3).L(inset + 3, -inset - 3).L(inset + size - 3, -inset - 3), p.Gold, 1, "butt"),
                Svg.Area(inset + 5, -inset - 7, 2, 2, 0, p.Gold)),
            OrnamentStyle.Scroll => null,
            _ => MotifOrnament.CornerMark(style, p, inset, size),
        };
        // Scroll has no corner mark, so it leaves here with an empty group.
        if (mark == null)
            return Svg.Group(null);
        // Marks are drawn with the card's lower left corner as origin and negative y going up, so
        // a shift by the card height puts them in place. For the right corner the scale mirrors
        // the mark first and the translate then moves it across. An XElement has one parent, so
        // the second group gets its own deep copy.
        return Svg.Group(null,
            Svg.Group($"translate(0 {Svg.Num(CardLayout.Height)})", mark),
            Svg.Group($"translate({Svg.Num(CardLayout.Width)} {Svg.Num(CardLayout.Height)}) scale(-1 1)", new XElement(mark)));
    }

    /// <summary>A small ornament centred on the court frame's split line.</summary>
    public static XElement SplitMark(OrnamentStyle style, double x, double y, string color, string ink) => style switch
    {
        OrnamentStyle.Frost => Svg.Group(null, Svg.Circle(x, y, 5.5, "#FFFFFF"), FrostStar(x, y, 5, ink, 0.8)),
        OrnamentStyle.Deco => Svg.Group(null,
            Svg.Path(new PathData().Polygon((x, y - 5.5), (x + 4, y), (x, y + 5.5), (x - 4, y)), color, ink, 0.7),
            Svg.Path(new PathData().Polygon((x, y - 2.5), (x + 1.8, y), (x, y + 2.5), (x - 1.8, y)), ink)),
        _ when MotifOrnament.Draws(style) => MotifOrnament.SplitMark(style, x, y, color, ink),
        _ => Svg.Group(null,
            Svg.Path(new PathData().M(x - 5, y).C(x - 3, y - 3, x - 1, y - 4, x, y - 5).C(x + 1, y - 4, x + 3, y - 3, x + 5, y)
                .C(x + 3, y + 3, x + 1, y + 4, x, y + 5).C(x - 1, y + 4, x - 3, y + 3, x - 5, y).Z(), color, ink, 0.6),
            Svg.Circle(x, y, 1.4, ink)),
    };

    /// <summary>Rays between two radii round a centre.</summary>
    public static XElement Sunburst(double cx, double cy, double inner, double outer, int rays, string color, double width, bool upperOnly = false)
    {
        var path = new PathData();
        for (var i = 0; i < rays; i++)
        {
            // The half step keeps upper rays off the horizontal and symmetrical about the
            // vertical: 9 rays stand at 10, 30, 50 and so on to 170 degrees, with the fifth
            // straight up. A full circle starts at the right and has no half step.
            var angle = upperOnly ? Math.PI * (i + 0.5) / rays : 2 * Math.PI * i / rays;
            var (dx, dy) = (Math.Cos(angle), -Math.Sin(angle));
            // Even rays reach the outer radius and odd ones stop at 70 percent of the gap: from 4
            // to 15, a short ray ends at 11.7. In a full circle an odd ray count would put two
            // long rays side by side where the ring closes.
            var length = i % 2 == 0 ? outer : inner + ((outer - inner) * 0.7);
            path.M(cx + (dx * inner), cy + (dy * inner)).L(cx + (dx * length), cy + (dy * length));
        }
        return Svg.Line(path, color, width);
    }

    /// <summary>A six-armed crystal with side branches.</summary>
    public static XElement FrostStar(double cx, double cy, double radius, string color, double width)
    {
        var path = new PathData();
        for (var i = 0; i < 6; i++)
        {
            // The first arm points straight up and the others follow at 60 degree steps.
            var angle = (Math.PI / 2) + (i * Math.PI / 3);
            var (dx, dy) = (Math.Cos(angle), -Math.Sin(angle));
            path.M(cx, cy).L(cx + (dx * radius), cy + (dy * radius));
            foreach (var at in new[] { 0.45, 0.7 })
            {
                var (bx, by) = (cx + (dx * radius * at), cy + (dy * radius * at));
                // The branches nearer the centre are longer, which gives the crystal its taper. An
                // outer branch reaches about 0.7 + 0.22 × 0.71 = 0.86 of the radius along its arm,
                // so the arm's own tip stays the farthest point.
                var branch = radius * (at < 0.5 ? 0.3 : 0.22);
                foreach (var side in new[] { -1, 1 })
                {
                    var a2 = angle + (side * Math.PI / 4);
                    path.M(bx, by).L(bx + (Math.Cos(a2) * branch), by - (Math.Sin(a2) * branch));
                }
            }
        }
        return Svg.Line(path, color, width);
    }

    // A laurel wreath tied with a ribbon below and a small crown above, with a fine beaded ring inside.
    private static XElement ScrollRing(double cx, double cy, ThemePalette p)
    {
        const double rx = 50, ry = 56;
        const int leavesPerSide = 11;
        var items = new List<object>();
        var stems = new PathData();
        foreach (var side in new[] { -1, 1 })
        {
            // The map mirrors x by side, so one run of angles serves both branches. The cosine is
            // negative over the whole run, so side 1 is the left branch and side -1 the right.
            var stem = stems.Through((x, y) => (cx + (side * x), cy + y));
            for (var i = 0; i <= 24; i++)
            {
                // Angles run from 1.8 near the bottom to 4.4 near the top, short of the vertical
                // axis at both ends. That leaves a gap about 23 units wide for the bow and 31 for
                // the crown.
                var t = 1.8 + (i * (4.4 - 1.8) / 24);
                if (i == 0)
                    stem.M(Math.Cos(t) * rx, Math.Sin(t) * ry);
                else
                    stem.L(Math.Cos(t) * rx, Math.Sin(t) * ry);
            }
            for (var i = 0; i < leavesPerSide; i++)
            {
                // Leaves sit 0.24 radians apart, from 1.95 to 4.35, inside the stem's own range so
                // that none hangs past its end. Dividing by one less than the count puts the last
                // leaf on 4.35, so the count must be at least 2.
                var t = 1.95 + (i * (4.35 - 1.95) / (leavesPerSide - 1));
                var (x, y) = (cx + (side * Math.Cos(t) * rx), cy + (Math.Sin(t) * ry));
                // Tangent direction of the branch, pointing from the ribbon towards the crown.
                var angle = Math.Atan2(Math.Cos(t) * ry, side * -Math.Sin(t) * rx) * 180 / Math.PI;
                // The leaf is drawn along positive x, so rotating by the tangent lays it along the
                // branch, and the lean opens a pair 32 degrees to either side. The lean is not
                // mirrored: the gold leaf falls on the outer edge of the left branch but the inner
                // edge of the right one.
                foreach (var lean in new[] { -32.0, 32.0 })
                {
                    var leaf = new PathData().M(0, 0).C(2.5, -2.6, 7, -2.8, 10, 0).C(7, 2.8, 2.5, 2.6, 0, 0).Z();
                    items.Add(Svg.Path(leaf, lean < 0 ? p.Gold : p.GoldShade)
                        .With("transform", $"translate({Svg.Num(x)} {Svg.Num(y)}) rotate({Svg.Num(angle + lean)})"));
                }
            }
        }
        var bow = new PathData().Through((x, y) => (cx + x, cy + ry + 1 + y))
            .M(0, 0).C(-6, -6, -12, -2, -10, 3).C(-7, 4, -3, 2, 0, 0).Z()
            .M(0, 0).C(6, -6, 12, -2, 10, 3).C(7, 4, 3, 2, 0, 0).Z()
            .M(-1.5, 0.5).L(-6, 10).L(-3, 9).L(-1, 12).L(0, 2).Z()
            .M(1.5, 0.5).L(6, 10).L(3, 9).L(1, 12).L(0, 2).Z();
        // The crown's base lands at cy - 56, the top of the ellipse. The three small circles at
        // the end of the group are placed by hand at its points, so they must be moved along with
        // it.
        var crown = new PathData().Through((x, y) => (cx + x, cy - ry - 3 + y))
            .M(-9, 3).L(-10, -6).L(-5, -2).L(0, -9).L(5, -2).L(10, -6).L(9, 3).Z();
        // An even number of beads keeps large and small alternating where the ring closes.
        var beads = Enumerable.Range(0, 40).Select(i =>
        {
            var a = 2 * Math.PI * i / 40;
            return Svg.Circle(cx + (Math.Cos(a) * (rx - 8)), cy + (Math.Sin(a) * (ry - 8)), i % 2 == 0 ? 1.1 : 0.6, p.GoldShade);
        });
        // Order is paint order: leaves cover the stems, and the knot covers the point where the
        // bow's parts meet.
        return Svg.Group(null,
        [
            .. beads,
            Svg.Line(stems, p.GoldShade, 1),
            .. items,
            Svg.Path(bow, p.Gold, p.GoldShade, 0.6),
            Svg.Circle(cx, cy + ry + 1, 2, p.GoldShade),
            Svg.Path(crown, p.Gold, p.GoldShade, 0.7),
            Svg.Circle(cx, cy - ry - 12, 1.5, p.Gold, p.GoldShade, 0.5),
            Svg.Circle(cx - 10, cy - ry - 9.5, 1.2, p.Gold, p.GoldShade, 0.5),
            Svg.Circle(cx + 10, cy - ry - 9.5, 1.2, p.Gold, p.GoldShade, 0.5),
        ]);
    }

    private static XElement Fleuron(double cx, double cy, double size, string color, string light)
    {
        // The petals are in units of size and meet at (0, 0.2). The circle below does not pass
        // through this map, so it applies centre and size itself, and it covers that meeting
        // point.
        var path = new PathData().Through((x, y) => (cx + (x * size), cy + (y * size)));
        path.M(0, -1).C(0.35, -0.55, 0.35, -0.1, 0, 0.2).C(-0.35, -0.1, -0.35, -0.55, 0, -1).Z();
        path.M(0, 0.2).C(0.5, -0.2, 0.95, 0.05, 0.9, 0.45).C(0.55, 0.5, 0.25, 0.45, 0, 0.2).Z();
        path.M(0, 0.2).C(-0.5, -0.2, -0.95, 0.05, -0.9, 0.45).C(-0.55, 0.5, -0.25, 0.45, 0, 0.2).Z();
        return Svg.Group(null, Svg.Path(path, color), Svg.Circle(cx, cy + (0.25 * size), 0.16 * size, light));
    }
}
