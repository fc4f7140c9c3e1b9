using System.Xml.Linq;

namespace Patience.Content.Art.Journey;

/// <summary>The scenery a map segment shows; segments take them in turn.</summary>
public enum MapScenery
{
    /// <summary>Open grass with flowers.</summary>
    Meadow,

    /// <summary>Groves of round and pointed trees.</summary>
    Forest,

    /// <summary>A river the road crosses on a bridge.</summary>
    River,

    /// <summary>Rolling hills with rocks and a pond.</summary>
    Hills,
}

/// <summary>
/// The journey map: a head tile of three levels above a starting meadow, then tiles of six levels that repeat
/// upwards. The road enters and leaves every tile straight up its middle, and nothing else reaches the top or
/// bottom band, so any tile stacks on any other without a seam. Coordinates are canvas units, y down.
/// </summary>
public static class JourneyMap
{
    /// <summary>Width of the portrait map.</summary>
    public const double PortraitWidth = 1080;

    /// <summary>Width of the landscape map.</summary>
    public const double LandscapeWidth = 1920;

    /// <summary>Distance between two levels along the map.</summary>
    public const double LevelStep = 280;

    /// <summary>Levels on the head tile.</summary>
    public const int HeadLevels = 3;

    /// <summary>Levels on each repeating tile.</summary>
    public const int SegmentLevels = 6;

    /// <summary>Height of a repeating tile.</summary>
    public const double SegmentHeight = SegmentLevels * LevelStep;

    /// <summary>Height of the head tile: its three levels and the starting meadow below them.</summary>
    public const double HeadHeight = (HeadLevels + 1.5) * LevelStep;

    // The head's top level sits half a step under its top edge, as a tile's top level does, so the levels keep
    // one pitch across the seam into the first tile; the rest of the head is the meadow where the road starts.
    private const double HeadFirstLevelRise = 2;

    /// <summary>The band at the top and bottom of a tile that holds only the straight road on plain grass.</summary>
    public const double EdgeBand = 90;

    // The road runs straight and upright this far into the tile from either edge.
    private const double StraightRun = 30;
    private const double RoadWidth = 86;
    private const double RoadEdge = 10;
    private const double Clearing = 96;
    private const string Grass = "#6E9A4E";
    private const string GrassDeep = "#4C7636";

    // Level positions across the tile, as offsets from the middle in portrait units; the landscape map keeps them.
    private static readonly double[] SegmentSwing = [-80, -250, -70, 210, 250, 90];
    private static readonly double[] HeadSwing = [0, 210, 70];

    /// <summary>The sprite name of a tile: "journey_map_head_portrait", "journey_map_forest_landscape" ….</summary>
    public static string TileName(MapScenery? scenery, bool landscape) =>
        $"journey_map_{(scenery is { } s ? s.ToString().ToLowerInvariant() : "head")}_{(landscape ? "landscape" : "portrait")}";

    /// <summary>The scenery of the repeating tile with the given index from 0 (the first one above the head).</summary>
    public static MapScenery SceneryOf(int segment) => (MapScenery)(segment % 4);

    /// <summary>The level centres of the head tile (bottom level first) in a map of the given width.</summary>
    public static IReadOnlyList<(double X, double Y)> HeadLevelsAt(double width) =>
        [.. HeadSwing.Select((swing, i) => ((width / 2) + swing, HeadHeight - ((i + HeadFirstLevelRise) * LevelStep)))];

    /// <summary>The level centres of a repeating tile (bottom level first) in a map of the given width.</summary>
    public static IReadOnlyList<(double X, double Y)> SegmentLevelsAt(double width) =>
        [.. SegmentSwing.Select((swing, i) => ((width / 2) + swing, SegmentHeight - ((i + 0.5) * LevelStep)))];

    /// <summary>Points on the road for the reward boxes of a repeating tile: between its third and fourth levels, and just above its sixth.</summary>
    public static IReadOnlyList<(double X, double Y)> SegmentBoxesAt(double width)
    {
        var road = RoadPoints(width, SegmentHeight, SegmentLevelsAt(width));
        return [Nearest(road, SegmentHeight - (3 * LevelStep)), Nearest(road, SegmentHeight - (6 * LevelStep) + 40)];
    }

