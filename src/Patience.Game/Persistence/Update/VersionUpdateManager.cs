using System.Text;
using Patience.Game.Persistence.Bundles;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Net;

namespace Patience.Game.Persistence.Update;

/// <summary>
/// Decides the update prompt from the manifest an earlier run stored, then fetches the current one for the
/// next start. A fetched manifest replaces the stored copy only once it parses.
/// </summary>
public sealed class VersionUpdateManager
{
    /// <summary>The manifest's file name, on the server and in the data folder.</summary>
    public const string ManifestName = "VersionUpdateManifest.json";

    /// <summary>The data folder's subfolder of the stored copy.</summary>
    public const string TargetDir = "VersionUpdate";

    /// <summary>The stored copy's place.</summary>
    public const string TargetPath = TargetDir + "/" + ManifestName;

    readonly IDataFolder _folder;
    readonly VersionUpdateSettings _settings;
    readonly WebClient? _client;
    readonly TimeProvider _time;
    readonly string _appVersion;
    Uri? _bundleUrl;
    long _refreshStarted;
    WebRequest? _request;
    Refresh _refresh = Refresh.Idle;

    VersionUpdateManager(IDataFolder folder, VersionUpdateSettings settings, WebClient? client, TimeProvider time, string appVersion)
    {
        _folder = folder;
        _settings = settings;
        _client = client;
        _time = time;
        _appVersion = appVersion;
    }

    enum Refresh
    {
        Idle,
        Waiting,
        Requesting,
        Done,
    }

    /// <summary>The single instance.</summary>
    public static VersionUpdateManager? Instance { get; private set; }

    /// <summary>The decision of this run; it does not change during the run.</summary>
    public VersionUpdateState State { get; private set; }

    /// <summary>Whether the refresh has yet to end.</summary>
    public bool IsRefreshRunning => _refresh is Refresh.Waiting or Refresh.Requesting;

    /// <summary>Creates the instance and decides the state from the stored copy.</summary>
    public static VersionUpdateManager Create(bool isDebug, bool isLocal, IDataFolder folder, VersionUpdateSettings settings, WebClient? client, TimeProvider time, string appVersion)
    {
        Instance = new VersionUpdateManager(folder, settings, client, time, appVersion);
        Instance.Init(isDebug, isLocal);
        return Instance;
    }

    /// <summary>Forgets the instance.</summary>
    public static void Reset() => Instance = null;

    void Init(bool isDebug, bool isLocal)
    {
        if (WebClient.IsAllowedBaseAddress(_settings.Host, out var host))
        {
            var segments = new[] { _settings.ProjectName, "VersionUpdate", isDebug ? "debug" : "release", _settings.Platform, "1.0.0" };
            _bundleUrl = new Uri(host.AbsoluteUri.TrimEnd('/') + "/" + string.Join('/', segments.Select(Uri.EscapeDataString)));
        }
        else if (_settings.Host.Length > 0)
        {
            PersistenceLog.Error("[VersionUpdateManager] Host {0} is refused: it must be https, or http on loopback", _settings.Host);
        }
        if (isLocal)
            State = CheckStateResult(ReadStored());
    }

    VersionUpdateManifest? ReadStored()
    {
        string text;
        try
        {
            if (!_folder.FileExists(TargetPath))
                return null;
            text = Encoding.UTF8.GetString(_folder.ReadAllBytes(TargetPath));
        }
        catch (IOException)
        {
            return null;
        }
        if (text.Length == 0)
            return null;
        var manifest = VersionUpdateManifest.TryParse(text, out var error);
        if (manifest is null)
            PersistenceLog.Error("[VersionUpdateManager] Decoding manifest failed. Json " + (text.Length > 200 ? text[..200] : text) + ", Error " + error);
        return manifest;
    }

    /// <summary>Force below the lowest forced version or on a listed version; Tip below the lowest tip version; else None.</summary>
    public VersionUpdateState CheckStateResult(VersionUpdateManifest? manifest)
    {
        if (manifest is null)
            return VersionUpdateState.None;
        if (AppVersion.IsBelow(_appVersion, manifest.MinForceVersion))
            return VersionUpdateState.Force;
        if (manifest.ForceVersions is { } listed && listed.Contains(_appVersion, StringComparer.Ordinal))
            return VersionUpdateState.Force;
        return AppVersion.IsBelow(_appVersion, manifest.MinTipVersion) ? VersionUpdateState.Tip : VersionUpdateState.None;
    }

    /// <summary>Starts refreshing the stored copy; advanced by <see cref="Tick"/>. Nothing is asked while offline or without a host.</summary>
    public void RequestForLocal()
    {
        if (_client is null || _bundleUrl is null || !_client.IsReachable)
        {
            _refresh = Refresh.Done;
            return;
        }
        _refreshStarted = _time.GetTimestamp();
        _refresh = Refresh.Waiting;
    }

    /// <summary>The per-frame step of the refresh.</summary>
    public void Tick()
    {
        switch (_refresh)
        {
            case Refresh.Waiting when _time.GetElapsedTime(_refreshStarted) >= TimeSpan.FromSeconds(_settings.CheckRemoteDelayTime):
                _request = _client!.Get(new Uri(_bundleUrl!.AbsoluteUri + "/" + ManifestName),
                    timeout: TimeSpan.FromSeconds(_settings.RequestTimeout), maxBytes: VersionUpdateManifest.MaxBytes);
                _refresh = Refresh.Requesting;
                break;
            case Refresh.Requesting when _request!.IsDone:
                if (_request.Succeeded)
                    StoreIfReadable(_request.Text);
                _request.Dispose();
                _request = null;
                _refresh = Refresh.Done;
                break;
        }
    }

    void StoreIfReadable(string text)
    {
        if (VersionUpdateManifest.TryParse(text, out var error) is null)
        {
            PersistenceLog.Error("[VersionUpdateManager] The fetched manifest is not kept: " + error);
            return;
        }
        try
        {
            _folder.CreateFolder(TargetDir);
            var temp = TargetPath + ".download";
            using (var stream = _folder.Create(temp))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                (stream as FileStream)?.Flush(true);
            }
            _folder.Move(temp, TargetPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A failed write leaves the stored copy as it was.
            _ = e;
        }
    }
}
