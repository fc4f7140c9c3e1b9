/*
 * Clears static state by calling each service class's own Reset in turn, ending with ServiceHost,
 * so a class that gains static state needs its reset called here too.
 */
namespace Patience.Game.Services;

/// <summary>Puts every process-wide value of the platform services back to its state at process start.</summary>
public static class ServiceStatics
{
    /// <summary>Resets the services, their facades and the host binding.</summary>
    public static void ResetAll()
    {
        Analytics.AnalyzeMgr.Reset();
        Analytics.GameAnalytics.Reset();
        Analytics.ConversionDataListener.Reset();
        Analytics.AnalyticsSources.Reset();
        Milestones.AnalyzeUtils.Reset();
        Milestones.VelkarineZORM.Reset();
        Milestones.ZormMgr.Reset();
        // Clears the registered flag as well, so the next Generate registers its callback again on
        // the new bridge.
        UserId.WexidManager.Reset();
        UserId.WexidMgr.Reset();
        Ads.AdMgr.Reset();
        Ads.PondaxAd.Reset();
        Ads.EventCallback.Reset();
        Ads.AdEventHelper.Reset();
        Ads.AdLog.Reset();
        Ads.AdScreens.Reset();
        Ads.AdTrackerMgr.Reset();
        Consent.PrivacyPolicyManager.Reset();
        Consent.PrivacyPolicyMgr.Reset();
        Experiments.ABTestManager.Reset();
        Experiments.AbTestMgr.Reset();
        Notifications.PushMgr.Reset();
        Notifications.NotificationManager.Reset();
        Notifications.MobileNotifications.Reset();
        Push.PushManager.Reset();
        // Only drops the instance; its callback stays registered on the old bridge until that is
        // replaced below.
        Support.SupportMgr.Reset();
        Device.DeviceDefine.Reset();
        // Swaps in an empty bridge, which discards the callback objects registered on the old one.
        ServiceHost.Reset();
    }
}
