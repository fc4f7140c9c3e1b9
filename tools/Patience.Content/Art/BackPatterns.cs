/*
 * Builds the SVG layers of a card back from a BackDesign, whose pattern picks the drawing and
 * whose colours paint it. Field, Corners and Centre are independent entry points that return one
 * group each and share only constants and the style table, so nothing is kept between calls. The
 * corner and centre discs are filled and hide the field only when placed after it. Within a group,
 * too, later elements paint over earlier ones, so the order in which items are added is part of
 * the drawing. Coordinates are in card units with y growing downwards.
 */
using System.Xml.Linq;

namespace Patience.Content.Art;

/// <summary>
/// The card back patterns built from the themes' motifs: each a field pattern, a corner motif and a centre
/// medallion of its own.
/// </summary>
public static class BackPatterns
{
    /// <summary>
    /// Medallions and several fields are placed from this centre, while other fields use fixed card
    /// coordinates that do not follow a change of CardLayout.
    /// </summary>
    private const double Cx = CardLayout.Width / 2, Cy = CardLayout.Height / 2;
    private const double MedallionRadius = 36;
    private const string Leaf = "#4E8A4A";

    /// <summary>
    /// A new pattern needs an entry here as well as an arm in both Field and Centre: without the
    /// entry Draws returns false and Corners throws on the lookup, and without the arms it falls
    /// through to the embroidery and the tulips.
    /// </summary>
    private static readonly Dictionary<BackPattern, OrnamentStyle> Styles = new()
    {
        [BackPattern.Trellis] = OrnamentStyle.Garden,
        [BackPattern.Waves] = OrnamentStyle.Nautical,
        [BackPattern.Starfield] = OrnamentStyle.Celestial,
        [BackPattern.Sheaves] = OrnamentStyle.Harvest,
        [BackPattern.Facets] = OrnamentStyle.Jewel,
        [BackPattern.Gearwork] = OrnamentStyle.Clockwork,
        [BackPattern.Embroidery] = OrnamentStyle.Folk,
    };

    /// <summary>Whether a pattern is drawn here.</summary>
    public static bool Draws(BackPattern pattern) => Styles.ContainsKey(pattern);

    /// <summary>The field pattern, to be clipped by the caller.</summary>
    public static XElement Field(BackDesign back) => back.Pattern switch
    {
        BackPattern.Trellis => Trellis(back),
        BackPattern.Waves => Waves(back),
        BackPattern.Starfield => Starfield(back),
        BackPattern.Sheaves => Sheaves(back),
        BackPattern.Facets => Facets(back),
        BackPattern.Gearwork => Gearwork(back),
        _ => Embroidery(back),
    };

    /// <summary>The pattern's motif in each corner of the field.</summary>
    public static XElement Corners(BackDesign back)
    {
        var style = Styles[back.Pattern];
        const double inset = 25;
        // The filled disc goes down before the motif, so the field does not show through behind
        // it.
        return Svg.Group(null, new[] { (inset, inset), (CardLayout.Width - inset, inset), (inset, CardLayout.Height - inset), (CardLayout.Width - inset, CardLayout.Height - inset) }
            .Select(c => Svg.Group(null, Svg.Circle(c.Item1, c.Item2, 9.5, back.FieldDeep, back.Accent, 1), Motifs.Signature(style, c.Item1, c.Item2, 12, back.Line, back.Accent)))
            .ToArray());
    }

    /// <summary>The centre medallion.</summary>
    public static XElement Centre(BackDesign back)
    {
        // The wider disc, radius 40, blanks out the field under the medallion. Opacity is set by
        // appending two hex digits to a colour, here and throughout, so the design's colours must
        // be written as # and six digits; "A0" is 160 of 255, about 63%.
        var items = new List<object> { Svg.Circle(Cx, Cy, MedallionRadius + 4, back.FieldDeep, back.Accent, 1.4), Svg.Circle(Cx, Cy, MedallionRadius, null, back.Line + "A0", 0.6) };
        items.Add(back.Pattern switch
        {
            BackPattern.Trellis => Rose(back),
            BackPattern.Waves => CompassRose(back),
            BackPattern.Starfield => SunAndMoon(back),
            BackPattern.Sheaves => Sheaf(back),
            BackPattern.Facets => Brilliant(back),
            BackPattern.Gearwork => ClockFace(back),
            _ => Tulips(back),
        });
        return Svg.Group(null, items.ToArray());
    }

