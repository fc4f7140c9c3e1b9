/*
 * Maps an ease and an elapsed fraction to progress through one switch, with short formulas inline
 * and the longer shapes in private helpers. It holds no state, and a value the switch does not
 * know behaves as linear. The fraction is not clamped up front, so callers keep it in 0..1;
 * InCirc, for one, gives NaN above 1. Back and elastic eases leave 0..1 on the way, and only the
 * back eases read the overshoot.
 */
namespace Patience.Toolkit.Motion;

/// <summary>Evaluates the standard eases; every ease maps 0 to 0 and 1 to 1.</summary>
public static class Eases
{
    /// <summary>The overshoot of the back eases when a tween names none.</summary>
    public const float DefaultOvershoot = 1.70158f;

    // Back in-out stretches the overshoot so that the halves meet with the same feel as the one-sided eases.
    const float InOutBackStretch = 1.525f;
    const float ElasticPeriod = 2f * MathF.PI / 3f;
    const float InOutElasticPeriod = 2f * MathF.PI / 4.5f;
    /// <summary>
    /// Equals BounceSpan squared, which makes each arc in OutBounce reach exactly 1 at its edges;
    /// change the two together.
    /// </summary>
    const float BounceScale = 7.5625f;
    const float BounceSpan = 2.75f;

    /// <summary>The progress of <paramref name="ease"/> at elapsed fraction <paramref name="t"/> (0..1).</summary>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
        Ease.InQuad => InPower(t, 2),
        Ease.OutQuad => OutPower(t, 2),
        Ease.InOutQuad => InOutPower(t, 2),
        Ease.InCubic => InPower(t, 3),
        Ease.OutCubic => OutPower(t, 3),
        Ease.InOutCubic => InOutPower(t, 3),
        Ease.InQuart => InPower(t, 4),
        Ease.OutQuart => OutPower(t, 4),
        Ease.InOutQuart => InOutPower(t, 4),
        Ease.InQuint => InPower(t, 5),
        Ease.OutQuint => OutPower(t, 5),
        Ease.InOutQuint => InOutPower(t, 5),
        Ease.InExpo => t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f),
        Ease.OutExpo => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
        Ease.InOutExpo => InOutExpo(t),
        Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
        Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
        Ease.InOutCirc => t < 0.5f
            ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
            : (MathF.Sqrt(1f - (-2f * t + 2f) * (-2f * t + 2f)) + 1f) / 2f,
        Ease.InBack => (overshoot + 1f) * t * t * t - overshoot * t * t,
        Ease.OutBack => OutBack(t, overshoot),
        Ease.InOutBack => InOutBack(t, overshoot * InOutBackStretch),
        Ease.InElastic => InElastic(t),
        Ease.OutElastic => OutElastic(t),
        Ease.InOutElastic => InOutElastic(t),
        Ease.InBounce => 1f - OutBounce(1f - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
        _ => t,
    };

    static float InPower(float t, int power) => MathF.Pow(t, power);

    static float OutPower(float t, int power) => 1f - MathF.Pow(1f - t, power);

    /// <summary>
    /// The factor 2^(power - 1) brings the first half to 0.5 at the midpoint, where the second half
    /// starts. For power 3, t = 0.25 gives 4 * 0.015625 = 0.0625 and t = 0.75 gives the mirrored
    /// 0.9375.
    /// </summary>
    static float InOutPower(float t, int power) =>
        t < 0.5f ? MathF.Pow(2f, power - 1) * MathF.Pow(t, power) : 1f - MathF.Pow(-2f * t + 2f, power) / 2f;

    static float InOutExpo(float t)
    {
        // The exponential is still about 0.0005 away from its target at either end, so both ends
        // are returned exactly.
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return 1f;
        return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
    }

    static float OutBack(float t, float s)
    {
        // Here u runs from -1 to 0, so the result is 0 at the start and 1 at the end for any s.
        // With s = 1.70158, t = 0.5 gives about 1.088, already past the end; s = 0 leaves a plain
        // cubic.
        var u = t - 1f;
        return 1f + (s + 1f) * u * u * u + s * u * u;
    }

    static float InOutBack(float t, float s)
    {
        if (t < 0.5f)
        {
            var u = 2f * t;
            return u * u * ((s + 1f) * u - s) / 2f;
        }
        // In this half v runs from -1 to 0, and both halves give 0.5 at the midpoint for any s.
        var v = 2f * t - 2f;
        return (v * v * ((s + 1f) * v + s) + 2f) / 2f;
    }

    static float InElastic(float t)
    {
        // Without this the formula would give about -0.0005 at 0 instead of 0.
        if (t <= 0f || t >= 1f)
            return Math.Clamp(t, 0f, 1f);
        return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod);
    }

    static float OutElastic(float t)
    {
        // The decaying wave is still about 0.0005 above 1 at t = 1, so the end has to be returned
        // exactly.
        if (t <= 0f || t >= 1f)
            return Math.Clamp(t, 0f, 1f);
        return MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticPeriod) + 1f;
    }

    static float InOutElastic(float t)
    {
        if (t <= 0f || t >= 1f)
            return Math.Clamp(t, 0f, 1f);
        // The wave is -1 at t = 0.5, which makes both branches below give 0.5 there.
        var wave = MathF.Sin((20f * t - 11.125f) * InOutElasticPeriod);
        return t < 0.5f
            ? -(MathF.Pow(2f, 20f * t - 10f) * wave) / 2f
            : MathF.Pow(2f, -20f * t + 10f) * wave / 2f + 1f;
    }

    static float OutBounce(float t)
    {
        if (t < 1f / BounceSpan)
            return BounceScale * t * t;
        if (t < 2f / BounceSpan)
        {
            // Shifting t centres the parabola on the middle of its arc, where progress dips to the
            // added constant. For t = 0.5 the shifted value is about -0.045, giving 0.0156 + 0.75
            // = 0.7656. The later arcs work the same way with shallower dips.
            t -= 1.5f / BounceSpan;
            return BounceScale * t * t + 0.75f;
        }
        if (t < 2.5f / BounceSpan)
        {
            t -= 2.25f / BounceSpan;
            return BounceScale * t * t + 0.9375f;
        }
        t -= 2.625f / BounceSpan;
        return BounceScale * t * t + 0.984375f;
    }
}
