/*
 * Composes three scenes as SVG trees, each from one defs element and one Random with a fixed seed,
 * so a scene comes out the same each time. The private helpers return groups of shapes, and the
 * order of the arguments to Svg.Document stacks them from back to front. That order is also the
 * order in which the helpers draw from the shared Random, so moving, adding or removing a random
 * step changes everything random after it. Filters and gradients are found by id, so a scene must
 * define those its helpers name.
 */
using System.Xml.Linq;

namespace Patience.Content.Art.Table;

/// <summary>
/// The fitted pictures: 3 : 4 scenes whose interest lies at the edges, so the cards sit on a calm middle. In
/// landscape only the middle band shows; in portrait the sides are trimmed.
/// </summary>
public static class SceneryBackground
{
    private const double W = TableBackground.FitWidth, H = TableBackground.Height;

    /// <summary>A garden at night: a moon, stars, hedges with pale flowers and a few fireflies.</summary>
    public static XElement NightGarden(bool detailed)
    {
        var defs = new XElement(Svg.Ns + "defs");
        defs.Add(Surface.Linear("sky", 0, 0, 0, H, (0, "#0A1A33"), (0.45, "#0E2A3A"), (0.75, "#0D2B26"), (1, "#081A12")));
        // Fireflies refers to this filter by its id.
        defs.Add(Surface.Blur("glow", 10));
        var random = new Random(91);
        // The query is lazy: the stars draw their random numbers only when spread into the group
        // below, ahead of the hedges. Enumerating it twice would give two different skies and
        // shift all that follows. The last two digits of each colour are its opacity, from 0.25 to
        // 0.75.
        var stars = Enumerable.Range(0, 90).Select(_ =>
            Svg.Circle(random.Next(0, (int)W), random.Next(0, 700), 0.8 + (random.NextDouble() * 1.6), "#FFFFFF" + Surface.Hex(0.25 + (random.NextDouble() * 0.5))));
        // C# evaluates these arguments from left to right, so the random numbers go to the stars,
        // both hedges, the trees, the flowers and then the fireflies. The halo precedes the moon's
        // disc, and the farther hedge the nearer one, so that each is overlapped properly.
        return Svg.Document(W, H, defs,
            Svg.Area(0, 0, W, H, 0, "url(#sky)"),
            Svg.Group(null, [.. stars]),
            Surface.Light(defs, "moonhalo", 1010, 250, 300, "#BFD6FF", 0.26),
            Svg.Circle(1010, 250, 56, "#F4F1DE"),
            Svg.Circle(992, 238, 11, "#E3DEC4"), Svg.Circle(1026, 268, 7, "#E3DEC4"), Svg.Circle(1020, 226, 5, "#E8E3CA"),
            Surface.Mottle(defs, "mist", W, H, 92, 0.03, 0.003),
            Hedge(random, 0, 1560, "#0A2A1B", "#12402A"),
            Hedge(random, 0, 1720, "#06200F", "#0E3320"),
            Trees(random, "#05170E", "#0C2E1D"),
            Flowers(random),
            Lanterns(),
            Fireflies(random, 26, 400, 1500),
            Surface.Grain(defs, "grain", W, H, 93, detailed, 0.07),
            Surface.Vignette(defs, "vignette", W, H, "#020A08", 0.7));
    }

