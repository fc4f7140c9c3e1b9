namespace Patience.Game.Services.Notifications;

/// <summary>The push manager: daily reminders and the notification permission.</summary>
public sealed class PushMgr
{
    /// <summary>The preference that holds the player's reminder switch (1 on).</summary>
    public const string SwitchKey = "game-settings-Notification";

    /// <summary>Where start-up asks for the permission.</summary>
    public const string LaunchPosition = "launch";

    private PushMgr(bool isActive) => IsActive = isActive;

    /// <summary>The single manager, once created.</summary>
    public static PushMgr? Inst { get; private set; }

    /// <summary>Whether reminders are on.</summary>
    public bool IsActive { get; private set; }

    /// <summary>How many times the permission was asked for in this run.</summary>
    public int PermissionRequests { get; private set; }

    /// <summary>Whether the application is paused, as last told.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Creates the manager with the reminder switch.</summary>
    public static PushMgr Create(bool isDebug, bool isActive) => Inst = new PushMgr(isActive);

    /// <summary>Asks for the notification permission when needed.</summary>
    public void CheckPermission(string position, Action<bool>? callback, bool checkSDKLimit)
    {
        PermissionRequests++;
        callback?.Invoke(true);
    }

    /// <summary>Hears pause and resume; on resume the permission is read again.</summary>
    public void DoApplicationPause(bool pauseStatus) => IsPaused = pauseStatus;

    /// <summary>Forgets the manager.</summary>
    internal static void Reset() => Inst = null;
}
