using Patience.Game.Frame.Launch;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Sound;
using Patience.Game.Theme;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Quit;

/// <summary>
/// Asks before leaving the game. Leaving closes the dialog without its slide and quits through the host's
/// quit path, which saves; cancelling (or the close button) just closes it.
/// </summary>
public sealed partial class QuitAppNode : DialogNode
{
    /// <summary>The title's translation key.</summary>
    public const string TitleKey = "170";

    /// <summary>The message's translation key.</summary>
    public const string MessageKey = "171";

    /// <summary>The cancel button's translation key.</summary>
    public const string CancelKey = "78";

    /// <summary>The exit button's translation key.</summary>
    public const string ExitKey = "172";

    private TextGraphic _titleText = null!;
    private TextGraphic _messageText = null!;
    private AnswerRow _answers = null!;
    private Button _closeBtn = null!;

    /// <summary>Whether the open dialog was opened from the options.</summary>
    public bool IsFromOptions { get; private set; }

    /// <summary>The exit button.</summary>
    public Button ExitButton => _answers.Main;

    /// <summary>The cancel button.</summary>
    public Button CancelButton => _answers.Quiet;

    /// <summary>The frame's close button, which cancels too.</summary>
    public Button CloseButton => _closeBtn;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Overlay;
    }

    /// <inheritdoc />
    public override void RefreshLocale()
    {
        _titleText.Value = LocaleManager.Translate(TitleKey);
        _messageText.Value = LocaleManager.Translate(MessageKey);
        _answers.QuietText.Value = LocaleManager.Translate(CancelKey);
        _answers.MainText.Value = LocaleManager.Translate(ExitKey);
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        IsFromOptions = args is [true, ..];
        SoundMgr.Inst?.PlaySound(SoundIndex.Popup);
        AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameExitScr, IsFromOptions ? ScrShow.SourceEnum.SourceOptionScr : ScrShow.SourceEnum.SourceGameScr);
    }

    /// <inheritdoc />
    protected override void AddEvent() => _answers.Listen(_closeBtn, OnClickExit, OnClickCancel);

    /// <inheritdoc />
    protected override void RemoveEvent() => _answers.StopListening();

    private void OnClickExit()
    {
        SoundMgr.Inst?.PlaySound(SoundIndex.Dropdown);
        IsShowAnim = false;
        ParentPage?.CloseNode<QuitAppNode>(false);
        IsShowAnim = true;
        GameManager.Quit();
    }

    private void OnClickCancel()
    {
        SoundMgr.Inst?.PlaySound(SoundIndex.Dropdown);
        ParentPage?.CloseNode<QuitAppNode>(false);
    }
}
