using System.Collections;
using System.Reflection;
using Patience.Game.Frame.Utils;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Device;

namespace Patience.Game.Services.Experiments;

/// <summary>
/// Starts the experiment library at start-up, waits for its result (at most five seconds), marks the game's
/// experiments, reads the tags and copies the experiment values into its fields by name.
/// </summary>
public sealed class AbTestMgr
{
    /// <summary>The longest the start-up waits for the library; then the defaults stay.</summary>
    public static readonly TimeSpan MaxWait = TimeSpan.FromSeconds(5);

    private static string _groupId = "";

    private AbTestMgr()
    {
    }

    /// <summary>The single instance.</summary>
    public static AbTestMgr? Inst { get; private set; }

    /// <summary>The interstitial experiment; stored only.</summary>
    public bool NUInterstitialV1;

    /// <summary>The tracking-guide experiment; stored only.</summary>
    public long new_att_guide;

    /// <summary>The tag of the marked experiments.</summary>
    public string StainedTag = "";

    /// <summary>The tag of every experiment.</summary>
    public string AllTag = "";

    /// <summary>Makes the single instance with empty tags.</summary>
    public static AbTestMgr Create() => Inst = new AbTestMgr();

    /// <summary>The group id, asked of the library until it answers one.</summary>
    public static string GetPlayerId()
    {
        if (_groupId.Length == 0)
            _groupId = ABTestManager.GetPlayerId();
        return _groupId;
    }

    /// <summary>Waits one frame.</summary>
    public static IEnumerator ShowDebugTool()
    {
        yield return null;
    }

    /// <summary>Starts the library and, once it reported or five seconds passed, reads its values.</summary>
    public IEnumerator Init(bool isDebug)
    {
        var manager = ABTestManager.Instance;
        manager.Init(new ABTestSettings()
            .SetDebug(isDebug)
            .SetShowLog(isDebug)
            .SetStainingEnabled(true)
            .SetProductId(PlatformDefine.ProductionId)
            .SetEventListener(new AbTestEventListener())
            .SetResultMode(ABTestResultMode.CreateLocalMode()));
        var attribution = AnalyzeMgr.GetAttributionData();
        manager.SetAttributionParams(attribution.AttributionStatus, attribution.MediaSource, attribution.CampaignId);
        AnalyzeMgr.GetAttributionDataAsync((Action<AnalyzeMgr.AttributionData>)(data =>
            manager.SetAttributionParams(data.AttributionStatus, data.MediaSource, data.CampaignId)));
        var deadline = ServiceHost.Time.GetTimestamp() + (long)(MaxWait.TotalSeconds * ServiceHost.Time.TimestampFrequency);
        while (!manager.IsInited)
        {
            if (ServiceHost.Time.GetTimestamp() >= deadline)
            {
                D.Error("[AbTestMgr] No experiment result after {0} s, keeping the defaults", MaxWait.TotalSeconds);
                yield break;
            }
            yield return null;
        }
        manager.StainExperiment(nameof(NUInterstitialV1));
        manager.StainExperiment(nameof(new_att_guide));
        StainedTag = manager.GetStainedTag() ?? "";
        AllTag = manager.GetAllTag() ?? "";
        ApplyExperiments(manager.GetAllExperiments() ?? []);
    }

    /// <summary>Copies each experiment value into the public field of the same name.</summary>
    internal void ApplyExperiments(IReadOnlyDictionary<string, object?> experiments)
    {
        foreach (var (name, value) in experiments)
        {
            var field = typeof(AbTestMgr).GetField(name, BindingFlags.Public | BindingFlags.Instance);
            if (field is null)
                continue;
            try
            {
                field.SetValue(this, Convert(field.FieldType, value));
            }
            catch (Exception e) when (e is InvalidCastException or ArgumentException)
            {
                D.Error("[AbTestMgr] Failed to set {0}, {1}", name, e.Message);
            }
        }
    }

    /// <summary>Forgets the instance and the group id.</summary>
    internal static void Reset()
    {
        Inst = null;
        _groupId = "";
    }

    private static object? Convert(Type type, object? value)
    {
        if (type == typeof(bool))
            return value is long number ? number > 0 : throw new InvalidCastException($"{value ?? "null"} is not a whole number");
        if (value is not null && value.GetType() != type)
            throw new InvalidCastException($"{value} is not a {type.Name}");
        return value;
    }
}
