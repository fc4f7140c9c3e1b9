using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.Utils;
using Patience.Game.Services.Device;
using Patience.Game.TableView;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;

namespace Patience.Game.Frame.UI;

/// <summary>
/// A full-screen page: six layer canvases, one node per class made on first use and kept, opening (now or
/// through a one-at-a-time queue) and closing with four announcements on the message bus, and the canvas
/// scaling for each orientation.
/// </summary>
public abstract class Page : Component
{
    private const int NodeCapacity = 30;

    // Screens are asked for at busy moments (a win's first frame opens its overlays and books the win): building
    // starts a quarter of a second later, so that it never adds to the frame that asked or the few after it.
    private const int PrepareDelayFrames = 15;
    private const int LayerCount = (int)UILayer.Length;

    private readonly Dictionary<UILayer, SceneObject> _uiLayers = new(LayerCount, UILayerComparer.Instance);
    private readonly Dictionary<UILayer, Canvas> _uiLayerCanvases = new(LayerCount, UILayerComparer.Instance);
    private readonly OrderedDictionary<Type, Node> _nodes = new(NodeCapacity);
    private readonly Queue<Node> _nodeQueues = new();
    private readonly Queue<IReadOnlyList<object?>> _nodeArgs = new();
    private readonly HashSet<Type> _removeRequests = [];
    private readonly Queue<(Type Type, Func<bool>? While)> _toPrepare = new();
    private readonly Queue<Node> _toDrawAhead = new();
    private long _prepareFromFrame;
    private Node? _preparing;
    private Node? _builtToFill;
    private bool _fillBegun;
    private Node? _builtToDraw;
    private Rect _rootTrans = null!;
    private Canvas _canvas = null!;
    private CanvasResolutioner _scaler = null!;
    private CanvasDefine _canvasDefine = CanvasDefine.Standard;
    private Rect? _canvasRect;
    private Node? _queueNode;

    /// <summary>The size of the page's root rectangle; nodes slide their content by its height.</summary>
    public Vector2 Size => _rootTrans.Size;

    /// <summary>The page canvas, which also holds the scaling.</summary>
    public Canvas PageCanvas => _canvas;

    /// <summary>The scaler settings of the page.</summary>
    public CanvasDefine CanvasDefine => _canvasDefine;

    /// <summary>The queued node that shows now, or null.</summary>
    public Node? QueueNode => _queueNode;

    /// <summary>The registered node classes, in registry order.</summary>
    public IEnumerable<Type> NodeTypes => _nodes.Keys;

    /// <summary>The open nodes of these layers, the one drawn on top first.</summary>
    public IEnumerable<Node> OpenNodesFromTop(params IReadOnlyCollection<UILayer> layers) =>
        _nodes.Values.Where(n => n.IsOpen && layers.Contains(n.Layer)).OrderByDescending(n => n.Layer).ThenByDescending(n => n.Owner.SiblingIndex);

    /// <summary>Whether a dialog or an overlay of this page is open over <paramref name="node"/>, its shade between them.</summary>
    public bool IsCovered(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        foreach (var other in _nodes.Values)
        {
            if (other != node && other.IsOpen && other.Layer is UILayer.Dialog or UILayer.Overlay
                && (other.Layer > node.Layer || (other.Layer == node.Layer && other.Owner.SiblingIndex > node.Owner.SiblingIndex)))
                return true;
        }
        return false;
    }

    /// <summary>Builds the template of a page class: the root canvas with its drawing order and scaling, and the page component.</summary>
    public static SceneObject CreateTemplate<T>(int sortOrder, CanvasDefine? define = null) where T : Page, new()
    {
        var root = SceneObject.CreateRect(typeof(T).Name);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        var page = root.AddComponent<T>();
        page._rootTrans = root.Rect!;
        page._canvas = canvas;
        page._canvasDefine = define ?? CanvasDefine.Standard;
        page._scaler = root.AddComponent<CanvasResolutioner>();
        page._scaler.Scaler = canvas;
        return root;
    }

    /// <summary>Once, right after loading: scaling for the current orientation, then the six layers.</summary>
    public void Init()
    {
        _canvasRect = _canvas.Rect;
        OnOrientChanged(OrientManager.CurrentIsLandscape);
        for (var layer = UILayer.Background; layer < UILayer.Length; layer++)
        {
            var layerObject = SceneObject.CreateRect(layer.ToString());
            layerObject.SetParent(_rootTrans.Owner, keepWorld: false);
            UIManager.NormalizeTransform(layerObject.Rect!);
            _uiLayers[layer] = layerObject;
        }
    }

