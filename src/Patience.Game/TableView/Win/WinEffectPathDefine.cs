using System.Numerics;

namespace Patience.Game.TableView.Win;

/// <summary>The timing of one shape's parade.</summary>
/// <param name="TimeInterval">Seconds to travel one segment of the outline.</param>
/// <param name="EnterSpeed">How much faster than the outline a joining card catches up.</param>
/// <param name="LastDelayTime">Seconds after the last card joins.</param>
public sealed record WinEffectPathTimeData(float TimeInterval, float EnterSpeed, float LastDelayTime);

/// <summary>One play of the parade: the shape's timing and its outline.</summary>
public sealed record WinEffectPathData(float TimeInterval, float EnterSpeed, float LastDelayTime, Vector3[] WayPoints);

/// <summary>The four shapes: their timings and 52-point outlines (world units about the origin, z 100).</summary>
public static class WinEffectPathDefine
{
    /// <summary>Points of every outline.</summary>
    public const int PointCount = 52;

    /// <summary>The depth of every outline point.</summary>
    public const float Depth = 100f;

    private static readonly Dictionary<WinEffectPathType, (WinEffectPathTimeData Time, Vector3[] Points)> Shapes = new()
    {
        [WinEffectPathType.Star] = (new(0.08f, 1.8f, 1.2f), Star()),
        [WinEffectPathType.Club] = (new(0.12f, 5.0f, 1.0f), Club()),
        [WinEffectPathType.Diamond] = (new(0.065f, 2.5f, 1.0f), Diamond()),
        [WinEffectPathType.Spade] = (new(0.1f, 2.5f, 1.2f), Spade()),
    };

    /// <summary>The timing of a shape.</summary>
    public static WinEffectPathTimeData Time(WinEffectPathType type) => Shapes[type].Time;

    /// <summary>A fresh copy of a shape's outline, so that reversing it leaves the table intact.</summary>
    public static Vector3[] Points(WinEffectPathType type) => [.. Shapes[type].Points];

    /// <summary>The play data of a shape; left-hand play circles the other way.</summary>
    public static WinEffectPathData Create(WinEffectPathType type, bool isRightHand)
    {
        var time = Time(type);
        var points = Points(type);
        if (!isRightHand)
            Array.Reverse(points);
        return new WinEffectPathData(time.TimeInterval, time.EnterSpeed, time.LastDelayTime, points);
    }

    // The rhombus, 13 equal steps per edge from its right corner, rounded to two decimals.
    private static Vector3[] Diamond()
    {
        Vector2[] corners = [new(3.5f, 0), new(0, 4.5f), new(-3.5f, 0), new(0, -4.5f)];
        var points = new List<Vector3>(PointCount);
        for (var e = 0; e < 4; e++)
        {
            for (var s = 0; s < 13; s++)
            {
                var p = Vector2.Lerp(corners[e], corners[(e + 1) % 4], s / 13f);
                points.Add(new Vector3(MathF.Round(p.X, 2), MathF.Round(p.Y, 2), Depth));
            }
        }
        return [.. points];
    }

    // The star in one stroke: right tip, lower left, top, lower right, left and back along the cross stroke.
    private static Vector3[] Star()
    {
        Vector2[] tips = [new(3.27f, 1.09f), new(-1.88f, -2.91f), new(0.01f, 3.67f), new(2.03f, -2.82f), new(-3.45f, 1.49f)];
        var path = new List<Vector2> { new(2.76f, 1.34f) };
        foreach (var tip in tips)
            path.Add(tip);
        return Resample(path, closed: true);
    }

    // Three lobes on a stem with a flat base.
    private static Vector3[] Club()
    {
        var path = new List<Vector2> { new(0.24f, 0.76f) };
        Arc(path, new(0.49f - 0.0f, 2.56f), 1.45f, -40, 220);
        Arc(path, new(-2.75f, 0.2f), 1.45f, 50, 300);
        path.Add(new(-0.35f, -1.0f));
        path.Add(new(-1.71f, -4.42f));
        path.Add(new(1.70f, -4.42f));
        path.Add(new(0.35f, -1.0f));
        Arc(path, new(2.72f, 0.2f), 1.45f, 240, 490);
        return Resample(path, closed: true);
    }

    // A spade: the stem and base, then the left lobe up to the tip and down the right lobe.
    private static Vector3[] Spade()
    {
        List<Vector2> path =
        [
            new(0, -1.33f), new(0.5f, -3.2f), new(1.81f, -5.11f), new(-1.83f, -5.11f), new(-0.5f, -3.2f), new(0, -1.33f),
            new(-1.2f, -2.5f), new(-2.8f, -2.4f), new(-3.9f, -1.7f), new(-4.19f, -0.9f), new(-4.0f, 0.3f), new(-3.0f, 1.7f),
            new(-1.5f, 3.2f), new(-0.16f, 4.72f), new(0.16f, 4.72f), new(1.5f, 3.2f), new(3.0f, 1.7f), new(4.0f, 0.3f),
            new(4.19f, -0.9f), new(3.9f, -1.7f), new(2.8f, -2.4f), new(1.2f, -2.5f),
        ];
        return Resample(path, closed: true);
    }

    private static void Arc(List<Vector2> path, Vector2 centre, float radius, float fromDegrees, float toDegrees)
    {
        const int Steps = 24;
        for (var i = 0; i <= Steps; i++)
        {
            var a = (fromDegrees + ((toDegrees - fromDegrees) * i / Steps)) * MathF.PI / 180f;
            path.Add(centre + (radius * new Vector2(MathF.Cos(a), MathF.Sin(a))));
        }
    }

    // 52 points at equal distances along the closed line, the first on its first point.
    private static Vector3[] Resample(List<Vector2> path, bool closed)
    {
        if (closed)
            path.Add(path[0]);
        var lengths = new float[path.Count];
        for (var i = 1; i < path.Count; i++)
            lengths[i] = lengths[i - 1] + Vector2.Distance(path[i - 1], path[i]);
        var total = lengths[^1];
        var points = new Vector3[PointCount];
        var seg = 1;
        for (var k = 0; k < PointCount; k++)
        {
            var d = total * k / PointCount;
            while (seg < path.Count - 1 && lengths[seg] < d)
                seg++;
            var span = lengths[seg] - lengths[seg - 1];
            var t = span <= 0 ? 0 : (d - lengths[seg - 1]) / span;
            var p = Vector2.Lerp(path[seg - 1], path[seg], t);
            points[k] = new Vector3(MathF.Round(p.X, 2), MathF.Round(p.Y, 2), Depth);
        }
        return points;
    }
}
