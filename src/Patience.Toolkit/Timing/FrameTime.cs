namespace Patience.Toolkit.Timing;

/// <summary>The clock readings of one frame, as the host's loop measured them.</summary>
/// <param name="Frame">The number of the frame, counting from 0.</param>
/// <param name="Time">Scaled seconds since the start, advanced by <paramref name="Delta"/> each frame.</param>
/// <param name="Delta">Scaled seconds since the previous frame.</param>
/// <param name="RealTime">Unscaled seconds since the start.</param>
/// <param name="RealDelta">Unscaled seconds since the previous frame.</param>
public readonly record struct FrameTime(long Frame, double Time, float Delta, double RealTime, float RealDelta);
