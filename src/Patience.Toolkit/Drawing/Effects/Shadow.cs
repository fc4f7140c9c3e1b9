using System.Numerics;
using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Toolkit.Drawing.Effects;

/// <summary>
/// Draws a copy of the graphic in one colour, shifted (and optionally blurred), beneath it. The copy is kept
/// as a picture at the screen's resolution and drawn again unchanged while the graphic keeps its look, size
/// and scale, so a shadowed graphic costs one plain picture per frame, blurred or not. With a
/// <see cref="CornerRadius"/> the shadow is that of a rounded rectangle instead, and one picture serves every
/// such shadow of the same size (see there).
/// </summary>
public sealed class Shadow : GraphicEffect
{
    /// <summary>A blur reaches about three radii out before it fades to nothing.</summary>
    private const float BlurReach = 3f;

    /// <summary>Pictures beyond this many pixels a side are not kept; such a shadow is drawn live, in a layer bounded to it.</summary>
    private const int MaxPictureSide = 4096;

    /// <summary>
    /// How far (as a fraction) the scale may move from a shared picture's before the picture is made again: a
    /// shadow stretched this little looks the same, and scales worked out through a turning object differ in
    /// their last bits from frame to frame.
    /// </summary>
    private const float SharedScaleTolerance = 1f / 256;

    /// <summary>Shared pictures are made at scales rounded to this many binary digits, so that near-equal scales share one.</summary>
    private const int SharedScaleBits = 12;

    /// <summary>Below this, the object's own scale along an axis is taken as flat: nothing of the shadow shows.</summary>
    private const float FlatScale = 1e-4f;

    private static readonly SKSamplingOptions s_sampling = new(SKFilterMode.Linear, SKMipmapMode.None);
    private SKColor _color = new(0, 0, 0, 128);
    private Vector2 _offset = new(2, -2);
    private float _blur;
    private float? _cornerRadius;
    private ShadowPictures.Entry? _shared;
    private ShadowPictures? _sharedFrom;
    private SKImage? _picture;
    private PictureKey _pictureKey;
    private SKRect _pictureArea;

    /// <summary>The shadow's colour (its alpha multiplies the graphic's coverage).</summary>
    public SKColor Color { get => _color; set => Set(ref _color, value); }

    /// <summary>The shift in local units (y up).</summary>
    public Vector2 Offset { get => _offset; set => Set(ref _offset, value); }

    /// <summary>The blur radius in local units (0: a sharp copy).</summary>
    public float Blur { get => _blur; set => Set(ref _blur, MathF.Max(0, value)); }

    /// <summary>
    /// When set, the shadow is that of a rounded rectangle filling the graphic's drawn area, with corners of this
    /// radius (local units), instead of a copy of what the graphic draws: a card's shadow is the same whichever
    /// face it shows. Its picture then depends on the size alone: every shadow of the same size, look and
    /// resolution draws one picture, made once, and the object's own scale (a card turning over, narrowing to
    /// nothing and back) stretches that picture instead of asking for a new one in every frame. Null (the
    /// default): the graphic's own shape.
    /// </summary>
    public float? CornerRadius { get => _cornerRadius; set => Set(ref _cornerRadius, value is { } r ? MathF.Max(0, r) : null); }

    /// <summary>The picture this shadow drew last (for a rounded rectangle, the one it shares), or null before its first drawing.</summary>
    public SKImage? Picture => _shared?.Picture ?? _picture;

    /// <summary>How many rounded-rectangle shadow pictures <paramref name="world"/> keeps: one for each size, look and resolution in use.</summary>
    public static int SharedPictureCount(World world) => ShadowPictures.For(world).Count;

    /// <inheritdoc />
    public override float Spread => (BlurReach * _blur) + MathF.Max(MathF.Abs(_offset.X), MathF.Abs(_offset.Y));

