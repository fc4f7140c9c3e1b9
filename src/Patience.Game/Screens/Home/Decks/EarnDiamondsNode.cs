using Patience.Game.Features.Deck;
using Patience.Game.Features.Props;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Effects;
using Patience.Game.TableView.Effects.Framework;
using Patience.Game.TableView.Sound;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Decks;

/// <summary>The get-diamonds dialog's argument: the analytics source.</summary>
public sealed class EarnDiamondNodeArg : UiArg
{
}

/// <summary>
/// More diamonds: the balance and an offer of free diamonds for a video. While the video runs the balance
/// holds still; once the diamonds are granted it counts up to the new balance. A video that fails lets the
/// balance follow again at once.
/// </summary>
public sealed class EarnDiamondsNode : DeckDialogNode
{
    private const float CountUpStep = 0.05f;
    private const int FlyCount = 8;
    private const float FlyInterval = 0.06f;
    private const float FlySeconds = 0.5f;
    private const float HitSeconds = 1f;

    private TextGraphic _title = null!;
    private TextGraphic _diamondCount = null!;
    private IncreaseNumberEffect _increaseNumberEffect = null!;
    private TextGraphic _amount = null!;
    private TextGraphic _price = null!;
    private Button _buy = null!;
    private Button _close = null!;
    private bool _isRefreshDiamond = true;
    private Image _offerIcon = null!;
    private SceneObject _balanceIcon = null!;
    private PfxEmitter _emitter = null!;

    /// <summary>The video offer's button.</summary>
    public Button OfferButton => _buy;

    /// <summary>The balance as drawn.</summary>
    public string DiamondText => _diamondCount.Value;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Dialog;
    }

    /// <inheritdoc />
    public override void RefreshLocale()
    {
        _title.Value = LocaleManager.Translate("715");
        _price.Value = LocaleManager.Translate("716");
        _amount.Value = LocaleManager.Translate("748");
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        var source = args is [UiArg arg, ..] ? arg.source : null;
        AnalyzeMgr.SendScreenShow(new ScrShow.ScrNameEnum("diamond_scr"), new ScrShow.SourceEnum(source ?? "none"));
        _isRefreshDiamond = true;
        if (Services.Ads.AdMgr.Inst is { } ads)
        {
            ads.RefreshShowId(DeckPacketHandler.FreeDiamondPosition);
            AnalyzeMgr.SendRewardAdShowTiming(ads.GetShowId(DeckPacketHandler.FreeDiamondPosition), DeckPacketHandler.FreeDiamondPosition);
        }
        RefreshDiamondCount();
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        base.OnClose(callback);
        // A burst still in flight ends without its landing; the next opening shows the full balance.
        _emitter.Exit();
        StopAllTasks();
    }

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        var icon = _offerIcon = DeckKit.Picture(14 * Space.Unit, 14 * Space.Unit, Patience.Game.Frame.Resources.ResManager.GetSpriteFromPool("Atlas/Props", "PropDiamond", false));
        _buy = Buttons.Primary(width: 44 * Space.Unit);
        _price = DeckKit.LabelOf(_buy);
        var (pill, count) = StillBalance();
        _diamondCount = count;
        _increaseNumberEffect = count.Owner.AddComponent<IncreaseNumberEffect>();
        _increaseNumberEffect.Number = count;
        _balanceIcon = pill;
        _emitter = icon.Owner.AddComponent<PfxEmitter>();
        _emitter.Items = [new PfxItem(0, FlyInterval, FlyCount, FlySeconds, PfxInfoAssetType.DiamondFlyMid, PfxType.DiamondFly)];
        var offer = DeckKit.RowPanel(Row(Space.Large, icon, _amount = Label.Title(), _buy));
        var parts = Dialog.Frame(title: _title = Label.Title(), Column(Space.Large, pill, offer), 100 * Space.Unit);
        Mount(root, parts, closable: true);
        _close = parts.Close;
    }

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks =>
        [(_close, OnClickClose), (_buy, GetDiamondsFromVideo)];

    /// <inheritdoc />
    protected override void AddEvent()
    {
        base.AddEvent();
        ListenWhileOpen<PropUpdateInfo>(MessageCmd.PropUpdate, OnPropUpdate);
    }

    private void RefreshDiamondCount()
    {
        if (_isRefreshDiamond)
            _diamondCount.Value = DeckKit.Number(DeckKit.DiamondCount);
    }

    private void OnPropUpdate(PropUpdateInfo info)
    {
        if (info.Type == PropType.Diamond)
            RefreshDiamondCount();
    }

    private void GetDiamondsFromVideo()
    {
        AnalyzeMgr.SendBtnClick(new BtnClick.BtnNameEnum("diamond_ad_btn"), new BtnClick.SourceEnum("diamond_scr"));
        _isRefreshDiamond = false;
        SoundMgr.Inst?.PlaySound(SoundIndex.MouseClick);
        DeckPacketHandler.AddDiamondFromVideo(AfterFreeClick);
    }

    // A failed video must not leave the balance frozen: it follows again at once.
    private void AfterFreeClick(bool isSuccess)
    {
        if (!isSuccess)
        {
            _isRefreshDiamond = true;
            RefreshDiamondCount();
            return;
        }
        var from = long.TryParse(_diamondCount.Value, out var shown) ? shown : 0;
        // The diamonds fly from the offer to the balance; it counts up from the first landing to the last.
        _emitter.Enter(new EmitterInfo
        {
            OriginPos = _offerIcon.Rect.Position,
            TargetPos = _balanceIcon.Rect!.Position,
            FirstCallback = seconds => _increaseNumberEffect.Show(from, DeckKit.DiamondCount, CountUpStep, seconds, FollowBalance),
            ItemCallback = _ => HitDiamond(),
            LastCallback = FollowBalance,
        });
    }

    // Each landing diamond flashes on the balance.
    private void HitDiamond()
    {
        var at = _balanceIcon.Rect!.Position;
        PfxMgr.Inst?.Show(new PfxInfo(PfxDefine.ToInt(PfxType.DiamondReward)) { Duration = HitSeconds, OriginPos = at, TargetPos = at });
        SoundMgr.Inst?.PlaySound(SoundIndex.PropGet);
    }

    // Once counted up, the balance follows changes again.
    private void FollowBalance()
    {
        _isRefreshDiamond = true;
        RefreshDiamondCount();
    }

    private void OnClickClose()
    {
        AnalyzeMgr.SendBtnClick(new BtnClick.BtnNameEnum("close_btn"), new BtnClick.SourceEnum("diamond_scr"));
        SoundMgr.Inst?.PlaySound(SoundIndex.MouseClick);
        ParentPage?.CloseNode<EarnDiamondsNode>(false);
    }
}
