/*
 * Walks the player through a list of questions held by the argument that OnOpen receives.
 * UpdateQuestionnaire draws the question at the current index, and UpdateSelection fills its
 * choice rows from a pool that is reused between questions. Each edit is written straight into the
 * question object, which is therefore the source for redrawing and for deciding whether the commit
 * button works. OnCommit either moves to the next question or submits, while the close button
 * interrupts. All three ways out need an open dialog and an argument, and OnClose drops that
 * argument before it runs the caller's callback.
 */
using System.Globalization;
using Patience.Game.Features.Questionnaire;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Events;

/// <summary>
/// The questions, one at a time: one choice, several choices or free text. A required question waits for an
/// answer; each question left by next or submit is handed back. Question and choice texts come from outside
/// and are drawn as plain text.
/// </summary>
public sealed partial class QuestionnaireNode : DialogNode
{
    /// <summary>The next button's translation key.</summary>
    public const string NextKey = "276";

    /// <summary>The submit button's translation key.</summary>
    public const string SubmitKey = "277";

    TextGraphic _title = null!;
    TextGraphic _titleText = null!;
    TextGraphic _hintText = null!;
    TextGraphic _commitText = null!;
    SceneObject _selectPanel = null!;
    SceneObject _textArealPanel = null!;
    InputField _inputField = null!;
    Button _closeButton = null!;
    Button _commitButton = null!;
    ToggleGroup _toggleGroup = null!;
    /// <summary>
    /// Grows to the largest number of choices drawn so far and is not trimmed; rows beyond the
    /// current question's choices are hidden.
    /// </summary>
    readonly List<SelectionQuestion> _selectionQuestions = [];
    /// <summary>
    /// Listener i belongs to row i, so both lists keep the same order.
    /// </summary>
    readonly List<ToggleListener> _listeners = [];
    /// <summary>
    /// Null before a valid open and again after closing; the handlers take null as a sign to do
    /// nothing.
    /// </summary>
    QuestionnaireArg? _arg;
    int _currentIndex;
    /// <summary>
    /// Set by UpdateQuestionnaire together with the button's text, so what a click does matches
    /// what the button says.
    /// </summary>
    bool _isLast;

    /// <summary>The question shown.</summary>
    public QuestionUiArg? CurrentQuestion => _arg is { } a && _currentIndex < a.QuestionUiArgs.Count ? a.QuestionUiArgs[_currentIndex] : null;

    /// <summary>The choice rows, shown or hidden.</summary>
    public IReadOnlyList<SelectionQuestion> Choices => _selectionQuestions;

    /// <summary>The text answer's field.</summary>
    public InputField Input => _inputField;

    /// <summary>The next or submit button.</summary>
    public Button CommitButton => _commitButton;

    /// <summary>The frame's close button.</summary>
    public Button CloseButton => _closeButton;

