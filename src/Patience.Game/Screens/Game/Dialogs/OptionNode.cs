using Patience.Game.Frame.UI;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Dialogs;

/// <summary>
/// A two-button dialog with a picture, a title and a text, for the guides. Each button runs its callback and
/// closes the dialog only when the argument allows it; an empty button text hides that button.
/// </summary>
public sealed partial class OptionNode : DialogNode
{
    private TextGraphic _title = null!;
    private Image _icon = null!;
    private TextGraphic _content = null!;
    private Button _sure = null!;
    private TextGraphic _sureDesc = null!;
    private Button _reject = null!;
    private TextGraphic _rejectDesc = null!;
    private Button _close = null!;
    private OptionNodeArg? _arg;

    /// <summary>The sure button.</summary>
    public Button SureButton => _sure;

    /// <summary>The reject button.</summary>
    public Button RejectButton => _reject;

    /// <summary>The close button.</summary>
    public Button CloseButton => _close;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Dialog;
        IsRemove = true;
        _sure.Clicked += () => Answer(_arg?.SureCallBack);
        _reject.Clicked += () => Answer(_arg?.RejectCallBack);
        _close.Clicked += () => Answer(_arg?.CloseCallBack);
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        if (args is not [OptionNodeArg arg, ..])
        {
            _arg = null;
            return;
        }
        _arg = arg;
        _icon.Sprite = arg.Icon;
        _icon.Owner.SetActive(arg.Icon is not null);
        if (arg.Icon is not null)
            _icon.SetNativeSize();
        _title.Value = arg.Title ?? "";
        _content.Value = arg.Content ?? "";
        _sureDesc.Value = arg.Sure ?? "";
        _rejectDesc.Value = arg.Reject ?? "";
        _sure.Owner.SetActive(!string.IsNullOrEmpty(arg.Sure));
        _reject.Owner.SetActive(!string.IsNullOrEmpty(arg.Reject));
        _close.Owner.SetActive(arg.IsShowCloseBtn);
    }

    private void Answer(Action? callback)
    {
        if (!IsOpen || _arg is not { } arg)
            return;
        callback?.Invoke();
        if (arg.IsCanClose)
            ParentPage?.CloseNode<OptionNode>(false);
    }
}
