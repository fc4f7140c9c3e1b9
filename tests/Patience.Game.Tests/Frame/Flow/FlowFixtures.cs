using Patience.Game.Frame.Flow;

namespace Patience.Game.Tests.Frame.Flow;

/// <summary>What a test step does when it is started.</summary>
public enum StepAction
{
    /// <summary>Starts and waits to be told to report.</summary>
    Wait,

    /// <summary>Reports success at once.</summary>
    Succeed,

    /// <summary>Reports failure at once.</summary>
    Fail,

    /// <summary>Marks itself running, then throws.</summary>
    ThrowAfterMark,

    /// <summary>Throws before marking itself running.</summary>
    ThrowBeforeMark,

    /// <summary>Reports success, then throws.</summary>
    SucceedThenThrow,
}

/// <summary>A step that writes what happens to it into a shared journal.</summary>
internal class TestStep(string name, List<string> journal, bool working = true, StepAction action = StepAction.Wait) : Work
{
    public override bool Working => working;

    /// <summary>Reports success when interrupted, as a screen closing under its step does.</summary>
    public bool ReportsWhenInterrupted { get; init; }

    public override void DoWork()
    {
        if (action == StepAction.ThrowBeforeMark)
            throw new InvalidOperationException(name + " broke");
        base.DoWork();
        journal.Add(name + ":do");
        switch (action)
        {
            case StepAction.Succeed:
                DoWorkSuccess();
                break;
            case StepAction.Fail:
                DoWorkFail();
                break;
            case StepAction.ThrowAfterMark:
                throw new InvalidOperationException(name + " broke");
            case StepAction.SucceedThenThrow:
                DoWorkSuccess();
                throw new InvalidOperationException(name + " broke late");
        }
    }

    public override void Omit()
    {
        base.Omit();
        journal.Add(name + ":omit");
    }

    public override void Interrupt()
    {
        base.Interrupt();
        journal.Add(name + ":interrupt");
        if (ReportsWhenInterrupted)
            DoWorkSuccess();
    }
}

/// <summary>A step whose success ends the flow.</summary>
internal sealed class TestFreakStep(string name, List<string> journal) : FreakWork
{
    public override bool Working => true;

    public override void DoWork()
    {
        base.DoWork();
        journal.Add(name + ":do");
    }

    public override void Omit()
    {
        base.Omit();
        journal.Add(name + ":omit");
    }

    public override void Interrupt()
    {
        base.Interrupt();
        journal.Add(name + ":interrupt");
    }
}

/// <summary>A flow of given steps that writes its hooks into the journal.</summary>
internal class TestFlow(string name, List<string> journal, params Func<Work>[] steps) : WorkFlow
{
    public override bool Working => true;

    public int Builds { get; private set; }

    public override void Build()
    {
        Builds++;
        foreach (var step in steps)
            AddWork(step());
    }

    public override void OnStart() => journal.Add(name + ":start");

    public override void OnFinish() => journal.Add(name + ":finish");

    public override void OnInterrupt()
    {
        journal.Add(name + ":interrupted");
        base.OnInterrupt();
    }
}
