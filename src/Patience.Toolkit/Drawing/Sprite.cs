using System.Numerics;
using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Toolkit.Drawing;

/// <summary>
/// A picture to draw: a region of a raster (or a vector picture rasterised on demand) with a nine-slice
/// border, a pivot and pixels per unit. Sizes are in sprite pixels whatever resolution the raster has.
/// </summary>
public sealed class Sprite
{
    private readonly SKImage? _image;
    private readonly SKRectI _region;
    private readonly VectorArt? _art;

    private Sprite(string name, Vector2 size, SKImage? image, SKRectI region, VectorArt? art, SpriteShape shape)
    {
        Name = name;
        Size = size;
        _image = image;
        _region = region;
        _art = art;
        Border = shape.Border;
        PixelsPerUnit = shape.PixelsPerUnit;
        Pivot = shape.Pivot ?? new Vector2(0.5f);
    }

    /// <summary>The sprite's name in its atlas.</summary>
    public string Name { get; }

    /// <summary>Width and height in sprite pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>The nine-slice border in sprite pixels (left, bottom, right, top).</summary>
    public Edges Border { get; }

    /// <summary>Sprite pixels per world unit (100 means a 100-pixel sprite is one unit, or 100 canvas units).</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The sprite's own anchor as fractions of its size (world renderers centre on it).</summary>
    public Vector2 Pivot { get; }

    /// <summary>Whether the sprite has a nine-slice border.</summary>
    public bool HasBorder => Border != Edges.Zero;

    /// <summary>The vector art the sprite is rasterised from, or null for a sprite cut from an image.</summary>
    internal VectorArt? Art => _art;

    /// <summary>The vector art and its scale that <see cref="GetRaster"/> would render now, or null when it has the raster (or is no art).</summary>
    internal (VectorArt Art, float Scale)? PendingRaster(float pixelsPerSpritePixel)
    {
        if (_art is null)
        {
            return null;
        }

        var scale = ArtScale(pixelsPerSpritePixel);
        return _art.HasRaster(scale) ? null : (_art, scale);
    }

    private float ArtScale(float pixelsPerSpritePixel) => pixelsPerSpritePixel * Size.X / _art!.Size.Width;

    /// <summary>Makes a sprite from a region of an image (the whole image when <paramref name="region"/> is null).</summary>
    public static Sprite FromImage(string name, SKImage image, SKRectI? region = null, SpriteShape? shape = null)
    {
        var area = region ?? new SKRectI(0, 0, image.Width, image.Height);
        return new Sprite(name, new Vector2(area.Width, area.Height), image, area, null, shape ?? SpriteShape.Default);
    }

    /// <summary>Makes a sprite from vector art; <paramref name="size"/> (sprite pixels) defaults to the art's own size.</summary>
    public static Sprite FromVector(string name, VectorArt art, Vector2? size = null, SpriteShape? shape = null) =>
        new(name, size ?? new Vector2(art.Size.Width, art.Size.Height), null, default, art, shape ?? SpriteShape.Default);

    /// <summary>
    /// The colour at fractions of the sprite's width and height (y down) as its raster at one device pixel per
    /// sprite pixel has it, without rendering that raster; null when it can't be read.
    /// </summary>
    public SKColor? ColorAt(float fractionX, float fractionY)
    {
        if (_art is not null)
        {
            return _art.ColorAt(ArtScale(1), fractionX, fractionY);
        }

        var x = _region.Left + (int)(_region.Width * fractionX);
        var y = _region.Top + (int)(_region.Height * fractionY);
        using var pixel = new SKBitmap(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        return _image!.ReadPixels(pixel.PeekPixels(), x, y) ? pixel.GetPixel(0, 0) : null;
    }

    /// <summary>The raster to draw from when the sprite is shown at <paramref name="pixelsPerSpritePixel"/> device pixels per sprite pixel.</summary>
    public SpriteRaster GetRaster(float pixelsPerSpritePixel)
    {
        if (_image is not null)
        {
            return new SpriteRaster(_image, _region);
        }

        var image = _art!.Rasterize(ArtScale(pixelsPerSpritePixel));
        return new SpriteRaster(image, new SKRect(0, 0, image.Width, image.Height));
    }
}
