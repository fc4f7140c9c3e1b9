using System.Numerics;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;
using SkiaSharp;

namespace Patience.Toolkit.Motion;

/// <summary>
/// Keeps the running tweens and advances them once a frame. Tweens made through the manager start on its
/// next <see cref="Tick"/>. Each world has one, made by <see cref="Create(World)"/> and ticked by the world
/// after the tasks of each frame.
/// </summary>
public sealed class TweenManager : IFrameTicker
{
    const int InitialCapacity = 64;

    readonly List<Tween> _tweens = new(InitialCapacity);
    int _ticking;

    TweenManager(Random random, Action<string>? logError)
    {
        Random = random;
        LogError = logError;
    }

    /// <summary>The host's seeded generator that shakes draw from.</summary>
    public Random Random { get; }

    /// <summary>Where a tween whose callback or accessor failed is reported.</summary>
    public Action<string>? LogError { get; }

    /// <summary>The number of tweens the manager holds (alive or killed this frame).</summary>
    public int Count => _tweens.Count;

    /// <summary>Makes a manager that nothing ticks yet, drawing shakes from <paramref name="random"/>.</summary>
    public static TweenManager Create(Random random, Action<string>? logError = null)
    {
        ArgumentNullException.ThrowIfNull(random);
        return new TweenManager(random, logError);
    }

    /// <summary>Makes the manager of <paramref name="world"/> (with the world's generator) and sets it as the world's tweens.</summary>
    public static TweenManager Create(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var manager = new TweenManager(world.Random, world.LogError);
        world.Tweens = manager;
        return manager;
    }

