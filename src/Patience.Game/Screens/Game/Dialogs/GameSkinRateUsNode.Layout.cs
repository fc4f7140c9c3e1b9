/*
 * Builds the rate prompt's widgets and fills the fields that the other half of the class wires and
 * translates. The buttons and labels get no wording here; RefreshLocale supplies it.
 */
using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Game.Dialogs;

/// <summary>The rate prompt's objects: five gold stars, the question, and no beside rate.</summary>
public sealed partial class GameSkinRateUsNode
{
    private const float TextWidth = 640;
    private const int StarCount = 5;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        // Star() runs once per position, so the row gets five separate objects, not one shared
        // instance.
        var stars = Row(Space.XSmall, [.. Enumerable.Range(0, StarCount).Select(_ => Star())]);
        // Place also records the frame's close button, which EscapeButton then returns.
        var parts = Place(root, Dialog.Ask(_titleText = Label.Title(), _noBtn = Buttons.Quiet(), _openBtn = Buttons.Primary(),
            stars, _platformText = Label.Body().Wide(TextWidth)));
        _closeBtn = parts.Close;
        _noText = DialogBits.LabelOf(_noBtn);
        _openText = DialogBits.LabelOf(_openBtn);
    }

    private static Piece Star()
    {
        var star = SceneObject.CreateRect("Star").Sized(9 * Space.Unit, 9 * Space.Unit);
        Buttons.AddIcon(star, IconKind.Star, Palette.Gold, 9 * Space.Unit);
        return star;
    }
}
