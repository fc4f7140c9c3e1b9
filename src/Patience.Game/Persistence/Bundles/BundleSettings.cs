namespace Patience.Game.Persistence.Bundles;

/// <summary>Settings of the content service. An empty <see cref="Host"/> means no request is ever made.</summary>
public sealed class BundleSettings
{
    /// <summary>The automatic remote check and download walk run at all.</summary>
    public bool EnableRemoteBundle { get; set; }

    /// <summary>Second segment of the server address.</summary>
    public string ProjectName { get; set; } = "project";

    /// <summary>The content server's base address: https, or http on loopback; empty for none.</summary>
    public string Host { get; set; } = "";

    /// <summary>Time-out of the manifest request and stall limit of a download, in seconds.</summary>
    public int RequestTimeout { get; set; } = 60;

    /// <summary>Bundle files downloaded at once, clamped to 1..10.</summary>
    public int ConcurrentFileDownloadMaxNum { get; set; } = 2;

    /// <summary>Delay before the remote check in seconds; negative makes start-up wait for the whole check.</summary>
    public int CheckRemoteBundleDelayTime { get; set; } = 40;

    /// <summary>The build entry: its platform names the server folder and its version the content set.</summary>
    public BuildVersion Android { get; set; } = new();

    /// <summary>One build entry of the settings.</summary>
    public sealed class BuildVersion
    {
        /// <summary>The platform segment of the server address.</summary>
        public string Platform { get; set; } = "Android";

        /// <summary>The content set's version segment.</summary>
        public string BundleVersion { get; set; } = "0.1.0";

        /// <summary>Kept.</summary>
        public int BundleCode { get; set; } = 1;

        /// <summary>Kept.</summary>
        public string MinAppVersion { get; set; } = "0.1.0";
    }
}
