using SkiaSharp;
using Svg.Skia;

namespace Patience.Toolkit.Drawing;

/// <summary>
/// A vector picture (from SVG) that is rasterised for the resolution it is drawn at and kept: a window of
/// one pixel size renders each picture once.
/// </summary>
public sealed class VectorArt : IDisposable
{
    // One sprite is often shown at a few sizes at once (an icon in a list and in a dialog): keep a few rasters.
    private const int KeptRasters = 6;
    private const float ScaleStep = 1f / 16;
    private const int MaxRasterSide = 4096;
    private const string WarmUpSvg =
        "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'><rect width='4' height='4' fill='#fff'/></svg>";

    private static readonly Lock ReaderGate = new();
    private static Task? s_readerReady;
    private readonly SKPicture _picture;
    private readonly List<(float Scale, SKImage Image)> _rasters = [];

    private VectorArt(SKPicture picture, SKSize size)
    {
        _picture = picture;
        Size = size;
    }

    /// <summary>The picture's own size in its units (the SVG's width and height).</summary>
    public SKSize Size { get; }

    /// <summary>
    /// Starts readying the SVG reader on another thread. Its first use costs a few hundred milliseconds of
    /// one-time set-up; a host that calls this first, while it opens its window, does not wait for that later.
    /// </summary>
    public static void PrepareReader()
    {
        lock (ReaderGate)
        {
            s_readerReady ??= Task.Run(static () =>
            {
                try
                {
                    using var svg = new SKSvg();
                    svg.FromSvg(WarmUpSvg);
                }
                catch (Exception)
                {
                    // Only a head start: a real read reports its own failure.
                }
            });
        }
    }

    /// <summary>Reads SVG text; null (and an error line) when it cannot be read.</summary>
    public static VectorArt? FromSvg(string svgText, Action<string>? logError = null)
    {
        WaitForReader();
        try
        {
            var svg = new SKSvg();
            var picture = svg.FromSvg(svgText);
            if (picture is null)
            {
                logError?.Invoke("[VectorArt] SVG has no picture");
                return null;
            }

            var bounds = picture.CullRect;
            return new VectorArt(picture, new SKSize(bounds.Right, bounds.Bottom));
        }
        catch (Exception ex)
        {
            logError?.Invoke($"[VectorArt] Read SVG failed {ex.Message}");
            return null;
        }
    }

    /// <summary>The picture as pixels at <paramref name="scale"/> device pixels per unit, made once per scale step and kept.</summary>
    public SKImage Rasterize(float scale)
    {
        var step = StepOf(scale);
        for (var i = 0; i < _rasters.Count; i++)
        {
            if (_rasters[i].Scale == step)
            {
                // Most recently used first, so the one dropped is the one unused longest.
                var hit = _rasters[i];
                _rasters.RemoveAt(i);
                _rasters.Insert(0, hit);
                return hit.Image;
            }
        }

        var raster = Render(step);
        _rasters.Insert(0, (step, raster));
        if (_rasters.Count > KeptRasters)
        {
            _rasters[^1].Image.Dispose();
            _rasters.RemoveAt(_rasters.Count - 1);
        }

        return raster;
    }

    /// <summary>Whether a raster for <paramref name="scale"/> is kept, so <see cref="Rasterize"/> would not render.</summary>
    internal bool HasRaster(float scale)
    {
        var step = StepOf(scale);
        foreach (var (kept, _) in _rasters)
        {
            if (kept == step)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>How many rasters are kept now (for checks of the cache).</summary>
    internal int RasterCount => _rasters.Count;

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var (_, image) in _rasters)
        {
            image.Dispose();
        }

        _rasters.Clear();
        _picture.Dispose();
    }

    private float StepOf(float scale)
    {
        var step = MathF.Max(ScaleStep, MathF.Ceiling(scale / ScaleStep) * ScaleStep);
        return MathF.Min(step, MaxRasterSide / MathF.Max(1, MathF.Max(Size.Width, Size.Height)));
    }

    // The reader's set-up is not known to be safe to run twice at once: the first read waits for it.
    private static void WaitForReader()
    {
        Task? ready;
        lock (ReaderGate)
        {
            ready = s_readerReady;
        }

        if (ready is { IsCompleted: false })
        {
            ready.Wait();
        }
    }

    private SKImage Render(float scale)
    {
        var width = Math.Max(1, (int)MathF.Ceiling(Size.Width * scale));
        var height = Math.Max(1, (int)MathF.Ceiling(Size.Height * scale));
        // In the screen's own pixel order: software drawing converts a raster of another order pixel by pixel, every frame.
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / Size.Width, height / Size.Height);
        canvas.DrawPicture(_picture);
        return surface.Snapshot();
    }
}
