using System.Numerics;
using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Toolkit.Drawing.Effects;

/// <summary>
/// Draws a copy of the graphic in one colour, shifted (and optionally blurred), beneath it. The copy is kept
/// as a picture at the screen's resolution and drawn again unchanged while the graphic keeps its look, size
/// and scale, so a table of shadowed cards costs one plain picture per card and frame, blurred or not.
/// </summary>
public sealed class Shadow : GraphicEffect
{
    /// <summary>A blur reaches about three radii out before it fades to nothing.</summary>
    private const float BlurReach = 3f;

    /// <summary>Pictures beyond this many pixels a side are not kept; such a shadow is drawn live, in a layer bounded to it.</summary>
    private const int MaxPictureSide = 4096;

    private static readonly SKSamplingOptions s_sampling = new(SKFilterMode.Linear, SKMipmapMode.None);
    private SKColor _color = new(0, 0, 0, 128);
    private Vector2 _offset = new(2, -2);
    private float _blur;
    private SKImage? _picture;
    private PictureKey _pictureKey;
    private SKRect _pictureArea;

    /// <summary>The shadow's colour (its alpha multiplies the graphic's coverage).</summary>
    public SKColor Color { get => _color; set => Set(ref _color, value); }

    /// <summary>The shift in local units (y up).</summary>
    public Vector2 Offset { get => _offset; set => Set(ref _offset, value); }

    /// <summary>The blur radius in local units (0: a sharp copy).</summary>
    public float Blur { get => _blur; set => Set(ref _blur, MathF.Max(0, value)); }

    /// <inheritdoc />
    public override float Spread => (BlurReach * _blur) + MathF.Max(MathF.Abs(_offset.X), MathF.Abs(_offset.Y));

    /// <inheritdoc />
    public override void Apply(GraphicDrawContext context, Graphic graphic, Action<GraphicDrawContext> drawRest)
    {
        if (EnsurePicture(context, graphic, drawRest))
        {
            DrawPicture(context);
        }
        else
        {
            DrawLive(context, graphic, drawRest);
        }

        drawRest(context);
    }

    /// <inheritdoc />
    protected internal override void OnCloned()
    {
        // The copy makes its own picture; the source still owns (and frees) this one.
        _picture = null;
        _pictureKey = default;
    }

    /// <inheritdoc />
    protected override void OnDestroy() => DropPicture();

    /// <summary>Device pixels per local unit along each axis of <paramref name="matrix"/>.</summary>
    private static Vector2 PixelScale(SKMatrix matrix) => new(
        MathF.Sqrt((matrix.ScaleX * matrix.ScaleX) + (matrix.SkewY * matrix.SkewY)),
        MathF.Sqrt((matrix.SkewX * matrix.SkewX) + (matrix.ScaleY * matrix.ScaleY)));

    /// <summary>How far beyond the drawn area the copy reaches: the blur, the other effects' spread and a pixel.</summary>
    private float Margin(Graphic graphic, Vector2 scale)
    {
        var spread = 0f;
        var effects = new List<GraphicEffect>();
        graphic.Owner.GetComponents(effects);
        foreach (var effect in effects)
        {
            if (effect != this && effect.IsActiveAndEnabled)
            {
                spread += effect.Spread;
            }
        }

        return (BlurReach * _blur) + spread + (1 / MathF.Max(1e-3f, MathF.Min(scale.X, scale.Y)));
    }

    private bool EnsurePicture(GraphicDrawContext context, Graphic graphic, Action<GraphicDrawContext> drawRest)
    {
        var scale = PixelScale(context.Canvas.TotalMatrix);
        var area = graphic.DrawnArea;
        var key = new PictureKey(area, scale, graphic.LookVersion);
        if (_picture is not null && key == _pictureKey)
        {
            return true;
        }

        DropPicture();
        var margin = Margin(graphic, scale);
        var local = new SKRect(area.XMin - margin, area.YMin - margin, area.XMax + margin, area.YMax + margin);
        var width = (int)MathF.Ceiling(local.Width * scale.X);
        var height = (int)MathF.Ceiling(local.Height * scale.Y);
        if (area.Width <= 0 || area.Height <= 0 || width <= 0 || height <= 0 || width > MaxPictureSide || height > MaxPictureSide)
        {
            return false;
        }

        _picture = RenderPicture(context, drawRest, local, scale, new SKSizeI(width, height));
        _pictureKey = key;
        // The picture's whole pixels reach a little past the local rectangle on the right and at the bottom.
        _pictureArea = new SKRect(local.Left, local.Top - ((height / scale.Y) - local.Height), local.Left + (width / scale.X), local.Bottom);
        return true;
    }

