/*
 * Tests the player segment tag and the settings toggles. The segment manager counts today's games,
 * moves them into a history of kept days when a day passes, and builds the tag from the averages
 * of that history. Day changes reach it through EnvDataManager.CheckCrossDay or by calling
 * OnCrossDay directly. The toggle test checks that each click is stored and also takes effect
 * through a hook, a message or the push manager.
 */
using Patience.Game.Features;
using Patience.Game.Features.Hierarchical;
using Patience.Game.Features.Levels;
using Patience.Game.Features.Settings;
using Patience.Game.Persistence.Hub;
using Patience.Game.Persistence.Records;
using Patience.Game.Services.Notifications;
using Patience.Game.Tests.Frame;
using Xunit;

namespace Patience.Game.Tests.Features;

public sealed class SegmentAndSettingsTests : GlobalStateTest
{
    static HierarchicalOneDayData Day(int games, int dc, int draw1, int draw1Wins) =>
        new() { GameCount = games, DcCount = dc, Draw1Count = draw1, Draw1WinCount = draw1Wins };

    /// <summary>
    /// For the first row, 12 games give a4, play day 1 gives b1, no challenge wins give c1, and 3
    /// of 4 draw-one wins (0.75) give d3. A negative play day leaves the b part out, and a day
    /// without draw-one games gives d5 instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(12, 0, 4, 3, 1, "a4b1c1d3e1")]
    [InlineData(30, 3, 10, 8, 360, "a5b9c5d3e1")]
    [InlineData(5, 1, 5, 1, 7, "a3b2c3d5e1")]
    [InlineData(1, 0, 0, 0, 0, "a2b0c1d5e1")]
    [InlineData(0, 0, 3, 3, -1, "a1c1d4e1")]
    public void One_kept_day_turns_into_its_tag(int games, int dc, int draw1, int wins, int playDays, string tag) =>
        Assert.Equal(tag, HierarchicalDataManager.BuildTag([Day(games, dc, draw1, wins)], playDays));

    [Fact]
    public void Averages_run_over_every_kept_day()
    {
        // With no kept day every part is 0, even though a play day of 3 is passed.
        Assert.Equal("a0b0c0d0e0", HierarchicalDataManager.BuildTag([], 3));
        // Two days: 6 games a day, half a challenge win a day, 3 of 5 draw-one wins (0.6 is not above 0.6).
        Assert.Equal("a3b1c2d2e1", HierarchicalDataManager.BuildTag([Day(10, 1, 2, 2), Day(2, 0, 3, 1)], 1));
    }

    [Fact]
    public void The_day_counters_move_on_with_a_stepped_clock_and_ignore_a_clock_set_back()
    {
        using var rig = new FeatureRig();
        var segment = HierarchicalDataManager.Instance!;
        var env = EnvDataManager.Create();
        segment.Init(env.LaunchCrossDay);
        var store = HierarchicalStoreData.Data;
        Assert.Equal("a0b0c0d0e0", segment.EventValue);
        Assert.Empty(store.TotalData);

        void Play(int wins, int losses)
        {
            for (var i = 0; i < wins; i++)
                segment.GameEnd(isFail: false, isDc: false, isDraw1: true);
            for (var i = 0; i < losses; i++)
                segment.GameEnd(isFail: true, isDc: false, isDraw1: true);
        }

        Play(3, 1);
        // The clock alone changes nothing; CheckCrossDay compares it with the stored last day and
        // moves today's counters into the history.
        rig.Services.Clock.Advance(TimeSpan.FromDays(1));
        env.CheckCrossDay();
        Assert.Equal(4, Assert.Single(store.TotalData).GameCount);
        Assert.Equal(0, store.TodayData.GameCount);
        Assert.Equal("a2b1c1d3e1", segment.EventValue);

        Play(2, 0);
        // The clock set back two days: the day last seen lies ahead of it.
        GeneralData.Data.LastDay = GeneralData.Data.LastDay.AddDays(2);
        Assert.Equal(-2, env.CheckCrossDay());
        Assert.Single(store.TotalData);
        Assert.Equal(2, store.TodayData.GameCount);

        rig.Services.Clock.Advance(TimeSpan.FromDays(5));
        env.CheckCrossDay();
        // Five days have passed, counted from the clock's day and not from the day ahead of it.
        // Four empty days are put in before the two games, so the history grows from one entry to
        // six.
        Assert.Equal([4, 0, 0, 0, 0, 2], store.TotalData.Select(d => d.GameCount));

        // Five more days would make eleven entries, but only the last seven are kept, so the 4 and
        // three of the empty days drop out.
        for (var day = 0; day < 5; day++)
        {
            segment.GameEnd(false, true, false);
            segment.OnCrossDay(1);
        }
        Assert.Equal([0, 2, 1, 1, 1, 1, 1], store.TotalData.Select(d => d.GameCount));
        Assert.Equal(5, store.TotalData.Sum(d => d.DcCount));
        // The latest value sent as the user property must match the tag held in memory.
        Assert.Equal(segment.EventValue, rig.UserProperty("utags")[^1]);
    }

