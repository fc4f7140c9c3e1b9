using System.Text;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Net;

namespace Patience.Game.Persistence.Bundles;

/// <summary>
/// The data side of the content service: the packaged and persistent manifests, the clearing after an
/// app update, each bundle's file status and the index from address to bundle.
/// </summary>
public sealed class BundleDataManager
{
    /// <summary>The folder of bundles and manifests, packaged and in the data folder.</summary>
    public const string BundleFolder = "AssetBundle";

    /// <summary>The preference holding the app version for which downloads were last cleared.</summary>
    public const string UpdateBundleOfAppVersionKey = "UpdateBundleOfAppVersion";

    const string NoVersion = "0.0.1";
    const string AtlasExtension = ".spriteatlas";

    readonly Dictionary<string, string> _assetInfoDict = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<string>> _dependencies = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> _spritesAtlasDict = new(StringComparer.Ordinal);
    readonly Dictionary<string, BundleInfoEx> _allBundleInfoExDict = new(StringComparer.Ordinal);
    readonly HashSet<string> _bundleSetInPackage = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> _spriteAtlasInfoDict = new(StringComparer.Ordinal);
    readonly IPackagedFiles _packaged;
    readonly IDataFolder _data;
    readonly IPreferences _preferences;
    readonly string _appVersion;

    /// <summary>Makes the data side over the host's files and preferences.</summary>
    public BundleDataManager(IPackagedFiles packaged, IDataFolder data, IPreferences preferences, BundleSettings settings, string appVersion)
    {
        _packaged = packaged;
        _data = data;
        _preferences = preferences;
        Settings = settings;
        _appVersion = appVersion;
    }

    /// <summary>"BundleVersion" of the working manifest.</summary>
    public string BundleVersion { get; private set; } = NoVersion;

    /// <summary>"BundleCode" of the working manifest.</summary>
    public int BundleCode { get; private set; }

    /// <summary>Atlas short name to the atlas's address.</summary>
    public IReadOnlyDictionary<string, string> SpriteAtlasInfoDict => _spriteAtlasInfoDict;

    /// <summary>The packaged manifest; null until read or when unreadable.</summary>
    public Manifest? PackagedManifest { get; private set; }

    /// <summary>The persistent manifest; null when absent, unreadable or cleared.</summary>
    public Manifest? PersistentManifest { get; private set; }

    /// <summary>Whether the index has been built.</summary>
    public bool HasInit { get; private set; }

    /// <summary>The server's base address for bundles, or null when no server may be asked.</summary>
    public Uri? BundleUrl { get; private set; }

    /// <summary>"manifest.json", or "manifest_prerelease.json" in the pre-release environment.</summary>
    public string ManifestName { get; private set; } = "manifest.json";

    /// <summary>The settings.</summary>
    public BundleSettings Settings { get; }

    /// <summary>The persistent manifest's place in the data folder.</summary>
    public string PersistentManifestPath => BundleFolder + "/" + ManifestName;

    /// <summary>Fixes the places, reads the packaged manifest and then the persistent one.</summary>
    public void Init(EBundleRuntimeEnv env)
    {
        ManifestName = env == EBundleRuntimeEnv.PreRelease ? "manifest_prerelease.json" : "manifest.json";
        BundleUrl = ServerBase(env);
        LoadManifestInPackage();
        LoadPersistentManifest();
    }

    Uri? ServerBase(EBundleRuntimeEnv env)
    {
        if (!WebClient.IsAllowedBaseAddress(Settings.Host, out var host))
        {
            if (Settings.Host.Length > 0)
                PersistenceLog.Error("[BundleManager] Host {0} is refused: it must be https, or http on loopback", Settings.Host);
            return null;
        }
        var segments = new[] { Settings.ProjectName, "bundle", env == EBundleRuntimeEnv.Debug ? "debug" : "release", Settings.Android.Platform, Settings.Android.BundleVersion };
        return new Uri(host.AbsoluteUri.TrimEnd('/') + "/" + string.Join('/', segments.Select(Uri.EscapeDataString)));
    }

    void LoadManifestInPackage()
    {
        if (PackagedManifest is not null)
            return;
        var bytes = _packaged.TryRead(BundleFolder + "/" + ManifestName);
        if (bytes is null)
            PersistenceLog.Error("[BundleManager] Reading packaged manifest fail. " + "not found");
        else if (Manifest.TryParse(Encoding.UTF8.GetString(bytes), out var error) is { } manifest)
            PackagedManifest = manifest;
        else
            PersistenceLog.Error("[BundleManager] Reading packaged manifest fail. " + error);
        foreach (var info in PackagedManifest?.BundleInfos ?? [])
            _bundleSetInPackage.Add(info.BundleName!);
    }

