using System.Globalization;
using Patience.Game.Services.Analytics;

namespace Patience.Game.Services.Notifications;

/// <summary>Starts the local-notification library, cancels what it still holds and reports tapped notifications.</summary>
public sealed class NotificationManager
{
    /// <summary>The user-data entry naming the text shown.</summary>
    public const string ContentIdKey = "ContentId";

    private const int IdDivisor = 10;

    private NotificationManager()
    {
    }

    /// <summary>The single instance.</summary>
    public static NotificationManager? Inst { get; private set; }

    /// <summary>Makes the instance, hooks the tap report and cancels every pending notification.</summary>
    public static NotificationManager Create()
    {
        Inst = new NotificationManager();
        var notifications = MobileNotifications.Create();
        MobileNotifications.NotificationCallback = AndroidNotifyCallback;
        notifications.CancelNotification(LocalNotification.IDAll);
        return Inst;
    }

    /// <summary>Reports a tapped notification; one without a "ContentId" is reported without its key.</summary>
    public static void AndroidNotifyCallback(LocalNotification data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var pushId = (data.Id / IdDivisor).ToString(CultureInfo.InvariantCulture);
        var key = data.UserData is { } user && user.TryGetValue(ContentIdKey, out var found) ? found : null;
        AnalyzeMgr.SendPushClick(pushId, key);
    }

    /// <summary>Forgets the instance.</summary>
    internal static void Reset() => Inst = null;
}
