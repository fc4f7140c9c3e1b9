using System.IO.Compression;

namespace Patience.Game.Persistence.Bundles;

/// <summary>An open bundle: its zip read into memory and the references taken on it.</summary>
public sealed class LoadedAssetBundle(string bundleName, ZipArchive bundle)
{
    /// <summary>The bundle's name.</summary>
    public string BundleName { get; } = bundleName;

    /// <summary>The open zip.</summary>
    public ZipArchive Bundle { get; } = bundle;

    /// <summary>References taken, never below 0.</summary>
    public int RefCount { get; set; } = 1;
}
