/*
 * Checks when component hooks run as objects are added, shown, hidden, updated and destroyed.
 * Recorder writes each hook to a list shared with the test and can run an extra action during its
 * update, which lets a test add, destroy or throw in mid-frame. Creating and enabling happen
 * inside the call that makes the object live, while starting, updating and size changes wait for
 * the harness to step.
 */
using System.Collections;
using System.Numerics;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;

namespace Patience.Toolkit.Tests.Scene;

public sealed class LifecycleTests
{
    [Fact]
    public void Hooks_run_in_order_with_a_deferred_start()
    {
        var harness = new Harness();
        var log = new List<string>();
        var node = harness.World.Add(new SceneObject("n"));
        // The object is already in the world, so Create and Enable run inside AddComponent; Start
        // waits for the next frame.
        node.AddComponent(new Recorder("r", log));
        Assert.Equal(["r:Create", "r:Enable"], log);

        harness.Step(2);
        node.SetActive(false);
        harness.Step();
        // The component was disabled by SetActive, so destroying it adds Destroy without a second
        // Disable. The step in between adds nothing.
        node.Destroy();

        Assert.Equal(
            ["r:Create", "r:Enable", "r:Start", "r:Update", "r:LateUpdate", "r:Update", "r:LateUpdate", "r:Disable", "r:Destroy"],
            log);
    }

    [Fact]
    public void Nothing_runs_until_the_object_is_live()
    {
        var harness = new Harness();
        var log = new List<string>();
        var detached = new SceneObject("detached");
        detached.AddComponent(new Recorder("a", log));
        var parent = harness.World.Add(new SceneObject("parent"));
        parent.SetActive(false);
        var child = new SceneObject("child");
        child.SetParent(parent);
        // Two things hold this one back: its parent is inactive and it is itself disabled.
        var disabled = child.AddComponent(new Recorder("b", log) { Enabled = false });
        Assert.Empty(log);

        detached.SetParent(parent);
        // Activation visits the children in the order they were attached, so b comes before a. A
        // disabled component is still created, but gets no Enable until its own flag is set.
        parent.SetActive(true);
        Assert.Equal(["b:Create", "a:Create", "a:Enable"], log);

        disabled.Enabled = true;
        Assert.Equal("b:Enable", log[^1]);
    }

    [Fact]
    public void A_component_added_during_an_update_starts_on_the_next_frame()
    {
        var harness = new Harness();
        var log = new List<string>();
        var node = harness.World.Add(new SceneObject("n"));
        // The action runs every frame, so each step adds another component named "late".
        node.AddComponent(new Recorder("spawner", log) { OnUpdateDo = r => r.Owner.AddComponent(new Recorder("late", log)) });

        harness.Step();
        Assert.Contains("late:Enable", log);
        Assert.DoesNotContain("late:Start", log);
        Assert.DoesNotContain("late:Update", log);

        // Clearing the log leaves the second frame's entries, where the component added in the
        // first frame gets its Start and then its Update.
        log.Clear();
        harness.Step();
        Assert.True(log.IndexOf("late:Start") < log.IndexOf("late:Update"));
    }

    [Fact]
    public void Destroying_during_an_update_stops_the_victim_at_once()
    {
        var harness = new Harness();
        var log = new List<string>();
        var victim = new SceneObject("victim");
        // The killer joins the world before the victim and so updates first; in the other order
        // the victim would already have logged an update.
        var killer = harness.World.Add(new SceneObject("killer"));
        harness.World.Add(victim);
        killer.AddComponent(new Recorder("killer", log) { OnUpdateDo = _ => victim.Destroy() });
        victim.AddComponent(new Recorder("victim", log));
        harness.Step();

        Assert.DoesNotContain("victim:Update", log);
        // The filter drops the set-up entries, leaving exactly one Disable followed by one
        // Destroy.
        Assert.Equal(["victim:Disable", "victim:Destroy"], log.Where(l => l is "victim:Disable" or "victim:Destroy"));
        Assert.True(victim.IsDestroyed);
        Assert.DoesNotContain(victim, harness.World.Roots);
    }

    [Fact]
    public void A_failing_hook_is_logged_and_others_go_on()
    {
        var harness = new Harness();
        var log = new List<string>();
        var node = harness.World.Add(new SceneObject("n"));
        node.AddComponent(new Recorder("bad", log) { OnUpdateDo = _ => throw new InvalidOperationException("boom") });
        node.AddComponent(new Recorder("good", log));

        harness.Step(2);

        // Both components sit on the same object. The throwing one is not switched off either: two
        // frames give two logged errors, each naming the component type, the hook and the object.
        Assert.Equal(2, log.Count(l => l == "good:Update"));
        Assert.Equal(2, harness.Errors.Count(e => e.Contains("[Recorder] OnUpdate failed on n", StringComparison.Ordinal)));
    }

    [Fact]
    public void Disabling_the_owner_stops_its_tasks()
    {
        var harness = new Harness();
        var node = harness.World.Add(new SceneObject("n"));
        var owner = node.AddComponent(new Recorder("r", []));
        var task = owner.StartTask(Forever());

        // Hiding the object ends the task for good rather than pausing it, and the scheduler holds
        // nothing after the next frame.
        node.SetActive(false);

        harness.Step();
        Assert.True(task.IsDone);
        Assert.Equal(0, harness.World.Tasks.Count);
    }

    [Fact]
    public void Size_changes_reach_the_hook_in_the_layout_pass()
    {
        var harness = new Harness();
        var log = new List<string>();
        var parent = harness.World.Add(SceneObject.CreateRect("parent"));
        var child = SceneObject.CreateRect("child");
        child.SetParent(parent, keepWorld: false);
        child.Rect!.Stretch();
        child.AddComponent(new Recorder("c", log));
        // Lets the first layout report its sizes, so that the cleared log holds just the change
        // made below.
        harness.Step();
        log.Clear();

        parent.Rect!.SizeDelta = new Vector2(300, 300);
        // The stretched child resizes with its parent although it is not touched itself. The
        // second frame shows that the hook is not repeated when nothing has changed.
        harness.Step(2);

        Assert.Single(log, l => l == "c:SizeChanged");
    }

    private static IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }

    /// <summary>
    /// Logs hook names with a prefix, so several recorders can share one list and their relative
    /// order stays visible.
    /// </summary>
    private sealed class Recorder(string name, List<string> log) : Component
    {
        public Action<Recorder>? OnUpdateDo { get; init; }

        protected override void OnCreate() => log.Add($"{name}:Create");

        protected override void OnEnable() => log.Add($"{name}:Enable");

        protected override void OnStart() => log.Add($"{name}:Start");

        protected override void OnUpdate(FrameTime time)
        {
            // Logged before the action, so the entry is there even when the action throws.
            log.Add($"{name}:Update");
            OnUpdateDo?.Invoke(this);
        }

        protected override void OnLateUpdate(FrameTime time) => log.Add($"{name}:LateUpdate");

        protected override void OnDisable() => log.Add($"{name}:Disable");

        protected override void OnDestroy() => log.Add($"{name}:Destroy");

        protected internal override void OnSizeChanged() => log.Add($"{name}:SizeChanged");
    }
}
