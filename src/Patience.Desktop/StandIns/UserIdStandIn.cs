using Patience.Toolkit.Bridge;

namespace Patience.Desktop.StandIns;

/// <summary>The user-id library: the id is random, stored, and delivered on a later frame.</summary>
public sealed class UserIdStandIn : INativeClass
{
    /// <summary>The native class it answers for.</summary>
    public const string ClassName = "com.velkarine.orvena.wexid.WexidHelper";

    private readonly NativeMethodTable _methods = new();

    /// <summary>Answers through <paramref name="bridge"/> with the id kept in <paramref name="ids"/>.</summary>
    public UserIdStandIn(NativeBridge bridge, StandInIds ids)
    {
        _methods
            .Add("init", _ => { })
            .Add("generate", args => bridge.Send(args.Text(0), "OnGenerate", ids.Get("wexid", NewId)));
    }

    /// <inheritdoc/>
    public object? Call(string method, IReadOnlyList<object?> args) => _methods.Call(method, args);

    private static string NewId() => Guid.NewGuid().ToString("N");
}
