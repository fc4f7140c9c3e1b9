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
        _answers = AnswerRow.Create();
        _closeBtn = Place(root, Dialog.Frame(title: _titleText = Label.Title(),
            Column(Space.Large,
                _messageText = Label.Body().Wide(MessageWidth),
                _answers.Root))).Close;
    }
}
