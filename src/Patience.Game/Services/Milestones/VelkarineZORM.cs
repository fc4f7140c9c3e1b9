using System.Text.Json;

namespace Patience.Game.Services.Milestones;

/// <summary>The facade of the native milestone-tracking library.</summary>
public static class VelkarineZORM
{
    /// <summary>The settings class.</summary>
    public const string SettingsClass = "com.velkarine.orvena.zorm.BridgeSettings";

    /// <summary>The bridge class.</summary>
    public const string BridgeClass = "com.velkarine.orvena.zorm.VelkarineZormBridge";

    /// <summary>The callback object's name.</summary>
    public const string CallbackObject = "ZormMsgReceiver";

    private static bool _started;
    private static bool _receiver;

    /// <summary>Starts the library once and creates the callback object once.</summary>
    public static void Init(ZormSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var bridge = ServiceHost.Bridge;
        if (!_started)
        {
            _started = true;
            bridge.CallStatic(SettingsClass, "setProductionId", settings.ProductionId);
            bridge.CallStatic(SettingsClass, "setDebug", settings.IsDebug);
            bridge.CallStatic(SettingsClass, "setShowLog", settings.IsShowLog);
            bridge.CallStatic(SettingsClass, "setInstallTime", settings.GetInstallTime());
            bridge.CallStatic(BridgeClass, "init");
        }
        if (!_receiver)
        {
            _receiver = true;
            // The library may report a lifetime value with "GetLTV"; nothing here uses it.
            bridge.RegisterCallbackObject(CallbackObject, (_, _) => { });
        }
    }

    /// <summary>Passes the attribution data to the library once it is started.</summary>
    public static void SetAttributionData(IReadOnlyDictionary<string, object?> data)
    {
        if (_started)
            ServiceHost.Bridge.CallStatic(BridgeClass, "setAttributionData", JsonSerializer.Serialize(data));
    }

    /// <summary>Forgets the started library.</summary>
    internal static void Reset()
    {
        _started = false;
        _receiver = false;
    }
}
