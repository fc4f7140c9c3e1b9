/*
 * Covers the two ways NetworkManager reaches outside: opening an address through a host opener,
 * and downloading text with a callback. Process starts are recorded instead of run, and downloads
 * go to a one-request server on a background thread. Callbacks arrive while the world runs frames,
 * so a download test must start the request, pump frames until an answer is there, and only then
 * assert.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Patience.Game.Frame.Utils;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;
using Xunit;

namespace Patience.Game.Tests.Frame.Utils;

public sealed class NetworkManagerTests : GlobalStateTest
{
    /// <summary>
    /// Holds the argument list of each start the launcher was asked for, so an empty list proves
    /// that nothing reached the system.
    /// </summary>
    private readonly List<IReadOnlyList<string>> _started = [];

    [Theory]
    [InlineData("https://example.org/tos.html", true)]
    [InlineData("http://example.org/pp.html", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://example.org/a;rm -rf ~", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void Addresses_reach_the_system_only_through_the_host_opener(string address, bool opened)
    {
        // Opener is static, so it is set before the call under test.
        NetworkManager.Opener = new AddressOpener(new RecordingLauncher(_started), _ => null, HostLog);

        Assert.Equal(opened, NetworkManager.OpenUrl(address));

        Assert.Equal(opened ? 1 : 0, _started.Count);
        // The address must arrive unchanged as the last argument, whatever options the opener puts
        // before it.
        if (opened)
            Assert.Equal(address, _started[0][^1]);
    }

    [Fact]
    public void Without_an_opener_nothing_opens_and_the_address_is_logged()
    {
        // Sets no opener and so relies on the static Opener being unset when the test begins.
        Assert.False(NetworkManager.OpenUrl("https://example.org"));

        Assert.Contains(Errors, e => e.StartsWith("[NetworkManager]", StringComparison.Ordinal));
    }

    [Fact]
    public void A_download_calls_back_once_on_the_main_thread_with_the_code_and_text()
    {
        using var server = new LoopbackServer("{\"q\":1}");
        var world = World.Create(WorldServices.ForTests());
        // The world must be handed over before the request, since its frames are what deliver the
        // answer.
        NetworkManager.Init(world, opener: null);
        var answers = new List<(long, string)>();

        NetworkManager.RequestJsonData(server.Url, (code, body) => answers.Add((code, body)), 5);
        // Even a fast reply must not call back from inside the request; the list stays empty until
        // frames run.
        Assert.Empty(answers);
        RunFramesUntil(world, () => answers.Count > 0);

        Assert.Equal([(200L, "{\"q\":1}")], answers);
        Assert.Contains("Accept: application/json", server.Request, StringComparison.OrdinalIgnoreCase);
    }

    [Theory]
    [InlineData(true, 1)] // the server takes the connection and never answers
    [InlineData(false, 5)] // a refused address sends nothing
    public void A_download_that_gets_no_response_calls_back_with_code_0(bool silentServer, int timeOut)
    {
        // A null body makes the server accept and read but send nothing back, so in the first case
        // only the one-second time-out can end the request.
        using var server = new LoopbackServer(null);
        var world = World.Create(WorldServices.ForTests());
        NetworkManager.Init(world, opener: null);
        var answers = new List<(long, string)>();

        NetworkManager.RequestJsonData(silentServer ? server.Url : "file:///etc/passwd", (code, body) => answers.Add((code, body)), timeOut);
        RunFramesUntil(world, () => answers.Count > 0);

        Assert.Equal([(0L, "")], answers);
    }

    private static void RunFramesUntil(World world, Func<bool> done)
    {
        // A bounded wait for the network, not a timing check.
        var giveUp = DateTime.UtcNow.AddSeconds(20);
        // The frame number also drives the time passed in, so game time advances by 1/60 s per
        // frame whatever the real delay is.
        for (var frame = 1; !done() && DateTime.UtcNow < giveUp; frame++)
        {
            world.RunFrame(new FrameTime(frame, frame / 60.0, 1 / 60f, frame / 60.0, 1 / 60f), []);
            // Yields real time to the network and server threads between frames.
            Thread.Sleep(5);
        }
    }

    /// <summary>A one-request HTTP server on the loopback address; with no body it never answers.</summary>
    private sealed class LoopbackServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port, so tests do not clash over a fixed one.
        /// </summary>
        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        private readonly Thread _thread;
        private readonly ManualResetEventSlim _stop = new();
        private string _request = "";

        public LoopbackServer(string? body)
        {
            _listener.Start();
            // The real port is known only after Start, so the address cannot be built earlier.
            Url = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/q_manifest.json";
            // A background thread does not keep the test process alive if it is still blocked.
            _thread = new Thread(() => Serve(body)) { IsBackground = true };
            _thread.Start();
        }

        public string Url { get; }

        /// <summary>
        /// The server thread writes this field and the test thread reads it, hence the volatile
        /// access on both sides.
        /// </summary>
        public string Request => Volatile.Read(ref _request);

        public void Dispose()
        {
            // Set releases a silent server from its wait and Stop ends an accept that no client
            // came for; the exceptions this can raise on the thread are caught in Serve.
            _stop.Set();
            _listener.Stop();
            _stop.Dispose();
        }

        private void Serve(string? body)
        {
            try
            {
                using var client = _listener.AcceptTcpClient();
                using var stream = client.GetStream();
                var buffer = new byte[4096];
                var read = 0;
                // A request may arrive in several pieces, so reading goes on until the blank line
                // that ends the HTTP headers.
                while (!Encoding.ASCII.GetString(buffer, 0, read).Contains("\r\n\r\n", StringComparison.Ordinal))
                    read += stream.Read(buffer, read, buffer.Length - read);
                // Stored before the reply is sent, so the text is there once the callback has run.
                Volatile.Write(ref _request, Encoding.ASCII.GetString(buffer, 0, read));
                if (body is null)
                {
                    // Holds the connection open until Dispose, because closing it would end the
                    // request before its time-out.
                    _stop.Wait();
                    return;
                }
                var bytes = Encoding.UTF8.GetBytes(body);
                // Content-Length counts bytes, so it comes from the encoded body and not from the
                // string length.
                var head = $"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n";
                stream.Write(Encoding.ASCII.GetBytes(head));
                stream.Write(bytes);
            }
            catch (Exception e) when (e is SocketException or IOException or ObjectDisposedException)
            {
                // The test ended first.
            }
        }
    }

    private sealed class RecordingLauncher(List<IReadOnlyList<string>> started) : IProcessLauncher
    {
        public bool Start(string program, IReadOnlyList<string> arguments)
        {
            started.Add(arguments);
            // Reports success, so OpenUrl can return true without a program being run.
            return true;
        }
    }
}
