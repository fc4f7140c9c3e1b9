namespace Patience.Toolkit.Widgets;

/// <summary>A critically damped spring towards a target, for elastic edges and page snapping.</summary>
public static class SmoothDamp
{
    /// <summary>
    /// One step from <paramref name="current"/> towards <paramref name="target"/> taking about
    /// <paramref name="smoothTime"/> seconds, carrying <paramref name="velocity"/> between steps; never overshoots.
    /// </summary>
    public static float Step(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        var omega = 2f / MathF.Max(smoothTime, 0.0001f);
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * decay;
        var next = target + ((change + temp) * decay);
        if ((target - current > 0) == (next > target))
        {
            velocity = 0;
            return target;
        }

        return next;
    }
}
