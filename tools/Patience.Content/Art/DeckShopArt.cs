using System.Xml.Linq;

namespace Patience.Content.Art;

/// <summary>
/// The built-in pictures of the deck screens, in one atlas: each deck's banner (shown even before a remote
/// deck's art is on the device), the group icons, the card pack, the tile of a deck with no card yet and the
/// "new" badge.
/// </summary>
public static class DeckShopArt
{
    /// <summary>The atlas of the deck screens' pictures.</summary>
    public const string Atlas = "Atlas/Decks";

    /// <summary>The card pack's sprite.</summary>
    public const string Pack = "Pack";

    /// <summary>The sprite of a deck with no card yet.</summary>
    public const string UnknownDeck = "UnknownDeck";

    /// <summary>The "new" badge's sprite.</summary>
    public const string NewBadge = "NewBadge";

    private const double IconSide = 128;
    private const double PackWidth = 300, PackHeight = 420;
    private const string Gold = "#E8B64A", GoldDeep = "#9E7424", GoldLight = "#FBE3A0", Ivory = "#FBF6EA";

    private static readonly (string Name, string Field, string Deep, Func<XElement> Emblem)[] Groups =
    [
        ("GroupNature", "#5E9A52", "#2F5E2C", NatureEmblem),
        ("GroupVoyages", "#3C7FB8", "#1D456E", VoyagesEmblem),
        ("GroupCourt", "#A8433E", "#5E1E22", CourtEmblem),
    ];

    /// <summary>Every picture of the atlas by sprite name.</summary>
    public static IEnumerable<(string Name, XElement Svg)> Pictures()
    {
        foreach (var theme in DeckThemes.All)
            yield return (theme.BannerImage, DeckBannerArt.Build(theme));
        foreach (var group in Groups)
            yield return (group.Name, GroupIcon(group.Field, group.Deep, group.Emblem()));
        yield return (Pack, PackPicture());
        yield return (UnknownDeck, UnknownDeckPicture());
        yield return (NewBadge, NewBadgePicture());
    }

    /// <summary>Every sprite of the atlas, as (atlas, name) pairs.</summary>
    public static IEnumerable<(string Atlas, string Name)> Sprites() => Pictures().Select(p => (Atlas, p.Name));

    private static XElement GroupIcon(string field, string deep, XElement emblem) => Svg.Document(IconSide, IconSide,
        new XElement(Svg.Ns + "defs", Svg.RadialGradient("gfield", field, deep), Svg.LinearGradient("grim", GoldLight, GoldDeep)),
        Svg.Circle(64, 66, 60, "#00000040"),
        Svg.Circle(64, 62, 60, "url(#grim)"),
        Svg.Circle(64, 62, 52, "url(#gfield)"),
        Svg.Circle(64, 62, 46, null, GoldLight + "90", 1.5),
        emblem);

    // A leaf with its veins and a small bud.
    private static XElement NatureEmblem() => Svg.Group(null,
        Svg.Path(new PathData().M(64, 28).C(96, 40, 98, 78, 64, 98).C(30, 78, 32, 40, 64, 28).Z(), Ivory, GoldDeep, 1.5),
        Svg.Line(new PathData().M(64, 36).L(64, 100), "#3E6B35", 3),
        Svg.Line(new PathData().M(64, 56).L(80, 46).M(64, 70).L(82, 60).M(64, 56).L(48, 46).M(64, 70).L(46, 60).M(64, 84).L(76, 76).M(64, 84).L(52, 76), "#3E6B35", 2),
        Svg.Circle(64, 100, 5, Gold));

    // A compass star over a ring.
    private static XElement VoyagesEmblem() => Svg.Group(null,
        Svg.Circle(64, 62, 32, null, Ivory, 3),
        Svg.Path(new PathData().Polygon((64, 22), (72, 54), (104, 62), (72, 70), (64, 102), (56, 70), (24, 62), (56, 54)), Ivory, GoldDeep, 1.5),
        Svg.Path(new PathData().Polygon((64, 22), (72, 54), (64, 62)).Polygon((104, 62), (72, 70), (64, 62)).Polygon((64, 102), (56, 70), (64, 62)).Polygon((24, 62), (56, 54), (64, 62)), Gold),
        Svg.Circle(64, 62, 5, "#1D456E"));

    // A crown with three jewels.
    private static XElement CourtEmblem() => Svg.Group(null,
        Svg.Path(new PathData().Polygon((30, 84), (26, 40), (46, 60), (64, 32), (82, 60), (102, 40), (98, 84)), Gold, GoldDeep, 2),
        Svg.Area(30, 84, 68, 12, 3, GoldLight, GoldDeep, 1.5),
        Svg.Circle(26, 40, 5, Ivory), Svg.Circle(64, 32, 6, Ivory), Svg.Circle(102, 40, 5, Ivory),
        Svg.Circle(46, 90, 3.5, "#C8283C"), Svg.Circle(64, 90, 3.5, "#2E7FC0"), Svg.Circle(82, 90, 3.5, "#C8283C"));

