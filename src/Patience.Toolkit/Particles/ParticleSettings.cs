using System.Numerics;
using Patience.Toolkit.Motion;
using SkiaSharp;

namespace Patience.Toolkit.Particles;

/// <summary>How a particle system emits and moves its particles. Distances are in the emitter's own units.</summary>
public sealed class ParticleSettings
{
    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Cycles repeat until the system is stopped.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Seconds after playing before emission starts.</summary>
    public float StartDelay { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = 1f;

    /// <summary>Units per second at birth.</summary>
    public FloatRange StartSpeed { get; set; } = 100f;

    /// <summary>Width and height of a particle at birth.</summary>
    public FloatRange StartSize { get; set; } = 20f;

    /// <summary>Degrees of turn at birth.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees per second of turn.</summary>
    public FloatRange RotationSpeed { get; set; } = 0f;

    /// <summary>A particle's colour at birth is picked between these two.</summary>
    public SKColor StartColorMin { get; set; } = SKColors.White;

    /// <summary>The other end of the colour pick.</summary>
    public SKColor StartColorMax { get; set; } = SKColors.White;

    /// <summary>Acceleration in units per second squared (y up, so falling is negative y).</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Particles emitted at once at times of each cycle.</summary>
    public IList<ParticleBurst> Bursts { get; } = [];

    /// <summary>No more particles live at once than this.</summary>
    public int MaxParticles { get; set; } = 500;

    /// <summary>Where particles are born.</summary>
    public ParticleShape Shape { get; set; } = ParticleShape.Point;

    /// <summary>Radius of the circle, ring and cone shapes.</summary>
    public float Radius { get; set; }

    /// <summary>Size of the box shape.</summary>
    public Vector2 BoxSize { get; set; }

    /// <summary>Half-angle in degrees of the cone shape.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Whether live particles follow the emitter.</summary>
    public ParticleSpace Space { get; set; } = ParticleSpace.Local;

    /// <summary>Size multiplier over a particle's life (time 0..1).</summary>
    public Curve? SizeOverLifetime { get; set; }

    /// <summary>Alpha multiplier over a particle's life (time 0..1).</summary>
    public Curve? AlphaOverLifetime { get; set; }

    /// <summary>Colour multiplier over a particle's life (time 0..1).</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>Speed multiplier over a particle's life (time 0..1), for particles that slow down.</summary>
    public Curve? SpeedOverLifetime { get; set; }
}
