using System.Xml.Linq;

namespace Patience.Content.Art.Table;

/// <summary>
/// The layers every table surface is made of: a ground gradient, a soft pool of light, slow mottling, fine
/// grain and a vignette. The grain is zero-mean noise (a light and a dark half), so it breaks the gradients'
/// 8-bit steps without greying the colour; thumbnails leave it out, where it would only alias.
/// </summary>
public static class Surface
{
    /// <summary>The grain's noise frequency, in cycles per canvas unit: about one speck per pixel at full size.</summary>
    public const double GrainFrequency = 0.85;

    /// <summary>The grain's strength, as the opacity of its lightest and darkest specks.</summary>
    public const double GrainStrength = 0.09;

    /// <summary>A radial ground from <paramref name="centre"/> to <paramref name="edge"/> over the whole picture.</summary>
    public static XElement Ground(XElement defs, string id, double width, double height, string centre, string middle, string edge)
    {
        defs.Add(Radial(id, width / 2, height * 0.46, Math.Max(width, height) * 0.62, (0, centre), (0.55, middle), (1, edge)));
        return Svg.Area(0, 0, width, height, 0, $"url(#{id})");
    }

    /// <summary>A soft pool of light centred at the given point, fading out smoothly.</summary>
    public static XElement Light(XElement defs, string id, double cx, double cy, double radius, string color, double strength)
    {
        defs.Add(Radial(id, cx, cy, radius, Smooth(color, strength, 0, 1)));
        return Svg.Circle(cx, cy, radius, $"url(#{id})");
    }

    /// <summary>Large, faint blotches that keep a flat colour from looking printed.</summary>
    public static XElement Mottle(XElement defs, string id, double width, double height, int seed, double strength = 0.05, double frequency = 0.0035)
    {
        defs.Add(NoiseFilter(id, width, height, frequency, frequency, 3, seed, strength, strength * 0.5));
        return Svg.Area(0, 0, width, height, 0, "#000").With("filter", $"url(#{id})");
    }

    /// <summary>Fine zero-mean grain over the whole picture, or nothing for a thumbnail.</summary>
    public static XElement Grain(XElement defs, string id, double width, double height, int seed, bool detailed, double strength = GrainStrength)
    {
        if (!detailed)
            return Svg.Group(null);
        defs.Add(NoiseFilter(id, width, height, GrainFrequency, GrainFrequency, 2, seed, strength, strength));
        return Svg.Area(0, 0, width, height, 0, "#000").With("filter", $"url(#{id})");
    }

    /// <summary>Streaky noise, long along one axis: wood grain, brushed metal, combed felt.</summary>
    public static XElement Streaks(XElement defs, string id, double width, double height, int seed, double across, double along, double strength, bool vertical = true)
    {
        var (fx, fy) = vertical ? (across, along) : (along, across);
        defs.Add(NoiseFilter(id, width, height, fx, fy, 3, seed, strength, strength));
        return Svg.Area(0, 0, width, height, 0, "#000").With("filter", $"url(#{id})");
    }

    /// <summary>An elliptical vignette that darkens the edges towards <paramref name="color"/>, smoothly, with no visible ring.</summary>
    public static XElement Vignette(XElement defs, string id, double width, double height, string color, double strength)
    {
        // Bounding-box units make the fall-off follow the picture's own proportions, so it fits either orientation.
        var gradient = new XElement(Svg.Ns + "radialGradient", new XAttribute("id", id),
            new XAttribute("cx", "0.5"), new XAttribute("cy", "0.5"), new XAttribute("r", "0.75"),
            Smooth(color, strength, 0.42, 1, rising: true).Select(s => Stop(s.Offset, s.Color)));
        defs.Add(gradient);
        return Svg.Area(0, 0, width, height, 0, $"url(#{id})");
    }

    /// <summary>A radial gradient in canvas units with the given stops.</summary>
    public static XElement Radial(string id, double cx, double cy, double r, params (double Offset, string Color)[] stops) =>
        new(Svg.Ns + "radialGradient", new XAttribute("id", id), new XAttribute("gradientUnits", "userSpaceOnUse"),
            new XAttribute("cx", Svg.Num(cx)), new XAttribute("cy", Svg.Num(cy)), new XAttribute("r", Svg.Num(r)),
            stops.Select(s => Stop(s.Offset, s.Color)));

    /// <summary>A linear gradient in canvas units with the given stops.</summary>
    public static XElement Linear(string id, double x1, double y1, double x2, double y2, params (double Offset, string Color)[] stops) =>
        new(Svg.Ns + "linearGradient", new XAttribute("id", id), new XAttribute("gradientUnits", "userSpaceOnUse"),
            new XAttribute("x1", Svg.Num(x1)), new XAttribute("y1", Svg.Num(y1)),
            new XAttribute("x2", Svg.Num(x2)), new XAttribute("y2", Svg.Num(y2)),
            stops.Select(s => Stop(s.Offset, s.Color)));

