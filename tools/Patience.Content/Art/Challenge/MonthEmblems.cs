/*
 * Builds small SVG emblems from fixed coordinates, all laid out in a box of 100 units whose centre
 * is (50, 50) and whose y axis runs downwards. Draw picks the emblem by month number, either from
 * a path written in place or from a helper such as Snowflake or Shell, and passes the caller's
 * colour on. The caller scales and places the result, as TrophyArt.Medallion does with Box. Enamel
 * is a separate list indexed by month - 1, so its order must stay in step with the cases of Draw.
 */
using System.Xml.Linq;

namespace Patience.Content.Art.Challenge;

/// <summary>One emblem for each month, drawn in a 100-unit box in one light colour over an enamel ground.</summary>
public static class MonthEmblems
{
    /// <summary>Side of the emblem box.</summary>
    public const double Box = 100;

    /// <summary>The enamel colour behind each month's emblem, January first.</summary>
    public static readonly IReadOnlyList<string> Enamel =
        ["#3C6E9E", "#B8324A", "#2E8A4E", "#4C86B8", "#C2527A", "#D98A1E", "#2C4A8E", "#1E8A96", "#8E9A2A", "#B8561E", "#7A4E2A", "#1E6A3E"];

    /// <summary>Draws month 1 … 12 in the given colour.</summary>
    public static XElement Draw(int month, string color) => month switch
    {
        1 => Snowflake(color),
        2 => Svg.Path(new PathData().M(50, 82).C(18, 60, 14, 40, 26, 28).C(36, 18, 48, 24, 50, 34).C(52, 24, 64, 18, 74, 28).C(86, 40, 82, 60, 50, 82).Z(), color),
        3 => Clover(color),
        4 => Svg.Group(null,
            Svg.Path(new PathData().M(50, 14).C(62, 34, 76, 48, 76, 62).C(76, 78, 64, 88, 50, 88).C(36, 88, 24, 78, 24, 62).C(24, 48, 38, 34, 50, 14).Z(), color),
            Svg.Path(new PathData().M(36, 62).Q(36, 74, 48, 78), null, "#FFFFFF80", 5)),
        5 => Tulip(color),
        6 => Sun(color),
        7 => Svg.Path(Journey.LevelNodeArt.Star(50, 52, 38, 16, 5), color),
        8 => Shell(color),
        9 => Apple(color),
        10 => Leaf(color),
        11 => Acorn(color),
        _ => Fir(color),
    };

    private static XElement Snowflake(string color)
    {
        var arms = new PathData();
        for (var i = 0; i < 6; i++)
        {
            // The arms stand 60° apart. Sine for x and minus cosine for y put angle 0 straight up
            // and turn clockwise: i = 1 ends its arm at about (81, 32).
            var a = i * Math.PI / 3;
            double X(double r, double turn = 0) => 50 + (r * Math.Sin(a + turn));
            double Y(double r, double turn = 0) => 50 - (r * Math.Cos(a + turn));
            arms.M(50, 50).L(X(36), Y(36));
            // Two twigs leave the arm at radius 22 and end at radius 30, turned 0.35 radians to
            // either side. The second M lifts the pen back to the arm; without it the second twig
            // would start at the first one's tip.
            arms.M(X(22), Y(22)).L(X(30, 0.35), Y(30, 0.35)).M(X(22), Y(22)).L(X(30, -0.35), Y(30, -0.35));
        }
        return Svg.Group(null, Svg.Line(arms, color, 6), Svg.Circle(50, 50, 7, color));
    }

    private static XElement Clover(string color) => Svg.Group(null,
        Svg.Line(new PathData().M(50, 54).Q(56, 72, 66, 84), color, 6),
        Leaflet(50, 30, color), Leaflet(32, 52, color), Leaflet(68, 52, color));

    /// <summary>
    /// Two overlapping circles form the lobes and a triangle the point, together a heart about 38
    /// wide and 32 high round (cx, cy).
    /// </summary>
    private static XElement Leaflet(double cx, double cy, string color) => Svg.Group(null,
        Svg.Circle(cx - 7, cy - 4, 12, color), Svg.Circle(cx + 7, cy - 4, 12, color),
        Svg.Path(new PathData().Polygon((cx - 18, cy), (cx + 18, cy), (cx, cy + 16)), color));

