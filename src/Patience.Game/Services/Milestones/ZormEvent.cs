/*
 * Matches progress counters against fixed lists and ranges and sends named events when a value
 * fits inside its time window. Counters must be raised before the call, since the current value is
 * what is matched. Flags and marks in UserData stop repeats for the second launch, the three-day
 * launches, the first daily challenge and the time thresholds; the other events go out again if a
 * method runs twice at the same count. SendZormEvent is the widest path: it updates the win mark,
 * runs the first-day and three-day helpers, then checks the week and all-time counts.
 */
using System.Globalization;
using Patience.Game.Persistence.Records;
using Patience.Game.Services.Analytics;
using static Patience.Game.Services.Milestones.MilestoneMasks;
using static Patience.Game.Services.Milestones.MilestoneWindow;

namespace Patience.Game.Services.Milestones;

/// <summary>The launch, game, win, time, level, daily-challenge and rewarded-video milestones.</summary>
public sealed class ZormEvent : BaseAnalysis
{
    private const int DayHours = 24;
    private const int ThreeDayHours = 72;
    private const int WeekHours = 168;

    private static readonly int[] ThreeDayOpenLaunches = [4, 6, 7, 10];
    private static readonly int[] FirstDayTimes = [300, 600, 1200, 1800, 2400, 3000, 3600];
    private static readonly (int Seconds, AnalyticsPlatform Mask)[] ThreeDayTimes =
        [(3000, NoAttribution), (3600, NoAttribution), (4200, NoAttribution), (4800, All), (5400, All), (10800, All), (16200, All)];
    private static readonly int[] ThreeDayCounts = [15, 20, 25, 40, 60];
    private static readonly int[] WeekCounts = [60, 70, 80, 90, 100];
    private static readonly int[] WeekWins = [50, 60, 70, 80, 90];
    private static readonly int[] UsCounts = [60, 80, 120];

    private readonly int[] _winCountList = [8, 10, 12, 15];
    /// <summary>
    /// Serves two purposes: exact all-time game counts in SendZormEvent and divisors in
    /// SendZormEveryUsGameCount. A new entry changes both, and a zero entry would throw in the
    /// division.
    /// </summary>
    private readonly int[] _zormCount = [60, 80, 100, 120, 150];
    private readonly HashSet<int> _gameCountList = [7, 9, 10];

    /// <summary>The launch milestones, once per launch right after the launch count rose.</summary>
    public void SendZormOpenEvent()
    {
        if (UserData.Data is not { } user)
            return;
        var launch = user.LaunchCount;
        if (launch == 1)
        {
            SendMilestone("zorm_custom_first_open", NoSocial);
            if (IsUsUser())
                SendMilestone("zorm_custom_first_open_us", NoSocial);
        }
        if (IsInstallDay() && !user.HasSendOpen2Event && launch == 2)
        {
            SendMilestone("zorm_1r_open_2", NoAttribution);
            user.HasSendOpen2Event = true;
        }
        // The index holds the last launch sent, so a repeated call stops here: launch 6 with 4
        // stored is sent and stored, and a second call at 6 ends.
        if (!IsWithinHours(ThreeDayHours) || !ThreeDayOpenLaunches.Contains(launch) || launch <= user.HasSend3ROpenEventIndex)
            return;
        var name = Named("zorm_3r_open_{0}", launch);
        SendMilestone(name, All);
        user.HasSend3ROpenEventIndex = launch;
        if (launch == 4)
            SendSocial(SocialSdk.TutorialCompletion, name);
        if (launch == 7 && IsUsUser())
            SendMilestone(Named("zorm_3r_open_{0}_us", 7), All);
    }

    /// <summary>The first daily challenge started on the install day.</summary>
    public void SendZormDcCountEvent()
    {
        if (UserData.Data is not { HasSendDcCount: false } user || !IsInstallDay())
            return;
        SendMilestone("zorm_1r_dc_count_1", NoAttribution);
        user.HasSendDcCount = true;
    }

