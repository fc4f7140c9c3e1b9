using System.Numerics;

namespace Patience.Toolkit.Motion;

/// <summary>
/// A tween that visits a list of offsets from its value at the start, each reached in its own time, linearly
/// between them. Shakes are made of it.
/// </summary>
public sealed class PointsTween : Tween
{
    readonly Func<Vector3> _get;
    readonly Action<Vector3> _set;
    readonly Vector3[] _offsets;
    readonly float[] _ends;

    /// <summary>Makes the tween; <paramref name="durations"/>[i] is the time to reach <paramref name="offsets"/>[i] from the point before.</summary>
    public PointsTween(Func<Vector3> get, Action<Vector3> set, IReadOnlyList<Vector3> offsets, IReadOnlyList<float> durations)
    {
        ArgumentNullException.ThrowIfNull(offsets);
        ArgumentNullException.ThrowIfNull(durations);
        if (offsets.Count != durations.Count)
            throw new ArgumentException("Every point needs its own duration.", nameof(durations));
        _get = get;
        _set = set;
        _offsets = [.. offsets];
        _ends = new float[durations.Count];
        var sum = 0f;
        for (var i = 0; i < _ends.Length; i++)
            _ends[i] = sum += MathF.Max(durations[i], 0f);
        Duration = sum;
        Ease = Ease.Linear;
    }

    /// <summary>The value the offsets are added to: the value when the tween started.</summary>
    public Vector3 Origin { get; private set; }

    /// <summary>The offsets in the order visited.</summary>
    public IReadOnlyList<Vector3> Offsets => _offsets;

    /// <inheritdoc/>
    protected override void OnBegin() => Origin = _get();

    /// <inheritdoc/>
    protected override void Render(int loop, float localTime)
    {
        if (_offsets.Length == 0)
            return;
        var time = EaseFraction(DirectedFraction(loop, localTime)) * Duration;
        var index = 0;
        while (index < _ends.Length - 1 && _ends[index] < time)
            index++;
        var segmentStart = index == 0 ? 0f : _ends[index - 1];
        var from = index == 0 ? Vector3.Zero : _offsets[index - 1];
        var span = _ends[index] - segmentStart;
        var t = span > 0f ? Math.Clamp((time - segmentStart) / span, 0f, 1f) : 1f;
        _set(Origin + Vector3.Lerp(from, _offsets[index], t));
    }
}
