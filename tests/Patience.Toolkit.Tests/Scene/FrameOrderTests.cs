/*
 * Pins the order of work inside one frame by having every phase write a word to a shared log.
 * Phases records the component hooks and the press, Ticker stands in for the tweens, Loop is the
 * task, and a posted callback adds its own entry. The whole list is compared, so an extra or
 * repeated entry fails as well as a wrong order.
 */
using System.Collections;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Input;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;

namespace Patience.Toolkit.Tests.Scene;

public sealed class FrameOrderTests
{
    [Fact]
    public void A_frame_runs_input_callbacks_updates_tasks_tweens_late_updates_then_layout()
    {
        var harness = new Harness();
        var log = new List<string>();
        var world = harness.World;
        world.Tweens = new Ticker(log);
        var canvas = harness.AddCanvas();
        var node = Harness.Area("node", canvas, new(100, 100));
        node.AddComponent<Image>();
        var phases = node.AddComponent(new Phases(log));
        // A settling frame first, so that start-up work and the initial layout do not mix with the
        // measured frame.
        harness.Step();
        phases.StartTask(Loop(log));
        log.Clear();

        world.Post(() => log.Add("posted"));
        // The size change is made before the frame, yet its hook is expected last, in the layout
        // pass.
        node.Rect!.SizeDelta = new(200, 200);
        harness.Step(1, Harness.Down(960, 540));

        Assert.Equal(["down", "posted", "update", "task", "tween", "late", "size"], log);
    }

    private static IEnumerator Loop(List<string> log)
    {
        while (true)
        {
            // Yields before logging, because StartTask runs the body up to its first wait at once.
            yield return null;
            log.Add("task");
        }
    }

    private sealed class Ticker(List<string> log) : IFrameTicker
    {
        public void Tick(FrameTime time) => log.Add("tween");
    }

    private sealed class Phases(List<string> log) : Component, IPressHandler
    {
        public void OnPress(PointerEvent e) => log.Add("down");

        protected override void OnUpdate(FrameTime time) => log.Add("update");

        protected override void OnLateUpdate(FrameTime time) => log.Add("late");

        protected internal override void OnSizeChanged() => log.Add("size");
    }
}
