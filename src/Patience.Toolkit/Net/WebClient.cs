using System.Net;
using System.Net.NetworkInformation;

namespace Patience.Toolkit.Net;

/// <summary>
/// Starts HTTP requests on background tasks for the main thread to poll: GET with headers, a time-out and a
/// size cap, either held in memory or streamed into a file; and tells whether the network is reachable.
/// Redirects are followed by hand, a few hops at most, and every hop must pass the same address rule as a
/// server base address, so a server can never send the game elsewhere or onto plain http.
/// </summary>
public sealed class WebClient : IDisposable
{
    /// <summary>How many redirects one request follows before it fails.</summary>
    public const int MaxRedirects = 5;

    readonly HttpClient _client;
    readonly Func<bool> _isReachable;

    /// <summary>Makes a client; the handler and the reachability test can be replaced.</summary>
    public WebClient(HttpMessageHandler? handler = null, Func<bool>? isReachable = null)
    {
        _client = new HttpClient(handler ?? new SocketsHttpHandler { AllowAutoRedirect = false }, true)
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
        _isReachable = isReachable ?? NetworkInterface.GetIsNetworkAvailable;
    }

    /// <summary>Whether some network is up.</summary>
    public bool IsReachable
    {
        get
        {
            try
            {
                return _isReachable();
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }

    /// <summary>Starts a GET whose body is kept in memory; the body is capped at <paramref name="maxBytes"/>.</summary>
    public WebRequest Get(Uri url, IReadOnlyDictionary<string, string>? headers = null, TimeSpan? timeout = null, long maxBytes = long.MaxValue) =>
        Start(url, headers, timeout, maxBytes, sink: null);

    /// <summary>
    /// Starts a GET whose body is written, as it arrives, to the stream that <paramref name="openTarget"/> opens
    /// on the request's own thread, and hashed with SHA-256 on the way (<see cref="WebRequest.Sha256"/>). The
    /// stream is flushed to the disk and closed before the request reports done. The body is capped at
    /// <paramref name="maxBytes"/>.
    /// </summary>
    public WebRequest Download(Uri url, Func<Stream> openTarget, TimeSpan? timeout = null, long maxBytes = long.MaxValue) =>
        Start(url, null, timeout, maxBytes, openTarget);

    WebRequest Start(Uri url, IReadOnlyDictionary<string, string>? headers, TimeSpan? timeout, long maxBytes, Func<Stream>? sink)
    {
        var request = new WebRequest(url);
        _ = Task.Run(() => request.RunAsync(_client, hop =>
        {
            var message = new HttpRequestMessage(HttpMethod.Get, hop);
            foreach (var (name, value) in headers ?? new Dictionary<string, string>())
                message.Headers.TryAddWithoutValidation(name, value);
            return message;
        }, timeout, maxBytes, sink));
        return request;
    }

    /// <summary>
    /// Whether a server base address may be used: an absolute https address, or http on the loopback
    /// interface only; nothing with user information, a query or a fragment.
    /// </summary>
    public static bool IsAllowedBaseAddress(string? address, out Uri baseUri)
    {
        baseUri = null!;
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address.TrimEnd('/'), UriKind.Absolute, out var uri))
            return false;
        if (!IsAllowedAddress(uri))
            return false;
        baseUri = uri;
        return true;
    }

    /// <summary>The address rule for a base address and for every hop of a redirect.</summary>
    public static bool IsAllowedAddress(Uri uri)
    {
        if (!uri.IsAbsoluteUri || uri.UserInfo.Length > 0 || uri.Query.Length > 0 || uri.Fragment.Length > 0)
            return false;
        var secure = uri.Scheme == Uri.UriSchemeHttps;
        var loopback = uri.Scheme == Uri.UriSchemeHttp && (uri.IsLoopback || (IPAddress.TryParse(uri.Host, out var ip) && IPAddress.IsLoopback(ip)));
        return secure || loopback;
    }

    /// <summary>Releases the connection pool.</summary>
    public void Dispose() => _client.Dispose();
}
