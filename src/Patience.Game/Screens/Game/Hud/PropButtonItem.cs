using System.Globalization;
using System.Numerics;
using Patience.Game.Engine.Control;
using Patience.Game.Features.Buff;
using Patience.Game.Features.Props;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Home.StageChallenge;
using Patience.Game.Services.Analytics;
using Patience.Game.TableView;
using Patience.Game.TableView.Sound;
using Patience.Game.Theme;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Tasks;
using Patience.Toolkit.Widgets;
using SkiaSharp;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Hud;

/// <summary>
/// One prop button of the bar (hint, undo or magic wand): its icon, name and count, a plain or buffed
/// behaviour, an attention pulse, and the tooltip of a prop the day's challenge bans.
/// </summary>
public sealed class PropButtonItem : Component
{
    private readonly BusListeners _listeners = new();
    /// <summary>Shown instead of a count below 1: a tap then offers more.</summary>
    public const string MinCountStr = "+";

    /// <summary>Name key of the hint.</summary>
    public const string HintNameKey = "80";

    /// <summary>Name key of the undo.</summary>
    public const string UndoNameKey = "main_button_undo";

    /// <summary>Name key of the magic wand.</summary>
    public const string WandNameKey = "690";

    /// <summary>Tooltip key of a banned hint.</summary>
    public const string HintBanKey = "848";

    /// <summary>Tooltip key of a banned undo.</summary>
    public const string UndoBanKey = "849";

    /// <summary>The ban tooltip's template.</summary>
    public const string BanTipPath = "Prefab/UI/Node/Tip/DescTip";

    /// <summary>Seconds the attention pulse lasts.</summary>
    public const float PulseSeconds = 1.2f;

    private const int PulseBeats = 3;
    private const float PulseScale = 1.14f;

    // The buff target, name and pulse sound of each prop; other props have none.
    // An unusable prop's badge glyph is tinted half grey.
    private static readonly SKColor BuffIconDim = new(128, 128, 128, 255);

    private static readonly Dictionary<PropType, (BuffTarget Target, string NameKey, SoundIndex Pulse)> Props = new()
    {
        [PropType.Hint] = (BuffTarget.Hint, HintNameKey, SoundIndex.CanUseTip),
        [PropType.Undo] = (BuffTarget.Undo, UndoNameKey, SoundIndex.CanUseTip),
        [PropType.MagicWand] = (BuffTarget.MagicWand, WandNameKey, SoundIndex.MagicTip),
    };

    private readonly Action<PropUpdateInfo> _onPropUpdate;
    private readonly Action _onUndoCount;
    private Action? _buttonClick;
    private Routine? _pulseWait;
    private Tween? _pulse;
    private bool _isEntered;

    /// <summary>Makes the item.</summary>
    public PropButtonItem()
    {
        _onPropUpdate = OnUpdatePropState;
        _onUndoCount = FreshUndoState;
    }

    /// <summary>The prop's icon.</summary>
    public Icon IconItem { get; set; } = null!;

    /// <summary>The day's buff on the prop, drawn as the stage tab draws it; it steps aside for a plain prop.</summary>
    public BuffIconItem? BuffIcon { get; set; }

    /// <summary>The prop's name.</summary>
    public TextGraphic NameText { get; set; } = null!;

    /// <summary>The count.</summary>
    public TextGraphic CountText { get; set; } = null!;

    /// <summary>The badge that holds the count.</summary>
    public SceneObject CountGroup { get; set; } = null!;

    /// <summary>The badge's face, gold with a count and green with "+".</summary>
    public Surface? CountFace { get; set; }

    /// <summary>The button.</summary>
    public Button Button { get; set; } = null!;

    /// <summary>The glow that lights up during the pulse.</summary>
    public FadeGroup? PulseGlow { get; set; }

    /// <summary>The sparkles that play during the pulse.</summary>
    public ParticleSystemWidget? PulseParticles { get; set; }

    /// <summary>The ban tooltip's text colour.</summary>
    public SKColor BanBuffTipColor { get; set; } = Palette.Ink;

