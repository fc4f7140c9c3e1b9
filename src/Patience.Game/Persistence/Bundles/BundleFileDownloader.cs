using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Net;

namespace Patience.Game.Persistence.Bundles;

/// <summary>
/// Downloads one bundle file: the body is capped at the stated size, its length and (when the manifest gives
/// a SHA-256) its hash are checked, and only then is it renamed into place. A failure leaves no file behind
/// and never touches a good one.
/// </summary>
public sealed partial class BundleFileDownloader
{
    readonly BundleInfoEx _bundleInfoEx;
    readonly BundleDataManager _data;
    readonly IDataFolder _folder;
    readonly WebClient? _client;
    readonly TimeProvider _time;
    readonly TimeSpan _timeout;
    WebRequest? _webRequest;
    bool _isAbort;
    long _latestDownloadBytes = -1;
    long _latestDownloadTimestamp;

    internal BundleFileDownloader(BundleInfoEx info, BundleDataManager data, IDataFolder folder, WebClient? client, TimeProvider time)
    {
        _bundleInfoEx = info;
        _data = data;
        _folder = folder;
        _client = client;
        _time = time;
        _timeout = TimeSpan.FromSeconds(data.Settings.RequestTimeout);
    }

    /// <summary>None, Downloading, Succeed or Failed.</summary>
    public EBundleDownloadStatus Status { get; private set; }

    /// <summary>The bundle's manifest entry.</summary>
    public BundleInfo Info => _bundleInfoEx.BundleInfo;

    /// <summary>Bytes received so far: the whole size once done, else what the request has seen.</summary>
    public ulong DownloadedBytes => Status == EBundleDownloadStatus.Succeed ? (ulong)Info.Size : (ulong)Math.Max(0, _latestDownloadBytes);

    /// <summary>Starts the request, or succeeds at once when the bundle is present.</summary>
    public void Start()
    {
        if (_bundleInfoEx.FileStatus != BundleFileStatus.NeedDownload)
        {
            Status = EBundleDownloadStatus.Succeed;
            return;
        }
        if (_client is null || _data.BundleUrl is null)
        {
            Fail("no content server is set");
            return;
        }
        var address = new Uri(_data.BundleUrl.AbsoluteUri + "/" + Uri.EscapeDataString(Info.BundleName!));
        _webRequest = _client.Get(address, maxBytes: Info.Size);
        Status = EBundleDownloadStatus.Downloading;
    }

    /// <summary>Once the request is done, checks and writes the file.</summary>
    public void CheckFinish()
    {
        if (Status != EBundleDownloadStatus.Downloading || _webRequest is not { IsDone: true } request)
            return;
        _webRequest = null;
        if (!request.Succeeded || _isAbort)
        {
            Fail(_isAbort ? "Request timeout" : request.Error);
            request.Dispose();
            return;
        }
        var bytes = request.Bytes;
        request.Dispose();
        WriteChecked(bytes);
    }

    /// <summary>Aborts a request that received nothing for longer than the stall limit.</summary>
    public void CheckTimeout()
    {
        if (_isAbort || _webRequest is not { IsDone: false } request)
            return;
        var bytes = request.DownloadedBytes;
        if (bytes != _latestDownloadBytes)
        {
            _latestDownloadBytes = bytes;
            _latestDownloadTimestamp = _time.GetTimestamp();
            return;
        }
        if (_time.GetElapsedTime(_latestDownloadTimestamp) > _timeout)
        {
            request.Abort();
            _isAbort = true;
        }
    }

    void WriteChecked(byte[] bytes)
    {
        var name = Info.BundleName!;
        if (bytes.Length != Info.Size)
        {
            WriteFailed(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[BundleManager] {0} size error! expected {1} but file size {2}", name, Info.Size, bytes.Length));
            return;
        }
        if (IsOurHash(Info.Hash) && !string.Equals(Convert.ToHexStringLower(SHA256.HashData(bytes)), Info.Hash, StringComparison.OrdinalIgnoreCase))
        {
            WriteFailed($"[BundleManager] {name} hash error!");
            return;
        }
        var final = BundleDataManager.DownloadedPath(name);
        var temp = final + ".download";
        try
        {
            _folder.CreateFolder(BundleDataManager.BundleFolder);
            using (var stream = _folder.Create(temp))
            {
                stream.Write(bytes);
                (stream as FileStream)?.Flush(true);
            }
            _folder.Move(temp, final);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            WriteFailed(e.Message);
            return;
        }
        _data.UpdateBundleInfoStatus(Info, BundleFileStatus.Downloaded);
        Status = EBundleDownloadStatus.Succeed;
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
            _folder.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PersistenceLog.Error("[BundleManager] Delete {0} failed {1}", path, e.Message);
        }
    }

    /// <summary>Whether a manifest hash is ours (a SHA-256 in hexadecimal); other hashes are carried unchecked.</summary>
    public static bool IsOurHash(string? hash) => hash is not null && OurHash().IsMatch(hash);

    [GeneratedRegex("^[0-9a-fA-F]{64}$")]
    private static partial Regex OurHash();
}
