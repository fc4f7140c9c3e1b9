namespace Patience.Game.Services.Ads;

/// <summary>The tracking authorisation states.</summary>
public enum EATTStatus
{
    NotDetermined = 0,
    Restricted = 1,
    Denied = 2,
    Authorized = 3,
    IOSVersionUnder14 = 100,
}

/// <summary>A provider of the tracking authorisation.</summary>
public interface IAdTracker
{
    /// <summary>Starts the provider.</summary>
    void Init();

    /// <summary>Asks the player; the callback hears the answer.</summary>
    void ShowATT(Action<EATTStatus>? callback);

    /// <summary>The current status.</summary>
    EATTStatus GetStatus();
}
