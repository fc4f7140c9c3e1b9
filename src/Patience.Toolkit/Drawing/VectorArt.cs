using SkiaSharp;
using Svg.Skia;

namespace Patience.Toolkit.Drawing;

/// <summary>
/// A vector picture (from SVG) that is rasterised for the resolution it is drawn at and kept: a window of
/// one pixel size renders each picture once. A raster that no draw asks for any more is let go by the
/// renderer (<see cref="LetGoRastersAskedBefore"/>, <see cref="LetGoOtherSizesAskedBefore"/>), so the
/// pictures kept follow what the window shows.
/// </summary>
public sealed class VectorArt : IDisposable
{
    // One sprite is often shown at a few sizes at once (an icon in a list and in a dialog): keep a few rasters.
    private const int KeptRasters = 6;
    private const float ScaleStep = 1f / 16;
    private const int MaxRasterSide = 4096;
    private const int MinBandPixels = 256 * 1024;
    private const int MaxBands = 8;
    private const string WarmUpSvg =
        "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'><rect width='4' height='4' fill='#fff'/></svg>";

    private static readonly Lock ReaderGate = new();
    private static Task? s_readerReady;
    private static long s_keptBytes;
    private static long s_drawRound;
    private readonly SKPicture _picture;

    // Most recently asked for first.
    private readonly List<Raster> _rasters = [];

    // A picture may be rendered ahead on another thread while a frame asks for it. The gate keeps the list of
    // rasters and is held only for a moment; a render holds its own lock, so that asking whether a raster is kept
    // (as every frame does for each picture it would draw) never waits for a render of another size or screen.
    private readonly Lock _gate = new();
    private readonly Lock _rendering = new();

    private VectorArt(SKPicture picture, SKSize size)
    {
        _picture = picture;
        Size = size;
    }

    /// <summary>The bytes of pixels that the rasters of every picture hold together.</summary>
    public static long KeptBytes => Interlocked.Read(ref s_keptBytes);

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
        lock (_gate)
        {
            if (Kept(step) is { } kept)
            {
                return kept;
            }
        }