    /// <summary>A window on a snowy night: frost in its corners, snow on its wooden sill, pines and falling snow beyond.</summary>
    public static XElement WinterWindow(bool detailed)
    {
        var defs = new XElement(Svg.Ns + "defs");
        defs.Add(Surface.Linear("night", 0, 0, 0, H, (0, "#0B1D3D"), (0.5, "#1A3A66"), (0.8, "#2D5685"), (1, "#223F63")));
        // Softens the falling snow, which names it by id.
        defs.Add(Surface.Blur("soft", 3));
        var random = new Random(101);
        // Also lazy: the flakes take their random numbers when spread below, after the frost loop
        // and the pines have taken theirs.
        var flakes = Enumerable.Range(0, 160).Select(_ =>
        {
            var r = 1.5 + (random.NextDouble() * 4);
            return Svg.Circle(random.Next(0, (int)W), random.Next(0, (int)H), r, "#FFFFFF" + Surface.Hex(0.35 + (random.NextDouble() * 0.5)));
        });
        // Filled at once, so the frost has the first random numbers: 14 stars around each of four
        // corners. The lower corners are centred 300 above the bottom and scatter by at most 110,
        // which keeps the centres above the snow on the sill, whose top is at H - 180.
        var frost = new List<object>();
        foreach (var (cx, cy) in new[] { (150.0, 150.0), (W - 150, 150.0), (150.0, H - 300), (W - 150, H - 300) })
            for (var i = 0; i < 14; i++)
                frost.Add(Ornament.FrostStar(cx + random.Next(-110, 110), cy + random.Next(-110, 110), 10 + random.Next(0, 26), "#E6F2FF" + Surface.Hex(0.2 + (random.NextDouble() * 0.35)), 1.6));
        // The pines come before the flakes so snow falls in front of them, and the sill comes
        // after the frost so it covers any that reaches down.
        return Svg.Document(W, H, defs,
            Svg.Area(0, 0, W, H, 0, "url(#night)"),
            Surface.Light(defs, "moon", W * 0.28, 380, 420, "#CFE2FF", 0.22),
            Hills(),
            Pines(random),
            Svg.Group(null, [.. flakes]).With("filter", "url(#soft)"),
            FrostRim(defs),
            Svg.Group(null, [.. frost]),
            WindowFrame(),
            Surface.Grain(defs, "grain", W, H, 102, detailed, 0.06),
            Surface.Vignette(defs, "vignette", W, H, "#050B16", 0.6));
    }

    /// <summary>A koi pond seen from above at dusk: dark water, lily pads and stones at its rim, light on the ripples.</summary>
    public static XElement KoiPond(bool detailed)
    {
        var defs = new XElement(Svg.Ns + "defs");
        // The stones draw from this first and the lily pads second, so altering the stones' loop
        // also changes the size and turn of the pads.
        var random = new Random(111);
        return Svg.Document(W, H, defs,
            Surface.Ground(defs, "water", W, H, "#12504F", "#0C3B3D", "#061E21"),
            Surface.Streaks(defs, "ripples", W, H, 112, 0.012, 0.004, 0.05, vertical: false),
            Surface.Mottle(defs, "depth", W, H, 113, 0.05, 0.004),
            Surface.Light(defs, "sky", W * 0.6, H * 0.4, H * 0.5, "#5FB3A8", 0.16),
            Stones(random),
            LilyPads(random),
            Surface.Grain(defs, "grain", W, H, 114, detailed, 0.06),
            Surface.Vignette(defs, "vignette", W, H, "#020C0D", 0.7));
    }

    private static XElement Hedge(Random random, double x, double top, string dark, string light)
    {
        // A solid block that fills everything below the leaves; it runs 40 past the picture's
        // bottom, where it is cut off.
        var leaves = new List<object> { Svg.Area(x, top + 40, W, H - top, 0, dark) };
        // Centres move 46 to 75 across and differ by less than 60 in height, so they are under 100
        // apart. The smallest radius is 60, so neighbouring circles overlap and the hedge has no
        // gaps. Starting at -40 and ending past W covers both edges.
        for (var cx = -40.0; cx < W + 60; cx += 46 + random.Next(0, 30))
        {
            var r = 60 + random.Next(0, 60);
            var cy = top + 40 + random.Next(-30, 30);
            leaves.Add(Svg.Circle(cx, cy, r, dark));
            leaves.Add(Svg.Circle(cx - (r * 0.25), cy - (r * 0.3), r * 0.55, light + "60"));
        }
        return Svg.Group(null, [.. leaves]);
    }

