namespace Patience.Toolkit.Animation;

/// <summary>
/// The running side of an animator: its parameters, its current state and that state's clip clock. Each
/// update plays the state, then takes at most one transition whose conditions hold; a transition uses up the
/// triggers it tested. Triggers that no transition uses stay set until reset.
/// </summary>
public sealed class AnimatorMachine
{
    readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);

    /// <summary>Makes a machine in the controller's default state.</summary>
    public AnimatorMachine(AnimatorController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        Controller = controller;
        if (controller.DefaultState is { } start)
            Enter(start, 0f);
    }

    /// <summary>The states and transitions.</summary>
    public AnimatorController Controller { get; }

    /// <summary>A multiplier on the time every state receives.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state playing now, if any.</summary>
    public AnimatorController.State? Current { get; private set; }

    /// <summary>The clock of the current state's clip.</summary>
    public ClipPlayback? Playback { get; private set; }

    /// <summary>Passes of the current state played so far (0.5 is halfway through the first).</summary>
    public float NormalizedTime => Playback?.NormalizedTime ?? 0f;

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => _triggers.Add(name);

    /// <summary>Clears a trigger.</summary>
    public void ResetTrigger(string name) => _triggers.Remove(name);

    /// <summary>Whether a trigger is set.</summary>
    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    /// <summary>Sets a boolean parameter.</summary>
    public void SetBool(string name, bool value) => _bools[name] = value;

    /// <summary>A boolean parameter; false when never set.</summary>
    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    /// <summary>Jumps to state <paramref name="state"/> at <paramref name="normalizedTime"/> passes; false when there is no such state.</summary>
    public bool Play(string state, float normalizedTime = 0f) => Enter(state, normalizedTime);

    /// <summary>Plays the current state for <paramref name="delta"/> seconds, then follows a transition if one holds.</summary>
    public void Update(float delta, IClipPose pose, Action<ClipEvent>? fire)
    {
        if (Current is null || Playback is null)
            return;
        Playback.Advance(delta * Speed * Current.Speed, pose, fire);
        if (FindTransition() is { } transition)
        {
            UseTriggers(transition);
            Enter(transition.To, 0f);
            Playback.Advance(0f, pose, fire);
        }
    }

    AnimatorController.Transition? FindTransition()
    {
        foreach (var transition in Controller.Transitions)
        {
            var fromHere = transition.From is null ? transition.To != Current!.Name : transition.From == Current!.Name;
            if (fromHere && Holds(transition))
                return transition;
        }
        return null;
    }

    bool Holds(AnimatorController.Transition transition)
    {
        if (transition.ExitTime is { } exit && NormalizedTime < exit)
            return false;
        if (transition.ExitTime is null && transition.Conditions.Count == 0)
            return false;
        foreach (var condition in transition.Conditions)
        {
            var holds = condition.Kind switch
            {
                AnimatorConditionKind.Trigger => _triggers.Contains(condition.Parameter),
                AnimatorConditionKind.IsTrue => GetBool(condition.Parameter),
                _ => !GetBool(condition.Parameter),
            };
            if (!holds)
                return false;
        }
        return true;
    }

    void UseTriggers(AnimatorController.Transition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            if (condition.Kind == AnimatorConditionKind.Trigger)
                _triggers.Remove(condition.Parameter);
        }
    }

    bool Enter(string name, float normalizedTime)
    {
        if (Controller.FindState(name) is not { } state)
            return false;
        Current = state;
        Playback = new ClipPlayback(state.Clip) { Time = normalizedTime * state.Clip.Length };
        return true;
    }
}
