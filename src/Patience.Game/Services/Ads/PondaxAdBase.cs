namespace Patience.Game.Services.Ads;

/// <summary>The platform side of the ad SDK facade.</summary>
public abstract class PondaxAdBase
{
    /// <summary>Sets a placement's listener.</summary>
    public abstract void SetADListener(string placementId, IADListener listener);

    /// <summary>Mutes or unmutes the SDK's videos.</summary>
    public abstract void SetMuteAd(bool mute);

    /// <summary>Loads a placement.</summary>
    public abstract void Load(string placementId);

    /// <summary>Asks whether the placement has a video for the position.</summary>
    public abstract void IsValid(string placementId, string positionId, Action<bool> validCallback);

    /// <summary>Asks whether a video is ready to show.</summary>
    public abstract void IsReady(string placementId, string positionId, string adShowId, Action<bool> validCallback);

    /// <summary>Shows a video.</summary>
    public abstract void Show(string placementId, string positionId, string adShowId);

    /// <summary>Passes the attribution values when they changed.</summary>
    public abstract void RequestForCampaign(string? mediaSource, string? campaignId, string? attributionStatus);

    /// <summary>Starts the SDK.</summary>
    public abstract void Init(PondaxAdSettings settings);
}
