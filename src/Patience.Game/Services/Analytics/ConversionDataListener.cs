using System.Text.Json;
using Patience.Game.Frame.Utils;

namespace Patience.Game.Services.Analytics;

/// <summary>
/// Receives the attribution (install conversion) data from the native analytics library through the callback
/// object "AnalyticsOrvenaHelper", keeps it and hands it to the current listener.
/// </summary>
public static class ConversionDataListener
{
    /// <summary>The callback object's name.</summary>
    public const string CallbackObject = "AnalyticsOrvenaHelper";

    private static Dictionary<string, object?>? _data;
    private static string _failure = "";
    private static Action<Dictionary<string, object?>> _onSuccess = _ => { };
    private static Action<string> _onFail = _ => { };
    private static bool _registered;

    /// <summary>Creates the callback object once and takes the text as a success delivery.</summary>
    public static void Init(string attributionData)
    {
        if (!_registered)
        {
            _registered = true;
            ServiceHost.Bridge.RegisterCallbackObject(CallbackObject, OnMessage);
        }
        DeliverSuccess(attributionData);
    }

    /// <summary>Replaces both actions, then replays saved data and a saved failure to them at once.</summary>
    public static void SetListener(Action<Dictionary<string, object?>> action, Action<string> failAction)
    {
        _onSuccess = action ?? (_ => { });
        _onFail = failAction ?? (_ => { });
        if (_data is { Count: > 0 } data)
            RunSuccess(data);
        if (_failure.Length > 0)
            RunFail(_failure);
    }

    /// <summary>The saved attribution map; null before the first success.</summary>
    public static Dictionary<string, object?>? GetData() => _data;

    /// <summary>Forgets the data, the failure and the actions.</summary>
    internal static void Reset()
    {
        _data = null;
        _failure = "";
        _onSuccess = _ => { };
        _onFail = _ => { };
        _registered = false;
    }

    private static void OnMessage(string method, string argument)
    {
        switch (method)
        {
            case "OnAttributionConversionDataSucceed":
                DeliverSuccess(argument);
                break;
            case "OnAttributionConversionDataFail":
                DeliverFailure(argument);
                break;
        }
    }

    private static void DeliverSuccess(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return;
        Dictionary<string, object?> map;
        try
        {
            map = JsonValues.ReadObject(text);
        }
        catch (JsonException e)
        {
            D.Error("[ConversionDataListener] Attribution data unreadable {0}", e.Message);
            return;
        }
        _data = map;
        RunSuccess(map);
    }

    private static void DeliverFailure(string text)
    {
        _failure = text ?? "";
        RunFail(_failure);
    }

    private static void RunSuccess(Dictionary<string, object?> map)
    {
        try
        {
            _onSuccess(map);
        }
        catch (Exception e)
        {
            D.Error("[ConversionDataListener] Success action failed {0}", e);
        }
    }

    private static void RunFail(string text)
    {
        try
        {
            _onFail(text);
        }
        catch (Exception e)
        {
            D.Error("[ConversionDataListener] Failure action failed {0}", e);
        }
    }
}
