using Patience.Game.Services.UserId;
using Patience.Toolkit.Hosting;

namespace Patience.Game.Services.Analytics;

/// <summary>
/// The single door through which the program reports analytics: it starts the native library on first use,
/// links it to the user id, starts the social-network SDK and the app platform with its crash reporter,
/// keeps the attribution record, forwards error log lines as non-fatal reports, and offers one sender per event.
/// </summary>
public sealed partial class AnalyzeMgr
{
    private const string AttrStatusKey = "attr_status";
    private const string MediaSourceKey = "media_source";
    private const string CampaignIdKey = "campaign_id";
    private const string AttrCampaignIdKey = "attr_c_id";

    private static bool _hasSampleInit;
    private static int _lastLoadTime;
    private static bool _hasInitAttributionData;
    private static Dictionary<string, object?>? _attributionDict;
    private static AttributionData _attributionData = new();
    private static bool _attributionDataHasSuccessCallback;
    private static readonly List<Action<AttributionData>> _onAttributionDataCallback = [];
    private static readonly List<Action<Dictionary<string, object?>>> _onAttributionDictCallback = [];
    private static bool _isForwarding;

    private volatile bool _isAppPlatformReady;
    private HostLog? _subscribedLog;

    private AnalyzeMgr()
    {
    }

    /// <summary>The single instance, set by <see cref="Create"/>.</summary>
    public static AnalyzeMgr? Inst { get; private set; }

    /// <summary>Whether the app platform's dependency check succeeded, so crash reports flow.</summary>
    public bool IsAppPlatformReady => _isAppPlatformReady;

    /// <summary>Makes the instance and runs its start-up.</summary>
    public static AnalyzeMgr Create()
    {
        Inst = new AnalyzeMgr();
        Inst.Init();
        return Inst;
    }

    /// <summary>Starts the native library once per process; every operation that touches it calls this first.</summary>
    public static void SampleInit()
    {
        if (_hasSampleInit)
            return;
        _hasSampleInit = true;
        GameAnalytics.Init(new AnalyticsSettings().SetDebug(false).EnableExceptionWhenError(true));
    }

    /// <summary>The library's device UUID.</summary>
    public static string GetUuid()
    {
        SampleInit();
        return GameAnalytics.GetUUID();
    }

    /// <summary>Sets the user-segment tag property.</summary>
    public static void SetHierachicalTag(string tag) => SetUserProperty("utags", tag);

    /// <summary>Sets the sex tag property.</summary>
    public static void SetSexTag(string sex) => SetUserProperty("sexTag", sex);

    /// <summary>Sets the age tag property.</summary>
    public static void SetAgeTag(string age) => SetUserProperty("ageTag", age);

    /// <summary>The attribution record as known now (possibly without content).</summary>
    public static AttributionData GetAttributionData()
    {
        InitAttributionData();
        return _attributionData;
    }

    /// <summary>Hands the attribution record to the callback at once when known, else once when it arrives.</summary>
    public static void GetAttributionDataAsync(Action<AttributionData>? callback)
    {
        InitAttributionData();
        if (callback is null)
            return;
        if (_attributionDataHasSuccessCallback)
            callback(_attributionData);
        else
            _onAttributionDataCallback.Add(callback);
    }

    /// <summary>Hands the raw attribution map to the callback at once when known, else once when it arrives.</summary>
    public static void GetAttributionDataAsync(Action<Dictionary<string, object?>>? callback)
    {
        InitAttributionData();
        if (callback is null)
            return;
        if (_attributionDataHasSuccessCallback)
            callback(_attributionDict ?? []);
        else
            _onAttributionDictCallback.Add(callback);
    }

    /// <summary>Sends a map of values as one event with a mask.</summary>
    public static void SendEvent(string name, IReadOnlyDictionary<string, object?> values, AnalyticsPlatform mask)
    {
        SampleInit();
        GameAnalytics.SendEvent(name, values, mask);
    }

