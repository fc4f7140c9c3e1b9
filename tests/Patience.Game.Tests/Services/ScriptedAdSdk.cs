using Patience.Toolkit.Bridge;

namespace Patience.Game.Tests.Services;

/// <summary>
/// An ad SDK with a video: it starts (or, scripted, never reports its start), answers readiness as told and,
/// when told to show, plays the video road show, completed, close on later frames.
/// </summary>
internal sealed class ScriptedAdSdk : INativeClass
{
    private readonly NativeBridge _bridge;
    private readonly Dictionary<string, string> _listeners = [];
    private string _initListener = "";

    public ScriptedAdSdk(NativeBridge bridge) => _bridge = bridge;

    public bool HasVideo { get; set; } = true;

    public bool ReportsStart { get; set; } = true;

    public List<string> Calls { get; } = [];

    public object? Call(string method, IReadOnlyList<object?> args)
    {
        Calls.Add(method);
        switch (method)
        {
            case "setInitListenerCallback":
                _initListener = (string)args[0]!;
                break;
            case "init" when ReportsStart:
                _bridge.Send(_initListener, "OnInitSuccess", "");
                break;
            case "setADListener":
                _listeners[(string)args[0]!] = (string)args[1]!;
                break;
            case "isReady":
                _bridge.Send((string)args[3]!, "IsReady", $"{HasVideo} {args[4]}");
                break;
            case "isValid":
                _bridge.Send((string)args[2]!, "IsValid", $"{HasVideo} {args[3]}");
                break;
            case "show":
                var listener = _listeners[(string)args[0]!];
                foreach (var road in new[] { "OnADShow", "OnRewardedVideoCompleted", "OnADClose" })
                    _bridge.Send(listener, road, "scripted");
                break;
        }
        return null;
    }
}
