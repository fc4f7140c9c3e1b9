/*
 * Draws headwear in two passes that CourtFigure.Draw calls at different times: Behind before the
 * hair and body, and Draw after the face, fringe and beard. Both choose by the costume's headwear,
 * and pieces with nothing behind the head yield an empty group. Shapes hang on X and Top, the
 * centre and crown of the head, and within each piece later shapes cover the joins of earlier
 * ones. The robe and metal fills need the gradients from CourtFigure.AddDefinitions. Nothing here
 * reads Lean, so feathers, plumes and bows keep their side whichever way the figure leans.
 */
using System.Xml.Linq;

namespace Patience.Content.Art;

/// <summary>Draws court figures' headwear: the part behind the head and the part on it.</summary>
public static class CourtHeadwear
{
    /// <summary>
    /// Taken from the figure's constants, so hats move with the head when those change.
    /// </summary>
    private const double X = CourtFigure.HeadX;
    /// <summary>
    /// The top of the face, 31 - 12.5 = 18.5 below the half's upper edge. That is all the room a
    /// hat has: Top - 15 is already y 3.5.
    /// </summary>
    private const double Top = CourtFigure.HeadY - CourtFigure.FaceRy;
    private const double LineWidth = 0.75;

    /// <summary>What hangs behind the head: a veil or a hood.</summary>
    public static XElement Behind(CourtCostume c, ThemePalette p) => c.Headwear switch
    {
        Headwear.Tiara => Svg.Path(new PathData().M(X - 11, Top + 1).C(X - 20, Top + 12, X - 24, Top + 30, X - 27, Top + 38)
            .L(X + 27, Top + 38).C(X + 24, Top + 30, X + 20, Top + 12, X + 11, Top + 1).Z(), c.Trim + "D0", p.Line, LineWidth),
        Headwear.FurHood => Svg.Path(new PathData().M(X, Top - 6).C(X + 20, Top - 6, X + 22, Top + 16, X + 24, Top + 36)
            .L(X - 24, Top + 36).C(X - 22, Top + 16, X - 20, Top - 6, X, Top - 6).Z(), c.Robe, p.Line, LineWidth),
        Headwear.Kerchief => Svg.Path(new PathData().M(X - 13, Top + 6).C(X - 19, Top + 16, X - 21, Top + 28, X - 19, Top + 34)
            .L(X + 19, Top + 34).C(X + 21, Top + 28, X + 19, Top + 16, X + 13, Top + 6).Z(), c.Trim, p.Line, LineWidth),
        _ => Svg.Group(null),
    };

    /// <summary>What sits on the head.</summary>
    public static XElement Draw(CourtCostume c, ThemePalette p) => c.Headwear switch
    {
        Headwear.Crown => Crown(c, p),
        Headwear.Tiara => Tiara(c, p),
        Headwear.FeatherCap => FeatherCap(c, p),
        Headwear.Beret => Beret(c, p),
        Headwear.FurHood => FurRim(p),
        Headwear.FurHat => FurHat(c, p),
        Headwear.SteppedCrown => SteppedCrown(c, p),
        Headwear.Cloche => Cloche(c, p),
        Headwear.Headband => Headband(c, p),
        Headwear.StrawHat => StrawHat(c, p),
        Headwear.FlowerWreath => FlowerWreath(c, p),
        Headwear.LeafWreath => LeafWreath(c, p),
        Headwear.Tricorn => Tricorn(c, p),
        Headwear.Bicorne => Bicorne(c, p),
        Headwear.CaptainCap => CaptainCap(c, p),
        Headwear.CrescentCirclet => CrescentCirclet(c, p),
        Headwear.SunCrown => SunCrown(c, p),
        Headwear.StarCirclet => StarCirclet(c, p),
        Headwear.GemCrown => GemCrown(c, p),
        Headwear.TopHat => TopHat(c, p),
        Headwear.GoggleCap => GoggleCap(c, p),
        _ => Kerchief(c, p),
    };

