/*
 * Builds the help page and the items it shows. Build makes three slots, a row strip and a column
 * strip, and the clip that fades the items in and pops the button. The slots have no parent until
 * OnOrientChanged moves them into the strip for the window's shape, so that method has to run
 * before they can be seen. BuildItem is called later, when a feature is first opened, and turns
 * one item path into a hidden FunctionInfoItem. The clips find their targets by object name, so
 * the names given here and those in the tracks must agree.
 */
using System.Numerics;
using Patience.Game.Frame.Resources;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Theme;
using Patience.Toolkit.Animation;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Game.FunctionInfo;

/// <summary>
/// The help page's objects: three item slots side by side when wide and one under another when tall, the
/// arrows of the variant that has them, and the button. Items are made from the packaged help art and clips.
/// </summary>
public partial class FunctionInfoNode
{
    /// <summary>The packaged atlas of the help art.</summary>
    public const string Atlas = "Atlas/FunctionInfo";

    /// <summary>The folder of the items' clips in the packaged content.</summary>
    public const string ClipFolder = "clips/Help/";

    private const float ArtWidth = 600;
    private const float ArtHeight = 400;
    private const float ArtScale = 0.6f;
    /// <summary>
    /// The art is laid out at 600 by 400 and shown at 0.6, so a slot is 360 wide and its picture
    /// 240 high.
    /// </summary>
    private const float SlotWidth = ArtWidth * ArtScale;
    /// <summary>
    /// The 13 units below the picture hold the caption, which is 12 units high, and leave one unit
    /// between the two.
    /// </summary>
    private const float SlotHeight = (ArtHeight * ArtScale) + (13 * Space.Unit);
    private const float ArrowSide = 7 * Space.Unit;
    private const float ItemsFadeSeconds = 0.5f;
    /// <summary>
    /// The button is held at 0.9 of its size until this second, then grows to full size by
    /// ButtonPopEnd. The last key of the clip therefore stands at 1.4 seconds.
    /// </summary>
    private const float ButtonPopStart = 1.0f;
    private const float ButtonPopEnd = 1.4f;

    // The parts of each item, back to front, as the art draws them.
    private static readonly Dictionary<string, (string[] Parts, string Key)> Items = new(StringComparer.Ordinal)
    {
        ["JourneyInfoItem01"] = (["Scene", "Glow1", "Glow2", "Marker"], "help_journey_1"),
        ["JourneyInfoItem02"] = (["Scene", "Box", "BoxOpen", "Marker"], "help_journey_2"),
        ["JourneyInfoItem03"] = (["Scene", "Ring", "Card", "Finger"], "help_journey_3"),
        ["GemInfoItem01"] = (["Scene", "Card", "Gem", "Finger"], "help_gem_1"),
        ["GemInfoItem02"] = (["Scene", "Fill1", "Fill2", "Fill3", "Fill4", "Gem"], "help_gem_2"),
        ["GemInfoItem03"] = (["Scene", "Rays", "Box", "BoxOpen"], "help_gem_3"),
        ["DecksInfoItem01"] = (["Scene", "Deck1", "Deck2", "Deck3"], "help_decks_1"),
        ["DecksInfoItem02"] = (["Scene", "Deck", "Lock", "Tick"], "help_decks_2"),
        ["DecksInfoItem03"] = (["Scene", "Highlight", "Tick", "Finger"], "help_decks_3"),
        ["BuffDcInfoItem01"] = (["Scene", "Ticks", "Today", "Finger"], "help_dc_1"),
        ["BuffDcInfoItem02"] = (["Scene", "Target", "Run", "Finger"], "help_dc_2"),
        ["BuffDcInfoItem03"] = (["Scene", "Stages", "Rays", "Crown"], "help_dc_3"),
    };

    /// <summary>The arrows shown in landscape; only the variant with arrows has any.</summary>
    protected List<SceneObject> _hArrows = [];

