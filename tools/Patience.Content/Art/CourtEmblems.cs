/*
 * Turns a costume's emblem choice into SVG elements for the object in a court figure's hand. Draw
 * picks one private builder by enum value, and that builder stacks shapes in paint order, so later
 * shapes hide the joints of earlier ones. Y grows downwards: most heads sit at fixed heights near
 * the top while grips and lower ends follow the hand, so a shaft stretches or shrinks as the hand
 * moves. One-sided shapes are mirrored by comparing the hand's x with CourtFigure.HeadX. The
 * "url(#metal)" fills only resolve if the finished SVG document defines a paint with that id.
 */
using System.Xml.Linq;

namespace Patience.Content.Art;

/// <summary>Draws what a court figure holds, gripped at the given hand position.</summary>
public static class CourtEmblems
{
    /// <summary>
    /// Outline width shared by the larger parts; small details pass their own thinner widths, so
    /// changing this does not scale them.
    /// </summary>
    private const double LineWidth = 0.75;
    private const string Wood = "#7A4A26";
    /// <summary>
    /// Shared by the stemmed flowers here; FirSprig keeps its own green, so a change here does not
    /// reach it.
    /// </summary>
    private const string Leaf = "#3F7F45";

    /// <summary>The emblem, drawn so that the hand drawn after it covers the grip.</summary>
    public static XElement Draw(CourtCostume c, ThemePalette p, double hx, double hy) => c.Emblem switch
    {
        Emblem.Sword => Sword(c, p, hx, hy),
        Emblem.Sceptre => Sceptre(c, p, hx, hy),
        Emblem.Axe => Axe(c, p, hx, hy),
        Emblem.Orb => Orb(c, p, hx, hy),
        Emblem.Flower => Flower(c, p, hx, hy),
        Emblem.Halberd => Halberd(c, p, hx, hy),
        Emblem.CrystalStaff => CrystalStaff(c, p, hx, hy),
        Emblem.Lantern => Lantern(c, p, hx, hy),
        Emblem.FirSprig => FirSprig(hx, hy),
        Emblem.Fan => Fan(c, p, hx, hy),
        Emblem.Key => Key(p, hx, hy),
        Emblem.Trowel => Trowel(c, p, hx, hy),
        Emblem.Rake => Rake(c, p, hx, hy),
        Emblem.Bouquet => Bouquet(c, p, hx, hy),
        Emblem.Anchor => AnchorStaff(c, p, hx, hy),
        Emblem.Spyglass => Spyglass(c, p, hx, hy),
        Emblem.Trident => Trident(c, p, hx, hy),
        Emblem.StarWand => StarWand(c, p, hx, hy),
        Emblem.MoonStaff => MoonStaff(c, p, hx, hy),
        Emblem.Sickle => Sickle(c, p, hx, hy),
        Emblem.WheatSheaf => WheatSheaf(c, p, hx, hy),
        Emblem.Goblet => Goblet(c, p, hx, hy),
        Emblem.GemWand => GemWand(c, p, hx, hy),
        Emblem.Wrench => Wrench(c, p, hx, hy),
        Emblem.CogStaff => CogStaff(c, p, hx, hy),
        Emblem.Tulip => TulipStem(c, p, hx, hy),
        _ => RibbonWand(c, p, hx, hy),
    };

    /// <summary>
    /// An upright bar centred on x, where half is half its width, so 1.4 gives a bar 2.8 wide. Top
    /// must be the smaller y, because y grows downwards.
    /// </summary>
    private static XElement Rod(double x, double top, double bottom, double half, string fill, string line) =>
        Svg.Path(new PathData().Polygon((x - half, top), (x + half, top), (x + half, bottom), (x - half, bottom)), fill, line, LineWidth);

