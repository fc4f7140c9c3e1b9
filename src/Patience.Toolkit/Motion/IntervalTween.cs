namespace Patience.Toolkit.Motion;

/// <summary>A tween that changes nothing: a timer whose callbacks and completion mark time.</summary>
public sealed class IntervalTween : Tween
{
    /// <summary>Makes a timer of <paramref name="duration"/> seconds.</summary>
    public IntervalTween(float duration)
    {
        Duration = duration;
        Ease = Ease.Linear;
    }

    /// <inheritdoc/>
    protected override void Render(int loop, float localTime)
    {
    }
}
