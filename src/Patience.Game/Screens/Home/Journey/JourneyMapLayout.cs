using System.Numerics;

namespace Patience.Game.Screens.Home.Journey;

/// <summary>
/// Where the levels stand on the map art: the head tile holds levels 1 to 3, every later tile six more. Positions
/// are canvas units from a tile's bottom-left corner, y up; the art keeps the same numbers.
/// </summary>
public static class JourneyMapLayout
{
    /// <summary>Width of the portrait tiles.</summary>
    public const float PortraitWidth = 1080;

    /// <summary>Width of the landscape tiles.</summary>
    public const float LandscapeWidth = 1920;

    /// <summary>Distance between two levels along the map.</summary>
    public const float LevelStep = 280;

    /// <summary>Levels on the head tile.</summary>
    public const int HeadLevels = 3;

    /// <summary>Levels on each later tile.</summary>
    public const int SegmentLevels = 6;

    /// <summary>Height of the head tile.</summary>
    public const float HeadHeight = (HeadLevels + 1.5f) * LevelStep;

    /// <summary>Height of a later tile.</summary>
    public const float SegmentHeight = SegmentLevels * LevelStep;

    /// <summary>The map atlas.</summary>
    public const string Atlas = "Atlas/Journey";

    static readonly float[] HeadSwing = [0, 210, 70];
    static readonly float[] SegmentSwing = [-80, -250, -70, 210, 250, 90];
    static readonly string[] Sceneries = ["meadow", "forest", "river", "hills"];

    /// <summary>The first level of a tile: 1 for the head, 6n − 2 for tile n.</summary>
    public static int StartLevel(int tile) => tile == 0 ? 1 : (SegmentLevels * tile) - 2;

    /// <summary>Levels on a tile.</summary>
    public static int LevelCount(int tile) => tile == 0 ? HeadLevels : SegmentLevels;

    /// <summary>Height of a tile.</summary>
    public static float TileHeight(int tile) => tile == 0 ? HeadHeight : SegmentHeight;

    /// <summary>The tile holding a level.</summary>
    public static int TileOf(int level) => level < StartLevel(1) ? 0 : ((level - StartLevel(1)) / SegmentLevels) + 1;

    /// <summary>The tile the map scrolls to for the current level: 1 below level 4, else the level's own.</summary>
    public static int ScrollTile(int level) => level < StartLevel(1) ? 1 : ((level - StartLevel(1)) / SegmentLevels) + 1;

    /// <summary>The centre of a tile's level slot (0 the lowest) in a tile of the given width.</summary>
    public static Vector2 LevelAt(int tile, int slot, float width) => tile == 0
        ? new Vector2((width / 2) + HeadSwing[slot], (slot + 2) * LevelStep)
        : new Vector2((width / 2) + SegmentSwing[slot], (slot + 0.5f) * LevelStep);

    /// <summary>Points on the road leading up from a level slot, at the given fractions of the way to the next anchor.</summary>
    public static IReadOnlyList<Vector2> RouteAt(int tile, int slot, float width, params float[] fractions)
    {
        // The road is the art's curve: anchors at the entry, each level and the exit, tangents half the chord
        // across each anchor's neighbours, upright where it meets an edge. Art coordinates run y down.
        var height = TileHeight(tile);
        var mid = width / 2;
        var fromBottom = tile != 0;
        var anchors = new List<Vector2>();
        if (fromBottom)
        {
            anchors.Add(new Vector2(mid, height + EdgeOverrun));
            anchors.Add(new Vector2(mid, height - StraightRun));
        }
        else
            anchors.Add(new Vector2(mid, height - (StartMeadowRise * LevelStep)));
        for (var i = 0; i < LevelCount(tile); i++)
        {
            var level = LevelAt(tile, i, width);
            anchors.Add(new Vector2(level.X, height - level.Y));
        }
        anchors.Add(new Vector2(mid, StraightRun));
        anchors.Add(new Vector2(mid, -EdgeOverrun));
        var from = slot + (fromBottom ? 2 : 1);
        var points = new List<Vector2>(fractions.Length);
        foreach (var t in fractions)
        {
            var p = Hermite(anchors[from], Tangent(anchors, from, fromBottom, mid), anchors[from + 1], Tangent(anchors, from + 1, fromBottom, mid), t);
            points.Add(new Vector2(p.X, height - p.Y));
        }
        return points;
    }

    const float EdgeOverrun = 20;
    const float StraightRun = 30;
    const float StartMeadowRise = 0.6f;
    const float EdgeReach = 40;

    static Vector2 Tangent(List<Vector2> anchors, int i, bool fromBottom, float mid)
    {
        var upright = anchors[i].X == mid && (i == 0 || i >= anchors.Count - 2 || (fromBottom && i == 1));
        if (upright)
        {
            var neighbour = anchors[i + 1 < anchors.Count ? i + 1 : i - 1];
            var reach = i == 0 || i == anchors.Count - 1 ? EdgeReach : MathF.Abs(neighbour.Y - anchors[i].Y);
            return new Vector2(0, -reach);
        }
        var before = anchors[Math.Max(0, i - 1)];
        var after = anchors[Math.Min(anchors.Count - 1, i + 1)];
        return (after - before) * 0.5f;
    }

    static Vector2 Hermite(Vector2 p0, Vector2 m0, Vector2 p1, Vector2 m1, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return (((2 * t3) - (3 * t2) + 1) * p0) + ((t3 - (2 * t2) + t) * m0) + (((-2 * t3) + (3 * t2)) * p1) + ((t3 - t2) * m1);
    }

    /// <summary>The sprite of a tile: the head, then meadow, forest, river and hills in turn.</summary>
    public static string TileSprite(int tile, bool landscape) =>
        $"journey_map_{(tile == 0 ? "head" : Sceneries[(tile - 1) % Sceneries.Length])}_{(landscape ? "landscape" : "portrait")}";
}
