using Patience.Toolkit.Particles;
using Patience.Toolkit.Scene;

namespace Patience.Game.Frame.Components;

/// <summary>A particle effect inside the interface, so that it sorts and clips with it; started and stopped with its children.</summary>
public sealed class UIParticle : Component
{
    /// <summary>The particle system it drives; by default the one on the same object.</summary>
    public ParticleSystem? System { get; set; }

    /// <summary>Plays the particle system and its children.</summary>
    public void StartParticle() => Resolve()?.Play(withChildren: true);

    /// <summary>Stops the particle system and its children and discards their live particles, so nothing is drawn.</summary>
    public void StopParticle() => Resolve()?.Stop(withChildren: true, clear: true);

    private ParticleSystem? Resolve() => System ??= Owner.GetComponent<ParticleSystem>();
}
