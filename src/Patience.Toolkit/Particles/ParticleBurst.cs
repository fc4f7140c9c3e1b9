namespace Patience.Toolkit.Particles;

/// <summary>A number of particles emitted at once, at a time of each emission cycle.</summary>
/// <param name="Time">Seconds into the cycle.</param>
/// <param name="Count">How many particles.</param>
/// <param name="Cycles">How many times the burst repeats within a cycle.</param>
/// <param name="Interval">Seconds between repeats.</param>
public readonly record struct ParticleBurst(float Time, int Count, int Cycles = 1, float Interval = 0f);
