/*
 * Exercises the challenge tab, BuffDcNode, with its calendar, stage bar, buffs, chances and help
 * card. Most tests start a LaunchHost, call Unlock to put the challenge data into a known state,
 * and then call Open, which shows the node and lets its opening settle. The order matters, because
 * data set after the node opens is not what the opening displays. Expected values are worked out
 * from DcDataManager.CurrentDay and from what Unlock wrote, so a change to Unlock shifts many
 * assertions.
 */
using System.Numerics;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Features.Dc;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.FunctionInfo;
using Patience.Game.Screens.Home.StageChallenge;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.Launch;
using Xunit;
using static Patience.Game.Tests.Screens.Screens;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Tests.Screens.Home;

public sealed class StageChallengeTabTests : GlobalStateTest
{
    // The challenge as a player at level 8 finds it after a few days: help seen, some days won, today on stage 4.
    static DcDataManager Unlock(LaunchHost game)
    {
        LevelStoreData.Data.CurLevel = 8;
        var dc = DcDataManager.Inst!;
        dc.SetIsOpenDc(true);
        dc.SetHasShowBuffDcCompensateGuide(true);
        var today = DcDataManager.CurrentDay;
        // Wins the days before today, at most six. On the 10th that is days 1 to 6, on the 3rd
        // days 1 and 2, and on the 1st none, which is why other tests expect Math.Min(6, Day - 1)
        // coins.
        for (var d = 1; d <= 6 && d < today.Day; d++)
            dc.UpdateDcData(new DateTime(today.Year, today.Month, d));
        dc.SetDateTimeStage(DcDataManager.DayOf(today), 4);
        dc.SetSelectDate(today);
        // The host isn't used here, but taking it as a parameter reminds callers that it must be
        // started before the manager's instance is read.
        _ = game;
        return dc;
    }

    /// <summary>
    /// Without an argument the node opens as if from the home page. The 0.6 seconds run here are
    /// part of what callers see: anything they check has already had that much time to play.
    /// </summary>
    static BuffDcNode Open(LaunchHost game, BuffDcNodeArg? arg = null)
    {
        var node = MainPage.Instance!.OpenNode<BuffDcNode>(OpenPolicy.Default, arg ?? BuffDcNodeArg.FromData("home_scr"))!;
        game.Host.RunFor(0.6);
        return node;
    }

    [Fact]
    public void A_player_with_no_day_chosen_yet_finds_the_tab_on_today_from_every_opener()
    {
        using var game = new LaunchHost();
        game.StartUp();
        LevelStoreData.Data.CurLevel = 8;
        var dc = DcDataManager.Inst!;
        dc.SetHasShowBuffDcCompensateGuide(true);
        // The challenge opens in this session, with no day ever chosen.
        dc.SetIsOpenDc(true);
        // The chosen day is cleared in each lap, because the previous opening has set it to today
        // and would otherwise hide an opener that doesn't choose a day.
        foreach (var source in new[] { "quit_scr", "fail_scr", "result_scr" })
        {
            dc.SelectDate = default;
            Patience.Game.Frame.Logic.UILogicMgr.Inst!.DoLogic<Patience.Game.Frame.Logic.BuffDcUILogic>(
                new Patience.Game.Frame.Logic.BuffDcUILogicArg(source, Patience.Game.Frame.Logic.HomePageOpenType.Normal, false, Vector3.Zero));
            game.Host.RunFor(0.6);
            var node = MainPage.Instance!.GetNode<BuffDcNode>()!;
            Assert.True(node.IsOpen);
            // The month is a literal, so it holds only while the host's clock stands in that
            // month.
            Assert.Equal("March 2026", node.Calendar.DateText.Value);
            Assert.Equal(DcDataManager.CurrentDay.Date, dc.SelectDate.Date);
            // Goes back to the home page so that the next opener starts from the same place.
            Patience.Game.Screens.Home.HomeNodeManager.OpenHome(Patience.Game.Screens.Home.HomeNodeManager.HomeNodeType.HomePage, [new UiArg { source = "dc_scr" }]);
            game.Host.RunFor(0.6);
        }
        Assert.Empty(game.Errors);
    }

