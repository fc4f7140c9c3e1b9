namespace Patience.Game.Features.Hierarchical;

/// <summary>The user-segment tag and its day counters.</summary>
public static class HierarchicalDataManager
{
    /// <summary>Renews the segment for this launch's app version and live-day count.</summary>
    public static void UpdateForAppStart(string appVersion, int liveDays)
    {
    }
}
