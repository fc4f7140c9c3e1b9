using System.Numerics;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.Utils;
using Patience.Game.TableView.Attach;
using Patience.Toolkit.Input;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;

namespace Patience.Game.TableView.Cards;

/// <summary>
/// One card on the table: its face or back, its moves (linear, 0.22 s), flips and refusal shakes, and the
/// taps and drags it passes straight to the game controller. Made once per card and never destroyed.
/// </summary>
public sealed class CardView
{
    /// <summary>Seconds of every card move.</summary>
    public const float MoveTime = 0.22f;

    /// <summary>Seconds of each half of a flip.</summary>
    public const float FlipHalfTime = 0.1f;

    /// <summary>The face's height at the middle of a flip.</summary>
    public const float FlipLift = 1.1f;

    /// <summary>Seconds of the refusal shake.</summary>
    public const float ShakeTime = 0.3f;

    /// <summary>The refusal shake's reach in local units (±8 side to side).</summary>
    public static readonly Vector3 ShakeStrength = new(16, 0, 0);

    /// <summary>The refusal shake's points per second.</summary>
    public const int ShakeVibrato = 100;

    private readonly ChessView _parent;
    private readonly CardViewUI _ui;
    private readonly Dictionary<Type, CardAnimationAttach> _attaches = [];
    private readonly List<CardAnimationAttach> _waitAttaches = [];
    private bool _isUnlockState;
    private bool _isReady = true;
    private bool _isDragging;
    private Tween? _moveTween;
    private Tween? _flipTween;
    private Tween? _shakingHandler;
    private Action? _movingCallback;

    /// <summary>Takes a card object from the pool under <paramref name="trans"/> and shows the card's state.</summary>
    public CardView(ChessView parent, SceneObject trans, CardData data)
    {
        _parent = parent;
        Data = data;
        var obj = ResManager.GetCardPrefab(trans) ?? throw new InvalidOperationException("The card template is missing.");
        obj.Name = "Card" + data.Index;
        _ui = obj.GetComponent<CardViewUI>()!;
        _ui.ClearListeners();
        _ui.OnClick += OnClick;
        _ui.OnDragBegin += OnDragBegin;
        _ui.OnDragging += OnDragging;
        _ui.OnDragEnd += OnDragEnd;
        Reset();
        Refresh(true, false);
        parent.Listeners.Add<int>(MessageCmd.OnDrawCardUndoGuidePlay, PlayHitAnim);
        parent.Listeners.Add(MessageCmd.OnDrawCardUndoGuideInterrupt, HideHitAnim);
        parent.Listeners.Add(MessageCmd.OnDrawCardUndoGuideHide, HideHitAnim);
    }

    /// <summary>The card.</summary>
    public CardData Data { get; }

    /// <summary>The card's transform.</summary>
    public Transform Transform => _ui.Transform;

    /// <summary>The card's display component.</summary>
    public CardViewUI UI => _ui;

    /// <summary>Whether no move of the card is running.</summary>
    public bool IsReady => _isReady;

    /// <summary>Whether a drag the controller accepted is running.</summary>
    public bool IsDragging => _isDragging;

    /// <summary>The face-up state last shown.</summary>
    public bool IsShowingFace => _isUnlockState;

    /// <summary>The sprite name of the face, from the card table or, without one, the art's own naming.</summary>
    public string FaceSpriteName => CardFaceNames.Of(Data.Index);

    /// <summary>Shows the face or back as the model says; with animation as a flip, then the gem check.</summary>
    public void Refresh(bool isForce = false, bool isAnim = true)
    {
        if (!isForce && Data.IsUnlock == _isUnlockState)
            return;
        _flipTween?.Kill();
        _flipTween = null;
        _ui.FaceTrans.LocalScale = Vector3.One;
        if (isAnim)
            FlipAnim(Data.IsUnlock);
        else
            FlipCard(Data.IsUnlock);
    }