    /// <summary>Shows the page; the first time, each layer gets its canvas and click receiver. Subclasses call it first.</summary>
    public virtual void Open()
    {
        Owner.SetActive(true);
        if (_uiLayerCanvases.Count == 0)
            CreateLayerCanvases();
    }

    /// <summary>
    /// Closes every open node without callbacks, drops the queue's waiting entries and hides the page at once.
    /// Nothing is announced and nothing removed.
    /// </summary>
    public virtual void Close()
    {
        if (_queueNode is { IsOpen: true } showing)
            showing.OnClose(null);
        _queueNode = null;
        foreach (var queued in _nodeQueues)
        {
            if (queued.IsOpen)
                queued.OnClose(null);
        }
        _nodeQueues.Clear();
        _nodeArgs.Clear();
        foreach (var node in _nodes.Values.ToArray())
        {
            if (node.IsOpen)
                node.OnClose(null);
        }
        Owner.SetActive(false);
    }

    /// <summary>Scaling for the orientation, then the relayout of every node, open or not.</summary>
    public virtual void OnOrientChanged(bool isLandscape)
    {
        var swap = SwapsMatchOnLowAspect && DeviceDefine.IsLowAspectRatio();
        ApplyScaling(isLandscape, swap);
        RelayoutNodes(isLandscape);
    }

    /// <summary>Extra blank height under bottom bars; none on every page.</summary>
    public virtual float GetAdaptiveBottomBlankHeight() => 0;

    /// <summary>The width of the page canvas.</summary>
    public float GetCurrentScreeWidth() => _canvasRect?.Size.X ?? 0;

    /// <summary>The page's node of class T, made on first use; null when its template is missing.</summary>
    public T? GetNode<T>() where T : Node => (T?)GetNode(typeof(T));

    /// <summary>The page's node of a class, made on first use; null when its template is missing.</summary>
    public Node? GetNode(Type type) => GetNode(type, isNegative: false);

    /// <summary>The node of a class if the page has made it, without making one.</summary>
    public Node? FindNode(Type type) => GetNode(type, isNegative: true);

    /// <summary>Gets or makes the node of class T and opens it under the policy with the argument list.</summary>
    public T? OpenNode<T>(OpenPolicy policy, params IReadOnlyList<object?> args) where T : Node =>
        (T?)OpenNode(typeof(T), policy, args);

    /// <summary>Gets or makes the node of a class and opens it under the policy with the argument list.</summary>
    public Node? OpenNode(Type type, OpenPolicy policy, params IReadOnlyList<object?> args)
    {
        if (GetNode(type) is not { } node)
            return null;
        InnerOpenNode(policy, node, args ?? []);
        return node;
    }

    /// <summary>
    /// Builds ahead the nodes of these classes that the page has not made yet, one a frame while the player can
    /// act (not during a deal or a screen's entrance, whose frames must stay smooth), and has each drawn once
    /// off-screen, so that its first opening finds its objects made and its pictures rendered. A node is built as
    /// its first opening would build it and stays closed: nothing opens, nothing is announced, and what it shows
    /// is filled in when it opens. With <paramref name="stillWanted"/>, a class whose turn comes when it answers
    /// false is dropped (the moment that wanted it has passed).
    /// </summary>
    public void Prepare(IReadOnlyList<Type> types, Func<bool>? stillWanted = null)
    {
        ArgumentNullException.ThrowIfNull(types);
        _prepareFromFrame = (World?.Time.Frame ?? 0) + PrepareDelayFrames;
        foreach (var type in types)
        {
            if (!_nodes.ContainsKey(type) && !_toPrepare.Any(queued => queued.Type == type))
                _toPrepare.Enqueue((type, stillWanted));
        }
    }

    /// <summary>
    /// Builds the node of a class now, as <see cref="Prepare"/> would, and has it drawn off-screen from here on:
    /// behind the splash, for the screen a start by link opens as the splash goes, where input is off and nothing
    /// the player sees waits on the frame.
    /// </summary>
    public void PrepareNow(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (_nodes.ContainsKey(type) || GetNode(type) is not { IsOpening: false } node)
            return;
        node.PrepareToOpen();
        while (node.PrepareNextPart())
        {
        }
        World?.Prepare(node.Owner);
        _preparing ??= node;
    }

    /// <summary>
    /// Has a node the page has made, and not opened, drawn once off-screen at the moments <see cref="Prepare"/>
    /// builds one (the HUD, made with the page, once the home page shows): it is only drawn, and stays as it is.
    /// </summary>
    public void DrawAhead(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        _prepareFromFrame = (World?.Time.Frame ?? 0) + PrepareDelayFrames;
        if (!_toDrawAhead.Contains(node))
            _toDrawAhead.Enqueue(node);
    }

