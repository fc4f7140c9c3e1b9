using Patience.Toolkit.Tasks;

namespace Patience.Toolkit.Motion;

/// <summary>
/// Something that changes over time under a <see cref="TweenManager"/>: a delay, then one or more loops of
/// <see cref="Duration"/> seconds. A tween starts playing on the tick after it is made, and by default is
/// killed when it completes. Settings are made before the first tick (the fluent setters return the tween).
/// A task waits for a tween by yielding it.
/// </summary>
public abstract class Tween : IWaitable
{
    /// <summary>The ease of tweens that name none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    float _delayLeft;
    bool _delayTaken;
    float _position;
    bool _started;

    /// <summary>The manager that ticks this tween; none while it is nested in a sequence.</summary>
    public TweenManager? Manager { get; internal set; }

    /// <summary>The sequence that holds this tween, if any; a nested tween plays on its sequence's clock.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>What the tween changes, used to kill every tween of one object.</summary>
    public object? Target { get; set; }

    /// <summary>Seconds to wait before the first loop.</summary>
    public float Delay { get; set; }

    /// <summary>Seconds of one loop (for a speed-based tween, the speed until it starts).</summary>
    public float Duration { get; set; }

    /// <summary>The ease of each loop, unless <see cref="EaseCurve"/> has keys.</summary>
    public Ease Ease { get; set; } = DefaultEase;

    /// <summary>The overshoot of the back eases.</summary>
    public float Overshoot { get; set; } = Eases.DefaultOvershoot;

    /// <summary>A keyframed ease that replaces <see cref="Ease"/> when it has at least one key.</summary>
    public Curve? EaseCurve { get; set; }

    /// <summary>The number of loops; −1 repeats forever.</summary>
    public int Loops { get; set; } = 1;

    /// <summary>How the loops follow one another.</summary>
    public LoopKind LoopKind { get; set; }

    /// <summary>
    /// The steps a second the tween needs to look smooth: 0 steps it in every frame, a rate holds its time
    /// between steps (and the frames between show nothing new of it). Unset, a tween that loops forever (a
    /// turning sunburst, a pulse, a bob: motion that plays while the player looks elsewhere) steps at
    /// <see cref="AmbientFrameRate"/>, and any other in every frame.
    /// </summary>
    public float? FrameRate { get; set; }

    /// <summary>The steps a second of a tween that loops forever, unless it says otherwise.</summary>
    public const float AmbientFrameRate = 30f;

    /// <summary>The rate the manager steps this tween at; 0 for every frame.</summary>
    internal float StepRate => FrameRate ?? (Loops < 0 ? AmbientFrameRate : 0f);

    /// <summary>Time of the frames between steps, taken at the next step.</summary>
    internal float HeldTime { get; set; }

    /// <summary>Called once when the first loop begins (after the delay).</summary>
    public Action? StartAction { get; set; }

    /// <summary>Called after every change of the tween's position.</summary>
    public Action? UpdateAction { get; set; }

    /// <summary>Called at the end of every loop.</summary>
    public Action? StepCompleteAction { get; set; }

    /// <summary>Called when the last loop ends, or when the tween is completed early.</summary>
    public Action? CompleteAction { get; set; }

    /// <summary>Raised once when the tween stops being active (completed and killed, or killed); tasks wait on it.</summary>
    public event Action<Tween>? Ended;

    /// <summary>The tween is alive: not yet killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>The tween is paused by <see cref="Pause"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The last loop has ended.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>The tween has completed or been killed: a task that yielded it goes on.</summary>
    public bool IsDone => !IsActive || IsComplete;

    /// <summary>The tween is alive, not paused and not complete.</summary>
    public bool IsPlaying => IsActive && !IsPaused && !IsComplete;

    /// <summary>The first loop has begun.</summary>
    public bool HasStarted => _started;

    /// <summary>Seconds played since the delay ended, across loops.</summary>
    public float Elapsed => _position;

    /// <summary>The number of loops that have ended.</summary>
    public int CompletedLoops { get; private set; }

    /// <summary>Seconds of all loops; infinite for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Duration * Math.Max(Loops, 1);

    /// <summary>Seconds from being placed in a sequence to its end: the delay and all loops.</summary>
    internal float Span => Delay + Duration * Math.Max(Loops, 1);

    /// <summary>Stops the tween advancing until <see cref="Play"/>.</summary>
    public void Pause() => IsPaused = true;

    /// <summary>Lets a paused tween advance again.</summary>
    public void Play() => IsPaused = false;

