using System.Text.Json.Nodes;
using Patience.Toolkit.Bridge;

namespace Patience.Desktop.StandIns;

/// <summary>
/// The analytics library: each transaction collects its pairs and is written to the event log when sent,
/// with its destination mask. User properties and the consent are written too; nothing is transmitted.
/// </summary>
public sealed class AnalyticsStandIn : INativeClass
{
    /// <summary>The native class it answers for.</summary>
    public const string ClassName = "com.velkarine.orvena.analytics.GameAnalytics";

    private readonly Dictionary<long, (string Name, JsonObject Params)> _open = [];
    private readonly NativeMethodTable _methods = new();
    private readonly EventLog _log;
    private long _nextId;

    /// <summary>Writes to <paramref name="log"/>; the ids come from <paramref name="ids"/>.</summary>
    public AnalyticsStandIn(EventLog log, StandInIds ids)
    {
        _log = log;
        _methods
            .Add("beginTransaction", args => Begin(args.Text(0)))
            .Add("addEventPairString", args => Pair(args, JsonValue.Create(args.Text(2))))
            .Add("addEventPairInt", args => Pair(args, JsonValue.Create((int)args.Long(2))))
            .Add("addEventPairFloat", args => Pair(args, JsonValue.Create(args.Value(2) is float f ? f : 0f)))
            .Add("addEventPairDouble", args => Pair(args, JsonValue.Create(args.Value(2) is double d ? d : 0d)))
            .Add("addEventPairBool", args => Pair(args, JsonValue.Create(args.Bool(2))))
            .Add("send", args => Send(args.Long(0), (int)args.Long(1)))
            .Add("setUserProperty", args => _log.Write("user_property", args.Text(0), new JsonObject { ["value"] = args.Text(1) }))
            .Add("setEventProperty", args => _log.Write("event_property", args.Text(0), new JsonObject { ["value"] = args.Text(1) }))
            .Add("setWexid", args => _log.Write("user_id", "wexid", new JsonObject { ["wexid"] = args.Text(0) }))
            .Add("agreeUserConsent", _ => _log.Write("consent", "user_consent"))
            .Add("getUUID", _ => ids.Get("uuid", StandInIds.NewGuid))
            .Add("getVelkarineId", _ => ids.Get("maker_id", StandInIds.NewGuid))
            // No attribution service exists on the desktop: there is never any conversion data.
            .Add("getAttributionConversionData", _ => "");
    }

    /// <inheritdoc/>
    public object? Call(string method, IReadOnlyList<object?> args) => _methods.Call(method, args);

    private long Begin(string name)
    {
        lock (_open)
        {
            var id = ++_nextId;
            _open[id] = (name, []);
            return id;
        }
    }

    private void Pair(IReadOnlyList<object?> args, JsonNode? value)
    {
        lock (_open)
        {
            if (_open.TryGetValue(args.Long(0), out var transaction))
                transaction.Params[args.Text(1)] = value;
        }
    }

    private void Send(long tid, int mask)
    {
        (string Name, JsonObject Params) transaction;
        lock (_open)
        {
            if (!_open.Remove(tid, out transaction))
                return;
        }
        _log.Write("event", transaction.Name, transaction.Params, line => line["mask"] = mask);
    }
}
