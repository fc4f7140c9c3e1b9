/*
 * Builds a robe pattern as a single SVG path element in one colour. The pattern value selects a
 * case that appends its marks to one shared path, placed relative to the centre line and the top
 * edge. Cases drawn as lines or rings also clear a flag, which after the switch decides between
 * filling the path and stroking it. No state outlives the call.
 */
using System.Xml.Linq;

namespace Patience.Content.Art;

/// <summary>Draws the pattern of a robe's central panel, from its top centre downwards; the caller clips it.</summary>
public static class RobePatterns
{
    /// <summary>
    /// Half the pattern's width: marks are laid out from cx - 18 to cx + 18, and shifted rows can
    /// pass that edge, which the caller's clip must cut.
    /// </summary>
    private const double Span = 18;
    private const double Depth = 36;

    /// <summary>The pattern's shapes.</summary>
    public static XElement Draw(RobePattern pattern, string color, double cx, double top)
    {
        var path = new PathData();
        // Closed marks keep this default; a case made of open lines or rings must clear it, or its
        // shapes would be filled in.
        var filled = true;
        switch (pattern)
        {
            case RobePattern.Stripes:
                // Steps of 4.5 are exact in binary, so the loop lands on +18 and gives nine
                // stripes, symmetric about cx.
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
                // The points face down; the last chevron starts at top + 32 and its tip reaches
                // top + 37, just past Depth.
                for (var y = top + 2; y < top + Depth; y += 5)
                    path.M(cx - Span, y).L(cx, y + 5).L(cx + Span, y);
                break;
            case RobePattern.Lozenges:
                for (var y = top + 4; y < top + Depth; y += 8)
                {
                    path.Polygon((cx, y - 3.6), (cx + 3, y), (cx, y + 3.6), (cx - 3, y));
                    // The side dots sit half a step below each lozenge, level with the gaps
                    // between lozenges.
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
                            // Three full lines through the centre, 60 degrees apart, make six
                            // arms.
                            var a = i * Math.PI / 3;
                            path.M(px - (Math.Cos(a) * 2.4), py - (Math.Sin(a) * 2.4)).L(px + (Math.Cos(a) * 2.4), py + (Math.Sin(a) * 2.4));
                        }
                    }
                break;
            case RobePattern.Leaves:
                path.M(cx - 0.5, top).L(cx + 0.5, top).L(cx + 0.5, top + Depth).L(cx - 0.5, top + Depth).Z();
                for (var y = top + 4; y < top + Depth; y += 6)
                    path.Append(Motifs.LeafShape(cx, y, 6, -30)).Append(Motifs.LeafShape(cx, y + 3, 6, -150));
                break;
            case RobePattern.Waves:
                filled = false;
                for (var y = top + 3; y < top + Depth; y += 5)
                {
                    path.M(cx - Span, y);
                    // Each step draws a whole 6-unit wave, a crest then a trough, so the strict
                    // comparison ends the line exactly at +Span.
                    for (var x = -Span; x < Span; x += 6)
                        path.Q(cx + x + 1.5, y - 3, cx + x + 3, y).Q(cx + x + 4.5, y + 3, cx + x + 6, y);
                }
                break;
            case RobePattern.Stars:
                for (var row = 0; row < 6; row++)
                    for (var x = -12; x <= 12; x += 8)
                        path.Append(Motifs.Star(cx + x + (row % 2 * 4), top + 4 + (row * 6), row % 2 == 0 ? 2.2 : 1.6));
                break;
            case RobePattern.Wheat:
                for (var y = top + 2; y < top + Depth; y += 9)
                    for (var x = -8; x <= 8; x += 8)
                        for (var g = 0; g < 3; g++)
                            path.Append(Motifs.LeafShape(cx + x, y + (g * 2.2), 3, -60, 0.45)).Append(Motifs.LeafShape(cx + x, y + (g * 2.2), 3, -120, 0.45));
                break;
            case RobePattern.Gems:
                filled = false;
                for (var y = top + 4; y < top + Depth; y += 7)
                    for (var x = -7; x <= 7; x += 7)
                    {
                        // The row's parity comes from its distance to top: 4, 11, 18, 25 modulo 14
                        // gives 4, 11, 4, 11, so alternate rows shift by 3.5. The values stay well
                        // clear of 7, so rounding can't flip a row.
                        path.Ellipse(cx + x + ((y - top) % 14 < 7 ? 0 : 3.5), y, 2, 2);
                        path.Ellipse(cx + x + ((y - top) % 14 < 7 ? 0 : 3.5), y, 0.5, 0.5);
                    }
                break;
            case RobePattern.Gears:
                for (var y = top + 5; y < top + Depth; y += 9)
                    for (var x = -6; x <= 6; x += 12)
                        path.Append(Motifs.Gear(cx + x + ((y - top) % 18 < 9 ? 0 : 6), y, 3.6, 8));
                break;
            case RobePattern.Stitches:
                filled = false;
                for (var row = 0; row < 9; row++)
                    for (var col = -4; col <= 4; col++)
                    {
                        // Cross-stitches picking out a lattice of diamonds four stitches wide.
                        var (px, py) = (cx + (col * 4), top + 2 + (row * 4));
                        // Distance from this column to the nearest multiple of four: columns 0 to
                        // 4 give 0, 1, 2, 1, 0. Abs is needed because % keeps the sign of a
                        // negative column.
                        var fromLine = Math.Min(Math.Abs(col) % 4, 4 - (Math.Abs(col) % 4));
                        // The row side runs 2, 1, 0, 1, so row 0 stitches columns -2 and 2, row 1
                        // the odd columns, and row 2 columns -4, 0 and 4.
                        if (fromLine == Math.Abs((row % 4) - 2))
                            path.M(px - 1.3, py - 1.3).L(px + 1.3, py + 1.3).M(px + 1.3, py - 1.3).L(px - 1.3, py + 1.3);
                    }
                break;
            case RobePattern.Blossoms:
                for (var row = 0; row < 5; row++)
                    for (var x = -10; x <= 10; x += 10)
                    {
                        var (px, py) = (cx + x + (row % 2 * 5), top + 4 + (row * 7));
                        for (var i = 0; i < 5; i++)
                        {
                            // Subtracting a quarter turn points the first petal up, as SVG's y
                            // axis runs downwards.
                            var a = (i * 2 * Math.PI / 5) - (Math.PI / 2);
                            path.Ellipse(px + (Math.Cos(a) * 1.6), py + (Math.Sin(a) * 1.6), 1.2, 1.2);
                        }
                    }
                break;
            case RobePattern.Rope:
                filled = false;
                path.M(cx - 3, top).L(cx - 3, top + Depth).M(cx + 3, top).L(cx + 3, top + Depth);
                for (var y = top; y < top + Depth; y += 3)
                    path.M(cx - 3, y).L(cx + 3, y + 2.4);
                break;
            // Any value without its own case gets overlapping scales: 8-unit arches, with odd rows
            // shifted by half an arch.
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