    // Built ahead on the home page (as a player meets it), or made as it opens: the same screen either way.
    [Theory]
    [InlineData(true, "en", true)]
    [InlineData(false, "en", true)]
    [InlineData(true, "ar", true)]
    [InlineData(false, "ar", true)]
    [InlineData(true, "en", false)]
    [InlineData(false, "ar", false)]
    public void The_tab_shows_the_month_the_days_buffs_and_the_chosen_days_stage(bool landscape, string language, bool builtAhead)
    {
        using var game = new LaunchHost(landscape ? 1280 : 720, landscape ? 720 : 1280, language);
        game.StartUp();
        var dc = Unlock(game);
        if (builtAhead)
            game.StepUntilScreensPrepared();
        var node = Open(game);
        // Runs that make the screen on opening get a suffix of their own, otherwise they would
        // overwrite the pictures of the same orientation and language built ahead.
        game.Host.SavePng(Path.Combine(Screens.ScreensFolder(), $"BuffDcNode.{(landscape ? "landscape" : "portrait")}.{language}{(builtAhead ? "" : ".made-on-open")}.png"));

        Assert.Equal(LocaleManager.TranslateFormat("827", 4), node.StageText.Value);
        // Being on stage 4 means three stages are won, so the bar stands at 3.
        Assert.Equal(3, node.StageBar.Progress.Value);
        AssertArrowsPointOutward(node.Calendar.PreButton, node.Calendar.NextButton, language == "ar");
        // Rewards are sorted by key first, so the result doesn't depend on dictionary order. At a
        // progress of 3 only the lowest one is open.
        Assert.Equal([true, false, false], node.StageBar.Rewards.OrderBy(r => r.Key).Select(r => r.Value.IsOpen));
        // An item with no buff turns into -1, so it shows up as a mismatch in the sequence.
        Assert.Equal(dc.Buff, node.BuffItems.Select(b => b.BuffId ?? -1));
        Assert.Equal(Math.Min(6, DcDataManager.CurrentDay.Day - 1), node.Calendar.CoinDays.Count());
        foreach (var text in node.Owner.GetComponentsBelow<TextGraphic>())
        {
            if (text.Owner.ActiveInHierarchy)
                Assert.True(text.Value.Length == 0 || text.Layout.Fits, $"'{text.Value}' is cut at {text.Rect.Size}");
        }
        Assert.Empty(game.Errors);
    }

