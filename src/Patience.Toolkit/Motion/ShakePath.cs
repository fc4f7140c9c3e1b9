using System.Numerics;

namespace Patience.Toolkit.Motion;

/// <summary>Builds the random points of a shake: offsets that swing back and forth and end at rest.</summary>
public static class ShakePath
{
    /// <summary>Swings per second when a shake names none.</summary>
    public const int DefaultVibrato = 10;

    /// <summary>Degrees of random turn per swing when a shake names none.</summary>
    public const float DefaultRandomness = 90f;

    const int MinimumPoints = 2;
    const float FirstAngle = 120f;
    const float HalfTurn = 180f;

    /// <summary>The offsets visited and the time to reach each one.</summary>
    /// <param name="Offsets">Offsets from the value at the start; the last is zero.</param>
    /// <param name="Durations">Seconds from the previous point to each offset; they sum to the shake's duration.</param>
    public readonly record struct Points(Vector3[] Offsets, float[] Durations);

    /// <summary>
    /// Makes a shake of <paramref name="duration"/> seconds with about <paramref name="vibrato"/> swings a second.
    /// Each swing turns about half a turn from the last, give or take <paramref name="randomness"/> degrees, and is
    /// also turned about the up axis by up to that much (unless <paramref name="ignoreZAxis"/> without
    /// <paramref name="vectorBased"/>). A vector-based shake keeps each axis within its own
    /// <paramref name="strength"/>; otherwise <paramref name="strength"/>.X is the size of every swing. With
    /// <paramref name="fadeOut"/> the swings shrink to nothing and later ones take longer.
    /// </summary>
    public static Points Build(Random random, float duration, Vector3 strength, int vibrato, float randomness,
        bool ignoreZAxis, bool vectorBased, bool fadeOut)
    {
        ArgumentNullException.ThrowIfNull(random);
        var count = Math.Max((int)(duration * vibrato), MinimumPoints);
        var durations = SegmentDurations(duration, count, fadeOut);
        var offsets = new Vector3[count];
        var magnitude = vectorBased ? strength.Length() : strength.X;
        var decay = magnitude / count;
        var angle = FirstAngle;
        for (var i = 0; i < count - 1; i++)
        {
            if (i > 0)
                angle = angle - HalfTurn + Spread(random, randomness);
            var radians = angle * MathF.PI / HalfTurn;
            var point = new Vector3(magnitude * MathF.Cos(radians), magnitude * MathF.Sin(radians), 0f);
            if (!ignoreZAxis || vectorBased)
            {
                var turn = Spread(random, randomness) * MathF.PI / HalfTurn;
                point = Vector3.Transform(point, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn));
            }
            offsets[i] = vectorBased ? ClampToStrength(point, strength) : point;
            if (fadeOut)
            {
                magnitude -= decay;
                if (vectorBased && strength.Length() > magnitude)
                    strength = strength.Length() > 0f ? Vector3.Normalize(strength) * MathF.Max(magnitude, 0f) : strength;
            }
        }
        offsets[^1] = Vector3.Zero;
        return new Points(offsets, durations);
    }

    static float[] SegmentDurations(float duration, int count, bool fadeOut)
    {
        var durations = new float[count];
        var sum = 0f;
        for (var i = 0; i < count; i++)
            sum += durations[i] = fadeOut ? (i + 1f) / count * duration : duration / count;
        var scale = sum > 0f ? duration / sum : 0f;
        for (var i = 0; i < count; i++)
            durations[i] *= scale;
        return durations;
    }

    static Vector3 ClampToStrength(Vector3 point, Vector3 strength)
    {
        var length = point.Length();
        if (length <= 0f)
            return point;
        return new Vector3(
            ClampAxis(point.X, length, strength.X),
            ClampAxis(point.Y, length, strength.Y),
            ClampAxis(point.Z, length, strength.Z));
    }

    static float ClampAxis(float value, float length, float limit)
    {
        var bound = MathF.Abs(limit);
        return length > bound ? value * bound / length : value;
    }

    static float Spread(Random random, float randomness) =>
        randomness == 0f ? 0f : (random.NextSingle() * 2f - 1f) * randomness;
}
