/*
 * Builds the home page's scene tree from back to front and records where its pieces go in each
 * orientation. Build adds the felt and the top shade, pins two groups to the corners, then passes
 * the logos, actions, widgets and deck banner to Place, which parents a piece and stores its two
 * positions without applying either. LevelGroup, RightGroup, Actions and DeckBanner each return a
 * group that has no parent yet, and set the control fields on the way. FaceLevelPlate and
 * PointChangeArrow adapt the details that a mirrored page turns round.
 */
using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Launch;
using Patience.Game.Screens.Game.Settings;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using SkiaSharp;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Navigation;

/// <summary>
/// The home page's objects. Portrait stacks the logo, the recommendation, the two actions and the deck banner
/// down the screen; landscape sets the logo and the actions on the left and the cards on the right. The
/// level and the diamonds sit in the top corners in both.
/// </summary>
public sealed partial class HomePageNode
{
    private const float TopBgHeight = 260;
    private const float CornerInset = 4 * Space.Unit;
    private const float ActionWidth = 85 * Space.Unit;
    private const float MainActionHeight = 17 * Space.Unit;
    private const float JourneyHeight = 14 * Space.Unit;
    private const float BannerHeight = 30 * Space.Unit;
    /// <summary>
    /// Added to a stretched size, so with a centred pivot the backdrop reaches 1300 past each side
    /// and no edge shows.
    /// </summary>
    private const float BackdropOverscan = 2600;
    private const float HalfTurnDegrees = 180;

    private static readonly Vector2 LandscapeLogoSize = new(600, 333);

    /// <summary>
    /// Fades from a translucent black to nothing, so the shade has no visible lower border; the
    /// edge width is zero for the same reason.
    /// </summary>
    private static readonly SurfaceStyle TopShade = new(new SKColor(0, 0, 0, 110), SKColors.Transparent, SKColors.Transparent, 0) { EdgeWidth = 0 };

    private static readonly SurfaceStyle LevelPlate = new(new SKColor(4, 30, 20, 150), new SKColor(4, 30, 20, 190), Palette.GoldDeep, 100)
    {
        Lit = new SKColor(255, 255, 255, 30),
    };

    /// <summary>
    /// Place appends to this and nothing here clears it, so a second Build on the same node would
    /// leave entries for the old pieces.
    /// </summary>
    private readonly List<(Rect Rect, Vector2 Portrait, Vector2 Landscape)> _placements = [];

    /// <summary>
    /// The helpers that Build calls assign these controls; until then they are null despite their
    /// types.
    /// </summary>
    private TextGraphic _levelText = null!;
    private TextGraphic _diamondCount = null!;
    private Button _expButton = null!;
    private Button _diamondButton = null!;
    private Button _statisticsButton = null!;
    private Button _settingsButton = null!;
    private SettingsRedDot _settingsRedDot = null!;
    private Slider _expBar = null!;
    /// <summary>
    /// Starts empty rather than null, so a loop over it before Build does nothing.
    /// </summary>
    private IHomeWidget[] _behaviourWidgets = [];
    private Button _newGameButton = null!;
    private TextGraphic _newGameButtonText = null!;
    private Button _journeyButton = null!;
    private TextGraphic _journeyText = null!;
    private TextGraphic _journeyLevelText = null!;
    private SceneObject _titleBar = null!;
    private SceneObject _landscapeLogo = null!;
    private CurrentDeckItem _currentDeckItem = null!;
    private TopDisplayAreaWidget _topDisplayArea = null!;
    private Rect _topBg = null!;
    private Icon _changeArrow = null!;
    private RowLayout _levelRow = null!;
    /// <summary>
    /// False at first, so the call in DeckBanner turns the arrow to the right; after a change,
    /// PointChangeArrow has to run again.
    /// </summary>
    private bool _mirrored;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        // Added first so that it lies behind the other pieces, which then get their presses before
        // it does.
        var felt = SceneObject.CreateRect("Felt");
        felt.SetParent(root, keepWorld: false);
        felt.Rect!.Stretch();
        felt.Rect.SizeDelta = new Vector2(BackdropOverscan, BackdropOverscan);
        felt.AddComponent<Felt>();
        // The page takes every press that misses its controls, so nothing under it reacts.
        felt.AddComponent<UIRaycast>();

