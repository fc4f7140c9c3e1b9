/*
 * Checks which milestone events reach the event log for launches, play time, wins, game counts,
 * rewarded views, levels and daily challenges. The tests write counters straight into the saved
 * records, move the rig's stepped clock to choose the day after install, call a sender and read
 * the names back from the log. The records also hold what has already been sent, so the order of
 * calls within a test matters. The install moment is the rig's start time, so a test advances the
 * clock only after building the rig.
 */
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;
using Patience.Game.Services.Ads;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Milestones;
using Patience.Game.Tests.Frame;
using Patience.Toolkit.Localization;
using Xunit;

namespace Patience.Game.Tests.Services;

public sealed class MilestoneTests : GlobalStateTest
{
    /// <summary>
    /// Looked up on each use, so it is resolved after the test has built its rig.
    /// </summary>
    private static ZormEvent Zorm => AnalyzeUtils.Get<ZormEvent>();

    [Fact]
    public void Launch_milestones_fire_once_at_their_launch_and_only_inside_their_window()
    {
        using var rig = new ServiceRig();
        var launches = new List<List<string>>();
        // Launch 1 gives the first-open event, launch 2 gives zorm_1r_open_2 and launch 3 has no
        // milestone.
        for (var launch = 1; launch <= 3; launch++)
            launches.Add(Launch(rig));
        Assert.Equal(["zorm_custom_first_open"], launches[0]);
        Assert.Equal(["zorm_1r_open_2"], launches[1]);
        Assert.Empty(launches[2]);
        Assert.Equal(13, (int)rig.Events("zorm_custom_first_open").Single()["mask"]!);

        // The fourth launch, three calendar days after the install day: still inside 72 hours.
        rig.Clock.Advance(TimeSpan.FromDays(3));
        Assert.Equal(["zorm_3r_open_4", SocialSdk.TutorialCompletion], Launch(rig));
        Assert.Equal("zorm_3r_open_4", (string?)rig.Events(SocialSdk.TutorialCompletion).Single()["params"]!["name"]);
        Assert.Equal(2, (int)rig.Events(SocialSdk.TutorialCompletion).Single()["mask"]!);
        // This is the fifth launch on the same day, so the silence comes from the launch count and
        // not from the window.
        Assert.Empty(Launch(rig));
    }

    [Fact]
    public void The_fourth_launch_a_day_too_late_sends_nothing()
    {
        using var rig = new ServiceRig();
        // Launch adds one, so this is again the fourth launch. On day 3 that count sends
        // zorm_3r_open_4; on day 4 it is expected to send nothing.
        UserData.Data.LaunchCount = 3;
        rig.Clock.Advance(TimeSpan.FromDays(4));
        Assert.Empty(Launch(rig));
    }

    [Fact]
    public void Time_thresholds_fire_once_each_as_the_clock_passes_them()
    {
        using var rig = new ServiceRig();
        Zorm.SendZormEvent(1, false, 700);
        Assert.Equal(["zorm_1r_time_300", "zorm_1r_time_600"], rig.EventNames());
        // The record keeps the last threshold reached, 600, and not the 700 seconds passed in. The
        // next call therefore goes on from 1200.
        Assert.Equal(600, UserData.Data.HasGameTime);

        // One jump from 700 to 3700 must send each threshold in between, in rising order, with the
        // one-day series before the three-day series. The rating event follows directly on 1800.
        Zorm.SendZormEvent(1, false, 3700);
        Assert.Equal(
            ["zorm_1r_time_300", "zorm_1r_time_600", "zorm_1r_time_1200", "zorm_1r_time_1800", SocialSdk.Rating,
             "zorm_1r_time_2400", "zorm_1r_time_3000", "zorm_1r_time_3600", "zorm_3r_time_3000", "zorm_3r_time_3600"],
            rig.EventNames());
        // The same time again passes no new threshold, so the total stays at ten.
        Zorm.SendZormEvent(1, false, 3700);
        Assert.Equal(10, rig.EventNames().Count);
    }

    [Fact]
    public void Wins_count_only_when_won_and_the_first_goes_to_every_destination()
    {
        using var rig = new ServiceRig();
        GeneralData.Data.WinCount = 1;
        Zorm.SendZormEvent(1, isWin: true, 0);
        Zorm.SendZormEvent(2, isWin: false, 0);
        GeneralData.Data.WinCount = 2;
        // The call passes 3, yet the expected event is zorm_1r_win_2: the number matches the
        // WinCount set just before and not the first argument.
        Zorm.SendZormEvent(3, isWin: true, 0);

        var wins = rig.Events().Where(e => ((string)e["name"]!).StartsWith("zorm_1r_win", StringComparison.Ordinal))
            .Select(e => ((string)e["name"]!, (int)e["mask"]!));
        // The masks differ in the lowest bit alone: 15 is 1111 in binary and 14 is 1110. The lost
        // game between the two wins adds no entry.
        Assert.Equal([("zorm_1r_win_1", 15), ("zorm_1r_win_2", 14)], wins);
        Assert.Equal(2, UserData.Data.HasWinCount);
        Assert.Equal("0", (string?)rig.Events("zorm_1r_win_1").Single()["params"]!["count"]);
    }

