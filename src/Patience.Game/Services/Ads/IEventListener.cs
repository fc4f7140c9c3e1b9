namespace Patience.Game.Services.Ads;

/// <summary>Receives the ad SDK's own analytics events.</summary>
public interface IEventListener
{
    /// <summary>An event with its parameters.</summary>
    void SendEvent(string eventName, Dictionary<string, object?> dict);

    /// <summary>An event property.</summary>
    void SetEventProperty(string key, string value);
}
