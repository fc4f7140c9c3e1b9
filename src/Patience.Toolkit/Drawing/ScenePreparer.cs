using System.Diagnostics;
using System.Numerics;
using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Toolkit.Drawing;

/// <summary>
/// Draws what the player does not see yet, once, off-screen, a few graphics a frame: the hidden screens asked
/// for, and what a covering canvas (a splash) hides. Their pictures are rendered first, on the thread pool; then
/// each graphic is drawn onto a canvas that is never shown, which shapes its text and, with OpenGL, uploads its
/// pictures and compiles the shaders it needs. The pictures are those of vector art and those a graphic makes at
/// its first draw (<see cref="Graphic.PictureToRenderAhead"/>). The frame that first shows them then finds all of it done.
/// A frame draws graphics until its share of time is spent, and always at least one, so that the drawing ends.
/// </summary>
internal sealed class ScenePreparer
{
    /// <summary>
    /// The off-screen drawing's share of a frame: a graphic's first drawing costs from a tenth of a millisecond to
    /// tens (a large picture uploaded, new shaders compiled), so a count of graphics gave frames of any length.
    /// This keeps a frame that draws ahead within a sixtieth of a second beside a busy frame's own drawing.
    /// </summary>
    public static readonly TimeSpan DefaultFrameBudget = TimeSpan.FromMilliseconds(4);

    /// <summary>The elapsed time on the thread that draws: what the frame it draws in waits for.</summary>
    public static readonly Func<TimeSpan> DrawingThreadClock = static () => Stopwatch.GetElapsedTime(0);

    private readonly Queue<SceneObject> _roots = new();
    private readonly HashSet<Component> _drawn = [];
    private readonly List<Component> _waiting = [];
    private readonly List<Graphic> _graphics = [];
    private bool _hiddenLeft = true;

    /// <summary>How many hidden screens wait to be drawn off-screen.</summary>
    public int QueuedCount => _roots.Count;

    /// <summary>How long one frame's off-screen drawing may take, by <see cref="Clock"/>.</summary>
    public TimeSpan FrameBudget { get; set; } = DefaultFrameBudget;

    /// <summary>What the budget is measured by: the elapsed time of the thread that draws, by default.</summary>
    public Func<TimeSpan> Clock { get; set; } = DrawingThreadClock;

    /// <summary>How many graphics the last <see cref="Step"/> drew off-screen.</summary>
    public int LastDrawn { get; private set; }

    /// <summary>Queues a hidden part of the scene (a screen built but not shown) to be drawn once off-screen.</summary>
    public void Enqueue(SceneObject root)
    {
        if (!_roots.Contains(root))
        {
            _roots.Enqueue(root);
        }
    }

    /// <summary>Whether anything is left to draw off-screen: a queued screen, or a graphic a covering canvas hides.</summary>
    public bool HasWork(DrawList list) => _roots.Count > 0 || (list.FirstShown() > 0 && _hiddenLeft);

    /// <summary>
    /// Draws the next few graphics off-screen onto <paramref name="canvas"/> (of <paramref name="pixelSize"/> pixels,
    /// which nobody sees); <paramref name="renderAhead"/> starts a picture's render on the thread pool (once for
    /// each key: the art, or the graphic), and without it each picture is rendered here, before its graphic is drawn.
    /// </summary>
    public void Step(SKCanvas canvas, SKSizeI pixelSize, Matrix4x4 view, DrawList list, Action<object, Action>? renderAhead)
    {
        DropGoneRoots();
        _waiting.Clear();
        var root = _roots.Count > 0 ? _roots.Peek() : null;
        if (root is not null)
        {
            CollectHidden(root);
        }
        else
        {
            CollectCovered(list);
        }

        var started = Clock();
        var spent = false;
        var left = 0;
        LastDrawn = 0;
        foreach (var source in _waiting)
        {
            if (_drawn.Contains(source))
            {
                continue;
            }

            if (spent)
            {
                left++;
                continue;
            }

            // A graphic whose picture is not rendered yet waits for the thread pool: rendering it here would hold this frame.
            if (PictureOf(source, view) is { } pending)
            {
                if (renderAhead is not null)
                {
                    renderAhead(pending.Key, pending.Render);
                    left++;
                    continue;
                }

                RenderHere(pending.Render);
            }

            DrawOffscreen(canvas, source, view, pixelSize);
            _drawn.Add(source);
            LastDrawn++;
            spent = Clock() - started >= FrameBudget;
        }

        Finish(root, left, covered: list.FirstShown() > 0);
    }

    /// <summary>The scene's drawing list was built again: a covering canvas may hide new graphics.</summary>
    public void ListChanged() => _hiddenLeft = true;

    /// <summary>How many pictures under <paramref name="root"/>, its canvases on or off, have no raster for the scale they show at.</summary>
    public int PicturesToRender(SceneObject root, Matrix4x4 view)
    {
        _waiting.Clear();
        CollectHidden(root);
        var count = 0;
        foreach (var source in _waiting)
        {
            if (PictureOf(source, view) is not null)
            {
                count++;
            }
        }

        _waiting.Clear();
        return count;
    }