    // Dark trees standing at both edges, their crowns of overlapping leaf clusters leaning in.
    private static XElement Trees(Random random, string dark, string light)
    {
        var items = new List<object>();
        foreach (var side in new[] { -1, 1 })
        {
            // Side is -1 at the left and 1 at the right, so subtracting side times a distance
            // moves inwards from either edge.
            var edge = side < 0 ? 0 : W;
            items.Add(Svg.Path(new PathData().M(edge, H).L(edge, 200).C(edge - (side * 120), 600, edge - (side * 90), 1200, edge - (side * 150), H).Z(), dark));
            for (var i = 0; i < 90; i++)
            {
                var t = random.NextDouble();
                var y = 260 + (t * 1350);
                // The crown is widest halfway down: t = 0.5 gives y = 935 and a reach of 290 to
                // 329, while at the top and bottom it shrinks to between 150 and 189.
                var reach = 150 + (Math.Sin(t * Math.PI) * 140) + random.Next(0, 40);
                var x = edge - (side * random.Next(0, (int)reach));
                var r = 60 + random.Next(0, 50);
                items.Add(Svg.Circle(x, y, r, dark));
                // Every third cluster gets a lighter patch, set up and towards the middle of the
                // picture.
                if (i % 3 == 0)
                    items.Add(Svg.Circle(x - (side * r * 0.3), y - (r * 0.35), r * 0.45, light + "70"));
            }
        }
        return Svg.Group(null, [.. items]);
    }

    // Paper lanterns on a sagging string across the top, each glowing warm.
    private static XElement Lanterns()
    {
        // The string's end and control points are repeated in the sums below; change both or the
        // lanterns leave the string.
        var items = new List<object> { Svg.Line(new PathData().M(0, 40).Q(W / 2, 260, W, 30), "#1A140C", 3) };
        foreach (var t in new[] { 0.1, 0.26, 0.42, 0.58, 0.9 })
        {
            // A point on the string's curve.
            var x = ((1 - t) * (1 - t) * 0) + (2 * (1 - t) * t * (W / 2)) + (t * t * W);
            // For t = 0.1 this is 32.4 + 46.8 + 0.3 = 79.5, so the lantern's middle hangs at
            // 123.5.
            var y = ((1 - t) * (1 - t) * 40) + (2 * (1 - t) * t * 260) + (t * t * 30);
            var body = y + 44;
            // Two faint discs make the glow, and come first so that the lantern stays crisp above
            // them.
            items.Add(Svg.Circle(x, body, 90, "#F2A94A18"));
            items.Add(Svg.Circle(x, body, 50, "#F2A94A28"));
            items.Add(Svg.Line(new PathData().M(x, y).L(x, body - 34), "#1A140C", 2));
            items.Add(Svg.Area(x - 12, body - 38, 24, 8, 2, "#3A2A14"));
            items.Add(Svg.Ellipse(x, body, 26, 32, "#F4B85A"));
            items.Add(Svg.Ellipse(x, body, 16, 30, "#FFD98A"));
            items.Add(Svg.Path(new PathData().M(x - 25, body - 8).Q(x, body - 14, x + 25, body - 8).M(x - 25, body + 8).Q(x, body + 14, x + 25, body + 8), null, "#C9822E90", 1.5));
            items.Add(Svg.Area(x - 10, body + 30, 20, 7, 2, "#3A2A14"));
        }
        return Svg.Group(null, [.. items]);
    }

    private static XElement Flowers(Random random)
    {
        var items = new List<object>();
        for (var i = 0; i < 40; i++)
        {
            var (x, y) = (random.Next(0, (int)W), random.Next(1560, 1900));
            for (var p = 0; p < 5; p++)
            {
                // Five petals at 72 degrees. Each is drawn just above the origin, turned about it
                // and only then moved to the flower, because SVG applies the rightmost transform
                // first.
                var a = p * 72;
                items.Add(Svg.Ellipse(0, -6, 4, 7, "#D9D4E880").With("transform", $"translate({x} {y}) rotate({a})"));
            }
            items.Add(Svg.Circle(x, y, 2.4, "#E8B64A"));
        }
        return Svg.Group(null, [.. items]);
    }

    /// <summary>Glowing specks in a band of the picture, as fireflies or motes.</summary>
    public static XElement Fireflies(Random random, int count, double top, double bottom)
    {
        // The caller's document must define a filter with the id "glow". A count of zero gives an
        // empty group.
        var items = new List<object>();
        for (var i = 0; i < count; i++)
        {
            // Keep clear of the middle, where the cards lie.
            var x = random.NextDouble() < 0.5 ? random.Next(20, 300) : random.Next((int)W - 300, (int)W - 20);
            // The limits are cut to whole numbers and bottom itself is excluded; top must not be
            // greater than bottom, or Next throws.
            var y = random.Next((int)top, (int)bottom);
            items.Add(Svg.Circle(x, y, 16, "#F6D96B70").With("filter", "url(#glow)"));
            items.Add(Svg.Circle(x, y, 3.2, "#FFF6C0"));
        }
        return Svg.Group(null, [.. items]);
    }