    /// <summary>
    /// The point stays at y = 2 however low the hand is; only the blade's length changes. The hand
    /// must be below y = 16, or the blade's base at y - 7 would rise past its shoulders at 9.
    /// </summary>
    private static XElement Sword(CourtCostume c, ThemePalette p, double x, double y)
    {
        var blade = new PathData().M(x - 2.6, y - 7).L(x - 2.6, 9).L(x, 2).L(x + 2.6, 9).L(x + 2.6, y - 7).Z();
        var guard = new PathData().M(x - 9, y - 8.5).Q(x, y - 6, x + 9, y - 8.5).L(x + 9, y - 6).Q(x, y - 4, x - 9, y - 6).Z();
        // The guard comes after blade and grip because it hides where they meet, between y - 7 and
        // y - 6. The pommel likewise overlaps the grip's end at y + 6. The centre line appends
        // "60" to the line colour as an alpha of about 38%, which needs the palette colour in
        // #RRGGBB form.
        return Svg.Group(null,
            Svg.Path(blade, c.EmblemColor, p.Line, LineWidth),
            Svg.Line(new PathData().M(x, 6).L(x, y - 8), p.Line + "60", 0.6),
            Rod(x, y - 6, y + 6, 1.4, Wood, p.Line),
            Svg.Path(guard, "url(#metal)", p.Line, LineWidth),
            Svg.Circle(x, y + 7.5, 2.2, "url(#metal)", p.Line, LineWidth));
    }

    private static XElement Sceptre(CourtCostume c, ThemePalette p, double x, double y)
    {
        // Three closed petals in one path: an upright one from 4 to 13, then two side petals that
        // are mirror images in x. Editing one side petal means changing the sign of the same
        // offsets in the other.
        var fleur = new PathData().M(x, 4).C(x + 3, 7, x + 3, 10, x, 13).C(x - 3, 10, x - 3, 7, x, 4).Z()
            .M(x, 13).C(x + 4, 9, x + 8, 10, x + 7, 14).C(x + 5, 14, x + 3, 14.5, x, 15).Z()
            .M(x, 13).C(x - 4, 9, x - 8, 10, x - 7, 14).C(x - 5, 14, x - 3, 14.5, x, 15).Z();
        return Svg.Group(null,
            Rod(x, 15, y + 10, 1.3, "url(#metal)", p.Line),
            Svg.Path(fleur, "url(#metal)", p.Line, LineWidth),
            Svg.Ellipse(x, 17.5, 3.4, 2.4, "url(#metal)", p.Line, LineWidth),
            Svg.Circle(x, 10, 1.6, c.EmblemColor, p.Line, 0.5),
            Svg.Ellipse(x, y - 9, 2.4, 1.6, "url(#metal)", p.Line, LineWidth));
    }

    private static XElement Axe(CourtCostume c, ThemePalette p, double x, double y)
    {
        // +1 when the hand is right of the head, -1 when left, so a positive dx always points away
        // from the face. With dx = 13 the blade's corner lands at x + 13 or x - 13. A hand exactly
        // at HeadX would give 0 and flatten the head onto the shaft.
        var side = Math.Sign(x - CourtFigure.HeadX);
        var head = new PathData().Through((dx, dy) => (x + (side * dx), dy))
            .M(1, 12).C(8, 10, 12, 6, 13, 2).C(16, 9, 16, 21, 13, 28).C(11, 23, 7, 20, 1, 19).Z();
        // The metal socket, from 11 to 20, is painted over the head's inner edge at dx = 1 so that
        // blade and shaft look joined. The pale line runs just inside the cutting edge and needs
        // the same mirroring as the head.
        return Svg.Group(null,
            Rod(x, 6, y + 12, 1.5, Wood, p.Line),
            Svg.Path(head, c.EmblemColor, p.Line, LineWidth),
            Svg.Line(new PathData().Through((dx, dy) => (x + (side * dx), dy)).M(12.5, 5).C(14.8, 11, 14.8, 19, 12.5, 25), "#FFFFFF90", 0.7),
            Svg.Path(new PathData().Polygon((x - 2.4, 11), (x + 2.4, 11), (x + 2.4, 20), (x - 2.4, 20)), "url(#metal)", p.Line, LineWidth),
            Svg.Path(new PathData().Polygon((x, 1), (x + 1.8, 6), (x - 1.8, 6)), "url(#metal)", p.Line, 0.5));
    }

