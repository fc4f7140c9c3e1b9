using System.Collections.Concurrent;
using System.Numerics;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Input;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Tasks;
using Patience.Toolkit.Templates;
using Patience.Toolkit.Timing;
using SkiaSharp;

namespace Patience.Toolkit.Scene;

/// <summary>
/// Owns the scene roots, the camera, input, tasks and templates, and runs one frame in a fixed order:
/// input, posted callbacks, updates, tasks, tweens, late updates, layout. Drawing is a separate call.
/// </summary>
public sealed class World
{
    private const int MaxLayoutPasses = 4;
    private readonly List<SceneObject> _roots = [];
    private readonly List<Component> _updating = [];
    private readonly List<Component> _lateUpdating = [];
    private readonly List<Component> _pendingStart = [];
    private readonly List<Canvas> _canvases = [];
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly List<Component> _frameSnapshot = [];
    private readonly SceneRenderer _renderer;
    private readonly List<Rect> _laidOut = [];
    private bool _layoutDirty = true;
    private bool _layoutAskedOtherwise;
    private bool _drawListDirty = true;

    private World(WorldServices services)
    {
        Services = services;
        Camera.Changed += OnCameraChanged;
        Input = new EventSystem(this);
        Tasks = new RoutineScheduler(this);
        Templates = new TemplateCatalog(this);
        _renderer = new SceneRenderer(this);
    }

    /// <summary>Makes a world for the host's services.</summary>
    public static World Create(WorldServices services) => new(services);

    /// <summary>The host's services.</summary>
    public WorldServices Services { get; }

    /// <summary>Wall-clock time and the local date.</summary>
    public TimeProvider Clock => Services.Clock;

    /// <summary>The generator of looks (particles, shakes, jitter); the game's rules never draw from it.</summary>
    public Random Random => Services.Random;

    /// <summary>The shared camera of table and interface.</summary>
    public Camera Camera { get; } = new();

    /// <summary>Pointer dispatch and the global input switch.</summary>
    public EventSystem Input { get; }

    /// <summary>The scheduler of component tasks and delayed calls.</summary>
    public RoutineScheduler Tasks { get; }

    /// <summary>Templates by logical path.</summary>
    public TemplateCatalog Templates { get; }

    /// <summary>Sprite atlases by name.</summary>
    public SpriteAtlasCatalog Atlases { get; } = new();

    /// <summary>The tween manager, ticked after the tasks; null until one is set.</summary>
    public IFrameTicker? Tweens { get; set; }

    /// <summary>The top-level objects in drawing order.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>The clock readings of the frame being run (or the last one).</summary>
    public FrameTime Time { get; private set; } = new(-1, 0, 0, 0, 0);

    /// <summary>Whether something changed since the last <see cref="Draw(SKCanvas, SKSizeI)"/>.</summary>
    public bool NeedsRedraw
    {
        get => _needsRedraw;
        private set
        {
            _needsRedraw = value;
            Changes += value ? 1 : 0;
        }
    }

    private bool _needsRedraw = true;

    /// <summary>How many times something has changed: equal readings mean that nothing changed between them.</summary>
    internal long Changes { get; private set; }

    private readonly List<SKRect> _damageParts = [];

    // Set by any change but a placement's; a frame after such a change is drawn whole.
    private bool _looksChanged = true;

    internal List<SceneObject> RootList => _roots;

    internal IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Adds a detached object as the last root.</summary>
    public SceneObject Add(SceneObject root)
    {
        root.AttachRootToWorld(this);
        return root;
    }

    /// <summary>Sets the virtual screen size in pixels; root canvases refit at once.</summary>
    public void SetScreenSize(Vector2 size) => Camera.ScreenSize = size;

    /// <summary>Queues an action for the next frame's callback step; safe from any thread.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Runs one frame: input, posted callbacks, updates, tasks, tweens, late updates, layout.</summary>
    public void RunFrame(FrameTime time, IReadOnlyList<RawInputEvent> input)
    {
        Time = time;
        Input.Dispatch(input);
        RunPosted();
        RunStarts();
        RunPhase(_updating, static (c, t) => c.RunUpdate(t));
        Tasks.Tick();
        RunTweens(time);
        RunPhase(_lateUpdating, static (c, t) => c.RunLateUpdate(t));
        UpdateLayout();
    }

