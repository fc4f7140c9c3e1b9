using Patience.Toolkit.Motion;
using Patience.Toolkit.Timing;

namespace Patience.Toolkit.Tests.Motion;

/// <summary>Ticks a tween manager with frames of a fixed length, as the world would.</summary>
sealed class SteppedClock(TweenManager tweens)
{
    long _frame;
    double _time;

    public TweenManager Tweens { get; } = tweens;

    public static SteppedClock Make(int seed = 7) => new(TweenManager.Create(new Random(seed)));

    /// <summary>Runs frames of <paramref name="delta"/> seconds until <paramref name="seconds"/> have passed.</summary>
    public void Run(float seconds, float delta = 0.01f, float timeScale = 1f)
    {
        var frames = (int)MathF.Round(seconds / delta);
        for (var i = 0; i < frames; i++)
            Step(delta, timeScale);
    }

    /// <summary>Runs one frame of <paramref name="delta"/> real seconds, scaled by <paramref name="timeScale"/> for the game.</summary>
    public void Step(float delta, float timeScale = 1f)
    {
        _time += delta;
        Tweens.Tick(new FrameTime(_frame++, _time, delta * timeScale, _time, delta));
    }
}
