/*
 * Builds the SVG ornament for the motif-based deck styles. The public methods pick a drawing by
 * style: AceFrame and Backdrop choose among the private builders, while the rings, marks and
 * banner rows repeat the style's signature motif. Both switches end in the folk drawing, so Draws
 * has to be asked first, or Scroll, Frost and Deco would come out as folk. Most builders walk
 * round a centre by angle and gather shapes in a list or a path. Elements added later lie on top,
 * and two hex digits appended to a colour set its opacity, so palette colours must have six
 * digits.
 */
using System.Xml.Linq;

namespace Patience.Content.Art;

/// <summary>
/// The ornament of the styles built from a signature motif (garden, nautical, celestial, harvest, jewel,
/// clockwork, folk): the ace frames, rings and corner marks, and the backdrops behind court figures.
/// </summary>
public static class MotifOrnament
{
    /// <summary>
    /// Half-width and half-height of the oval shared by the ace ring and the garden, harvest, jewel
    /// and folk frames. Points on it use (sin, -cos), so angle 0 is the top and angles run
    /// clockwise, as y grows downwards: a quarter turn gives (cx + 50, cy).
    /// </summary>
    private const double RingX = 50, RingY = 56;
    /// <summary>
    /// A fixed green that doesn't follow the palette, so foliage looks alike in every theme.
    /// </summary>
    private const string Leaf = "#4E8A4A";

    /// <summary>Whether a style is drawn here rather than by its own ornament code.</summary>
    public static bool Draws(OrnamentStyle style) => style is not (OrnamentStyle.Scroll or OrnamentStyle.Frost or OrnamentStyle.Deco);

    /// <summary>The large frame behind the ace of spades.</summary>
    public static XElement AceFrame(OrnamentStyle style, ThemePalette p, double cx, double cy) => style switch
    {
        OrnamentStyle.Garden => VineWreath(p, cx, cy),
        OrnamentStyle.Nautical => CompassFrame(p, cx, cy),
        OrnamentStyle.Celestial => StarFrame(p, cx, cy),
        OrnamentStyle.Harvest => Svg.Group(null, Svg.Ellipse(cx, cy, RingX - 7, RingY - 7, null, p.GoldShade + "80", 0.8),
            WheatWreath(p, cx, cy, RingX, RingY, 8, 15)),
        OrnamentStyle.Jewel => GemRing(p, cx, cy),
        OrnamentStyle.Clockwork => ClockFrame(p, cx, cy),
        _ => FolkFrame(p, cx, cy),
    };

    /// <summary>The motif laid over the ace of spades' own mark.</summary>
    public static XElement AceInlay(OrnamentStyle style, ThemePalette p, double cx, double cy) =>
        Motifs.Signature(style, cx, cy + 6, 22, style == OrnamentStyle.Clockwork ? p.Gold : p.Paper, p.Gold);

    /// <summary>The quieter ring round the other three aces: eight small motifs on a fine oval.</summary>
    public static XElement AceRing(OrnamentStyle style, ThemePalette p, double cx, double cy)
    {
        // Two thin ovals, 2 and 6 units inside the line on which the motifs sit.
        var items = new List<object>
        {
            Svg.Ellipse(cx, cy, RingX - 2, RingY - 2, null, p.Accent + "B0", 1),
            Svg.Ellipse(cx, cy, RingX - 6, RingY - 6, null, p.Accent + "50", 0.6),
        };
        for (var i = 0; i < 8; i++)
        {
            var a = i * Math.PI / 4;
            // Even steps are the top, right, bottom and left, which get the large motif; the
            // diagonals get the small one.
            var size = i % 2 == 0 ? 16 : 10;
            items.Add(Motifs.Signature(style, cx + (Math.Sin(a) * RingX), cy - (Math.Cos(a) * RingY), size, p.Accent, p.Gold));
        }
        return Svg.Group(null, items.ToArray());
    }

    /// <summary>The mark in a pip card's lower corner, drawn with its bottom-left at the origin's inset.</summary>
    public static XElement CornerMark(OrnamentStyle style, ThemePalette p, double inset, double size) =>
        Motifs.Signature(style, inset + (size * 0.7), -inset - (size * 0.7), size * 1.4, p.Accent, p.Gold);

    /// <summary>A small motif on a light disc, centred on the court frame's split line.</summary>
    public static XElement SplitMark(OrnamentStyle style, double x, double y, string color, string ink) =>
        Svg.Group(null, Svg.Circle(x, y, 6.2, "#FFFFFF", color, 0.6), Motifs.Signature(style, x, y, 8.5, ink, color));

