/*
 * Runs ClipPlayer, and in the last test an Animator, on real scene objects whose time moves only
 * when the Harness is stepped. The constructor builds a box with a child named "Lid" and gives the
 * box's player two clips, "open" and "shake"; xUnit makes a new instance for each test, so no
 * pose, event handler or logged error carries over. Tests play, queue or sample a clip, then read
 * the pose back from the objects and the events from handlers put in the player's registry.
 */
using System.Numerics;
using Patience.Toolkit.Animation;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Toolkit.Tests.Animation;

public sealed class ClipPlayerTests
{
    readonly Harness _harness = new();
    readonly SceneObject _box;
    readonly SceneObject _lid;
    readonly ClipPlayer _player;

    public ClipPlayerTests()
    {
        var canvas = _harness.AddCanvas();
        _box = Harness.Area("box", canvas, new Vector2(200, 200));
        // The name is what clip tracks use as their path to reach this object. An empty path
        // reaches the object that carries the player, here the box.
        _lid = Harness.Area("Lid", _box, new Vector2(200, 40));
        _lid.AddComponent<Image>();
        _player = _box.AddComponent<ClipPlayer>();
        // Half a second long and played once: the lid rises from 0 to 80 and fades to 0.5 while
        // the box widens to 1.2. The event sits right at the end, so it tests that the last moment
        // is not lost.
        _player.Add(new AnimationClip("open")
            .Add(new ClipTrack("Lid", ClipProperty.AnchoredY, Curve.Linear(0f, 0f, 0.5f, 80f)))
            .Add(new ClipTrack("Lid", ClipProperty.Alpha, Curve.Linear(0f, 1f, 0.5f, 0.5f)))
            .Add(new ClipTrack("", ClipProperty.ScaleX, Curve.Linear(0f, 1f, 0.5f, 1.2f)))
            .Add(new ClipEvent(0.5f, "Opened")));
        // A pass lasts 0.2 s with its event in the middle, so "Tick" is due 0.1 s, 0.3 s and 0.5 s
        // after the clip starts.
        _player.Add(new AnimationClip("shake", ClipWrapMode.Loop)
            .Add(new ClipTrack("", ClipProperty.RotationZ, new Curve(new Keyframe(0f, 0f), new Keyframe(0.1f, 10f), new Keyframe(0.2f, 0f))))
            .Add(new ClipEvent(0.1f, "Tick")));
    }

    [Fact]
    public void PlayingByNamePosesChildrenAndFiresEventsThroughTheRegistry()
    {
        var log = new List<string>();
        // The handler notes where the lid is when it is called, so "opened 80" also proves that
        // the pose is applied before the event fires.
        _player.Events.Add("Opened", () => log.Add($"opened {_lid.Rect!.AnchoredPosition.Y:0}"));

        Assert.True(_player.Play("open"));
        // Halfway through the clip the lid should be at 40. It moves 160 units a second, so the
        // tolerance of 2 allows for about 0.0125 s of frame timing.
        _harness.StepSeconds(0.25);
        Assert.Equal(40f, _lid.Rect!.AnchoredPosition.Y, 2f);
        // This passes the end at 0.5 s: playing stops, but the final pose stays on the objects.
        _harness.StepSeconds(0.5);

        Assert.Equal(["opened 80"], log);
        Assert.False(_player.IsPlaying);
        Assert.Equal(0.5f, _lid.GetComponent<Image>()!.Alpha, 0.01f);
        Assert.Equal(1.2f, _box.Transform.LocalScale.X, 1e-3f);
        Assert.Equal(0.5f, _player.GetLength("open"));
    }

    [Fact]
    public void AQueuedClipFollowsTheOneThatPlaysAndStopDropsTheQueue()
    {
        var ticks = 0;
        _player.Events.Add("Tick", () => ticks++);
        _player.Play("open");
        _player.PlayQueued("shake");

        _harness.StepSeconds(0.4);
        Assert.True(_player.IsPlayingClip("open"));
        // Now 0.9 s have gone by. "open" ended at 0.5 s, so "shake" has run for about 0.4 s and
        // has ticked at 0.1 s and 0.3 s of its own time.
        _harness.StepSeconds(0.5);
        Assert.True(_player.IsPlayingClip("shake"));
        Assert.Equal(2, ticks);

        _player.Stop();
        // Had the loop gone on, this half second would have brought more ticks.
        _harness.StepSeconds(0.5);
        Assert.False(_player.IsPlaying);
        Assert.Equal(2, ticks);
    }

