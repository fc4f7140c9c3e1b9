using Patience.Toolkit.Hosting;
using Patience.Toolkit.Scene;

namespace Patience.Game.Frame.Utils;

/// <summary>
/// The game's web facade: JSON downloads from the content server, and every address the game opens, which
/// goes through the host's one opener.
/// </summary>
public static class NetworkManager
{
    private const string JsonMediaType = "application/json";

    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };
    private static World? _world;

    /// <summary>The host's opener; set at start-up.</summary>
    public static AddressOpener? Opener { get; set; }

    /// <summary>Binds the facade to the world whose frame loop runs the download callbacks.</summary>
    public static void Init(World world, AddressOpener? opener)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        Opener = opener;
    }

    /// <summary>
    /// Opens an absolute http or https address, or one of the packaged pages, in the system's browser.
    /// Anything else is refused by the opener. Returns whether the address was handed over.
    /// </summary>
    public static bool OpenUrl(string? address)
    {
        if (Opener is not { } opener)
        {
            D.Error("[NetworkManager] No opener for {0}", address ?? "(none)");
            return false;
        }
        return opener.Open(address);
    }

    /// <summary>
    /// GETs a JSON document and calls back once, on the main thread, with the response code (0 when no response
    /// arrived: no network, time-out, refused address) and the response text (empty when there is none).
    /// Without a callback nothing is sent. A time-out of 0 or less waits as long as the server takes.
    /// </summary>
    public static void RequestJsonData(string url, Action<long, string>? callback, int timeOut)
    {
        if (callback is null)
            return;
        if (_world is not { } world)
        {
            D.Error("[NetworkManager] Manager is not init.");
            callback(0, "");
            return;
        }
        if (!IsWebAddress(url))
        {
            D.Error("[NetworkManager] Refused address {0}", url ?? "(none)");
            world.Post(() => callback(0, ""));
            return;
        }
        var limit = timeOut > 0 ? TimeSpan.FromSeconds(timeOut) : Timeout.InfiniteTimeSpan;
        _ = FetchAsync(new Uri(url), limit).ContinueWith(
            done => world.Post(() => callback(done.Result.Code, done.Result.Body)),
            TaskScheduler.Default);
    }

    /// <summary>Forgets the world and the opener.</summary>
    internal static void Reset()
    {
        _world = null;
        Opener = null;
    }

    private static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private static async Task<(long Code, string Body)> FetchAsync(Uri url, TimeSpan limit)
    {
        try
        {
            using var deadline = new CancellationTokenSource(limit);
            using var request = new HttpRequestMessage(HttpMethod.Get, url);
            request.Headers.Accept.ParseAdd(JsonMediaType);
            using var response = await Client.SendAsync(request, deadline.Token).ConfigureAwait(false);
            var body = await response.Content.ReadAsStringAsync(deadline.Token).ConfigureAwait(false);
            return ((long)response.StatusCode, body);
        }
        catch (Exception)
        {
            // No network, a time-out or a broken response: the caller hears "no response" and keeps its own data.
            return (0, "");
        }
    }
}