    /// <summary>
    /// Layers a cloth cap, the metal points and a band. The cap peaks at about Top - 5, so the
    /// cloth shows in the notch between the middle points, which goes down to Top - 3.
    /// </summary>
    private static XElement Crown(CourtCostume c, ThemePalette p)
    {
        var baseY = Top + 4;
        var cap = new PathData().M(X - 10, baseY).C(X - 10, Top - 8, X + 10, Top - 8, X + 10, baseY).Z();
        var points = new PathData().M(X - 12, baseY).L(X - 13, Top - 7).L(X - 7.5, Top - 2).L(X - 4, Top - 9.5).L(X, Top - 3)
            .L(X + 4, Top - 9.5).L(X + 7.5, Top - 2).L(X + 13, Top - 7).L(X + 12, baseY).Z();
        // The curves bow upwards so that the band seems to wrap round the head. Their middles lie
        // half way to the control points, at baseY - 4 and baseY + 0.5, and the central jewel,
        // from baseY - 2.9 to baseY + 0.3, fits between them.
        var band = new PathData().M(X - 12.5, baseY - 3).Q(X, baseY - 5, X + 12.5, baseY - 3).L(X + 12.5, baseY + 1.5)
            .Q(X, baseY - 0.5, X - 12.5, baseY + 1.5).Z();
        // Each ball sits 0.5 above the tip of its point, so moving a point means moving its ball
        // as well.
        return Svg.Group(null,
            Svg.Path(cap, c.RobeShade, p.Line, LineWidth),
            Svg.Path(points, "url(#metal)", p.Line, LineWidth),
            Svg.Path(band, p.GoldShade, p.Line, LineWidth),
            Svg.Circle(X - 13, Top - 7.5, 1.5, p.Gold, p.Line, 0.5), Svg.Circle(X - 4, Top - 10, 1.5, p.Gold, p.Line, 0.5),
            Svg.Circle(X + 4, Top - 10, 1.5, p.Gold, p.Line, 0.5), Svg.Circle(X + 13, Top - 7.5, 1.5, p.Gold, p.Line, 0.5),
            Svg.Ellipse(X, baseY - 1.3, 2, 1.6, c.EmblemColor, p.Line, 0.5),
            Svg.Ellipse(X - 7, baseY - 1.6, 1.3, 1.1, c.Trim, p.Line, 0.4), Svg.Ellipse(X + 7, baseY - 1.6, 1.3, 1.1, c.Trim, p.Line, 0.4));
    }

    /// <summary>
    /// Three points with the middle one highest. The veil that belongs to it comes from Behind and
    /// starts at the same half-width of 11, just below the crown of the head.
    /// </summary>
    private static XElement Tiara(CourtCostume c, ThemePalette p)
    {
        var baseY = Top + 2.5;
        var shape = new PathData().M(X - 11, baseY).L(X - 9, Top - 3).L(X - 5, Top - 0.5).L(X, Top - 8).L(X + 5, Top - 0.5)
            .L(X + 9, Top - 3).L(X + 11, baseY).Q(X, baseY - 2.5, X - 11, baseY).Z();
        return Svg.Group(null,
            Svg.Path(shape, "url(#metal)", p.Line, LineWidth),
            Svg.Circle(X, Top - 8.5, 1.6, c.EmblemColor, p.Line, 0.5),
            Svg.Ellipse(X, baseY - 2.3, 1.6, 1.3, c.EmblemColor, p.Line, 0.4),
            Svg.Circle(X - 9, Top - 3.5, 1, "#FFFFFF", p.Line, 0.4), Svg.Circle(X + 9, Top - 3.5, 1, "#FFFFFF", p.Line, 0.4));
    }

    /// <summary>
    /// The feather sweeps out to the left and is painted first, so the cap hides its root; the
    /// brooch then marks the place where it enters.
    /// </summary>
    private static XElement FeatherCap(CourtCostume c, ThemePalette p)
    {
        var cap = new PathData().M(X - 13, Top + 4).C(X - 14, Top - 8, X + 6, Top - 12, X + 14, Top + 2).Q(X, Top - 1, X - 13, Top + 4).Z();
        var brim = new PathData().M(X - 13.5, Top + 4.5).Q(X, Top - 2.5, X + 14.5, Top + 2.5).L(X + 14, Top + 0.5).Q(X, Top - 4.5, X - 13.2, Top + 2).Z();
        // The tip is at X - 31 and Top - 15, which is x 35 and y 3.5, close to the upper edge of
        // the half.
        var feather = new PathData().M(X - 8, Top - 3).C(X - 18, Top - 6, X - 26, Top - 8, X - 31, Top - 15)
            .C(X - 22, Top - 14, X - 14, Top - 10, X - 6, Top - 5).Z();
        var quill = new PathData().M(X - 7, Top - 4).C(X - 16, Top - 8, X - 24, Top - 10, X - 30, Top - 14.5);
        return Svg.Group(null,
            Svg.Path(feather, c.Trim, p.Line, LineWidth), Svg.Line(quill, p.Line + "A0", 0.6),
            Svg.Path(cap, "url(#robe)", p.Line, LineWidth),
            Svg.Path(brim, "url(#metal)", p.Line, 0.6),
            Svg.Circle(X - 7, Top - 2.4, 1.8, c.EmblemColor, p.Line, 0.5));
    }

