using System.Xml.Linq;

namespace Patience.Content.Art;

/// <summary>Draws one card face of a theme as an SVG document.</summary>
public static class CardFaceArt
{
    /// <summary>The class given to every pip in the pip field, so the count can be checked.</summary>
    public const string PipClass = "pip";

    /// <summary>The id of the group holding a court card's figures.</summary>
    public const string FigureId = "figure";

    private const double AceSize = 74;
    private const double SpadeAceSize = 80;

    /// <summary>Builds the face of a card (rank 1 to 13).</summary>
    public static XElement Build(DeckTheme theme, CardSuit suit, int rank)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rank, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(rank, 13);
        var palette = theme.Palette;
        var ink = palette.Ink(suit);
        var defs = new XElement(Svg.Ns + "defs",
            Svg.LinearGradient("paper", palette.Paper, palette.PaperShade));
        var body = new List<object>
        {
            defs,
            Svg.Area(0.55, 0.55, CardLayout.Width - 1.1, CardLayout.Height - 1.1, CardLayout.CornerRadius, "url(#paper)",
                palette.Edge, CardLayout.BorderWidth),
            Index(theme, suit, rank, ink),
        };
        if (rank <= 10)
            body.Add(Ornament.FaceCorners(theme.Ornament, theme.Palette));
        body.Add(rank switch
        {
            1 => Ace(theme, suit, defs),
            >= 11 => CourtPicture.Build(theme, suit, rank, defs),
            _ => PipField(suit, rank, ink),
        });
        return Svg.Document(CardLayout.Width, CardLayout.Height, body.ToArray());
    }

    /// <summary>A suit mark centred at a point.</summary>
    public static XElement SuitMark(CardSuit suit, double cx, double cy, double size, string ink, bool upsideDown = false, string? cls = null) =>
        Svg.Path(SuitPaths.For(suit), ink, cls: cls).With("transform", Svg.Place(cx, cy, size, SuitPaths.Box, upsideDown));

    private static XElement Index(DeckTheme theme, CardSuit suit, int rank, string ink)
    {
        var box = rank == 10 ? CardLayout.TenBox : CardLayout.RankBox;
        // Deco ranks end square, as if cut from sheet metal; the others end round.
        var cap = theme.Ornament == OrnamentStyle.Deco ? "square" : "round";
        var rankPath = Svg.Line(RankGlyphs.Path(rank, box.X, box.Y, box.Width, box.Height), ink, CardLayout.RankStroke, cap);
        if (cap == "square")
            rankPath.SetAttributeValue("stroke-linejoin", "miter");
        var (sx, sy, size) = CardLayout.IndexSuit;
        var (cx, cy, cornerSize) = CardLayout.CornerSuit;
        return Svg.Group(null, rankPath, SuitMark(suit, sx, sy, size, ink), SuitMark(suit, cx, cy, cornerSize, ink))
            .With("id", "index");
    }

    private static XElement PipField(CardSuit suit, int rank, string ink) =>
        Svg.Group(null, PipLayout.Pips(rank)
            .Select(p => SuitMark(suit, p.X, p.Y, CardLayout.PipSize, ink, p.UpsideDown, PipClass))
            .ToArray());

    private static XElement Ace(DeckTheme theme, CardSuit suit, XElement defs)
    {
        var ink = theme.Palette.Ink(suit);
        var cx = CardLayout.Width / 2;
        var cy = CardLayout.FieldCentreY;
        if (suit != CardSuit.Spade)
            return Svg.Group(null, Ornament.AceRing(theme, cx, cy), SuitMark(suit, cx, cy, AceSize, ink, cls: PipClass));
        return Svg.Group(null,
            Ornament.AceBehind(theme, cx, cy, defs),
            SuitMark(suit, cx, cy, SpadeAceSize, ink, cls: PipClass),
            Ornament.AceInlay(theme, cx, cy, SpadeAceSize));
    }
}
