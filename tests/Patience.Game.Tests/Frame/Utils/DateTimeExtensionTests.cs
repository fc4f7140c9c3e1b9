/*
 * Pins down calendar arithmetic on DateTime: week, day, hour and second numbers counted from
 * 1970-01-01, and comparisons built on calendar fields or whole hours. The cases sit on either
 * side of a boundary, so rounding or an offset that moves by one shows up as a failure.
 */
using Patience.Game.Frame.Utils;
using Xunit;

namespace Patience.Game.Tests.Frame.Utils;

public sealed class DateTimeExtensionTests
{
    /// <summary>
    /// The invariant culture keeps the parsed dates the same on machines with other regional
    /// settings.
    /// </summary>
    private static DateTime At(string text) => DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// 1970-01-01 was a Thursday, so three days must be added before dividing by seven: day 3 gives
    /// 6 / 7 = 0 and day 4 gives 7 / 7 = 1.
    /// </summary>
    [Theory]
    [InlineData("1970-01-01 00:00", 0)]
    [InlineData("1970-01-04 23:59:59", 0)] // Sunday: the end of week 0
    [InlineData("1970-01-05 00:00", 1)] // the first Monday
    [InlineData("1970-01-11 23:59", 1)]
    [InlineData("1970-01-12 00:00", 2)]
    [InlineData("2024-12-29 23:59", 2869)] // a Sunday
    [InlineData("2024-12-30 00:00", 2870)] // the Monday after it
    public void Weeks_start_on_Monday(string time, int week) =>
        Assert.Equal(week, At(time).TimestampWeeks());

    /// <summary>
    /// 90,001 seconds are 25 whole hours and one second, hence hour 25 and day 1. Half a day before
    /// the epoch is -0.5 days, which becomes 0 and not -1.
    /// </summary>
    [Theory]
    [InlineData("1970-01-01 00:00:00", 0L, 0, 0)]
    [InlineData("1970-01-01 23:59:59", 86_399L, 23, 0)]
    [InlineData("1970-01-02 01:00:01", 90_001L, 25, 1)]
    [InlineData("1969-12-31 12:00:00", -43_200L, -12, 0)] // truncated toward zero
    [InlineData("2025-01-05 00:00:00", 1_736_035_200L, 482_232, 20_093)]
    public void Counts_run_from_the_1970_epoch(string time, long seconds, int hours, int days)
    {
        var at = At(time);
        Assert.Equal((seconds, hours, days), (at.TimestampSecond(), at.TimestampHours(), at.TimestampDays()));
    }

    [Fact]
    public void Day_numbers_turn_back_into_their_dates()
    {
        Assert.Equal(new DateTime(1970, 1, 1), 0L.DaysToDateTime());
        Assert.Equal(new DateTime(2025, 1, 5), 20_093L.DaysToDateTime());
        Assert.Equal(20_093, 20_093L.DaysToDateTime().AddHours(23.9).TimestampDays());
    }

    [Fact]
    public void Same_day_and_month_compare_calendar_fields()
    {
        Assert.False(At("2024-03-07 23:59").IsSameDay(At("2024-03-08 00:01")));
        Assert.True(At("2024-03-07 00:00").IsSameDay(At("2024-03-07 23:59")));
        // The month number is the same but the year differs, so comparing months alone would
        // wrongly pass.
        Assert.False(At("2024-03-07").IsSameMonth(At("2023-03-07")));
        Assert.True(At("2024-03-01").IsSameMonth(At("2024-03-31 23:59")));
    }

    [Theory]
    [InlineData("2024-03-07 08:00", "2024-03-07 22:00", 1, false)] // same day
    [InlineData("2024-03-07 23:59", "2024-03-08 00:01", 1, true)] // next day
    [InlineData("2024-03-07", "2024-03-09", 1, false)]
    [InlineData("2024-03-07", "2024-03-06", 5, false)] // the past
    public void Future_days_count_calendar_days_ahead(string first, string second, int days, bool expected) =>
        Assert.Equal(expected, At(first).IsInFutureDays(At(second), days));

    /// <summary>
    /// Elapsed time would judge these the other way round: 10:00 to 12:59 passes because 12 - 10 =
    /// 2, while 10:59 to 13:00 lasts barely two hours but fails because 13 - 10 = 3.
    /// </summary>
    [Theory]
    [InlineData("2024-03-07 10:00", "2024-03-07 12:59", 2, true)]
    [InlineData("2024-03-07 10:59", "2024-03-07 13:00", 2, false)]
    [InlineData("2024-03-07 10:00", "2023-03-07 10:00", 0, true)] // a year before always passes
    public void Within_hours_compares_whole_hours_with_no_lower_bound(string first, string second, int hours, bool expected) =>
        Assert.Equal(expected, At(first).IsInHours(At(second), hours));

    [Theory]
    [InlineData("2025-01-05", "2025-1-5")]
    [InlineData("2024-12-31", "2024-12-31")]
    public void Date_strings_have_no_leading_zeros(string time, string expected) =>
        Assert.Equal(expected, At(time).ToCustomDateString());
}
