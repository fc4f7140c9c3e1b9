/*
 * Declares each help animation as a HelpItem whose parts are deferred drawings: no SVG is built
 * until a part's Draw is called, and each call builds it anew. The builders run once, from the
 * initializer of All, and wrap shared HelpDrawing pieces and the private helpers below in Frame,
 * so parts line up when stacked in list order. Static initializers run in textual order, so Stops
 * is still null while All is being filled; the journey builders must read it only inside their
 * lambdas. HelpItem joins item and part names into sprite names, so renaming either renames the
 * sprite.
 */
using System.Xml.Linq;
using Patience.Content.Art.Rewards;
using static Patience.Content.Art.Help.HelpDrawing;

namespace Patience.Content.Art.Help;

/// <summary>
/// The twelve help items, three for each help page: the journey, the gem event, the decks and the stage challenge.
/// Moving parts are drawn where they rest at the clip's start; the clips move them from there.
/// </summary>
public static class HelpItems
{
    /// <summary>Every item, page by page.</summary>
    public static IReadOnlyList<HelpItem> All { get; } =
    [
        JourneyWalk(), JourneyBox(), JourneyStage(),
        GemCards(), GemBar(), GemReward(),
        DecksCollect(), DecksUnlock(), DecksChoose(),
        ChallengeCalendar(), ChallengeDrag(), ChallengeCrown(),
    ];

    private const string Ink = RewardShapes.Outline;

    // The journey's stops, left to right, used by the first two items.
    private static readonly (double X, double Y)[] Stops = [(96, 300), (236, 214), (376, 282), (510, 150)];

    /// <summary>
    /// Stops 1 and 2 are drawn undone in the scene, and each glow is a finished stop at the same
    /// centre, so showing a glow turns its stop gold without redrawing the scene. The flag's 510,
    /// 150 repeats the last entry of Stops and must move with it.
    /// </summary>
    private static HelpItem JourneyWalk() => new("JourneyInfoItem01",
    [
        ("Scene", () => Frame(Paper(), Road(), Stop(0, true), Stop(1, false), Stop(2, false), Flag(510, 150))),
        ("Glow1", () => Frame(StopGlow(Stops[1]))),
        ("Glow2", () => Frame(StopGlow(Stops[2]))),
        ("Marker", () => Frame(Pawn(Stops[0].X, Stops[0].Y))),
    ]);

    /// <summary>
    /// The closed and open boxes share one anchor and size, so swapping one part for the other
    /// keeps the box in place. The scene draws no fourth stop because the box stands there.
    /// </summary>
    private static HelpItem JourneyBox() => new("JourneyInfoItem02",
    [
        ("Scene", () => Frame(Paper(), Road(), Stop(0, true), Stop(1, true), Stop(2, false))),
        ("Box", () => Frame(SmallBox(TreasureBoxStyle.Wooden, Stops[3], open: false))),
        ("BoxOpen", () => Frame(SmallBox(TreasureBoxStyle.Wooden, Stops[3], open: true))),
        ("Marker", () => Frame(Pawn(Stops[1].X, Stops[1].Y))),
    ]);

    /// <summary>
    /// The ace lies on the three backs that Tableau leaves without a face-up card at x 270, and is
    /// its own part so that it can move. The ring comes before the card in the list, so the card
    /// covers whatever they share.
    /// </summary>
    private static HelpItem JourneyStage() => new("JourneyInfoItem03",
    [
        ("Scene", () => Frame(Felt(), Foundations(), Tableau(), Back(260, 40), Back(264, 44), Card(CardSuit.Club, 9, 352, 40))),
        ("Ring", () => Frame(TapRing(302, 250))),
        ("Card", () => Frame(Card(CardSuit.Heart, 1, 270, 200))),
        ("Finger", () => Frame(Finger(310, 262))),
    ]);

    /// <summary>
    /// Uses the same table and card position as JourneyStage, with the gem listed after the card so
    /// that it shows on the card's face.
    /// </summary>
    private static HelpItem GemCards() => new("GemInfoItem01",
    [
        ("Scene", () => Frame(Felt(), Foundations(), Tableau(), Counter(470, 56, "#E0405A"))),
        ("Card", () => Frame(Card(CardSuit.Diamond, 1, 270, 200))),
        ("Gem", () => Frame(Gem(302, 280, 30))),
        ("Finger", () => Frame(Finger(310, 262))),
    ]);

