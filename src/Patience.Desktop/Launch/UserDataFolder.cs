namespace Patience.Desktop.Launch;

/// <summary>The platform's per-user data folder for the game.</summary>
public static class UserDataFolder
{
    /// <summary>The folder's name inside the platform's data folder.</summary>
    public const string AppFolderName = "Patience";

    /// <summary>The default data folder of this user on this platform.</summary>
    public static string Default() => For(Environment.GetEnvironmentVariable, OperatingSystem.IsWindows(), OperatingSystem.IsMacOS());

    /// <summary>The data folder for the given environment (split out so it can be checked on any platform).</summary>
    public static string For(Func<string, string?> environment, bool isWindows, bool isMacOS)
    {
        if (isWindows)
            return Path.Combine(environment("APPDATA") ?? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppFolderName);
        var home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (isMacOS)
            return Path.Combine(home, "Library", "Application Support", AppFolderName);
        // The base folder must be absolute; a relative one is ignored, as the base-directory rules say.
        var xdg = environment("XDG_DATA_HOME");
        var baseFolder = xdg is { Length: > 0 } && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(baseFolder, AppFolderName);
    }
}
