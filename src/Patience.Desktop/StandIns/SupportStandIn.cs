using Patience.Toolkit.Bridge;
using Patience.Toolkit.Hosting;

namespace Patience.Desktop.StandIns;

/// <summary>
/// The customer-support SDK: its screen is the packaged help page (rules and features), opened through the
/// checked opener; whether that worked is the answer. There are never unread replies.
/// </summary>
public sealed class SupportStandIn : INativeClass
{
    /// <summary>The native class it answers for.</summary>
    public const string ClassName = "SupportSdk";

    /// <summary>The packaged help page.</summary>
    public const string HelpPage = "pages/help.html";

    private readonly NativeMethodTable _methods = new();

    /// <summary>Answers through <paramref name="bridge"/> and opens pages with <paramref name="opener"/>.</summary>
    public SupportStandIn(NativeBridge bridge, AddressOpener opener)
    {
        _methods
            .Add("init", args => bridge.Send(args.Text(2), "OnInitialized", ""))
            .Add("setLog", _ => { })
            .Add("updateUserInfo", _ => { })
            .Add("startUnreadPolling", args => bridge.Send(args.Text(0), "OnUnreadCount", "0"))
            .Add("show", _ => opener.Open(HelpPage));
    }

    /// <inheritdoc/>
    public object? Call(string method, IReadOnlyList<object?> args) => _methods.Call(method, args);
}