    [Fact]
    public void A_week_away_clears_the_history_and_the_fixed_tag_is_kept_once()
    {
        using var rig = new FeatureRig();
        var segment = HierarchicalDataManager.Instance!;
        segment.Init(0);
        segment.GameEnd(false, false, true);
        segment.OnCrossDay(1);
        // The tag is fixed only when both conditions hold: day 6 is too early, and 1.9.25 is too
        // old. As text, "1.9.25" would sort after "1.27.0", so the parts must be compared as
        // numbers.
        HierarchicalDataManager.UpdateForAppStart("1.27.0", 6);
        Assert.Equal("", HierarchicalStoreData.Data.FixUTag);
        HierarchicalDataManager.UpdateForAppStart("1.9.25", 7);
        Assert.Equal("", HierarchicalStoreData.Data.FixUTag);
        HierarchicalDataManager.UpdateForAppStart("1.27.0", 7);
        var fixedTag = HierarchicalStoreData.Data.FixUTag;
        Assert.Equal(segment.EventValue, fixedTag);
        // Another day enters the history, yet the fixed tag keeps the value taken on day 7.
        segment.OnCrossDay(1);
        HierarchicalDataManager.UpdateForAppStart("1.27.0", 8);
        Assert.Equal(fixedTag, HierarchicalStoreData.Data.FixUTag);

        var before = segment.EventValue;
        segment.GameEnd(false, false, true);
        // A gap of eight days empties the fixed tag, drops today's game and leaves two entries
        // without games. The tag in use is not rebuilt from them, so it stays as it was.
        segment.OnCrossDay(8);
        var store = HierarchicalStoreData.Data;
        Assert.Equal(("", 0), (store.FixUTag, store.TodayData.GameCount));
        Assert.Equal(2, store.TotalData.Count);
        Assert.All(store.TotalData, d => Assert.Equal(0, d.GameCount));
        Assert.Equal(before, segment.EventValue);
    }

    [Fact]
    public void The_hub_creates_and_starts_the_level_and_segment_managers()
    {
        using var rig = new FeatureRig();
        // Clears the current managers, so the instances found at the end must come from the hub.
        // Registration precedes Create, and Init runs last, once the environment manager exists.
        LevelDataManager.Reset();
        HierarchicalDataManager.Reset();
        FeatureStatics.Register();
        DataManager.Create();
        EnvDataManager.Create();
        DataManager.Init();
        Assert.NotNull(LevelDataManager.Instance!.Config);
        Assert.Equal("a0b0c0d0e0", HierarchicalDataManager.Instance!.EventValue);
    }

    [Fact]
    public void Each_toggle_is_stored_and_acts_at_once()
    {
        using var rig = new FeatureRig();
        var relaid = 0;
        var sound = new List<bool>();
        var rotations = 0;
        FeatureHooks.RelayoutTable = () => relaid++;
        FeatureHooks.SwitchSound = sound.Add;
        FeatureHooks.ApplyRotation = () => rotations++;
        // The notification toggle acts on PushMgr.Inst, so it has to be created first.
        PushMgr.Create(false, true);

        GameData.Data.IsDraw3Mode = true;
        SettingsHandler.DoClickDraw3Mode(true);
        // Turning the setting on stores true in the settings, while the flag in GameData is
        // cleared.
        Assert.Equal((false, true), (GameData.Data.IsDraw3Mode, SettingsData.Data.IsDraw3CardMode));
        SettingsHandler.DoClickDraw3Mode(false);
        Assert.False(SettingsData.Data.IsDraw3CardMode);

        SettingsHandler.DoClickRightHand(false);
        Assert.False(SettingsData.Data.IsRightHand);
        Assert.Equal(1, relaid);

        SettingsHandler.OnClickSound(false);
        Assert.False(SettingsData.Data.IsSoundOn);
        Assert.Equal([false], sound);

        SettingsHandler.DoClickNotification(false);
        Assert.Equal((false, false), (PushMgr.IsPushOn, PushMgr.Inst!.IsActive));
        SettingsHandler.DoClickNotification(true);
        Assert.True(PushMgr.IsPushOn);

        Assert.True(SettingsHandler.GetAutoRotationState());
        SettingsHandler.DoClickAutoOrientToggle(false);
        // Switching automatic rotation off stores Landscape and switching it on stores Auto; each
        // click calls the rotation hook, which makes two calls.
        Assert.Equal(OrientType.Landscape, SettingsData.Data.OrientType);
        Assert.False(SettingsHandler.GetAutoRotationState());
        SettingsHandler.DoClickAutoOrientToggle(true);
        Assert.Equal((OrientType.Auto, 2), (SettingsData.Data.OrientType, rotations));

        // Only the draw mode and right-hand clicks send messages; sound, notifications and
        // rotation act without one.
        Assert.Equal(["OnSettingsClickDraw3Mode", "OnSettingsClickDraw3Mode", "OnSettingsClickRightHand"], rig.Sent);
        Assert.True(SettingsData.Data.IsDirty);
    }
}
