namespace Patience.Game.Frame.Flow;

/// <summary>The actions of one state of a <see cref="SimStateMachine{T}"/>; each may be missing.</summary>
public sealed class SimState(Action<object?>? enter, Action? exit, Action? repeat)
{
    private readonly Action<object?>? _enter = enter;
    private readonly Action? _exit = exit;
    private readonly Action? _repeat = repeat;

    /// <summary>Runs the enter action with the data passed to the state change.</summary>
    public void Enter(object? data) => _enter?.Invoke(data);

    /// <summary>Runs the exit action.</summary>
    public void Exit() => _exit?.Invoke();

    /// <summary>Runs the repeat action (the state was set again while current).</summary>
    public void Repeat() => _repeat?.Invoke();
}
