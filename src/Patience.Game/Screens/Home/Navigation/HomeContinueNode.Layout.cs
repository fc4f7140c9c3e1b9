using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Navigation;

/// <summary>The continue question's objects: the themed frame with a card fan, the question, and cancel beside continue.</summary>
public sealed partial class HomeContinueNode
{
    private const float MessageWidth = 640;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        var parts = Place(root, Dialog.Frame(title: _titleText = Label.Title(),
            Column(Space.Large,
                HomeArt.Glyph(IconKind.Cards, Palette.Action, 16 * Space.Unit),
                _contentText = Label.Body().Wide(MessageWidth),
                Row(Space.Medium, _cancleButton = Buttons.Quiet(), _continueButton = Buttons.Primary()))));
        // The question has two answers and no third way out.
        parts.Close.Owner.SetActive(false);
        _cancelText = LabelOf(_cancleButton);
        _continueText = LabelOf(_continueButton);
    }

    private static TextGraphic LabelOf(Button button) => button.Owner.GetComponentBelow<TextGraphic>()!;
}