    /// <summary>
    /// The outline is lopsided, with its left end 3 lower than its right, so the beret looks pulled
    /// to one side. The gold band is stroked over its lower edge.
    /// </summary>
    private static XElement Beret(CourtCostume c, ThemePalette p)
    {
        var beret = new PathData().M(X - 15, Top + 2).C(X - 18, Top - 7, X + 10, Top - 12, X + 17, Top - 1)
            .C(X + 14, Top + 3, X - 8, Top + 5, X - 15, Top + 2).Z();
        var band = new PathData().M(X - 12, Top + 3.5).Q(X, Top + 0.5, X + 12, Top + 2.5);
        return Svg.Group(null,
            Svg.Path(beret, "url(#robe)", p.Line, LineWidth),
            Svg.Line(band, p.Gold, 1.4),
            Svg.Circle(X + 2, Top - 7.5, 1.6, c.Trim, p.Line, 0.5));
    }

    /// <summary>
    /// Draws just the fur edge round the face. The hood itself comes from Behind in the robe
    /// colour, while the fur has fixed colours, so no costume is needed.
    /// </summary>
    private static XElement FurRim(ThemePalette p)
    {
        var tufts = new List<object>();
        for (var i = 0; i <= 12; i++)
        {
            // Angles between pi and two pi lie above the centre because y grows downwards. The
            // second term pulls the ends in by 0.08 pi, so the tufts run from 1.08 pi through 1.5
            // pi at the top to 1.92 pi. Dividing by 12.0 avoids integer division, which would give
            // 0 for every tuft but the last.
            var a = Math.PI * (1 + (i / 12.0)) - (Math.PI * 0.08 * ((i / 12.0) - 0.5) * 2);
            // The ellipse is centred 2 below the head's centre. The middle tuft is at y 16.5 and
            // the end ones at about 28.9, beside the temples.
            var (x, y) = (X + (Math.Cos(a) * 14.5), CourtFigure.HeadY + 2 + (Math.Sin(a) * 16.5));
            tufts.Add(Svg.Circle(x, y, 3.6, i % 2 == 0 ? "#F6F4EE" : "#E6E3DA", p.Line + "50", 0.4));
        }
        return Svg.Group(null, tufts.ToArray());
    }

    /// <summary>
    /// A cloth dome rises behind a fur body. Its base at Top - 9 is hidden by the fur, and some 2.5
    /// of it shows above.
    /// </summary>
    private static XElement FurHat(CourtCostume c, ThemePalette p)
    {
        var hat = new PathData().M(X - 13, Top + 4).C(X - 14, Top - 4, X - 12, Top - 10, X, Top - 11)
            .C(X + 12, Top - 10, X + 14, Top - 4, X + 13, Top + 4).Q(X, Top + 1, X - 13, Top + 4).Z();
        var texture = new PathData();
        // Seven strokes follow the rounded top: the middle one starts at Top - 8 and the outer
        // ones 3.6 lower.
        for (var i = 0; i < 7; i++)
            texture.M(X - 10 + (i * 3.3), Top - 8 + (Math.Abs(i - 3) * 1.2)).L(X - 9 + (i * 3.3), Top - 4 + (Math.Abs(i - 3) * 1.2));
        var top = new PathData().M(X - 8, Top - 9).C(X - 4, Top - 15, X + 4, Top - 15, X + 8, Top - 9).Z();
        return Svg.Group(null,
            Svg.Path(top, c.Robe, p.Line, LineWidth),
            Svg.Path(hat, "#F3F0E8", p.Line, LineWidth),
            Svg.Line(texture, "#B9BCC2", 0.6),
            Svg.Path(new PathData().Polygon((X, Top - 9), (X + 2.4, Top - 5.5), (X, Top - 2), (X - 2.4, Top - 5.5)), c.EmblemColor, p.Line, 0.5));
    }

    /// <summary>
    /// The outline climbs in three steps, with half-widths of 12, 8 and 3.5 at Top - 3, Top - 8 and
    /// Top - 11.
    /// </summary>
    private static XElement SteppedCrown(CourtCostume c, ThemePalette p)
    {
        var baseY = Top + 4;
        var crown = new PathData().M(X - 12, baseY).L(X - 12, Top - 3).L(X - 8, Top - 3).L(X - 8, Top - 8).L(X - 3.5, Top - 8)
            .L(X - 3.5, Top - 11).L(X + 3.5, Top - 11).L(X + 3.5, Top - 8).L(X + 8, Top - 8).L(X + 8, Top - 3).L(X + 12, Top - 3).L(X + 12, baseY).Z();
        var lines = new PathData().M(X - 12, Top + 0.5).L(X + 12, Top + 0.5).M(X - 3.5, Top - 3).L(X - 3.5, Top + 0.5).M(X + 3.5, Top - 3).L(X + 3.5, Top + 0.5);
        // The butt caps matter because the long line ends exactly on the crown's sides, where
        // round or square caps would stick out.
        return Svg.Group(null,
            Svg.Path(crown, "url(#metal)", p.Line, LineWidth),
            Svg.Line(lines, p.GoldShade, 0.8, "butt"),
            Svg.Path(new PathData().Polygon((X, Top - 9.5), (X + 2, Top - 6.5), (X, Top - 3.5), (X - 2, Top - 6.5)), c.EmblemColor, p.Line, 0.5),
            Svg.Ellipse(X - 8, Top + 2.3, 1.4, 1.2, c.Trim, p.Line, 0.4), Svg.Ellipse(X + 8, Top + 2.3, 1.4, 1.2, c.Trim, p.Line, 0.4));
    }

