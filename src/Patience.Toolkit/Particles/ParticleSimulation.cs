using System.Numerics;

namespace Patience.Toolkit.Particles;

/// <summary>
/// The particles of one emitter and their motion, free of any scene: the particle system component feeds it
/// the frame time and the emitter's position and draws what it holds. Random picks come from the host's
/// seeded generator, so a run repeats exactly.
/// </summary>
public sealed class ParticleSimulation
{
    const float FullTurn = 360f;

    readonly Random _random;
    Particle[] _particles;
    float _cycleTime;
    float _delayLeft;
    float _rateCarry;
    int _firedBursts;
    bool _cycleBegun;

    /// <summary>Makes a stopped simulation.</summary>
    public ParticleSimulation(ParticleSettings settings, Random random)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(random);
        Settings = settings;
        _random = random;
        _particles = new Particle[Math.Min(settings.MaxParticles, 64)];
    }

    /// <summary>The emitter's settings.</summary>
    public ParticleSettings Settings { get; }

    /// <summary>Emission is running (it stops by itself at the end of a cycle that does not loop).</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>Emitting, or particles are still alive.</summary>
    public bool IsAlive => IsEmitting || Count > 0;

    /// <summary>The number of live particles.</summary>
    public int Count { get; private set; }

    /// <summary>The live particles.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, Count);

    /// <summary>Where the emitter was at the last update, in its parent's space (used by world-space particles).</summary>
    public Vector2 EmitterPosition { get; private set; }

    /// <summary>Starts emitting from the beginning of a cycle.</summary>
    public void Play()
    {
        IsEmitting = true;
        _cycleTime = 0f;
        _rateCarry = 0f;
        _delayLeft = Settings.StartDelay;
        _firedBursts = 0;
        _cycleBegun = false;
    }

    /// <summary>Stops emitting; with <paramref name="clear"/>, live particles vanish too.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear)
            Clear();
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => Count = 0;

    /// <summary>Emits <paramref name="count"/> particles now (as many as fit under the maximum).</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && Count < Settings.MaxParticles; i++)
            Spawn();
    }

    /// <summary>Ages and moves the particles by <paramref name="delta"/> seconds, then emits what is due.</summary>
    public void Update(float delta, Vector2 emitterPosition)
    {
        EmitterPosition = emitterPosition;
        Age(delta);
        if (IsEmitting)
            RunEmission(delta);
    }

    void Age(float delta)
    {
        var gravity = Settings.Gravity * delta;
        var speedCurve = Settings.SpeedOverLifetime;
        var write = 0;
        for (var read = 0; read < Count; read++)
        {
            ref var p = ref _particles[read];
            p.Age += delta;
            if (p.Age >= p.Lifetime)
                continue;
            p.Velocity += gravity;
            var speed = speedCurve is null ? 1f : speedCurve.Evaluate(p.LifeFraction);
            p.Position += p.Velocity * (speed * delta);
            p.Rotation += p.AngularVelocity * delta;
            if (write != read)
                _particles[write] = p;
            write++;
        }
        Count = write;
    }

    void RunEmission(float delta)
    {
        if (_delayLeft > 0f)
        {
            _delayLeft -= delta;
            if (_delayLeft > 0f)
                return;
            delta = -_delayLeft;
            _delayLeft = 0f;
        }
        var duration = MathF.Max(Settings.Duration, 1e-4f);
        // A burst at the very start of the cycle fires on its first update.
        var from = _cycleBegun ? _cycleTime : -1f;
        _cycleBegun = true;
        var to = _cycleTime + delta;
        _rateCarry += Settings.RateOverTime * delta;
        var due = (int)_rateCarry;
        _rateCarry -= due;
        Emit(due);
        FireBursts(from, MathF.Min(to, duration));
        if (to < duration)
        {
            _cycleTime = to;
            return;
        }
        if (!Settings.Looping)
        {
            IsEmitting = false;
            return;
        }
        _cycleTime = to - duration;
        _firedBursts = 0;
        FireBursts(-1f, _cycleTime);
    }

    // A burst fires when the cycle's clock passes one of its times; each (burst, repeat) fires once per cycle.
    void FireBursts(float after, float upTo)
    {
        var bursts = Settings.Bursts;
        var index = 0;
        for (var b = 0; b < bursts.Count; b++)
        {
            var burst = bursts[b];
            for (var cycle = 0; cycle < Math.Max(burst.Cycles, 1); cycle++, index++)
            {
                var time = burst.Time + cycle * burst.Interval;
                var bit = 1 << Math.Min(index, 30);
                if ((_firedBursts & bit) == 0 && time > after && time <= upTo)
                {
                    _firedBursts |= bit;
                    Emit(burst.Count);
                }
            }
        }
    }

    void Spawn()
    {
        if (Count == _particles.Length)
            Array.Resize(ref _particles, Math.Min(_particles.Length * 2, Math.Max(Settings.MaxParticles, 1)));
        var (offset, direction) = BirthPlace();
        var s = Settings;
        var t = _random.NextSingle();
        _particles[Count++] = new Particle
        {
            Position = s.Space == ParticleSpace.World ? EmitterPosition + offset : offset,
            Velocity = direction * s.StartSpeed.Pick(_random),
            Lifetime = MathF.Max(s.StartLifetime.Pick(_random), 1e-4f),
            StartSize = s.StartSize.Pick(_random),
            Rotation = s.StartRotation.Pick(_random),
            AngularVelocity = s.RotationSpeed.Pick(_random),
            StartColor = ColorGradient.Lerp(s.StartColorMin, s.StartColorMax, t),
        };
    }

    (Vector2 Offset, Vector2 Direction) BirthPlace()
    {
        var s = Settings;
        switch (s.Shape)
        {
            case ParticleShape.Circle:
                var angle = _random.NextSingle() * MathF.Tau;
                var outward = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                return (outward * s.Radius * MathF.Sqrt(_random.NextSingle()), outward);
            case ParticleShape.Ring:
                var around = _random.NextSingle() * MathF.Tau;
                var edge = new Vector2(MathF.Cos(around), MathF.Sin(around));
                return (edge * s.Radius, edge);
            case ParticleShape.Box:
                var box = new Vector2(_random.NextSingle() - 0.5f, _random.NextSingle() - 0.5f) * s.BoxSize;
                return (box, Vector2.UnitY);
            case ParticleShape.Cone:
                var across = (_random.NextSingle() * 2f - 1f) * s.Radius;
                var spread = (_random.NextSingle() * 2f - 1f) * s.ConeAngle * MathF.PI / (FullTurn / 2f);
                return (new Vector2(across, 0f), new Vector2(-MathF.Sin(spread), MathF.Cos(spread)));
            default:
                var heading = _random.NextSingle() * MathF.Tau;
                return (Vector2.Zero, new Vector2(MathF.Cos(heading), MathF.Sin(heading)));
        }
    }
}
