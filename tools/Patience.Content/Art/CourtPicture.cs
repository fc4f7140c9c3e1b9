using System.Xml.Linq;

namespace Patience.Content.Art;

/// <summary>
/// The framed, double-ended picture of a Jack, Queen or King: one figure drawn in the upper half and the same
/// figure turned half a turn in the lower half, as court cards are printed.
/// </summary>
public static class CourtPicture
{
    private const double FrameRadius = 5;
    private const double SuitMarkSize = 13;
    private const double SuitMarkInset = 11;
    private const double FigureZoom = 1.2;
    private const double FigureAnchorY = 69.6;

    /// <summary>Builds the picture of the court card of a suit and rank (11 to 13).</summary>
    public static XElement Build(DeckTheme theme, CardSuit suit, int rank, XElement defs)
    {
        var (x, y, w, h) = CardLayout.CourtFrame;
        var palette = theme.Palette;
        var costume = theme.Courts[(suit, rank)];
        var half = h / 2;
        defs.Add(Svg.ClipRect("halfclip", 0, 0, w, half, 0));
        CourtFigure.AddDefinitions(defs, costume, palette);
        var figureHalf = Svg.Group(null,
            Svg.Group(null,
                Backdrop(theme, half),
                Svg.Group(FigureScale(half), CourtFigure.Draw(costume, palette, rank, w, half))).With("clip-path", "url(#halfclip)"),
            // The suit mark takes the top corner away from the emblem.
            CardFaceArt.SuitMark(suit, costume.Lean > 0 ? SuitMarkInset : w - SuitMarkInset, SuitMarkInset, SuitMarkSize, palette.Ink(suit)));
        var figures = Svg.Group($"translate({Svg.Num(x)} {Svg.Num(y)})",
            figureHalf,
            Svg.Group(Svg.HalfTurn(w / 2, half), new XElement(figureHalf)));
        figures.SetAttributeValue("id", CardFaceArt.FigureId);
        return Svg.Group(null,
            Svg.Area(x, y, w, h, FrameRadius, palette.FrameFill),
            figures,
            Svg.Line(new PathData().M(x + 3, y + half).L(x + w - 3, y + half), palette.Line, 0.9),
            Svg.Area(x, y, w, h, FrameRadius, null, palette.Ink(suit), 1.3),
            Svg.Area(x + 2.5, y + 2.5, w - 5, h - 5, FrameRadius - 2, null, palette.Gold, 0.7),
            Corners(theme, suit, costume.Lean, x, y, w, h));
    }

    // The figure is drawn on a fixed construction grid and enlarged so its face fills the half;
    // the chest runs past the split line, where the clip cuts it.
    private static string FigureScale(double half) =>
        $"translate({Svg.Num(CourtFigure.HeadX)} {Svg.Num(half)}) scale({Svg.Num(FigureZoom)}) translate({Svg.Num(-CourtFigure.HeadX)} {Svg.Num(-FigureAnchorY)})";

    // Behind the figure: nothing on the classic deck; on the others a scene that tells the deck's story.
    private static XElement Backdrop(DeckTheme theme, double half)
    {
        var headY = half + ((CourtFigure.HeadY - FigureAnchorY) * FigureZoom);
        var gold = theme.Palette.Gold;
        return theme.Ornament switch
        {
            OrnamentStyle.Deco => Svg.Group(null,
                Ornament.Sunburst(CourtFigure.HeadX, headY, 18, 110, 40, gold + "90", 1.4),
                Svg.Circle(CourtFigure.HeadX, headY, 24, null, gold, 0.8)),
            OrnamentStyle.Frost => Svg.Group(null,
                Ornament.FrostStar(20, 38, 6, theme.Palette.Accent + "90", 0.8), Ornament.FrostStar(112, 38, 6, theme.Palette.Accent + "90", 0.8),
                Ornament.FrostStar(11, 58, 4, theme.Palette.Accent + "90", 0.7), Ornament.FrostStar(121, 58, 4, theme.Palette.Accent + "90", 0.7)),
            OrnamentStyle.Scroll => Svg.Group(null),
            _ => MotifOrnament.Backdrop(theme.Ornament, theme.Palette, CourtFigure.HeadX, headY, half),
        };
    }

    // Both top corners are taken (by the suit mark and by the emblem), so the ornament sits at the ends
    // of the split line instead.
    private static XElement Corners(DeckTheme theme, CardSuit suit, int lean, double x, double y, double w, double h)
    {
        _ = lean;
        var ink = theme.Palette.Ink(suit);
        var mid = y + (h / 2);
        return Svg.Group(null,
            Ornament.SplitMark(theme.Ornament, x + 9, mid, theme.Palette.Gold, ink),
            Ornament.SplitMark(theme.Ornament, x + w - 9, mid, theme.Palette.Gold, ink));
    }
}
