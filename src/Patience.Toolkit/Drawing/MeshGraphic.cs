using System.Numerics;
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
    private List<IMeshModifier> _scratch = [];
    private bool _meshDirty = true;
    private Area _builtFor;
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

    /// <summary>
    /// Asks for the triangles to be rebuilt for a change that keeps the drawing inside the graphic's area (another
    /// picture in the same rectangle): like a move, the next frame may redraw just that part.
    /// </summary>
    protected void SetMeshDirtyInPlace()
    {
        _meshDirty = true;
        MarkDrawingChanged();
    }

    /// <summary>Fills <paramref name="mesh"/> with this graphic's triangles for <paramref name="rect"/>.</summary>
    protected abstract void PopulateMesh(MeshBuilder mesh, Area rect);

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
        if (raster is null ? TryDrawPlainRect(context) : TryDrawImageQuads(context, raster.Value))
        {
            return;
        }

        FillArrays(raster);
        using var paint = context.CreateTexturePaint();
        if (raster is { } r)
        {
            // Disposed with the frame: a shader left to the finalizer holds the raster's pixels after it is let go.
            using var shader = r.Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
            paint.Shader = shader;
            context.Canvas.DrawVertices(SKVertexMode.Triangles, _positions, _texture, _colors, SKBlendMode.Modulate, null, paint);
        }
        else
        {
            context.Canvas.DrawVertices(SKVertexMode.Triangles, _positions, null, _colors, SKBlendMode.Modulate, null, paint);
        }
    }

    /// <summary>A single untextured quad of one colour (the common plain panel) is drawn as a rectangle, much faster than vertices.</summary>
    private bool TryDrawPlainRect(GraphicDrawContext context)
    {
        var v = _mesh.Vertices;
        if (v.Count != 6 || v[0].Color != v[1].Color || v[0].Color != v[2].Color || v[0].Color != v[4].Color)
        {
            return false;
        }

        var min = Vector2.Min(Vector2.Min(v[0].Position, v[1].Position), Vector2.Min(v[2].Position, v[4].Position));
        var max = Vector2.Max(Vector2.Max(v[0].Position, v[1].Position), Vector2.Max(v[2].Position, v[4].Position));
        var area = (max.X - min.X) * (max.Y - min.Y);
        var triangles = TriangleArea(v[0].Position, v[1].Position, v[2].Position) + TriangleArea(v[3].Position, v[4].Position, v[5].Position);
        if (MathF.Abs(area - triangles) > 1e-3f * MathF.Max(1, area))
        {
            return false;
        }

        using var paint = context.CreatePaint(v[0].Color);
        paint.IsAntialias = false;
        context.Canvas.DrawRect(new SKRect(min.X, min.Y, max.X, max.Y), paint);
        return true;
    }

    /// <summary>
    /// Textured quads of one colour, upright in local space (simple, sliced, tiled and linear-filled images),
    /// are drawn as image rectangles, which Skia does far faster than textured vertices, also when the
    /// graphic is turned (a turned background, a card in flight).
    /// </summary>
    private bool TryDrawImageQuads(GraphicDrawContext context, SpriteRaster raster)
    {
        var canvas = context.Canvas;
        var v = _mesh.Vertices;
        if (v.Count % 6 != 0 || !AreImageQuads(v))
        {
            return false;
        }

        using var paint = context.CreateTexturePaint();
        // Square to the pixels (turned by a right angle at most) the edges are exact; at any other angle
        // they are smoothed, as the triangles would be.
        var matrix = canvas.TotalMatrix;
        paint.IsAntialias = !((matrix.SkewX == 0 && matrix.SkewY == 0) || (matrix.ScaleX == 0 && matrix.ScaleY == 0));
        var tint = context.ColorOverride is null ? v[0].Color : SKColors.White.WithAlpha(v[0].Color.Alpha);
        if (tint.Red != 255 || tint.Green != 255 || tint.Blue != 255)
        {
            var modulate = SKColorFilter.CreateBlendMode(tint.WithAlpha(255), SKBlendMode.Modulate);
            paint.ColorFilter = paint.ColorFilter is { } filter ? SKColorFilter.CreateCompose(filter, modulate) : modulate;
        }

        paint.Color = paint.Color.WithAlpha((byte)(paint.Color.Alpha * tint.Alpha / 255));
        var region = raster.Region;
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        for (var i = 0; i < v.Count; i += 6)
        {
            var (min, max) = (v[i].Position, v[i + 2].Position);
            var (uvMin, uvMax) = (v[i].Uv, v[i + 2].Uv);
            var source = new SKRect(
                region.Left + (uvMin.X * region.Width), region.Bottom - (uvMax.Y * region.Height),
                region.Left + (uvMax.X * region.Width), region.Bottom - (uvMin.Y * region.Height));
            canvas.Save();
            // Local space is y up; flip about the quad so the picture stands upright.
            canvas.Translate(0, min.Y + max.Y);
            canvas.Scale(1, -1);
            canvas.DrawImage(raster.Image, source, new SKRect(min.X, min.Y, max.X, max.Y), sampling, paint);
            canvas.Restore();
        }

        return true;
    }

    /// <summary>Whether the triangles are quads as <see cref="MeshBuilder.AddQuad"/> makes them, all of one colour, with upright textures.</summary>
    private static bool AreImageQuads(List<UiVertex> v)
    {
        var color = v[0].Color;
        for (var i = 0; i < v.Count; i += 6)
        {
            var (bl, tl, tr, tr2, br, bl2) = (v[i], v[i + 1], v[i + 2], v[i + 3], v[i + 4], v[i + 5]);
            var shaped = tr2.Position == tr.Position && bl2.Position == bl.Position
                && tl.Position == new Vector2(bl.Position.X, tr.Position.Y) && br.Position == new Vector2(tr.Position.X, bl.Position.Y)
                && tl.Uv == new Vector2(bl.Uv.X, tr.Uv.Y) && br.Uv == new Vector2(tr.Uv.X, bl.Uv.Y)
                && tr2.Uv == tr.Uv && bl2.Uv == bl.Uv
                && tr.Position.X > bl.Position.X && tr.Position.Y > bl.Position.Y
                && tr.Uv.X >= bl.Uv.X && tr.Uv.Y >= bl.Uv.Y;
            if (!shaped || bl.Color != color || tl.Color != color || tr.Color != color || br.Color != color)
            {
                return false;
            }
        }

        return true;
    }

    private static float TriangleArea(Vector2 a, Vector2 b, Vector2 c) =>
        MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) / 2;

    private void CloneReset()
    {
        // The copy must not share the source's buffers.
        _mesh = new MeshBuilder();
        _modifiers = [];
        _scratch = [];
        _positions = [];
        _texture = [];
        _colors = [];
        _meshDirty = true;
    }

    private void EnsureMesh()
    {
        var rect = Rect.Area;
        var modifiersChanged = CollectModifiers();
        if (!_meshDirty && !modifiersChanged && rect == _builtFor)
        {
            return;
        }

        _meshDirty = false;
        _builtFor = rect;
        _mesh.Clear();
        PopulateMesh(_mesh, rect);
        foreach (var modifier in _modifiers)
        {
            try
            {
                modifier.ModifyMesh(_mesh, this);
            }
            catch (Exception ex)
            {
                World?.LogError($"[MeshGraphic] {modifier.GetType().Name} on {Owner.Name} failed: {ex.Message}");
            }
        }
    }

    /// <summary>Gathers the running modifiers; true when they differ from the last build's (one was added, enabled or disabled).</summary>
    private bool CollectModifiers()
    {
        _scratch.Clear();
        Owner.GetComponents(_scratch);
        _scratch.RemoveAll(static m => m is not Component { IsActiveAndEnabled: true });
        if (_scratch.SequenceEqual(_modifiers))
        {
            return false;
        }

        _modifiers.Clear();
        _modifiers.AddRange(_scratch);
        return true;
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
