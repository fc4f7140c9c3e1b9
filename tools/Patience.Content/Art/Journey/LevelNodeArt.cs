using System.Xml.Linq;

namespace Patience.Content.Art.Journey;

/// <summary>How far the player has come with a level on the map.</summary>
public enum NodeState
{
    /// <summary>Reached but not won.</summary>
    Normal,

    /// <summary>The level the player plays next.</summary>
    Current,

    /// <summary>Won.</summary>
    Done,

    /// <summary>Not reached yet.</summary>
    Locked,
}

/// <summary>
/// The level plates that sit on the map's clearings, and the reward boxes on its road. A plate leaves its
/// middle plain for the level number the map writes over it; the state shows in the rim and the badges.
/// </summary>
public static class LevelNodeArt
{
    /// <summary>Side of a plate's square sprite.</summary>
    public const double Size = 200;

    /// <summary>Width of a box sprite.</summary>
    public const double BoxWidth = 160;

    /// <summary>Height of a box sprite.</summary>
    public const double BoxHeight = 150;

    private const double Centre = Size / 2;
    private const double Radius = 62;

    /// <summary>The box states: closed, open, and locked (not reached yet).</summary>
    public static readonly IReadOnlyList<string> BoxStates = ["closed", "open", "locked"];

    /// <summary>A plate's sprite name: "journey_node_current", "journey_node_hard_done" ….</summary>
    public static string NodeName(NodeState state, bool hard) =>
        $"journey_node_{(hard ? "hard_" : "")}{state.ToString().ToLowerInvariant()}";

    /// <summary>
    /// Every plate sprite. The map's boxes are the game's treasure boxes; <see cref="Box"/> draws the journey's
    /// own box for the guide's picture and the preview sheets.
    /// </summary>
    public static IEnumerable<ArtSprite> Sprites(string atlas) =>
        from hard in new[] { false, true }
        from state in Enum.GetValues<NodeState>()
        select new ArtSprite(atlas, NodeName(state, hard), Size, Size, () => Plate(state, hard));

    /// <summary>Draws a level plate.</summary>
    public static XElement Plate(NodeState state, bool hard)
    {
        var (face, faceDeep, rim) = (state, hard) switch
        {
            (NodeState.Locked, _) => ("#C9CBC4", "#9A9E96", Metal.Silver),
            (NodeState.Done, false) => ("#3DBE62", Paint.Action, Metal.Gold),
            (_, true) => ("#E0485A", "#9E1C2E", Metal.Gold),
            (NodeState.Current, false) => (Paint.Ivory, "#EADFC4", Metal.Gold),
            _ => (Paint.Ivory, "#E6DAC0", Metal.Bronze),
        };
        var defs = new XElement(Svg.Ns + "defs",
            Paint.Sheen("rim", rim),
            Paint.Radial("face", 0.4, 0.3, 0.8, (0, face), (1, faceDeep)),
            Paint.Radial("glow", 0.5, 0.5, 0.5, (0, Paint.Gold + "C0"), (0.6, Paint.Gold + "60"), (1, Paint.Gold + "00")));
        var parts = new List<object> { defs };
        if (state == NodeState.Current)
            parts.Add(Svg.Circle(Centre, Centre, 98, "url(#glow)"));
        parts.Add(Paint.Shadow(defs, "shade", Centre, Centre + Radius - 2, Radius * 1.05, 18, 0.45));
        parts.Add(Svg.Circle(Centre, Centre + 6, Radius + 10, rim.Edge));
        parts.Add(Svg.Circle(Centre, Centre, Radius + 10, "url(#rim)"));
        parts.Add(Svg.Circle(Centre, Centre, Radius + 10, null, rim.Edge, 2));
        parts.Add(Svg.Circle(Centre, Centre, Radius, "url(#face)", rim.Edge, 2.5));
        // A soft highlight on the upper face, like a glazed enamel.
        parts.Add(Svg.Path(new PathData().M(Centre - 44, Centre - 22).Q(Centre - 30, Centre - 56, Centre + 6, Centre - 56)
            .Q(Centre - 30, Centre - 44, Centre - 44, Centre - 22).Z(), "#FFFFFF" + Paint.Alpha(0.35)));
        if (hard)
            parts.Add(HardCrest());
        parts.Add(state switch
        {
            NodeState.Done => StarBadge(),
            NodeState.Locked => Padlock(Centre + 52, Centre + 50, 0.85),
            NodeState.Current => Pointer(),
            _ => new XElement(Svg.Ns + "g"),
        });
        return Svg.Document(Size, Size, [.. parts]);
    }

