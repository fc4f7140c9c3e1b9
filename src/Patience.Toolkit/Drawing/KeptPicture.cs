using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Toolkit.Drawing;

/// <summary>
/// A graphic's own drawing kept as a picture at the pixel size it shows at, so that a costly drawing that only
/// moves, turns and fades (a sunburst of gradient wedges turning behind a reward) is rendered once and then
/// drawn as an image in every frame. A turn keeps the picture; a new size, area or colour makes it again.
/// The picture may be rendered ahead on another thread (<see cref="RenderAhead"/>), so that the first draw
/// only draws it; the render and the draw take turns on a lock of their own.
/// </summary>
public sealed class KeptPicture : IDisposable
{
    private const int MaxPictureSide = 4096;
    private static readonly SKSamplingOptions s_sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    private readonly Lock _gate = new();
    private SKImage? _image;
    private Key _key;

    // Counts the pictures let go, so that a render ahead started before a Dispose does not bring one back.
    private int _generation;

    // The picture whose render ahead failed: it is not asked for ahead again, and the draw renders it and reports what fails.
    private Key? _failedAhead;

    /// <summary>How many times the picture was rendered.</summary>
    public int Renders { get; private set; }

    /// <summary>
    /// Draws <paramref name="area"/> of the graphic from the kept picture, rendering it first with
    /// <paramref name="draw"/> (local space, y up, in <paramref name="color"/>) when it is missing or stale. The
    /// context's fade, colour override and filter are applied to the picture as it is drawn.
    /// </summary>
    public void Draw(GraphicDrawContext context, Area area, SKColor color, Action<SKCanvas, Area, SKColor> draw)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(draw);
        if (KeyFor(area, SceneRenderer.PixelScaleOf(context.Canvas.TotalMatrix), color) is not { } key)
        {
            return;
        }

        // Drawn with the lock held: a render ahead for another size would otherwise let go of the picture being drawn.
        lock (_gate)
        {
            if (_image is null || key != _key)
            {
                Render(key, draw);
            }

            var canvas = context.Canvas;
            using var paint = context.CreateTexturePaint();
            canvas.Save();
            // Flip about the area so the picture's top row lands at the top of local space.
            canvas.Translate(0, area.YMin + area.YMax);
            canvas.Scale(1, -1);
            canvas.DrawImage(_image!, new SKRect(area.XMin, area.YMin, area.XMax, area.YMax), s_sampling, paint);
            canvas.Restore();
        }
    }

    /// <summary>
    /// The render a <see cref="Draw"/> at <paramref name="pixelScale"/> device pixels per unit would do first, to be
    /// run on any thread before it; null when the picture kept already serves (or would not be kept). The arguments
    /// are those the draw will pass, and <paramref name="draw"/> must touch nothing but the canvas it is given.
    /// </summary>
    public Action? RenderAhead(Area area, float pixelScale, SKColor color, Action<SKCanvas, Area, SKColor> draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        if (KeyFor(area, pixelScale, color) is not { } key)
        {
            return null;
        }

        int generation;
        lock (_gate)
        {
            if ((_image is not null && key == _key) || key == _failedAhead)
            {
                return null;
            }

            generation = _generation;
        }

        return () =>
        {
            lock (_gate)
            {
                if (generation == _generation && (_image is null || key != _key))
                {
                    try
                    {
                        Render(key, draw);
                    }
                    catch (Exception)
                    {
                        _failedAhead = key;
                        throw;
                    }
                }
            }
        };
    }

    // Rounded, not raised: a turn reads the scale a hair differently in each frame, and must keep the picture.
    private static Key? KeyFor(Area area, float scale, SKColor color)
    {
        var width = (int)MathF.Round(area.Width * scale);
        var height = (int)MathF.Round(area.Height * scale);
        return width <= 0 || height <= 0 || width > MaxPictureSide || height > MaxPictureSide ? null : new Key(area, width, height, color);
    }

    // Called with the lock held.
    private void Render(Key key, Action<SKCanvas, Area, SKColor> draw)
    {
        _image?.Dispose();
        _image = null;
        var area = key.Area;
        using var surface = SKSurface.Create(new SKImageInfo(key.Width, key.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        // Local space is y up; the picture's rows run down from the top of the area.
        canvas.SetMatrix(SKMatrix.CreateScale(key.Width / area.Width, -key.Height / area.Height)
            .PreConcat(SKMatrix.CreateTranslation(-area.XMin, -area.YMax)));
        draw(canvas, area, key.Color);
        _image = surface.Snapshot();
        _key = key;
        Renders++;
    }

    /// <summary>Lets the picture go; the next draw renders it again.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _image?.Dispose();
            _image = null;
            _generation++;
        }
    }

    private readonly record struct Key(Area Area, int Width, int Height, SKColor Color);
}
