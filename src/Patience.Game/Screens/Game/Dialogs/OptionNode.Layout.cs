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
        _icon.HitTarget = false;
        var parts = Place(root, Dialog.Frame(title: _title = Label.Title(),
            Column(Space.Large, picture, _content = Label.Body().Wide(TextWidth), Row(Space.Medium, _reject = Buttons.Quiet(), _sure = Buttons.Primary()))));
        _close = parts.Close;
        _sureDesc = DialogBits.LabelOf(_sure);
        _rejectDesc = DialogBits.LabelOf(_reject);
    }
}
