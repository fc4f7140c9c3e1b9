using System.Globalization;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Tasks;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Win;

/// <summary>
/// The welcome back of the home page: the day of the player's welcome streak on a gold medal, or the crown
/// once the streak is longer than the week of medals. It closes by itself, or at a tap.
/// </summary>
public sealed partial class WelcomeEffectNode : Node
{
    /// <summary>How many streak days have a medal of their own; later days show the crown.</summary>
    public const int DaySpriteCount = 7;

    /// <summary>Seconds the welcome stays.</summary>
    public const float ClipSeconds = 2.5f;

    /// <summary>The title's translation key.</summary>
    public const string TitleKey = "welcome_title";

    /// <summary>The day line's translation key; {0} is the day.</summary>
    public const string DayKey = "welcome_day";

    private Action? _onClose;
    private Routine? _sequence;

    /// <summary>Whether the crown shows instead of a day medal.</summary>
    public bool ShowsCrown => _kingImage.ActiveSelf;

    /// <summary>The day medal's number.</summary>
    public TextGraphic DayNumber => _dayNumber;

    /// <summary>The tap target that closes the welcome.</summary>
    public Button CloseButton => _closeBtn;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Effect;
        IsShowAnim = false;
        IsRemove = true;
    }

    /// <inheritdoc />
    public override void RefreshLocale() => _titleText.Value = LocaleManager.Translate(TitleKey);

    /// <inheritdoc />
    public override void OnOrientChanged(bool isLandscape)
    {
        base.OnOrientChanged(isLandscape);
        Compose(isLandscape);
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        var day = args.Count > 0 && args[0] is int d ? d : 1;
        _onClose = args.Count > 1 ? args[1] as Action : null;
        base.OnOpen(args);
        ShowPicture(day);
        PlayAppear();
        _sequence = StartTask(CloseLater());
        SoundMgr.Inst?.PlaySound(SoundIndex.Welcome);
        AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameWelcomeScr, ScrShow.SourceEnum.SourceHomepageScr,
            new ScrShow.InfoEnum(day.ToString(CultureInfo.InvariantCulture)));
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        StopTask(_sequence);
        _sequence = null;
        base.OnClose(callback);
    }

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks => [(_closeBtn, OnClickClose)];

    private void ShowPicture(int day)
    {
        var index = Math.Max(day - 1, 0);
        var medal = index < DaySpriteCount;
        _dayImage.SetActive(medal);
        _dayTitle.Owner.SetActive(medal);
        _kingImage.SetActive(!medal);
        _dayNumber.Value = (index + 1).ToString(CultureInfo.InvariantCulture);
        _dayTitle.Value = LocaleManager.TranslateFormat(DayKey, index + 1);
    }

    private IEnumerator<object?> CloseLater()
    {
        yield return Wait.Seconds(ClipSeconds);
        _sequence = null;
        OnClickClose();
    }

    private void OnClickClose()
    {
        if (!IsOpen)
            return;
        var action = _onClose;
        _onClose = null;
        action?.Invoke();
        ParentPage?.CloseNode<WelcomeEffectNode>(false);
    }
}