    /// <summary>Shows the face or the back at once.</summary>
    public void FlipCard(bool isFront)
    {
        _isUnlockState = isFront;
        _ui.FaceImage.Sprite = isFront
            ? ResManager.GetSpriteFromPool(_parent.DeskFaceAtlas, FaceSpriteName, _parent.IsRemoteFace)
            : ResManager.GetSpriteFromPool(_parent.CardBackAtlas, _parent.CardBackName, _parent.IsRemoteCardBack);
    }

    /// <summary>Narrows the face to nothing, swaps the picture and widens it again.</summary>
    public void FlipAnim(bool isFront)
    {
        var face = _ui.FaceTrans;
        var shrink = face.ScaleTo(new Vector3(0, FlipLift, 1), FlipHalfTime);
        shrink.CompleteAction = () =>
        {
            var grow = face.ScaleTo(Vector3.One, FlipHalfTime);
            grow.StartAction = () => FlipCard(isFront);
            grow.CompleteAction = () => _flipTween = null;
            _flipTween = grow;
        };
        _flipTween = shrink;
    }

    /// <summary>Flies the card to a world position, through <paramref name="via"/> when given; see the class notes on callbacks.</summary>
    public void Moving(Vector3 targetPos, Action? callback = null, bool isSort = true, bool isComplete = true, float moveTime = MoveTime, IReadOnlyList<Vector3>? via = null)
    {
        _isReady = false;
        if (isSort)
            _ui.Owner.BringToFront();
        _moveTween?.Kill();
        if (isComplete)
        {
            var pending = _movingCallback;
            _movingCallback = callback;
            pending?.Invoke();
        }
        else if (callback is not null)
        {
            D.Error("CardView: Callback must be null");
        }
        Tween tween = via is { Count: > 0 }
            ? TweenManager.For(_ui.Owner.World!).Path(() => Transform.Position, p => Transform.Position = p, [.. via, targetPos], moveTime, PathKind.Linear)
            : Transform.MoveTo(targetPos, moveTime);
        tween.Ease = Ease.Linear;
        tween.CompleteAction = OnMoveComplete;
        _moveTween = tween;
    }

    /// <summary>
    /// Marks the card as taken by an animation that is not a move of its own (the wand's): it takes no press,
    /// and attachments asked for now wait for its next landing.
    /// </summary>
    public void Hold() => _isReady = false;

    /// <summary>Brings the card on top when asked, then puts it at a world position at once.</summary>
    public void SetPosition(Vector3 pos, bool isSort)
    {
        if (isSort)
            _ui.Owner.BringToFront();
        Transform.Position = pos;
    }

    /// <summary>The refusal shake: side to side about where the card stands.</summary>
    public void Shaking()
    {
        if (!_isReady)
            return;
        if (_shakingHandler is { IsDone: false } running)
            running.Kill(complete: true);
        _shakingHandler = Transform.ShakePosition(ShakeTime, ShakeStrength, ShakeVibrato, randomness: 0, fadeOut: false, vectorBased: true);
    }

    /// <summary>Finishes a running move or flip at once (their completions run) and stops a shake where it is.</summary>
    public void StopAnim()
    {
        _moveTween?.Kill(complete: true);
        _flipTween?.Kill(complete: true);
        _flipTween?.Kill(complete: true);
        _shakingHandler?.Kill();
        _shakingHandler = null;
    }

    /// <summary>Stops a move and a flip where they are, dropping the move's pending follow-up; the card is ready again.</summary>
    public void StopMotionSilently()
    {
        _moveTween?.Kill();
        _moveTween = null;
        _movingCallback = null;
        _waitAttaches.Clear();
        _flipTween?.Kill();
        _flipTween = null;
        _ui.FaceTrans.LocalScale = Vector3.One;
        _shakingHandler?.Kill();
        _shakingHandler = null;
        _isReady = true;
    }

    /// <summary>Stops the drag without a drop, finishes animations, rests attachments, and puts the card on the stock.</summary>
    public void Reset()
    {
        StopDrag();
        StopAnim();
        ResetAttaches();
        Transform.LocalScale = Vector3.One;
        Transform.LocalPosition = Vector3.Zero;
        _ui.FaceTrans.LocalScale = Vector3.One;
    }

