/*
 * Builds sequences out of tweens, intervals and callbacks and checks when each part runs. Append
 * places a part at the current end, Join beside the part appended before it, and Insert at a given
 * time. A tween put into a sequence leaves the manager, so ticking the manager drives the
 * sequence, and the sequence drives its children. Most tests record events in a list, because the
 * order of starts, callbacks and ends matters as much as the final values. Times are chosen so
 * that frames fall inside a part or on its boundary.
 */
using System.Numerics;
using Patience.Toolkit.Motion;

namespace Patience.Toolkit.Tests.Motion;

public sealed class SequenceTests
{
    const float Tolerance = 1e-3f;

    [Fact]
    public void AppendJoinInsertIntervalAndCallbacksKeepTheirTimes()
    {
        var clock = SteppedClock.Make();
        var log = new List<string>();
        float a = 0f, b = 0f, c = 0f;
        var time = 0f;
        // The callbacks read the captured time when they run, so each entry carries the clock of
        // its frame.
        ValueTween<float, FloatMath> Logged(string name, Func<float> get, Action<float> set, float duration) =>
            clock.Tweens.To(get, set, 1f, duration).SetEase(Ease.Linear)
                .OnStart(() => log.Add($"{name} start {time:0.00}")).OnComplete(() => log.Add($"{name} end {time:0.00}"));

        // The parts lie at: a 0 to 0.5, b 0 to 0.25, the interval up to 0.75 with the callback
        // there, and c 0.3 to 0.8. The inserted c outlasts the appended parts and so sets the
        // duration of 0.8.
        var sequence = clock.Tweens.Sequence()
            .Append(Logged("a", () => a, v => a = v, 0.5f))
            .Join(Logged("b", () => b, v => b = v, 0.25f))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add($"callback {time:0.00}"))
            .Insert(0.3f, Logged("c", () => c, v => c = v, 0.5f));
        sequence.OnComplete(() => log.Add($"sequence end {time:0.00}"));

        Assert.Equal(0.8f, sequence.Duration, Tolerance);
        // Only the sequence is counted; its children no longer belong to the manager.
        Assert.Equal(1, clock.Tweens.Count);
        for (var i = 0; i < 100; i++)
        {
            // Advanced before the step, so entries show the end of the frame; this is why the
            // first starts read 0.05. The loop runs far past the end to show that nothing fires
            // twice.
            time += 0.05f;
            clock.Step(0.05f);
        }

