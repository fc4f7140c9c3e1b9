using System.Numerics;

namespace Patience.Toolkit.Scene;

/// <summary>An axis-aligned rectangle with y pointing up: (X, Y) is the lower-left corner.</summary>
public readonly record struct Area(float X, float Y, float Width, float Height)
{
    /// <summary>The left edge.</summary>
    public float XMin => X;

    /// <summary>The bottom edge.</summary>
    public float YMin => Y;

    /// <summary>The right edge.</summary>
    public float XMax => X + Width;

    /// <summary>The top edge.</summary>
    public float YMax => Y + Height;

    /// <summary>The lower-left corner.</summary>
    public Vector2 Min => new(X, Y);

    /// <summary>The upper-right corner.</summary>
    public Vector2 Max => new(XMax, YMax);

    /// <summary>The width and height.</summary>
    public Vector2 Size => new(Width, Height);

    /// <summary>The middle point.</summary>
    public Vector2 Center => new(X + (Width / 2), Y + (Height / 2));

    /// <summary>Makes a rectangle from two corners.</summary>
    public static Area FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>Whether the point lies inside or on the edge.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= XMin && point.X <= XMax && point.Y >= YMin && point.Y <= YMax;

    /// <summary>The point at the given fractions of the width and height (0,0 is the lower-left corner).</summary>
    public Vector2 PointAt(Vector2 fraction) => new(X + (Width * fraction.X), Y + (Height * fraction.Y));
}

/// <summary>Distances in from the four edges of a rectangle (padding, slice borders).</summary>
public readonly record struct Edges(float Left, float Bottom, float Right, float Top)
{
    /// <summary>No inset on any side.</summary>
    public static Edges Zero => default;

    /// <summary>The same inset on every side.</summary>
    public static Edges All(float value) => new(value, value, value, value);

    /// <summary>Left plus right.</summary>
    public float Horizontal => Left + Right;

    /// <summary>Bottom plus top.</summary>
    public float Vertical => Bottom + Top;
}