    private SKImage RenderPicture(GraphicDrawContext context, Action<GraphicDrawContext> drawRest, SKRect local, Vector2 scale, SKSizeI size)
    {
        PictureRenders.Begin();
        try
        {
            return RenderBlurred(context, drawRest, local, scale, size);
        }
        finally
        {
            PictureRenders.End();
        }
    }

    private SKImage RenderBlurred(GraphicDrawContext context, Action<GraphicDrawContext> drawRest, SKRect local, Vector2 scale, SKSizeI size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        if (_blur > 0)
        {
            // The layer is opened before the matrix is set, so the blur's radius is in picture pixels.
            using var paint = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(_blur * scale.X, _blur * scale.Y) };
            canvas.SaveLayer(paint);
        }
        else
        {
            canvas.Save();
        }

        // Local space is y up; the picture's rows run down from the top of the local rectangle.
        canvas.SetMatrix(SKMatrix.CreateScale(scale.X, -scale.Y).PreConcat(SKMatrix.CreateTranslation(-local.Left, -local.Bottom)));
        drawRest(context with { Canvas = canvas, ColorOverride = _color, Alpha = 1, ColorFilter = null });
        canvas.Restore();
        return surface.Snapshot();
    }

    private void DrawPicture(GraphicDrawContext context)
    {
        var canvas = context.Canvas;
        using var paint = new SKPaint
        {
            Color = SKColors.White.WithAlpha((byte)Math.Clamp(MathF.Round(context.Alpha * 255), 0, 255)),
            ColorFilter = context.ColorFilter,
        };
        var area = _pictureArea;
        area.Offset(_offset.X, _offset.Y);
        var matrix = canvas.TotalMatrix;
        canvas.Save();
        if (matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: < 0, Persp0: 0, Persp1: 0 })
        {
            // Upright on screen: the picture's pixels are the screen's, so it is copied onto whole pixels
            // (several times faster in software than resampling it; half a pixel of a soft shadow does not show).
            canvas.ResetMatrix();
            var left = MathF.Round(matrix.TransX + (matrix.ScaleX * area.Left));
            var top = MathF.Round(matrix.TransY + (matrix.ScaleY * area.Bottom));
            canvas.DrawImage(_picture!, left, top, SKSamplingOptions.Default, paint);
        }
        else
        {
            // Flip about the rectangle so the picture's top row lands at the top of local space.
            canvas.Translate(0, area.Top + area.Bottom);
            canvas.Scale(1, -1);
            canvas.DrawImage(_picture!, area, s_sampling, paint);
        }

        canvas.Restore();
    }

    /// <summary>The shadow drawn straight onto the canvas, the blur layer bounded to the shadow's own rectangle.</summary>
    private void DrawLive(GraphicDrawContext context, Graphic graphic, Action<GraphicDrawContext> drawRest)
    {
        var canvas = context.Canvas;
        canvas.Save();
        canvas.Translate(_offset.X, _offset.Y);
        if (_blur > 0)
        {
            var area = graphic.DrawnArea;
            var margin = Margin(graphic, PixelScale(canvas.TotalMatrix));
            var bounds = new SKRect(area.XMin - margin, area.YMin - margin, area.XMax + margin, area.YMax + margin);
            using var paint = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(_blur, _blur) };
            canvas.SaveLayer(bounds, paint);
            drawRest(context with { ColorOverride = _color });
            canvas.Restore();
        }
        else
        {
            drawRest(context with { ColorOverride = _color });
        }

        canvas.Restore();
    }

    private void DropPicture()
    {
        _picture?.Dispose();
        _picture = null;
    }

    private readonly record struct PictureKey(Area Area, Vector2 Scale, int LookVersion);
}
