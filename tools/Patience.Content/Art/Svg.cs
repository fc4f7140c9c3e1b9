using System.Globalization;
using System.Xml.Linq;

namespace Patience.Content.Art;

/// <summary>Small functions that make SVG elements, with invariant number formatting.</summary>
public static class Svg
{
    /// <summary>The SVG namespace.</summary>
    public static readonly XNamespace Ns = "http://www.w3.org/2000/svg";

    /// <summary>Formats a coordinate with at most two decimals.</summary>
    public static string Num(double value) =>
        Math.Round(value, 2).ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>Makes a document element of the given size in canvas units.</summary>
    public static XElement Document(double width, double height, params object?[] content) =>
        new(Ns + "svg",
            new XAttribute("width", Num(width)), new XAttribute("height", Num(height)),
            new XAttribute("viewBox", $"0 0 {Num(width)} {Num(height)}"),
            content);

    /// <summary>Makes a filled and optionally stroked path.</summary>
    public static XElement Path(object d, string? fill, string? stroke = null, double strokeWidth = 0, string? cls = null)
    {
        var path = new XElement(Ns + "path", new XAttribute("d", d.ToString()!));
        Paint(path, fill, stroke, strokeWidth);
        if (cls != null)
            path.SetAttributeValue("class", cls);
        return path;
    }

    /// <summary>Makes a stroked line path with round ends and joins.</summary>
    public static XElement Line(object d, string stroke, double strokeWidth, string cap = "round")
    {
        var path = Path(d, null, stroke, strokeWidth);
        path.SetAttributeValue("stroke-linecap", cap);
        path.SetAttributeValue("stroke-linejoin", "round");
        return path;
    }

    /// <summary>Makes a circle.</summary>
    public static XElement Circle(double cx, double cy, double r, string? fill, string? stroke = null, double strokeWidth = 0)
    {
        var circle = new XElement(Ns + "circle",
            new XAttribute("cx", Num(cx)), new XAttribute("cy", Num(cy)), new XAttribute("r", Num(r)));
        Paint(circle, fill, stroke, strokeWidth);
        return circle;
    }

    /// <summary>Makes an ellipse.</summary>
    public static XElement Ellipse(double cx, double cy, double rx, double ry, string? fill, string? stroke = null, double strokeWidth = 0)
    {
        var ellipse = new XElement(Ns + "ellipse",
            new XAttribute("cx", Num(cx)), new XAttribute("cy", Num(cy)),
            new XAttribute("rx", Num(rx)), new XAttribute("ry", Num(ry)));
        Paint(ellipse, fill, stroke, strokeWidth);
        return ellipse;
    }

    /// <summary>Makes a rectangle with rounded corners.</summary>
    public static XElement Area(double x, double y, double width, double height, double radius, string? fill, string? stroke = null, double strokeWidth = 0)
    {
        var rect = new XElement(Ns + "rect",
            new XAttribute("x", Num(x)), new XAttribute("y", Num(y)),
            new XAttribute("width", Num(width)), new XAttribute("height", Num(height)),
            new XAttribute("rx", Num(radius)), new XAttribute("ry", Num(radius)));
        Paint(rect, fill, stroke, strokeWidth);
        return rect;
    }

    /// <summary>Makes a group, optionally transformed.</summary>
    public static XElement Group(string? transform, params object?[] content)
    {
        var group = new XElement(Ns + "g", content);
        if (!string.IsNullOrEmpty(transform))
            group.SetAttributeValue("transform", transform);
        return group;
    }

    /// <summary>Makes a two-stop linear gradient from top to bottom (or along the given vector).</summary>
    public static XElement LinearGradient(string id, string from, string to, double x1 = 0, double y1 = 0, double x2 = 0, double y2 = 1) =>
        new(Ns + "linearGradient", new XAttribute("id", id),
            new XAttribute("x1", Num(x1)), new XAttribute("y1", Num(y1)),
            new XAttribute("x2", Num(x2)), new XAttribute("y2", Num(y2)),
            Stop(0, from), Stop(1, to));

    /// <summary>Makes a two-stop radial gradient centred in its shape.</summary>
    public static XElement RadialGradient(string id, string inner, string outer) =>
        new(Ns + "radialGradient", new XAttribute("id", id),
            new XAttribute("cx", "0.5"), new XAttribute("cy", "0.5"), new XAttribute("r", "0.6"),
            Stop(0, inner), Stop(1, outer));

    /// <summary>Makes a clip path holding one rectangle.</summary>
    public static XElement ClipRect(string id, double x, double y, double width, double height, double radius) =>
        new(Ns + "clipPath", new XAttribute("id", id), Area(x, y, width, height, radius, "#000"));

    /// <summary>A transform that turns content half a turn about a point.</summary>
    public static string HalfTurn(double cx, double cy) => $"rotate(180 {Num(cx)} {Num(cy)})";

    /// <summary>A transform that places a box of <paramref name="box"/> units centred at a point with the given size.</summary>
    public static string Place(double cx, double cy, double size, double box, bool upsideDown = false)
    {
        var scale = size / box;
        var turn = upsideDown ? " rotate(180)" : "";
        return $"translate({Num(cx)} {Num(cy)}){turn} scale({Num4(scale)}) translate({Num(-box / 2)} {Num(-box / 2)})";
    }

    /// <summary>Sets an attribute and returns the element, for fluent building.</summary>
    public static XElement With(this XElement element, string name, object value)
    {
        element.SetAttributeValue(name, value);
        return element;
    }

    private static string Num4(double value) =>
        Math.Round(value, 4).ToString("0.####", CultureInfo.InvariantCulture);

    private static XElement Stop(double offset, string color)
    {
        var (rgb, opacity) = SplitAlpha(color);
        var stop = new XElement(Ns + "stop", new XAttribute("offset", Num(offset)), new XAttribute("stop-color", rgb));
        if (opacity < 1)
            stop.SetAttributeValue("stop-opacity", Num(opacity));
        return stop;
    }

    private static void Paint(XElement element, string? fill, string? stroke, double strokeWidth)
    {
        SetColor(element, "fill", fill ?? "none");
        if (stroke != null && strokeWidth > 0)
        {
            SetColor(element, "stroke", stroke);
            element.SetAttributeValue("stroke-width", Num(strokeWidth));
        }
    }

    // Colours may carry an alpha as "#RRGGBBAA"; SVG wants it as a separate opacity.
    private static void SetColor(XElement element, string attribute, string color)
    {
        var (rgb, opacity) = SplitAlpha(color);
        element.SetAttributeValue(attribute, rgb);
        if (opacity < 1)
            element.SetAttributeValue(attribute + "-opacity", Num(opacity));
    }

    private static (string Rgb, double Opacity) SplitAlpha(string color)
    {
        if (color.Length == 9 && color[0] == '#')
            return (color[..7], int.Parse(color[7..], NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255.0);
        return (color, 1);
    }
}
