/*
 * Checks the daily calendar: completed days earn a month its trophy, trophies are totalled over
 * the years, and the image and stage of a day follow from its completion. Each test that needs
 * saved days first builds a rig with its clock and save store, then creates and initialises the
 * calendar manager on top. Changes reach the tests through a listener or by asking the manager
 * again.
 */
using Patience.Game.Features.Dc;
using Patience.Game.Persistence.Records;
using Patience.Game.Tests.Frame;
using Xunit;

namespace Patience.Game.Tests.Features;

public sealed class CalendarRulesTests : GlobalStateTest
{
    [Fact]
    public void The_seventh_day_of_a_month_wins_its_trophy_and_taking_a_day_back_loses_it_only_below_seven()
    {
        using var rig = new FeatureRig(new DateTimeOffset(2024, 3, 20, 10, 0, 0, TimeSpan.Zero));
        var dc = DcDataManager.Create();
        dc.Init(false);
        var counts = new List<(int, int)>();
        dc.RegisterTrophyChangeListener((current, total) => counts.Add((current, total)));
        // Registering calls the listener at once. The total counts months from January 2019: 5 *
        // 12 + 3 = 63 in March 2024.
        Assert.Equal([(0, 63)], counts);
        for (var day = 1; day <= 8; day++)
            dc.UpdateDcData(new DateTime(2024, 3, day));
        // Day 8 is reported a second time and must neither add a coin nor call the listener.
        dc.UpdateDcData(new DateTime(2024, 3, 8));
        Assert.Equal([(0, 63), (1, 63)], counts);
        Assert.Equal(8, dc.GetMonthCoinNumber(new DateTime(2024, 3, 31)));

        // Eight days less one still makes seven, so nothing is announced; the next removal leaves
        // six and the trophy goes.
        dc.RemoveDcData(new DateTime(2024, 3, 8));
        Assert.Equal(2, counts.Count);
        dc.RemoveDcData(new DateTime(2024, 3, 7));
        Assert.Equal((0, 63), counts[^1]);
        Assert.Equal("2024/3", DcDataManager.FormatCoinKey(new DateTime(2024, 3, 20)));
    }

    [Fact]
    public void The_trophy_list_runs_year_by_year_to_this_month_and_counts_cups_from_the_saved_days()
    {
        using var rig = new FeatureRig(new DateTimeOffset(2024, 3, 1, 0, 0, 0, TimeSpan.Zero));
        // Written straight to the saved data before the manager exists, so the cup must come from
        // counting stored days.
        for (var day = 1; day <= 7; day++)
            DcData.Data.AddCompleteDate(new DateTime(2023, 5, day));
        var dc = DcDataManager.Create();
        dc.Init(false);
        var years = dc.GetTrophyDataList();
        Assert.Equal(["2019", "2020", "2021", "2022", "2023", "2024"], years.Select(y => y.Year));
        Assert.Equal(["January", "February", "March"], years[^1].Trophies.Select(t => t.Month));
        Assert.Equal((1, 63), (dc.CurrentTrophy, dc.TotalTrophy));
        Assert.True(dc.CheckMonthHasCup(new DateTime(2023, 5, 1), true));

        // 31 days after 1 March is 1 April, which adds a fourth month to 2024.
        rig.Services.Clock.Advance(TimeSpan.FromDays(31));
        Assert.Equal(4, dc.GetTrophyDataList()[^1].Trophies.Count);
        Assert.Equal(64, dc.TotalTrophy);
    }

    /// <summary>
    /// With preAnim the image is the one for a coin less: 14 reads as 13 and 31 as 30. March has 31
    /// days, so 30 is not yet the whole month.
    /// </summary>
    [Theory]
    [InlineData(13, false, 1)]
    [InlineData(14, false, 2)]
    [InlineData(14, true, 1)]
    [InlineData(30, false, 2)]
    [InlineData(31, false, 3)]
    [InlineData(31, true, 2)]
    public void The_trophy_grows_at_fourteen_days_and_at_the_whole_month(int coins, bool preAnim, int image) =>
        Assert.Equal(image, DcDataManager.GetMaxTrophyImageIndex(new DateTime(2024, 3, 1), coins, preAnim));

    [Fact]
    public void A_completed_day_reads_finished_without_a_stored_stage()
    {
        using var rig = new FeatureRig();
        var dc = DcDataManager.Create();
        dc.Init(false);
        var day = new DateTime(2026, 3, 2);
        // A day with nothing stored starts at stage 1.
        Assert.Equal(1, dc.GetDateTimeStage(day));
        dc.UpdateDcData(day);
        Assert.Equal(DcDataManager.FinishedStage, dc.GetDateTimeStage(day));
    }
}
