using System.Globalization;
using System.Text.RegularExpressions;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Net;

namespace Patience.Game.Persistence.Bundles;

/// <summary>
/// Downloads one bundle file. The body streams into a ".download" file beside its place and is hashed on the
/// request's own thread, never held in memory; its length and SHA-256 are checked against the manifest, and
/// only then is it renamed into place. A bundle without a SHA-256, or of a size outside the cap, is never
/// asked for. A download is cut off after a silence, when it falls below a minimum rate, or at a total
/// deadline. A failure leaves no file behind and never touches a good one.
/// </summary>
public sealed partial class BundleFileDownloader
{
    /// <summary>The largest bundle the game accepts.</summary>
    public const int MaxBundleBytes = 512 * 1024 * 1024;

    /// <summary>The slowest a download may run, measured over each stall-limit window after the first.</summary>
    public const int MinBytesPerSecond = 1024;

    /// <summary>The longest one bundle download may take, however steadily it runs.</summary>
    public static readonly TimeSpan Deadline = TimeSpan.FromMinutes(30);

    readonly BundleInfoEx _bundleInfoEx;
    readonly BundleDataManager _data;
    readonly IDataFolder _folder;
    readonly WebClient? _client;
    readonly TimeProvider _time;
    readonly TimeSpan _timeout;
    WebRequest? _webRequest;
    string? _abortReason;
    long _latestDownloadBytes = -1;
    long _latestDownloadTimestamp;
    long _startTimestamp;
    long _windowBytes;
    long _windowTimestamp;

    internal BundleFileDownloader(BundleInfoEx info, BundleDataManager data, IDataFolder folder, WebClient? client, TimeProvider time)
    {
        _bundleInfoEx = info;
        _data = data;
        _folder = folder;
        _client = client;
        _time = time;
        _timeout = TimeSpan.FromSeconds(Math.Max(1, data.Settings.RequestTimeout));
    }

    /// <summary>None, Downloading, Succeed or Failed.</summary>
    public EBundleDownloadStatus Status { get; private set; }

    /// <summary>Whether the download has ended.</summary>
    public bool IsFinal => Status is EBundleDownloadStatus.Succeed or EBundleDownloadStatus.Failed;

    /// <summary>The bundle's manifest entry.</summary>
    public BundleInfo Info => _bundleInfoEx.BundleInfo;

    /// <summary>Bytes received so far: the whole size once done, else what the request has seen.</summary>
    public ulong DownloadedBytes => Status == EBundleDownloadStatus.Succeed ? (ulong)Info.Size : (ulong)Math.Max(0, _latestDownloadBytes);

    string FinalPath => BundleDataManager.DownloadedPath(Info.BundleName!);

    string TempPath => FinalPath + ".download";

