namespace Patience.Toolkit.Timing;

/// <summary>The clock readings of one frame, as the host's loop measured them.</summary>
/// <param name="Frame">The number of the frame, counting from 0.</param>
/// <param name="Time">Scaled seconds since the start, advanced by <paramref name="Delta"/> each frame.</param>
/// <param name="Delta">Scaled seconds since the previous frame.</param>
/// <param name="RealTime">Unscaled seconds since the start.</param>
/// <param name="RealDelta">Unscaled seconds since the previous frame.</param>
public readonly record struct FrameTime(long Frame, double Time, float Delta, double RealTime, float RealDelta)
{
    /// <summary>
    /// Whether something that steps <paramref name="rate"/> times a second (0: in every frame) takes a step in
    /// this frame. The steps fall on the same frames for everything of one rate, so that several slow motions
    /// on a screen step together and the frames between them have nothing to draw.
    /// </summary>
    public bool Steps(float rate) =>
        rate <= 0f || Delta <= 0f || StepOf(Time, rate) != StepOf(Time - Delta, rate);

    // A frame's time, summed in doubles from deltas kept in floats, lands a hair either side of a step's
    // boundary: the nudge keeps a frame that ends on one in the step it begins, not in both.
    private const double StepNudge = 1e-3;

    private static double StepOf(double time, float rate) => Math.Floor((time * rate) + StepNudge);
}