    /// <summary>The commit button's text.</summary>
    public string CommitText => _commitText.Value;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Dialog;
        // A single-choice question may have no row on, which it needs when first shown without an
        // answer.
        _toggleGroup.AllowSwitchOff = true;
        _inputField.ValueChanged += OnInputChange;
        _closeButton.Clicked += OnClickClose;
        _commitButton.Clicked += OnCommit;
    }

    /// <inheritdoc />
    public override void RefreshLocale()
    {
        _title.Value = LocaleManager.Translate("questionnaire_title");
        if (_inputField.Placeholder is { } placeholder)
            placeholder.Value = LocaleManager.Translate("questionnaire_type_here");
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        if (args is not [QuestionnaireArg arg, ..] || arg.QuestionUiArgs.Count == 0)
        {
            // With no argument kept, OnClose has no callback to run for a dialog that never showed
            // a question.
            _arg = null;
            ParentPage?.CloseNode<QuestionnaireNode>(false);
            return;
        }
        _arg = arg;
        _currentIndex = 0;
        UpdateQuestionnaire();
        SoundMgr.Inst?.PlaySound(SoundIndex.Popup);
        AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameQuestionnaireDetailScr, ScrShow.SourceEnum.SourceResultScr, new ScrShow.InfoEnum(Id(arg)));
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        base.OnClose(callback);
        // The argument is taken into a local and the fields are reset before the callback runs, so
        // a callback that opens the dialog again does not have its new argument wiped.
        var arg = _arg;
        _arg = null;
        _currentIndex = 0;
        _inputField.Blur();
        arg?.CloseCallback?.Invoke();
    }

    /// <summary>Whether the shown question may be left: a required one needs a choice or some text.</summary>
    public bool IsCanCommit() =>
        CurrentQuestion is not { } q || !q.IsForce || !string.IsNullOrEmpty(q.Answer) || q.Selection.Count > 0;

    void UpdateQuestionnaire()
    {
        if (_arg is not { } arg || CurrentQuestion is not { } q)
            return;
        // This reads the stored answer, not the widgets, so it can run before they are redrawn.
        FreshButtonState();
        // With three questions, index 2 gives 2 + 1 == 3 and the button reads submit; a lone
        // question is the last one at once.
        _isLast = _currentIndex + 1 == arg.QuestionUiArgs.Count;
        _commitText.Value = LocaleManager.Translate(_isLast ? SubmitKey : NextKey);
        _titleText.Value = q.Question;
        // Direction is worked out for each text, since a question from outside need not be in the
        // player's language.
        _titleText.RightToLeft = Theme.Mirror.ReadsRightToLeft(q.Question, LocaleManager.IsRtl());
        _hintText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _currentIndex + 1, arg.QuestionUiArgs.Count);
        _selectPanel.SetActive(q.IsSelection);
        _textArealPanel.SetActive(q.IsCustom);
        if (q.IsCustom)
        {
            // Restores the stored answer without raising ValueChanged, which would send it back
            // through OnInputChange.
            _inputField.SetWithoutNotify(q.Answer);
            _inputField.Focus();
        }
        else
        {
            _inputField.Blur();
            UpdateSelection(q);
        }
    }

    /// <summary>
    /// Works in three passes: strip every pooled row, fill as many as the question needs, then
    /// attach listeners. Listeners come last so that setting the rows up is not taken for a
    /// player's choice.
    /// </summary>
    void UpdateSelection(QuestionUiArg q)
    {
        foreach (var row in _selectionQuestions)
        {
            // Old handlers must go before the last pass attaches them again, or one press would
            // report several times.
            row.SelectToggle.ClearHandlers();
            row.SelectToggle.Group = null;
            row.SelectToggle.SetWithoutNotify(false);
            row.Owner.SetActive(false);
        }
        for (var i = 0; i < q.Choice.Count; i++)
        {
            // Going from three choices to five makes two new rows; going back to three leaves rows
            // 3 and 4 hidden.
            if (i == _selectionQuestions.Count)
                _selectionQuestions.Add(MakeChoice());
            var row = _selectionQuestions[i];
            row.SelectText.Value = q.Choice[i];
            row.SelectText.RightToLeft = Theme.Mirror.ReadsRightToLeft(q.Choice[i], LocaleManager.IsRtl());
            row.Owner.SetActive(true);
            row.SelectToggle.SetWithoutNotify(q.Selection.Contains(i));
            // The row joins the group only after its stored state is set; rows of a
            // multiple-choice question stay outside it and switch independently.
            row.SelectToggle.Group = q.IsSingleSelection ? _toggleGroup : null;
        }
        for (var i = 0; i < _selectionQuestions.Count; i++)
        {
            if (i == _listeners.Count)
                _listeners.Add(new ToggleListener(i, OnSelected));
            _listeners[i].AttachToToggle(_selectionQuestions[i].SelectToggle);
        }
    }

    void OnInputChange(string content)
    {
        if (CurrentQuestion is not { } q)
            return;
        // Stored at every change, so the answer is up to date whenever next or submit hands the
        // question over.
        q.Answer = content;
        FreshButtonState();
    }

    void OnSelected(int index, bool state)
    {
        // Which row reported does not matter, because the selection is rebuilt from all rows
        // below. With rows 0 and 2 on, it is cleared and then gets 0 and 2.
        _ = (index, state);
        if (CurrentQuestion is not { } q)
            return;
        SoundMgr.Inst?.PlaySound(SoundIndex.Press);
        q.Selection.Clear();
        // The pool can hold more rows than this question has choices, and those indexes must not
        // enter the selection.
        var rows = Math.Min(_selectionQuestions.Count, q.Choice.Count);
        for (var i = 0; i < rows; i++)
        {
            if (_selectionQuestions[i].SelectToggle.IsOn)
                q.Selection.Add(i);
        }
        FreshButtonState();
        _arg?.OnQuestionStateChange?.Invoke(q);
    }

    void FreshButtonState() => _commitButton.IsInteractable = IsCanCommit();

    void OnCommit()
    {
        if (_isLast)
            OnSummitClicked();
        else
            OnNextClick();
    }

    void OnNextClick()
    {
        if (!IsOpen || _arg is not { } arg || CurrentQuestion is not { } q || !IsCanCommit())
            return;
        // The question is handed over before the index moves, as CurrentQuestion follows the
        // index.
        arg.OnQuestionFinished?.Invoke(q);
        // The cap keeps the index on a real question: with three questions, index 1 goes to 2 and
        // can go no further.
        _currentIndex = Math.Min(_currentIndex + 1, arg.QuestionUiArgs.Count - 1);
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameNextBtn, BtnClick.SourceEnum.SourceQuestionnaireDetailScr, new ButtonClickInfoExtra(new BtnClick.InfoEnum(Id(arg)), null));
        SoundMgr.Inst?.PlaySound(SoundIndex.MouseClick);
        UpdateQuestionnaire();
    }

    // A second click while the dialog closes finds no argument and does nothing.
    void OnSummitClicked()
    {
        if (!IsOpen || _arg is not { } arg || CurrentQuestion is not { } q || !IsCanCommit())
            return;
        arg.OnQuestionFinished?.Invoke(q);
        // The last question is handed over first, so the caller has every answer left by next or
        // submit before it hears that the questionnaire is finished.
        arg.OnQuestionnaireFinished?.Invoke();
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameNextBtn, BtnClick.SourceEnum.SourceQuestionnaireDetailScr, new ButtonClickInfoExtra(new BtnClick.InfoEnum(Id(arg)), null));
        SoundMgr.Inst?.PlaySound(SoundIndex.MouseClick);
        ParentPage?.CloseNode<QuestionnaireNode>(false);
    }

    /// <summary>
    /// Closing does not ask for an answer, and the question on screen is not reported as finished,
    /// though edits already made remain in its object.
    /// </summary>
    void OnClickClose()
    {
        if (!IsOpen || _arg is not { } arg)
            return;
        arg.OnQuestionnaireInterrupted?.Invoke();
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameCloseBtn, BtnClick.SourceEnum.SourceQuestionnaireDetailScr, new ButtonClickInfoExtra(new BtnClick.InfoEnum(Id(arg)), null));
        SoundMgr.Inst?.PlaySound(SoundIndex.Dropdown);
        ParentPage?.CloseNode<QuestionnaireNode>(false);
    }

    static string Id(QuestionnaireArg arg) => arg.Id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Tells the dialog which choice row changed.</summary>
    sealed class ToggleListener(int index, Action<int, bool> callback)
    {
        public void AttachToToggle(Toggle toggle) => toggle.Changed += OnStateChange;

        void OnStateChange(bool selected) => callback(index, selected);
    }
}
