using System.Xml.Linq;

namespace Patience.Content.Art.Table;

/// <summary>
/// The pictures on the card table that are not cards: the empty slots of the stock, piles and foundations, and
/// the hint's frame, arrow and finger. Slots are card-sized rounded rectangles pressed softly into the felt.
/// </summary>
public static class TablePictures
{
    /// <summary>The atlas that holds them.</summary>
    public const string Atlas = "Atlas/UIPlay";

    /// <summary>How far the hint frame's glow reaches beyond the card's edge.</summary>
    public const double GlowMargin = 18;

    /// <summary>The hint frame's nine-slice border, in canvas units: its corners stay whole as it stretches.</summary>
    public const double FrameBorder = 40;

    private const double W = CardLayout.Width, H = CardLayout.Height, R = CardLayout.CornerRadius + 1;
    private const string Line = "#FFFFFF", Gold = "#E8B64A";

    /// <summary>Every picture by sprite name.</summary>
    public static IReadOnlyList<(string Name, Func<XElement> Draw)> All { get; } =
    [
        ("card_hint", () => Slot(RecycleArrow(), 0.55)),
        ("card_none", () => Slot(NoMark(), 0.3)),
        ("pile_holder", () => Slot(null, 0.28)),
        ("foundation_holder", () => Slot(Svg.Path(AceLetter(), Line + "30"), 0.32)),
        ("foundation_holder_club", () => Slot(SuitMark(CardSuit.Club), 0.32)),
        ("foundation_holder_diamond", () => Slot(SuitMark(CardSuit.Diamond), 0.32)),
        ("foundation_holder_heart", () => Slot(SuitMark(CardSuit.Heart), 0.32)),
        ("foundation_holder_spade", () => Slot(SuitMark(CardSuit.Spade), 0.32)),
        ("hint_frame", HintFrame),
        ("hint_arrow", HintArrow),
        ("hint_finger", HintFinger),
    ];

    // A slot: a faint hollow with a darker floor and a thin light rim, and an optional mark in its middle.
    private static XElement Slot(XElement? mark, double rim)
    {
        var defs = new XElement(Svg.Ns + "defs");
        defs.Add(Surface.Linear("floor", 0, 0, 0, H, (0, "#00000038"), (1, "#00000020")));
        return Svg.Document(W, H, defs,
            Svg.Area(1.5, 1.5, W - 3, H - 3, R, "url(#floor)"),
            Svg.Area(1.5, 1.5, W - 3, H - 3, R, null, Line + Surface.Hex(rim), 3),
            Svg.Area(7, 7, W - 14, H - 14, R - 4, null, Line + Surface.Hex(rim * 0.3), 1.2),
            mark);
    }

    // A circular arrow nearly closed on itself, in gold, saying the stock can be turned over.
    private static XElement RecycleArrow()
    {
        const double cx = W / 2, cy = H / 2, r = 38;
        const double start = -60 * Math.PI / 180, end = 240 * Math.PI / 180;
        var arc = new PathData().M(cx + (r * Math.Cos(start)), cy + (r * Math.Sin(start)));
        for (var i = 1; i <= 24; i++)
        {
            var a = start + ((end - start) * i / 24);
            arc.L(cx + (r * Math.Cos(a)), cy + (r * Math.Sin(a)));
        }
        var (tx, ty) = (cx + (r * Math.Cos(start)), cy + (r * Math.Sin(start)));
        // The head points along the arc's direction at its start (clockwise on screen means the arc runs back to it).
        var head = new PathData().Polygon((tx + 17, ty - 4), (tx - 10, ty - 16), (tx - 4, ty + 14));
        return Svg.Group(null,
            Svg.Line(arc, "#00000050", 11).With("transform", "translate(0 2)"),
            Svg.Line(arc, Gold, 9),
            Svg.Path(head, Gold, Gold, 2));
    }

    private static XElement NoMark()
    {
        const double cx = W / 2, cy = H / 2, r = 34;
        return Svg.Group(null,
            Svg.Circle(cx, cy, r, null, Line + "60", 7),
            Svg.Line(new PathData().M(cx - (r * 0.7), cy + (r * 0.7)).L(cx + (r * 0.7), cy - (r * 0.7)), Line + "60", 7));
    }

