using Patience.Game.Services.Analytics;
using Patience.Game.Services.Device;

namespace Patience.Game.Services.Milestones;

/// <summary>Starts the milestone-tracking library at start-up and passes it the attribution data.</summary>
public sealed class ZormMgr
{
    private ZormMgr()
    {
    }

    /// <summary>The single instance.</summary>
    public static ZormMgr? Inst { get; private set; }

    /// <summary>Makes the instance and starts the library with the first-launch time.</summary>
    public static ZormMgr Create(bool isDebug, DateTime installTime)
    {
        Inst = new ZormMgr();
        Inst.Init(isDebug, installTime);
        return Inst;
    }

    /// <summary>Forgets the instance.</summary>
    internal static void Reset() => Inst = null;

    private void Init(bool isDebug, DateTime installTime)
    {
        VelkarineZORM.Init(new ZormSettings()
            .SetProductionId(PlatformDefine.ProductionId)
            .SetDebug(isDebug)
            .SetShowLog(isDebug)
            .SetInstallTime(installTime));
        AnalyzeMgr.GetAttributionDataAsync((Action<Dictionary<string, object?>>)VelkarineZORM.SetAttributionData);
    }
}
