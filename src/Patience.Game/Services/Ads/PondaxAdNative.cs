/*
 * Carries the facade's requests to the SDK as static calls through the bridge, with settings going
 * to one native class and actions to the other. Answers and events come back as messages to an
 * EventCallback object, so a method that expects them stores its listener or callback there first
 * and passes the object's name along. Init hands over the settings before it calls init, and
 * records the attribution values that RequestForCampaign later compares against.
 */
using System.Text.Json;

namespace Patience.Game.Services.Ads;

/// <summary>The ad facade's platform side: static calls on the SDK's two native classes.</summary>
public sealed class PondaxAdNative : PondaxAdBase
{
    /// <summary>The SDK's class.</summary>
    public const string BridgeClass = "com.corvish.orvena.adsdk.AdSdkBridge";

    /// <summary>The SDK's settings class.</summary>
    public const string SettingsClass = "com.corvish.orvena.adsdk.AdSdkBridgeSettings";

    /// <summary>Where the SDK finds its placement configuration.</summary>
    public const string LocalConfigPath = "ad/adConfig/";

    /// <summary>
    /// The attribution values last taken for the SDK; null until Init or RequestForCampaign sets
    /// them.
    /// </summary>
    private string? _campaignId;
    private string? _mediaSource;
    private string? _attributionStatus;

    private static void Bridge(string method, params object?[] args) => ServiceHost.Bridge.CallStatic(BridgeClass, method, args);

    private static void Setting(string method, params object?[] args) => ServiceHost.Bridge.CallStatic(SettingsClass, method, args);

    /// <inheritdoc/>
    public override void Init(PondaxAdSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        AdLog.isDebug = settings.IsShowLog;
        (_campaignId, _mediaSource, _attributionStatus) = (settings.CampaignId, settings.MediaSource, settings.AttributionStatus);
        // InstallTime is measured against the Unix epoch in local time, so it is taken as local
        // wall-clock time. In a zone at UTC+2 the epoch becomes 02:00, and an install time of
        // 02:00 on 2 January 1970 gives 86,400,000 ms.
        var epochLocal = TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, ServiceHost.Time.LocalTimeZone);
        Setting("setProductionId", settings.ProductionId);
        Setting("setLocalDomainConfigPath", LocalConfigPath);
        Setting("setDebug", settings.IsDebug);
        Setting("setShowLog", settings.IsShowLog);
        Setting("setTestMode", settings.IsTestMode);
        Setting("setForceLocal", settings.IsForceLocal);
        Setting("setMediaSource", settings.MediaSource);
        Setting("setCampaignId", settings.CampaignId);
        Setting("setAttributionStatus", settings.AttributionStatus);
        Setting("setUuid", settings.Uuid);
        Setting("setAbTestJson", JsonSerializer.Serialize(settings.AbTestValues));
        Setting("setInstallTime", (long)(settings.InstallTime - epochLocal).TotalMilliseconds);
        // The listener is in place before init runs, so a result that arrives during that call
        // still reaches it.
        var listener = EventCallback.ForListener();
        listener.InitListener = settings.InitListener;
        Setting("setInitListenerCallback", EventCallback.ListenerName);
        Bridge("init");
    }

    /// <inheritdoc/>
    public override void SetADListener(string placementId, IADListener listener)
    {
        // A second call for the same placement replaces the listener in the same object.
        var callback = EventCallback.ForPlacement(placementId);
        callback.AdListener = listener;
        Bridge("setADListener", placementId, callback.ObjectName);
    }

    /// <inheritdoc/>
    public override void SetMuteAd(bool mute) => Bridge("setMuteAd", mute);

    /// <inheritdoc/>
    public override void Load(string placementId) => Bridge("load", placementId);

    /// <inheritdoc/>
    public override void IsValid(string placementId, string positionId, Action<bool> validCallback)
    {
        // The id goes out with the call and returns in the answer, so several questions on one
        // placement can wait at once.
        var callback = EventCallback.ForPlacement(placementId);
        var id = callback.AddValidQuestion(validCallback);
        Bridge("isValid", placementId, positionId, callback.ObjectName, id);
    }

    /// <inheritdoc/>
    public override void IsReady(string placementId, string positionId, string adShowId, Action<bool> validCallback)
    {
        // Readiness ids are counted apart from validity ids.
        var callback = EventCallback.ForPlacement(placementId);
        var id = callback.AddReadyQuestion(validCallback);
        Bridge("isReady", placementId, positionId, adShowId, callback.ObjectName, id);
    }

    /// <inheritdoc/>
    public override void Show(string placementId, string positionId, string adShowId) => Bridge("show", placementId, positionId, adShowId);

    /// <inheritdoc/>
    public override void RequestForCampaign(string? mediaSource, string? campaignId, string? attributionStatus)
    {
        // Sends only when at least one value differs; nulls compare equal, so three nulls before
        // Init send nothing.
        if (mediaSource == _mediaSource && campaignId == _campaignId && attributionStatus == _attributionStatus)
            return;
        (_mediaSource, _campaignId, _attributionStatus) = (mediaSource, campaignId, attributionStatus);
        Bridge("requestForCampaign", mediaSource, campaignId, attributionStatus);
    }
}
