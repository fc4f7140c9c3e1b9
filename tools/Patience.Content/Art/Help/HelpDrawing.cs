using System.Text.RegularExpressions;
using System.Xml.Linq;
using Patience.Content.Art.Rewards;

namespace Patience.Content.Art.Help;

/// <summary>
/// The pieces help scenes are drawn from: cards from the card art at small scale, a pointing hand, arrows,
/// highlight rings, panels and badges. Every scene part shares the scene's 600 × 400 frame.
/// </summary>
public static partial class HelpDrawing
{
    /// <summary>The scene's width.</summary>
    public const double Width = 600;

    /// <summary>The scene's height.</summary>
    public const double Height = 400;

    /// <summary>A small card's scale against the full card.</summary>
    public const double CardScale = 0.42;

    /// <summary>A small card's width.</summary>
    public const double CardWidth = CardLayout.Width * CardScale;

    /// <summary>A small card's height.</summary>
    public const double CardHeight = CardLayout.Height * CardScale;

    /// <summary>How much of a covered small card a pile shows.</summary>
    public const double CardStep = 26;

    private const string Ink = RewardShapes.Outline;

    private static readonly DeckTheme Classic = DeckThemes.All[0];

    /// <summary>A scene part's document: the frame, holding the given content.</summary>
    public static XElement Frame(params object?[] content) => Svg.Document(Width, Height, content);

    /// <summary>
    /// Places another SVG document's content in a group, with its ids (and the references to them) prefixed, so
    /// that several documents that use the same ids can share one picture.
    /// </summary>
    public static XElement Embed(XElement document, string prefix, string transform)
    {
        var copy = new XElement(document);
        foreach (var element in copy.DescendantsAndSelf())
        {
            if (element.Attribute("id") is { } id)
                id.Value = prefix + id.Value;
            foreach (var attribute in element.Attributes())
            {
                if (attribute.Value.Contains("url(#", StringComparison.Ordinal))
                    attribute.Value = UrlReference().Replace(attribute.Value, m => $"url(#{prefix}{m.Groups[1].Value})");
                else if (attribute.Name.LocalName == "href" && attribute.Value.StartsWith('#'))
                    attribute.Value = "#" + prefix + attribute.Value[1..];
            }
        }
        return Svg.Group(transform, copy.Elements());
    }

    /// <summary>A face-up small card with its top-left corner at (x, y).</summary>
    public static XElement Card(CardSuit suit, int rank, double x, double y, double turn = 0) =>
        Embed(CardFaceArt.Build(Classic, suit, rank), $"c{suit}{rank}{Svg.Num(x)}{Svg.Num(y)}_".Replace('.', '_'), CardPlace(x, y, turn));

    /// <summary>A face-down small card with its top-left corner at (x, y), in the given deck's back.</summary>
    public static XElement Back(double x, double y, int deck = 0, double turn = 0) =>
        Embed(CardBackArt.Build(DeckThemes.All[deck]), $"b{deck}{Svg.Num(x)}{Svg.Num(y)}_".Replace('.', '_'), CardPlace(x, y, turn));

    /// <summary>An empty card place: a faint rounded outline with a mark in it.</summary>
    public static XElement Slot(double x, double y, CardSuit? suit = null)
    {
        var items = new List<object> { Svg.Area(x, y, CardWidth, CardHeight, 5, "#00000026", "#FFFFFF55", 2) };
        if (suit is { } s)
            items.Add(Svg.Path(SuitPaths.For(s), "#FFFFFF38").With("transform", $"translate({Svg.Num(x + 16)} {Svg.Num(y + 32)}) scale(0.33)"));
        return Svg.Group(null, items.ToArray());
    }

