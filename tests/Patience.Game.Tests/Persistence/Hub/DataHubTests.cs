/*
 * Checks the data managers above the store: day counting, the difficulty stage, statistics, props
 * and the repairs made to a save at start-up. The day and stage tests play several runs of the
 * program within one test, with Launch as the start and Quit as the save; the temporary folder and
 * the fake Clock carry over between runs while the static state is reset. The others create the
 * store directly over the folder. Day changes are seen through a message listener that collects
 * each announced number.
 */
using Patience.Game.Engine.Model;
using Patience.Game.Frame.Messaging;
using Patience.Game.Persistence;
using Patience.Game.Persistence.Config;
using Patience.Game.Persistence.Hub;
using Patience.Game.Persistence.Records;
using Patience.Game.Persistence.Store;
using Patience.Game.Tests.Persistence.Support;
using Xunit;

namespace Patience.Game.Tests.Persistence.Hub;

[Collection(StaticsCollection.Name)]
public sealed class DataHubTests : PersistenceTestBase
{
    readonly TempDataFolder _folder = new();
    readonly List<int> _crossDays = [];

    /// <summary>
    /// The listener is added once and must outlive the resets in Launch, because the tests read its
    /// list after several launches.
    /// </summary>
    public DataHubTests()
    {
        Messager.Reset();
        Messager.Add<int>(MessageCmd.OnCrossDay, _crossDays.Add);
    }

    public override void Dispose()
    {
        base.Dispose();
        Messager.Reset();
        _folder.Dispose();
    }

    /// <summary>
    /// Plays a program start. ResetAll clears the static state, so the clock and the log sink are
    /// set again before the store and the manager are created. The store opens the same folder and
    /// so finds what Quit saved. Creating the manager already announces the days passed.
    /// </summary>
    EnvDataManager Launch()
    {
        PersistenceStatics.ResetAll();
        StoreEnvironment.Time = Clock;
        PersistenceLog.Sink = Log.Add;
        StoreManager.Create(_folder);
        return EnvDataManager.Create();
    }

    /// <summary>
    /// Only saves; the old objects stay until the next Launch resets them.
    /// </summary>
    void Quit() => StoreManager.Instance!.Save();

    /// <summary>
    /// The clock moves before each dispatch, so a total of 60 s in steps of 0.5 s gives 120
    /// updates, the last at the full 60 s.
    /// </summary>
    void Frames(TimeSpan total, TimeSpan step)
    {
        for (var t = TimeSpan.Zero; t < total; t += step)
        {
            Clock.Advance(step);
            Messager.Dispatch(MessageCmd.OnUpdate);
        }
    }

    [Fact]
    public void Launches_announce_the_days_passed_and_count_live_days()
    {
        var first = Launch();
        Assert.True(first.IsFirstSession);
        // The stored flag is cleared during the launch itself, so for the rest of the run only the
        // manager knows that this is the first session.
        Assert.False(GeneralData.Data.IsFirstSession);
        // With no earlier day on record, the distance is the full day number of today.
        Assert.Equal(EnvDataManager.DayNumber(StoreEnvironment.Now), first.LaunchCrossDay);
        Assert.Equal([first.LaunchCrossDay], _crossDays);
        Assert.Equal((1, 0), (GeneralData.Data.LiveDayCount, GeneralData.Data.PlayDays));
        Quit();

        _crossDays.Clear();
        // Three hours stay within the same day only while the test clock starts before 21:00.
        Clock.Advance(TimeSpan.FromHours(3));
        var sameDay = Launch();
        Assert.False(sameDay.IsFirstSession);
        Assert.Equal(0, sameDay.LaunchCrossDay);
        Assert.Empty(_crossDays);
        Assert.Equal(1, GeneralData.Data.LiveDayCount);
        Quit();

        Clock.Advance(TimeSpan.FromDays(3));
        var later = Launch();
        Assert.Equal(3, later.LaunchCrossDay);
        Assert.Equal([3], _crossDays);
        // Two different days had a launch, and three days have passed since the first one.
        Assert.Equal((2, 3), (GeneralData.Data.LiveDayCount, GeneralData.Data.PlayDays));
        Assert.False(GeneralData.Data.HasSendReview);
    }

