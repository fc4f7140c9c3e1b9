using System.Numerics;
using SkiaSharp;

namespace Patience.Toolkit.Drawing;

/// <summary>
/// While a screen waits with a few things moving on it (a sunburst turning behind a dialog's shade, sparkles
/// drifting round its panel), each run of still things drawn between the moving ones is kept as one picture, so
/// that a frame draws the kept pictures and the moving things, where it drew every layer of the screen. The software
/// renderer fills each layer's pixels one by one: under a dialog over the results, a step filled the felt, the table,
/// two shades, two panels and their words beneath and above the turning sunburst.
/// </summary>
/// <remarks>
/// The lowest run is kept opaque, over the colour the window is cleared to, and copied: it gives the pixels a whole
/// drawing has at that point. A run above a moving thing is kept over transparency and laid over what is below it,
/// which rounds a level differently here and there, so that once pictures are kept every frame draws through them,
/// whole or in part, and a frame that starts or stops keeping them is drawn whole. Everything a run draws blends over
/// what is below it (the theme's graphics do; an effect that blends otherwise does so inside a layer of its own), and
/// a shown off-screen target, whose pixels change without a change of the item, is drawn apart like a moving thing.
/// </remarks>
internal sealed class StillLayers : IDisposable
{
    /// <summary>Drawn frames in a row in which only the same few things changed before the runs between them are kept.</summary>
    public const int StepsBeforeKeeping = 3;

    /// <summary>More moving things than this, and the runs between them are too short to gain from a picture.</summary>
    public const int MaxMovers = 24;

    /// <summary>
    /// At most this many pictures are kept (the runs with the most items), and no more pixels than
    /// <see cref="MaxKeptWindows"/> windows hold: the runs between the lights round ten cards are each a card's size.
    /// </summary>
    public const int MaxLayers = 12;

    /// <summary>The kept pictures hold at most this many windows of pixels; a run past it is drawn item by item.</summary>
    public const int MaxKeptWindows = 3;

    // A run of one item costs as much to draw as its picture would.
    private const int MinItemsPerLayer = 2;

    private static readonly SKPaint s_copy = new() { BlendMode = SKBlendMode.Src };
    private static readonly SKPaint s_over = new() { BlendMode = SKBlendMode.SrcOver };

    private readonly HashSet<int> _movers = [];
    private readonly HashSet<int> _candidates = [];
    private readonly HashSet<int> _union = [];
    private readonly List<Run> _plan = [];
    private readonly List<Layer> _layers = [];
    private int _steps;
    private bool _givenUp;

    private enum Step
    {
        Plain,
        Keep,
        Layered,
        Drop,
    }

    /// <summary>How many pictures are kept now.</summary>
    public int Count => _layers.Count;

    /// <summary>How many pictures have been made since the start.</summary>
    public long Renders { get; private set; }

    /// <summary>What the last draw drew: items, and kept pictures counted as one each.</summary>
    public int LastDrawn { get; private set; }

    /// <summary>
    /// Whether the frame, with the items at <paramref name="changed"/> changed (when <paramref name="comparable"/>:
    /// the list holds what the last frame drew, in its order, each item's reach known), starts or stops keeping
    /// pictures, and so must be drawn whole.
    /// </summary>
    public bool WouldDrawWhole(bool comparable, IReadOnlyList<int> changed, DrawList list, int firstShown) =>
        Decide(comparable, changed, list, firstShown) is Step.Keep or Step.Drop;

    /// <summary>
    /// Draws the list from <paramref name="firstShown"/> on, through kept pictures where they hold, keeping new ones
    /// or letting them go as the changes since the last frame say.
    /// </summary>
    public void Draw(SKCanvas canvas, DrawList list, Matrix4x4 view, int firstShown, bool comparable, IReadOnlyList<int> changed,
        DrawTarget target, DamageTracker damage)
    {
        var step = Decide(comparable, changed, list, firstShown);
        Follow(step, comparable, changed);
        if (step == Step.Keep)
        {
            Keep(list, view, target, damage);
        }

        if (_layers.Count == 0)
        {
            SceneRenderer.DrawBatches(canvas, list, view, skipOffscreen: true, firstBatch: firstShown);
            LastDrawn = CountDrawn(list, firstShown);
            return;
        }

        DrawThroughLayers(canvas, list, view, firstShown);
    }

    /// <summary>Lets every kept picture go, and starts watching afresh.</summary>
    public void Forget()
    {
        LetGo();
        _candidates.Clear();
        _steps = 0;
        _givenUp = false;
    }