    /// <summary>A pointing hand whose fingertip rests at (x, y), pointing up and a little left.</summary>
    public static XElement Finger(double x, double y)
    {
        // Drawn with the tip at (0, 0): the index finger up, the fist below, the cuff at the wrist.
        var hand = new PathData()
            .M(-9, 4).C(-9, -6, 9, -6, 9, 4).L(9, 44)
            .C(14, 38, 26, 38, 28, 48).C(34, 44, 44, 46, 45, 56).C(52, 54, 60, 58, 60, 68)
            .L(60, 92).C(60, 112, 48, 124, 30, 124).L(4, 124).C(-12, 124, -20, 114, -26, 100)
            .L(-38, 74).C(-42, 64, -30, 58, -22, 66).L(-9, 80).Z();
        return Svg.Group($"translate({Svg.Num(x)} {Svg.Num(y)}) rotate(-12)",
            Svg.Path(hand, "#00000030").With("transform", "translate(6 8)"),
            Svg.Path(hand, "#FFE9D6", Ink, 4).With("stroke-linejoin", "round"),
            Svg.Line("M9,60 L9,70 M28,54 L28,66 M45,62 L45,72", "#C99A7A", 3),
            Svg.Path(new PathData().M(-6, 4).C(-6, -2, 6, -2, 6, 4).L(6, 12).L(-6, 12).Z(), "#FFFFFF").With("opacity", "0.8"),
            Svg.Area(-6, 120, 64, 26, 6, "#2E8FC8", Ink, 4));
    }

    /// <summary>A ring of light around a point, to show where to tap.</summary>
    public static XElement TapRing(double x, double y, double r = 26) =>
        Svg.Group(null,
            Svg.Circle(x, y, r, "#FFFFFF30", "#FFFFFF", 5),
            Svg.Circle(x, y, r + 12, null, "#FFFFFF", 2.5).With("opacity", "0.5"));

    /// <summary>A glowing outline around a rectangle, to pick something out.</summary>
    public static XElement Highlight(double x, double y, double width, double height, string color = RewardShapes.Gold) =>
        Svg.Group(null,
            Svg.Area(x - 8, y - 8, width + 16, height + 16, 12, null, color, 10).With("opacity", "0.35"),
            Svg.Area(x - 4, y - 4, width + 8, height + 8, 9, null, color, 5));

    /// <summary>A bold curved arrow from one point to another, bending by <paramref name="bend"/>.</summary>
    public static XElement Arrow(double x1, double y1, double x2, double y2, double bend = 40, string color = RewardShapes.Gold)
    {
        var (mx, my) = ((x1 + x2) / 2, (y1 + y2) / 2);
        var (dx, dy) = (x2 - x1, y2 - y1);
        var length = Math.Sqrt((dx * dx) + (dy * dy));
        var (nx, ny) = (-dy / length, dx / length);
        var (cx, cy) = (mx + (nx * bend), my + (ny * bend));
        // The head points along the curve's last tangent.
        var (tx, ty) = (x2 - cx, y2 - cy);
        var t = Math.Sqrt((tx * tx) + (ty * ty));
        (tx, ty) = (tx / t, ty / t);
        const double head = 22;
        var left = (x2 - (tx * head) - (ty * head * 0.7), y2 - (ty * head) + (tx * head * 0.7));
        var right = (x2 - (tx * head) + (ty * head * 0.7), y2 - (ty * head) - (tx * head * 0.7));
        var shaftEnd = (x2 - (tx * head * 0.8), y2 - (ty * head * 0.8));
        var shaft = $"M{Svg.Num(x1)},{Svg.Num(y1)} Q{Svg.Num(cx)},{Svg.Num(cy)} {Svg.Num(shaftEnd.Item1)},{Svg.Num(shaftEnd.Item2)}";
        return Svg.Group(null,
            Svg.Line(shaft, Ink, 14),
            Svg.Line(shaft, color, 8),
            Svg.Path(new PathData().Polygon((x2, y2), left, right), color, Ink, 3.5).With("stroke-linejoin", "round"));
    }

