using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Quit;

/// <summary>The quit dialog's objects: the themed frame, the message, and cancel beside the main action.</summary>
public sealed partial class QuitAppNode
{
    private const float MessageWidth = 640;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        var parts = Place(root, Dialog.Frame(title: _titleText = Label.Title(),
            Column(Space.Large,
                _messageText = Label.Body().Wide(MessageWidth),
                Row(Space.Medium, _cancelBtn = Buttons.Quiet(), _exitBtn = Buttons.Primary()))));
        _closeBtn = parts.Close;
        _cancelText = LabelOf(_cancelBtn);
        _exitText = LabelOf(_exitBtn);
    }

    private static TextGraphic LabelOf(Button button) => button.Owner.GetComponentBelow<TextGraphic>()!;
}