    private static XElement Orb(CourtCostume c, ThemePalette p, double x, double y)
    {
        // The orb is placed wholly relative to the hand: with radius 7.5 its underside is at y -
        // 2.5, so it rests just above the grip, and its cross ends at y - 24.
        var cy = y - 10;
        return Svg.Group(null,
            Svg.Circle(x, cy, 7.5, "url(#metal)", p.Line, LineWidth),
            Svg.Line(new PathData().M(x - 7.5, cy).Q(x, cy + 3, x + 7.5, cy).M(x, cy - 7.5).L(x, cy + 7.5), p.GoldShade, 1.1),
            Svg.Circle(x - 2.6, cy - 2.8, 1.6, "#FFFFFF90"),
            Svg.Line(new PathData().M(x, cy - 7.5).L(x, cy - 14).M(x - 3, cy - 11.5).L(x + 3, cy - 11.5), p.GoldShade, 1.6),
            Svg.Circle(x + 3.6, cy + 3.2, 1.4, c.EmblemColor, p.Line, 0.4));
    }

    private static XElement Flower(CourtCostume c, ThemePalette p, double x, double y)
    {
        var stem = new PathData().M(x, y + 6).C(x - 2, y - 12, x + 3, y - 26, x, 16);
        var leaves = new PathData()
            .M(x + 0.5, y - 14).C(x + 6, y - 20, x + 11, y - 18, x + 12, y - 22).C(x + 9, y - 13, x + 4, y - 12, x + 0.5, y - 14).Z()
            .M(x - 0.5, y - 24).C(x - 6, y - 29, x - 10, y - 28, x - 12, y - 32).C(x - 8, y - 23, x - 4, y - 22, x - 0.5, y - 24).Z();
        var petals = new List<object>();
        for (var i = 0; i < 5; i++)
        {
            // Subtracting a quarter turn puts the first petal straight up, at (x, 7.8); the others
            // follow 72 degrees apart. Neighbouring centres are about 4.9 apart and each petal is
            // 7.6 wide, so they overlap into a closed ring.
            var a = (i * 2 * Math.PI / 5) - (Math.PI / 2);
            petals.Add(Svg.Circle(x + (Math.Cos(a) * 4.2), 12 + (Math.Sin(a) * 4.2), 3.8, c.EmblemColor, p.Line, 0.6));
        }
        // The petals must come after the stem, whose tip at y = 16 they cover, and before the two
        // centre discs, which hide where the petals meet.
        return Svg.Group(null,
        [
            Svg.Line(stem, Leaf, 1.6),
            Svg.Path(leaves, Leaf, p.Line, 0.6),
            .. petals,
            Svg.Circle(x, 12, 2.8, p.Gold, p.Line, 0.6),
            Svg.Circle(x, 12, 1.1, p.GoldShade),
        ]);
    }

    private static XElement Halberd(CourtCostume c, ThemePalette p, double x, double y)
    {
        var side = Math.Sign(x - CourtFigure.HeadX);
        // Two closed shapes share the mirroring: the axe blade with positive dx faces away from
        // the head, and the back spike with negative dx faces towards it. Both start within the
        // shaft's half width of 1.3, so no gap shows.
        var blade = new PathData().Through((dx, dy) => (x + (side * dx), dy))
            .M(1, 10).C(6, 9, 10, 7, 11, 4).C(12, 10, 12, 16, 11, 21).C(9, 18, 6, 17, 1, 17).Z()
            .M(-1, 12).L(-7, 14).L(-1, 15.5).Z();
        return Svg.Group(null,
            Rod(x, 4, y + 14, 1.3, Wood, p.Line),
            Svg.Path(new PathData().Polygon((x, -2), (x + 2.2, 6), (x - 2.2, 6)), c.EmblemColor, p.Line, LineWidth),
            Svg.Path(blade, c.EmblemColor, p.Line, LineWidth),
            Svg.Ellipse(x, 20, 2.4, 1.5, "url(#metal)", p.Line, 0.5));
    }

    private static XElement CrystalStaff(CourtCostume c, ThemePalette p, double x, double y)
    {
        var crystal = new PathData().Polygon((x, 1), (x + 5, 8), (x + 3.4, 17), (x, 20), (x - 3.4, 17), (x - 5, 8));
        var facets = new PathData().M(x, 1).L(x, 20).M(x - 5, 8).L(x, 11).L(x + 5, 8);
        // The crystal covers the rod's top, which starts at 18 inside it, and the metal ring at 21
        // then covers the crystal's lower point at 20.
        return Svg.Group(null,
            Rod(x, 18, y + 12, 1.3, "url(#metal)", p.Line),
            Svg.Path(crystal, c.EmblemColor, p.Line, LineWidth),
            Svg.Line(facets, "#FFFFFFB0", 0.6),
            Ornament.FrostStar(x, 10, 9, "#FFFFFF70", 0.5),
            Svg.Ellipse(x, 21, 3, 1.6, "url(#metal)", p.Line, 0.5));
    }

