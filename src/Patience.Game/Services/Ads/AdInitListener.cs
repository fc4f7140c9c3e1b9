using Patience.Game.Frame.Utils;

namespace Patience.Game.Services.Ads;

/// <summary>Hears the ad SDK's start for the ad manager.</summary>
public sealed class AdInitListener(Action? onSuccess, Action? onError) : IInitListener
{
    /// <inheritdoc/>
    public void OnSuccess() => onSuccess?.Invoke();

    /// <inheritdoc/>
    public void OnError(AdError adError)
    {
        D.Error("[AdMgr] Init failed, error: {0}", adError);
        onError?.Invoke();
    }
}
