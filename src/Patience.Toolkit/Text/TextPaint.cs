using SkiaSharp;

namespace Patience.Toolkit.Text;

/// <summary>
/// How a layout's glyphs are painted. Effects build on the plain form: an outline strokes in one colour, a
/// shadow paints in one colour at an offset (optionally blurred), a gradient supplies a shader and a grey-out
/// a colour filter. Shaders are in the layout's coordinates, with the box's top-left corner at 0,0.
/// </summary>
public sealed record TextPaint
{
    /// <summary>The colour of text without a colour tag (or of all text when tag colours are not used).</summary>
    public SKColor Color { get; init; } = SKColors.Black;

    /// <summary>The opacity multiplied into every colour, 0 to 1.</summary>
    public float Alpha { get; init; } = 1f;

    /// <summary>Whether colour tags win over <see cref="Color"/>; effects painting in one colour turn this off.</summary>
    public bool UseTagColors { get; init; } = true;

    /// <summary>A shader that paints the glyphs in place of their colour (its alpha still applies).</summary>
    public SKShader? Shader { get; init; }

    /// <summary>A colour filter applied to the glyphs' colour.</summary>
    public SKColorFilter? ColorFilter { get; init; }

    /// <summary>A mask filter, such as a blur for soft shadows.</summary>
    public SKMaskFilter? MaskFilter { get; init; }

    /// <summary>A stroke width for outlines; 0 fills the glyphs.</summary>
    public float StrokeWidth { get; init; }

    /// <summary>A paint of one colour and opacity.</summary>
    public static TextPaint Solid(SKColor color, float alpha = 1f) => new() { Color = color, Alpha = alpha };
}
