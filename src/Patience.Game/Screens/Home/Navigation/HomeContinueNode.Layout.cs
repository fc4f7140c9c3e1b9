using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Home.Navigation;

/// <summary>The continue question's objects: the themed frame with a card fan, the question, and cancel beside continue.</summary>
public sealed partial class HomeContinueNode
{
    private const float MessageWidth = 640;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        var parts = Place(root, Dialog.Ask(_titleText = Label.Title(), _cancleButton = Buttons.Quiet(), _continueButton = Buttons.Primary(),
            HomeArt.Glyph(IconKind.Cards, Palette.Action, 16 * Space.Unit),
                _contentText = Label.Body().Wide(MessageWidth)));
        // The question has two answers and no third way out.
        parts.Close.Owner.SetActive(false);
        _cancelText = DialogBits.LabelOf(_cancleButton);
        _continueText = DialogBits.LabelOf(_continueButton);
    }
}
