/*
 * Builds three 960 by 720 SVG pictures, each listed in All under a name with the method that draws
 * it. Journey, Daily and Decks compose a scene as a run of shapes and hand it to Card, which adds
 * the gradients, the frame and the clip, then lays the empty ribbon on top. Shapes paint in the
 * order they are listed, so a later one covers an earlier one and reordering changes the picture.
 * TitleArea fixes the ribbon's place, so scenes should keep anything important out from under it.
 */
using System.Xml.Linq;
using Patience.Content.Art.Help;

namespace Patience.Content.Art.Rewards;

/// <summary>
/// Draws the promotion cards that stand in for a video: a framed illustration of one of the game's own features,
/// with an empty ribbon at the top where the game writes the card's title in the player's language.
/// </summary>
public static class PromotionCardArt
{
    /// <summary>The card's width.</summary>
    public const double Width = 960;

    /// <summary>The card's height.</summary>
    public const double Height = 720;

    /// <summary>The title area the game writes into: left, top, width, height.</summary>
    public static readonly (double X, double Y, double Width, double Height) TitleArea = (190, 40, 580, 96);

    private const string Ink = RewardShapes.Outline;

    /// <summary>Every card by sprite name: the journey, the daily challenge and the decks.</summary>
    public static IReadOnlyList<(string Name, Func<XElement> Draw)> All { get; } =
    [
        ("SelfAdJourney", Journey),
        ("SelfAdDailyChallenge", Daily),
        ("SelfAdDecks", Decks),
    ];

    /// <summary>"Set out on the journey": a road of stars over green hills, leading to a royal chest.</summary>
    public static XElement Journey()
    {
        (double X, double Y)[] stops = [(150, 520), (330, 430), (520, 480), (690, 360)];
        // Each curve ends on a stop, so the road runs through all four. The handles between them
        // are fixed numbers: moving a stop drags the road's end with it but leaves the bend
        // behind, so adjust both.
        var road = new PathData().M(60, 560).C(100, 540, 120, 520, stops[0].X, stops[0].Y)
            .C(220, 510, 250, 430, stops[1].X, stops[1].Y).C(420, 430, 430, 480, stops[2].X, stops[2].Y)
            .C(610, 480, 600, 370, stops[3].X, stops[3].Y);
        // The same road is stroked three times, widest first: 40 under 30 leaves a darker rim of 5
        // units on each side, and the thin dashes run down the middle. The hills come first so
        // that the road lies on them.
        var items = new List<object>
        {
            Svg.Path("M16,470 Q200,330 420,430 Q620,300 944,380 L944,720 L16,720 Z", "#2F8A55"),
            Svg.Path("M16,560 Q300,460 560,560 Q760,470 944,520 L944,720 L16,720 Z", "#247548"),
            Svg.Line(road, "#C9B48A", 40), Svg.Line(road, "#F1E7D2", 30),
            Svg.Line(road, "#FFFFFF", 5).With("stroke-dasharray", "3 18"),
        };
        // Stops are added after the road so that their discs cover it. The first two count as done
        // and get gold with a star; the other two get ivory with a plain dot.
        for (var i = 0; i < stops.Length; i++)
        {
            var (x, y) = stops[i];
            var done = i < 2;
            items.Add(Svg.Ellipse(x, y + 10, 38, 12, "#00000030"));
            items.Add(Svg.Circle(x, y, 32, done ? RewardShapes.Gold : "#FBF6EA", Ink, 5));
            items.Add(done ? Svg.Path(RewardShapes.Star(x, y, 18, 8), "#FFF7D6") : Svg.Circle(x, y, 10, "#DDCCA8"));
        }
        // The glow goes in before the chest so that it shines from behind it.
        var chest = TreasureBoxArt.SmallOpen(TreasureBoxStyle.Royal);
        items.Add(RewardShapes.Glow("journeychest", 800, 290, 150, 130, "#FFE9A8"));
        items.Add(HelpDrawing.Embed(chest, "jc_", "translate(680 170) scale(0.6)"));
        // The playing piece is drawn about its own origin and moved to (330, 370). Its base at 44
        // lands on y = 414, inside the disc of the second stop at (330, 430), so it stands on the
        // last finished stop. The position does not follow the stops array.
        items.Add(Svg.Group("translate(330 370)",
            Svg.Path("M-24,44 Q-22,8 -11,-6 L11,-6 Q22,8 24,44 Z", "#2E8FC8", Ink, 5),
            Svg.Circle(0, -22, 22, "#6FD3F0", Ink, 5), Svg.Circle(-7, -29, 7, "#FFFFFF90")));
        // The rays come first, behind the hills, and the badge last, above everything else in the
        // scene.
        return Card("journey", "#3A9A66", "#0F5A3C",
            RewardShapes.Rays(800, 290, 520, 20, "#FFF2B8", 0.5).With("opacity", "0.3"),
            Svg.Group(null, items.ToArray()),
            RewardShapes.Sparkle(880, 200, 18), RewardShapes.Sparkle(700, 220, 12), RewardShapes.Sparkle(120, 260, 14),
            PlayBadge(480, 618));
    }

