using System.Numerics;

namespace Patience.Toolkit.Motion;

/// <summary>
/// A tween that carries a 3D value from where it is along a path through waypoints at an even speed, and can
/// turn its object to face the way ahead.
/// </summary>
public sealed class PathTween : Tween
{
    const int SamplesPerCurvedSegment = 16;
    const float DefaultLookAhead = 0.01f;

    readonly Func<Vector3> _get;
    readonly Action<Vector3> _set;
    readonly Vector3[] _waypoints;
    Vector3[] _samples = [];
    float[] _lengths = [];
    Action<float>? _orient;
    float _lookAhead = DefaultLookAhead;

    /// <summary>Makes a path tween; the manager's <see cref="TweenManager.Path"/> also starts it.</summary>
    public PathTween(Func<Vector3> get, Action<Vector3> set, IReadOnlyList<Vector3> waypoints, float duration, PathKind kind)
    {
        ArgumentNullException.ThrowIfNull(waypoints);
        _get = get;
        _set = set;
        _waypoints = [.. waypoints];
        Kind = kind;
        Duration = duration;
        Ease = Ease.Linear;
    }

    /// <summary>How the waypoints are joined.</summary>
    public PathKind Kind { get; }

    /// <summary>The path returns to its start at the end, so that restart loops run round it.</summary>
    public bool IsClosed { get; set; }

    /// <summary>The waypoints are offsets from the value at the start.</summary>
    public bool IsRelative { get; set; }

    /// <summary>The length of the path, known once the tween has started.</summary>
    public float Length => _lengths.Length == 0 ? 0f : _lengths[^1];

    /// <summary>
    /// Turns the object to face along the path: <paramref name="setAngle"/> receives the heading in degrees
    /// (counter-clockwise from +x), taken towards the point <paramref name="lookAhead"/> of the path ahead.
    /// </summary>
    public PathTween OrientToPath(Action<float> setAngle, float lookAhead = DefaultLookAhead)
    {
        _orient = setAngle;
        _lookAhead = MathF.Max(lookAhead, 0.0001f);
        return this;
    }

    /// <summary>The point at <paramref name="fraction"/> (0..1) of the path's length, once started.</summary>
    public Vector3 PointAt(float fraction)
    {
        if (_samples.Length == 0)
            return _get();
        if (_samples.Length == 1)
            return _samples[0];
        var distance = Math.Clamp(fraction, 0f, 1f) * Length;
        var index = Array.BinarySearch(_lengths, distance);
        if (index >= 0)
            return _samples[index];
        var upper = Math.Min(~index, _samples.Length - 1);
        var lower = upper - 1;
        var span = _lengths[upper] - _lengths[lower];
        var t = span > 0f ? (distance - _lengths[lower]) / span : 0f;
        return Vector3.Lerp(_samples[lower], _samples[upper], t);
    }

    /// <inheritdoc/>
    protected override void OnBegin()
    {
        var start = _get();
        var points = new List<Vector3>(_waypoints.Length + 2) { start };
        foreach (var waypoint in _waypoints)
            points.Add(IsRelative ? start + waypoint : waypoint);
        if (IsClosed)
            points.Add(start);
        _samples = Kind == PathKind.Curved ? SampleCurve(points, IsClosed) : [.. points];
        _lengths = new float[_samples.Length];
        for (var i = 1; i < _samples.Length; i++)
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
    }

    /// <inheritdoc/>
    protected override void Render(int loop, float localTime)
    {
        var fraction = EaseFraction(DirectedFraction(loop, localTime));
        var point = PointAt(fraction);
        _set(point);
        if (_orient is null)
            return;
        var backwards = LoopKind == LoopKind.Yoyo && (loop & 1) == 1;
        var ahead = PointAt(backwards ? fraction - _lookAhead : fraction + _lookAhead);
        var direction = ahead - point;
        if (direction.LengthSquared() > 1e-12f)
            _orient(MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI);
    }

    // Catmull-Rom through every point; the ends mirror their neighbours, and a closed path wraps round.
    static Vector3[] SampleCurve(List<Vector3> points, bool closed)
    {
        if (points.Count < 3)
            return [.. points];
        var segments = points.Count - 1;
        var samples = new Vector3[segments * SamplesPerCurvedSegment + 1];
        for (var segment = 0; segment < segments; segment++)
        {
            var p0 = Neighbour(points, segment - 1, closed);
            var p1 = points[segment];
            var p2 = points[segment + 1];
            var p3 = Neighbour(points, segment + 2, closed);
            for (var step = 0; step < SamplesPerCurvedSegment; step++)
                samples[segment * SamplesPerCurvedSegment + step] = CatmullRom(p0, p1, p2, p3, step / (float)SamplesPerCurvedSegment);
        }
        samples[^1] = points[^1];
        return samples;
    }

    static Vector3 Neighbour(List<Vector3> points, int index, bool closed)
    {
        var last = points.Count - 1;
        if (index < 0)
            return closed ? points[last - 1] : 2f * points[0] - points[1];
        if (index > last)
            return closed ? points[1] : 2f * points[last] - points[last - 1];
        return points[index];
    }

    static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
