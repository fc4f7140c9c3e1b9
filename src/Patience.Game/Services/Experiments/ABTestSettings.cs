using System.Text.Json.Nodes;

namespace Patience.Game.Services.Experiments;

/// <summary>Settings of the experiment library, with chained setters.</summary>
public sealed class ABTestSettings
{
    /// <summary>The packaged experiment configuration.</summary>
    public const string DefaultConfigFileName = "abTest/abTestConfig.json";

    /// <summary>The product id.</summary>
    public string ProductId { get; private set; } = "";

    /// <summary>Receives the library's analytics.</summary>
    public IABTestEventListener? EventListener { get; private set; }

    /// <summary>Hears the result; the game sets none.</summary>
    public IABTestInitListener? InitListener { get; private set; }

    /// <summary>The debug switch.</summary>
    public bool IsDebug { get; private set; }

    /// <summary>The log switch.</summary>
    public bool IsShowLog { get; private set; }

    /// <summary>Whether experiments are marked for the tags.</summary>
    public bool StainingEnabled { get; private set; }

    /// <summary>How the result is got.</summary>
    public ABTestResultMode ResultMode { get; private set; } = ABTestResultMode.CreateLocalMode();

    /// <summary>Sets the product id.</summary>
    public ABTestSettings SetProductId(string id) => With(() => ProductId = id);

    /// <summary>Sets the event listener.</summary>
    public ABTestSettings SetEventListener(IABTestEventListener listener) => With(() => EventListener = listener);

    /// <summary>Sets the init listener.</summary>
    public ABTestSettings SetInitListener(IABTestInitListener listener) => With(() => InitListener = listener);

    /// <summary>Sets the debug switch.</summary>
    public ABTestSettings SetDebug(bool debug) => With(() => IsDebug = debug);

    /// <summary>Sets the log switch.</summary>
    public ABTestSettings SetShowLog(bool show) => With(() => IsShowLog = show);

    /// <summary>Sets the marking switch.</summary>
    public ABTestSettings SetStainingEnabled(bool enabled) => With(() => StainingEnabled = enabled);

    /// <summary>Sets the result mode.</summary>
    public ABTestSettings SetResultMode(ABTestResultMode mode) => With(() => ResultMode = mode);

    /// <summary>The settings as the library reads them.</summary>
    public string ToJson() => new JsonObject
    {
        ["productionId"] = ProductId,
        ["defaultConfigFileName"] = DefaultConfigFileName,
        ["isDebug"] = IsDebug,
        ["isShowLog"] = IsShowLog,
        ["isDyeing"] = StainingEnabled,
        ["abResultMode"] = new JsonObject { ["mode"] = ResultMode.Mode, ["waitTime"] = ResultMode.WaitTimeMS },
    }.ToJsonString();

    private ABTestSettings With(Action set)
    {
        set();
        return this;
    }
}
