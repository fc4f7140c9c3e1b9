namespace Patience.Game.Services.Push;

/// <summary>How the notification permission is asked.</summary>
public enum RequestPermissionType
{
    System = 1,
    SystemAndSetting = 2,
    Setting = 3,
}

/// <summary>The answer to a permission request.</summary>
public enum PermissionResultStatus
{
    /// <summary>Already granted.</summary>
    Had = 0,

    /// <summary>Granted now.</summary>
    Allow = 1,

    /// <summary>Refused.</summary>
    Refuse = 2,
}

/// <summary>The three handlers of a permission request.</summary>
public sealed class PushPermissionCallback(Action? onGotoSetting, Action<PermissionResultStatus>? onPermissionResult, Action<string>? onPermissionError)
{
    /// <summary>The player went to the settings.</summary>
    public void GotoSetting() => onGotoSetting?.Invoke();

    /// <summary>The answer.</summary>
    public void Result(PermissionResultStatus status) => onPermissionResult?.Invoke(status);

    /// <summary>The request failed.</summary>
    public void Error(string error) => onPermissionError?.Invoke(error);
}

/// <summary>Settings of the push library.</summary>
public sealed class PushSettings
{
    /// <summary>The debug switch.</summary>
    public bool IsDebug { get; private set; }

    /// <summary>The tap action; the game sets none.</summary>
    public Action<Dictionary<string, string>>? OnPushClick { get; set; }

    /// <summary>Sets the debug switch.</summary>
    public PushSettings SetDebug(bool debug)
    {
        IsDebug = debug;
        return this;
    }
}