    /// <summary>What stands behind a court figure in one half, whose head is centred at (<paramref name="hx"/>, <paramref name="hy"/>).</summary>
    public static XElement Backdrop(OrnamentStyle style, ThemePalette p, double hx, double hy, double half) => style switch
    {
        OrnamentStyle.Garden => Vines(hx, half),
        OrnamentStyle.Nautical => ShipsWheel(p, hx, hy),
        OrnamentStyle.Celestial => NightSky(p, hx, hy),
        OrnamentStyle.Harvest => Svg.Group(null,
            Svg.Circle(hx, hy, 27, p.Gold + "30"), Ornament.Sunburst(hx, hy, 29, 46, 22, p.Gold + "80", 1.2, upperOnly: true)),
        OrnamentStyle.Jewel => Svg.Group(null, Svg.Ellipse(hx, hy - 2, 25, 25, null, p.Gold + "B0", 1.4),
            Svg.Group(null, Enumerable.Range(0, 18).Select(i =>
            {
                // Eighteen beads 20 degrees apart close the full circle. Every third is a larger
                // one in the accent colour, six in all. The centre is raised by 2 to match the
                // ring beneath.
                var a = Math.PI * i / 9;
                return Svg.Circle(hx + (Math.Cos(a) * 25), hy - 2 + (Math.Sin(a) * 25), i % 3 == 0 ? 1.9 : 1.1, i % 3 == 0 ? p.Accent : "#FBF6EE", p.GoldShade, 0.4);
            }).ToArray())),
        OrnamentStyle.Clockwork => Svg.Group(null,
            Svg.Path(Motifs.Gear(hx, hy, 31, 18, 0.82), p.Gold + "38", p.Gold + "A0", 0.8),
            Svg.Path(Motifs.Gear(hx + 44, hy + 20, 13, 9), p.Gold + "30", p.Gold + "90", 0.7),
            Svg.Path(Motifs.Gear(hx - 44, hy + 20, 13, 9), p.Gold + "30", p.Gold + "90", 0.7)),
        _ => FolkArch(p, hx, hy),
    };

    /// <summary>Rows of motifs along the top and bottom of a banner's quiet side, and one large faint motif behind its fan of cards.</summary>
    public static XElement BannerBorder(OrnamentStyle style, BackDesign back, double height, double fanX)
    {
        const int PerRow = 9;
        // The large motif is faded as a whole, since some motifs draw in colours of their own.
        var items = new List<object> { Svg.Group(null, Motifs.Signature(style, fanX, height / 2, height * 1.1, back.Line, back.Accent)).With("opacity", "0.16") };
        for (var i = 0; i < PerRow; i++)
        {
            // Nine motifs, from x = 30 to x = 254, placed 26 units in from the top and bottom
            // edges.
            var x = 30 + (i * 28.0);
            items.Add(Motifs.Signature(style, x, 26, 14, back.Line + "D0", back.Accent));
            items.Add(Motifs.Signature(style, x, height - 26, 14, back.Line + "D0", back.Accent));
        }
        return Svg.Group(null, items.ToArray());
    }

    private static XElement VineWreath(ThemePalette p, double cx, double cy)
    {
        // Stem and leaves each collect into a single path, while blossoms stay separate elements
        // because they carry several colours. The group draws them last, over the vine.
        var stem = new PathData();
        var leaves = new PathData();
        var blooms = new List<object>();
        const int Steps = 60;
        // The last step is included so that the stem returns to its starting point; the wave is at
        // zero there, so the ends meet.
        for (var i = 0; i <= Steps; i++)
        {
            var a = 2 * Math.PI * i / Steps;
            // The vine weaves in and out of the oval as it climbs.
            var wobble = 1 + (0.04 * Math.Sin(a * 8));
            // The wobble makes eight waves of up to 4% of the radius, which is 2 units at the
            // sides.
            var (x, y) = (cx + (Math.Sin(a) * RingX * wobble), cy - (Math.Cos(a) * RingY * wobble));
            if (i == 0)
                stem.M(x, y);
            else
                stem.L(x, y);
            // A leaf at every third step. The two angles are 180 degrees apart, so successive
            // leaves point to opposite sides of the stem.
            if (i % 3 == 0)
                leaves.Append(Motifs.LeafShape(x, y, 9, (a * 180 / Math.PI) + (i % 2 == 0 ? -40 : 140)));
            // Steps 5, 15 and so on to 55: six blossoms 60 degrees apart, the first at 30 degrees.
            if (i % 10 == 5)
                blooms.Add(Motifs.Blossom(x, y, 7, p.Accent, p.Gold, p.Line));
        }
        return Svg.Group(null, [Svg.Line(stem, Leaf, 1.4), Svg.Path(leaves, Leaf), .. blooms]);
    }

