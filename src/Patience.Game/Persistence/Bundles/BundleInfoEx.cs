namespace Patience.Game.Persistence.Bundles;

/// <summary>A bundle's registration in this run: its status and the entry it was registered from.</summary>
public sealed class BundleInfoEx(BundleFileStatus fileStatus, BundleInfo bundleInfo)
{
    /// <summary>Where the bundle's file is.</summary>
    public BundleFileStatus FileStatus { get; set; } = fileStatus;

    /// <summary>The manifest entry.</summary>
    public BundleInfo BundleInfo { get; } = bundleInfo;
}
