using System.Collections;
using System.Numerics;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Handlers;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.UI;
using Patience.Game.Services.Device;
using Patience.Game.TableView.Cards;
using Patience.Game.TableView.Hint;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Tasks;

namespace Patience.Game.TableView.Table;

/// <summary>
/// The screen the cards lie on: the anchors of the stock, waste, piles and foundations (placed per
/// orientation and hand from the orientation layout), the bottom limit of the piles, the stock button,
/// the hint effect and the drag-guide finger.
/// </summary>
public sealed partial class CardTableNode : Node
{
    /// <summary>Seconds before the drag-guide finger shows.</summary>
    public const float DelayShowFingerGuideTime = 0.3f;

    /// <summary>Every holder takes the stock holder's layout scale times this.</summary>
    public const float HolderScaleFactor = 0.96f;

    /// <summary>The landscape lift of the bottom limit, in canvas units.</summary>
    public const float LandscapeLimitLift = 336f;

    /// <summary>The portrait zone offset on a 4:3 screen.</summary>
    public const float LowAspectZoneOffset = 115f;

    /// <summary>The portrait zone offset on a 16:9 screen.</summary>
    public const float ZoneOffset = 180f;

    /// <summary>Seconds between checks for the end of a deal before the portrait offset applies.</summary>
    public const float OffsetCheckInterval = 1f;

    private List<string> _leavesKey = [];
    private List<Rect> _leavesTrans = [];
    private ClickListener _drawBtn = null!;
    private TablePlate _poolImage = null!;
    private SceneObject _dragFinger = null!;
    private bool _isNotch;
    private Vector2 _verOffset;
    private Vector2 _horOffset;
    private Routine? _offsetTask;
    private bool _isLandscape;
    private readonly Action _refreshCardPool;
    private readonly Action _showFinger;
    private readonly Action _hideFinger;
    private readonly Action<bool> _afterOrient;

    /// <summary>Makes the node; the page builds it from its template.</summary>
    public CardTableNode()
    {
        _refreshCardPool = RefreshCardPool;
        _showFinger = OnShowFirstFingerGuide;
        _hideFinger = OnHideFirstFingerGuide;
        _afterOrient = OnAfterOrientChanged;
    }

    /// <summary>The parent of every card view: under the stock holder, at its origin, scale 1.</summary>
    public Transform CardHolder { get; private set; } = null!;

    /// <summary>The stock (0) and waste (1) holders.</summary>
    public Rect[] HideHolders { get; private set; } = [];

    /// <summary>The seven pile holders.</summary>
    public Rect[] PlayHolders { get; private set; } = [];

    /// <summary>The four foundation holders.</summary>
    public Rect[] ResultHolders { get; private set; } = [];

    /// <summary>The stock-and-waste zone.</summary>
    public Rect HideZone { get; private set; } = null!;

    /// <summary>The pile zone.</summary>
    public Rect PlayZone { get; private set; } = null!;

    /// <summary>The foundation zone.</summary>
    public Rect ResultZone { get; private set; } = null!;

    /// <summary>The transform whose world y is the lowest a pile's top card may stand.</summary>
    public Transform BottomLimit { get; private set; } = null!;

    /// <summary>The hint effect.</summary>
    public TipEffect TipEffect { get; private set; } = null!;

    /// <summary>The stock picture's current look.</summary>
    public PlateKind PoolPicture => _poolImage.Kind;

    /// <summary>The drag-guide finger.</summary>
    public SceneObject DragFinger => _dragFinger;

    /// <summary>The card-table node of the card-table page, once it exists.</summary>
    public static CardTableNode? Current => ChessPage.Instance?.GetNode<CardTableNode>();

    /// <inheritdoc />
    public override void Init()
    {
        _isNotch = DeviceDefine.IsNotchScreen();
        var h = DeviceDefine.GetNotchHeight();
        _verOffset = new Vector2(0, h);
        _horOffset = new Vector2(h, 0);
        base.Init();
        Layer = UILayer.Desk;
        IsShowAnim = false;
        _drawBtn.OnClick += _ => OnClickDrawBtn();
        _dragFinger.SetActive(false);
        FreshBottomLimited(OrientManager.CurrentIsLandscape);
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        RefreshCardPool();
        FreshBottomLimited(OrientManager.CurrentIsLandscape);
        Desk.BackgroundView.ApplyMargins(MainPage.Instance?.GetNode<Desk.BackgroundNode>()?.View.MarginColor ?? Theme.Palette.FeltDark);
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        // Back on the home screen, whose own felt reaches the edges.
        Desk.BackgroundView.ApplyMargins(Theme.Palette.FeltDark);
        base.OnClose(callback);
    }

