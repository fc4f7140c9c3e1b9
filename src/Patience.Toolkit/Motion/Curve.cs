namespace Patience.Toolkit.Motion;

/// <summary>
/// A keyframed curve: cubic Hermite segments between keys, shaped by each key's tangents, and the first or
/// last value held outside the keys. Used as a custom ease (elapsed fraction to progress) and as a plain
/// curve sampled by time (clips, particle over-lifetime values).
/// </summary>
public sealed class Curve
{
    readonly List<Keyframe> _keys = [];

    /// <summary>Makes an empty curve; add keys with <see cref="Add(Keyframe)"/>.</summary>
    public Curve()
    {
    }

    /// <summary>Makes a curve from the given keys, kept in time order.</summary>
    public Curve(params ReadOnlySpan<Keyframe> keys)
    {
        foreach (var key in keys)
            Add(key);
    }

    /// <summary>The number of keys; a curve with none counts as absent where it would replace an ease.</summary>
    public int Count => _keys.Count;

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>The key at <paramref name="index"/>; setting it keeps the keys in time order.</summary>
    public Keyframe this[int index]
    {
        get => _keys[index];
        set
        {
            _keys.RemoveAt(index);
            Add(value);
        }
    }

    /// <summary>The time of the first key, or 0 without keys.</summary>
    public float StartTime => _keys.Count == 0 ? 0f : _keys[0].Time;

    /// <summary>The time of the last key, or 0 without keys.</summary>
    public float EndTime => _keys.Count == 0 ? 0f : _keys[^1].Time;

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 > t0 ? (v1 - v0) / (t1 - t0) : 0f;
        return new Curve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>A value that never changes.</summary>
    public static Curve Constant(float value) => new(new Keyframe(0f, value));

    /// <summary>Adds a key in time order (after any key at the same time) and returns its index.</summary>
    public int Add(Keyframe key)
    {
        var index = _keys.Count;
        while (index > 0 && _keys[index - 1].Time > key.Time)
            index--;
        _keys.Insert(index, key);
        return index;
    }

    /// <summary>Adds a key with flat tangents.</summary>
    public int Add(float time, float value) => Add(new Keyframe(time, value));

    /// <summary>Removes every key.</summary>
    public void Clear() => _keys.Clear();

    /// <summary>The curve's value at <paramref name="time"/>; 0 without keys.</summary>
    public float Evaluate(float time)
    {
        var count = _keys.Count;
        if (count == 0)
            return 0f;
        if (count == 1 || time <= _keys[0].Time)
            return _keys[0].Value;
        if (time >= _keys[count - 1].Time)
            return _keys[count - 1].Value;
        var upper = FindUpperKey(time);
        return Hermite(_keys[upper - 1], _keys[upper], time);
    }

    /// <summary>Evaluates the curve as an ease: the elapsed fraction spans the curve from time 0 to its last key.</summary>
    public float EvaluateAsEase(float fraction) => Evaluate(fraction * EndTime);

    int FindUpperKey(float time)
    {
        int low = 1, high = _keys.Count - 1;
        while (low < high)
        {
            var mid = (low + high) / 2;
            if (_keys[mid].Time < time)
                low = mid + 1;
            else
                high = mid;
        }
        return low;
    }

    static float Hermite(Keyframe from, Keyframe to, float time)
    {
        var span = to.Time - from.Time;
        if (span <= 0f || float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent))
            return from.Value;
        var s = (time - from.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = s3 - 2f * s2 + s;
        var h01 = -2f * s3 + 3f * s2;
        var h11 = s3 - s2;
        return h00 * from.Value + h10 * span * from.OutTangent + h01 * to.Value + h11 * span * to.InTangent;
    }
}
