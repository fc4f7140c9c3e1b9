namespace Patience.Game.Frame.UI;

/// <summary>
/// A screen whose parts are placed by hand: they are placed again at every turn of the screen and, once it is
/// mirrored for a right-to-left language, for the other side.
/// </summary>
public abstract class ArrangedNode : Node
{
    /// <inheritdoc />
    public override void OnRTLChanged(bool isRTL, bool isLandscape)
    {
        base.OnRTLChanged(isRTL, isLandscape);
        if (isRTL)
            Arrange(isLandscape);
    }

    /// <inheritdoc />
    protected override bool MirrorsForRightToLeft => true;

    /// <inheritdoc />
    public override void OnOrientChanged(bool isLandscape)
    {
        base.OnOrientChanged(isLandscape);
        Arrange(isLandscape);
    }

    /// <summary>Places the parts for the orientation.</summary>
    private protected abstract void Arrange(bool isLandscape);
}