    private static XElement Tulip(string color) => Svg.Group(null,
        Svg.Line(new PathData().M(50, 56).L(50, 88), color, 6),
        Svg.Path(new PathData().M(50, 84).Q(30, 78, 26, 60).Q(42, 64, 50, 76).Z(), color),
        Svg.Path(new PathData().M(30, 22).L(40, 34).L(50, 18).L(60, 34).L(70, 22).C(74, 46, 66, 58, 50, 58).C(34, 58, 26, 46, 30, 22).Z(), color));

    private static XElement Sun(string color)
    {
        var rays = new PathData();
        for (var i = 0; i < 12; i++)
        {
            // Twelve rays, 30° apart, run from radius 28 to 42, clear of the disc of radius 21.
            // For i = 3 the ray goes from (78, 50) to (92, 50).
            var a = i * Math.PI / 6;
            rays.M(50 + (28 * Math.Sin(a)), 50 - (28 * Math.Cos(a))).L(50 + (42 * Math.Sin(a)), 50 - (42 * Math.Cos(a)));
        }
        return Svg.Group(null, Svg.Line(rays, color, 6), Svg.Circle(50, 50, 21, color));
    }

    private static XElement Shell(string color)
    {
        var ribs = new PathData();
        for (var i = 0; i < 5; i++)
        {
            // The angles run from -0.9 to 0.9 radians. The differing factors 34 and 50 set the rib
            // ends on an ellipse: the middle one ends at (50, 30), the outer ones near y = 49.
            var a = (-0.9 + (i * 0.45));
            ribs.M(50, 80).L(50 + (34 * Math.Sin(a)), 80 - (50 * Math.Cos(a)));
        }
        // The order matters: the ribs darken the fan beneath them, and the base comes last to
        // cover the point (50, 80) where they meet.
        return Svg.Group(null,
            Svg.Path(new PathData().M(50, 82).L(14, 48).C(20, 20, 80, 20, 86, 48).Z(), color),
            Svg.Line(ribs, "#00000040", 3),
            Svg.Area(40, 78, 20, 10, 4, color));
    }

    private static XElement Apple(string color) => Svg.Group(null,
        Svg.Path(new PathData().M(50, 34).C(36, 24, 18, 34, 20, 54).C(22, 76, 38, 88, 50, 82).C(62, 88, 78, 76, 80, 54).C(82, 34, 64, 24, 50, 34).Z(), color),
        Svg.Line(new PathData().M(50, 34).Q(50, 22, 56, 14), color, 5),
        Svg.Path(new PathData().M(54, 24).Q(66, 12, 78, 18).Q(68, 30, 54, 24).Z(), color));

    /// <summary>
    /// The outline mirrors about x = 50, so a point moved on one side needs its partner moved too,
    /// as (88, 46) with (12, 46).
    /// </summary>
    private static XElement Leaf(string color) => Svg.Group(null,
        Svg.Path(new PathData().Polygon((50, 10), (58, 30), (76, 22), (70, 42), (88, 46), (72, 58), (78, 70), (56, 66), (52, 78), (48, 78),
            (44, 66), (22, 70), (28, 58), (12, 46), (30, 42), (24, 22), (42, 30)), color),
        Svg.Line(new PathData().M(50, 76).L(50, 92), color, 5));

    /// <summary>
    /// Nut and cup share one colour and meet at y = 46, so only the dark translucent line tells
    /// them apart.
    /// </summary>
    private static XElement Acorn(string color) => Svg.Group(null,
        Svg.Path(new PathData().M(28, 46).L(72, 46).C(72, 70, 62, 84, 50, 90).C(38, 84, 28, 70, 28, 46).Z(), color),
        Svg.Path(new PathData().M(22, 46).C(22, 26, 78, 26, 78, 46).Z(), color),
        Svg.Line(new PathData().M(24, 46).L(76, 46), "#00000040", 3),
        Svg.Line(new PathData().M(50, 30).Q(52, 18, 60, 14), color, 5));

    /// <summary>
    /// Three tiers, 32, 48 and 60 wide, mirror about x = 50, and the trunk starts exactly where the
    /// lowest ends, at y = 78.
    /// </summary>
    private static XElement Fir(string color) => Svg.Group(null,
        Svg.Path(new PathData().Polygon((50, 10), (66, 34), (58, 34), (74, 56), (62, 56), (80, 78), (20, 78), (38, 56), (26, 56), (42, 34), (34, 34)), color),
        Svg.Area(44, 78, 12, 12, 2, color));
}
