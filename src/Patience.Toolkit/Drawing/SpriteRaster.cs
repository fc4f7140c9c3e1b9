using SkiaSharp;

namespace Patience.Toolkit.Drawing;

/// <summary>The pixels a sprite draws from: an image and the sprite's region in it (pixels, y down).</summary>
public readonly record struct SpriteRaster(SKImage Image, SKRect Region);
