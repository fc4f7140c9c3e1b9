using System.Xml.Linq;

namespace Patience.Content.Art.Table;

/// <summary>Polished dark marble: charcoal stone with a green cast, soft clouding and a few pale veins crossing it.</summary>
public static class SlateBackground
{
    /// <summary>Draws the stone.</summary>
    public static XElement Build(bool detailed)
    {
        const double w = TableBackground.FullWidth, h = TableBackground.Height;
        var defs = new XElement(Svg.Ns + "defs");
        defs.Add(Surface.Blur("soft", 7));
        defs.Add(Surface.Blur("haze", 22));
        var random = new Random(71);
        var veins = new List<object>();
        // Veins run roughly one way, as they do in a cut slab, and wander.
        foreach (var (startX, startY, endX, endY) in new[] { (-80.0, 120.0, 1160.0, 840.0), (-80.0, 1020.0, 1160.0, 1180.0), (300.0, 2000.0, 1160.0, 1400.0) })
        {
            var path = Vein(random, startX, startY, endX, endY);
            veins.Add(Svg.Line(path, "#B9C4BE22", 60).With("filter", "url(#haze)"));
            veins.Add(Svg.Line(path, "#C9D2CC30", 6).With("filter", "url(#soft)"));
            veins.Add(Svg.Line(path, "#DDE4DF50", 1.1));
            // A thinner branch leaves each vein part way along.
            var branch = Vein(random, (startX + endX) / 2, (startY + endY) / 2, ((startX + endX) / 2) + random.Next(-300, 300), ((startY + endY) / 2) + random.Next(250, 450));
            veins.Add(Svg.Line(branch, "#C9D2CC20", 3).With("filter", "url(#soft)"));
            veins.Add(Svg.Line(branch, "#DDE4DF38", 0.8));
        }
        return Svg.Document(w, h, defs,
            Surface.Ground(defs, "ground", w, h, "#3A4643", "#2C3634", "#171E1D"),
            Surface.Mottle(defs, "cloud", w, h, 72, 0.06, 0.0025),
            Surface.Mottle(defs, "speck", w, h, 73, 0.04, 0.03),
            Svg.Group(null, [.. veins]),
            Surface.Light(defs, "light", w * 0.42, h * 0.36, h * 0.45, "#9DB3AA", 0.12),
            Surface.Grain(defs, "grain", w, h, 74, detailed, 0.06),
            Surface.Vignette(defs, "vignette", w, h, "#060908", 0.75));
    }

    private static PathData Vein(Random random, double x1, double y1, double x2, double y2)
    {
        const int segments = 40;
        var points = new List<(double X, double Y)> { (x1, y1) };
        var (nx, ny) = (-(y2 - y1), x2 - x1);
        var length = Math.Sqrt((nx * nx) + (ny * ny));
        (nx, ny) = (nx / length, ny / length);
        var drift = 0.0;
        for (var i = 1; i <= segments; i++)
        {
            var t = i / (double)segments;
            drift = Math.Clamp(drift + random.Next(-14, 15), -120, 120);
            points.Add((x1 + ((x2 - x1) * t) + (nx * drift), y1 + ((y2 - y1) * t) + (ny * drift)));
        }
        // Curves through the midpoints of the wandering points: a vein bends, it never kinks.
        var path = new PathData().M(points[0].X, points[0].Y);
        for (var i = 1; i < points.Count - 1; i++)
            path.Q(points[i].X, points[i].Y, (points[i].X + points[i + 1].X) / 2, (points[i].Y + points[i + 1].Y) / 2);
        return path.L(points[^1].X, points[^1].Y);
    }
}