    /// <summary>
    /// Each quarter of the bar is its own part, so the bar can fill in steps. Part names count from
    /// 1, while BarSegment counts from 0.
    /// </summary>
    private static HelpItem GemBar() => new("GemInfoItem02",
    [
        ("Scene", () => Frame(Paper(), Bar(), Gem(96, 200, 54))),
        ("Fill1", () => Frame(BarSegment(0))),
        ("Fill2", () => Frame(BarSegment(1))),
        ("Fill3", () => Frame(BarSegment(2))),
        ("Fill4", () => Frame(BarSegment(3))),
        ("Gem", () => Frame(Gem(300, 330, 36))),
    ]);

    /// <summary>
    /// The shift of 120 takes the bar's lower rim from y 230 to 110. The large box is anchored at y
    /// 290 with size 170, so its top is at 290 - 105.4 = 184.6, clear of the bar.
    /// </summary>
    private static HelpItem GemReward() => new("GemInfoItem03",
    [
        // The full bar sits high, so the box it gives has room below it.
        ("Scene", () => Frame(Paper(), Svg.Group("translate(0 -120)", Bar(), Gem(96, 200, 54), BarSegment(0), BarSegment(1), BarSegment(2), BarSegment(3)))),
        ("Rays", () => Frame(RewardShapes.Rays(300, 200, 190, 16, "#FFE9A8", 0.5))),
        ("Box", () => Frame(SmallBox(TreasureBoxStyle.Royal, (300, 290), open: false, size: 170))),
        ("BoxOpen", () => Frame(SmallBox(TreasureBoxStyle.Royal, (300, 290), open: true, size: 170))),
    ]);

    /// <summary>
    /// The three x values are used for both slots and piles, so each deck lands on its dashed
    /// outline; change them in pairs.
    /// </summary>
    private static HelpItem DecksCollect() => new("DecksInfoItem01",
    [
        ("Scene", () => Frame(Paper(), DeckSlot(110), DeckSlot(268), DeckSlot(426))),
        ("Deck1", () => Frame(DeckPile(110, 0))),
        ("Deck2", () => Frame(DeckPile(268, 1))),
        ("Deck3", () => Frame(DeckPile(426, 2))),
    ]);

    /// <summary>
    /// A bend of 0 puts the arrow's control point on the midpoint, which makes it straight. The
    /// lock follows the deck in the list so that its dark disc and padlock lie over the backs,
    /// which span x 382 to 488.
    /// </summary>
    private static HelpItem DecksUnlock() => new("DecksInfoItem02",
    [
        ("Scene", () => Frame(Paper(), Level(150, 200), Arrow(206, 200, 330, 200, 0))),
        ("Deck", () => Frame(DeckPile(380, 2))),
        ("Lock", () => Frame(Svg.Circle(444, 200, 40, "#26302BB0"), Padlock(444, 200, 48))),
        ("Tick", () => Frame(Tick(500, 110, 26))),
    ]);

    /// <summary>
    /// The highlight takes the rectangle DeckSlot would draw at x 110, so it frames the first pile.
    /// The tick sits near that rectangle's top right corner.
    /// </summary>
    private static HelpItem DecksChoose() => new("DecksInfoItem03",
    [
        ("Scene", () => Frame(Paper(), DeckPile(110, 0), DeckPile(268, 1), DeckPile(426, 2))),
        ("Highlight", () => Frame(Highlight(110, 112, 106, 150))),
        ("Tick", () => Frame(Tick(212, 108, 22))),
        ("Finger", () => Frame(Finger(170, 230))),
    ]);

    /// <summary>
    /// Days 0 to 8 get a tick and day 9 is the one picked out, matching the colours Calendar gives
    /// those cells. Ticks, highlight and fingertip are all offset from DayX and DayY, so they
    /// follow the grid if it moves.
    /// </summary>
    private static HelpItem ChallengeCalendar() => new("BuffDcInfoItem01",
    [
        ("Scene", () => Frame(Paper(), Calendar())),
        ("Ticks", () => Frame(Enumerable.Range(0, 9).Select(i => Tick(DayX(i) + 38, DayY(i) + 6, 13)).ToArray())),
        ("Today", () => Frame(Highlight(DayX(9), DayY(9), 56, 48))),
        ("Finger", () => Frame(Finger(DayX(9) + 30, DayY(9) + 30))),
    ]);

