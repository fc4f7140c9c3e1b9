using System.Numerics;
using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Toolkit.Drawing;

/// <summary>
/// A sprite placed in world units on a plain transform (cards): its size is the sprite's pixels over its
/// pixels per unit, centred on the sprite's pivot. It draws among the canvases by <see cref="SortOrder"/>.
/// </summary>
public sealed class WorldSprite : Component
{
    private Sprite? _sprite;
    private SKColor _color = SKColors.White;
    private int _sortOrder;

    /// <summary>The sprite drawn, or null for nothing.</summary>
    public Sprite? Sprite { get => _sprite; set => SetRedraw(ref _sprite, value); }

    /// <summary>The tint, alpha included.</summary>
    public SKColor Color { get => _color; set => SetRedraw(ref _color, value); }

    /// <summary>The tint's opacity, 0 to 1.</summary>
    public float Alpha
    {
        get => _color.Alpha / 255f;
        set => Color = _color.WithAlpha((byte)Math.Clamp(MathF.Round(value * 255), 0, 255));
    }

    /// <summary>The drawing order among canvases and other renderers.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder != value)
            {
                _sortOrder = value;
                World?.MarkStructureChanged();
            }
        }
    }

    /// <summary>Whether the pointer can hit this sprite.</summary>
    public bool HitTarget { get; set; }

    /// <summary>The sprite's rectangle in local world units, or an empty one without a sprite.</summary>
    public Area LocalBounds
    {
        get
        {
            if (_sprite is null)
            {
                return default;
            }

            var size = _sprite.Size / _sprite.PixelsPerUnit;
            return new Area(-_sprite.Pivot.X * size.X, -_sprite.Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Whether a local point lies on the sprite's rectangle.</summary>
    public bool HitTest(Vector2 local) => LocalBounds.Contains(local);

    /// <summary>The vector art this sprite would render for its next draw at <paramref name="pixelScale"/>, if any.</summary>
    internal (VectorArt Art, float Scale)? PendingRaster(float pixelScale) => _sprite?.PendingRaster(pixelScale / _sprite.PixelsPerUnit);

    internal void Draw(GraphicDrawContext context)
    {
        if (_sprite is null)
        {
            return;
        }

        var bounds = LocalBounds;
        var raster = _sprite.GetRaster(context.PixelScale / _sprite.PixelsPerUnit);
        using var paint = context.CreateTexturePaint();
        // White needs no tint: leaving the filter out keeps Skia on its plain image path.
        var tintColor = context.ColorOverride is null ? _color : SKColors.White.WithAlpha(_color.Alpha);
        if (tintColor != SKColors.White)
        {
            var tint = SKColorFilter.CreateBlendMode(tintColor, SKBlendMode.Modulate);
            paint.ColorFilter = paint.ColorFilter is { } filter ? SKColorFilter.CreateCompose(filter, tint) : tint;
        }
        var canvas = context.Canvas;
        canvas.Save();
        canvas.Translate(bounds.X, bounds.YMax);
        canvas.Scale(1, -1);
        canvas.DrawImage(raster.Image, raster.Region, new SKRect(0, 0, bounds.Width, bounds.Height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
        canvas.Restore();
    }

    private void SetRedraw<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            MarkChanged();
        }
    }
}