    /// <summary>
    /// The hat comes down to Top + 8 at the sides but to about Top + 5.5 in the middle, so it
    /// covers the brow and leaves the eyes clear. The ornament goes last, over the band on the
    /// right.
    /// </summary>
    private static XElement Cloche(CourtCostume c, ThemePalette p)
    {
        var hat = new PathData().M(X - 14, Top + 8).C(X - 15, Top - 6, X - 8, Top - 11, X, Top - 11)
            .C(X + 8, Top - 11, X + 15, Top - 6, X + 14, Top + 8).Q(X, Top + 3, X - 14, Top + 8).Z();
        var band = new PathData().M(X - 13.6, Top + 3).Q(X, Top - 2, X + 13.6, Top + 3).L(X + 13.8, Top + 6).Q(X, Top + 1, X - 13.8, Top + 6).Z();
        return Svg.Group(null,
            Svg.Path(hat, "url(#robe)", p.Line, LineWidth),
            Svg.Path(band, c.Trim, p.Line, 0.5),
            Ornament.Sunburst(X + 8, Top + 3.2, 0.5, 4.2, 7, p.Gold, 0.7, upperOnly: true));
    }

    /// <summary>
    /// The plume is painted first so that the band covers its root, and the lozenge, centred at X +
    /// 7.5, then covers the place where they meet.
    /// </summary>
    private static XElement Headband(CourtCostume c, ThemePalette p)
    {
        var band = new PathData().M(X - 11, Top + 5).Q(X, Top + 1, X + 11, Top + 5).L(X + 11, Top + 7.5).Q(X, Top + 3.5, X - 11, Top + 7.5).Z();
        var plume = new PathData().M(X + 6, Top + 3).C(X + 6, Top - 6, X + 12, Top - 12, X + 22, Top - 14)
            .C(X + 16, Top - 8, X + 12, Top - 3, X + 9, Top + 3).Z();
        return Svg.Group(null,
            Svg.Path(plume, c.Trim, p.Line, LineWidth),
            Svg.Path(band, "url(#metal)", p.Line, 0.6),
            Svg.Path(new PathData().Polygon((X + 7.5, Top), (X + 10, Top + 3.5), (X + 7.5, Top + 7), (X + 5, Top + 3.5)), c.EmblemColor, p.Line, 0.5));
    }

    // A metal band across the brow, shared by the circlets.
    private static XElement Band(ThemePalette p, double lift = 0) =>
        Svg.Path(new PathData().M(X - 11.5, Top + 4 - lift).Q(X, Top - lift, X + 11.5, Top + 4 - lift).L(X + 11.5, Top + 6.5 - lift)
            .Q(X, Top + 2.5 - lift, X - 11.5, Top + 6.5 - lift).Z(), "url(#metal)", p.Line, 0.6);

    /// <summary>
    /// The brim is painted first and the crown stands on it; the ribbon and blossom then go over
    /// the crown.
    /// </summary>
    private static XElement StrawHat(CourtCostume c, ThemePalette p)
    {
        const string straw = "#E9CF86", strawShade = "#C9A75A";
        var crown = new PathData().M(X - 11, Top + 2).C(X - 12, Top - 11, X + 12, Top - 11, X + 11, Top + 2).Z();
        var ribbon = new PathData().M(X - 11.4, Top - 1.5).Q(X, Top - 4, X + 11.4, Top - 1.5).L(X + 11.2, Top + 1.8).Q(X, Top - 0.6, X - 11.2, Top + 1.8).Z();
        var weave = new PathData();
        // The ticks fan outwards because the lower end has the larger factor: at i = 3 a tick runs
        // from X + 16.5 to X + 19.2, and at i = 0 it is upright.
        for (var i = -3; i <= 3; i++)
            weave.M(X + (i * 5.5), Top + 3.8).L(X + (i * 6.4), Top + 5.6);
        return Svg.Group(null,
            Svg.Ellipse(X, Top + 3, 23, 4.6, straw, p.Line, LineWidth),
            Svg.Line(weave, strawShade, 0.6),
            Svg.Path(crown, straw, p.Line, LineWidth),
            Svg.Line(new PathData().M(X - 8, Top - 5).Q(X, Top - 8, X + 8, Top - 5), strawShade, 0.6),
            Svg.Path(ribbon, c.Trim, p.Line, 0.5),
            Motifs.Blossom(X + 9, Top - 1, 4.2, c.EmblemColor, p.Gold, p.Line));
    }

