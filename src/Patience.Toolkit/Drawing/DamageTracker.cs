using System.Numerics;
using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Toolkit.Drawing;

/// <summary>
/// Remembers where and how each item of the draw list was drawn, so that a frame in which only placements,
/// tints and fades changed (a pulsing ring, a bobbing pin, a blinking frame) redraws just the pixels those
/// items covered before and cover now. Changes far apart (a sunburst turning behind a reward, sparkles
/// drifting round a dialog) are kept in separate parts, so that the still screen between them is not redrawn.
/// </summary>
internal sealed class DamageTracker
{
    // Beyond its rectangle a graphic may draw a soft shadow, an edge stroke or anti-aliasing: this much more
    // (local units, as canvas units on the interface), besides what its effects say they reach.
    private const float BoundsMargin = 48;
    private const float PixelMargin = 2;

    // How far a rehearsal moves every item, so that each counts as changed.
    private const float RehearsalShift = 1;

    // Two parts are drawn as one where that adds no more than this many pixels to their areas: each part costs
    // a pass over the frame's drawing, and a copy to the window.
    private const float MergeSlackPixels = 48 * 48;

    // The stamps of the cards falling into a trail are joined more readily. Measured in the window on the software
    // renderer, the cascade's frames drawn in up to eight parts took the main thread 2 to 3 ms more than in two, for
    // a sixth fewer pixels; in one, as many pixels again as in two, for a millisecond less.
    private const float StampMergeSlackPixels = 320 * 320;

    /// <summary>At most this many separate parts: past it, those that add least to their areas are merged.</summary>
    public const int MaxParts = 8;

    /// <summary>
    /// A graphic drawn in more pieces than this (a burst of hundreds of particles) counts as its whole area:
    /// merging costs the square of the parts, and so many pieces fill their area anyway.
    /// </summary>
    public const int MaxPiecesPerGraphic = 16;


    // Past this many changes in a frame (a cascade of cards), they are drawn as the one rectangle round them all.
    private const int MaxPartsToMerge = 48;

    private readonly List<ItemState> _drawn = [];
    private readonly List<SKRect[]?> _drawnPieces = [];
    private readonly List<Area> _pieceAreas = [];
    private readonly List<GraphicEffect> _effects = [];
    private readonly Dictionary<Component, int> _oldIndex = new(ReferenceEqualityComparer.Instance);
    private readonly List<int> _order = [];
    private readonly List<ItemState> _now = [];
    private readonly List<DrawItem> _nowItems = [];
    private readonly List<int> _tails = [];
    private readonly List<int> _previous = [];
    private readonly HashSet<int> _kept = [];
    private readonly List<(int Index, SKRect Bounds)> _occluders = [];
    private readonly List<(RenderTexture Target, SKRect Pixels)> _stamps = [];
    private readonly HashSet<RenderTexture> _redrawnTargets = [];
    private readonly List<SKRect> _stampParts = [];
    private readonly List<int> _changed = [];
    private SKSizeI _drawnSize;
    private bool _valid;

    /// <summary>
    /// The items (by their place in the list) that changed in place, as the last successful
    /// <see cref="TryGetDamage"/> found them, those hidden under an opaque face included.
    /// </summary>
    public IReadOnlyList<int> Changed => _changed;

    /// <summary>Whether the last <see cref="TryGetDamage"/> found the items in another order than they were drawn in.</summary>
    public bool Reordered { get; private set; }

    /// <summary>
    /// Whether the last <see cref="TryGetDamage"/> compared every item of the list with the one drawn at its place, so
    /// that <see cref="Changed"/> is what <see cref="TryFindChanged"/> would find: true only where it succeeded, in the
    /// order drawn, with nothing drawn through an off-screen view.
    /// </summary>
    public bool FoundInPlace { get; private set; }

    /// <summary>How many times the list has been compared with what was drawn, for the tests.</summary>
    public long Searches { get; private set; }

    /// <summary>Where the item at <paramref name="index"/> of the list was last drawn, in device pixels (empty where it drew nothing).</summary>
    public SKRect DrawnBounds(int index) => _drawn[index].Bounds;

