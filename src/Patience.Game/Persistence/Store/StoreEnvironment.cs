namespace Patience.Game.Persistence.Store;

/// <summary>What the records take from the host: the clock, the random generator and the app version.</summary>
public static class StoreEnvironment
{
    /// <summary>The clock; local dates come from its local time zone.</summary>
    public static TimeProvider Time { get; set; } = TimeProvider.System;

    /// <summary>The generator used for the save letter and the statistics estimate.</summary>
    public static Random Random { get; set; } = new();

    /// <summary>The running application's version text.</summary>
    public static string AppVersion { get; set; } = "1.27.0";

    /// <summary>The local time now, as a plain value without a kind.</summary>
    public static DateTime Now => DateTime.SpecifyKind(Time.GetLocalNow().DateTime, DateTimeKind.Unspecified);

    /// <summary>Restores the defaults.</summary>
    public static void Reset()
    {
        Time = TimeProvider.System;
        Random = new Random();
        AppVersion = "1.27.0";
    }
}
