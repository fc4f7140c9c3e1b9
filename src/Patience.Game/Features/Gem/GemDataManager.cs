namespace Patience.Game.Features.Gem;

/// <summary>The weekly gem event's data.</summary>
public static class GemDataManager
{
    /// <summary>Starts the event's day when a new one has begun.</summary>
    public static void RenewGemDailyData()
    {
    }
}
