using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;

namespace Patience.Game.Frame.Components;

/// <summary>
/// A designer-made animation kept on a template: a tween that is built afresh each time it is restarted,
/// after its delay. A node uses one in place of its default slide in or out.
/// </summary>
public sealed class TweenAnimation : Component
{
    private Tween? _tween;

    /// <summary>Seconds the animation runs (after its delay); it also sets the node's backdrop fade.</summary>
    public float Duration { get; set; } = 0.3f;

    /// <summary>Seconds before the animation starts.</summary>
    public float StartDelay { get; set; }

    /// <summary>Makes the animation's tween for this component, running for <see cref="Duration"/>.</summary>
    public Func<TweenAnimation, Tween>? Build { get; set; }

    /// <summary>The tween of the last restart, or null.</summary>
    public Tween? Current => _tween;

    /// <summary>Stops the running tween and plays a fresh one from the beginning, delay included; null without a builder.</summary>
    public Tween? Restart()
    {
        _tween?.Kill();
        _tween = Build?.Invoke(this);
        if (_tween is not null)
            _tween.Delay = StartDelay;
        return _tween;
    }

    /// <inheritdoc />
    protected override void OnDestroy() => _tween?.Kill();
}
