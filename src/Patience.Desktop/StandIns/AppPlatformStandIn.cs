using System.Text.Json.Nodes;
using Patience.Toolkit.Bridge;

namespace Patience.Desktop.StandIns;

/// <summary>The app platform with its crash reporter: its dependencies are always there; non-fatal reports go to the event log.</summary>
public sealed class AppPlatformStandIn : INativeClass
{
    /// <summary>The native class it answers for.</summary>
    public const string ClassName = "AppPlatformSdk";

    private readonly NativeMethodTable _methods = new();

    /// <summary>Answers through <paramref name="bridge"/> and writes to <paramref name="log"/>.</summary>
    public AppPlatformStandIn(NativeBridge bridge, EventLog log)
    {
        var userId = "";
        _methods
            .Add("checkDependencies", args => bridge.Send(args.Text(0), "OnDependencyStatus", "available"))
            .Add("setCrashUserId", args => userId = args.Text(0))
            .Add("recordNonFatal", args => log.Write("crash", "non_fatal", new JsonObject { ["message"] = args.Text(0), ["user_id"] = userId }));
    }

    /// <inheritdoc/>
    public object? Call(string method, IReadOnlyList<object?> args) => _methods.Call(method, args);
}
