using Patience.Toolkit.Bridge;

namespace Patience.Desktop.StandIns;

/// <summary>The push library: the permission is granted, and the reminders go to the desktop notifier.</summary>
public sealed class PushStandIn : INativeClass
{
    /// <summary>The native class it answers for.</summary>
    public const string ClassName = "com.velkarine.orvena.push.PushOrvenaHelper";

    /// <summary>The callback object it answers.</summary>
    public const string CallbackObject = "PushOrvenaObject";

    private readonly NativeMethodTable _methods = new();

    /// <summary>Answers through <paramref name="bridge"/>; schedules on <paramref name="notifier"/>.</summary>
    public PushStandIn(NativeBridge bridge, DesktopNotifier notifier)
    {
        _methods
            .Add("init", _ => { })
            .Add("initWexid", _ => { })
            .Add("enablePush", args => notifier.IsActive = args.Bool(0))
            .Add("addMultiLocalPush", args => notifier.Schedule(args.Text(0)))
            .Add("isPermissionEnabled", _ => true)
            .Add("requestPushPermission", _ => bridge.Send(CallbackObject, "ReceivePermissionResult", "0"));
    }

    /// <inheritdoc/>
    public object? Call(string method, IReadOnlyList<object?> args) => _methods.Call(method, args);
}
