/*
 * Evaluates the easing functions and the keyframe curve at points whose results can be worked out
 * by hand. All but the last test call Eases.Evaluate or the curve directly, so no time passes in
 * them; the last steps a tween halfway to show how a curve serves as an ease. Results are compared
 * within Tolerance, or exactly where a held, final or empty value must not drift.
 */
using Patience.Toolkit.Motion;

namespace Patience.Toolkit.Tests.Motion;

public sealed class EaseAndCurveTests
{
    const float Tolerance = 1e-4f;

    [Fact]
    public void EveryEaseStartsAtZeroAndEndsAtOne()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.True(MathF.Abs(Eases.Evaluate(ease, 0f)) < Tolerance, $"{ease} at 0");
            Assert.True(MathF.Abs(Eases.Evaluate(ease, 1f) - 1f) < Tolerance, $"{ease} at 1");
        }
    }

    /// <summary>
    /// Each row follows from the formula: OutQuad at 0.5 is 1 - 0.5 * 0.5 = 0.75, and InCirc at 0.6
    /// is 1 - sqrt(1 - 0.36) = 0.2. The Back and Elastic rows leave the range 0 to 1, so clamping
    /// the result would break them.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.InCirc, 0.6f, 0.2f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    public void KnownMidpoints(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(ease, t), Tolerance);

    [Fact]
    public void HermiteCurvePassesThroughKeysAndFollowsTangents()
    {
        // The swing-out curve of an effect's overshoot: leaves 0 steeply, peaks at 1, lands on 0.25.
        var curve = new Curve(new Keyframe(0f, 0f, 0f, 4f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0.25f, -4f, 0f));

        Assert.Equal(0f, curve.Evaluate(0f), Tolerance);
        Assert.Equal(1f, curve.Evaluate(0.5f), Tolerance);
        Assert.Equal(0.25f, curve.Evaluate(1f), Tolerance);
        // Halfway between the first two keys the Hermite value is 0.5 from the rise plus 0.125 *
        // 0.5 * 4 = 0.25 from the start tangent.
        Assert.Equal(0.75f, curve.Evaluate(0.25f), Tolerance);
        Assert.Equal(0.04f, curve.Evaluate(0.01f) / 1f, 0.002f);
        // Times outside the keys take the nearest key's value.
        Assert.Equal(0f, curve.Evaluate(-3f), Tolerance);
        Assert.Equal(0.25f, curve.Evaluate(9f), Tolerance);
    }

    [Fact]
    public void FlatKeysMakeASmoothStepAndInfiniteTangentsHold()
    {
        Assert.Equal(0.5f, new Curve(new Keyframe(0f, 0f), new Keyframe(2f, 1f)).Evaluate(1f), Tolerance);
        // Flat tangents give 3t² - 2t³, here 0.1875 - 0.03125.
        Assert.Equal(0.15625f, new Curve(new Keyframe(0f, 0f), new Keyframe(1f, 1f)).Evaluate(0.25f), Tolerance);
        Assert.Equal(3f, Curve.Linear(0f, 1f, 1f, 5f).Evaluate(0.5f), Tolerance);

        var step = new Curve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 0f));
        Assert.Equal(1f, step.Evaluate(0.99f));
        Assert.Equal(0f, step.Evaluate(1f));
    }

    [Fact]
    public void ReplacingAKeyKeepsTimeOrder()
    {
        var curve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0.3f));

        curve[curve.Count - 1] = new Keyframe(1f, 0.6f, -4f, 0f);
        // Added last but timed between existing keys, so the curve has to sort it in.
        curve.Add(0.25f, 2f);

        Assert.Equal([0f, 0.25f, 0.5f, 1f], curve.Keys.Select(k => k.Time));
        Assert.Equal(0.6f, curve.Evaluate(1f));
        Assert.Equal(0f, new Curve().Evaluate(0.5f));
    }

    [Fact]
    public void CurveAsEaseSpansTheCurveToItsLastKey()
    {
        var clock = SteppedClock.Make();
        var value = 0f;
        // The tween's progress is stretched over the curve's two seconds: at 0.5 s the curve is
        // read at time 1, giving 0.5 and the value 5.
        clock.Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Curve.Linear(0f, 0f, 2f, 1f));

        clock.Run(0.5f);

        Assert.Equal(5f, value, 1e-3f);
    }
}
