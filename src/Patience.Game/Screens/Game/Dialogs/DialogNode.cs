using Patience.Game.Frame.UI;
using Patience.Game.Theme;
using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Game.Dialogs;

/// <summary>
/// A node built from the theme's pieces: in a right-to-left language its rows read the other way, and a
/// dialog that opens without its slide still dims the screen behind it.
/// </summary>
public abstract class DialogNode : Node
{
    private Patience.Toolkit.Widgets.Button? _frameClose;

    /// <summary>
    /// Puts a themed dialog frame under the node's root: its panel becomes the content that slides in and its
    /// backdrop the shade that fades; returns the parts for the screen to bind.
    /// </summary>
    protected DialogParts Place(SceneObject root, DialogParts parts)
    {
        parts.Root.SetParent(root, keepWorld: false);
        Content = parts.Panel.Rect;
        _blackImage = parts.Root.GetComponentBelow<Backdrop>();
        _frameClose = parts.Close;
        return parts;
    }

    /// <inheritdoc />
    public override Patience.Toolkit.Widgets.Button? EscapeButton => _frameClose;

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        if (!IsShowAnim && _blackImage is not null)
            _blackImage.Color = new SkiaSharp.SKColor(0, 0, 0, (byte)(BackdropAlpha * 255));
    }

    /// <inheritdoc />
    protected override bool MirrorsForRightToLeft => true;
}