    private static XElement Trellis(BackDesign back)
    {
        const double step = 22;
        var vines = new PathData();
        var leaves = new PathData();
        var roses = new List<object>();
        for (var k = -10; k <= 10; k++)
        {
            // Each strand of the trellis sways gently as a grown vine does.
            foreach (var dir in new[] { 1, -1 })
            {
                // A strand is plotted as the plain diagonal u = v, and this mapping adds its
                // offset k, its lean (dir) and its sway. The sway depends on v alone, so both
                // directions shift together and still cross at the same heights.
                var strand = vines.Through((u, v) => (Cx + (k * step) + (dir * u) + (Math.Sin(v / 9) * 1.5), Cy + v));
                strand.M(-130, -130);
                for (var v = -130; v <= 130; v += 10)
                    strand.L(v, v);
            }
        }
        for (var i = -6; i <= 6; i++)
            for (var j = -8; j <= 8; j++)
            {
                // Strands 22 apart leaning both ways cross on a grid of half steps, 11 by 11, but
                // only where i and j are both even or both odd; the other points are the middles
                // of the openings and are skipped. Testing for != 0 matters because the remainder
                // of a negative odd sum is -1.
                var (x, y) = (Cx + (i * step / 2), Cy + (j * step / 2));
                if ((i + j) % 2 != 0)
                    continue;
                // Roses take the crossings with i even and i + j a multiple of 4, such as (0, 0),
                // (2, 2) and (0, 4). The rest, such as (0, 2) and (1, 3), get two opposite leaves,
                // turned a quarter when i is odd.
                if ((i + j) % 4 == 0 && Math.Abs(i) % 2 == 0)
                    roses.Add(Motifs.Blossom(x, y, 5, back.Accent, "#F3C746"));
                else
                    leaves.Append(Motifs.LeafShape(x, y, 6, 45 + (i * 90))).Append(Motifs.LeafShape(x, y, 6, 225 + (i * 90)));
            }
        return Svg.Group(null, [Svg.Line(vines, back.Line + "90", 0.8), Svg.Path(leaves, back.Line + "D0"), .. roses]);
    }

    private static XElement Waves(BackDesign back)
    {
        // Rows of nested half-rings, each row tucked behind the one below it.
        var items = new List<object>();
        const double r = 11;
        for (var row = 0; row < 38; row++)
        {
            // Rows are 6.05 apart but the rings are about 11 high, so each row's filled shapes
            // cover the feet of the row above. This needs rows drawn from top to bottom, and fill
            // before arcs within a ring.
            var y = 10 + (row * r * 0.55);
            for (var col = -1; col < 9; col++)
            {
                var x = (col * r * 2) + (row % 2 == 0 ? 0 : r);
                var arcs = new PathData();
                // A cubic curve rises to three quarters of its control height, so 1.33 × rr gives
                // a height of almost exactly rr, close to a true half circle.
                foreach (var rr in new[] { r, r * 0.72, r * 0.44 })
                    arcs.M(x - rr, y).C(x - rr, y - (rr * 1.33), x + rr, y - (rr * 1.33), x + rr, y);
                items.Add(Svg.Path(new PathData().M(x - r, y).C(x - r, y - (r * 1.33), x + r, y - (r * 1.33), x + r, y).Z(), back.FieldDeep + "C0"));
                items.Add(Svg.Line(arcs, row % 3 == 0 ? back.Accent + "C0" : back.Line + "90", 0.7));
            }
        }
        return Svg.Group(null, [.. items, Motifs.RopeRing(Cx, Cy, 50, 50, back.Accent, back.Accent + "80", 2.6)]);
    }

