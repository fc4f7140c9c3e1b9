using Patience.Toolkit.Bridge;

namespace Patience.Desktop.StandIns;

/// <summary>The social-network SDK: it starts on request and has nothing to report to.</summary>
public sealed class SocialSdkStandIn : INativeClass
{
    /// <summary>The native class it answers for.</summary>
    public const string ClassName = "SocialSdk";

    private readonly NativeMethodTable _methods = new();
    private bool _initialized;

    /// <summary>Answers through <paramref name="bridge"/>.</summary>
    public SocialSdkStandIn(NativeBridge bridge)
    {
        _methods
            .Add("isInitialized", _ => _initialized)
            .Add("init", args =>
            {
                _initialized = true;
                bridge.Send(args.Text(0), "OnInitComplete", "");
            })
            .Add("activateApp", _ => { })
            .Add("setAdvertiserTrackingEnabled", _ => { });
    }

    /// <inheritdoc/>
    public object? Call(string method, IReadOnlyList<object?> args) => _methods.Call(method, args);
}
