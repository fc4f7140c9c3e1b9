namespace Patience.Toolkit.Particles;

/// <summary>Where particles are born and which way they set off.</summary>
public enum ParticleShape
{
    /// <summary>At the emitter, in any direction.</summary>
    Point,

    /// <summary>Inside a circle of <see cref="ParticleSettings.Radius"/>, outwards from its centre.</summary>
    Circle,

    /// <summary>On the edge of a circle of <see cref="ParticleSettings.Radius"/>, outwards from its centre.</summary>
    Ring,

    /// <summary>Inside a box of <see cref="ParticleSettings.BoxSize"/>, upwards.</summary>
    Box,

    /// <summary>Across a base of <see cref="ParticleSettings.Radius"/>, upwards within <see cref="ParticleSettings.ConeAngle"/> of straight up.</summary>
    Cone,
}
