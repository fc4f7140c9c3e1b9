namespace Patience.Game.Services;

/// <summary>Resets every process-wide value of the platform services.</summary>
public static class ServiceStatics
{
    /// <summary>Forgets every service front.</summary>
    public static void ResetAll()
    {
        Analytics.AnalyzeMgr.Reset();
        Analytics.GameAnalytics.Reset();
        Experiments.AbTestMgr.Reset();
        Ads.AdMgr.Reset();
        Ads.AdTrackerMgr.Reset();
        UserId.WexidMgr.Reset();
        Milestones.ZormMgr.Reset();
        Notifications.NotificationManager.Reset();
        Notifications.PushMgr.Reset();
        Support.SupportMgr.Reset();
    }
}
