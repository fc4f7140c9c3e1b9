using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Game.Screens.Home.Events;
using Patience.Game.Theme;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Hud.Gem;

/// <summary>Builds the gem progress widget: the gem, the bar with its tip, the next reward and the countdown.</summary>
public static class PermanentRewardWidgetLayout
{
    const float BarWidth = 44 * Space.Unit;
    const float GemSide = 12 * Space.Unit;
    const float RewardSide = 8 * Space.Unit;
    const float UprightBarWidth = 18 * Space.Unit;

    /// <summary>
    /// A new widget, sized for the layout it joins: a wide strip, or an upright plate (the gem over the bar, the
    /// reward and the countdown) for the narrow column beside the piles in landscape.
    /// </summary>
    public static PermanentRewardWidget Create(bool upright = false)
    {
        var barWidth = upright ? UprightBarWidth : BarWidth;
        var icon = EventArt.Picture(EventArt.GemAtlas, "gem_club", GemSide, GemSide);
        var bar = Bars.Progress(0, "", barWidth);
        var tip = bar.Owner.GetComponentBelow<TextGraphic>()!;
        var fall = new SceneObject("FallSlot");
        fall.SetParent(icon.Owner, keepWorld: false);
        var end = new SceneObject("EndSlot");
        end.SetParent(bar.Owner, keepWorld: false);
        end.Transform.LocalPosition = new Vector3(barWidth / 2, 0, 0);

        var rewardIcon = EventArt.Picture(EventArt.PropAtlas, "PropHint", RewardSide, RewardSide);
        var count = Label.Body("", Palette.GoldDeep);
        var reward = Row(Space.XSmall, rewardIcon, count);
        var full = Label.Caption("", Palette.GoldDeep);
        var clock = SceneObject.CreateRect("Clock").Sized(4 * Space.Unit, 4 * Space.Unit);
        Buttons.AddIcon(clock, IconKind.Calendar, Palette.InkSoft, 4 * Space.Unit).Rect.AnchoredPosition = Vector2.Zero;
        var timer = Label.Caption();
        var timerContent = Row(Space.XSmall, clock, timer);

        var root = upright
            ? Column(Space.XSmall, icon, bar, reward, full, timerContent)
            : Row(Space.Small, icon, Column(Space.XSmall, Row(Space.Small, bar, reward, full), timerContent));
        root.Name = "PermanentRewardWidget";
        // An ivory plate, so the widget reads the same on the felt and in the ladder's panel.
        root.AddComponent<Surface>().Style = Styles.Row;
        var layout = root.GetComponent<LayoutGroup>()!;
        layout.Padding = upright
            ? new Edges(Space.Small, Space.Small, Space.Small, Space.Small)
            : new Edges(Space.Medium, Space.Large, Space.Small, Space.Small);
        if (upright)
            layout.ChildAlignment = Alignment.MiddleCenter;
        var widget = root.AddComponent<PermanentRewardWidget>();
        widget._icon = icon;
        widget._bar = bar;
        widget._barTip = tip;
        widget._rewardContent = reward;
        widget._rewardIcon = rewardIcon;
        widget._rewardCount = count;
        widget._fullText = full;
        widget._timerContent = timerContent;
        widget._timer = CustomTimer.Attach(timer);
        widget._fallSlot = fall.Transform;
        widget._endSlot = end.Transform;
        widget._button = Buttons.Pressable(root);
        root.AddComponent<UIRaycast>();
        return widget;
    }
}
