/*
 * Checks the particle simulation without a scene: each test builds settings, passes a seeded
 * random source, calls Play and then advances time by hand. Burst supplies a one-shot emitter and
 * Run turns a span of seconds into equal updates, so ages, counts and positions can be worked out
 * beforehand. Particles are then read back from the simulation and compared with those figures.
 */
using System.Numerics;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Particles;

namespace Patience.Toolkit.Tests.Particles;

public sealed class ParticleSimulationTests
{
    static ParticleSettings Burst(int count, FloatRange lifetime) => new()
    {
        Looping = false,
        Duration = 2f,
        RateOverTime = 0f,
        StartLifetime = lifetime,
        Bursts = { new ParticleBurst(0f, count) },
    };

    /// <summary>
    /// Rounding matters because 0.7f / 0.02f may land just under 35, and a plain cast would then
    /// drop a step.
    /// </summary>
    static void Run(ParticleSimulation simulation, float seconds, float delta = 0.02f, Vector2 at = default)
    {
        for (var i = 0; i < (int)MathF.Round(seconds / delta); i++)
            simulation.Update(delta, at);
    }

    [Fact]
    public void ABurstEmitsItsCountOnceAndParticlesExpireAtTheirLifetimes()
    {
        var simulation = new ParticleSimulation(Burst(30, new FloatRange(0.5f, 1f)), new Random(3));
        simulation.Play();

        Run(simulation, 0.02f);
        Assert.Equal(30, simulation.Count);
        var lifetimes = simulation.Particles.ToArray().Select(p => p.Lifetime).ToArray();
        Assert.All(lifetimes, l => Assert.InRange(l, 0.5f, 1f));

        // One update has already run, so 35 more bring the burst to 36 × 0.02 = 0.72 s, the age
        // used as the cut-off below.
        Run(simulation, 0.7f);
        Assert.Equal(lifetimes.Count(l => l > 0.72f + 1e-3f), simulation.Count);
        Run(simulation, 0.4f);
        Assert.Equal(0, simulation.Count);
        // The last particle is gone by 1.12 s, but this run also carries the clock to 2.12 s, past
        // the 2 s Duration, before IsAlive is checked.
        Run(simulation, 1f);
        Assert.False(simulation.IsAlive);
    }

    [Fact]
    public void TheSameSeedRepeatsTheSameParticles()
    {
        // Builds fresh settings and a fresh Random(11) on each call, since a shared generator
        // would carry on from where the first run left it.
        Particle[] RunOnce()
        {
            var settings = Burst(5, new FloatRange(1f, 2f));
            settings.StartSpeed = new FloatRange(50f, 150f);
            settings.Shape = ParticleShape.Cone;
            settings.Radius = 10f;
            var simulation = new ParticleSimulation(settings, new Random(11));
            simulation.Play();
            Run(simulation, 0.5f);
            return simulation.Particles.ToArray();
        }

        Assert.Equal(RunOnce(), RunOnce());
    }

    [Fact]
    public void ARingBearsEveryParticleOnItsEdgeAndACircleInsideIt()
    {
        float[] Distances(ParticleShape shape)
        {
            var settings = Burst(40, 5f);
            // With no speed, a particle's distance from the origin is still its spawn distance.
            settings.StartSpeed = 0f;
            settings.Shape = shape;
            settings.Radius = 30f;
            var simulation = new ParticleSimulation(settings, new Random(3));
            simulation.Play();
            Run(simulation, 0.02f);
            return [.. simulation.Particles.ToArray().Select(p => p.Position.Length())];
        }

        Assert.All(Distances(ParticleShape.Ring), d => Assert.Equal(30f, d, 0.01f));
        var inside = Distances(ParticleShape.Circle);
        Assert.All(inside, d => Assert.InRange(d, 0f, 30.01f));
        Assert.Contains(inside, d => d < 25f);
    }

    [Fact]
    public void RateRepeatingBurstsAndTheCap()
    {
        var settings = new ParticleSettings
        {
            Duration = 1f,
            RateOverTime = 20f,
            StartLifetime = 10f,
            MaxParticles = 100,
            Bursts = { new ParticleBurst(0.5f, 5, Cycles: 2, Interval: 0.25f) },
        };
        var simulation = new ParticleSimulation(settings, new Random(1));
        simulation.Play();

        // One second gives 20 particles from the rate and two cycles of 5, at 0.5 s and 0.75 s.
        Run(simulation, 1f, delta: 0.05f);
        Assert.Equal(20 + 10, simulation.Count);
        // Nothing expires by 6 s because lifetimes are 10 s, so emission over further loops would
        // pass 100 and MaxParticles has to hold it there.
        Run(simulation, 5f, delta: 0.05f);
        Assert.Equal(100, simulation.Count);

        simulation.Stop(clear: true);
        Assert.False(simulation.IsAlive);
    }

    [Fact]
    public void GravityOverLifetimeCurvesAndSpaces()
    {
        var settings = Burst(1, 10f);
        settings.StartSpeed = 0f;
        settings.Gravity = new Vector2(0f, -100f);
        settings.SpeedOverLifetime = Curve.Constant(1f);
        var local = new ParticleSimulation(settings, new Random(1));
        var world = new ParticleSimulation(new ParticleSettings
        {
            Looping = false,
            RateOverTime = 0f,
            StartSpeed = 0f,
            StartLifetime = 10f,
            Space = ParticleSpace.World,
            Bursts = { new ParticleBurst(0f, 1) },
        }, new Random(1));
        local.Play();
        world.Play();

        // Falling from rest for 1 s gives ½ × -100 × 1² = -50. The 1 ms step keeps the integration
        // error inside the 0.2 tolerance.
        Run(local, 1f, delta: 0.001f);
        // The particle is born while the emitter is at x = 40; in world space the later move to 90
        // must not drag it along.
        world.Update(0.01f, new Vector2(40f, 0f));
        world.Update(0.01f, new Vector2(90f, 0f));

        Assert.Equal(-50f, local.Particles[0].Position.Y, 0.2f);
        Assert.Equal(new Vector2(40f, 0f), world.Particles[0].Position);
    }
}
