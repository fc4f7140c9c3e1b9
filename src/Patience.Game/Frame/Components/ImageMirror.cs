using System.Numerics;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;

namespace Patience.Game.Frame.Components;

/// <summary>
/// Draws a symmetric picture from one stored half (or quarter): the image's triangles are squeezed or cut
/// into one half and a mirrored copy is appended; a tiled image mirrors every second tile instead. Layouts
/// are told the size of the whole picture.
/// </summary>
public sealed class ImageMirror : Component, IMeshModifier, ILayoutElement
{
    // Two vertex positions closer than this (squared) make a triangle degenerate.
    private const float DegenerateDistanceSquared = 9.9999994e-11f;

    private readonly List<UiVertex> _meshCacheList = [];
    private MirrorModeType _mirrorMode;

    /// <summary>How the stored part is completed.</summary>
    public enum MirrorModeType
    {
        /// <summary>The picture fills the left half and is mirrored into the right half.</summary>
        Horizontal = 0,

        /// <summary>The picture fills the upper half and is mirrored downwards.</summary>
        Vertical = 1,

        /// <summary>The picture fills the upper-left quarter and is mirrored into the other three.</summary>
        Quarter = 2,

        /// <summary>The left half, with the copy turned half a turn about the centre.</summary>
        HorizontalInverse = 3,

        /// <summary>The upper half, with the copy turned half a turn about the centre.</summary>
        VerticalInverse = 4,
    }

    /// <summary>The mirror mode; a different value rebuilds the mesh.</summary>
    public MirrorModeType MirrorMode
    {
        get => _mirrorMode;
        set
        {
            if (_mirrorMode == value)
                return;
            _mirrorMode = value;
            Rebuild();
        }
    }

    /// <inheritdoc />
    public float GetMinSize(int axis) => 0;

    /// <inheritdoc />
    public float GetFlexibleSize(int axis) => -1;

    /// <inheritdoc />
    public float GetPreferredSize(int axis)
    {
        if (Owner.GetComponent<Image>() is not { } image)
            return 0;
        return axis == 0
            ? image.PreferredWidth * (_mirrorMode is MirrorModeType.Horizontal or MirrorModeType.Quarter ? 2 : 1)
            : image.PreferredHeight * (_mirrorMode is MirrorModeType.Vertical or MirrorModeType.Quarter ? 2 : 1);
    }

    /// <summary>Sizes the rectangle for the whole picture: the sprite's size, doubled along the mirrored axes.</summary>
    public void SetNativeSize()
    {
        if (Owner.GetComponent<Image>() is not { Sprite: { } sprite } image)
            return;
        var w = sprite.Size.X * image.UnitsPerSpritePixel;
        var h = sprite.Size.Y * image.UnitsPerSpritePixel;
        var rect = Rect;
        rect.AnchorMax = rect.AnchorMin;
        switch (_mirrorMode)
        {
            case MirrorModeType.Horizontal:
                rect.SizeDelta = new Vector2(2 * w, h);
                break;
            case MirrorModeType.Vertical:
                rect.SizeDelta = new Vector2(w, 2 * h);
                break;
            case MirrorModeType.Quarter:
                rect.SizeDelta = new Vector2(2 * w, 2 * h);
                break;
        }
        image.SetMeshDirty();
    }

    /// <inheritdoc />
    public void ModifyMesh(MeshBuilder mesh, MeshGraphic graphic)
    {
        if (mesh.Vertices.Count == 0 || graphic is not Image image)
            return;
        _meshCacheList.Clear();
        _meshCacheList.AddRange(mesh.Vertices);
        var rewritten = image.Type switch
        {
            ImageType.Simple => RewriteSimple(image.Rect.Area),
            ImageType.Sliced => RewriteSliced(image.Rect.Area),
            ImageType.Tiled => RewriteTiled(image),
            _ => false,
        };
        if (!rewritten)
            return;
        mesh.Clear();
        mesh.Vertices.AddRange(_meshCacheList);
    }

    /// <inheritdoc />
    protected override void OnEnable() => Rebuild();

    private void Rebuild() => Owner.GetComponent<MeshGraphic>()?.SetMeshDirty();

    // Which of the picture's halves the mirror draws from: the left across, the top down, or both.
    private (bool X, bool Y) DrawnHalves() =>
        (_mirrorMode is MirrorModeType.Horizontal or MirrorModeType.HorizontalInverse or MirrorModeType.Quarter,
         _mirrorMode is MirrorModeType.Vertical or MirrorModeType.VerticalInverse or MirrorModeType.Quarter);

    private bool RewriteSimple(Area r)
    {
        var (halfX, halfY) = DrawnHalves();
        for (var i = 0; i < _meshCacheList.Count; i++)
        {
            var v = _meshCacheList[i];
            var p = v.Position;
            if (halfX)
                p.X = (p.X + r.XMin) / 2;
            if (halfY)
                p.Y = (r.Height / 2) + ((p.Y + r.YMin) / 2);
            _meshCacheList[i] = v with { Position = p };
        }
        AppendMirrors(r);
        return true;
    }