    /// <summary>
    /// The run is a legal move: a red 9, black 8 and red 7 that fit on the black 10 at (120, 178),
    /// which the target outlines. Its cards are 26 apart, at y 164, 190 and 216, so each covered
    /// card still shows its index, and one part carries all three together.
    /// </summary>
    private static HelpItem ChallengeDrag() => new("BuffDcInfoItem02",
    [
        ("Scene", () => Frame(Felt(), Foundations(),
            Back(120, 150), Back(120, 164), Card(CardSuit.Club, 10, 120, 178),
            Back(240, 150), Card(CardSuit.Spade, 4, 240, 164),
            Back(360, 150),
            Back(480, 150), Back(480, 164), Card(CardSuit.Heart, 13, 480, 178),
            Back(480, 40), Back(483, 37))),
        ("Target", () => Frame(Highlight(120, 178, CardWidth, CardHeight))),
        ("Run", () => Frame(Card(CardSuit.Heart, 9, 360, 164), Card(CardSuit.Spade, 8, 360, 164 + CardStep), Card(CardSuit.Diamond, 7, 360, 164 + (2 * CardStep)))),
        ("Finger", () => Frame(Finger(392, 196))),
    ]);

    /// <summary>
    /// The lit row is a separate part over the unlit one, so the stages can light up while the
    /// scene stays as it is.
    /// </summary>
    private static HelpItem ChallengeCrown() => new("BuffDcInfoItem03",
    [
        ("Scene", () => Frame(Paper(), StageRow(lit: false))),
        ("Stages", () => Frame(StageRow(lit: true))),
        ("Rays", () => Frame(RewardShapes.Rays(300, 200, 130, 14, "#FFE9A8", 0.5))),
        ("Crown", () => Frame(Crown(300, 186))),
    ]);

    // --- Journey pieces -------------------------------------------------------------------------------------

    private static XElement Road()
    {
        // Each control point shares its y with the stop next to it, so the road is level at every
        // stop and the curves join without a kink. Moving a stop in Stops means moving those
        // hand-written control points too.
        var d = new PathData().M(Stops[0].X, Stops[0].Y).C(150, 300, 170, 214, Stops[1].X, Stops[1].Y)
            .C(300, 214, 310, 282, Stops[2].X, Stops[2].Y).C(450, 282, 460, 150, Stops[3].X, Stops[3].Y);
        // One path is stroked three times, wide to narrow: the 30 wide stroke leaves a darker edge
        // 4 wide on each side of the 22 wide surface, and the dashes run along the middle.
        return Svg.Group(null,
            Svg.Line(d, "#C9B48A", 30),
            Svg.Line(d, "#E8D9B0", 22),
            Svg.Line(d, "#FFFFFF", 4).With("stroke-dasharray", "2 14").With("opacity", "0.9"),
            Hill(180, 110, 70), Hill(420, 350, 60), Tree(66, 150), Tree(300, 110), Tree(560, 300));
    }

    /// <summary>
    /// The curve rises only half as high as its control point: with r 70 the control is 77 above
    /// the base and the hilltop 38.5.
    /// </summary>
    private static XElement Hill(double x, double y, double r) =>
        Svg.Path(new PathData().M(x - r, y).Q(x, y - (r * 1.1), x + r, y).Z(), "#B9CFA0", "#8AA874", 3);

    /// <summary>
    /// The point is the top of the trunk, not its foot, which is 18 lower. The crown reaches y +
    /// 14, so only a short piece of trunk shows.
    /// </summary>
    private static XElement Tree(double x, double y) =>
        Svg.Group(null,
            Svg.Area(x - 4, y, 8, 18, 2, "#8A5A2B"),
            Svg.Circle(x, y - 6, 20, "#4E9A5A", Ink, 3),
            Svg.Circle(x - 6, y - 12, 7, "#FFFFFF40"));

