/*
 * Builds the objects of the tasks dialog in code and stores those that Refresh, Celebrate and
 * RefreshLocale later write to. Build makes the fixed blocks once, with empty texts and no rows or
 * boxes. FillRows and CreateBoxes then call MakeRow and MakeBox for as many as the tasks and
 * reward table need. Arrange moves the same blocks between the tall and wide holders, so turning
 * the window keeps their state; it relies on Build having set the block fields.
 */
using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Game.Screens.Home.Events;
using Patience.Game.Theme;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Text;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.GameTask;

/// <summary>
/// The tasks dialog's objects: the refresh countdown, the daily bar with its boxes standing on it, the task rows
/// and the weekly points with their boxes. Tall windows stack them; wide ones put the rows beside the bars.
/// </summary>
public sealed partial class GameFixTaskNode
{
    const float RowWidth = 92 * Space.Unit;
    const float RowHeight = 11 * Space.Unit;
    /// <summary>
    /// The area is 14 units wider than the bar because the last daily box stands past the bar's
    /// end: at the top threshold Refresh anchors it at 0.05 + 1 = 1.05 of the width, or 69.3 units
    /// along a 66-unit bar.
    /// </summary>
    const float BarWidth = 66 * Space.Unit;
    const float BarAreaWidth = 80 * Space.Unit;
    const float BarAreaHeight = 22 * Space.Unit;
    const float BoxWidth = 13 * Space.Unit;
    const float BoxHeight = 17 * Space.Unit;
    const float ExpBadgeWidth = 14 * Space.Unit;
    const float PortraitWidth = 104 * Space.Unit;
    const float LandscapeWidth = 210 * Space.Unit;

