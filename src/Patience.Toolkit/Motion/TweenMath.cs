using System.Numerics;
using SkiaSharp;

namespace Patience.Toolkit.Motion;

/// <summary>Tween arithmetic of plain floats.</summary>
public readonly struct FloatMath : ITweenMath<float>
{
    /// <inheritdoc/>
    public static float Lerp(float from, float to, float t) => from + (to - from) * t;

    /// <inheritdoc/>
    public static float Add(float a, float b) => a + b;

    /// <inheritdoc/>
    public static float Subtract(float to, float from) => to - from;

    /// <inheritdoc/>
    public static float Scale(float change, float times) => change * times;

    /// <inheritdoc/>
    public static float Nearest(float from, float to) => to;
}

/// <summary>Tween arithmetic of angles in degrees that turn the shortest way.</summary>
public readonly struct AngleMath : ITweenMath<float>
{
    // The shortest way is chosen by Nearest when the tween starts; between its ends the angle moves plainly.
    /// <inheritdoc/>
    public static float Lerp(float from, float to, float t) => from + (to - from) * t;

    /// <inheritdoc/>
    public static float Add(float a, float b) => a + b;

    /// <inheritdoc/>
    public static float Subtract(float to, float from) => to - from;

    /// <inheritdoc/>
    public static float Scale(float change, float times) => change * times;

    /// <inheritdoc/>
    public static float Nearest(float from, float to) => from + DeltaAngle(from, to);


    /// <summary>The turn from <paramref name="from"/> to <paramref name="to"/> degrees, in −180..180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f)
            delta -= 360f;
        else if (delta < -180f)
            delta += 360f;
        return delta;
    }
}

/// <summary>Tween arithmetic of 2D vectors.</summary>
public readonly struct Vector2Math : ITweenMath<Vector2>
{
    /// <inheritdoc/>
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    /// <inheritdoc/>
    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;

    /// <inheritdoc/>
    public static Vector2 Subtract(Vector2 to, Vector2 from) => to - from;

    /// <inheritdoc/>
    public static Vector2 Scale(Vector2 change, float times) => change * times;

    /// <inheritdoc/>
    public static Vector2 Nearest(Vector2 from, Vector2 to) => to;
}

/// <summary>Tween arithmetic of 3D vectors.</summary>
public readonly struct Vector3Math : ITweenMath<Vector3>
{
    /// <inheritdoc/>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    /// <inheritdoc/>
    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;

    /// <inheritdoc/>
    public static Vector3 Subtract(Vector3 to, Vector3 from) => to - from;

    /// <inheritdoc/>
    public static Vector3 Scale(Vector3 change, float times) => change * times;

    /// <inheritdoc/>
    public static Vector3 Nearest(Vector3 from, Vector3 to) => to;
}

/// <summary>Tween arithmetic of Euler angles in degrees, each axis turning the shortest way.</summary>
public readonly struct EulerMath : ITweenMath<Vector3>
{
    /// <inheritdoc/>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    /// <inheritdoc/>
    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;

    /// <inheritdoc/>
    public static Vector3 Subtract(Vector3 to, Vector3 from) => to - from;

    /// <inheritdoc/>
    public static Vector3 Scale(Vector3 change, float times) => change * times;

    /// <inheritdoc/>
    public static Vector3 Nearest(Vector3 from, Vector3 to) => from + new Vector3(
        AngleMath.DeltaAngle(from.X, to.X), AngleMath.DeltaAngle(from.Y, to.Y), AngleMath.DeltaAngle(from.Z, to.Z));
}

/// <summary>Tween arithmetic of colours, channel by channel (an overshooting ease is clamped to the channel range).</summary>
public readonly struct ColorMath : ITweenMath<SKColor>
{
    /// <inheritdoc/>
    public static SKColor Lerp(SKColor from, SKColor to, float t) => new(
        Channel(from.Red, to.Red, t), Channel(from.Green, to.Green, t),
        Channel(from.Blue, to.Blue, t), Channel(from.Alpha, to.Alpha, t));

    /// <inheritdoc/>
    public static SKColor Add(SKColor a, SKColor b) => new(
        Clamp(a.Red + b.Red), Clamp(a.Green + b.Green), Clamp(a.Blue + b.Blue), Clamp(a.Alpha + b.Alpha));

    // A colour holds no negative channels, so a change is clamped; colours tween between two colours and
    // are not meant for relative or incremental use.
    /// <inheritdoc/>
    public static SKColor Subtract(SKColor to, SKColor from) => new(
        Clamp(to.Red - from.Red), Clamp(to.Green - from.Green), Clamp(to.Blue - from.Blue), Clamp(to.Alpha - from.Alpha));

    /// <inheritdoc/>
    public static SKColor Scale(SKColor change, float times) => Lerp(SKColors.Transparent, change, times);

    /// <inheritdoc/>
    public static SKColor Nearest(SKColor from, SKColor to) => to;


    static byte Channel(byte from, byte to, float t) => Clamp((int)MathF.Round(from + (to - from) * t));

    static byte Clamp(int value) => (byte)Math.Clamp(value, 0, 255);
}

/// <summary>Tween arithmetic of rotations, which always turn the shortest way.</summary>
public readonly struct QuaternionMath : ITweenMath<Quaternion>
{
    /// <inheritdoc/>
    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Normalize(Quaternion.Slerp(from, to, t));

    /// <inheritdoc/>
    public static Quaternion Add(Quaternion a, Quaternion b) => Quaternion.Normalize(a * b);

    /// <inheritdoc/>
    public static Quaternion Subtract(Quaternion to, Quaternion from) => Quaternion.Normalize(Quaternion.Inverse(from) * to);

    /// <inheritdoc/>
    public static Quaternion Scale(Quaternion change, float times) => Quaternion.Slerp(Quaternion.Identity, change, times);

    /// <inheritdoc/>
    public static Quaternion Nearest(Quaternion from, Quaternion to) => Quaternion.Dot(from, to) < 0f ? Quaternion.Negate(to) : to;
}