    /// <summary>The arrows shown in portrait; only the variant with arrows has any.</summary>
    protected List<SceneObject> _vArrows = [];

    /// <summary>
    /// The two strips share the same three slots; only the arrows belong to one strip for good.
    /// </summary>
    private SceneObject _rowStrip = null!;
    private SceneObject _columnStrip = null!;

    /// <summary>Whether this page leads from item to item with arrows.</summary>
    protected virtual bool HasArrows => false;

    /// <inheritdoc />
    public override void OnOrientChanged(bool isLandscape)
    {
        base.OnOrientChanged(isLandscape);
        var strip = isLandscape ? _rowStrip : _columnStrip;
        var arrows = isLandscape ? _hArrows : _vArrows;
        // Each BringToFront puts an object last among its siblings, so going through the slots in
        // turn rebuilds the whole order: slot 0, arrow 0, slot 1, arrow 1, slot 2. The arrows
        // already sit in their strip and would otherwise stay ahead of the slots that have just
        // arrived. With two arrows the third slot gets none, and with an empty list only the slots
        // are ordered.
        for (var i = 0; i < _slots.Length; i++)
        {
            _slots[i].SetParent(strip, keepWorld: false);
            _slots[i].BringToFront();
            if (i < arrows.Count)
                arrows[i].BringToFront();
        }
        _rowStrip.SetActive(isLandscape);
        _columnStrip.SetActive(!isLandscape);
    }

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        _slots = [.. Enumerable.Range(0, 3).Select(i => SceneObject.CreateRect("Slot" + i).Sized(SlotWidth, SlotHeight))];
        _rowStrip = Row(Space.Small);
        _columnStrip = Column(Space.XSmall);
        // HasArrows is read once, while building, so a variant has to give a fixed answer. Three
        // slots need two arrows in each strip, one for each gap.
        if (HasArrows)
        {
            for (var i = 0; i < _slots.Length - 1; i++)
            {
                // The same back icon serves both strips: a half turn points it along the row, a
                // quarter turn down the column.
                _hArrows.Add(Arrow(_rowStrip, 180));
                _vArrows.Add(Arrow(_columnStrip, 90));
            }
        }
        // The name is the target of the clip's alpha track, and the fade group gives that track
        // one alpha for all three items together.
        var items = SceneObject.CreateRect("Items");
        items.AddComponent<FadeGroup>();
        var holder = Column(0, _rowStrip, _columnStrip);
        holder.SetParent(items, keepWorld: false);
        items.AddComponent<Patience.Toolkit.Layout.ColumnLayout>().ControlChildWidth = false;
        var fit = items.AddComponent<Patience.Toolkit.Layout.SizeFitter>();
        fit.HorizontalFit = fit.VerticalFit = Patience.Toolkit.Layout.FitMode.PreferredSize;
        _button = Buttons.Primary(width: 48 * Space.Unit);
        // Both scale tracks look for this name; renaming the button alone would leave it without
        // its pop.
        _button.Owner.Name = "Continue";
        _continueText = DialogBits.LabelOf(_button);
        var body = Column(Space.Large, items, _button);
        // The player sits on the body because the items and the button, its two targets, are both
        // children of it.
        _totalAnimation = body.AddComponent<ClipPlayer>();
        _totalAnimation.Clip = TotalClip();

