using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Patience.Toolkit.Bridge;
using Patience.Toolkit.Hosting;

namespace Patience.Desktop.StandIns;

/// <summary>
/// The experiment library: it reads the packaged configuration named in its settings, puts the install into
/// a random group kept across launches, and answers each experiment with that group's value.
/// </summary>
/// <remarks>
/// The configuration is a JSON object: <c>"groups"</c>, the number of groups, and <c>"experiments"</c>, per
/// experiment name the list of its values by group. A configuration that can't be read has no experiments.
/// </remarks>
public sealed class ExperimentStandIn : INativeClass
{
    /// <summary>The native class it answers for.</summary>
    public const string ClassName = "com.velkarine.orvena.abtest.AbTestBridge";

    /// <summary>The callback object it answers.</summary>
    public const string CallbackObject = "ABTestManager";

    private readonly NativeMethodTable _methods = new();
    private readonly IPackagedFiles _packaged;
    private readonly StandInIds _ids;
    private readonly HostLog _log;
    private readonly List<string> _stained = [];
    private Dictionary<string, JsonArray> _experiments = [];
    private int _groups = 1;

    /// <summary>Answers through <paramref name="bridge"/>.</summary>
    public ExperimentStandIn(NativeBridge bridge, IPackagedFiles packaged, StandInIds ids, HostLog log)
    {
        _packaged = packaged;
        _ids = ids;
        _log = log;
        _methods
            .Add("init", args =>
            {
                LoadConfig(args.Text(0));
                bridge.Send(CallbackObject, "OnInitResult", "false");
            })
            .Add("mergeData", _ => { })
            .Add("setAttributionParams", _ => { })
            .Add("dyeingTag", args =>
            {
                if (!_stained.Contains(args.Text(0)))
                    _stained.Add(args.Text(0));
            })
            .Add("getDyeingTag", _ => Tag(_stained))
            .Add("getAllTag", _ => Tag(_experiments.Keys))
            .Add("getAbTestData", _ => Values())
            .Add("getGroupId", _ => Group().ToString(CultureInfo.InvariantCulture));
    }

    /// <inheritdoc/>
    public object? Call(string method, IReadOnlyList<object?> args) => _methods.Call(method, args);

    private void LoadConfig(string settingsJson)
    {
        var file = "abTest/abTestConfig.json";
        try
        {
            if (JsonNode.Parse(settingsJson)?["defaultConfigFileName"]?.GetValue<string>() is { Length: > 0 } named)
                file = named;
            var bytes = _packaged.TryRead(file) ?? throw new FileNotFoundException(file);
            var config = JsonNode.Parse(bytes)!.AsObject();
            _groups = Math.Max(1, config["groups"]?.GetValue<int>() ?? 1);
            _experiments = config["experiments"]!.AsObject().ToDictionary(p => p.Key, p => p.Value!.AsArray());
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FileNotFoundException or NullReferenceException or FormatException)
        {
            _log.Error("[ExperimentStandIn] Experiment configuration {0} unreadable: {1}", file, e.Message);
            _experiments = [];
        }
    }

    private int Group() =>
        int.Parse(_ids.Get("ab_group", () => Random.Shared.Next(_groups).ToString(CultureInfo.InvariantCulture)), CultureInfo.InvariantCulture) % _groups;

    private string Values()
    {
        var group = Group();
        var values = new JsonObject();
        foreach (var (name, byGroup) in _experiments)
            values[name] = byGroup.Count == 0 ? null : byGroup[Math.Min(group, byGroup.Count - 1)]?.DeepClone();
        return values.ToJsonString();
    }

    private string Tag(IEnumerable<string> names)
    {
        var group = Group().ToString(CultureInfo.InvariantCulture);
        return string.Join(",", names.Select(name => name + "_" + group));
    }
}
