using SkiaSharp;

namespace Patience.Toolkit.Text;

/// <summary>A run of glyphs (or one suit symbol) at its final place in a layout, ready to paint.</summary>
internal sealed class PlacedRun
{
    /// <summary>The glyphs as one drawable blob, or null for a symbol.</summary>
    public SKTextBlob? Blob { get; init; }

    /// <summary>The symbol's outline, or null for glyphs.</summary>
    public SKPath? Symbol { get; init; }

    /// <summary>The colour from a colour tag, if any.</summary>
    public SKColor? Color { get; init; }
}