    /// <summary>The daily-challenge win milestones, after the win count rose.</summary>
    public void SendZormDcWinEvent()
    {
        var wins = DcData.Data?.DcWin ?? 0;
        if (wins == 1 && IsInstallDay())
            SendMilestone(Named("zorm_1r_dc_win_{0}", 1), NoAttribution);
        // The windows overlap: a sixth win within three days sends both zorm_3r_dc_win_6 and
        // zorm_7r_dc_win_6, a twelfth only zorm_3r_dc_win_12.
        if (wins is 6 or 12 && IsWithinHours(ThreeDayHours))
            SendMilestone(Named("zorm_3r_dc_win_{0}", wins), All);
        if (wins is >= 6 and <= 9 && IsWithinHours(WeekHours))
            SendMilestone(Named("zorm_7r_dc_win_{0}", wins), All);
    }

    /// <summary>The level milestones of one gained level.</summary>
    public void SendZormLevelEvent()
    {
        var level = LevelStoreData.Data?.CurLevel ?? 0;
        // The window is tested against the start of today, so 24 hours also takes in the day after
        // the install: for an install at 10:00 the next midnight is 14 hours on, the one after 38.
        if (level is >= 5 and <= 8 && IsWithinHours(DayHours))
            SendMilestone(Named("zorm_1r_level_{0}", level), NoAttribution);
        if (IsWithinHours(ThreeDayHours) && (level is >= 8 and <= 13 || level == 17))
        {
            SendMilestone(Named("zorm_3r_level_{0}", level), All);
            if (level == 17 && IsUsUser())
                SendMilestone(Named("zorm_3r_level_{0}_us", 17), All);
        }
    }

    /// <summary>
    /// The game milestones after a game ended: <paramref name="gameCount"/> games started in all,
    /// <paramref name="gameTime"/> whole seconds since the first launch.
    /// </summary>
    public void SendZormEvent(int gameCount, bool isWin, int gameTime)
    {
        if (UserData.Data is not { } user)
            return;
        // Rises by at most one per won game and not past the total, so a mark that lags catches up
        // win by win without skipping a milestone: with 3 stored and 10 in total, this win counts
        // as the 4th.
        if (isWin && user.HasWinCount < (GeneralData.Data?.WinCount ?? 0))
            user.HasWinCount++;
        var wins = user.HasWinCount;
        // Taken before the helpers run, as Passed raises the stored mark. With 0 stored and 3700
        // seconds played, the first-day helper raises it to 3600, yet the three-day helper still
        // compares with 0 and sends its 3000 and 3600 events.
        var reportedTime = user.HasGameTime;
        if (IsInstallDay())
            SendFirstDay(user, gameCount, isWin, wins, reportedTime, gameTime);
        if (IsWithinHours(ThreeDayHours))
            SendThreeDays(user, gameCount, isWin, wins, reportedTime, gameTime);
        if (IsWithinHours(WeekHours))
        {
            if (WeekCounts.Contains(gameCount))
                SendMilestone(Named("zorm_7r_count_{0}", gameCount), All);
            if (isWin && WeekWins.Contains(wins))
                SendMilestone(Named("zorm_7r_win_{0}", wins), All);
        }
        // Needs no time window, so one game can match three lists: the 60th within three days
        // sends zorm_3r_count_60, zorm_7r_count_60 and zorm_count_60.
        if (_zormCount.Contains(gameCount))
        {
            SendMilestone(Named("zorm_count_{0}", gameCount), All);
            if (UsCounts.Contains(gameCount) && IsUsUser())
                SendMilestone(Named("zorm_count_{0}_us", gameCount), All);
        }
    }

    /// <summary>The US play-count milestones: one per count of the list that divides <paramref name="count"/>.</summary>
    public void SendZormEveryUsGameCount(int count)
    {
        // Zero divides evenly by every step and would send all five events. Otherwise one count
        // can match several: 120 matches 60 and 120, and 300 matches 60, 100 and 150.
        if (count == 0)
            return;
        foreach (var step in _zormCount)
        {
            if (count % step == 0)
                SendMilestone(Named("zorm_count_{0}_every_us", step), All);
        }
    }

