/*
 * Runs the tween shortcuts of scene objects and components inside a harness world. The manager is
 * created for that world, so stepping the harness is what advances the tweens; no test ticks the
 * manager itself. The tests cover reaching the targets, killing by object, waiting for a tween in
 * a task, destroying the object and using one outside a world. xUnit builds a new instance per
 * test, so the harness, manager and canvas are not shared between tests.
 */
using System.Collections;
using System.Numerics;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Toolkit.Tests.Motion;

public sealed class SceneTweenTests
{
    readonly Harness _harness = new();
    readonly TweenManager _tweens;
    readonly SceneObject _canvas;

    public SceneTweenTests()
    {
        // The manager has to exist before a shortcut is called, because shortcuts find it through
        // the object's world.
        _tweens = TweenManager.Create(_harness.World);
        _canvas = _harness.AddCanvas();
    }

    [Fact]
    public void ShortcutsMoveTurnScaleFadeAndFillThroughTheWorldsFrames()
    {
        var card = Harness.Area("card", _canvas, new Vector2(150, 220));
        var image = card.AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.FillAmount = 0f;
        var group = card.AddComponent<FadeGroup>();
        // This move and the anchored one below both affect the height; this one ends later, at
        // 0.22 s against 0.2 s, so its target is what remains.
        card.Transform.MoveTo(new Vector3(2f, 1f, 0f), 0.22f).SetEase(Ease.Linear);
        card.Rect!.MoveAnchoredY(50f, 0.2f);
        card.Transform.RotateTo(new Vector3(0f, 90f, 0f), 0.13f);
        card.Transform.ScaleTo(1.6f, 0.22f);
        group.FadeTo(0.25f, 0.1f);
        image.FillTo(1f, 0.5f);
        image.ColorTo(SKColors.Red, 0.1f);

        _harness.StepSeconds(0.11);
        // Half of 0.22 s has passed, so the linear move is near half of (2, 1); the tolerance
        // leaves room for whole frames.
        Near.Equal(new Vector2(1f, 0.5f), new Vector2(card.Transform.Position.X, card.Transform.Position.Y), 0.08f);
        _harness.StepSeconds(0.5);

        Near.Equal(new Vector3(2f, 1f, 0f), card.Transform.Position);
        Near.Equal(new Vector3(0f, 90f, 0f), card.Transform.LocalEulerAngles, 0.01f);
        Near.Equal(new Vector3(1.6f), card.Transform.LocalScale);
        Assert.Equal((0.25f, 1f, SKColors.Red), (group.Alpha, image.FillAmount, image.Color));
        Assert.Equal(0, _tweens.Count);
    }

    [Fact]
    public void KillingAnObjectsTweensReachesItsPlacementAndComponents()
    {
        var card = Harness.Area("card", _canvas, new Vector2(150, 220));
        var other = Harness.Area("other", _canvas, new Vector2(150, 220));
        var image = card.AddComponent<Image>();
        card.Transform.MoveLocal(new Vector3(100f, 0f, 0f), 1f);
        image.FadeTo(0f, 1f);
        var kept = other.Transform.MoveLocal(new Vector3(100f, 0f, 0f), 1f);
        _harness.StepSeconds(0.5);

        // The count of 2 is the move on the transform plus the fade on the image: killing by
        // object includes its components' tweens.
        Assert.Equal(2, card.KillTweens(complete: true));

        Assert.Equal(100f, card.Transform.LocalPosition.X, 1e-3f);
        Assert.Equal(0f, image.Alpha);
        Assert.True(kept.IsPlaying);
        Assert.Equal(1, other.Transform.KillTweens());
        // Killed without completing, the move stays partway between 0 and 100.
        Assert.InRange(other.Transform.LocalPosition.X, 1f, 99f);
    }

    [Fact]
    public void ATaskWaitsForATweenAndIsReleasedWhenItIsKilled()
    {
        var owner = Harness.Area("owner", _canvas, Vector2.One).AddComponent<Waiter>();
        var value = 0f;
        var finished = _tweens.To(() => value, v => value = v, 1f, 0.25f);
        var killed = _tweens.To(() => value, v => value = v, 1f, 5f);
        owner.StartTask(owner.WaitFor(finished, "finished"));
        owner.StartTask(owner.WaitFor(killed, "killed"));

        _harness.StepSeconds(0.2);
        Assert.Empty(owner.Log);
        _harness.StepSeconds(0.1);
        Assert.Equal(["finished"], owner.Log);

        killed.Kill();
        // The waiting task resumes in a world frame, so one must run after the kill before the log
        // is read.
        _harness.Step();
        Assert.Equal(["finished", "killed"], owner.Log);
    }

    [Fact]
    public void TweensOfADestroyedObjectAreKilledWithoutCompleting()
    {
        var card = Harness.Area("card", _canvas, new Vector2(150, 220));
        var completed = false;
        var move = card.Transform.MoveLocal(new Vector3(100f, 0f, 0f), 1f).OnComplete(() => completed = true);
        _harness.StepSeconds(0.2);

        card.Destroy();
        // The check comes a frame after the destruction, and the completion callback must stay
        // silent.
        _harness.Step();

        Assert.False(move.IsActive);
        Assert.False(completed);
        Assert.Equal(0, _tweens.Count);
    }

    [Fact]
    public void ShortcutsNeedTheObjectToBeInAWorld()
    {
        var loose = SceneObject.CreateRect("loose");

        Assert.Throws<InvalidOperationException>(() => loose.Transform.MoveTo(Vector3.One, 1f));
        // Killing needs no world and simply finds nothing, whereas starting a tween throws.
        Assert.Equal(0, loose.KillTweens());
    }

    sealed class Waiter : Component
    {
        public List<string> Log { get; } = [];

        public IEnumerator WaitFor(Tween tween, string name)
        {
            // Yielding the tween suspends the task until the tween ends, whether it finished or
            // was killed.
            yield return tween;
            Log.Add(name);
        }
    }
}
