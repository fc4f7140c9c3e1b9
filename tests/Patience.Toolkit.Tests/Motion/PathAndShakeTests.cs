/*
 * Moves a Vector3 along waypoint paths and through shakes, with a stepped clock supplying the
 * frames. ShakePath.Build is also tested by itself, since it returns plain arrays of offsets and
 * durations that need no clock. The tweens read their start through a getter and write through a
 * setter, so each test watches a local variable and, where the route matters, collects it in
 * OnUpdate.
 */
using System.Numerics;
using Patience.Toolkit.Motion;

namespace Patience.Toolkit.Tests.Motion;

public sealed class PathAndShakeTests
{
    const float Tolerance = 1e-3f;

    [Fact]
    public void LinearPathKeepsAnEvenSpeedAndFacesAhead()
    {
        var clock = SteppedClock.Make();
        var position = Vector3.Zero;
        // NaN makes the heading check fail if the callback never runs.
        var heading = float.NaN;
        clock.Tweens.Path(() => position, v => position = v, [new Vector3(3f, 0f, 0f), new Vector3(3f, 1f, 0f)], 4f)
            .OrientToPath(angle => heading = angle);

        // The path is 3 + 1 = 4 units long and takes 4 s, so it covers one unit a second: x is 1.5
        // here, and after 3.5 s the point is 0.5 up the second leg.
        clock.Run(1.5f, delta: 0.5f);
        Assert.Equal(new Vector3(1.5f, 0f, 0f), position);
        Assert.Equal(0f, heading, Tolerance);

        clock.Run(2f, delta: 0.5f);
        Assert.Equal(3f, position.X, Tolerance);
        Assert.Equal(0.5f, position.Y, Tolerance);
        Assert.Equal(90f, heading, Tolerance);
    }

    [Fact]
    public void ClosedCurvedPathPassesItsWaypointsAndComesHome()
    {
        var clock = SteppedClock.Make();
        var position = new Vector3(0f, 0f, 100f);
        var visited = new List<Vector3>();
        var path = clock.Tweens.Path(() => position, v => position = v,
            [new Vector3(2f, 2f, 100f), new Vector3(4f, 0f, 100f), new Vector3(2f, -2f, 100f)], 4f, PathKind.Curved);
        // Set before the first tick; the route then leads back to the start position, which is not
        // among the waypoints.
        path.IsClosed = true;
        path.OnUpdate(() => visited.Add(position));

        clock.Run(4.05f, delta: 0.01f);

        Assert.Equal(new Vector3(0f, 0f, 100f), position);
        foreach (var waypoint in new[] { new Vector3(2f, 2f, 100f), new Vector3(4f, 0f, 100f) })
            Assert.Contains(visited, p => Vector3.Distance(p, waypoint) < 0.1f);
        Assert.All(visited, p => Assert.Equal(100f, p.Z, Tolerance));
    }

    [Fact]
    public void TheCardRefusalShakeAlternatesAndEndsAtRest()
    {
        // A vibrato of 100 over 0.3 s gives 30 steps of 0.01 s. They swing by half the strength, 8
        // either way, and the last one is zero.
        var points = ShakePath.Build(new Random(1), 0.3f, new Vector3(16f, 0f, 0f), vibrato: 100, randomness: 0f,
            ignoreZAxis: false, vectorBased: true, fadeOut: false);

        Assert.Equal(30, points.Offsets.Length);
        Assert.All(points.Durations, d => Assert.Equal(0.01f, d, 1e-5f));
        for (var i = 0; i < 29; i++)
        {
            Assert.Equal(i % 2 == 0 ? -8f : 8f, points.Offsets[i].X, Tolerance);
            Assert.Equal(0f, points.Offsets[i].Y, Tolerance);
            Assert.Equal(0f, points.Offsets[i].Z, Tolerance);
        }
        Assert.Equal(Vector3.Zero, points.Offsets[^1]);
    }

    [Fact]
    public void FadingShakeShrinksStretchesItsStepsAndRepeatsWithTheSameSeed()
    {
        var first = ShakePath.Build(new Random(42), 1f, new Vector3(10f, 10f, 0f), 10, 90f, ignoreZAxis: true, vectorBased: false, fadeOut: true);
        var again = ShakePath.Build(new Random(42), 1f, new Vector3(10f, 10f, 0f), 10, 90f, ignoreZAxis: true, vectorBased: false, fadeOut: true);

        Assert.Equal(first.Offsets, again.Offsets);
        Assert.Equal(1f, first.Durations.Sum(), Tolerance);
        Assert.True(first.Durations[^1] > first.Durations[0]);
        Assert.Equal(10f, first.Offsets[0].Length(), Tolerance);
        // The reach falls by a tenth of the strength per step, so the ninth offset has length 10 -
        // 8 = 2.
        Assert.Equal(2f, first.Offsets[8].Length(), Tolerance);
        Assert.All(first.Offsets, p => Assert.Equal(0f, p.Z));
    }

    [Fact]
    public void ShakeTweenVisitsOffsetsFromItsStartAndReturns()
    {
        var clock = SteppedClock.Make();
        var position = new Vector3(5f, 1f, 0f);
        var seen = new List<float>();
        clock.Tweens.Shake(() => position, v => position = v, 0.3f, new Vector3(16f, 0f, 0f), 100, 0f, false, true, false)
            .OnUpdate(() => seen.Add(position.X));

        // One frame lasts as long as one shake step, so each update lands on one offset: 5 - 8 =
        // -3, then 5 + 8 = 13, both measured from the start.
        clock.Run(0.4f, delta: 0.01f);

        Assert.Equal(new Vector3(5f, 1f, 0f), position);
        Assert.Equal(-3f, seen[0], Tolerance);
        Assert.Equal(13f, seen[1], Tolerance);
    }
}