        // One render at a time: a second asker of the same size waits for it and then finds it kept.
        lock (_rendering)
        {
            lock (_gate)
            {
                if (Kept(step) is { } kept)
                {
                    return kept;
                }
            }

            var image = Render(step);
            lock (_gate)
            {
                var raster = new Raster(step, image, Interlocked.Read(ref s_drawRound));
                _rasters.Insert(0, raster);
                Interlocked.Add(ref s_keptBytes, raster.Bytes);
                if (_rasters.Count > KeptRasters)
                {
                    LetGo(_rasters.Count - 1);
                }

                return raster.Image;
            }
        }
    }

    // The raster kept for a scale step, marked as asked for in this draw round; null when there is none.
    private SKImage? Kept(float step)
    {
        for (var i = 0; i < _rasters.Count; i++)
        {
            if (_rasters[i].Scale == step)
            {
                // Most recently used first, so the one dropped is the one unused longest.
                var hit = _rasters[i];
                _rasters.RemoveAt(i);
                _rasters.Insert(0, hit);
                hit.AskedIn = Interlocked.Read(ref s_drawRound);
                return hit.Image;
            }
        }

        return null;
    }

    /// <summary>
    /// Starts a new draw round and answers its number: a raster asked for from now on counts as asked in this
    /// round or a later one. A renderer starts one at each draw.
    /// </summary>
    internal static long BeginDrawRound() => Interlocked.Increment(ref s_drawRound);

    /// <summary>Lets go every raster last asked for before draw round <paramref name="round"/>; answers how many.</summary>
    internal int LetGoRastersAskedBefore(long round) => LetGoAskedBefore(round, keep: 0);

    /// <summary>
    /// Lets go the rasters last asked for before draw round <paramref name="round"/>, except the one asked for
    /// last, which a hidden screen shows again as it was; answers how many.
    /// </summary>
    internal int LetGoOtherSizesAskedBefore(long round) => LetGoAskedBefore(round, keep: 1);

    private int LetGoAskedBefore(long round, int keep)
    {
        lock (_gate)
        {
            var count = 0;
            for (var i = _rasters.Count - 1; i >= keep; i--)
            {
                if (_rasters[i].AskedIn < round)
                {
                    LetGo(i);
                    count++;
                }
            }

            return count;
        }
    }

    private void LetGo(int index)
    {
        var raster = _rasters[index];
        _rasters.RemoveAt(index);
        Interlocked.Add(ref s_keptBytes, -raster.Bytes);
        raster.Image.Dispose();
    }

    /// <summary>
    /// The colour of one pixel of the raster <see cref="Rasterize"/> would make at <paramref name="scale"/>, at
    /// fractions of its width and height (y down), rendered alone (null when it can't be read): reading a colour off
    /// a large picture costs a pixel's worth of drawing, not the whole picture's, and keeps no raster.
    /// </summary>
    public SKColor? ColorAt(float scale, float fractionX, float fractionY)
    {
        var (width, height) = RasterSize(StepOf(scale));
        var x = (int)(width * fractionX);
        var y = (int)(height * fractionY);
        using var surface = SKSurface.Create(new SKImageInfo(1, 1, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(-x, -y);
        canvas.Scale(width / Size.Width, height / Size.Height);
        canvas.DrawPicture(_picture);
        using var pixel = new SKBitmap(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        return surface.ReadPixels(pixel.Info, pixel.GetPixels(), pixel.RowBytes, 0, 0) ? pixel.GetPixel(0, 0) : null;
    }

    /// <summary>Whether a raster for <paramref name="scale"/> is kept, so <see cref="Rasterize"/> would not render.</summary>
    internal bool HasRaster(float scale)
    {
        var step = StepOf(scale);
        lock (_gate)
        {
            foreach (var raster in _rasters)
            {
                if (raster.Scale == step)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>How many rasters are kept now (for checks of the cache).</summary>
    internal int RasterCount
    {
        get
        {
            lock (_gate)
            {
                return _rasters.Count;
            }
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        // After a render under way, which reads the picture.
        lock (_rendering)
        {
            lock (_gate)
            {
                for (var i = _rasters.Count - 1; i >= 0; i--)
                {
                    LetGo(i);
                }

                _picture.Dispose();
            }
        }
    }

    /// <summary>One raster kept: the scale step it was made for, its pixels and the draw round it was last asked for in.</summary>
    private sealed class Raster(float scale, SKImage image, long askedIn)
    {
        public float Scale { get; } = scale;

        public SKImage Image { get; } = image;

        public long Bytes { get; } = (long)image.Width * image.Height * image.Info.BytesPerPixel;

        public long AskedIn { get; set; } = askedIn;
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

    private (int Width, int Height) RasterSize(float scale) =>
        (Math.Max(1, (int)MathF.Ceiling(Size.Width * scale)), Math.Max(1, (int)MathF.Ceiling(Size.Height * scale)));

    /// <summary>Called as a render starts, on the rendering thread (for checks that hold a render under way).</summary>
    internal Action? RenderStarting { get; set; }

    private SKImage Render(float scale)
    {
        RenderStarting?.Invoke();
        PictureRenders.Begin();
        try
        {
            return RenderBands(scale);
        }
        finally
        {
            PictureRenders.End();
        }
    }

    private SKImage RenderBands(float scale)
    {
        var (width, height) = RasterSize(scale);
        // In the screen's own pixel order: software drawing converts a raster of another order pixel by pixel, every frame.
        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        var bands = BandsFor(width, height);
        if (bands == 1)
        {
            using var surface = SKSurface.Create(info);
            DrawWhole(surface.Canvas, width, height);
            return surface.Snapshot();
        }

        // A large picture with a noise or blur filter costs its every pixel: a full-screen felt took 0.2 to 0.4 s
        // on one core. Bands of rows are drawn side by side straight into one set of pixels, each through a
        // surface over all of them clipped to its band, so every pixel is worked out as in one pass.
        using var pixels = new SKBitmap(info);
        var bandHeight = (height + bands - 1) / bands;
        var rowBytes = pixels.RowBytes;
        var start = pixels.GetPixels();
        Parallel.For(0, bands, band =>
        {
            using var surface = SKSurface.Create(info, start, rowBytes);
            var top = band * bandHeight;
            surface.Canvas.ClipRect(new SKRect(0, top, width, Math.Min(height, top + bandHeight)));
            DrawWhole(surface.Canvas, width, height);
        });
        pixels.SetImmutable();
        return SKImage.FromBitmap(pixels);
    }

    // One band a quarter of a million pixels or more, and no more bands than cores.
    private static int BandsFor(int width, int height) =>
        Math.Clamp((int)((long)width * height / MinBandPixels), 1, Math.Min(MaxBands, Environment.ProcessorCount));

    private void DrawWhole(SKCanvas canvas, int width, int height)
    {
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / Size.Width, height / Size.Height);
        canvas.DrawPicture(_picture);
    }
}