    /// <summary>Starts the request, or succeeds at once when the bundle is present.</summary>
    public void Start()
    {
        if (_bundleInfoEx.FileStatus != BundleFileStatus.NeedDownload)
        {
            Status = EBundleDownloadStatus.Succeed;
            return;
        }
        if (RefusalOf(Info) is { } refusal)
        {
            Fail(refusal);
            return;
        }
        if (_client is null || _data.BundleUrl is null)
        {
            Fail("no content server is set");
            return;
        }
        try
        {
            _folder.CreateFolder(BundleDataManager.BundleFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WriteFailed(e.Message);
            return;
        }
        var address = new Uri(_data.BundleUrl.AbsoluteUri + "/" + Uri.EscapeDataString(Info.BundleName!));
        var temp = TempPath;
        _webRequest = _client.Download(address, () => _folder.Create(temp), maxBytes: Info.Size);
        _startTimestamp = _windowTimestamp = _time.GetTimestamp();
        Status = EBundleDownloadStatus.Downloading;
    }

    /// <summary>Why an entry may not be downloaded, or null when it may.</summary>
    public static string? RefusalOf(BundleInfo info)
    {
        if (!IsOurHash(info.Hash))
            return "the manifest gives it no SHA-256";
        if (info.Size is <= 0 or > MaxBundleBytes)
            return string.Format(CultureInfo.InvariantCulture, "its size {0} is outside 1 to {1} bytes", info.Size, MaxBundleBytes);
        return null;
    }

    /// <summary>Once the request is done, checks the written file and moves it into place.</summary>
    public void CheckFinish()
    {
        if (Status != EBundleDownloadStatus.Downloading || _webRequest is not { IsDone: true } request)
            return;
        _webRequest = null;
        request.Dispose();
        if (!request.Succeeded || _abortReason is not null)
        {
            TryDelete(TempPath);
            if (request.Result == WebResult.WriteFailed)
                WriteFailed(request.Error);
            else
                Fail(_abortReason ?? request.Error);
            return;
        }
        var name = Info.BundleName!;
        if (request.DownloadedBytes != Info.Size)
        {
            TryDelete(TempPath);
            WriteFailed(string.Format(CultureInfo.InvariantCulture, "[BundleManager] {0} size error! expected {1} but file size {2}", name, Info.Size, request.DownloadedBytes));
            return;
        }
        if (!string.Equals(request.Sha256, Info.Hash, StringComparison.OrdinalIgnoreCase))
        {
            TryDelete(TempPath);
            WriteFailed($"[BundleManager] {name} hash error!");
            return;
        }
        try
        {
            _folder.Move(TempPath, FinalPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(TempPath);
            WriteFailed(e.Message);
            return;
        }
        _data.UpdateBundleInfoStatus(Info, BundleFileStatus.Downloaded);
        Status = EBundleDownloadStatus.Succeed;
    }

    /// <summary>
    /// Aborts a request that received nothing for longer than the stall limit, that brought less than the
    /// minimum rate over the last stall-limit window, or that ran past the total deadline.
    /// </summary>
    public void CheckTimeout()
    {
        if (_abortReason is not null || _webRequest is not { IsDone: false } request)
            return;
        var bytes = request.DownloadedBytes;
        if (bytes != _latestDownloadBytes)
        {
            _latestDownloadBytes = bytes;
            _latestDownloadTimestamp = _time.GetTimestamp();
        }
        if (_time.GetElapsedTime(_latestDownloadTimestamp) > _timeout)
            Abort(request, "Request timeout");
        else if (_time.GetElapsedTime(_startTimestamp) > Deadline)
            Abort(request, $"Not done within {Deadline.TotalMinutes} minutes");
        else if (_time.GetElapsedTime(_windowTimestamp) >= _timeout)
            CheckRate(request, bytes);
    }

    void CheckRate(WebRequest request, long bytes)
    {
        var window = _time.GetElapsedTime(_windowTimestamp);
        if (bytes - _windowBytes < MinBytesPerSecond * window.TotalSeconds)
        {
            Abort(request, string.Format(CultureInfo.InvariantCulture, "Slower than {0} bytes a second: {1} bytes in {2:0} s", MinBytesPerSecond, bytes - _windowBytes, window.TotalSeconds));
            return;
        }
        _windowBytes = bytes;
        _windowTimestamp = _time.GetTimestamp();
    }

    void Abort(WebRequest request, string reason)
    {
        _abortReason = reason;
        request.Abort();
    }

    void WriteFailed(string error)
    {
        PersistenceLog.Error("[BundleManager] Writing server bundle " + Info.BundleName + " failed. Error " + error);
        Status = EBundleDownloadStatus.Failed;
    }

    void Fail(string error)
    {
        PersistenceLog.Error("[BundleManager] Downloading bundle " + Info.BundleName + " failed. Error " + error);
        Status = EBundleDownloadStatus.Failed;
    }

    void TryDelete(string path)
    {
        try
        {
            if (_folder.FileExists(path))
                _folder.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PersistenceLog.Error("[BundleManager] Delete {0} failed {1}", path, e.Message);
        }
    }

    /// <summary>Whether a manifest hash is ours: a SHA-256 in hexadecimal.</summary>
    public static bool IsOurHash(string? hash) => hash is not null && OurHash().IsMatch(hash);

    [GeneratedRegex("^[0-9a-fA-F]{64}$")]
    private static partial Regex OurHash();
}
