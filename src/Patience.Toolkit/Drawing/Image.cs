using System.Numerics;
using Patience.Toolkit.Scene;

namespace Patience.Toolkit.Drawing;

/// <summary>A sprite drawn into a rectangle: simple, nine-slice, tiled or filled; without a sprite, a plain colour.</summary>
public sealed class Image : MeshGraphic
{
    /// <summary>Canvas units per world unit that sprite sizes are measured against.</summary>
    public const float ReferencePixelsPerUnit = 100;

    private const int MaxTiles = 10_000;
    private Sprite? _sprite;
    private ImageType _type;
    private FillMethod _fillMethod = FillMethod.Radial360;
    private int _fillOrigin;
    private float _fillAmount = 1;
    private bool _fillClockwise = true;
    private bool _fillCenter = true;
    private bool _preserveAspect;
    private float _pixelsPerUnitMultiplier = 1;

    /// <summary>The sprite drawn, or null for a plain colour.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (ReferenceEquals(_sprite, value))
            {
                return;
            }

            var size = _sprite?.Size;
            _sprite = value;
            // Whatever the picture, it is drawn inside the rectangle (a card turning over shows its face where its
            // back was), so the frame may redraw that part alone.
            SetMeshDirtyInPlace();
            // The preferred size follows the sprite's, and a layout may read it.
            if (value?.Size != size)
                World?.MarkLayoutChanged();
        }
    }

    /// <summary>How the sprite covers the rectangle.</summary>
    public ImageType Type { get => _type; set => Set(ref _type, value); }

    /// <summary>How a filled image grows.</summary>
    public FillMethod FillMethod { get => _fillMethod; set => Set(ref _fillMethod, value); }

    /// <summary>Where the fill starts; see <see cref="Drawing.FillMethod"/> for the meaning per method.</summary>
    public int FillOrigin { get => _fillOrigin; set => Set(ref _fillOrigin, value); }

    /// <summary>The shown part of a filled image, 0 to 1.</summary>
    public float FillAmount { get => _fillAmount; set => Set(ref _fillAmount, Math.Clamp(value, 0, 1)); }

    /// <summary>Whether a radial fill turns clockwise.</summary>
    public bool FillClockwise { get => _fillClockwise; set => Set(ref _fillClockwise, value); }

    /// <summary>Whether a nine-slice image draws its centre.</summary>
    public bool FillCenter { get => _fillCenter; set => Set(ref _fillCenter, value); }

    /// <summary>Whether a simple or filled image keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get => _preserveAspect; set => Set(ref _preserveAspect, value); }

    /// <summary>Scales down slice borders and tiles: 2 draws them at half size.</summary>
    public float PixelsPerUnitMultiplier { get => _pixelsPerUnitMultiplier; set => Set(ref _pixelsPerUnitMultiplier, MathF.Max(0.01f, value)); }

    /// <summary>Sprite pixels per canvas unit (the sprite's pixels per unit over the reference, times the multiplier).</summary>
    public float PixelsPerUnit => 1 / UnitsPerSpritePixel;

    /// <summary>Canvas units per sprite pixel.</summary>
    public float UnitsPerSpritePixel => _sprite is null ? 1 : ReferencePixelsPerUnit / _sprite.PixelsPerUnit / _pixelsPerUnitMultiplier;

    /// <inheritdoc />
    public override float PreferredWidth => _sprite is null ? 0 : _sprite.Size.X * ReferencePixelsPerUnit / _sprite.PixelsPerUnit;

    /// <inheritdoc />
    public override float PreferredHeight => _sprite is null ? 0 : _sprite.Size.Y * ReferencePixelsPerUnit / _sprite.PixelsPerUnit;

    /// <summary>Sizes the rectangle to the sprite's own size (anchors collapse to the lower-left anchor).</summary>
    public void SetNativeSize()
    {
        if (_sprite is null)
        {
            return;
        }

        var rect = Rect;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = new Vector2(PreferredWidth, PreferredHeight);
        SetMeshDirty();
    }

    /// <inheritdoc />
    protected override SpriteRaster? GetTexture(float pixelScale) => _sprite?.GetRaster(PerSpritePixel(_sprite, pixelScale));

    /// <summary>The vector art this image would render for its next draw at <paramref name="pixelScale"/>, if any.</summary>
    internal (VectorArt Art, float Scale)? PendingRaster(float pixelScale) => _sprite?.PendingRaster(PerSpritePixel(_sprite, pixelScale));

    private float PerSpritePixel(Sprite sprite, float pixelScale)
    {
        // Borders and tiles show sprite pixels at their own size; a stretched picture shows them larger.
        if (_type is ImageType.Simple or ImageType.Filled && sprite.Size.X > 0 && sprite.Size.Y > 0)
        {
            var size = Rect.Size;
            return pixelScale * MathF.Max(size.X / sprite.Size.X, size.Y / sprite.Size.Y);
        }

        return pixelScale * UnitsPerSpritePixel;
    }

    /// <inheritdoc />
    protected override void PopulateMesh(MeshBuilder mesh, Area rect)
    {
        var color = Color;
        switch (_type)
        {
            case ImageType.Sliced when _sprite is { HasBorder: true }:
                ImageMesh.AddSliced(mesh, rect, SpriteBorderUnits(), BorderUv(), _fillCenter, color);
                break;
            case ImageType.Tiled when _sprite is not null:
                ImageMesh.AddTiled(mesh, rect, _sprite.Size * UnitsPerSpritePixel, SpriteBorderUnits(), BorderUv(), color, MaxTiles);
                break;
            case ImageType.Filled:
                ImageMesh.AddFilled(mesh, AspectRect(rect), _fillMethod, _fillOrigin, _fillAmount, _fillClockwise, color);
                break;
            default:
                mesh.AddQuad(AspectRect(rect).Min, AspectRect(rect).Max, Vector2.Zero, Vector2.One, color);
                break;
        }
    }

    private Edges SpriteBorderUnits()
    {
        var b = _sprite!.Border;
        var k = UnitsPerSpritePixel;
        return new Edges(b.Left * k, b.Bottom * k, b.Right * k, b.Top * k);
    }

    private Edges BorderUv()
    {
        var b = _sprite!.Border;
        var size = _sprite.Size;
        return new Edges(b.Left / size.X, b.Bottom / size.Y, b.Right / size.X, b.Top / size.Y);
    }

    private Area AspectRect(Area rect)
    {
        if (!_preserveAspect || _sprite is null || _sprite.Size.Y <= 0 || rect.Height <= 0)
        {
            return rect;
        }

        var spriteRatio = _sprite.Size.X / _sprite.Size.Y;
        var rectRatio = rect.Width / rect.Height;
        var pivot = Rect.Pivot;
        if (spriteRatio > rectRatio)
        {
            var height = rect.Width / spriteRatio;
            return new Area(rect.X, rect.Y + ((rect.Height - height) * pivot.Y), rect.Width, height);
        }

        var width = rect.Height * spriteRatio;
        return new Area(rect.X + ((rect.Width - width) * pivot.X), rect.Y, width, rect.Height);
    }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetMeshDirty();
        }
    }
}
