using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using SkiaSharp;

namespace Patience.Game.Theme;

/// <summary>The kit's buttons: one bright green main action, quiet and secondary choices, gold rewards, icons and pills.</summary>
public static class Buttons
{
    /// <summary>The height of a labelled button.</summary>
    public const float Height = 12 * Space.Unit;

    /// <summary>The side of a round icon button.</summary>
    public const float IconSide = 11 * Space.Unit;

    /// <summary>The screen's one main action.</summary>
    public static Button Primary(string label = "", float width = 40 * Space.Unit) => Labelled(label, Styles.Primary, Palette.OnAction, width, null);

    /// <summary>A second choice that still stands out.</summary>
    public static Button Secondary(string label = "", float width = 40 * Space.Unit) => Labelled(label, Styles.Secondary, Palette.Ink, width, null);

    /// <summary>A way out or back, kept calm.</summary>
    public static Button Quiet(string label = "", float width = 40 * Space.Unit) => Labelled(label, Styles.Quiet, Palette.Ink, width, null);

    /// <summary>A reward to collect, in gold, with an optional icon before the label.</summary>
    public static Button Gold(string label = "", IconKind? icon = null, float width = 40 * Space.Unit) => Labelled(label, Styles.Gold, Palette.OnGold, width, icon);

    /// <summary>A round button with an icon only.</summary>
    public static Button Icon(IconKind kind, SurfaceStyle? style = null)
    {
        var node = Face("IconButton", (style ?? Styles.Secondary) with { Radius = IconSide / 2 }, IconSide, IconSide);
        AddIcon(node, kind, Palette.Ink, 6 * Space.Unit);
        return Pressable(node);
    }

    /// <summary>
    /// The previous and next buttons of a pager. Each points the way its pages lie: outward, so in a
    /// right-to-left layout, whose row puts "previous" on the right, previous points right and next left.
    /// </summary>
    public static (Button Previous, Button Next) PageArrows(bool rightToLeft)
    {
        var previous = Icon(IconKind.Back);
        var next = Icon(IconKind.Back);
        (rightToLeft ? previous : next).Owner.Transform.LocalScale = new Vector3(-1, 1, 1);
        return (previous, next);
    }

    /// <summary>A pill with an icon and a count (a balance with a plus to top it up).</summary>
    public static Button Pill(IconKind kind, string count, float width = 28 * Space.Unit)
    {
        var node = Face("Pill", Styles.Secondary with { Radius = 100, LipDepth = 5 }, width, 10 * Space.Unit);
        var icon = AddGlyph(node, kind, Palette.Crimson, 6 * Space.Unit);
        icon.Rect.AnchorMin = icon.Rect.AnchorMax = new Vector2(0, 0.5f);
        icon.Rect.AnchoredPosition = new Vector2(6.5f * Space.Unit, 2);
        var text = Label.Title(count);
        text.FontSize = TypeScale.Body;
        text.Owner.SetParent(node, keepWorld: false);
        text.Rect.Stretch();
        text.Rect.OffsetMin = new Vector2(12 * Space.Unit, 5);
        text.Rect.OffsetMax = new Vector2(-2 * Space.Unit, 0);
        return Pressable(node);
    }

    /// <summary>
    /// Makes a piece a button that presses down: it shrinks while held and springs back on release. Every
    /// button of the kit is made this way; a screen's own tappable piece (a tile, a day, a tab) uses it too.
    /// </summary>
    public static Button Pressable(SceneObject node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var button = node.AddComponent<Button>();
        node.AddComponent<ButtonScaleAnim>().Button = button;
        return button;
    }

    private static Button Labelled(string label, SurfaceStyle style, SKColor ink, float width, IconKind? icon)
    {
        var node = Face("Button", style, width, Height);
        var text = Label.Title(label, ink);
        text.BestFit = true;
        text.Owner.SetParent(node, keepWorld: false);
        text.Rect.Stretch();
        var left = icon is null ? 3 * Space.Unit : 10 * Space.Unit;
        text.Rect.OffsetMin = new Vector2(left, style.LipDepth);
        text.Rect.OffsetMax = new Vector2(-3 * Space.Unit, 0);
        if (icon is { } kind)
        {
            var glyph = AddGlyph(node, kind, ink, 6 * Space.Unit);
            glyph.Rect.AnchorMin = glyph.Rect.AnchorMax = new Vector2(0, 0.5f);
            glyph.Rect.AnchoredPosition = new Vector2(6 * Space.Unit, style.LipDepth / 2);
        }

        return Pressable(node);
    }

    private static SceneObject Face(string name, SurfaceStyle style, float width, float height)
    {
        var node = SceneObject.CreateRect(name);
        node.Rect!.SizeDelta = new Vector2(width, height);
        node.AddComponent<Surface>().Style = style;
        var element = node.AddComponent<LayoutElement>();
        element.PreferredWidth = width;
        element.PreferredHeight = height;
        return node;
    }

    /// <summary>Adds an icon in ink to a piece (list rows, custom faces).</summary>
    public static Icon AddIcon(SceneObject parent, IconKind kind) => AddIcon(parent, kind, Palette.Ink, 6 * Space.Unit);

    // A button's picture: the currency's own sprite for the diamond, else the kit's line icon in the ink.
    private static Patience.Toolkit.Drawing.Graphic AddGlyph(SceneObject parent, IconKind kind, SKColor color, float side)
    {
        if (kind != IconKind.Diamond)
            return AddIcon(parent, kind, color, side);
        var diamond = Currency.Add(parent, side);
        diamond.Rect.AnchoredPosition = new Vector2(0, 2);
        return diamond;
    }

    internal static Icon AddIcon(SceneObject parent, IconKind kind, SKColor color, float side)
    {
        var node = SceneObject.CreateRect("Icon");
        node.SetParent(parent, keepWorld: false);
        node.Rect!.SizeDelta = new Vector2(side, side);
        node.Rect.AnchoredPosition = new Vector2(0, 2);
        var icon = node.AddComponent<Icon>();
        icon.Kind = kind;
        icon.Color = color;
        return icon;
    }
}