    /// <summary>Every tile sprite in atlas "Atlas/Journey".</summary>
    public static IEnumerable<ArtSprite> Sprites(string atlas) =>
        from landscape in new[] { false, true }
        let width = landscape ? LandscapeWidth : PortraitWidth
        from scenery in new MapScenery?[] { null, MapScenery.Meadow, MapScenery.Forest, MapScenery.River, MapScenery.Hills }
        select new ArtSprite(atlas, TileName(scenery, landscape), width, scenery is null ? HeadHeight : SegmentHeight,
            () => scenery is { } s ? Segment(s, width) : Head(width));

    /// <summary>Draws the head tile.</summary>
    public static XElement Head(double width)
    {
        var levels = HeadLevelsAt(width);
        var road = RoadPoints(width, HeadHeight, levels, fromBottom: false);
        var defs = Defs();
        var scene = new List<object>();
        scene.Add(Ground(width, HeadHeight, MapScenery.Meadow, 11, defs));
        scene.AddRange(StartMeadow(width, defs));
        scene.AddRange(Scatter(width, HeadHeight, MapScenery.Meadow, road, 0, HeadHeight - (1.2 * LevelStep), 41));
        scene.AddRange(Road(road, levels, defs, HeadHeight));
        return Svg.Document(width, HeadHeight, defs, scene);
    }

    /// <summary>Draws a repeating tile of the given scenery.</summary>
    public static XElement Segment(MapScenery scenery, double width)
    {
        var levels = SegmentLevelsAt(width);
        var road = RoadPoints(width, SegmentHeight, levels);
        var defs = Defs();
        var scene = new List<object> { Ground(width, SegmentHeight, scenery, 17 + (int)scenery, defs) };
        if (scenery == MapScenery.River)
            scene.AddRange(River(width, road, defs));
        if (scenery == MapScenery.Hills)
            scene.AddRange(Pond(width, defs));
        scene.AddRange(Scatter(width, SegmentHeight, scenery, road, 0, SegmentHeight, 101 + (int)scenery));
        scene.AddRange(Road(road, levels, defs, SegmentHeight));
        return Svg.Document(width, SegmentHeight, defs, scene);
    }

    private static XElement Defs()
    {
        // The grass darkens towards the sides only, so every row of the edge bands is the same.
        var defs = new XElement(Svg.Ns + "defs",
            Paint.Linear("grass", 0, 0, 1, 0, (0, GrassDeep), (0.3, Grass), (0.5, "#78A456"), (0.7, Grass), (1, GrassDeep)),
            Paint.Linear("water", 0, 0, 0, 1, (0, "#5FA8C8"), (0.5, "#3F86A8"), (1, "#2F6E8E")));
        return defs;
    }

    // Big soft patches tint the grass by scenery, all inside the tile's middle so its edges stay plain.
    private static XElement Ground(double width, double height, MapScenery scenery, int seed, XElement defs)
    {
        var (tint, opacity) = scenery switch
        {
            MapScenery.Forest => ("#2E5A2C", 0.55),
            MapScenery.River => ("#8DBA62", 0.45),
            MapScenery.Hills => ("#A4A65A", 0.4),
            _ => ("#9CC466", 0.4),
        };
        var random = new Random(seed);
        defs.Add(Paint.Radial("patch", 0.5, 0.5, 0.5, (0, tint + Paint.Alpha(opacity)), (0.6, tint + Paint.Alpha(opacity * 0.6)), (1, tint + "00")));
        var patches = new List<object> { Svg.Area(0, 0, width, height, 0, "url(#grass)") };
        for (var i = 0; i < (int)(width / 180); i++)
        {
            var rx = 160 + (random.NextDouble() * 160);
            var ry = Math.Min(rx * 0.7, 220);
            var cx = random.NextDouble() * width;
            var cy = EdgeBand + ry + (random.NextDouble() * Math.Max(1, height - (2 * (EdgeBand + ry))));
            patches.Add(Svg.Ellipse(cx, cy, rx, ry, "url(#patch)"));
        }
        return Svg.Group(null, [.. patches]);
    }

