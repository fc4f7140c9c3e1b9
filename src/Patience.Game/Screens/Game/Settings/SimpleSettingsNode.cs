/*
 * Runs the options dialog: it fills the switches and rows from the current settings and sends
 * changes back through SettingsHandler. Init stores one maker per row type in _settingsArgs;
 * Refill calls the maker, then has the row leave and enter with the fresh argument. Opening fills
 * everything, while a background change, an orientation change or a new help count refills the
 * rows it concerns. The callbacks inside the arguments lead to the handlers further down, which
 * report the press and act on it. Build must have set the controls, and Init the makers, before
 * the dialog opens.
 */
using Patience.Game.Engine.Model;
using Patience.Game.Features.Common;
using Patience.Game.Features.Settings;
using Patience.Game.Features.Theme;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.Services.Consent;
using Patience.Game.Services.Notifications;
using Patience.Game.Services.Support;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Settings;

/// <summary>
/// The options: sound, reminders and auto-rotate on top, then the table background, draw three, the hand,
/// help, the two policies and leaving. Every switch acts at once through the settings rules, which save it.
/// Opening pauses the game clock.
/// </summary>
public sealed partial class SimpleSettingsNode : DialogNode
{
    /// <summary>The table-customisation screen the background row opens.</summary>
    public const string CustomDeskNodeName = "CustomDeskNode";

    /// <summary>The background tab of that screen.</summary>
    public const int DeskIndexBackground = 1;

    /// <summary>Tells the customisation screen it was opened from here.</summary>
    public const int FromOptions = 4;

    /// <summary>
    /// Position matters: it is the index into _rows and RowIcons, and RefillTheme counts on Theme
    /// being at 0.
    /// </summary>
    private static readonly SettingsType[] _settingsSort =
    [
        SettingsType.Theme, SettingsType.Draw3, SettingsType.LeftHanded, SettingsType.HelpCenter,
        SettingsType.PrivacyPolicy, SettingsType.TermsOfService, SettingsType.Exit,
    ];

    private static readonly Dictionary<SettingsType, string> TitleKeys = new()
    {
        [SettingsType.Theme] = "74",
        [SettingsType.Draw3] = "options_3cards",
        [SettingsType.LeftHanded] = "options_righthand",
        [SettingsType.HelpCenter] = "793",
        [SettingsType.PrivacyPolicy] = "182",
        [SettingsType.TermsOfService] = "181",
        [SettingsType.Exit] = "172",
    };

    private readonly Dictionary<SettingsType, string> _settingsTitles = [];
    /// <summary>
    /// Makers, not finished arguments, so a refill sees the settings and help count of that moment.
    /// </summary>
    private readonly Dictionary<SettingsType, Func<SettingsItemArg>> _settingsArgs = [];
    /// <summary>
    /// Remembers looked-up positions; RefreshHelpCenterCount stores the one of HelpCenter, which is
    /// 3.
    /// </summary>
    private readonly Dictionary<SettingsType, int> _settingsIndex = [];
    private TextGraphic _titel = null!;
    private Button _close = null!;
    private ExchangeImageToggle _sound = null!;
    private ExchangeImageToggle _notification = null!;
    private ExchangeImageToggle _autoRotate = null!;
    private TextGraphic _soundLabel = null!;
    private TextGraphic _notificationLabel = null!;
    private TextGraphic _autoRotateLabel = null!;
    private SettingsItem[] _rows = [];
    private int _helpCenterCount;
    /// <summary>
    /// Shown by the help row and both policy rows when their page didn't open.
    /// </summary>
    private string _messageDes = "";

    /// <summary>The sound switch.</summary>
    public ExchangeImageToggle SoundSwitch => _sound;

    /// <summary>The auto-rotate switch.</summary>
    public ExchangeImageToggle AutoRotateSwitch => _autoRotate;

    /// <summary>The close button.</summary>
    public Button CloseButton => _close;

