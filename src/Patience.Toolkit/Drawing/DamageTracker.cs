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
    private readonly Dictionary<Component, int> _oldIndex = new(ReferenceEqualityComparer.Instance);
    private readonly List<int> _order = [];
    private readonly List<ItemState> _now = [];
    private readonly List<int> _tails = [];
    private readonly List<int> _previous = [];
    private readonly HashSet<int> _kept = [];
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
    /// The device rectangle that holds every change since the last <see cref="Record"/>, when the list holds the
    /// same items (in the same order, or in another) and each changed item's reach is known; false when the
    /// frame must be drawn whole.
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
                if (!ReferenceEquals(item.Source, before.Source))
                {
                    return TryGetReorderedDamage(list, view, out damage);
                }

                if (!TryAddChange(ref damage, before, StateOf(item, view)))
                {
                    return false;
                }
            }
        }

        return index == _drawn.Count;
    }

    // A change of an item in place: its pixels before and now.
    private static bool TryAddChange(ref SKRect damage, ItemState before, ItemState now)
    {
        if (now.Equals(before))
        {
            return true;
        }

        if (!now.Bounded || !ReferenceEquals(now.Source, before.Source))
        {
            return false;
        }

        damage = Union(Union(damage, before.Bounds), now.Bounds);
        return true;
    }

    /// <summary>
    /// The same items drawn in another order (a card brought to the top of the table): a pixel changes only where
    /// two items that cover it swapped places, so only the items that moved in the order add their pixels, before
    /// and now, besides what changed in place. Those that kept their order are the longest run of items in the
    /// order they had.
    /// </summary>
    private bool TryGetReorderedDamage(DrawList list, Matrix4x4 view, out SKRect damage)
    {
        damage = SKRect.Empty;
        _oldIndex.Clear();
        for (var i = 0; i < _drawn.Count; i++)
        {
            if (!_oldIndex.TryAdd(_drawn[i].Source, i))
            {
                return false;
            }
        }

        _order.Clear();
        _now.Clear();
        foreach (var batch in list.Batches)
        {
            foreach (var item in batch.Items)
            {
                if (!_oldIndex.TryGetValue(item.Source, out var old))
                {
                    return false;
                }

                _order.Add(old);
                _now.Add(StateOf(item, view));
            }
        }

        if (_order.Count != _drawn.Count)
        {
            return false;
        }

        var kept = KeptInOrder(_order);
        for (var i = 0; i < _order.Count; i++)
        {
            var before = _drawn[_order[i]];
            var now = _now[i];
            if (kept.Contains(i))
            {
                if (!TryAddChange(ref damage, before, now))
                {
                    return false;
                }

                continue;
            }

            if (!before.Bounded || !now.Bounded)
            {
                return false;
            }

            damage = Union(Union(damage, before.Bounds), now.Bounds);
        }

        return true;
    }

    // The positions of the longest increasing run of old indices: the items that kept their order to each other.
    private HashSet<int> KeptInOrder(List<int> order)
    {
        _tails.Clear();
        _previous.Clear();
        // The run's tails are positions in the order; they are searched by the old index found there.
        var byOldIndex = Comparer<int>.Create((position, old) => order[position].CompareTo(old));
        foreach (var old in order)
        {
            var at = _tails.BinarySearch(old, byOldIndex);
            at = at < 0 ? ~at : at;
            _previous.Add(at > 0 ? _tails[at - 1] : -1);
            if (at == _tails.Count)
            {
                _tails.Add(_previous.Count - 1);
            }
            else
            {
                _tails[at] = _previous.Count - 1;
            }
        }

        _kept.Clear();
        for (var i = _tails.Count > 0 ? _tails[^1] : -1; i >= 0; i = _previous[i])
        {
            _kept.Add(i);
        }

        return _kept;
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
