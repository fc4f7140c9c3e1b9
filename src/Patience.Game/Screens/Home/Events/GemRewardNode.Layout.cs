/*
 * Builds the ladder dialog's pieces and moves them between a tall and a wide arrangement. Build
 * makes the header, hero, reward sample, buttons and list, and keeps them in fields that the rest
 * of the class fills with texts, pictures and rows. Arrange gives each piece its parent, so a turn
 * of the window moves the same objects instead of making new ones. MakeRow is the list's factory
 * for the RowTemplate template; it builds one rung and hands its parts to the rung's
 * GemRewardUiItem.
 */
using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Game.Screens.Game.Hud.Gem;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Events;

/// <summary>
/// The ladder's objects: the event's name and countdown, the progress sample, the rungs in a scrolling list and
/// collect-all. Tall windows stack them; wide ones put the list beside the rest.
/// </summary>
public sealed partial class GemRewardNode
{
    /// <summary>The height of one rung.</summary>
    public const float RowHeight = 16 * Space.Unit;

    const float ListWidth = 88 * Space.Unit;
    /// <summary>
    /// With rungs 16 units high, 120 units hold 7.5 rungs and 92 units hold 5.75. The snapping code
    /// counts whole and partly shown rungs separately because of that remainder.
    /// </summary>
    const float TallListHeight = 120 * Space.Unit;
    const float WideListHeight = 92 * Space.Unit;
    const float BadgeSide = 11 * Space.Unit;
    const float BadgeX = 9 * Space.Unit;
    /// <summary>
    /// The plate starts past the badge: 9 + 5.5 = 14.5 units, plus Space.Medium. RewardWidth is
    /// what ListWidth leaves after that and a right margin, so changing the badge or the list width
    /// shifts and resizes plate and glow together.
    /// </summary>
    const float RewardLeft = BadgeX + (BadgeSide / 2) + Space.Medium;
    const float RewardWidth = ListWidth - RewardLeft - Space.Large;
    const float HeroSide = 24 * Space.Unit;
    const float HeroGemSide = 17 * Space.Unit;
    const float HowToWidth = 64 * Space.Unit;
    const float RewardHeight = 12 * Space.Unit;

