using System.Xml.Linq;

namespace Patience.Content.Art;

/// <summary>Draws court figures' headwear: the part behind the head and the part on it.</summary>
public static class CourtHeadwear
{
    private const double X = CourtFigure.HeadX;
    private const double Top = CourtFigure.HeadY - CourtFigure.FaceRy;
    private const double LineWidth = 0.75;

    /// <summary>What hangs behind the head: a veil or a hood.</summary>
    public static XElement Behind(CourtCostume c, ThemePalette p) => c.Headwear switch
    {
        Headwear.Tiara => Svg.Path(new PathData().M(X - 11, Top + 1).C(X - 20, Top + 12, X - 24, Top + 30, X - 27, Top + 38)
            .L(X + 27, Top + 38).C(X + 24, Top + 30, X + 20, Top + 12, X + 11, Top + 1).Z(), c.Trim + "D0", p.Line, LineWidth),
        Headwear.FurHood => Svg.Path(new PathData().M(X, Top - 6).C(X + 20, Top - 6, X + 22, Top + 16, X + 24, Top + 36)
            .L(X - 24, Top + 36).C(X - 22, Top + 16, X - 20, Top - 6, X, Top - 6).Z(), c.Robe, p.Line, LineWidth),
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
        _ => Headband(c, p),
    };

    private static XElement Crown(CourtCostume c, ThemePalette p)
    {
        var baseY = Top + 4;
        var cap = new PathData().M(X - 10, baseY).C(X - 10, Top - 8, X + 10, Top - 8, X + 10, baseY).Z();
        var points = new PathData().M(X - 12, baseY).L(X - 13, Top - 7).L(X - 7.5, Top - 2).L(X - 4, Top - 9.5).L(X, Top - 3)
            .L(X + 4, Top - 9.5).L(X + 7.5, Top - 2).L(X + 13, Top - 7).L(X + 12, baseY).Z();
        var band = new PathData().M(X - 12.5, baseY - 3).Q(X, baseY - 5, X + 12.5, baseY - 3).L(X + 12.5, baseY + 1.5)
            .Q(X, baseY - 0.5, X - 12.5, baseY + 1.5).Z();
        return Svg.Group(null,
            Svg.Path(cap, c.RobeShade, p.Line, LineWidth),
            Svg.Path(points, "url(#metal)", p.Line, LineWidth),
            Svg.Path(band, p.GoldShade, p.Line, LineWidth),
            Svg.Circle(X - 13, Top - 7.5, 1.5, p.Gold, p.Line, 0.5), Svg.Circle(X - 4, Top - 10, 1.5, p.Gold, p.Line, 0.5),
            Svg.Circle(X + 4, Top - 10, 1.5, p.Gold, p.Line, 0.5), Svg.Circle(X + 13, Top - 7.5, 1.5, p.Gold, p.Line, 0.5),
            Svg.Ellipse(X, baseY - 1.3, 2, 1.6, c.EmblemColor, p.Line, 0.5),
            Svg.Ellipse(X - 7, baseY - 1.6, 1.3, 1.1, c.Trim, p.Line, 0.4), Svg.Ellipse(X + 7, baseY - 1.6, 1.3, 1.1, c.Trim, p.Line, 0.4));
    }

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

    private static XElement FeatherCap(CourtCostume c, ThemePalette p)
    {
        var cap = new PathData().M(X - 13, Top + 4).C(X - 14, Top - 8, X + 6, Top - 12, X + 14, Top + 2).Q(X, Top - 1, X - 13, Top + 4).Z();
        var brim = new PathData().M(X - 13.5, Top + 4.5).Q(X, Top - 2.5, X + 14.5, Top + 2.5).L(X + 14, Top + 0.5).Q(X, Top - 4.5, X - 13.2, Top + 2).Z();
        var feather = new PathData().M(X - 8, Top - 3).C(X - 18, Top - 6, X - 26, Top - 8, X - 31, Top - 15)
            .C(X - 22, Top - 14, X - 14, Top - 10, X - 6, Top - 5).Z();
        var quill = new PathData().M(X - 7, Top - 4).C(X - 16, Top - 8, X - 24, Top - 10, X - 30, Top - 14.5);
        return Svg.Group(null,
            Svg.Path(feather, c.Trim, p.Line, LineWidth), Svg.Line(quill, p.Line + "A0", 0.6),
            Svg.Path(cap, "url(#robe)", p.Line, LineWidth),
            Svg.Path(brim, "url(#metal)", p.Line, 0.6),
            Svg.Circle(X - 7, Top - 2.4, 1.8, c.EmblemColor, p.Line, 0.5));
    }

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