    /// <inheritdoc />
    protected override void AddEvent()
    {
        ListenWhileOpen(MessageCmd.OnChessGameStart, _refreshCardPool);
        ListenWhileOpen(MessageCmd.OnRefreshCardPoolOfDrawCard, _refreshCardPool);
        ListenWhileOpen(MessageCmd.OnSettingsClickScoring, _refreshCardPool);
        ListenWhileOpen(MessageCmd.OnSettingsClickDraw3Mode, _refreshCardPool);
        // An undo can give back the last allowed turn-over, so the stock picture follows the undo list too.
        ListenWhileOpen(MessageCmd.OnUndoCountChange, _refreshCardPool);
        ListenWhileOpen(MessageCmd.OnReFreshCardResetCount, _refreshCardPool);
        ListenWhileOpen(MessageCmd.OnShowFirstFingerGuide, _showFinger);
        ListenWhileOpen(MessageCmd.OnHideFirstFingerGuide, _hideFinger);
        ListenWhileOpen(MessageCmd.AfterOrientChanged, _afterOrient);
    }

    /// <summary>Places the anchors for the orientation and the hand, then the notch and the portrait zone offset.</summary>
    public override void OnOrientChanged(bool isLandscape)
    {
        base.OnOrientChanged(isLandscape);
        _isLandscape = isLandscape;
        ApplyLayout(isLandscape);
        ApplyNotch(isLandscape);
        ApplyZoneOffset(isLandscape);
    }

    /// <summary>After the turn has settled: the bottom limit, then the announcement that the table's layout changed.</summary>
    public void OnAfterOrientChanged(bool isLand)
    {
        FreshBottomLimited(isLand);
        Messager.Dispatch(MessageCmd.CardTableLayoutChanged);
    }

    /// <summary>The local scale of the stock holder, which every card takes.</summary>
    public Vector3 TableScale() => HideHolders[0].LocalScale;

    /// <summary>The stock tap: a draw while the stock holds cards, else a turn-over while the waste does.</summary>
    public void OnClickDrawBtn()
    {
        if (ChessManager.Instance is not { } manager)
            return;
        var hide = manager.Chess.HideData;
        if (hide.Stock.Count > 0)
        {
            Sound.SoundMgr.Inst?.PlaySound(SoundIndex.CardFlip);
            ChessHandler.DoClickDrawCard(false);
        }
        else if (hide.Waste.Count > 0)
        {
            Sound.SoundMgr.Inst?.PlaySound(SoundIndex.CardFold);
            ChessHandler.DoClickDrawCard(true);
        }
    }

    /// <summary>The stock shows the turn-over ring while the stock may still be turned over, else the crossed ring.</summary>
    public void RefreshCardPool() =>
        _poolImage.Kind = ChessHandler.IsDrawResetLimit() ? PlateKind.StockNone : PlateKind.StockRecycle;

    /// <summary>Shows the drag guide on the first face-up ace of the piles, after a short pause with input off.</summary>
    public void OnShowFirstFingerGuide()
    {
        UIManager.Instance?.SetInputActive(false);
        Delay(DelayShowFingerGuideTime, () =>
        {
            UIManager.Instance?.SetInputActive(true);
            if (ChessManager.Instance is { } manager && manager.Chess.PlayData.TryGetUnlockedCardA(out var ace) && ace is not null
                && ChessView.Instance?.CardViews.GetValueOrDefault(ace.Index) is { } view)
            {
                _dragFinger.SetActive(true);
                _dragFinger.BringToFront();
                ShowDragGhost(ace, view);
                PlayDragAnimation(view.Transform.Position, FoundationFor(manager, ace));
            }
        });
    }

    /// <summary>Hides the drag guide.</summary>
    public void OnHideFirstFingerGuide()
    {
        _dragAnimation?.Kill();
        _dragAnimation = null;
        _dragFinger.SetActive(false);
    }

