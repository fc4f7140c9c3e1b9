using System.Numerics;
using SkiaSharp;

namespace Patience.Toolkit.Particles;

/// <summary>One live particle.</summary>
public struct Particle
{
    /// <summary>Where it is: relative to the emitter in local space, in the emitter's parent space in world space.</summary>
    public Vector2 Position;

    /// <summary>Its velocity at full speed, in units per second.</summary>
    public Vector2 Velocity;

    /// <summary>Seconds lived.</summary>
    public float Age;

    /// <summary>Seconds it will live.</summary>
    public float Lifetime;

    /// <summary>Its size at birth.</summary>
    public float StartSize;

    /// <summary>Its turn in degrees.</summary>
    public float Rotation;

    /// <summary>Degrees per second of turn.</summary>
    public float AngularVelocity;

    /// <summary>Its colour at birth.</summary>
    public SKColor StartColor;

    /// <summary>The fraction of its life lived, 0..1.</summary>
    public readonly float LifeFraction => Lifetime > 0f ? Math.Min(Age / Lifetime, 1f) : 1f;
}
