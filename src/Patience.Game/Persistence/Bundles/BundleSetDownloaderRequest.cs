namespace Patience.Game.Persistence.Bundles;

/// <summary>One download set: the files of a few bundles, reported together.</summary>
public sealed class BundleSetDownloaderRequest
{
    readonly List<BundleFileDownloader> _downloaders = [];
    readonly bool _hasUnknown;
    ulong _lastDownloadBytes = ulong.MaxValue;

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

    /// <summary>Runs once with true when every file succeeded.</summary>
    public event Action<bool>? Completed;

    /// <summary>Runs with (downloaded, total) whenever the byte sum changes.</summary>
    public event Action<ulong, ulong>? Progress;

    /// <summary>Checks each file for its end and for a stall, reports progress and completes the set when all are final.</summary>
    public void Update()
    {
        if (IsFinal)
            return;
        ulong sum = 0;
        int succeeded = 0, failed = 0;
        foreach (var file in _downloaders)
        {
            file.CheckFinish();
            file.CheckTimeout();
            if (file.Status != EBundleDownloadStatus.None)
                sum += file.DownloadedBytes;
            succeeded += file.Status == EBundleDownloadStatus.Succeed ? 1 : 0;
            failed += file.Status == EBundleDownloadStatus.Failed ? 1 : 0;
        }
        if (Progress is not null && sum != _lastDownloadBytes)
        {
            _lastDownloadBytes = sum;
            Progress(sum, TotalNeedDownloadBytes);
        }
        if (succeeded + failed < _downloaders.Count)
            return;
        // A name the index did not know fails the set, even when everything else arrived.
        Status = failed > 0 || _hasUnknown ? EBundleDownloadStatus.Failed : EBundleDownloadStatus.Succeed;
        Completed?.Invoke(Status == EBundleDownloadStatus.Succeed);
    }

    /// <summary>Starts waiting files while fewer than the allowance are counted; returns the count, running files included.</summary>
    public int TryStartDownloads(int allowedCount)
    {
        var counted = 0;
        foreach (var file in _downloaders)
        {
            if (counted >= allowedCount)
                break;
            if (file.Status == EBundleDownloadStatus.None)
            {
                file.Start();
                counted++;
            }
            else if (file.Status == EBundleDownloadStatus.Downloading)
            {
                counted++;
            }
        }
        if (counted > 0 && Status == EBundleDownloadStatus.None)
            Status = EBundleDownloadStatus.Downloading;
        return counted;
    }
}
