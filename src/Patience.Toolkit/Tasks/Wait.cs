namespace Patience.Toolkit.Tasks;

/// <summary>
/// What a task can yield: <c>null</c> (the next frame), one of these waits, another <see cref="Routine"/> or
/// <see cref="IWaitable"/>, or a nested iterator (run as a child task and waited for).
/// </summary>
public static class Wait
{
    /// <summary>Waits this many seconds of scaled game time.</summary>
    public static WaitSeconds Seconds(double seconds) => new(seconds, RealTime: false);

    /// <summary>Waits this many seconds of real time (unaffected by time scale).</summary>
    public static WaitSeconds RealSeconds(double seconds) => new(seconds, RealTime: true);

    /// <summary>Waits this many frames (1 is the next frame).</summary>
    public static WaitFrames Frames(int count) => new(Math.Max(1, count));

    /// <summary>Waits until the condition holds (checked once per frame).</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition);

    /// <summary>Waits while the condition holds (checked once per frame).</summary>
    public static WaitUntil While(Func<bool> condition) => new(() => !condition());
}

/// <summary>A wait of some seconds.</summary>
public sealed record WaitSeconds(double Seconds, bool RealTime);

/// <summary>A wait of some frames.</summary>
public sealed record WaitFrames(int Count);

/// <summary>A wait for a condition.</summary>
public sealed record WaitUntil(Func<bool> Condition);
