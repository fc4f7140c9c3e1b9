using System.Xml.Linq;

namespace Patience.Content.Art;

/// <summary>
/// Small shapes the themes build their ornament from (stars, moons, gears, leaves, gems, ears of wheat),
/// and each ornament style's signature motif.
/// </summary>
public static class Motifs
{
    private const string Leaf = "#4E8A4A";

    /// <summary>A star of the given number of points; <paramref name="inner"/> is the inner radius as a share of the outer.</summary>
    public static PathData Star(double cx, double cy, double radius, int points = 5, double inner = 0.45, double turn = 0)
    {
        var corners = new (double X, double Y)[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var a = (-Math.PI / 2) + turn + (i * Math.PI / points);
            var r = i % 2 == 0 ? radius : radius * inner;
            corners[i] = (cx + (Math.Cos(a) * r), cy + (Math.Sin(a) * r));
        }
        return new PathData().Polygon(corners);
    }

    /// <summary>A crescent moon opening to the upper right: a disc with a smaller disc taken out of it.</summary>
    public static PathData Crescent(double cx, double cy, double radius, double bite = 0.55)
    {
        var (bx, by, br) = (cx + (radius * bite * 0.8), cy - (radius * bite * 0.45), radius * 0.86);
        bool InBite(double x, double y) => ((x - bx) * (x - bx)) + ((y - by) * (y - by)) < br * br;
        bool InDisc(double x, double y) => ((x - cx) * (x - cx)) + ((y - cy) * (y - cy)) < radius * radius;
        // The lit rim: the disc's edge outside the bite. The inner edge: the bite's edge inside the disc.
        var outer = Arc(cx, cy, radius, (x, y) => !InBite(x, y));
        var inner = Arc(bx, by, br, InDisc);
        var (lx, ly) = outer[^1];
        if (Distance(inner[^1], (lx, ly)) < Distance(inner[0], (lx, ly)))
            inner.Reverse();
        return new PathData().Polygon([.. outer, .. inner]);
    }

    // The points of a circle that pass a test, in order along the circle, for a test true on one unbroken arc.
    private static List<(double X, double Y)> Arc(double cx, double cy, double r, Func<double, double, bool> keep)
    {
        const int Steps = 96;
        var points = Enumerable.Range(0, Steps).Select(i => 2 * Math.PI * i / Steps)
            .Select(a => (X: cx + (Math.Cos(a) * r), Y: cy + (Math.Sin(a) * r))).ToList();
        var start = Enumerable.Range(0, Steps).First(i => !keep(points[i].X, points[i].Y) && keep(points[(i + 1) % Steps].X, points[(i + 1) % Steps].Y)) + 1;
        var arc = new List<(double X, double Y)>();
        for (var k = 0; k < Steps && keep(points[(start + k) % Steps].X, points[(start + k) % Steps].Y); k++)
            arc.Add(points[(start + k) % Steps]);
        return arc;
    }

    private static double Distance((double X, double Y) a, (double X, double Y) b) => Math.Sqrt(((a.X - b.X) * (a.X - b.X)) + ((a.Y - b.Y) * (a.Y - b.Y)));

    /// <summary>A gear wheel of the given number of teeth, with a hole.</summary>
    public static PathData Gear(double cx, double cy, double radius, int teeth, double hole = 0.35)
    {
        var points = new List<(double X, double Y)>();
        var root = radius * 0.78;
        for (var i = 0; i < teeth; i++)
        {
            var a = 2 * Math.PI * i / teeth;
            var step = Math.PI / teeth;
            foreach (var (da, r) in new[] { (-step * 0.55, root), (-step * 0.3, radius), (step * 0.3, radius), (step * 0.55, root) })
                points.Add((cx + (Math.Cos(a + da) * r), cy + (Math.Sin(a + da) * r)));
        }
        var path = new PathData().Polygon([.. points]);
        // The hole winds the other way so the even-odd and non-zero rules both leave it open.
        var h = radius * hole;
        return path.M(cx, cy - h).C(cx - (h * 0.55), cy - h, cx - h, cy - (h * 0.55), cx - h, cy)
            .C(cx - h, cy + (h * 0.55), cx - (h * 0.55), cy + h, cx, cy + h)
            .C(cx + (h * 0.55), cy + h, cx + h, cy + (h * 0.55), cx + h, cy)
            .C(cx + h, cy - (h * 0.55), cx + (h * 0.55), cy - h, cx, cy - h).Z();
    }