    /// <summary>"Collect new decks": three of the game's decks fanned out over a burst of light.</summary>
    public static XElement Decks()
    {
        // Listed in painting order, not left to right: the two outer cards go down first and the
        // upright one covers their inner edges. Deck is an index into DeckThemes.All, which
        // therefore needs at least three themes.
        var fan = new List<object>();
        (int Deck, double Turn, double X)[] cards = [(1, -18, 260), (2, 18, 560), (0, 0, 410)];
        foreach (var (deck, turn, x) in cards)
        {
            // The pivot at y = 640 lies well below the card, whose bottom edge is at 454, so a
            // turn also swings the card sideways. At -18 degrees the card's middle, 300 units
            // above the pivot, moves about 93 units to the left. The shadow shares the group and
            // turns with its card.
            var back = CardBackArt.Build(DeckThemes.All[deck]);
            fan.Add(Svg.Group($"rotate({Svg.Num(turn)} {Svg.Num(x + 70)} 640)",
                Svg.Area(x + 8, 236, 150, 228, 14, "#00000040"),
                HelpDrawing.Embed(back, $"ad{deck}_", $"translate({Svg.Num(x)} 226) scale({Svg.Num(150 / CardLayout.Width)} {Svg.Num(228 / CardLayout.Height)})")));
        }
        // The king of spades from the third theme is added after the backs, so it lies over the
        // fan. It is scaled to the same 150 by 228 as they are.
        var face = CardFaceArt.Build(DeckThemes.All[2], CardSuit.Spade, 13);
        fan.Add(Svg.Group("rotate(8 700 640)",
            Svg.Area(658, 286, 150, 228, 14, "#00000040"),
            HelpDrawing.Embed(face, "adk_", $"translate(650 276) scale({Svg.Num(150 / CardLayout.Width)} {Svg.Num(228 / CardLayout.Height)})")));
        return Card("decks", "#13704A", "#083524",
            RewardShapes.Rays(480, 400, 460, 20, "#FFE9A8", 0.5).With("opacity", "0.35"),
            Svg.Group(null, fan.ToArray()),
            RewardShapes.Sparkle(210, 230, 22), RewardShapes.Sparkle(760, 250, 18), RewardShapes.Sparkle(820, 520, 12),
            RewardShapes.Sparkle(150, 520, 14),
            PlayBadge(480, 618));
    }

    /// <summary>"Play the daily challenge": a calendar page with today's day lit and the crown to be won.</summary>
    public static XElement Daily()
    {
        // Three weeks of seven days: indexes 0 to 10 are ticked, 11 is today in gold with a
        // heavier outline, and 12 to 20 are still blank.
        var days = new List<object>();
        for (var i = 0; i < 21; i++)
        {
            // The remainder gives the column and whole-number division the row, with 56 units from
            // one 48-unit cell to the next. Day 11 is column 4, row 1, so it sits at (508, 356).
            var (x, y) = (284 + (i % 7 * 56), 300 + (i / 7 * 56));
            var done = i < 11;
            var today = i == 11;
            days.Add(Svg.Area(x, y, 48, 48, 10, today ? RewardShapes.Gold : done ? "#F1E7D2" : "#FFFFFF", today ? Ink : "#DDCCA8", today ? 4 : 2));
            if (done)
                days.Add(HelpDrawing.Tick(x + 24, y + 24, 14));
        }
        // The red header has rounded corners all round, so a square strip from y = 250 to 276
        // covers the lower two and gives it a straight bottom edge. The crown follows the days
        // because it overlaps the page's right edge at 682.
        return Card("daily", "#1F4E7A", "#0E2640",
            RewardShapes.Rays(480, 420, 460, 20, "#CFE8FF", 0.5).With("opacity", "0.25"),
            Svg.Area(270, 206, 420, 300, 24, "#00000040"),
            Svg.Area(262, 196, 420, 300, 24, "#FBF6EA", "#DDCCA8", 4),
            Svg.Area(262, 196, 420, 80, 24, "#C8283C", Ink, 4),
            Svg.Area(262, 250, 420, 26, 0, "#C8283C"),
            Svg.Area(386, 222, 172, 24, 12, "#FFFFFF80"),
            Svg.Circle(330, 196, 12, "#26302B"), Svg.Circle(614, 196, 12, "#26302B"),
            Svg.Group(null, days.ToArray()),
            Svg.Group("translate(700 430) scale(0.9)", Crown()),
            RewardShapes.Sparkle(770, 330, 18), RewardShapes.Sparkle(210, 300, 16), RewardShapes.Sparkle(200, 480, 10),
            PlayBadge(480, 618));
    }