    // Hard levels wear a little gold crest of three points above the rim.
    private static XElement HardCrest()
    {
        var top = Centre - Radius - 10;
        var crest = new PathData().M(Centre - 34, top + 10).L(Centre - 28, top - 14).L(Centre - 14, top + 2).L(Centre, top - 24)
            .L(Centre + 14, top + 2).L(Centre + 28, top - 14).L(Centre + 34, top + 10).Z();
        return Svg.Group(null,
            Svg.Path(crest, Paint.Gold, Metal.Gold.Edge, 2.5),
            Svg.Circle(Centre, top - 18, 5, Paint.Crimson, Metal.Gold.Edge, 1.5),
            Svg.Circle(Centre - 28, top - 10, 3.5, Paint.Ivory), Svg.Circle(Centre + 28, top - 10, 3.5, Paint.Ivory));
    }

    private static XElement StarBadge()
    {
        var cy = Centre + Radius + 4;
        return Svg.Group(null,
            Svg.Circle(Centre, cy, 22, Metal.Gold.Edge),
            Svg.Circle(Centre, cy - 2, 21, Paint.Gold, Metal.Gold.Edge, 2),
            Svg.Path(Star(Centre, cy - 2, 14, 6.2, 5), Paint.Ivory));
    }

    /// <summary>A star outline with the given points, first point up.</summary>
    public static PathData Star(double cx, double cy, double outer, double inner, int points)
    {
        var corners = new (double X, double Y)[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = (Math.PI * i / points) - (Math.PI / 2);
            var r = i % 2 == 0 ? outer : inner;
            corners[i] = (cx + (r * Math.Cos(angle)), cy + (r * Math.Sin(angle)));
        }
        return new PathData().Polygon(corners);
    }

    /// <summary>A small gold-edged padlock centred at (cx, cy).</summary>
    public static XElement Padlock(double cx, double cy, double scale = 1) => Svg.Group(
        $"translate({Svg.Num(cx)} {Svg.Num(cy)}) scale({Svg.Num(scale)})",
        Svg.Path(new PathData().M(-12, -4).L(-12, -14).Q(-12, -28, 0, -28).Q(12, -28, 12, -14).L(12, -4), null, "#5A5E58", 6),
        Svg.Area(-19, -6, 38, 30, 7, "#6E726B", "#3E423D", 2),
        Svg.Area(-15, -3, 30, 6, 3, "#FFFFFF" + Paint.Alpha(0.25)),
        Svg.Circle(0, 7, 4.5, "#2C2F2B"),
        Svg.Area(-2, 8, 4, 9, 2, "#2C2F2B"));

    // The current level carries a gold flag pin at its top right, pointing the way.
    private static XElement Pointer() => Svg.Group(null,
        Svg.Line(new PathData().M(Centre + 50, Centre - 40).L(Centre + 50, Centre - 92), Metal.Gold.Edge, 5),
        Svg.Path(new PathData().M(Centre + 52, Centre - 92).L(Centre + 88, Centre - 80).L(Centre + 52, Centre - 66).Z(), Paint.Crimson, "#7E1424", 2),
        Svg.Circle(Centre + 50, Centre - 94, 5, Paint.Gold, Metal.Gold.Edge, 1.5));

