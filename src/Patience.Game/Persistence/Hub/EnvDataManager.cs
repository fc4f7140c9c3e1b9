using Patience.Game.Frame.Messaging;
using Patience.Game.Persistence.Bundles;
using Patience.Game.Persistence.Records;
using Patience.Game.Persistence.Store;

namespace Patience.Game.Persistence.Hub;

/// <summary>
/// The app versions, the first-session flag and the day-change detector: checked at launch and then
/// whenever more than a minute has passed, each change announced on the bus.
/// </summary>
public sealed class EnvDataManager
{
    /// <summary>Seconds between two periodic day checks; the check runs once the sum exceeds it.</summary>
    public const double CheckIntervalSeconds = 60;

    static readonly Version FallbackVersion = new(1, 0, 0);

    readonly BusListeners _listeners = new();
    bool _isCrossDayRunning;
    double _curCrossDayTime;
    long _lastTick;

    /// <summary>The single instance.</summary>
    public static EnvDataManager? Instance { get; private set; }

    /// <summary>The app version first installed.</summary>
    public Version FirstVersion { get; private set; } = FallbackVersion;

    /// <summary>The running app version.</summary>
    public Version CurVersion { get; private set; } = FallbackVersion;

    /// <summary>This run is the first after install.</summary>
    public bool IsFirstSession { get; private set; }

    /// <summary>Days passed since the last day check, found at launch.</summary>
    public int LaunchCrossDay { get; private set; }

    /// <summary>Creates the instance, counts the launch's day change and starts the periodic check.</summary>
    public static EnvDataManager Create()
    {
        Instance = new EnvDataManager();
        Instance.Init();
        return Instance;
    }

    /// <summary>Stops the periodic check and forgets the instance.</summary>
    public static void Reset()
    {
        Instance?._listeners.RemoveAll();
        Instance = null;
    }

    void Init()
    {
        LaunchCrossDay = 0;
        FirstVersion = ParseVersion(GeneralData.Data.FirstVersion, "first");
        CurVersion = ParseVersion(StoreEnvironment.AppVersion, "running");
        if (GeneralData.Data.IsFirstSession)
        {
            IsFirstSession = true;
            GeneralData.Data.IsFirstSession = false;
        }
        _isCrossDayRunning = true;
        _lastTick = StoreEnvironment.Time.GetTimestamp();
        LaunchCrossDay = CheckCrossDay();
        _listeners.Add(MessageCmd.OnUpdate, UpdateCrossDay);
        if (!GeneralData.Data.IsLiveDay)
        {
            GeneralData.Data.IsLiveDay = true;
            GeneralData.Data.LiveDayCount++;
        }
    }

    // The versions are the program's own; one that does not parse is logged and read as 1.0.0.
    static Version ParseVersion(string? text, string which)
    {
        if (AppVersion.TryParse(text, out var version))
            return version;
        PersistenceLog.Error("[EnvDataManager] The {0} version \"{1}\" is not a version", which, text);
        return FallbackVersion;
    }

    /// <summary>Returns the days passed since the last check and announces them when the calendar day changed.</summary>
    public int CheckCrossDay()
    {
        var general = GeneralData.Data;
        var now = StoreEnvironment.Now;
        if (general.LastDay.Date == now.Date)
            return 0;
        general.HasSendReview = false;
        general.IsLiveDay = false;
        general.PlayDays = DayNumber(now) - DayNumber(general.FirstTime);
        var days = DayNumber(now) - DayNumber(general.LastDay);
        AnnounceCrossDay(days);
        general.LastDay = now;
        return days;
    }

    /// <summary>The per-frame check: runs the day check once more than a minute has gone by.</summary>
    public void UpdateCrossDay()
    {
        if (!_isCrossDayRunning)
            return;
        var tick = StoreEnvironment.Time.GetTimestamp();
        _curCrossDayTime += StoreEnvironment.Time.GetElapsedTime(_lastTick, tick).TotalSeconds;
        _lastTick = tick;
        if (_curCrossDayTime <= CheckIntervalSeconds)
            return;
        _curCrossDayTime = 0;
        CheckCrossDay();
    }

    /// <summary>Announces a day change on the message bus; every handler runs at once, in subscription order.</summary>
    public static void AnnounceCrossDay(int days) => Messager.Dispatch(MessageCmd.OnCrossDay, days);

    /// <summary>Whole days from 0001-01-01 to the date, taken on its clock time.</summary>
    public static int DayNumber(DateTime time) => (int)(time.Ticks / TimeSpan.TicksPerDay);
}
