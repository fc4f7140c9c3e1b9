namespace Patience.Game.Persistence.Update;

/// <summary>Settings of the update check. An empty <see cref="Host"/> means no request is ever made.</summary>
public sealed class VersionUpdateSettings
{
    /// <summary>Second segment of the manifest address.</summary>
    public string ProjectName { get; set; } = "project";

    /// <summary>The server's base address: https, or http on loopback; empty for none.</summary>
    public string Host { get; set; } = "";

    /// <summary>Time-out of the manifest request in seconds.</summary>
    public int RequestTimeout { get; set; } = 5;

    /// <summary>Delay before the manifest request in seconds.</summary>
    public int CheckRemoteDelayTime { get; set; } = 40;

    /// <summary>The platform segment of the manifest address.</summary>
    public string Platform { get; set; } = "Android";
}