    private static XElement FurRim(ThemePalette p)
    {
        var tufts = new List<object>();
        for (var i = 0; i <= 12; i++)
        {
            var a = Math.PI * (1 + (i / 12.0)) - (Math.PI * 0.08 * ((i / 12.0) - 0.5) * 2);
            var (x, y) = (X + (Math.Cos(a) * 14.5), CourtFigure.HeadY + 2 + (Math.Sin(a) * 16.5));
            tufts.Add(Svg.Circle(x, y, 3.6, i % 2 == 0 ? "#F6F4EE" : "#E6E3DA", p.Line + "50", 0.4));
        }
        return Svg.Group(null, tufts.ToArray());
    }

    private static XElement FurHat(CourtCostume c, ThemePalette p)
    {
        var hat = new PathData().M(X - 13, Top + 4).C(X - 14, Top - 4, X - 12, Top - 10, X, Top - 11)
            .C(X + 12, Top - 10, X + 14, Top - 4, X + 13, Top + 4).Q(X, Top + 1, X - 13, Top + 4).Z();
        var texture = new PathData();
        for (var i = 0; i < 7; i++)
            texture.M(X - 10 + (i * 3.3), Top - 8 + (Math.Abs(i - 3) * 1.2)).L(X - 9 + (i * 3.3), Top - 4 + (Math.Abs(i - 3) * 1.2));
        var top = new PathData().M(X - 8, Top - 9).C(X - 4, Top - 15, X + 4, Top - 15, X + 8, Top - 9).Z();
        return Svg.Group(null,
            Svg.Path(top, c.Robe, p.Line, LineWidth),
            Svg.Path(hat, "#F3F0E8", p.Line, LineWidth),
            Svg.Line(texture, "#B9BCC2", 0.6),
            Svg.Path(new PathData().Polygon((X, Top - 9), (X + 2.4, Top - 5.5), (X, Top - 2), (X - 2.4, Top - 5.5)), c.EmblemColor, p.Line, 0.5));
    }

    private static XElement SteppedCrown(CourtCostume c, ThemePalette p)
    {
        var baseY = Top + 4;
        var crown = new PathData().M(X - 12, baseY).L(X - 12, Top - 3).L(X - 8, Top - 3).L(X - 8, Top - 8).L(X - 3.5, Top - 8)
            .L(X - 3.5, Top - 11).L(X + 3.5, Top - 11).L(X + 3.5, Top - 8).L(X + 8, Top - 8).L(X + 8, Top - 3).L(X + 12, Top - 3).L(X + 12, baseY).Z();
        var lines = new PathData().M(X - 12, Top + 0.5).L(X + 12, Top + 0.5).M(X - 3.5, Top - 3).L(X - 3.5, Top + 0.5).M(X + 3.5, Top - 3).L(X + 3.5, Top + 0.5);
        return Svg.Group(null,
            Svg.Path(crown, "url(#metal)", p.Line, LineWidth),
            Svg.Line(lines, p.GoldShade, 0.8, "butt"),
            Svg.Path(new PathData().Polygon((X, Top - 9.5), (X + 2, Top - 6.5), (X, Top - 3.5), (X - 2, Top - 6.5)), c.EmblemColor, p.Line, 0.5),
            Svg.Ellipse(X - 8, Top + 2.3, 1.4, 1.2, c.Trim, p.Line, 0.4), Svg.Ellipse(X + 8, Top + 2.3, 1.4, 1.2, c.Trim, p.Line, 0.4));
    }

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
}