    private void Finish(SceneObject? root, int left, bool covered)
    {
        if (left > 0)
        {
            return;
        }

        if (root is not null)
        {
            _roots.Dequeue();
        }
        else
        {
            _hiddenLeft = false;
        }

        // Nothing else waits: the drawn set would only keep destroyed graphics alive. While a covering canvas stays,
        // it is kept, as the scene's next change would otherwise have everything under it drawn again.
        if (_roots.Count == 0 && !covered)
        {
            _drawn.Clear();
        }
    }

    private void DropGoneRoots()
    {
        while (_roots.Count > 0 && !_roots.Peek().IsLive)
        {
            _roots.Dequeue();
        }
    }

    // A hidden screen's own canvases are switched off until it opens: they are walked through here as if on.
    private void CollectHidden(SceneObject node)
    {
        if (!node.ActiveSelf || !node.IsLive)
        {
            return;
        }

        _graphics.Clear();
        node.GetComponents(_graphics);
        foreach (var graphic in _graphics)
        {
            if (graphic.IsActiveAndEnabled)
            {
                _waiting.Add(graphic);
            }
        }

        if (node.GetComponent<WorldSprite>() is { IsActiveAndEnabled: true } sprite)
        {
            _waiting.Add(sprite);
        }

        foreach (var child in node.Children)
        {
            CollectHidden(child);
        }
    }

    private void CollectCovered(DrawList list)
    {
        var firstShown = list.FirstShown();
        if (firstShown == 0)
        {
            // Nothing covers the screen: the next covering canvas (another start) hides new things.
            _hiddenLeft = true;
            return;
        }

        for (var i = 0; i < firstShown; i++)
        {
            foreach (var item in list.Batches[i].Items)
            {
                _waiting.Add(item.Source);
            }
        }
    }

    private static (object Key, Action Render)? PictureOf(Component source, Matrix4x4 view)
    {
        // Pictures under an off-screen view are drawn at that view's scale, by their own pass.
        if (OffscreenPass.OwnerOf(source) is not null)
        {
            return null;
        }

        var scale = SceneRenderer.PixelScaleOf(SceneRenderer.ToSkia(source.Transform.WorldMatrix * view));
        var art = source switch
        {
            Image { IsActiveAndEnabled: true } image => image.PendingRaster(scale),
            WorldSprite { IsActiveAndEnabled: true } sprite => sprite.PendingRaster(scale),
            _ => null,
        };
        if (art is var (vector, artScale))
        {
            return (vector, () => vector.Rasterize(artScale));
        }

        return source is Graphic { IsActiveAndEnabled: true } graphic && graphic.PictureToRenderAhead(scale) is { } render
            ? (graphic, render)
            : null;
    }

    private static void RenderHere(Action render)
    {
        try
        {
            render();
        }
        catch (Exception)
        {
            // Only a head start: the graphic's draw renders it again and reports what fails.
        }
    }

    // Drawn at its own scale, so that it uses the pictures it will show, but moved into the canvas where it lies
    // outside it (a screen waiting above the top edge to slide in): what falls outside a canvas is never drawn.
    private static void DrawOffscreen(SKCanvas canvas, Component source, Matrix4x4 view, SKSizeI pixelSize)
    {
        if (OffscreenPass.OwnerOf(source) is not null)
        {
            return;
        }

        var matrix = SceneRenderer.ToSkia(source.Transform.WorldMatrix * view);
        if (MathF.Abs((matrix.ScaleX * matrix.ScaleY) - (matrix.SkewX * matrix.SkewY)) < 1e-9f)
        {
            return;
        }

        var saved = canvas.Save();
        try
        {
            canvas.SetMatrix(SKMatrix.Concat(IntoCanvas(source, matrix, pixelSize), matrix));
            var context = new GraphicDrawContext { Canvas = canvas, PixelScale = SceneRenderer.PixelScaleOf(matrix) };
            switch (source)
            {
                case Graphic graphic:
                    graphic.Draw(context);
                    break;
                case WorldSprite sprite:
                    sprite.Draw(context);
                    break;
            }

            // With OpenGL the drawing is only recorded until it is sent: sent now, its uploads and shaders count in
            // the time this graphic took, not in the next graphic's or the next frame's.
            canvas.Flush();
        }
        catch (Exception)
        {
            // Only a head start: the real draw draws it again and reports what fails.
        }
        finally
        {
            canvas.RestoreToCount(saved);
        }
    }

    private static SKMatrix IntoCanvas(Component source, SKMatrix matrix, SKSizeI pixelSize)
    {
        if (source is not Graphic graphic)
        {
            return SKMatrix.Identity;
        }

        var area = graphic.DrawnArea;
        var bounds = matrix.MapRect(new SKRect(area.XMin, area.YMin, area.XMax, area.YMax));
        var dx = bounds.Left < 0 || bounds.Right > pixelSize.Width ? -bounds.Left : 0;
        var dy = bounds.Top < 0 || bounds.Bottom > pixelSize.Height ? -bounds.Top : 0;
        return SKMatrix.CreateTranslation(dx, dy);
    }
}