    private static XElement CompassFrame(ThemePalette p, double cx, double cy)
    {
        // Eight triangular points, longer at the four main directions (72) than on the diagonals
        // (58).
        var points = new PathData();
        for (var i = 0; i < 8; i++)
        {
            var a = i * Math.PI / 4;
            var r = i % 2 == 0 ? 72 : 58;
            var (dx, dy) = (Math.Sin(a), -Math.Cos(a));
            // The direction turned by a right angle and scaled to 5, giving each point a base 10
            // units wide at radius 48. For the top point the base runs from (cx + 5, cy - 48) to
            // (cx - 5, cy - 48), with the tip at (cx, cy - 72).
            var (nx, ny) = (-dy * 5, dx * 5);
            points.Polygon((cx + (dx * 48) + nx, cy + (dy * 48) + ny), (cx + (dx * r), cy + (dy * r)), (cx + (dx * 48) - nx, cy + (dy * 48) - ny));
        }
        // The rope ring at radius 49 comes after the points so that it hides their bases at 48.
        return Svg.Group(null,
            Svg.Path(points, p.Gold, p.GoldShade, 0.6),
            Motifs.RopeRing(cx, cy, 49, 49, p.GoldShade, p.Gold, 3.2),
            Svg.Circle(cx, cy, 44, null, p.Accent + "80", 0.7));
    }

    private static XElement StarFrame(ThemePalette p, double cx, double cy)
    {
        var items = new List<object>
        {
            Ornament.Sunburst(cx, cy, 54, 68, 36, p.Gold + "B0", 0.9),
            Svg.Circle(cx, cy, 52, null, p.Accent, 1.2),
            Svg.Circle(cx, cy, 47, null, p.Accent + "70", 0.6),
        };
        // Twelve stars on the circle of radius 52. Every third one, at the top, right, bottom and
        // left, is larger and gold.
        for (var i = 0; i < 12; i++)
        {
            var a = i * Math.PI / 6;
            items.Add(Svg.Path(Motifs.Star(cx + (Math.Sin(a) * 52), cy - (Math.Cos(a) * 52), i % 3 == 0 ? 5 : 3), i % 3 == 0 ? p.Gold : p.Accent));
        }
        // Added last so that the crescent at the upper left lies over the rays it crosses.
        items.Add(Svg.Path(Motifs.Crescent(cx - 40, cy - 48, 10), p.Accent, p.Line, 0.6));
        return Svg.Group(null, items.ToArray());
    }

    /// <summary>Ears of wheat laid along both sides of an oval, tied with a ribbon at the foot.</summary>
    public static XElement WheatWreath(ThemePalette p, double cx, double cy, double rx, double ry, int perSide, double length)
    {
        var items = new List<object>();
        foreach (var side in new[] { -1, 1 })
            for (var i = 0; i < perSide; i++)
            {
                // Fraction of the way from foot to top. With 8 ears it goes 0.12, 0.22 and so on
                // to 0.82, leaving room for the bow below and an opening above. perSide must not
                // be 1, since 0 / 0 gives NaN positions.
                var t = 0.12 + (i * 0.7 / (perSide - 1));
                // Turns the fraction into an angle from the top, so 0 would be the foot and 1 the
                // top.
                var a = Math.PI * (1 - t);
                var (x, y) = (cx + (side * Math.Sin(a) * rx), cy - (Math.Cos(a) * ry));
                // Each ear lies along the oval, pointing from the foot towards the top, tipped a little outwards.
                var along = Math.Atan2(-side * Math.Cos(a) * rx, Math.Sin(a) * ry) * 180 / Math.PI;
                // The angle is clockwise from straight up: halfway up either side it is 0, and the
                // 18 degrees then tip the ear right on the right side and left on the left.
                items.Add(Motifs.WheatEar(x, y, length, along + (side * 18), p.Gold, p.GoldShade));
            }
        // Two loops that start and end at the foot of the oval. The second repeats the first with
        // the sign of each x offset flipped, so edit them as a pair.
        var bow = new PathData().M(cx, cy + ry).C(cx - 6, cy + ry - 6, cx - 12, cy + ry - 2, cx - 10, cy + ry + 3).C(cx - 7, cy + ry + 4, cx - 3, cy + ry + 2, cx, cy + ry).Z()
            .M(cx, cy + ry).C(cx + 6, cy + ry - 6, cx + 12, cy + ry - 2, cx + 10, cy + ry + 3).C(cx + 7, cy + ry + 4, cx + 3, cy + ry + 2, cx, cy + ry).Z();
        items.Add(Svg.Path(bow, p.Accent, p.Line, 0.5));
        return Svg.Group(null, items.ToArray());
    }

