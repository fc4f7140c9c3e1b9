/*
 * Builds the scene objects behind the home tab bar and keeps their measurements. Build pins a
 * group to the bottom edge, adds one background per orientation, then a row of four tabs, and last
 * the unlock balloon as a child of that row. Tab assembles the discs, icon, lock and labels of a
 * tab and hands them to a HomeBehaviourItem through Bind. OnOrientChanged later chooses the
 * background and the row's height, and ShowBalloon fills the balloon before PlaceBalloon sets it
 * over a tab.
 */
using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Game.Theme;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using SkiaSharp;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Navigation;

/// <summary>
/// The tab bar's objects: a full-width felt bar along the bottom in portrait, a floating rounded bar in
/// landscape, and four tabs whose current one stands on a gold disc.
/// </summary>
public sealed partial class HomeBehaviourNode
{
    /// <summary>The height of the bar, in canvas units.</summary>
    public const float BarHeight = 19 * Space.Unit;

    // The tabs sit a little above the bar's middle so that their labels clear its lower edge; the current
    // tab's disc may rise just above the bar's top, as a raised button does.
    private const float BarLift = (BarHeight / 2) + Space.XSmall;
    /// <summary>
    /// The floating bar runs from 2 to 19 units, so its middle is at 10.5; the last half unit lifts
    /// the tabs to 11.
    /// </summary>
    private const float LandscapeBarLift = LandscapeBarInset + ((BarHeight - LandscapeBarInset) / 2) + (Space.Unit / 2);
    private const float TabWidth = 30 * Space.Unit;
    private const float TabHeight = 17 * Space.Unit;
    private const float IconSide = 7 * Space.Unit;
    /// <summary>
    /// A 13-unit disc centred 3 units up reaches 9.5 units above the tab's middle, one unit past
    /// the top of the 17-unit tab.
    /// </summary>
    private const float DiscSide = 13 * Space.Unit;
    private const float LandscapeDiscSide = 12 * Space.Unit;
    private const float IconRise = 3 * Space.Unit;
    /// <summary>
    /// A 6-unit label centred here spans 2.5 to 8.5 units below the middle, ending level with the
    /// tab's lower edge.
    /// </summary>
    private const float LabelDrop = -5.5f * Space.Unit;
    private const float LabelHeight = 6 * Space.Unit;
    /// <summary>
    /// Four 30-unit tabs without gaps take 120 units, which leaves 4 at each end for the rounding.
    /// </summary>
    private const float LandscapeBarWidth = 128 * Space.Unit;
    private const float LandscapeBarInset = 2 * Space.Unit;
    private const float BalloonWidth = 60 * Space.Unit;
    private const float BalloonRise = 18 * Space.Unit;
    // In landscape the balloon keeps low, between the floating bar and the journey row above it.
    private const float LandscapeBalloonRise = 14 * Space.Unit;
    /// <summary>
    /// Half the row's 120 units less half the balloon's 60: at this offset the balloon's edge meets
    /// the row's end.
    /// </summary>
    private const float BalloonReach = 30 * Space.Unit;

    private static readonly SurfaceStyle BarStyle = new(SKColor.Parse("#145E40"), Palette.FeltDark, Palette.GoldDeep, 0)
    {
        Lit = new SKColor(255, 255, 255, 40),
        ShadowBlur = 24,
        ShadowDrop = -4,
    };

    /// <summary>
    /// Has to stay below BarStyle, because static fields are initialised in textual order and this
    /// one copies it.
    /// </summary>
    private static readonly SurfaceStyle FloatingBarStyle = BarStyle with { Radius = BarHeight / 2, ShadowDrop = 8 };

    private static readonly SurfaceStyle DiscStyle = Styles.Gold with { Radius = 100, LipDepth = 0, ShadowBlur = 16, ShadowDrop = 5 };