    /// <summary>
    /// Nine leaves lie on a flattened arc over the brow with five blossoms among them. The leaves
    /// are gathered into one path and painted first, so no leaf covers a flower.
    /// </summary>
    private static XElement FlowerWreath(CourtCostume c, ThemePalette p)
    {
        var items = new List<object>();
        var leaves = new PathData();
        for (var i = 0; i <= 8; i++)
        {
            // Runs from 1.05 pi to 1.95 pi, with i = 4 at the top of the arc, 1.5 pi. The product
            // with 0.9 comes before the division, which keeps it in floating point.
            var a = Math.PI * (1.05 + (i * 0.9 / 8));
            var (x, y) = (X + (Math.Cos(a) * 12.5), Top + 3 + (Math.Sin(a) * 5.5));
            // The angle is turned from radians into degrees for the leaf, then offset by 60 so
            // that leaves slant across the wreath.
            leaves.Append(Motifs.LeafShape(x, y, 5, (a * 180 / Math.PI) + 60));
            // Blossoms fall on even steps. Steps 0, 4 and 8 take the emblem colour and 2 and 6 the
            // trim, so the colours alternate and match on both sides.
            if (i % 2 == 0)
                items.Add(Motifs.Blossom(x, y, 3.4, i % 4 == 0 ? c.EmblemColor : c.Trim, p.Gold, p.Line));
        }
        return Svg.Group(null, [Svg.Path(leaves, "#4E8A4A", p.Line, 0.4), .. items]);
    }

    private static XElement LeafWreath(CourtCostume c, ThemePalette p)
    {
        // Leaves overlap round the brow like a laurel crown, pointing up and back from a band at the front.
        var leaves = new PathData();
        var berries = new List<object>();
        foreach (var side in new[] { -1, 1 })
            for (var i = 0; i < 7; i++)
            {
                // Each side starts 0.04 pi from the top, leaving a small gap at the front, and
                // ends 0.49 pi from it, level with the temples.
                var a = Math.PI * (1.5 + (side * (0.04 + (i * 0.075))));
                var (x, y) = (X + (Math.Cos(a) * 13.5), Top + 5 + (Math.Sin(a) * 8));
                // The two sides are mirror images, since a direction t mirrors to -180 - t. The
                // right side turns from -70 to 26 degrees and the left from -110 to -206.
                var tangent = (side > 0 ? -70 : -110) + (side * i * 16);
                leaves.Append(Motifs.LeafShape(x, y, 8, tangent, 0.36));
                // Picks i = 1 and i = 4, which makes two berries on each side.
                if (i % 3 == 1)
                    berries.Add(Svg.Circle(x + (side * 1.5), y + 1.5, 1.6, c.EmblemColor, p.Line, 0.4));
            }
        // The band goes beneath the leaves and the berries above them.
        return Svg.Group(null,
        [
            Svg.Line(new PathData().M(X - 13, Top + 5).Q(X, Top - 4.6, X + 13, Top + 5), p.GoldShade, 1.4),
            Svg.Path(leaves, c.Trim, p.Line, 0.5),
            .. berries,
        ]);
    }

    private static XElement Tricorn(CourtCostume c, ThemePalette p)
    {
        // Seen from the front: a low crown behind a brim turned up into three points, the front one lowest.
        var crown = new PathData().M(X - 10, Top - 2).C(X - 10, Top - 13, X + 10, Top - 13, X + 10, Top - 2).Z();
        var brim = new PathData().M(X - 21, Top - 4).C(X - 16, Top - 6, X - 10, Top - 9, X, Top - 6)
            .C(X + 10, Top - 9, X + 16, Top - 6, X + 21, Top - 4).C(X + 15, Top + 1, X + 7, Top + 3, X, Top + 7)
            .C(X - 7, Top + 3, X - 15, Top + 1, X - 21, Top - 4).Z();
        // The braid follows the brim's upper edge a little inside it: 1.2 lower at the centre and
        // 1.5 short of each corner.
        var braid = new PathData().M(X - 19.5, Top - 3.5).C(X - 16, Top - 5, X - 10, Top - 7.6, X, Top - 4.8)
            .C(X + 10, Top - 7.6, X + 16, Top - 5, X + 19.5, Top - 3.5);
        // The crown is painted before the brim, whose turned-up front hides its open base. The
        // cockade is two circles sharing one centre.
        return Svg.Group(null,
            Svg.Path(crown, c.RobeShade, p.Line, LineWidth),
            Svg.Path(brim, "url(#robe)", p.Line, LineWidth),
            Svg.Line(braid, p.Gold, 1.3),
            Svg.Circle(X, Top - 1, 2.8, c.Trim, p.Line, 0.5),
            Svg.Circle(X, Top - 1, 1.2, c.EmblemColor));
    }

