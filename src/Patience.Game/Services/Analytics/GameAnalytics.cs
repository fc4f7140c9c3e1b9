using Patience.Game.Frame.Utils;

namespace Patience.Game.Services.Analytics;

/// <summary>
/// The facade of the native analytics library: each event is a native transaction that is opened, filled
/// with typed pairs and sent with a destination mask.
/// </summary>
public static class GameAnalytics
{
    private static AnalyticsBase? _impl;

    /// <summary>Whether the facade has been started.</summary>
    public static bool IsInited => _impl is not null;

    /// <summary>Whether the calls are traced.</summary>
    public static bool IsDebug { get; private set; }

    /// <summary>Makes the platform side used by the next <see cref="Init"/>; the native class by default.</summary>
    public static Func<AnalyticsBase> CreateImpl { get; set; } = () => new AnalyticsNativeImpl();

    /// <summary>Starts the facade and takes the attribution data the library already holds.</summary>
    public static void Init(AnalyticsSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        IsDebug = settings.IsDebug;
        _impl = CreateImpl();
        ConversionDataListener.Init(_impl.GetAttributionConversionData());
    }

    /// <summary>Opens a transaction for the event name.</summary>
    public static long BeginTransaction(string name) => Impl.BeginTransaction(name);

    /// <summary>Adds a text pair, unless the value is null or empty.</summary>
    public static bool AddEventPairString(long tid, string key, string? value)
    {
        var impl = Impl;
        if (!string.IsNullOrEmpty(value))
            impl.AddEventPairString(tid, key, value);
        return true;
    }

    /// <summary>Adds an integer pair.</summary>
    public static bool AddEventPairInt(long tid, string key, int value)
    {
        Impl.AddEventPairInt(tid, key, value);
        return true;
    }

    /// <summary>Adds a single-precision pair.</summary>
    public static bool AddEventPairFloat(long tid, string key, float value)
    {
        Impl.AddEventPairFloat(tid, key, value);
        return true;
    }

    /// <summary>Adds a double-precision pair.</summary>
    public static bool AddEventPairDouble(long tid, string key, double value)
    {
        Impl.AddEventPairDouble(tid, key, value);
        return true;
    }

    /// <summary>Adds a truth pair.</summary>
    public static bool AddEventPairBool(long tid, string key, bool value)
    {
        Impl.AddEventPairBool(tid, key, value);
        return true;
    }

    /// <summary>Sets a user property.</summary>
    public static void SetUserProperty(string name, string value) => Impl.SetUserProperty(name, value);

    /// <summary>Sets an event property.</summary>
    public static void SetEventProperty(string name, string value) => Impl.SetEventProperty(name, value);

    /// <summary>Hands over the user id.</summary>
    public static void SetWEXID(string id) => Impl.SetWEXID(id);

    /// <summary>The library's device UUID.</summary>
    public static string GetUUID() => Impl.GetUUID();

    /// <summary>Sends a map of values as one event with the default mask.</summary>
    public static void SendEvent(string name, IReadOnlyDictionary<string, object?> values) =>
        SendEvent(name, values, AnalyticsPlatform.Default);

    /// <summary>Sends a map of values as one event, one pair per entry by the value's type.</summary>
    public static void SendEvent(string name, IReadOnlyDictionary<string, object?> values, AnalyticsPlatform mask)
    {
        var impl = Impl;
        var tid = impl.BeginTransaction(name);
        foreach (var (key, value) in values ?? new Dictionary<string, object?>())
            AddPair(impl, tid, key, value);
        impl.Send(tid, (int)mask);
    }

    /// <summary>Sends a typed event record; a null record sends nothing.</summary>
    public static void SendEvent(IAnalyticsBundle? bundle, AnalyticsPlatform mask)
    {
        var impl = Impl;
        if (bundle is null)
            return;
        var tid = impl.BeginTransaction(bundle.Name);
        if (bundle.MakeTransaction(tid))
            impl.Send(tid, (int)mask);
    }

    /// <summary>The maker's own id of this install.</summary>
    public static string GetVelkarineId() => _impl?.GetVelkarineId() ?? "";

    /// <summary>The attribution data text held by the library.</summary>
    public static string GetAttributionConversionData() => _impl?.GetAttributionConversionData() ?? "";

    /// <summary>Tells the library that the user consented.</summary>
    public static void AgreeConsentMode() => _impl?.AgreeConsentMode();

    /// <summary>Forgets the debug switch and the platform side.</summary>
    internal static void Reset()
    {
        _impl = null;
        IsDebug = false;
        CreateImpl = () => new AnalyticsNativeImpl();
    }

    private static AnalyticsBase Impl => _impl ?? throw new AnalyticsNotInitialized();

    private static void AddPair(AnalyticsBase impl, long tid, string key, object? value)
    {
        switch (value)
        {
            case string text:
                if (text.Length > 0)
                    impl.AddEventPairString(tid, key, text);
                break;
            case double number:
                impl.AddEventPairDouble(tid, key, number);
                break;
            case float number:
                impl.AddEventPairFloat(tid, key, number);
                break;
            case long number:
                // There is no 64-bit pair: the low 32 bits go.
                impl.AddEventPairInt(tid, key, unchecked((int)number));
                break;
            case int number:
                impl.AddEventPairInt(tid, key, number);
                break;
            case bool flag:
                impl.AddEventPairBool(tid, key, flag);
                break;
            default:
                if (value is not null && IsDebug)
                    D.Error("[GameAnalytics] Skipped {0} of type {1}", key, value.GetType().Name);
                break;
        }
    }
}
