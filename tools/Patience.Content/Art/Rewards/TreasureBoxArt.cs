using System.Xml.Linq;

namespace Patience.Content.Art.Rewards;

/// <summary>
/// Draws a treasure box. The large box comes as layered parts that share one 400-unit square, so a view stacks
/// them at one place and its clips move them: rays and glow behind, the raised lid, the contents, the body, and
/// the closed lid in front. The small box comes as two whole pictures, closed and open.
/// </summary>
public static class TreasureBoxArt
{
    /// <summary>The side of the square the large parts share.</summary>
    public const double Size = 400;

    /// <summary>The side of the small box's pictures.</summary>
    public const double SmallSize = 160;

    /// <summary>The large box's parts, back to front, as (part name, drawing).</summary>
    public static IReadOnlyList<(string Part, Func<TreasureBoxStyle, XElement> Draw)> Parts { get; } =
    [
        ("Rays", s => Document(Size, RaysContent(s))),
        ("Glow", s => Document(Size, GlowContent(s))),
        ("LidOpen", s => Document(Size, OpenLid(s))),
        ("Contents", s => Document(Size, Contents(s))),
        ("Body", s => Document(Size, Body(s))),
        ("Lid", s => Document(Size, ClosedLid(s))),
    ];

    /// <summary>The small box's parts: its closed picture and its open one, shown one at a time.</summary>
    public static IReadOnlyList<string> SmallParts { get; } = ["Closed", "Open"];

    /// <summary>The small closed box in one picture.</summary>
    public static XElement SmallClosed(TreasureBoxStyle s) => Document(SmallSize, SmallView, Body(s), ClosedLid(s));

    /// <summary>The small open box in one picture, with a little of its light.</summary>
    public static XElement SmallOpen(TreasureBoxStyle s) =>
        Document(SmallSize, SmallView,
            RewardShapes.Glow($"{s.Name}smallglow", 200, 200, 168, 160, s.Light),
            OpenLid(s), Contents(s), Body(s),
            RewardShapes.Sparkle(92, 120, 13), RewardShapes.Sparkle(318, 96, 10));

    // A bar has little room: the small pictures show only the box and the light close around it.
    private const double SmallView = 340;

    private static XElement Document(double size, params object[] content) => Document(size, Size, content);

    private static XElement Document(double size, double view, params object[] content)
    {
        var margin = (Size - view) / 2;
        return new(Svg.Ns + "svg",
            new XAttribute("width", Svg.Num(size)), new XAttribute("height", Svg.Num(size)),
            new XAttribute("viewBox", $"{Svg.Num(margin)} {Svg.Num(margin)} {Svg.Num(view)} {Svg.Num(view)}"),
            content);
    }

    private const double Left = 76, Right = 324, Rim = 196, Foot = 336, Stroke = 5;
    private const string Ink = RewardShapes.Outline;

    private static XElement RaysContent(TreasureBoxStyle s) => RewardShapes.Rays(200, 200, 200, 16, s.Light, 0.55);

    private static XElement GlowContent(TreasureBoxStyle s) =>
        Svg.Group(null,
            RewardShapes.Glow($"{s.Name}glow", 200, 190, 196, 176, s.Light),
            RewardShapes.Sparkle(96, 110, 16), RewardShapes.Sparkle(316, 92, 12), RewardShapes.Sparkle(338, 178, 9),
            RewardShapes.Sparkle(60, 196, 10));