    private static XElement Starfield(BackDesign back)
    {
        var items = new List<object>();
        // The fixed seed gives the same sky on every run, so the SVG text stays the same and the
        // writer can leave the file alone. Adding, removing or reordering NextDouble calls moves
        // the stars that follow; a big star uses two numbers, a small one three.
        var random = new Random(7);
        for (var i = 0; i < 70; i++)
        {
            var (x, y) = (16 + (random.NextDouble() * 122), 16 + (random.NextDouble() * 196));
            var big = i % 7 == 0;
            items.Add(big ? Svg.Path(Motifs.Star(x, y, 3.6, 4, 0.3), back.Accent) : Svg.Circle(x, y, 0.5 + (random.NextDouble() * 0.9), back.Line + "C0"));
        }
        // Two constellations, one above the medallion and one below.
        foreach (var flip in new[] { 1, -1 })
        {
            // The second pass negates both offsets, a half turn about the centre: (-40, 70) lands
            // 40 left and 70 above, then 40 right and 70 below. All points lie more than 60 from
            // the centre, clear of the ring at 54.
            var pts = new[] { (-40.0, 70.0), (-22, 78), (-6, 66), (14, 74), (32, 62), (44, 80) }.Select(q => (Cx + (q.Item1 * flip), Cy - (q.Item2 * flip))).ToArray();
            var line = new PathData().M(pts[0].Item1, pts[0].Item2);
            foreach (var (x, y) in pts.Skip(1))
                line.L(x, y);
            items.Add(Svg.Line(line, back.Line + "80", 0.5));
            items.AddRange(pts.Select(q => Svg.Path(Motifs.Star(q.Item1, q.Item2, 2.4, 5, 0.45), back.Accent)));
        }
        items.Add(Svg.Circle(Cx, Cy, 54, null, back.Line + "50", 0.6));
        items.Add(Ornament.Sunburst(Cx, Cy, 42, 60, 48, back.Line + "60", 0.5));
        return Svg.Group(null, items.ToArray());
    }

    private static XElement Sheaves(BackDesign back)
    {
        var items = new List<object>();
        for (var row = 0; row < 12; row++)
            for (var col = 0; col < 7; col++)
            {
                // Odd rows shift by half a column and lean the other way: row 1, column 0 stands
                // at (21, 48) with angle -24.
                var (x, y) = (10 + (col * 22) + (row % 2 * 11), 30 + (row * 18));
                var angle = row % 2 == 0 ? 24 : -24;
                items.Add(Motifs.WheatEar(x, y, 16, angle, back.Line + "D0", back.Line + "B0"));
            }
        return Svg.Group(null, items.ToArray());
    }

    private static XElement Facets(BackDesign back)
    {
        const double w = 19, h = 26;
        var light = new PathData();
        var lines = new PathData();
        var gems = new List<object>();
        for (var row = -1; row < 19; row++)
            for (var col = -1; col < 9; col++)
            {
                // Rows lie half a height apart and odd rows shift by half a width, so the lozenges
                // meet edge to edge. Row -1 has remainder -1, not 0, and so counts as odd, as it
                // must.
                var (x, y) = ((col * w) + (row % 2 == 0 ? 0 : w / 2), row * h / 2);
                var diamond = new[] { (x, y - (h / 2)), (x + (w / 2), y), (x, y + (h / 2)), (x - (w / 2), y) };
                // Each lozenge is cut like a stone: a lit upper-left facet and a shaded lower-right.
                light.Polygon((x, y - (h / 2)), (x - (w / 2), y), (x, y));
                lines.Polygon(diamond);
                // Marking only the right-hand corner puts one gem on each meeting point; marking
                // all four corners would stack several there.
                gems.Add(Svg.Circle(x + (w / 2), y, 1.3, back.Accent));
            }
        return Svg.Group(null, [Svg.Path(light, "#FFFFFF14"), Svg.Line(lines, back.Line + "A0", 0.6), .. gems]);
    }

    private static XElement Gearwork(BackDesign back)
    {
        var items = new List<object>();
        // Meshing wheels laid out over the card: (x, y, radius, teeth).
        var wheels = new (double X, double Y, double R, int T)[]
        {
            (30, 34, 22, 14), (66, 20, 12, 9), (118, 38, 26, 16), (24, 96, 16, 11), (134, 104, 14, 10),
            (28, 150, 20, 13), (128, 168, 22, 14), (80, 204, 18, 12), (30, 206, 12, 9), (124, 214, 10, 8),
        };
        foreach (var (x, y, r, t) in wheels)
        {
            items.Add(Svg.Path(Motifs.Gear(x, y, r, t, 0.25), back.FieldDeep + "C0", back.Line, 0.9));
            items.Add(Svg.Circle(x, y, r * 0.55, null, back.Line + "70", 0.6));
            for (var i = 0; i < 4; i++)
            {
                // Four dots a quarter turn apart, at 0.42 of the radius and so just inside the
                // ring at 0.55.
                var a = i * Math.PI / 2;
                items.Add(Svg.Circle(x + (Math.Cos(a) * r * 0.42), y + (Math.Sin(a) * r * 0.42), 0.9, back.Accent + "C0"));
            }
        }
        return Svg.Group(null, items.ToArray());
    }