    // The road: a Hermite curve through the levels that runs straight and upright through both edge bands.
    private static List<(double X, double Y)> RoadPoints(double width, double height, IReadOnlyList<(double X, double Y)> levels, bool fromBottom = true)
    {
        var mid = width / 2;
        var anchors = new List<(double X, double Y)>();
        if (fromBottom)
        {
            anchors.Add((mid, height + 20));
            anchors.Add((mid, height - StraightRun));
        }
        else
            anchors.Add((mid, height - (0.6 * LevelStep)));
        anchors.AddRange(levels);
        anchors.Add((mid, StraightRun));
        anchors.Add((mid, -20));
        var tangents = new (double X, double Y)[anchors.Count];
        for (var i = 0; i < anchors.Count; i++)
        {
            var upright = anchors[i].X == mid && (i == 0 || i >= anchors.Count - 2 || (fromBottom && i == 1));
            if (upright)
            {
                // Upright where the road meets an edge, as steep as the climb to its neighbour allows.
                var neighbour = anchors[i + 1 < anchors.Count ? i + 1 : i - 1];
                var reach = i == 0 || i == anchors.Count - 1 ? 40 : Math.Abs(neighbour.Y - anchors[i].Y);
                tangents[i] = (0, -reach);
            }
            else
            {
                var before = anchors[Math.Max(0, i - 1)];
                var after = anchors[Math.Min(anchors.Count - 1, i + 1)];
                tangents[i] = ((after.X - before.X) * 0.5, (after.Y - before.Y) * 0.5);
            }
        }
        var points = new List<(double X, double Y)>();
        for (var i = 0; i + 1 < anchors.Count; i++)
        {
            var steps = Math.Max(2, (int)(Math.Abs(anchors[i + 1].Y - anchors[i].Y) / 6));
            for (var s = 0; s < steps; s++)
                points.Add(Hermite(anchors[i], tangents[i], anchors[i + 1], tangents[i + 1], s / (double)steps));
        }
        points.Add(anchors[^1]);
        return points;
    }

    private static (double X, double Y) Hermite((double X, double Y) p0, (double X, double Y) m0, (double X, double Y) p1, (double X, double Y) m1, double t)
    {
        double t2 = t * t, t3 = t2 * t;
        double h00 = (2 * t3) - (3 * t2) + 1, h10 = t3 - (2 * t2) + t, h01 = (-2 * t3) + (3 * t2), h11 = t3 - t2;
        return ((h00 * p0.X) + (h10 * m0.X) + (h01 * p1.X) + (h11 * m1.X), (h00 * p0.Y) + (h10 * m0.Y) + (h01 * p1.Y) + (h11 * m1.Y));
    }

    private static (double X, double Y) Nearest(List<(double X, double Y)> road, double y) =>
        road.MinBy(p => Math.Abs(p.Y - y));

    private static IEnumerable<XElement> Road(List<(double X, double Y)> road, IReadOnlyList<(double X, double Y)> levels, XElement defs, double height)
    {
        var line = new PathData().M(road[0].X, road[0].Y);
        foreach (var p in road.Skip(1))
            line.L(p.X, p.Y);
        yield return Svg.Line(line, "#3E5A2A" + Paint.Alpha(0.35), RoadWidth + (2 * RoadEdge) + 10);
        yield return Svg.Line(line, "#8A6A3E", RoadWidth + (2 * RoadEdge));
        yield return Svg.Line(line, "#D8BE8C", RoadWidth);
        yield return Svg.Line(line, "#E6D1A4", RoadWidth * 0.45);
        for (var i = 0; i < levels.Count; i++)
        {
            var (x, y) = levels[i];
            yield return Paint.Shadow(defs, $"pad{i}", x, y + 26, Clearing * 1.15, Clearing * 0.55, 0.4);
            yield return Svg.Ellipse(x, y + 10, Clearing, Clearing * 0.62, "#8A6A3E");
            yield return Svg.Ellipse(x, y + 6, Clearing - 8, (Clearing * 0.62) - 8, "#D8BE8C");
        }
        foreach (var stone in Stones(road, levels, height))
            yield return stone;
    }

