using System.Globalization;
using Patience.Game.Frame.Utils;

namespace Patience.Game.Frame.Components;

/// <summary>The text of a countdown in the player's language: days and hours beyond a day, else hours and minutes.</summary>
public static class CountdownText
{
    /// <summary>The translation key of "{days}d {hours}h".</summary>
    public const string DaysHoursKey = "countdown_days_hours";

    /// <summary>The translation key of "{hours}h {minutes}m".</summary>
    public const string HoursMinutesKey = "countdown_hours_minutes";

    private const long DaySeconds = 86400;
    private const long HourSeconds = 3600;
    private const long MinuteSeconds = 60;

    /// <summary>The text for that many seconds left; a negative time reads as none.</summary>
    public static string Format(long seconds)
    {
        seconds = Math.Max(0, seconds);
        return seconds > DaySeconds
            ? Units(DaysHoursKey, "{0}d {1}h", seconds / DaySeconds, seconds % DaySeconds / HourSeconds)
            : Units(HoursMinutesKey, "{0}h {1}m", seconds / HourSeconds, seconds % HourSeconds / MinuteSeconds);
    }

    // Before the translations are loaded the units read as in English.
    private static string Units(string key, string english, long first, long second) =>
        LocaleManager.Translate(key) == key
            ? string.Format(CultureInfo.InvariantCulture, english, TwoDigits(first), TwoDigits(second))
            : LocaleManager.TranslateFormat(key, TwoDigits(first), TwoDigits(second));

    private static string TwoDigits(long value) => value.ToString("00", CultureInfo.InvariantCulture);
}