    private static XElement GemRing(ThemePalette p, double cx, double cy)
    {
        // Two ovals, 3 units outside and inside the ring, between which the stones sit.
        var items = new List<object>
        {
            Svg.Ellipse(cx, cy, RingX + 3, RingY + 3, null, p.Gold, 2.2),
            Svg.Ellipse(cx, cy, RingX - 3, RingY - 3, null, p.GoldShade, 0.8),
        };
        for (var i = 0; i < 24; i++)
        {
            var a = i * Math.PI / 12;
            var (x, y) = (cx + (Math.Sin(a) * RingX), cy - (Math.Cos(a) * RingY));
            // Twenty-four places 15 degrees apart: every third holds a gem and the other sixteen a
            // pearl. Gems alternate between accent at the top, right, bottom and left and red on
            // the diagonals.
            items.Add(i % 3 == 0 ? Motifs.Gem(x, y, 9, i % 6 == 0 ? p.Accent : p.Red, p.Line, 0.5) : Svg.Circle(x, y, 1.8, "#FBF6EE", p.GoldShade, 0.5));
        }
        return Svg.Group(null, items.ToArray());
    }

    private static XElement ClockFrame(ThemePalette p, double cx, double cy)
    {
        var ticks = new PathData();
        for (var i = 0; i < 60; i++)
        {
            var a = i * Math.PI / 30;
            // Sixty ticks all end at radius 48. Every fifth, the hour mark, starts further in and
            // is 6 units long instead of 2.5.
            var inner = i % 5 == 0 ? 42 : 45.5;
            ticks.M(cx + (Math.Sin(a) * inner), cy - (Math.Cos(a) * inner)).L(cx + (Math.Sin(a) * 48), cy - (Math.Cos(a) * 48));
        }
        // Twelve rivets in line with the hour marks, at radius 56 between the inner circle at 50
        // and the gear's 62.
        var rivets = Enumerable.Range(0, 12).Select(i =>
            Svg.Circle(cx + (Math.Sin(i * Math.PI / 6) * 56), cy - (Math.Cos(i * Math.PI / 6) * 56), 1.6, p.Gold, p.GoldShade, 0.5));
        // The ticks use butt ends so that the line caps add nothing to their length.
        return Svg.Group(null,
        [
            Svg.Path(Motifs.Gear(cx, cy, 62, 28, 0.8), p.Gold + "40", p.GoldShade, 1),
            Svg.Circle(cx, cy, 50, null, p.GoldShade, 1.4),
            Svg.Line(ticks, p.Line + "C0", 0.8, "butt"),
            .. rivets,
        ]);
    }

    private static XElement FolkFrame(ThemePalette p, double cx, double cy)
    {
        var items = new List<object>();
        // Twenty dots 18 degrees apart. The count must stay even for red and accent to keep
        // alternating where the ring closes.
        for (var i = 0; i < 20; i++)
        {
            var a = i * Math.PI / 10;
            var (x, y) = (cx + (Math.Sin(a) * RingX), cy - (Math.Cos(a) * RingY));
            items.Add(Svg.Circle(x, y, 3.2, i % 2 == 0 ? p.Red : p.Accent));
            items.Add(Svg.Circle(x, y, 1.1, "#FFFFFF"));
        }
        // Four tulips, one near each corner, all leaning away from the centre line. Each turns
        // about a point 8 units above the one it is drawn at.
        foreach (var (x, y, angle) in new[] { (cx - 44, cy - 62, -24.0), (cx + 44, cy - 62, 24.0), (cx - 46, cy + 52, -12.0), (cx + 46, cy + 52, 12.0) })
            items.Add(Svg.Group($"rotate({Svg.Num(angle)} {Svg.Num(x)} {Svg.Num(y)})", Motifs.Tulip(x, y + 8, 17, p.Red, Leaf, p.Line, 0.5)));
        return Svg.Group(null, items.ToArray());
    }

