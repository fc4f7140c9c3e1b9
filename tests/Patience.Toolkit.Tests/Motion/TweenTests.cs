/*
 * Exercises single tweens on a stepped clock: starting, delay, loops, relative ends, rotation,
 * pausing, killing, failures and the reduced rate of endless loops. A tween reads its start
 * through the getter on its first tick after any delay, then writes through the setter on later
 * ticks. Most tests therefore watch a local variable and a log of callbacks. When a tween
 * finishes, its completion callback comes before Ended, and it then leaves the manager. Linear
 * easing is set wherever an expected value in mid-flight is worked out by hand.
 */
using System.Numerics;
using Patience.Toolkit.Motion;

namespace Patience.Toolkit.Tests.Motion;

public sealed class TweenTests
{
    const float Tolerance = 1e-3f;

    [Fact]
    public void TweenStartsFromTheValueAtItsFirstTickAndEndsOnTheTarget()
    {
        var clock = SteppedClock.Make();
        var value = 0f;
        var log = new List<string>();
        var tween = clock.Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear)
            .OnStart(() => log.Add($"start {value}")).OnComplete(() => log.Add("complete"));
        tween.Ended += _ => log.Add("kill");
        // Changed after the tween was made but before its first tick, so the start is 4 and the
        // halfway value 4 + 6 * 0.5 = 7.
        value = 4f;

        clock.Run(0.5f);
        Assert.Equal(7f, value, Tolerance);
        Assert.True(tween.IsPlaying);

