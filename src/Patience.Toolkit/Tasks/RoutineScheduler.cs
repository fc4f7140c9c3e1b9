using System.Collections;
using Patience.Toolkit.Scene;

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
    internal void Tick()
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

    /// <summary>
    /// Turns what a task yielded into the test for its resumption: a plain value, so a task that waits
    /// (a second, a frame, a condition) adds no garbage to the frames it waits through.
    /// </summary>
    internal ResumeCondition ResumeConditionFor(object? yielded, Routine routine, out Routine? child)
    {
        child = null;
        var now = World.Time;
        var yieldFrame = now.Frame;
        switch (yielded)
        {
            case WaitSeconds { RealTime: false } wait:
                return new ResumeCondition(ResumeKind.GameTime, yieldFrame, now.Time + wait.Seconds, null);
            case WaitSeconds wait:
                return new ResumeCondition(ResumeKind.RealTime, yieldFrame, now.RealTime + wait.Seconds, null);
            case WaitFrames frames:
                return new ResumeCondition(ResumeKind.FrameReached, yieldFrame + frames.Count, 0, null);
            case WaitUntil until:
                return new ResumeCondition(ResumeKind.Condition, yieldFrame, 0, until.Condition);
            case IWaitable waitable:
                return new ResumeCondition(ResumeKind.Done, yieldFrame, 0, waitable);
            case IEnumerator nested:
                var started = Start(nested, routine.Owner);
                child = started;
                return new ResumeCondition(ResumeKind.Done, yieldFrame, 0, started);
            default:
                return new ResumeCondition(ResumeKind.NextFrame, yieldFrame, 0, null);
        }
    }

    /// <summary>Whether a wait made by <see cref="ResumeConditionFor"/> is over in the frame being run.</summary>
    internal bool IsMet(in ResumeCondition wait)
    {
        var now = World.Time;
        return wait.Kind switch
        {
            ResumeKind.None => true,
            ResumeKind.FrameReached => now.Frame >= wait.Frame,
            // Every other wait lasts at least until the frame after the one it was made in.
            _ when now.Frame <= wait.Frame => false,
            ResumeKind.GameTime => now.Time >= wait.Due - TimeTolerance,
            ResumeKind.RealTime => now.RealTime >= wait.Due - TimeTolerance,
            ResumeKind.Condition => ((Func<bool>)wait.Target!)(),
            ResumeKind.Done => ((IWaitable)wait.Target!).IsDone,
            _ => true,
        };
    }

    internal static IEnumerator DelayBody(double seconds, Action action, bool realTime)
    {
        yield return realTime ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);
        action();
    }
}