    /// <summary>The rewarded-video milestones, after the counter of videos shown rose.</summary>
    public void SendZormRewardAdEvent()
    {
        var shown = UserData.Data?.HasWatchRewardAdSuccessCount ?? 0;
        if (shown is >= 2 and <= 4 && IsWithinHours(WeekHours))
            SendMilestone(Named("zorm_7r_reward_{0}", shown), All);
    }

    private void SendFirstDay(UserData user, int gameCount, bool isWin, int wins, int reportedTime, int gameTime)
    {
        if (gameCount is >= 2 and <= 8)
        {
            var name = Named("zorm_1r_count_{0}", gameCount);
            SendMilestone(name, NoAttribution);
            if (gameCount == 5)
                SendSocial(SocialSdk.LevelAchieved, name);
            if (gameCount == 8 && IsUsUser())
                SendMilestone(Named("zorm_1r_count_{0}_us", 8), NoAttribution);
        }
        if (isWin && wins <= 5)
            SendMilestone(Named("zorm_1r_win_{0}", wins), wins <= 1 ? All : NoAttribution);
        else if (isWin && _winCountList.Contains(wins) && IsUsUser())
            SendMilestone(Named("zorm_1r_win_{0}_us", wins), All);
        foreach (var threshold in FirstDayTimes)
        {
            if (!Passed(user, reportedTime, threshold, gameTime))
                continue;
            var name = Named("zorm_1r_time_{0}", threshold);
            SendMilestone(name, NoAttribution);
            if (threshold == 3600 && IsUsUser())
                SendMilestone(Named("zorm_1r_time_{0}_us", 3600), NoAttribution);
            if (threshold == 1800)
                SendSocial(SocialSdk.Rating, name);
        }
    }

    private void SendThreeDays(UserData user, int gameCount, bool isWin, int wins, int reportedTime, int gameTime)
    {
        // This list and ThreeDayCounts must stay disjoint, since both branches build the same
        // event name and a shared count would send it twice.
        if (_gameCountList.Contains(gameCount))
        {
            SendMilestone(Named("zorm_3r_count_{0}", gameCount), All);
            if (IsUsUser())
                SendMilestone(Named("zorm_3r_count_{0}_us", gameCount), All);
        }
        if (ThreeDayCounts.Contains(gameCount))
        {
            SendMilestone(Named("zorm_3r_count_{0}", gameCount), All);
            if (gameCount == 25 && IsUsUser())
                SendMilestone(Named("zorm_3r_count_{0}_us", 25), All);
        }
        if (isWin && wins is 10 or 15 or 30 or 45)
        {
            var name = Named("zorm_3r_win_{0}", wins);
            SendMilestone(name, All);
            if (wins == 10)
                SendSocial(SocialSdk.AchievementUnlocked, name);
        }
        if (isWin && wins == 15 && IsUsUser())
            SendMilestone(Named("zorm_3r_win_{0}_us", 15), All);
        foreach (var (threshold, mask) in ThreeDayTimes)
        {
            if (Passed(user, reportedTime, threshold, gameTime))
                SendMilestone(Named("zorm_3r_time_{0}", threshold), mask);
        }
    }

    /// <summary>Whether a time threshold was crossed since the last report; raises the stored mark when it was.</summary>
    private static bool Passed(UserData user, int reportedTime, int threshold, int gameTime)
    {
        // A threshold must be strictly exceeded: 300 seconds do not pass 300, 301 do. With 300
        // reported and 1300 played, 600 and 1200 both pass.
        if (reportedTime >= threshold || threshold >= gameTime)
            return false;
        // Keeps the mark from falling: after a first-day pass has stored 3600, the three-day pass
        // over 3000 leaves it there.
        if (user.HasGameTime < threshold)
            user.HasGameTime = threshold;
        return true;
    }

    private static string Named(string format, int value) => string.Format(CultureInfo.InvariantCulture, format, value);
}
