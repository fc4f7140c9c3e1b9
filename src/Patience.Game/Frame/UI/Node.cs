using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Utils;
using Patience.Game.TableView;
using Patience.Game.Theme;
using Patience.Toolkit.Animation;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using SkiaSharp;

namespace Patience.Game.Frame.UI;

/// <summary>
/// The base of every dialog, panel, overlay and home screen. A page makes one node per class from the
/// class's template and reuses it: set up once, then opened with an argument list and closed with a
/// callback, shown and hidden with a slide (or the template's own animation), and laid out again for the
/// orientation and the reading direction.
/// </summary>
/// <remarks>
/// A screen is a partial class in two files: the behaviour, and <c>.Layout.cs</c>, which overrides
/// <see cref="Build"/> to make its objects and assign the fields below.
/// </remarks>
public abstract class Node : Component
{
    /// <summary>Seconds of the default in animation.</summary>
    public const float InDuration = 0.3f;

    /// <summary>Seconds of the default out animation.</summary>
    public const float OutDuration = 0.2f;

    /// <summary>The backdrop's alpha once faded in (230 of 255).</summary>
    public const float BackdropAlpha = 230f / 255f;

    /// <summary>The node's own canvas; switched off while hidden.</summary>
    protected Canvas _nodeCanvas = null!;

    /// <summary>The node's click receiver; switched off while hidden.</summary>
    protected CanvasInput _raycaster = null!;

    /// <summary>Nested canvases switched with the node; empty slots are skipped.</summary>
    protected Canvas?[] _subCanvas = [];

    /// <summary>A full-screen dimming backdrop, or null.</summary>
    protected Graphic? _blackImage;

    /// <summary>A designer-made in animation that replaces the slide, or null.</summary>
    protected TweenAnimation? _inAnim;

    /// <summary>A designer-made out animation that replaces the slide, or null.</summary>
    protected TweenAnimation? _outAnim;

    /// <summary>The rectangles of the stored landscape layout.</summary>
    protected List<Rect>? _orientRectsHor;

    /// <summary>The rectangles of the stored portrait layout.</summary>
    protected List<Rect>? _orientRectsVer;

    /// <summary>Six vectors per landscape rectangle.</summary>
    protected List<Vector2>? _horLeafs;

    /// <summary>Six vectors per portrait rectangle.</summary>
    protected List<Vector2>? _verLeafs;

    /// <summary>The names under which the reading-direction layouts list the node's rectangles.</summary>
    protected List<string> _rtlKey = [];

    /// <summary>The rectangles named by <see cref="_rtlKey"/>, index for index.</summary>
    protected List<Rect> _rtlTrans = [];

    private readonly BusListeners _openListeners = new();
    private Action? _closeCallback;
    private ClipPlayer? _openAnimation;
    private SceneObject? _shield;
    private Tween? _showTween;
    private Tween? _hideTween;
    private int _hideRun;

    /// <summary>The part that slides in and out, or null.</summary>
    public Rect? Content { get; protected set; }

    /// <summary>The page that made the node; set right after <see cref="Init"/>.</summary>
    public Page? ParentPage { get; internal set; }

    /// <summary>The layer the node lives on; <see cref="Init"/> sets Background, screens set their own after it.</summary>
    public UILayer Layer { get; protected set; }

    /// <summary>True from the start of an opening until the node is hidden at the end of its close.</summary>
    public bool IsOpening { get; private set; }

    /// <summary>True from the start of a close until the node is hidden.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>Open and not on its way out.</summary>
    public bool IsOpen => IsOpening && !IsClosing;

    /// <summary>When true, the page destroys the node each time it has closed, so each opening loads a fresh one.</summary>
    public bool IsRemove { get; set; }

    /// <summary>The control that the back key presses while this node is the top dialog: its close button, if it shows one.</summary>
    public virtual Button? EscapeButton => null;

    /// <summary>Whether showing and hiding are animated; false makes both instant.</summary>
    public bool IsShowAnim { get; set; }

