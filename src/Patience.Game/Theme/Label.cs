using Patience.Toolkit.Scene;
using Patience.Toolkit.Text;
using SkiaSharp;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Theme;

/// <summary>Texts in the four sizes of the type scale, in ink unless a colour is given.</summary>
public static class Label
{
    /// <summary>A dialog title or button label.</summary>
    public static TextGraphic Title(string text = "", SKColor? color = null) => Make(text, TypeScale.Title, FontStyle.Bold, color ?? Palette.Ink, HorizontalAlignment.Center);

    /// <summary>Body text, wrapped.</summary>
    public static TextGraphic Body(string text = "", SKColor? color = null) => Make(text, TypeScale.Body, FontStyle.Regular, color ?? Palette.Ink, HorizontalAlignment.Center);

    /// <summary>A caption or a count.</summary>
    public static TextGraphic Caption(string text = "", SKColor? color = null) => Make(text, TypeScale.Caption, FontStyle.SemiBold, color ?? Palette.InkSoft, HorizontalAlignment.Center);

    /// <summary>A large number.</summary>
    public static TextGraphic Display(string text = "", SKColor? color = null) => Make(text, TypeScale.Display, FontStyle.Bold, color ?? Palette.Ink, HorizontalAlignment.Center);

    private static TextGraphic Make(string text, float size, FontStyle style, SKColor color, HorizontalAlignment align)
    {
        var node = SceneObject.CreateRect("Label");
        var label = node.AddComponent<TextGraphic>();
        label.Value = text;
        label.FontSize = size;
        label.MaxSize = size;
        label.MinSize = TypeScale.Caption;
        label.Style = style;
        label.Color = color;
        label.Horizontal = align;
        label.Vertical = VerticalAlignment.Middle;
        label.HitTarget = false;
        return label;
    }
}
