using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;

namespace Patience.Toolkit.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: named states play clips on the object and the
/// objects under it, and triggers, booleans and exit times move between them. Clip events call the handlers
/// registered in <see cref="Events"/>.
/// </summary>
public sealed class Animator : Component
{
    Action<ClipEvent> _fire;
    AnimatorController? _controller;
    AnimatorMachine? _machine;
    SceneClipPose? _pose;

    /// <summary>Makes an animator without a controller.</summary>
    public Animator() => _fire = Fire;

    /// <summary>The states and transitions; setting it starts again in the default state, parameters cleared.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _machine = value is null ? null : new AnimatorMachine(value) { Speed = Speed };
        }
    }

    /// <summary>The methods clip events call.</summary>
    public ClipEventHandlers Events { get; private set; } = new();

    /// <summary>A multiplier on the time every state receives.</summary>
    public float Speed
    {
        get;
        set
        {
            field = value;
            _machine?.Speed = value;
        }
    } = 1f;

    /// <summary>The name of the state playing, if any.</summary>
    public string? CurrentState => _machine?.Current?.Name;

    /// <summary>Passes of the current state played so far.</summary>
    public float NormalizedTime => _machine?.NormalizedTime ?? 0f;

    /// <summary>Sets a trigger; it stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => _machine?.SetTrigger(name);

    /// <summary>Clears a trigger.</summary>
    public void ResetTrigger(string name) => _machine?.ResetTrigger(name);

    /// <summary>Sets a boolean parameter.</summary>
    public void SetBool(string name, bool value) => _machine?.SetBool(name, value);

    /// <summary>A boolean parameter; false when never set.</summary>
    public bool GetBool(string name) => _machine?.GetBool(name) ?? false;

    /// <summary>Jumps to state <paramref name="state"/> at <paramref name="normalizedTime"/> passes and poses it.</summary>
    public bool Play(string state, float normalizedTime = 0f)
    {
        if (_machine is null || !_machine.Play(state, normalizedTime))
        {
            World?.LogError($"[Animator] No state {state} on {Owner.Name}");
            return false;
        }
        _machine.Playback!.Clip.Sample(Pose(), _machine.Playback.LocalTime);
        MarkChanged();
        return true;
    }

    /// <inheritdoc/>
    protected override void OnUpdate(FrameTime time)
    {
        if (_machine is null)
            return;
        // The pose's setters say what they change, as in a clip player.
        _machine.Update(time.Delta, Pose(), _fire);
    }

    /// <inheritdoc/>
    protected internal override void OnCloned()
    {
        _fire = Fire;
        _pose = null;
        Events = new ClipEventHandlers();
        Controller = _controller;
    }

    SceneClipPose Pose() => _pose ??= new SceneClipPose(Owner);

    void Fire(ClipEvent clipEvent) => Events.Fire(clipEvent, message => World?.LogError(message));
}
