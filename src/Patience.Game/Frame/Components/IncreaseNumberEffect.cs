using System.Collections;
using System.Globalization;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Tasks;
using Patience.Toolkit.Text;

namespace Patience.Game.Frame.Components;

/// <summary>Counts a number up (or down) to a new value in small timed steps, with a little jitter in between.</summary>
public sealed class IncreaseNumberEffect : Component
{
    // Each step lands within this fraction of a step from its even place: less than half, so a count never goes back.
    private const float Jitter = 0.3f;

    private long _startValue;
    private long _targetValue;
    private long _currentValue;
    private float _interval;
    private float _duration;
    private Action? _callBack;
    private Routine? _routine;

    /// <summary>The text that shows the value.</summary>
    public Text? Number { get; set; }

    /// <summary>The value shown last.</summary>
    public long CurrentValue => _currentValue;

    /// <summary>
    /// Counts from <paramref name="start"/> to <paramref name="target"/>, one step every <paramref name="interval"/>
    /// seconds for <paramref name="duration"/> seconds, then runs <paramref name="callBack"/>. An interrupted count's
    /// completion runs first. A duration of 0 or less shows nothing new and completes at once. On a hidden or closed
    /// text there is nothing to watch: the target shows at once.
    /// </summary>
    public void Show(long start, long target, float interval, float duration, Action? callBack)
    {
        if (_callBack is { } pending)
        {
            _callBack = null;
            pending();
        }
        _startValue = start;
        _targetValue = target;
        _currentValue = start;
        _interval = interval;
        _duration = duration;
        _callBack = callBack;
        StopTask(_routine);
        if (duration <= 0)
            Complete();
        else if (IsActiveAndEnabled)
            _routine = StartTask(Count());
        else
            Finish(target);
    }

    /// <summary>The value shown at step <paramref name="i"/> of <paramref name="n"/>, with jitter <paramref name="j"/>, truncated toward zero.</summary>
    internal static long StepValue(long start, long target, int i, int n, float j)
    {
        if (i >= n)
            return target;
        float d = target - start;
        return (long)(start + ((i + j) * d / n));
    }

    private IEnumerator Count()
    {
        var steps = _interval <= 0 ? 1 : (int)MathF.Ceiling(_duration / _interval);
        for (var i = 1; i <= steps; i++)
        {
            var j = (float)((World!.Random.NextDouble() * 2 * Jitter) - Jitter);
            _currentValue = StepValue(_startValue, _targetValue, i, steps, j);
            if (Number is not null)
                Number.Value = _currentValue.ToString(CultureInfo.InvariantCulture);
            yield return Wait.Seconds(_interval);
        }
        Finish(_targetValue);
    }

    private void Finish(long value)
    {
        _currentValue = value;
        if (Number is not null)
            Number.Value = value.ToString(CultureInfo.InvariantCulture);
        Complete();
    }

    private void Complete()
    {
        var done = _callBack;
        _callBack = null;
        done?.Invoke();
    }
}