    // Opened while the home page still makes its parts ahead (its month page half made): the opening fills it whole.
    [Fact]
    public void The_tab_opened_while_it_is_being_built_ahead_shows_the_same_day()
    {
        // The number of frames to step after the node first exists, so that its month page is
        // begun but not finished. The check that the calendar's list has created nothing yet
        // guards this; if building ahead is paced differently, the number has to follow.
        const int HalfMonthFrames = 4;
        using var game = new LaunchHost();
        game.StartUp();
        var dc = Unlock(game);
        // Steps single frames to catch the node as soon as it appears, and gives up after 1200.
        // The assertion after the loop tells a timeout from success.
        for (var frame = 0; frame < 20 * 60 && MainPage.Instance!.FindNode(typeof(BuffDcNode)) is null; frame++)
            game.Host.Step();
        Assert.NotNull(MainPage.Instance!.FindNode(typeof(BuffDcNode)));
        for (var frame = 0; frame < HalfMonthFrames; frame++)
            game.Host.Step();
        // Its month page is still being made, not yet handed to the calendar.
        Assert.Equal(0, MainPage.Instance.GetNode<BuffDcNode>()!.Calendar.List.CreatedCount);

        var node = Open(game);
        // Lets the rest of the building ahead run after the opening, so that any late piece that
        // overwrote the opened screen would be caught below.
        game.StepUntilScreensPrepared();

        Assert.True(node.IsOpen);
        Assert.Equal(LocaleManager.TranslateFormat("827", 4), node.StageText.Value);
        Assert.Equal(3, node.StageBar.Progress.Value);
        Assert.Equal(dc.Buff, node.BuffItems.Select(b => b.BuffId ?? -1));
        Assert.Equal(Math.Min(6, DcDataManager.CurrentDay.Day - 1), node.Calendar.CoinDays.Count());
        // 42 active cells are six weeks of seven days: a month page left half made would have
        // fewer.
        Assert.Equal(42, node.Calendar.Days.Count(d => d.Owner.ActiveInHierarchy));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_first_visit_shows_the_help_once_and_the_help_closes_by_its_button()
    {
        using var game = new LaunchHost();
        game.StartUp();
        var dc = Unlock(game);
        // Unlock marks the help as seen, so that is undone here to make this a first visit.
        dc.SetHasShowBuffDcCompensateGuide(false);
        Open(game);
        var help = MainPage.Instance!.GetNode<VerticalFunctionInfoNode>()!;
        Assert.True(help.IsOpen, "the first visit opens the help");
        // Polls in steps of 0.1 seconds for at most 5, since the button is to be pressed only once
        // the card's animation has finished.
        for (var t = 0.0; t < 5 && !help.IsAnimFinished; t += 0.1)
            game.Host.RunFor(0.1);
        // The card explains the challenge; its button goes on, it reveals nothing.
        Assert.Equal("Continue", Patience.Game.Tests.Playing.ScreenPointer.TextsOf(help.Button.Owner));
        Patience.Game.Tests.Screens.Game.ScreenRig.Click(game, help.Button);
        game.Host.RunFor(0.6);
        Assert.False(help.IsOpen);
        MainPage.Instance.CloseNode<BuffDcNode>(false);
        game.Host.RunFor(0.6);
        Open(game);
        // The pattern accepts both a missing node and one that exists but is closed.
        Assert.False(MainPage.Instance.GetNode<VerticalFunctionInfoNode>() is { IsOpen: true }, "a second visit does not");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_buff_id_the_table_lacks_hides_its_item()
    {
        using var game = new LaunchHost();
        game.StartUp();
        var dc = Unlock(game);
        // The unknown id sits in the middle, so the result also shows that its neighbours keep
        // their places and don't move up.
        var node = Open(game, BuffDcNodeArg.FromData("home_scr") with { BuffInfo = new BuffInfoArg([dc.Buff[0], 999, dc.Buff[2]]) });
        Assert.Equal([true, false, true], node.BuffItems.Select(b => b.Owner.ActiveSelf));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_completed_day_greys_the_button_and_shows_every_stage_won()
    {
        using var game = new LaunchHost();
        game.StartUp();
        var dc = Unlock(game);
        var day = DcDataManager.CurrentDay;
        dc.UpdateDcData(day);
        // Yesterday is chosen before opening, so that clicking today further down is a real change
        // of day.
        dc.SetSelectDate(day.AddDays(-1));
        var node = Open(game);
        // Unlock wins days 1 to 6 at most, so from the 8th on yesterday is still unwon and its
        // button is live. On the 1st this check is waived.
        Assert.True(node.StageButton.IsInteractable || day.Day == 1);
        Click(game, node.Calendar.Days.First(d => d.Arg.IsShow && d.Arg.Date == day).Button.Rect);
        Assert.Equal(day, dc.SelectDate);
        Assert.False(node.StageButton.IsInteractable);
        Assert.Equal(LocaleManager.Translate("828"), node.StageText.Value);
        // A won day fills the bar to 10, against 3 for a day on stage 4, and opens all of its
        // rewards.
        Assert.Equal(10, node.StageBar.Progress.Value);
        Assert.All(node.StageBar.Rewards.Values, r => Assert.True(r.IsOpen));
    }

    [Fact]
    public void The_stage_button_spends_a_chance_and_deals_the_stage_under_the_days_buffs()
    {
        using var game = new LaunchHost();
        game.StartUp();
        var dc = Unlock(game);
        var node = Open(game);
        // Read before the click, because starting the stage takes one chance.
        var chances = dc.Power;
        Click(game, node.StageButton.Rect);
        game.Host.RunFor(0.2);
        Assert.Equal(chances - 1, dc.Power);
        Assert.Equal(GameType.BuffDc, ChessManager.Instance!.NowGameType());
        Assert.Equal(4, dc.GameStage);
        Assert.False(node.IsOpening);

        // Set before reopening, so the remaining-chances text is built from 0.
        dc.Power = 0;
        node = Open(game);
        Assert.Equal(LocaleManager.TranslateFormat("829", 0), node.LeftChanceText.Value);
        var asked = 0;
        // A static hook, so it is put back to null at the end; left set, it would stay in place
        // for later tests in the process.
        BuffDcNode.AskForChances = () => asked++;
        Click(game, node.StageButton.Rect);
        // With no chances left the click asks once for more, and the count stays at 0 instead of
        // going negative.
        Assert.Equal((1, 0), (asked, dc.Power));
        BuffDcNode.AskForChances = null;
    }

    [Fact]
    public void The_won_days_coin_flies_to_its_day_and_a_turn_mid_flight_lands_it_at_once()
    {
        using var game = new LaunchHost();
        game.StartUp();
        var dc = Unlock(game);
        var today = DcDataManager.CurrentDay;
        dc.UpdateDcData(today);
        var node = Open(game, BuffDcNodeArg.FromData("result_scr") with { CoinFlyOriginPos = new Vector3(0, -3, 0) });
        // Open has already run 0.6 seconds, so the flight must last longer than that. Until it
        // lands, today is won in the data but has no coin in the calendar.
        Assert.True(node.IsCoinFlying);
        Assert.DoesNotContain(DcDataManager.DayOf(today), node.Calendar.CoinDays);

        // Sends the orientation message by hand and checks without running the clock, so the
        // landing must happen inside the message's handler.
        Patience.Game.Frame.Messaging.Messager.Dispatch(Patience.Game.Frame.Messaging.MessageCmd.AfterOrientChanged, true);
        Assert.False(node.IsCoinFlying);
        Assert.Contains(DcDataManager.DayOf(today), node.Calendar.CoinDays);
        // Time is run on after the forced landing so that anything left of the flight would
        // surface as an error.
        game.Host.RunFor(2);
        Assert.Empty(game.Errors);
    }


    /// <summary>
    /// The second value is the sign of the drag that leads to older months: to the right in
    /// English, to the left in Arabic.
    /// </summary>
    [Theory]
    [InlineData("en", 1)]
    [InlineData("ar", -1)]
    public void The_calendar_pages_by_swipe_one_month_a_swipe_and_a_short_drag_settles_back(string language, int olderWay)
    {
        using var game = new LaunchHost(720, 1280, language);
        game.StartUp();
        var dc = Unlock(game);
        var today = DcDataManager.CurrentDay;
        var node = Open(game);
        var calendar = node.Calendar;
        var width = calendar.List.ScrollView.Viewport.Size.X;
        // Page 0 is the current month, and the index grows towards older ones.
        Assert.Equal(0, calendar.List.SnapIndex);

        // A twentieth of the page width is too short to turn the page, so both the month and the
        // chosen day must stay as they were.
        SwipeBy(game, calendar, olderWay * width * 0.05f);
        game.Host.RunFor(1);
        Assert.Equal(0, calendar.List.SnapIndex);
        Assert.Equal(today, dc.SelectDate);

        // Older months lie the way "previous" points: right of the current one in Arabic, left in English.
        SwipeBy(game, calendar, olderWay * width * 0.9f);
        game.Host.RunFor(1);
        Assert.Equal(1, calendar.List.SnapIndex);
        // AddMonths shortens the day when the month before has fewer, so only the month and year
        // of this value are used.
        var older = today.AddMonths(-1);
        Assert.Equal(DcDataManager.MonthName(older.Month) + " " + older.Year, calendar.DateText.Value);
        Assert.True(older.IsSameMonth(calendar.GetShowingMonthDate()));
        // Swiping to a month chooses its latest day not yet won (no day of last month is).
        Assert.Equal(new DateTime(older.Year, older.Month, DateTime.DaysInMonth(older.Year, older.Month)), dc.SelectDate);
        Assert.Equal(older.Month, calendar.Days.First(d => d.Arg.IsShow).Arg.Date.Month);
        Assert.True(calendar.NextButton.IsInteractable);

        // A long swipe the other way comes back one month, not two; the won days' coins are there again.
        SwipeBy(game, calendar, -olderWay * width * 0.9f);
        game.Host.RunFor(1);
        Assert.Equal(0, calendar.List.SnapIndex);
        Assert.Equal(Math.Min(6, today.Day - 1), calendar.CoinDays.Count());
        // Cells that aren't shown are skipped, as only the shown ones must belong to the current
        // month after the pages have been reused.
        Assert.True(calendar.Days.All(d => !d.Arg.IsShow || d.Arg.Date.IsSameMonth(today)));
        Assert.Empty(game.Errors);
    }

    // A horizontal drag across the middle of the calendar's pages, by a distance in canvas units.
    static void SwipeBy(LaunchHost game, SimpleCalendarView calendar, float canvasDx)
    {
        // Corners 0 and 2 are diagonal opposites, so their midpoint is the centre of the viewport
        // and their difference in X is its width.
        Span<Vector3> corners = stackalloc Vector3[4];
        calendar.List.ScrollView.Viewport.GetWorldCorners(corners);
        var camera = game.Host.World.Camera;
        var from = camera.WorldToScreen((corners[0] + corners[2]) / 2);
        // Screen units per canvas unit. A viewport 600 canvas units wide that covers 300 on the
        // screen gives 0.5, so a drag of 60 becomes 30.
        var scale = (camera.WorldToScreen(corners[2]).X - camera.WorldToScreen(corners[0]).X) / calendar.List.ScrollView.Viewport.Size.X;
        // Nine points from 0 to 8 eighths of the distance at a constant height make a gradual
        // drag. The product is a float before it is divided by 8, so no step is lost to integer
        // division.
        game.Host.Drag([.. Enumerable.Range(0, 9).Select(i => (from.X + (canvasDx * scale * i / 8), from.Y))]);
    }
}