    /// <summary>Whether the node's clip plays when it opens.</summary>
    public bool ShowCustomAnim { get; set; }

    /// <summary>The direction of the default slide.</summary>
    public AnimationType AnimType { get; set; }

    /// <summary>Run after an animated show completes.</summary>
    public Action? InAnimationCallback { get; set; }

    /// <summary>Run after every hide.</summary>
    public Action? OutAnimationCallback { get; set; }

    /// <summary>The direction of the default slide.</summary>
    public enum AnimationType
    {
        /// <summary>In from one page height above, out upwards.</summary>
        Up = 0,

        /// <summary>In from one page height below, out downwards.</summary>
        Down = 1,
    }

    /// <summary>Builds the template of a node class: its root with canvas and click receiver, then the class's own objects.</summary>
    public static SceneObject CreateTemplate(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var root = SceneObject.CreateRect(type.Name);
        var node = root.AddComponent((Node)Activator.CreateInstance(type)!);
        node._nodeCanvas = root.AddComponent<Canvas>();
        // Hidden from the start, as Init leaves it: a screen built ahead then joins the scene without changing
        // anything drawn, and the frame that builds it is not drawn whole.
        node._nodeCanvas.Enabled = false;
        node._raycaster = root.AddComponent<CanvasInput>();
        node.Build(root);
        node.AddShield(root);
        return root;
    }

    /// <summary>One-time set-up; every override calls the base first.</summary>
    public virtual void Init()
    {
        Layer = UILayer.Background;
        AnimType = AnimationType.Up;
        IsShowAnim = true;
        ShowCustomAnim = true;
        UIManager.NormalizeTransform(Rect);
        SetVisible(false);
        RefreshLocale();
        var landscape = OrientManager.CurrentIsLandscape;
        OnOrientChanged(landscape);
        OnRTLChanged(LocaleManager.IsRtl(), landscape);
        _openAnimation = Owner.GetComponentBelow<ClipPlayer>(includeInactive: true);
    }

    /// <summary>
    /// Hook run once when the page builds the node ahead of its first opening (<see cref="Page.Prepare"/>): a screen
    /// that makes parts of itself as it opens makes them here, hidden, so that their pictures are drawn ahead too.
    /// It must change nothing but the screen's own objects: no game state, no announcement. Nothing by default.
    /// </summary>
    public virtual void PrepareToOpen()
    {
    }

    /// <summary>
    /// Makes the next part of what <see cref="PrepareToOpen"/> began, for a screen whose parts together would make
    /// one long frame: the page calls it once a frame after that hook, until it answers false, and only then has the
    /// screen drawn ahead. The same rules hold. Nothing is left by default.
    /// </summary>
    public virtual bool PrepareNextPart() => false;

    /// <summary>The node classes the page closes before opening this one; none by default.</summary>
    public virtual Type[]? GetExclusion() => null;

    /// <summary>Opens the node with the opener's argument list; overrides read their arguments and call the base.</summary>
    public virtual void OnOpen(IReadOnlyList<object?> args)
    {
        IsOpening = true;
        IsClosing = false;
        Owner.BringToFront();
        Show(IsShowAnim);
        AddEvent();
        if (ShowCustomAnim && _openAnimation is not null)
            _openAnimation.Play();
    }

    /// <summary>Closes the node and calls <paramref name="callback"/> once it is hidden.</summary>
    /// <remarks>From here on the node takes no more clicks: they land on its shield and do nothing.</remarks>
    public virtual void OnClose(Action? callback)
    {
        _closeCallback = callback;
        IsClosing = true;
        RaiseShield(true);
        RemoveEvent();
        _openListeners.RemoveAll();
        Hide(IsShowAnim);
    }

    /// <summary>Hook that writes translated texts; called once, from <see cref="Init"/>.</summary>
    public virtual void RefreshLocale()
    {
    }