    /// <summary>
    /// Build doesn't choose between the two backgrounds; OnOrientChanged activates one and
    /// deactivates the other.
    /// </summary>
    private SceneObject _horBg = null!;
    private SceneObject _verBg = null!;
    private Rect _buttonGroup = null!;
    /// <summary>
    /// SetUIStateForPlatform changes just the Y of this row, so the tabs and the balloon rise
    /// together and stay centred.
    /// </summary>
    private Rect _innerButtonGroup = null!;
    private HomeBehaviourItem _deckPacketBehaviour = null!;
    private HomeBehaviourItem _homePageBehaviour = null!;
    private HomeBehaviourItem _journeyBehaviour = null!;
    private HomeBehaviourItem _dcBehaviour = null!;
    /// <summary>
    /// Null until Build has run, which HideBalloon checks for before touching it.
    /// </summary>
    private SceneObject _balloon = null!;
    private FadeGroup _balloonGroup = null!;
    private TextGraphic _balloonText = null!;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        var group = SceneObject.CreateRect("ButtonGroup");
        group.SetParent(root, keepWorld: false);
        _buttonGroup = group.Rect!;
        _buttonGroup.AnchorMin = new Vector2(0, 0);
        _buttonGroup.AnchorMax = new Vector2(1, 0);
        _buttonGroup.Pivot = new Vector2(0.5f, 0);
        _buttonGroup.SizeDelta = new Vector2(0, BarHeight);

        _verBg = Background(group, "VerBg", BarStyle);
        _verBg.Rect!.Stretch();
        // On stretched anchors this is extra size: the bar is 400 wider than its group, which
        // keeps its side edges out of sight.
        _verBg.Rect.SizeDelta = new Vector2(400, 0);
        _horBg = Background(group, "HorBg", FloatingBarStyle);
        var hor = _horBg.Rect!;
        hor.AnchorMin = hor.AnchorMax = new Vector2(0.5f, 0);
        hor.Pivot = new Vector2(0.5f, 0);
        hor.SizeDelta = new Vector2(LandscapeBarWidth, BarHeight - LandscapeBarInset);
        hor.AnchoredPosition = new Vector2(0, LandscapeBarInset);

        _deckPacketBehaviour = Tab("Deck", IconKind.Cards, "home_tab_deck");
        _homePageBehaviour = Tab("Home", IconKind.Home, "home_tab_home");
        _journeyBehaviour = Tab("Journey", IconKind.Map, "home_tab_journey");
        _dcBehaviour = Tab("Challenge", IconKind.Calendar, "home_tab_challenge");
        // With no spacing the tab centres fall at -45, -15, 15 and 45 units from the row's middle.
        var row = Row(0, _deckPacketBehaviour, _homePageBehaviour, _journeyBehaviour, _dcBehaviour);
        row.Name = "InnerButtonGroup";
        row.SetParent(group, keepWorld: false);
        _innerButtonGroup = row.Rect!;
        _innerButtonGroup.AnchorMin = _innerButtonGroup.AnchorMax = new Vector2(0.5f, 0);
        _innerButtonGroup.AnchoredPosition = new Vector2(0, BarLift);

