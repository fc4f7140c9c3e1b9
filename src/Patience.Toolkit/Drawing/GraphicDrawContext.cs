using SkiaSharp;

namespace Patience.Toolkit.Drawing;

/// <summary>
/// What a graphic needs to draw itself: the Skia canvas already set to the graphic's local space (y up,
/// units of its rectangle), the inherited opacity, and the colour changes effects ask for.
/// </summary>
public sealed record GraphicDrawContext
{
    /// <summary>The canvas, with its matrix mapping the graphic's local space to device pixels.</summary>
    public required SKCanvas Canvas { get; init; }

    /// <summary>The opacity inherited from groups, 0 to 1; multiply it into every colour drawn.</summary>
    public float Alpha { get; init; } = 1;

    /// <summary>Device pixels per local unit (for picking raster resolution).</summary>
    public float PixelScale { get; init; } = 1;

    /// <summary>When set, the drawn shape takes this colour in place of its own, keeping its coverage (shadows, outlines).</summary>
    public SKColor? ColorOverride { get; init; }

    /// <summary>An extra colour filter to apply (grey-out), or null.</summary>
    public SKColorFilter? ColorFilter { get; init; }

    /// <summary>The colour <paramref name="own"/> as it should be drawn here: overridden and faded.</summary>
    public SKColor Resolve(SKColor own)
    {
        var color = ColorOverride ?? own;
        var alpha = ColorOverride is { } over ? over.Alpha * (own.Alpha / 255f) : color.Alpha;
        return color.WithAlpha((byte)Math.Clamp(MathF.Round(alpha * Alpha), 0, 255));
    }

    /// <summary>Makes a fill paint for <paramref name="own"/> with this context's colour changes applied.</summary>
    public SKPaint CreatePaint(SKColor own) => new()
    {
        Color = Resolve(own),
        IsAntialias = true,
        ColorFilter = ColorFilter,
    };

    /// <summary>Makes a paint for textured drawing: opacity from the context, colour override and filter as a colour filter.</summary>
    public SKPaint CreateTexturePaint()
    {
        var paint = new SKPaint
        {
            Color = SKColors.White.WithAlpha((byte)Math.Clamp(MathF.Round(Alpha * 255), 0, 255)),
            IsAntialias = true,
        };
        SKColorFilter? filter = ColorFilter;
        if (ColorOverride is { } over)
        {
            var replace = SKColorFilter.CreateBlendMode(over, SKBlendMode.SrcIn);
            filter = filter is null ? replace : SKColorFilter.CreateCompose(filter, replace);
        }

        paint.ColorFilter = filter;
        return paint;
    }
}