    // A faint copy of the ace at the ace's own size, drawn under the finger, so the guide reads as a drag.
    private void ShowDragGhost(CardData ace, CardView view)
    {
        if (_dragGhost is null)
        {
            if (ResManager.GetCardPrefab(_dragFinger) is not { } made)
                return;
            made.Name = "Ghost";
            _dragGhost = made.GetComponent<CardViewUI>()!;
            _dragGhost.ClearListeners();
            _dragGhost.FaceImage.HitTarget = false;
            made.SiblingIndex = 0;
            made.AddComponent<FadeGroup>().Alpha = DragGhostAlpha;
        }
        var table = ChessView.Instance!;
        _dragGhost.FaceImage.Sprite = ResManager.GetSpriteFromPool(table.DeskFaceAtlas, CardFaceNames.Of(ace.Index), table.IsRemoteFace);
        var scale = view.Transform.LossyScale / _dragFinger.Transform.LossyScale;
        _dragGhost.Transform.LocalScale = scale with { Z = 1 };
        _dragGhost.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>How strongly the drag guide's copy of the ace shows over the felt.</summary>
    public const float DragGhostAlpha = 0.8f;

    private CardViewUI? _dragGhost;

    // The foundation the ace would land on; the first one when the rules find none.
    private Vector3 FoundationFor(ChessManager manager, CardData ace)
    {
        var target = manager.Chess.CheckNextTarget(ace);
        var holder = target is { ToZone: Engine.Model.Zone.Result } ? (int)target.ToHolderId : 0;
        if (target is not null)
            CheckResult.Recycle(target);
        return ResultHolders[holder].Position;
    }

    // The finger carries the ace from its pile to the foundation, pauses there and starts again, until hidden.
    private void PlayDragAnimation(Vector3 start, Vector3 end)
    {
        _dragAnimation?.Kill();
        var z = _dragFinger.Transform.Position.Z;
        _dragFinger.Transform.Position = start with { Z = z };
        var sequence = new Sequence();
        sequence.AppendInterval(DragGuideRest)
            .Append(_dragFinger.Transform.MoveTo(end with { Z = z }, DragGuideTime))
            .AppendInterval(DragGuideRest);
        sequence.Loops = -1;
        sequence.LoopKind = LoopKind.Restart;
        _dragAnimation = TweenManager.For(World!).Add(sequence);
    }

    /// <summary>The drag guide's pause before and after each carry.</summary>
    public const float DragGuideRest = 0.4f;

    /// <summary>The time of one carry of the drag guide, from the ace to its foundation.</summary>
    public const float DragGuideTime = 1.0f;

    private Tween? _dragAnimation;

    /// <summary>
    /// The bottom limit's lift: 336 canvas units in landscape; in portrait none, or <see cref="PortraitFloorLift"/>
    /// while a plate floats over the foot of the piles.
    /// </summary>
    public void FreshBottomLimited(bool isLandscape)
    {
        if (BottomLimit is Rect rect)
            rect.AnchoredPosition = new Vector2(0, isLandscape ? LandscapeLimitLift : _portraitFloorLift);
    }

    /// <summary>Raises the piles' floor in portrait by <paramref name="lift"/> canvas units and lays the piles again.</summary>
    public void SetPortraitFloorLift(float lift)
    {
        if (_portraitFloorLift == lift)
            return;
        _portraitFloorLift = lift;
        FreshBottomLimited(OrientManager.CurrentIsLandscape);
        if (!OrientManager.CurrentIsLandscape && ChessView.Instance is { } view)
        {
            foreach (var id in new[] { HolderId.A, HolderId.B, HolderId.C, HolderId.D, HolderId.E, HolderId.F, HolderId.G })
                view.PlayView.SortCards(id, isAnim: true);
        }
    }

    /// <summary>The portrait lift that keeps the piles above the gem event's plate.</summary>
    public const float PortraitFloorLift = 200f;

    private float _portraitFloorLift;

    private void ApplyLayout(bool isLandscape)
    {
        var items = XmlOrientConfig.GetConfig(isLandscape, TableHand.IsRightHand, nameof(CardTableNode));
        if (items is null || items.Count == 0)
            return;
        foreach (var item in items)
        {
            var k = _leavesKey.IndexOf(item.Id);
            if (k >= 0 && k < _leavesTrans.Count)
                item.DecodeUi(_leavesTrans[k]);
        }
        SetTableHoldersScale(HolderScaleFactor);
    }

    private void SetTableHoldersScale(float factor)
    {
        var scale = HideHolders[0].LocalScale * factor;
        scale.Z = 1;
        foreach (var holder in HideHolders.Concat(PlayHolders).Concat(ResultHolders))
            holder.LocalScale = scale;
        TipEffect.Transform.LocalScale = scale;
    }

    private void ApplyNotch(bool isLandscape)
    {
        if (!_isNotch || Content is null)
            return;
        Content.OffsetMax = Vector2.Zero;
        if (isLandscape)
        {
            var sign = TableHand.IsRightHand ? 1 : -1;
            HideZone.AnchoredPosition -= sign * _horOffset;
            ResultZone.AnchoredPosition += sign * _horOffset;
            return;
        }
        Content.OffsetMax = -_verOffset;
        HideZone.AnchoredPosition = Vector2.Zero;
        ResultZone.AnchoredPosition = Vector2.Zero;
    }

    private void ApplyZoneOffset(bool isLandscape)
    {
        // A turn cancels the wait of the previous one: an offset meant for portrait never lands in landscape.
        _offsetTask?.Stop();
        _offsetTask = null;
        if (isLandscape)
            return;
        if (ChessView.Instance is { IsCardMove: true })
            _offsetTask = StartTask(WaitDealThenOffset());
        else
            SetZoneOffset();
    }

    private IEnumerator WaitDealThenOffset()
    {
        while (ChessView.Instance is { IsCardMove: true })
            yield return Wait.Seconds(OffsetCheckInterval);
        _offsetTask = null;
        if (!_isLandscape)
            SetZoneOffset();
    }

    private void SetZoneOffset()
    {
        var offset = new Vector2(0, DeviceDefine.IsLowAspectRatio() ? LowAspectZoneOffset : ZoneOffset);
        HideZone.OffsetMax = offset;
        PlayZone.OffsetMax = offset;
        ResultZone.OffsetMax = offset;
    }
}