    /// <inheritdoc />
    public void Dispose() => LetGo();

    private Step Decide(bool comparable, IReadOnlyList<int> changed, DrawList list, int firstShown)
    {
        if (!comparable)
        {
            return _layers.Count > 0 ? Step.Drop : Step.Plain;
        }

        if (_layers.Count > 0)
        {
            return AreMovers(changed) ? Step.Layered : Step.Drop;
        }

        if (changed.Count == 0 || _givenUp || !UnionWithCandidates(changed) || _steps + 1 < StepsBeforeKeeping)
        {
            return Step.Plain;
        }

        return PlanRuns(list, firstShown, _union) ? Step.Keep : Step.Plain;
    }

    // After the decision, what is watched for the next frames.
    private void Follow(Step step, bool comparable, IReadOnlyList<int> changed)
    {
        switch (step)
        {
            case Step.Drop:
                // What moved before and what moves now are the moving things from here on: a thing that moves now
                // and then (a blink) is kept apart at the next try instead of undoing the pictures again.
                _union.Clear();
                _union.UnionWith(_movers);
                LetGo();
                _candidates.Clear();
                _steps = 0;
                _givenUp = false;
                if (comparable && _union.Count + changed.Count <= MaxMovers)
                {
                    _candidates.UnionWith(_union);
                    _candidates.UnionWith(changed);
                    _steps = 1;
                }

                break;
            case Step.Plain when !comparable:
                Forget();
                break;
            case Step.Plain when changed.Count > 0 && !_givenUp:
                if (UnionWithCandidates(changed))
                {
                    _candidates.UnionWith(changed);
                    _steps++;
                }
                else
                {
                    _candidates.Clear();
                    _candidates.UnionWith(changed);
                    _steps = 1;
                }

                // Moving things with nothing worth keeping between them: not tried again until they change.
                _givenUp = _steps >= StepsBeforeKeeping;
                break;
            case Step.Keep:
                _movers.Clear();
                _movers.UnionWith(_union);
                break;
        }
    }

    private bool AreMovers(IReadOnlyList<int> changed)
    {
        foreach (var index in changed)
        {
            if (!_movers.Contains(index))
            {
                return false;
            }
        }

        return true;
    }

    // The candidates with this frame's changes, into _union; false when they would be too many.
    private bool UnionWithCandidates(IReadOnlyList<int> changed)
    {
        _union.Clear();
        _union.UnionWith(_candidates);
        foreach (var index in changed)
        {
            _union.Add(index);
            if (_union.Count > MaxMovers)
            {
                return false;
            }
        }

        return true;
    }

    // The runs of still items between the moving ones worth a picture, into _plan; false when there is none.
    private bool PlanRuns(DrawList list, int firstShown, HashSet<int> movers)
    {
        _plan.Clear();
        var index = 0;
        var start = -1;
        var drawn = 0;
        for (var b = 0; b < list.Batches.Count; b++)
        {
            foreach (var item in list.Batches[b].Items)
            {
                if (b >= firstShown)
                {
                    if (movers.Contains(index) || !CanKeep(item))
                    {
                        CloseRun(start, index, drawn);
                        start = -1;
                    }
                    else
                    {
                        if (start < 0)
                        {
                            (start, drawn) = (index, 0);
                        }

                        drawn += item.Alpha > 0 ? 1 : 0;
                    }
                }

                index++;
            }
        }

        CloseRun(start, index, drawn);
        if (_plan.Count > MaxLayers)
        {
            _plan.Sort(static (a, b) => b.Drawn.CompareTo(a.Drawn));
            _plan.RemoveRange(MaxLayers, _plan.Count - MaxLayers);
            _plan.Sort(static (a, b) => a.Start.CompareTo(b.Start));
        }

        return _plan.Count > 0;
    }

    private void CloseRun(int start, int end, int drawn)
    {
        if (start >= 0 && drawn >= MinItemsPerLayer)
        {
            _plan.Add(new Run(start, end, drawn));
        }
    }

    // A shown off-screen target changes its pixels with no change of the item that shows it.
    private static bool CanKeep(DrawItem item) =>
        item.Source is not RawImage { Texture: not null } && OffscreenPass.OwnerOf(item.Source) is null;

