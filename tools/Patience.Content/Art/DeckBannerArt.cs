using System.Xml.Linq;

namespace Patience.Content.Art;

/// <summary>
/// A deck's banner: its back's colours and ornament across a wide strip, framed like the back. It holds no
/// cards: the shop lays the deck's own back and face preview over its right part, and the deck's name over
/// the quiet left part.
/// </summary>
public static class DeckBannerArt
{
    /// <summary>The banner's width in canvas units.</summary>
    public const double Width = 640;

    /// <summary>The banner's height in canvas units.</summary>
    public const double Height = 240;

    private const double CornerRadius = 18;

    // Where the shop's cards stand, so the ornament gathers behind them.
    private const double FanCentreX = 438;

    /// <summary>Builds the banner.</summary>
    public static XElement Build(DeckTheme theme)
    {
        var back = theme.Back;
        var defs = new XElement(Svg.Ns + "defs",
            Svg.RadialGradient("bannerfield", back.Field, back.FieldDeep),
            Svg.ClipRect("bannerclip", 0, 0, Width, Height, CornerRadius));
        return Svg.Document(Width, Height,
            defs,
            Svg.Group(null,
                Svg.Area(0, 0, Width, Height, CornerRadius, "url(#bannerfield)"),
                Flourish(theme)).With("clip-path", "url(#bannerclip)"),
            Svg.Area(5, 5, Width - 10, Height - 10, CornerRadius - 4, null, back.Accent, 1.6),
            Svg.Area(10, 10, Width - 20, Height - 20, CornerRadius - 8, null, back.Line + "90", 0.7));
    }

    private static XElement Flourish(DeckTheme theme)
    {
        var back = theme.Back;
        return theme.Ornament switch
        {
            OrnamentStyle.Frost => Svg.Group(null, Enumerable.Range(0, 14).Select(i =>
                Ornament.FrostStar(40 + (i * 44), i % 2 == 0 ? 44 : 196, i % 3 == 0 ? 12 : 8, back.Line + "A0", 1)).ToArray()),
            OrnamentStyle.Deco => Svg.Group(null,
                Ornament.Sunburst(FanCentreX, Height + 40, 60, 560, 60, back.Line + "60", 1.2),
                Svg.Circle(FanCentreX, Height + 40, 120, null, back.Accent + "80", 1.2)),
            _ when MotifOrnament.Draws(theme.Ornament) => MotifOrnament.BannerBorder(theme.Ornament, back, Height, FanCentreX),
            _ => Svg.Group(null, Enumerable.Range(0, 30).Select(i =>
            {
                var x = 24 + (i * 21.0);
                return Svg.Path(new PathData().Polygon((x, 18), (x + 5, 24), (x, 30), (x - 5, 24))
                    .Polygon((x, Height - 30), (x + 5, Height - 24), (x, Height - 18), (x - 5, Height - 24)), back.Accent + "C0");
            }).ToArray()),
        };
    }
}
