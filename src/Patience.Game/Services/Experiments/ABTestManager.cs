using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Patience.Game.Frame.Utils;

namespace Patience.Game.Services.Experiments;

/// <summary>
/// The facade of the experiment library: it migrates the earlier storage once per start, starts the library
/// and reads its tags, groups and experiment values.
/// </summary>
public sealed class ABTestManager
{
    /// <summary>The native class.</summary>
    public const string ClassName = "com.velkarine.orvena.abtest.AbTestBridge";

    /// <summary>The callback object's name.</summary>
    public const string CallbackObject = "ABTestManager";

    /// <summary>The earlier storage's preference key of the group id.</summary>
    public const string OldGroupIdKey = "abtest-v4-groupId";

    /// <summary>The earlier storage's cache file in the data folder.</summary>
    public const string OldCacheFile = "abtest_cache_config_v4";

    private static ABTestManager? _instance;
    private bool _hasPlatform;
    private ABTestSettings? _settings;

    private ABTestManager()
    {
    }

    /// <summary>The facade, made on first use.</summary>
    public static ABTestManager Instance => _instance ??= new ABTestManager();

    /// <summary>Whether the library has reported its result.</summary>
    public bool IsInited { get; private set; }

    /// <summary>Starts the library.</summary>
    public void Init(ABTestSettings settings)
    {
        _settings = settings ?? throw new ArgumentNullException(nameof(settings));
        _hasPlatform = true;
        MigrateData();
        ServiceHost.Bridge.RegisterCallbackObject(CallbackObject, OnMessage);
        Call("init", settings.ToJson());
    }

    /// <summary>Passes the attribution values.</summary>
    public bool SetAttributionParams(string? attributionStatus, string? mediaSource, string? campaignId)
    {
        if (!_hasPlatform)
            return false;
        Call("setAttributionParams", attributionStatus, mediaSource, campaignId);
        return true;
    }

    /// <summary>Marks an experiment the game takes part in.</summary>
    public bool StainExperiment(string experiment)
    {
        if (!_hasPlatform)
            return false;
        Call("dyeingTag", experiment);
        return true;
    }

    /// <summary>The tag of the marked experiments.</summary>
    public string? GetStainedTag() => _hasPlatform ? ServiceHost.Bridge.CallStaticString(ClassName, "getDyeingTag") : null;

    /// <summary>The tag of every experiment.</summary>
    public string? GetAllTag() => _hasPlatform ? ServiceHost.Bridge.CallStaticString(ClassName, "getAllTag") : null;

    /// <summary>The experiment values by name; empty when the library's answer is not a JSON object.</summary>
    public Dictionary<string, object?>? GetAllExperiments()
    {
        if (!_hasPlatform)
            return null;
        var text = ServiceHost.Bridge.CallStaticString(ClassName, "getAbTestData");
        if (JsonValues.TryReadObject(text) is { } map)
            return map;
        if (text.Length > 0)
            D.Error("[ABTestManager] Experiment data is not a JSON object");
        return [];
    }

    /// <summary>The group id of this install.</summary>
    public static string GetPlayerId()
    {
        Instance._hasPlatform = true;
        return ServiceHost.Bridge.CallStaticString(ClassName, "getGroupId");
    }

    /// <summary>Forgets the facade.</summary>
    internal static void Reset() => _instance = null;

    private static void Call(string method, params object?[] args) => ServiceHost.Bridge.CallStatic(ClassName, method, args);

    private void MigrateData()
    {
        var oldGroupId = -1;
        var preferences = ServiceHost.Preferences;
        if (preferences.HasKey(OldGroupIdKey))
        {
            oldGroupId = preferences.GetInt(OldGroupIdKey);
            preferences.DeleteKey(OldGroupIdKey);
            preferences.Save();
        }
        var cached = ReadOldCache();
        if (cached is not null)
        {
            if (oldGroupId >= 0)
                cached["groupId"] = oldGroupId.ToString(CultureInfo.InvariantCulture);
            Call("mergeData", cached.ToJsonString());
        }
        else if (oldGroupId >= 0)
        {
            Call("mergeData", "{\"groupId\": \"" + oldGroupId.ToString(CultureInfo.InvariantCulture) + "\"}");
        }
    }

    private static JsonObject? ReadOldCache()
    {
        if (ServiceHost.DataFolder is not { } folder || !folder.FileExists(OldCacheFile))
            return null;
        try
        {
            var cached = JsonNode.Parse(Encoding.UTF8.GetString(folder.ReadAllBytes(OldCacheFile))) as JsonObject;
            if (cached is null)
                return null;
            folder.Delete(OldCacheFile);
            return cached;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            // Left in place and tried again on the next start.
            return null;
        }
    }

    private void OnMessage(string method, string argument)
    {
        switch (method)
        {
            case "OnInitResult":
                IsInited = true;
                _settings?.InitListener?.OnInitResult(bool.TryParse(argument, out var remote) && remote);
                break;
            case "SendEvent" when _settings?.EventListener is { } listener && JsonValues.TryReadObject(argument) is { } map:
                var name = JsonValues.Text(map, "eventNameKey");
                map.Remove("eventNameKey");
                listener.SendEvent(name, map);
                break;
            case "SetUserProperty" when _settings?.EventListener is { } listener && JsonValues.TryReadObject(argument) is { } map:
                listener.SetUserProperty(JsonValues.Text(map, "userPropertyKey"), JsonValues.Text(map, "userPropertyValue"));
                break;
            case "SetEventProperty" when _settings?.EventListener is { } listener && JsonValues.TryReadObject(argument) is { } map:
                listener.SetEventProperty(JsonValues.Text(map, "eventPropertyKey"), JsonValues.Text(map, "eventPropertyValue"));
                break;
        }
    }
}
