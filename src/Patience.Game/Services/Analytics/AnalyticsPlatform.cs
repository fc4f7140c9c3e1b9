namespace Patience.Game.Services.Analytics;

/// <summary>The destinations of an analytics event; the mask passes unchanged to the native send.</summary>
[Flags]
public enum AnalyticsPlatform
{
    /// <summary>The library's default.</summary>
    Default = 0,

    /// <summary>The attribution service.</summary>
    Attribution = 1,

    /// <summary>The social network's analytics.</summary>
    SocialNetwork = 2,

    /// <summary>The app platform's analytics.</summary>
    AppPlatform = 4,

    /// <summary>The maker's own analytics service.</summary>
    Velkarine = 8,

    /// <summary>Every destination.</summary>
    All = 15,
}
