using SkiaSharp;

namespace Patience.Toolkit.Particles;

/// <summary>Colours at times from 0 to 1, blended linearly between them.</summary>
public sealed class ColorGradient
{
    readonly (float Time, SKColor Color)[] _keys;

    /// <summary>Makes a gradient from keys (sorted by time).</summary>
    public ColorGradient(params (float Time, SKColor Color)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        _keys = [.. keys.OrderBy(k => k.Time)];
    }

    /// <summary>The colour at <paramref name="t"/>; white without keys.</summary>
    public SKColor Evaluate(float t)
    {
        if (_keys.Length == 0)
            return SKColors.White;
        if (t <= _keys[0].Time)
            return _keys[0].Color;
        for (var i = 1; i < _keys.Length; i++)
        {
            if (t <= _keys[i].Time)
            {
                var (t0, c0) = _keys[i - 1];
                var (t1, c1) = _keys[i];
                var f = t1 > t0 ? (t - t0) / (t1 - t0) : 1f;
                return Lerp(c0, c1, f);
            }
        }
        return _keys[^1].Color;
    }

    /// <summary>The channel-wise blend of two colours.</summary>
    public static SKColor Lerp(SKColor a, SKColor b, float f) => new(
        (byte)MathF.Round(a.Red + (b.Red - a.Red) * f),
        (byte)MathF.Round(a.Green + (b.Green - a.Green) * f),
        (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * f),
        (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * f));
}
