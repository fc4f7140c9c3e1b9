using System.Numerics;
using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Toolkit.Drawing;

/// <summary>Collects what a world shows into a draw list and draws it through the camera with Skia.</summary>
internal sealed class SceneRenderer(World world)
{
    // Below this, a frame's new pictures are rendered where they are drawn, as the thread pool would gain nothing.
    private const int MinParallelRasters = 2;

    // A picture shown for a while at another size (a card lifted, flying or growing in an animation) keeps that
    // raster until this many draws have gone by without it. Only the size it was shown at last is kept beyond:
    // over 60 deals the rasters kept grew by two fifths with sizes that no longer showed.
    internal const long PassingSizeDraws = 600;
    internal const int DrawsBetweenSweeps = 60;

    private readonly List<Graphic> _graphics = [];
    private readonly Dictionary<VectorArt, float> _pending = [];
    private readonly Dictionary<VectorArt, float> _ahead = [];
    private readonly HashSet<object> _renderingAhead = [];

    // Every picture this world has drawn, whose rasters it lets go when no draw asks for them any more.
    private readonly HashSet<VectorArt> _drawnArts = [];
    private float _drawnScale;
    private int _drawsSinceSweep;

    private readonly DamageTracker _damage = new();
    private readonly ScenePreparer _preparer = new();
    private readonly StillLayers _layers = new();
    private readonly List<int> _changed = [];

    // What the damage search before a draw was made on, so that the draw after it can take what it found: the world's
    // change count, the list's rebuilds, the view and the size. Null when there is none to take.
    private (long Changes, long Rebuilds, Matrix4x4 View, SKSizeI Size)? _searched;
    private long _rebuilds;

    public DrawList List { get; } = new();

    /// <summary>What is drawn off-screen before it shows.</summary>
    public ScenePreparer Preparer => _preparer;

    /// <summary>
    /// Walks the scene and rebuilds the list of batches in drawing order; with <paramref name="keepDrawn"/> (only
    /// the order changed) what the last frame drew stays known, so that the next may be drawn in part.
    /// </summary>
    public void Rebuild(bool keepDrawn)
    {
        if (!keepDrawn)
        {
            _damage.Invalidate();
        }

        _preparer.ListChanged();
        _rebuilds++;
        List.Clear();
        var sequence = 0;
        foreach (var root in world.Roots)
        {
            Collect(root, null, [], [], null, ref sequence);
        }

        List.Sort();
    }

    /// <summary>What is kept of the still parts of the screen between its moving things.</summary>
    public StillLayers Layers => _layers;

    /// <summary>
    /// Draws the list onto <paramref name="canvas"/>, which shows the virtual screen over <paramref name="pixelSize"/>
    /// pixels. With a <paramref name="target"/> (the window the drawing lands on), the still runs between a few things
    /// that keep moving are kept as pictures and drawn from them; <paramref name="looksChanged"/> says that something
    /// changed that the items' placements do not tell, so that nothing kept holds.
    /// </summary>
    public void Draw(SKCanvas canvas, SKSizeI pixelSize, DrawTarget? target, bool looksChanged)
    {
        var round = VectorArt.BeginDrawRound();
        var list = world.GetDrawList();
        var view = ViewMatrix(world.Camera, pixelSize);
        var firstShown = list.FirstShown();
        RenderPendingRasters(list, view, firstShown);
        OffscreenPass.RenderTargets(world, list, canvas.Context);
        if (target is { } window)
        {
            var found = FoundBeforeDraw(view, pixelSize);
            var comparable = !looksChanged && (found || _damage.TryFindChanged(list, view, pixelSize, _changed));
            _layers.Draw(canvas, list, view, firstShown, comparable, found ? _damage.Changed : _changed, window, _damage);
        }
        else
        {
            _layers.Forget();
            DrawBatches(canvas, list, view, skipOffscreen: true, firstBatch: firstShown);
        }

        _searched = null;
        _damage.Record(list, view, pixelSize);
        LetGoUnaskedRasters(PixelScaleOf(ToSkia(view)), round);
    }

    /// <summary>How many times the list has been compared with what was drawn last.</summary>
    public long ChangeSearches => _damage.Searches;