    private static XElement Vines(double hx, double half)
    {
        var stems = new PathData();
        var leaves = new PathData();
        // The numbers describe the right-hand vine as distances from the head's centre line; side
        // -1 mirrors them to the left.
        foreach (var side in new[] { -1, 1 })
        {
            var map = stems.Through((x, y) => (hx + (side * x), y));
            map.M(56, half).C(40, half - 20, 64, half - 40, 46, half - 64);
            // The leaves don't go through the mirroring map, so both place and angle are mirrored
            // by hand: -40 degrees on the right becomes 220 on the left.
            foreach (var (x, y, a) in new[] { (50.0, half - 12, -40.0), (47, half - 30, 200), (52, half - 44, -30), (47, half - 58, 190) })
                leaves.Append(Motifs.LeafShape(hx + (side * x), y, 9, side > 0 ? a : 180 - a));
        }
        return Svg.Group(null, Svg.Line(stems, Leaf + "90", 1.3), Svg.Path(leaves, Leaf + "70"));
    }

    private static XElement ShipsWheel(ThemePalette p, double hx, double hy)
    {
        var spokes = new PathData();
        var knobs = new List<object>();
        for (var i = 0; i < 8; i++)
        {
            // Turned by an eighth of pi, 22.5 degrees, so that no spoke points straight up or
            // sideways from behind the head.
            var a = (i * Math.PI / 4) + (Math.PI / 8);
            var (dx, dy) = (Math.Cos(a), Math.Sin(a));
            spokes.M(hx + (dx * 14), hy + (dy * 14)).L(hx + (dx * 34), hy + (dy * 34));
            knobs.Add(Svg.Ellipse(hx + (dx * 36), hy + (dy * 36), 2.6, 2.6, p.Gold + "90"));
        }
        // Spokes run from radius 14 to 34, crossing the rim at 28, and the knobs at 36 cap their
        // ends.
        return Svg.Group(null,
        [
            Svg.Line(spokes, p.Gold + "90", 2.2),
            Svg.Circle(hx, hy, 28, null, p.Gold + "A0", 3),
            Svg.Circle(hx, hy, 24, null, p.Gold + "60", 1),
            .. knobs,
        ]);
    }

    private static XElement NightSky(ThemePalette p, double hx, double hy)
    {
        var items = new List<object> { Svg.Circle(hx, hy, 25, p.Accent + "26", p.Accent + "80", 0.8) };
        // Offsets from the head's centre, all beyond the disc's radius of 25; the nearest star is
        // about 31 away.
        foreach (var (dx, dy, r) in new[] { (-40.0, -4.0, 3.2), (38, -8, 2.6), (-52, 22, 2.2), (50, 20, 3.4), (-30, 30, 1.8), (30, 34, 2), (-20, -24, 1.8), (22, -26, 2.2) })
            items.Add(Svg.Path(Motifs.Star(hx + dx, hy + dy, r, 4, 0.32), p.Gold + "D0"));
        // Ten dots evenly spaced across, at heights that look random but are the same on every
        // run: the remainder gives 0, 8, 16, 24, 3, 11 and so on.
        for (var i = 0; i < 10; i++)
            items.Add(Svg.Circle(hx - 56 + (i * 12.4), hy + 4 + ((i * 37) % 29), 0.7, p.Accent + "C0"));
        return Svg.Group(null, items.ToArray());
    }

    private static XElement FolkArch(ThemePalette p, double hx, double hy)
    {
        var items = new List<object>();
        for (var i = 0; i <= 12; i++)
        {
            // Runs from pi to two pi, the upper half as y grows downwards: step 0 is the left end,
            // 6 the top and 12 the right end. The divisor has to be 12.0, because whole-number
            // division would give 0 for every step before the last.
            var a = Math.PI * (1 + (i / 12.0));
            var (x, y) = (hx + (Math.Cos(a) * 30), hy + 6 + (Math.Sin(a) * 32));
            items.Add(Svg.Path(new PathData().Append(Motifs.LeafShape(x, y, 6, (a * 180 / Math.PI) + 90, 0.5)), i % 2 == 0 ? p.Red + "A0" : Leaf + "A0"));
            items.Add(Svg.Circle(hx + (Math.Cos(a) * 36), hy + 6 + (Math.Sin(a) * 38), 1.2, p.Accent + "C0"));
        }
        return Svg.Group(null, items.ToArray());
    }
}
