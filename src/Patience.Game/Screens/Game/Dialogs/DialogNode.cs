using Patience.Game.Frame.UI;
using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;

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

    /// <summary>Puts a built frame under the node's root: its panel is what opens and closes, its backdrop dims the screen.</summary>
    /// <returns>The frame's close button.</returns>
    protected Button Mount(SceneObject root, DialogParts parts)
    {
        parts.Root.SetParent(root, keepWorld: false);
        Content = parts.Panel.Rect;
        _blackImage = parts.Root.GetComponentBelow<Backdrop>();
        return parts.Close;
    }

    /// <inheritdoc />
    public override void OnRTLChanged(bool isRTL, bool isLandscape)
    {
        base.OnRTLChanged(isRTL, isLandscape);
        if (isRTL)
            Theme.Mirror.ForRightToLeft(Owner);
    }
}