    /// <summary>
    /// The id starts the name of each gradient and clip, and the url(#...) references are built
    /// from the same id, so both sides must change together. The gold frame shows as a 12-unit
    /// border because the background is inset from 4 to 16. Only the picture is clipped to that
    /// inner box; the ribbon is added after it and hides whatever the scene draws there.
    /// </summary>
    private static XElement Card(string id, string light, string dark, params object[] picture) =>
        Svg.Document(Width, Height,
            new XElement(Svg.Ns + "defs",
                RewardShapes.Radial(id + "bg", [light, dark], 0.5, 0.55, 0.75),
                RewardShapes.Linear(id + "frame", [RewardShapes.GoldLight, RewardShapes.Gold, RewardShapes.GoldDeep]),
                Svg.ClipRect(id + "clip", 16, 16, Width - 32, Height - 32, 36)),
            Svg.Area(4, 4, Width - 8, Height - 8, 44, $"url(#{id}frame)", Ink, 5),
            Svg.Area(16, 16, Width - 32, Height - 32, 36, $"url(#{id}bg)"),
            Svg.Group(null, picture).With("clip-path", $"url(#{id}clip)"),
            Svg.Area(16, 16, Width - 32, Height - 32, 36, null, "#FFFFFF30", 3),
            Ribbon());

    // The title ribbon: an ivory band with folded gold ends, left empty for the game's text.
    private static XElement Ribbon()
    {
        // Everything is measured from TitleArea, so the ribbon moves and stretches with it.
        var (x, y, w, h) = TitleArea;
        // The tail starts 70 units outside the band and runs 20 units under it; the band is
        // painted later and hides that overlap. The last point pulls the outer edge in by 26 units
        // to cut the notch. The right tail is the mirror image.
        var left = new PathData().Polygon((x - 70, y + 26), (x + 20, y + 26), (x + 20, y + h + 18), (x - 70, y + h + 18), (x - 44, y + 60));
        var right = new PathData().Polygon((x + w + 70, y + 26), (x + w - 20, y + 26), (x + w - 20, y + h + 18), (x + w + 70, y + h + 18), (x + w + 44, y + 60));
        return Svg.Group(null,
            Svg.Path(left, RewardShapes.GoldDeep, Ink, 4).With("stroke-linejoin", "round"),
            Svg.Path(right, RewardShapes.GoldDeep, Ink, 4).With("stroke-linejoin", "round"),
            Svg.Area(x + 4, y + 10, w, h, 20, "#00000040"),
            Svg.Area(x, y, w, h, 20, "#FBF6EA", Ink, 5),
            Svg.Area(x + 10, y + 10, w - 20, h - 20, 14, null, RewardShapes.Gold, 3));
    }

    /// <summary>
    /// The triangle reaches 14 units left of the centre but 26 right, which puts its centre of area
    /// within a unit of cx, so it looks centred in the disc.
    /// </summary>
    private static XElement PlayBadge(double cx, double cy) =>
        Svg.Group(null,
            Svg.Circle(cx, cy + 6, 50, "#00000040"),
            Svg.Circle(cx, cy, 50, "#1E8544", Ink, 5),
            Svg.Circle(cx, cy - 4, 42, null, "#3DBE62", 4),
            Svg.Path(new PathData().Polygon((cx - 14, cy - 24), (cx + 26, cy), (cx - 14, cy + 24)), "#FFFFFF").With("stroke-linejoin", "round"));

    /// <summary>
    /// Drawn about its own origin, so the caller has to place it with a transform. The band is
    /// painted over the crown's lower edge at y = 40, and the jewels go on last.
    /// </summary>
    private static XElement Crown()
    {
        var crown = new PathData().M(-70, 40).L(-84, -40).L(-38, 0).L(0, -60).L(38, 0).L(84, -40).L(70, 40).Z();
        return Svg.Group(null,
            Svg.Path(crown, RewardShapes.Gold, Ink, 6).With("stroke-linejoin", "round"),
            Svg.Line("M-60,30 L-70,-20 M0,-40 L0,20", "#FFF2B8", 5).With("opacity", "0.6"),
            Svg.Area(-74, 34, 148, 24, 8, RewardShapes.GoldDeep, Ink, 5),
            Svg.Circle(0, 8, 13, "#E0405A", Ink, 3), Svg.Circle(-44, 18, 9, "#4FB3E8", Ink, 3), Svg.Circle(44, 18, 9, "#3FC8A0", Ink, 3));
    }
}
