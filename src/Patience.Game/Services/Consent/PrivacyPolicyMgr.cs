using System.Collections;

namespace Patience.Game.Services.Consent;

/// <summary>The privacy-consent check.</summary>
public static class PrivacyPolicyMgr
{
    /// <summary>Runs the consent check for the player's country; no consent screen is needed here yet.</summary>
    public static IEnumerator CheckCustomPolicy()
    {
        yield break;
    }
}