    // Flat stepping stones along the road, kept out of the edge bands and off the level clearings.
    private static IEnumerable<XElement> Stones(List<(double X, double Y)> road, IReadOnlyList<(double X, double Y)> levels, double height)
    {
        const double Spacing = 58;
        var travelled = 0.0;
        var side = 1;
        for (var i = 1; i < road.Count; i++)
        {
            travelled += Math.Sqrt(Math.Pow(road[i].X - road[i - 1].X, 2) + Math.Pow(road[i].Y - road[i - 1].Y, 2));
            if (travelled < Spacing)
                continue;
            travelled = 0;
            var (x, y) = road[i];
            if (y < EdgeBand + 30 || y > height - EdgeBand - 30 || levels.Any(l => Math.Abs(l.X - x) < Clearing + 20 && Math.Abs(l.Y - y) < Clearing))
                continue;
            var dx = road[i].X - road[i - 1].X;
            var dy = road[i].Y - road[i - 1].Y;
            var length = Math.Max(0.001, Math.Sqrt((dx * dx) + (dy * dy)));
            var (nx, ny) = (-dy / length, dx / length);
            side = -side;
            var sx = x + (nx * side * 12);
            var sy = y + (ny * side * 12);
            yield return Svg.Ellipse(sx, sy + 4, 22, 13, "#8A6A3E");
            yield return Svg.Ellipse(sx, sy, 21, 12, "#EFE3C6");
            yield return Svg.Ellipse(sx - 4, sy - 3, 10, 5, "#FFFFFF" + Paint.Alpha(0.45));
        }
    }

    // Scenery scattered over the tile, off the road and out of the edge bands; the same seed gives the same tile.
    private static IEnumerable<XElement> Scatter(double width, double height, MapScenery scenery, List<(double X, double Y)> road, double top, double bottom, int seed)
    {
        var random = new Random(seed);
        var density = scenery switch { MapScenery.Forest => 26, MapScenery.Meadow => 20, _ => 16 };
        var count = (int)(width * (bottom - top) / 1_000_000.0 * density);
        var placed = new List<(double X, double Y, double R, int Kind)>();
        for (var attempt = 0; attempt < count * 12 && placed.Count < count; attempt++)
        {
            var kind = random.Next(4);
            var r = Radius(scenery, kind) * (0.8 + (random.NextDouble() * 0.4));
            var x = random.NextDouble() * width;
            var y = top + (random.NextDouble() * (bottom - top));
            if (y - (r * 1.6) < EdgeBand || y + (r * 0.6) > height - EdgeBand)
                continue;
            if (road.Any(p => Math.Abs(p.Y - y) < r * 1.6 + 20 && Math.Abs(p.X - x) < (RoadWidth / 2) + RoadEdge + r + 18))
                continue;
            if (scenery == MapScenery.River && Math.Abs(y - RiverY) < 130 + r)
                continue;
            if (scenery == MapScenery.Hills && Math.Abs(x - PondX(width)) < 170 + r && Math.Abs(y - PondY) < 100 + r)
                continue;
            if (placed.Any(q => Math.Abs(q.X - x) < (q.R + r) * 0.9 && Math.Abs(q.Y - y) < (q.R + r) * 0.7))
                continue;
            placed.Add((x, y, r, kind));
        }
        // Farther items first, so nearer ones overlap them.
        foreach (var (x, y, r, kind) in placed.OrderBy(p => p.Y))
            yield return Item(scenery, kind, x, y, r, random);
    }

    private static double Radius(MapScenery scenery, int kind) => (scenery, kind) switch
    {
        (MapScenery.Forest, < 3) => 54,
        (MapScenery.Forest, _) => 30,
        (MapScenery.Meadow, 0) => 40,
        (MapScenery.Meadow, _) => 24,
        (MapScenery.Hills, 0) => 110,
        (MapScenery.Hills, 1) => 30,
        (MapScenery.Hills, _) => 44,
        (MapScenery.River, 0) => 46,
        _ => 26,
    };