    private static XElement Stop(int index, bool done)
    {
        // The index must be 0 to 3; anything else throws when the part is drawn.
        var (x, y) = Stops[index];
        return Svg.Group(null,
            Svg.Ellipse(x, y + 8, 30, 10, "#00000022"),
            Svg.Circle(x, y, 26, done ? RewardShapes.Gold : "#FBF6EA", Ink, 4),
            done ? Svg.Path(RewardShapes.Star(x, y, 14, 6), "#FFF7D6") : Svg.Circle(x, y, 8, "#DDCCA8"));
    }

    /// <summary>
    /// Repeats the disc and star of a finished Stop with the same radii, adding a ring outside it.
    /// Keep the two alike, or the stop will seem to change size when the glow appears.
    /// </summary>
    private static XElement StopGlow((double X, double Y) stop) =>
        Svg.Group(null, Svg.Circle(stop.X, stop.Y, 34, null, RewardShapes.Gold, 8).With("opacity", "0.7"),
            Svg.Circle(stop.X, stop.Y, 26, RewardShapes.Gold, Ink, 4), Svg.Path(RewardShapes.Star(stop.X, stop.Y, 14, 6), "#FFF7D6"));

    /// <summary>
    /// Draws its own plain disc in place of a Stop, with the pole rising from inside it to 46 above
    /// the centre.
    /// </summary>
    private static XElement Flag(double x, double y) =>
        Svg.Group(null,
            Svg.Circle(x, y, 26, "#FBF6EA", Ink, 4),
            Svg.Line($"M{x - 6},{y + 14} L{x - 6},{y - 46}", Ink, 5),
            Svg.Path($"M{x - 4},{y - 46} L{x + 30},{y - 36} L{x - 4},{y - 24} Z", "#C8283C", Ink, 3));

    /// <summary>
    /// The point is where the pawn stands: everything is drawn upward from it, to the top of the
    /// head at y - 72, so a stop's centre can be passed as it is.
    /// </summary>
    private static XElement Pawn(double x, double y) =>
        Svg.Group(null,
            Svg.Ellipse(x, y - 4, 22, 8, "#00000030"),
            Svg.Path(new PathData().M(x - 18, y - 8).Q(x - 16, y - 34, x - 8, y - 44).L(x + 8, y - 44).Q(x + 16, y - 34, x + 18, y - 8).Z(), "#2E8FC8", Ink, 4),
            Svg.Circle(x, y - 56, 16, "#6FD3F0", Ink, 4),
            Svg.Circle(x - 5, y - 61, 5, "#FFFFFF90"));

    /// <summary>
    /// The point is centred across the box and lies 62% of the way down it. At (510, 150) with size
    /// 110 the corner goes to (455, 81.8).
    /// </summary>
    private static XElement SmallBox(TreasureBoxStyle style, (double X, double Y) at, bool open, double size = 110)
    {
        // The id prefix holds the state and style but not the position, so one frame should hold
        // only one box of each style and state.
        var art = open ? TreasureBoxArt.SmallOpen(style) : TreasureBoxArt.SmallClosed(style);
        var scale = size / TreasureBoxArt.Size;
        return Embed(art, (open ? "o" : "c") + style.Name,
            $"translate({Svg.Num(at.X - (size / 2))} {Svg.Num(at.Y - (size * 0.62))}) scale({Svg.Num(scale)})");
    }

    // --- Table pieces ---------------------------------------------------------------------------------------

    private static XElement Foundations() =>
        Svg.Group(null, Slot(40, 40, CardSuit.Heart), Slot(116, 40, CardSuit.Club), Slot(192, 40, CardSuit.Diamond));

    /// <summary>
    /// The middle column ends in backs on purpose: callers lay their own face-up card there as a
    /// moving part.
    /// </summary>
    private static XElement Tableau() =>
        Svg.Group(null,
            Back(120, 200), Card(CardSuit.Spade, 5, 120, 214),
            Back(270, 160), Back(270, 174), Back(270, 188),
            Back(420, 200), Card(CardSuit.Diamond, 12, 420, 214));

    /// <summary>
    /// Here x is the left edge and y the middle. The gem sits in the pill's rounded end, and a
    /// blank bar stands in for the number, so the picture needs no text.
    /// </summary>
    private static XElement Counter(double x, double y, string color) =>
        Svg.Group(null,
            Svg.Area(x, y - 22, 100, 44, 22, "#062A1CCC", "#FFFFFF40", 2),
            Gem(x + 22, y, 30, color),
            Svg.Area(x + 46, y - 6, 40, 12, 6, "#FFFFFF50"));

