using System.Xml.Linq;
using Patience.Content.Art.Challenge;
using Patience.Content.Art.Journey;

namespace Patience.Content.Art.Events;

/// <summary>
/// The royal buff's art in atlas "Atlas/RoyalBuff": the royal cup, the four suit icons lit one per level, the gift
/// box at levels 0 to 4, and the progress bar whose ten anchors mark its start and its nine keys.
/// </summary>
public static class RoyalBuffArt
{
    /// <summary>The atlas of the royal-buff art.</summary>
    public const string Atlas = "Atlas/RoyalBuff";

    /// <summary>The top level.</summary>
    public const int MaxLevel = 4;

    /// <summary>Side of the gift box sprite.</summary>
    public const double GiftSize = 220;

    /// <summary>Width of the bar.</summary>
    public const double BarWidth = 900;

    /// <summary>Height of the bar.</summary>
    public const double BarHeight = 64;

    /// <summary>Anchors along the bar: its start, then one per key.</summary>
    public const int Anchors = 10;

    /// <summary>Side of a suit icon.</summary>
    public const double SuitSize = 96;

    /// <summary>Side of the cup.</summary>
    public const double CupSize = 260;

    private const double BarInset = 36;

    /// <summary>The x of anchor 0 … 9 in the bar's own units, evenly spaced from its start to its end.</summary>
    public static double AnchorX(int anchor) => BarInset + (anchor * (BarWidth - (2 * BarInset)) / (Anchors - 1));

    /// <summary>Every royal-buff sprite.</summary>
    public static IEnumerable<ArtSprite> Sprites() =>
        new[]
        {
            new ArtSprite(Atlas, "royal_cup", CupSize, CupSize, Cup),
            new ArtSprite(Atlas, "royal_bar_track", BarWidth, BarHeight, () => Bar(false)),
            new ArtSprite(Atlas, "royal_bar_fill", BarWidth, BarHeight, () => Bar(true)),
            new ArtSprite(Atlas, "royal_bar_anchor", 40, 40, () => Anchor(false)),
            new ArtSprite(Atlas, "royal_bar_anchor_lit", 40, 40, () => Anchor(true)),
        }
        .Concat(CardSuits.All.Select(s => new ArtSprite(Atlas, $"royal_suit_{s.ToString().ToLowerInvariant()}", SuitSize, SuitSize, () => SuitIcon(s))))
        .Concat(Enumerable.Range(0, MaxLevel + 1).Select(l => new ArtSprite(Atlas, GiftName(l), GiftSize, GiftSize, () => Gift(l))));

    /// <summary>The gift box's sprite at a level from 0 to 4.</summary>
    public static string GiftName(int level) => $"royal_gift_{level}";

    /// <summary>Draws the gift box: it grows richer with each level, from a plain parcel to a crowned, glowing chest of gifts.</summary>
    public static XElement Gift(int level)
    {
        var defs = new XElement(Svg.Ns + "defs",
            Paint.Linear("paper", 0, 0, 0, 1, (0, level == 0 ? "#8C9490" : "#E0485A"), (1, level == 0 ? "#5A625E" : "#8E1426")),
            Paint.Linear("lid", 0, 0, 0, 1, (0, level == 0 ? "#A8B0AC" : "#F0606E"), (1, level == 0 ? "#6E7672" : "#A81C30")),
            Paint.Sheen("ribbon", level == 0 ? Metal.Silver : Metal.Gold),
            Paint.Radial("glow", 0.5, 0.5, 0.5, (0, Paint.Gold + Paint.Alpha(0.2 * level)), (1, Paint.Gold + "00")));
        var ribbonEdge = level == 0 ? Metal.Silver.Edge : Metal.Gold.Edge;
        const double C = GiftSize / 2;
        var parts = new List<object> { defs };
        if (level > 0)
            parts.Add(Svg.Circle(C, C, 108, "url(#glow)"));
        parts.Add(Paint.Shadow(defs, "shade", C, 200, 74, 12, 0.45));
        parts.Add(Svg.Area(C - 62, 104, 124, 92, 10, "url(#paper)", "#3A0610", 2.5));
        parts.Add(Svg.Area(C - 72, 80, 144, 32, 10, "url(#lid)", "#3A0610", 2.5));
        parts.Add(Svg.Area(C - 12, 80, 24, 116, 3, "url(#ribbon)", ribbonEdge, 1.5));
        // The bow on the lid.
        foreach (var side in new[] { -1, 1 })
        {
            parts.Add(Svg.Path(new PathData().M(C, 80).L(C + (side * 26), 108).L(C + (side * 14), 110).Z(), "url(#ribbon)", ribbonEdge, 2));
            parts.Add(Svg.Path(new PathData().M(C, 80).C(C + (side * 14), 40, C + (side * 62), 36, C + (side * 54), 66).C(C + (side * 48), 82, C + (side * 22), 84, C, 80).Z(), "url(#ribbon)", ribbonEdge, 2));
            parts.Add(Svg.Path(new PathData().M(C + (side * 8), 76).C(C + (side * 18), 56, C + (side * 42), 54, C + (side * 42), 66), null, ribbonEdge + Paint.Alpha(0.6), 2));
        }
        parts.Add(Svg.Circle(C, 80, 9, "url(#ribbon)", ribbonEdge, 2));
        // A gem of each suit reached so far is set into the front.
        for (var i = 0; i < level; i++)
        {
            var x = C - 45 + (i * 30);
            parts.Add(Svg.Group(Svg.Place(x, 150, 28, GemArt.Size), GemArt.Build(CardSuits.All[i], $"g{i}").Elements()));
        }
        if (level == MaxLevel)
        {
            var crown = new PathData().M(C - 30, 36).L(C - 36, 8).L(C - 16, 22).L(C, 0).L(C + 16, 22).L(C + 36, 8).L(C + 30, 36).Z();
            parts.Add(Svg.Path(crown, Paint.Gold, Metal.Gold.Edge, 2.5).With("transform", "translate(0 14)"));
        }
        for (var i = 0; i < Math.Min(level, 3); i++)
        {
            var (sx, sy) = new[] { (30.0, 60.0), (190.0, 48.0), (176.0, 170.0) }[i];
            parts.Add(Svg.Path(LevelNodeArt.Star(sx, sy, 12, 2.5, 4), "#FFF6C8"));
        }
        return Svg.Document(GiftSize, GiftSize, [.. parts]);
    }