    /// <inheritdoc />
    public override void Apply(GraphicDrawContext context, Graphic graphic, Action<GraphicDrawContext> drawRest)
    {
        if (_cornerRadius is { } radius)
        {
            DrawRoundedShadow(context, graphic, radius);
        }
        else if (EnsurePicture(context, graphic, drawRest))
        {
            DropShared();
            DrawPicture(context, _picture!, _pictureArea, _pictureKey.Scale, context.Alpha);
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
        _shared = null;
        _sharedFrom = null;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        DropPicture();
        DropShared();
    }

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

    private void DrawPicture(GraphicDrawContext context, SKImage picture, SKRect pictureArea, Vector2 pictureScale, float alpha)
    {
        var canvas = context.Canvas;
        using var paint = new SKPaint
        {
            Color = SKColors.White.WithAlpha((byte)Math.Clamp(MathF.Round(alpha * 255), 0, 255)),
            ColorFilter = context.ColorFilter,
        };
        var area = pictureArea;
        area.Offset(_offset.X, _offset.Y);
        var matrix = canvas.TotalMatrix;
        canvas.Save();
        if (matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: < 0, Persp0: 0, Persp1: 0 } && IsAtScale(matrix, pictureScale))
        {
            // Upright on screen: the picture's pixels are the screen's, so it is copied onto whole pixels
            // (several times faster in software than resampling it; half a pixel of a soft shadow does not show).
            canvas.ResetMatrix();
            var left = MathF.Round(matrix.TransX + (matrix.ScaleX * area.Left));
            var top = MathF.Round(matrix.TransY + (matrix.ScaleY * area.Bottom));
            canvas.DrawImage(picture, left, top, SKSamplingOptions.Default, paint);
        }
        else
        {
            // Flip about the rectangle so the picture's top row lands at the top of local space.
            canvas.Translate(0, area.Top + area.Bottom);
            canvas.Scale(1, -1);
            canvas.DrawImage(picture, area, s_sampling, paint);
        }

        canvas.Restore();
    }

    // Whether one picture pixel lands on one screen pixel (to a thousandth, a fifth of a pixel across a whole screen).
    private static bool IsAtScale(SKMatrix matrix, Vector2 scale) =>
        MathF.Abs(matrix.ScaleX - scale.X) <= scale.X * 1e-3f && MathF.Abs(-matrix.ScaleY - scale.Y) <= scale.Y * 1e-3f;

    private void DrawRoundedShadow(GraphicDrawContext context, Graphic graphic, float radius)
    {
        DropPicture();
        var area = graphic.DrawnArea;
        var own = graphic.Owner.Transform.LocalScale;
        if (area.Width <= 0 || area.Height <= 0 || MathF.Abs(own.X) < FlatScale || MathF.Abs(own.Y) < FlatScale || graphic.World is not { } world)
        {
            return;
        }

        // The scale the picture is made at leaves out the object's own: a turn or a pulse stretches the picture.
        var pixels = PixelScale(context.Canvas.TotalMatrix);
        var rest = new Vector2(pixels.X / MathF.Abs(own.X), pixels.Y / MathF.Abs(own.Y));
        if (!Fits(_shared?.Shape, area, radius, rest))
        {
            var scale = new Vector2(RoundScale(rest.X), RoundScale(rest.Y));
            var margin = (BlurReach * _blur) + (1 / MathF.Max(1e-3f, MathF.Min(scale.X, scale.Y)));
            var shape = new ShadowShape(new Vector2(area.Width, area.Height), radius, margin, scale, _blur, _color);
            var size = shape.PixelSize;
            if (size.Width <= 0 || size.Height <= 0 || size.Width > MaxPictureSide || size.Height > MaxPictureSide)
            {
                DropShared();
                return;
            }

            var pictures = ShadowPictures.For(world);
            var taken = pictures.Take(shape);
            DropShared();
            (_shared, _sharedFrom) = (taken, pictures);
        }

        var made = _shared!.Shape;
        var pixelSize = made.PixelSize;
        // The picture's whole pixels reach a little past the margin on the right and at the bottom.
        var left = area.XMin - made.Margin;
        var top = area.YMax + made.Margin;
        var pictureArea = new SKRect(left, top - (pixelSize.Height / made.Scale.Y), left + (pixelSize.Width / made.Scale.X), top);
        DrawPicture(context, _shared.Picture, pictureArea, made.Scale, context.Alpha * graphic.Color.Alpha / 255f);
    }

    // Whether the shared picture in use still serves: same size, corners, look, and a scale near enough.
    private bool Fits(ShadowShape? made, Area area, float radius, Vector2 scale) =>
        made is { } shape
        && shape.Size == new Vector2(area.Width, area.Height)
        && shape.CornerRadius == radius
        && shape.Blur == _blur
        && shape.Color == _color
        && MathF.Abs(scale.X - shape.Scale.X) <= shape.Scale.X * SharedScaleTolerance
        && MathF.Abs(scale.Y - shape.Scale.Y) <= shape.Scale.Y * SharedScaleTolerance;

    private static float RoundScale(float scale)
    {
        var step = MathF.Pow(2, MathF.Floor(MathF.Log2(scale)) - SharedScaleBits);
        return MathF.Round(scale / step) * step;
    }

    private void DropShared()
    {
        if (_shared is { } shared)
        {
            _sharedFrom!.Release(shared);
        }

        _shared = null;
        _sharedFrom = null;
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
