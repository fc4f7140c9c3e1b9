/*
 * Builds the offer dialog's scene objects: the frame and the round well in Build, and the item for
 * one prop in BuildItem. Build assigns the fields that Init, RefreshLocale and OnOpen use, so it
 * has to run before them. ShowItem calls BuildItem the first time a prop is offered, then parents
 * the result to the well and keeps it.
 */
using System.Numerics;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Game.RewardedVideo;

/// <summary>The offer's objects: the prop in a gold-lit well, the reward line, and refuse beside watch.</summary>
public sealed partial class PropNotEnoughNode
{
    /// <summary>The packaged atlas of the prop icons.</summary>
    public const string PropAtlas = "Atlas/Props";

    private const float TextWidth = 640;
    private const float WellSide = 28 * Space.Unit;
    private const float IconSide = 22 * Space.Unit;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        _container = SceneObject.CreateRect("Item").Sized(WellSide, WellSide);
        // A radius of half the side turns the square into a circle.
        _container.AddComponent<Surface>().Style = Styles.Well with { Radius = WellSide / 2 };
        var parts = Place(root, Dialog.Ask(_title = Label.Title(), _reject = Buttons.Quiet(), _accept = Buttons.Primary(),
            _container,
                _rewardDesc = Label.Body().Wide(TextWidth)));
        _close = parts.Close;
        _rejectText = DialogBits.LabelOf(_reject);
        _acceptText = DialogBits.LabelOf(_accept);
    }

    // The item of one prop: its large icon and a gold "+n" tag at its foot.
    private static PropUIItem BuildItem(PropType type)
    {
        var node = SceneObject.CreateRect(type + "PropItem");
        // Takes the size of its parent, which is the well once ShowItem has attached it.
        node.Rect!.Stretch();
        // The picture's name is "Prop" plus the enum member's name, such as "PropHint", so
        // renaming a PropType member also changes which picture is asked for.
        var icon = DialogBits.Picture(PropAtlas, "Prop" + type, IconSide, IconSide);
        icon.Owner.SetParent(node, keepWorld: false);
        icon.Rect.AnchoredPosition = new Vector2(0, Space.Small);
        var tag = SceneObject.CreateRect("Tag");
        tag.SetParent(node, keepWorld: false);
        tag.Rect!.SizeDelta = new Vector2(14 * Space.Unit, 7 * Space.Unit);
        // Both anchors share one point, so SizeDelta is the tag's full size and does not vary with
        // the item's.
        tag.Rect.AnchorMin = tag.Rect.AnchorMax = new Vector2(0.5f, 0);
        tag.Rect.AnchoredPosition = new Vector2(0, Space.XSmall);
        tag.AddComponent<Surface>().Style = Styles.Gold with { Radius = 100, LipDepth = 0 };
        var count = Label.Title(color: Palette.OnGold);
        count.Owner.SetParent(tag, keepWorld: false);
        count.Rect.Stretch();
        var item = node.AddComponent<PropUIItem>();
        item.Count = count;
        item.Icon = icon.Owner.Transform;
        // Sparkles wink round the prop on offer.
        var sparkles = Sparkles.Add(icon.Owner, SparkleKind.Twinkle, IconSide * 1.3f, IconSide * 1.2f, onPanel: true);
        item.Particle = sparkles.ParticleSystems[0];
        return item;
    }
}
