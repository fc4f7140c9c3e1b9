namespace Patience.Game.Services.Consent;

/// <summary>The consent library's constants.</summary>
public static class PrivacyPolicyDefine
{
    /// <summary>1 once the player accepted.</summary>
    public const string AcceptedKey = "PrivacyPolicy_CCPA_Accepted";

    /// <summary>1 once this install was decided not to be asked.</summary>
    public const string HasSkippedKey = "PrivacyPolicyHasSkippedKey";

    /// <summary>1 when a player in the United States is to be asked; nothing writes it.</summary>
    public const string UsShowKey = "UsShowPrivacyPolicy";

    /// <summary>The United States.</summary>
    public const string UsCountry = "US";

    /// <summary>The countries whose players are asked.</summary>
    public static readonly IReadOnlyList<string> ForceShowCountryList =
    [
        "AT", "BE", "BG", "HR", "DK", "PT", "DE", "FI", "SE", "LV", "GR", "SK", "SI", "LT", "LU", "IE",
        "ES", "EE", "FR", "PL", "HU", "NL", "IT", "RO", "CZ", "CY", "MT", "LI", "IS", "NO", "GB", "BR",
    ];
}