    /// <summary>The row of a list entry.</summary>
    public SettingsItem RowOf(SettingsType type) => _rows[Array.IndexOf(_settingsSort, type)];

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Dialog;
        AnimType = AnimationType.Down;
        _messageDes = LocaleManager.Translate("264");
        // The makers read _settingsTitles by key and would throw on a type missing from TitleKeys,
        // so the two must cover the same types.
        foreach (var (type, key) in TitleKeys)
            _settingsTitles[type] = LocaleManager.Translate(key);
        _settingsArgs[SettingsType.Theme] = () => new SettingsItemArg(SettingsOptionType.LabelButton, _settingsTitles[SettingsType.Theme])
        { LabelButton = new(OnClickTheme, CurrentBackground()) };
        _settingsArgs[SettingsType.Draw3] = () => new SettingsItemArg(SettingsOptionType.Toggle, _settingsTitles[SettingsType.Draw3])
        { Toggle = new(OnDraw3, SettingsData.Data.IsDraw3CardMode) };
        // The entry is named LeftHanded, but its switch is on for the right hand: IsRightHand true
        // gives IsOn true, and OnRightHand gets the new state.
        _settingsArgs[SettingsType.LeftHanded] = () => new SettingsItemArg(SettingsOptionType.Toggle, _settingsTitles[SettingsType.LeftHanded])
        { Toggle = new(OnRightHand, SettingsData.Data.IsRightHand) };
        _settingsArgs[SettingsType.HelpCenter] = () => Pressable(SettingsType.HelpCenter, OnClickHelpCenter, _helpCenterCount);
        _settingsArgs[SettingsType.PrivacyPolicy] = () => Pressable(SettingsType.PrivacyPolicy, OnClickPrivacy, 0);
        _settingsArgs[SettingsType.TermsOfService] = () => Pressable(SettingsType.TermsOfService, OnClickTerms, 0);
        _settingsArgs[SettingsType.Exit] = () => Pressable(SettingsType.Exit, OnClickExit, 0);
    }

    /// <inheritdoc />
    public override void RefreshLocale()
    {
        _titel.Value = LocaleManager.Translate("main_button_options");
        _soundLabel.Value = LocaleManager.Translate("options_sounds");
        _notificationLabel.Value = LocaleManager.Translate("100");
        _autoRotateLabel.Value = LocaleManager.Translate("186");
    }

    /// <inheritdoc />
    /// <remarks>The theme row shows the table's background, small: it is filled ahead so that its picture is drawn ahead with the screen.</remarks>
    public override void PrepareToOpen() => RefillTheme();

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        // Reset before asking, because RefreshHelpCenterCount ignores a count equal to the stored
        // one. The full refill below shows whatever is stored by then, whether the answer came at
        // once or is still to come.
        _helpCenterCount = 0;
        SupportMgr.Inst?.HasMissingReplay(RefreshHelpCenterCount);
        _sound.isOn = SettingsData.Data.IsSoundOn;
        _notification.isOn = PushMgr.IsPushOn;
        _autoRotate.isOn = SettingsHandler.GetAutoRotationState();
        RefillRows();
        // The report's source is the one in a leading UiArg with non-empty text; with no
        // arguments, another first argument or no text it falls back to the game screen.
        var source = args is [UiArg { source: { Length: > 0 } from }, ..] ? new ScrShow.SourceEnum(from) : ScrShow.SourceEnum.SourceGameScr;
        AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameOptionsScr, source);
        ChessData.Instance?.TimerData.Pause();
        DialogBits.Play(SoundIndex.Popup);
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        DialogBits.Play(SoundIndex.Dropdown);
        // Rows let go of their arguments and callbacks before the base class closes; the next
        // OnOpen fills them again.
        foreach (var row in _rows)
            row.Exit();
        base.OnClose(callback);
    }

    /// <inheritdoc />
    public override void OnOrientChanged(bool isLandscape)
    {
        base.OnOrientChanged(isLandscape);
        ArrangeRows(isLandscape);
    }

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks => [(_close, OnClickClose)];

    /// <inheritdoc />
    protected override void AddEvent()
    {
        base.AddEvent();
        // The three top switches are wired by hand, as they have no SettingsItemArg; the list rows
        // get their callbacks from Refill.
        _sound.ActionChange = OnSound;
        _notification.ActionChange = OnNotification;
        _autoRotate.ActionChange = OnAutoRotate;
        // A new table background changes the theme row alone, so the other six stay as they are.
        ListenWhileOpen(MessageCmd.OnDeskBgChange, RefillTheme);
        ListenWhileOpen<bool>(MessageCmd.AfterOrientChanged, OnAfterOrient);
    }

    /// <inheritdoc />
    protected override void RemoveEvent()
    {
        base.RemoveEvent();
        _sound.ActionChange = null;
        _notification.ActionChange = null;
        _autoRotate.ActionChange = null;
    }

    // Every fill reads the current state again.
    private void RefillRows()
    {
        for (var i = 0; i < _rows.Length; i++)
            Refill(i);
    }

    /// <summary>
    /// A bad index, a type with no maker or an argument of kind None leaves the row as it was. The
    /// index is checked against _settingsSort, not _rows, so Build must have made the rows first.
    /// </summary>
    private void Refill(int index)
    {
        if (index < 0 || index >= _settingsSort.Length || !_settingsArgs.TryGetValue(_settingsSort[index], out var make))
            return;
        var arg = make();
        if (arg.Type is not (SettingsOptionType.Toggle or SettingsOptionType.Button or SettingsOptionType.LabelButton))
            return;
        // Exit comes first so that the old title, callback and picture are gone before the new
        // ones go in.
        _rows[index].Exit();
        _rows[index].Enter(arg);
    }

    private void RefillTheme() => Refill(0);

    private void OnAfterOrient(bool isLandscape) => RefillRows();

    /// <summary>
    /// Takes SupportMgr's answer, at opening and after the help row is pressed. A repeat of the
    /// stored count changes nothing; going from 0 to 2 stores 2 and refills row 3, whose maker
    /// passes 2 to the badge.
    /// </summary>
    private void RefreshHelpCenterCount(int count)
    {
        if (count == _helpCenterCount)
            return;
        _helpCenterCount = count;
        if (!_settingsIndex.TryGetValue(SettingsType.HelpCenter, out var index))
            _settingsIndex[SettingsType.HelpCenter] = index = Array.IndexOf(_settingsSort, SettingsType.HelpCenter);
        Refill(index);
    }

    /// <summary>
    /// The action and count go in the Button part, the one SettingsButtonItem reads; 0 stands for a
    /// row with nothing to count.
    /// </summary>
    private SettingsItemArg Pressable(SettingsType type, Action action, int count) =>
        new(SettingsOptionType.Button, _settingsTitles[type]) { Button = new(action, count) };

    /// <summary>
    /// Gives null when the background id has no table row or the row names no atlas; the theme row
    /// then hides its picture.
    /// </summary>
    private static Sprite? CurrentBackground() =>
        ConfDeskBg.Get(ThemeDataManager.DeskBackgroundId) is { } row && row.Atlas.Length > 0
            ? Frame.Resources.ResManager.GetSpriteFromPool(row.Atlas, row.Image, false)
            : null;

    /// <summary>
    /// The setting changes before the press sound is asked for; in the auto-rotate, draw-three and
    /// hand handlers it changes last.
    /// </summary>
    private void OnSound(bool on)
    {
        SettingsHandler.OnClickSound(on);
        DialogBits.Play(SoundIndex.Press);
        AnalyzeMgr.SendSwitchClick(SwClick.SwNameEnum.SwNameSoundSw, State(on), SwClick.SourceEnum.SourceOptionsScr);
    }

    private void OnNotification(bool on)
    {
        // Permission is asked for when turning on, never when turning off. Its outcome isn't
        // looked at here: the setting follows the switch either way.
        if (on)
            PushMgr.Inst?.CheckPermission("settings", null, false);
        SettingsHandler.DoClickNotification(on);
        DialogBits.Play(SoundIndex.Press);
        AnalyzeMgr.SendSwitchClick(SwClick.SwNameEnum.SwNameNotificationSw, State(on), SwClick.SourceEnum.SourceOptionsScr);
    }

    private void OnAutoRotate(bool on)
    {
        DialogBits.Play(SoundIndex.Press);
        AnalyzeMgr.SendSwitchClick(SwClick.SwNameEnum.SwNameAutoratateSw, State(on), SwClick.SourceEnum.SourceOptionsScr);
        SettingsHandler.DoClickAutoOrientToggle(on);
    }

    private void OnDraw3(bool on)
    {
        DialogBits.Play(SoundIndex.Press);
        AnalyzeMgr.SendSwitchClick(SwClick.SwNameEnum.SwNameDraw3handSw, State(on), SwClick.SourceEnum.SourceOptionsScr);
        SettingsHandler.DoClickDraw3Mode(on);
    }

    private void OnRightHand(bool on)
    {
        DialogBits.Play(SoundIndex.Press);
        AnalyzeMgr.SendSwitchClick(SwClick.SwNameEnum.SwNameRighthandSw, State(on), SwClick.SourceEnum.SourceOptionsScr);
        SettingsHandler.DoClickRightHand(on);
    }

    private void OnClickTheme()
    {
        SendRowClick("background");
        // If no such screen is found nothing opens, though the press is already reported. The two
        // numbers go along as the desk screen's open arguments.
        if (UITypes.FindNode(CustomDeskNodeName) is { } desk)
            ParentPage?.OpenNode(desk, OpenPolicy.Default, DeskIndexBackground, FromOptions);
    }

    private void OnClickHelpCenter()
    {
        DialogBits.Play(SoundIndex.Press);
        SendRowClick("help_center");
        CommonHandler.OpenSupport("", opened =>
        {
            if (!opened)
                MainPage.Instance?.ShowMessage(_messageDes, null, null, true);
        });
        // Asking again here lets the badge follow a count that has changed since opening.
        SupportMgr.Inst?.HasMissingReplay(RefreshHelpCenterCount);
    }

    private void OnClickPrivacy()
    {
        DialogBits.Play(SoundIndex.Press);
        SendRowClick("privacy_policy");
        TellWhenNotOpened(PrivacyPolicyMgr.OpenPrivacy());
    }

    private void OnClickTerms()
    {
        DialogBits.Play(SoundIndex.Press);
        SendRowClick("terms_of_service");
        TellWhenNotOpened(PrivacyPolicyMgr.OpenService());
    }

    // With no browser to hand the page to, the player hears what the help row says in the same case.
    private void TellWhenNotOpened(bool opened)
    {
        if (!opened)
            MainPage.Instance?.ShowMessage(_messageDes, null, null, true);
    }

    private void OnClickExit()
    {
        DialogBits.Play(SoundIndex.Press);
        SendRowClick("exit");
        if (UITypes.FindNode(EscapeManager.QuitAppNodeName) is { } quit)
            ParentPage?.OpenNode(quit, OpenPolicy.Default, true);
    }

    private void OnClickClose()
    {
        // A press while the dialog isn't open is neither reported nor acted on.
        if (!IsOpen)
            return;
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameCloseBtn, BtnClick.SourceEnum.SourceOptionsScr);
        ParentPage?.CloseNode<SimpleSettingsNode>(false);
    }

    /// <summary>
    /// Row presses share one button name; info tells them apart, such as "exit".
    /// </summary>
    private static void SendRowClick(string info) =>
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameOptionInfoSetBtn, BtnClick.SourceEnum.SourceOptionsScr, new ButtonClickInfoExtra(new BtnClick.InfoEnum(info), null));

    private static SwClick.StateEnum State(bool on) => on ? SwClick.StateEnum.StateOn : SwClick.StateEnum.StateOff;
}