    /// <summary>
    /// Runs the search for what changed once over <paramref name="list"/> on a tracker of its own, as it runs when
    /// nothing moved and when everything did, and forgets it. The first search of a process compiles the generic
    /// code it runs over the toolkit's and Skia's structs, which the ahead-of-time images can't hold: about 20 ms,
    /// better spent in a frame nobody sees (behind the splash) than in the first frame drawn in part.
    /// </summary>
    public static void Rehearse(DrawList list, Matrix4x4 view, SKSizeI pixelSize)
    {
        var tracker = new DamageTracker();
        var parts = new List<SKRect>();
        tracker.Record(list, view, pixelSize);
        tracker.TryGetDamage(list, view, pixelSize, parts);
        var moved = view * Matrix4x4.CreateTranslation(RehearsalShift, RehearsalShift, 0);
        tracker.TryGetDamage(list, moved, pixelSize, parts);
        tracker.TryFindChanged(list, moved, pixelSize, []);
    }

    /// <summary>Forgets what was drawn: the next frame must be drawn whole.</summary>
    public void Invalidate() => _valid = false;

    /// <summary>Notes where every item of <paramref name="list"/> is drawn now.</summary>
    public void Record(DrawList list, Matrix4x4 view, SKSizeI pixelSize)
    {
        _drawn.Clear();
        _drawnPieces.Clear();
        _valid = true;
        _drawnSize = pixelSize;
        foreach (var batch in list.Batches)
        {
            foreach (var item in batch.Items)
            {
                // What an off-screen view draws reaches the screen only through the picture that shows its raster.
                if (OffscreenPass.OwnerOf(item.Source) is not null)
                {
                    continue;
                }

                var state = StateOf(item, view);
                _valid &= state.Bounded;
                _drawn.Add(state);
                _drawnPieces.Add(PiecesOf(item, state));
            }
        }
    }

    /// <summary>
    /// The device rectangles (at most <see cref="MaxParts"/>, apart from each other) that hold every change since
    /// the last <see cref="Record"/>, when the list holds the same items (in the same order, or in another) and
    /// each changed item's reach is known; false when the frame must be drawn whole.
    /// </summary>
    public bool TryGetDamage(DrawList list, Matrix4x4 view, SKSizeI pixelSize, List<SKRect> parts)
    {
        parts.Clear();
        _changed.Clear();
        Reordered = false;
        FoundInPlace = false;
        if (!_valid || pixelSize != _drawnSize || !TryCollectChanges(list, view, parts))
        {
            return false;
        }

        if (parts.Count > MaxPartsToMerge)
        {
            var bounds = Bounds(parts);
            parts.Clear();
            parts.Add(bounds);
        }

        Merge(parts, MergeSlackPixels);
        return true;
    }

    private bool TryCollectChanges(DrawList list, Matrix4x4 view, List<SKRect> parts)
    {
        Searches++;
        CollectStamps(list);
        _now.Clear();
        _nowItems.Clear();
        var inPlace = true;
        foreach (var batch in list.Batches)
        {
            foreach (var item in batch.Items)
            {
                if (OffscreenPass.OwnerOf(item.Source) is not null)
                {
                    inPlace = false;
                    continue;
                }

                if (_now.Count >= _drawn.Count)
                {
                    return false;
                }

                if (!ReferenceEquals(item.Source, _drawn[_now.Count].Source))
                {
                    return TryCollectReordered(list, view, parts);
                }

                _now.Add(StateOf(item, view));
                _nowItems.Add(item);
            }
        }

        if (_now.Count != _drawn.Count)
        {
            return false;
        }

        CollectOccluders();
        for (var i = 0; i < _now.Count; i++)
        {
            if (!_now[i].Equals(_drawn[i]))
            {
                _changed.Add(i);
            }

            var first = parts.Count;
            if (!TryAddChange(parts, i, _nowItems[i], _drawn[i], _now[i]))
            {
                return false;
            }

            AddStamped(parts, _nowItems[i], _now[i]);
            DropHidden(parts, first, i);
        }

        FoundInPlace = inPlace;
        return true;
    }

