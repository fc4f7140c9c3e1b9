namespace Patience.Game.Persistence.Bundles;

/// <summary>The state of a download set or of one file download; Succeed and Failed are final.</summary>
public enum EBundleDownloadStatus
{
    None = 0,
    Downloading = 1,
    Succeed = 2,
    Failed = 3,
}