    private static XElement Cup()
    {
        // The month cup's gold form with a crown medallion, scaled into the square.
        var cup = TrophyArt.Build(12, 3);
        var crown = new PathData().M(-22, 12).L(-26, -12).L(-12, 0).L(0, -18).L(12, 0).L(26, -12).L(22, 12).Z();
        var defs = new XElement(Svg.Ns + "defs", Paint.Radial("halo2", 0.5, 0.5, 0.5, (0, Paint.Gold + "A0"), (1, Paint.Gold + "00")));
        return Svg.Document(CupSize, CupSize, defs,
            Svg.Circle(CupSize / 2, CupSize / 2, CupSize / 2, "url(#halo2)"),
            Svg.Group($"translate({Svg.Num((CupSize - (TrophyArt.Width * 0.95)) / 2)} 8) scale(0.95)", cup.Elements()),
            Svg.Circle((CupSize / 2) + 0.5, 8 + (88 * 0.95), 30, "#3A1E5E", Metal.Gold.Edge, 2),
            Svg.Path(crown, Paint.Gold, Metal.Gold.Edge, 2).With("transform", $"translate({Svg.Num((CupSize / 2) + 0.5)} {Svg.Num(8 + (88 * 0.95))})"));
    }

    private static XElement SuitIcon(CardSuit suit)
    {
        var red = suit is CardSuit.Heart or CardSuit.Diamond;
        var defs = new XElement(Svg.Ns + "defs", Paint.Radial("face", 0.4, 0.3, 0.8, (0, "#FFFFFF"), (1, Paint.Ivory)), Paint.Sheen("rim", Metal.Gold));
        const double C = SuitSize / 2;
        return Svg.Document(SuitSize, SuitSize, defs,
            Svg.Circle(C, C + 3, 44, "#00000050"),
            Svg.Circle(C, C, 44, "url(#rim)", Metal.Gold.Edge, 2),
            Svg.Circle(C, C, 36, "url(#face)", Metal.Gold.Edge, 1.5),
            Svg.Path(SuitPaths.For(suit), red ? Paint.Crimson : "#1C1F22").With("transform", Svg.Place(C, C, 46, SuitPaths.Box)));
    }

    private static XElement Bar(bool fill)
    {
        var defs = new XElement(Svg.Ns + "defs",
            Paint.Linear("track", 0, 0, 0, 1, (0, "#2A1A3E"), (1, "#4A3466")),
            Paint.Linear("fill", 0, 0, 0, 1, (0, "#FFF1B8"), (0.45, Paint.Gold), (1, Paint.GoldDeep)));
        const double H = BarHeight, Inner = 22;
        if (fill)
            return Svg.Document(BarWidth, H, defs,
                Svg.Area(BarInset - 12, (H - Inner) / 2, BarWidth - (2 * (BarInset - 12)), Inner, Inner / 2, "url(#fill)"),
                Svg.Area(BarInset - 4, ((H - Inner) / 2) + 3, BarWidth - (2 * (BarInset - 4)), 5, 2.5, "#FFFFFF" + Paint.Alpha(0.55)));
        var parts = new List<object>
        {
            defs,
            Svg.Area(4, 6, BarWidth - 8, H - 8, (H - 8) / 2, "#00000050"),
            Svg.Area(4, 4, BarWidth - 8, H - 10, (H - 10) / 2, "url(#track)", Metal.Gold.Edge, 3),
            Svg.Area(BarInset - 14, ((H - Inner) / 2) - 2, BarWidth - (2 * (BarInset - 14)), Inner + 4, (Inner + 4) / 2, "#150C22"),
        };
        // Faint ticks under the anchors, so the bar reads as steps even before the anchors are placed.
        for (var j = 1; j < Anchors - 1; j++)
            parts.Add(Svg.Area(AnchorX(j) - 1.5, ((H - Inner) / 2) + 2, 3, Inner - 4, 1.5, "#FFFFFF" + Paint.Alpha(0.2)));
        return Svg.Document(BarWidth, H, [.. parts]);
    }

    private static XElement Anchor(bool lit)
    {
        var metal = lit ? Metal.Gold : Metal.Silver;
        var defs = new XElement(Svg.Ns + "defs", Paint.Sheen("m", metal));
        return Svg.Document(40, 40, defs,
            Svg.Path(new PathData().Polygon((20, 2), (38, 20), (20, 38), (2, 20)), "url(#m)", metal.Edge, 2.5),
            Svg.Path(new PathData().Polygon((20, 10), (30, 20), (20, 30), (10, 20)), lit ? Paint.Crimson : "#5A636B"));
    }
}