    /// <summary>How many node classes wait to be built ahead, and made nodes to be drawn ahead.</summary>
    public int NodesToPrepare => _toPrepare.Count + _toDrawAhead.Count + (_builtToFill is null ? 0 : 1) + (_builtToDraw is null ? 0 : 1);

    /// <inheritdoc />
    protected override void OnUpdate(FrameTime time)
    {
        if (World is not { } world || world.IsPreparing)
            return;
        SetAsidePrepared();
        if (FillBuiltAhead() || DrawBuiltAhead(world))
            return;
        // One screen at a time: the next is built once the last one's off-screen drawing is done.
        if (NodesToPrepare == 0 || time.Frame < _prepareFromFrame || !world.Input.Enabled)
            return;
        if (_toDrawAhead.TryDequeue(out var made))
        {
            if (made is { IsOpening: false, Owner.IsDestroyed: false })
                world.Prepare(made.Owner);
            return;
        }
        var (type, stillWanted) = _toPrepare.Dequeue();
        if (_nodes.ContainsKey(type) || stillWanted?.Invoke() == false || GetNode(type) is not { IsOpening: false } node)
            return;
        _builtToFill = node;
    }

    // A screen's objects are made in one frame, the parts it makes of itself as it opens in the next (or, for a
    // screen that makes them in parts, one part a frame in the frames after), and its off-screen drawing starts in
    // the one after: each is a few milliseconds, and together they were a long frame.
    private bool FillBuiltAhead()
    {
        if (_builtToFill is not { } built)
            return false;
        if (built is not { IsOpening: false, Owner.IsDestroyed: false })
        {
            _builtToFill = null;
            _fillBegun = false;
            return true;
        }
        if (!_fillBegun)
        {
            built.PrepareToOpen();
            _fillBegun = true;
            return true;
        }
        if (built.PrepareNextPart())
            return true;
        _builtToFill = null;
        _fillBegun = false;
        _builtToDraw = built;
        return false;
    }

    // A screen filled in the last frame starts its off-screen drawing in this one, so that one frame does not carry both.
    private bool DrawBuiltAhead(World world)
    {
        if (_builtToDraw is not { } built)
            return false;
        _builtToDraw = null;
        if (built is { IsOpening: false, Owner.IsDestroyed: false })
        {
            world.Prepare(built.Owner);
            _preparing = built;
        }
        return true;
    }

    // A screen drawn ahead is switched off until it opens: hidden but on, it would take part in every layout pass
    // and its buttons would follow their state in every frame.
    private void SetAsidePrepared()
    {
        if (_preparing is { IsOpening: false } prepared)
            prepared.Owner.SetActive(false);
        _preparing = null;
    }

    // A screen set aside after it was drawn ahead comes back as it opens.
    private static void Activate(Node node)
    {
        if (!node.Owner.ActiveSelf)
            node.Owner.SetActive(true);
    }

    /// <summary>Closes the node of class T if it is open; with <paramref name="isRemove"/> it is destroyed once closed.</summary>
    public void CloseNode<T>(bool isRemove) where T : Node => CloseNode(typeof(T), isRemove);

    /// <summary>
    /// Closes the node of a class if it is open; with <paramref name="isRemove"/> it is destroyed once closed.
    /// Closing a node that is already closing only keeps the removal request.
    /// </summary>
    public void CloseNode(Type type, bool isRemove)
    {
        if (FindNode(type) is not { IsOpening: true } node)
            return;
        if (node.IsClosing)
        {
            if (isRemove)
                _removeRequests.Add(type);
            return;
        }
        if (isRemove)
            _removeRequests.Add(type);
        Messager.Dispatch(MessageCmd.OnNodePreClose, type);
        node.OnClose(() => NodeClosed(node, type));
    }

    /// <summary>Destroys a closed node that is not queued and forgets it; an open or queued node stays, with an error.</summary>
    public void RemoveNode(Type type)
    {
        if (FindNode(type) is not { } node)
            return;
        if (node.IsOpening)
        {
            D.Error("[Page] Node is opening, removing fail");
            return;
        }
        if (_nodeQueues.Contains(node))
        {
            D.Error("[Page] Node is in queue, removing fail");
            return;
        }
        _nodes.Remove(type);
        _removeRequests.Remove(type);
        node.Owner.Destroy();
    }

    /// <summary>Enables or disables the canvases of all six layers.</summary>
    public void SetAllLayerCanvasEnable(bool enable)
    {
        foreach (var canvas in _uiLayerCanvases.Values)
            canvas.Enabled = enable;
    }