    /// <summary>Applies the stored layout of the orientation; overrides may add their own relayout.</summary>
    public virtual void OnOrientChanged(bool isLandscape)
    {
        var rects = isLandscape ? _orientRectsHor : _orientRectsVer;
        var leafs = isLandscape ? _horLeafs : _verLeafs;
        if (rects is null || rects.Count == 0 || leafs is null)
            return;
        for (var i = 0; i < rects.Count; i++)
        {
            if ((i * OrientLeaf.LeafCount) + OrientLeaf.LeafCount > leafs.Count)
            {
                D.Error("[Node] {0} stores too few layout vectors for rectangle {1}", GetType().Name, i);
                return;
            }
            OrientLeaf.DecodeUi(rects[i], leafs, i * OrientLeaf.LeafCount);
        }
    }

    /// <summary>
    /// Applies the right-to-left (or the default) layout items stored for this class; in a right-to-left
    /// language a screen that <see cref="MirrorsForRightToLeft"/> then turns round as a whole, once.
    /// </summary>
    public virtual void OnRTLChanged(bool isRTL, bool isLandscape)
    {
        ApplyStoredRtlLayout(isRTL, isLandscape);
        if (isRTL && MirrorsForRightToLeft && Mirror.ForRightToLeft(Owner))
            OnMirrored();
    }

    /// <summary>
    /// Whether the whole screen is mirrored in a right-to-left language: rows reversed, placed parts swapped
    /// and texts read from the right. Screens built from theme pieces say yes; false by default.
    /// </summary>
    protected virtual bool MirrorsForRightToLeft => false;

    /// <summary>Hook run once, right after the screen has been mirrored for a right-to-left language.</summary>
    protected virtual void OnMirrored()
    {
    }

    private void ApplyStoredRtlLayout(bool isRTL, bool isLandscape)
    {
        if (RTLManager.Instance is not { } manager)
            return;
        foreach (var item in manager.GetConfig(isRTL, isLandscape, GetType().Name))
        {
            var k = _rtlKey.IndexOf(item.Id);
            if (k < 0)
                continue;
            if (k >= _rtlTrans.Count)
            {
                D.Error("[Node] {0} names {1} without a rectangle", GetType().Name, item.Id);
                continue;
            }
            item.DecodeUI(_rtlTrans[k]);
        }
    }

    /// <summary>Makes the node's own objects under <paramref name="root"/> and assigns its fields.</summary>
    protected virtual void Build(SceneObject root)
    {
    }

    /// <summary>Switches the node's canvases and click receiver; a hidden node stays in the scene.</summary>
    protected virtual void SetVisible(bool isVisible)
    {
        foreach (var canvas in _subCanvas)
        {
            if (canvas is not null)
                canvas.Enabled = isVisible;
        }
        _nodeCanvas.Enabled = isVisible;
        _raycaster.Enabled = isVisible;
    }

    /// <summary>Shows the node; animated, all input is off until the in animation has completed.</summary>
    protected virtual void Show(bool isShowAnim)
    {
        SetVisible(true);
        if (!isShowAnim)
            return;
        UIManager.Instance?.SetInputActive(false);
        PlayIn(ShowDone);
    }

    /// <summary>Hides the node, at once or after the out animation (input stays as it is).</summary>
    protected virtual void Hide(bool isShowAnim)
    {
        FinishShow();
        var run = ++_hideRun;
        if (!isShowAnim)
        {
            HideDone();
            return;
        }
        PlayOut(() =>
        {
            if (run == _hideRun)
                HideDone();
        });
    }

    /// <summary>The screen's buttons, each with what a press does; they answer from each open to the next close.</summary>
    protected virtual IEnumerable<(Button Button, Action OnClick)> Clicks => [];

    /// <summary>Hook to subscribe the screen's listeners; once per open. By default it wires <see cref="Clicks"/>.</summary>
    protected virtual void AddEvent()
    {
        foreach (var (button, onClick) in Clicks)
            button.Clicked += onClick;
    }