    /// <summary>Plays again from the start (the start values taken at the first start stay), including the delay.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!IsActive)
            return;
        IsComplete = false;
        IsPaused = false;
        CompletedLoops = 0;
        _delayLeft = includeDelay ? Delay : 0f;
        _delayTaken = true;
        if (_started)
        {
            _position = 0f;
            Rewind();
        }
    }

    /// <summary>Jumps to the end, calls the completion action and, with auto-kill, kills the tween.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete || Parent is not null)
            return;
        EnsureStarted();
        var end = Loops < 0 ? (CompletedLoops + 1) * Duration : TotalDuration;
        MoveTo(end, forceEnd: true);
    }

    /// <summary>Kills the tween: it stops where it stands, or first jumps to its end when <paramref name="complete"/>.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete && !IsComplete)
        {
            Complete();
            if (!IsActive)
                return;
        }
        MarkKilled();
    }

    /// <summary>Advances by one frame's time; called by the manager or the parent sequence.</summary>
    internal void Advance(float delta)
    {
        if (!IsPlaying)
            return;
        if (!_delayTaken)
        {
            _delayTaken = true;
            _delayLeft = Delay;
        }
        if (_delayLeft > 0f)
        {
            _delayLeft -= delta;
            if (_delayLeft > 0f)
                return;
            delta = -_delayLeft;
            _delayLeft = 0f;
        }
        EnsureStarted();
        MoveTo(_position + delta, forceEnd: false);
    }

    /// <summary>Places the tween at <paramref name="time"/> on its parent sequence's clock (0 = its insertion point).</summary>
    internal void SetTimelineTime(float time)
    {
        if (!IsActive)
            return;
        var local = time - Delay;
        if (local < 0f)
        {
            if (_started && (_position > 0f || IsComplete))
                ResetForReplay();
            return;
        }
        EnsureStarted();
        local = MathF.Min(local, TotalDuration);
        if (local < _position)
            ResetForReplay();
        if (local > _position || (local >= TotalDuration && !IsComplete))
            MoveTo(local, forceEnd: false);
    }

    /// <summary>Returns to the state before the first loop, showing the start values (taken earlier) again.</summary>
    internal void ResetForReplay()
    {
        IsComplete = false;
        CompletedLoops = 0;
        _position = 0f;
        if (_started)
            Rewind();
    }

    /// <summary>Takes the start values; runs once, when the first loop begins.</summary>
    protected virtual void OnBegin()
    {
    }

    /// <summary>Shows the tween at <paramref name="localTime"/> seconds into loop <paramref name="loop"/>.</summary>
    protected abstract void Render(int loop, float localTime);

    /// <summary>Called when loop <paramref name="loop"/> (from 1) begins after the previous one ended.</summary>
    protected virtual void OnLoopBegin(int loop)
    {
    }

    /// <summary>Called once when the tween is killed, before its kill action.</summary>
    protected virtual void OnKilled()
    {
    }

    /// <summary>Shows the very start, when the tween replays from its beginning.</summary>
    protected virtual void Rewind() => Render(0, 0f);

    /// <summary>The progress (usually 0..1) of a loop at elapsed fraction <paramref name="fraction"/>.</summary>
    protected float EaseFraction(float fraction) =>
        EaseCurve is { Count: > 0 } curve ? curve.EvaluateAsEase(fraction) : Eases.Evaluate(Ease, fraction, Overshoot);

    /// <summary>The elapsed fraction of a loop as it is shown: yoyo loops of odd index run backwards.</summary>
    protected float DirectedFraction(int loop, float localTime)
    {
        var fraction = Duration > 0f ? Math.Clamp(localTime / Duration, 0f, 1f) : 1f;
        return LoopKind == LoopKind.Yoyo && (loop & 1) == 1 ? 1f - fraction : fraction;
    }

    void EnsureStarted()
    {
        if (_started)
            return;
        _started = true;
        OnBegin();
        StartAction?.Invoke();
    }

    void MoveTo(float target, bool forceEnd)
    {
        var total = TotalDuration;
        var done = forceEnd || target >= total;
        if (done && !float.IsInfinity(total))
            target = total;
        if (Duration <= 0f)
        {
            RenderInstantEnd();
            _position = target;
            Finish();
            return;
        }
        var loop = CompletedLoops;
        var targetLoop = done ? (int)MathF.Round(target / Duration) - 1 : (int)MathF.Floor(target / Duration);
        while (loop < targetLoop)
        {
            Render(loop, Duration);
            loop++;
            CompletedLoops = loop;
            StepCompleteAction?.Invoke();
            if (!IsActive)
                return;
            OnLoopBegin(loop);
        }
        _position = target;
        Render(loop, done ? Duration : target - loop * Duration);
        UpdateAction?.Invoke();
        if (done && IsActive)
        {
            CompletedLoops = loop + 1;
            StepCompleteAction?.Invoke();
            Finish();
        }
    }

    void RenderInstantEnd()
    {
        var loops = Loops < 0 ? 1 : Math.Max(Loops, 1);
        Render(loops - 1, 0f);
        UpdateAction?.Invoke();
        CompletedLoops = loops;
    }

    void Finish()
    {
        if (!IsActive)
            return;
        IsComplete = true;
        CompleteAction?.Invoke();
        if (Parent is null && IsActive)
            MarkKilled();
    }

    void MarkKilled()
    {
        IsActive = false;
        OnKilled();
        Ended?.Invoke(this);
    }
}
