using Patience.Game.Features.Common;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Records;
using Patience.Game.Services.Device;
using Patience.Game.Services.Push;
using Patience.Game.Services.UserId;

namespace Patience.Game.Services.Notifications;

/// <summary>
/// The notification switch, the two daily reminders handed to the push library at every start, and the
/// notification permission.
/// </summary>
public sealed class PushMgr
{
    /// <summary>The switch's preference key; absent means on.</summary>
    public const string SwitchKey = "game-settings-Notification";

    /// <summary>The evening reminder's time of day, in hours.</summary>
    public const double EveningHours = 18.0;

    /// <summary>The afternoon reminder's time of day, in hours.</summary>
    public const double AfternoonHours = 16.5;

    /// <summary>A day, the reminders' repeat interval.</summary>
    public const long DayMilliseconds = 86_400_000;

    /// <summary>The title's text key.</summary>
    public const string TitleKey = "70";

    /// <summary>The large icon of the reminders.</summary>
    public const string LargeIcon = "notification_large";

    private const int LastLimitedSdk = 32;

    private Action<PermissionResultStatus>? _permissionCallback;
    private bool _isPermissionEnabled;

    private PushMgr()
    {
    }

    /// <summary>The single instance.</summary>
    public static PushMgr? Inst { get; private set; }

    /// <summary>The player's notification switch.</summary>
    public static bool IsPushOn
    {
        get => ServiceHost.Preferences.GetInt(SwitchKey, 1) == 1;
        set
        {
            ServiceHost.Preferences.SetInt(SwitchKey, value ? 1 : 0);
            ServiceHost.Preferences.Save();
        }
    }

    /// <summary>Whether pushes are on.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Whether the permission is known to be granted.</summary>
    public bool IsPermissionEnabled => _isPermissionEnabled;

    /// <summary>Makes the instance, hands over the reminders and then applies the switch.</summary>
    public static PushMgr Create(bool isDebug, bool isActive)
    {
        Inst = new PushMgr();
        Inst.Init(isDebug, isActive);
        return Inst;
    }

    /// <summary>The two daily reminders for today: the evening one first, then the afternoon one.</summary>
    public static List<NotificationData> BuildDailyNotifications() =>
        [Build(EveningHours, recall: false, "1"), Build(AfternoonHours, recall: true, "2")];

    /// <summary>Switches pushes on or off.</summary>
    public void SetPushActive(bool active)
    {
        IsActive = active;
        PushManager.SetPushActive(active);
    }

    /// <summary>Asks for the permission with the game's texts (the options switch).</summary>
    public void CheckPermission(string position, Action<PermissionResultStatus>? callback, bool checkSDKLimit)
    {
        if ((checkSDKLimit && DeviceDefine.GetSDKVersion() <= LastLimitedSdk) || _isPermissionEnabled)
            return;
        _permissionCallback = callback;
        PushManager.RequestPermission(LocaleManager.Translate("779"), LocaleManager.Translate("780"),
            LocaleManager.Translate("782"), LocaleManager.Translate("781"), position, Handlers());
    }

    /// <summary>Asks for the permission by type (the launch and home prompts).</summary>
    public void CheckPermission(RequestPermissionType type, string position, Action<PermissionResultStatus>? callback, bool checkSDKLimit)
    {
        PushManager.GetPermissionEnabled(enabled => _isPermissionEnabled = enabled);
        if (checkSDKLimit && DeviceDefine.GetSDKVersion() <= LastLimitedSdk)
            return;
        if (_isPermissionEnabled)
            return;
        _permissionCallback = callback;
        PushManager.RequestPermission(type, position, Handlers());
    }

    /// <summary>On resuming, learns the permission again.</summary>
    public void DoApplicationPause(bool pauseStatus)
    {
        if (!pauseStatus)
            PushManager.GetPermissionEnabled(enabled => _isPermissionEnabled = enabled);
    }

    /// <summary>Forgets the instance.</summary>
    internal static void Reset() => Inst = null;

    private void Init(bool isDebug, bool isActive)
    {
        PushManager.Init(new PushSettings().SetDebug(isDebug));
        WexidMgr.GetWexidAsync(id =>
        {
            if (!string.IsNullOrEmpty(id))
                PushManager.SetWexid(id);
        });
        PushManager.AddMultiLocalPush(BuildDailyNotifications());
        SetPushActive(isActive);
    }

    private static NotificationData Build(double hours, bool recall, string id)
    {
        var now = ServiceHost.Now;
        var alarmLocal = now.Date.AddHours(hours);
        var zone = ServiceHost.Time.LocalTimeZone;
        var alarmUtc = TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(alarmLocal, DateTimeKind.Unspecified), zone);
        var alarm = (long)(alarmUtc - DateTime.UnixEpoch).TotalMilliseconds;
        var title = LocaleManager.Translate(TitleKey);
        var content = new Dictionary<string, NotificationContentData>(StringComparer.Ordinal);
        foreach (var key in TextKeys(recall, alarmLocal).Where(InvitesToOpenFeature))
            content[key] = new NotificationContentData(title, LocaleManager.Translate(key)).SetLargeIcon(LargeIcon);
        return new NotificationData(id, alarm, true, DayMilliseconds, content).SetDisturbType(NotificationData.DISTURB_TYPE_TODAY);
    }

    private static bool InvitesToOpenFeature(string key) =>
        !PushDefine.FeatureOfTextKey.TryGetValue(key, out var feature) || CommonHandler.IsConditionFunctionMet(feature);

    /// <summary>The reminder's text keys: the newbie row's on the first three days after the first launch.</summary>
    private static IReadOnlyList<string> TextKeys(bool recall, DateTime alarmLocal)
    {
        if (recall)
            return PushDefine.RecallPushTextKeys;
        if (GeneralData.Data is not { } general)
            return PushDefine.AllPushTextKeys;
        var days = (int)(alarmLocal - general.FirstTime).TotalDays; // whole days, truncated toward zero
        if (days < 0 || days >= PushDefine.NewbiePushIds.Count)
            return PushDefine.AllPushTextKeys;
        var row = ConfPushRules.Get(PushDefine.NewbiePushIds[days]);
        if (row is { TextKey.Count: > 0 })
            return row.TextKey;
        // A missing row must not stop the start: the usual texts stand in.
        D.Error("[PushMgr] No pushrules row {0}", PushDefine.NewbiePushIds[days]);
        return PushDefine.AllPushTextKeys;
    }

    private PushPermissionCallback Handlers() => new(OnGotoSettings, OnPermissionResult, OnPermissionError);

    private void OnGotoSettings()
    {
    }

    private void OnPermissionResult(PermissionResultStatus status)
    {
        _isPermissionEnabled = status is PermissionResultStatus.Had or PermissionResultStatus.Allow;
        var callback = _permissionCallback;
        _permissionCallback = null;
        callback?.Invoke(status);
    }

    private void OnPermissionError(string error) => D.Error("[PushMgr] Request permission error: " + error);
}
