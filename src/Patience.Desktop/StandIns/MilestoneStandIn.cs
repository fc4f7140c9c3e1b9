using Patience.Toolkit.Bridge;

namespace Patience.Desktop.StandIns;

/// <summary>
/// The milestone-tracking library's two classes. The milestones themselves are analytics events and reach
/// the event log through the analytics stand-in; this library only takes its settings.
/// </summary>
public sealed class MilestoneStandIn : INativeClass
{
    /// <summary>The settings class it answers for.</summary>
    public const string SettingsClass = "com.velkarine.orvena.zorm.BridgeSettings";

    /// <summary>The bridge class it answers for.</summary>
    public const string BridgeClass = "com.velkarine.orvena.zorm.VelkarineZormBridge";

    /// <summary>The settings received, by setter.</summary>
    public Dictionary<string, object?> Settings { get; } = [];

    /// <summary>Whether "init" was called.</summary>
    public bool IsStarted { get; private set; }

    /// <inheritdoc/>
    public object? Call(string method, IReadOnlyList<object?> args)
    {
        if (method == "init")
            IsStarted = true;
        else if (method.StartsWith("set", StringComparison.Ordinal))
            Settings[method] = args.Value(0);
        return null;
    }
}