        BuildBalloon(row);
    }

    private static SceneObject Background(SceneObject parent, string name, SurfaceStyle style)
    {
        var bg = SceneObject.CreateRect(name);
        bg.SetParent(parent, keepWorld: false);
        bg.AddComponent<Surface>().Style = style;
        // The bar takes the presses that miss a tab, so they don't reach the screen under it.
        bg.AddComponent<UIRaycast>();
        return bg;
    }

    private static HomeBehaviourItem Tab(string name, IconKind kind, string labelKey)
    {
        var tab = SceneObject.CreateRect(name).Sized(TabWidth, TabHeight);
        tab.AddComponent<UIRaycast>();
        var button = Buttons.Pressable(tab);

        var selectedVer = Disc(tab, "SelectedVer", new Vector2(DiscSide, DiscSide), IconRise);
        // Both discs start inactive on the same spot; the item gets the pair so that each
        // orientation can have its own size.
        var selectedHor = Disc(tab, "SelectedHor", new Vector2(LandscapeDiscSide, LandscapeDiscSide), IconRise);

        var icon = Buttons.AddIcon(tab, kind, HomeBehaviourItem.Idle, IconSide);
        icon.Rect.AnchoredPosition = new Vector2(0, IconRise);

        var lockMark = Buttons.AddIcon(tab, IconKind.Lock, Palette.Disabled, 3.5f * Space.Unit);
        // With a 7-unit icon this is 3.85 units right and 6.15 up, so the lock overlaps the icon's
        // upper right corner.
        lockMark.Rect.AnchoredPosition = new Vector2(IconSide * 0.55f, IconRise + (IconSide * 0.45f));

        var normal = TabLabel(tab, Label.Caption("", HomeBehaviourItem.Idle));
        var selected = TabLabel(tab, Label.Caption("", Palette.Gold));
        selected.Style = Patience.Toolkit.Text.FontStyle.Bold;

        var item = tab.AddComponent<HomeBehaviourItem>();
        // The two discs share a type, and so do the two labels, so a swapped pair would still
        // compile and show the wrong one.
        item.Bind(button, icon, selectedHor, selectedVer, selected, normal, lockMark.Owner, labelKey);
        return item;
    }

    private static SceneObject Disc(SceneObject tab, string name, Vector2 size, float rise)
    {
        var disc = SceneObject.CreateRect(name);
        disc.SetParent(tab, keepWorld: false);
        disc.Rect!.SizeDelta = size;
        disc.Rect.AnchoredPosition = new Vector2(0, rise);
        disc.AddComponent<Surface>().Style = DiscStyle;
        disc.SetActive(false);
        return disc;
    }

    private static TextGraphic TabLabel(SceneObject tab, TextGraphic label)
    {
        // The box is the same for each language, so a long translation shrinks instead of running
        // into the next tab.
        label.BestFit = true;
        label.Owner.SetParent(tab, keepWorld: false);
        label.Rect.SizeDelta = new Vector2(TabWidth - Space.Small, LabelHeight);
        label.Rect.AnchoredPosition = new Vector2(0, LabelDrop);
        return label;
    }

    private void BuildBalloon(SceneObject row)
    {
        // The padding set below adds a medium margin on each side, which brings the balloon back
        // to BalloonWidth.
        _balloonText = Label.Caption("", Palette.Ink).Wide(BalloonWidth - (2 * Space.Medium));
        _balloon = Column(0, _balloonText);
        _balloon.Name = "Balloon";
        _balloon.SetParent(row, keepWorld: false);
        // Keeps the row from laying the balloon out as a fifth tab, so PlaceBalloon can position
        // it freely.
        _balloon.AddComponent<LayoutElement>().IgnoreLayout = true;
        _balloon.AddComponent<Surface>().Style = Styles.Panel with { ShadowBlur = 18, ShadowDrop = 6 };
        _balloon.GetComponent<ColumnLayout>()!.Padding = Edges.All(Space.Small) with { Left = Space.Medium, Right = Space.Medium };
        _balloonGroup = _balloon.AddComponent<FadeGroup>();
        _balloon.SetActive(false);
    }

    // Above the tab, kept inside the bar's reach so that it never leaves the screen.
    private void PlaceBalloon(HomeBehaviourItem tab)
    {
        // The deck tab at -45 units is held at -30, so its balloon spans -60 to 0; the home tab at
        // -15 is unchanged.
        var x = Math.Clamp(tab.Transform.LocalPosition.X, -BalloonReach, BalloonReach);
        // The orientation is read at each showing; a turn of the screen hides the balloon, so an
        // old rise doesn't linger.
        var rise = TableView.OrientManager.CurrentIsLandscape ? LandscapeBalloonRise : BalloonRise;
        _balloon.Rect!.AnchoredPosition = new Vector2(x, rise);
    }
}
