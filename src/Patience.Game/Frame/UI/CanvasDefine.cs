using System.Numerics;

namespace Patience.Game.Frame.UI;

/// <summary>A page canvas's scaling: the reference resolution and width-or-height match for each orientation.</summary>
/// <param name="VerResolution">The reference resolution in portrait.</param>
/// <param name="HorResolution">The reference resolution in landscape.</param>
/// <param name="VerMatchWeight">The match in portrait (0 matches width, 1 height).</param>
/// <param name="HorMatchWeight">The match in landscape.</param>
public sealed record CanvasDefine(Vector2 VerResolution, Vector2 HorResolution, float VerMatchWeight, float HorMatchWeight)
{
    /// <summary>The usual settings: 1080×1920 matching width in portrait, 1920×1080 matching height in landscape.</summary>
    public static readonly CanvasDefine Standard = new(new Vector2(1080, 1920), new Vector2(1920, 1080), 0, 1);
}