    /// <summary>Forgets every process-wide value.</summary>
    internal static void Reset()
    {
        Inst?.Unsubscribe();
        Inst = null;
        _hasSampleInit = false;
        _lastLoadTime = 0;
        _hasInitAttributionData = false;
        _attributionDict = null;
        _attributionData = new AttributionData();
        _attributionDataHasSuccessCallback = false;
        _onAttributionDataCallback.Clear();
        _onAttributionDictCallback.Clear();
        _isForwarding = false;
    }

    /// <summary>Builds the record from the raw conversion data; missing or non-text values become empty.</summary>
    internal static AttributionData UpdateAttributionData(IReadOnlyDictionary<string, object?>? dictionary)
    {
        var data = new AttributionData();
        if (dictionary is null)
            return data;
        data.AttributionStatus = TextOf(dictionary, AttrStatusKey);
        data.MediaSource = TextOf(dictionary, MediaSourceKey);
        data.CampaignId = TextOf(dictionary, dictionary.ContainsKey(CampaignIdKey) ? CampaignIdKey : AttrCampaignIdKey);
        return data;
    }

    private static string TextOf(IReadOnlyDictionary<string, object?> map, string key) =>
        map.TryGetValue(key, out var value) && value is string text ? text : "";

    private static void SetUserProperty(string key, string value)
    {
        SampleInit();
        GameAnalytics.SetUserProperty(key, value);
    }

    private static void InitAttributionData()
    {
        if (_hasInitAttributionData)
            return;
        _hasInitAttributionData = true;
        SampleInit();
        _attributionDict = ConversionDataListener.GetData();
        _attributionData = UpdateAttributionData(_attributionDict);
        ConversionDataListener.SetListener(OnAttributionDataSuccess, OnAttributionDataFail);
    }

    private static void OnAttributionDataSuccess(Dictionary<string, object?> dictionary)
    {
        _attributionDict = dictionary;
        _attributionData = UpdateAttributionData(dictionary);
        var records = _onAttributionDataCallback.ToList();
        _onAttributionDataCallback.Clear();
        foreach (var callback in records)
            callback(_attributionData);
        var maps = _onAttributionDictCallback.ToList();
        _onAttributionDictCallback.Clear();
        foreach (var callback in maps)
            callback(dictionary);
        _attributionDataHasSuccessCallback = true;
    }

    private static void OnAttributionDataFail(string message)
    {
        // A failed delivery changes nothing: waiting callers are served if data arrives later.
    }

    private void Init()
    {
        SampleInit();
        SocialSdk.Start();
        StartAppPlatform();
        WexidMgr.GetWexidAsync(GameAnalytics.SetWEXID);
        InitAttributionData();
        if (ServiceHost.Log is { } log)
        {
            _subscribedLog = log;
            log.ErrorLogged += OnReceiveLogMessage;
        }
    }

    private void StartAppPlatform()
    {
        _isAppPlatformReady = false;
        AppPlatform.CheckDependencies(available =>
        {
            if (!available)
                return;
            _isAppPlatformReady = true;
            SampleInit();
            AppPlatform.SetCrashUserId(GameAnalytics.GetUUID());
        });
    }

    private void OnReceiveLogMessage(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error || !_isAppPlatformReady || _isForwarding)
            return;
        _isForwarding = true;
        try
        {
            AppPlatform.RecordNonFatal("Msg:" + entry.Message + ",Stack:");
        }
        catch (Exception)
        {
            // Forwarding never throws; a report that fails is dropped.
        }
        finally
        {
            _isForwarding = false;
        }
    }

    private void Unsubscribe()
    {
        if (_subscribedLog is not null)
            _subscribedLog.ErrorLogged -= OnReceiveLogMessage;
        _subscribedLog = null;
    }

    /// <summary>The attribution record built from the conversion data.</summary>
    public sealed class AttributionData
    {
        /// <summary>"attr_status".</summary>
        public string? AttributionStatus { get; internal set; }

        /// <summary>"campaign_id", or "attr_c_id" without one.</summary>
        public string? CampaignId { get; internal set; }

        /// <summary>"media_source".</summary>
        public string? MediaSource { get; internal set; }
    }
}
