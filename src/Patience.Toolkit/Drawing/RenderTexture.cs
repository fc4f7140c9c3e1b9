using SkiaSharp;

namespace Patience.Toolkit.Drawing;

/// <summary>An off-screen raster that an <see cref="OffscreenView"/> draws into and a <see cref="RawImage"/> shows.</summary>
public sealed class RenderTexture : IDisposable
{
    // Made at first use: a raster first drawn on the graphics device is made there, with no copy in main memory to
    // clear and send to the device (a whole screen of pixels in the frame the win cascade's trails open).
    private SKSurface? _surface;
    private IntPtr _device;

    /// <summary>Makes a transparent raster of the given size in pixels.</summary>
    public RenderTexture(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>
    /// Whether the view that draws into the raster keeps what it drew before (trails), so that a drawing changes
    /// it only where something is drawn; otherwise it is cleared first and may change anywhere.
    /// </summary>
    internal bool KeptBetweenDraws { get; set; }

    /// <summary>Whether the pixels are made: the raster was drawn into, or shown, once.</summary>
    public bool IsMade => _surface is not null;

    /// <summary>The canvas that draws into the raster.</summary>
    public SKCanvas Canvas => Surface.Canvas;

    /// <summary>The pixels as they are now.</summary>
    public SKImage Snapshot() => Surface.Snapshot();

    private SKSurface Surface => _surface ??= MakeInMemory();

    private SKSurface MakeInMemory()
    {
        // In the screen's own pixel order, so showing it in software is a copy, not a conversion.
        var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        return surface;
    }

    /// <summary>
    /// Moves the raster, its pixels kept, onto the graphics device that draws the screen showing it (nothing
    /// changes without one, or once there). Drawing into it and showing it then stay on that device, where a
    /// raster in main memory, redrawn in every frame of an effect, was copied to the device whole in each.
    /// </summary>
    internal void UseDevice(GRRecordingContext? device)
    {
        if (device is null || device.Handle == _device)
        {
            return;
        }

        var moved = SKSurface.Create(device, false, new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (moved is null)
        {
            return;
        }

        moved.Canvas.Clear(SKColors.Transparent);
        if (_surface is { } inMemory)
        {
            using (var copy = new SKPaint { BlendMode = SKBlendMode.Src })
            {
                inMemory.Draw(moved.Canvas, 0, 0, copy);
            }

            inMemory.Dispose();
        }

        _surface = moved;
        _device = device.Handle;
    }

    /// <summary>Clears to <paramref name="color"/>.</summary>
    public void Clear(SKColor color) => Surface.Canvas.Clear(color);

    /// <inheritdoc />
    public void Dispose() => _surface?.Dispose();
}
