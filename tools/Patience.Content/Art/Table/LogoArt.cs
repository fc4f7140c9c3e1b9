using System.Xml.Linq;

namespace Patience.Content.Art.Table;

/// <summary>
/// The game's mark: three fanned cards under a small crown, over the "Patience" wordmark in gold whose "i" wears
/// a second crown. The emblem alone is the window icon; quiet one-tone versions are the table watermarks.
/// </summary>
public static class LogoArt
{
    /// <summary>The logo's width.</summary>
    public const double Width = 720;

    /// <summary>The logo's height.</summary>
    public const double Height = 400;

    private const double CardW = 84, CardH = 122;

    // The side cards turn about a point well below the middle one, so they spread out and show their marks.
    private const double FanAngle = 17, FanPivot = 190;
    private const string Ivory = "#FBF6EA", Gold = "#E8B64A", GoldDeep = "#A97A22", GoldLight = "#FFE6A3";
    private const string Crimson = "#C8283C", Night = "#1C1F22";

    /// <summary>The full-colour logo, for the splash and the home screen.</summary>
    public static XElement Build()
    {
        var defs = Defs();
        return Svg.Document(Width, Height, defs,
            Emblem(Width / 2, 150, 1),
            Letters(Width / 2, 255, 600));
    }

    /// <summary>The emblem on a felt tile with rounded corners, as the window icon.</summary>
    public static XElement Icon(double size = 256)
    {
        var defs = Defs();
        defs.Add(Surface.Radial("tile", size / 2, size * 0.42, size * 0.7, (0, "#1A7450"), (0.6, "#0F5A3C"), (1, "#083524")));
        var radius = size * 0.2;
        return Svg.Document(size, size, defs,
            Svg.Area(0, 0, size, size, radius, "url(#tile)"),
            Svg.Area(size * 0.035, size * 0.035, size * 0.93, size * 0.93, radius * 0.85, null, Gold + "A0", size * 0.012),
            Emblem(size / 2, size * 0.53, size / 235));
    }

    /// <summary>
    /// A one-tone watermark for the felt: light, barely there, with a darker shadow beneath so it reads as pressed in.
    /// <paramref name="withWords"/> adds the wordmark; without it the emblem sits in a ring of laurel.
    /// </summary>
    public static XElement Watermark(bool withWords)
    {
        var defs = new XElement(Svg.Ns + "defs");
        var (w, h) = withWords ? (Width, Height) : (360.0, 360.0);
        XElement Mark(string tone) => withWords
            ? Svg.Group(null, Silhouette(w / 2, 150, 1, tone), Svg.Path(Wordmark.Letters, tone).With("transform", WordPlace(w / 2, 255, 600)))
            : Svg.Group(null, Silhouette(w / 2, (h / 2) + 8, 0.9, tone), Laurel(w / 2, h / 2, 160, tone));
        return Svg.Document(w, h, defs,
            Svg.Group("translate(0 3)", Mark("#000000")).With("opacity", "0.12"),
            Svg.Group(null, Mark("#FFFFFF")).With("opacity", "0.08"));
    }

    private static XElement Defs()
    {
        var defs = new XElement(Svg.Ns + "defs");
        defs.Add(Surface.Linear("gold", 0, -40, 0, 40, (0, GoldLight), (0.45, Gold), (1, GoldDeep)));
        defs.Add(Surface.Linear("letters", 0, 0, 0, Wordmark.Height, (0, GoldLight), (0.5, Gold), (1, "#B8862B")));
        defs.Add(Surface.Blur("shade", 4));
        return defs;
    }

    // Three cards fanned from a point below them, a crown above the middle one.
    private static XElement Emblem(double cx, double cy, double scale)
    {
        var cards = new List<object>();
        foreach (var (angle, suit) in new[] { (-FanAngle, CardSuit.Heart), (FanAngle, CardSuit.Club), (0.0, CardSuit.Spade) })
        {
            var place = $"rotate({Svg.Num(angle)} 0 {Svg.Num(FanPivot)})";
            var ink = suit.IsRed() ? Crimson : Night;
            cards.Add(Svg.Group(place,
                Svg.Area((-CardW / 2) + 2, (-CardH / 2) + 5, CardW, CardH, 9, "#00000055").With("filter", "url(#shade)"),
                Svg.Area(-CardW / 2, -CardH / 2, CardW, CardH, 9, Ivory, GoldDeep, 2),
                Svg.Area((-CardW / 2) + 6, (-CardH / 2) + 6, CardW - 12, CardH - 12, 5, null, Gold, 1.5),
                Svg.Path(SuitPaths.For(suit), ink).With("transform", Svg.Place(angle == 0 ? 0 : Math.Sign(angle) * 16, angle == 0 ? 4 : -26, angle == 0 ? 44 : 26, SuitPaths.Box))));
        }
        return Svg.Group($"translate({Svg.Num(cx)} {Svg.Num(cy)}) scale({Svg.Num(scale)})",
            Svg.Group(null, [.. cards]),
            Crown(0, -CardH / 2 - 14, 1.25));
    }