    /// <summary>Draws a reward box: "closed", "open" or "locked".</summary>
    public static XElement Box(string state)
    {
        var locked = state == "locked";
        var wood = locked ? ("#9A9E96", "#6E726B") : ("#B06A34", "#7A4420");
        var band = locked ? Metal.Silver : Metal.Gold;
        var defs = new XElement(Svg.Ns + "defs",
            Paint.Linear("wood", 0, 0, 0, 1, (0, wood.Item1), (1, wood.Item2)),
            Paint.Sheen("band", band),
            Paint.Radial("burst", 0.5, 0.6, 0.5, (0, "#FFF6C8F0"), (0.5, Paint.Gold + "80"), (1, Paint.Gold + "00")));
        var parts = new List<object> { defs, Paint.Shadow(defs, "shade", 80, 134, 66, 12, 0.45) };
        const double Left = 22, Right = 138, Top = 72, Bottom = 132;
        if (state == "open")
        {
            parts.Add(Svg.Circle(80, 64, 62, "url(#burst)"));
            // The lid stands open behind the chest, showing its dark inside.
            parts.Add(Svg.Path(new PathData().M(Left + 4, Top).L(Left + 14, Top - 44).L(Right - 14, Top - 44).L(Right - 4, Top).Z(), "#5A3018", band.Edge, 2.5));
            parts.Add(Svg.Area(Left + 12, Top - 46, Right - Left - 24, 10, 4, "url(#band)"));
            parts.Add(Svg.Ellipse(80, Top + 2, 56, 10, "#3A1E0E"));
            foreach (var (x, y, r) in new[] { (62.0, Top - 4.0, 12.0), (84.0, Top - 8.0, 13.0), (102.0, Top - 2.0, 11.0) })
            {
                parts.Add(Svg.Circle(x, y, r, Paint.Gold, Metal.Gold.Edge, 2));
                parts.Add(Svg.Circle(x - (r * 0.3), y - (r * 0.3), r * 0.3, "#FFF6C8"));
            }
        }
        parts.Add(Svg.Area(Left, Top, Right - Left, Bottom - Top, 8, "url(#wood)", band.Edge, 3));
        for (var i = 1; i < 4; i++)
            parts.Add(Svg.Line(new PathData().M(Left + 6, Top + (i * 15)).L(Right - 6, Top + (i * 15)), "#000000" + Paint.Alpha(0.15), 2));
        foreach (var x in new[] { Left + 14, Right - 26 })
            parts.Add(Svg.Area(x, Top, 12, Bottom - Top, 3, "url(#band)", band.Edge, 1.5));
        if (state != "open")
        {
            // The closed lid: a dome over the body, its two bands clipped to the dome.
            var dome = new PathData().M(Left - 2, Top + 4).L(Left - 2, Top - 10).Q(80, Top - 58, Right + 2, Top - 10).L(Right + 2, Top + 4).Z();
            defs.Add(new XElement(Svg.Ns + "clipPath", new XAttribute("id", "lid"), Svg.Path(dome, "#000")));
            parts.Add(Svg.Path(dome, "url(#wood)"));
            parts.Add(Svg.Group(null,
                Svg.Area(Left + 14, Top - 60, 12, 64, 0, "url(#band)", band.Edge, 1.5),
                Svg.Area(Right - 26, Top - 60, 12, 64, 0, "url(#band)", band.Edge, 1.5),
                Svg.Path(new PathData().M(Left + 30, Top - 20).Q(70, Top - 38, 100, Top - 34), null, "#FFFFFF" + Paint.Alpha(0.3), 5)).With("clip-path", "url(#lid)"));
            parts.Add(Svg.Path(dome, null, band.Edge, 3));
            parts.Add(Svg.Area(Left - 4, Top - 2, Right - Left + 8, 10, 4, "url(#band)", band.Edge, 1.5));
        }
        parts.Add(Svg.Area(68, Top - 6, 24, 28, 6, "url(#band)", band.Edge, 2));
        parts.Add(Svg.Circle(80, Top + 5, 4, band.Edge));
        if (locked)
            parts.Add(Padlock(120, 112, 0.9));
        return Svg.Document(BoxWidth, BoxHeight, [.. parts]);
    }
}