    /// <summary>Shows or hides the card.</summary>
    public void SetActive(bool isActive) => _ui.Owner.SetActive(isActive);

    /// <summary>Ends a running drag without a drop: the cards go back where the model has them.</summary>
    public void StopDrag()
    {
        if (!_isDragging)
            return;
        _isDragging = false;
        ChessManager.Instance?.AbandonDrag();
    }

    // ---- Input ------------------------------------------------------------------------------------------

    private void OnClick(PointerEvent e)
    {
        if (_isReady && !_isDragging && !e.IsDragging)
            ChessManager.Instance?.DoClickCard(Data);
    }

    private void OnDragBegin(PointerEvent e)
    {
        if (!_isReady || _isDragging || ChessManager.Instance is not { } manager)
            return;
        // The drag is only recognised some pixels after the press, and a quick hand may be far away by then:
        // the run keeps the hold it was pressed with, and catches up with the pointer at once.
        _isDragging = manager.DoDragCardBegin(Data, PointerWorld(e, e.PressPosition));
        if (_isDragging)
            manager.DoDraggingCard(PointerWorld(e));
    }

    private void OnDragging(PointerEvent e)
    {
        if (_isDragging)
            ChessManager.Instance?.DoDraggingCard(PointerWorld(e));
    }

    private void OnDragEnd(PointerEvent e)
    {
        if (!_isReady || !_isDragging)
            return;
        _isDragging = false;
        ChessManager.Instance?.DoDragCardEnd();
    }

    private Vector3 PointerWorld(PointerEvent e) => PointerWorld(e, e.Position);

    private Vector3 PointerWorld(PointerEvent e, Vector2 screen) => e.World.Camera.ScreenToWorld(screen, Transform.Position.Z);

    private void OnMoveComplete()
    {
        _moveTween = null;
        var pending = _movingCallback;
        _movingCallback = null;
        pending?.Invoke();
        _isReady = true;
        PlayAttachesAfterMove();
    }

    // ---- Attachments --------------------------------------------------------------------------------------

    /// <summary>Plays attachment T: now when asked or when the card stands still, else once its move lands.</summary>
    public void PlayAttachAnim<T>(object? param, bool isImmediately) where T : CardAnimationAttach, new()
    {
        if (!_attaches.TryGetValue(typeof(T), out var attach))
        {
            attach = new T();
            attach.Create();
            _attaches[typeof(T)] = attach;
        }
        attach.Init(this);
        attach.SetParam(param);
        if (isImmediately || _isReady)
            attach.Play();
        else
            _waitAttaches.Add(attach);
    }

    /// <summary>Rests, destroys and drops the card's attachment T, if it has one.</summary>
    public void RemoveAttachAnim<T>() where T : CardAnimationAttach
    {
        if (!_attaches.Remove(typeof(T), out var attach))
            return;
        attach.Rest();
        attach.Destroy();
    }

    /// <summary>Rests every attachment and keeps them.</summary>
    public void ResetAttaches()
    {
        foreach (var attach in _attaches.Values)
            attach.Rest();
    }

    /// <summary>Plays the attachments that waited for the move, in order, while the card still holds their kind.</summary>
    public void PlayAttachesAfterMove()
    {
        var waiting = _waitAttaches.ToArray();
        _waitAttaches.Clear();
        foreach (var attach in waiting)
        {
            if (_attaches.TryGetValue(attach.GetType(), out var held) && held == attach)
                attach.Play();
        }
    }

    /// <summary>The undo guide's highlight, when it names this card.</summary>
    public void PlayHitAnim(int index)
    {
        if (index == Data.Index)
            PlayAttachAnim<CardTipAnim>(null, isImmediately: true);
    }

    /// <summary>Drops the undo guide's highlight.</summary>
    public void HideHitAnim() => RemoveAttachAnim<CardTipAnim>();

    /// <summary>The attachment of type T the card holds, or null.</summary>
    public T? GetAttach<T>() where T : CardAnimationAttach => _attaches.GetValueOrDefault(typeof(T)) as T;
}