    /// <summary>Hook to unsubscribe the screen's listeners; once per close. By default it unwires <see cref="Clicks"/>.</summary>
    protected virtual void RemoveEvent()
    {
        foreach (var (button, onClick) in Clicks)
            button.Clicked -= onClick;
    }

    /// <summary>Subscribes a bus handler without payload until the node closes; call it from <see cref="AddEvent"/>.</summary>
    protected void ListenWhileOpen(MessageCmd cmd, Action handler) => _openListeners.Add(cmd, handler);

    /// <summary>Subscribes a bus handler with one payload value until the node closes.</summary>
    protected void ListenWhileOpen<T>(MessageCmd cmd, Action<T> handler) => _openListeners.Add(cmd, handler);

    /// <summary>Subscribes a bus handler with two payload values until the node closes.</summary>
    protected void ListenWhileOpen<T, U>(MessageCmd cmd, Action<T, U> handler) => _openListeners.Add(cmd, handler);

    /// <summary>Subscribes a bus handler with three payload values until the node closes.</summary>
    protected void ListenWhileOpen<T, U, V>(MessageCmd cmd, Action<T, U, V> handler) => _openListeners.Add(cmd, handler);

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        _openListeners.RemoveAll();
        _showTween?.Kill();
        _hideTween?.Kill();
    }

    private float PageHeight => ParentPage?.Size.Y ?? 0;

    private void PlayIn(Action done)
    {
        var duration = _inAnim?.Duration ?? InDuration;
        if (_blackImage is not null)
        {
            _blackImage.KillTweens();
            _blackImage.Color = new SKColor(0, 0, 0, 0);
            _blackImage.FadeTo(BackdropAlpha, duration);
        }
        _showTween = StartSlide(_inAnim, done, rect =>
        {
            rect.AnchoredPosition = new Vector2(0, SlideOffset());
            return rect.MoveAnchoredY(0, duration);
        });
    }

    private void PlayOut(Action done)
    {
        var duration = _outAnim?.Duration ?? OutDuration;
        if (_blackImage is not null)
        {
            _blackImage.KillTweens();
            _blackImage.FadeTo(0, duration);
        }
        _hideTween = StartSlide(_outAnim, done, rect => rect.MoveAnchoredY(SlideOffset(), duration));
    }

    // The designer's animation if there is one, else the slide of Content, else nothing: done at once.
    private Tween? StartSlide(TweenAnimation? custom, Action done, Func<Rect, Tween> slide)
    {
        Tween? tween = null;
        if (custom is not null)
            tween = custom.Restart();
        else if (Content is not null)
        {
            Content.KillTweens();
            tween = slide(Content);
        }
        if (tween is null)
        {
            done();
            return null;
        }
        tween.CompleteAction += done;
        return tween;
    }

    private float SlideOffset() => AnimType == AnimationType.Up ? PageHeight : -PageHeight;

    private void ShowDone()
    {
        _showTween = null;
        UIManager.Instance?.SetInputActive(true);
        InAnimationCallback?.Invoke();
    }

    // A close during the in animation first ends it, so that input comes back on.
    private void FinishShow()
    {
        if (_showTween is { IsDone: false } tween)
            tween.Kill(complete: true);
        _showTween = null;
    }

    private void HideDone()
    {
        _hideTween = null;
        SetVisible(false);
        IsOpening = false;
        IsClosing = false;
        RaiseShield(false);
        OutAnimationCallback?.Invoke();
        var callback = _closeCallback;
        _closeCallback = null;
        callback?.Invoke();
    }

    private void AddShield(SceneObject root)
    {
        _shield = SceneObject.CreateRect(ClosingShield.ObjectName);
        _shield.SetParent(root, keepWorld: false);
        _shield.Rect!.Stretch();
        _shield.AddComponent<ClosingShield>().Covered = root;
        _shield.SetActive(false);
    }

    private void RaiseShield(bool raise)
    {
        if (_shield is null)
            return;
        if (raise)
            _shield.BringToFront();
        _shield.SetActive(raise);
    }
}