    /// <summary>
    /// Fills <paramref name="changed"/> with the items (by their place in the list) whose placement, tint, fade or
    /// drawing changed since the last <see cref="Record"/>; false when that can't be told item by item: the list
    /// holds other items or the same in another order, an item's reach is unknown, or the size is another.
    /// </summary>
    public bool TryFindChanged(DrawList list, Matrix4x4 view, SKSizeI pixelSize, List<int> changed)
    {
        changed.Clear();
        if (!_valid || pixelSize != _drawnSize)
        {
            return false;
        }

        Searches++;
        var index = 0;
        foreach (var batch in list.Batches)
        {
            foreach (var item in batch.Items)
            {
                if (index >= _drawn.Count || !ReferenceEquals(item.Source, _drawn[index].Source))
                {
                    return false;
                }

                var now = StateOf(item, view);
                if (!now.Bounded)
                {
                    return false;
                }

                if (!now.Equals(_drawn[index]))
                {
                    changed.Add(index);
                }

                index++;
            }
        }

        return index == _drawn.Count;
    }

    /// <summary>
    /// The opaque faces that stood still since the last frame (a dialog's panel), in device pixels: what changed
    /// under them (sparkles drifting behind the panel) never shows, before or now.
    /// </summary>
    private void CollectOccluders()
    {
        _occluders.Clear();
        for (var i = 0; i < _now.Count; i++)
        {
            var now = _now[i];
            if (now.Equals(_drawn[i]) && OpaqueBounds(_nowItems[i], now) is { } bounds)
            {
                _occluders.Add((i, bounds));
            }
        }
    }

    // Where an item paints opaque pixels, inset to whole pixels inside its anti-aliased edge; only an upright item
    // drawn whole, at full opacity and with no mask.
    private static SKRect? OpaqueBounds(DrawItem item, ItemState state)
    {
        if (!state.Bounded || state.Alpha < 1 || item.Masks.Length > 0 || item.Source is not Graphic { OpaqueArea: { } area }
            || state.Matrix.SkewX != 0 || state.Matrix.SkewY != 0)
        {
            return null;
        }

        var bounds = state.Matrix.MapRect(new SKRect(area.XMin, area.YMin, area.XMax, area.YMax));
        bounds.Inflate(-PixelMargin, -PixelMargin);
        return bounds.Width > 0 && bounds.Height > 0 ? bounds : null;
    }

    // The parts from <paramref name="first"/> on, an item's change, that an opaque face drawn after that item
    // covers whole are dropped. A part the face covers only in part is kept whole: cut into strips round the face,
    // it would cost a pass over the frame's drawing for each strip, and the software renderer spends more on each
    // pass than on the pixels it saves (even with the still runs kept as pictures, so that a pass draws a few things).
    private void DropHidden(List<SKRect> parts, int first, int itemIndex)
    {
        foreach (var (index, face) in _occluders)
        {
            if (index <= itemIndex)
            {
                continue;
            }

            for (var p = parts.Count - 1; p >= first; p--)
            {
                if (face.Contains(parts[p]))
                {
                    parts.RemoveAt(p);
                }
            }
        }
    }

    // A change of an item in place: its pixels (or the pieces it draws) before and now.
    private bool TryAddChange(List<SKRect> parts, int drawnIndex, DrawItem item, ItemState before, ItemState now)
    {
        if (now.Equals(before))
        {
            return true;
        }

        if (!now.Bounded || !ReferenceEquals(now.Source, before.Source))
        {
            return false;
        }

        AddParts(parts, _drawnPieces[drawnIndex], before.Bounds);
        AddParts(parts, PiecesOf(item, now), now.Bounds);
        return true;
    }

