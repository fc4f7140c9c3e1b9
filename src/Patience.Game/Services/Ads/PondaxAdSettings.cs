namespace Patience.Game.Services.Ads;

/// <summary>Settings of the ad SDK, with chained setters.</summary>
public sealed class PondaxAdSettings
{
    private readonly Dictionary<string, int> _abTestValues = [];

    /// <summary>The debug switch.</summary>
    public bool IsDebug { get; private set; }

    /// <summary>The test-mode switch.</summary>
    public bool IsTestMode { get; private set; }

    /// <summary>The log switch.</summary>
    public bool IsShowLog { get; private set; }

    /// <summary>Whether the SDK keeps to its local configuration; nothing sets it.</summary>
    public bool IsForceLocal { get; private set; }

    /// <summary>Receives the SDK's own analytics events.</summary>
    public IEventListener? EventListener { get; private set; }

    /// <summary>Hears the end of the start.</summary>
    public IInitListener? InitListener { get; private set; }

    /// <summary>The product id.</summary>
    public string? ProductionId { get; private set; }

    /// <summary>The analytics UUID.</summary>
    public string? Uuid { get; private set; }

    /// <summary>The attribution campaign id.</summary>
    public string? CampaignId { get; private set; }

    /// <summary>The attribution media source.</summary>
    public string? MediaSource { get; private set; }

    /// <summary>The attribution status; nothing sets it.</summary>
    public string? AttributionStatus { get; private set; }

    /// <summary>The install time.</summary>
    public DateTime InstallTime { get; private set; }

    /// <summary>The store page; not passed on.</summary>
    public string? AppStoreUrl { get; private set; }

    /// <summary>The store id; not passed on.</summary>
    public string? AppStoreId { get; private set; }

    /// <summary>Experiment values for the SDK; always empty.</summary>
    public IReadOnlyDictionary<string, int> AbTestValues => _abTestValues;

    /// <summary>Sets the debug switch.</summary>
    public PondaxAdSettings SetDebug(bool value) => With(() => IsDebug = value);

    /// <summary>Sets the log switch.</summary>
    public PondaxAdSettings SetShowLog(bool value) => With(() => IsShowLog = value);

    /// <summary>Sets the test-mode switch.</summary>
    public PondaxAdSettings SetTestMode(bool value) => With(() => IsTestMode = value);

    /// <summary>Sets the install time.</summary>
    public PondaxAdSettings SetInstallTime(DateTime value) => With(() => InstallTime = value);

    /// <summary>Sets the event listener.</summary>
    public PondaxAdSettings SetEventListener(IEventListener value) => With(() => EventListener = value);

    /// <summary>Sets the start listener.</summary>
    public PondaxAdSettings SetInitListener(IInitListener value) => With(() => InitListener = value);

    /// <summary>Sets the product id.</summary>
    public PondaxAdSettings SetProductionId(string value) => With(() => ProductionId = value);

    /// <summary>Sets the store page and id.</summary>
    public PondaxAdSettings SetAppStoreUrl(string url, string id) => With(() => (AppStoreUrl, AppStoreId) = (url, id));

    /// <summary>Sets the analytics UUID.</summary>
    public PondaxAdSettings SetUuid(string value) => With(() => Uuid = value);

    /// <summary>Sets the media source.</summary>
    public PondaxAdSettings SetMediaSource(string? value) => With(() => MediaSource = value);

    /// <summary>Sets the campaign id.</summary>
    public PondaxAdSettings SetCampaignId(string? value) => With(() => CampaignId = value);

    private PondaxAdSettings With(Action set)
    {
        set();
        return this;
    }
}
