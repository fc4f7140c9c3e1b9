using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Dialogs;

/// <summary>
/// A dialog composed twice, a column for tall windows and a row led by a side column for wide ones. The screen
/// moves its pieces into the holders in <see cref="Arrange"/>, which runs at every orientation change.
/// </summary>
public abstract class TwoWayDialogNode : DialogNode
{
    TwoWayParts _frame = null!;

    /// <summary>The column used in tall windows.</summary>
    protected SceneObject Tall => _frame.Tall;

    /// <summary>The row used in wide windows, led by <see cref="Side"/>.</summary>
    protected SceneObject Wide => _frame.Wide;

    /// <summary>The column that leads the wide row.</summary>
    protected SceneObject Side => _frame.Side;

    /// <summary>Builds the two-way frame under the root.</summary>
    /// <returns>The frame's close button.</returns>
    protected Button MountTwoWay(SceneObject root, TextGraphic title, float width)
    {
        _frame = TwoWayDialog.Frame(title, width);
        return Place(root, _frame.Frame).Close;
    }

    /// <summary>Whether the body stands as a row led by its side column, as in a wide window.</summary>
    public bool IsWide => _frame.Wide.ActiveSelf && !_frame.Tall.ActiveSelf;

    /// <summary>Shows the holder for the window's shape and gives the panel its width.</summary>
    protected void ShowHolders(bool isLandscape, float panelWidth) => _frame.Show(isLandscape, panelWidth);

    /// <summary>Moves the pieces into the holders for the window's shape.</summary>
    protected abstract void Arrange(bool isLandscape);

    /// <inheritdoc />
    public override void OnOrientChanged(bool isLandscape)
    {
        base.OnOrientChanged(isLandscape);
        Arrange(isLandscape);
    }
}
