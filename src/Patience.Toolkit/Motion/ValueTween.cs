namespace Patience.Toolkit.Motion;

/// <summary>
/// A tween of one value from its current value (taken when the tween starts) to an end value, read and
/// written through accessors. Accessors either are closures, or take the target object so that static
/// lambdas can serve every tween of one kind without allocating.
/// </summary>
/// <typeparam name="T">The tweened value.</typeparam>
/// <typeparam name="TMath">The arithmetic of <typeparamref name="T"/>.</typeparam>
public sealed class ValueTween<T, TMath> : Tween
    where TMath : ITweenMath<T>
{
    readonly Func<T>? _get;
    readonly Action<T>? _set;
    readonly Func<object, T>? _getOf;
    readonly Action<object, T>? _setOf;
    T _end = default!;
    bool _hasFrom;

    /// <summary>Makes a tween that reads and writes its value through two closures.</summary>
    public ValueTween(Func<T> get, Action<T> set, T end, float duration)
    {
        _get = get;
        _set = set;
        End = end;
        Duration = duration;
    }

    /// <summary>Makes a tween of <paramref name="target"/> read and written through accessors that take the target.</summary>
    public ValueTween(object target, Func<object, T> get, Action<object, T> set, T end, float duration)
    {
        Target = target;
        _getOf = get;
        _setOf = set;
        End = end;
        Duration = duration;
    }

    /// <summary>The start value: taken when the tween starts, unless set before.</summary>
    public T Start { get; private set; } = default!;

    /// <summary>The end value (with <see cref="IsRelative"/>, the change added to the start value).</summary>
    public T End { get; set; }

    /// <summary>The end is a change from the start value rather than a value.</summary>
    public bool IsRelative { get; set; }

    /// <summary>Starts the tween from <paramref name="from"/> instead of the value at its start.</summary>
    public ValueTween<T, TMath> From(T from)
    {
        Start = from;
        _hasFrom = true;
        return this;
    }

    /// <inheritdoc/>
    protected override void OnBegin()
    {
        if (!_hasFrom)
            Start = Read();
        _end = IsRelative ? TMath.Add(Start, End) : TMath.Nearest(Start, End);
    }

    /// <inheritdoc/>
    protected override void Render(int loop, float localTime)
    {
        var progress = EaseFraction(DirectedFraction(loop, localTime));
        if (LoopKind == LoopKind.Incremental && loop > 0)
        {
            var change = TMath.Subtract(_end, Start);
            var from = TMath.Add(Start, TMath.Scale(change, loop));
            Write(TMath.Lerp(from, TMath.Add(from, change), progress));
            return;
        }
        Write(TMath.Lerp(Start, _end, progress));
    }

    T Read() => _get is not null ? _get() : _getOf!(Target!);

    void Write(T value)
    {
        if (_set is not null)
            _set(value);
        else
            _setOf!(Target!, value);
    }
}
