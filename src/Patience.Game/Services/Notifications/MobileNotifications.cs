using System.Text.Json;
using Patience.Game.Frame.Utils;

namespace Patience.Game.Services.Notifications;

/// <summary>
/// The facade of the local-notification library: it cancels notifications and hands each opened one to the
/// current action.
/// </summary>
public sealed class MobileNotifications
{
    /// <summary>The native class.</summary>
    public const string ClassName = "com.corvish.notifications.OrvenaAPI";

    /// <summary>The callback object's name.</summary>
    public const string CallbackObject = "MobileNotification";

    private MobileNotifications()
    {
    }

    /// <summary>The single instance.</summary>
    public static MobileNotifications? Instance { get; private set; }

    /// <summary>The action that hears each opened notification.</summary>
    public static Action<LocalNotification> NotificationCallback { get; set; } = _ => { };

    /// <summary>Makes the instance and its callback object, which starts listening on the next frame.</summary>
    public static MobileNotifications Create()
    {
        if (Instance is not null)
            return Instance;
        Instance = new MobileNotifications();
        ServiceHost.Bridge.RegisterCallbackObject(CallbackObject, OnMessage);
        if (ServiceHost.World is { } world)
            world.Post(() => ServiceHost.Bridge.CallStatic(ClassName, "startListenerNotificationEvent"));
        else
            ServiceHost.Bridge.CallStatic(ClassName, "startListenerNotificationEvent");
        return Instance;
    }

    /// <summary>Cancels a notification (−1 for all).</summary>
    public void CancelNotification(int id) => ServiceHost.Bridge.CallStatic(ClassName, "cancelNotification", id);

    /// <summary>Forgets the instance and the action.</summary>
    internal static void Reset()
    {
        Instance = null;
        NotificationCallback = _ => { };
    }

    private static void OnMessage(string method, string argument)
    {
        if (method != "OnNewNotification")
            return;
        LocalNotification? notification;
        try
        {
            notification = JsonSerializer.Deserialize<LocalNotification>(argument);
        }
        catch (JsonException e)
        {
            D.Error("[MobileNotifications] Unreadable notification {0}", e.Message);
            return;
        }
        if (notification is not null)
            NotificationCallback(notification);
    }
}
