using System.Collections;
using Patience.Toolkit.Scene;

namespace Patience.Toolkit.Tasks;

/// <summary>
/// A running task: an iterator advanced once per frame (or when its wait ends), owned by a component.
/// Stopping it from inside lets the current step run on to its next yield.
/// </summary>
public sealed class Routine : IWaitable
{
    private readonly IEnumerator? _body;
    private readonly RoutineScheduler? _scheduler;
    private ResumeCondition _resume;
    private Routine? _child;

    internal Routine(RoutineScheduler scheduler, IEnumerator body, Component? owner)
    {
        _scheduler = scheduler;
        _body = body;
        Owner = owner;
    }

    private Routine()
    {
        IsDone = true;
    }

    /// <summary>A task that has already finished (returned when a task cannot start).</summary>
    public static Routine Finished { get; } = new();

    /// <summary>The component that owns the task, or null for a free task.</summary>
    public Component? Owner { get; }

    /// <inheritdoc />
    public bool IsDone { get; private set; }

    /// <summary>Whether the task ended with an error.</summary>
    public bool Failed { get; private set; }

    /// <summary>Stops the task (and the child task it waits for); a waiter on it resumes.</summary>
    public void Stop()
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        _child?.Stop();
        _child = null;
        _resume = default;
        Owner?.ForgetRoutine(this);
    }

    /// <summary>Runs one step now; true while the task still runs afterwards.</summary>
    internal bool Step()
    {
        if (IsDone)
        {
            return false;
        }

        bool more;
        try
        {
            more = _body!.MoveNext();
        }
        catch (Exception ex)
        {
            Failed = true;
            _scheduler!.World.LogError($"[Routine] Task of {Owner?.Owner.Name ?? "world"} failed: {ex}");
            Stop();
            return false;
        }

        if (IsDone)
        {
            // Stopped from inside the step: it ran on to this yield and ends here.
            return false;
        }

        if (!more)
        {
            Stop();
            return false;
        }

        _resume = _scheduler!.ResumeConditionFor(_body.Current, this, out _child);
        return !IsDone;
    }

    /// <summary>Whether the current wait is over.</summary>
    internal bool ReadyToResume() => !IsDone && _scheduler!.IsMet(_resume);
}