    private static XElement Letters(double cx, double top, double width) =>
        Svg.Group(null,
            Svg.Path(Wordmark.Letters, "#021A10A0").With("transform", WordPlace(cx + 2, top + 5, width)).With("filter", "url(#shade)"),
            Svg.Path(Wordmark.Letters, "url(#letters)").With("transform", WordPlace(cx, top, width)),
            Crown(cx + ((Wordmark.CrownX - (Wordmark.Width / 2)) * width / Wordmark.Width), top + (Wordmark.XHeight * width / Wordmark.Width) - 4, 0.62));

    private static string WordPlace(double cx, double top, double width)
    {
        var scale = width / Wordmark.Width;
        return $"translate({Svg.Num(cx - (width / 2))} {Svg.Num(top)}) scale({Svg.Num(scale)})";
    }

    /// <summary>A five-point crown with jewels, its base centred at the point.</summary>
    public static XElement Crown(double cx, double baseY, double scale)
    {
        var body = new PathData().Through((x, y) => (cx + (x * scale), baseY + (y * scale)))
            .M(-30, 0).L(-34, -30).L(-17, -14).L(0, -38).L(17, -14).L(34, -30).L(30, 0).Z();
        var band = new PathData().Through((x, y) => (cx + (x * scale), baseY + (y * scale)))
            .M(-30, 0).L(30, 0).L(30, 7).L(-30, 7).Z();
        return Svg.Group(null,
            Svg.Path(body, "url(#gold)", "#6E4B12", 1.4 * scale),
            Svg.Path(band, GoldDeep, "#6E4B12", 1.2 * scale),
            Svg.Circle(cx, baseY - (38 * scale), 4.2 * scale, GoldLight, "#6E4B12", scale),
            Svg.Circle(cx - (34 * scale), baseY - (30 * scale), 3.6 * scale, GoldLight, "#6E4B12", scale),
            Svg.Circle(cx + (34 * scale), baseY - (30 * scale), 3.6 * scale, GoldLight, "#6E4B12", scale),
            Svg.Circle(cx, baseY - (10 * scale), 4 * scale, Crimson));
    }

    // The emblem's outline in one tone, for watermarks.
    private static XElement Silhouette(double cx, double cy, double scale, string tone)
    {
        var cards = new List<object>();
        foreach (var (angle, suit) in new[] { (-FanAngle, CardSuit.Heart), (FanAngle, CardSuit.Club), (0.0, CardSuit.Spade) })
            cards.Add(Svg.Group($"rotate({Svg.Num(angle)} 0 {Svg.Num(FanPivot)})",
                Svg.Area(-CardW / 2, -CardH / 2, CardW, CardH, 9, null, tone, 5),
                Svg.Path(SuitPaths.For(suit), tone).With("transform", Svg.Place(angle == 0 ? 0 : Math.Sign(angle) * 16, angle == 0 ? 4 : -26, angle == 0 ? 44 : 26, SuitPaths.Box))));
        var crown = new PathData().Through((x, y) => (x * 1.25, (-CardH / 2) - 14 + (y * 1.25)))
            .M(-30, 7).L(-34, -30).L(-17, -14).L(0, -38).L(17, -14).L(34, -30).L(30, 7).Z();
        return Svg.Group($"translate({Svg.Num(cx)} {Svg.Num(cy)}) scale({Svg.Num(scale)})", Svg.Group(null, [.. cards]), Svg.Path(crown, tone));
    }

    private static XElement Laurel(double cx, double cy, double radius, string tone)
    {
        var leaves = new List<object>();
        foreach (var side in new[] { -1, 1 })
            for (var i = 0; i < 12; i++)
            {
                var a = (Math.PI / 2) + (side * (0.35 + (i * 0.19)));
                var (x, y) = (cx + (Math.Cos(a) * radius), cy + (Math.Sin(a) * radius));
                var angle = (a * 180 / Math.PI) + (side * 90) - (side * 30);
                leaves.Add(Svg.Ellipse(0, 0, 15, 6, tone).With("transform", $"translate({Svg.Num(x)} {Svg.Num(y)}) rotate({Svg.Num(angle)})"));
            }
        return Svg.Group(null, [.. leaves]);
    }
}