    /// <summary>A pointed leaf from a base point, of the given length, turned to an angle in degrees (0 points right).</summary>
    public static PathData LeafShape(double x, double y, double length, double angle, double width = 0.32)
    {
        var (c, s) = (Math.Cos(angle * Math.PI / 180), Math.Sin(angle * Math.PI / 180));
        var path = new PathData().Through((u, v) => (x + (u * c) - (v * s), y + (u * s) + (v * c)));
        var w = length * width;
        return path.M(0, 0).C(length * 0.3, -w, length * 0.75, -w * 0.8, length, 0).C(length * 0.75, w * 0.8, length * 0.3, w, 0, 0).Z();
    }

    /// <summary>A cut gem seen from the side: a table, a crown and a pointed pavilion, with its facet lines.</summary>
    public static XElement Gem(double cx, double cy, double size, string fill, string line, double width = 0.6)
    {
        var (w, h) = (size, size * 0.85);
        var outline = new PathData().Polygon((cx - (w * 0.3), cy - (h * 0.5)), (cx + (w * 0.3), cy - (h * 0.5)), (cx + (w * 0.5), cy - (h * 0.2)),
            (cx, cy + (h * 0.5)), (cx - (w * 0.5), cy - (h * 0.2)));
        var facets = new PathData().M(cx - (w * 0.5), cy - (h * 0.2)).L(cx + (w * 0.5), cy - (h * 0.2))
            .M(cx - (w * 0.15), cy - (h * 0.2)).L(cx, cy + (h * 0.5)).L(cx + (w * 0.15), cy - (h * 0.2))
            .M(cx - (w * 0.3), cy - (h * 0.5)).L(cx - (w * 0.15), cy - (h * 0.2)).L(cx, cy - (h * 0.5)).L(cx + (w * 0.15), cy - (h * 0.2)).L(cx + (w * 0.3), cy - (h * 0.5));
        return Svg.Group(null, Svg.Path(outline, fill, line, width), Svg.Line(facets, "#FFFFFF90", width * 0.8),
            Svg.Path(new PathData().Polygon((cx - (w * 0.22), cy - (h * 0.42)), (cx - (w * 0.05), cy - (h * 0.42)), (cx - (w * 0.14), cy - (h * 0.26))), "#FFFFFFC0"));
    }

    /// <summary>An ear of wheat: a stalk with paired grains and fine awns, from its foot upwards at an angle in degrees (0 is straight up).</summary>
    public static XElement WheatEar(double x, double y, double length, double angle, string color, string line)
    {
        var (c, s) = (Math.Cos(angle * Math.PI / 180), Math.Sin(angle * Math.PI / 180));
        (double, double) Map(double u, double v) => (x + (u * c) + (v * s), y + (u * s) - (v * c));
        var stalk = new PathData(Map).M(0, 0).L(0, length * 0.9);
        var grains = new PathData(Map);
        var awns = new PathData(Map);
        var g = length * 0.13;
        for (var i = 0; i < 5; i++)
        {
            var v = (length * 0.38) + (i * length * 0.12);
            foreach (var side in new[] { -1, 1 })
            {
                grains.M(0, v).C(side * g * 1.1, v + (g * 0.2), side * g * 1.2, v + (g * 1.4), side * g * 0.3, v + (g * 2))
                    .C(side * g * 0.1, v + (g * 1.4), 0, v + (g * 0.7), 0, v).Z();
                awns.M(side * g * 0.5, v + (g * 1.8)).L(side * g * 1.4, v + (g * 3.4));
            }
        }
        var tip = new PathData(Map).M(0, length * 0.9).C(-g, length * 0.95, -g * 0.3, length * 1.08, 0, length * 1.12)
            .C(g * 0.3, length * 1.08, g, length * 0.95, 0, length * 0.9).Z();
        var width = Math.Max(0.3, length * 0.02);
        return Svg.Group(null, Svg.Line(stalk, line, Math.Max(0.5, length * 0.045)), Svg.Line(awns, line, width),
            Svg.Path(grains, color, line, width), Svg.Path(tip, color, line, width));
    }

