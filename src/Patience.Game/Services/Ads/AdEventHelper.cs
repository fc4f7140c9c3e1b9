namespace Patience.Game.Services.Ads;

/// <summary>Passes the ad SDK's events to the listener the settings gave.</summary>
public static class AdEventHelper
{
    private static IEventListener? _eventListener;

    /// <summary>Sets the listener.</summary>
    public static void SetListener(IEventListener? listener) => _eventListener = listener;

    /// <summary>Whether a listener is set.</summary>
    public static bool IsActive() => _eventListener is not null;

    /// <summary>Passes an event.</summary>
    public static void SendEvent(string name, Dictionary<string, object?> dict) => _eventListener?.SendEvent(name, dict);

    /// <summary>Passes an event property.</summary>
    public static void SetEventProperty(string key, string value) => _eventListener?.SetEventProperty(key, value);

    /// <summary>Forgets the listener.</summary>
    internal static void Reset() => _eventListener = null;
}
