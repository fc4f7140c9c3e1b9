/*
 * Relays to GameAnalytics the analytics messages that ABTestManager.OnMessage has parsed, with
 * AnalyzeMgr.SampleInit called ahead of each relay.
 */
using Patience.Game.Services.Analytics;

namespace Patience.Game.Services.Experiments;

/// <summary>Passes the experiment library's analytics to the native analytics library.</summary>
public sealed class AbTestEventListener : IABTestEventListener
{
    /// <inheritdoc/>
    public void SendEvent(string name, Dictionary<string, object?> bundle)
    {
        AnalyzeMgr.SampleInit();
        // ABTestManager.OnMessage has already removed "eventNameKey" from the map, so bundle holds
        // just the other members; name is empty when the message lacked that key.
        GameAnalytics.SendEvent(name, bundle);
    }

    /// <inheritdoc/>
    public void SetUserProperty(string key, string value)
    {
        AnalyzeMgr.SampleInit();
        GameAnalytics.SetUserProperty(key, value);
    }

    /// <inheritdoc/>
    public void SetEventProperty(string key, string value)
    {
        AnalyzeMgr.SampleInit();
        GameAnalytics.SetEventProperty(key, value);
    }
}