    /// <summary>A sheaf: long stalks fanning up from a tie, each ending in an ear.</summary>
    public static XElement Sheaf(double x, double foot, double tie, double top, double spread, string color, string line, int ears = 7, double earShare = 0.5)
    {
        var items = new List<object>();
        var stalks = new PathData();
        var ear = (tie - top) * earShare;
        for (var i = 0; i < ears; i++)
        {
            var t = (i * 2.0 / (ears - 1)) - 1;
            var (tx, ty) = (x + (t * spread), top + (Math.Abs(t) * ear * 0.35) + ear);
            var lean = Math.Atan2(tx - x, tie - ty) * 180 / Math.PI;
            stalks.M(x + (t * spread * 0.3), foot).L(x, tie).L(tx, ty);
            items.Add(WheatEar(tx, ty, ear, lean, color, line));
        }
        return Svg.Group(null, [Svg.Line(stalks, line, Math.Max(0.6, ear * 0.06)), .. items,
            Svg.Area(x - (spread * 0.25), tie - 1.5, spread * 0.5, 3, 1, line, line, 0.4)]);
    }

    /// <summary>A five-petalled blossom with a contrasting heart.</summary>
    public static XElement Blossom(double cx, double cy, double radius, string petals, string heart, string? line = null)
    {
        var items = new List<object>();
        for (var i = 0; i < 5; i++)
        {
            var a = (i * 2 * Math.PI / 5) - (Math.PI / 2);
            items.Add(Svg.Circle(cx + (Math.Cos(a) * radius * 0.55), cy + (Math.Sin(a) * radius * 0.55), radius * 0.5, petals, line, line == null ? 0 : 0.4));
        }
        items.Add(Svg.Circle(cx, cy, radius * 0.35, heart));
        return Svg.Group(null, items.ToArray());
    }

    /// <summary>A tulip bloom of three petals on a short stem with two leaves, standing on a base point.</summary>
    public static XElement Tulip(double x, double y, double height, string bloom, string leaf, string line, double width = 0.5)
    {
        var h = height;
        var cup = new PathData().M(x - (h * 0.22), y - (h * 0.72)).C(x - (h * 0.26), y - (h * 0.9), x - (h * 0.2), y - h, x - (h * 0.16), y - h)
            .L(x - (h * 0.06), y - (h * 0.86)).L(x, y - (h * 1.02)).L(x + (h * 0.06), y - (h * 0.86)).L(x + (h * 0.16), y - h)
            .C(x + (h * 0.2), y - h, x + (h * 0.26), y - (h * 0.9), x + (h * 0.22), y - (h * 0.72))
            .C(x + (h * 0.18), y - (h * 0.56), x - (h * 0.18), y - (h * 0.56), x - (h * 0.22), y - (h * 0.72)).Z();
        var leaves = new PathData().M(x, y).C(x - (h * 0.1), y - (h * 0.25), x - (h * 0.3), y - (h * 0.4), x - (h * 0.38), y - (h * 0.42))
            .C(x - (h * 0.3), y - (h * 0.2), x - (h * 0.15), y - (h * 0.05), x, y).Z()
            .M(x, y).C(x + (h * 0.1), y - (h * 0.25), x + (h * 0.3), y - (h * 0.4), x + (h * 0.38), y - (h * 0.42))
            .C(x + (h * 0.3), y - (h * 0.2), x + (h * 0.15), y - (h * 0.05), x, y).Z();
        return Svg.Group(null, Svg.Line(new PathData().M(x, y).L(x, y - (h * 0.6)), leaf, Math.Max(0.6, h * 0.06)),
            Svg.Path(leaves, leaf, line, width), Svg.Path(cup, bloom, line, width));
    }