    [Fact]
    public void A_us_player_at_the_240th_game_gets_the_start_milestone_and_every_count_in_order()
    {
        using var rig = new ServiceRig();
        LocaleManager.Init(new TranslationTable(), "en", "US");
        // A month after install these events are still expected, so they are not tied to the first
        // days as the launch milestones are.
        rig.Clock.Advance(TimeSpan.FromDays(30));
        AnalyzeUtils.Get<ZormGameCreate>().Send(120);
        Zorm.SendZormEveryUsGameCount(240);
        // 240 divides by 60, 80 and 120, so one call sends three events. Zero divides by them too
        // but must send nothing.
        Zorm.SendZormEveryUsGameCount(0);
        Assert.Equal(["zorm_start120_every", "zorm_count_60_every_us", "zorm_count_80_every_us", "zorm_count_120_every_us"], rig.EventNames());
    }

    [Fact]
    public void Rewarded_views_two_to_four_within_a_week_are_milestones()
    {
        using var rig = new ServiceRig();
        AdMgr.Create(false, GeneralData.Data.FirstTime, "uuid");
        AdMgr.Inst!.SetRewardAllowed(true);
        for (var view = 1; view <= 5; view++)
        {
            AdMgr.Inst.ShowCustomReward(AdDefine.PositionId.Hint, _ => { });
            rig.Frames();
            // The card can be closed once its countdown has run out, and the extra half second
            // puts the clock clearly past that end. Close returning true confirms it before the
            // next view starts.
            rig.RunFor(SelfRewardAdImpl.CountDownTime + 0.5);
            Assert.True(AdScreens.SelfAdCard.Close());
        }
        Assert.Equal(5, UserData.Data.HasWatchRewardAdSuccessCount);
        // Views 1 and 5 are counted but send no milestone. The prefix filter drops whatever else
        // the ads write to the log.
        Assert.Equal(["zorm_7r_reward_2", "zorm_7r_reward_3", "zorm_7r_reward_4"],
            rig.EventNames().Where(n => n.StartsWith("zorm_", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The one-day level events still go out on day 1 and the three-day ones on day 3. Level 8 on
    /// day 1 lies in both windows and sends two events; on day 2 just the three-day one is left.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "zorm_1r_level_5")]
    [InlineData(1, 8, "zorm_1r_level_8,zorm_3r_level_8")]
    [InlineData(2, 8, "zorm_3r_level_8")]
    [InlineData(3, 13, "zorm_3r_level_13")]
    [InlineData(3, 17, "zorm_3r_level_17")]
    [InlineData(4, 9, "")]
    [InlineData(0, 4, "")]
    public void Level_milestones_follow_their_windows(int daysAfterInstall, int level, string expected)
    {
        using var rig = new ServiceRig();
        rig.Clock.Advance(TimeSpan.FromDays(daysAfterInstall));
        LevelStoreData.Data.CurLevel = level;
        Zorm.SendZormLevelEvent();
        Assert.Equal(expected, string.Join(",", rig.EventNames()));
    }

    /// <summary>
    /// The one-day window is tighter here than for levels: a first win on day 1 sends nothing. Six
    /// wins on day 3 fit the three-day and seven-day windows, on day 5 the seven-day one alone.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "zorm_1r_dc_win_1")]
    [InlineData(1, 1, "")]
    [InlineData(3, 6, "zorm_3r_dc_win_6,zorm_7r_dc_win_6")]
    [InlineData(5, 6, "zorm_7r_dc_win_6")]
    [InlineData(2, 12, "zorm_3r_dc_win_12")]
    [InlineData(8, 7, "")]
    public void Daily_challenge_win_milestones_follow_their_windows(int daysAfterInstall, int wins, string expected)
    {
        using var rig = new ServiceRig();
        rig.Clock.Advance(TimeSpan.FromDays(daysAfterInstall));
        DcData.Data.DcWin = wins;
        Zorm.SendZormDcWinEvent();
        Zorm.SendZormDcCountEvent();
        // The count sender runs in the same test, so its event is taken out before the win events
        // are compared. The flag below covers it instead: it is set on the install day and on no
        // later day tested.
        var names = rig.EventNames().Where(n => n != "zorm_1r_dc_count_1");
        Assert.Equal(expected, string.Join(",", names));
        Assert.Equal(daysAfterInstall == 0, UserData.Data.HasSendDcCount);
    }

    private static List<string> Launch(ServiceRig rig)
    {
        var before = rig.EventNames().Count;
        // The count goes up before the send, because the milestone is chosen by the number of the
        // current launch. Skipping the events already logged leaves those of this launch.
        UserData.Data.LaunchCount++;
        Zorm.SendZormOpenEvent();
        return rig.EventNames().Skip(before).ToList();
    }
}
