using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using SkiaSharp;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Theme;

/// <summary>Progress bars, badges and the settings controls, all in the kit's shapes.</summary>
public static class Bars
{
    /// <summary>A gold progress bar with an optional centred label; drive it with the returned slider's value.</summary>
    public static Slider Progress(float value, string? label = null, float width = 60 * Space.Unit)
    {
        var slider = Track("Progress", width, 6 * Space.Unit, value);
        slider.IsInteractable = false;
        if (label is not null)
        {
            var text = Label.Caption(label, Palette.Ink);
            text.Owner.SetParent(slider.Owner, keepWorld: false);
            text.Rect.Stretch();
        }

        return slider;
    }

    /// <summary>A slider with a gold fill and a round knob.</summary>
    public static Slider Slider(float value, float width = 60 * Space.Unit)
    {
        var slider = Track("Slider", width, 3 * Space.Unit, value);
        slider.Owner.AddComponent<UIRaycast>();
        var area = slider.FillRect!.Owner.Parent!;
        var knob = SceneObject.CreateRect("Knob");
        knob.SetParent(area, keepWorld: false);
        knob.AddComponent<Surface>().Style = Styles.Knob;
        knob.Rect!.SizeDelta = new Vector2(7 * Space.Unit, 4 * Space.Unit);
        slider.HandleRect = knob.Rect;
        return slider;
    }

    /// <summary>The width of a switch's track.</summary>
    public const float SwitchWidth = 13 * Space.Unit;

    /// <summary>How far the knob's centre rests from the middle of the track, either way.</summary>
    public const float KnobTravel = 3 * Space.Unit;

    private const float SwitchHeight = 7 * Space.Unit;
    private const float KnobSide = 6 * Space.Unit;

    /// <summary>
    /// An on/off switch whose knob slides across and whose track lights green as it goes; on rests to the right
    /// (to the left when mirrored for right to left).
    /// </summary>
    public static UIToggle Switch(bool on)
    {
        var node = SwitchTrack();
        var lit = Child(node, "On", Styles.SwitchOn);
        lit.Rect!.Stretch();
        var glow = lit.AddComponent<FadeGroup>();
        glow.Alpha = on ? 1 : 0;
        // The knob is placed where "on" rests: the switch measures its travel from there.
        var knob = Child(node, "Knob", Styles.Knob);
        Knob(knob, KnobTravel);
        return node.AddComponent<UIToggle>().Setup(on, fill: null, knob.Rect, glow);
    }

    /// <summary>
    /// An on/off switch drawn as two pictures, the green track with the knob to the right and the plain track
    /// with the knob to the left; the state shows the one that matches at once.
    /// </summary>
    public static ExchangeImageToggle PictureSwitch(bool on)
    {
        var node = SwitchTrack();
        var lit = Child(node, "On", Styles.SwitchOn);
        lit.Rect!.Stretch();
        Knob(Child(lit, "Knob", Styles.Knob), KnobTravel);
        var plain = Child(node, "Off", null);
        plain.Rect!.Stretch();
        Knob(Child(plain, "Knob", Styles.Knob), -KnobTravel);
        return node.AddComponent<ExchangeImageToggle>().Setup(on, lit.AddComponent<FadeGroup>(), plain.AddComponent<FadeGroup>());
    }

    /// <summary>A red dot without a count: something new waits behind the control it marks.</summary>
    public static SceneObject Dot()
    {
        var node = SceneObject.CreateRect("Badge").Sized(4 * Space.Unit, 4 * Space.Unit);
        node.AddComponent<Surface>().Style = Styles.Badge;
        return node;
    }

    /// <summary>A red dot with a count.</summary>
    public static SceneObject CountBadge(int count)
    {
        var node = Dot().Sized(6 * Space.Unit, 6 * Space.Unit);
        var text = Label.Caption(count > 99 ? "99+" : count.ToString(System.Globalization.CultureInfo.InvariantCulture), SKColors.White);
        text.Owner.SetParent(node, keepWorld: false);
        text.Rect.Stretch();
        return node;
    }

    /// <summary>A small "new" ribbon.</summary>
    public static SceneObject NewRibbon(string text)
    {
        var node = SceneObject.CreateRect("New").Sized(12 * Space.Unit, 6 * Space.Unit);
        node.AddComponent<Surface>().Style = Styles.Badge with { Radius = Space.Unit, EdgeWidth = 0 };
        var label = Label.Caption(text, SKColors.White);
        label.Owner.SetParent(node, keepWorld: false);
        label.Rect.Stretch();
        return node;
    }

    /// <summary>An input box in a well, with a placeholder.</summary>
    public static InputField Input(string placeholder, float width = 60 * Space.Unit, bool multiLine = false)
    {
        var node = SceneObject.CreateRect("Input");
        var height = multiLine ? 20 * Space.Unit : 11 * Space.Unit;
        node.Rect!.SizeDelta = new Vector2(width, height);
        var element = node.AddComponent<LayoutElement>();
        element.PreferredWidth = width;
        element.PreferredHeight = height;
        node.AddComponent<Surface>().Style = Styles.Well;
        var hint = Inner(node, Label.Body(placeholder, Palette.InkSoft));
        var text = Inner(node, Label.Body(""));
        var field = node.AddComponent<InputField>();
        field.LineType = multiLine ? InputLineType.MultiLine : InputLineType.SingleLine;
        field.TextView = text;
        field.Placeholder = hint;
        return field;
    }

    private static TextGraphic Inner(SceneObject parent, TextGraphic text)
    {
        text.Horizontal = Patience.Toolkit.Text.HorizontalAlignment.Left;
        text.Owner.SetParent(parent, keepWorld: false);
        text.Rect.Stretch();
        text.Rect.OffsetMin = new Vector2(Space.Medium, Space.XSmall);
        text.Rect.OffsetMax = new Vector2(-Space.Medium, -Space.XSmall);
        return text;
    }

    private static Slider Track(string name, float width, float height, float value)
    {
        var node = SceneObject.CreateRect(name);
        node.Rect!.SizeDelta = new Vector2(width, height);
        var element = node.AddComponent<LayoutElement>();
        element.PreferredWidth = width;
        element.PreferredHeight = Math.Max(height, 5 * Space.Unit);
        var track = Child(node, "Track", Styles.Track);
        track.Rect!.Stretch();
        track.Rect.SizeDelta = new Vector2(0, height - element.PreferredHeight);
        var fill = Child(track, "Fill", Styles.Fill);
        var slider = node.AddComponent<Slider>();
        slider.FillRect = fill.Rect;
        slider.Value = value;
        return slider;
    }

    private static SceneObject SwitchTrack()
    {
        var node = SceneObject.CreateRect("Switch").Sized(SwitchWidth, SwitchHeight);
        node.AddComponent<Surface>().Style = Styles.Track;
        return node;
    }

    private static void Knob(SceneObject knob, float x)
    {
        knob.Rect!.SizeDelta = new Vector2(KnobSide, KnobSide);
        knob.Rect.AnchoredPosition = new Vector2(x, 0);
    }

    private static SceneObject Child(SceneObject parent, string name, SurfaceStyle? style)
    {
        var node = SceneObject.CreateRect(name);
        node.SetParent(parent, keepWorld: false);
        if (style is not null)
        {
            node.AddComponent<Surface>().Style = style;
        }

        return node;
    }
}
