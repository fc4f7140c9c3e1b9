namespace Patience.Content.Sounds;

/// <summary>
/// White noise from a fixed seed (xorshift), so every build writes the same bytes on every machine.
/// </summary>
internal struct NoiseSource
{
    private uint _state;

    /// <summary>Starts the sequence for a seed; seed 0 is moved off the generator's dead state.</summary>
    public NoiseSource(int seed) => _state = (uint)seed * 2654435761u ^ 0x9E3779B9u | 1u;

    /// <summary>The next value, evenly spread over [-1, 1).</summary>
    public double Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / 2147483648.0 - 1.0;
    }

    /// <summary>The next value, evenly spread over [0, 1).</summary>
    public double NextUnit() => (Next() + 1.0) * 0.5;
}