        // The total of 1.1 s overshoots the duration, yet the value must be exactly the target.
        clock.Run(0.6f);
        Assert.Equal(10f, value);
        Assert.Equal(["start 4", "complete", "kill"], log);
        Assert.False(tween.IsActive);
        Assert.Equal(0, clock.Tweens.Count);
    }

    [Fact]
    public void DelayHoldsTheStartAndTheDefaultEaseIsApplied()
    {
        var clock = SteppedClock.Make();
        var value = 0f;
        var tween = clock.Tweens.To(() => value, v => value = v, 1f, 1f).SetDelay(0.5f);

        clock.Run(0.5f);
        // The delay has only just run out, so the tween has not yet read its start.
        Assert.False(tween.HasStarted);
        Assert.Equal(0f, value);

        clock.Run(0.5f);
        Assert.Equal(Eases.Evaluate(Tween.DefaultEase, 0.5f), value, Tolerance);
        // Elapsed leaves out the delay: one second has passed, half of it waiting.
        Assert.Equal(0.5f, tween.Elapsed, Tolerance);
    }

    /// <summary>
    /// Kind, time and expected value for a tween from 0 to 10 with three loops of 1 s. At 1.25 s
    /// Restart is a quarter of the way up again (2.5), Yoyo a quarter of the way back (7.5), and
    /// Incremental a quarter beyond the first 10 (12.5). The rows at 3.5 s check where each kind
    /// comes to rest.
    /// </summary>
    public static TheoryData<LoopKind, float, float> LoopCases => new()
    {
        { LoopKind.Restart, 0.5f, 5f },
        { LoopKind.Restart, 1.25f, 2.5f },
        { LoopKind.Restart, 2.75f, 7.5f },
        { LoopKind.Restart, 3.5f, 10f },
        { LoopKind.Yoyo, 0.5f, 5f },
        { LoopKind.Yoyo, 1.25f, 7.5f },
        { LoopKind.Yoyo, 1.75f, 2.5f },
        { LoopKind.Yoyo, 2.25f, 2.5f },
        { LoopKind.Yoyo, 3.5f, 10f },
        { LoopKind.Incremental, 0.5f, 5f },
        { LoopKind.Incremental, 1.25f, 12.5f },
        { LoopKind.Incremental, 2.75f, 27.5f },
        { LoopKind.Incremental, 3.5f, 30f },
    };

    [Theory]
    [MemberData(nameof(LoopCases))]
    public void ThreeLoopsOfEachKind(LoopKind kind, float time, float expected)
    {
        var clock = SteppedClock.Make();
        var value = 0f;
        int steps = 0, completions = 0;
        clock.Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(3, kind)
            .OnStepComplete(() => steps++).OnComplete(() => completions++);

        clock.Run(time, delta: 0.05f);

        Assert.Equal(expected, value, Tolerance);
        // Whole seconds equal finished loops, up to three: 2.75 s gives 2 and 3.5 s gives 3.
        Assert.Equal(Math.Min((int)time, 3), steps);
        Assert.Equal(time >= 3f ? 1 : 0, completions);
    }

    [Fact]
    public void YoyoWithAnEvenCountEndsWhereItStartedAndAFrameMayCrossSeveralLoops()
    {
        var clock = SteppedClock.Make();
        var value = 2f;
        var steps = 0;
        var tween = clock.Tweens.To(() => value, v => value = v, 10f, 0.1f).SetLoops(4, LoopKind.Yoyo).OnStepComplete(() => steps++);

        // Four loops take 0.4 s in all, so this one frame crosses every one of them. Each still
        // reports its step, and the even count brings the value back to 2.
        clock.Step(1f);

        Assert.Equal(2f, value);
        Assert.Equal(4, steps);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void EndlessLoopsNeverCompleteUntilCompletedByHand()
    {
        var clock = SteppedClock.Make();
        var value = 0f;
        var completed = false;
        // A loop count of -1 means endless; only the Complete call below sets the flag.
        var tween = clock.Tweens.To(() => value, v => value = v, 1f, 0.4f).SetEase(Ease.Linear).SetLoops(-1, LoopKind.Yoyo)
            .OnComplete(() => completed = true);

        clock.Run(100.2f, delta: 0.1f);
        Assert.True(tween.IsPlaying);
        Assert.False(completed);

        tween.Complete();
        Assert.True(completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void RelativeEnds()
    {
        var clock = SteppedClock.Make();
        var a = 3f;
        // The end is taken as a distance from the start: 3 + 5 = 8, with a quarter of it, 1.25,
        // covered after 0.25 s.
        clock.Tweens.To(() => a, v => a = v, 5f, 1f).SetRelative().SetEase(Ease.Linear);

        clock.Run(0.25f);
        Assert.Equal(4.25f, a, Tolerance);

        clock.Run(1f);
        Assert.Equal(8f, a);
    }

    [Fact]
    public void RotationsTurnTheShortestWay()
    {
        var clock = SteppedClock.Make();
        var angle = 350f;
        var euler = new Vector3(0f, 10f, 0f);
        var angles = new List<float>();
        // From 350 to 10 the short way is 20 degrees up, so the angle runs on to 370 instead of
        // wrapping at 360.
        clock.Tweens.ToAngle(() => angle, v => angle = v, 10f, 1f).SetEase(Ease.Linear).OnUpdate(() => angles.Add(angle));
        // From 10 to 270 the short way is 100 degrees down, so the turn ends at -90 and passes -40
        // halfway.
        clock.Tweens.ToEuler(() => euler, v => euler = v, new Vector3(0f, 270f, 0f), 1f).SetEase(Ease.Linear);

        clock.Run(0.5f, delta: 0.25f);
        Assert.Equal(new Vector3(0f, -40f, 0f), euler);
        clock.Run(0.5f, delta: 0.25f);

        Assert.Equal([355f, 360f, 365f, 370f], angles);
        Assert.Equal(new Vector3(0f, -90f, 0f), euler);
    }

    [Fact]
    public void KillWithoutCompletingStopsWhereItStands()
    {
        var clock = SteppedClock.Make();
        var value = 0f;
        var log = new List<string>();
        var tween = clock.Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => log.Add("complete"));
        tween.Ended += _ => log.Add("ended");
        clock.Run(0.3f);

        tween.Kill();
        clock.Run(1f);

        Assert.Equal(3f, value, Tolerance);
        Assert.Equal(["ended"], log);
        // A kill that asks for completion has no effect on a tween that has already ended: the
        // value stays at 3.
        tween.Kill(complete: true);
        Assert.Equal(3f, value, Tolerance);
    }

    [Fact]
    public void KillWithCompletingJumpsToTheEndFirst()
    {
        var clock = SteppedClock.Make();
        var value = 0f;
        var log = new List<string>();
        // Completing jumps past all remaining loops, not just the current one: three increments of
        // 10 make 30. The callback already sees that value, and Ended follows it.
        var tween = clock.Tweens.To(() => value, v => value = v, 10f, 1f).SetLoops(3, LoopKind.Incremental)
            .OnComplete(() => log.Add($"complete {value}"));
        tween.Ended += _ => log.Add("kill");
        clock.Run(0.3f);

        tween.Kill(complete: true);

        Assert.Equal(30f, value);
        Assert.Equal(["complete 30", "kill"], log);
    }

    [Fact]
    public void KillingByTargetTouchesOnlyThatTargetsTweens()
    {
        var clock = SteppedClock.Make();
        object card = new(), other = new();
        float a = 0f, b = 0f, c = 0f;
        clock.Tweens.To(() => a, v => a = v, 1f, 1f).SetTarget(card);
        clock.Tweens.To(() => b, v => b = v, 1f, 1f).SetTarget(card);
        var kept = clock.Tweens.To(() => c, v => c = v, 1f, 1f).SetTarget(other);
        clock.Run(0.5f);

        // Returns the number of tweens killed; both belong to the card and jump to their ends.
        Assert.Equal(2, clock.Tweens.Kill(card, complete: true));

        Assert.Equal((1f, 1f), (a, b));
        Assert.True(kept.IsPlaying);
        Assert.True(clock.Tweens.IsTweening(other));
        Assert.False(clock.Tweens.IsTweening(card));
    }

    [Fact]
    public void APausedTweenWaitsAndThenFollowsTheScaledTime()
    {
        var clock = SteppedClock.Make();
        var paused = 0f;
        var pausedTween = clock.Tweens.To(() => paused, v => paused = v, 1f, 1f).SetEase(Ease.Linear);
        pausedTween.Pause();

        // These 0.2 s pass while the tween is paused and must not be caught up later. The next 0.2
        // s count half because of the time scale, which gives 0.1.
        clock.Run(0.2f, timeScale: 0.5f);
        pausedTween.Play();
        clock.Run(0.2f, timeScale: 0.5f);

        Assert.Equal(0.1f, paused, Tolerance);
    }

    [Fact]
    public void AFailingTweenIsReportedAndKilledWhileTheOthersGoOn()
    {
        var errors = new List<string>();
        var tweens = TweenManager.Create(new Random(1), errors.Add);
        var clock = new SteppedClock(tweens);
        var value = 0f;
        // The setter throws on the first write. The manager must catch this, report it once and
        // drop the tween, or the other tween would stop and the 25 frames would add more errors.
        var broken = tweens.To(() => 0f, _ => throw new InvalidOperationException("gone"), 1f, 1f).SetTarget("card");
        var fine = tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear);

        clock.Run(0.25f);

        Assert.False(broken.IsActive);
        Assert.True(fine.IsPlaying);
        Assert.Equal(0.5f, value, Tolerance);
        Assert.Single(errors);
        // The report names the tween by its target.
        Assert.StartsWith("[TweenManager] Tween of card failed", errors[0], StringComparison.Ordinal);
    }

    [Fact]
    public void AnEndlessLoopStepsTogetherWithTheOthersAtTheAmbientRateAndLosesNoTime()
    {
        var clock = SteppedClock.Make();
        float turn = 0f, pulse = 0f, eager = 0f, once = 0f;
        clock.Tweens.To(() => turn, v => turn = v, 360f, 8f).SetEase(Ease.Linear).SetLoops(-1);
        clock.Tweens.To(() => pulse, v => pulse = v, 1f, 0.7f).SetEase(Ease.Linear).SetLoops(-1, LoopKind.Yoyo);
        var everyFrame = clock.Tweens.To(() => eager, v => eager = v, 360f, 8f).SetEase(Ease.Linear).SetLoops(-1);
        // A rate of 0 makes this loop step on every frame, so it serves as the reference for the
        // one held back.
        everyFrame.FrameRate = 0;
        clock.Tweens.To(() => once, v => once = v, 360f, 8f).SetEase(Ease.Linear);

        var steps = new List<(bool Turn, bool Pulse, bool Eager, bool Once)>();
        for (var frame = 0; frame < 60; frame++)
        {
            // Values from before the frame show which tweens it moved.
            var before = (turn, pulse, eager, once);
            clock.Step(1f / 60);
            steps.Add((turn != before.turn, pulse != before.pulse, eager != before.eager, once != before.once));
        }

        // The two loops step together, on half the frames at 60 a second; the frames between change nothing of them.
        Assert.InRange(steps.Count(s => s.Turn), 29, 31);
        // Their durations differ, 8 s and 0.7 s, but the frames in which they move must be the
        // same.
        Assert.All(steps, s => Assert.Equal(s.Turn, s.Pulse));
        // A tween that ends is not held back, nor is the loop with rate 0.
        Assert.All(steps, s => Assert.True(s.Eager && s.Once));
        // What was held is taken at the next step: there the loop stands where it would have anyway.
        var held = turn;
        // Runs on until the held loop moves again; only then can it be compared with the
        // reference, which has the same length and ease.
        while (turn == held)
            clock.Step(1f / 60);
        Assert.Equal(eager, turn, Tolerance);
    }
}
