using System.Xml.Linq;

namespace Patience.Content.Art.Journey;

/// <summary>Gradients with any number of stops, and the metals and tones the progress art shares.</summary>
public static class Paint
{
    /// <summary>Reward gold.</summary>
    public const string Gold = "#E8B64A";

    /// <summary>The shaded side of gold.</summary>
    public const string GoldDeep = "#B98A2A";

    /// <summary>Warm ivory of the panels.</summary>
    public const string Ivory = "#FBF6EA";

    /// <summary>Ink for marks on ivory.</summary>
    public const string Ink = "#26302B";

    /// <summary>The crimson of warnings and hard levels.</summary>
    public const string Crimson = "#C8283C";

    /// <summary>The main action's green.</summary>
    public const string Action = "#1E8544";

    /// <summary>A linear gradient along the given vector (in the shape's own box) through the given stops.</summary>
    public static XElement Linear(string id, double x1, double y1, double x2, double y2, params (double Offset, string Color)[] stops) =>
        new(Svg.Ns + "linearGradient", new XAttribute("id", id),
            new XAttribute("x1", Svg.Num(x1)), new XAttribute("y1", Svg.Num(y1)),
            new XAttribute("x2", Svg.Num(x2)), new XAttribute("y2", Svg.Num(y2)),
            stops.Select(Stop));

    /// <summary>A radial gradient centred at (cx, cy) of its shape's box, through the given stops.</summary>
    public static XElement Radial(string id, double cx, double cy, double r, params (double Offset, string Color)[] stops) =>
        new(Svg.Ns + "radialGradient", new XAttribute("id", id),
            new XAttribute("cx", Svg.Num(cx)), new XAttribute("cy", Svg.Num(cy)), new XAttribute("r", Svg.Num(r)),
            stops.Select(Stop));

    /// <summary>A diagonal metal sheen: light, mid, deep, mid again.</summary>
    public static XElement Sheen(string id, Metal metal) =>
        Linear(id, 0, 0, 1, 1, (0, metal.Light), (0.35, metal.Mid), (0.7, metal.Deep), (1, metal.Mid));

    /// <summary>A soft shadow ellipse, darker in the middle.</summary>
    public static XElement Shadow(XElement defs, string id, double cx, double cy, double rx, double ry, double strength = 0.35)
    {
        defs.Add(Radial(id, 0.5, 0.5, 0.5, (0, $"#000000{Alpha(strength)}"), (1, "#00000000")));
        return Svg.Ellipse(cx, cy, rx, ry, $"url(#{id})");
    }

    /// <summary>Two hex digits of an opacity from 0 to 1.</summary>
    public static string Alpha(double opacity) => ((int)Math.Round(Math.Clamp(opacity, 0, 1) * 255)).ToString("X2", System.Globalization.CultureInfo.InvariantCulture);

    private static XElement Stop((double Offset, string Color) stop)
    {
        var element = new XElement(Svg.Ns + "stop", new XAttribute("offset", Svg.Num(stop.Offset)));
        var color = stop.Color;
        if (color.Length == 9)
        {
            element.SetAttributeValue("stop-color", color[..7]);
            element.SetAttributeValue("stop-opacity", Svg.Num(int.Parse(color[7..], System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture) / 255.0));
        }
        else
            element.SetAttributeValue("stop-color", color);
        return element;
    }
}

/// <summary>The four tones of a metal, from its highlight to its outline.</summary>
public sealed record Metal(string Name, string Light, string Mid, string Deep, string Edge)
{
    /// <summary>Bronze, the first tier.</summary>
    public static readonly Metal Bronze = new("bronze", "#F3C79A", "#C98A52", "#8E5428", "#5E3516");

    /// <summary>Silver, the second tier.</summary>
    public static readonly Metal Silver = new("silver", "#FFFFFF", "#D3D9DE", "#8F9AA3", "#59636B");

    /// <summary>Gold, the top tier and the colour of rewards.</summary>
    public static readonly Metal Gold = new("gold", "#FFF1B8", "#E8B64A", "#B98A2A", "#6E4E10");

    /// <summary>The three tiers in order: index 1 bronze, 2 silver, 3 gold.</summary>
    public static readonly IReadOnlyList<Metal> Tiers = [Bronze, Silver, Gold];
}
