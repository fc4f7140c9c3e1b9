namespace Patience.Game.Persistence.Bundles;

/// <summary>Where a bundle's file is in this run.</summary>
public enum BundleFileStatus
{
    /// <summary>Listed in the packaged manifest, not remote only, not downloaded: read from the packaged files.</summary>
    InPackage = 0,

    /// <summary>A downloaded file of its name is in the data folder.</summary>
    Downloaded = 1,

    /// <summary>It must be downloaded before use.</summary>
    NeedDownload = 2,
}