    // Whether the damage search just before this draw compared every item in place and nothing has changed since, so
    // that the items it found changed are the ones the kept pictures must know: a frame drawn in part looked for them
    // once to bound its parts, and would look again to draw.
    private bool FoundBeforeDraw(Matrix4x4 view, SKSizeI pixelSize) =>
        _searched == (world.Changes, _rebuilds, view, pixelSize) && _damage.FoundInPlace;

    /// <summary>
    /// After a draw at a new scale (the window resized), every raster this draw did not ask for is let go: it was
    /// made for the old size, and a screen shown again at the new one renders its own. Otherwise, now and then,
    /// the rasters of sizes a picture showed at for a moment are let go.
    /// </summary>
    private void LetGoUnaskedRasters(float scale, long round)
    {
        var resized = _drawnScale != 0 && scale != _drawnScale;
        _drawnScale = scale;
        if (resized)
        {
            _drawsSinceSweep = 0;
            foreach (var art in _drawnArts)
            {
                art.LetGoRastersAskedBefore(round);
            }
        }
        else if (++_drawsSinceSweep >= DrawsBetweenSweeps)
        {
            _drawsSinceSweep = 0;
            foreach (var art in _drawnArts)
            {
                art.LetGoOtherSizesAskedBefore(round - PassingSizeDraws);
            }
        }
    }

    /// <summary>Renders ahead the hidden pictures a draw at <paramref name="pixelSize"/> would, without drawing.</summary>
    public void RenderAhead(SKSizeI pixelSize)
    {
        var list = world.GetDrawList();
        var view = ViewMatrix(world.Camera, pixelSize);
        CollectPendingRasters(list, view, list.FirstShown());
        StartRenderingAhead();
        RehearseDamageSearch(list, view, pixelSize);
    }

    /// <summary>Whether the search for what changed has run once behind a covering canvas, its code compiled.</summary>
    public bool DamageSearchRehearsed { get; private set; }

    // Once, on a list with something in it: the first frame drawn in part after a splash then compiles nothing.
    private void RehearseDamageSearch(DrawList list, Matrix4x4 view, SKSizeI pixelSize)
    {
        if (DamageSearchRehearsed || list.Batches.Count == 0)
        {
            return;
        }

        DamageTracker.Rehearse(list, view, pixelSize);
        DamageSearchRehearsed = true;
    }

    /// <summary>
    /// Draws off-screen, onto <paramref name="canvas"/> (which nobody sees), the next few graphics of the hidden
    /// screens queued and of what a covering canvas hides, rendering their pictures ahead first (on the thread pool,
    /// or with <paramref name="renderHere"/> on this thread, in this frame).
    /// </summary>
    public void Prepare(SKCanvas canvas, SKSizeI pixelSize, bool renderHere) =>
        _preparer.Step(canvas, pixelSize, ViewMatrix(world.Camera, pixelSize), world.GetDrawList(), renderHere ? null : StartRenderAhead);

    /// <summary>How many pictures under <paramref name="root"/>, shown or not, have no raster for the size a draw at <paramref name="pixelSize"/> would show them at.</summary>
    public int PicturesToRender(SceneObject root, SKSizeI pixelSize) => _preparer.PicturesToRender(root, ViewMatrix(world.Camera, pixelSize));

    /// <summary>
    /// The device rectangles that hold every change of placement since the last draw at <paramref name="pixelSize"/>;
    /// false when the frame must be drawn whole.
    /// </summary>
    public bool TryGetDamage(SKSizeI pixelSize, List<SKRect> parts)
    {
        var list = world.GetDrawList();
        var view = ViewMatrix(world.Camera, pixelSize);
        var found = _damage.TryGetDamage(list, view, pixelSize, parts);
        _searched = found ? (world.Changes, _rebuilds, view, pixelSize) : null;
        // A frame that starts or stops drawing through kept pictures is drawn whole: they round a level apart.
        return found && !_layers.WouldDrawWhole(!_damage.Reordered, _damage.Changed, list, list.FirstShown());
    }

