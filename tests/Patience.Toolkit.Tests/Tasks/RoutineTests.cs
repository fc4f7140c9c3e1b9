/*
 * Checks how tasks start, wait, stop and fail, and how they follow the component that owns them.
 * xUnit builds a new instance for each test, so each one gets its own world and owner. Tests start
 * small iterators on the owner, step the harness and look at counters or flags; Steps, WaitThen
 * and Forever are the shared bodies. A body runs up to its first yield inside StartTask, and the
 * expected counts include that step.
 */
using System.Collections;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Tasks;
using Patience.Toolkit.Timing;

namespace Patience.Toolkit.Tests.Tasks;

public sealed class RoutineTests
{
    private readonly Harness _harness = new();
    private readonly Owner _owner;

    public RoutineTests() => _owner = _harness.World.Add(new SceneObject("owner")).AddComponent<Owner>();

    [Fact]
    public void The_first_step_runs_inside_the_start_call_and_the_next_one_a_frame_later()
    {
        var steps = 0;
        _owner.StartTask(Steps(() => steps++, 3));
        // Checked before any frame has run, so this count comes from StartTask alone.
        Assert.Equal(1, steps);

        _harness.Step();
        Assert.Equal(2, steps);
    }

    [Fact]
    public void Waits_for_seconds_frames_and_conditions_end_on_the_right_frame()
    {
        var resumed = new Dictionary<string, long>();
        var open = false;
        _owner.StartTask(WaitThen(Wait.Seconds(0.5), () => resumed["seconds"] = _harness.World.Time.Frame));
        _owner.StartTask(WaitThen(Wait.Frames(3), () => resumed["frames"] = _harness.World.Time.Frame));
        _owner.StartTask(WaitThen(Wait.Until(() => open), () => resumed["until"] = _harness.World.Time.Frame));

        _harness.Step(5);
        // Five frames, numbered 0 to 4, have passed, so the condition is first seen true on frame
        // 5.
        open = true;
        _harness.Step(40);

        Assert.Equal(30, resumed["seconds"]);
        // Frame numbers start at 0, so the third frame is number 2. The half second likewise ends
        // on frame 30, at 60 frames a second.
        Assert.Equal(2, resumed["frames"]);
        Assert.Equal(5, resumed["until"]);
    }

    [Fact]
    public void Scaled_waits_hold_while_time_is_paused_and_real_waits_do_not()
    {
        var scaled = false;
        var real = false;
        _owner.StartTask(WaitThen(Wait.Seconds(0.1), () => scaled = true));
        _owner.StartTask(WaitThen(Wait.RealSeconds(0.1), () => real = true));

        for (var frame = 0; frame < 20; frame++)
        {
            var realTime = frame * Harness.FrameSeconds;
            // Builds the frame time by hand: scaled time and its delta stay 0 while real time
            // moves on, passing 0.1 s well within the 20 frames.
            _harness.World.RunFrame(new FrameTime(frame, 0, 0, realTime, Harness.FrameSeconds), []);
        }

        Assert.False(scaled);
        Assert.True(real);
    }

    [Fact]
    public void A_task_that_stops_itself_runs_on_to_its_next_wait()
    {
        var after = false;
        var resumed = false;
        Routine? self = null;
        IEnumerator Body()
        {
            // The first part runs inside StartTask, before self is assigned, so the body must wait
            // a frame before it can stop itself.
            yield return null;
            _owner.StopTask(self);
            // Stopping does not cut the body short here; it runs on to the next yield and is not
            // resumed after that.
            after = true;
            yield return null;
            resumed = true;
        }

        self = _owner.StartTask(Body());
        _harness.Step(3);

        Assert.True(after);
        Assert.False(resumed);
        Assert.True(self.IsDone);
    }

    [Fact]
    public void Stopping_an_awaited_task_releases_its_waiter()
    {
        // Far too many steps to finish, so the waiter can be released only by the stop.
        var awaited = _owner.StartTask(Steps(() => { }, int.MaxValue));
        var released = false;
        _owner.StartTask(WaitThen(awaited, () => released = true));

        _harness.Step(3);
        Assert.False(released);

        awaited.Stop();
        _harness.Step();
        Assert.True(released);
    }