    private static XElement Lantern(CourtCostume c, ThemePalette p, double x, double y)
    {
        var side = Math.Sign(x - CourtFigure.HeadX);
        var crook = new PathData().Through((dx, dy) => (x + (side * dx), dy)).M(0, y + 10).L(0, 8).C(0, 2, 9, 2, 9, 8);
        // The 9 must match the dx where the crook's curve ends, or the lantern would hang beside
        // its hook. The lantern is symmetrical about lx, so only this centre needs mirroring.
        var lx = x + (side * 9);
        return Svg.Group(null,
            Svg.Line(crook, Wood, 2.4),
            Svg.Line(new PathData().M(lx, 8).L(lx, 12), p.Line, 0.6),
            Svg.Path(new PathData().Polygon((lx - 3, 12), (lx + 3, 12), (lx + 4.5, 15), (lx - 4.5, 15)), "url(#metal)", p.Line, 0.6),
            Svg.Area(lx - 4, 15, 8, 10, 1, c.EmblemColor, p.Line, 0.6),
            Svg.Ellipse(lx, 20, 1.6, 2.8, "#FFF6C8"),
            Svg.Path(new PathData().Polygon((lx - 4.5, 25), (lx + 4.5, 25), (lx + 3, 27.5), (lx - 3, 27.5)), "url(#metal)", p.Line, 0.6));
    }

    /// <summary>
    /// Takes neither costume nor palette, so its colours are the same in every theme and
    /// EmblemColor has no effect on it.
    /// </summary>
    private static XElement FirSprig(double x, double y)
    {
        var needles = new PathData();
        for (var i = 0; i < 9; i++)
        {
            // Needle rows climb from the hand in steps of 5.5, the last at y - 52, while the
            // twig's tip is fixed at 6. For a hand at y = 60 the rows run from 52 up to 8, just
            // short of the tip; a much higher hand would push needles beyond it.
            var ny = y - 8 - (i * 5.5);
            // Longest in the middle and short at both ends: 3 for rows 0 and 8, rising to 7.4 for
            // row 4.
            var reach = 3 + (Math.Min(i, 8 - i) * 1.1);
            needles.M(x, ny).L(x - reach, ny + 3).M(x, ny).L(x + reach, ny + 3);
        }
        return Svg.Group(null,
            Svg.Line(new PathData().M(x, y + 8).L(x, 6), Wood, 1.6),
            Svg.Line(needles, "#2F6B48", 1.5),
            Svg.Circle(x - 3, 30, 1.5, "#C8283C"), Svg.Circle(x + 2.5, 33, 1.5, "#C8283C"));
    }

    private static XElement Fan(CourtCostume c, ThemePalette p, double x, double y)
    {
        var cy = y - 6;
        var ribs = new PathData();
        var shape = new PathData().M(x, cy);
        const int Folds = 8;
        // The inclusive bound gives nine ribs for eight folds, so both outer edges of the fan
        // carry a rib.
        for (var i = 0; i <= Folds; i++)
        {
            // Sweeps from 21.6 to 158.4 degrees, symmetrical about 90. Negating cosine and sine
            // below makes the sweep start at the left and open upwards: at i = 4 the direction is
            // (0, -1), straight up.
            var a = Math.PI * (0.12 + (0.76 * i / Folds));
            var (dx, dy) = (-Math.Cos(a), -Math.Sin(a));
            shape.L(x + (dx * 20), cy + (dy * 20));
            ribs.M(x + (dx * 4), cy + (dy * 4)).L(x + (dx * 20), cy + (dy * 20));
        }
        shape.Z();
        return Svg.Group(null,
            Svg.Path(shape, c.EmblemColor, p.Line, LineWidth),
            Svg.Line(ribs, p.Gold, 0.7),
            Svg.Circle(x, cy, 2, "url(#metal)", p.Line, 0.5));
    }