    /// <summary>
    /// A wide hat with its points to the sides, each ending in a metal ball.
    /// </summary>
    private static XElement Bicorne(CourtCostume c, ThemePalette p)
    {
        var hat = new PathData().M(X - 23, Top + 3).C(X - 17, Top - 2, X - 9, Top - 11.5, X, Top - 11.5)
            .C(X + 9, Top - 11.5, X + 17, Top - 2, X + 23, Top + 3).Q(X, Top - 1, X - 23, Top + 3).Z();
        // Repeats the upper outline 1.8 lower at the centre, so a change to the hat's curve needs
        // the same change here.
        var edge = new PathData().M(X - 22, Top + 1.8).C(X - 16, Top - 2.5, X - 9, Top - 9.7, X, Top - 9.7)
            .C(X + 9, Top - 9.7, X + 16, Top - 2.5, X + 22, Top + 1.8);
        // The strap ends at Top + 1, which is also where the hat's lower edge lies at the centre.
        return Svg.Group(null,
            Svg.Path(hat, "url(#robe)", p.Line, LineWidth),
            Svg.Line(edge, p.Gold, 1.2),
            Svg.Path(new PathData().Polygon((X - 3, Top - 9), (X + 3, Top - 9), (X + 2, Top + 1), (X - 2, Top + 1)), p.Gold, p.Line, 0.5),
            Svg.Circle(X, Top - 6, 2.4, c.Trim, p.Line, 0.5),
            Svg.Circle(X - 23, Top + 4, 1.8, "url(#metal)", p.Line, 0.5), Svg.Circle(X + 23, Top + 4, 1.8, "url(#metal)", p.Line, 0.5));
    }

    /// <summary>
    /// Stacks the crown, the band, the visor and the badge, each over the one before.
    /// </summary>
    private static XElement CaptainCap(CourtCostume c, ThemePalette p)
    {
        var crown = new PathData().M(X - 12.5, Top + 1).C(X - 16, Top - 7, X + 16, Top - 9, X + 13.5, Top + 0.5).Z();
        // Starts at Top + 3.5, half a unit above the bottom of the band, so no gap opens between
        // them. The visor's lower edge reaches Top + 6.5 at the centre and the gold line keeps
        // just inside it at Top + 6.2.
        var visor = new PathData().M(X - 12, Top + 3.5).Q(X, Top + 9.5, X + 12, Top + 3.5).Q(X, Top + 5.5, X - 12, Top + 3.5).Z();
        return Svg.Group(null,
            Svg.Path(crown, c.Trim, p.Line, LineWidth),
            Svg.Area(X - 12.5, Top - 0.5, 25, 4.5, 1, "url(#robe)", p.Line, 0.6),
            Svg.Path(visor, "#1E2430", p.Line, 0.5),
            Svg.Line(new PathData().M(X - 10, Top + 4.8).Q(X, Top + 7.6, X + 10, Top + 4.8), p.Gold, 0.7),
            Svg.Group(null, Motifs.Anchor(X, Top - 3.5, 5.5, p.Gold, 0.8)));
    }

    /// <summary>
    /// The moon and star stand above the shared band. At the centre the band runs from Top + 2 to
    /// Top + 4.5, so the jewel at Top + 3.3 sits in its middle.
    /// </summary>
    private static XElement CrescentCirclet(CourtCostume c, ThemePalette p) =>
        Svg.Group(null,
            Band(p),
            Svg.Path(Motifs.Crescent(X, Top - 5, 7), "url(#metal)", p.Line, 0.6),
            Svg.Path(Motifs.Star(X + 4.2, Top - 7.6, 2.2, 5, 0.45), c.EmblemColor, p.Line, 0.3),
            Svg.Circle(X, Top + 3.3, 1.4, c.EmblemColor, p.Line, 0.4));