    private static XElement Body(TreasureBoxStyle s)
    {
        var id = s.Name;
        var face = new PathData().M(Left, Rim).L(Right, Rim).L(Right, Foot - 18).Q(Right, Foot, Right - 18, Foot)
            .L(Left + 18, Foot).Q(Left, Foot, Left, Foot - 18).Z();
        var parts = new List<object>
        {
            new XElement(Svg.Ns + "defs",
                RewardShapes.Linear($"{id}body", [s.BodyLight, s.BodyDark]),
                RewardShapes.Linear($"{id}band", [s.BandLight, s.BandDark, s.BandLight], 0, 0, 1, 0),
                RewardShapes.Linear($"{id}rim", [s.BandLight, s.BandDark])),
            RewardShapes.GroundShadow(200, Foot + 14, 150, 16),
            Svg.Path(face, $"url(#{id}body)"),
        };
        if (s.Planks)
        {
            foreach (var y in new[] { 242.0, 288.0 })
                parts.Add(Svg.Line($"M{Left + 4},{y} L{Right - 4},{y}", "#4A2A10", 3));
            parts.Add(Svg.Line($"M{Left + 30},226 q30,-6 60,0 M{Left + 150},268 q30,-5 60,1 M{Left + 60},312 q24,-5 48,0", "#D9A066", 2).With("opacity", "0.6"));
        }
        // Shine along the top of the face, the body's own light.
        parts.Add(Svg.Area(Left + 10, Rim + 20, Right - Left - 20, 10, 5, "#FFFFFF33"));
        foreach (var x in new[] { 98.0, 278.0 })
            parts.Add(Band(id, x, Rim, 24, Foot - Rim, s.Studs));
        parts.Add(Svg.Area(Left - 4, Rim - 2, Right - Left + 8, 18, 5, $"url(#{id}rim)", Ink, 3));
        parts.Add(Svg.Area(Left + 6, Foot - 18, Right - Left - 12, 14, 5, $"url(#{id}rim)").With("opacity", "0.9"));
        parts.Add(Svg.Path(face, null, Ink, Stroke));
        parts.Add(Lock(s));
        return Svg.Group(null, parts.ToArray());
    }

    private static XElement Band(string id, double x, double y, double width, double height, bool studs)
    {
        var band = new List<object> { Svg.Area(x, y, width, height, 3, $"url(#{id}band)", Ink, 3) };
        if (studs)
        {
            for (var sy = y + 24; sy < y + height - 10; sy += 34)
                band.Add(Svg.Circle(x + (width / 2), sy, 4, "#FFFFFFAA", Ink, 1.5));
        }
        return Svg.Group(null, band.ToArray());
    }

    private static XElement Lock(TreasureBoxStyle s)
    {
        var plate = new PathData().M(170, 186).L(230, 186).L(230, 232).Q(230, 252, 200, 262).Q(170, 252, 170, 232).Z();
        var keyhole = new PathData().Ellipse(200, 216, 7, 7).M(196, 220).L(204, 220).L(207, 240).L(193, 240).Z();
        var parts = new List<object>
        {
            new XElement(Svg.Ns + "defs", RewardShapes.Linear($"{s.Name}lock", [RewardShapes.GoldLight, RewardShapes.Gold, RewardShapes.GoldDeep])),
            Svg.Path(plate, $"url(#{s.Name}lock)", Ink, 4),
            Svg.Line("M178,194 L222,194", "#FFFFFF", 3).With("opacity", "0.7"),
        };
        if (s.Gem is { } gem)
        {
            parts.Add(Svg.Path(new PathData().Polygon((200, 200), (214, 214), (200, 232), (186, 214)), gem, Ink, 3));
            parts.Add(Svg.Path(new PathData().Polygon((200, 203), (208, 213), (200, 216), (192, 213)), "#FFFFFFAA"));
        }
        else
        {
            parts.Add(Svg.Path(keyhole, "#3A2A08"));
        }
        return Svg.Group(null, parts.ToArray());
    }

    private static XElement ClosedLid(TreasureBoxStyle s)
    {
        var id = s.Name + "lid";
        const double bottom = 206, shoulder = 156, top = 112;
        var dome = new PathData().M(Left - 6, bottom).L(Left - 6, shoulder).C(Left - 6, top - 8, Right + 6, top - 8, Right + 6, shoulder)
            .L(Right + 6, bottom).Z();
        var parts = new List<object>
        {
            new XElement(Svg.Ns + "defs",
                RewardShapes.Linear(id, [s.BodyLight, s.BodyDark]),
                RewardShapes.Linear(id + "band", [s.BandLight, s.BandDark, s.BandLight], 0, 0, 1, 0),
                RewardShapes.Linear(id + "rim", [s.BandLight, s.BandDark])),
            Svg.Path(dome, $"url(#{id})"),
            // The dome's highlight: a broad soft arc near its crown.
            Svg.Line($"M{Left + 24},{shoulder - 8} C{Left + 40},{top + 10} {Right - 40},{top + 10} {Right - 24},{shoulder - 8}", "#FFFFFF", 8).With("opacity", "0.28"),
        };
        if (s.Planks)
            parts.Add(Svg.Line($"M{Left - 2},{shoulder + 8} L{Right + 2},{shoulder + 8}", "#4A2A10", 3));
        foreach (var x in new[] { 98.0, 278.0 })
        {
            var band = new PathData().M(x - 2, bottom).L(x - 2, shoulder - 18).Q(x - 2, top + 14, x + 12, top + 8)
                .Q(x + 26, top + 14, x + 26, shoulder - 18).L(x + 26, bottom).Z();
            parts.Add(Svg.Path(band, $"url(#{id}band)", Ink, 3));
        }
        parts.Add(Svg.Area(Left - 8, bottom - 20, Right - Left + 16, 20, 6, $"url(#{id}rim)", Ink, 3));
        parts.Add(Svg.Path(dome, null, Ink, Stroke));
        if (s.Name == TreasureBoxStyle.Royal.Name)
            parts.Add(Crest(200, 150));
        return Svg.Group(null, parts.ToArray());
    }

