/*
 * Builds the objects that the rest of the class drives and places them for each orientation. The
 * builders store their buttons, texts and images in fields, and Init uses those fields right after
 * base.Init, so all of them must be filled by then. Changing content such as the cup sprite, the
 * trophy count and the play text is left blank here and set later by the opening and refresh
 * methods. Arrange only moves the calendar card and the side column, using the size constants
 * below.
 */
using System.Numerics;
using Patience.Game.Frame.Resources;
using Patience.Game.Screens.Home.StageChallenge;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Home.CalendarChallenge;

/// <summary>
/// The tab's objects: a title ribbon; the calendar on an ivory card; beside it (below it in portrait) the
/// month's big cup with the trophy-room button, the month's bar, and the play button.
/// </summary>
public sealed partial class DailyChallengeNode
{
    /// <summary>
    /// The calendar header takes its width from this too: its text gets 84 units less two 12-unit
    /// button reserves, so 60 units.
    /// </summary>
    private const float PageWidth = 84 * Space.Unit;
    /// <summary>
    /// Also feeds CalendarCardHeight, so a taller page pushes the side column down in portrait.
    /// </summary>
    private const float PageHeight = 64 * Space.Unit;
    private const float TopBarHeight = ChallengeLayout.TopBarHeight;
    private const float SideWidth = 100 * Space.Unit;
    private const float CupSide = 30 * Space.Unit;
    private const float TabBarReserve = Navigation.HomeBehaviourNode.BarHeight;

    // The calendar card's height: header, a gap, the page, and the card's padding.
    private const float CalendarCardHeight = Buttons.IconSide + Space.Small + PageHeight + Space.Medium + Space.Large;
    private static readonly SurfaceStyle Marker = new(Palette.Gold.WithAlpha(40), Palette.Gold.WithAlpha(40), Palette.Gold.WithAlpha(150), Space.ControlRadius) { EdgeWidth = 3 };

    /// <inheritdoc />
    private protected override void BuildTop(SceneObject root) => ChallengeLayout.TitleRibbon(root, IconKind.Calendar, out _dcTitle);

    /// <inheritdoc />
    private protected override SceneObject BuildCalendar()
    {
        _calendarView = CalendarView.Create(new Vector2(PageWidth, PageHeight));
        return ChallengeLayout.Card("CalendarCard", new Edges(Space.Large, Space.Large, Space.Large, Space.Medium), _calendarView.Owner);
    }

    /// <inheritdoc />

    /// <inheritdoc />
    private protected override SceneObject BuildSide()
    {
        // Parent of glow and picture, so the ceremony's scaling and SetVisible act on both
        // together. At the 1.35 peak the 30-unit cup measures 40.5 units.
        _cup = SceneObject.CreateRect("Cup").Sized(CupSide, CupSide);
        _cupGlow = SceneObject.CreateRect("Glow").Sized(CupSide * 1.5f, CupSide * 1.5f);
        _cupGlow.SetParent(_cup, keepWorld: false);
        _cupGlow.AddComponent<Image>().Sprite = ResManager.GetSpriteFromPool(CalendarDay.Atlas, "calendar_cup_glow", false);
        var picture = SceneObject.CreateRect("Picture").Sized(CupSide, CupSide);
        picture.SetParent(_cup, keepWorld: false);
        _cupImage = picture.AddComponent<Image>();
        _cupImage.PreserveAspect = true;
        // The coin's second flight ends at this object's position.
        _goldTrans = picture;

        // The caption stays empty until OnTrophyChange writes the "won/all" count.
        _trophyBtn = Buttons.Pill(IconKind.Trophy, "", 34 * Space.Unit);
        _trophyText = _trophyBtn.Owner.GetComponentBelow<Toolkit.Text.Text>()!;
        _trophyRedDot = SceneObject.CreateRect("RedDot").Sized(4 * Space.Unit, 4 * Space.Unit);
        _trophyRedDot.AddComponent<Surface>().Style = Styles.Badge;
        _trophyRedDot.SetParent(_trophyBtn.Owner, keepWorld: false);
        var dot = _trophyRedDot.Rect!;
        // Both anchors sit on the button's top right corner, so the dot keeps its size and follows
        // that corner; the negative offset pulls it inwards.
        dot.AnchorMin = dot.AnchorMax = Vector2.One;
        dot.AnchoredPosition = new Vector2(-Space.XSmall, -Space.XSmall);
        var trophyCaption = Label.Caption();
        trophyCaption.Value = Frame.Utils.LocaleManager.Translate(TrophyCaptionKey);
        // The three Large spaces are the card's left and right padding and the gap between cup and
        // column.
        trophyCaption.BestFit = true;
        var trophies = Column(Space.Small, trophyCaption.Wide(SideWidth - CupSide - (3 * Space.Large)), _trophyBtn);
        var head = Row(Space.Large, _cup, trophies);

        _progress = StageChallenge.TrophyProgressItem.Create(SideWidth - (2 * Space.Large));
        var card = Column(Space.Medium, head, _progress.Owner);
        card.AddComponent<Surface>().Style = Styles.Panel;
        card.GetComponent<ColumnLayout>()!.Padding = new Edges(Space.Large, Space.Large, Space.Large, Space.Large);

        _playBtn = Buttons.Primary(width: 56 * Space.Unit);
        _playText = _playBtn.Owner.GetComponentBelow<Toolkit.Text.Text>()!;
        return Column(Space.Large, card, _playBtn);
    }

    /// <summary>The caption over the trophy-room button.</summary>
    public const string TrophyCaptionKey = "calendar_trophies";

    // A coming day that can be chosen wears a soft gold frame.
    private static SceneObject FutureMarker()
    {
        var marker = SceneObject.CreateRect("Future");
        marker.AddComponent<Surface>().Style = Marker;
        return marker;
    }

    // Portrait stacks the calendar over the rest; landscape sets them side by side under the title.
    private protected override void Arrange(bool isLandscape)
    {
        var calendar = CalendarCard.Rect!;
        var side = Side.Rect!;
        if (isLandscape)
        {
            // Centres the card between title bar and tab bar. With bars of 30 and 20 the offset is
            // -5, the middle of the space left free.
            Pin(calendar, new Vector2(0, 0.5f), new Vector2(14 * Space.Unit, (TabBarReserve - TopBarHeight) / 2));
            Pin(side, new Vector2(1, 0.5f), new Vector2(-14 * Space.Unit, (TabBarReserve - TopBarHeight) / 2));
        }
        else
        {
            Pin(calendar, new Vector2(0.5f, 1), new Vector2(0, -(TopBarHeight + Space.Large)));
            // One Large lies above the calendar card and two between it and the side column.
            Pin(side, new Vector2(0.5f, 1), new Vector2(0, -(TopBarHeight + CalendarCardHeight + (3 * Space.Large))));
        }
        ChallengeLayout.ReadingOrder(isLandscape, calendar, side);
    }
}
