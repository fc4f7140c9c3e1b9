using System.Collections;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;

namespace Patience.Toolkit.Tasks;

/// <summary>
/// Advances the world's tasks once per frame, after the updates. A task's first step runs inside the call
/// that starts it; a task never resumes in the frame in which it yielded.
/// </summary>
public sealed class RoutineScheduler
{
    /// <summary>Seconds of slack so that sums of frame deltas meet a wait that they equal on paper.</summary>
    private const double TimeTolerance = 1e-6;

    private readonly List<Routine> _running = [];
    private readonly List<Routine> _snapshot = [];

    internal RoutineScheduler(World world) => World = world;

    internal World World { get; }

    /// <summary>How many tasks are running.</summary>
    public int Count => _running.Count;

    /// <summary>Starts a task; <paramref name="owner"/> (if any) stops it when it stops running.</summary>
    public Routine Start(IEnumerator body, Component? owner = null)
    {
        var routine = new Routine(this, body, owner);
        owner?.TrackRoutine(routine);
        if (routine.Step())
        {
            _running.Add(routine);
        }

        return routine;
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> (scaled, or real with <paramref name="realTime"/>) unless cancelled.</summary>
    public DelayedCall Delay(double seconds, Action action, bool realTime = false)
    {
        var routine = Start(DelayBody(seconds, action, realTime));
        return routine.IsDone ? DelayedCall.Cancelled : new DelayedCall(routine);
    }

    /// <summary>Advances every task whose wait is over, in the order they started.</summary>
    internal void Tick(FrameTime time)
    {
        _snapshot.Clear();
        _snapshot.AddRange(_running);
        foreach (var routine in _snapshot)
        {
            if (routine.ReadyToResume())
            {
                routine.Step();
            }
        }

        _running.RemoveAll(static r => r.IsDone);
    }

    /// <summary>Turns what a task yielded into the test for its resumption.</summary>
    internal Func<bool> ResumeConditionFor(object? yielded, Routine routine, out Routine? child)
    {
        child = null;
        var now = World.Time;
        var yieldFrame = now.Frame;
        Func<bool> nextFrame = () => World.Time.Frame > yieldFrame;
        switch (yielded)
        {
            case null:
                return nextFrame;
            case WaitSeconds { RealTime: false } wait:
                var due = now.Time + wait.Seconds;
                return () => World.Time.Frame > yieldFrame && World.Time.Time >= due - TimeTolerance;
            case WaitSeconds wait:
                var realDue = now.RealTime + wait.Seconds;
                return () => World.Time.Frame > yieldFrame && World.Time.RealTime >= realDue - TimeTolerance;
            case WaitFrames frames:
                var frame = yieldFrame + frames.Count;
                return () => World.Time.Frame >= frame;
            case WaitUntil until:
                return () => World.Time.Frame > yieldFrame && until.Condition();
            case IWaitable waitable:
                return () => World.Time.Frame > yieldFrame && waitable.IsDone;
            case IEnumerator nested:
                var started = Start(nested, routine.Owner);
                child = started;
                return () => World.Time.Frame > yieldFrame && started.IsDone;
            default:
                return nextFrame;
        }
    }

    internal static IEnumerator DelayBody(double seconds, Action action, bool realTime)
    {
        yield return realTime ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);
        action();
    }
}
