/*
 * Checks the particle component inside a scene, where playing and stopping spread down the object
 * tree and depend on the object being live. Emitter builds a steady 50 per second source under a
 * given parent, and the harness advances the frames. Lifetimes of 5 s outlast the first test, so a
 * falling count there can come only from clearing.
 */
using System.Numerics;
using Patience.Toolkit.Particles;
using Patience.Toolkit.Scene;

namespace Patience.Toolkit.Tests.Particles;

public sealed class ParticleSystemTests
{
    readonly Harness _harness = new();

    ParticleSystem Emitter(SceneObject parent, string name, bool playOnEnable = false)
    {
        var node = Harness.Area(name, parent, Vector2.One);
        return node.AddComponent(new ParticleSystem
        {
            PlayOnEnable = playOnEnable,
            Settings = new ParticleSettings { RateOverTime = 50f, StartLifetime = 5f },
        });
    }

    [Fact]
    public void PlayAndStopReachTheSystemsBelowAndStoppingCanClear()
    {
        var canvas = _harness.AddCanvas();
        var root = Emitter(canvas, "root");
        var child = Emitter(root.Owner, "child");
        // A sibling of root rather than a descendant, so root.Play must leave it alone.
        var lone = Emitter(canvas, "lone");

        root.Play();
        _harness.StepSeconds(0.5);
        Assert.True(root.IsPlaying && child.IsPlaying);
        Assert.False(lone.IsPlaying);
        // Half a second at 50 per second is about 25; the range allows for frame rounding.
        Assert.InRange(child.ParticleCount, 20, 30);

        // A plain stop ends emission but leaves the particles to live out their time, so the child
        // is alive without playing.
        root.Stop();
        _harness.StepSeconds(0.5);
        Assert.True(child.IsAlive);
        Assert.False(child.IsPlaying);
        var kept = child.ParticleCount;
        Assert.True(kept > 0);

        root.Stop(clear: true);
        Assert.Equal((0, 0), (root.ParticleCount, child.ParticleCount));
        Assert.False(root.IsAlive || child.IsAlive);
    }

    [Fact]
    public void PlayOnEnableStartsWhenTheObjectIsShownAndAPlayBeforeTheWorldWaits()
    {
        var canvas = _harness.AddCanvas();
        var shown = Emitter(canvas, "shown", playOnEnable: true);
        var loose = SceneObject.CreateRect("loose").AddComponent(new ParticleSystem { Settings = new ParticleSettings { RateOverTime = 50f } });
        // The object has no parent or world yet, so the request is remembered and particles appear
        // only after SetParent brings it under the canvas.
        loose.Play();
        Assert.True(loose.IsPlaying);

        loose.Owner.SetParent(canvas);
        _harness.StepSeconds(0.2);

        Assert.True(shown.ParticleCount > 0);
        Assert.True(loose.ParticleCount > 0);
    }
}
