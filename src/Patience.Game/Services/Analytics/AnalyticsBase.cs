namespace Patience.Game.Services.Analytics;

/// <summary>The platform side of the analytics facade.</summary>
public interface AnalyticsBase
{
    /// <summary>Sets a user property.</summary>
    void SetUserProperty(string name, string value);

    /// <summary>Sets an event property.</summary>
    void SetEventProperty(string name, string value);

    /// <summary>Hands over the user id.</summary>
    void SetWEXID(string id);

    /// <summary>Opens a transaction for an event; returns its id.</summary>
    long BeginTransaction(string name);

    /// <summary>Adds a text pair.</summary>
    void AddEventPairString(long tid, string key, string value);

    /// <summary>Adds an integer pair.</summary>
    void AddEventPairInt(long tid, string key, int value);

    /// <summary>Adds a single-precision pair.</summary>
    void AddEventPairFloat(long tid, string key, float value);

    /// <summary>Adds a truth pair.</summary>
    void AddEventPairBool(long tid, string key, bool value);

    /// <summary>Adds a double-precision pair.</summary>
    void AddEventPairDouble(long tid, string key, double value);

    /// <summary>Sends the transaction to the destinations of the mask.</summary>
    void Send(long tid, int platform);

    /// <summary>The device UUID of the library.</summary>
    string GetUUID();

    /// <summary>The attribution data as JSON object text, or empty.</summary>
    string GetAttributionConversionData();

    /// <summary>The maker's own id of this install.</summary>
    string GetVelkarineId();

    /// <summary>Tells the library that the user consented.</summary>
    void AgreeConsentMode();
}
