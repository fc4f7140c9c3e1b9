using System.Numerics;
using SkiaSharp;

namespace Patience.Toolkit.Drawing;

/// <summary>A triangle list under construction: every three vertices make one triangle.</summary>
public sealed class MeshBuilder
{
    /// <summary>The vertices, three per triangle.</summary>
    public List<UiVertex> Vertices { get; } = [];

    /// <summary>Removes every triangle.</summary>
    public void Clear() => Vertices.Clear();

    /// <summary>Adds one triangle.</summary>
    public void AddTriangle(UiVertex a, UiVertex b, UiVertex c)
    {
        Vertices.Add(a);
        Vertices.Add(b);
        Vertices.Add(c);
    }

    /// <summary>Adds an axis-aligned quad as two triangles, with texture coordinates spread from <paramref name="uvMin"/> to <paramref name="uvMax"/>.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, SKColor color)
    {
        var bl = new UiVertex(min, uvMin, color);
        var tl = new UiVertex(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y), color);
        var tr = new UiVertex(max, uvMax, color);
        var br = new UiVertex(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y), color);
        AddTriangle(bl, tl, tr);
        AddTriangle(tr, br, bl);
    }
}
