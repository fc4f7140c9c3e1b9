using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Home.Quit;

/// <summary>The quit dialog's objects: the themed frame, the message, and cancel beside the main action.</summary>
public sealed partial class QuitAppNode
{
    private const float MessageWidth = 640;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        var parts = Place(root, Dialog.Ask(_titleText = Label.Title(), _cancelBtn = Buttons.Quiet(), _exitBtn = Buttons.Primary(),
            _messageText = Label.Body().Wide(MessageWidth)));
        _closeBtn = parts.Close;
        _cancelText = DialogBits.LabelOf(_cancelBtn);
        _exitText = DialogBits.LabelOf(_exitBtn);
    }
}