    // The royal lid carries a small gold crown.
    private static XElement Crest(double cx, double cy)
    {
        var crown = new PathData().M(cx - 26, cy + 14).L(cx - 30, cy - 12).L(cx - 14, cy).L(cx, cy - 20).L(cx + 14, cy)
            .L(cx + 30, cy - 12).L(cx + 26, cy + 14).Z();
        return Svg.Group(null,
            Svg.Path(crown, RewardShapes.Gold, Ink, 3),
            Svg.Circle(cx, cy + 4, 4, "#E0405A", Ink, 1.5),
            Svg.Area(cx - 26, cy + 12, 52, 7, 3, RewardShapes.GoldDeep, Ink, 2));
    }

    private static XElement OpenLid(TreasureBoxStyle s)
    {
        var id = s.Name + "open";
        // Swung back past upright, the lid shows its inside: narrower at the top, which now lies further away.
        var outer = new PathData().M(Left - 2, Rim + 4).L(Left + 10, 84).Q(200, 52, Right - 10, 84).L(Right + 2, Rim + 4).Z();
        var inner = new PathData().M(Left + 16, Rim).L(Left + 24, 100).Q(200, 74, Right - 24, 100).L(Right - 16, Rim).Z();
        return Svg.Group(null,
            new XElement(Svg.Ns + "defs",
                RewardShapes.Linear(id, [s.BandLight, s.BandDark]),
                RewardShapes.Linear(id + "in", [s.BodyDark, s.Inside])),
            Svg.Path(outer, $"url(#{id})", Ink, Stroke),
            Svg.Path(inner, $"url(#{id}in)", Ink, 3),
            Svg.Line($"M{Left + 40},110 Q200,90 {Right - 40},110", "#FFFFFF", 4).With("opacity", "0.18"));
    }

    private static XElement Contents(TreasureBoxStyle s)
    {
        var parts = new List<object>
        {
            new XElement(Svg.Ns + "defs",
                RewardShapes.Radial(s.Name + "coin", [RewardShapes.GoldLight, RewardShapes.Gold, RewardShapes.GoldDeep], 0.4, 0.35, 0.65)),
            // The dark mouth of the box, then what lies heaped in it.
            Svg.Area(Left + 4, Rim - 22, Right - Left - 8, 30, 10, s.Inside),
        };
        (double X, double Y)[] coins = [(120, 186), (150, 176), (184, 182), (236, 178), (270, 186), (210, 170), (300, 190), (100, 192)];
        foreach (var (x, y) in coins)
        {
            parts.Add(Svg.Ellipse(x, y, 22, 12, $"url(#{s.Name}coin)", Ink, 2.5));
            parts.Add(Svg.Ellipse(x, y - 1, 12, 5, null, RewardShapes.GoldDeep, 2));
        }
        // A card standing up among the coins, and a large cut stone.
        parts.Add(Svg.Group("rotate(-14 162 150)",
            Svg.Area(138, 118, 50, 70, 6, "#FBF6EA", Ink, 2.5),
            Svg.Path(SuitPaths.For(CardSuit.Heart), "#C8283C").With("transform", "translate(151 134) scale(0.24)")));
        var gem = s.Gem ?? "#3FC8A0";
        parts.Add(Svg.Path(new PathData().Polygon((232, 128), (262, 128), (276, 146), (247, 180), (218, 146)), gem, Ink, 3));
        parts.Add(Svg.Path(new PathData().Polygon((232, 128), (262, 128), (254, 146), (240, 146)), "#FFFFFF66"));
        parts.Add(Svg.Line("M218,146 L276,146 M240,146 L247,180 L254,146", Ink, 1.5).With("opacity", "0.6"));
        parts.Add(RewardShapes.Sparkle(262, 126, 12));
        parts.Add(RewardShapes.Sparkle(132, 160, 8));
        return Svg.Group(null, parts.ToArray());
    }
}