    /// <summary>A blur filter of the given deviation, in canvas units.</summary>
    public static XElement Blur(string id, double deviation) =>
        new(Svg.Ns + "filter", new XAttribute("id", id),
            new XAttribute("x", "-50%"), new XAttribute("y", "-50%"), new XAttribute("width", "200%"), new XAttribute("height", "200%"),
            new XElement(Svg.Ns + "feGaussianBlur", new XAttribute("stdDeviation", Svg.Num(deviation))));

    /// <summary>
    /// Stops of <paramref name="color"/> between the offsets <paramref name="from"/> and <paramref name="to"/> along a
    /// smoothstep, so the eye finds no edge: rising from nothing to <paramref name="strength"/>, or falling from it.
    /// </summary>
    public static (double Offset, string Color)[] Smooth(string color, double strength, double from, double to, bool rising = false)
    {
        const int steps = 8;
        var stops = new (double, string)[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (double)steps;
            var eased = t * t * (3 - (2 * t));
            var alpha = rising ? strength * eased : strength * (1 - eased);
            stops[i] = (from + ((to - from) * t), color + Hex(alpha));
        }
        return stops;
    }

    /// <summary>An opacity as two hex digits, for "#RRGGBBAA" colours.</summary>
    public static string Hex(double opacity) => ((int)Math.Round(Math.Clamp(opacity, 0, 1) * 255)).ToString("X2", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A stop of a gradient; colours may carry an alpha as "#RRGGBBAA".</summary>
    public static XElement Stop(double offset, string color)
    {
        var rgb = color.Length == 9 ? color[..7] : color;
        var stop = new XElement(Svg.Ns + "stop", new XAttribute("offset", Svg.Num(offset)), new XAttribute("stop-color", rgb));
        if (color.Length == 9)
            stop.SetAttributeValue("stop-opacity", Svg.Num(Convert.ToInt32(color[7..], 16) / 255.0));
        return stop;
    }

    // Turbulence turned into two layers that share one noise: white where it is above its middle, black below,
    // each fading to nothing at the middle, so the mean colour is unchanged.
    private static XElement NoiseFilter(string id, double width, double height, double fx, double fy, int octaves, int seed, double light, double dark)
    {
        // Alpha = gain × (noise − ½) for the light layer and its negative for the dark one. The renderer reads the
        // offset column in 0…255 steps, so the alpha offset is written in those; colour offsets of 0 or 1 saturate either way.
        const double gain = 4.0;
        static string Matrix(double grey, double slope, double offset) =>
            $"0 0 0 0 {Svg.Num(grey)} 0 0 0 0 {Svg.Num(grey)} 0 0 0 0 {Svg.Num(grey)} {Num3(slope)} 0 0 0 {Num5(offset / 255)}";
        var lightMatrix = Matrix(1, light * gain, -light * gain / 2);
        var darkMatrix = Matrix(0, -dark * gain, dark * gain / 2);
        return new XElement(Svg.Ns + "filter", new XAttribute("id", id), new XAttribute("filterUnits", "userSpaceOnUse"),
            new XAttribute("x", "0"), new XAttribute("y", "0"), new XAttribute("width", Svg.Num(width)), new XAttribute("height", Svg.Num(height)),
            new XAttribute("color-interpolation-filters", "sRGB"),
            new XElement(Svg.Ns + "feTurbulence", new XAttribute("type", "fractalNoise"),
                new XAttribute("baseFrequency", $"{Num4(fx)} {Num4(fy)}"), new XAttribute("numOctaves", octaves),
                new XAttribute("seed", seed), new XAttribute("stitchTiles", "stitch"), new XAttribute("result", "noise")),
            new XElement(Svg.Ns + "feColorMatrix", new XAttribute("in", "noise"), new XAttribute("type", "matrix"),
                new XAttribute("values", lightMatrix), new XAttribute("result", "light")),
            new XElement(Svg.Ns + "feColorMatrix", new XAttribute("in", "noise"), new XAttribute("type", "matrix"),
                new XAttribute("values", darkMatrix), new XAttribute("result", "dark")),
            new XElement(Svg.Ns + "feMerge",
                new XElement(Svg.Ns + "feMergeNode", new XAttribute("in", "dark")),
                new XElement(Svg.Ns + "feMergeNode", new XAttribute("in", "light"))));
    }

    private static string Num3(double value) => Math.Round(value, 3).ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);

    private static string Num5(double value) => Math.Round(value, 5).ToString("0.#####", System.Globalization.CultureInfo.InvariantCulture);

    private static string Num4(double value) => Math.Round(value, 4).ToString("0.####", System.Globalization.CultureInfo.InvariantCulture);
}
