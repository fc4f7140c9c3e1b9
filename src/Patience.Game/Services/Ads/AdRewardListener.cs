namespace Patience.Game.Services.Ads;

/// <summary>The rewarded placement's listener: show, completed, close and error go to the ad manager.</summary>
public sealed class AdRewardListener(Action? onShow, Action? onComplete, Action? onClose, Action? onError) : IADListener
{
    /// <inheritdoc/>
    public override void OnADShow(string platform)
    {
        base.OnADShow(platform);
        onShow?.Invoke();
    }

    /// <inheritdoc/>
    public override void OnRewardedVideoCompleted(string platform)
    {
        base.OnRewardedVideoCompleted(platform);
        onComplete?.Invoke();
    }

    /// <inheritdoc/>
    public override void OnADClose(string platform)
    {
        base.OnADClose(platform);
        onClose?.Invoke();
    }

    /// <inheritdoc/>
    public override void OnError(string platform, AdError adError) => onError?.Invoke();
}
