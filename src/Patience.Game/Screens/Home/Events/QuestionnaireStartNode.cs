using System.Globalization;
using Patience.Game.Features.Questionnaire;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Sound;
using Patience.Game.Theme;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Events;

/// <summary>
/// The invitation to a questionnaire: the days played, what the questions are for and where the answers stay.
/// The player takes part or declines; either way the caller's flow goes on once, and a second click on the
/// closing dialog does nothing.
/// </summary>
public sealed partial class QuestionnaireStartNode : DialogNode
{
    /// <summary>The accept button's translation key.</summary>
    public const string SureKey = "387";

    TextGraphic _title = null!;
    TextGraphic _dayCountText = null!;
    TextGraphic _daysText = null!;
    TextGraphic _noticeText = null!;
    TextGraphic _obtestText = null!;
    AnswerRow _answers = null!;
    Button _closeBtn = null!;
    QuestionnaireStartArg? _arg;

    /// <summary>The accept button.</summary>
    public Button SureButton => _answers.Main;

    /// <summary>The decline button.</summary>
    public Button DeclineButton => _answers.Quiet;

    /// <summary>The frame's close button, which declines too.</summary>
    public Button CloseButton => _closeBtn;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Dialog;
    }

    /// <inheritdoc />
    public override void RefreshLocale()
    {
        _title.Value = LocaleManager.Translate("questionnaire_title");
        _answers.MainText.Value = LocaleManager.Translate(SureKey);
        _answers.QuietText.Value = LocaleManager.Translate("questionnaire_decline");
        _daysText.Value = LocaleManager.Translate(_arg?.LiveDay == 1 ? "questionnaire_day" : "questionnaire_days");
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        _arg = args is [QuestionnaireStartArg arg, ..] ? arg : null;
        if (_arg is not { } a)
        {
            _obtestText.Value = _noticeText.Value = _dayCountText.Value = "";
            return;
        }
        _obtestText.Value = LocaleManager.Translate(a.Obtest);
        _dayCountText.Value = a.LiveDay.ToString(CultureInfo.InvariantCulture);
        // One day reads "1 day", not "1 days": the singular has wording of its own.
        var single = a.LiveDay == 1;
        _daysText.Value = LocaleManager.Translate(single ? "questionnaire_day" : "questionnaire_days");
        _noticeText.Value = single ? LocaleManager.Translate("questionnaire_played_one_day") : LocaleManager.TranslateFormat(a.Notice, a.LiveDay);
        SoundMgr.Inst?.PlaySound(SoundIndex.Popup);
        AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameQuestionnaireScr, ScrShow.SourceEnum.SourceResultScr, new ScrShow.InfoEnum(Id(a)));
    }

    /// <inheritdoc />
    protected override void AddEvent() => _answers.Listen(_closeBtn, OnSureClicked, OnCloseClicked);

    /// <inheritdoc />
    protected override void RemoveEvent() => _answers.StopListening();

    /// <summary>Takes part: the questions open, then the invitation closes.</summary>
    public void OnSureClicked()
    {
        if (!IsOpen)
            return;
        var arg = _arg;
        _arg = null;
        arg?.OnSure?.Invoke();
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameOkBtn, BtnClick.SourceEnum.SourceQuestionnaireScr,
            arg is null ? default : new ButtonClickInfoExtra(new BtnClick.InfoEnum(Id(arg)), null));
        SoundMgr.Inst?.PlaySound(SoundIndex.MouseClick);
        ParentPage?.CloseNode<QuestionnaireStartNode>(false);
    }

    /// <summary>Declines: the caller's flow goes on and the invitation closes.</summary>
    public void OnCloseClicked()
    {
        if (!IsOpen)
            return;
        var arg = _arg;
        _arg = null;
        arg?.OnReject?.Invoke();
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameCloseBtn, BtnClick.SourceEnum.SourceQuestionnaireScr,
            arg is null ? default : new ButtonClickInfoExtra(new BtnClick.InfoEnum(Id(arg)), null));
        SoundMgr.Inst?.PlaySound(SoundIndex.Dropdown);
        ParentPage?.CloseNode<QuestionnaireStartNode>(false);
    }

    static string Id(QuestionnaireStartArg arg) => arg.Id.ToString(CultureInfo.InvariantCulture);
}