    void LoadPersistentManifest()
    {
        if (PersistentManifest is not null || !_data.FileExists(PersistentManifestPath))
            return;
        try
        {
            var text = Encoding.UTF8.GetString(_data.ReadAllBytes(PersistentManifestPath));
            PersistentManifest = Manifest.TryParse(text, out var error);
            if (PersistentManifest is null)
                PersistenceLog.Error("[BundleManager] Reading persistent manifest failed. Error " + error);
        }
        catch (IOException e)
        {
            PersistenceLog.Error("[BundleManager] Reading persistent manifest failed. Error " + e.Message);
        }
    }

    /// <summary>Clears downloaded content after an app update or when the persistent manifest no longer fits; then builds the index.</summary>
    public Manifest? Reconcile()
    {
        var stored = _preferences.GetString(UpdateBundleOfAppVersionKey, NoVersion);
        var appUpdated = AppVersion.IsBelow(stored, _appVersion) || !AppVersion.TryParse(stored, out _);
        if (appUpdated || (PersistentManifest is not null && !CheckManifestValid(PackagedManifest, PersistentManifest, _appVersion)))
        {
            DeletePersistentManifest();
            DeleteUselessBundle();
            _preferences.SetString(UpdateBundleOfAppVersionKey, _appVersion);
            _preferences.Save();
        }
        InitBundleInfo();
        return PersistentManifest ?? PackagedManifest;
    }

    /// <summary>Registers every entry of the working manifest and takes its version and code.</summary>
    public void InitBundleInfo()
    {
        var working = PersistentManifest ?? PackagedManifest;
        foreach (var info in working?.BundleInfos ?? [])
            AddBundleInfo(info, CheckBundleFileStatus(info));
        BundleVersion = working?.BundleVersion ?? NoVersion;
        BundleCode = working?.BundleCode ?? 0;
        HasInit = true;
    }

    /// <summary>
    /// Whether a target manifest may replace a source: its code is not lower, its content version is the
    /// same, and the app is not below its lowest app version.
    /// </summary>
    public static bool CheckManifestValid(Manifest? source, Manifest target, string appVersion)
    {
        if (source is not null && target.BundleCode < source.BundleCode)
            return false;
        if (source is not null && (!AppVersion.TryParse(source.BundleVersion, out var a) || !AppVersion.TryParse(target.BundleVersion, out var b) || a != b))
            return false;
        return !AppVersion.IsBelow(appVersion, target.MinAppVersion);
    }

    /// <summary>Downloaded when a file exists; else NeedDownload when remote only or not packaged; else InPackage.</summary>
    public BundleFileStatus CheckBundleFileStatus(BundleInfo info)
    {
        if (_data.FileExists(DownloadedPath(info.BundleName!)))
            return BundleFileStatus.Downloaded;
        if (PackagedManifest is null)
            PersistenceLog.Error("[BundleManager] packaged manifest is null");
        return info.IsRemoteOnly || !_bundleSetInPackage.Contains(info.BundleName!) ? BundleFileStatus.NeedDownload : BundleFileStatus.InPackage;
    }

    /// <summary>The downloaded file's place in the data folder.</summary>
    public static string DownloadedPath(string bundleName) => BundleFolder + "/" + bundleName;

    /// <summary>Registers a bundle once: its status, dependencies, addresses and atlases.</summary>
    public void AddBundleInfo(BundleInfo info, BundleFileStatus status)
    {
        var name = info.BundleName!;
        if (!_allBundleInfoExDict.TryAdd(name, new BundleInfoEx(status, info)))
            return;
        _dependencies[name] = info.Dependencies;
        foreach (var address in info.Addressables)
        {
            if (!_assetInfoDict.TryAdd(address, name))
                continue;
            if (string.Equals(Path.GetExtension(address), AtlasExtension, StringComparison.Ordinal))
                RegisterAtlas(address, info);
        }
    }

    void RegisterAtlas(string address, BundleInfo info)
    {
        var key = Path.GetFileNameWithoutExtension(address);
        if (!_spriteAtlasInfoDict.TryAdd(key, address))
        {
            PersistenceLog.Error("[BundleManager] Atlas with the same name: " + key);
            return;
        }
        foreach (var dependency in info.Dependencies)
            _spritesAtlasDict[dependency] = info.BundleName!;
    }

    /// <summary>Sets a registered bundle's status, or registers it with that status.</summary>
    public void UpdateBundleInfoStatus(BundleInfo info, BundleFileStatus status)
    {
        if (_allBundleInfoExDict.TryGetValue(info.BundleName!, out var registered))
            registered.FileStatus = status;
        else
            AddBundleInfo(info, status);
    }

