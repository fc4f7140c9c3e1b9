using System.Globalization;
using System.Numerics;
using Patience.Game.Features.Props;
using Patience.Game.Frame.GameFlows;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Hub;
using Patience.Game.Services.Ads;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Effects;
using Patience.Game.TableView.Effects.Components;
using Patience.Game.TableView.Effects.Framework;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Tasks;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.TreasureBox;

/// <summary>
/// The reveal of a reward the caller has already granted: the box flies in and opens, the reward rises out
/// of it, and the player claims it (it flies to the counter) or watches a video for the extra amount. The
/// buttons go dead at the first claim and after a completed video, so each reward is collected once.
/// </summary>
public sealed partial class TreasureBoxNode : Node
{
    /// <summary>The claim text's translation key; the double button adds " x" and the multiplier.</summary>
    public const string ClaimKey = "756";

    private const float FlySeconds = 0.2f;
    private const float FlyScale = 0.525f;

    private TreasureBoxNodeArg? _arg;
    private TreasureBox? _box;
    private Routine? _sequence;
    private bool _collecting;
    private PfxInfo _showInfo;
    private PfxInfo _multiInfo;
    private PfxInfo _flyInfo;
    private PfxBehaviour? _display;
    private long _held;
    private Action? _bringResultsBack;

    /// <summary>Seconds the box flies in.</summary>
    public float BoxFlyingDuration { get; set; } = 0.5f;

    /// <summary>Seconds the buttons fade in.</summary>
    public float ButtonsShowDuration { get; set; } = 0.3f;

    /// <summary>Seconds the reveal fades out after the collect.</summary>
    public float NodeHidingDuration { get; set; } = 0.3f;

    /// <summary>The claim button.</summary>
    public Button ClaimButton => _claimBtn;

    /// <summary>The double button.</summary>
    public Button DoubleButton => _doubleBtn;

    /// <summary>Whether the buttons take presses now.</summary>
    public bool ButtonsLive => _buttonGroup.Interactable;

    /// <summary>The prop counter's text.</summary>
    public TextGraphic CounterText => _counterText;

    /// <summary>The box on show.</summary>
    public TreasureBox? Box => _box;

    /// <summary>The effect instance showing the reward, while it shows.</summary>
    public PfxBehaviour? RewardDisplay => _display;

