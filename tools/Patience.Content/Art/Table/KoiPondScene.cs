using System.Xml.Linq;
using Patience.Game.TableView.Desk.Anim;

namespace Patience.Content.Art.Table;

/// <summary>
/// The animated koi pond: a still picture of the water (background <see cref="TableBackgrounds.KoiPondId"/>) and
/// the sprites that move over it: three koi that swim slow loops round the rim, petals that drift, and motes of
/// light that twinkle on the water. The loops keep to the edges, clear of the cards.
/// </summary>
public static class KoiPondScene
{
    /// <summary>The atlas of the moving sprites.</summary>
    public const string Atlas = KoiPondLayers.Atlas;

    /// <summary>The sprites by name.</summary>
    public static IReadOnlyList<(string Name, Func<XElement> Draw)> Sprites { get; } =
    [
        ("koi_red", () => Koi("#E4572E", "#FBF6EA")),
        ("koi_gold", () => Koi("#E8B64A", "#FFF3D6")),
        ("koi_white", () => Koi("#FBF6EA", "#D94A3A")),
        ("petal", Petal),
        ("mote", Mote),
    ];

    /// <summary>The moving layers, from the bottom up (the game animates the same list).</summary>
    public static IReadOnlyList<SceneLayer> Layers => KoiPondLayers.Layers;

    // A koi seen from above, head up: a tapering body, a flowing tail, pectoral fins and patches of colour.
    private static XElement Koi(string body, string patch)
    {
        const double w = 90, h = 200;
        var defs = new XElement(Svg.Ns + "defs");
        defs.Add(Surface.Blur("shade", 5));
        var outline = new PathData().M(45, 8).C(62, 10, 68, 40, 66, 78).C(64, 110, 54, 132, 48, 148)
            .L(42, 148).C(36, 132, 26, 110, 24, 78).C(22, 40, 28, 10, 45, 8).Z();
        var tail = new PathData().M(45, 140).C(60, 160, 72, 178, 64, 196).C(56, 184, 50, 176, 45, 170)
            .C(40, 176, 34, 184, 26, 196).C(18, 178, 30, 160, 45, 140).Z();
        var fins = new PathData().M(26, 62).C(8, 64, 2, 84, 6, 94).C(14, 86, 20, 80, 26, 78).Z()
            .M(64, 62).C(82, 64, 88, 84, 84, 94).C(76, 86, 70, 80, 64, 78).Z();
        return Svg.Document(w, h, defs,
            Svg.Group("translate(6 10)", Svg.Path(outline, "#00000040"), Svg.Path(tail, "#00000030")).With("filter", "url(#shade)"),
            Svg.Path(fins, body + "C0"),
            Svg.Path(tail, body + "D0"),
            Svg.Path(outline, body),
            Svg.Ellipse(42, 60, 12, 20, patch),
            Svg.Ellipse(50, 104, 10, 16, patch),
            Svg.Circle(37, 22, 2.6, "#1C1F22"), Svg.Circle(53, 22, 2.6, "#1C1F22"),
            Svg.Path(new PathData().M(45, 14).C(56, 18, 58, 50, 54, 90), null, "#FFFFFF50", 3));
    }

    private static XElement Petal()
    {
        var defs = new XElement(Svg.Ns + "defs");
        defs.Add(Surface.Linear("petal", 0, 0, 0, 40, (0, "#FBE3EA"), (1, "#E9A3B5")));
        return Svg.Document(40, 40, defs,
            Svg.Path(new PathData().M(20, 4).C(32, 10, 34, 28, 20, 36).C(6, 28, 8, 10, 20, 4).Z(), "url(#petal)"),
            Svg.Line(new PathData().M(20, 10).L(20, 30), "#D9899C80", 1));
    }

    private static XElement Mote()
    {
        var defs = new XElement(Svg.Ns + "defs");
        defs.Add(Surface.Radial("mote", 24, 24, 24, (0, "#FFF6CC"), (0.25, "#FFE79AB0"), (1, "#E8B64A00")));
        return Svg.Document(48, 48, defs, Svg.Circle(24, 24, 24, "url(#mote)"));
    }
}