    /// <summary>
    /// Coloured from the palette alone, so the costume's EmblemColor does not change it.
    /// </summary>
    private static XElement Key(ThemePalette p, double x, double y)
    {
        var side = Math.Sign(x - CourtFigure.HeadX);
        var bit = new PathData().Through((dx, dy) => (x + (side * dx), dy)).Polygon((1, y + 6), (6, y + 6), (6, y + 10), (3.5, y + 10), (3.5, y + 12), (1, y + 12));
        // The ring at the top is one circle stroked twice, 4 wide in shade and then 2.4 in gold,
        // which leaves a dark rim of 0.8 inside and outside.
        return Svg.Group(null,
            Rod(x, 16, y + 12, 1.4, "url(#metal)", p.Line),
            Svg.Path(bit, "url(#metal)", p.Line, LineWidth),
            Svg.Circle(x, 10, 6.5, null, p.GoldShade, 4),
            Svg.Circle(x, 10, 6.5, null, p.Gold, 2.4),
            Svg.Circle(x, 10, 1.6, p.Gold));
    }

    // A stroke drawn twice, dark under light, so a thin tool reads against any robe.
    private static XElement Outlined(PathData path, string fill, string line, double width) =>
        Svg.Group(null, Svg.Line(path, line, width + 1.4), Svg.Line(path, fill, width));

    private static XElement Trowel(CourtCostume c, ThemePalette p, double x, double y)
    {
        var blade = new PathData().M(x, 8).C(x + 5.5, 14, x + 6, 22, x + 4.5, 30).L(x - 4.5, 30).C(x - 6, 22, x - 5.5, 14, x, 8).Z();
        // The neck runs from the blade's base at 30 to y - 8, so the hand has to be below y = 38.
        // The handle starts at y - 9 and is painted last to cover the neck's end.
        return Svg.Group(null,
            Svg.Path(blade, c.EmblemColor, p.Line, LineWidth),
            Svg.Line(new PathData().M(x, 12).L(x, 28), p.Line + "50", 0.6),
            Rod(x, 30, y - 8, 0.9, "url(#metal)", p.Line),
            Svg.Area(x - 2.2, y - 9, 4.4, 18, 2, Wood, p.Line, LineWidth));
    }

    private static XElement Rake(CourtCostume c, ThemePalette p, double x, double y)
    {
        var tines = new PathData();
        for (var i = -3; i <= 3; i++)
            tines.M(x + (i * 2.2), 13).L(x + (i * 2.2), 6.5);
        // Seven tines, 2.2 apart, reach 6.6 to each side. The crossbar is painted last, from 12.5
        // to 15.5, to cover both the tines' feet at 13 and the rod's top at 14.
        return Svg.Group(null,
            Rod(x, 14, y + 12, 1.3, Wood, p.Line),
            Outlined(tines, c.EmblemColor, p.Line, 1),
            Svg.Area(x - 8.5, 12.5, 17, 3, 1, c.EmblemColor, p.Line, LineWidth));
    }

    private static XElement Bouquet(CourtCostume c, ThemePalette p, double x, double y)
    {
        // The three stems leave one point below the hand and end one unit below the blossom
        // centres drawn later. Moving a blossom means moving its stem's end too.
        var stems = new PathData().M(x, y + 4).C(x - 1, y - 14, x - 7, 28, x - 8, 20)
            .M(x, y + 4).C(x, y - 16, x + 1, 26, x + 1, 13).M(x, y + 4).C(x + 1, y - 14, x + 8, 30, x + 9, 23);
        var leaves = new PathData().Append(Motifs.LeafShape(x - 1, 40, 9, -150)).Append(Motifs.LeafShape(x + 1, 36, 9, -30));
        // The middle blossom follows the outer two so that it lies in front, and the tie comes
        // last to gather the stems above the hand. Only the middle one takes EmblemColor; the
        // right one takes the robe's trim and the left one is a fixed cream.
        return Svg.Group(null,
            Svg.Line(stems, Leaf, 1.2),
            Svg.Path(leaves, Leaf, p.Line, 0.5),
            Motifs.Blossom(x - 8, 19, 6, "#FBF6EE", p.Gold, p.Line),
            Motifs.Blossom(x + 9, 22, 6, c.Trim, p.Gold, p.Line),
            Motifs.Blossom(x + 1, 12, 7, c.EmblemColor, p.Gold, p.Line),
            Svg.Path(new PathData().Polygon((x - 3.5, y - 9), (x + 3.5, y - 9), (x + 2.5, y - 4), (x - 2.5, y - 4)), c.Trim, p.Line, 0.5));
    }