    /// <summary>
    /// Eleven triangular rays spread over the head, with the band and a sun disc painted on top of
    /// them.
    /// </summary>
    private static XElement SunCrown(CourtCostume c, ThemePalette p)
    {
        var rays = new PathData();
        for (var i = 0; i < 11; i++)
        {
            // Steps of 0.084 pi run from 1.08 pi to 1.92 pi, so i = 5 points straight up.
            var a = Math.PI * (1.08 + (i * 0.84 / 10));
            // Even rays are long and odd ones short. The upright ray is odd and its tip reaches
            // about Top - 6, so the disc, which rises to Top - 6.6, covers that tip.
            var r = i % 2 == 0 ? 17 : 13;
            var (bx, by) = (X + (Math.Cos(a) * 9.5), Top + 5 + (Math.Sin(a) * 7));
            var (side, len) = (Math.PI / 2, 2.0);
            // The base corners lie 2 to either side of the base point, at right angles to the ray.
            // For the upright ray the base is at Top - 2, from X - 2 to X + 2. The factor 0.85
            // flattens the ring of tips.
            rays.Polygon((bx + (Math.Cos(a - side) * len), by + (Math.Sin(a - side) * len)),
                (X + (Math.Cos(a) * r), Top + 5 + (Math.Sin(a) * r * 0.85)),
                (bx + (Math.Cos(a + side) * len), by + (Math.Sin(a + side) * len)));
        }
        return Svg.Group(null,
            Svg.Path(rays, "url(#metal)", p.Line, 0.55),
            Band(p),
            Svg.Circle(X, Top - 3, 3.6, c.EmblemColor, p.Line, 0.5),
            Svg.Circle(X - 1, Top - 4, 1.1, "#FFFFFF90"));
    }

    /// <summary>
    /// The stars are painted after the band so that they stand in front of it, the middle one
    /// larger and higher than the two beside it.
    /// </summary>
    private static XElement StarCirclet(CourtCostume c, ThemePalette p) =>
        Svg.Group(null,
            Band(p),
            Svg.Path(Motifs.Star(X, Top - 4.5, 6.5), "url(#metal)", p.Line, 0.6),
            Svg.Path(Motifs.Star(X - 8.5, Top - 0.5, 3.6), "url(#metal)", p.Line, 0.5),
            Svg.Path(Motifs.Star(X + 8.5, Top - 0.5, 3.6), "url(#metal)", p.Line, 0.5),
            Svg.Circle(X, Top - 4, 1.5, c.EmblemColor));

    private static XElement GemCrown(CourtCostume c, ThemePalette p)
    {
        // Kept below the height of the other crowns so the frame's top edge does not cut it.
        var cap = new PathData().M(X - 11.5, Top + 2).L(X - 11.5, Top - 3).C(X - 11.5, Top - 10, X + 11.5, Top - 10, X + 11.5, Top - 3).L(X + 11.5, Top + 2).Z();
        // This one path is stroked twice, 2.6 wide in the shade colour and then 1.6 wide in gold,
        // which leaves a dark edge of 0.5 on either side. The second part adds the upright in the
        // middle.
        var arches = new PathData().M(X - 11.5, Top - 1).C(X - 11.5, Top - 9.5, X - 1.5, Top - 10.5, X, Top - 9)
            .C(X + 1.5, Top - 10.5, X + 11.5, Top - 9.5, X + 11.5, Top - 1).M(X, Top - 9).L(X, Top - 1);
        var band = new PathData().M(X - 13, Top - 2).Q(X, Top - 4.5, X + 13, Top - 2).L(X + 13, Top + 4.5).Q(X, Top + 2, X - 13, Top + 4.5).Z();
        // Seven pearls 4 apart follow the band's upper edge, at Top - 3 in the middle and about
        // Top - 2 at the ends. A change to the band's curve has to be matched in the 0.35 factor.
        var pearls = Enumerable.Range(0, 7).Select(i => Svg.Circle(X - 12 + (i * 4), Top - 3 + (Math.Abs(i - 3) * 0.35), 1.1, "#FBF6EE", p.Line, 0.35));
        return Svg.Group(null,
        [
            Svg.Path(cap, c.RobeShade, p.Line, LineWidth),
            Svg.Line(arches, p.GoldShade, 2.6),
            Svg.Line(arches, p.Gold, 1.6),
            Svg.Path(band, "url(#metal)", p.Line, LineWidth),
            .. pearls,
            Motifs.Gem(X, Top + 1.4, 5, c.EmblemColor, p.Line, 0.45),
            Svg.Ellipse(X - 8, Top + 1.4, 1.8, 1.5, c.Trim, p.Line, 0.4),
            Svg.Ellipse(X + 8, Top + 1.4, 1.8, 1.5, c.Trim, p.Line, 0.4),
            Svg.Circle(X, Top - 10.2, 2, "url(#metal)", p.Line, 0.5),
            Svg.Circle(X, Top - 10.2, 0.8, c.EmblemColor),
        ]);
    }