        var top = SceneObject.CreateRect("TopBg");
        top.SetParent(root, keepWorld: false);
        _topBg = top.Rect!;
        _topBg.AnchorMin = new Vector2(0, 1);
        _topBg.AnchorMax = new Vector2(1, 1);
        // The pivot on the top edge makes the band hang down from the screen's top by its full
        // height.
        _topBg.Pivot = new Vector2(0.5f, 1);
        _topBg.SizeDelta = new Vector2(BackdropOverscan, TopBgHeight);
        top.AddComponent<Surface>().Style = TopShade;

        // Offsets point inward from the corner: right and down here, left and down for the other
        // group.
        Corner(root, LevelGroup(), new Vector2(0, 1), new Vector2(CornerInset, -CornerInset));
        Corner(root, RightGroup(), new Vector2(1, 1), new Vector2(-CornerInset, -CornerInset));

        // Each logo has the same position twice, so a change of orientation doesn't move it; they
        // are separate objects because each needs its own place and size.
        _titleBar = Place(root, Loading.Logo().Object, new Vector2(0, 560), new Vector2(0, 560));
        _titleBar.Name = "TitleBar";
        _landscapeLogo = Place(root, Loading.Logo().Object, new Vector2(-430, 215), new Vector2(-430, 215));
        _landscapeLogo.Name = "LandscapeLogo";
        // The fixed size is for a logo drawn as an image; one without an Image keeps the size it
        // came with.
        if (_landscapeLogo.GetComponentBelow<Image>() is not null)
            _landscapeLogo.Sized(LandscapeLogoSize.X, LandscapeLogoSize.Y);

        // In landscape the buttons share the logo's X of -430 and so stand beneath it, while the
        // recommendation and the banner share 430.
        Place(root, Actions(), new Vector2(0, -190), new Vector2(-430, -165));

        var area = SceneObject.CreateRect("TopDisplayArea").Sized(ClassicRecommend.Width, ClassicRecommend.Height);
        _topDisplayArea = area.AddComponent<TopDisplayAreaWidget>();
        _topDisplayArea.Create();
        Place(root, area, new Vector2(0, 150), new Vector2(430, 170));
        // The result is walked twice, here and for the widget array, so Create has to return a
        // stored collection; a lazy one would place other widgets than those kept.
        var events = Events.EventHomeWidgets.Create();
        foreach (var (widget, portrait, landscape) in events)
            Place(root, widget.Owner, portrait, landscape);
        // The recommendation comes first, then the event widgets in their own order; one that
        // doesn't implement IHomeWidget makes the cast throw.
        _behaviourWidgets = [_topDisplayArea, .. events.Select(e => (IHomeWidget)e.Widget)];

