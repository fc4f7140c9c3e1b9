using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Game.Dialogs;

/// <summary>The message box's objects: the themed frame, the text, and no beside yes.</summary>
public partial class MessageNode
{
    private const float MessageWidth = 640;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        var parts = Place(root, Dialog.Ask(_title = Label.Title(), _noBtn = Buttons.Quiet(), _yesBtn = Buttons.Primary(),
            _message = Label.Body().Wide(MessageWidth)));
        _closeBtn = parts.Close;
        _yesText = DialogBits.LabelOf(_yesBtn);
        _noText = DialogBits.LabelOf(_noBtn);
    }
}
