using Patience.Toolkit.Scene;

namespace Patience.Game.Frame.Components;

/// <summary>Switches a group of interface particle effects together, and may start them whenever it becomes active.</summary>
public sealed class ParticleSystemWidget : Component
{
    /// <summary>The effects switched together.</summary>
    public List<UIParticle> ParticleSystems { get; } = [];

    /// <summary>Whether the effects start whenever the widget becomes active.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Starts every effect.</summary>
    public void Play()
    {
        foreach (var particle in ParticleSystems)
            particle.StartParticle();
    }

    /// <summary>Stops every effect and clears it.</summary>
    public void Stop()
    {
        foreach (var particle in ParticleSystems)
            particle.StopParticle();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }
}
