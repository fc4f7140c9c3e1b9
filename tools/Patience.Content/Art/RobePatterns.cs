using System.Xml.Linq;

namespace Patience.Content.Art;

/// <summary>Draws the pattern of a robe's central panel, from its top centre downwards; the caller clips it.</summary>
public static class RobePatterns
{
    private const double Span = 18;
    private const double Depth = 36;

    /// <summary>The pattern's shapes.</summary>
    public static XElement Draw(RobePattern pattern, string color, double cx, double top)
    {
        var path = new PathData();
        var filled = true;
        switch (pattern)
        {
            case RobePattern.Stripes:
                for (var x = -Span; x <= Span; x += 4.5)
                    path.Polygon((cx + x - 0.9, top), (cx + x + 0.9, top), (cx + x + 0.9, top + Depth), (cx + x - 0.9, top + Depth));
                break;
            case RobePattern.Dots:
                for (var row = 0; row < 8; row++)
                    for (var x = -Span; x <= Span; x += 5)
                        path.Ellipse(cx + x + (row % 2 * 2.5), top + 3 + (row * 4.5), 1.1, 1.1);
                break;
            case RobePattern.Chevrons:
                filled = false;
                for (var y = top + 2; y < top + Depth; y += 5)
                    path.M(cx - Span, y).L(cx, y + 5).L(cx + Span, y);
                break;
            case RobePattern.Lozenges:
                for (var y = top + 4; y < top + Depth; y += 8)
                {
                    path.Polygon((cx, y - 3.6), (cx + 3, y), (cx, y + 3.6), (cx - 3, y));
                    path.Ellipse(cx - 7, y + 4, 1, 1).Ellipse(cx + 7, y + 4, 1, 1);
                }
                break;
            case RobePattern.Crystals:
                filled = false;
                for (var row = 0; row < 5; row++)
                    for (var x = -10; x <= 10; x += 10)
                    {
                        var (px, py) = (cx + x + (row % 2 * 5), top + 4 + (row * 7));
                        for (var i = 0; i < 3; i++)
                        {
                            var a = i * Math.PI / 3;
                            path.M(px - (Math.Cos(a) * 2.4), py - (Math.Sin(a) * 2.4)).L(px + (Math.Cos(a) * 2.4), py + (Math.Sin(a) * 2.4));
                        }
                    }
                break;
            default:
                filled = false;
                for (var row = 0; row < 7; row++)
                    for (var x = -Span; x <= Span; x += 8)
                    {
                        var (px, py) = (cx + x + (row % 2 * 4), top + 5 + (row * 5));
                        path.M(px - 4, py).C(px - 4, py - 4.5, px + 4, py - 4.5, px + 4, py);
                    }
                break;
        }
        return filled ? Svg.Path(path, color) : Svg.Line(path, color, 0.9);
    }
}