    [Fact]
    public void SamplingPosesWithoutPlayingAndMissingPartsAreLoggedOnce()
    {
        var fired = false;
        _player.Events.Add("Opened", () => fired = true);

        // Sampling poses at once, without a frame. The time given is exactly that of the "Opened"
        // event, which still must not fire.
        _player.Sample("open", 0.5f);
        Assert.Equal(80f, _lid.Rect!.AnchoredPosition.Y, 1e-3f);
        _player.Sample("open", 0f);
        Assert.Equal(0f, _lid.Rect.AnchoredPosition.Y, 1e-3f);
        Assert.False(fired);

        // The clip names an object and an event handler that do not exist. Each gives one error
        // however many of the three frames follow, and refusing to play "missing" brings the count
        // to three.
        _player.Add(new AnimationClip("broken").Add(new ClipTrack("Gone", ClipProperty.ScaleX, Curve.Constant(2f))).Add(new ClipEvent(0f, "Nobody")));
        _player.Play("broken");
        _harness.Step(3);
        Assert.False(_player.Play("missing"));

        Assert.Equal(3, _harness.Errors.Count);
        Assert.Contains(_harness.Errors, e => e.Contains("\"Gone\"", StringComparison.Ordinal));
        Assert.Contains(_harness.Errors, e => e.Contains("Nobody", StringComparison.Ordinal));
    }

    [Fact]
    public void SpriteAndActiveTracksSwitchAtTheirKeys()
    {
        // Atlas and sprite names join into the key's "Box/closed". Both sprites share one picture,
        // so only their names tell them apart.
        var atlas = new SpriteAtlas("Box");
        using var bitmap = new SKBitmap(4, 4);
        using var picture = SKImage.FromBitmap(bitmap);
        atlas.Add(Sprite.FromImage("closed", picture));
        atlas.Add(Sprite.FromImage("open", picture));
        _harness.World.Atlases.Register(atlas);
        // The infinite tangent leaving the first key holds the value at 1 up to the next key
        // instead of sloping down, so the lid is still active at 0.25 and goes off at 0.3.
        _player.Add(new AnimationClip("swap")
            .Add(new ClipTrack("Lid", [new ClipTrack.SpriteKey(0f, "Box/closed"), new ClipTrack.SpriteKey(0.2f, "Box/open")]))
            .Add(new ClipTrack("Lid", ClipProperty.Active, new Curve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(0.3f, 0f)))));

        _player.Sample("swap", 0.1f);
        Assert.Equal("closed", _lid.GetComponent<Image>()!.Sprite!.Name);
        _player.Sample("swap", 0.25f);
        Assert.Equal("open", _lid.GetComponent<Image>()!.Sprite!.Name);
        Assert.True(_lid.ActiveSelf);
        _player.Sample("swap", 0.3f);
        Assert.False(_lid.ActiveSelf);
    }

    [Fact]
    public void AnAnimatorComponentFollowsItsTriggersOnTheWorldsFrames()
    {
        var wand = Harness.Area("wand", _box, new Vector2(20, 100));
        var animator = wand.AddComponent<Animator>();
        var swings = 0;
        animator.Events.Add("Swing", () => swings++);
        // "idle" goes to "swing" on the trigger, and "swing" goes back by itself. The exit time of
        // 1 counts whole passes, not seconds: the swing lasts 0.5 s and is left within 0.7 s.
        animator.Controller = new AnimatorController()
            .AddState("idle", new AnimationClip("idle", ClipWrapMode.Loop).Add(new ClipTrack("", ClipProperty.RotationZ, Curve.Constant(0f))))
            .AddState("swing", new AnimationClip("swing")
                .Add(new ClipTrack("", ClipProperty.RotationZ, Curve.Linear(0f, 0f, 0.5f, 45f)))
                .Add(new ClipEvent(0.25f, "Swing")))
            .AddTransition("idle", "swing", null, AnimatorCondition.Trigger("IsPlay"))
            .AddTransition("swing", "idle", exitTime: 1f);

        _harness.Step(2);
        animator.SetTrigger("IsPlay");
        // At 0.3 s of the 0.5 s swing the angle would be 27 degrees; the range leaves room for a
        // few frames of delay. The event at 0.25 s has passed by then.
        _harness.StepSeconds(0.3);
        Assert.Equal("swing", animator.CurrentState);
        Assert.InRange(wand.Transform.LocalEulerAngles.Z, 20f, 30f);
        // With the swing over, the constant track of "idle" turns the wand back to 0, and the
        // swing's event must not have fired a second time.
        _harness.StepSeconds(0.4);

        Assert.Equal("idle", animator.CurrentState);
        Assert.Equal(1, swings);
        Assert.Equal(0f, wand.Transform.LocalEulerAngles.Z, 1e-3f);
    }
}
