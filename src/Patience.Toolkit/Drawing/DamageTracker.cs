using System.Numerics;
using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Toolkit.Drawing;

/// <summary>
/// Remembers where and how each item of the draw list was drawn, so that a frame in which only placements,
/// tints and fades changed (a pulsing ring, a bobbing pin, a blinking frame) redraws just the pixels those
/// items covered before and cover now.
/// </summary>
internal sealed class DamageTracker
{
    // Beyond its rectangle a graphic may draw a soft shadow, an edge stroke or anti-aliasing: this much more
    // (local units, as canvas units on the interface), besides what its effects say they reach.
    private const float BoundsMargin = 48;
    private const float PixelMargin = 2;

    private readonly List<ItemState> _drawn = [];
    private readonly List<GraphicEffect> _effects = [];
    private SKSizeI _drawnSize;
    private bool _valid;

    /// <summary>Forgets what was drawn: the next frame must be drawn whole.</summary>
    public void Invalidate() => _valid = false;

    /// <summary>Notes where every item of <paramref name="list"/> is drawn now.</summary>
    public void Record(DrawList list, Matrix4x4 view, SKSizeI pixelSize)
    {
        _drawn.Clear();
        _valid = true;
        _drawnSize = pixelSize;
        foreach (var batch in list.Batches)
        {
            foreach (var item in batch.Items)
            {
                var state = StateOf(item, view);
                _valid &= state.Bounded;
                _drawn.Add(state);
            }
        }
    }

    /// <summary>
    /// The device rectangle that holds every change since the last <see cref="Record"/>, when the list is the
    /// same one and each changed item's reach is known; false when the frame must be drawn whole.
    /// </summary>
    public bool TryGetDamage(DrawList list, Matrix4x4 view, SKSizeI pixelSize, out SKRect damage)
    {
        damage = SKRect.Empty;
        if (!_valid || pixelSize != _drawnSize)
        {
            return false;
        }

        var index = 0;
        foreach (var batch in list.Batches)
        {
            foreach (var item in batch.Items)
            {
                if (index >= _drawn.Count)
                {
                    return false;
                }

                var before = _drawn[index++];
                var now = StateOf(item, view);
                if (now.Equals(before))
                {
                    continue;
                }

                if (!now.Bounded || !ReferenceEquals(now.Source, before.Source))
                {
                    return false;
                }

                damage = Union(Union(damage, before.Bounds), now.Bounds);
            }
        }

        return index == _drawn.Count;
    }

    private static SKRect Union(SKRect a, SKRect b) =>
        a.IsEmpty ? b : b.IsEmpty ? a : SKRect.Union(a, b);

    private ItemState StateOf(DrawItem item, Matrix4x4 view)
    {
        var alpha = item.Alpha;
        // A graphic's tint and what it draws (a text's words) count in its look.
        var look = item.Source is Graphic drawn ? drawn.LookVersion : 0;
        // A picture made off-screen, or a sprite in the world, has no rectangle to bound it here.
        if (item.Source is not Graphic graphic || OffscreenPass.OwnerOf(item.Source) is not null)
        {
            return new ItemState(item.Source, default, default, alpha, look, SKRect.Empty, Bounded: false);
        }

        var matrix = SceneRenderer.ToSkia(graphic.Transform.WorldMatrix * view);
        var area = graphic.DrawnArea;
        if (alpha <= 0)
        {
            return new ItemState(item.Source, matrix, area, alpha, look, SKRect.Empty, Bounded: true);
        }

        var margin = BoundsMargin + graphic.Reach + Spread(graphic);
        var local = new SKRect(area.XMin - margin, area.YMin - margin, area.XMax + margin, area.YMax + margin);
        var bounds = matrix.MapRect(local);
        bounds.Inflate(PixelMargin, PixelMargin);
        foreach (var mask in item.Masks)
        {
            var r = mask.Rect.Area;
            var clip = SceneRenderer.ToSkia(mask.Transform.WorldMatrix * view).MapRect(new SKRect(r.XMin, r.YMin, r.XMax, r.YMax));
            clip.Inflate(PixelMargin, PixelMargin);
            if (!bounds.IntersectsWith(clip))
            {
                bounds = SKRect.Empty;
                break;
            }

            bounds.Intersect(clip);
        }

        return new ItemState(item.Source, matrix, area, alpha, look, bounds, Bounded: true);
    }

    private float Spread(Graphic graphic)
    {
        _effects.Clear();
        graphic.Owner.GetComponents(_effects);
        var spread = 0f;
        foreach (var effect in _effects)
        {
            if (effect.IsActiveAndEnabled)
            {
                spread += effect.Spread;
            }
        }

        return spread;
    }

    private readonly record struct ItemState(Component Source, SKMatrix Matrix, Area Area, float Alpha, int Look, SKRect Bounds, bool Bounded);
}
