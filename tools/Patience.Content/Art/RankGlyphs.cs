namespace Patience.Content.Art;

/// <summary>
/// Bold rank marks drawn as stroked centre lines, so no typeface is needed inside the art. Each glyph is
/// drawn in a unit square and mapped onto the box it is given; the stroke is added by the caller.
/// </summary>
public static class RankGlyphs
{
    /// <summary>The share of a glyph box's width that the "1" of a ten takes.</summary>
    private const double TenOneShare = 0.24;

    /// <summary>The share of a glyph box's width that the gap inside a ten takes.</summary>
    private const double TenGapShare = 0.16;

    private static readonly Dictionary<char, Action<PathData>> Glyphs = new()
    {
        ['A'] = p => p.M(0, 1).L(0.5, 0).L(1, 1).M(0.2, 0.66).L(0.8, 0.66),
        ['2'] = p => p.M(0.05, 0.24).C(0.08, 0.07, 0.27, 0, 0.5, 0).C(0.76, 0, 0.94, 0.12, 0.94, 0.3)
            .C(0.94, 0.5, 0.62, 0.66, 0.05, 1).L(0.97, 1),
        ['3'] = p => p.M(0.07, 0.1).C(0.2, 0.02, 0.34, 0, 0.5, 0).C(0.76, 0, 0.91, 0.1, 0.91, 0.25)
            .C(0.91, 0.4, 0.74, 0.47, 0.42, 0.47).C(0.78, 0.47, 0.96, 0.57, 0.96, 0.73)
            .C(0.96, 0.91, 0.76, 1, 0.5, 1).C(0.31, 1, 0.15, 0.95, 0.04, 0.86),
        ['4'] = p => p.M(0.72, 1).L(0.72, 0).L(0.02, 0.69).L(1, 0.69),
        ['5'] = p => p.M(0.9, 0).L(0.17, 0).L(0.1, 0.45).C(0.24, 0.38, 0.36, 0.36, 0.5, 0.36)
            .C(0.78, 0.36, 0.96, 0.5, 0.96, 0.68).C(0.96, 0.88, 0.76, 1, 0.5, 1).C(0.3, 1, 0.14, 0.94, 0.04, 0.85),
        ['6'] = Six,
        ['7'] = p => p.M(0.02, 0).L(0.98, 0).C(0.7, 0.3, 0.46, 0.62, 0.4, 1),
        ['8'] = p => p.Ellipse(0.5, 0.24, 0.39, 0.24).Ellipse(0.5, 0.725, 0.46, 0.275),
        ['9'] = p => Six(p.Through((u, v) => (1 - u, 1 - v))),
        ['1'] = p => p.M(0.05, 0.2).L(0.7, 0).L(0.7, 1),
        ['0'] = p => p.Ellipse(0.5, 0.5, 0.5, 0.5),
        ['J'] = p => p.M(0.36, 0).L(0.92, 0).L(0.92, 0.66).C(0.92, 0.89, 0.76, 1, 0.5, 1).C(0.26, 1, 0.08, 0.9, 0.05, 0.7),
        ['Q'] = p => p.Ellipse(0.5, 0.47, 0.5, 0.47).M(0.6, 0.74).L(0.98, 1.04),
        ['K'] = p => p.M(0.06, 0).L(0.06, 1).M(0.94, 0).L(0.1, 0.62).M(0.4, 0.4).L(0.97, 1),
    };

    /// <summary>The printed rank for 1 to 13: "A", "2" … "10", "J", "Q", "K".</summary>
    public static string Label(int rank) => rank switch
    {
        1 => "A",
        11 => "J",
        12 => "Q",
        13 => "K",
        _ => rank.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    /// <summary>Path data for a rank's centre lines inside the given box.</summary>
    public static string Path(int rank, double x, double y, double width, double height)
    {
        var label = Label(rank);
        if (label.Length == 1)
            return Draw(label[0], x, y, width, height);
        // The ten sets a narrow "1" and a slim "0" side by side in the same box.
        var oneWidth = width * TenOneShare;
        var zeroX = x + (width * (TenOneShare + TenGapShare));
        return Draw('1', x, y, oneWidth, height) + Draw('0', zeroX, y, x + width - zeroX, height);
    }

    private static string Draw(char glyph, double x, double y, double width, double height)
    {
        var path = PathData.InBox(x, y, width, height);
        Glyphs[glyph](path);
        return path.ToString();
    }

    private static void Six(PathData p) =>
        p.M(0.86, 0.07).C(0.76, 0.02, 0.65, 0, 0.55, 0).C(0.24, 0, 0.05, 0.25, 0.05, 0.58)
            .C(0.05, 0.86, 0.24, 1, 0.5, 1).C(0.76, 1, 0.95, 0.86, 0.95, 0.67)
            .C(0.95, 0.47, 0.77, 0.36, 0.52, 0.36).C(0.3, 0.36, 0.1, 0.46, 0.05, 0.6);
}