    /// <summary>The prop.</summary>
    public PropType Type { get; private set; }

    /// <summary>Plain or buffed.</summary>
    public PropButtonState State { get; private set; }

    /// <summary>The buff acting on the prop, or null.</summary>
    public GameBuff? BuffDesc { get; private set; }

    /// <summary>Whether the count is shown.</summary>
    public bool IsShowCount { get; private set; }

    /// <summary>Whether the prop is banned today (its taps only explain why).</summary>
    public bool IsBanned => BuffDesc is { IsTone: false } && Type is PropType.Hint or PropType.Undo;

    /// <summary>Whether the pulse is playing.</summary>
    public bool IsPulsing => _pulse is { IsDone: false };

    /// <summary>Fills the button for a prop and starts following its count and the undo list.</summary>
    public void Enter(PropType type)
    {
        RefreshUiData(type);
        EnterIcon();
        SetName();
        FreshPropCount();
        SetPropUseState(true);
        SetPropButtonState();
        FreshUndoState();
        Button.Clicked += OnButtonClick;
        if (_isEntered)
            return;
        _isEntered = true;
        _listeners.Add(MessageCmd.PropUpdate, _onPropUpdate);
        _listeners.Add(MessageCmd.OnUndoCountChange, _onUndoCount);
    }

    /// <summary>Disables the button and lets go of its click handlers and bus listeners.</summary>
    public void Exit()
    {
        SetPropUseState(false);
        Button.ClearClicked();
        if (!_isEntered)
            return;
        _isEntered = false;
        _listeners.RemoveAll();
    }

    /// <summary>Stores the prop, its pulse sound and its buff.</summary>
    public void RefreshUiData(PropType type)
    {
        Type = type;
        var target = Props.TryGetValue(type, out var row) ? row.Target : BuffTarget.None;
        BuffDesc = target == BuffTarget.None ? null : BuffDataMgr.GetBuff(target);
        IsShowCount = BuffDesc is null || type == PropType.MagicWand;
        State = BuffDesc is null ? PropButtonState.Normal : PropButtonState.Buff;
    }

    /// <summary>Writes the count, or "+" below 1.</summary>
    public void FreshPropCount()
    {
        var count = TreasureBox.TreasureBoxNode.ShownBalance(Type);
        CountText.Value = count < 1 ? MinCountStr : count.ToString(CultureInfo.InvariantCulture);
        if (CountFace is not null)
            CountFace.Style = count < 1 ? HudKit.EmptyCountBadge : HudKit.CountBadge;
    }

    /// <summary>Enables or disables the button; the count shows only while usable.</summary>
    public void SetPropUseState(bool canUse)
    {
        CountGroup.SetActive(canUse && IsShowCount);
        Button.IsInteractable = canUse;
        SetIconColor(canUse);
    }

    /// <summary>White while usable and not banned, grey otherwise.</summary>
    public void SetIconColor(bool canUse)
    {
        var lit = canUse && !IsBanned;
        IconItem.Color = lit ? HudKit.IconLit : HudKit.IconDim;
        BuffIcon?.SetIconColor(lit ? SKColors.White : BuffIconDim);
        NameText.Color = lit ? Palette.OnFelt : HudKit.TextDim;
    }

    /// <summary>For the undo only: usable exactly while a move can be undone.</summary>
    public void FreshUndoState()
    {
        if (Type == PropType.Undo)
            SetPropUseState(ChessManager.Instance?.Chess.UndoData.IsEnable() ?? false);
    }

    /// <summary>Starts the attention pulse; when it ends the undo guide is announced over.</summary>
    public void PlayHit()
    {
        StopPulseTween();
        var scale = Button.Transform;
        scale.LocalScale = Vector3.One;
        _pulse = scale.ScaleTo(PulseScale, PulseSeconds / (2 * PulseBeats));
        _pulse.Loops = 2 * PulseBeats;
        _pulse.LoopKind = LoopKind.Yoyo;
        if (PulseGlow is not null)
        {
            PulseGlow.KillTweens();
            PulseGlow.Alpha = 1;
            PulseGlow.FadeTo(0, PulseSeconds);
        }
        PulseParticles?.Play();
        SoundMgr.Inst?.PlaySound(Props.TryGetValue(Type, out var row) ? row.Pulse : SoundIndex.CanUseTip);
        StopTask(_pulseWait);
        _pulseWait = StartTask(WaitPulse());
    }

