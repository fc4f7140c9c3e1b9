/*
 * Checks the calendar of daily games and the trophy room behind it, from stored wins to what is
 * drawn, clicked and played. Launch starts a game at a chosen date, Win or WinGameFor records won
 * days through DcDataManager, and OpenTab then opens the calendar, which has to come after the
 * wins it should show. Clicks and drags are worked out from world corners through the camera, so
 * they land in either orientation. RunFor gives animations and date changes the frames they need,
 * and tests that cross midnight move a FakeTimeProvider first.
 */
using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Features.Dc;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Home;
using Patience.Game.Screens.Home.CalendarChallenge;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.Launch;
using Patience.Toolkit.Scene;
using Xunit;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Tests.Screens.Home;

public sealed class CalendarChallengeTests : GlobalStateTest
{
    // Mid-month, so that both past and coming days show.
    static readonly DateTimeOffset MidMonth = new(2026, 3, 18, 10, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// A clock passed in replaces the one made from the date, so tests that hold their own clock
    /// pass default for the date. Portrait swaps the two sides of the 1280 by 720 screen.
    /// </summary>
    static LaunchHost Launch(DateTimeOffset at, bool landscape = true, string language = "en", FakeTimeProvider? clock = null)
    {
        var game = new LaunchHost(landscape ? 1280 : 720, landscape ? 720 : 1280, language, clock: clock ?? new FakeTimeProvider(at));
        game.StartUp();
        return game;
    }

    // The only way in: a calendar game is running, and home is opened from it.
    static DailyChallengeNode OpenTab(LaunchHost game, string source = "quit_scr")
    {
        ChessManager.Instance!.DcNewGame();
        HomeNodeManager.CloseHome(HomeNodeManager.HomeNodeType.All);
        HomeNodeManager.OpenHome(HomeNodeManager.HomeNodeType.Dc, [new UiArg { source = source }]);
        // Long enough for the tab to come in but short of a coin's landing: the collecting tests
        // still find the coin in flight after it.
        game.Host.RunFor(0.6);
        return (DailyChallengeNode)HomeNodeManager.CurrentNode!;
    }

    /// <summary>
    /// Records the days without asking for a coin animation, so the tab shows them as already
    /// collected.
    /// </summary>
    static void Win(params DateTime[] days)
    {
        foreach (var day in days)
            DcDataManager.Inst!.UpdateDcData(day);
    }

    // A calendar game won for a day: what the engine does at the win.
    static void WinGameFor(DateTime day)
    {
        // The day is made current and recorded first, then the coin is marked as still to be
        // collected. A tab opened after this shows the day as not yet won until the coin lands.
        DcHandler.SetCurrentDcDateDay(day);
        DcDataManager.Inst!.UpdateDcData(day);
        DcDataManager.Inst.SetNeedCollectCoinAnimation(true);
    }

    static DateTime Day(int day) => new(2026, 3, day);

    /// <summary>
    /// Corners 0 and 2 lie opposite each other, so their mean is the centre of the rect, which the
    /// camera turns into a screen point.
    /// </summary>
    static void Click(LaunchHost game, Rect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var point = game.Host.World.Camera.WorldToScreen((corners[0] + corners[2]) / 2);
        game.Host.Click(point.X, point.Y);
    }

    /// <summary>
    /// The calendar holds only a few month pages at a time, and Single throws unless exactly one of
    /// them is the day's month. Turn to that month before asking for its cell.
    /// </summary>
    static CalendarDay Cell(DailyChallengeNode node, DateTime day) =>
        node.Calendar.Months.Single(m => m.MonthDateTime == new DateTime(day.Year, day.Month, 1)).DayOf(day)!;

    /// <summary>
    /// Hidden texts are passed over and an empty text counts as fitting; the message names the text
    /// that is cut.
    /// </summary>
    static void AssertTextsFit(SceneObject root)
    {
        foreach (var text in root.GetComponentsBelow<TextGraphic>())
        {
            if (text.Owner.ActiveInHierarchy)
                Assert.True(text.Value.Length == 0 || text.Layout.Fits, $"'{text.Value}' is cut at {text.Rect.Size}");
        }
    }

    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "en")]
    [InlineData(true, "ar")]
    [InlineData(false, "ar")]
    public void The_tab_shows_the_month_with_its_won_days_and_the_room_its_cups(bool landscape, string language)
    {
        using var game = Launch(MidMonth, landscape, language);
        // Three months reach the seven wins that earn a cup: eight days in March, all 28 of
        // February and 15 of December. They give the 8/31 and the 3 cups checked below.
        Win(Day(2), Day(3), Day(5), Day(8), Day(9), Day(11), Day(12), Day(16));
        Win([.. Enumerable.Range(1, 28).Select(d => new DateTime(2026, 2, d))]);
        Win([.. Enumerable.Range(1, 15).Select(d => new DateTime(2025, 12, d))]);
        var node = OpenTab(game);
        var orient = landscape ? "landscape" : "portrait";
        game.Host.SavePng(Path.Combine(Screens.ScreensFolder(), $"DailyChallengeNode.{orient}.{language}.png"));

        Assert.Equal(DcDataManager.MonthName(3) + " 2026", node.Calendar.DateText.Value);
        Assert.Equal(3, node.Calendar.Months.Count);
        Assert.Equal(CalendarDay.State.Complete, Cell(node, Day(2)).CurrentState);
        // Today is the 18th. The seven days after it, up to the 25th, are Future, and from the
        // 26th on a day is Unreachable.
        Assert.Equal(CalendarDay.State.Normal, Cell(node, Day(18)).CurrentState);
        Assert.Equal(CalendarDay.State.Future, Cell(node, Day(25)).CurrentState);
        Assert.Equal(CalendarDay.State.Unreachable, Cell(node, Day(26)).CurrentState);
        AssertPadlocksClearOfNumbers(node);
        Assert.Equal("8/31", node.Progress.CoinCountText.Value);
        // The last argument is true for Arabic, where the layout runs from right to left.
        Screens.AssertArrowsPointOutward(node.Calendar.PreButton, node.Calendar.NextButton, language == "ar");
        Assert.Equal("3/" + DcDataManager.Inst!.TotalTrophy, node.TrophyText.Value);
        AssertTextsFit(node.Owner);

        Click(game, node.TrophyButton.Rect);
        game.Host.RunFor(0.6);
        var room = MainPage.Instance!.GetNode<TrophyRoomNode>()!;
        game.Host.SavePng(Path.Combine(Screens.ScreensFolder(), $"TrophyRoomNode.{orient}.{language}.png"));
        Assert.True(room.IsOpen);
        // One shelf title for each year from 2019, the calendar's first, to 2026.
        Assert.Equal(8, room.YearTitles.Count);
        Assert.Equal(DcDataManager.Inst.TotalTrophy, room.Items.Count);
        AssertTextsFit(room.Owner);
        AssertAboveTheWainscot(room);
        Assert.Empty(game.Errors);
    }

    // A day too far ahead shows its padlock beneath its number, and only such a day shows one.
    static void AssertPadlocksClearOfNumbers(DailyChallengeNode node)
    {
        var locked = 0;
        // Relies on March 2026 being shown with the 18th as today, both for the 31 cells and for
        // the count at the end.
        for (var day = 1; day <= 31; day++)
        {
            var cell = Cell(node, Day(day));
            Assert.Equal(cell.CurrentState == CalendarDay.State.Unreachable, cell.Padlock.ActiveInHierarchy);
            if (!cell.Padlock.ActiveInHierarchy)
                continue;
            locked++;
            var (padlock, number) = (WorldArea(cell.Padlock.Rect!), WorldArea(cell.Text.Rect));
            // The small allowance takes up float rounding where the two edges touch.
            Assert.True(padlock.Top <= number.Bottom + 1e-4f, $"day {day}: the padlock reaches {padlock.Top}, into the number from {number.Bottom}");
            Assert.True(cell.Text.Layout.Fits, $"day {day}: the number is cut");
        }
        // The 26th to the 31st make six. Without this count the loop would also pass if no day
        // were locked at all.
        Assert.Equal(6, locked);
    }

    /// <summary>
    /// The first two corners are the lower and upper end of the left side, so their heights bound
    /// an upright rect.
    /// </summary>
    static (float Bottom, float Top) WorldArea(Rect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners[0].Y, corners[1].Y);
    }

    // The room opens on its newest shelf, which stands wholly above the wooden wainscot at the foot of the wall.
    static void AssertAboveTheWainscot(TrophyRoomNode room)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        var root = room.Owner.Rect!;
        root.GetWorldCorners(corners);
        // WainscotHeight is in the root's own units, so it is scaled by world height over root
        // height. A root 720 units high that spans 7.2 in the world makes each unit 0.01.
        var rail = corners[0].Y + (TrophyRoomNode.WainscotHeight * (corners[1].Y - corners[0].Y) / root.Size.Y);
        var lowest = float.MaxValue;
        foreach (var item in room.Items)
        {
            item.Owner.Rect!.GetWorldCorners(corners);
            lowest = MathF.Min(lowest, corners[0].Y);
        }
        Assert.True(lowest >= rail - 0.01f, $"the lowest plate reaches {lowest}, below the wainscot at {rail}");
    }

    [Fact]
    public void A_chosen_day_is_played_and_a_won_day_offers_its_deal_again()
    {
        using var game = Launch(MidMonth);
        Win(Day(10));
        var node = OpenTab(game);
        Click(game, Cell(node, Day(10)).Button.Rect);
        Assert.Equal(Day(10), node.Calendar.SelectedDateTime);
        Assert.Equal(LocaleManager.Translate(DailyChallengeNode.ReplayKey), node.PlayText.Value);
        // The 26th is Unreachable, so the click must leave the 10th selected. The 21st, clicked
        // next, also lies ahead but within the seven days, and is accepted.
        Click(game, Cell(node, Day(26)).Button.Rect);
        Assert.Equal(Day(10), node.Calendar.SelectedDateTime);
        Click(game, Cell(node, Day(21)).Button.Rect);
        Assert.Equal(Day(21), node.Calendar.SelectedDateTime);
        Assert.Equal(LocaleManager.Translate(DailyChallengeNode.PlayKey), node.PlayText.Value);

        Click(game, node.PlayButton.Rect);
        game.Host.RunFor(0.5);
        Assert.Equal(GameType.DailyChallenge, ChessManager.Instance!.NowGameType());
        // Only the date is compared, so a time of day kept with the stored day does not matter.
        Assert.Equal(Day(21), DcData.Data.CurrentDcDateDay.Date);
        Assert.Equal(HomeNodeManager.HomeNodeType.All, HomeNodeManager.CurrentType);
        Assert.False(node.IsOpen);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_seventh_coin_flies_in_wins_the_months_trophy_and_the_room_shows_it()
    {
        using var game = Launch(MidMonth);
        Win(Day(1), Day(2), Day(3), Day(4), Day(5), Day(6));
        // Read with only six days won, so that owned + 1 after the flight counts just the cup the
        // seventh day brings.
        var owned = DcDataManager.Inst!.CurrentTrophy;
        WinGameFor(Day(17));
        var node = OpenTab(game, "result_scr");
        Assert.True(node.IsCollectAnim);
        // The win is already recorded, but the page holds it back until the coin lands: the count
        // stays at six, the 17th looks unplayed and input is off.
        Assert.Equal("6/31", node.Progress.CoinCountText.Value);
        Assert.Equal(CalendarDay.State.Normal, Cell(node, Day(17)).CurrentState);
        Assert.False(InputOn());

        // Covers the whole flight and the ceremony after it; only then is input back on.
        game.Host.RunFor(4);
        Assert.False(node.IsCollectAnim);
        Assert.Equal(CalendarDay.State.Complete, Cell(node, Day(17)).CurrentState);
        Assert.Equal("7/31", node.Progress.CoinCountText.Value);
        Assert.Equal(owned + 1, DcDataManager.Inst.CurrentTrophy);
        Assert.Equal(1, DcData.Data.OwnedCups);
        Assert.True(node.TrophyRedDot.ActiveSelf);
        Assert.True(InputOn());
        // With the 17th won, the selection goes to the latest day not won, which is today.
        Assert.Equal(Day(18), node.Calendar.SelectedDateTime);

        Click(game, node.TrophyButton.Rect);
        game.Host.RunFor(0.6);
        Assert.False(node.TrophyRedDot.ActiveSelf);
        var room = MainPage.Instance!.GetNode<TrophyRoomNode>()!;
        // Items run from the oldest month to the newest, so the last one is the current month.
        var march = room.Items[^1];
        Assert.Equal(new DateTime(2026, 3, 1), march.Item!.DateTime);
        Assert.True(march.IsShining);
        Assert.True(march.IsSelectedBottom);
        Assert.Equal("7/31", march.ProgressText.Value);
        Click(game, room.CloseButton.Rect);
        game.Host.RunFor(0.6);
        Assert.False(room.IsOpen);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// OpenTab has already run 0.6 seconds, so the turns come about 0.7, 1.2, 1.9 and 2.5 seconds
    /// after opening, at different stages of the flight and ceremony.
    /// </summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(0.6)]
    [InlineData(1.3)]
    [InlineData(1.9)]
    public void A_turn_mid_flight_lands_the_coin_once_without_effects_and_gives_input_back(double after)
    {
        using var game = Launch(MidMonth);
        Win(Day(1), Day(2), Day(3), Day(4), Day(5), Day(6));
        WinGameFor(Day(17));
        var node = OpenTab(game, "result_scr");
        game.Host.RunFor(after);
        // Only the message is sent and the screen keeps its size. No frame runs before the next
        // checks, so its handlers must finish the collecting within this call.
        Messager.Dispatch(MessageCmd.AfterOrientChanged, true);
        Assert.False(node.IsCollectAnim);
        Assert.True(InputOn());
        Assert.Equal(CalendarDay.State.Complete, Cell(node, Day(17)).CurrentState);
        Assert.Equal("7/31", node.Progress.CoinCountText.Value);
        Assert.Equal(1, DcData.Data.OwnedCups);
        Assert.True(node.TrophyRedDot.ActiveSelf);

        // Gives anything left over from the interrupted animation time to fire; a second landing
        // would raise the cup count above one.
        game.Host.RunFor(4);
        Assert.Equal(1, DcData.Data.OwnedCups);
        Assert.False(node.IsCeremonyPlaying);
        Assert.True(InputOn());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Closing_mid_flight_leaves_input_on_and_the_coin_collected()
    {
        using var game = Launch(MidMonth);
        WinGameFor(Day(17));
        var node = OpenTab(game, "result_scr");
        game.Host.RunFor(0.3);
        HomeNodeManager.CloseHome(HomeNodeManager.HomeNodeType.All);
        game.Host.RunFor(2);
        Assert.True(InputOn());
        Assert.True(HomeNodeManager.ResponseEsc);
        // The request for the animation must be used up by the closing, or the coin would fly
        // again when the tab is reopened.
        Assert.False(DcDataManager.Inst!.NeedCollectCoinAnimation);
        // The checks below go on using the earlier node, since home keeps the tab's node and shows
        // it again.
        HomeNodeManager.OpenHome(HomeNodeManager.HomeNodeType.Dc, [new UiArg { source = "quit_scr" }]);
        game.Host.RunFor(0.6);
        Assert.False(node.IsCollectAnim);
        Assert.Equal(CalendarDay.State.Complete, Cell(node, Day(17)).CurrentState);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Quick_month_presses_move_the_selection_with_them_and_play_starts_the_day_shown()
    {
        using var game = Launch(MidMonth);
        var node = OpenTab(game);
        Click(game, node.Calendar.PreButton.Rect);
        // No time passes between the two presses, so the second must count from the month the
        // first one asked for: March, February, January.
        Click(game, node.Calendar.PreButton.Rect);
        Assert.Equal(DcDataManager.MonthName(1) + " 2026", node.Calendar.DateText.Value);
        game.Host.RunFor(1);
        // January has no wins, so its latest open day is the 31st.
        Assert.Equal(new DateTime(2026, 1, 31), node.Calendar.SelectedDateTime);
        // Moves the date back to the first of its month, so only month and year are compared: the
        // 31st adds -30 days and gives the 1st.
        Assert.Equal(new DateTime(2026, 1, 1), node.CurrentDateTime.AddDays(1 - node.CurrentDateTime.Day));
        Click(game, node.PlayButton.Rect);
        game.Host.RunFor(0.3);
        Assert.Equal(new DateTime(2026, 1, 31), DcData.Data.CurrentDcDateDay.Date);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_jump_by_code_after_presses_fires_no_late_month_change()
    {
        using var game = Launch(MidMonth);
        var node = OpenTab(game);
        Click(game, node.Calendar.PreButton.Rect);
        Click(game, node.Calendar.PreButton.Rect);
        // Comes straight after the presses, while their month changes may still be pending. One
        // that fired later would pull the selection away from the 18th, so a full second is run
        // before checking.
        node.Calendar.SetSelectDay(Day(18), true);
        game.Host.RunFor(1);
        Assert.Equal(Day(18), node.Calendar.SelectedDateTime);
        Assert.Equal(DcDataManager.MonthName(3) + " 2026", node.Calendar.DateText.Value);
        // A difference of 2 puts the current page last of the three live ones, where the newest
        // month belongs.
        Assert.Equal(2, node.Calendar.LoopView.CurrentIndex - node.Calendar.LoopView.LiveIndices.First());
    }

    [Fact]
    public void A_short_drag_settles_back_and_a_long_one_turns_exactly_one_page()
    {
        using var game = Launch(MidMonth);
        var node = OpenTab(game);
        var view = node.Calendar.LoopView;
        var last = view.TotalCount - 1;
        // The last index is the current month. No page follows it, so the three live pages are it
        // and the two before it.
        Assert.Equal([last - 2, last - 1, last], view.LiveIndices);
        var width = view.Rect.Size.X;
        // A drag of 5% of the width must spring back, while the 90% drags below turn one page
        // each. Dragging to the right leads to older months.
        DragBy(game, view, width * 0.05f);
        game.Host.RunFor(1);
        Assert.Equal(last, view.CurrentIndex);
        DragBy(game, view, width * 0.9f);
        game.Host.RunFor(1);
        Assert.Equal(last - 1, view.CurrentIndex);
        DragBy(game, view, width * 0.9f);
        game.Host.RunFor(1);
        Assert.Equal(last - 2, view.CurrentIndex);
        // Away from the ends the current page, now last - 2, sits in the middle of the live three.
        Assert.Equal([last - 3, last - 2, last - 1], view.LiveIndices);
        Assert.Equal(DcDataManager.MonthName(1) + " 2026", node.Calendar.DateText.Value);
        Assert.Equal(new DateTime(2026, 1, 31), node.Calendar.SelectedDateTime);
        // Paging back reuses the current month's page for an older one: no coming-day marker stays on it.
        Assert.All(node.Calendar.Months.Where(m => m.MonthDateTime.Month != 3), m => Assert.Equal(0, m.FutureMarkerCount));
    }

    [Fact]
    public void The_first_page_is_January_2019_and_the_previous_button_hides_there()
    {
        using var game = Launch(MidMonth);
        var node = OpenTab(game);
        node.Calendar.SetSelectDay(new DateTime(2019, 1, 9), true);
        game.Host.RunFor(0.2);
        Assert.Equal(DcDataManager.MonthName(1) + " 2019", node.Calendar.DateText.Value);
        Assert.False(node.Calendar.PreButton.Owner.ActiveSelf);
        Assert.Equal(CalendarDay.State.Normal, Cell(node, new DateTime(2019, 1, 1)).CurrentState);
        // Index 0 has no page before it, so the live pages start with it instead of centring on
        // it.
        Assert.Equal([0, 1, 2], node.Calendar.LoopView.LiveIndices);
    }

    [Fact]
    public void A_new_month_under_the_stepped_clock_adds_its_cup_and_a_new_year_its_shelf()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 12, 31, 23, 58, 0, TimeSpan.Zero));
        using var game = Launch(default, clock: clock);
        var node = OpenTab(game);
        var room = TrophyRoomNode.Open(MainPage.Instance, "dc_scr")!;
        game.Host.RunFor(0.5);
        var months = room.Items.Count;
        Assert.Equal(8, room.YearTitles.Count);
        room.ParentPage!.CloseNode<TrophyRoomNode>(false);
        game.Host.RunFor(0.5);

        // From 23:58 on 31 December this reaches 00:02 on 1 January 2027, adding one month to the
        // room and a ninth year to the eight from 2019 to 2026.
        clock.Advance(TimeSpan.FromMinutes(4));
        game.Host.RunFor(0.5);
        TrophyRoomNode.Open(MainPage.Instance, "dc_scr");
        game.Host.RunFor(0.5);
        // The room variable still serves after the reopening, because the same node is shown again
        // with its items brought up to date.
        Assert.Equal(months + 1, room.Items.Count);
        Assert.Equal(9, room.YearTitles.Count);
        Assert.Equal("2027", room.YearTitles[^1].Value);
        Assert.True(room.Items[^1].IsSelectedBottom);
        // The former newest item is now second from the end and must have lost its mark.
        Assert.False(room.Items[^2].IsSelectedBottom);
        _ = node;
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tab_kept_into_a_later_month_shows_that_month_and_plays_the_day_chosen_there(bool keptOpen)
    {
        var clock = new FakeTimeProvider(MidMonth);
        using var game = Launch(default, clock: clock);
        var node = OpenTab(game);
        if (!keptOpen)
        {
            HomeNodeManager.CloseHome(HomeNodeManager.HomeNodeType.All);
            game.Host.RunFor(0.6);
        }
        // Four weeks on: today is in April, which the calendar did not reach when it was made.
        clock.Advance(TimeSpan.FromDays(28));
        game.Host.RunFor(0.5);
        if (!keptOpen)
            Assert.Same(node, OpenTab(game));
        // 28 days from 18 March: 13 reach the end of March, and 15 more give 15 April.
        var today = new DateTime(2026, 4, 15);
        // The tab may still be on the month chosen earlier or already on the new one. Either is
        // accepted, as long as one press of next reaches April.
        if (node.Calendar.SelectedDateTime.Month != today.Month)
        {
            Click(game, node.Calendar.NextButton.Rect);
            game.Host.RunFor(1);
        }
        Assert.Equal("April 2026", node.Calendar.DateText.Value);
        Click(game, Cell(node, today).Button.Rect);
        Assert.Equal(today, node.Calendar.SelectedDateTime);

        Click(game, node.PlayButton.Rect);
        game.Host.RunFor(0.5);
        Assert.Equal(today, DcData.Data.CurrentDcDateDay.Date);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Midnight_moves_today_and_the_coming_days_on_an_open_tab()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 18, 23, 58, 0, TimeSpan.Zero));
        using var game = Launch(default, clock: clock);
        var node = OpenTab(game);
        Assert.Equal(CalendarDay.State.Future, Cell(node, Day(19)).CurrentState);
        Assert.Equal(CalendarDay.State.Unreachable, Cell(node, Day(26)).CurrentState);
        // Passes midnight by two minutes, so today becomes the 19th and the seven coming days move
        // along to the 20th to 26th. The selection stays where the player left it.
        clock.Advance(TimeSpan.FromMinutes(4));
        game.Host.RunFor(0.5);
        Assert.Equal(CalendarDay.State.Normal, Cell(node, Day(19)).CurrentState);
        Assert.Equal(CalendarDay.State.Future, Cell(node, Day(26)).CurrentState);
        Assert.Equal(CalendarDay.State.Unreachable, Cell(node, Day(27)).CurrentState);
        Assert.Equal(Day(18), node.Calendar.SelectedDateTime);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Six wins leave the first cup dull and the seventh makes it shine; 14 bring the second
    /// picture and a full month the third. An empty progress string means that the text is hidden.
    /// </summary>
    [Theory]
    [InlineData(6, false, 1, "6/31")]
    [InlineData(7, true, 1, "7/31")]
    [InlineData(14, true, 2, "14/31")]
    [InlineData(31, true, 3, "")]
    public void A_month_shows_its_cup_by_days_won(int won, bool shines, int index, string progress)
    {
        using var game = Launch(MidMonth);
        Win([.. Enumerable.Range(1, won).Select(d => new DateTime(2025, 12, d))]);
        // The item is made and bound on its own, without opening the room; it reads its wins from
        // the data that Win has just filled.
        var item = TrophyItem.Create();
        item.BindData(new TrophyItemData(new DateTime(2025, 12, 1), "December"));
        Assert.Equal(shines, item.IsShining);
        Assert.Equal(DcDataManager.TrophySpriteName(new DateTime(2025, 12, 1), index), item.TrophyImage.Sprite?.Name);
        Assert.Equal(progress.Length > 0, item.ProgressText.Owner.ActiveSelf);
        if (progress.Length > 0)
            Assert.Equal(progress, item.ProgressText.Value);
    }

    [Theory]
    [InlineData(new int[0], 18)]
    [InlineData(new[] { 18, 17 }, 16)]
    public void A_month_opens_on_its_latest_day_not_won(int[] won, int expected)
    {
        using var game = Launch(MidMonth);
        Win([.. won.Select(Day)]);
        // The argument only picks the month: asked with the 5th, the search starts at today, the
        // 18th, and goes back past won days, so wins on the 18th and 17th give the 16th.
        Assert.Equal(Day(expected), DailyChallengeNode.GetNotCompleteDcDate(Day(5)));
        Win([.. Enumerable.Range(1, 30).Select(d => new DateTime(2026, 4, d))]);
        // A month wholly ahead of today gives its first day, even when its days are recorded as
        // won.
        Assert.Equal(new DateTime(2026, 4, 1), DailyChallengeNode.GetNotCompleteDcDate(new DateTime(2026, 4, 20)));
        Win([.. Enumerable.Range(1, 28).Select(d => new DateTime(2026, 2, d))]);
        // A past month with every day won has no open day left, so the day asked about comes back.
        Assert.Equal(new DateTime(2026, 2, 9), DailyChallengeNode.GetNotCompleteDcDate(new DateTime(2026, 2, 9)));
    }

    [Fact]
    public void The_stage_challenge_tabs_cup_opens_the_same_room()
    {
        using var game = Launch(MidMonth);
        LevelStoreData.Data.CurLevel = 8;
        DcDataManager.Inst!.SetIsOpenDc(true);
        DcDataManager.Inst.SetHasShowBuffDcCompensateGuide(true);
        var stage = MainPage.Instance!.OpenNode<Patience.Game.Screens.Home.StageChallenge.BuffDcNode>(OpenPolicy.Default,
            Patience.Game.Screens.Home.StageChallenge.BuffDcNodeArg.FromData("home_scr"))!;
        game.Host.RunFor(0.6);
        Click(game, stage.TrophyInfo.Cup.Rect);
        game.Host.RunFor(0.6);
        var room = MainPage.Instance.GetNode<TrophyRoomNode>()!;
        Assert.True(room.IsOpen);
        // The room is told dc_scr even though the stage page itself was opened from home_scr.
        Assert.Equal("dc_scr", room.Arg.Source);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Input can be stopped in two places, the world's own switch and the UIManager's freeze, and
    /// counts as on only when neither holds it.
    /// </summary>
    static bool InputOn() => UIManager.Instance!.Owner.World!.Input.Enabled && !UIManager.Instance.IsInputFrozen;

    static void DragBy(LaunchHost game, CalendarLoopView view, float canvasDx)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        view.Rect.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2;
        var from = game.Host.World.Camera.WorldToScreen(centre);
        // Screen pixels per unit of the view's own width, so that callers can give a drag as a
        // share of that width.
        var scale = (game.Host.World.Camera.WorldToScreen(corners[2]).X - game.Host.World.Camera.WorldToScreen(corners[0]).X) / view.Rect.Size.X;
        // Nine points from the centre, evenly spaced and level, since the screen height stays
        // fixed. A view 400 units wide shown at 800 pixels has a scale of 2, so a 20 unit drag
        // covers 40 pixels in eight steps of 5.
        var path = Enumerable.Range(0, 9).Select(i => (from.X + (canvasDx * scale * i / 8), from.Y)).ToList();
        game.Host.Drag(path);
    }
}
