using System.Text;

namespace Patience.Toolkit.Net;

/// <summary>
/// One HTTP request running on a background task. The main thread polls <see cref="IsDone"/> and
/// <see cref="DownloadedBytes"/>; the body is read only once the request is done.
/// </summary>
public sealed class WebRequest : IDisposable
{
    const int ChunkSize = 16 * 1024;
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

    /// <summary>The HTTP status, or 0 without an answer.</summary>
    public int StatusCode { get; private set; }

    /// <summary>Why it failed; empty on success.</summary>
    public string Error { get; private set; } = "";

    /// <summary>Body bytes received so far.</summary>
    public long DownloadedBytes => Interlocked.Read(ref _downloadedBytes);

    /// <summary>The received body, once done.</summary>
    public byte[] Bytes => _isDone ? _bytes : [];

    /// <summary>The received body as UTF-8 text, once done.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes);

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

    internal async Task RunAsync(HttpClient client, Func<HttpRequestMessage> makeRequest, TimeSpan? timeout, long maxBytes)
    {
        using var timer = timeout is { } limit ? new CancellationTokenSource(limit) : new CancellationTokenSource();
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(_cancel.Token, timer.Token);
        try
        {
            using var request = makeRequest();
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, linked.Token).ConfigureAwait(false);
            StatusCode = (int)response.StatusCode;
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
            await ReadBodyAsync(response, maxBytes, linked.Token).ConfigureAwait(false);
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

    void Finish(WebResult result, string error)
    {
        Result = result;
        Error = error;
        _isDone = true;
    }
}
