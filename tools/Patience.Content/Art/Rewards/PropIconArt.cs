/*
 * Draws the reward icons as SVG on a 160-unit square, each by a method that yields its shapes one
 * after another. All pairs a prop name with such a method, and Build runs it and wraps the result
 * in a document of the side asked for. The fixed viewBox does the scaling, so one drawing serves
 * every size. Shapes paint in the order they are yielded, from glow or shadow up to highlights.
 * Each method also yields the gradients that its url(#...) fills name, and those names must match.
 */
using System.Xml.Linq;

namespace Patience.Content.Art.Rewards;

/// <summary>
/// Draws the prop icons: the kit's shapes (bulb, turning arrow, wand, cut gem, star, card) made solid, shaded and
/// outlined in the reward ink, so they read as the same family as the interface's line icons but richer.
/// Each is drawn in a 160-unit square, large for reward screens and small for bars.
/// </summary>
public static class PropIconArt
{
    /// <summary>The side of the design square and of the large icon.</summary>
    public const double Size = 160;

    /// <summary>The side of the small icon.</summary>
    public const double SmallSize = 64;

    private const string Ink = RewardShapes.Outline;
    /// <summary>
    /// The main outline's width in design units. It shrinks with the icon: at the small side of 64
    /// it comes out as 2.4.
    /// </summary>
    private const double Stroke = 6;

    /// <summary>Every icon by its prop name, as named by the prop types.</summary>
    public static IReadOnlyList<(string Prop, Func<IEnumerable<object>> Draw)> All { get; } =
    [
        ("Exp", Exp),
        ("Hint", Hint),
        ("Undo", Undo),
        ("CardBack", CardBack),
        ("MagicWand", MagicWand),
        ("Diamond", Diamond),
        ("Deck", Deck),
    ];

    /// <summary>Builds an icon's document at the given side.</summary>
    public static XElement Build(Func<IEnumerable<object>> draw, double side) =>
        new(Svg.Ns + "svg",
            new XAttribute("width", Svg.Num(side)), new XAttribute("height", Svg.Num(side)),
            new XAttribute("viewBox", $"0 0 {Svg.Num(Size)} {Svg.Num(Size)}"),
            draw());

    private static IEnumerable<object> Hint()
    {
        // Starts and ends at the neck, at y = 104, where the straight closing edge falls on the
        // top of the metal base drawn later.
        var bulb = new PathData().M(56, 104).C(56, 90, 34, 80, 34, 56).C(34, 30, 56, 14, 80, 14).C(104, 14, 126, 30, 126, 56)
            .C(126, 80, 104, 90, 104, 104).Z();
        yield return Defs(RewardShapes.Radial("hintglass", ["#FFF7C2", "#FFD84A", "#E8A21C"], 0.4, 0.35, 0.7),
            RewardShapes.Linear("hintbase", ["#C9D1D8", "#7D8894"]));
        // Yielded before the glass so that the light appears behind the bulb.
        yield return RewardShapes.Glow("hintglow", 80, 58, 74, 60, "#FFE27A");
        yield return Svg.Path(bulb, "url(#hintglass)", Ink, Stroke);
        // The filament's ends at y = 100 stop just above the base, so it seems to rise out of it.
        yield return Svg.Line("M66,100 L70,70 L80,78 L90,70 L94,100", "#B8740E", 4);
        yield return Svg.Path(new PathData().M(52, 40).C(56, 30, 66, 24, 76, 24), null, "#FFFFFF", 7).With("stroke-linecap", "round").With("opacity", "0.85");
        // Painted after the glass to cover the neck's closing edge. The tip below starts at y =
        // 134, exactly where this 30-unit base ends.
        yield return Svg.Area(54, 104, 52, 30, 8, "url(#hintbase)", Ink, Stroke);
        yield return Svg.Line("M58,116 L102,116", Ink, 3);
        yield return Svg.Area(66, 134, 28, 12, 6, "#5A6560", Ink, 4);
    }

