/*
 * Builds the SVG tree of one table picture from layers that share a single defs element. Build
 * puts the fan tile into it first, then hands the same element to the Surface helpers; the fan
 * layer finds its tile by the id "fans", so ids must stay unique within the picture. Frame comes
 * last, above the vignette, so its gold isn't darkened.
 */
using System.Xml.Linq;

namespace Patience.Content.Art.Table;

/// <summary>
/// An art-deco table: deep teal baize printed with a faint field of gold fans, framed by a double gold rule with
/// stepped corners. The frame follows the picture's edge, so it frames the screen either way up.
/// </summary>
public static class DecoBackground
{
    /// <summary>
    /// Width of one fan and of its tile; the fan's radius is half of this, 60.
    /// </summary>
    private const double Fan = 120;
    /// <summary>
    /// Gap from the picture's edge to the outer rule; the inner rule sits 12 further in, at 46.
    /// </summary>
    private const double Inset = 34;

    /// <summary>Draws the table.</summary>
    public static XElement Build(bool detailed)
    {
        const double w = TableBackground.FullWidth, h = TableBackground.Height;
        var defs = new XElement(Svg.Ns + "defs");
        defs.Add(FanPattern());
        return Svg.Document(w, h, defs,
            Surface.Ground(defs, "ground", w, h, "#14544F", "#0E413E", "#062422"),
            Svg.Area(0, 0, w, h, 0, "url(#fans)"),
            Surface.Light(defs, "light", w / 2, h * 0.46, h * 0.45, "#4FA59A", 0.12),
            Surface.Mottle(defs, "mottle", w, h, 81, 0.02),
            Surface.Grain(defs, "grain", w, h, 82, detailed),
            Surface.Vignette(defs, "vignette", w, h, "#011110", 0.72),
            Frame(w, h));
    }

    // Overlapping half-fans in rows, each row offset by half a fan: the classic scale pattern.
    private static XElement FanPattern()
    {
        // With userSpaceOnUse the tile measures 120 by 60 picture units; without it the numbers
        // would be read as fractions of the filled area.
        var pattern = new XElement(Svg.Ns + "pattern", new XAttribute("id", "fans"), new XAttribute("patternUnits", "userSpaceOnUse"),
            new XAttribute("width", Svg.Num(Fan)), new XAttribute("height", Svg.Num(Fan / 2)));
        foreach (var (cx, cy) in new[] { (Fan / 2, Fan / 2), (0.0, 0.0), (Fan, 0.0), (0.0, Fan), (Fan, Fan) })
        {
            var rays = new PathData();
            for (var i = 1; i < 8; i++)
            {
                // Seven rays 22.5 degrees apart; 0 and 180 are left out so none lies along the
                // base. SVG's y grows downwards, so the sine is subtracted: i = 4 runs straight
                // up, from 12 to 51.6 above the centre.
                var a = Math.PI * i / 8;
                rays.M(cx + (Math.Cos(a) * 12), cy - (Math.Sin(a) * 12)).L(cx + (Math.Cos(a) * (Fan / 2) * 0.86), cy - (Math.Sin(a) * (Fan / 2) * 0.86));
            }
            pattern.Add(Svg.Line(rays, "#E8B64A2A", 1.4));
            // Two rims, of radius 60 and 53. Each is a pair of Bezier quarters whose handles, 0.55
            // of the radius long, keep them close to circular.
            foreach (var r in new[] { Fan / 2, (Fan / 2) - 7 })
                pattern.Add(Svg.Line(new PathData().M(cx - r, cy).C(cx - r, cy - (r * 0.55), cx - (r * 0.55), cy - r, cx, cy - r).C(cx + (r * 0.55), cy - r, cx + r, cy - (r * 0.55), cx + r, cy), "#E8B64A3A", 1.6));
        }
        return pattern;
    }

    private static XElement Frame(double w, double h)
    {
        const double step = 22;
        var outer = Stepped(Inset, Inset, w - Inset, h - Inset, step);
        var inner = Stepped(Inset + 12, Inset + 12, w - Inset - 12, h - Inset - 12, step);
        var corners = new List<object>();
        // The signs point inwards from each corner, so one fan drawn in (u, v) is mirrored into
        // all four.
        foreach (var (x, y, sx, sy) in new[] { (Inset, Inset, 1, 1), (w - Inset, Inset, -1, 1), (Inset, h - Inset, 1, -1), (w - Inset, h - Inset, -1, -1) })
        {
            var fan = new PathData().Through((u, v) => (x + (sx * u), y + (sy * v)));
            fan.M(step + 16, step + 16);
            for (var i = 0; i <= 4; i++)
            {
                var a = (Math.PI / 2) * i / 4;
                fan.M(step + 16, step + 16).L(step + 16 + (Math.Cos(a) * 44), step + 16 + (Math.Sin(a) * 44));
            }
            corners.Add(Svg.Line(fan, "#E8B64A90", 1.4));
            // The dot doesn't pass through the fan's mapping, so the same sum is repeated here;
            // change both together.
            corners.Add(Svg.Circle(x + (sx * (step + 16)), y + (sy * (step + 16)), 4.5, "#E8B64A"));
        }
        return Svg.Group(null,
            Svg.Path(outer, null, "#E8B64A", 3),
            Svg.Path(inner, null, "#E8B64AA0", 1.3),
            Svg.Group(null, [.. corners]));
    }

    /// <summary>
    /// Runs clockwise from the top left, cutting a square of side step out of each corner. With
    /// left and top 34 and step 22 it starts at (56, 34) and ends (34, 56), (56, 56).
    /// </summary>
    private static PathData Stepped(double left, double top, double right, double bottom, double step) =>
        new PathData().Polygon(
            (left + step, top), (right - step, top), (right - step, top + step), (right, top + step),
            (right, bottom - step), (right - step, bottom - step), (right - step, bottom), (left + step, bottom),
            (left + step, bottom - step), (left, bottom - step), (left, top + step), (left + step, top + step));
}