    /// <summary>A round gold badge with a tick, for something done.</summary>
    public static XElement Tick(double x, double y, double r = 18) =>
        Svg.Group(null,
            Svg.Circle(x, y, r, "#3DBE62", Ink, 3),
            Svg.Line($"M{Svg.Num(x - (r * 0.45))},{Svg.Num(y)} L{Svg.Num(x - (r * 0.1))},{Svg.Num(y + (r * 0.4))} L{Svg.Num(x + (r * 0.5))},{Svg.Num(y - (r * 0.4))}", "#FFFFFF", r * 0.28));

    /// <summary>A padlock centred at (x, y).</summary>
    public static XElement Padlock(double x, double y, double size = 40)
    {
        var s = size / 40;
        return Svg.Group($"translate({Svg.Num(x)} {Svg.Num(y)}) scale({Svg.Num(s)})",
            Svg.Path("M-12,-4 L-12,-14 C-12,-30 12,-30 12,-14 L12,-4", null, Ink, 9),
            Svg.Path("M-12,-4 L-12,-14 C-12,-30 12,-30 12,-14 L12,-4", null, "#C9D1D8", 5),
            Svg.Area(-18, -6, 36, 28, 6, RewardShapes.Gold, Ink, 3.5),
            Svg.Circle(0, 6, 4, Ink));
    }

    /// <summary>A gem of the gem event, centred at (x, y).</summary>
    public static XElement Gem(double x, double y, double size = 28, string color = "#E0405A")
    {
        var s = size;
        (double, double)[] outline = [(x - (s * 0.5), y - (s * 0.2)), (x - (s * 0.25), y - (s * 0.5)), (x + (s * 0.25), y - (s * 0.5)), (x + (s * 0.5), y - (s * 0.2)), (x, y + (s * 0.55))];
        return Svg.Group(null,
            Svg.Path(new PathData().Polygon(outline), color, Ink, 3).With("stroke-linejoin", "round"),
            Svg.Path(new PathData().Polygon((x - (s * 0.25), y - (s * 0.5)), (x + (s * 0.25), y - (s * 0.5)), (x + (s * 0.12), y - (s * 0.2)), (x - (s * 0.12), y - (s * 0.2))), "#FFFFFF70"),
            Svg.Line($"M{Svg.Num(x - (s * 0.5))},{Svg.Num(y - (s * 0.2))} L{Svg.Num(x + (s * 0.5))},{Svg.Num(y - (s * 0.2))}", Ink, 1.5).With("opacity", "0.5"));
    }

    /// <summary>A felt panel filling the scene, the table the small cards lie on.</summary>
    public static XElement Felt(string id = "felt") =>
        Svg.Group(null,
            new XElement(Svg.Ns + "defs", RewardShapes.Radial(id, ["#13704A", "#0F5A3C", "#083524"], 0.5, 0.45, 0.75)),
            Svg.Area(4, 4, Width - 8, Height - 8, 28, $"url(#{id})", "#062A1C", 4),
            Svg.Area(14, 14, Width - 28, Height - 28, 20, null, "#FFFFFF14", 2));

    /// <summary>An ivory panel filling the scene, for scenes of the interface rather than the table.</summary>
    public static XElement Paper() =>
        Svg.Group(null,
            Svg.Area(4, 4, Width - 8, Height - 8, 28, "#F1E7D2", "#DDCCA8", 4),
            Svg.Area(16, 16, Width - 32, Height - 32, 20, null, "#FFFFFF80", 2));

    private static string CardPlace(double x, double y, double turn)
    {
        var rotate = turn == 0 ? "" : $" rotate({Svg.Num(turn)} {Svg.Num(CardLayout.Width / 2)} {Svg.Num(CardLayout.Height / 2)})";
        return $"translate({Svg.Num(x)} {Svg.Num(y)}) scale({Svg.Num(CardScale)}){rotate}";
    }

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex UrlReference();
}
