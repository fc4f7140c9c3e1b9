using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Dialogs;

/// <summary>
/// The game's message box: a text with yes and no, or a single OK. The chosen answer's action runs before
/// the box closes; a second press while it closes lands on the closing shield and does nothing.
/// </summary>
public partial class MessageNode : DialogNode
{
    /// <summary>The "no" text's key.</summary>
    public const string NoKey = "window_button_no";

    /// <summary>The "yes" text's key.</summary>
    public const string YesKey = "window_button_yes";

    /// <summary>The "OK" text's key.</summary>
    public const string OkKey = "window_button_ok";

    /// <summary>The box's title key.</summary>
    public const string TitleKey = "message_title";

    private TextGraphic _title = null!;
    private TextGraphic _message = null!;
    private Button _yesBtn = null!;
    private TextGraphic _yesText = null!;
    private Button _noBtn = null!;
    private TextGraphic _noText = null!;
    private Button _closeBtn = null!;
    private Action? _yesAction;
    private Action? _noAction;

    /// <summary>The message shown.</summary>
    public string Message => _message.Value;

    /// <summary>The yes (or OK) button.</summary>
    public Button YesButton => _yesBtn;

    /// <summary>The no button; hidden for a single OK.</summary>
    public Button NoButton => _noBtn;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Overlay;
    }

    /// <inheritdoc />
    public override void RefreshLocale()
    {
        _title.Value = LocaleManager.Translate(TitleKey);
        _noText.Value = LocaleManager.Translate(NoKey);
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        _message.Value = args.Count > 0 && args[0] is string message ? message : "";
        _yesAction = args.Count > 1 ? args[1] as Action : null;
        _noAction = args.Count > 2 ? args[2] as Action : null;
        var onlyYes = args.Count > 3 && args[3] is true;
        _yesBtn.Clicked += OnClickYes;
        _noBtn.Clicked += OnClickNo;
        _closeBtn.Clicked += OnClickNo;
        _noBtn.Owner.SetActive(!onlyYes);
        _yesText.Value = LocaleManager.Translate(onlyYes ? OkKey : YesKey);
        DialogBits.Play(SoundIndex.Popup);
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        base.OnClose(callback);
        _yesBtn.ClearClicked();
        _noBtn.ClearClicked();
        _closeBtn.ClearClicked();
    }

    /// <summary>The yes answer: its action, then the box closes.</summary>
    protected virtual void OnClickYes() => Answer(_yesAction);

    /// <summary>The no answer: its action, then the box closes.</summary>
    protected virtual void OnClickNo() => Answer(_noAction);

    private void Answer(Action? action)
    {
        if (!IsOpen)
            return;
        action?.Invoke();
        DialogBits.Play(SoundIndex.Dropdown);
        ParentPage?.CloseNode(GetType(), false);
    }
}