    /// <summary>The manager of <paramref name="world"/>; one is made and set when the world has none yet.</summary>
    public static TweenManager For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.Tweens as TweenManager ?? Create(world);
    }

    /// <summary>
    /// Advances every playing tween by the frame's time, or holds it for a tween whose rate steps it later (see
    /// <see cref="Tween.FrameRate"/>); tweens of destroyed objects are killed.
    /// </summary>
    public void Tick(FrameTime time)
    {
        _ticking++;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive || tween.Parent is not null)
                continue;
            if (IsDestroyed(tween.Target))
                tween.Kill();
            else if (tween.IsPlaying && !time.Steps(tween.StepRate))
                tween.HeldTime += time.Delta;
            else
                Advance(tween, TakeHeldTime(tween) + time.Delta);
        }
        _ticking--;
        if (_ticking == 0)
            RemoveFinished();
    }

    static float TakeHeldTime(Tween tween)
    {
        var held = tween.HeldTime;
        tween.HeldTime = 0f;
        return held;
    }

    // A tween whose callback or accessor throws (its target destroyed, say) is reported and killed where it
    // stands; the other tweens of the frame go on.
    void Advance(Tween tween, float delta)
    {
        try
        {
            tween.Advance(delta);
        }
        catch (Exception e)
        {
            LogError?.Invoke($"[TweenManager] Tween of {tween.Target ?? tween.GetType().Name} failed: {e}");
            try
            {
                tween.Kill();
            }
            catch (Exception kill)
            {
                LogError?.Invoke($"[TweenManager] Killing a failed tween failed: {kill.Message}");
            }
        }
    }

    /// <summary>Starts managing <paramref name="tween"/>; it plays from the next tick.</summary>
    public T Add<T>(T tween)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.Manager == this)
            return tween;
        tween.Manager = this;
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>A tween of a float read and written through two closures.</summary>
    public ValueTween<float, FloatMath> To(Func<float> get, Action<float> set, float end, float duration) =>
        Add(new ValueTween<float, FloatMath>(get, set, end, duration));

    /// <summary>A tween of a 2D vector read and written through two closures.</summary>
    public ValueTween<Vector2, Vector2Math> To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        Add(new ValueTween<Vector2, Vector2Math>(get, set, end, duration));

    /// <summary>A tween of a 3D vector read and written through two closures.</summary>
    public ValueTween<Vector3, Vector3Math> To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        Add(new ValueTween<Vector3, Vector3Math>(get, set, end, duration));

    /// <summary>A tween of a colour read and written through two closures.</summary>
    public ValueTween<SKColor, ColorMath> To(Func<SKColor> get, Action<SKColor> set, SKColor end, float duration) =>
        Add(new ValueTween<SKColor, ColorMath>(get, set, end, duration));

    /// <summary>A tween of an angle in degrees that turns the shortest way.</summary>
    public ValueTween<float, AngleMath> ToAngle(Func<float> get, Action<float> set, float end, float duration) =>
        Add(new ValueTween<float, AngleMath>(get, set, end, duration));

    /// <summary>A tween of Euler angles in degrees, each axis turning the shortest way.</summary>
    public ValueTween<Vector3, EulerMath> ToEuler(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        Add(new ValueTween<Vector3, EulerMath>(get, set, end, duration));

    /// <summary>A tween of a value of <paramref name="target"/> through accessors that take the target (static lambdas allocate nothing).</summary>
    public ValueTween<T, TMath> To<T, TMath>(object target, Func<object, T> get, Action<object, T> set, T end, float duration)
        where TMath : ITweenMath<T> =>
        Add(new ValueTween<T, TMath>(target, get, set, end, duration));

    /// <summary>A tween of nothing that lasts <paramref name="duration"/>: a timer with callbacks.</summary>
    public IntervalTween Interval(float duration) => Add(new IntervalTween(duration));

    /// <summary>An empty sequence to fill with tweens, intervals and callbacks.</summary>
    public Sequence Sequence() => Add(new Sequence());

    /// <summary>A tween that visits the points of a path through a 3D value.</summary>
    public PathTween Path(Func<Vector3> get, Action<Vector3> set, IReadOnlyList<Vector3> points, float duration, PathKind kind = PathKind.Linear) =>
        Add(new PathTween(get, set, points, duration, kind));

    /// <summary>
    /// A shake of a 3D value: random offsets around its value at the start, visited linearly, ending on it.
    /// See <see cref="ShakePath"/> for the meaning of the settings.
    /// </summary>
    public PointsTween Shake(Func<Vector3> get, Action<Vector3> set, float duration, Vector3 strength, int vibrato = ShakePath.DefaultVibrato,
        float randomness = ShakePath.DefaultRandomness, bool ignoreZAxis = true, bool vectorBased = false, bool fadeOut = true)
    {
        var path = ShakePath.Build(Random, duration, strength, vibrato, randomness, ignoreZAxis, vectorBased, fadeOut);
        return Add(new PointsTween(get, set, path.Offsets, path.Durations));
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>, completing them first when asked; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && tween.Parent is null && Equals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    /// <summary>Kills every tween aimed at <paramref name="owner"/>, its placement or one of its components; returns how many.</summary>
    public int Kill(SceneObject owner, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var killed = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && tween.Parent is null && BelongsTo(tween.Target, owner))
            {
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    /// <summary>Whether a live tween has <paramref name="target"/> as its target.</summary>
    public bool IsTweening(object target)
    {
        foreach (var tween in _tweens)
        {
            if (tween.IsActive && tween.Parent is null && Equals(tween.Target, target))
                return true;
        }
        return false;
    }

    /// <summary>Lets a sequence take over a tween: it is no longer ticked by the manager.</summary>
    internal void Release(Tween tween)
    {
        tween.Manager = null;
        if (_ticking == 0)
            _tweens.Remove(tween);
    }

    // A tween of an object that has been destroyed has nothing left to move: it is killed without completing.
    static bool IsDestroyed(object? target) => target switch
    {
        null => false,
        Transform t => t.Owner.IsDestroyed,
        Component c => c.IsDestroyed,
        SceneObject o => o.IsDestroyed,
        _ => false,
    };

    static bool BelongsTo(object? target, SceneObject owner) => target switch
    {
        SceneObject o => o == owner,
        Transform t => t.Owner == owner,
        Component c => c.World is not null && c.Owner == owner,
        _ => false,
    };

    void RemoveFinished() => _tweens.RemoveAll(static t => !t.IsActive || t.Manager is null);
}