    /// <summary>
    /// Renders at once, side by side on the thread pool, the vector art this frame shows at a size it has no
    /// raster for yet. A screen opening brings dozens of new pictures; one after another they held its first
    /// frame for the better part of a second. Each picture is rendered by one thread; the draw then finds it kept.
    /// The pictures of the batches before <paramref name="firstShown"/>, which a covering canvas hides, are
    /// rendered on the thread pool without waiting, so that they are ready when that canvas goes.
    /// </summary>
    private void RenderPendingRasters(DrawList list, Matrix4x4 view, int firstShown)
    {
        CollectPendingRasters(list, view, firstShown);
        StartRenderingAhead();
        if (_pending.Count < MinParallelRasters)
        {
            return;
        }

        Parallel.ForEach(_pending, static pending =>
        {
            try
            {
                pending.Key.Rasterize(pending.Value);
            }
            catch (Exception)
            {
                // Only a head start: the draw renders it again and reports what fails.
            }
        });
    }

    // The pictures without a raster for their size: those that show, and those a covering canvas hides.
    private void CollectPendingRasters(DrawList list, Matrix4x4 view, int firstShown)
    {
        _pending.Clear();
        _ahead.Clear();
        for (var i = 0; i < list.Batches.Count; i++)
        {
            foreach (var item in list.Batches[i].Items)
            {
                if (ArtOf(item) is { } art)
                {
                    _drawnArts.Add(art);
                }

                // Pictures under an off-screen view are drawn at that view's scale: they are left to their draw.
                if (item.Alpha <= 0 || OffscreenPass.OwnerOf(item.Source) is not null || PendingRaster(item, view) is not { } pending)
                {
                    continue;
                }

                (i < firstShown ? _ahead : _pending).TryAdd(pending.Art, pending.Scale);
            }
        }
    }

    private void StartRenderingAhead()
    {
        foreach (var (art, scale) in _ahead)
        {
            // Asked in every frame while a covering canvas hides it: the render is made only once it is claimed.
            if (Claim(art))
            {
                RunAhead(art, () => art.Rasterize(scale));
            }
        }
    }

    private void StartRenderAhead(object key, Action render)
    {
        if (Claim(key))
        {
            RunAhead(key, render);
        }
    }

    // One render at a time for each picture (the art, or the graphic that keeps it): a hidden picture stays pending
    // in every frame until it is rendered.
    private bool Claim(object key)
    {
        lock (_renderingAhead)
        {
            return _renderingAhead.Add(key);
        }
    }

    private void RunAhead(object key, Action render)
    {
        Task.Run(() =>
        {
            try
            {
                render();
            }
            catch (Exception)
            {
                // Only a head start: the draw renders it again and reports what fails.
            }
            finally
            {
                lock (_renderingAhead)
                {
                    _renderingAhead.Remove(key);
                }
            }
        });
    }

    private static VectorArt? ArtOf(DrawItem item) => item.Source switch
    {
        Image image => image.Sprite?.Art,
        WorldSprite sprite => sprite.Sprite?.Art,
        _ => null,
    };

    private static (VectorArt Art, float Scale)? PendingRaster(DrawItem item, Matrix4x4 view)
    {
        var scale = PixelScaleOf(ToSkia(item.Source.Transform.WorldMatrix * view));
        return item.Source switch
        {
            Image { IsActiveAndEnabled: true } image => image.PendingRaster(scale),
            WorldSprite { IsActiveAndEnabled: true } sprite => sprite.PendingRaster(scale),
            _ => null,
        };
    }

    /// <summary>The matrix from world space to device pixels, y flipped to Skia's downward axis.</summary>
    public static Matrix4x4 ViewMatrix(Camera camera, SKSizeI pixelSize)
    {
        var screen = camera.ScreenSize;
        var toDevice = Matrix4x4.CreateScale(pixelSize.Width / screen.X, -pixelSize.Height / screen.Y, 1)
            * Matrix4x4.CreateTranslation(0, pixelSize.Height, 0);
        return camera.WorldToScreenMatrix * toDevice;
    }

    /// <summary>
    /// Draws batches from <paramref name="firstBatch"/> on with a world-to-device matrix; items under an off-screen
    /// view are left out when asked.
    /// </summary>
    public static void DrawBatches(SKCanvas canvas, DrawList list, Matrix4x4 view, bool skipOffscreen, OffscreenView? only = null, int firstBatch = 0)
    {
        for (var i = firstBatch; i < list.Batches.Count; i++)
        {
            foreach (var item in list.Batches[i].Items)
            {
                var owner = OffscreenPass.OwnerOf(item.Source);
                if ((skipOffscreen && owner is not null) || (only is not null && owner != only))
                {
                    continue;
                }

                DrawItem(canvas, item, view);
            }
        }
    }

