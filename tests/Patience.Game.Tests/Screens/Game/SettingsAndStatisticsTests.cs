/*
 * Tests the statistics page and the options page, from their number formats to switches that must
 * outlast a restart. Most tests start the game, set records directly, open a page and read its
 * values, since the page takes them when it opens. Clicks by rectangle only send input, so a frame
 * or more has to run before an animation has moved or a dialog has opened. The restart test runs
 * two games on one data folder, with a reset of the statics between them.
 */
using Microsoft.Extensions.Time.Testing;
using Patience.Game.Frame;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Settings;
using Patience.Game.Screens.Game.Statistics;
using Patience.Game.Screens.Home.Quit;
using Patience.Game.TableView.Sound;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.Launch;
using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using Xunit;
using static Patience.Game.Tests.Screens.Game.ScreenRig;

namespace Patience.Game.Tests.Screens.Game;

public sealed class SettingsAndStatisticsTests : GlobalStateTest
{
    /// <summary>
    /// The wins and the minutes have scales of their own. Neighbouring rows sit on either side of a
    /// step: 200 wins give 89.38% and 201 give 93.17%. Past 10000 both stop at 99.99%, and a
    /// negative input gives that same top value.
    /// </summary>
    [Theory]
    [InlineData(0, "0.00%", 0, "0.00%")]
    [InlineData(1, "38.10%", 60, "53.10%")]
    [InlineData(200, "89.38%", 186, "67.47%")]
    [InlineData(201, "93.17%", 187, "80.24%")]
    [InlineData(10000, "99.93%", 10000, "99.98%")]
    [InlineData(10001, "99.99%", 10001, "99.99%")]
    [InlineData(-1, "99.99%", -1, "99.99%")]
    public void Percentiles_follow_the_fixed_scale_cut_to_two_decimals(int wins, string winsPlace, int minutes, string timePlace)
    {
        Assert.Equal(winsPlace, StatisticsNode.WinsPercentile(wins));
        Assert.Equal(timePlace, StatisticsNode.TimePercentile(minutes));
    }

    /// <summary>
    /// Sixty minutes is where the unit changes to hours. 6000000 minutes are 100000 hours, one more
    /// than the five digits the page shows, hence "99999+".
    /// </summary>
    [Theory]
    [InlineData(59, "59", "minutes")]
    [InlineData(60, "1", "hours")]
    [InlineData(6000000, "99999+", "hours")]
    public void Time_played_shows_minutes_then_whole_hours(int minutes, string value, string unit)
    {
        using var game = Start();
        // The record counts seconds, so 59 minutes are stored as 3540.
        GeneralData.Data.TotalTime = minutes * 60;
        var node = MainPage.Instance!.OpenNode<StatisticsNode>(OpenPolicy.Default)!;
        Assert.Equal((value, unit), (node.Values[2], node.Values[3]));
        Assert.Equal("0", node.Values[7]);
    }

