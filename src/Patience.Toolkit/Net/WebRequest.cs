using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Patience.Toolkit.Net;

/// <summary>
/// One HTTP request running on a background task. The main thread polls <see cref="IsDone"/> and
/// <see cref="DownloadedBytes"/>; the body is read only once the request is done.
/// </summary>
public sealed class WebRequest : IDisposable
{
    const int ChunkSize = 64 * 1024;
    readonly CancellationTokenSource _cancel = new();
    long _downloadedBytes;
    volatile bool _isDone;
    volatile bool _aborted;
    byte[] _bytes = [];

    internal WebRequest(Uri url) => Url = url;

    /// <summary>The address asked for.</summary>
    public Uri Url { get; }

    /// <summary>Whether the request has ended, however it ended.</summary>
    public bool IsDone => _isDone;

    /// <summary>How it ended; <see cref="WebResult.InProgress"/> until then.</summary>
    public WebResult Result { get; private set; }

    /// <summary>The HTTP status of the last answer, or 0 without an answer.</summary>
    public int StatusCode { get; private set; }

    /// <summary>Why it failed; empty on success.</summary>
    public string Error { get; private set; } = "";

    /// <summary>Body bytes received so far.</summary>
    public long DownloadedBytes => Interlocked.Read(ref _downloadedBytes);

    /// <summary>The received body, once done; empty for a body streamed into a file.</summary>
    public byte[] Bytes => _isDone ? _bytes : [];

    /// <summary>The received body as UTF-8 text, once done.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>The SHA-256 of a streamed body in lower-case hexadecimal, once it succeeded; empty otherwise.</summary>
    public string Sha256 { get; private set; } = "";

    /// <summary>Whether it ended with <see cref="WebResult.Success"/>.</summary>
    public bool Succeeded => _isDone && Result == WebResult.Success;

    /// <summary>Stops a running request; it then ends as aborted.</summary>
    public void Abort()
    {
        _aborted = true;
        _cancel.Cancel();
    }

    /// <summary>Aborts the request if it still runs and releases it.</summary>
    public void Dispose()
    {
        if (!_isDone)
            Abort();
    }

    internal async Task RunAsync(HttpClient client, Func<Uri, HttpRequestMessage> makeRequest, TimeSpan? timeout, long maxBytes, Func<Stream>? sink)
    {
        using var timer = timeout is { } limit ? new CancellationTokenSource(limit) : new CancellationTokenSource();
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(_cancel.Token, timer.Token);
        try
        {
            var hop = Url;
            for (var redirects = 0; ; redirects++)
            {
                using var request = makeRequest(hop);
                using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, linked.Token).ConfigureAwait(false);
                StatusCode = (int)response.StatusCode;
                if (IsRedirect(response.StatusCode))
                {
                    if (NextHop(hop, response, redirects) is not { } next)
                        return;
                    hop = next;
                    continue;
                }
                if (!response.IsSuccessStatusCode)
                {
                    Finish(WebResult.ProtocolError, $"HTTP/1.1 {StatusCode} {response.ReasonPhrase}");
                    return;
                }
                if (response.Content.Headers.ContentLength is { } length && length > maxBytes)
                {
                    Finish(WebResult.TooLarge, $"The body of {length} bytes is larger than {maxBytes}.");
                    return;
                }
                if (sink is null)
                    await ReadBodyAsync(response, maxBytes, linked.Token).ConfigureAwait(false);
                else
                    await StreamBodyAsync(response, maxBytes, sink, linked.Token).ConfigureAwait(false);
                return;
            }
        }
        catch (OperationCanceledException)
        {
            Finish(_aborted ? WebResult.Aborted : WebResult.TimedOut, _aborted ? "Request aborted" : "Request timeout");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            Finish(WebResult.ConnectionError, e.Message);
        }
    }

    static bool IsRedirect(HttpStatusCode code) => code is HttpStatusCode.MovedPermanently or HttpStatusCode.Found
        or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    /// <summary>The address a redirect leads to, or null (and the request finished) when it may not be followed.</summary>
    Uri? NextHop(Uri from, HttpResponseMessage response, int redirectsSoFar)
    {
        if (redirectsSoFar >= WebClient.MaxRedirects)
        {
            Finish(WebResult.Refused, $"More than {WebClient.MaxRedirects} redirects");
            return null;
        }
        if (response.Headers.Location is not { } location)
        {
            Finish(WebResult.ProtocolError, $"HTTP/1.1 {StatusCode} redirect without a location");
            return null;
        }
        var next = location.IsAbsoluteUri ? location : new Uri(from, location);
        if (!WebClient.IsAllowedAddress(next))
        {
            Finish(WebResult.Refused, $"Redirect to a refused address {next.GetLeftPart(UriPartial.Path)}");
            return null;
        }
        return next;
    }

    async Task ReadBodyAsync(HttpResponseMessage response, long maxBytes, CancellationToken token)
    {
        await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var body = new MemoryStream();
        var buffer = new byte[ChunkSize];
        int read;
        while ((read = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            if (body.Length + read > maxBytes)
            {
                Finish(WebResult.TooLarge, $"The body grew past {maxBytes} bytes.");
                return;
            }
            body.Write(buffer, 0, read);
            Interlocked.Add(ref _downloadedBytes, read);
        }
        _bytes = body.ToArray();
        Finish(WebResult.Success, "");
    }

    /// <summary>Streams the body into the sink; the request is finished only once the sink is closed.</summary>
    async Task StreamBodyAsync(HttpResponseMessage response, long maxBytes, Func<Stream> sink, CancellationToken token)
    {
        await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        (WebResult Result, string Error) outcome = (WebResult.Success, "");
        Stream target;
        try
        {
            target = sink();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Finish(WebResult.WriteFailed, e.Message);
            return;
        }
        await using (target)
        {
            var buffer = new byte[ChunkSize];
            long total = 0;
            int read;
            while ((read = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
            {
                if (total + read > maxBytes)
                {
                    outcome = (WebResult.TooLarge, $"The body grew past {maxBytes} bytes.");
                    break;
                }
                outcome = Write(() => target.Write(buffer, 0, read));
                if (outcome.Result != WebResult.Success)
                    break;
                hash.AppendData(buffer, 0, read);
                total += read;
                Interlocked.Add(ref _downloadedBytes, read);
            }
            if (outcome.Result == WebResult.Success)
                outcome = Write(() => FlushToDisk(target));
        }
        if (outcome.Result == WebResult.Success)
            Sha256 = Convert.ToHexStringLower(hash.GetHashAndReset());
        Finish(outcome.Result, outcome.Error);
    }

    static void FlushToDisk(Stream target)
    {
        target.Flush();
        (target as FileStream)?.Flush(true);
    }

    /// <summary>Runs one step of writing the body; a failure of the disk is its outcome.</summary>
    static (WebResult, string) Write(Action write)
    {
        try
        {
            write();
            return (WebResult.Success, "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (WebResult.WriteFailed, e.Message);
        }
    }

    void Finish(WebResult result, string error)
    {
        Result = result;
        Error = error;
        _isDone = true;
    }
}
