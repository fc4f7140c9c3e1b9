namespace Patience.Game.Services.Milestones;

/// <summary>Settings of the native milestone-tracking library, with chained setters.</summary>
public sealed class ZormSettings
{
    private bool _isDebug;
    private bool _isShowLog;
    private string _productionId = "";
    private DateTime _installTime;

    /// <summary>Sets the product id.</summary>
    public ZormSettings SetProductionId(string id)
    {
        _productionId = id;
        return this;
    }

    /// <summary>Sets the debug switch.</summary>
    public ZormSettings SetDebug(bool debug)
    {
        _isDebug = debug;
        return this;
    }

    /// <summary>Sets the log switch.</summary>
    public ZormSettings SetShowLog(bool show)
    {
        _isShowLog = show;
        return this;
    }

    /// <summary>Sets the install time (local).</summary>
    public ZormSettings SetInstallTime(DateTime time)
    {
        _installTime = time;
        return this;
    }

    /// <summary>The product id.</summary>
    public string ProductionId => _productionId;

    /// <summary>The debug switch.</summary>
    public bool IsDebug => _isDebug;

    /// <summary>The log switch.</summary>
    public bool IsShowLog => _isShowLog;

    /// <summary>The install time as whole milliseconds since 1970-01-01 00:00 UTC.</summary>
    public long GetInstallTime()
    {
        var epochLocal = TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, ServiceHost.Time.LocalTimeZone);
        return (long)(_installTime - epochLocal).TotalMilliseconds;
    }
}