    private static XElement SuitMark(CardSuit suit) =>
        Svg.Group(null,
            Svg.Path(SuitPaths.For(suit), Line + "26").With("transform", Svg.Place(W / 2, H / 2, 64, SuitPaths.Box)),
            Svg.Path(AceLetter(0.55, 34), Line + "30"));

    // The capital A of the foundation's first card, built from two legs and a bar.
    private static PathData AceLetter(double scale = 1, double top = 0)
    {
        var (cx, cy) = (W / 2, top > 0 ? top : H / 2);
        var s = 50 * scale;
        return new PathData().Through((x, y) => (cx + (x * s), cy + (y * s)))
            .Polygon((-0.12, -0.9), (0.12, -0.9), (0.62, 0.9), (0.36, 0.9), (0.22, 0.42), (-0.22, 0.42), (-0.36, 0.9), (-0.62, 0.9))
            .Polygon((-0.15, 0.18), (0.15, 0.18), (0, -0.36));
    }

    // A glow round a card's rounded rectangle: a wide soft halo, a brighter narrow one, and a crisp gold line on the edge.
    private static XElement HintFrame()
    {
        var (w, h) = (W + (2 * GlowMargin), H + (2 * GlowMargin));
        var defs = new XElement(Svg.Ns + "defs");
        defs.Add(Surface.Blur("wide", 7));
        defs.Add(Surface.Blur("near", 2.5));
        var (x, y) = (GlowMargin, GlowMargin);
        return Svg.Document(w, h, defs,
            Svg.Area(x - 2, y - 2, W + 4, H + 4, R + 2, null, "#FFD66B", 10).With("filter", "url(#wide)").With("opacity", "0.8"),
            Svg.Area(x, y, W, H, R, null, "#FFF1BF", 4).With("filter", "url(#near)"),
            Svg.Area(x, y, W, H, R, null, Gold, 2.5));
    }

    private static XElement HintArrow()
    {
        const double w = 72, h = 88;
        var defs = new XElement(Svg.Ns + "defs");
        defs.Add(Surface.Linear("arrow", 0, 0, 0, h, (0, "#FFE6A3"), (1, "#D99A2B")));
        defs.Add(Surface.Blur("shade", 3));
        var shape = new PathData().Polygon((22, 4), (50, 4), (50, 44), (68, 44), (36, 84), (4, 44), (22, 44));
        return Svg.Document(w, h, defs,
            Svg.Path(shape, "#00000060").With("transform", "translate(0 3)").With("filter", "url(#shade)"),
            Svg.Path(shape, "url(#arrow)", "#7A5416", 2.5));
    }

    // A pointing hand in a white glove, fingertip at the top centre, for "tap here".
    private static XElement HintFinger()
    {
        const double w = 110, h = 140;
        var defs = new XElement(Svg.Ns + "defs");
        defs.Add(Surface.Blur("shade", 4));
        var hand = Svg.Group(null,
            Svg.Area(40, 6, 26, 74, 13, "#FFFFFF", "#38423D", 3),
            Svg.Area(24, 58, 66, 62, 20, "#FFFFFF", "#38423D", 3),
            Svg.Area(63, 52, 22, 40, 11, "#FFFFFF", "#38423D", 3),
            Svg.Area(80, 60, 20, 36, 10, "#FFFFFF", "#38423D", 3),
            Svg.Ellipse(22, 86, 14, 22, "#FFFFFF", "#38423D", 3).With("transform", "rotate(-30 22 86)"),
            Svg.Area(40, 6, 26, 60, 13, "#FFFFFF"),
            Svg.Area(34, 112, 48, 22, 6, "#E8B64A", "#7A5416", 2.5));
        return Svg.Document(w, h, defs,
            Svg.Circle(53, 12, 12, "#FFFFFF50"),
            Svg.Ellipse(62, 84, 40, 52, "#00000040").With("filter", "url(#shade)"),
            hand);
    }
}
