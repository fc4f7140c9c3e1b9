using Patience.Toolkit.Scene;

namespace Patience.Game.Frame.Components;

/// <summary>Switches a group of interface particle effects together, and may start them whenever it becomes active.</summary>
public sealed class ParticleSystemWidget : Component
{
    /// <summary>The effects switched together.</summary>
    public List<UIParticle> ParticleSystems { get; } = [];

    /// <summary>Whether the effects start whenever the widget becomes active.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Whether the effects were last played rather than stopped.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Plays the effects when <paramref name="on"/>, stops them otherwise; asking again for what already holds does nothing.</summary>
    public void SetPlaying(bool on)
    {
        if (on == IsPlaying)
            return;
        if (on)
            Play();
        else
            Stop();
    }

    /// <summary>Starts every effect.</summary>
    public void Play()
    {
        IsPlaying = true;
        foreach (var particle in ParticleSystems)
            particle.StartParticle();
    }

    /// <summary>Stops every effect and clears it.</summary>
    public void Stop()
    {
        IsPlaying = false;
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
