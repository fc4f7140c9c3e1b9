using System.Numerics;

namespace Patience.Toolkit.Layout;

/// <summary>Where children sit inside a layout's free space.</summary>
public enum Alignment
{
    /// <summary>Top, left.</summary>
    UpperLeft,

    /// <summary>Top, centred.</summary>
    UpperCenter,

    /// <summary>Top, right.</summary>
    UpperRight,

    /// <summary>Middle, left.</summary>
    MiddleLeft,

    /// <summary>Middle, centred.</summary>
    MiddleCenter,

    /// <summary>Middle, right.</summary>
    MiddleRight,

    /// <summary>Bottom, left.</summary>
    LowerLeft,

    /// <summary>Bottom, centred.</summary>
    LowerCenter,

    /// <summary>Bottom, right.</summary>
    LowerRight,
}

/// <summary>Fractions for <see cref="Alignment"/>.</summary>
public static class AlignmentExtensions
{
    /// <summary>How far into the free space the content goes: x from the left, y from the top (0, 0.5 or 1).</summary>
    public static Vector2 Fraction(this Alignment alignment)
    {
        var index = (int)alignment;
        return new Vector2(index % 3 * 0.5f, index / 3 * 0.5f);
    }
}
