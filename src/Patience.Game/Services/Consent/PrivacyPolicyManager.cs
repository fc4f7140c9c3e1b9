using System.Collections;

namespace Patience.Game.Services.Consent;

/// <summary>
/// Decides from the country and the stored preferences whether this install is asked to accept the terms and
/// the privacy policy, once; everyone else is marked as skipped on the first start and never asked.
/// </summary>
public static class PrivacyPolicyManager
{
    private static bool? _isAcceptCcpa;

    /// <summary>Whether the player accepted; read once, then cached.</summary>
    public static bool IsAgreed() => _isAcceptCcpa ??= ServiceHost.Preferences.GetInt(PrivacyPolicyDefine.AcceptedKey) == 1;

    /// <summary>Stores the acceptance.</summary>
    public static void Agree()
    {
        _isAcceptCcpa = true;
        ServiceHost.Preferences.SetInt(PrivacyPolicyDefine.AcceptedKey, 1);
        ServiceHost.Preferences.Save();
    }

    /// <summary>Whether the country is not asked; exact, case-sensitive comparisons.</summary>
    public static bool IsSkip(string country) =>
        !(PrivacyPolicyDefine.ForceShowCountryList.Contains(country, StringComparer.Ordinal)
          || (country == PrivacyPolicyDefine.UsCountry && ServiceHost.Preferences.GetInt(PrivacyPolicyDefine.UsShowKey) == 1));

    /// <summary>
    /// The check: skipped installs end at once; a skipping country is marked skipped for good; an accepted
    /// install ends; otherwise <paramref name="show"/> opens the dialog and the check waits, a frame at a
    /// time, until the acceptance is stored. A <paramref name="show"/> that answers false could open no
    /// dialog, and the check ends without asking (it asks again on the next start).
    /// </summary>
    public static IEnumerator CheckCustomPolicy(string country, Func<bool> show)
    {
        var preferences = ServiceHost.Preferences;
        if (preferences.GetInt(PrivacyPolicyDefine.HasSkippedKey) == 1)
            yield break;
        if (IsSkip(country ?? ""))
        {
            preferences.SetInt(PrivacyPolicyDefine.HasSkippedKey, 1);
            preferences.Save();
            yield break;
        }
        if (IsAgreed())
            yield break;
        if (!show())
            yield break;
        while (!IsAgreed())
            yield return null;
    }

    /// <summary>Forgets the cache.</summary>
    internal static void Reset() => _isAcceptCcpa = null;
}