        // Placed last, so it lies in front where it overlaps an earlier piece.
        Place(root, DeckBanner(), new Vector2(0, -520), new Vector2(430, -160));
    }

    private SceneObject Place(SceneObject root, SceneObject piece, Vector2 portrait, Vector2 landscape)
    {
        piece.SetParent(root, keepWorld: false);
        // Stores the Rect itself, so a position applied later moves the piece; until then it stays
        // where its parent put it.
        _placements.Add((piece.Rect!, portrait, landscape));
        return piece;
    }

    private static void Corner(SceneObject root, SceneObject piece, Vector2 anchor, Vector2 offset)
    {
        piece.SetParent(root, keepWorld: false);
        var rect = piece.Rect!;
        rect.AnchorMin = rect.AnchorMax = anchor;
        // With the pivot on the anchored corner the piece grows inward, so a wider count or level
        // text can't push it off the screen.
        rect.Pivot = anchor;
        rect.AnchoredPosition = offset;
    }

    private static readonly SurfaceStyle ExpGroove = Styles.Track with { Top = Palette.FeltDark, Bottom = Palette.FeltLight, Edge = Palette.GoldDeep };

    private SceneObject LevelGroup()
    {
        var star = HomeArt.Glyph(IconKind.Star, Palette.Gold, 9 * Space.Unit);
        _levelText = Label.Title("", Palette.OnFelt);
        _levelText.Horizontal = Patience.Toolkit.Text.HorizontalAlignment.Left;
        _levelText.Wide(30 * Space.Unit);
        // As wide as the level text above it, so the two line up; it starts empty.
        _expBar = Bars.Progress(0, null, 30 * Space.Unit);
        // On the dark plate the empty part of the bar is a dark groove, so that a new player's empty bar reads
        // as a bar rather than a blank field.
        _expBar.Owner.Find("Track")!.GetComponent<Surface>()!.Style = ExpGroove;
        var group = Row(Space.Small, star, Column(Space.XSmall, _levelText, _expBar));
        group.Name = "LevelGroup";
        _levelRow = group.GetComponent<RowLayout>()!;
        // The small margin is beside the star and the large one at the far end, where the plate's
        // rounding needs more room.
        _levelRow.Padding = new Edges(Space.Small, Space.Small, Space.Large, Space.Small);
        group.AddComponent<Surface>().Style = LevelPlate;
        // Takes presses over the whole plate, so the gaps between star, text and bar count as the
        // button too.
        group.AddComponent<UIRaycast>();
        _expButton = Buttons.Pressable(group);
        return group;
    }

    private SceneObject RightGroup()
    {
        _diamondButton = Buttons.Pill(IconKind.Diamond, "0", 30 * Space.Unit);
        // Takes the pill's own label, so that the count can be rewritten without rebuilding the
        // button.
        _diamondCount = _diamondButton.Owner.GetComponentBelow<TextGraphic>()!;
        _statisticsButton = Buttons.Icon(IconKind.Chart);
        _settingsButton = Buttons.Icon(IconKind.Settings);
        _settingsRedDot = SettingsRedDot.Attach(_settingsButton.Owner);
        var group = Row(Space.Small, _diamondButton, _statisticsButton, _settingsButton);
        group.Name = "TopButtonGroup";
        return group;
    }

    private SceneObject Actions()
    {
        _newGameButton = Buttons.Primary("", ActionWidth).Sized(ActionWidth, MainActionHeight);
        _newGameButtonText = _newGameButton.Owner.GetComponentBelow<TextGraphic>()!;
        // The maximum rises together with the size, so that a fitted label isn't held below the
        // display size.
        _newGameButtonText.FontSize = _newGameButtonText.MaxSize = TypeScale.Display;
        var cards = Buttons.AddIcon(_newGameButton.Owner, IconKind.Cards, Palette.OnAction, 8 * Space.Unit);
        cards.Rect.AnchorMin = cards.Rect.AnchorMax = new Vector2(0, 0.5f);
        // An 8-unit icon centred 8 units in spans 4 to 12, which leaves 2 units before the label
        // starts at 14.
        cards.Rect.AnchoredPosition = new Vector2(8 * Space.Unit, Space.Unit / 2);
        // Raising just the bottom by one unit moves the label's middle up by half a unit, level
        // with the icon.
        _newGameButtonText.Rect.OffsetMin = new Vector2(14 * Space.Unit, Space.Unit);
        _newGameButtonText.Rect.OffsetMax = new Vector2(-8 * Space.Unit, 0);

        _journeyButton = Buttons.Secondary("", ActionWidth).Sized(ActionWidth, JourneyHeight);
        _journeyText = _journeyButton.Owner.GetComponentBelow<TextGraphic>()!;
        _journeyText.Rect.OffsetMin = new Vector2(14 * Space.Unit, Space.Unit);
        // The badge takes 24 units plus its 3-unit inset, 27 in all, so the label stops 3 units
        // short of it.
        _journeyText.Rect.OffsetMax = new Vector2(-30 * Space.Unit, 0);
        var map = Buttons.AddIcon(_journeyButton.Owner, IconKind.Map, Palette.Action, 7 * Space.Unit);
        map.Rect.AnchorMin = map.Rect.AnchorMax = new Vector2(0, 0.5f);
        map.Rect.AnchoredPosition = new Vector2(8 * Space.Unit, Space.Unit / 2);
        var badge = SceneObject.CreateRect("LevelBadge");
        badge.SetParent(_journeyButton.Owner, keepWorld: false);
        badge.AddComponent<Surface>().Style = Styles.Gold with { LipDepth = 0, ShadowBlur = 0, ShadowDrop = 0, Radius = 100 };
        var badgeRect = badge.Rect!;
        badgeRect.AnchorMin = badgeRect.AnchorMax = new Vector2(1, 0.5f);
        // Pivoting on the right edge makes the negative offset below the gap between the badge and
        // the button's end.
        badgeRect.Pivot = new Vector2(1, 0.5f);
        badgeRect.SizeDelta = new Vector2(24 * Space.Unit, 7 * Space.Unit);
        badgeRect.AnchoredPosition = new Vector2(-3 * Space.Unit, Space.Unit / 2);
        _journeyLevelText = Label.Caption("", Palette.OnGold);
        // The badge doesn't widen, so a long level text shrinks to stay inside it.
        _journeyLevelText.BestFit = true;
        _journeyLevelText.Owner.SetParent(badge, keepWorld: false);
        _journeyLevelText.Rect.Stretch();
        _journeyLevelText.Rect.OffsetMin = new Vector2(Space.Small, 0);
        _journeyLevelText.Rect.OffsetMax = new Vector2(-Space.Small, 0);

        var column = Column(Space.Medium, _newGameButton, _journeyButton);
        column.Name = "Actions";
        return column;
    }

    // The plate keeps its narrow margin beside the star, which a mirrored page puts on the right.
    private void FaceLevelPlate()
    {
        // Swaps the margins rather than setting them, so a second call undoes the first: call it
        // once for each change of direction. The local copy matters, as both new values come from
        // the old padding.
        var padding = _levelRow.Padding;
        _levelRow.Padding = padding with { Left = padding.Right, Right = padding.Left };
    }

    // The change arrow points the way the banner's line reads on: right, or left once the page is mirrored.
    private void PointChangeArrow() => _changeArrow.Rect.SetLocalRotationZ(_mirrored ? 0 : HalfTurnDegrees);

    private SceneObject DeckBanner()
    {
        var back = HomeArt.Card("Back").Sized(13 * Space.Unit, 13 * Space.Unit * HomeArt.CardAspect);
        // Made into an array at once so that the fan and the item's Bind get the same cards; a
        // lazy sequence would create new ones on each pass.
        var faces = Enumerable.Range(0, BannerFaces.Length).Select(i => HomeArt.Card("Face" + i)).ToArray();
        var fan = HomeArt.Fan("Faces", 44 * Space.Unit, 24 * Space.Unit, 12 * Space.Unit, 4.5f * Space.Unit, faces);
        var changeText = Label.Body("", Palette.Action);
        changeText.Style = Patience.Toolkit.Text.FontStyle.Bold;
        changeText.BestFit = true;
        changeText.Wide(22 * Space.Unit);
        _changeArrow = HomeArt.Glyph(IconKind.Back, Palette.Action, 5 * Space.Unit);
        // Needs _changeArrow, so it can't move above the line that creates it; it gives the arrow
        // its first direction.
        PointChangeArrow();
        var change = Row(Space.XSmall, changeText, _changeArrow);
        change.Name = "ChangeGroup";
        // The deck's name stays on one line, shrinking to fit a long one.
        var name = Label.Title();
        name.Wrap = false;
        name.BestFit = true;
        // The text may shrink from the title size down to the caption size, and no further.
        name.MinSize = TypeScale.Caption;
        name.MaxSize = TypeScale.Title;
        name.Sized(24 * Space.Unit, 7 * Space.Unit);
        var (card, button) = HomeArt.TappableCard("Deck", ClassicRecommend.Width, BannerHeight, back, fan, Column(Space.XSmall, name, change));
        // The item sits on the card and holds the pieces it has to update, so the deck can change
        // without building the banner again.
        var item = card.AddComponent<CurrentDeckItem>();
        item.Bind(back, faces, change, changeText, button, name);
        _currentDeckItem = item;
        return card;
    }
}