        Assert.Equal(
            ["a start 0.05", "b start 0.05", "b end 0.25", "c start 0.30", "a end 0.50", "callback 0.75", "c end 0.80", "sequence end 0.80"],
            log);
        Assert.Equal((1f, 1f, 1f), (a, b, c));
    }

    [Fact]
    public void CardTurnWithAnInsertedFade()
    {
        // A card turns edge-on, changes its picture, turns back; texts fade in near the end of the turn.
        const float Turn = 0.13f;
        var clock = SteppedClock.Make();
        var rotation = Vector3.Zero;
        var alpha = 0f;
        var picture = "back";
        var sequence = clock.Tweens.Sequence()
            .Append(clock.Tweens.ToEuler(() => rotation, v => rotation = v, new Vector3(0f, 90f, 0f), Turn))
            .AppendCallback(() => picture = "face")
            .Append(clock.Tweens.ToEuler(() => rotation, v => rotation = v, Vector3.Zero, Turn))
            .Insert(0.195f, clock.Tweens.To(() => alpha, v => alpha = v, 1f, 0.065f));

        // The picture may change only once the first turn ends at 0.13 s: the checks fall at 0.12
        // s and 0.14 s.
        clock.Run(0.12f);
        Assert.Equal("back", picture);
        clock.Run(0.02f);
        Assert.Equal("face", picture);
        Assert.Equal(0f, alpha);
        clock.Run(0.08f);
        // At 0.22 s the fade, begun at 0.195, is 0.025 s into its 0.065 s, and the second turn is
        // 0.09 s into its 0.13 s.
        Assert.InRange(alpha, 0.2f, 0.99f);
        Assert.InRange(rotation.Y, 1f, 89f);
        clock.Run(0.05f);

        Assert.Equal(0.26f, sequence.Duration, Tolerance);
        Assert.Equal(Vector3.Zero, rotation);
        Assert.Equal(1f, alpha);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void ARestartLoopShowsTheFirstTweensStartAgain()
    {
        var clock = SteppedClock.Make();
        var x = 0f;
        var callbacks = 0;
        var sequence = clock.Tweens.Sequence()
            .AppendCallback(() => callbacks++)
            .Append(clock.Tweens.To(() => x, v => x = v, 1f, 0.5f).SetEase(Ease.Linear))
            .Append(clock.Tweens.To(() => x, v => x = v, 3f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2);

        clock.Run(0.75f, delta: 0.25f);
        // Half of the way from 1 to 3.
        Assert.Equal(2f, x, Tolerance);
        clock.Run(0.5f, delta: 0.25f);
        // At 1.25 s the second loop is halfway through the first tween. That tween must replay
        // from its remembered start 0; reading x afresh would start it at 3.
        Assert.Equal(0.5f, x, Tolerance);
        clock.Run(1f, delta: 0.25f);

        Assert.Equal(3f, x);
        // The callback runs once per loop.
        Assert.Equal(2, callbacks);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void AYoyoSequencePlaysItsTweensBackwards()
    {
        var clock = SteppedClock.Make();
        var x = 0f;
        clock.Tweens.Sequence()
            .Append(clock.Tweens.To(() => x, v => x = v, 1f, 0.5f).SetEase(Ease.Linear))
            .Append(clock.Tweens.To(() => x, v => x = v, 3f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopKind.Yoyo);

        clock.Run(1.25f, delta: 0.25f);
        // At 1.25 s the sequence runs backwards and stands where it was at 0.75 s, between 1 and
        // 3.
        Assert.Equal(2f, x, Tolerance);
        clock.Run(0.5f, delta: 0.25f);
        Assert.Equal(0.5f, x, Tolerance);
        clock.Run(0.25f, delta: 0.25f);
        Assert.Equal(0f, x);
    }

    [Fact]
    public void KillingASequenceWithOrWithoutCompleting()
    {
        var clock = SteppedClock.Make();
        float x = 0f, y = 0f;
        var log = new List<string>();
        Sequence Build(Func<float> get, Action<float> set) => clock.Tweens.Sequence()
            .Append(clock.Tweens.To(get, set, 1f, 1f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add("callback"))
            .Append(Logged(clock.Tweens.To(get, set, 5f, 1f), log));
        var stopped = Build(() => x, v => x = v).OnComplete(() => log.Add("stopped complete"));
        var finished = Build(() => y, v => y = v).OnComplete(() => log.Add("finished complete"));
        clock.Run(0.5f);

        stopped.Kill();
        // The second tween had not begun, yet it is ended along with its sequence; neither the
        // callback nor the completion runs.
        Assert.Equal(["child killed"], log);
        log.Clear();
        finished.Kill(complete: true);
        clock.Run(1f);

        Assert.Equal(0.5f, x, Tolerance);
        Assert.Equal(5f, y);
        // Completing plays the skipped callback, then reports the sequence complete, and only then
        // ends the child.
        Assert.Equal(["callback", "finished complete", "child killed"], log);
    }

    [Fact]
    public void ATweenInASequenceLeavesTheManagerAndCannotJoinTwice()
    {
        var clock = SteppedClock.Make();
        var value = 0f;
        var tween = clock.Tweens.To(() => value, v => value = v, 1f, 1f);
        var sequence = clock.Tweens.Sequence().Append(tween);

        Assert.Same(sequence, tween.Parent);
        Assert.Null(tween.Manager);
        // A tween can have one parent, so a second Append is refused.
        Assert.Throws<InvalidOperationException>(() => clock.Tweens.Sequence().Append(tween));
    }

    [Fact]
    public void InOneLongFrameACallbackSeesWhatCameBeforeItFinishedAndNothingAfterBegun()
    {
        var clock = SteppedClock.Make();
        var x = 0f;
        var log = new List<string>();
        clock.Tweens.Sequence()
            .Append(clock.Tweens.To(() => x, v => x = v, 1f, 1f).OnComplete(() => log.Add("first done")))
            .AppendCallback(() => log.Add($"callback sees {x}"))
            .Append(clock.Tweens.To(() => x, v => x = v, 5f, 1f).OnStart(() => log.Add("second starts")))
            .OnComplete(() => log.Add($"sequence done at {x}"));

        // One 10 s frame covers the whole 2 s sequence. Parts must still run in order: the
        // callback sees exactly 1, and the second tween starts only afterwards.
        clock.Step(10f);

        Assert.Equal(["first done", "callback sees 1", "second starts", "sequence done at 5"], log);
    }

    static Tween Logged(Tween child, List<string> log)
    {
        // Ended fires on completion as well as on a kill, so this entry appears in both cases.
        child.Ended += _ => log.Add("child killed");
        return child;
    }
}
