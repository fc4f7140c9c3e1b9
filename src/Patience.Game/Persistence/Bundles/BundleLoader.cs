using System.IO.Compression;
using Patience.Toolkit.Hosting;

namespace Patience.Game.Persistence.Bundles;

/// <summary>
/// Opens bundles with their dependencies, counts the references each load takes and reads assets out of
/// them in memory: nothing inside a bundle is ever extracted to disk.
/// </summary>
public sealed class BundleLoader(BundleDataManager data, IPackagedFiles packaged, IDataFolder folder)
{
    /// <summary>The largest asset read out of a bundle.</summary>
    public const long MaxAssetBytes = 64L * 1024 * 1024;

    readonly Dictionary<string, LoadedAssetBundle> _bundleDict = new(StringComparer.Ordinal);

    /// <summary>The open bundles by name.</summary>
    public IReadOnlyDictionary<string, LoadedAssetBundle> OpenBundles => _bundleDict;

    /// <summary>The bytes of the asset at the address, or null; one load takes one reference per bundle reached.</summary>
    public byte[]? LoadBytes(string path)
    {
        if (!data.Exist(path, false))
            return null;
        var bundle = LoadBundle(data.GetBundleName(path));
        return bundle is null ? null : ReadAsset(bundle, path);
    }

    /// <summary>Opens a bundle after its dependencies; a dependency that fails does not stop it.</summary>
    public LoadedAssetBundle? LoadBundle(string bundleName)
    {
        foreach (var dependency in data.GetDependenciesBundles(bundleName))
            LoadBundle(dependency);
        if (_bundleDict.TryGetValue(bundleName, out var open))
        {
            open.RefCount++;
            return open;
        }
        if (!data.TryGetBundleInfoEx(bundleName, out var info))
        {
            PersistenceLog.Error("[BundleLoader]: Sync load " + bundleName + " bundle is non-existent");
            return null;
        }
        if (info.FileStatus == BundleFileStatus.NeedDownload)
        {
            PersistenceLog.Error("[BundleLoader]: Sync load " + bundleName + " bundle that is not downloaded!");
            return null;
        }
        var zip = OpenZip(bundleName, info.FileStatus);
        if (zip is null)
        {
            PersistenceLog.Error("[BundleLoader]: Sync load " + bundleName + " bundle failed");
            return null;
        }
        var loaded = new LoadedAssetBundle(bundleName, zip);
        _bundleDict[bundleName] = loaded;
        return loaded;
    }

    /// <summary>Gives back the references one load of the address took.</summary>
    public void Unload(string path, bool unloadAssets)
    {
        if (!data.Exist(path, false))
            return;
        var name = data.GetBundleName(path);
        UnloadBundle(name, 1, unloadAssets);
        foreach (var dependency in DependencyWalk(name))
            UnloadBundle(dependency, 1, unloadAssets);
    }

    /// <summary>Closes a bundle whatever its references (before its downloaded copy is dropped).</summary>
    public void ForceClose(string bundleName)
    {
        if (_bundleDict.Remove(bundleName, out var open))
            open.Bundle.Dispose();
    }

    /// <summary>Subtracts references from the open direct dependencies of the address's bundle.</summary>
    public void UpdateBundleDependenciesRefCount(string assetPath, int count)
    {
        foreach (var dependency in data.GetDependenciesBundles(data.GetBundleName(assetPath)))
        {
            if (_bundleDict.TryGetValue(dependency, out var open))
                open.RefCount = Math.Max(0, open.RefCount - count);
        }
    }

    // Direct dependencies, then each one's own list in turn: a bundle reached twice appears twice.
    IEnumerable<string> DependencyWalk(string bundleName)
    {
        foreach (var dependency in data.GetDependenciesBundles(bundleName))
        {
            yield return dependency;
            foreach (var deeper in DependencyWalk(dependency))
                yield return deeper;
        }
    }

    void UnloadBundle(string bundleName, int count, bool unloadAssets)
    {
        if (!_bundleDict.TryGetValue(bundleName, out var open))
        {
            PersistenceLog.Error("[BundleLoader] Unload fail, Name: " + bundleName);
            return;
        }
        open.RefCount = Math.Max(0, open.RefCount - count);
        if (open.RefCount > 0)
            return;
        // Assets are copied out of the zip when read, so closing never invalidates what was taken.
        open.Bundle.Dispose();
        _bundleDict.Remove(bundleName);
        if (unloadAssets)
            open.RefCount = 0;
        if (bundleName.Contains("sprite_", StringComparison.Ordinal))
            UnloadAtlasBundle(bundleName);
    }

    void UnloadAtlasBundle(string spriteBundleName)
    {
        if (!data.GetAtlasBundleNameBySpriteBundleName(spriteBundleName, out var atlas))
            return;
        foreach (var dependency in data.GetDependenciesBundles(atlas))
        {
            if (_bundleDict.TryGetValue(dependency, out var open) && open.RefCount != 0)
                return;
        }
        ForceClose(atlas);
    }

    ZipArchive? OpenZip(string bundleName, BundleFileStatus status)
    {
        try
        {
            var path = BundleDataManager.DownloadedPath(bundleName);
            var bytes = status == BundleFileStatus.Downloaded ? folder.ReadAllBytes(path) : packaged.TryRead(path);
            return bytes is null ? null : new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            PersistenceLog.Error("[BundleLoader] {0}: {1}", bundleName, e.Message);
            return null;
        }
    }

    static byte[]? ReadAsset(LoadedAssetBundle bundle, string path)
    {
        try
        {
            var entry = bundle.Bundle.GetEntry(path);
            if (entry is null || entry.Length > MaxAssetBytes)
                return null;
            // The stated length is not trusted: reading stops past the limit whatever the entry claims.
            using var stream = entry.Open();
            var bytes = new MemoryStream((int)entry.Length);
            var buffer = new byte[81920];
            int read;
            while ((read = stream.Read(buffer)) > 0)
            {
                if (bytes.Length + read > MaxAssetBytes)
                    return null;
                bytes.Write(buffer, 0, read);
            }
            return bytes.ToArray();
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            PersistenceLog.Error("[BundleLoader] {0}: {1}", bundle.BundleName, e.Message);
            return null;
        }
    }
}
