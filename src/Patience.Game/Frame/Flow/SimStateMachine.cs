namespace Patience.Game.Frame.Flow;

/// <summary>A small state machine keyed by an enumeration, whose states carry enter, exit and repeat actions.</summary>
public sealed class SimStateMachine<T> where T : struct, Enum
{
    private readonly Dictionary<T, SimState> _states = [];

    /// <summary>The current state; it starts at the enumeration's 0. Writing it runs no action.</summary>
    public T State { get; set; }

    /// <summary>Registers the actions of a state, replacing any registered before.</summary>
    public void AddState(T state, Action<object?>? enter = null, Action? exit = null, Action? repeat = null) =>
        _states[state] = new SimState(enter, exit, repeat);

    /// <summary>
    /// Moves to a state: the current state's exit, then the new state's enter with the data. Setting the current
    /// state again runs only its repeat action.
    /// </summary>
    public void SetState(T state, object? data = null)
    {
        if (EqualityComparer<T>.Default.Equals(state, State))
        {
            _states.GetValueOrDefault(state)?.Repeat();
            return;
        }
        _states.GetValueOrDefault(State)?.Exit();
        State = state;
        _states.GetValueOrDefault(state)?.Enter(data);
    }
}
