/*
 * Queues bundle download sets and runs a single remote check as a small state machine, both moved
 * on by the per-frame tick. `Init` must come first: it sets the working manifest and decides
 * whether the check starts at all. The check then waits, fetches the server manifest, parses it on
 * the thread pool and queues a set for whatever is missing, in the same queue that manual requests
 * use. A newer manifest is written to the data folder only once its set has succeeded, or when
 * nothing was missing.
 */
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Net;

namespace Patience.Game.Persistence.Bundles;

/// <summary>
/// The download queue and the once-per-run remote check: fetch the server manifest, download what is
/// missing, and keep a newer manifest for the next start. Advanced by <see cref="OnTickDownloaderRequests"/>
/// every frame.
/// </summary>
public sealed class BundleDownloaderManager
{
    const int MaxConcurrent = 10;

    readonly BundleDataManager _data;
    readonly IDataFolder _folder;
    readonly WebClient? _client;
    readonly TimeProvider _time;
    readonly string _appVersion;
    /// <summary>
    /// Order is priority: an earlier set is offered the tick's allowance before a later one.
    /// </summary>
    readonly List<BundleSetDownloaderRequest> _downloaderRequestLinkList = [];
    /// <summary>
    /// Stays null when the fetch, the parse or the validity check fails, and the walk then uses the
    /// local manifest.
    /// </summary>
    Manifest? _serverManifest;
    string? _serverManifestContent;
    RemoteCheck _check = RemoteCheck.Off;
    long _checkStarted;
    WebRequest? _manifestRequest;
    Task<ParsedManifest>? _manifestParse;
    BundleSetDownloaderRequest? _walkSet;
    /// <summary>
    /// True when the walk covers a newer server manifest, false when it covers only the remote-only
    /// entries of the local one.
    /// </summary>
    bool _walkFullMode;

    internal BundleDownloaderManager(BundleDataManager data, IDataFolder folder, WebClient? client, TimeProvider time, string appVersion)
    {
        _data = data;
        _folder = folder;
        _client = client;
        _time = time;
        _appVersion = appVersion;
    }

    enum RemoteCheck
    {
        Off,
        Waiting,
        FetchingManifest,
        ParsingManifest,
        Walking,
        Done,
    }

    /// <summary>The working manifest of this run.</summary>
    public Manifest? LocalManifest { get; private set; }

    /// <summary>Whether the remote check is still to finish.</summary>
    public bool IsRemoteCheckRunning => _check is RemoteCheck.Waiting or RemoteCheck.FetchingManifest or RemoteCheck.ParsingManifest or RemoteCheck.Walking;

    /// <summary>Pending download sets, oldest first.</summary>
    public IReadOnlyList<BundleSetDownloaderRequest> Queue => _downloaderRequestLinkList;

    /// <summary>Reconciles, builds the index and starts the remote check when the network and the settings allow it.</summary>
    public void Init()
    {
        LocalManifest = _data.Reconcile();
        // Leaving here keeps the check at Off, but sets queued by hand are still ticked.
        if (_client is null || _data.BundleUrl is null || !_data.Settings.EnableRemoteBundle || !_client.IsReachable)
            return;
        _check = RemoteCheck.Waiting;
        _checkStarted = _time.GetTimestamp();
    }

    /// <summary>The per-frame tick: advances the remote check and the download sets within the allowance.</summary>
    public void OnTickDownloaderRequests()
    {
        // Runs before the queue, so a set added by the walk can be reached in the same tick, while
        // a walk set that ends below is noticed on the next one.
        AdvanceRemoteCheck();
        var allowance = Math.Min(_data.Settings.ConcurrentFileDownloadMaxNum, MaxConcurrent);
        // The result lies between 1 and 10: a setting of 25 gives 10, and 0 or a negative one
        // gives 1, so the queue cannot be starved by the settings.
        if (allowance < 2)
            allowance = 1;
        for (var i = 0; i < _downloaderRequestLinkList.Count;)
        {
            var set = _downloaderRequestLinkList[i];
            set.Update();
            if (set.IsFinal)
            {
                // The next set slides into index i, so i must not advance.
                _downloaderRequestLinkList.RemoveAt(i);
                continue;
            }
            allowance -= set.TryStartDownloads(allowance);
            // With an allowance of 4, a first set that returns 3 leaves 1 for the next. At zero
            // the sets behind are not even updated in this tick.
            if (allowance <= 0)
                break;
            i++;
        }
    }

    /// <summary>Queues one download set of the named bundles and everything they depend on.</summary>
    public void ManualDownloadBundle(IReadOnlyCollection<string>? bundleNameSet, Action<bool>? callback, Action<ulong, ulong>? progressCallback)
    {
        if (bundleNameSet is null || bundleNameSet.Count == 0)
        {
            PersistenceLog.Error("[BundleManager] Manual bundle name set is null");
            callback?.Invoke(false);
            return;
        }
        var names = new List<string>(bundleNameSet.Distinct(StringComparer.Ordinal));
        var seen = new HashSet<string>(names, StringComparer.Ordinal);
        // The list grows while it is walked, which makes the dependencies transitive. If a needs
        // b, and b needs a and c, then [a] becomes [a, b, c]; `seen` stops the cycle.
        for (var i = 0; i < names.Count; i++)
        {
            // An unregistered name stays in the set without dependencies, and the factory in
            // `CreateSet` gives null for it.
            if (!_data.TryGetBundleInfoEx(names[i], out var info))
                continue;
            foreach (var dependency in info.BundleInfo.Dependencies)
            {
                if (seen.Add(dependency))
                    names.Add(dependency);
            }
        }
        var set = CreateSet(names);
        if (callback is not null)
            set.Completed += callback;
        if (progressCallback is not null)
            set.Progress += progressCallback;
        _downloaderRequestLinkList.Add(set);
    }