    private bool RewriteSliced(Area r)
    {
        var (halfX, halfY) = DrawnHalves();
        for (var i = 0; i < _meshCacheList.Count; i++)
        {
            var v = _meshCacheList[i];
            var p = v.Position;
            if (halfX)
                p.X = MathF.Min(p.X, r.XMin + (r.Width / 2));
            if (halfY)
                p.Y = MathF.Max(p.Y, r.YMin + (r.Height / 2));
            _meshCacheList[i] = v with { Position = p };
        }
        RemoveDegenerateTriangles();
        AppendMirrors(r);
        return true;
    }

    private bool RewriteTiled(Image image)
    {
        if (image.Sprite is not { } sprite || _meshCacheList.Count < 3
            || _mirrorMode is MirrorModeType.HorizontalInverse or MirrorModeType.VerticalInverse)
            return false;
        var r = image.Rect.Area;
        var tile = sprite.Size * image.UnitsPerSpritePixel;
        var b = sprite.Border;
        var uMin = b.Left / sprite.Size.X;
        var uMax = 1 - (b.Right / sprite.Size.X);
        var vMin = b.Bottom / sprite.Size.Y;
        var vMax = 1 - (b.Top / sprite.Size.Y);
        var flipU = _mirrorMode is MirrorModeType.Horizontal or MirrorModeType.Quarter;
        var flipV = _mirrorMode is MirrorModeType.Vertical or MirrorModeType.Quarter;
        for (var t = 0; t + 2 < _meshCacheList.Count; t += 3)
        {
            var (cx, cy) = TriangleCentre(t);
            var mirrorU = flipU && IsOdd(MathF.Floor((cx - r.XMin) / tile.X));
            var mirrorV = flipV && IsOdd(MathF.Floor((cy - r.YMin) / tile.Y));
            for (var k = t; k < t + 3; k++)
            {
                var v = _meshCacheList[k];
                var uv = v.Uv;
                if (mirrorU)
                    uv.X = uMin + (uMax - uv.X);
                if (mirrorV)
                    uv.Y = vMin + (vMax - uv.Y);
                _meshCacheList[k] = v with { Uv = uv };
            }
        }
        return true;
    }

    // Negative and infinite tile numbers count as even.
    private static bool IsOdd(float tileNumber) =>
        float.IsFinite(tileNumber) && tileNumber >= 0 && tileNumber % 2 == 1;

    private (float X, float Y) TriangleCentre(int first)
    {
        var a = _meshCacheList[first].Position;
        var b = _meshCacheList[first + 1].Position;
        var c = _meshCacheList[first + 2].Position;
        return ((MathF.Max(a.X, MathF.Max(b.X, c.X)) + MathF.Min(a.X, MathF.Min(b.X, c.X))) / 2,
            (MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) + MathF.Min(a.Y, MathF.Min(b.Y, c.Y))) / 2);
    }

    // A degenerate triangle is overwritten by the last one and the same place is looked at again.
    private void RemoveDegenerateTriangles()
    {
        var count = _meshCacheList.Count / 3;
        var t = 0;
        while (t < count)
        {
            if (!IsDegenerate(t * 3))
            {
                t++;
                continue;
            }
            count--;
            for (var k = 0; k < 3; k++)
                _meshCacheList[(t * 3) + k] = _meshCacheList[(count * 3) + k];
        }
        _meshCacheList.RemoveRange(count * 3, _meshCacheList.Count - (count * 3));
    }

    private bool IsDegenerate(int first)
    {
        var a = _meshCacheList[first].Position;
        var b = _meshCacheList[first + 1].Position;
        var c = _meshCacheList[first + 2].Position;
        return Vector2.DistanceSquared(a, b) < DegenerateDistanceSquared
            || Vector2.DistanceSquared(b, c) < DegenerateDistanceSquared
            || Vector2.DistanceSquared(a, c) < DegenerateDistanceSquared;
    }

    private void AppendMirrors(Area r)
    {
        var centre = new Vector2(r.XMin + (r.Width / 2), r.YMin + (r.Height / 2));
        switch (_mirrorMode)
        {
            case MirrorModeType.Horizontal:
                Append(centre, mirrorX: true, mirrorY: false);
                break;
            case MirrorModeType.Vertical:
                Append(centre, mirrorX: false, mirrorY: true);
                break;
            case MirrorModeType.Quarter:
                Append(centre, mirrorX: true, mirrorY: false);
                Append(centre, mirrorX: false, mirrorY: true);
                break;
            default:
                Append(centre, mirrorX: true, mirrorY: true);
                break;
        }
    }

    /// <summary>Appends, for each vertex present now, one copy mirrored about the centre, in the same order.</summary>
    private void Append(Vector2 centre, bool mirrorX, bool mirrorY)
    {
        var n = _meshCacheList.Count;
        _meshCacheList.EnsureCapacity(n * 2);
        for (var i = 0; i < n; i++)
        {
            var v = _meshCacheList[i];
            var p = v.Position;
            if (mirrorX)
                p.X = (2 * centre.X) - p.X;
            if (mirrorY)
                p.Y = (2 * centre.Y) - p.Y;
            _meshCacheList.Add(v with { Position = p });
        }
    }
}
