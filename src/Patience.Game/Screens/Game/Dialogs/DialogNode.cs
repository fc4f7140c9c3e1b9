using Patience.Game.Frame.UI;

namespace Patience.Game.Screens.Game.Dialogs;

/// <summary>A node built from the theme's pieces: in a right-to-left language its rows read the other way.</summary>
public abstract class DialogNode : Node
{
    /// <inheritdoc />
    public override void OnRTLChanged(bool isRTL, bool isLandscape)
    {
        base.OnRTLChanged(isRTL, isLandscape);
        if (isRTL)
            Theme.Mirror.ForRightToLeft(Owner);
    }
}
