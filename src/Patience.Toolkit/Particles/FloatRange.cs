namespace Patience.Toolkit.Particles;

/// <summary>A value drawn uniformly between two bounds (equal bounds make a constant).</summary>
/// <param name="Min">The lower bound.</param>
/// <param name="Max">The upper bound.</param>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>A range that always gives <paramref name="value"/>.</summary>
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>A value drawn from the range.</summary>
    public float Pick(Random random) => Min == Max ? Min : Min + (Max - Min) * random.NextSingle();
}
