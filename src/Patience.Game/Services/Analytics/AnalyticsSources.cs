namespace Patience.Game.Services.Analytics;

/// <summary>
/// Values some senders report that belong to feature managers built elsewhere (the journey, the stage
/// challenge, the level results). Each manager hooks its own value in when it is created; until then the
/// neutral value is sent.
/// </summary>
public static class AnalyticsSources
{
    /// <summary>The current journey map level.</summary>
    public static Func<int> JourneyLevel { get; set; } = () => Persistence.Records.JourneyData.Data?.JourneyLevel ?? 0;

    /// <summary>The stage of the current stage-challenge game.</summary>
    public static Func<int> DcGameStage { get; set; } = () => Persistence.Records.DcData.Data?.BuffDcStage ?? 0;

    /// <summary>The day of the current stage-challenge game.</summary>
    public static Func<DateTime> DcGameDay { get; set; } = () => ServiceHost.Now.Date;

    /// <summary>The buff ids of the current stage-challenge game.</summary>
    public static Func<IReadOnlyList<int>> DcGameBuff { get; set; } = () => Persistence.Records.DcData.Data?.Buff ?? [];

    /// <summary>The experience of the result kept from the last won game (0 before any win).</summary>
    public static Func<int> LastResultExp { get; set; } = () => 0;

    /// <summary>Back to the neutral values.</summary>
    internal static void Reset()
    {
        JourneyLevel = () => Persistence.Records.JourneyData.Data?.JourneyLevel ?? 0;
        DcGameStage = () => Persistence.Records.DcData.Data?.BuffDcStage ?? 0;
        DcGameDay = () => ServiceHost.Now.Date;
        DcGameBuff = () => Persistence.Records.DcData.Data?.Buff ?? [];
        LastResultExp = () => 0;
    }
}
