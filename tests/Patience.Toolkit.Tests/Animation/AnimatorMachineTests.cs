/*
 * Runs a small wand controller with hand-picked time steps and reads back both the current state
 * and the recorded rotation. Each clip starts at its own multiple of ten and rises by one over a
 * second, so a single number tells which clip is playing and how far it has got.
 */
using Patience.Toolkit.Animation;
using Patience.Toolkit.Motion;

namespace Patience.Toolkit.Tests.Animation;

public sealed class AnimatorMachineTests
{
    static AnimationClip Clip(string name, float value, ClipWrapMode mode = ClipWrapMode.Loop) =>
        new AnimationClip(name, mode).Add(new ClipTrack("", ClipProperty.RotationZ, Curve.Linear(0f, value, 1f, value + 1f)));

    // A wand: idles, swings once on "IsPlay", swings twice on "IsSecond", and rests while "Rest" is set.
    static AnimatorController Wand() => new AnimatorController()
        .AddState("idle", Clip("idle", 0f))
        .AddState("swing", Clip("swing", 10f, ClipWrapMode.Once))
        .AddState("double", Clip("double", 20f, ClipWrapMode.Once), speed: 2f)
        .AddState("rest", Clip("rest", 30f))
        .AddTransition("idle", "swing", null, AnimatorCondition.Trigger("IsPlay"))
        .AddTransition("idle", "double", null, AnimatorCondition.Trigger("IsSecond"))
        .AddTransition("swing", "idle", exitTime: 1f)
        .AddTransition("double", "idle", exitTime: 1f)
        .AddTransition(null, "rest", null, AnimatorCondition.Bool("Rest", true))
        .AddTransition("rest", "idle", null, AnimatorCondition.Bool("Rest", false));

    [Fact]
    public void TriggersMoveToTheirStateAndAreUsedUp()
    {
        var machine = new AnimatorMachine(Wand());
        var pose = new RecordingPose();
        machine.Update(0.5f, pose, null);
        Assert.Equal("idle", machine.Current!.Name);

        machine.SetTrigger("IsPlay");
        machine.Update(0.1f, pose, null);

        Assert.Equal("swing", machine.Current!.Name);
        Assert.False(machine.IsTriggerSet("IsPlay"));
        // Exactly 10 means the new state is sampled from its start; the 0.1 seconds of the update
        // that entered it are not added.
        Assert.Equal(10f, pose["", ClipProperty.RotationZ]);
    }

    [Fact]
    public void ExitTimeReturnsAfterAWholePassAtTheStatesSpeed()
    {
        var machine = new AnimatorMachine(Wand());
        var pose = new RecordingPose();
        machine.SetTrigger("IsSecond");
        // A zero-length update takes the transition without using up any of the clip.
        machine.Update(0f, pose, null);

        machine.Update(0.4f, pose, null);
        Assert.Equal("double", machine.Current!.Name);
        // At speed 2, 0.4 seconds cover 0.8 of the clip, giving 20 + 0.8. The next 0.1 seconds
        // complete the pass and meet the exit time of 1.
        Assert.Equal(20.8f, pose["", ClipProperty.RotationZ], 1e-4f);
        machine.Update(0.1f, pose, null);

        Assert.Equal("idle", machine.Current!.Name);
    }

    [Fact]
    public void BooleansHoldAStateUntilCleared()
    {
        var machine = new AnimatorMachine(Wand()) { Speed = 0.5f };
        var pose = new RecordingPose();
        machine.SetBool("Rest", true);
        machine.Update(0.1f, pose, null);
        machine.Update(1f, pose, null);
        Assert.Equal("rest", machine.Current!.Name);
        // The first update only enters the state. The second runs 1 second at half speed, giving
        // 30 + 0.5, which also shows that the transition from any state does not restart "rest"
        // while the flag stays set.
        Assert.Equal(30.5f, pose["", ClipProperty.RotationZ], 1e-4f);

        machine.SetBool("Rest", false);
        machine.Update(0.1f, pose, null);

        Assert.Equal("idle", machine.Current!.Name);
    }

    [Fact]
    public void PlayJumpsIntoAStateAtAFractionOfItsPass()
    {
        var machine = new AnimatorMachine(Wand());
        var pose = new RecordingPose();

        Assert.True(machine.Play("idle", 0.75f));
        // An unknown name returns false and leaves the earlier jump in place, as the pose of 0.75
        // below confirms.
        Assert.False(machine.Play("missing"));
        machine.Update(0f, pose, null);

        Assert.Equal(0.75f, pose["", ClipProperty.RotationZ], 1e-4f);
    }
}
