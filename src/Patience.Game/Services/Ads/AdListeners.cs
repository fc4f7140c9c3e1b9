namespace Patience.Game.Services.Ads;

/// <summary>Base of the per-placement listeners of the ad SDK; all but <see cref="OnError"/> do nothing by default.</summary>
public abstract class IADListener
{
    /// <summary>A video was loaded.</summary>
    public virtual void OnADLoaded(string platform)
    {
    }

    /// <summary>The SDK reported an error.</summary>
    public abstract void OnError(string platform, AdError adError);

    /// <summary>A video began to show.</summary>
    public virtual void OnADShow(string platform)
    {
    }

    /// <summary>A video was clicked.</summary>
    public virtual void OnADClick(string platform)
    {
    }

    /// <summary>A video was closed.</summary>
    public virtual void OnADClose(string platform)
    {
    }

    /// <summary>A video was watched to its end.</summary>
    public virtual void OnRewardedVideoCompleted(string platform)
    {
    }
}