    /// <summary>
    /// Kept as fields because Arrange moves these blocks to another holder when the layout changes.
    /// </summary>
    SceneObject _header = null!;
    SceneObject _dailyBlock = null!;
    SceneObject _weeklyBlock = null!;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        var timerText = Label.Caption("", Palette.Ink);
        _timer = CustomTimer.Attach(timerText);
        // AddIcon returns the icon inside the holder, so Owner.Parent steps back up to the holder,
        // whose fixed size is what the row should lay out.
        _header = Row(Space.XSmall,
            Buttons.AddIcon(SceneObject.CreateRect("ClockHolder").Sized(5 * Space.Unit, 5 * Space.Unit), IconKind.Calendar).Owner.Parent!,
            _timerLabel = Label.Caption(),
            timerText);
        _dailyBlock = DailyBlock();
        // Stays empty until FillRows knows how many tasks there are.
        _taskList = Column(Space.XSmall);
        _weeklyBlock = WeeklyBlock();
        _close = MountTwoWay(root, _title = Label.Title(), PortraitWidth);
    }

    SceneObject DailyBlock()
    {
        var star = SceneObject.CreateRect("DailyStar").Sized(12 * Space.Unit, 12 * Space.Unit);
        star.AddComponent<Surface>().Style = Styles.Fill with { Radius = 100 };
        var glyph = Buttons.AddIcon(star, IconKind.Star, Palette.OnGold, 7 * Space.Unit);
        glyph.Rect.AnchoredPosition = Vector2.Zero;
        // The flying experience lands on the star: Celebrate passes this transform to each row's
        // ShowExpFly.
        _dailyExpPfxParent = star.Transform;
        _dailyExp = Label.Title("0", Palette.GoldDeep);
        // The effect sits on the label it drives and needs Number set before FillDailyBar calls
        // Show to count up the total.
        _dailyExpIncrease = _dailyExp.Owner.AddComponent<IncreaseNumberEffect>();
        _dailyExpIncrease.Number = _dailyExp;
        _dailyCaption = Label.Caption();
        var points = Column(0, star, _dailyExp, _dailyCaption);

        var area = SceneObject.CreateRect("DailyBar").Sized(BarAreaWidth, BarAreaHeight);
        _dailyProgress = Bars.Progress(0, null, BarWidth);
        _dailyProgress.Owner.SetParent(area, keepWorld: false);
        // With a centred pivot, half the bar's width plus Space.Small puts the bar's left end at
        // Space.Small, the same x at which the box group starts.
        EventArt.Pin(_dailyProgress.Rect, new Vector2(0, 0), new Vector2(BarWidth / 2 + Space.Small, 4 * Space.Unit));
        _dailyBoxGroup = SceneObject.CreateRect("DailyBoxes");
        _dailyBoxGroup.SetParent(area, keepWorld: false);
        // The group has the bar's width and left edge, so an anchor fraction inside it matches the
        // same fraction of the bar. A threshold of 50 out of 100 gets 0.05 + 0.5 = 0.55, which is
        // 36.3 of the 66 units. Changing the width or offset of only one of the two would shift
        // boxes off their thresholds.
        _dailyBoxGroup.Rect!.AnchorMin = _dailyBoxGroup.Rect.AnchorMax = new Vector2(0, 0);
        _dailyBoxGroup.Rect.Pivot = new Vector2(0, 0);
        _dailyBoxGroup.Rect.SizeDelta = new Vector2(BarWidth, BarAreaHeight - (4 * Space.Unit));
        _dailyBoxGroup.Rect.AnchoredPosition = new Vector2(Space.Small, 4 * Space.Unit);
        return Row(Space.Medium, points, area);
    }

    SceneObject WeeklyBlock()
    {
        _weeklyTitle = Label.Title();
        var star = SceneObject.CreateRect("WeeklyStar").Sized(7 * Space.Unit, 7 * Space.Unit);
        Buttons.AddIcon(star, IconKind.Star, Palette.GoldDeep, 6 * Space.Unit).Rect.AnchoredPosition = Vector2.Zero;
        _weeklyExp = Label.Title("0", Palette.GoldDeep);
        _weeklyExpIncrease = _weeklyExp.Owner.AddComponent<IncreaseNumberEffect>();
        _weeklyExpIncrease.Number = _weeklyExp;
        // The row spaces the weekly boxes itself; there is no weekly bar, so Refresh sets no
        // anchors for them as it does for the daily ones.
        _weeklyBoxGroup = Row(Space.XLarge);
        var block = Column(Space.Small, Row(Space.Medium, _weeklyTitle, star, _weeklyExp), _weeklyBoxGroup);
        // The outer column exists to carry the background and the padding around the block; the
        // padding goes on the ColumnLayout that Column has put there.
        var well = Column(0, block);
        well.AddComponent<Surface>().Style = Styles.Well;
        well.GetComponent<ColumnLayout>()!.Padding = new Edges(Space.Large, Space.Large, Space.Medium, Space.Medium);
        return well;
    }

    /// <summary>A task row: text, a progress bar with its count, and the experience badge or the finished tick.</summary>
    static FixTaskItem MakeRow()
    {
        var row = SceneObject.CreateRect(TaskItemName).Sized(RowWidth, RowHeight);
        row.AddComponent<Surface>().Style = Styles.Row;
        var item = row.AddComponent<FixTaskItem>();

        var desc = Label.Body();
        desc.Horizontal = HorizontalAlignment.Left;
        desc.BestFit = true;
        desc.Owner.SetParent(row, keepWorld: false);
        // The text stretches with the row and stops 40 units plus Space.Medium short of the right
        // edge: 14 for the badge and 26 for the bar with its gaps.
        desc.Rect.AnchorMin = new Vector2(0, 0);
        desc.Rect.AnchorMax = new Vector2(1, 1);
        desc.Rect.OffsetMin = new Vector2(Space.Medium, Space.XSmall);
        desc.Rect.OffsetMax = new Vector2(-(ExpBadgeWidth + (26 * Space.Unit) + Space.Medium), -Space.XSmall);
        item._desc = desc;

        var bar = Bars.Progress(0, "", 22 * Space.Unit);
        bar.Owner.SetParent(row, keepWorld: false);
        // The bar's centre lies 14 + 12 = 26 units from the right edge, so its 22 units span 15 to
        // 37, between the badge's 14 and the text's end beyond 40.
        EventArt.Pin(bar.Rect, new Vector2(1, 0.5f), new Vector2(-(ExpBadgeWidth + (12 * Space.Unit)), 0));
        item._progress = bar;
        // The count label is a child made by the bar, looked up here so that FixTaskItem.Enter can
        // write the progress into it.
        item._progressText = bar.Owner.GetComponentBelow<TextGraphic>()!;

        var badge = Row(Space.XSmall, Buttons.AddIcon(SceneObject.CreateRect("StarHolder").Sized(5 * Space.Unit, 5 * Space.Unit), IconKind.Star, Palette.GoldDeep, 5 * Space.Unit).Owner.Parent!,
            item._experience = Label.Body("", Palette.GoldDeep));
        badge.SetParent(row, keepWorld: false);
        EventArt.Pin(badge.Rect!, new Vector2(1, 0.5f), new Vector2(-(ExpBadgeWidth / 2) - Space.Small, 0));
        // Besides showing the experience, the badge is where ShowExpFly starts its flight, so
        // moving it moves the start and changes the flight time.
        item._unFinished = badge;

        var done = SceneObject.CreateRect("Finished").Sized(8 * Space.Unit, 8 * Space.Unit);
        done.AddComponent<Surface>().Style = Styles.SwitchOn with { Radius = 100 };
        Buttons.AddIcon(done, IconKind.Check, Palette.OnAction, 5 * Space.Unit).Rect.AnchoredPosition = Vector2.Zero;
        done.SetParent(row, keepWorld: false);
        // Takes the same place as the badge; FixTaskItem.Enter shows exactly one of the two.
        EventArt.Pin(done.Rect!, new Vector2(1, 0.5f), new Vector2(-(ExpBadgeWidth / 2) - Space.Small, 0));
        item._finished = done;
        return item;
    }

    /// <summary>A reward box: the place of its pooled chest, its threshold under it and a tick once taken.</summary>
    static TaskBoxItem MakeBox()
    {
        var node = SceneObject.CreateRect("TaskBox").Sized(BoxWidth, BoxHeight);
        var item = node.AddComponent<TaskBoxItem>();
        var slot = SceneObject.CreateRect("BoxParent");
        slot.SetParent(node, keepWorld: false);
        slot.Rect!.SizeDelta = new Vector2(BoxWidth, BoxWidth);
        // The square slot is 13 units high and centred 6.5 below the top, so it fills the upper 13
        // of the box's 17 units and leaves the bottom to the threshold number.
        EventArt.Pin(slot.Rect, new Vector2(0.5f, 1), new Vector2(0, -BoxWidth / 2));
        item._boxParent = slot;
        var num = Label.Caption("", Palette.Ink);
        num.Owner.SetParent(node, keepWorld: false);
        num.Rect.SizeDelta = new Vector2(BoxWidth, 5 * Space.Unit);
        EventArt.Pin(num.Rect, new Vector2(0.5f, 0), new Vector2(0, Space.Small));
        item._num = num;
        var tick = SceneObject.CreateRect("Collected").Sized(6 * Space.Unit, 6 * Space.Unit);
        tick.AddComponent<Surface>().Style = Styles.SwitchOn with { Radius = 100 };
        Buttons.AddIcon(tick, IconKind.Check, Palette.OnAction, 4 * Space.Unit).Rect.AnchoredPosition = Vector2.Zero;
        tick.SetParent(node, keepWorld: false);
        EventArt.Pin(tick.Rect!, new Vector2(1, 1), new Vector2(-2 * Space.Unit, -3 * Space.Unit));
        item._collected = tick;
        return item;
    }

    /// <summary>Puts the blocks in one column (tall window) or the rows beside the bars (wide window).</summary>
    protected override void Arrange(bool isLandscape)
    {
        // The pieces are attached in reading order, header first. The task list is absent from the
        // wide order because it goes to a different holder below.
        var order = isLandscape
            ? new[] { (_header, Side), (_dailyBlock, Side), (_weeklyBlock, Side) }
            : new[] { (_header, Tall), (_dailyBlock, Tall), (_taskList, Tall), (_weeklyBlock, Tall) };
        foreach (var (piece, holder) in order)
            piece.SetParent(holder, keepWorld: false);
        if (isLandscape)
        {
            _taskList.SetParent(Wide, keepWorld: false);
            // Index 0 puts the rows ahead of the other children of Wide.
            _taskList.SiblingIndex = 0;
        }
        ShowHolders(isLandscape, isLandscape ? LandscapeWidth : PortraitWidth);
    }
}
