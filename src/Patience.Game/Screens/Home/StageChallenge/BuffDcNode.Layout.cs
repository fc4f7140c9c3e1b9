using System.Numerics;
using Patience.Game.Theme;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Home.StageChallenge;

/// <summary>
/// The tab's objects: a title ribbon; the calendar on an ivory card; beside it (below it in portrait) the
/// trophy, the day's buffs, the stage bar and the stage button with the chances left.
/// </summary>
public sealed partial class BuffDcNode
{
    private const float Cell = 80;
    private const float TopBarHeight = ChallengeLayout.TopBarHeight;
    private const float SideWidth = 110 * Space.Unit;
    private const float BuffTextWidth = 34 * Space.Unit;
    private const float ChancesWidth = 36 * Space.Unit;
    // The home layer's tab bar runs along the bottom in both orientations.
    private const float TabBarReserve = Navigation.HomeBehaviourNode.BarHeight + Space.Small;

    /// <inheritdoc />
    private protected override void BuildTop(SceneObject root)
    {
        ChallengeLayout.TitleRibbon(root, IconKind.Calendar, out _title);
        _infoButton = Buttons.Icon(IconKind.Hint);
        _infoButton.Owner.SetParent(root, keepWorld: false);
        var info = _infoButton.Rect;
        info.AnchorMin = info.AnchorMax = Vector2.One;
        info.Pivot = Vector2.One;
        info.AnchoredPosition = new Vector2(-Space.Large, -((TopBarHeight - info.SizeDelta.Y) / 2));
    }

    /// <inheritdoc />
    private protected override SceneObject BuildCalendar()
    {
        _simpleCalendarView = SimpleCalendarView.Create(Cell);
        return ChallengeLayout.Card("CalendarCard", new Edges(Space.Large, Space.Large, Space.Medium, Space.Medium), _simpleCalendarView.Owner);
    }

    /// <inheritdoc />

    /// <inheritdoc />
    private protected override SceneObject BuildSide()
    {
        _trophyInfoItem = BuffDcTrophyInfoItem.Create(SideWidth - (2 * Space.Large));
        var trophyCard = Column(0, _trophyInfoItem.Owner);
        trophyCard.AddComponent<Surface>().Style = Styles.Panel;
        trophyCard.GetComponent<ColumnLayout>()!.Padding = new Edges(Space.Large, Space.Large, Space.Small, Space.Small);
        _buffItems = [BuffItem.Create(BuffTextWidth), BuffItem.Create(BuffTextWidth), BuffItem.Create(BuffTextWidth)];
        var buffs = Row(Space.Medium, [.. _buffItems.Select(b => (Piece)b.Owner)]);
        _buffDcProgressItem = BuffDcProgressItem.Create(SideWidth - (4 * Space.Large));
        _stageButton = Buttons.Primary(width: 56 * Space.Unit);
        _stageText = _stageButton.Owner.GetComponentBelow<Toolkit.Text.Text>()!;
        _leftChanceText = Label.Caption(color: Palette.OnFelt);
        // The chances stand beside the button, so the column clears the tab bar on a wide screen.
        var play = Row(Space.Large, _stageButton, _leftChanceText.Wide(ChancesWidth));
        return Column(Space.XSmall, trophyCard, buffs, _buffDcProgressItem.Owner, play);
    }

    // Portrait stacks the calendar over the rest; landscape sets them side by side under the title.
    private protected override void Arrange(bool isLandscape)
    {
        var calendar = CalendarCard.Rect!;
        var side = Side.Rect!;
        if (isLandscape)
        {
            Pin(calendar, new Vector2(0, 1), new Vector2(10 * Space.Unit, -(TopBarHeight + Space.Small)));
            Pin(side, Vector2.One, new Vector2(-10 * Space.Unit, -(TopBarHeight + Space.Small)));
        }
        else
        {
            Pin(calendar, new Vector2(0.5f, 1), new Vector2(0, -(TopBarHeight + Space.Small)));
            Pin(side, new Vector2(0.5f, 0), new Vector2(0, TabBarReserve));
        }
        ChallengeLayout.ReadingOrder(isLandscape, calendar, side);
    }
}
