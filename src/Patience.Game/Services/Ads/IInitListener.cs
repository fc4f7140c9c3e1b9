namespace Patience.Game.Services.Ads;

/// <summary>Hears the end of the ad SDK's start.</summary>
public interface IInitListener
{
    /// <summary>The SDK started.</summary>
    void OnSuccess();

    /// <summary>The SDK failed to start.</summary>
    void OnError(AdError adError);
}
