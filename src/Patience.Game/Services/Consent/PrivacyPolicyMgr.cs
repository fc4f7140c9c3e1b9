using System.Collections;
using Patience.Game.Frame.Utils;

namespace Patience.Game.Services.Consent;

/// <summary>The game's consent front: the start-up check, the agreement, and the terms and privacy pages.</summary>
public static class PrivacyPolicyMgr
{
    /// <summary>The terms page on the web site.</summary>
    public const string TermsPath = "/tos.html";

    /// <summary>The privacy page on the web site.</summary>
    public const string PrivacyPath = "/pp.html";

    /// <summary>The packaged terms page, opened while no web site is set.</summary>
    public const string PackagedTerms = "pages/terms.html";

    /// <summary>The packaged privacy page, opened while no web site is set.</summary>
    public const string PackagedPrivacy = "pages/privacy.html";

    /// <summary>
    /// Opens the consent dialog and answers whether it opened. The consent screen sets this; until then no
    /// dialog can be shown.
    /// </summary>
    public static Func<bool>? OpenConsentDialog { get; set; }

    /// <summary>The start-up check with the device country; the set-up waits for it.</summary>
    public static IEnumerator CheckCustomPolicy() =>
        PrivacyPolicyManager.CheckCustomPolicy(LocaleManager.GetCountry(), ShowPrivacyPolicyUI);

    /// <summary>Opens the consent dialog.</summary>
    public static bool ShowPrivacyPolicyUI()
    {
        if (OpenConsentDialog is { } open)
            return open();
        D.Error("[PrivacyPolicyMgr] No consent dialog to open");
        return false;
    }

    /// <summary>The player accepted.</summary>
    public static void Agree() => PrivacyPolicyManager.Agree();

    /// <summary>Opens the terms of service; answers whether the page was handed over.</summary>
    public static bool OpenService() => NetworkManager.OpenUrl(PageAddress(TermsPath, PackagedTerms));

    /// <summary>Opens the privacy policy; answers whether the page was handed over.</summary>
    public static bool OpenPrivacy() => NetworkManager.OpenUrl(PageAddress(PrivacyPath, PackagedPrivacy));

    /// <summary>Forgets the dialog.</summary>
    internal static void Reset() => OpenConsentDialog = null;

    private static string PageAddress(string path, string packaged) =>
        ServiceHost.Settings.WebSite is { Length: > 0 } site ? site.TrimEnd('/') + path : packaged;
}
