namespace Patience.Game.Frame.Flow;

/// <summary>
/// One step of a work flow. It decides by itself whether it applies (<see cref="Working"/>), runs for as many
/// frames as it needs, and reports <see cref="DoWorkSuccess"/> (the flow goes on) or <see cref="DoWorkFail"/>
/// (the flow ends).
/// </summary>
public abstract class Work : IWork
{
    /// <summary>The flow that owns the step, or null.</summary>
    protected IFlowController? _controller;

    /// <summary>Whether the step applies now; false unless a step says otherwise.</summary>
    public virtual bool Working => false;

    /// <summary>True from <see cref="DoWork"/> until the step reports back, is omitted or is interrupted.</summary>
    public virtual bool IsDoingWork { get; protected internal set; }

    /// <summary>Starts the step; a concrete step starts its action after calling this.</summary>
    public virtual void DoWork() => IsDoingWork = true;

    /// <summary>The step does not apply this time.</summary>
    public virtual void Omit() => IsDoingWork = false;

    /// <summary>The step applied but its flow was cut short; a concrete step closes what it opened.</summary>
    public virtual void Interrupt() => IsDoingWork = false;

    /// <summary>The step succeeded: the flow goes on.</summary>
    public virtual void DoWorkSuccess()
    {
        IsDoingWork = false;
        Continue();
    }

    /// <summary>The step failed: the flow ends.</summary>
    public virtual void DoWorkFail()
    {
        IsDoingWork = false;
        End();
    }

    /// <summary>Makes the flow the owner of the step (null detaches it).</summary>
    public void SetController(IFlowController? controller) => _controller = controller;

    /// <summary>Asks the owner to go on; nothing without an owner.</summary>
    protected void Continue() => _controller?.Proceed();

    /// <summary>Asks the owner to end; nothing without an owner.</summary>
    protected void End() => _controller?.Terminate();
}