    BundleSetDownloaderRequest CreateSet(IEnumerable<string> names) =>
        new(names, name => _data.TryGetBundleInfoEx(name, out var info) ? new BundleFileDownloader(info, _data, _folder, _client, _time) : null);

    void AdvanceRemoteCheck()
    {
        // At most one step is taken per tick; a state whose condition is not met matches no case
        // and simply waits.
        switch (_check)
        {
            case RemoteCheck.Waiting when _time.GetElapsedTime(_checkStarted) >= TimeSpan.FromSeconds(Math.Max(0, _data.Settings.CheckRemoteBundleDelayTime)):
                _manifestRequest = _client!.Get(new Uri(_data.BundleUrl!.AbsoluteUri + "/" + _data.ManifestName),
                    timeout: TimeSpan.FromSeconds(_data.Settings.RequestTimeout), maxBytes: Manifest.MaxBytes);
                _check = RemoteCheck.FetchingManifest;
                break;
            case RemoteCheck.FetchingManifest when _manifestRequest!.IsDone:
                // The result and text are read before the request is disposed on the next line.
                _manifestParse = ParseServerManifest(_manifestRequest);
                _manifestRequest.Dispose();
                _manifestRequest = null;
                // A failed fetch still leads to a walk, so missing remote-only bundles of the
                // local manifest are downloaded.
                if (_manifestParse is null)
                    StartWalk();
                else
                    _check = RemoteCheck.ParsingManifest;
                break;
            case RemoteCheck.ParsingManifest when _manifestParse!.IsCompleted:
                // The task is already complete, so reading its result does not block the frame.
                TakeServerManifest(_manifestParse.Result);
                _manifestParse = null;
                StartWalk();
                break;
            case RemoteCheck.Walking when _walkSet is { IsFinal: true }:
                // After a failed set the manifest is not saved, and the check still ends as Done.
                if (_walkSet.Status == EBundleDownloadStatus.Succeed)
                    SaveServerManifest();
                _walkSet = null;
                _check = RemoteCheck.Done;
                break;
        }
    }

    /// <summary>The manifest text parsed away from the frame, or null (logged) when the request failed.</summary>
    static Task<ParsedManifest>? ParseServerManifest(WebRequest request)
    {
        if (!request.Succeeded)
        {
            PersistenceLog.Error("[BundleManager] Downloading server manifest failed. Error " + request.Error);
            return null;
        }
        var text = request.Text;
        return Task.Run(() => new ParsedManifest(text, Manifest.TryParse(text, out var error), error));
    }

    void TakeServerManifest(ParsedManifest parsed)
    {
        if (parsed.Manifest is null)
        {
            PersistenceLog.Error("[BundleManager] Decoding server manifest failed. Json " + Shorten(parsed.Text) + ". Error " + parsed.Error);
            return;
        }
        if (!BundleDataManager.CheckManifestValid(LocalManifest, parsed.Manifest, _appVersion))
            return;
        _serverManifest = parsed.Manifest;
        _serverManifestContent = parsed.Text;
    }

    sealed record ParsedManifest(string Text, Manifest? Manifest, string Error);

    void StartWalk()
    {
        _folder.CreateFolder(BundleDataManager.BundleFolder);
        // A missing local manifest counts as code 0. Server 12 against local 11 is a full walk; 12
        // against 12 is not.
        _walkFullMode = _serverManifest is not null && _serverManifest.BundleCode > (LocalManifest?.BundleCode ?? 0);
        var chosen = _walkFullMode ? _serverManifest! : LocalManifest;
        var missing = new List<string>();
        foreach (var info in chosen?.BundleInfos ?? [])
        {
            if (info.IsManualOnly || (!_walkFullMode && !info.IsRemoteOnly))
                continue;
            if (_data.CheckBundleFileStatus(info) != BundleFileStatus.NeedDownload)
                continue;
            // Registers a bundle that only the server manifest knows; without this the set's
            // lookup by name would not find it.
            _data.UpdateBundleInfoStatus(info, BundleFileStatus.NeedDownload);
            missing.Add(info.BundleName!);
        }
        if (missing.Count == 0)
        {
            // A newer manifest whose files are all present still has to be stored.
            SaveServerManifest();
            _check = RemoteCheck.Done;
            return;
        }
        _walkSet = CreateSet(missing);
        _downloaderRequestLinkList.Add(_walkSet);
        _check = RemoteCheck.Walking;
    }

    void SaveServerManifest()
    {
        if (!_walkFullMode || _serverManifest is null || _serverManifestContent is null)
            return;
        // The working manifest changes only if the write succeeded. The text is dropped either
        // way, so saving is tried once.
        if (_data.SaveServerManifestToPersistent(_serverManifestContent, _serverManifest))
            LocalManifest = _serverManifest;
        _serverManifestContent = null;
    }

    /// <summary>
    /// Keeps a large or broken reply from flooding the log.
    /// </summary>
    static string Shorten(string text) => text.Length <= 200 ? text : text[..200] + "...";
}