    private static XElement Item(MapScenery scenery, int kind, double x, double y, double r, Random random) => (scenery, kind) switch
    {
        (MapScenery.Forest, 0 or 2) => PineTree(x, y, r),
        (MapScenery.Forest, 1) => RoundTree(x, y, r, "#3F7A34", "#2C5A26"),
        (MapScenery.Forest, _) => Mushrooms(x, y, r),
        (MapScenery.Meadow, 0) => Bush(x, y, r),
        (MapScenery.Meadow, 1) => Flowers(x, y, r, "#F4D35E", random),
        (MapScenery.Meadow, 2) => Flowers(x, y, r, "#F2F0E6", random),
        (MapScenery.Meadow, _) => Flowers(x, y, r, "#E58AA0", random),
        (MapScenery.Hills, 0) => Hill(x, y, r),
        (MapScenery.Hills, 1) => Rock(x, y, r),
        (MapScenery.Hills, 2) => RoundTree(x, y, r, "#7E9A3E", "#5C7A2C"),
        (MapScenery.Hills, _) => Flowers(x, y, r * 0.7, "#F4D35E", random),
        (MapScenery.River, 0) => RoundTree(x, y, r, "#4F8A3C", "#366A2A"),
        (MapScenery.River, 1) => Reeds(x, y, r),
        (MapScenery.River, 2) => Bush(x, y, r),
        _ => Flowers(x, y, r, "#B9D7F0", random),
    };

    private static XElement GroundShadow(double x, double y, double rx, double ry) =>
        Svg.Ellipse(x, y, rx, ry, "#1E3A18" + Paint.Alpha(0.35));

    private static XElement PineTree(double x, double y, double r) => Svg.Group(null,
        GroundShadow(x + (r * 0.25), y + (r * 0.15), r * 0.8, r * 0.3),
        Svg.Area(x - (r * 0.08), y - (r * 0.3), r * 0.16, r * 0.45, 2, "#6A4A2A"),
        Svg.Path(new PathData().Polygon((x, y - (r * 1.9)), (x + (r * 0.55), y - (r * 0.9)), (x - (r * 0.55), y - (r * 0.9))), "#2F6B3A"),
        Svg.Path(new PathData().Polygon((x, y - (r * 1.5)), (x + (r * 0.72), y - (r * 0.25)), (x - (r * 0.72), y - (r * 0.25))), "#2A5E34"),
        Svg.Path(new PathData().Polygon((x, y - (r * 1.9)), (x + (r * 0.55), y - (r * 0.9)), (x + (r * 0.1), y - (r * 0.95))), "#1F4A2A"),
        Svg.Path(new PathData().Polygon((x, y - (r * 1.5)), (x + (r * 0.72), y - (r * 0.25)), (x + (r * 0.15), y - (r * 0.3))), "#1C4426"));

    private static XElement RoundTree(double x, double y, double r, string leaf, string shade) => Svg.Group(null,
        GroundShadow(x + (r * 0.3), y + (r * 0.1), r * 0.9, r * 0.32),
        Svg.Area(x - (r * 0.09), y - (r * 0.5), r * 0.18, r * 0.6, 3, "#6A4A2A"),
        Svg.Circle(x, y - (r * 0.95), r * 0.75, shade),
        Svg.Circle(x - (r * 0.08), y - (r * 1.02), r * 0.66, leaf),
        Svg.Circle(x - (r * 0.3), y - (r * 1.25), r * 0.22, "#FFFFFF" + Paint.Alpha(0.16)));

    private static XElement Bush(double x, double y, double r) => Svg.Group(null,
        GroundShadow(x + (r * 0.2), y + (r * 0.2), r, r * 0.3),
        Svg.Circle(x - (r * 0.45), y - (r * 0.25), r * 0.5, "#3F7432"),
        Svg.Circle(x + (r * 0.4), y - (r * 0.2), r * 0.55, "#3A6C2E"),
        Svg.Circle(x, y - (r * 0.5), r * 0.6, "#4C8A3A"),
        Svg.Circle(x - (r * 0.15), y - (r * 0.7), r * 0.2, "#FFFFFF" + Paint.Alpha(0.14)),
        Svg.Circle(x + (r * 0.25), y - (r * 0.4), r * 0.08, "#E8524A"),
        Svg.Circle(x - (r * 0.35), y - (r * 0.3), r * 0.08, "#E8524A"));