    /// <summary>
    /// The same items drawn in another order (a card brought to the top of the table): a pixel changes only where
    /// two items that cover it swapped places, so only the items that moved in the order add their pixels, before
    /// and now, besides what changed in place. Those that kept their order are the longest run of items in the
    /// order they had.
    /// </summary>
    private bool TryCollectReordered(DrawList list, Matrix4x4 view, List<SKRect> parts)
    {
        Reordered = true;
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
        _nowItems.Clear();
        foreach (var batch in list.Batches)
        {
            foreach (var item in batch.Items)
            {
                if (OffscreenPass.OwnerOf(item.Source) is not null)
                {
                    continue;
                }

                if (!_oldIndex.TryGetValue(item.Source, out var old))
                {
                    return false;
                }

                _order.Add(old);
                _now.Add(StateOf(item, view));
                _nowItems.Add(item);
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
            AddStamped(parts, _nowItems[i], now);
            if (kept.Contains(i))
            {
                if (!TryAddChange(parts, _order[i], _nowItems[i], before, now))
                {
                    return false;
                }

                continue;
            }

            if (!before.Bounded || !now.Bounded)
            {
                return false;
            }

            AddPart(parts, before.Bounds);
            AddPart(parts, now.Bounds);
        }

        return true;
    }

    /// <summary>
    /// Where each off-screen raster changes in the coming draw, in its own pixels. A view that keeps its raster (the
    /// win cascade's trails) only adds to it: the raster changes where its graphics are drawn now, wherever they were
    /// before. A raster cleared before each drawing, or holding a graphic whose reach is unknown, changes anywhere.
    /// </summary>
    private void CollectStamps(DrawList list)
    {
        _stamps.Clear();
        _redrawnTargets.Clear();
        foreach (var batch in list.Batches)
        {
            foreach (var item in batch.Items)
            {
                if (OffscreenPass.OwnerOf(item.Source) is not { Target: { } target } owner || item.Alpha <= 0)
                {
                    continue;
                }

                if (!target.KeptBetweenDraws || item.Source is not Graphic graphic)
                {
                    _redrawnTargets.Add(target);
                    continue;
                }

                var toTarget = owner.TargetMatrix();
                var pixels = BoundsOf(item, graphic, SceneRenderer.ToSkia(graphic.Transform.WorldMatrix * toTarget), toTarget);
                if (pixels.IntersectsWith(new SKRect(0, 0, target.Width, target.Height)))
                {
                    _stamps.Add((target, pixels));
                }
            }
        }
    }

    // A picture that shows an off-screen raster changes where the raster does: its stamps mapped from the raster's
    // pixels (rows from the top) onto the picture's rectangle (y up), or the whole picture. The win cascade's cards
    // fall in a flock, a stamp each, and a pass over the frame's drawing for each of them held the frame longer than
    // the pixels between them would: its stamps are joined wherever that adds less than a pass costs.
    private void AddStamped(List<SKRect> parts, DrawItem item, ItemState now)
    {
        if (item.Source is not RawImage { Texture: { } target } image || now.Bounds.IsEmpty)
        {
            return;
        }

        if (!target.KeptBetweenDraws || _redrawnTargets.Contains(target))
        {
            AddPart(parts, now.Bounds);
            return;
        }

        var area = image.Rect.Area;
        var (across, up) = (area.Width / target.Width, area.Height / target.Height);
        _stampParts.Clear();
        foreach (var (stamped, pixels) in _stamps)
        {
            if (stamped != target)
            {
                continue;
            }

            var local = new SKRect(area.XMin + (pixels.Left * across), area.YMax - (pixels.Bottom * up), area.XMin + (pixels.Right * across), area.YMax - (pixels.Top * up));
            var part = now.Matrix.MapRect(local);
            // The raster is sampled with smoothing: a changed pixel reaches one pixel round it on the screen.
            part.Inflate(PixelMargin, PixelMargin);
            if (part.IntersectsWith(now.Bounds))
            {
                _stampParts.Add(SKRect.Intersect(part, now.Bounds));
            }
        }

        Merge(_stampParts, StampMergeSlackPixels);
        parts.AddRange(_stampParts);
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

    /// <summary>The one device rectangle that holds every change, as <see cref="TryGetDamage(DrawList, Matrix4x4, SKSizeI, List{SKRect})"/>.</summary>
    public static SKRect Bounds(List<SKRect> parts)
    {
        var bounds = SKRect.Empty;
        foreach (var part in parts)
        {
            bounds = Union(bounds, part);
        }

        return bounds;
    }

    private static void AddParts(List<SKRect> parts, SKRect[]? pieces, SKRect bounds)
    {
        if (pieces is null)
        {
            AddPart(parts, bounds);
            return;
        }

        foreach (var piece in pieces)
        {
            AddPart(parts, piece);
        }
    }

    private static void AddPart(List<SKRect> parts, SKRect part)
    {
        if (!part.IsEmpty)
        {
            parts.Add(part);
        }
    }

    // Parts that overlap, or lie so close that one rectangle round both costs next to nothing more, become
    // one; then, while there are too many, the two that grow least when joined.
    private static void Merge(List<SKRect> parts, float slackPixels)
    {
        while (parts.Count > 1)
        {
            var (a, b, growth) = CheapestPair(parts);
            if (growth > slackPixels && parts.Count <= MaxParts)
            {
                return;
            }

            parts[a] = SKRect.Union(parts[a], parts[b]);
            parts.RemoveAt(b);
        }
    }

    private static (int A, int B, float Growth) CheapestPair(List<SKRect> parts)
    {
        var best = (A: 0, B: 1, Growth: float.MaxValue);
        for (var a = 0; a < parts.Count; a++)
        {
            for (var b = a + 1; b < parts.Count; b++)
            {
                var growth = AreaOf(SKRect.Union(parts[a], parts[b])) - AreaOf(parts[a]) - AreaOf(parts[b]);
                if (growth < best.Growth)
                {
                    best = (a, b, growth);
                }
            }
        }

        return best;
    }

    private static float AreaOf(SKRect r) => r.Width * r.Height;

    // A graphic drawn in pieces scattered over its area (particles) changes in those pieces alone.
    private SKRect[]? PiecesOf(DrawItem item, ItemState state)
    {
        if (item.Source is not Graphic graphic || state.Bounds.IsEmpty)
        {
            return null;
        }

        _pieceAreas.Clear();
        graphic.AddDrawnPieces(_pieceAreas);
        if (_pieceAreas.Count == 0 || _pieceAreas.Count > MaxPiecesPerGraphic)
        {
            return null;
        }

        var margin = graphic.Reach + Spread(graphic);
        var pieces = new SKRect[_pieceAreas.Count];
        for (var i = 0; i < pieces.Length; i++)
        {
            var area = _pieceAreas[i];
            var piece = state.Matrix.MapRect(new SKRect(area.XMin - margin, area.YMin - margin, area.XMax + margin, area.YMax + margin));
            piece.Inflate(PixelMargin, PixelMargin);
            // Inside the graphic's bounds, which its masks already cut.
            pieces[i] = piece.IntersectsWith(state.Bounds) ? SKRect.Intersect(piece, state.Bounds) : SKRect.Empty;
        }

        return pieces;
    }

    // The device bounds of the ellipse that fills a local rectangle: the half-axes mapped, and their reach on
    // each screen axis.
    private static SKRect MapEllipse(SKMatrix matrix, SKRect local)
    {
        var center = matrix.MapPoint(local.MidX, local.MidY);
        var across = matrix.MapVector(local.Width / 2, 0);
        var up = matrix.MapVector(0, local.Height / 2);
        var halfWidth = MathF.Sqrt((across.X * across.X) + (up.X * up.X));
        var halfHeight = MathF.Sqrt((across.Y * across.Y) + (up.Y * up.Y));
        return new SKRect(center.X - halfWidth, center.Y - halfHeight, center.X + halfWidth, center.Y + halfHeight);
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

        return new ItemState(item.Source, matrix, area, alpha, look, BoundsOf(item, graphic, matrix, view), Bounded: true);
    }

    // The device pixels a graphic may change, drawn through <paramref name="matrix"/>, inside its masks.
    private SKRect BoundsOf(DrawItem item, Graphic graphic, SKMatrix matrix, Matrix4x4 view)
    {
        var area = graphic.DrawnArea;
        var margin = (graphic.DrawsInsideArea ? 0 : BoundsMargin) + graphic.Reach + Spread(graphic);
        var local = new SKRect(area.XMin - margin, area.YMin - margin, area.XMax + margin, area.YMax + margin);
        var bounds = graphic.DrawsRound ? MapEllipse(matrix, local) : matrix.MapRect(local);
        bounds.Inflate(PixelMargin, PixelMargin);
        foreach (var mask in item.Masks)
        {
            var r = mask.Rect.Area;
            var clip = SceneRenderer.ToSkia(mask.Transform.WorldMatrix * view).MapRect(new SKRect(r.XMin, r.YMin, r.XMax, r.YMax));
            clip.Inflate(PixelMargin, PixelMargin);
            if (!bounds.IntersectsWith(clip))
            {
                return SKRect.Empty;
            }

            bounds.Intersect(clip);
        }

        return bounds;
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
