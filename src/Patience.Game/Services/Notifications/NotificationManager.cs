namespace Patience.Game.Services.Notifications;

/// <summary>The local-notification manager.</summary>
public sealed class NotificationManager
{
    private NotificationManager()
    {
    }

    /// <summary>The single manager, once created.</summary>
    public static NotificationManager? Inst { get; private set; }

    /// <summary>Creates the manager.</summary>
    public static NotificationManager Create() => Inst = new NotificationManager();

    /// <summary>Forgets the manager.</summary>
    internal static void Reset() => Inst = null;
}
