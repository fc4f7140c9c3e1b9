using System.Xml.Linq;

namespace Patience.Content.Art.Rewards;

/// <summary>Shapes the reward art shares: many-stop gradients, stars, sparkles, light rays and glows.</summary>
public static class RewardShapes
{
    /// <summary>The reward gold.</summary>
    public const string Gold = "#E8B64A";

    /// <summary>The shaded side of gold.</summary>
    public const string GoldDeep = "#B98A2A";

    /// <summary>The lit side of gold.</summary>
    public const string GoldLight = "#FBE3A0";

    /// <summary>The dark outline that every reward picture is drawn with.</summary>
    public const string Outline = "#3A2A08";

    /// <summary>A linear gradient through evenly spaced colours, top to bottom unless a vector is given.</summary>
    public static XElement Linear(string id, string[] colors, double x1 = 0, double y1 = 0, double x2 = 0, double y2 = 1) =>
        new(Svg.Ns + "linearGradient", new XAttribute("id", id),
            new XAttribute("x1", Svg.Num(x1)), new XAttribute("y1", Svg.Num(y1)),
            new XAttribute("x2", Svg.Num(x2)), new XAttribute("y2", Svg.Num(y2)),
            Stops(colors));

    /// <summary>A radial gradient through evenly spaced colours, centred at (cx, cy) of its shape's box.</summary>
    public static XElement Radial(string id, string[] colors, double cx = 0.5, double cy = 0.5, double r = 0.5) =>
        new(Svg.Ns + "radialGradient", new XAttribute("id", id),
            new XAttribute("cx", Svg.Num(cx)), new XAttribute("cy", Svg.Num(cy)), new XAttribute("r", Svg.Num(r)),
            Stops(colors));

    /// <summary>A star outline with <paramref name="points"/> points, the first pointing up.</summary>
    public static PathData Star(double cx, double cy, double outer, double inner, int points = 5, PathData? path = null)
    {
        path ??= new PathData();
        for (var i = 0; i < points * 2; i++)
        {
            var angle = (Math.PI * i / points) - (Math.PI / 2);
            var r = i % 2 == 0 ? outer : inner;
            var (x, y) = (cx + (r * Math.Cos(angle)), cy + (r * Math.Sin(angle)));
            if (i == 0)
                path.M(x, y);
            else
                path.L(x, y);
        }
        return path.Z();
    }

    /// <summary>A four-pointed twinkle with curved sides.</summary>
    public static XElement Sparkle(double cx, double cy, double size, string fill = "#FFFFFF")
    {
        var w = size * 0.22;
        var d = new PathData().M(cx, cy - size)
            .Q(cx + w, cy - w, cx + size, cy).Q(cx + w, cy + w, cx, cy + size)
            .Q(cx - w, cy + w, cx - size, cy).Q(cx - w, cy - w, cx, cy - size).Z();
        return Svg.Path(d, fill);
    }

    /// <summary>Wedges of light fanning from a centre, every other one fainter.</summary>
    public static XElement Rays(double cx, double cy, double length, int count, string color, double spread = 0.5)
    {
        var strong = new PathData();
        var faint = new PathData();
        var half = Math.PI / count * spread;
        for (var i = 0; i < count; i++)
        {
            var a = (2 * Math.PI * i / count) - (Math.PI / 2);
            var path = i % 2 == 0 ? strong : faint;
            var w = i % 2 == 0 ? half : half * 0.7;
            path.M(cx, cy)
                .L(cx + (length * Math.Cos(a - w)), cy + (length * Math.Sin(a - w)))
                .L(cx + (length * Math.Cos(a + w)), cy + (length * Math.Sin(a + w))).Z();
        }
        return Svg.Group(null, Svg.Path(strong, color).With("opacity", "0.85"), Svg.Path(faint, color).With("opacity", "0.5"));
    }

    /// <summary>A soft disc of light fading to nothing at its rim.</summary>
    public static XElement Glow(string id, double cx, double cy, double rx, double ry, string color) =>
        Svg.Group(null,
            new XElement(Svg.Ns + "defs", Radial(id, [color, color + "99", color + "00"])),
            Svg.Ellipse(cx, cy, rx, ry, $"url(#{id})"));

    /// <summary>A soft shadow on the ground under a picture.</summary>
    public static XElement GroundShadow(double cx, double cy, double rx, double ry) =>
        Svg.Ellipse(cx, cy, rx, ry, "#00000033");

    private static IEnumerable<XElement> Stops(string[] colors)
    {
        for (var i = 0; i < colors.Length; i++)
        {
            var offset = colors.Length == 1 ? 0 : (double)i / (colors.Length - 1);
            var (rgb, opacity) = colors[i].Length == 9 ? (colors[i][..7], Convert.ToInt32(colors[i][7..], 16) / 255.0) : (colors[i], 1.0);
            var stop = new XElement(Svg.Ns + "stop", new XAttribute("offset", Svg.Num(offset)), new XAttribute("stop-color", rgb));
            if (opacity < 1)
                stop.SetAttributeValue("stop-opacity", Svg.Num(opacity));
            yield return stop;
        }
    }
}
