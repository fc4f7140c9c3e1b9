using System.Xml.Linq;
using Patience.Content.Art.Journey;

namespace Patience.Content.Art.Challenge;

/// <summary>The trophy room in atlas "Atlas/Trophy": a panelled wall for each orientation and the shelf the cups stand on.</summary>
public static class TrophyRoomArt
{
    /// <summary>Width of a shelf.</summary>
    public const double ShelfWidth = 960;

    /// <summary>Height of a shelf.</summary>
    public const double ShelfHeight = 84;

    /// <summary>Width of a cup's place in the room's grid.</summary>
    public const double CupWidth = 208;

    /// <summary>Cup columns on the landscape wall.</summary>
    public const int LandscapeColumns = 6;

    /// <summary>Gap between cup columns on the landscape wall.</summary>
    public const double LandscapeGap = 48;

    /// <summary>Cup columns on the portrait wall.</summary>
    public const int PortraitColumns = 4;

    /// <summary>Gap between cup columns on the portrait wall.</summary>
    public const double PortraitGap = 32;

    /// <summary>Every trophy room sprite.</summary>
    public static IEnumerable<ArtSprite> Sprites() =>
    [
        new(TrophyArt.Atlas, "trophy_room_portrait", 1080, 1920, () => Wall(1080, 1920)),
        new(TrophyArt.Atlas, "trophy_room_landscape", 1920, 1080, () => Wall(1920, 1080)),
        new(TrophyArt.Atlas, "trophy_room_shelf", ShelfWidth, ShelfHeight, Shelf),
    ];

    /// <summary>Draws the wall: dark green damask panels, one for each pair of cup columns, in a walnut frame, lit softly from above.</summary>
    public static XElement Wall(double width, double height)
    {
        var defs = new XElement(Svg.Ns + "defs",
            Paint.Linear("wall", 0, 0, 0, 1, (0, "#17503A"), (1, "#0A3224")),
            Paint.Linear("wood", 0, 0, 0, 1, (0, "#6A4226"), (1, "#3E2414")),
            Paint.Radial("lamp", 0.5, 0, 0.9, (0, "#FFE9B0" + "50"), (0.5, "#FFE9B0" + "18"), (1, "#FFE9B000")),
            Paint.Radial("vignette", 0.5, 0.5, 0.75, (0.6, "#00000000"), (1, "#00000070")));
        var parts = new List<object> { defs, Svg.Area(0, 0, width, height, 0, "url(#wall)") };
        // A quiet diamond lattice on the wallpaper.
        var lattice = new PathData();
        for (var x = -height; x < width + height; x += 72)
        {
            lattice.M(x, 0).L(x + height, height);
            lattice.M(x, height).L(x + height, 0);
        }
        parts.Add(Svg.Line(lattice, "#FFFFFF" + Paint.Alpha(0.04), 2));
        foreach (var (x, panelWidth) in PanelSpans(width, height))
        {
            parts.Add(Svg.Area(x, 96, panelWidth, height - 330, 18, null, "#E8B64A" + Paint.Alpha(0.22), 3));
            parts.Add(Svg.Area(x + 14, 110, panelWidth - 28, height - 358, 12, null, "#000000" + Paint.Alpha(0.18), 2));
        }
        // The wainscot along the floor, its gold-lit rail as high as the room's scrolling wall reaches down.
        const double Wainscot = Patience.Game.Screens.Home.CalendarChallenge.TrophyRoomNode.WainscotHeight;
        parts.Add(Svg.Area(0, height - Wainscot + 6, width, Wainscot - 6, 0, "url(#wood)"));
        parts.Add(Svg.Area(0, height - Wainscot, width, 14, 0, "#8A5A32"));
        parts.Add(Svg.Area(0, height - Wainscot, width, 3, 0, "#C08A52"));
        for (var x = 40.0; x < width; x += 180)
            parts.Add(Svg.Area(x, height - 170, 140, 140, 10, null, "#000000" + Paint.Alpha(0.25), 3));
        parts.Add(Svg.Ellipse(width / 2, 0, width * 0.8, height * 0.6, "url(#lamp)"));
        parts.Add(Svg.Area(0, 0, width, height, 0, "url(#vignette)"));
        return Svg.Document(width, height, [.. parts]);
    }

    /// <summary>
    /// The left edge and width of each wall panel: one frames each pair of cup columns of the grid, centred on
    /// the wall as the grid is, so the cups stand inside the panels and not across their frames.
    /// </summary>
    public static IReadOnlyList<(double X, double Width)> PanelSpans(double width, double height)
    {
        var (columns, gap) = width > height ? (LandscapeColumns, LandscapeGap) : (PortraitColumns, PortraitGap);
        var grid = (columns * CupWidth) + ((columns - 1) * gap);
        var left = (width - grid) / 2;
        var pad = (gap / 2) - 8;
        var pitch = 2 * (CupWidth + gap);
        return [.. Enumerable.Range(0, columns / 2).Select(p => (left + (p * pitch) - pad, (2 * CupWidth) + gap + (2 * pad)))];
    }

    /// <summary>Draws a walnut shelf with a gold edge, seen slightly from above, with its two brackets.</summary>
    public static XElement Shelf()
    {
        var defs = new XElement(Svg.Ns + "defs",
            Paint.Linear("top", 0, 0, 0, 1, (0, "#A8744A"), (1, "#7A4E2E")),
            Paint.Linear("front", 0, 0, 0, 1, (0, "#6A4226"), (1, "#3E2414")));
        const double W = ShelfWidth;
        return Svg.Document(W, ShelfHeight, defs,
            Svg.Area(12, 58, W - 24, 22, 8, "#00000050"),
            Svg.Path(new PathData().Polygon((80, 46), (120, 46), (108, 80), (92, 80)), "#3E2414"),
            Svg.Path(new PathData().Polygon((W - 120, 46), (W - 80, 46), (W - 92, 80), (W - 108, 80)), "#3E2414"),
            Svg.Path(new PathData().Polygon((22, 4), (W - 22, 4), (W - 6, 28), (6, 28)), "url(#top)"),
            Svg.Area(6, 28, W - 12, 26, 4, "url(#front)"),
            Svg.Area(6, 28, W - 12, 4, 2, Paint.Gold),
            Svg.Line(new PathData().M(40, 12).L(W - 40, 12), "#FFFFFF" + Paint.Alpha(0.12), 3));
    }
}
