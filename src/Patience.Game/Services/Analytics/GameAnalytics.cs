namespace Patience.Game.Services.Analytics;

/// <summary>The analytics library's consent switch.</summary>
public static class GameAnalytics
{
    /// <summary>Whether consent was given in this run.</summary>
    public static bool HasConsent { get; private set; }

    /// <summary>Tells the analytics library that consent is given.</summary>
    public static void AgreeConsentMode() => HasConsent = true;

    /// <summary>Forgets the consent.</summary>
    internal static void Reset() => HasConsent = false;
}
