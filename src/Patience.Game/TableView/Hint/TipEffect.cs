using System.Numerics;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.Resources;
using Patience.Game.TableView.Cards;
using Patience.Game.TableView.Table;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;


namespace Patience.Game.TableView.Hint;

/// <summary>
/// The hint's picture on the table: ghosts of the cards in a gold frame that grows over the whole run, a
/// bobbing arrow for an automatic hint, and a tapping finger for a hint at the stock.
/// </summary>
public sealed class TipEffect : Component
{
    /// <summary>Seconds of a requested hint's slide.</summary>
    public const float SlideTime = 0.7f;

    /// <summary>Seconds of a requested hint's fade.</summary>
    public const float FadeTime = 0.3f;

    /// <summary>Seconds of each blink and bob of an automatic hint.</summary>
    public const float BlinkTime = 0.4f;

    /// <summary>Where the effect waits out of sight.</summary>
    public static readonly Vector3 OutOfSight = new(0, 10000, 0);

    // Room for a tall run of cards; the pool grows past it when a hint moves more.
    private const int MaxCacheCount = 12;

    private readonly List<CardViewUI> _cards = [];
    private ItemCache<CardViewUI>? _itemCache;
    private FadeGroup _canvasGroup = null!;
    private Rect _frame = null!;
    private Image _frameImage = null!;
    private Rect _arrow = null!;
    private Image _arrowImage = null!;
    private Rect _finger = null!;
    private Vector2 _tipOriginDelta;
    private float _arrowOriginPos;
    private float _arrowRestY;

    // How far the arrow bobs towards the card, in canvas units.
    private const float ArrowBob = 30;
    private float _distanceTowCards = -1;
    private Sequence? _sequence;

    /// <summary>The ghost cards showing now.</summary>
    public IReadOnlyList<CardViewUI> Ghosts => _cards;

    /// <summary>The frame's size now.</summary>
    public Vector2 FrameSize => _frame.SizeDelta;

    /// <summary>Whether the finger shows.</summary>
    public bool IsFingerShown => _finger.Owner.ActiveSelf;

    /// <summary>Whether the hint shows on the table now: ghosts in sight, not faded out.</summary>
    public bool IsShown => _cards.Count > 0 && _canvasGroup.Alpha > 0 && Transform.Position.Y < OutOfSight.Y / 2;