    private void Keep(DrawList list, Matrix4x4 view, DrawTarget target, DamageTracker damage)
    {
        var firstIndex = FirstIndexOf(list, list.FirstShown());
        var pixelsLeft = (long)MaxKeptWindows * target.Window.Width * target.Window.Height;
        foreach (var run in _plan)
        {
            var lowest = run.Start == firstIndex;
            var bounds = lowest ? target.Window : ContentBounds(run, damage, target.Window);
            var pixels = (long)bounds.Width * bounds.Height;
            if (bounds.IsEmpty || pixels > pixelsLeft)
            {
                continue;
            }

            pixelsLeft -= pixels;

            if (Render(list, view, run, bounds, lowest, target) is { } image)
            {
                _layers.Add(new Layer(run.Start, run.End, lowest, bounds, image));
            }
        }

        // Nothing could be kept (no surface): drawn as before, and not tried again until the moving things change.
        _givenUp = _layers.Count == 0;
    }

    // Where the run's items drew, as the damage tracker bounds them, inside the window.
    private static SKRectI ContentBounds(Run run, DamageTracker damage, SKRectI window)
    {
        var bounds = SKRect.Empty;
        for (var i = run.Start; i < run.End; i++)
        {
            var drawn = damage.DrawnBounds(i);
            bounds = bounds.IsEmpty ? drawn : drawn.IsEmpty ? bounds : SKRect.Union(bounds, drawn);
        }

        var pixels = SKRectI.Ceiling(bounds, outwards: true);
        return pixels.IntersectsWith(window) ? SKRectI.Intersect(pixels, window) : SKRectI.Empty;
    }

    private SKImage? Render(DrawList list, Matrix4x4 view, Run run, SKRectI bounds, bool lowest, DrawTarget target)
    {
        var info = new SKImageInfo(bounds.Width, bounds.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = target.Device is { } device ? SKSurface.Create(device, false, info) : SKSurface.Create(info);
        if (surface is null)
        {
            return null;
        }

        var canvas = surface.Canvas;
        canvas.Clear(lowest ? target.Background : SKColors.Transparent);
        // Whole pixels across: the items land on the picture's pixels as they land on the window's.
        var shifted = view * Matrix4x4.CreateTranslation(-bounds.Left, -bounds.Top, 0);
        var index = 0;
        foreach (var batch in list.Batches)
        {
            foreach (var item in batch.Items)
            {
                if (index >= run.Start && index < run.End)
                {
                    SceneRenderer.DrawItem(canvas, item, shifted);
                }

                index++;
            }
        }

        canvas.Flush();
        Renders++;
        return surface.Snapshot();
    }

    private void DrawThroughLayers(SKCanvas canvas, DrawList list, Matrix4x4 view, int firstShown)
    {
        var index = 0;
        var next = 0;
        var drawn = 0;
        for (var b = 0; b < list.Batches.Count; b++)
        {
            foreach (var item in list.Batches[b].Items)
            {
                var at = index++;
                if (b < firstShown)
                {
                    continue;
                }

                if (next < _layers.Count && at >= _layers[next].Start)
                {
                    if (at == _layers[next].Start)
                    {
                        DrawLayer(canvas, _layers[next]);
                        drawn++;
                    }

                    if (at < _layers[next].End - 1)
                    {
                        continue;
                    }

                    next++;
                    continue;
                }

                if (OffscreenPass.OwnerOf(item.Source) is null)
                {
                    SceneRenderer.DrawItem(canvas, item, view);
                    drawn++;
                }
            }
        }

        LastDrawn = drawn;
    }

    private static void DrawLayer(SKCanvas canvas, Layer layer)
    {
        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(layer.Image, layer.Bounds.Left, layer.Bounds.Top, SKSamplingOptions.Default, layer.Lowest ? s_copy : s_over);
        canvas.RestoreToCount(saved);
    }

    private static int FirstIndexOf(DrawList list, int firstShown)
    {
        var index = 0;
        for (var b = 0; b < firstShown; b++)
        {
            index += list.Batches[b].Items.Count;
        }

        return index;
    }

    private static int CountDrawn(DrawList list, int firstShown)
    {
        var drawn = 0;
        for (var b = firstShown; b < list.Batches.Count; b++)
        {
            drawn += list.Batches[b].Items.Count;
        }

        return drawn;
    }

    private void LetGo()
    {
        foreach (var layer in _layers)
        {
            layer.Image.Dispose();
        }

        _layers.Clear();
        _movers.Clear();
    }

    private readonly record struct Run(int Start, int End, int Drawn);

    private sealed record Layer(int Start, int End, bool Lowest, SKRectI Bounds, SKImage Image);
}
