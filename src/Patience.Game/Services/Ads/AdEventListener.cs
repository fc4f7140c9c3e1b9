using Patience.Game.Services.Analytics;

namespace Patience.Game.Services.Ads;

/// <summary>Passes the ad SDK's own events to the native analytics library.</summary>
public sealed class AdEventListener : IEventListener
{
    /// <inheritdoc/>
    public void SendEvent(string eventName, Dictionary<string, object?> dict)
    {
        AnalyzeMgr.SampleInit();
        GameAnalytics.SendEvent(eventName, dict);
    }

    /// <inheritdoc/>
    public void SetEventProperty(string key, string value)
    {
        AnalyzeMgr.SampleInit();
        GameAnalytics.SetEventProperty(key, value);
    }
}
