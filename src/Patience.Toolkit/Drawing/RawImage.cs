using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Toolkit.Drawing;

/// <summary>Shows a whole raster (an off-screen target's pixels, or any image) stretched over its rectangle.</summary>
public sealed class RawImage : MeshGraphic
{
    private RenderTexture? _texture;
    private SKImage? _image;

    /// <summary>The off-screen target shown (read afresh at every draw).</summary>
    public RenderTexture? Texture
    {
        get => _texture;
        set
        {
            _texture = value;
            MarkChanged();
        }
    }

    /// <summary>A fixed image shown when no <see cref="Texture"/> is set.</summary>
    public SKImage? Image
    {
        get => _image;
        set
        {
            _image = value;
            MarkChanged();
        }
    }

    /// <inheritdoc />
    protected override void PopulateMesh(MeshBuilder mesh, Area rect) =>
        mesh.AddQuad(rect.Min, rect.Max, System.Numerics.Vector2.Zero, System.Numerics.Vector2.One, Color);

    /// <inheritdoc />
    protected override SpriteRaster? GetTexture(float pixelScale)
    {
        var image = _texture?.Snapshot() ?? _image;
        return image is null ? null : new SpriteRaster(image, new SKRect(0, 0, image.Width, image.Height));
    }
}
