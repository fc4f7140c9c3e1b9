/*
 * Builds a backdrop and, after it, a column panel with an icon above the message label, which is
 * left without text here because RefreshLocale supplies it.
 */
using System.Numerics;
using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Game.Ads;

/// <summary>The overlay's objects: a cover that takes every press and a small panel with the message.</summary>
public sealed partial class PreAdNode
{
    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        var cover = SceneObject.CreateRect("Cover");
        cover.SetParent(root, keepWorld: false);
        cover.Rect!.Stretch();
        cover.Rect.SizeDelta = new Vector2(4000, 4000);
        cover.AddComponent<Backdrop>().Color = Palette.Backdrop;
        var icon = SceneObject.CreateRect("Play").Sized(10 * Space.Unit, 10 * Space.Unit);
        Buttons.AddIcon(icon, IconKind.Star).Color = Palette.GoldDeep;
        // Assigns _message inside the expression; RefreshLocale dereferences that field unchecked,
        // so this must run before the first locale refresh.
        var panel = Column(Space.Medium, icon, _message = Label.Body().Wide(70 * Space.Unit));
        panel.SetParent(root, keepWorld: false);
        panel.AddComponent<Surface>().Style = Styles.Panel;
        // Relies on Column having attached a ColumnLayout, as a missing one would throw here.
        panel.GetComponent<Patience.Toolkit.Layout.ColumnLayout>()!.Padding = new Edges(Space.XLarge, Space.XLarge, Space.XLarge, Space.XLarge);
    }
}
