using BenchmarkDotNet.Attributes;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Timing;

namespace Patience.Benchmarks.Motion;

/// <summary>The cost of one frame of tweens: a table of cards in motion plus a few sequences.</summary>
[MemoryDiagnoser]
public class TweenTickBenchmark
{
    const int Cards = 52;
    const float FrameSeconds = 1f / 60f;

    TweenManager _tweens = null!;
    readonly float[] _values = new float[Cards];
    long _frame;

    /// <summary>Starts endless tweens on every card so that each tick has the same work.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _tweens = TweenManager.Create(new Random(1));
        for (var i = 0; i < Cards; i++)
        {
            var index = i;
            _tweens.To(() => _values[index], v => _values[index] = v, 10f, 0.22f).SetLoops(-1, LoopKind.Yoyo);
            _tweens.To<float, FloatMath>(_values, static _ => 0f, static (_, _) => { }, 1f, 0.5f).SetLoops(-1);
        }
        for (var i = 0; i < 8; i++)
        {
            var value = 0f;
            _tweens.Sequence()
                .Append(_tweens.To(() => value, v => value = v, 1f, 0.13f))
                .AppendCallback(() => value = 0.5f)
                .Insert(0.1f, _tweens.To(() => value, v => value = v, 2f, 0.13f))
                .SetLoops(-1);
        }
    }

    /// <summary>One frame.</summary>
    [Benchmark]
    public void Tick()
    {
        _frame++;
        _tweens.Tick(new FrameTime(_frame, _frame * FrameSeconds, FrameSeconds, _frame * FrameSeconds, FrameSeconds));
    }
}
