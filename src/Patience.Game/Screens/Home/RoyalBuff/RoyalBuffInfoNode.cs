/*
 * Runs the royal-buff dialog from opening to closing. OnOpen takes the argument, starts the
 * countdown, poses the box and the bar and sets the switch, then RefreshUiState paints the on or
 * off look. Moving the switch goes through OnClickOpenToggle, which hands the new state to
 * RoyalBuffHandler and repaints. Play starts a new game and closes both the dialog and the home
 * page. HomeNodeManager.ResponseEsc is off while the dialog is open, so each OnOpen needs its
 * OnClose to turn it back on.
 */
using Patience.Game.Engine.Control;
using Patience.Game.Features.RoyalBuff;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Store;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.RoyalBuff;

/// <summary>
/// Today's royal buff: the gift box, the bar, the time left, the switch, and a button that starts a classic game.
/// Switched off, the box and the bar turn grey and the texts say how to switch it on.
/// </summary>
public sealed partial class RoyalBuffInfoNode : DialogNode
{
    /// <summary>The title's translation key.</summary>
    public const string TitleKey = "698";

    /// <summary>The play button's translation key.</summary>
    public const string PlayKey = "398";

    /// <summary>How the level number is set inside the level text.</summary>
    public const string LevelTextTemplate = "<color=#ff6700><size=60><b>{0}</b></size></color>";

    TextGraphic _title = null!;
    CustomTimer _leftTime = null!;
    Button _closeButton = null!;
    ExchangeImageToggle _openToggle = null!;
    RoyalBuffGiftItem _royalBuffGiftItem = null!;
    /// <summary>
    /// The lock badge on the gift box, active only while the buff is off.
    /// </summary>
    Patience.Toolkit.Scene.SceneObject _offIcon = null!;
    Frame.Components.ParticleSystemWidget _royalEffect = null!;
    TextGraphic _buffLevelText = null!;
    RoyalBuffProgressItem _royalBuffProgressItem = null!;
    TextGraphic _contentText = null!;
    Button _playButton = null!;
    TextGraphic _playText = null!;
    /// <summary>
    /// Null until the first OnOpen, then the values of the latest opening. Moving the switch does
    /// not update its IsOn, so RefreshUiState gets the current state as a parameter.
    /// </summary>
    RoyalBuffInfoNodeArg? _arg;

    /// <summary>The switch.</summary>
    public ExchangeImageToggle Switch => _openToggle;

    /// <summary>The play button.</summary>
    public Button PlayButton => _playButton;

    /// <summary>The close button.</summary>
    public Button CloseButton => _closeButton;

    /// <summary>The level or switched-off line.</summary>
    public string LevelText => _buffLevelText.Value;

