using Patience.Toolkit.Drawing;
using SkiaSharp;

namespace Patience.Game.Theme;

/// <summary>The green felt of the table: lit at the centre, darker at the edges under a soft vignette, with fine grain.</summary>
/// <remarks>
/// The felt fills the screen behind everything, and its grain is a noise shader: drawn afresh in every frame
/// it was the most expensive thing on the table. It is painted once into a picture of the device size and
/// that is drawn until the size or the colours change.
/// </remarks>
public sealed class Felt : Graphic
{
    private const float LightRadius = 0.75f;
    private const byte GrainAlpha = 24;
    private const byte VignetteAlpha = 90;
    private const int GrainTileSide = 256;
    private const int MinBandRows = 64;
    private const int MaxBands = 8;

    // The grain is painted once, as a tile that repeats without a seam, and laid over the felt from it:
    // noise for every pixel of a large window took a large share of the time to the first picture.
    private static readonly Lazy<SKImage?> GrainTile = new(PaintGrainTile);

    // Felts over the same part of the screen in the same colours (the splash, the home page, the screens opened
    // from it) draw one picture. Each kept its own before, painted again in each screen's first frame, and the
    // splash's stayed after it had gone: about 3.5 MB each at 1280x720.
    private static readonly List<SharedPicture> Shared = [];

    private SharedPicture? _picture;

    /// <inheritdoc />
    public override bool HitTest(System.Numerics.Vector2 local) => false;

    /// <inheritdoc />
    protected override void DrawContent(GraphicDrawContext context)
    {
        var r = Rect.Area;
        var canvas = context.Canvas;
        // Only the part on the screen is painted: a table's felt reaches well past the window, to cover
        // either orientation, and painting all of it cost several times as much.
        var device = canvas.TotalMatrix.MapRect(new SKRect(r.XMin, r.YMin, r.XMax, r.YMax));
        var whole = SKRectI.Round(device);
        var visible = SKRectI.Intersect(whole, canvas.DeviceClipBounds);
        if (visible.Width <= 0 || visible.Height <= 0)
            return;
        // Painted opaque; a fade (which changes the opacity in every frame) applies to the finished picture.
        var opaque = context with { Alpha = 1 };
        var key = new PaintKey(visible, whole, opaque.Resolve(Palette.FeltLight), opaque.Resolve(Palette.FeltDark));
        // A frame that redraws only a part of the screen clips the canvas to that part, which the picture of the
        // whole screen already holds. Painted alone, the part's grain would not line up with the rest, and the
        // whole would be painted again at the next full frame (about 40 ms at 1280x720).
        if (_picture is null || !_picture.Key.Shows(key))
        {
            var next = Acquire(key);
            Release(_picture);
            _picture = next;
        }
        if (_picture is null)
            return;
        using var paint = context.CreateTexturePaint();
        paint.IsAntialias = false;
        // The picture is in device pixels; the felt looks the same whichever way a quarter turn puts it.
        var painted = _picture.Key.Visible;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(_picture.Image, SKRect.Create(painted.Left, painted.Top, painted.Width, painted.Height), new SKSamplingOptions(SKFilterMode.Nearest), paint);
        canvas.Restore();
    }

    /// <inheritdoc />
    protected override void OnCloned()
    {
        // A copy finds or paints its own; the source still holds this one.
        _picture = null;
        base.OnCloned();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        Release(_picture);
        _picture = null;
        base.OnDestroy();
    }

    /// <summary>The picture the felt draws now (for checks of the sharing).</summary>
    internal SKImage? Picture => _picture?.Image;

    // A picture painted for another felt that shows what this key asks for, or a new one.
    private static SharedPicture? Acquire(PaintKey key)
    {
        lock (Shared)
        {
            foreach (var picture in Shared)
            {
                if (picture.Key.Shows(key))
                {
                    picture.Users++;
                    return picture;
                }
            }
        }
        if (Paint(key.Visible, key.Whole, key.Light, key.Dark) is not { } image)
            return null;
        var painted = new SharedPicture(key, image);
        lock (Shared)
            Shared.Add(painted);
        return painted;
    }

