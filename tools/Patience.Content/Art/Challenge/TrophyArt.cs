/*
 * Builds the month trophies as SVG drawings, one for each pair of month and tier. Sprites lists
 * them with a deferred call to Build, which sets up the gradients, then takes its shapes from
 * Medal for tier 1 or from Cup for the others, and wraps them in a document. Both paths end up
 * calling Medallion, which sets the month's emblem on enamel. The shapes refer to the gradients by
 * id, so Medallion only works in a document that defines "enamel". Elements are painted in the
 * order they are yielded, later ones on top.
 */
using System.Xml.Linq;
using Patience.Content.Art.Journey;

namespace Patience.Content.Art.Challenge;

/// <summary>
/// The month trophies "trophy_{month}_{tier}" of atlas "Atlas/Trophy": tier 1 is a bronze medal, 2 a silver cup,
/// 3 a gold cup with a laurel wreath; each bears its month's emblem on an enamel medallion.
/// </summary>
public static class TrophyArt
{
    /// <summary>The atlas of the trophies.</summary>
    public const string Atlas = "Atlas/Trophy";

    /// <summary>Width of a trophy sprite.</summary>
    public const double Width = 200;

    /// <summary>Height of a trophy sprite.</summary>
    public const double Height = 240;

    /// <summary>A trophy's sprite name.</summary>
    public static string Name(int month, int tier) => $"trophy_{month}_{tier}";

    /// <summary>All 36 trophies.</summary>
    public static IEnumerable<ArtSprite> Sprites() =>
        from month in Enumerable.Range(1, 12)
        from tier in Enumerable.Range(1, 3)
        select new ArtSprite(Atlas, Name(month, tier), Width, Height, () => Build(month, tier));

    /// <summary>Draws one trophy.</summary>
    public static XElement Build(int month, int tier)
    {
        // Month and tier count from 1 while the lists count from 0. A month outside 1 to 12 throws
        // at the Enamel lookup below, before Draw could fall back to its last case.
        var metal = Metal.Tiers[tier - 1];
        // The ids here must match the "url(#…)" fills used further down; a renamed id would leave
        // those shapes without their gradient.
        var defs = new XElement(Svg.Ns + "defs",
            Paint.Sheen("metal", metal),
            Paint.Linear("metalside", 0, 0, 1, 0, (0, metal.Deep), (0.3, metal.Light), (0.55, metal.Mid), (1, metal.Deep)),
            Paint.Radial("enamel", 0.4, 0.35, 0.7, (0, Lighten(MonthEmblems.Enamel[month - 1])), (1, MonthEmblems.Enamel[month - 1])),
            Paint.Radial("halo", 0.5, 0.5, 0.5, (0, Paint.Gold + "90"), (1, Paint.Gold + "00")));
        var parts = new List<object> { defs };
        // Medal and Cup are iterators, so their bodies run only while AddRange reads them. That
        // happens before the document is put together, and they hand this same defs element to
        // Paint.Shadow.
        parts.AddRange(tier == 1 ? Medal(defs, month, metal) : Cup(defs, month, metal, tier == 3));
        return Svg.Document(Width, Height, [.. parts]);
    }

    /// <summary>The month's emblem on its enamel medallion, centred at (cx, cy).</summary>
    public static XElement Medallion(int month, Metal metal, double cx, double cy, double r) => Svg.Group(null,
        Svg.Circle(cx, cy, r + 5, metal.Edge),
        Svg.Circle(cx, cy, r + 3, metal.Light),
        Svg.Circle(cx, cy, r, "url(#enamel)", metal.Edge, 1.5),
        Svg.Group(Svg.Place(cx, cy, r * 1.45, MonthEmblems.Box), MonthEmblems.Draw(month, Paint.Ivory)),
        Svg.Path(new PathData().M(cx - (r * 0.7), cy - (r * 0.3)).Q(cx - (r * 0.5), cy - (r * 0.85), cx + (r * 0.1), cy - (r * 0.9)), null, "#FFFFFF" + Paint.Alpha(0.35), 3));

    private static IEnumerable<XElement> Medal(XElement defs, int month, Metal metal)
    {
        // Two ribbon tails in the month's colour, then the medal hanging from them.
        var ribbon = MonthEmblems.Enamel[month - 1];
        yield return Svg.Path(new PathData().Polygon((62, 14), (94, 14), (112, 110), (86, 118)), ribbon, "#00000040", 2);
        // This tail mirrors the first about x = 100 (62 becomes 138). The two cross near the
        // medal, and the lighter tint keeps them apart.
        yield return Svg.Path(new PathData().Polygon((138, 14), (106, 14), (88, 110), (114, 118)), Lighten(ribbon), "#00000040", 2);
        yield return Svg.Line(new PathData().M(80, 14).L(98, 104), "#FFFFFF" + Paint.Alpha(0.35), 5);
        yield return Paint.Shadow(defs, "shade", 100, 222, 60, 10, 0.4);
        // The dark disc sits 4 units lower than the medal, so it shows as a thick lower edge: it
        // reaches y = 218, the scalloped rim at most 216.
        yield return Svg.Circle(100, 156, 62, metal.Edge);
        yield return Svg.Path(Journey.LevelNodeArt.Star(100, 152, 64, 54, 16), "url(#metal)", metal.Edge, 2);
        yield return Svg.Circle(100, 152, 50, "url(#metal)", metal.Edge, 2);
        // With its two rings the medallion has a radius of 43, which leaves 7 units of the metal
        // face visible round it.
        yield return Medallion(month, metal, 100, 152, 38);
    }

