/*
 * Checks how a WorkFlow moves through its steps: which are started, omitted or interrupted, and
 * when the flow itself ends. Steps and flows write to a journal, so the expected lists state both
 * the calls and their order. A step's report of success or failure drives the flow onwards from
 * inside that call, without a host or a clock. A flow is itself a step and can be nested, but each
 * one has to be built before it is started. The last test covers WFManager, which hands out flows
 * by type.
 */
using Patience.Game.Frame.Flow;
using Xunit;

namespace Patience.Game.Tests.Frame.Flow;

public sealed class WorkFlowTests : GlobalStateTest
{
    private readonly List<string> _journal = [];

    private TestFlow Flow(params Work[] steps)
    {
        // TestFlow expects factories, so each step is wrapped in one that returns the same object.
        // That lets a test keep a reference and report on the step later; building twice would add
        // the same objects again.
        var flow = new TestFlow("flow", _journal, [.. steps.Select(s => (Func<Work>)(() => s))]);
        flow.Build();
        return flow;
    }

    private TestStep Step(string name, bool working = true, StepAction action = StepAction.Wait) =>
        new(name, _journal, working, action);

    [Fact]
    public void Steps_that_apply_run_one_after_another_and_the_flow_then_finishes()
    {
        TestStep b = Step("b"), c = Step("c");
        var flow = Flow(Step("a", working: false), b, c);

        flow.Start();
        Assert.Equal(["flow:start", "a:omit", "b:do"], _journal);
        Assert.True(flow.IsDoingWork);

        b.DoWorkSuccess();
        // The report has already started c, as the end of the flow after c's report shows. This
        // extra call while c is running must neither start it again nor pass over it.
        flow.Proceed();
        Assert.Equal("c:do", _journal[^1]);

        c.DoWorkSuccess();
        Assert.Equal(["flow:start", "a:omit", "b:do", "c:do", "flow:finish"], _journal);
        Assert.False(flow.IsDoingWork);
    }

    [Fact]
    public void An_empty_flow_finishes_at_once()
    {
        var flow = Flow();

        flow.Start();

        Assert.Equal(["flow:start", "flow:finish"], _journal);
        Assert.False(flow.IsDoingWork);
    }

    [Fact]
    public void A_failed_step_cuts_the_rest_short_but_is_itself_left_alone()
    {
        var failing = Step("b");
        var flow = Flow(Step("a", action: StepAction.Succeed), failing, Step("c"), Step("d", working: false));
        flow.Start();

        failing.DoWorkFail();

        // The failed step b gets no further call. Of the steps after it, c applies and is
        // interrupted while d does not and is omitted. The flow's finish hook runs before its
        // interrupted hook.
        Assert.Equal(
            ["flow:start", "a:do", "b:do", "c:interrupt", "d:omit", "flow:finish", "flow:interrupted"], _journal);
        Assert.False(flow.IsDoingWork);
    }

    [Theory]
    [InlineData(true, new[] { "flow:start", "freak:do", "next:interrupt", "flow:finish", "flow:interrupted" })]
    [InlineData(false, new[] { "flow:start", "freak:do", "next:do" })]
    public void A_freak_step_ends_the_flow_when_it_succeeds_and_lets_it_go_on_when_it_fails(bool succeed, string[] expected)
    {
        var freak = new TestFreakStep("freak", _journal);
        var flow = Flow(freak, Step("next"));
        flow.Start();

        if (succeed)
            freak.DoWorkSuccess();
        else
            freak.DoWorkFail();

        Assert.Equal(expected, _journal);
        Assert.Equal(!succeed, flow.IsDoingWork);
    }

    [Theory]
    [InlineData(StepAction.ThrowAfterMark)]
    [InlineData(StepAction.ThrowBeforeMark)]
    public void A_step_that_throws_while_starting_is_logged_and_the_next_step_runs_at_once(StepAction action)
    {
        var broken = Step("broken", action: action);
        var flow = Flow(broken, Step("next", action: StepAction.Succeed));

        flow.Start();

        Assert.Contains(Errors, l => l.StartsWith("[WorkFlow]:", StringComparison.Ordinal) && l.Contains("broken broke"));
        Assert.False(broken.IsDoingWork);
        // Read from the end of the journal, because a step that throws after marking itself has
        // left a broken:do entry and one that throws before has not.
        Assert.Equal("next:do", _journal[^2]);
        Assert.Equal("flow:finish", _journal[^1]);
        Assert.False(flow.IsDoingWork);
    }

    [Fact]
    public void A_step_whose_condition_throws_is_passed_over()
    {
        var flow = Flow(new ThrowingCondition(), Step("next"));

        flow.Start();

        Assert.Single(Errors);
        Assert.Equal(["flow:start", "next:do"], _journal);
    }