    private static XElement Embroidery(BackDesign back)
    {
        var items = new List<object>();
        var palette = new[] { back.Line, back.Accent, "#5FA05A", back.Line };
        // Bands of stitched diamonds across the card, with zigzag borders between them.
        for (var band = 0; band < 7; band++)
        {
            var y = 28 + (band * 29.0);
            var colour = palette[band % palette.Length];
            var stitches = new PathData();
            for (var col = 0; col < 40; col++)
                for (var row = -3; row <= 3; row++)
                {
                    var (x, sy) = (8 + (col * 3.6), y + (row * 3.6));
                    // Distance in columns to the nearest multiple of 8: columns 0 to 8 give 0, 1,
                    // 2, 3, 4, 3, 2, 1, 0. Stitches fall where this plus the row distance is 3,
                    // which outlines a diamond, and on its centre; column 4 can never reach 3 and
                    // stays empty as the gap between diamonds.
                    var fromCentre = Math.Abs(((col + 4) % 8) - 4);
                    if (fromCentre + Math.Abs(row) == 3 || (fromCentre == 0 && row == 0))
                        stitches.M(x - 1.3, sy - 1.3).L(x + 1.3, sy + 1.3).M(x + 1.3, sy - 1.3).L(x - 1.3, sy + 1.3);
                }
            items.Add(Svg.Line(stitches, colour, 0.8));
            // 14.5 is half the band spacing of 29, which puts the zigzag midway between two bands.
            var zig = new PathData().M(0, y + 14.5);
            for (var x = 0.0; x < 160; x += 7.2)
                zig.L(x + 3.6, y + 12).L(x + 7.2, y + 14.5);
            items.Add(Svg.Line(zig, back.Line + "90", 0.6));
        }
        return Svg.Group(null, items.ToArray());
    }

    private static XElement Rose(BackDesign back)
    {
        var items = new List<object>();
        for (var i = 0; i < 10; i++)
            items.Add(Svg.Path(Motifs.LeafShape(Cx, Cy, 30, (i * 36) + 18), Leaf, back.FieldDeep, 0.5));
        // Rings run from large to small so that inner petals lie on top, and the middle ring turns
        // by 36°, half the petal spacing, to cover the gaps. A petal's radius (0.52 r) slightly
        // exceeds its distance from the centre (0.5 r), so no hole is left in the middle.
        foreach (var (r, turn, shade) in new[] { (22.0, 0.0, back.Accent), (16, 36, back.Accent + "C0"), (10, 0, back.Accent) })
            for (var i = 0; i < 5; i++)
            {
                var a = ((i * 72) + turn) * Math.PI / 180;
                items.Add(Svg.Circle(Cx + (Math.Sin(a) * r * 0.5), Cy - (Math.Cos(a) * r * 0.5), r * 0.52, shade, back.FieldDeep, 0.6));
            }
        items.Add(Svg.Circle(Cx, Cy, 4, "#F3C746", back.FieldDeep, 0.5));
        return Svg.Group(null, items.ToArray());
    }

    private static XElement CompassRose(BackDesign back)
    {
        var items = new List<object>();
        // The eight short points come first, at 22.5° and every 45° after, so the four long ones
        // at the quarter turns lie over them.
        foreach (var (count, length, width, turn) in new[] { (8, 24.0, 4.0, 22.5), (4, 33, 6.5, 0) })
            for (var i = 0; i < count; i++)
            {
                var a = (turn + (i * 360.0 / count)) * Math.PI / 180;
                // Angle 0 points up and grows clockwise. (nx, ny) is the same direction turned a
                // quarter and scaled to the half width; for the top point it is (6.5, 0), so the
                // Line half lies right of the axis and the Accent half left.
                var (dx, dy) = (Math.Sin(a), -Math.Cos(a));
                var (nx, ny) = (-dy * width, dx * width);
                items.Add(Svg.Path(new PathData().Polygon((Cx, Cy), (Cx + nx, Cy + ny), (Cx + (dx * length), Cy + (dy * length))), back.Line, back.FieldDeep, 0.4));
                items.Add(Svg.Path(new PathData().Polygon((Cx, Cy), (Cx - nx, Cy - ny), (Cx + (dx * length), Cy + (dy * length))), back.Accent, back.FieldDeep, 0.4));
            }
        items.Add(Svg.Circle(Cx, Cy, 4, back.FieldDeep, back.Accent, 1));
        return Svg.Group(null, items.ToArray());
    }

