using System.Net;
using System.Net.NetworkInformation;

namespace Patience.Toolkit.Net;

/// <summary>
/// Starts HTTP requests on background tasks for the main thread to poll: GET with headers, a time-out and a
/// size cap, and form POST; and tells whether the network is reachable.
/// </summary>
public sealed class WebClient : IDisposable
{
    readonly HttpClient _client;
    readonly Func<bool> _isReachable;

    /// <summary>Makes a client; the handler and the reachability test can be replaced.</summary>
    public WebClient(HttpMessageHandler? handler = null, Func<bool>? isReachable = null)
    {
        _client = new HttpClient(handler ?? new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 5 }, true)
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

    /// <summary>Starts a GET; the body is capped at <paramref name="maxBytes"/>.</summary>
    public WebRequest Get(Uri url, IReadOnlyDictionary<string, string>? headers = null, TimeSpan? timeout = null, long maxBytes = long.MaxValue)
    {
        var request = new WebRequest(url);
        _ = Task.Run(() => request.RunAsync(_client, () =>
        {
            var message = new HttpRequestMessage(HttpMethod.Get, url);
            foreach (var (name, value) in headers ?? new Dictionary<string, string>())
                message.Headers.TryAddWithoutValidation(name, value);
            return message;
        }, timeout, maxBytes));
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
        if (uri.UserInfo.Length > 0 || uri.Query.Length > 0 || uri.Fragment.Length > 0)
            return false;
        var secure = uri.Scheme == Uri.UriSchemeHttps;
        var loopback = uri.Scheme == Uri.UriSchemeHttp && (uri.IsLoopback || (IPAddress.TryParse(uri.Host, out var ip) && IPAddress.IsLoopback(ip)));
        if (!secure && !loopback)
            return false;
        baseUri = uri;
        return true;
    }

    /// <summary>Releases the connection pool.</summary>
    public void Dispose() => _client.Dispose();
}
