namespace Patience.Toolkit.Motion;

/// <summary>
/// A timeline of tweens and callbacks played as one tween. Tweens placed in a sequence leave the manager and
/// follow the sequence's clock; their delays count from where they are placed. Build the sequence before its
/// first tick.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<Entry> _entries = [];
    float _lastPlaced;
    float _shown = NotShown;

    const float NotShown = -1f;

    /// <summary>Makes an empty sequence; the manager's <see cref="TweenManager.Sequence"/> also starts it.</summary>
    public Sequence() => Ease = Ease.Linear;

    /// <summary>Places <paramref name="tween"/> at the end of the sequence.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Places <paramref name="tween"/> at the same time as the last thing placed (tween, interval or callback).</summary>
    public Sequence Join(Tween tween) => Insert(_lastPlaced, tween);

    /// <summary>Places <paramref name="tween"/> at <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        Adopt(tween);
        Place(new Entry(Math.Max(time, 0f), tween, null));
        Duration = MathF.Max(Duration, time + tween.Span);
        return this;
    }

    /// <summary>Adds <paramref name="seconds"/> of nothing at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        _lastPlaced = Duration;
        Duration += MathF.Max(seconds, 0f);
        return this;
    }

    /// <summary>Calls <paramref name="action"/> when the sequence reaches its current end.</summary>
    public Sequence AppendCallback(Action action) => InsertCallback(Duration, action);

    /// <summary>Calls <paramref name="action"/> when the sequence reaches <paramref name="time"/> seconds.</summary>
    public Sequence InsertCallback(float time, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Place(new Entry(Math.Max(time, 0f), null, action));
        Duration = MathF.Max(Duration, time);
        return this;
    }

    /// <inheritdoc/>
    protected override void Render(int loop, float localTime)
    {
        var fraction = DirectedFraction(loop, localTime);
        var eased = Ease == Ease.Linear && EaseCurve is null ? fraction : EaseFraction(fraction);
        ShowAt(eased * Duration);
    }

    /// <inheritdoc/>
    protected override void OnLoopBegin(int loop)
    {
        if (LoopKind != LoopKind.Yoyo)
            Rewind();
    }

    /// <inheritdoc/>
    protected override void Rewind()
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
            _entries[i].Tween?.ResetForReplay();
        _shown = NotShown;
    }

    /// <inheritdoc/>
    protected override void OnKilled()
    {
        foreach (var entry in _entries)
            entry.Tween?.Kill();
    }

    void ShowAt(float time)
    {
        if (time >= _shown)
            ShowForward(time);
        else
            ShowTweens(time, backwards: true);
        _shown = time;
    }

    // Going forwards, the tweens are brought to each callback's time before it is called, so a callback sees
    // everything placed before it finished and nothing after it begun.
    void ShowForward(float time)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.Callback is null || entry.Start <= _shown || entry.Start > time)
                continue;
            // Entries are in time order, so those before the callback are all that can have begun by its time.
            ShowTweens(entry.Start, backwards: false, count: i);
            if (!IsActive)
                return;
            entry.Callback();
            if (!IsActive)
                return;
        }
        ShowTweens(time, backwards: false);
    }

    void ShowTweens(float time, bool backwards, int count = -1)
    {
        if (count < 0)
            count = _entries.Count;
        for (var k = 0; k < count && IsActive; k++)
        {
            var entry = _entries[backwards ? count - 1 - k : k];
            entry.Tween?.SetTimelineTime(time - entry.Start);
        }
    }

    void Adopt(Tween tween)
    {
        if (tween.Parent is not null)
            throw new InvalidOperationException("A tween can belong to one sequence only.");
        tween.Manager?.Release(tween);
        tween.Parent = this;
        if (tween.Loops < 0)
            tween.Loops = 1;
    }

    void Place(Entry entry)
    {
        // Entries stay in time order (later entries after earlier ones at the same time), so a long step
        // meets them in the order they happen.
        var index = _entries.Count;
        while (index > 0 && _entries[index - 1].Start > entry.Start)
            index--;
        _entries.Insert(index, entry);
        _lastPlaced = entry.Start;
    }


    readonly record struct Entry(float Start, Tween? Tween, Action? Callback);
}
