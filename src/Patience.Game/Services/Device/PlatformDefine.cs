namespace Patience.Game.Services.Device;

/// <summary>The platform constants the ad, experiment and milestone services and the store buttons use.</summary>
public static class PlatformDefine
{
    /// <summary>The platform's name.</summary>
    public const string Platform = "Desktop";

    /// <summary>The product id the maker's services know this app by: 24 lowercase hexadecimal digits.</summary>
    public const string ProductionId = "5a7e1c03b9d24f6e8c1a0b37";

    /// <summary>The application identifier.</summary>
    public const string AppId = "app.patience.desktop";

    private const string StorePath = "/store/apps/details?id=";
    private const string Referrer = "&referrer=utm_source%3DAboutRateUs%26utm_medium%3Dcpi";

    /// <summary>The app's store page; empty while no store address is set.</summary>
    public static string AppStoreUrl =>
        ServiceHost.Settings.StoreWebAddress is { Length: > 0 } store ? store.TrimEnd('/') + StorePath + AppId + Referrer : "";
}
