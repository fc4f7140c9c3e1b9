namespace Patience.Game.Services;

/// <summary>
/// The services' addresses and ids that come from <c>settings.json</c>. Empty means no request: the terms,
/// privacy and help pages then open from the packaged pages.
/// </summary>
public sealed record ServiceSettings
{
    /// <summary>The web site that serves "/tos.html" and "/pp.html".</summary>
    public string WebSite { get; init; } = "";

    /// <summary>The store's web address, before "/store/apps/details?id=".</summary>
    public string StoreWebAddress { get; init; } = "";

    /// <summary>The support service's domain.</summary>
    public string SupportDomain { get; init; } = "";

    /// <summary>The application's id at the support service.</summary>
    public string SupportAppId { get; init; } = "";
}
