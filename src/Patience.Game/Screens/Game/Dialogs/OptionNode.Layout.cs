/*
 * Builds the option dialog's objects and fills the fields that Init and OnOpen use, so Build has
 * to run before either. The frame from Dialog.Ask supplies the close button, and each button
 * supplies its own label.
 */
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Game.Dialogs;

/// <summary>The option dialog's objects: the picture, the text, and reject beside sure.</summary>
public sealed partial class OptionNode
{
    private const float TextWidth = 640;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        var picture = SceneObject.CreateRect("Icon");
        _icon = picture.AddComponent<Image>();
        _icon.PreserveAspect = true;
        // The picture is display only and takes no presses.
        _icon.HitTarget = false;
        var parts = Place(root, Dialog.Ask(_title = Label.Title(), _reject = Buttons.Quiet(), _sure = Buttons.Primary(),
            picture, _content = Label.Body().Wide(TextWidth)));
        _close = parts.Close;
        _sureDesc = DialogBits.LabelOf(_sure);
        _rejectDesc = DialogBits.LabelOf(_reject);
    }
}
