using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Game.Dialogs;

/// <summary>The consent dialog's objects: the message, the two page links side by side, and the agree button alone below.</summary>
public sealed partial class CustomPrivacyPolicyNode
{
    private const float MessageWidth = 720;
    private const float LinkWidth = 46 * Space.Unit;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        var parts = Place(root, Dialog.Frame(title: _title = Label.Title(),
            Column(Space.Large,
                _content = Label.Body().Wide(MessageWidth),
                Row(Space.Medium, _serviceButton = Buttons.Secondary(width: LinkWidth), _policyButton = Buttons.Secondary(width: LinkWidth)),
                _agreeButton = Buttons.Primary(width: 56 * Space.Unit))));
        // Agreeing is the only way out.
        parts.Close.Owner.SetActive(false);
        _serviceDesc = Dialogs.DialogBits.LabelOf(_serviceButton);
        _policyDesc = Dialogs.DialogBits.LabelOf(_policyButton);
        _agreeDesc = Dialogs.DialogBits.LabelOf(_agreeButton);
        // The page links speak in body size, so both read on one line at one size beneath the agree button's title size.
        foreach (var link in new[] { _serviceDesc, _policyDesc })
        {
            link.FontSize = link.MaxSize = TypeScale.Body;
            link.Wrap = false;
        }
    }
}
