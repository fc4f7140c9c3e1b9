using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Toolkit.Drawing;

/// <summary>
/// A graphic made of triangles (images): it builds its triangle list when something changed, lets the
/// <see cref="IMeshModifier"/> components beside it rewrite the list, and draws it with its texture.
/// </summary>
public abstract class MeshGraphic : Graphic
{
    private MeshBuilder _mesh = new();
    private List<IMeshModifier> _modifiers = [];
    private bool _meshDirty = true;
    private Rect _builtFor;
    private SKPoint[] _positions = [];
    private SKPoint[] _texture = [];
    private SKColor[] _colors = [];

    /// <summary>The triangles as last built (after the modifiers).</summary>
    public IReadOnlyList<UiVertex> Mesh
    {
        get
        {
            EnsureMesh();
            return _mesh.Vertices;
        }
    }

    /// <summary>Asks for the triangles to be rebuilt before the next draw.</summary>
    public void SetMeshDirty()
    {
        _meshDirty = true;
        MarkChanged();
    }

    /// <summary>Fills <paramref name="mesh"/> with this graphic's triangles for <paramref name="rect"/>.</summary>
    protected abstract void PopulateMesh(MeshBuilder mesh, Rect rect);

    /// <summary>The raster to texture the triangles with at <paramref name="pixelScale"/> device pixels per unit, or null for plain colour.</summary>
    protected abstract SpriteRaster? GetTexture(float pixelScale);

    /// <inheritdoc />
    protected override void OnColorChanged() => _meshDirty = true;

    /// <inheritdoc />
    protected override void OnEnable() => _meshDirty = true;

    /// <inheritdoc />
    protected internal override void OnCloned()
    {
        base.OnCloned();
        CloneReset();
    }

    /// <inheritdoc />
    protected internal override void DrawContent(GraphicDrawContext context)
    {
        EnsureMesh();
        var count = _mesh.Vertices.Count;
        if (count < 3)
        {
            return;
        }

        var raster = GetTexture(context.PixelScale);
        FillArrays(raster);
        using var paint = context.CreateTexturePaint();
        if (raster is { } r)
        {
            paint.Shader = r.Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            context.Canvas.DrawVertices(SKVertexMode.Triangles, _positions, _texture, _colors, SKBlendMode.Modulate, null, paint);
        }
        else
        {
            context.Canvas.DrawVertices(SKVertexMode.Triangles, _positions, null, _colors, SKBlendMode.Modulate, null, paint);
        }
    }

    private void CloneReset()
    {
        // The copy must not share the source's buffers.
        _mesh = new MeshBuilder();
        _modifiers = [];
        _positions = [];
        _texture = [];
        _colors = [];
        _meshDirty = true;
    }

    private void EnsureMesh()
    {
        var rect = RectTransform.Rect;
        if (!_meshDirty && rect == _builtFor)
        {
            return;
        }

        _meshDirty = false;
        _builtFor = rect;
        _mesh.Clear();
        PopulateMesh(_mesh, rect);
        _modifiers.Clear();
        Owner.GetComponents(_modifiers);
        foreach (var modifier in _modifiers)
        {
            if (modifier is Component { IsActiveAndEnabled: true })
            {
                modifier.ModifyMesh(_mesh, this);
            }
        }
    }

    private void FillArrays(SpriteRaster? raster)
    {
        var vertices = _mesh.Vertices;
        var count = vertices.Count - (vertices.Count % 3);
        if (_positions.Length != count)
        {
            _positions = new SKPoint[count];
            _texture = new SKPoint[count];
            _colors = new SKColor[count];
        }

        var region = raster?.Region ?? SKRect.Empty;
        for (var i = 0; i < count; i++)
        {
            var v = vertices[i];
            _positions[i] = new SKPoint(v.Position.X, v.Position.Y);
            _texture[i] = new SKPoint(region.Left + (v.Uv.X * region.Width), region.Bottom - (v.Uv.Y * region.Height));
            _colors[i] = v.Color;
        }
    }
}