    [Fact]
    public void Running_past_midnight_is_announced_within_a_minute_and_exactly_a_minute_does_not_check()
    {
        // Sixty seconds before midnight, so the 60 s of frames below end exactly on the new day.
        Clock.SetUtcNow(new DateTimeOffset(2026, 3, 10, 23, 59, 0, TimeSpan.Zero));
        Launch();
        Quit();
        Launch();
        _crossDays.Clear();

        Frames(TimeSpan.FromSeconds(60), TimeSpan.FromSeconds(0.5));
        // The date has changed by now, but the check waits for more than a minute to pass; the
        // next half second sets it off.
        Assert.Empty(_crossDays);
        Assert.Equal(new DateTime(2026, 3, 10), GeneralData.Data.LastDay.Date);

        Frames(TimeSpan.FromSeconds(0.5), TimeSpan.FromSeconds(0.5));
        Assert.Equal([1], _crossDays);
        Assert.Equal(new DateTime(2026, 3, 11), GeneralData.Data.LastDay.Date);
        Assert.False(GeneralData.Data.IsLiveDay);

        // The stored day has moved on, so later checks on the same day announce nothing.
        Frames(TimeSpan.FromMinutes(5), TimeSpan.FromSeconds(1));
        Assert.Equal([1], _crossDays);
    }

    [Fact]
    public void A_new_player_starts_on_the_difficulty_ramp_and_an_older_save_on_the_steady_stage()
    {
        Launch();
        DataManager.Create();
        DataManager.Init();
        Assert.Equal(1, GeneralData.Data.QLayerStage);
        Quit();

        // A save from before the ladder: no stage yet, and not the first session.
        Launch();
        GeneralData.Data.QLayerStage = 0;
        DataManager.Create();
        DataManager.Init();
        Assert.Equal(2, GeneralData.Data.QLayerStage);

        // Only a missing stage, 0, is filled in. A stage already set is kept, even outside the
        // first session.
        GeneralData.Data.QLayerStage = 1;
        DataManager.Init();
        Assert.Equal(1, GeneralData.Data.QLayerStage);
    }

    [Fact]
    public void Wins_and_losses_update_the_statistics_and_their_record_flags()
    {
        StoreManager.Create(_folder);
        var stats = StatisticsDataManager.Create();
        stats.UpdateWonStatistics(300, 120, 900);
        Assert.Equal((true, true, true), (stats.TimeBest, stats.MovesBest, stats.ScoreBest));
        // An equal time is no record: 300 matches the best and leaves its flag false, while 110
        // moves beat 120.
        stats.UpdateWonStatistics(300, 110, 800);
        Assert.Equal((false, true, false), (stats.TimeBest, stats.MovesBest, stats.ScoreBest));
        stats.UpdateWonStatistics(200, 130, 1000);
        stats.UpdateLostStatistics();

        var data = StatisticsData.Data;
        Assert.Equal((3, 200, 110, 1000, 0, 3), (data.TotalWins, data.BestWinningTime, data.BestWinningMoves, data.BestScore, data.CurrentWinningStreak, data.BestWinningStreak));
        // The three times add up to 800, and integer division gives 266.
        Assert.Equal(800 / 3, data.AvgWinningTime);
    }

