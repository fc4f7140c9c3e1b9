using Patience.Toolkit.Scene;
using Patience.Toolkit.Tasks;

namespace Patience.Game.Screens.Game.Result;

/// <summary>
/// The one extra item a results screen may show for its game kind (the journey's box progress, the stage bar).
/// A dialog over the results (the level overview) sets their panel aside, which stops the item's animation
/// wherever it was: the item plays it again from there once the panel is back, so its end (the bar's last
/// value, a box's reveal) is not lost, and the results wait for it meanwhile.
/// </summary>
public abstract class ExtraGroupItem : Component
{
    private Func<IEnumerator<object?>>? _animation;
    private Routine? _running;
    private bool _catchingUp;

    /// <summary>Shows the item for a result.</summary>
    public abstract void Enter(object? arg);

    /// <summary>Lets go of what the item holds.</summary>
    public abstract void Exit();

    /// <summary>Starts the item's animation; returns the seconds the results screen waits for it.</summary>
    public abstract float ShowExtraAnim();

    /// <summary>Whether an animation cut short while the item was off the scene has yet to play out.</summary>
    public bool IsCatchingUp => _catchingUp;

    /// <summary>
    /// Runs the animation <paramref name="body"/> makes; a cut plays a fresh one, so each must go on from where
    /// the item stands rather than from the start.
    /// </summary>
    protected void PlayAnimation(Func<IEnumerator<object?>> body)
    {
        StopAnimation();
        _animation = body;
        _running = StartTask(body());
    }

    /// <summary>Drops the animation, cut or running, for good.</summary>
    protected void StopAnimation()
    {
        StopTask(_running);
        AnimationDone();
    }

    /// <summary>
    /// The animation is over, or has handed on to what sets the panel aside itself (a box's reveal opening
    /// over the results): setting the panel aside from here on cuts nothing.
    /// </summary>
    protected void AnimationDone()
    {
        _running = null;
        _animation = null;
        _catchingUp = false;
    }

    /// <summary>Stops what the cut animation had running outside its task (its tweens).</summary>
    protected virtual void OnAnimationCut()
    {
    }

    /// <inheritdoc />
    protected sealed override void OnDisable()
    {
        if (_animation is null)
            return;
        _running = null;
        _catchingUp = true;
        OnAnimationCut();
    }

    /// <inheritdoc />
    protected sealed override void OnEnable()
    {
        if (_catchingUp && _animation is { } body)
            _running = StartTask(body());
    }
}
