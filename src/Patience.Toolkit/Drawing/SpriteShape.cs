using System.Numerics;
using Patience.Toolkit.Scene;

namespace Patience.Toolkit.Drawing;

/// <summary>How a sprite is cut and sized: nine-slice border (sprite pixels), pixels per unit and pivot (null: the centre).</summary>
public sealed record SpriteShape(Edges Border = default, float PixelsPerUnit = 100, Vector2? Pivot = null)
{
    /// <summary>No border, 100 pixels per unit, centred.</summary>
    public static SpriteShape Default { get; } = new();
}
