using System.Globalization;

namespace Patience.Game.Frame.Utils;

/// <summary>
/// Calendar arithmetic on local date-times counted from 1 January 1970. Values are taken as they are, with no
/// time-zone conversion: callers pass the device's local time.
/// </summary>
public static class DateTimeExtension
{
    // 1 January 1970 was a Thursday: shifting by three days makes every week start on a Monday.
    private const int DaysFromMondayToEpoch = 3;
    private const int DaysPerWeek = 7;

    /// <summary>1970-01-01 00:00:00, the origin of every count here.</summary>
    public static readonly DateTime ZeroTime = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>Whether both fall on the same calendar day.</summary>
    public static bool IsSameDay(this DateTime first, DateTime second) => first.Date == second.Date;

    /// <summary>Whether both fall in the same month of the same year.</summary>
    public static bool IsSameMonth(this DateTime first, DateTime second) =>
        first.Year == second.Year && first.Month == second.Month;

    /// <summary>Whole seconds since <see cref="ZeroTime"/>, truncated toward zero.</summary>
    public static long TimestampSecond(this DateTime time) => SinceZero(time).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>Whole hours since <see cref="ZeroTime"/>, truncated toward zero.</summary>
    public static int TimestampHours(this DateTime time) => (int)(SinceZero(time).Ticks / TimeSpan.TicksPerHour);

    /// <summary>Whole days since <see cref="ZeroTime"/>, truncated toward zero: the day number.</summary>
    public static int TimestampDays(this DateTime time) => (int)(SinceZero(time).Ticks / TimeSpan.TicksPerDay);

    /// <summary>The Monday-based week number: week 0 ends on Sunday 4 January 1970.</summary>
    public static int TimestampWeeks(this DateTime time) =>
        (int)(SinceZero(time).TotalDays + DaysFromMondayToEpoch) / DaysPerWeek;

    /// <summary>Whether the second lies at most the given whole hours after the first; any earlier second passes.</summary>
    public static bool IsInHours(this DateTime first, DateTime second, int hours) =>
        second.TimestampHours() - first.TimestampHours() <= hours;

    /// <summary>Whether the second's day lies 1 to <paramref name="days"/> days after the first's.</summary>
    public static bool IsInFutureDays(this DateTime first, DateTime second, int days)
    {
        var difference = second.TimestampDays() - first.TimestampDays();
        return difference > 0 && difference <= days;
    }

    /// <summary>"year-month-day" without leading zeros, such as "2024-3-7".</summary>
    public static string ToCustomDateString(this DateTime time) =>
        string.Create(CultureInfo.InvariantCulture, $"{time.Year}-{time.Month}-{time.Day}");

    private static TimeSpan SinceZero(DateTime time) => time - ZeroTime;
}