    /// <summary>
    /// A prop's balance as the screens behind an open reveal show it: without the reward still on its way to
    /// the reveal's counter, so that the two rise together when it lands.
    /// </summary>
    public static long ShownBalance(Persistence.Records.PropType type) =>
        CountOf(type) - (MainPage.Instance?.FindNode(typeof(TreasureBoxNode)) is TreasureBoxNode { IsOpening: true, _arg: { } arg } reveal
            && arg.Box.RewardType == type ? reveal._held : 0);

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Dialog;
        IsShowAnim = false;
    }

    /// <inheritdoc />
    public override void RefreshLocale() => _claimText.Value = LocaleManager.Translate(ClaimKey);

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        _arg = args is [TreasureBoxNodeArg arg, ..] ? arg : null;
        base.OnOpen(args);
        if (_arg is null)
        {
            D.Error("[TreasureBoxNode] open with wrong param");
            ParentPage?.CloseNode<TreasureBoxNode>(false);
            return;
        }
        var box = _arg.Box;
        _counterIcon.Sprite = ResManager.GetPropSprite(box.RewardType, false);
        ShowCount(CountOf(box.RewardType) - box.Count);
        // The caller granted the reward before the reveal: the balances behind hold it back until it lands.
        Hold(box.Count);
        SetResultsAside();
        _doubleText.Value = LocaleManager.Translate(ClaimKey) + " x" + box.Multi.ToString(CultureInfo.InvariantCulture);
        AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameTreasureBoxScr, _arg.ScreenShowSource, _arg.ScrShowInfo);
        if (AdMgr.Inst is { } ads)
        {
            ads.RefreshShowId(_arg.AdPosition);
            AnalyzeMgr.SendRewardAdShowTiming(ads.GetShowId(_arg.AdPosition), _arg.AdPosition);
        }
        _doubleBtn.Owner.SetActive(_arg.HasRewardAd);
        ResetAnimState();
        FlyBoxIn(box);
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        if (_box is not null)
        {
            _box.DisApply();
            ResManager.PutTreasureBox(_box);
            _box = null;
        }
        StopTask(_sequence);
        _sequence = null;
        ResetAnimState();
        Hold(0);
        BringResultsBack();
        var done = _arg?.Callback;
        _arg = _arg is null ? null : _arg with { Callback = null };
        done?.Invoke();
        base.OnClose(callback);
    }

    /// <inheritdoc />
    public override void OnOrientChanged(bool isLandscape)
    {
        base.OnOrientChanged(isLandscape);
        LayoutButtons(isLandscape);
    }

    /// <inheritdoc />
    protected override bool MirrorsForRightToLeft => true;

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks =>
    [
        (_claimBtn, OnClickReward),
        (_doubleBtn, OnClickDoubleReward),
    ];

    private static long CountOf(Persistence.Records.PropType type) => PropDataManager.Instance?.GetPropCount(type) ?? 0;

    private void ShowCount(long count) => _counterText.Value = count.ToString(CultureInfo.InvariantCulture);

    private void ResetAnimState()
    {
        _group.KillTweens();
        _group.Alpha = 1;
        _buttonGroup.KillTweens();
        _buttonGroup.Alpha = 0;
        _buttonGroup.Interactable = false;
        RecycleDisplay();
        _collecting = false;
    }

    // The reward display is the effect player's instance, held by the reveal: it goes back to the player's
    // root, and to its pool, whatever the reveal was doing.
    private void RecycleDisplay()
    {
        if (PfxMgr.Inst is { } pfx)
        {
            pfx.RecyclePfx(_flyInfo, null, true);
            pfx.RecyclePfx(_multiInfo, null, true);
            pfx.RecyclePfx(_showInfo, _display, true);
            if (_display is { IsDestroyed: false } display && pfx.RootEffect is { } root)
                display.Owner.SetParent(root.Owner, keepWorld: true);
        }
        _showInfo = _multiInfo = _flyInfo = default;
        _display = null;
    }

    private void FlyBoxIn(TreasureBoxArg box)
    {
        var path = ConfTreasureBox.Get(box.Id)?.PrefabPath;
        _box = path is null ? null : ResManager.GetTreasureBox(path, _boxRoot);
        if (_box is null)
        {
            D.Error("[TreasureBoxNode] No box template for box {0}", box.Id);
            ShowReward();
            return;
        }
        _box.Apply();
        _box.SetId(box.Id);
        _box.SetSate(TreasureBox.State.Lock);
        _box.Open(BoxFlyingDuration, _arg!.OriginPos, _boxRoot.Transform.Position, _arg.OriginScale, Vector3.One, ShowReward);
    }

    private void ShowReward()
    {
        if (!IsOpen || _arg is null)
            return;
        _box?.SetSate(TreasureBox.State.Open);
        var start = _box?.GetViewRect().Position ?? _boxRoot.Transform.Position;
        _showInfo = new PfxInfo(PfxDefine.ToInt(PfxType.TBRewardShow))
        {
            InfoAssetType = PfxDefine.ToInt(PfxInfoAssetType.TBRewardShow),
            arg1 = new TreasureBoxRewardPfx.ShowData(_arg.Box.Count, _arg.Box.RewardType),
            OriginPos = start with { Z = 0 },
            TargetPos = _propPos.Transform.Position,
            OnFinish = _ => _sequence = StartTask(ShowButtons()),
        };
        if (PfxMgr.Inst?.CreatePfx(_showInfo) is not { } display)
        {
            _sequence = StartTask(ShowButtons());
            return;
        }
        _display = display;
        var slot = _box?.GetEffectSlot(TreasureBox.EffectSlot.Center) ?? _boxRoot;
        display.Owner.SetParent(slot, keepWorld: true);
        PfxMgr.Inst.Show(_showInfo, display);
    }

    private IEnumerator<object?> ShowButtons()
    {
        _buttonGroup.FadeTo(1, ButtonsShowDuration);
        yield return Wait.Seconds(ButtonsShowDuration);
        _buttonGroup.Interactable = true;
        _sequence = null;
    }

    private void OnClickReward()
    {
        if (!_buttonGroup.Interactable || _arg is null)
            return;
        _buttonGroup.Interactable = false;
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameClaimBtn, BtnClick.SourceEnum.SourceTreasureBoxScr, ClickInfo());
        FlyToCounter();
    }

    private void OnClickDoubleReward()
    {
        if (!_buttonGroup.Interactable || _arg is null)
            return;
        var position = _arg.AdPosition;
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameClaim2AdBtn, BtnClick.SourceEnum.SourceTreasureBoxScr, ClickInfo(),
            new ButtonClickAdExtra(AdMgr.Inst?.GetShowId(position), position));
        if (AdMgr.Inst is not { } ads)
        {
            MainPage.Instance?.ShowMessage(LocaleManager.Translate("264"), null, null, true);
            return;
        }
        // The video answers on a later frame: until it does, a second press (a double click) must not ask again.
        _buttonGroup.Interactable = false;
        ads.ShowCustomReward(position, OnVideo);
    }

    private void OnVideo(AdShowType result)
    {
        switch (result)
        {
            case AdShowType.Close when IsOpen && !_collecting:
                _buttonGroup.Interactable = true;
                break;
            case AdShowType.Complete when _arg is { } arg && IsOpen && !_collecting:
                _held += arg.Box.ExtraCount;
                PropHandler.AddReward(arg.Box.RewardType, arg.Box.ExtraCount, arg.PropSource);
                _buttonGroup.Interactable = false;
                ShowMultiplied(arg.Box.ExtraCount);
                break;
            case AdShowType.NotReady:
                _buttonGroup.Interactable = IsOpen && !_collecting;
                MainPage.Instance?.ShowMessage(LocaleManager.Translate("264"), null, null, true);
                break;
        }
    }

    // Changes what the balances behind leave out, and has them show it.
    private void Hold(long count)
    {
        if (_held == count || _arg is null)
            return;
        _held = count;
        PropHandler.UpdateInfo(new PropUpdateInfo(false, _arg.Box.RewardType, "", ""));
    }

    // A reveal over the results stands alone: their panel, title and all, would read through the backdrop.
    private void SetResultsAside() => _bringResultsBack = ResultsAside.Step();

    private void BringResultsBack()
    {
        _bringResultsBack?.Invoke();
        _bringResultsBack = null;
    }

    private ButtonClickInfoExtra ClickInfo() =>
        new(_arg!.BtnClickInfo, _arg.Box.RewardType.ToString() + _arg.Box.Count.ToString(CultureInfo.InvariantCulture));

    // The reward shows its new count, then flies: one queue on the display, under one request id.
    private void ShowMultiplied(int extra)
    {
        if (_display is not { } display || _box is null || PfxMgr.Inst is not { } pfx)
        {
            FlyToCounter();
            return;
        }
        _collecting = true;
        pfx.RecyclePfx(_showInfo, null, false);
        _multiInfo = new PfxInfo(PfxDefine.ToInt(PfxType.TBRewardMulti))
        {
            InfoAssetType = PfxDefine.ToInt(PfxInfoAssetType.TBRewardMulti),
            arg0 = 2 * extra,
            OriginPos = display.Transform.Position,
        };
        var queue = new List<PfxInfo> { _multiInfo, FlyRequest(display) };
        pfx.ShowQueue(queue, display);
        _flyInfo = queue[1];
    }

    private void FlyToCounter()
    {
        if (_collecting || !IsOpen)
            return;
        _collecting = true;
        if (_display is not { } display || PfxMgr.Inst is not { } pfx)
        {
            Collect();
            return;
        }
        pfx.RecyclePfx(_showInfo, null, false);
        _flyInfo = FlyRequest(display);
        pfx.Show(_flyInfo, display);
    }

    private PfxInfo FlyRequest(PfxBehaviour display) => new(PfxDefine.ToInt(PfxType.TBRewardFly))
    {
        Duration = FlySeconds,
        OriginPos = display.Transform.Position,
        TargetPos = _counterIcon.Transform.Position,
        Move = new MoveDesc { IsEnable = true },
        Scale = new ScaleDesc { IsEnable = true, From = Vector3.One, To = new Vector3(FlyScale, FlyScale, 1) },
        OnFinish = _ => Collect(),
    };

    private void Collect()
    {
        if (!IsOpen || _arg is null)
            return;
        PfxMgr.Inst?.RecyclePfx(_flyInfo, null, false);
        _display?.Owner.SetActive(false);
        Hold(0);
        ShowCount(CountOf(_arg.Box.RewardType));
        SoundMgr.Inst?.PlaySound(SoundIndex.PropGet);
        if (PfxMgr.Inst is not { } pfx)
        {
            FadeOut();
            return;
        }
        pfx.Show(new PfxInfo(PfxDefine.ToInt(PfxType.PropCollection))
        {
            InfoAssetType = PfxDefine.ToInt(PfxInfoAssetType.PropCollection),
            OriginPos = _counterIcon.Transform.Position,
            TargetPos = _counterIcon.Transform.Position,
            arg0 = -1,
            arg1 = ResManager.GetPropSprite(_arg.Box.RewardType, false),
            OnFinish = _ => FadeOut(),
        });
    }

    private void FadeOut()
    {
        if (IsOpen)
            _group.FadeTo(0, NodeHidingDuration).CompleteAction = () => ParentPage?.CloseNode<TreasureBoxNode>(false);
    }
}