    // --- Gem event pieces -----------------------------------------------------------------------------------

    private const double BarLeft = 150, BarTop = 176, BarWidth = 380, BarHeight = 48;

    /// <summary>
    /// The prize plate spans x 474 to 546 and covers the end of the track; the box is centred on it
    /// at x 510.
    /// </summary>
    private static XElement Bar() =>
        Svg.Group(null,
            Svg.Area(BarLeft - 6, BarTop - 6, BarWidth + 12, BarHeight + 12, 30, "#26302B", Ink, 3),
            Svg.Area(BarLeft, BarTop, BarWidth, BarHeight, 24, "#4A544F"),
            Svg.Area(BarLeft + (BarWidth - 56), BarTop - 30, 72, 72, 18, "#FBF6EA", Ink, 4),
            SmallBox(TreasureBoxStyle.Royal, (BarLeft + BarWidth - 20, BarTop + 34), open: false, size: 64));

    /// <summary>
    /// The gradient id carries the index because one scene draws all four segments in a single
    /// document, where ids must differ.
    /// </summary>
    private static XElement BarSegment(int index)
    {
        // The 70 held back keeps the fill clear of the prize plate: segments are 77.5 apart,
        // starting at 154, 231.5, 309 and 386.5, and the last, 71.5 wide, ends at 458, before the
        // plate at 474.
        const double segment = (BarWidth - 70) / 4;
        var x = BarLeft + 4 + (index * segment);
        return Svg.Group(null,
            new XElement(Svg.Ns + "defs", RewardShapes.Linear($"seg{index}", ["#FF7A8C", "#C8283C"])),
            Svg.Area(x, BarTop + 4, segment - 6, BarHeight - 8, 18, $"url(#seg{index})"),
            Svg.Area(x + 8, BarTop + 9, segment - 22, 8, 4, "#FFFFFF60"));
    }

    // --- Deck pieces ----------------------------------------------------------------------------------------

    private static XElement DeckSlot(double x) =>
        Svg.Area(x, 112, 106, 150, 12, "#00000012", "#C9B48A", 3).With("stroke-dasharray", "10 8");

    private static XElement DeckPile(double x, int deck)
    {
        // A squared-up deck: three backs, a little offset, filling the slot.
        var items = new List<object>();
        // Counts down so that the front back, i = 0, is drawn last and lies on top. The prefix
        // includes deck, x and i, since three piles may share a frame. Width and height scale
        // separately, so a back always fills 100 by 142.
        for (var i = 2; i >= 0; i--)
            items.Add(Embed(CardBackArt.Build(DeckThemes.All[deck]), $"d{deck}{Svg.Num(x)}{i}_",
                $"translate({Svg.Num(x + 2 + (i * 3))} {Svg.Num(118 - (i * 3))}) scale({Svg.Num(100 / CardLayout.Width)} {Svg.Num(142 / CardLayout.Height)})"));
        // The shadow goes first and sits 6 right and 6 below the front card.
        return Svg.Group(null, Svg.Area(x + 8, 124, 100, 142, 10, "#00000030"), Svg.Group(null, items.ToArray()));
    }

    private static XElement Level(double x, double y) =>
        Svg.Group(null,
            Svg.Path(RewardShapes.Star(x, y, 64, 30), RewardShapes.Gold, Ink, 5).With("stroke-linejoin", "round"),
            Svg.Path(RewardShapes.Star(x, y, 32, 14), "#FFF7D6").With("opacity", "0.7"),
            Svg.Line($"M{x - 16},{y + 12} L{x},{y - 4} L{x + 16},{y + 12}", Ink, 7));

    // --- Challenge pieces -----------------------------------------------------------------------------------

    private static double DayX(int i) => 104 + (i % 7 * 58);

    /// <summary>
    /// The integer division must come before the multiplication to give a whole row: day 9 is 9 / 7
    /// = 1, so y is 192, and its remainder 2 gives x 220.
    /// </summary>
    private static double DayY(int i) => 132 + (i / 7 * 60);