    /// <summary>
    /// Draws everything onto <paramref name="canvas"/>, which covers <paramref name="pixelSize"/> device pixels
    /// showing the whole virtual screen. Clears <see cref="NeedsRedraw"/>.
    /// </summary>
    public void Draw(SKCanvas canvas, SKSizeI pixelSize) => Draw(canvas, pixelSize, null);

    /// <summary>
    /// Draws as <see cref="Draw(SKCanvas, SKSizeI)"/> into the window <paramref name="target"/> describes: while a few
    /// things keep moving and the rest stands still, the still runs between them are kept as pictures of the window's
    /// device and the frames draw from them, until something else changes.
    /// </summary>
    public void Draw(SKCanvas canvas, SKSizeI pixelSize, DrawTarget? target)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        UpdateLayout();
        _renderer.Draw(canvas, pixelSize, target, _looksChanged);
        NeedsRedraw = false;
        _looksChanged = false;
    }

    /// <summary>How many pictures of still parts of the screen are kept now (see <see cref="Draw(SKCanvas, SKSizeI, DrawTarget?)"/>).</summary>
    public int KeptLayers => _renderer.Layers.Count;

    /// <summary>How many pictures of still parts of the screen have been made.</summary>
    public long KeptLayerRenders => _renderer.Layers.Renders;

    /// <summary>How many times the draw list has been compared with what was drawn last, to find what changed.</summary>
    internal long ChangeSearches => _renderer.ChangeSearches;

    /// <summary>Whether a frame left undrawn has run the search for what changed once, so that its code is compiled.</summary>
    internal bool DamageSearchRehearsed => _renderer.DamageSearchRehearsed;

    /// <summary>How many things the last draw drew, a kept picture counting as one.</summary>
    public int LastDrawnItems => _renderer.Layers.LastDrawn;

    /// <summary>
    /// Renders ahead, on the thread pool, the pictures that a canvas covering the screen hides, as a
    /// <see cref="Draw(SKCanvas, SKSizeI)"/> at <paramref name="pixelSize"/> would, for a frame that is not drawn because nothing
    /// of it would show.
    /// </summary>
    public void RenderAhead(SKSizeI pixelSize)
    {
        UpdateLayout();
        _renderer.RenderAhead(pixelSize);
    }

    /// <summary>
    /// Asks for a hidden part of the scene (a screen built ahead and not shown yet) to be drawn once off-screen over
    /// the next frames' <see cref="Prepare(SKCanvas, SKSizeI, bool)"/>, so that the frame that first shows it has nothing
    /// left to render. Preparing draws only: it changes nothing in the scene.
    /// </summary>
    public void Prepare(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        _renderer.Preparer.Enqueue(root);
    }

    /// <summary>Whether something hidden waits to be drawn off-screen: a screen asked for, or what a covering canvas hides.</summary>
    public bool IsPreparing => _renderer.Preparer.HasWork(GetDrawList());

    /// <summary>
    /// How many pictures under <paramref name="root"/> (its canvases on or off) have no raster yet for the size a
    /// <see cref="Draw(SKCanvas, SKSizeI)"/> at <paramref name="pixelSize"/> would show them at, so that the frame showing them would
    /// render them: none once a screen has been prepared.
    /// </summary>
    public int PicturesToRender(SceneObject root, SKSizeI pixelSize)
    {
        ArgumentNullException.ThrowIfNull(root);
        UpdateLayout();
        return _renderer.PicturesToRender(root, pixelSize);
    }

    /// <summary>How many screens asked for with <see cref="Prepare(SceneObject)"/> are not drawn off-screen yet.</summary>
    public int ScreensToPrepare => _renderer.Preparer.QueuedCount;

    /// <summary>How many graphics the last <see cref="Prepare(SKCanvas, SKSizeI, bool)"/> drew off-screen.</summary>
    public int LastPreparedItems => _renderer.Preparer.LastDrawn;

    /// <summary>
    /// How long one frame's off-screen drawing (<see cref="Prepare(SKCanvas, SKSizeI, bool)"/>) may take, as read from
    /// <paramref name="clock"/> (the drawing thread's elapsed time when null). A frame stops drawing once its share is
    /// spent, and draws at least one graphic, so that the drawing ends however long a graphic takes.
    /// </summary>
    public void SetOffscreenBudget(TimeSpan perFrame, Func<TimeSpan>? clock = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(perFrame, TimeSpan.Zero);
        _renderer.Preparer.FrameBudget = perFrame;
        _renderer.Preparer.Clock = clock ?? ScenePreparer.DrawingThreadClock;
    }

    /// <summary>
    /// One frame's share of the off-screen drawing: the next few hidden graphics drawn onto <paramref name="canvas"/>,
    /// which nobody sees (with OpenGL, a surface of the window's context, so that pictures are uploaded and shaders
    /// made), at the scale a <see cref="Draw(SKCanvas, SKSizeI)"/> at <paramref name="pixelSize"/> would use. Their pictures are rendered
    /// on the thread pool first, and a graphic waits for its picture; with <paramref name="renderHere"/> they are
    /// rendered in this call instead, so that the frames it takes do not hang on other threads (a host whose runs
    /// must repeat exactly).
    /// </summary>
    public void Prepare(SKCanvas canvas, SKSizeI pixelSize, bool renderHere = false)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        UpdateLayout();
        _renderer.Prepare(canvas, pixelSize, renderHere);
    }

    /// <summary>
    /// The part of a <paramref name="pixelSize"/> picture that changed since the last <see cref="Draw(SKCanvas, SKSizeI)"/>, in
    /// device pixels, when only placements, tints and fades changed (nothing was added, removed or restyled) and each moved
    /// thing's reach is known; false when the next picture must be drawn whole. Drawing with the canvas
    /// clipped to it over the last picture gives the whole picture.
    /// </summary>
    public bool TryGetDamage(SKSizeI pixelSize, out SKRect damage)
    {
        var found = TryGetDamage(pixelSize, _damageParts);
        damage = DamageTracker.Bounds(_damageParts);
        return found;
    }

    /// <summary>
    /// The changed part as separate rectangles (a few at most, apart from each other), so that changes far
    /// apart redraw only themselves: drawing with the canvas clipped to each of them in turn over the last
    /// picture gives the whole picture. False when the next picture must be drawn whole.
    /// </summary>
    public bool TryGetDamage(SKSizeI pixelSize, List<SKRect> parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        parts.Clear();
        if (_looksChanged)
        {
            return false;
        }

        UpdateLayout();
        // A size hook run by the layout may have changed a look. A draw list that is out of date with no look
        // changed holds the same things in another order, which the renderer compares item by item.
        return !_looksChanged && _renderer.TryGetDamage(pixelSize, parts);
    }

    /// <summary>How many layout passes have run: a scene that has settled runs no more while nothing changes.</summary>
    public long LayoutPasses { get; private set; }

    /// <summary>Lays out now (normally the frame's last step); world positions are already right on read.</summary>
    public void UpdateLayout()
    {
        for (var pass = 0; pass < MaxLayoutPasses && _layoutDirty; pass++)
        {
            _layoutDirty = false;
            LayoutPasses++;
            var roots = Snapshot<SceneObject>.Take(_roots);
            RunPass(roots);

            foreach (var root in roots)
            {
                ReportSizeChanges(root);
            }

            Snapshot<SceneObject>.Return(roots);
        }
    }

    /// <summary>Whether a layout pass is running.</summary>
    internal bool LayoutRunning { get; private set; }

    /// <summary>Remembers a rectangle the running pass changed, to see afterwards whether it came back.</summary>
    internal void NoteLaidOut(Rect rect) => _laidOut.Add(rect);

    // A group and a child that each size the child their own way (a grid's cell against a child fitted to its
    // content) undo each other in every pass. A pass after which every rectangle it touched is as it was, and
    // which nothing else asked to run again, would only repeat itself: it asks for no further pass.
    private void RunPass(List<SceneObject> roots)
    {
        LayoutRunning = true;
        _layoutAskedOtherwise = false;
        try
        {
            foreach (var root in roots)
            {
                LayoutSystem.Run(root);
            }
        }
        finally
        {
            LayoutRunning = false;
        }

        if (_layoutDirty && !_layoutAskedOtherwise && _laidOut.TrueForAll(static r => r.IsAsAtPassStart()))
        {
            _layoutDirty = false;
        }

        _laidOut.Clear();
    }

    /// <summary>Asks for the next frame to be drawn although the scene did not change (the window was exposed or resized).</summary>
    public void RequestRedraw()
    {
        NeedsRedraw = true;
        _looksChanged = true;
    }

    /// <summary>Writes a failure to the host's log.</summary>
    public void LogError(string message) => Services.LogError?.Invoke(message);

    /// <summary>The objects to draw, in drawing order (rebuilt when the scene changed).</summary>
    internal DrawList GetDrawList()
    {
        if (_drawListDirty)
        {
            // No layout here: hit tests at the start of a frame see the placements as they are, and the
            // size hooks keep their place at the end of the frame.
            _renderer.Rebuild(keepDrawn: !_looksChanged);
            _drawListDirty = false;
        }

        return _renderer.List;
    }

    internal void MarkChanged()
    {
        NeedsRedraw = true;
        _looksChanged = true;
        MeasureEpoch++;
    }

    /// <summary>Something moved, turned or was resized, and nothing else changed.</summary>
    internal void MarkPlacementChanged() => NeedsRedraw = true;

    /// <summary>A graphic draws something else inside the area it reports (a text's new words); nothing else changed.</summary>
    internal void MarkDrawingChanged()
    {
        NeedsRedraw = true;
        MeasureEpoch++;
    }

    /// <summary>
    /// A child moved among its siblings, and nothing else changed: the same things are drawn in another order,
    /// which may place them anew in a layout. The frame may redraw just the parts of those that changed places.
    /// </summary>
    internal void MarkOrderChanged()
    {
        _layoutAskedOtherwise |= LayoutRunning;
        NeedsRedraw = true;
        _layoutDirty = true;
        MeasureEpoch++;
        _drawListDirty = true;
    }

    /// <summary>
    /// An object was shown or hidden. Under an off-screen view (a card falling into the win cascade's trails) only
    /// that view's raster changes, and the picture showing it says where: the frame may still be drawn in part.
    /// </summary>
    internal void MarkActiveChanged(SceneObject node)
    {
        // Nor does anything change on the screen for an object shown or hidden where nothing is drawn, before or now
        // (a screen drawn ahead, its canvas switched off, set aside until it opens).
        if (OffscreenPass.OwnerOf(node) is not null || node.GetComponent<Canvas>() is { Enabled: false } || IsKeptFromDrawing(node.Parent))
        {
            MarkOrderChanged();
            return;
        }

        MarkStructureChanged();
    }

    /// <summary>
    /// A component's look changed. Under an object switched off or a canvas switched off nothing of it is drawn, and
    /// it is drawn again only after a change of the scene: the frame need not be drawn whole for it (the buttons of a
    /// screen drawn ahead, following their state as it is set aside).
    /// </summary>
    internal void MarkLookChanged(Component source)
    {
        if (IsKeptFromDrawing(source.Owner))
        {
            MeasureEpoch++;
            return;
        }

        MarkChanged();
    }

    // Whether nothing at or under the object is drawn: it or an object above it is switched off, or has its canvas off.
    internal static bool IsKeptFromDrawing(SceneObject? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (!node.ActiveSelf || node.GetComponent<Canvas>() is { Enabled: false })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// An object added or moved, or a component added or switched, where nothing was drawn before and nothing is
    /// drawn now (a screen built ahead, its canvas off from the start): the drawing list is made again, and the
    /// renderer finds the same things in it, so the frame need not be drawn whole for it.
    /// </summary>
    internal void MarkStructureChanged(bool keptFromDrawing)
    {
        if (keptFromDrawing)
        {
            MarkOrderChanged();
            return;
        }

        MarkStructureChanged();
    }

    // A child shown, hidden, added or moved among its siblings changes what a layout above it places.
    internal void MarkStructureChanged()
    {
        _layoutAskedOtherwise |= LayoutRunning;
        NeedsRedraw = true;
        _looksChanged = true;
        _layoutDirty = true;
        MeasureEpoch++;
        _drawListDirty = true;
    }

    /// <summary>
    /// Counts the changes that can alter a measured size (every layout, look or tree change): a size measured
    /// under the same count still holds, so a layout pass measures each object once between changes.
    /// </summary>
    internal long MeasureEpoch { get; private set; }

    internal void MarkLayoutChanged()
    {
        _layoutAskedOtherwise |= LayoutRunning;
        MarkRectLayoutChanged();
    }

    /// <summary>A rectangle's placement or size changed (the running pass checks those itself).</summary>
    internal void MarkRectLayoutChanged()
    {
        MeasureEpoch++;
        _layoutDirty = true;
        NeedsRedraw = true;
    }

    internal void AddRootInternal(SceneObject root)
    {
        if (!_roots.Contains(root))
        {
            _roots.Add(root);
        }
    }

    internal void RemoveRootInternal(SceneObject root) => _roots.Remove(root);

    internal void Register(Component component)
    {
        if (!component.Started)
        {
            _pendingStart.Add(component);
        }

        if (component.WantsUpdate)
        {
            _updating.Add(component);
        }

        if (component.WantsLateUpdate)
        {
            _lateUpdating.Add(component);
        }
    }

    internal void Unregister(Component component)
    {
        _pendingStart.Remove(component);
        _updating.Remove(component);
        _lateUpdating.Remove(component);
    }

    internal void RegisterCanvas(Canvas canvas) => _canvases.Add(canvas);

    internal void UnregisterCanvas(Canvas canvas) => _canvases.Remove(canvas);

    private void OnCameraChanged()
    {
        foreach (var canvas in _canvases.ToArray())
        {
            canvas.Fit();
        }

        MarkLayoutChanged();
    }

    private void RunPosted()
    {
        // Only what was queued before this step: callbacks posting again run next frame.
        var count = _posted.Count;
        for (var i = 0; i < count && _posted.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception ex)
            {
                LogError($"[World] Posted callback failed: {ex}");
            }
        }
    }

    private void RunStarts()
    {
        _frameSnapshot.Clear();
        _frameSnapshot.AddRange(_pendingStart);
        _pendingStart.Clear();
        foreach (var component in _frameSnapshot)
        {
            if (component.IsActiveAndEnabled && !component.Started)
            {
                component.RunStart();
            }
        }
    }

    private void RunPhase(List<Component> list, Action<Component, FrameTime> run)
    {
        // A snapshot, so that components added, removed or destroyed by a hook do not upset the loop;
        // those that stopped running meanwhile are skipped, those not yet started wait for their start.
        _frameSnapshot.Clear();
        _frameSnapshot.AddRange(list);
        foreach (var component in _frameSnapshot)
        {
            if (component.IsActiveAndEnabled && component.Started)
            {
                run(component, Time);
            }
        }
    }

    private void RunTweens(FrameTime time)
    {
        if (Tweens is null)
        {
            return;
        }

        try
        {
            Tweens.Tick(time);
        }
        catch (Exception ex)
        {
            LogError($"[World] Tween step failed: {ex}");
        }
    }

    private static void ReportSizeChanges(SceneObject node)
    {
        if (!node.IsLive)
        {
            return;
        }

        if (node.Rect is { } rect && rect.TakeSizeChange())
        {
            var components = Snapshot<Component>.Take(node.Components);
            foreach (var component in components)
            {
                if (component.IsActiveAndEnabled)
                {
                    component.RunSizeChanged();
                }
            }

            Snapshot<Component>.Return(components);
        }

        var children = Snapshot<SceneObject>.Take(node.Children);
        foreach (var child in children)
        {
            ReportSizeChanges(child);
        }

        Snapshot<SceneObject>.Return(children);
    }
}