    // A sealed foil pack with two cards peeking out of its top, a gold seal and a band of suits.
    private static XElement PackPicture()
    {
        var defs = new XElement(Svg.Ns + "defs",
            Svg.LinearGradient("pfoil", "#2C7A55", "#0B3B27", 0, 0, 1, 1),
            Svg.LinearGradient("pshine", "#FFFFFF50", "#FFFFFF00", 0, 0, 1, 0.6),
            Svg.LinearGradient("pgold", GoldLight, GoldDeep));
        var crimp = new PathData();
        for (var x = 24.0; x < PackWidth - 24; x += 12)
            crimp.Polygon((x, 70), (x + 6, 62), (x + 12, 70));
        return Svg.Document(PackWidth, PackHeight, defs,
            Svg.Group("rotate(-8 150 80)", Svg.Area(70, 8, 120, 150, 10, Ivory, "#C8B98E", 2), Suit(CardSuit.Heart, 130, 60, 40, "#C8283C")),
            Svg.Group("rotate(7 160 80)", Svg.Area(120, 14, 120, 150, 10, "#FFFFFF", "#C8B98E", 2), Suit(CardSuit.Spade, 180, 66, 40, "#1C1F22")),
            Svg.Area(28, 78, PackWidth - 48, PackHeight - 88, 20, "#00000050"),
            Svg.Area(20, 66, PackWidth - 40, PackHeight - 80, 20, "url(#pfoil)", GoldDeep, 3),
            Svg.Path(crimp, "url(#pgold)"),
            Svg.Area(20, 66, PackWidth - 40, 140, 20, "url(#pshine)"),
            Svg.Area(20, 250, PackWidth - 40, 44, 0, "url(#pgold)"),
            Suit(CardSuit.Club, 70, 272, 26, "#3A2A08"),
            Suit(CardSuit.Heart, 124, 272, 26, "#8E1C2A"),
            Suit(CardSuit.Diamond, 178, 272, 26, "#8E1C2A"),
            Suit(CardSuit.Spade, 232, 272, 26, "#3A2A08"),
            Svg.Circle(150, 176, 46, "url(#pgold)", GoldDeep, 2),
            Svg.Circle(150, 176, 36, null, "#FFFFFF80", 1.5),
            Svg.Path(new PathData().Polygon((150, 146), (159, 168), (182, 170), (164, 184), (170, 206), (150, 194), (130, 206), (136, 184), (118, 170), (141, 168)), "#FFF6D8", GoldDeep, 1.5),
            Svg.Area(36, 330, PackWidth - 72, 4, 2, GoldLight + "80"),
            Svg.Area(36, 350, PackWidth - 72, 4, 2, GoldLight + "50"));
    }

    private static XElement Suit(CardSuit suit, double cx, double cy, double size, string fill) =>
        Svg.Path(SuitPaths.For(suit), fill).With("transform", Svg.Place(cx, cy, size, SuitPaths.Box));

    // A card-shaped tile in soft ivory with a dashed frame and a question mark: a deck not started yet.
    private static XElement UnknownDeckPicture() => Svg.Document(CardLayout.Width, CardLayout.Height,
        new XElement(Svg.Ns + "defs", Svg.LinearGradient("ufield", "#E9DFC8", "#CDBE9C")),
        Svg.Area(0, 0, CardLayout.Width, CardLayout.Height, CardLayout.CornerRadius, "url(#ufield)", "#B5A27A", 1.5),
        Svg.Area(12, 12, CardLayout.Width - 24, CardLayout.Height - 24, CardLayout.CornerRadius - 3, null, "#A08C62", 2).With("stroke-dasharray", "8 6"),
        Svg.Circle(CardLayout.Width / 2, CardLayout.Height / 2, 38, "#F6F0E0", "#A08C62", 2),
        Svg.Path(new PathData().M(62, 100).C(62, 80, 92, 80, 92, 100).C(92, 114, 77, 114, 77, 128).L(77, 134), null, "#8A7650", 9),
        Svg.Circle(77, 148, 5.5, "#8A7650"));

    // A crimson ribbon badge with a gold edge; the word itself is set by the game as text.
    private static XElement NewBadgePicture() => Svg.Document(96, 48,
        new XElement(Svg.Ns + "defs", Svg.LinearGradient("nb", "#E8485C", "#A81E30")),
        Svg.Area(2, 4, 92, 42, 21, "#00000040"),
        Svg.Area(2, 2, 92, 42, 21, "url(#nb)", GoldLight, 2.5),
        Svg.Area(10, 6, 76, 12, 6, "#FFFFFF40"));
}