    private static XElement Calendar()
    {
        // The square strip at y 90 covers the rounded lower corners of the red header, so the
        // header meets the page in a straight edge.
        var items = new List<object>
        {
            Svg.Area(86, 50, 428, 316, 18, "#FBF6EA", "#DDCCA8", 4),
            Svg.Area(86, 50, 428, 62, 18, "#C8283C", Ink, 3),
            Svg.Area(86, 90, 428, 22, 0, "#C8283C"),
            Svg.Circle(160, 50, 9, "#26302B"), Svg.Circle(440, 50, 9, "#26302B"),
            Svg.Area(236, 70, 128, 20, 10, "#FFFFFF80"),
        };
        // Four full weeks: the last cell ends at (502, 362), just inside the page, which ends at
        // (514, 366). A fifth row would run off it.
        for (var i = 0; i < 28; i++)
        {
            // These limits are tied to the nine ticks and the highlighted day 9 in
            // ChallengeCalendar; change them together.
            var done = i < 9;
            var today = i == 9;
            items.Add(Svg.Area(DayX(i), DayY(i), 50, 50, 10, done ? "#F1E7D2" : today ? "#FFF3CF" : "#FFFFFF", "#DDCCA8", 2));
            items.Add(Svg.Area(DayX(i) + 12, DayY(i) + 20, 26, 10, 5, done ? "#B9AC90" : "#D9CFBA"));
        }
        return Svg.Group(null, items.ToArray());
    }

    private static XElement StageRow(bool lit)
    {
        var items = new List<object>();
        // The lit row lies over the unlit one, whose line still shows between the discs, so it
        // draws none of its own.
        if (!lit)
            items.Add(Svg.Line("M80,300 L520,300", "#C9B48A", 10));
        for (var i = 0; i < 5; i++)
        {
            // Centres run from 80 to 80 + 4 × 110 = 520, the two ends of the connecting line.
            var x = 80 + (i * 110);
            // Both forms use the same centre, radius and outline, so a lit stage fully hides the
            // unlit one below it.
            items.Add(lit
                ? Svg.Group(null, Svg.Circle(x, 300, 30, RewardShapes.Gold, Ink, 4), Svg.Path(RewardShapes.Star(x, 300, 16, 7), "#FFF7D6"))
                : Svg.Group(null, Svg.Circle(x, 300, 30, "#FBF6EA", Ink, 4), Svg.Circle(x, 300, 9, "#DDCCA8")));
        }
        return Svg.Group(null, items.ToArray());
    }

    private static XElement Crown(double cx, double cy)
    {
        // Runs from the lower left round three points and two valleys to the lower right, mirrored
        // about cx; the band drawn later hides the closing edge.
        var crown = new PathData().M(cx - 70, cy + 40).L(cx - 84, cy - 40).L(cx - 38, cy).L(cx, cy - 60).L(cx + 38, cy)
            .L(cx + 84, cy - 40).L(cx + 70, cy + 40).Z();
        // The fixed gradient id allows one crown per document. At cy 186 the band ends at 242,
        // above the stage discs, whose fill starts at 270.
        return Svg.Group(null,
            new XElement(Svg.Ns + "defs", RewardShapes.Linear("crown", [RewardShapes.GoldLight, RewardShapes.Gold, RewardShapes.GoldDeep])),
            Svg.Path(crown, "url(#crown)", Ink, 5).With("stroke-linejoin", "round"),
            Svg.Area(cx - 74, cy + 34, 148, 22, 8, RewardShapes.GoldDeep, Ink, 4),
            Svg.Circle(cx, cy + 8, 12, "#E0405A", Ink, 3), Svg.Circle(cx - 44, cy + 18, 8, "#4FB3E8", Ink, 3),
            Svg.Circle(cx + 44, cy + 18, 8, "#3FC8A0", Ink, 3),
            Svg.Circle(cx - 84, cy - 40, 8, RewardShapes.GoldLight, Ink, 3), Svg.Circle(cx, cy - 60, 9, RewardShapes.GoldLight, Ink, 3),
            Svg.Circle(cx + 84, cy - 40, 8, RewardShapes.GoldLight, Ink, 3),
            RewardShapes.Sparkle(cx + 100, cy - 70, 14), RewardShapes.Sparkle(cx - 110, cy + 10, 10));
    }
}
