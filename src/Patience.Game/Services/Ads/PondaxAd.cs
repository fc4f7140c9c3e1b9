namespace Patience.Game.Services.Ads;

/// <summary>The facade of the ad SDK: made on first need, it forwards to its platform side.</summary>
public sealed class PondaxAd
{
    /// <summary>The message when the settings carry no product id.</summary>
    public const string NoProductIdMessage = "PondaxAd.Init: ProductionId is invalid!!!!!!!!!!";

    private static PondaxAd? _instance;
    private PondaxAdSettings? _settings;

    private PondaxAd(PondaxAdBase impl) => Impl = impl;

    /// <summary>The platform side.</summary>
    public PondaxAdBase Impl { get; }

    /// <summary>The settings given to <see cref="Init"/>.</summary>
    public PondaxAdSettings? Settings => _settings;

    /// <summary>The single facade, made on first need.</summary>
    public static PondaxAd Get() => _instance ??= new PondaxAd(new PondaxAdNative());

    /// <summary>A fresh GUID in its 36-character hyphenated form.</summary>
    public static string CreateAdShowId() => Guid.NewGuid().ToString("D");

    /// <summary>Starts the SDK; a missing product id is a programming error.</summary>
    public void Init(PondaxAdSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        AdLog.isDebug = settings.IsShowLog;
        if (string.IsNullOrEmpty(settings.ProductionId))
            throw new InvalidOperationException(NoProductIdMessage);
        _settings = settings;
        AdEventHelper.SetListener(settings.EventListener);
        Impl.Init(settings);
    }

    /// <summary>Sets a placement's listener.</summary>
    public void SetADListener(string placementId, IADListener listener) => Impl.SetADListener(placementId, listener);

    /// <summary>Mutes or unmutes the SDK's videos.</summary>
    public void SetMuteAd(bool mute) => Impl.SetMuteAd(mute);

    /// <summary>Loads a placement.</summary>
    public void Load(string placementId) => Impl.Load(placementId);

    /// <summary>Asks whether the placement has a video for the position.</summary>
    public void IsValid(string placementId, string positionId, Action<bool> callback) => Impl.IsValid(placementId, positionId, callback);

    /// <summary>Asks whether a video is ready to show.</summary>
    public void IsReady(string placementId, string positionId, string adShowId, Action<bool> callback) =>
        Impl.IsReady(placementId, positionId, adShowId, callback);

    /// <summary>Shows a video.</summary>
    public void Show(string placementId, string positionId, string adShowId) => Impl.Show(placementId, positionId, adShowId);

    /// <summary>Passes the attribution values when they changed.</summary>
    public void RequestForCampaign(string? mediaSource, string? campaignId, string? attributionStatus) =>
        Impl.RequestForCampaign(mediaSource, campaignId, attributionStatus);

    /// <summary>Forgets the facade.</summary>
    internal static void Reset() => _instance = null;
}
