namespace Patience.Toolkit.Animation;

/// <summary>
/// The shape of an animator: named states that each play a clip, and transitions between them on triggers,
/// booleans and the time played. Shared by every animator that uses it.
/// </summary>
public sealed class AnimatorController
{
    readonly Dictionary<string, State> _states = new(StringComparer.Ordinal);
    readonly List<Transition> _transitions = [];

    /// <summary>The state an animator starts in: the first one added unless set.</summary>
    public string? DefaultState { get; set; }

    /// <summary>The transitions in the order they are tested.</summary>
    public IReadOnlyList<Transition> Transitions => _transitions;

    /// <summary>Adds a state that plays <paramref name="clip"/> at <paramref name="speed"/>.</summary>
    public AnimatorController AddState(string name, AnimationClip clip, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        _states[name] = new State(name, clip, speed);
        DefaultState ??= name;
        return this;
    }

    /// <summary>
    /// Adds a transition from state <paramref name="from"/> (null: from any state but the target) to
    /// <paramref name="to"/>, taken when every condition holds and, with <paramref name="exitTime"/>, once the
    /// state has played that many passes (1 = one whole pass).
    /// </summary>
    public AnimatorController AddTransition(string? from, string to, float? exitTime = null, params AnimatorCondition[] conditions)
    {
        ArgumentException.ThrowIfNullOrEmpty(to);
        _transitions.Add(new Transition(from, to, exitTime, conditions));
        return this;
    }

    /// <summary>The state called <paramref name="name"/>, if any.</summary>
    public State? FindState(string name) => _states.GetValueOrDefault(name);

    /// <summary>A named state.</summary>
    /// <param name="Name">The state's name.</param>
    /// <param name="Clip">The clip it plays.</param>
    /// <param name="Speed">Its playing speed, multiplied by the animator's.</param>
    public sealed record State(string Name, AnimationClip Clip, float Speed);

    /// <summary>A way from one state to another.</summary>
    /// <param name="From">The source state, or null for any state.</param>
    /// <param name="To">The target state.</param>
    /// <param name="ExitTime">Passes the source must have played first, or null.</param>
    /// <param name="Conditions">Parameter tests that must all hold.</param>
    public sealed record Transition(string? From, string To, float? ExitTime, IReadOnlyList<AnimatorCondition> Conditions);
}
