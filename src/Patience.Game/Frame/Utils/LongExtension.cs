namespace Patience.Game.Frame.Utils;

/// <summary>Turns day numbers back into dates.</summary>
public static class LongExtension
{
    /// <summary>The date that lies the given number of days after 1970-01-01.</summary>
    public static DateTime DaysToDateTime(this long days) => DateTimeExtension.ZeroTime.AddDays(days);
}
