using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Toolkit.Drawing;

/// <summary>Shows a whole raster (an off-screen target's pixels, or any image) stretched over its rectangle.</summary>
public sealed class RawImage : MeshGraphic
{
    private RenderTexture? _texture;
    private SKImage? _image;
    private SKImage? _shown;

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
    protected internal override void OnCloned()
    {
        base.OnCloned();
        _shown = null;
    }

    /// <inheritdoc />
    protected override void OnDestroy() => DropShown();

    /// <inheritdoc />
    protected internal override void DrawContent(GraphicDrawContext context)
    {
        base.DrawContent(context);
        // The canvas keeps what it needs of the copy. Held on until the next drawing, the copy would still share the
        // target's pixels when the target is drawn into again, and the target would first copy them all (a whole
        // screen of pixels in every frame of the win cascade's trails).
        DropShown();
    }

    /// <inheritdoc />
    protected override SpriteRaster? GetTexture(float pixelScale)
    {
        // A target's pixels are taken afresh for each drawing; the previous copy is freed at once rather
        // than left to the collector, which a full-screen target drawn every frame would outrun.
        DropShown();
        _shown = _texture?.Snapshot();
        var image = _shown ?? _image;
        return image is null ? null : new SpriteRaster(image, new SKRect(0, 0, image.Width, image.Height));
    }

    private void DropShown()
    {
        _shown?.Dispose();
        _shown = null;
    }
}
