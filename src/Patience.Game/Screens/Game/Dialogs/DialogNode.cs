using Patience.Game.Frame.UI;

namespace Patience.Game.Screens.Game.Dialogs;

/// <summary>
/// A node built from the theme's pieces: in a right-to-left language its rows read the other way, and a
/// dialog that opens without its slide still dims the screen behind it.
/// </summary>
public abstract class DialogNode : Node
{
    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        if (!IsShowAnim && _blackImage is not null)
            _blackImage.Color = new SkiaSharp.SKColor(0, 0, 0, (byte)(BackdropAlpha * 255));
    }

    /// <inheritdoc />
    public override void OnRTLChanged(bool isRTL, bool isLandscape)
    {
        base.OnRTLChanged(isRTL, isLandscape);
        if (isRTL)
            Theme.Mirror.ForRightToLeft(Owner);
    }
}