    /// <summary>Whether the address is known (and, with <paramref name="checkFile"/>, its bundle need not be downloaded).</summary>
    public bool Exist(string path, bool checkFile)
    {
        if (!Ready() || !TryGetAddress(path, out var name))
            return false;
        return !checkFile || !_allBundleInfoExDict.TryGetValue(name, out var info) || info.FileStatus != BundleFileStatus.NeedDownload;
    }

    /// <summary>The address's bundle name, or "".</summary>
    public string GetBundleName(string path) => Ready() && TryGetAddress(path, out var name) ? name : "";

    /// <summary>The bundle's direct dependencies, or a new empty list.</summary>
    public List<string> GetDependenciesBundles(string bundleName)
    {
        if (!Ready())
            return [];
        if (_dependencies.TryGetValue(bundleName, out var list))
            return list;
        PersistenceLog.Error("[BundleManager] Bundle {0} is not in map.", bundleName);
        return [];
    }

    /// <summary>A plain lookup of a registration.</summary>
    public bool TryGetBundleInfoEx(string bundleName, out BundleInfoEx info) =>
        _allBundleInfoExDict.TryGetValue(bundleName, out info!);

    /// <summary>The atlas bundle that depends on a sprite bundle.</summary>
    public bool GetAtlasBundleNameBySpriteBundleName(string spriteBundleName, out string atlasBundleName) =>
        _spritesAtlasDict.TryGetValue(spriteBundleName, out atlasBundleName!);

    /// <summary>Writes the server manifest's text as the persistent manifest, through a temporary file.</summary>
    public bool SaveServerManifestToPersistent(string content, Manifest serverManifest)
    {
        try
        {
            _data.CreateFolder(BundleFolder);
            var temp = PersistentManifestPath + ".download";
            using (var stream = _data.Create(temp))
            {
                stream.Write(Encoding.UTF8.GetBytes(content));
                (stream as FileStream)?.Flush(true);
            }
            _data.Move(temp, PersistentManifestPath);
            PersistentManifest = serverManifest;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PersistenceLog.Error("[BundleManager] Writing manifest failed. Path " + PersistentManifestPath + ". Error " + e.Message);
            return false;
        }
    }

    /// <summary>Deletes the persistent manifest and forgets it.</summary>
    public void DeletePersistentManifest()
    {
        TryDelete(PersistentManifestPath);
        PersistentManifest = null;
    }

    /// <summary>Deletes every downloaded file whose name the packaged manifest does not list.</summary>
    public void DeleteUselessBundle()
    {
        foreach (var file in _data.ListFiles(BundleFolder))
        {
            if (!_bundleSetInPackage.Contains(Path.GetFileName(file)))
                TryDelete(file);
        }
    }

    /// <summary>
    /// Drops the downloaded copy behind an address: its file and the persistent manifest go, and the address is
    /// served from the packaged bundle that holds it. False when there was no downloaded copy or no packaged one.
    /// </summary>
    public bool FallBackToPackage(string path)
    {
        if (!TryGetAddress(path, out var name) || !_allBundleInfoExDict.TryGetValue(name, out var info) || info.FileStatus != BundleFileStatus.Downloaded)
            return false;
        TryDelete(DownloadedPath(name));
        DeletePersistentManifest();
        info.FileStatus = _bundleSetInPackage.Contains(name) && !info.BundleInfo.IsRemoteOnly ? BundleFileStatus.InPackage : BundleFileStatus.NeedDownload;
        var packaged = PackagedManifest?.BundleInfos.FirstOrDefault(b => b.Addressables.Contains(path, StringComparer.Ordinal) && !b.IsRemoteOnly);
        if (packaged is null)
            return false;
        AddBundleInfo(packaged, BundleFileStatus.InPackage);
        if (_allBundleInfoExDict.TryGetValue(packaged.BundleName!, out var registered))
            registered.FileStatus = BundleFileStatus.InPackage;
        _assetInfoDict[path] = packaged.BundleName!;
        return true;
    }

    bool Ready()
    {
        if (!HasInit)
            PersistenceLog.Error("[BundleManager] Manager is not init.");
        return HasInit;
    }

    bool TryGetAddress(string path, out string name)
    {
        if (_assetInfoDict.TryGetValue(path, out name!))
            return true;
        PersistenceLog.Error("[BundleManager] Bundle {0} is not in map.", path);
        name = "";
        return false;
    }

    void TryDelete(string path)
    {
        try
        {
            if (_data.FileExists(path))
                _data.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PersistenceLog.Error("[BundleManager] Delete {0} failed {1}", path, e.Message);
        }
    }
}
