using SkiaSharp;

namespace Patience.Toolkit.Drawing;

/// <summary>An off-screen raster that an <see cref="OffscreenView"/> draws into and a <see cref="RawImage"/> shows.</summary>
public sealed class RenderTexture : IDisposable
{
    private readonly SKSurface _surface;

    /// <summary>Makes a transparent raster of the given size in pixels.</summary>
    public RenderTexture(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        // In the screen's own pixel order, so showing it in software is a copy, not a conversion.
        _surface = SKSurface.Create(new SKImageInfo(Width, Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        _surface.Canvas.Clear(SKColors.Transparent);
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The canvas that draws into the raster.</summary>
    public SKCanvas Canvas => _surface.Canvas;

    /// <summary>The pixels as they are now.</summary>
    public SKImage Snapshot() => _surface.Snapshot();

    /// <summary>Clears to <paramref name="color"/>.</summary>
    public void Clear(SKColor color) => _surface.Canvas.Clear(color);

    /// <inheritdoc />
    public void Dispose() => _surface.Dispose();
}
