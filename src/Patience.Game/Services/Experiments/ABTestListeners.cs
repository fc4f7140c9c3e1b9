namespace Patience.Game.Services.Experiments;

/// <summary>Receives the experiment library's own analytics.</summary>
public interface IABTestEventListener
{
    /// <summary>An event with its parameters.</summary>
    void SendEvent(string name, Dictionary<string, object?> bundle);

    /// <summary>A user property.</summary>
    void SetUserProperty(string key, string value);

    /// <summary>An event property.</summary>
    void SetEventProperty(string key, string value);
}

/// <summary>Hears that the library has a result.</summary>
public interface IABTestInitListener
{
    /// <summary>Whether the result came from the service.</summary>
    void OnInitResult(bool isRemote);
}