    /// <summary>
    /// The header, hero, buttons and list holder get no parent in Build; Arrange places them.
    /// </summary>
    SceneObject _header = null!;
    SceneObject _hero = null!;
    Image _heroGem = null!;
    TextGraphic _howTo = null!;
    SceneObject _buttons = null!;
    SceneObject _listHolder = null!;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        var clock = SceneObject.CreateRect("Clock").Sized(5 * Space.Unit, 5 * Space.Unit);
        Buttons.AddIcon(clock, IconKind.Calendar, Palette.InkSoft, 5 * Space.Unit).Rect.AnchoredPosition = Vector2.Zero;
        var timer = Label.Caption("", Palette.Ink);
        // The timer writes into this caption. ShowTopInfo starts it with the event's end time and
        // OnClose pauses it.
        _customTimer = CustomTimer.Attach(timer);
        _header = Row(Space.XSmall, clock, timer);
        _hero = Hero();
        _rewardWidget = PermanentRewardWidgetLayout.Create();
        _fetchButton = Buttons.Gold("", IconKind.Gift, 44 * Space.Unit);
        // The label is built empty and looked up here so that RefreshLocale can fill it in the
        // current language.
        _fetchButtonDsc = _fetchButton.Owner.GetComponentBelow<TextGraphic>()!;
        _infoButton = Buttons.Icon(IconKind.Hint);
        _buttons = Row(Space.Medium, _infoButton, _fetchButton);
        _listHolder = List();
        // This is the tall width, the same sum that Arrange passes to ShowHolders for a tall
        // window; change both together.
        _closeButton = MountTwoWay(root, _title = Label.Title(), ListWidth + (2 * Space.XLarge));
    }

    /// <summary>The week's gem large on a gold disc, and how the event is played; wide windows lead with it.</summary>
    SceneObject Hero()
    {
        var disc = SceneObject.CreateRect("HeroDisc").Sized(HeroSide, HeroSide);
        disc.AddComponent<Surface>().Style = Styles.Fill with { Radius = 100 };
        var ring = SceneObject.CreateRect("HeroRing");
        ring.SetParent(disc, keepWorld: false);
        ring.Rect!.Stretch();
        // On a stretched rectangle the size is relative to the parent, so this leaves a rim of
        // Space.Small on each side where the gold disc shows.
        ring.Rect.SizeDelta = new Vector2(-2 * Space.Small, -2 * Space.Small);
        ring.AddComponent<Surface>().Style = Styles.Panel with { Radius = 100 };
        // Starting picture; ShowTopInfo swaps it for the event's own gem and leaves it in place
        // when there is no event row.
        _heroGem = EventArt.Picture(EventArt.GemAtlas, "gem_club", HeroGemSide, HeroGemSide);
        _heroGem.Owner.SetParent(disc, keepWorld: false);
        _howTo = Label.Body("", Palette.InkSoft).Wide(HowToWidth);
        _howTo.Wrap = true;
        return Column(Space.Medium, disc, _howTo);
    }

    /// <summary>
    /// The height set here is provisional, as Arrange sizes the holder for the orientation. The
    /// template must be registered under RowTemplate, the name OnUpdateRewardItem asks for when it
    /// takes a row.
    /// </summary>
    SceneObject List()
    {
        var view = SceneObject.CreateRect("Ladder").Sized(ListWidth, TallListHeight);
        view.AddComponent<Surface>().Style = Styles.Well;
        _rewardListView = RecyclingList.AddTo(view);
        _rewardListView.AddTemplate(RowTemplate, MakeRow);
        return view;
    }

    /// <summary>A rung: the connector down to the rung below, the level badge, and the reward on its plate.</summary>
    static SceneObject MakeRow()
    {
        // Parts are added from back to front, since a later sibling draws over an earlier one:
        // connector under badge, glow under plate. The zero width in the size leaves the row's
        // width to the list.
        var row = new SceneObject(RowTemplate, rect: true);
        row.Rect!.SizeDelta = new Vector2(0, RowHeight);
        var item = row.AddComponent<GemRewardUiItem>();

        // Centred half a row above the row's middle and one row long, so it runs from this rung's
        // badge up to the badge of the rung above. It therefore reaches outside its own row, which
        // is why UpdateSiblingIndex has to order the rows.
        var track = Part(row, "Connector", Styles.Track, new Vector2(Space.Small, RowHeight), new Vector2(BadgeX, RowHeight / 2));
        var fill = SceneObject.CreateRect("Fill");
        fill.SetParent(track, keepWorld: false);
        fill.Rect!.Stretch();
        var image = fill.AddComponent<Image>();
        image.Color = Palette.Gold;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Vertical;
        image.FillOrigin = 1;
        item._progress = image;
        item._progressContent = [track];

        var badge = Part(row, "Badge", Styles.Track, new Vector2(BadgeSide, BadgeSide), new Vector2(BadgeX, 0));
        item._labelContent = badge.GetComponent<Surface>()!;
        var number = Label.Title();
        number.Owner.SetParent(badge, keepWorld: false);
        number.Rect.Stretch();
        item._rewardIndex = number;
        // Covers the same area as the level number, and lies over it when both are active.
        var repeat = SceneObject.CreateRect("Repeat");
        repeat.SetParent(badge, keepWorld: false);
        repeat.Rect!.Stretch();
        Buttons.AddIcon(repeat, IconKind.Undo, Palette.OnGold, 6 * Space.Unit).Rect.AnchoredPosition = Vector2.Zero;
        item._repeatLabel = repeat;

        // Larger than the plate by Space.Small in each direction and centred on the same point, so
        // half of Space.Small shows all round as a rim.
        var glow = Part(row, "HighLight", Styles.Fill, new Vector2(RewardWidth + Space.Small, RewardHeight + Space.Small), new Vector2(RewardLeft + (RewardWidth / 2), 0));
        item._highLight = glow;
        var plate = Part(row, "Reward", Styles.Row, new Vector2(RewardWidth, RewardHeight), new Vector2(RewardLeft + (RewardWidth / 2), 0));
        item._rewardBg = plate.GetComponent<Surface>()!;
        var icon = EventArt.Picture(EventArt.PropAtlas, "PropHint", 9 * Space.Unit, 9 * Space.Unit);
        icon.Owner.SetParent(plate, keepWorld: false);
        EventArt.Pin(icon.Rect, new Vector2(0, 0.5f), new Vector2(8 * Space.Unit, 0));
        item._rewardIcon = icon;
        var count = Label.Title("", Palette.OnGold);
        count.Owner.SetParent(plate, keepWorld: false);
        count.Rect.SizeDelta = new Vector2(24 * Space.Unit, 8 * Space.Unit);
        EventArt.Pin(count.Rect, new Vector2(0.5f, 0.5f), Vector2.Zero);
        item._rewardCount = count;
        // Part anchors to the left edge, so Pin re-anchors the mark to the plate's right edge and
        // replaces the zero offset. The check mark below gets the same size and place, so the two
        // would overlap if both were active.
        var lockMark = Part(plate, "Lock", Styles.Track, new Vector2(8 * Space.Unit, 8 * Space.Unit), Vector2.Zero);
        EventArt.Pin(lockMark.Rect!, new Vector2(1, 0.5f), new Vector2(-7 * Space.Unit, 0));
        Buttons.AddIcon(lockMark, IconKind.Lock, Palette.InkSoft, 5 * Space.Unit).Rect.AnchoredPosition = Vector2.Zero;
        item._lockContent = lockMark;
        var check = Part(plate, "Check", Styles.SwitchOn, new Vector2(8 * Space.Unit, 8 * Space.Unit), Vector2.Zero);
        EventArt.Pin(check.Rect!, new Vector2(1, 0.5f), new Vector2(-7 * Space.Unit, 0));
        Buttons.AddIcon(check, IconKind.Check, Palette.OnAction, 5 * Space.Unit).Rect.AnchoredPosition = Vector2.Zero;
        item._checkContent = check;
        // Mirroring comes last because it needs the parts in their final places. It runs once,
        // when the row is made.
        if (Frame.Utils.LocaleManager.IsRtl())
            Mirror.ForRightToLeft(row);
        return row;
    }

    /// <summary>
    /// Makes a surface anchored to the middle of the parent's left edge, with the offset measured
    /// from there. The corner radius is capped at half the height: a plate 12 units high gets at
    /// most 6, and a square badge of 11 units at most 5.5, which makes it round if the style's
    /// radius is that large.
    /// </summary>
    static SceneObject Part(SceneObject parent, string name, SurfaceStyle style, Vector2 size, Vector2 left)
    {
        var part = SceneObject.CreateRect(name);
        part.SetParent(parent, keepWorld: false);
        part.Rect!.SizeDelta = size;
        part.Rect.AnchorMin = part.Rect.AnchorMax = new Vector2(0, 0.5f);
        part.Rect.AnchoredPosition = left;
        part.AddComponent<Surface>().Style = style with { Radius = Math.Min(style.Radius, size.Y / 2) };
        return part;
    }

    /// <inheritdoc />
    protected override void Arrange(bool isLandscape)
    {
        // Wide: hero, header, sample and buttons go into Side and the list into Wide. Tall:
        // header, sample, list and buttons go into Tall. The hero stays under Side in both cases
        // and is switched off when tall, so it needs no second place.
        var holder = isLandscape ? Side : Tall;
        _hero.SetParent(Side, keepWorld: false);
        _hero.SetActive(isLandscape);
        _header.SetParent(holder, keepWorld: false);
        _rewardWidget.Owner.SetParent(holder, keepWorld: false);
        if (isLandscape)
        {
            _buttons.SetParent(Side, keepWorld: false);
            _listHolder.SetParent(Wide, keepWorld: false);
        }
        else
        {
            // The list goes in before the buttons so that collect-all stands under the ladder.
            _listHolder.SetParent(Tall, keepWorld: false);
            _buttons.SetParent(Tall, keepWorld: false);
        }
        // The new height changes Viewport, and with it the row counts that GetSnapIndex works
        // from.
        _listHolder.Sized(ListWidth, isLandscape ? WideListHeight : TallListHeight);
        // Wide needs two columns of ListWidth with three gaps, tall one column with two.
        ShowHolders(isLandscape, isLandscape ? (2 * ListWidth) + (3 * Space.XLarge) : ListWidth + (2 * Space.XLarge));
    }
}