    /// <summary>
    /// The anchor is drawn twice, 3.4 wide in the line colour and then 2 wide in the emblem colour,
    /// leaving an outline of 0.7 on each side. Both calls must keep the same position and size.
    /// </summary>
    private static XElement AnchorStaff(CourtCostume c, ThemePalette p, double x, double y) =>
        Svg.Group(null,
            Rod(x, 28, y + 12, 1.3, Wood, p.Line),
            Svg.Group(null, Motifs.Anchor(x, 16, 22, p.Line, 3.4)),
            Svg.Group(null, Motifs.Anchor(x, 16, 22, c.EmblemColor, 2)));

    // The spyglass is held out and tipped away from the figure, drawn out to three widening tubes.
    private static XElement Spyglass(CourtCostume c, ThemePalette p, double x, double y)
    {
        var side = Math.Sign(x - CourtFigure.HeadX);
        // The tubes are drawn upright and the whole group is turned 14 degrees about the hand, so
        // the grip stays put. A positive SVG angle turns clockwise, which carries the top to the
        // right for a hand on the right. The lowest tube's height of y - 26 ends it at y + 8, and
        // the two narrow bands cover the joints near 20 and 34.
        return Svg.Group($"rotate({Svg.Num(side * 14)} {Svg.Num(x)} {Svg.Num(y)})",
            Svg.Area(x - 2.8, 34, 5.6, y - 26, 1.2, Wood, p.Line, LineWidth),
            Svg.Area(x - 3.6, 20, 7.2, 15, 1, "url(#metal)", p.Line, LineWidth),
            Svg.Area(x - 4.6, 6, 9.2, 15, 1.2, c.EmblemColor, p.Line, LineWidth),
            Svg.Line(new PathData().M(x - 2.6, 8).L(x - 2.6, 19), "#FFFFFF60", 0.8),
            Svg.Area(x - 5.6, 3, 11.2, 4, 1.2, "url(#metal)", p.Line, LineWidth),
            Svg.Area(x - 5, 19.5, 10, 2.6, 0.8, "url(#metal)", p.Line, 0.5),
            Svg.Area(x - 4, 33.5, 8, 2.6, 0.8, "url(#metal)", p.Line, 0.5));
    }

    private static XElement Trident(CourtCostume c, ThemePalette p, double x, double y)
    {
        var prongs = new PathData().M(x - 7, 4).L(x - 7, 14).Q(x - 7, 19, x, 19).Q(x + 7, 19, x + 7, 14).L(x + 7, 4).M(x, 1).L(x, 19);
        // Each triangle's tip stands 3 above the end of its prong and its base lies below that
        // end, so the barbs cap the strokes. The middle one reaches y = -2, above the zero line.
        var barbs = new PathData().Polygon((x - 7, 1), (x - 9, 6), (x - 5, 6)).Polygon((x + 7, 1), (x + 5, 6), (x + 9, 6)).Polygon((x, -2), (x - 2.2, 4), (x + 2.2, 4));
        return Svg.Group(null,
            Rod(x, 19, y + 12, 1.3, Wood, p.Line),
            Outlined(prongs, c.EmblemColor, p.Line, 1.6),
            Svg.Path(barbs, c.EmblemColor, p.Line, 0.6),
            Svg.Ellipse(x, 20.5, 3, 1.6, "url(#metal)", p.Line, 0.5));
    }

    private static XElement StarWand(CourtCostume c, ThemePalette p, double x, double y) =>
        Svg.Group(null,
            Rod(x, 20, y + 10, 1.2, "url(#metal)", p.Line),
            Svg.Path(Motifs.Star(x, 12, 10), c.EmblemColor, p.Line, LineWidth),
            Svg.Path(Motifs.Star(x, 12.5, 4.5), "#FFFFFF80"),
            Svg.Path(Motifs.Star(x - 9, 3, 2.6, 4, 0.3), p.Gold), Svg.Path(Motifs.Star(x + 8, 24, 2, 4, 0.3), p.Gold));

