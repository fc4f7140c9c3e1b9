namespace Patience.Game.Services.Ads;

/// <summary>One rewarded request as the ad manager routes the SDK's events to it.</summary>
public interface IAdSession
{
    /// <summary>A video is about to play.</summary>
    void OnReady();

    /// <summary>No video plays.</summary>
    void OnNotReady();

    /// <summary>A video began.</summary>
    void OnShow();

    /// <summary>A video was watched.</summary>
    void OnComplete();

    /// <summary>A video was closed.</summary>
    void OnClose();

    /// <summary>The SDK reported an error.</summary>
    void OnError();

    /// <summary>A newer request replaced this one.</summary>
    void OnInterrupt();

    /// <summary>Videos are not allowed yet.</summary>
    void OnLimited();
}
