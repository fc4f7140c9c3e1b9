using Patience.Game.Frame.Utils;

namespace Patience.Game.Frame.Flow;

/// <summary>
/// An ordered list of steps that is itself a step. It runs the steps that apply one after another, skips the
/// others, and ends when a step fails. A failure raised by a step is logged and the flow goes on.
/// </summary>
public abstract class WorkFlow : Work, IFlowController
{
    private readonly LinkedList<Work> _works = new();
    private LinkedListNode<Work>? _current;

    // Set while the flow cuts its steps short. Steps often report back from inside Interrupt (a closing
    // screen calls its callback), and such reports must not move the flow on in the middle of it.
    private bool _interrupting;

    /// <summary>Whether a step's report may move the flow: only while it runs and is not cutting steps short.</summary>
    private bool AcceptsReports => IsDoingWork && !_interrupting;

    /// <summary>The steps in order.</summary>
    public IReadOnlyCollection<Work> Works => _works;

    /// <summary>Starts the flow from its first step.</summary>
    public override void DoWork()
    {
        _current = null;
        IsDoingWork = true;
        OnStart();
        Proceed();
    }

    /// <summary>Goes on with the next step that applies, or finishes after the last one.</summary>
    public virtual void Proceed()
    {
        if (!AcceptsReports)
            return;
        if (_current is { } current && current.Value.IsDoingWork)
            return;
        if (_current is null || _current.Next is not null)
        {
            _current = _current is null ? _works.First : _current.Next;
            if (_current is not null)
            {
                if (TickWork(_current.Value, interrupt: false))
                    return;
                Proceed();
                return;
            }
        }
        Finished();
    }

    /// <summary>Ends the flow after the current step: the steps after it are cut short.</summary>
    public virtual void Terminate()
    {
        if (!AcceptsReports)
            return;
        InnerInterrupt(_current is null ? _works.First : _current.Next);
        OnFinish();
        OnInterrupt();
        IsDoingWork = false;
    }

    /// <summary>Adds the flow's steps in order.</summary>
    public abstract void Build();

    /// <summary>Detaches the old steps and builds the list anew.</summary>
    public virtual void Rebuild()
    {
        RemoveAll();
        Build();
    }

    /// <summary>All steps ran: the flow succeeds, so that a parent flow goes on.</summary>
    public virtual void Finished()
    {
        DoWorkSuccess();
        OnFinish();
    }

    /// <summary>Called when the flow starts.</summary>
    public virtual void OnStart()
    {
    }

    /// <summary>Called when the flow finishes or is cut short.</summary>
    public virtual void OnFinish()
    {
    }

    /// <summary>Called when the flow was cut short; by default the flow fails, which ends its parent too.</summary>
    public virtual void OnInterrupt() => DoWorkFail();

    /// <summary>Starts the flow.</summary>
    public virtual void Start() => DoWork();

    /// <summary>Cuts the whole flow short from outside: every step that still applies is interrupted.</summary>
    public override void Interrupt()
    {
        InnerInterrupt(_works.First);
        OnFinish();
        OnInterrupt();
        IsDoingWork = false;
    }

    /// <summary>A parent flow found this flow not to apply: its applying steps are omitted.</summary>
    public override void Omit()
    {
        foreach (var work in _works.ToArray())
            Guard(() =>
            {
                if (work.Working)
                    work.Omit();
            });
        IsDoingWork = false;
    }

    /// <summary>Appends a step and makes this flow its owner.</summary>
    public void AddWork(Work work)
    {
        ArgumentNullException.ThrowIfNull(work);
        _works.AddLast(work);
        work.SetController(this);
    }

    /// <summary>Detaches every step and empties the list.</summary>
    public void RemoveAll()
    {
        _current = null;
        foreach (var work in _works)
            work.SetController(null);
        _works.Clear();
    }

    /// <summary>
    /// Runs one step, or with <paramref name="interrupt"/> cuts it short. Returns whether the step was started
    /// and is still to report back.
    /// </summary>
    protected bool TickWork(Work? work, bool interrupt)
    {
        if (work is null)
            return false;
        try
        {
            if (!work.Working)
            {
                work.Omit();
                return false;
            }
            if (interrupt)
            {
                work.Interrupt();
                return false;
            }
            work.DoWork();
            return true;
        }
        catch (Exception e)
        {
            D.Error("[WorkFlow]:{0}", e);
            return !interrupt && RecoverFromFailedStart(work);
        }
    }

    /// <summary>Cuts short every step from the given position on, then clears the position.</summary>
    protected void InnerInterrupt(LinkedListNode<Work>? from)
    {
        _interrupting = true;
        try
        {
            for (var node = from; node is not null; node = node.Next)
                TickWork(node.Value, interrupt: true);
        }
        finally
        {
            _interrupting = false;
        }
        _current = null;
    }

    /// <summary>
    /// A step threw while starting. Its running mark is cleared, or the flow would wait for it forever. When
    /// the step had already reported back before it threw, the flow has moved on and must not be moved again.
    /// </summary>
    private bool RecoverFromFailedStart(Work work)
    {
        var flowStillAtStep = IsDoingWork && _current?.Value == work;
        work.IsDoingWork = false;
        return !flowStillAtStep;
    }

    private static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            D.Error("[WorkFlow]:{0}", e);
        }
    }
}