    /// <summary>
    /// The star lies wholly on the sun's disc and takes the field colour, so it reads as cut out of
    /// it.
    /// </summary>
    private static XElement SunAndMoon(BackDesign back) =>
        Svg.Group(null,
            Ornament.Sunburst(Cx, Cy, 18, 32, 16, back.Accent, 1.4),
            Svg.Circle(Cx, Cy, 17, back.Accent),
            Svg.Path(Motifs.Crescent(Cx - 2, Cy, 16, 0.62), back.Line, back.FieldDeep, 0.6),
            Svg.Path(Motifs.Star(Cx + 8, Cy - 7, 3, 5, 0.45), back.FieldDeep));

    private static XElement Sheaf(BackDesign back) =>
        Svg.Group(null, Motifs.Sheaf(Cx, Cy + 28, Cy + 12, Cy - 28, 16, back.Accent, back.Line));

    private static XElement Brilliant(BackDesign back)
    {
        var items = new List<object>();
        for (var i = 0; i < 16; i++)
        {
            var a = i * Math.PI / 8;
            // The beads reach 32.7 from the centre, which keeps them inside the medallion's ring
            // at 36.
            items.Add(Svg.Circle(Cx + (Math.Cos(a) * 31), Cy + (Math.Sin(a) * 31), 1.7, "#FBF6EE"));
        }
        items.Add(Motifs.Gem(Cx, Cy + 2, 42, back.Accent, back.FieldDeep, 0.9));
        return Svg.Group(null, items.ToArray());
    }

    private static XElement ClockFace(BackDesign back)
    {
        var ticks = new PathData();
        for (var i = 0; i < 12; i++)
        {
            var a = i * Math.PI / 6;
            // Every third tick starts further in, making it 9 long instead of 5; all end at 31,
            // inside the face's edge at 33.
            var inner = i % 3 == 0 ? 22 : 26;
            ticks.M(Cx + (Math.Sin(a) * inner), Cy - (Math.Cos(a) * inner)).L(Cx + (Math.Sin(a) * 31), Cy - (Math.Cos(a) * 31));
        }
        return Svg.Group(null,
            Svg.Circle(Cx, Cy, 33, back.Margin, back.Accent, 1.2),
            Svg.Line(ticks, back.FieldDeep, 1.6, "butt"),
            Svg.Path(Motifs.Gear(Cx, Cy, 14, 12, 0.3), back.Accent + "90"),
            Svg.Line(new PathData().M(Cx, Cy).L(Cx + 11, Cy - 11).M(Cx, Cy).L(Cx - 3, Cy - 22), back.FieldDeep, 1.8),
            Svg.Circle(Cx, Cy, 2.6, back.Accent, back.FieldDeep, 0.6));
    }

    /// <summary>
    /// The side tulips turn about the same point they are drawn from, so the stems fan out from one
    /// spot; the taller middle one comes later and covers where they meet.
    /// </summary>
    private static XElement Tulips(BackDesign back) =>
        Svg.Group(null,
            Svg.Group($"rotate(-28 {Svg.Num(Cx)} {Svg.Num(Cy + 22)})", Motifs.Tulip(Cx, Cy + 22, 36, back.Accent, "#5FA05A", back.FieldDeep, 0.6)),
            Svg.Group($"rotate(28 {Svg.Num(Cx)} {Svg.Num(Cy + 22)})", Motifs.Tulip(Cx, Cy + 22, 36, back.Accent, "#5FA05A", back.FieldDeep, 0.6)),
            Motifs.Tulip(Cx, Cy + 24, 44, back.Line, "#5FA05A", back.FieldDeep, 0.6),
            Svg.Circle(Cx - 24, Cy - 14, 2.2, back.Line), Svg.Circle(Cx + 24, Cy - 14, 2.2, back.Line));
}