    /// <summary>The Skia matrix for a row-vector world matrix (z is dropped: the view is orthographic).</summary>
    public static SKMatrix ToSkia(Matrix4x4 m) => new(m.M11, m.M21, m.M41, m.M12, m.M22, m.M42, 0, 0, 1);

    internal static void DrawItem(SKCanvas canvas, DrawItem item, Matrix4x4 view)
    {
        var alpha = item.Alpha;
        if (alpha <= 0)
        {
            return;
        }

        var matrix = item.Source.Transform.WorldMatrix * view;
        var skMatrix = ToSkia(matrix);
        if (MathF.Abs(skMatrix.ScaleX * skMatrix.ScaleY - skMatrix.SkewX * skMatrix.SkewY) < 1e-9f)
        {
            return;
        }

        var saved = canvas.Save();
        try
        {
            DrawClipped(canvas, item, view, skMatrix, alpha);
        }
        catch (Exception ex)
        {
            // One broken graphic must not blank the screen: log it and draw the rest.
            item.Source.World?.LogError($"[SceneRenderer] Drawing {item.Source.GetType().Name} on {item.Source.Owner.Name} failed: {ex.Message}");
        }
        finally
        {
            canvas.RestoreToCount(saved);
        }
    }

    private static void DrawClipped(SKCanvas canvas, DrawItem item, Matrix4x4 view, SKMatrix skMatrix, float alpha)
    {
        foreach (var mask in item.Masks)
        {
            canvas.SetMatrix(ToSkia(mask.Transform.WorldMatrix * view));
            var r = mask.Rect.Area;
            canvas.ClipRect(new SKRect(r.XMin, r.YMin, r.XMax, r.YMax), SKClipOperation.Intersect, antialias: true);
        }

        canvas.SetMatrix(skMatrix);
        var context = new GraphicDrawContext
        {
            Canvas = canvas,
            Alpha = alpha,
            PixelScale = PixelScaleOf(skMatrix),
        };
        switch (item.Source)
        {
            case Graphic graphic:
                graphic.Draw(context);
                break;
            case WorldSprite sprite:
                sprite.Draw(context);
                break;
        }
    }

    /// <summary>
    /// Device pixels per local unit along the more stretched axis: a card turning over (its width shrinking
    /// to nothing) keeps the raster it had, where the mean of the axes would ask for a new one in every frame.
    /// </summary>
    internal static float PixelScaleOf(SKMatrix m) =>
        MathF.Sqrt(MathF.Max((m.ScaleX * m.ScaleX) + (m.SkewY * m.SkewY), (m.SkewX * m.SkewX) + (m.ScaleY * m.ScaleY)));

    private void Collect(SceneObject node, DrawBatch? batch, FadeGroup[] groups, RectMask[] masks, Canvas? canvas, ref int sequence)
    {
        if (!node.ActiveSelf || !node.IsLive)
        {
            return;
        }

        if (node.GetComponent<Canvas>() is { } ownCanvas)
        {
            if (!ownCanvas.Enabled)
            {
                return;
            }

            canvas = ownCanvas;
            if (ownCanvas.IsSortingRoot)
            {
                batch = new DrawBatch(ownCanvas.SortOrder, sequence++, ownCanvas.CoversScreen);
                List.Batches.Add(batch);
            }
        }

        if (node.GetComponent<FadeGroup>() is { IsActiveAndEnabled: true } group)
        {
            groups = group.IgnoreParentGroups ? [group] : [.. groups, group];
        }

        if (batch is not null)
        {
            _graphics.Clear();
            node.GetComponents(_graphics);
            foreach (var graphic in _graphics)
            {
                if (graphic.IsActiveAndEnabled)
                {
                    batch.Items.Add(new DrawItem(graphic, groups, masks, canvas));
                }
            }
        }

        if (node.GetComponent<WorldSprite>() is { IsActiveAndEnabled: true } sprite)
        {
            var own = new DrawBatch(sprite.SortOrder, sequence++);
            own.Items.Add(new DrawItem(sprite, groups, masks, null));
            List.Batches.Add(own);
        }

        if (node.GetComponent<RectMask>() is { IsActiveAndEnabled: true } mask && node.Rect is not null)
        {
            masks = [.. masks, mask];
        }

        foreach (var child in node.Children)
        {
            Collect(child, batch, groups, masks, canvas, ref sequence);
        }
    }
}