        var parts = Place(root, Dialog.Frame(title: _title = Label.Title(), body));
        // The frame's close button is hidden, so the page is left through the continue button,
        // which first completes the animation.
        parts.Close.Owner.SetActive(false);
    }

    // The items fade in, then the button pops.
    private static AnimationClip TotalClip() =>
        new AnimationClip("Total")
            .Add(new ClipTrack("Items", ClipProperty.Alpha, new Curve(new Keyframe(0, 0), new Keyframe(ItemsFadeSeconds, 1))))
            .Add(new ClipTrack("Continue", ClipProperty.ScaleX, new Curve(new Keyframe(0, 0.9f), new Keyframe(ButtonPopStart, 0.9f), new Keyframe(ButtonPopEnd, 1))))
            .Add(new ClipTrack("Continue", ClipProperty.ScaleY, new Curve(new Keyframe(0, 0.9f), new Keyframe(ButtonPopStart, 0.9f), new Keyframe(ButtonPopEnd, 1))));

    private static SceneObject Arrow(SceneObject strip, float degrees)
    {
        var arrow = SceneObject.CreateRect("Arrow").Sized(ArrowSide, ArrowSide);
        var icon = Buttons.AddIcon(arrow, IconKind.Back);
        icon.Color = Palette.GoldDeep;
        icon.Rect.AnchoredPosition = Vector2.Zero;
        arrow.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
        arrow.SetParent(strip, keepWorld: false);
        return arrow;
    }

    // An item from its path's last part: its parts stacked in the art's frame, its clip, its line of text.
    private static FunctionInfoItem? BuildItem(string path)
    {
        // Keeps what follows the last slash: "Help/GemInfoItem01" gives "GemInfoItem01". A path
        // without a slash is used whole, since LastIndexOf then gives -1 and the cut starts at 0.
        var name = path[(path.LastIndexOf('/') + 1)..];
        // An unknown name gives null, and LoadItems leaves that slot empty.
        if (!Items.TryGetValue(name, out var info))
            return null;
        var item = SceneObject.CreateRect(name);
        item.Rect!.Stretch();
        var frame = SceneObject.CreateRect("Art");
        frame.SetParent(item, keepWorld: false);
        // Anchor and pivot both sit at the top centre, so scaling shrinks the picture towards the
        // slot's top edge and leaves the space below for the caption.
        frame.Rect!.AnchorMin = frame.Rect.AnchorMax = new Vector2(0.5f, 1);
        frame.Rect.Pivot = new Vector2(0.5f, 1);
        frame.Rect.SizeDelta = new Vector2(ArtWidth, ArtHeight);
        frame.Transform.LocalScale = new Vector3(ArtScale, ArtScale, 1);
        var card = frame.AddComponent<Surface>();
        card.Style = Styles.Row with { Radius = 5 * Space.Unit };
        // Later children are drawn over earlier ones, so the order in Items is the stacking order.
        // Each layer bears its part's name, and its sprite is the item's name joined to the
        // part's, such as "GemInfoItem01Card".
        foreach (var part in info.Parts)
        {
            var layer = SceneObject.CreateRect(part);
            layer.SetParent(frame, keepWorld: false);
            layer.Rect!.SizeDelta = new Vector2(ArtWidth, ArtHeight);
            var image = layer.AddComponent<Image>();
            image.HitTarget = false;
            image.Sprite = ResManager.GetSpriteFromPool(Atlas, name + part, false);
        }
        var player = frame.AddComponent<ClipPlayer>();
        // Without a packaged clip the player's Clip stays unset; the item then shows its parts
        // unanimated, as Enter and Finish both check for a clip.
        if (ResManager.Packaged?.TryRead(ClipFolder + name + ".json") is { } bytes)
            player.Clip = ClipReader.Read(System.Text.Encoding.UTF8.GetString(bytes));
        var text = Label.Caption(color: Palette.Ink);
        text.Owner.SetParent(item, keepWorld: false);
        // The caption spans the slot's full width along its bottom edge; the zero in the size
        // means no width beyond the anchors.
        text.Rect.AnchorMin = new Vector2(0, 0);
        text.Rect.AnchorMax = new Vector2(1, 0);
        text.Rect.Pivot = new Vector2(0.5f, 0);
        text.Rect.SizeDelta = new Vector2(0, 12 * Space.Unit);
        var component = item.AddComponent<FunctionInfoItem>();
        component.Description = text;
        component.Animation = player;
        component.LanguageKey = info.Key;
        // The item stays hidden until Enter shows it.
        item.SetActive(false);
        return component;
    }
}