    /// <summary>
    /// Each ridge is closed through the picture's bottom corners. The nearer, lower one comes
    /// second to cover the foot of the farther.
    /// </summary>
    private static XElement Hills() =>
        Svg.Group(null,
            Svg.Path(new PathData().M(0, 1500).C(300, 1420, 600, 1470, 800, 1440).C(1050, 1400, 1250, 1460, W, 1420).L(W, H).L(0, H).Z(), "#6F8BB0"),
            Svg.Path(new PathData().M(0, 1610).C(400, 1560, 700, 1640, 1000, 1590).C(1200, 1560, 1350, 1600, W, 1580).L(W, H).L(0, H).Z(), "#8EA6C6"));

    // Pines of four drooping tiers, each with a ragged edge and snow lying along its lower boughs.
    private static XElement Pines(Random random)
    {
        var items = new List<object>();
        // Fixed places in two groups of three, leaving the span from 390 to 1060 open.
        foreach (var x in new[] { 120.0, 260, 390, 1060, 1190, 1330 })
        {
            var height = 260 + random.Next(0, 200);
            var baseY = 1480 + random.Next(0, 60);
            var tree = new PathData();
            var snow = new PathData();
            items.Add(Svg.Area(x - 7, baseY - 30, 14, 40, 2, "#0B1828"));
            for (var tier = 0; tier < 4; tier++)
            {
                // Tiers start a fifth of the height apart but are a third of it tall, so each
                // overlaps the next. With height 300 and baseY 1500 the tops are 1200, 1260, 1320
                // and 1380, and the lowest tier ends at 1480, over the trunk's top at 1470.
                var top = baseY - height + (tier * height / 5.0);
                var tierHeight = height / 3.0;
                var half = 34 + (tier * 24);
                var points = new List<(double X, double Y)> { (x, top) };
                // Down the right side, each step adds a point slightly up and in, then the tip of
                // a bough. Half and k are integers, so the division drops fractions: half 34 gives
                // 8, 17, 25 and 34.
                for (var k = 1; k <= 4; k++)
                    points.AddRange([(x + (half * k / 4) - (half * 0.1), top + (tierHeight * k / 4) - (tierHeight * 0.05)), (x + (half * k / 4), top + (tierHeight * k / 4))]);
                points.Add((x, top + (tierHeight * 0.9)));
                // Back up the left side with the same points mirrored and in reverse order, which
                // keeps the outline a single loop.
                for (var k = 4; k >= 1; k--)
                    points.AddRange([(x - (half * k / 4), top + (tierHeight * k / 4)), (x - (half * k / 4) + (half * 0.1), top + (tierHeight * k / 4) - (tierHeight * 0.05))]);
                tree.Polygon([.. points]);
                snow.M(x - (half * 0.9), top + (tierHeight * 0.88)).Q(x - (half * 0.4), top + (tierHeight * 0.74), x, top + (tierHeight * 0.84))
                    .Q(x + (half * 0.4), top + (tierHeight * 0.74), x + (half * 0.9), top + (tierHeight * 0.88));
            }
            // Both paths gather all four tiers before being drawn, so no tier hides the snow of
            // the one above it.
            items.Add(Svg.Path(tree, "#10243A"));
            items.Add(Svg.Line(snow, "#A9BEDA", 5));
        }
        return Svg.Group(null, [.. items]);
    }

    // Mist of frost creeping in from the glass's edges.
    private static XElement FrostRim(XElement defs)
    {
        // Centre and radius are fractions of the filled area, so the rim stretches with the
        // picture. The corners lie about 0.707 from the centre, just inside the radius of 0.72, so
        // the frost is near its full strength there.
        var gradient = new XElement(Svg.Ns + "radialGradient", new XAttribute("id", "rim"),
            new XAttribute("cx", "0.5"), new XAttribute("cy", "0.5"), new XAttribute("r", "0.72"),
            Surface.Smooth("#DCEBFA", 0.4, 0.5, 1, rising: true).Select(s => Surface.Stop(s.Offset, s.Color)));
        defs.Add(gradient);
        return Svg.Area(0, 0, W, H, 0, "url(#rim)");
    }

