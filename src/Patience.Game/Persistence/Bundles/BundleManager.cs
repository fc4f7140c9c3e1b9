using Patience.Game.Persistence.Config;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Net;

namespace Patience.Game.Persistence.Bundles;

/// <summary>
/// The one way into the content bundles: start-up, the per-frame download tick, existence tests,
/// reference-counted loads by address, and on-demand downloads.
/// </summary>
public sealed class BundleManager : IContentBundles
{
    readonly BundleLoader _loader;

    BundleManager(IPackagedFiles packaged, IDataFolder folder, IPreferences preferences, BundleSettings settings, WebClient? client, TimeProvider time, string appVersion)
    {
        DataManager = new BundleDataManager(packaged, folder, preferences, settings, appVersion);
        _loader = new BundleLoader(DataManager, packaged, folder);
        Downloader = new BundleDownloaderManager(DataManager, folder, client, time, appVersion);
    }

    /// <summary>The single instance.</summary>
    public static BundleManager? Instance { get; private set; }

    /// <summary>Manifests, statuses and the index.</summary>
    public BundleDataManager DataManager { get; }

    /// <summary>The download queue and the remote check.</summary>
    public BundleDownloaderManager Downloader { get; }

    /// <summary>The open bundles.</summary>
    public BundleLoader Loader => _loader;

    /// <summary>Whether the index has been built.</summary>
    public bool HasInit { get; private set; }

    /// <summary>"BundleVersion" of the working manifest.</summary>
    public string BundleVersion { get; private set; } = "0.0.1";

    /// <summary>"BundleCode" of the working manifest.</summary>
    public int BundleCode { get; private set; }

    /// <summary>Whether start-up may go on: always, except while a negative delay makes it wait for the remote check.</summary>
    public bool IsStartupComplete => HasInit && (DataManager.Settings.CheckRemoteBundleDelayTime >= 0 || !Downloader.IsRemoteCheckRunning);

    /// <summary>Creates the service. Without a client (or with an empty host) no request is ever made.</summary>
    public static BundleManager Create(IPackagedFiles packaged, IDataFolder folder, IPreferences preferences, BundleSettings settings, WebClient? client, TimeProvider time, string appVersion)
    {
        Instance = new BundleManager(packaged, folder, preferences, settings, client, time, appVersion);
        return Instance;
    }

    /// <summary>Forgets the instance.</summary>
    public static void Reset() => Instance = null;

    /// <summary>Reads the manifests, reconciles, builds the index and starts the remote check.</summary>
    public void Init(EBundleRuntimeEnv env)
    {
        DataManager.Init(env);
        Downloader.Init();
        HasInit = DataManager.HasInit;
        BundleVersion = DataManager.BundleVersion;
        BundleCode = DataManager.BundleCode;
    }

    /// <summary>The per-frame hook: advances the downloads.</summary>
    public void Tick() => Downloader.OnTickDownloaderRequests();

    /// <summary>Whether the address is known (and, with <paramref name="checkFile"/>, present).</summary>
    public bool Exist(string path, bool checkFile) => DataManager.Exist(path, checkFile);

    /// <summary>The bytes of the asset at the address, or null; pair with one <see cref="Unload"/>.</summary>
    public byte[]? LoadBytes(string path)
    {
        var bytes = _loader.LoadBytes(path);
        if (bytes is null)
            PersistenceLog.Error("[BundleManager] Sync load asset failed: " + path);
        return bytes;
    }

    /// <summary>The asset at the address as UTF-8 text, or null.</summary>
    public string? LoadText(string path) => LoadBytes(path) is { } bytes ? System.Text.Encoding.UTF8.GetString(bytes) : null;

    /// <summary>Gives back the references one load took.</summary>
    public void Unload(string path, bool unloadAssets) => _loader.Unload(path, unloadAssets);

    /// <summary>Drops the downloaded copy behind the address so that the packaged one serves.</summary>
    public bool DropDownloadedCopy(string path)
    {
        var name = DataManager.GetBundleName(path);
        if (name.Length > 0)
            _loader.ForceClose(name);
        return DataManager.FallBackToPackage(path);
    }

    /// <summary>
    /// Answers a request for a sprite atlas that no built-in resource has: the atlas's bytes (possibly null) go
    /// to the callback, and the atlas bundle keeps its own reference but none on its sprite bundles. An atlas
    /// the manifests do not register gets no answer.
    /// </summary>
    public void RequestAtlas(string atlasName, Action<byte[]?> callback)
    {
        if (!DataManager.SpriteAtlasInfoDict.TryGetValue(atlasName, out var address))
            return;
        callback(LoadBytes(address));
        _loader.UpdateBundleDependenciesRefCount(address, 1);
    }

    /// <summary>Downloads the bundle of the address with its dependencies.</summary>
    public void ManualDownloadBundle(string path, Action<bool>? callback, Action<ulong, ulong>? progressCallback)
    {
        var name = DataManager.GetBundleName(path);
        if (name.Length == 0)
        {
            PersistenceLog.Error("[BundleManager] Manual bundle dose not exist, " + path);
            callback?.Invoke(false);
            return;
        }
        Downloader.ManualDownloadBundle([name], callback, progressCallback);
    }

    /// <summary>Downloads the bundles of several addresses as one set; one unknown address refuses them all.</summary>
    public void ManualDownloadBundle(IReadOnlyList<string>? pathArray, Action<bool>? callback, Action<ulong, ulong>? progressCallback)
    {
        if (pathArray is null || pathArray.Count == 0)
        {
            PersistenceLog.Error("[BundleManager] Manual bundle path array is null");
            callback?.Invoke(false);
            return;
        }
        var names = new List<string>();
        foreach (var path in pathArray)
        {
            var name = DataManager.GetBundleName(path);
            if (name.Length == 0)
            {
                PersistenceLog.Error("[BundleManager] Manual bundle dose not exist, " + path);
                callback?.Invoke(false);
                return;
            }
            names.Add(name);
        }
        Downloader.ManualDownloadBundle(names, callback, progressCallback);
    }
}