    /// <summary>The shown line on what the next classic game brings.</summary>
    public string ContentText => _contentText.Value;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Dialog;
    }

    /// <inheritdoc />
    public override void RefreshLocale()
    {
        _title.Value = LocaleManager.Translate(TitleKey);
        _playText.Value = LocaleManager.Translate(PlayKey);
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        // Without an argument of the right type the dialog builds today's values itself, with the
        // home page as the analytics source.
        _arg = args is [RoyalBuffInfoNodeArg arg, ..] ? arg : RoyalBuffInfoNodeArg.ForToday("homepage_scr");
        Home.HomeNodeManager.ResponseEsc = false;
        SoundMgr.Inst?.PlaySound(SoundIndex.Popup);
        // LeftTime is a number of seconds, while the timer wants an end moment: 3600 seconds at
        // 23:00 counts to midnight.
        _leftTime.CountTo(StoreEnvironment.Now.AddSeconds(_arg.LeftTime));
        _royalBuffGiftItem.Enter(_arg.Level);
        _royalBuffProgressItem.Enter(_arg.Level, _arg.Progress);
        _openToggle.isOn = _arg.IsOn;
        // Called directly, so the look does not depend on the switch raising ActionChange when
        // isOn is set.
        RefreshUiState(_arg.IsOn);
        AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameRoyalgiftScr, new ScrShow.SourceEnum(_arg.Source));
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        base.OnClose(callback);
        // The halo, the countdown, the box and the bar each run on their own and are stopped one
        // by one; the next OnOpen starts from fresh values.
        _royalEffect.Stop();
        _leftTime.Pause();
        _royalBuffGiftItem.Exit();
        _royalBuffProgressItem.Exit();
        Home.HomeNodeManager.ResponseEsc = true;
    }

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks =>
        [(_closeButton, OnClickClose), (_playButton, OnClickPlay)];

    /// <inheritdoc />
    protected override void AddEvent()
    {
        base.AddEvent();
        // The switch is not listed in Clicks, so it is bound here. This is an assignment, not a
        // subscription: it replaces any earlier handler, and RemoveEvent clears it with null.
        _openToggle.ActionChange = OnClickOpenToggle;
    }

    /// <inheritdoc />
    protected override void RemoveEvent()
    {
        base.RemoveEvent();
        _openToggle.ActionChange = null;
    }

    /// <summary>
    /// Brings everything that depends on the switch into line with the given state. The level comes
    /// from _arg, so OnOpen must set that first.
    /// </summary>
    void RefreshUiState(bool on)
    {
        _royalBuffGiftItem.SwitchRoyalBuff(on);
        _royalBuffProgressItem.SwitchRoyalBuff(on);
        _offIcon.SetActive(!on);
        _royalEffect.Owner.SetActive(on);
        _royalEffect.SetPlaying(on);
        // Formatted in two steps: the number is first put into the markup of LevelTextTemplate,
        // and the result then fills the placeholder of the translated sentence.
        _buffLevelText.Value = on
            ? LocaleManager.TranslateFormat("808", string.Format(System.Globalization.CultureInfo.InvariantCulture, LevelTextTemplate, _arg?.Level ?? 0))
            : LocaleManager.Translate("810");
        // At level 0 this is the win-five text, at level 1 the one-ace text, and at level 3 text
        // 809 with 3 filled in.
        _contentText.Value = on ? NextGameText(_arg?.Level ?? 0) : LocaleManager.Translate("811");
    }

    /// <summary>What the next classic game brings at a level, in words that stay true at every level.</summary>
    public static string NextGameText(int level) => level switch
    {
        <= 0 => LocaleManager.Translate("royal_buff_win_five"),
        1 => LocaleManager.Translate("royal_buff_one_ace"),
        _ => LocaleManager.TranslateFormat("809", level),
    };

    void OnClickClose()
    {
        SoundMgr.Inst?.PlaySound(SoundIndex.Dropdown);
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameCloseBtn, BtnClick.SourceEnum.SourceRoyalgiftScr);
        ParentPage?.CloseNode<RoyalBuffInfoNode>(false);
    }

    void OnClickOpenToggle(bool on)
    {
        AnalyzeMgr.SendSwitchClick(SwClick.SwNameEnum.SwNameRoyalgiftSw, on ? SwClick.StateEnum.StateOn : SwClick.StateEnum.StateOff, SwClick.SourceEnum.SourceRoyalgiftScr);
        SoundMgr.Inst?.PlaySound(SoundIndex.Press);
        // The handler gets the new state before the repaint, which uses the same value rather than
        // reading it back.
        RoyalBuffHandler.SwitchRoyalBuff(on);
        RefreshUiState(on);
    }

    void OnClickPlay()
    {
        // A click that arrives once the dialog is no longer open must not start another game.
        if (!IsOpen)
            return;
        SoundMgr.Inst?.PlaySound(SoundIndex.Dropdown);
        ChessManager.Instance?.NewGame();
        ParentPage?.CloseNode<RoyalBuffInfoNode>(false);
        Home.HomeNodeManager.CloseHome(Home.HomeNodeManager.HomeNodeType.All);
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameNewgameBtn, BtnClick.SourceEnum.SourceRoyalgiftScr);
    }
}
