using System.Xml.Linq;

namespace Patience.Content.Art.Journey;

/// <summary>
/// The picture of the journey invitation, "guide_journey" in atlas "Atlas/UIGuide": a parchment map with a
/// winding road past a won level, the level to play next and a locked one, to a reward box at its end.
/// </summary>
public static class GuideArt
{
    /// <summary>The atlas of the invitation pictures.</summary>
    public const string Atlas = "Atlas/UIGuide";

    /// <summary>The journey invitation's sprite.</summary>
    public const string JourneySprite = "guide_journey";

    /// <summary>The picture's width.</summary>
    public const double Width = 480;

    /// <summary>The picture's height.</summary>
    public const double Height = 300;

    private const double PlateRadius = 27;
    private const double BoxScale = 0.62;

    /// <summary>Every invitation picture.</summary>
    public static IEnumerable<ArtSprite> Sprites() => [new ArtSprite(Atlas, JourneySprite, Width, Height, Journey)];

    /// <summary>Draws the journey invitation.</summary>
    public static XElement Journey()
    {
        var defs = new XElement(Svg.Ns + "defs",
            Paint.Linear("guide_paper", 0, 0, 0, 1, (0, "#FBF1D6"), (1, "#EBD6A6")),
            Paint.Linear("guide_hill", 0, 0, 0, 1, (0, "#A9CF8E"), (1, "#7FAE6A")),
            Paint.Radial("guide_glow", 0.5, 0.5, 0.5, (0, Paint.Gold + "B0"), (1, Paint.Gold + "00")));
        var road = new PathData().M(34, 262).C(80, 262, 70, 236, 100, 234).C(150, 230, 160, 184, 212, 176)
            .C(262, 168, 280, 150, 322, 138).C(356, 128, 360, 100, 388, 96);
        var parts = new List<object>
        {
            defs,
            Svg.Area(6, 6, Width - 12, Height - 12, 26, "url(#guide_paper)", Metal.Gold.Edge, 3),
            Svg.Area(18, 18, Width - 36, Height - 36, 18, null, "#C9A66B", 2).With("stroke-dasharray", "10 8"),
            // Soft hills under the road, and a few trees to make it a country.
            Svg.Path(new PathData().M(18, 250).Q(120, 196, 230, 236).Q(330, 272, 462, 214).L(462, 264).Q(462, 282, 444, 282)
                .L(36, 282).Q(18, 282, 18, 264).Z(), "url(#guide_hill)"),
            Svg.Path(new PathData().M(250, 110).Q(330, 60, 462, 96).L(462, 150).Q(360, 120, 250, 150).Z(), "#B9D89F" + Paint.Alpha(0.7)),
            Tree(60, 196, 1), Tree(150, 120, 0.8), Tree(420, 196, 1.1), Tree(300, 220, 0.9),
            Svg.Line(road, "#B58B4E", 18),
            Svg.Line(road, "#E6C98F", 12),
            Svg.Line(road, Paint.Ivory, 2.5).With("stroke-dasharray", "2 10"),
            Plate(100, 234, "#3DBE62", Paint.Action, Metal.Gold, star: true),
            Svg.Circle(212, 176, 46, "url(#guide_glow)"),
            Plate(212, 176, Paint.Ivory, "#EADFC4", Metal.Gold, star: false),
            Flag(212, 176),
            Plate(322, 138, "#C9CBC4", "#9A9E96", Metal.Silver, star: false),
            LevelNodeArt.Padlock(340, 156, 0.7),
            // The box keeps its own drawing, scaled to stand at the road's end.
            Svg.Group($"translate({Svg.Num(388 - (LevelNodeArt.BoxWidth * BoxScale / 2))} {Svg.Num(96 - (LevelNodeArt.BoxHeight * BoxScale * 0.72))}) scale({Svg.Num(BoxScale)})",
                [.. LevelNodeArt.Box("closed").Elements()]),
        };
        return Svg.Document(Width, Height, [.. parts]);
    }

    private static XElement Plate(double cx, double cy, string face, string faceDeep, Metal rim, bool star)
    {
        var parts = new List<object>
        {
            Svg.Ellipse(cx, cy + PlateRadius - 2, PlateRadius * 1.05, 7, "#000000" + Paint.Alpha(0.22)),
            Svg.Circle(cx, cy + 3, PlateRadius + 5, rim.Edge),
            Svg.Circle(cx, cy, PlateRadius + 5, rim.Mid, rim.Edge, 1.5),
            Svg.Circle(cx, cy, PlateRadius, face, faceDeep, 2),
            Svg.Path(new PathData().M(cx - 18, cy - 8).Q(cx - 10, cy - 24, cx + 6, cy - 24).Q(cx - 10, cy - 18, cx - 18, cy - 8).Z(), "#FFFFFF" + Paint.Alpha(0.4)),
        };
        if (star)
            parts.Add(Svg.Path(LevelNodeArt.Star(cx, cy + 1, 14, 6, 5), Paint.Ivory));
        return Svg.Group(null, [.. parts]);
    }

    // The next level carries the map's crimson flag.
    private static XElement Flag(double cx, double cy) => Svg.Group(null,
        Svg.Line(new PathData().M(cx + 20, cy - 14).L(cx + 20, cy - 54), Metal.Gold.Edge, 3.5),
        Svg.Path(new PathData().M(cx + 21, cy - 54).L(cx + 46, cy - 46).L(cx + 21, cy - 37).Z(), Paint.Crimson, "#7E1424", 1.5),
        Svg.Circle(cx + 20, cy - 56, 3.5, Paint.Gold, Metal.Gold.Edge, 1));

    private static XElement Tree(double x, double y, double scale) => Svg.Group($"translate({Svg.Num(x)} {Svg.Num(y)}) scale({Svg.Num(scale)})",
        Svg.Area(-3, 0, 6, 16, 2, "#7A5230"),
        Svg.Circle(0, -6, 14, "#5E9E58", "#3F7A3E", 1.5),
        Svg.Circle(-5, -10, 5, "#8CC47C" + Paint.Alpha(0.8)));
}