    [Fact]
    public void Props_are_kept_by_kind_and_only_hints_undos_and_diamonds_change_here()
    {
        StoreManager.Create(_folder);
        var props = PropDataManager.Create();
        props.Use(PropType.Hint, 5);
        props.Use(PropType.MagicWand, 1);
        props.AddProp(PropType.Diamond, 250);
        props.AddProp(PropType.Exp, 9);

        // The count starts at 3, and using 5 takes it below zero without a stop; IsCanUse is what
        // reports that none are left.
        Assert.Equal(-2, props.GetPropCount(PropType.Hint));
        Assert.False(props.IsCanUse(PropType.Hint));
        Assert.Equal(2, props.GetPropCount(PropType.MagicWand));
        Assert.Equal(250, props.GetPropCount(PropType.Diamond));
        Assert.Equal(0, props.GetPropCount(PropType.Exp));
        Assert.Equal([2, 5, 0, 2, 200, 0, 0], new[] { PropType.Hint, PropType.Undo, PropType.CardBack, PropType.MagicWand, PropType.Diamond, PropType.Exp, PropType.Deck }.Select(props.GetPropRewardCount));
    }

    public static TheoryData<GameType, bool, bool, bool, StateGame> GameRepairs => new()
    {
        // type, the deal has a row, journey record brought up to date, buff challenge -> state after start-up
        { GameType.Random, true, true, false, StateGame.Playing },
        { GameType.Random, false, true, false, StateGame.End },
        { GameType.Activity, true, true, false, StateGame.End },
        { GameType.Hard, true, true, false, StateGame.Fail },
        { GameType.PuzzleDc, true, true, false, StateGame.Fail },
        { GameType.Journey, true, true, false, StateGame.Playing },
        { GameType.Journey, true, false, false, StateGame.Fail },
        { GameType.DailyChallenge, true, true, false, StateGame.Playing },
        { GameType.DailyChallenge, true, true, true, StateGame.Fail },
    };

    [Theory]
    [MemberData(nameof(GameRepairs))]
    public void Start_up_repairs_the_saved_game_and_the_settings(GameType type, bool hasRow, bool journeyUpdated, bool buffDc, StateGame expected)
    {
        Configs.Init();
        var writer = new TableBundleWriter();
        var row = new MemoryStream();
        // The only deal in the table has ID 40, so a game saved with deal 41 has no row.
        TableBundleWriter.WriteInt(row, 40);
        TableBundleWriter.WriteString(row, "abc");
        TableBundleWriter.WriteInt(row, 90);
        TableBundleWriter.WriteInt(row, 1);
        writer.AddTable("carddata", 1, row.ToArray());
        ConfigLoader.LoadConfig(writer.ToArray());
        StoreManager.Create(_folder);
        // Taken before start-up and read again after it, so the repairs have to change this very
        // object.
        var game = GameData.Data;
        (game.NowGameType, game.CardDataId, game.GameState, game.MoveInLandScape, game.Move) = (type, hasRow ? 40 : 41, StateGame.Playing, -1, 12);
        JourneyData.Data.HasUpdated = journeyUpdated;
        (SettingsData.Data.DeskBackIndex, SettingsData.Data.DeskEffectIndex) = (23, 3);
        // Stands for a count not yet set; the repair copies ShowInterNum, 7, into it.
        GeneralData.Data.InterEcpmCount = -1;
        GeneralData.Data.ShowInterNum = 7;
        DataLayerHooks.IsBuffDc = () => buffDc;
        DataLayerHooks.IsLandscape = () => true;

        // Create, Init and CheckDirtyData run in this order, after the tables, the save and the
        // hooks are in place, since the repairs depend on them.
        DataManager.Create();
        DataManager.Init();
        DataManager.CheckDirtyData();

        Assert.Equal(expected, game.GameState);
        // A journey game ends with its record marked up to date, even when it did not start so and
        // the game itself was failed.
        Assert.True(JourneyData.Data.HasUpdated || type != GameType.Journey);
        // The -1 saved for landscape is replaced by the ordinary move count, 12.
        Assert.Equal(12, game.MoveInLandScape);
        // The saved 23 and 3 are not accepted, and both settings go back to 1.
        Assert.Equal((1, 1), (SettingsData.Data.DeskBackIndex, SettingsData.Data.DeskEffectIndex));
        Assert.Equal(7, GeneralData.Data.InterEcpmCount);
    }
}