    [Fact]
    public void A_failure_is_logged_and_ends_only_that_task()
    {
        IEnumerator Failing()
        {
            // Waiting first makes the exception arise during a frame, not inside StartTask.
            yield return null;
            throw new InvalidOperationException("boom");
        }

        var failing = _owner.StartTask(Failing());
        var waiterReleased = false;
        _owner.StartTask(WaitThen(failing, () => waiterReleased = true));
        var steps = 0;
        _owner.StartTask(Steps(() => steps++, int.MaxValue));

        _harness.Step(4);

        Assert.True(failing.IsDone && failing.Failed);
        Assert.True(waiterReleased);
        // One step at the start plus one in each of four frames; the neighbour's failure costs it
        // nothing. The waiter is released as though the failed task had ended normally.
        Assert.Equal(5, steps);
        Assert.Single(_harness.Errors, e => e.StartsWith("[Routine]", StringComparison.Ordinal) && e.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void A_nested_iterator_runs_as_a_child_and_stops_with_its_parent()
    {
        var childSteps = 0;
        IEnumerator Parent()
        {
            // Yielding an iterator starts it at once, so the child takes its first step within the
            // parent's StartTask call.
            yield return Steps(() => childSteps++, int.MaxValue);
        }

        var parent = _owner.StartTask(Parent());
        Assert.Equal(1, childSteps);
        _harness.Step(2);
        Assert.Equal(3, childSteps);

        parent.Stop();
        _harness.Step(2);
        Assert.Equal(3, childSteps);
        // A count of zero shows that the child was removed too, not just left idle.
        Assert.Equal(0, _harness.World.Tasks.Count);
    }

    [Fact]
    public void Delayed_calls_run_once_unless_cancelled_or_their_owner_stops()
    {
        var ran = new List<string>();
        _harness.World.Tasks.Delay(0.1, () => ran.Add("free"));
        _harness.World.Tasks.Delay(0.1, () => ran.Add("cancelled")).Cancel();
        _owner.Delay(0.1, () => ran.Add("owned"));
        var other = _harness.World.Add(new SceneObject("other")).AddComponent<Owner>();
        other.Delay(0.1, () => ran.Add("orphaned"));
        // Destroying the owner before the delay is over drops its pending call.
        other.Owner.Destroy();

        _harness.StepSeconds(0.5);

        // Calls with equal delays run in the order they were made.
        Assert.Equal(["free", "owned"], ran);
    }

    [Fact]
    public void A_task_cannot_start_on_an_inactive_object()
    {
        _owner.Owner.SetActive(false);
        var steps = 0;

        var routine = _owner.StartTask(Steps(() => steps++, 3));

        // The caller still gets a routine, already done, and the refusal shows up as a logged
        // error, not an exception.
        Assert.True(routine.IsDone);
        Assert.Equal(0, steps);
        Assert.Single(_harness.Errors);
    }

    // An idle screen still runs its waiting tasks every frame; a frame where nothing changes must allocate nothing.
    [Fact]
    public void Tasks_that_wait_allocate_nothing_from_frame_to_frame()
    {
        // The wait objects are made once, outside the measured part, and the iterators yield the
        // same ones again and again, so the test bodies add no allocations of their own.
        var second = Wait.RealSeconds(0.25);
        var frames = Wait.Frames(2);
        var until = Wait.Until(() => false);
        var child = _owner.StartTask(Forever(until));
        _owner.StartTask(Forever(second));
        _owner.StartTask(Forever(frames));
        _owner.StartTask(Forever(null));
        _owner.StartTask(Forever(child));
        // Lets first-time allocations happen before the baseline is read. The 120 measured frames
        // then cover many rounds of the timed and frame waits.
        _harness.Step(10);

        // Counts this thread's allocations alone, so tests running in parallel do not disturb the
        // figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _harness.Step(120);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static IEnumerator Forever(object? wait)
    {
        while (true)
        {
            yield return wait;
        }
    }

    private static IEnumerator Steps(Action step, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Runs before the yield, so n frames after the start the counter stands at n + 1 until
            // count is reached.
            step();
            yield return null;
        }
    }

    private static IEnumerator WaitThen(object wait, Action then)
    {
        yield return wait;
        then();
    }

    /// <summary>
    /// Needs no behaviour of its own; it gives the tasks a component whose active state and
    /// lifetime they follow.
    /// </summary>
    private sealed class Owner : Component
    {
    }
}
