using System.Globalization;
using System.Text.Json.Nodes;
using Patience.Toolkit.Bridge;

namespace Patience.Desktop.StandIns;

/// <summary>
/// The ad SDK's two classes. It starts, and never has a video: every readiness and validity question is
/// answered no on a later frame, so the game's own promotion card plays instead. It loads nothing and sends nothing.
/// </summary>
public sealed class AdSdkStandIn : INativeClass
{
    /// <summary>The SDK class it answers for.</summary>
    public const string BridgeClass = "com.corvish.orvena.adsdk.AdSdkBridge";

    /// <summary>The settings class it answers for.</summary>
    public const string SettingsClass = "com.corvish.orvena.adsdk.AdSdkBridgeSettings";

    private const string Platform = "desktop";
    private const int NoFillCode = 204;

    private readonly NativeMethodTable _methods = new();
    private readonly Dictionary<string, string> _listeners = new(StringComparer.Ordinal);
    private string _initListener = "";

    /// <summary>Answers through <paramref name="bridge"/>.</summary>
    public AdSdkStandIn(NativeBridge bridge)
    {
        _methods
            .Add("setInitListenerCallback", args => _initListener = args.Text(0))
            .Add("init", _ => bridge.Send(_initListener, "OnInitSuccess", ""))
            .Add("setADListener", args => _listeners[args.Text(0)] = args.Text(1))
            .Add("isValid", args => bridge.Send(args.Text(2), "IsValid", "False " + args.Text(3)))
            .Add("isReady", args => bridge.Send(args.Text(3), "IsReady", "False " + args.Text(4)))
            .Add("show", args =>
            {
                if (_listeners.TryGetValue(args.Text(0), out var listener))
                    bridge.Send(listener, "OnError", NoVideo());
            });
    }

    /// <inheritdoc/>
    public object? Call(string method, IReadOnlyList<object?> args) => _methods.Call(method, args);

    private static string NoVideo() => new JsonObject
    {
        ["platform"] = Platform,
        ["code"] = NoFillCode.ToString(CultureInfo.InvariantCulture),
        ["msg"] = "no video",
    }.ToJsonString();
}