    /// <summary>
    /// Uses no mirroring, so the moon faces the same way and the small star stays on the right in
    /// either hand.
    /// </summary>
    private static XElement MoonStaff(CourtCostume c, ThemePalette p, double x, double y) =>
        Svg.Group(null,
            Rod(x, 21, y + 12, 1.3, "url(#metal)", p.Line),
            Svg.Path(Motifs.Crescent(x - 1, 16, 8.5), c.EmblemColor, p.Line, 0.9),
            Svg.Path(Motifs.Star(x + 5, 11, 2.6, 5, 0.45), p.Gold, p.Line, 0.3),
            Svg.Ellipse(x, 21, 3, 1.6, "url(#metal)", p.Line, 0.5));

    // A short handle with a blade that rises, hooks outwards over the top and ends in a point turned down.
    private static XElement Sickle(CourtCostume c, ThemePalette p, double x, double y)
    {
        var side = Math.Sign(x - CourtFigure.HeadX);
        var outward = new PathData().Through((dx, dy) => (x + (side * dx), dy));
        // Climbs the outer edge to the crest at (8, 15), goes over to the point at (21, 25), then
        // returns along the inner edge. The point turns down because 25 is lower than the crest.
        // Both ends at y - 9 are hidden by the handle and its metal band.
        outward.M(-1.6, y - 9).C(-4, 40, -3, 22, 8, 15).C(15, 11, 22, 15, 21, 25).C(18, 20, 13, 19, 8.5, 21.5)
            .C(3, 25, 1.5, 38, 1.6, y - 9).Z();
        // A highlight that must stay within the blade's outline; its points are fixed apart from
        // the mirroring, so reshaping the blade means moving them too.
        var edge = new PathData().Through((dx, dy) => (x + (side * dx), dy)).M(-0.6, 44).C(-1.8, 32, 0, 22, 8, 17.5).C(13, 14.5, 18, 16, 20, 22);
        return Svg.Group(null,
            Svg.Path(outward, c.EmblemColor, p.Line, LineWidth),
            Svg.Line(edge, "#FFFFFFA0", 0.6),
            Svg.Area(x - 2.3, y - 9, 4.6, 19, 2, Wood, p.Line, LineWidth),
            Svg.Area(x - 2.7, y - 10, 5.4, 2.4, 0.6, "url(#metal)", p.Line, 0.5));
    }

    private static XElement WheatSheaf(CourtCostume c, ThemePalette p, double x, double y) =>
        Motifs.Sheaf(x, y + 8, y - 6, 12, 8, c.EmblemColor, p.GoldShade, 5, 0.42);

    private static XElement Goblet(CourtCostume c, ThemePalette p, double x, double y)
    {
        var bowl = new PathData().M(x - 9, 26).L(x + 9, 26).C(x + 9, 38, x + 4, 43, x, 43).C(x - 4, 43, x - 9, 38, x - 9, 26).Z();
        var stem = new PathData().Polygon((x - 1.5, 43), (x + 1.5, 43), (x + 1.5, y - 4), (x - 1.5, y - 4));
        // The stem goes first so that the bowl covers its top at 43, and the flat ellipse over the
        // bowl's straight upper edge makes it read as an open rim. Bowl and knob keep fixed
        // heights, so only the stem's length follows the hand.
        return Svg.Group(null,
            Svg.Path(stem, "url(#metal)", p.Line, LineWidth),
            Svg.Ellipse(x, 49, 3, 2, "url(#metal)", p.Line, 0.5),
            Svg.Path(bowl, "url(#metal)", p.Line, LineWidth),
            Svg.Ellipse(x, 26, 9, 2.2, p.GoldShade, p.Line, 0.5),
            Motifs.Gem(x, 34, 5, c.EmblemColor, p.Line, 0.4),
            Svg.Circle(x - 5.5, 31, 1.2, c.Trim, p.Line, 0.3), Svg.Circle(x + 5.5, 31, 1.2, c.Trim, p.Line, 0.3));
    }

    /// <summary>
    /// The tapered setting, from 17 to 21, hides the rod's top at 19, and the gem is painted after
    /// it so that it appears to sit in the setting.
    /// </summary>
    private static XElement GemWand(CourtCostume c, ThemePalette p, double x, double y) =>
        Svg.Group(null,
            Rod(x, 19, y + 10, 1.3, "url(#metal)", p.Line),
            Svg.Path(new PathData().Polygon((x - 4, 17), (x + 4, 17), (x + 2, 21), (x - 2, 21)), "url(#metal)", p.Line, 0.5),
            Motifs.Gem(x, 12.5, 13, c.EmblemColor, p.Line, LineWidth),
            Svg.Path(Motifs.Star(x + 8, 7, 2.4, 4, 0.3), "#FFFFFF"));

