namespace Patience.Toolkit.Motion;

/// <summary>Fluent setters that configure a tween before it starts and return it.</summary>
public static class TweenSettings
{
    /// <summary>Sets the ease (and, for the back eases, the overshoot).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot = Eases.DefaultOvershoot)
        where T : Tween
    {
        tween.Ease = ease;
        tween.Overshoot = overshoot;
        return tween;
    }

    /// <summary>Eases by a keyframed curve over the elapsed fraction; a curve without keys leaves the ease in force.</summary>
    public static T SetEase<T>(this T tween, Curve? curve)
        where T : Tween
    {
        tween.EaseCurve = curve;
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before the first loop.</summary>
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> loops (−1 forever) of the given kind.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopKind kind = LoopKind.Restart)
        where T : Tween
    {
        tween.Loops = loops;
        tween.LoopKind = kind;
        return tween;
    }

    /// <summary>Steps the tween <paramref name="rate"/> times a second (0: in every frame); see <see cref="Tween.FrameRate"/>.</summary>
    public static T SetFrameRate<T>(this T tween, float rate)
        where T : Tween
    {
        tween.FrameRate = rate;
        return tween;
    }

    /// <summary>Sets the object that <see cref="TweenManager.Kill(object, bool)"/> finds the tween by.</summary>
    public static T SetTarget<T>(this T tween, object? target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Makes the end value a change added to the start value.</summary>
    public static ValueTween<TValue, TMath> SetRelative<TValue, TMath>(this ValueTween<TValue, TMath> tween, bool relative = true)
        where TMath : ITweenMath<TValue>
    {
        tween.IsRelative = relative;
        return tween;
    }

    /// <summary>Calls <paramref name="action"/> when the first loop begins.</summary>
    public static T OnStart<T>(this T tween, Action action)
        where T : Tween
    {
        tween.StartAction = action;
        return tween;
    }

    /// <summary>Calls <paramref name="action"/> after every change.</summary>
    public static T OnUpdate<T>(this T tween, Action action)
        where T : Tween
    {
        tween.UpdateAction = action;
        return tween;
    }

    /// <summary>Calls <paramref name="action"/> at the end of every loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action action)
        where T : Tween
    {
        tween.StepCompleteAction = action;
        return tween;
    }

    /// <summary>Calls <paramref name="action"/> when the tween completes.</summary>
    public static T OnComplete<T>(this T tween, Action action)
        where T : Tween
    {
        tween.CompleteAction = action;
        return tween;
    }
}
