namespace Patience.Game.Persistence.Bundles;

/// <summary>
/// One download set: the files of a few bundles, reported together. The set keeps the files that run apart
/// from the rest, so a frame's update looks only at those, however many bundles the set holds.
/// </summary>
public sealed class BundleSetDownloaderRequest
{
    readonly List<BundleFileDownloader> _downloaders = [];
    readonly List<BundleFileDownloader> _running = [];
    readonly bool _hasUnknown;
    ulong _lastDownloadBytes = ulong.MaxValue;
    ulong _finalBytes;
    int _nextToStart;
    int _succeeded;
    int _failed;

    internal BundleSetDownloaderRequest(IEnumerable<string> bundleNames, Func<string, BundleFileDownloader?> makeDownloader)
    {
        foreach (var name in bundleNames)
        {
            var downloader = makeDownloader(name);
            if (downloader is null)
            {
                PersistenceLog.Error("[BundleManager] Failed to find bundle info for dependency, " + name);
                _hasUnknown = true;
                continue;
            }
            TotalNeedDownloadBytes += (ulong)downloader.Info.Size;
            _downloaders.Add(downloader);
        }
    }

    /// <summary>None until a file starts; final when Succeed or Failed.</summary>
    public EBundleDownloadStatus Status { get; private set; }

    /// <summary>Whether the set has ended.</summary>
    public bool IsFinal => Status is EBundleDownloadStatus.Succeed or EBundleDownloadStatus.Failed;

    /// <summary>Sum of the stated sizes of every bundle of the set.</summary>
    public ulong TotalNeedDownloadBytes { get; }

    /// <summary>The set's file downloads in order.</summary>
    public IReadOnlyList<BundleFileDownloader> Downloaders => _downloaders;

    /// <summary>How many of the set's files are being downloaded now.</summary>
    public int RunningCount => _running.Count;

    /// <summary>Runs once with true when every file succeeded.</summary>
    public event Action<bool>? Completed;

    /// <summary>Runs with (downloaded, total) whenever the byte sum changes.</summary>
    public event Action<ulong, ulong>? Progress;

    /// <summary>Checks each running file for its end and for a stall, reports progress and completes the set when all are final.</summary>
    public void Update()
    {
        if (IsFinal)
            return;
        ulong runningBytes = 0;
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            var file = _running[i];
            file.CheckFinish();
            file.CheckTimeout();
            if (file.IsFinal)
            {
                _running.RemoveAt(i);
                Settle(file);
            }
            else
            {
                runningBytes += file.DownloadedBytes;
            }
        }
        var sum = _finalBytes + runningBytes;
        if (Progress is not null && sum != _lastDownloadBytes)
        {
            _lastDownloadBytes = sum;
            Progress(sum, TotalNeedDownloadBytes);
        }
        if (_succeeded + _failed < _downloaders.Count)
            return;
        // A name the index did not know fails the set, even when everything else arrived.
        Status = _failed > 0 || _hasUnknown ? EBundleDownloadStatus.Failed : EBundleDownloadStatus.Succeed;
        Completed?.Invoke(Status == EBundleDownloadStatus.Succeed);
    }

    /// <summary>
    /// Starts waiting files, in order, while fewer than the allowance are counted; returns the count, files
    /// still running from earlier frames included.
    /// </summary>
    public int TryStartDownloads(int allowedCount)
    {
        var counted = Math.Min(_running.Count, allowedCount);
        while (counted < allowedCount && _nextToStart < _downloaders.Count)
        {
            var file = _downloaders[_nextToStart++];
            file.Start();
            counted++;
            if (file.IsFinal)
                Settle(file);
            else
                _running.Add(file);
        }
        if (counted > 0 && Status == EBundleDownloadStatus.None)
            Status = EBundleDownloadStatus.Downloading;
        return counted;
    }

    void Settle(BundleFileDownloader file)
    {
        _finalBytes += file.DownloadedBytes;
        if (file.Status == EBundleDownloadStatus.Succeed)
            _succeeded++;
        else
            _failed++;
    }
}