    /// <summary>A small anchor standing on its crown, centred on a point.</summary>
    public static XElement Anchor(double cx, double cy, double size, string color, double width)
    {
        var s = size / 2;
        var path = new PathData().M(cx, cy - (s * 0.62)).L(cx, cy + s)
            .M(cx - (s * 0.42), cy - (s * 0.38)).L(cx + (s * 0.42), cy - (s * 0.38))
            .M(cx - (s * 0.8), cy + (s * 0.3)).C(cx - (s * 0.7), cy + (s * 0.9), cx - (s * 0.2), cy + s, cx, cy + s)
            .C(cx + (s * 0.2), cy + s, cx + (s * 0.7), cy + (s * 0.9), cx + (s * 0.8), cy + (s * 0.3))
            .M(cx - (s * 0.95), cy + (s * 0.48)).L(cx - (s * 0.8), cy + (s * 0.3)).L(cx - (s * 0.6), cy + (s * 0.45))
            .M(cx + (s * 0.95), cy + (s * 0.48)).L(cx + (s * 0.8), cy + (s * 0.3)).L(cx + (s * 0.6), cy + (s * 0.45));
        return Svg.Group(null, Svg.Line(path, color, width), Svg.Circle(cx, cy - (s * 0.8), s * 0.2, null, color, width));
    }

    /// <summary>A rope: a band of short slanted strokes along a closed ellipse.</summary>
    public static XElement RopeRing(double cx, double cy, double rx, double ry, string color, string shade, double width)
    {
        var twists = new PathData();
        var count = (int)(Math.PI * (rx + ry) / (width * 1.6));
        for (var i = 0; i < count; i++)
        {
            var a = 2 * Math.PI * i / count;
            var (x, y) = (cx + (Math.Cos(a) * rx), cy + (Math.Sin(a) * ry));
            var (nx, ny) = (Math.Cos(a) * width * 0.5, Math.Sin(a) * width * 0.5);
            var (tx, ty) = (-Math.Sin(a) * width * 0.5, Math.Cos(a) * width * 0.5);
            twists.M(x - nx - tx, y - ny - ty).L(x + nx + tx, y + ny + ty);
        }
        return Svg.Group(null, Svg.Ellipse(cx, cy, rx, ry, null, shade, width), Svg.Line(twists, color, width * 0.35));
    }

    /// <summary>The signature motif of an ornament style, centred on a point, for corners, split lines and rings.</summary>
    public static XElement Signature(OrnamentStyle style, double cx, double cy, double size, string color, string accent) => style switch
    {
        OrnamentStyle.Garden => Sprig(cx, cy, size, accent),
        OrnamentStyle.Nautical => Anchor(cx, cy, size, color, Math.Max(0.7, size * 0.1)),
        OrnamentStyle.Celestial => Svg.Group(null, Svg.Path(Crescent(cx - (size * 0.08), cy, size * 0.42), color),
            Svg.Path(Star(cx + (size * 0.3), cy - (size * 0.26), size * 0.2, 4, 0.35), accent)),
        OrnamentStyle.Harvest => Svg.Group(null, WheatEar(cx - (size * 0.1), cy + (size * 0.5), size * 0.82, -14, color, color),
            WheatEar(cx + (size * 0.1), cy + (size * 0.5), size * 0.82, 14, color, color)),
        OrnamentStyle.Jewel => Gem(cx, cy, size * 0.9, accent, color, Math.Max(0.5, size * 0.05)),
        OrnamentStyle.Clockwork => Svg.Group(null, Svg.Path(Gear(cx, cy, size * 0.48, 8), color),
            Svg.Circle(cx, cy, size * 0.1, accent)),
        OrnamentStyle.Folk => Tulip(cx, cy + (size * 0.48), size, accent, Leaf, color, Math.Max(0.4, size * 0.04)),
        _ => Svg.Group(null),
    };

    private static XElement Sprig(double cx, double cy, double size, string bloom)
    {
        var foot = cy + (size * 0.5);
        var leaves = new PathData();
        foreach (var (at, angle) in new[] { (0.1, -150.0), (0.1, -30.0), (0.38, -140.0), (0.38, -40.0) })
            leaves.Append(LeafShape(cx, foot - (size * at), size * 0.42, angle));
        return Svg.Group(null, Svg.Line(new PathData().M(cx, foot).L(cx, cy - (size * 0.12)), Leaf, Math.Max(0.6, size * 0.07)),
            Svg.Path(leaves, Leaf), Blossom(cx, cy - (size * 0.22), size * 0.32, bloom, "#F3C746"));
    }
}
