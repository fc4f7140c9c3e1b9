using System.Xml.Linq;

namespace Patience.Content.Art;

/// <summary>Draws what a court figure holds, gripped at the given hand position.</summary>
public static class CourtEmblems
{
    private const double LineWidth = 0.75;
    private const string Wood = "#7A4A26";
    private const string Leaf = "#3F7F45";
    private const string Steel = "#DCE2E8";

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
        Emblem.FirSprig => FirSprig(p, hx, hy),
        Emblem.Fan => Fan(c, p, hx, hy),
        _ => Key(p, hx, hy),
    };

    private static XElement Rod(double x, double top, double bottom, double half, string fill, string line) =>
        Svg.Path(new PathData().Polygon((x - half, top), (x + half, top), (x + half, bottom), (x - half, bottom)), fill, line, LineWidth);

    private static XElement Sword(CourtCostume c, ThemePalette p, double x, double y)
    {
        var blade = new PathData().M(x - 2.6, y - 7).L(x - 2.6, 9).L(x, 2).L(x + 2.6, 9).L(x + 2.6, y - 7).Z();
        var guard = new PathData().M(x - 9, y - 8.5).Q(x, y - 6, x + 9, y - 8.5).L(x + 9, y - 6).Q(x, y - 4, x - 9, y - 6).Z();
        return Svg.Group(null,
            Svg.Path(blade, c.EmblemColor, p.Line, LineWidth),
            Svg.Line(new PathData().M(x, 6).L(x, y - 8), p.Line + "60", 0.6),
            Rod(x, y - 6, y + 6, 1.4, Wood, p.Line),
            Svg.Path(guard, "url(#metal)", p.Line, LineWidth),
            Svg.Circle(x, y + 7.5, 2.2, "url(#metal)", p.Line, LineWidth));
    }

    private static XElement Sceptre(CourtCostume c, ThemePalette p, double x, double y)
    {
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
        var side = Math.Sign(x - CourtFigure.HeadX);
        var head = new PathData().Through((dx, dy) => (x + (side * dx), dy))
            .M(1, 12).C(8, 10, 12, 6, 13, 2).C(16, 9, 16, 21, 13, 28).C(11, 23, 7, 20, 1, 19).Z();
        return Svg.Group(null,
            Rod(x, 6, y + 12, 1.5, Wood, p.Line),
            Svg.Path(head, c.EmblemColor, p.Line, LineWidth),
            Svg.Line(new PathData().Through((dx, dy) => (x + (side * dx), dy)).M(12.5, 5).C(14.8, 11, 14.8, 19, 12.5, 25), "#FFFFFF90", 0.7),
            Svg.Path(new PathData().Polygon((x - 2.4, 11), (x + 2.4, 11), (x + 2.4, 20), (x - 2.4, 20)), "url(#metal)", p.Line, LineWidth),
            Svg.Path(new PathData().Polygon((x, 1), (x + 1.8, 6), (x - 1.8, 6)), "url(#metal)", p.Line, 0.5));
    }

    private static XElement Orb(CourtCostume c, ThemePalette p, double x, double y)
    {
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
            var a = (i * 2 * Math.PI / 5) - (Math.PI / 2);
            petals.Add(Svg.Circle(x + (Math.Cos(a) * 4.2), 12 + (Math.Sin(a) * 4.2), 3.8, c.EmblemColor, p.Line, 0.6));
        }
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
        var lx = x + (side * 9);
        return Svg.Group(null,
            Svg.Line(crook, Wood, 2.4),
            Svg.Line(new PathData().M(lx, 8).L(lx, 12), p.Line, 0.6),
            Svg.Path(new PathData().Polygon((lx - 3, 12), (lx + 3, 12), (lx + 4.5, 15), (lx - 4.5, 15)), "url(#metal)", p.Line, 0.6),
            Svg.Rect(lx - 4, 15, 8, 10, 1, c.EmblemColor, p.Line, 0.6),
            Svg.Ellipse(lx, 20, 1.6, 2.8, "#FFF6C8"),
            Svg.Path(new PathData().Polygon((lx - 4.5, 25), (lx + 4.5, 25), (lx + 3, 27.5), (lx - 3, 27.5)), "url(#metal)", p.Line, 0.6));
    }

    private static XElement FirSprig(ThemePalette p, double x, double y)
    {
        var needles = new PathData();
        for (var i = 0; i < 9; i++)
        {
            var ny = y - 8 - (i * 5.5);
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
        for (var i = 0; i <= Folds; i++)
        {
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

    private static XElement Key(ThemePalette p, double x, double y)
    {
        var side = Math.Sign(x - CourtFigure.HeadX);
        var bit = new PathData().Through((dx, dy) => (x + (side * dx), dy)).Polygon((1, y + 6), (6, y + 6), (6, y + 10), (3.5, y + 10), (3.5, y + 12), (1, y + 12));
        return Svg.Group(null,
            Rod(x, 16, y + 12, 1.4, "url(#metal)", p.Line),
            Svg.Path(bit, "url(#metal)", p.Line, LineWidth),
            Svg.Circle(x, 10, 6.5, null, p.GoldShade, 4),
            Svg.Circle(x, 10, 6.5, null, p.Gold, 2.4),
            Svg.Circle(x, 10, 1.6, p.Gold));
    }
}