    private static IEnumerable<object> Undo()
    {
        // A thick turning arrow, filled, its head pointing back to the left.
        var arrow = new PathData().M(56, 58).L(56, 30).L(14, 70).L(56, 110).L(56, 84).L(92, 84)
            .C(112, 84, 122, 96, 122, 110).C(122, 124, 112, 134, 96, 134).L(80, 134).L(80, 150).L(98, 150)
            .C(126, 150, 146, 132, 146, 108).C(146, 80, 124, 58, 94, 58).Z();
        yield return Defs(RewardShapes.Linear("undo", ["#6FD3F0", "#2E8FC8", "#1D5E94"]));
        yield return Svg.Path(arrow, "url(#undo)", Ink, Stroke).With("stroke-linejoin", "round");
        yield return Svg.Line("M50,44 L26,68", "#FFFFFF", 6).With("opacity", "0.7");
        // Follows the shaft round its bend; at y = 70 it runs near the middle of the straight
        // part, which spans 58 to 84.
        yield return Svg.Line("M64,70 L92,70 C116,70 132,86 134,104", "#FFFFFF", 5).With("opacity", "0.55");
    }

    private static IEnumerable<object> MagicWand()
    {
        yield return Defs(RewardShapes.Linear("wand", ["#4A4F63", "#1F2230"], 0, 0, 1, 1));
        yield return RewardShapes.Glow("wandglow", 112, 46, 44, 44, "#FFE27A");
        // The wand is drawn upright and turned 45 degrees clockwise about the square's centre,
        // which carries its tip from (80, 52) to about (100, 60).
        yield return Svg.Group("rotate(45 80 80)",
            Svg.Area(70, 52, 20, 104, 8, "url(#wand)", Ink, Stroke),
            Svg.Area(70, 52, 20, 22, 6, "#FBF6EA", Ink, 4),
            Svg.Area(70, 126, 20, 10, 2, RewardShapes.Gold, Ink, 3),
            Svg.Line("M76,84 L76,120", "#FFFFFF", 3).With("opacity", "0.4"));
        // The star is outside the turned group, so it stays upright and uses plain design
        // coordinates. With its outer points 30 units from (112, 46), it hides the wand's tip, and
        // it must come after the wand to do so.
        yield return Svg.Path(RewardShapes.Star(112, 46, 30, 13), RewardShapes.Gold, Ink, 5).With("stroke-linejoin", "round");
        yield return Svg.Path(RewardShapes.Star(108, 42, 12, 5), "#FFF2B8");
        yield return RewardShapes.Sparkle(146, 22, 10, "#FFFFFF");
        yield return RewardShapes.Sparkle(142, 84, 8, "#FFF2B8");
        yield return RewardShapes.Sparkle(72, 20, 7, "#FFF2B8");
    }

    /// <summary>
    /// The outline is used twice: filled at the start, and stroked near the end so that the facets
    /// cannot paint over the border.
    /// </summary>
    private static IEnumerable<object> Diamond()
    {
        (double X, double Y)[] outline = [(46, 34), (114, 34), (146, 68), (80, 142), (14, 68)];
        yield return Defs(RewardShapes.Linear("gem", ["#B8F4FF", "#3FB8E8", "#1E62B8"]));
        yield return RewardShapes.GroundShadow(80, 146, 40, 6);
        yield return Svg.Path(new PathData().Polygon(outline), "url(#gem)");
        // The facets: a table across the top, then kites down to the point.
        yield return Svg.Path(new PathData().Polygon((46, 34), (66, 68), (14, 68)), "#FFFFFF55");
        // White tints go on the left and middle facets and dark blue ones on the right, so the
        // light seems to come from the left. The last two digits of each colour are its opacity,
        // which lets the gem's gradient show through.
        yield return Svg.Path(new PathData().Polygon((66, 68), (94, 68), (80, 142)), "#FFFFFF30");
        yield return Svg.Path(new PathData().Polygon((114, 34), (146, 68), (94, 68)), "#0B3C7A40");
        yield return Svg.Path(new PathData().Polygon((94, 68), (146, 68), (80, 142)), "#0B3C7A55");
        // Repeats the corners of the facets and the outline as text, so a corner that moves has to
        // be changed here too.
        yield return Svg.Line("M14,68 L146,68 M46,34 L66,68 L80,34 L94,68 L114,34 M66,68 L80,142 L94,68", Ink, 3).With("opacity", "0.55");
        yield return Svg.Path(new PathData().Polygon(outline), null, Ink, Stroke).With("stroke-linejoin", "round");
        yield return RewardShapes.Sparkle(52, 46, 11);
        yield return RewardShapes.Sparkle(128, 96, 7);
    }

