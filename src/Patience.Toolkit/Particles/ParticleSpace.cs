namespace Patience.Toolkit.Particles;

/// <summary>Whether live particles move with their emitter.</summary>
public enum ParticleSpace
{
    /// <summary>Particles follow the emitter when it moves.</summary>
    Local,

    /// <summary>Particles stay where they were born when the emitter moves.</summary>
    World,
}