    /// <summary>
    /// The crown widens upwards from 9.5 to 10.5 either side, and the thin ellipse gives it a flat
    /// lid.
    /// </summary>
    private static XElement TopHat(CourtCostume c, ThemePalette p)
    {
        var crown = new PathData().M(X - 9.5, Top + 1).L(X - 10.5, Top - 10.5).Q(X, Top - 12.5, X + 10.5, Top - 10.5).L(X + 9.5, Top + 1).Z();
        // The brim is painted after the crown and ribbon because it hides the lower edges of both,
        // and the gear comes last as it overlaps the brim.
        return Svg.Group(null,
            Svg.Path(crown, "url(#robe)", p.Line, LineWidth),
            Svg.Ellipse(X, Top - 10.7, 10.5, 1.5, c.Robe, p.Line, 0.5),
            Svg.Path(new PathData().M(X - 9.8, Top - 4).L(X + 9.8, Top - 4).L(X + 9.6, Top - 0.5).L(X - 9.6, Top - 0.5).Z(), c.Trim, p.Line, 0.5),
            Svg.Ellipse(X, Top + 1.8, 16, 3, "url(#robe)", p.Line, LineWidth),
            Svg.Path(Motifs.Gear(X + 5.5, Top - 2.2, 3.6, 8), "url(#metal)", p.Line, 0.4));
    }

    /// <summary>
    /// Paints the leather cap, the strap, the metal rims, the lenses and the glints in that order,
    /// so the rims cover the strap and the lenses leave a ring of metal 1.4 wide.
    /// </summary>
    private static XElement GoggleCap(CourtCostume c, ThemePalette p)
    {
        const string leather = "#7A4A26", leatherShade = "#4E2E16";
        var cap = new PathData().M(X - 13, Top + 7).C(X - 14.5, Top - 9, X + 14.5, Top - 9, X + 13, Top + 7).Q(X, Top + 1.5, X - 13, Top + 7).Z();
        var seams = new PathData().M(X, Top - 7).L(X, Top - 1.5).M(X - 7, Top - 5).Q(X - 9, Top - 1, X - 9.5, Top + 2).M(X + 7, Top - 5).Q(X + 9, Top - 1, X + 9.5, Top + 2);
        return Svg.Group(null,
            Svg.Path(cap, leather, p.Line, LineWidth),
            Svg.Line(seams, leatherShade, 0.6),
            Svg.Line(new PathData().M(X - 13, Top + 1).Q(X, Top - 3, X + 13, Top + 1), leatherShade, 2.2),
            Svg.Circle(X - 5.4, Top - 0.4, 4.2, "url(#metal)", p.Line, 0.6), Svg.Circle(X + 5.4, Top - 0.4, 4.2, "url(#metal)", p.Line, 0.6),
            Svg.Circle(X - 5.4, Top - 0.4, 2.8, c.EmblemColor, p.Line, 0.4), Svg.Circle(X + 5.4, Top - 0.4, 2.8, c.EmblemColor, p.Line, 0.4),
            Svg.Circle(X - 6.4, Top - 1.4, 0.9, "#FFFFFFB0"), Svg.Circle(X + 4.4, Top - 1.4, 0.9, "#FFFFFFB0"));
    }

    /// <summary>
    /// Draw also falls back to this scarf for any headwear it has no case for, but Behind adds the
    /// back cloth for Kerchief alone, so a new headwear value needs a case in Draw and, if it hangs
    /// behind the head, in Behind.
    /// </summary>
    private static XElement Kerchief(CourtCostume c, ThemePalette p)
    {
        var scarf = new PathData().M(X - 13.2, Top + 9).C(X - 15, Top - 8, X + 15, Top - 8, X + 13.2, Top + 9).Q(X, Top + 2.5, X - 13.2, Top + 9).Z();
        var dots = new List<object>();
        for (var i = 0; i < 9; i++)
        {
            // The integer division i / 5 gives the row and must stay ahead of the multiplication.
            // Five dots run from X - 9 to X + 9 at Top - 3, then four at Top + 1.5, shifted 2.2 to
            // fall between them.
            var (x, y) = (X - 9 + (i % 5 * 4.5) + (i / 5 * 2.2), Top - 3 + (i / 5 * 4.5));
            dots.Add(Svg.Circle(x, y, 1, c.PatternColor));
        }
        // Both loops start and end at the point X + 9, Top - 4, where the knot painted last covers
        // the join.
        var bow = new PathData().M(X + 9, Top - 4).C(X + 13, Top - 11, X + 19, Top - 8, X + 16, Top - 3).Z()
            .M(X + 9, Top - 4).C(X + 4, Top - 11, X + 1, Top - 6, X + 4, Top - 2).Z();
        return Svg.Group(null,
        [
            Svg.Path(scarf, c.Trim, p.Line, LineWidth),
            .. dots,
            Svg.Line(new PathData().M(X - 12.8, Top + 7.5).Q(X, Top + 1.2, X + 12.8, Top + 7.5), c.PatternColor, 1.2),
            Svg.Path(bow, c.Trim, p.Line, 0.6),
            Svg.Circle(X + 9, Top - 4, 1.6, c.PatternColor, p.Line, 0.4),
        ]);
    }
}