    private static XElement Flowers(double x, double y, double r, string petal, Random random)
    {
        var parts = new List<object>();
        for (var i = 0; i < 5; i++)
        {
            var fx = x + ((random.NextDouble() - 0.5) * r * 1.6);
            var fy = y + ((random.NextDouble() - 0.5) * r * 0.9);
            parts.Add(Svg.Line(new PathData().M(fx, fy + 8).L(fx, fy), "#3E6A2C", 2.4));
            parts.Add(Svg.Circle(fx, fy, 5.5, petal));
            parts.Add(Svg.Circle(fx, fy, 2.2, "#C8862A"));
        }
        return Svg.Group(null, [.. parts]);
    }

    private static XElement Mushrooms(double x, double y, double r) => Svg.Group(null,
        GroundShadow(x, y + 4, r * 0.8, r * 0.22),
        Svg.Area(x - 5, y - 14, 10, 16, 4, "#F2E8D2"),
        Svg.Path(new PathData().M(x - 16, y - 12).Q(x, y - 36, x + 16, y - 12).Z(), "#C8283C"),
        Svg.Circle(x - 5, y - 20, 2.6, "#FBF6EA"), Svg.Circle(x + 6, y - 17, 2.2, "#FBF6EA"),
        Svg.Area(x + 14, y - 6, 7, 10, 3, "#F2E8D2"),
        Svg.Path(new PathData().M(x + 8, y - 5).Q(x + 17.5, y - 20, x + 27, y - 5).Z(), "#B8463A"));

    private static XElement Hill(double x, double y, double r) => Svg.Group(null,
        Svg.Path(new PathData().M(x - r, y).C(x - (r * 0.6), y - (r * 0.75), x + (r * 0.4), y - (r * 0.8), x + r, y).Z(), "#86A24C"),
        Svg.Path(new PathData().M(x + (r * 0.05), y - (r * 0.58)).C(x + (r * 0.5), y - (r * 0.52), x + (r * 0.8), y - (r * 0.3), x + r, y).L(x + (r * 0.2), y).Z(), "#6E8A3C"),
        Svg.Path(new PathData().M(x - (r * 0.7), y - (r * 0.25)).C(x - (r * 0.45), y - (r * 0.5), x - (r * 0.2), y - (r * 0.55), x, y - (r * 0.58)), null, "#FFFFFF" + Paint.Alpha(0.25), 5));

    private static XElement Rock(double x, double y, double r) => Svg.Group(null,
        GroundShadow(x + 4, y + 2, r * 0.9, r * 0.3),
        Svg.Path(new PathData().Polygon((x - r, y), (x - (r * 0.6), y - (r * 0.7)), (x + (r * 0.1), y - (r * 0.9)), (x + (r * 0.8), y - (r * 0.45)), (x + r, y)), "#9C9A8C"),
        Svg.Path(new PathData().Polygon((x + (r * 0.1), y - (r * 0.9)), (x + (r * 0.8), y - (r * 0.45)), (x + r, y), (x + (r * 0.2), y)), "#7A786C"));

    private static XElement Reeds(double x, double y, double r)
    {
        var parts = new List<object> { GroundShadow(x, y + 2, r * 0.6, r * 0.18) };
        for (var i = -2; i <= 2; i++)
        {
            var tip = (x + (i * 6) + (i * 3), y - r - (Math.Abs(i) == 1 ? 8 : 0));
            parts.Add(Svg.Line(new PathData().M(x + (i * 5), y).Q(x + (i * 5), y - (r * 0.5), tip.Item1, tip.Item2), "#5E7E34", 3));
            if (i % 2 == 0)
                parts.Add(Svg.Ellipse(tip.Item1, tip.Item2 + 8, 3.5, 9, "#7A5230"));
        }
        return Svg.Group(null, [.. parts]);
    }

    private const double RiverY = SegmentHeight - (4 * LevelStep);