    [Fact]
    public void Time_played_grows_with_the_running_game()
    {
        using var game = new LaunchHost(clock: new FakeTimeProvider(new DateTimeOffset(2026, 3, 10, 9, 30, 0, TimeSpan.Zero)));
        game.StartUp();
        var before = GeneralData.Data.TotalTime;
        game.Host.RunFor(125);
        // Allows a second either way of the 125 that were run, as the count need not start exactly
        // on a tick.
        Assert.InRange(GeneralData.Data.TotalTime - before, 124, 126);
        var node = MainPage.Instance!.OpenNode<StatisticsNode>(OpenPolicy.Default)!;
        Assert.Equal((GeneralData.Data.TotalTime / 60).ToString(System.Globalization.CultureInfo.InvariantCulture), node.Values[2]);
        Assert.Equal("minutes", node.Values[3]);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [MemberData(nameof(Looks), MemberType = typeof(ScreenRig))]
    public void The_statistics_read_well_and_close_once(bool landscape, string language)
    {
        using var game = Start(landscape, language);
        var stats = StatisticsData.Data;
        stats.TotalWins = 37;
        // The totals are the 37 wins times 212 seconds and 118 moves, so an average per win comes
        // out as a whole number.
        stats.TotalWinningTime = 37 * 212;
        stats.TotalWinningMoves = 37 * 118;
        stats.BestWinningTime = 97;
        stats.BestWinningMoves = 84;
        stats.BestWinningStreak = 6;
        GeneralData.Data.TotalTime = 14 * 3600;
        var node = MainPage.Instance!.OpenNode<StatisticsNode>(OpenPolicy.Default)!;
        Settle(game);
        Assert.Equal("37", node.Values[0]);
        // The place says what it is: an estimate of the players this record is ahead of.
        Assert.Equal(language == "en" ? "Ahead of an estimated 73.05% of players" : node.Values[1], node.Values[1]);
        Assert.Contains("73.05", node.Values[1]);
        AssertPercentReadsAfterItsNumber(node.WinsPlaceText, "73.05");
        Picture(game, node, landscape, language);
        DoubleClick(game, node.CloseButton.Rect);
        game.Host.RunFor(0.5);
        Assert.False(node.IsOpening);
        // The double click on close must leave a single click event, or the page would have
        // handled its closing twice.
        Assert.Single(LoggedEvents(game, "btn_click"), e => Has(e, "source", "statistic_scr"));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [MemberData(nameof(Looks), MemberType = typeof(ScreenRig))]
    public void The_options_read_well(bool landscape, string language)
    {
        using var game = Start(landscape, language);
        var node = MainPage.Instance!.OpenNode<SimpleSettingsNode>(OpenPolicy.Default, new UiArg { source = "homepage_scr" })!;
        Settle(game);
        Picture(game, node, landscape, language);
        // Each row has a picture of its own, and none borrows a mark that means a reward or a thing done.
        var icons = node.Owner.GetComponentsBelow<SettingsItem>().Select(row => row.Owner.GetComponentBelow<Icon>()!.Kind).ToList();
        // Seven rows with seven different kinds of icon: the distinct count equals the full count
        // only if no kind repeats.
        Assert.Equal(7, icons.Count);
        Assert.Equal(icons.Count, icons.Distinct().Count());
        Assert.DoesNotContain(icons, k => k is IconKind.Star or IconKind.Check or IconKind.Diamond);
        // The source passed in on opening has to come out in the logged event.
        Assert.Single(LoggedEvents(game, "scr_show"), e => Has(e, "scr_name", "options_scr") && Has(e, "source", "homepage_scr"));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void A_row_switch_slides_across_and_a_held_button_sinks_then_springs_back(string language)
    {
        using var game = Start(language: language);
        var node = MainPage.Instance!.OpenNode<SimpleSettingsNode>(OpenPolicy.Default)!;
        Settle(game);
        var toggle = ((SettingsToggleItem)node.RowOf(SettingsType.Draw3)).Switch;
        var knob = toggle.Owner.Find("Knob")!.Rect!;
        var lit = toggle.Owner.Find("On")!.GetComponent<FadeGroup>()!;
        // Right to left, "on" rests on the left.
        var onX = language == "ar" ? -Bars.KnobTravel : Bars.KnobTravel;
        var was = toggle.isOn;
        // The knob rests the same distance either side of the centre, so off is the negative of
        // on, in both reading directions.
        Assert.Equal(was ? onX : -onX, knob.AnchoredPosition.X, 0.01f);

        Click(game, toggle.Rect);
        // The click by rectangle runs no frame itself. This single step starts the slide, so that
        // picture and checks catch it on the way.
        game.Host.Step();
        Picture(game, node, true, language, "SimpleSettingsNode.sliding");
        // Maps the knob's place to 0 at off and 1 at on. In Arabic onX is negative, but so is the
        // divisor: a knob at onX gives 2 * onX / (2 * onX) = 1. When the switch was on, it travels
        // from 1 to 0, so the progress is one minus that.
        var part = (knob.AnchoredPosition.X + onX) / (2 * onX);
        Assert.InRange(was ? 1 - part : part, 0.05f, 0.95f);
        Assert.InRange(lit.Alpha, 0.05f, 0.95f);
        game.Host.RunFor(UIToggle.ShowSeconds);
        Assert.Equal(was ? -onX : onX, knob.AnchoredPosition.X, 0.01f);
        // The lit layer fades along with the slide and ends fully shown for on and fully hidden
        // for off.
        Assert.Equal(was ? 0 : 1, lit.Alpha, 0.01f);

        var close = node.CloseButton.Transform;
        var rest = close.LocalScale;
        var p = ScreenPoint(game, node.CloseButton.Rect);
        // Press and release are sent apart to look at the button while held. It has shrunk to its
        // pressed scale and the page is still open, since the click only counts on release.
        game.Host.Press(p.X, p.Y);
        game.Host.RunFor(ButtonScaleAnim.PressSeconds);
        Assert.Equal(rest.X * ButtonScaleAnim.PressedScale, close.LocalScale.X, 0.001f);
        Assert.True(node.IsOpen);
        game.Host.Release(p.X, p.Y);
        game.Host.RunFor(ButtonScaleAnim.ReleaseSeconds);
        // The button must return to exactly the scale it had, so that repeated presses cannot
        // shrink it bit by bit.
        Assert.Equal(rest, close.LocalScale);
        Assert.False(node.IsOpen);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Every_switch_acts_at_once_and_survives_a_restart()
    {
        var data = Directory.CreateTempSubdirectory("options").FullName;
        try
        {
            using (var game = Start(dataFolder: data))
            {
                var node = MainPage.Instance!.OpenNode<SimpleSettingsNode>(OpenPolicy.Default)!;
                Settle(game);
                // Opened without an argument here, so the event names game_scr as its source.
                Assert.Single(LoggedEvents(game, "scr_show"), e => Has(e, "scr_name", "options_scr") && Has(e, "source", "game_scr"));
                // The starting values are kept and compared by their opposites, so the test does
                // not depend on what the defaults are.
                var draw3 = SettingsData.Data.IsDraw3CardMode;
                var right = SettingsData.Data.IsRightHand;
                Click(game, node.SoundSwitch.Rect);
                Assert.False(SettingsData.Data.IsSoundOn);
                // The setting and the sound manager are checked apart: saving the choice is not
                // enough, the running game must fall silent too.
                Assert.False(SoundMgr.Inst!.IsSoundOn);
                Click(game, ((SettingsToggleItem)node.RowOf(SettingsType.Draw3)).Switch.Rect);
                // The row is about the left hand while the record stores the right, so switching
                // it flips IsRightHand, and the event is named righthand_sw.
                Click(game, ((SettingsToggleItem)node.RowOf(SettingsType.LeftHanded)).Switch.Rect);
                game.Host.Step();
                Assert.Equal((!draw3, !right), (SettingsData.Data.IsDraw3CardMode, SettingsData.Data.IsRightHand));
                Assert.Equal(["sound_sw", "draw3hand_sw", "righthand_sw"], LoggedEvents(game, "sw_click").Select(e => (string)e["sw_name"]!));

                Click(game, ((SettingsButtonItem)node.RowOf(SettingsType.Exit)).Button.Rect);
                game.Host.Step();
                // The options page hands over to the quit dialog, which must know where it was
                // opened from.
                Assert.True(MainPage.Instance!.FindNode(typeof(QuitAppNode)) is QuitAppNode { IsOpen: true, IsFromOptions: true });
                game.Host.Quit();
                game.Host.RunFor(0.2);
                // Checks that the save was really written before the restart, so a failure there
                // is not mistaken for one in loading.
                Assert.True(game.SaveWritten);
                Assert.Empty(game.Errors);
                (draw3, right) = (!draw3, !right);
                // Without the reset the second start would find the first game's settings still in
                // memory, and the test would pass without reading the save.
                GameStatics.ResetAll();
                using var again = Start(dataFolder: data);
                Assert.Equal((false, draw3, right), (SettingsData.Data.IsSoundOn, SettingsData.Data.IsDraw3CardMode, SettingsData.Data.IsRightHand));
                Assert.False(SoundMgr.Inst!.IsSoundOn);
                var reopened = MainPage.Instance!.OpenNode<SimpleSettingsNode>(OpenPolicy.Default)!;
                // The switches must show the loaded values as well, not just the records behind
                // them.
                Assert.False(reopened.SoundSwitch.isOn);
                Assert.Equal(draw3, ((SettingsToggleItem)reopened.RowOf(SettingsType.Draw3)).Switch.isOn);
            }
        }
        finally
        {
            // Runs after both games have been disposed, also when a check fails, so the temporary
            // folder does not stay behind.
            Directory.Delete(data, recursive: true);
        }
    }
}