    private static IEnumerable<XElement> Cup(XElement defs, int month, Metal metal, bool grand)
    {
        // The halo has to come first, since everything yielded later must cover it.
        if (grand)
            yield return Svg.Circle(100, 96, 96, "url(#halo)");
        yield return Paint.Shadow(defs, "shade", 100, 226, 76, 11, 0.45);
        if (grand)
            foreach (var leaf in Laurel())
                yield return leaf;
        // Handles behind the bowl.
        yield return Svg.Path(new PathData().M(52, 58).C(14, 50, 16, 112, 64, 116), null, metal.Edge, 13);
        // The same curve is stroked twice, 13 wide in the edge colour and then 8 wide in metal,
        // which leaves an outline of 2.5 on each side. The bowl, drawn later, hides the handles'
        // ends.
        yield return Svg.Path(new PathData().M(52, 58).C(14, 50, 16, 112, 64, 116), null, "url(#metalside)", 8);
        yield return Svg.Path(new PathData().M(148, 58).C(186, 50, 184, 112, 136, 116), null, metal.Edge, 13);
        yield return Svg.Path(new PathData().M(148, 58).C(186, 50, 184, 112, 136, 116), null, "url(#metalside)", 8);
        // The bowl, its rim and the dark inside.
        yield return Svg.Path(new PathData().M(44, 40).L(156, 40).C(156, 110, 134, 144, 100, 148).C(66, 144, 44, 110, 44, 40).Z(), "url(#metalside)", metal.Edge, 3);
        yield return Svg.Ellipse(100, 40, 56, 10, metal.Deep, metal.Edge, 2.5);
        // The dark inside is smaller and 2 units lower than the rim, so the rim shows 6 units deep
        // at the back and 2 in front.
        yield return Svg.Ellipse(100, 42, 48, 6, metal.Edge);
        yield return Svg.Path(new PathData().M(58, 52).C(58, 96, 70, 122, 84, 134), null, "#FFFFFF" + Paint.Alpha(0.5), 6);
        // Stem, knot and foot.
        yield return Svg.Path(new PathData().M(90, 146).L(110, 146).L(106, 176).L(94, 176).Z(), "url(#metalside)", metal.Edge, 2);
        yield return Svg.Ellipse(100, 166, 16, 7, "url(#metalside)", metal.Edge, 2);
        yield return Svg.Path(new PathData().M(72, 190).Q(100, 170, 128, 190).Z(), "url(#metalside)", metal.Edge, 2);
        yield return Svg.Area(56, 190, 88, 30, 6, "#5A3820", "#2E1C0E", 2);
        yield return Svg.Area(60, 193, 80, 5, 2, "#FFFFFF" + Paint.Alpha(0.18));
        yield return Svg.Area(76, 200, 48, 13, 3, "url(#metal)", metal.Edge, 1.5);
        yield return Medallion(month, metal, 100, 88, 30);
        if (grand)
        {
            yield return Svg.Path(Journey.LevelNodeArt.Star(100, 14, 13, 5.5, 5), Paint.Gold, Metal.Gold.Edge, 2);
            foreach (var x in new[] { 62.0, 138.0 })
                yield return Svg.Circle(x, 60, 5, "#C8283C", metal.Edge, 1.5);
        }
    }

    // A laurel wreath of leaves on two branches rising round the cup.
    private static IEnumerable<XElement> Laurel()
    {
        foreach (var side in new[] { -1, 1 })
        {
            yield return Svg.Path(new PathData().M(100 + (side * 20), 206).Q(100 + (side * 92), 170, 100 + (side * 84), 60), null, Metal.Gold.Deep, 4);
            for (var i = 0; i < 7; i++)
            {
                // Dividing by 6.0 keeps the fraction; seven leaves thus spread evenly from t = 0
                // to t = 1.
                var t = i / 6.0;
                // The squared term bends the row to follow the branch: the offset from the centre
                // is 20 at t = 0, 53.5 at t = 0.5 and 82 at t = 1. The sign of side mirrors it.
                var x = 100 + (side * (20 + (t * 72) - (t * t * 10)));
                var y = 200 - (t * 140);
                var angle = side * (30 + (t * 30));
                // The leaf is drawn at the origin because SVG applies the rightmost transform
                // first: it turns about its own centre and is then moved. In the other order it
                // would swing round the origin.
                yield return Svg.Ellipse(0, 0, 7, 16, i % 2 == 0 ? Metal.Gold.Mid : Metal.Gold.Light, Metal.Gold.Edge, 1.2)
                    .With("transform", $"translate({Svg.Num(x + (side * 8))} {Svg.Num(y)}) rotate({Svg.Num(angle)})");
            }
        }
    }

    /// <summary>A lighter tint of a "#RRGGBB" colour.</summary>
    public static string Lighten(string color, double amount = 0.3)
    {
        // Only the six digits after "#" are read, so an alpha pair is dropped. A shorter string or
        // a character that is not hexadecimal throws.
        var rgb = Convert.FromHexString(color[1..7]);
        // Each channel moves by amount towards 255 and is cut to a whole number. "#3C6E9E" at 0.3
        // gives 118, 153 and 187, which is "#7699BB"; a channel at FF stays there.
        return "#" + string.Concat(rgb.Select(c => ((int)(c + ((255 - c) * amount))).ToString("X2", System.Globalization.CultureInfo.InvariantCulture)));
    }
}
