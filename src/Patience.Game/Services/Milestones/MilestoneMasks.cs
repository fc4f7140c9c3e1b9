using Patience.Game.Services.Analytics;

namespace Patience.Game.Services.Milestones;

/// <summary>The destination masks of the milestones.</summary>
public static class MilestoneMasks
{
    /// <summary>Every destination.</summary>
    public const AnalyticsPlatform All = AnalyticsPlatform.All;

    /// <summary>All but the attribution service.</summary>
    public const AnalyticsPlatform NoAttribution = AnalyticsPlatform.All & ~AnalyticsPlatform.Attribution;

    /// <summary>All but the social network.</summary>
    public const AnalyticsPlatform NoSocial = AnalyticsPlatform.All & ~AnalyticsPlatform.SocialNetwork;
}