    /// <summary>Stops a running pulse and puts the button back as it was.</summary>
    public void StopHit()
    {
        if (!IsPulsing)
            return;
        StopPulseTween();
    }

    /// <inheritdoc />
    protected override void OnDestroy() => Exit();

    private IEnumerator<object?> WaitPulse()
    {
        yield return Wait.Seconds(PulseSeconds);
        _pulseWait = null;
        PulseParticles?.Stop();
        Messager.Dispatch(MessageCmd.OnDrawCardUndoGuideHide);
    }

    private void StopPulseTween()
    {
        _pulse?.Kill();
        _pulse = null;
        Button.Transform.LocalScale = Vector3.One;
        PulseParticles?.Stop();
        if (PulseGlow is not null)
        {
            PulseGlow.KillTweens();
            PulseGlow.Alpha = 0;
        }
    }

    private void EnterIcon()
    {
        var target = Props.TryGetValue(Type, out var row) ? row.Target : BuffTarget.None;
        BuffIcon?.Enter(new BuffIconItemArg(target, BuffDesc?.IsTone ?? false));
    }

    private void SetName() =>
        NameText.Value = Props.TryGetValue(Type, out var row) ? LocaleManager.Translate(row.NameKey) : "";

    private void SetPropButtonState()
    {
        if (State == PropButtonState.Buff)
            _buttonClick = IsBanned ? OnClickTip : OnClickBuffButton;
        else
        {
            BuffIcon?.SetNormalProp();
            _buttonClick = OnClickNormalButton;
        }
    }

    private void OnUpdatePropState(PropUpdateInfo info)
    {
        if (info.Type == Type)
            FreshPropCount();
    }

    private void OnButtonClick()
    {
        StopHit();
        _buttonClick?.Invoke();
    }

    private void OnClickNormalButton()
    {
        SoundMgr.Inst?.PlaySound(SoundIndex.MouseClick);
        PropHandler.UseProp(Type);
        SendClickEvent();
    }

    private void OnClickBuffButton()
    {
        SoundMgr.Inst?.PlaySound(SoundIndex.MouseClick);
        SendClickEvent();
        UseBuffProp();
    }

    private void UseBuffProp()
    {
        if (BuffDesc is not { } buff)
            return;
        if (Type is PropType.Hint or PropType.Undo && buff.IsTone)
            PropHandler.UsePropWithoutCost(Type);
        else if (Type == PropType.MagicWand)
            PropHandler.UseProp(Type);
    }

    private void OnClickTip()
    {
        SoundMgr.Inst?.PlaySound(SoundIndex.MouseClick);
        ShowBanBuffTip();
    }

    private void SendClickEvent()
    {
        if (Type == PropType.Hint)
            AnalyzeMgr.SendHintClick(ChessManager.Instance?.Chess.TipData.CheckResults.Count ?? 0);
    }

    // The tip node comes with the balloon tips; until then the HUD's tip bar says the same.
    private void ShowBanBuffTip()
    {
        var text = LocaleManager.Translate(Type == PropType.Hint ? HintBanKey : UndoBanKey);
        if (UITypes.FindNode("BalloonTipNode") is { } tip && MainPage.Instance is { } page)
        {
            var landscape = OrientManager.CurrentIsLandscape;
            if (page.OpenNode(tip, OpenPolicy.Default, new BanTipRequest(BanTipPath, text, BanBuffTipColor, IconItem.Rect, landscape)) is { IsOpening: true })
                return;
        }
        UIBehavioursNode.Instance?.ShowTipBar(text, false);
    }

    /// <summary>What the balloon tip over a banned prop shows and where.</summary>
    public sealed record BanTipRequest(string Path, string Desc, SKColor DescColor, Rect Target, bool IsLandscape);
}