    // The river crosses the tile between the third and fourth levels; the road takes a plank bridge.
    private static IEnumerable<XElement> River(double width, List<(double X, double Y)> road, XElement defs)
    {
        var bank = new PathData().M(-20, RiverY - 40);
        var water = new PathData().M(-20, RiverY - 28);
        var waves = 6 + (int)(width / 360);
        var step = (width + 40) / waves;
        for (var i = 0; i < waves; i++)
        {
            var x0 = -20 + (i * step);
            var lift = i % 2 == 0 ? -26 : 22;
            bank.Q(x0 + (step / 2), RiverY - 40 + lift, x0 + step, RiverY - 40);
            water.Q(x0 + (step / 2), RiverY - 28 + lift, x0 + step, RiverY - 28);
        }
        bank.L(width + 20, RiverY + 50);
        water.L(width + 20, RiverY + 38);
        for (var i = waves - 1; i >= 0; i--)
        {
            var x0 = -20 + (i * step);
            var lift = i % 2 == 0 ? -20 : 26;
            bank.Q(x0 + (step / 2), RiverY + 50 + lift, x0, RiverY + 50);
            water.Q(x0 + (step / 2), RiverY + 38 + lift, x0, RiverY + 38);
        }
        yield return Svg.Path(bank.Z(), "#B59A66");
        yield return Svg.Path(water.Z(), "url(#water)");
        for (var i = 0; i < waves * 2; i++)
        {
            var x = 40 + (i * step / 2);
            var y = RiverY + ((i % 3) - 1) * 14;
            yield return Svg.Line(new PathData().M(x, y).Q(x + 18, y - 6, x + 36, y), "#FFFFFF" + Paint.Alpha(0.5), 3);
        }
        // The bridge: planks across the water where the road meets it.
        var crossing = Nearest(road, RiverY);
        yield return Paint.Shadow(defs, "bridgeshade", crossing.X + 8, RiverY + 58, 80, 16, 0.4);
        yield return Svg.Area(crossing.X - 68, RiverY - 66, 136, 132, 10, "#6A4A2A");
        for (var i = 0; i < 7; i++)
            yield return Svg.Area(crossing.X - 62, RiverY - 62 + (i * 18.2), 124, 15, 3, i % 2 == 0 ? "#B5854E" : "#A8784A");
        yield return Svg.Area(crossing.X - 76, RiverY - 70, 12, 140, 5, "#5A3C20");
        yield return Svg.Area(crossing.X + 64, RiverY - 70, 12, 140, 5, "#5A3C20");
    }

    private const double PondY = SegmentHeight * 0.52;

    private static double PondX(double width) => (width / 2) - 330;

    private static IEnumerable<XElement> Pond(double width, XElement defs)
    {
        var x = PondX(width);
        yield return Svg.Ellipse(x, PondY, 150, 70, "#8A7A4E");
        yield return Svg.Ellipse(x, PondY - 4, 138, 60, "url(#water)");
        yield return Svg.Ellipse(x - 40, PondY - 18, 40, 8, "#FFFFFF" + Paint.Alpha(0.35));
        yield return Svg.Ellipse(x + 60, PondY + 16, 16, 8, "#5E9A44");
        _ = defs;
    }

    // Below the first level: a wide clearing with a wooden gate and a signpost where the journey starts.
    private static IEnumerable<XElement> StartMeadow(double width, XElement defs)
    {
        var mid = width / 2;
        var y = HeadHeight - (0.6 * LevelStep);
        yield return Paint.Shadow(defs, "startshade", mid, y + 30, 230, 80, 0.35);
        yield return Svg.Ellipse(mid, y + 14, 200, 74, "#8A6A3E");
        yield return Svg.Ellipse(mid, y + 8, 190, 66, "#D8BE8C");
        foreach (var side in new[] { -1, 1 })
        {
            var px = mid + (side * 130);
            yield return Svg.Area(px - 11, y - 150, 22, 160, 6, "#6A4A2A");
            yield return Svg.Area(px - 16, y - 162, 32, 20, 6, "#8A6A3E");
        }
        yield return Svg.Path(new PathData().M(mid - 140, y - 120).Q(mid, y - 190, mid + 140, y - 120), null, "#6A4A2A", 16);
        yield return Svg.Path(new PathData().M(mid - 140, y - 120).Q(mid, y - 190, mid + 140, y - 120), null, Paint.Gold, 5);
        for (var i = 0; i < 7; i++)
        {
            var t = i / 6.0;
            var fx = mid - 120 + (t * 240);
            var fy = y - 120 - (Math.Sin(t * Math.PI) * 35);
            yield return Svg.Circle(fx, fy, 7, i % 2 == 0 ? "#E58AA0" : "#F4D35E");
        }
    }
}