    [Fact]
    public void A_step_that_throws_after_reporting_success_moves_the_flow_on_only_once()
    {
        // The report runs the rest inside a's own DoWork: b runs, the flow finishes and the parent
        // starts its next step, all before a throws. Handling that exception must not advance the
        // flow again, or finish would be written twice.
        var flow = Flow(Step("a", action: StepAction.SucceedThenThrow), Step("b", action: StepAction.Succeed));
        var parentJournal = new List<string>();
        var parent = new TestFlow("parent", parentJournal, () => flow, () => new TestStep("after", parentJournal));
        parent.Build();

        parent.Start();

        Assert.Equal(["flow:start", "a:do", "b:do", "flow:finish"], _journal);
        Assert.Equal(["parent:start", "after:do"], parentJournal);
    }

    [Fact]
    public void A_nested_flow_that_is_cut_short_ends_its_parent()
    {
        var failing = Step("inner-step");
        var inner = new TestFlow("inner", _journal, () => failing);
        inner.Build();
        var outer = new TestFlow("outer", _journal, () => inner, () => Step("after"), () => Step("skipped", working: false));
        outer.Build();
        outer.Start();

        failing.DoWorkFail();

        // The inner flow closes completely, with both of its hooks, before the outer one deals
        // with its remaining steps. Being cut short counts as a failure for the parent, so the
        // next step is interrupted instead of started.
        Assert.Equal(
            ["outer:start", "inner:start", "inner-step:do", "inner:finish", "inner:interrupted",
             "after:interrupt", "skipped:omit", "outer:finish", "outer:interrupted"],
            _journal);
        Assert.False(outer.IsDoingWork);
        Assert.False(inner.IsDoingWork);
    }

    [Fact]
    public void Reports_made_while_a_flow_is_interrupted_do_not_restart_it()
    {
        var running = new TestStep("running", _journal) { ReportsWhenInterrupted = true };
        var flow = Flow(running, Step("later"));
        flow.Start();

        flow.Interrupt();
        // The step has already reported once from within its Interrupt; this is a second report
        // after the flow has ended. Neither may start the later step or finish the flow again.
        running.DoWorkSuccess();

        Assert.Equal(
            ["flow:start", "running:do", "running:interrupt", "later:interrupt", "flow:finish", "flow:interrupted"],
            _journal);
        Assert.False(flow.IsDoingWork);
    }

    [Fact]
    public void A_nested_flow_that_does_not_apply_omits_its_applying_steps()
    {
        var inner = new SkippedFlow(_journal, Step("x"), Step("y", working: false));
        inner.Build();
        var flow = Flow(inner, Step("next"));

        flow.Start();

        // Omitting the nested flow passes on to x, which applies, but not to y, which does not.
        // The flow's own start and finish hooks stay silent.
        Assert.Equal(["flow:start", "x:omit", "next:do"], _journal);
    }

    [Fact]
    public void The_manager_keeps_one_flow_per_type_and_rebuilds_it_when_fetched()
    {
        var manager = WFManager.Create();

        var first = manager.GetWorkFlow<CountingFlow>();
        var firstStep = first.Works.Single();
        first.Start();
        Assert.True(manager.IsWorking<CountingFlow>());

        var second = manager.GetWorkFlow<CountingFlow>();
        // Fetching again returns the same object with freshly built steps, even while it is
        // running. The running state survives the rebuild, as the check after the late report
        // shows.
        Assert.Same(first, second);
        Assert.Equal(2, second.Builds);
        Assert.NotSame(firstStep, second.Works.Single());

        // The detached step's late report reaches no flow.
        firstStep.DoWorkSuccess();
        Assert.True(second.IsDoingWork);
        Assert.False(manager.IsWorking<OtherFlow>());
    }

    /// <summary>
    /// Throws when asked whether it applies, so the flow meets the error before the step could be
    /// started or omitted.
    /// </summary>
    private sealed class ThrowingCondition : Work
    {
        public override bool Working => throw new InvalidOperationException("no condition");
    }

    private sealed class SkippedFlow(List<string> journal, params Work[] steps) : TestFlow("skipped", journal, [.. steps.Select(s => (Func<Work>)(() => s))])
    {
        public override bool Working => false;
    }

    /// <summary>
    /// The constructor takes no arguments because the manager is given nothing but the type. The
    /// journals are therefore private lists, and the test looks at Builds and Works instead.
    /// </summary>
    private sealed class CountingFlow : TestFlow
    {
        public CountingFlow()
            : base("counting", [], () => new TestStep("step", []))
        {
        }
    }

    private sealed class OtherFlow : TestFlow
    {
        public OtherFlow()
            : base("other", [])
        {
        }
    }
}
