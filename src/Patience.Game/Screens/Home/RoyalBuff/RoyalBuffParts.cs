/*
 * Assembles the gift box and the progress bar in code and returns the component that drives each,
 * with its internal fields already wired. The returned objects have no parent yet; the caller
 * places them and then calls Enter to show a level. Progress hangs anchors and suit slots on the
 * slider, and RoyalBuffProgressItem later reads the anchors' positions to turn wins into bar
 * values. The order of the share and suit arrays therefore has to match that component's keys and
 * levels.
 */
using System.Numerics;
using Patience.Game.Screens.Home.Events;
using Patience.Game.Theme;
using Patience.Toolkit.Animation;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.RoyalBuff;

/// <summary>Builds the royal buff's gift box and progress bar, which both of its dialogs and the home widget show.</summary>
public static class RoyalBuffParts
{
    /// <summary>Where each scale key's anchor sits along the bar, after the bar's own start.</summary>
    static readonly float[] AnchorShares = [0, 0, 0.2f, 0.25f, 0.45f, 0.5f, 0.7f, 0.75f, 0.95f, 1];

    /// <summary>Where the four suits stand along the bar.</summary>
    static readonly float[] SuitShares = [0.25f, 0.5f, 0.75f, 1];

    /// <summary>
    /// The order is the order of levels: ShowColorStyle shows index i when i &lt; level, so level 1
    /// shows the club alone. Each name completes a sprite name, and each entry needs a share in
    /// SuitShares.
    /// </summary>
    static readonly string[] Suits = ["club", "heart", "diamond", "spade"];

    /// <summary>
    /// Also the amount by which the slider is shorter than its area, half of it at either end.
    /// </summary>
    const float SuitSide = 9 * Space.Unit;
    const float AreaHeight = 32 * Space.Unit;

    /// <summary>A gift box of the given side, posed by its clips.</summary>
    public static RoyalBuffGiftItem Gift(float side)
    {
        var node = SceneObject.CreateRect("Gift").Sized(side, side);
        var box = EventArt.Picture(EventArt.RoyalAtlas, "royal_gift_0", side, side);
        box.Owner.Name = "Box";
        box.Owner.SetParent(node, keepWorld: false);
        box.Rect.Stretch();
        var item = node.AddComponent<RoyalBuffGiftItem>();
        item._animation = node.AddComponent<ClipPlayer>();
        item._box = box;
        item._royalBuffImages = [box];
        // Comes after the wiring because LoadClips uses _animation at once.
        item.LoadClips();
        return item;
    }

    /// <summary>The bar of a given width with its suits, thresholds and today's number.</summary>
    public static RoyalBuffProgressItem Progress(float width)
    {
        var number = Label.Display("0", Palette.GoldDeep);
        var coin = SceneObject.CreateRect("Progress").Sized(14 * Space.Unit, 14 * Space.Unit);
        coin.AddComponent<Surface>().Style = Styles.Well with { Radius = 100 };
        number.Owner.SetParent(coin, keepWorld: false);
        number.Rect.Stretch();

        var area = SceneObject.CreateRect("Bar").Sized(width, AreaHeight);
        // The last suit is centred on the slider's end and sticks out by half its side. With a
        // width of 68 units the slider is 59, so that icon's right edge lies at 29.5 + 4.5 = 34
        // units from the middle, just at the area's edge.
        var slider = Bars.Progress(0, null, width - SuitSide);
        slider.Owner.SetParent(area, keepWorld: false);
        EventArt.Pin(slider.Rect, new Vector2(0.5f, 0.5f), Vector2.Zero);
        // Anchor 0 marks the bar's start, and anchor j + 1 belongs to key j of ProgressScaleKey,
        // so ten anchors serve nine keys. Seven wins fall between key 5 at 0.25 and key 9 at 0.45,
        // which gives 0.25 + 2 * 0.2 / 4 = 0.35 of the bar.
        var anchors = new Transform[AnchorShares.Length];
        for (var i = 0; i < AnchorShares.Length; i++)
        {
            var anchor = SceneObject.CreateRect($"Anchor{i}");
            anchor.SetParent(slider.Owner, keepWorld: false);
            anchor.Rect!.SizeDelta = Vector2.Zero;
            EventArt.Pin(anchor.Rect, new Vector2(AnchorShares[i], 0.5f), Vector2.Zero);
            anchors[i] = anchor.Transform;
        }
        var suits = new Image[Suits.Length];
        var numbers = new TextGraphic[Suits.Length];
        var wins = new TextGraphic[Suits.Length];
        for (var i = 0; i < Suits.Length; i++)
        {
            // A slot is centred on the bar's line, so its icon stands above the bar and its two
            // texts below.
            var holder = SceneObject.CreateRect($"Slot{i + 1}");
            holder.SetParent(slider.Owner, keepWorld: false);
            holder.Rect!.SizeDelta = new Vector2(SuitSide, AreaHeight);
            EventArt.Pin(holder.Rect, new Vector2(SuitShares[i], 0.5f), Vector2.Zero);
            var well = SceneObject.CreateRect("Well");
            well.SetParent(holder, keepWorld: false);
            well.Rect!.SizeDelta = new Vector2(SuitSide, SuitSide);
            EventArt.Pin(well.Rect, new Vector2(0.5f, 1), new Vector2(0, -SuitSide / 2));
            well.AddComponent<Surface>().Style = Styles.Track with { Radius = 100 };
            // The picture is a child of the well, so hiding it for a level not yet reached leaves
            // the empty well in view.
            var suit = EventArt.Picture(EventArt.RoyalAtlas, $"royal_suit_{Suits[i]}", SuitSide, SuitSide);
            suit.Owner.Name = $"Suit{i + 1}";
            suit.Owner.SetParent(well, keepWorld: false);
            suit.Rect.Stretch();
            suits[i] = suit;
            // Both captions stay empty until the first Enter fills them through InitProgressText.
            numbers[i] = Label.Caption("", Palette.Ink);
            numbers[i].Owner.SetParent(holder, keepWorld: false);
            numbers[i].Rect.SizeDelta = new Vector2(SuitSide + Space.Large, 5 * Space.Unit);
            EventArt.Pin(numbers[i].Rect, new Vector2(0.5f, 0), new Vector2(0, 8 * Space.Unit));
            wins[i] = Label.Caption();
            wins[i].Owner.SetParent(holder, keepWorld: false);
            wins[i].Rect.SizeDelta = new Vector2(SuitSide + (2 * Space.Large), 6 * Space.Unit);
            EventArt.Pin(wins[i].Rect, new Vector2(0.5f, 0), new Vector2(0, 3 * Space.Unit));
        }

        var root = Row(Space.Medium, coin, area);
        root.Name = "RoyalBuffProgress";
        var item = root.AddComponent<RoyalBuffProgressItem>();
        item._buffProgress = slider;
        item._buffLevel = number;
        item._coordinates = anchors;
        item._colorStyles = suits;
        item._colorStyleNumberTexts = numbers;
        item._colorStyleWinTexts = wins;
        // Collected after the loop so that the wells, which hang under the slider, are included
        // when the bar turns grey. The coin's surface is not under the slider and keeps its
        // colour; SwitchRoyalBuff adds the texts itself.
        item._allImages = [.. suits, .. slider.Owner.GetComponentsBelow<Surface>()];
        return item;
    }
}