    /// <summary>Whether an animation plays.</summary>
    public bool IsPlaying => _sequence is { IsDone: false };

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _canvasGroup = Owner.AddComponent<FadeGroup>();
        _canvasGroup.BlocksHits = false;
        _frame = Child("Frame", new Vector2(180, 254));
        _frameImage = PlayArt.AddPicture(_frame.Owner, PlayArt.HintFrame);
        _arrow = Child("Arrow", new Vector2(90, 90));
        _arrow.AnchoredPosition = new Vector2(0, 190);
        _arrowImage = PlayArt.AddPicture(_arrow.Owner, PlayArt.HintArrow);
        _finger = Child("Finger", new Vector2(110, 140));
        _finger.AnchoredPosition = new Vector2(30, -40);
        PlayArt.AddPicture(_finger.Owner, PlayArt.HintFinger);
        _finger.Owner.SetActive(false);
        Transform.Position = OutOfSight;
    }

    private Rect Child(string name, Vector2 size)
    {
        var o = SceneObject.CreateRect(name);
        o.SetParent(Owner, keepWorld: false);
        o.Rect!.SetSize(size);
        return o.Rect;
    }

    /// <summary>Shows the hint of <paramref name="cards"/> from <paramref name="from"/> towards <paramref name="to"/>.</summary>
    public void Open(bool isAuto, IReadOnlyList<CardData> cards, Vector3 from, Vector3 to, bool showFinger = false)
    {
        // The move before may still be fading: its end would put away this move's ghosts and hide the effect
        // mid-slide, so it ends now.
        Close();
        if (_tipOriginDelta == Vector2.Zero)
        {
            _tipOriginDelta = _frame.SizeDelta;
            _arrowOriginPos = _arrow.LocalPosition.Y;
        }
        Transform.Position = from;
        var view = ChessView.Instance;
        foreach (var card in cards)
        {
            var ghost = (_itemCache ??= new ItemCache<CardViewUI>(MakeGhost, Owner, MaxCacheCount)).Pop()!;
            ghost.Transform.Position = view?.CardViews[card.Index].Transform.Position ?? from;
            ghost.Transform.LocalScale = Vector3.One;
            if (view is not null)
            {
                ghost.FaceImage.Sprite = card.IsUnlock
                    ? ResManager.GetSpriteFromPool(view.DeskFaceAtlas, CardFaceNames.Of(card.Index), view.IsRemoteFace)
                    : ResManager.GetSpriteFromPool(view.CardBackAtlas, view.CardBackName, view.IsRemoteCardBack);
            }
            _cards.Add(ghost);
        }
        var k = _cards.Count;
        _frame.Owner.SiblingIndex = Math.Min(k, Owner.Children.Count - 1);
        var offset = 0f;
        if (k > 1)
        {
            _distanceTowCards = _cards[0].Transform.LocalPosition.Y - _cards[1].Transform.LocalPosition.Y;
            offset = (k - 1) * _distanceTowCards;
        }
        _frame.SizeDelta = new Vector2(_tipOriginDelta.X, offset + _tipOriginDelta.Y);
        _frame.AnchoredPosition = new Vector2(0, -offset / 2);
        // Over a card in the top row there may be no room above it: the arrow then points up from below the run.
        IsArrowBelow = isAuto && LeavesScreenTop(_arrowOriginPos + (_arrow.SizeDelta.Y / 2) + ArrowBob);
        _arrowRestY = IsArrowBelow ? -offset - _arrowOriginPos : _arrowOriginPos;
        _arrow.SetLocalRotationZ(IsArrowBelow ? 180 : 0);
        _arrow.LocalPosition = _arrow.LocalPosition with { Y = isAuto ? _arrowRestY : -10000 };
        DoAnimation(to, isAuto);
        _finger.Owner.SetActive(showFinger);
        if (showFinger)
            TapFinger();
    }

    // The finger presses the stock twice while the hint shows.
    private void TapFinger()
    {
        _fingerTap?.Kill();
        _finger.LocalScale = Vector3.One;
        var tap = _finger.ScaleTo(FingerPressScale, FingerPressTime);
        tap.Loops = FingerPressLoops;
        tap.LoopKind = LoopKind.Yoyo;
        _fingerTap = TweenManager.For(World!).Add(tap);
    }

    private const float FingerPressScale = 0.85f;
    private const float FingerPressTime = 0.25f;
    private const int FingerPressLoops = 4;
    private Tween? _fingerTap;

    /// <summary>Whether the arrow points up from below the hinted run, for want of room above it.</summary>
    public bool IsArrowBelow { get; private set; }

    /// <summary>The arrow's rectangle.</summary>
    public Rect Arrow => _arrow;

    private bool LeavesScreenTop(float localY)
    {
        var camera = World!.Camera;
        var top = camera.ScreenToWorld(new Vector2(0, camera.ScreenSize.Y)).Y;
        return Transform.TransformPoint(new Vector3(0, localY, 0)).Y > top;
    }

    /// <summary>Ends a playing animation at once, which puts the ghosts away.</summary>
    public void Close()
    {
        if (_sequence is { IsDone: false } playing)
            playing.Kill(complete: true);
        else
            AutoClose();
    }

    /// <summary>Moves the effect out of sight.</summary>
    public void ResetPos() => Transform.Position = OutOfSight;

    private void DoAnimation(Vector3 target, bool isAuto)
    {
        _canvasGroup.Alpha = 1;
        _frameImage.Alpha = 1;
        _arrowImage.Alpha = 1;
        var sequence = new Sequence();
        if (isAuto)
        {
            var blink = _frameImage.FadeTo(0.4f, BlinkTime);
            blink.Loops = 9;
            blink.LoopKind = LoopKind.Yoyo;
            var bob = _arrow.MoveLocal(_arrow.LocalPosition with { Y = _arrowRestY + (IsArrowBelow ? ArrowBob : -ArrowBob) }, BlinkTime);
            bob.Loops = 8;
            bob.LoopKind = LoopKind.Yoyo;
            sequence.Append(blink).Join(bob).Append(_arrowImage.FadeTo(0, BlinkTime));
        }
        else
        {
            sequence.Append(Transform.MoveTo(target, SlideTime)).Append(_canvasGroup.FadeTo(0, FadeTime));
        }
        sequence.CompleteAction = AutoClose;
        _sequence = TweenManager.For(World!).Add(sequence);
    }

    private void AutoClose()
    {
        _sequence = null;
        for (var i = _cards.Count - 1; i >= 0; i--)
        {
            _cards[i].FaceImage.Sprite = null;
            _itemCache?.Push(_cards[i]);
        }
        _cards.Clear();
        _fingerTap?.Kill();
        _fingerTap = null;
        _finger.LocalScale = Vector3.One;
        _finger.Owner.SetActive(false);
        ResetPos();
    }

    // A ghost is a card view from the ones made ahead, drawn above the effect's frame and deaf to the pointer.
    private static SceneObject? MakeGhost(SceneObject parent)
    {
        if (ResManager.GetCardPrefab(parent) is not { } made)
            return null;
        made.Name = "Ghost";
        var ui = made.GetComponent<CardViewUI>()!;
        ui.ClearListeners();
        ui.FaceImage.HitTarget = false;
        made.BringToFront();
        return made;
    }
}
