using System.Numerics;
using System.Runtime.CompilerServices;
using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Toolkit.Drawing.Effects;

/// <summary>
/// A world's pictures of rounded-rectangle shadows, one for each size, look and resolution, shared by every
/// shadow that asks for the same one: a table of 52 cards of one size draws one picture, blurred once. A picture
/// is freed when the last shadow using it lets it go (it went to another size, or was destroyed).
/// </summary>
internal sealed class ShadowPictures
{
    private static readonly ConditionalWeakTable<World, ShadowPictures> s_byWorld = [];
    private readonly Dictionary<ShadowShape, Entry> _entries = [];

    /// <summary>The pictures of <paramref name="world"/>.</summary>
    public static ShadowPictures For(World world) => s_byWorld.GetValue(world, static _ => new ShadowPictures());

    /// <summary>How many pictures are kept.</summary>
    public int Count => _entries.Count;

    /// <summary>The picture of <paramref name="shape"/>, made now if no shadow uses one; the caller lets it go with <see cref="Release"/>.</summary>
    public Entry Take(ShadowShape shape)
    {
        if (!_entries.TryGetValue(shape, out var entry))
        {
            entry = new Entry(shape, Render(shape));
            _entries.Add(shape, entry);
        }

        entry.Users++;
        return entry;
    }

    /// <summary>One shadow no longer draws <paramref name="entry"/>; the last one frees it.</summary>
    public void Release(Entry entry)
    {
        if (--entry.Users > 0)
        {
            return;
        }

        _entries.Remove(entry.Shape);
        entry.Picture.Dispose();
    }

    // The rectangle fills the picture but for the margin on every side, where the blur fades out.
    private static SKImage Render(ShadowShape shape)
    {
        var size = shape.PixelSize;
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var scale = shape.Scale;
        if (shape.Blur > 0)
        {
            // The layer is opened before the matrix is set, so the blur's radius is in picture pixels.
            using var blur = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(shape.Blur * scale.X, shape.Blur * scale.Y) };
            canvas.SaveLayer(blur);
        }
        else
        {
            canvas.Save();
        }

        canvas.Scale(scale.X, scale.Y);
        using var paint = new SKPaint { Color = shape.Color, IsAntialias = true };
        var margin = shape.Margin;
        var rect = new SKRect(margin, margin, margin + shape.Size.X, margin + shape.Size.Y);
        canvas.DrawRoundRect(rect, shape.CornerRadius, shape.CornerRadius, paint);
        canvas.Restore();
        return surface.Snapshot();
    }

    /// <summary>A kept picture, with the number of shadows that draw it.</summary>
    internal sealed class Entry(ShadowShape shape, SKImage picture)
    {
        public ShadowShape Shape { get; } = shape;

        public SKImage Picture { get; } = picture;

        public int Users { get; set; }
    }
}

/// <summary>
/// What a rounded-rectangle shadow's picture depends on: the rectangle's size and corners and the margin around
/// it (local units), the device pixels per local unit it is made at, the blur and the colour.
/// </summary>
internal readonly record struct ShadowShape(Vector2 Size, float CornerRadius, float Margin, Vector2 Scale, float Blur, SKColor Color)
{
    /// <summary>The picture's size in pixels: the rectangle and its margin, rounded up to whole pixels.</summary>
    public SKSizeI PixelSize => new(
        (int)MathF.Ceiling((Size.X + (2 * Margin)) * Scale.X),
        (int)MathF.Ceiling((Size.Y + (2 * Margin)) * Scale.Y));
}