    private static XElement Wrench(CourtCostume c, ThemePalette p, double x, double y)
    {
        // An open ring: the jaw opens upwards.
        var jaw = new PathData();
        for (var i = 0; i <= 20; i++)
        {
            // Twenty steps of 14.4 degrees cover 288 degrees, leaving the ring open by 72. The
            // ring is centred at y = 13 with radius 5.5, so its lowest part at 18.5 meets the
            // rod's top at 18.
            var a = (Math.PI * -0.3) + (i * Math.PI * 1.6 / 20);
            var (px, py) = (x + (Math.Sin(a) * 5.5), 12 - (Math.Cos(a) * 5.5) + 1);
            // The first point has to start the path, since a line segment needs a current point to
            // run from.
            if (i == 0)
                jaw.M(px, py);
            else
                jaw.L(px, py);
        }
        return Svg.Group(null,
            Rod(x, 18, y + 10, 2, c.EmblemColor, p.Line),
            Outlined(jaw, c.EmblemColor, p.Line, 3.6),
            Svg.Line(new PathData().M(x - 0.8, 22).L(x - 0.8, y - 8), "#FFFFFF80", 0.6));
    }

    /// <summary>
    /// The gear itself is always metal; EmblemColor only fills the hub.
    /// </summary>
    private static XElement CogStaff(CourtCostume c, ThemePalette p, double x, double y) =>
        Svg.Group(null,
            Rod(x, 20, y + 12, 1.3, Wood, p.Line),
            Svg.Path(Motifs.Gear(x, 11, 10, 10), "url(#metal)", p.Line, LineWidth),
            Svg.Circle(x, 11, 3.5, c.EmblemColor, p.Line, 0.5),
            Svg.Ellipse(x, 21.5, 3, 1.6, "url(#metal)", p.Line, 0.5));

    /// <summary>
    /// The translucent gold mark is painted last, over the bloom. Its "B0" suffix is an alpha of
    /// about 69% and needs Gold in #RRGGBB form.
    /// </summary>
    private static XElement TulipStem(CourtCostume c, ThemePalette p, double x, double y) =>
        Svg.Group(null,
            Svg.Line(new PathData().M(x, y + 6).C(x - 1, y - 14, x + 1, 30, x, 24), Leaf, 1.6),
            Motifs.Tulip(x, 38, 26, c.EmblemColor, Leaf, p.Line, 0.6),
            Svg.Path(new PathData().M(x - 2.5, 18).Q(x, 16, x + 2.5, 18).L(x + 1.5, 22).L(x - 1.5, 22).Z(), p.Gold + "B0"));

    /// <summary>
    /// Also the result for any emblem value that Draw does not list, so an enum member added
    /// without its own case comes out as this wand.
    /// </summary>
    private static XElement RibbonWand(CourtCostume c, ThemePalette p, double x, double y)
    {
        var side = Math.Sign(x - CourtFigure.HeadX);
        var items = new List<object> { Rod(x, 10, y + 10, 1.2, Wood, p.Line) };
        // One colour per ribbon: the loop below indexes this array, so its count and the array's
        // length must change together.
        var colours = new[] { c.EmblemColor, c.Trim, p.Gold };
        for (var i = 0; i < 3; i++)
        {
            // Each ribbon starts at the same point and ends further out and lower than the one
            // before: dx and y are (8, 30), (11, 36) and (14, 42).
            var ribbon = new PathData().Through((dx, dy) => (x + (side * dx), dy))
                .M(0, 9).C(5 + (i * 3), 12, 2 + (i * 2), 22 + (i * 4), 8 + (i * 3), 30 + (i * 6));
            items.Add(Outlined(ribbon, colours[i], p.Line, 1.8));
        }
        // Added after the ribbons because this knob, spanning 5.4 to 10.6, covers their shared
        // start at y = 9 and the rod's top at 10.
        items.Add(Svg.Circle(x, 8, 2.6, "url(#metal)", p.Line, 0.5));
        return Svg.Group(null, items.ToArray());
    }
}
