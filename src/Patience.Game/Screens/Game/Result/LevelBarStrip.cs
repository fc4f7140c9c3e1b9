using Patience.Game.Frame.Utils;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Result;

/// <summary>Builds the level strip of the results and level screens: a gold level badge beside the captioned experience bar.</summary>
public static class LevelBarStrip
{
    /// <summary>The caption's translation key.</summary>
    public const string CaptionKey = "result_level";

    private const float BadgeSide = 12 * Space.Unit;
    private const float BarWidth = 60 * Space.Unit;

    /// <summary>The strip, with its bar animation.</summary>
    public static SceneObject Build(out ResultExpProgress progress)
    {
        var badge = SceneObject.CreateRect("Badge").Sized(BadgeSide, BadgeSide);
        badge.AddComponent<Surface>().Style = Styles.Gold with { Radius = BadgeSide / 2 };
        var level = Label.Title("", Palette.OnGold);
        level.Owner.SetParent(badge, keepWorld: false);
        level.Rect.Stretch();
        var slider = Bars.Progress(0, "", BarWidth);
        // The bar only shows progress: presses on it belong to the strip.
        foreach (var graphic in slider.Owner.GetComponentsBelow<Graphic>())
            graphic.HitTarget = false;
        var caption = Label.Caption(LocaleManager.Translate(CaptionKey)).Wide(BarWidth);
        caption.Horizontal = Patience.Toolkit.Text.HorizontalAlignment.Left;
        var strip = Row(Space.Medium, badge, Column(Space.XSmall, caption, slider));
        strip.Name = "LevelBar";
        strip.AddComponent<Surface>().Style = Styles.Row;
        strip.GetComponent<RowLayout>()!.Padding = new Edges(Space.Medium, Space.Small, Space.Large, Space.Small);
        progress = strip.AddComponent<ResultExpProgress>();
        progress.LevelText = level;
        progress.ExpText = slider.Owner.GetComponentBelow<TextGraphic>()!;
        progress.Slider = slider;
        return strip;
    }
}
