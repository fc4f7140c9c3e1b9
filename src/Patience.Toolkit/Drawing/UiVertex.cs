using System.Numerics;
using SkiaSharp;

namespace Patience.Toolkit.Drawing;

/// <summary>One corner of a drawn triangle: a local position, texture coordinates over the sprite (0..1, v up) and a colour.</summary>
public record struct UiVertex(Vector2 Position, Vector2 Uv, SKColor Color);