    /// <summary>Sets each layer canvas to <paramref name="enable"/>, and those of the excepted layers to the opposite.</summary>
    public void SetAllLayerCanvasEnableExcept(IReadOnlyCollection<UILayer> except, bool enable)
    {
        ArgumentNullException.ThrowIfNull(except);
        foreach (var (layer, canvas) in _uiLayerCanvases)
            canvas.Enabled = except.Contains(layer) ? !enable : enable;
    }

    /// <summary>The canvas of a layer, once the page has been opened.</summary>
    public Canvas? GetLayerCanvas(UILayer layer) => _uiLayerCanvases.GetValueOrDefault(layer);

    /// <summary>The object of a layer, once the page is set up.</summary>
    public SceneObject? GetLayer(UILayer layer) => _uiLayers.GetValueOrDefault(layer);

    /// <summary>Whether a low-aspect screen swaps the two match weights; the card table keeps them.</summary>
    protected virtual bool SwapsMatchOnLowAspect => true;

    /// <summary>Sets the reference resolution and match weight of the orientation.</summary>
    protected void ApplyScaling(bool isLandscape, bool swapMatch)
    {
        _scaler.Configure(_canvasDefine, swapMatch);
        _scaler.Apply(isLandscape);
    }

    /// <summary>Lays every registered node out again for the orientation and the current reading direction.</summary>
    protected void RelayoutNodes(bool isLandscape)
    {
        var rtl = LocaleManager.IsRtl();
        foreach (var node in _nodes.Values.ToArray())
        {
            node.OnOrientChanged(isLandscape);
            node.OnRTLChanged(rtl, isLandscape);
        }
    }

    /// <inheritdoc />
    protected override void OnCreate() => SetInstance(this);

    /// <inheritdoc />
    protected override void OnDestroy() => SetInstance(null);

    /// <summary>Sets (or with null clears) the page class's single instance.</summary>
    protected abstract void SetInstance(Page? page);

    private Node? GetNode(Type type, bool isNegative)
    {
        if (_nodes.TryGetValue(type, out var known))
            return known;
        if (isNegative)
            return null;
        if (ResDefine.PathOf(type) is not { } path)
        {
            D.Error("[Page] No template path for {0}", type.Name);
            return null;
        }
        if (ResManager.Load<SceneObject>(path, _rootTrans.Owner) is not { } made)
        {
            D.Error("[Page] Template {0} could not be loaded", path);
            return null;
        }
        if (made.GetComponent<Node>() is not { } node || !type.IsInstanceOfType(node))
        {
            D.Error("[Page] Template {0} has no {1}", path, type.Name);
            made.Destroy();
            return null;
        }
        node.Init();
        node.ParentPage = this;
        made.SetParent(_uiLayers[node.Layer], keepWorld: false);
        _nodes[type] = node;
        return node;
    }

    private void InnerOpenNode(OpenPolicy policy, Node node, IReadOnlyList<object?> args)
    {
        if (policy != OpenPolicy.Queue && node.IsOpening)
            return;
        var type = node.GetType();
        foreach (var excluded in node.GetExclusion() ?? [])
        {
            if (FindNode(excluded) is { IsOpening: true })
                CloseNode(excluded, false);
        }
        Messager.Dispatch(MessageCmd.OnNodePreOpen, type);
        if (policy == OpenPolicy.Queue)
        {
            _nodeQueues.Enqueue(node);
            _nodeArgs.Enqueue(args);
            TryOpenQueueNode();
        }
        else
        {
            Activate(node);
            node.OnOpen(args);
        }
        Messager.Dispatch(MessageCmd.OnNodeOpened, type);
    }

    // A queued node that is still on its way out of an earlier opening waits until it is hidden.
    private void TryOpenQueueNode()
    {
        if (_nodeQueues.Count == 0 || _queueNode is not null || _nodeQueues.Peek().IsClosing)
            return;
        var node = _nodeQueues.Dequeue();
        var args = _nodeArgs.Dequeue();
        _queueNode = node;
        Activate(node);
        node.OnOpen(args);
    }

    private void NodeClosed(Node node, Type type)
    {
        Messager.Dispatch(MessageCmd.OnNodeClosed, type);
        if (_queueNode == node)
            _queueNode = null;
        TryOpenQueueNode();
        if (_removeRequests.Remove(type) || node.IsRemove)
            RemoveNode(type);
    }

    private void CreateLayerCanvases()
    {
        foreach (var (layer, layerObject) in _uiLayers)
        {
            var canvas = layerObject.AddComponent<Canvas>();
            canvas.OverrideSorting = true;
            canvas.SortOrder = _canvas.SortOrder + (UIDefine.LayerSortStep * (int)layer);
            layerObject.AddComponent<CanvasInput>();
            _uiLayerCanvases[layer] = canvas;
        }
    }
}