    // The frame stands at the picture's sides and sill; its top and bottom lie outside the landscape band anyway.
    // Only the sill: posts at the picture's sides would stand as bars at the edges of a wide window, and
    // the window's margins continue the night sky instead.
    private static XElement WindowFrame()
    {
        // The snow lies on top of the sill, from H - 180 to H - 150; the lighter strip is the
        // sill's upper 14.
        const double sill = 150;
        return Svg.Group(null,
            Svg.Area(0, H - sill, W, sill, 0, "#5A3620"),
            Svg.Area(0, H - sill, W, 14, 0, "#8A5A34"),
            Svg.Area(0, H - sill - 30, W, 30, 14, "#C9D8EA"));
    }

    private static XElement Stones(Random random)
    {
        var items = new List<object>();
        // Four clusters sit on the corners and two lie 60 outside the sides, so many stones are
        // cut by the edge.
        foreach (var (cx, cy) in new[] { (0.0, 0.0), (W, 0.0), (0.0, H), (W, H), (-60.0, H / 2), (W + 60, H / 2) })
            for (var i = 0; i < 7; i++)
            {
                var (x, y) = (cx + random.Next(-150, 150), cy + random.Next(-190, 190));
                var r = 50 + random.Next(0, 50);
                // Shadow first, then the stone, then a faint light patch up and to the left,
                // opposite the shadow.
                items.Add(Svg.Ellipse(x + 8, y + 14, r, r * 0.8, "#00000050"));
                items.Add(Svg.Ellipse(x, y, r, r * 0.8, i % 2 == 0 ? "#36423F" : "#2D3836"));
                items.Add(Svg.Ellipse(x - (r * 0.2), y - (r * 0.25), r * 0.6, r * 0.4, "#6A7773" + "38"));
            }
        return Svg.Group(null, [.. items]);
    }

    private static XElement LilyPads(Random random)
    {
        var items = new List<object>();
        foreach (var (cx, cy) in new[] { (250.0, 400.0), (1190.0, 340.0), (330.0, 520.0), (230.0, 1500.0), (1210.0, 1580.0), (1080.0, 1460.0), (1330.0, 1100.0), (110.0, 820.0) })
        {
            var r = 46 + random.Next(0, 34);
            var notch = random.Next(0, 360);
            // The pad is drawn round the origin from 0.2 radians to 2π - 0.2, in 20 steps. Closing
            // it through the centre leaves a wedge of 0.4 radians, about 23 degrees, as the notch.
            var pad = new PathData().M(0, 0).L(r * Math.Cos(0.2), r * Math.Sin(0.2));
            for (var i = 1; i <= 20; i++)
            {
                var a = 0.2 + (i * ((2 * Math.PI) - 0.4) / 20);
                pad.L(r * Math.Cos(a), r * Math.Sin(a));
            }
            pad.Z();
            var place = $"translate({Svg.Num(cx)} {Svg.Num(cy)}) rotate({notch})";
            // The shift of (8, 12) is outside the rotation, so the shadow falls the same way
            // however the pad is turned.
            items.Add(Svg.Path(pad, "#00000040").With("transform", $"translate({Svg.Num(cx + 8)} {Svg.Num(cy + 12)}) rotate({notch})"));
            items.Add(Svg.Path(pad, "#23573A", "#3A7A50", 2.5).With("transform", place));
            // The veins run towards negative x, away from the notch, and turn with the pad.
            items.Add(Svg.Path(new PathData().M(0, 0).L(-r * 0.8, 0).M(0, 0).L(-r * 0.5, r * 0.6).M(0, 0).L(-r * 0.5, -r * 0.6), null, "#3A7A5070", 1.5).With("transform", place));
            // The notch angle also decides which pads bear a flower, when it divides by 3, so no
            // further random number is drawn.
            if (notch % 3 == 0)
            {
                for (var petal = 0; petal < 8; petal++)
                    items.Add(Svg.Ellipse(0, -11, 6, 12, petal % 2 == 0 ? "#F3C7D2" : "#E9A9BA").With("transform", $"translate({Svg.Num(cx + 14)} {Svg.Num(cy - 8)}) rotate({petal * 45})"));
                items.Add(Svg.Circle(cx + 14, cy - 8, 6, "#E8B64A"));
            }
        }
        return Svg.Group(null, [.. items]);
    }
}