    private static void Release(SharedPicture? picture)
    {
        if (picture is null)
            return;
        lock (Shared)
        {
            if (--picture.Users > 0)
                return;
            Shared.Remove(picture);
        }
        picture.Image.Dispose();
    }

    // Paints the visible part of the whole felt; the light and the vignette follow the whole felt. Each of its
    // layers costs every pixel (about 45 ms for 1280x720 on one core, in the home page's first frame), so bands
    // of rows are painted side by side straight into one set of pixels, each through a surface over all of them
    // clipped to its band: every pixel comes out as in one pass.
    private static SKImage? Paint(SKRectI visible, SKRectI whole, SKColor light, SKColor dark)
    {
        var info = new SKImageInfo(visible.Width, visible.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var pixels = new SKBitmap(info);
        var start = pixels.GetPixels();
        if (start == IntPtr.Zero)
            return null;
        var tile = GrainTile.Value;
        var rowBytes = pixels.RowBytes;
        var bands = Math.Clamp(visible.Height / MinBandRows, 1, Math.Min(MaxBands, Environment.ProcessorCount));
        var bandHeight = (visible.Height + bands - 1) / bands;
        Parallel.For(0, bands, band =>
        {
            using var surface = SKSurface.Create(info, start, rowBytes);
            var top = band * bandHeight;
            surface.Canvas.ClipRect(new SKRect(0, top, visible.Width, Math.Min(visible.Height, top + bandHeight)));
            PaintLayers(surface.Canvas, visible, whole, light, dark, tile);
        });
        pixels.SetImmutable();
        return SKImage.FromBitmap(pixels);
    }

    private static void PaintLayers(SKCanvas canvas, SKRectI visible, SKRectI whole, SKColor light, SKColor dark, SKImage? tile)
    {
        var rect = new SKRect(0, 0, visible.Width, visible.Height);
        var centre = new SKPoint(whole.MidX - visible.Left, whole.MidY - visible.Top);
        var radius = MathF.Max(whole.Width, whole.Height) * LightRadius;
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = SKShader.CreateRadialGradient(centre, radius, [light, dark], [0.15f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawRect(rect, paint);
        }

        if (tile is not null)
        {
            // The noise's frequency is per pixel, so the grain keeps its fineness at any window size.
            using var grain = new SKPaint();
            grain.Shader = tile.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat);
            grain.BlendMode = SKBlendMode.Overlay;
            grain.Color = SKColors.White.WithAlpha(GrainAlpha);
            canvas.DrawRect(rect, grain);
        }

        using var vignette = new SKPaint();
        vignette.Shader = SKShader.CreateRadialGradient(centre, radius,
            [SKColors.Transparent, new SKColor(0, 0, 0, VignetteAlpha)], [0.6f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRect(rect, vignette);
    }

    private static SKImage? PaintGrainTile()
    {
        using var surface = SKSurface.Create(new SKImageInfo(GrainTileSide, GrainTileSide, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (surface is null)
            return null;
        using var noise = new SKPaint();
        noise.Shader = SKShader.CreatePerlinNoiseFractalNoise(0.9f, 0.9f, 2, 7, new SKPointI(GrainTileSide, GrainTileSide));
        surface.Canvas.DrawRect(new SKRect(0, 0, GrainTileSide, GrainTileSide), noise);
        return surface.Snapshot();
    }

    // What a painted picture was painted for: the part of the felt on the screen, the whole felt's place and the colours.
    private sealed class SharedPicture(PaintKey key, SKImage image)
    {
        public PaintKey Key { get; } = key;

        public SKImage Image { get; } = image;

        // Guarded by the list of shared pictures.
        public int Users { get; set; } = 1;
    }

    private readonly record struct PaintKey(SKRectI Visible, SKRectI Whole, SKColor Light, SKColor Dark)
    {
        // The picture painted for this key shows what another asks for: the same felt and colours, and at least
        // the part asked for.
        public bool Shows(PaintKey asked) =>
            Whole == asked.Whole && Light == asked.Light && Dark == asked.Dark && Visible.Contains(asked.Visible);
    }
}