    private static IEnumerable<object> Exp()
    {
        yield return Defs(RewardShapes.Radial("exp", ["#FFF2B8", RewardShapes.Gold, RewardShapes.GoldDeep], 0.45, 0.4, 0.6));
        yield return RewardShapes.Glow("expglow", 80, 82, 76, 76, "#FFE27A");
        yield return Svg.Path(RewardShapes.Star(80, 84, 66, 30), "url(#exp)", Ink, Stroke).With("stroke-linejoin", "round");
        // A paler star of about half the size on the same centre brightens the middle.
        yield return Svg.Path(RewardShapes.Star(80, 84, 34, 15), "#FFF7D6").With("opacity", "0.7");
        // A rising chevron on the star: experience goes up.
        yield return Svg.Line("M64,96 L80,80 L96,96", Ink, 7);
        // The same chevron 16 units lower and half as strong, so its peak is level with the first
        // one's ends.
        yield return Svg.Line("M64,112 L80,96 L96,112", Ink, 7).With("opacity", "0.5");
    }

    private static IEnumerable<object> CardBack()
    {
        // Back fills its card with url(#back), so any icon that calls Back must yield a gradient
        // of this name.
        yield return Defs(RewardShapes.Linear("back", ["#D4384C", "#8E1F2E"], 0, 0, 1, 1));
        // The card is 76 wide, so x = 42 centres it in the 160-unit square.
        yield return Back(42, 18, 0);
    }

    private static IEnumerable<object> Deck()
    {
        yield return Defs(RewardShapes.Linear("back", ["#D4384C", "#8E1F2E"], 0, 0, 1, 1));
        // The fan is painted from the back: a card leaning left, a face leaning right, then an
        // upright back over both. Both turns share the pivot (80, 140), near the cards' lower
        // edges, so the cards spread at the top and stay together at the bottom.
        yield return Svg.Group("rotate(-16 80 140)", Back(46, 26, 1));
        yield return Svg.Group("rotate(22 80 140)", Face(52, 22));
        yield return Svg.Group(null, Back(44, 20, 0));
    }

    /// <summary>
    /// Draws one card back with its top left corner at (x, y). Variant 0 has the bright gold
    /// diamond for a front card; any other value gives the deeper gold used behind.
    /// </summary>
    private static XElement Back(double x, double y, int variant)
    {
        const double w = 76, h = 112;
        var inner = Svg.Area(x + 9, y + 9, w - 18, h - 18, 5, null, RewardShapes.GoldLight, 3);
        // Joins the middles of a box inset by 20 at the sides and 24 at top and bottom. For a card
        // at (42, 18) the points are (80, 42), (98, 74), (80, 106) and (62, 74).
        var diamond = new PathData().Polygon((x + (w / 2), y + 24), (x + w - 20, y + (h / 2)), (x + (w / 2), y + h - 24), (x + 20, y + (h / 2)));
        return Svg.Group(null,
            Svg.Area(x, y, w, h, 10, "url(#back)", Ink, Stroke),
            inner,
            Svg.Path(diamond, variant == 0 ? RewardShapes.Gold : RewardShapes.GoldDeep, Ink, 3),
            Svg.Circle(x + (w / 2), y + (h / 2), 6, "#FBF6EA"));
    }

    /// <summary>
    /// Uses the same 76 by 112 size and corner radius as Back, written out again, so change both
    /// together or the fanned cards will no longer match.
    /// </summary>
    private static XElement Face(double x, double y) =>
        Svg.Group(null,
            Svg.Area(x, y, 76, 112, 10, "#FBF6EA", Ink, Stroke),
            Svg.Path(SuitPaths.For(CardSuit.Spade), "#26302B").With("transform", $"translate({Svg.Num(x + 20)} {Svg.Num(y + 34)}) scale(0.36)"));

    /// <summary>
    /// The element must be in the SVG namespace like the rest of the document, or viewers would not
    /// treat it as definitions and the gradient fills would fail.
    /// </summary>
    private static XElement Defs(params XElement[] items) => new(Svg.Ns + "defs", items);
}
