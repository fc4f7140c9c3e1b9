using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Patience.Game.Tests.Persistence.Support;

/// <summary>A small HTTP server on the loopback interface that serves fixed files and counts what it is asked.</summary>
public sealed class LoopbackServer : IDisposable
{
    readonly HttpListener _listener = new();
    readonly ConcurrentDictionary<string, Func<HttpListenerResponse, Task>> _routes = new();
    readonly ConcurrentQueue<string> _requests = new();
    readonly CancellationTokenSource _stop = new();
    int _inFlight;
    int _maxInFlight;

    public LoopbackServer()
    {
        // HttpListener needs an explicit port in its prefix, so a throwaway listener on port 0
        // lets the system pick a free one. It must be stopped before the real listener can bind
        // the same port.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseAddress = $"http://127.0.0.1:{port}";
        _listener.Prefixes.Add(BaseAddress + "/");
        _listener.Start();
        _ = Task.Run(LoopAsync);
    }

    public string BaseAddress { get; }

    public IReadOnlyList<string> Requests => _requests.ToList();

    public int MaxInFlight => Volatile.Read(ref _maxInFlight);

    /// <summary>How long each answer waits before its body is sent, so that requests overlap.</summary>
    public TimeSpan AnswerDelay { get; set; } = TimeSpan.FromMilliseconds(30);

    /// <summary>
    /// Registering a path again replaces its earlier handler, so a test can change an answer
    /// midway.
    /// </summary>
    public void Serve(string path, byte[] body, int status = 200) =>
        _routes[path] = async response =>
        {
            response.StatusCode = status;
            response.ContentLength64 = body.Length;
            await response.OutputStream.WriteAsync(body);
        };

    public void Serve(string path, string text, int status = 200) => Serve(path, System.Text.Encoding.UTF8.GetBytes(text), status);

    /// <summary>Sends the headers and a first byte, then nothing until the server stops.</summary>
    public void Stall(string path, int length) =>
        _routes[path] = async response =>
        {
            response.ContentLength64 = length;
            await response.OutputStream.WriteAsync(new byte[1]);
            // Without the flush the headers and first byte could sit in a buffer, and the client
            // would see no answer at all instead of one that stops partway.
            await response.OutputStream.FlushAsync();
            await Task.Delay(Timeout.Infinite, _stop.Token);
        };

    /// <summary>Answers with a redirect to the given address.</summary>
    public void Redirect(string path, string location, int status = 302) =>
        _routes[path] = response =>
        {
            response.StatusCode = status;
            response.RedirectLocation = location;
            return Task.CompletedTask;
        };

    /// <summary>Announces a body of the given length, then sends it a chunk at a time, a pause between chunks, until the client gives up.</summary>
    public void Trickle(string path, long length, int chunk, TimeSpan pause) =>
        _routes[path] = async response =>
        {
            response.ContentLength64 = length;
            var bytes = new byte[chunk];
            // Only whole chunks are written: a length of 10 with chunks of 4 sends at 0 and 4,
            // then stops because 8 + 4 exceeds 10.
            for (long sent = 0; sent + chunk <= length; sent += chunk)
            {
                await response.OutputStream.WriteAsync(bytes, _stop.Token);
                await response.OutputStream.FlushAsync(_stop.Token);
                await Task.Delay(pause, _stop.Token);
            }
        };

    async Task LoopAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            // Not awaited, so the loop goes straight back to accept the next request and answers
            // can overlap.
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    async Task AnswerAsync(HttpListenerContext context)
    {
        var path = context.Request.Url!.AbsolutePath;
        // Logged before the delay and the route lookup, so requests that end in a 404 or are cut
        // off are counted too.
        _requests.Enqueue(path);
        var now = Interlocked.Increment(ref _inFlight);
        int seen;
        // Raises the maximum without a lock. With now 3 and a maximum of 2, the exchange returns 2
        // and the loop ends; if another task stored 5 first, it returns 5, the loop reads again,
        // and 3 > 5 stops it without lowering the value.
        while (now > (seen = Volatile.Read(ref _maxInFlight)) && Interlocked.CompareExchange(ref _maxInFlight, now, seen) != seen)
        {
        }
        try
        {
            await Task.Delay(AnswerDelay, _stop.Token);
            if (_routes.TryGetValue(path, out var route))
                await route(context.Response);
            else
                context.Response.StatusCode = 404;
            context.Response.Close();
        }
        catch (Exception e) when (e is OperationCanceledException or HttpListenerException or IOException or ObjectDisposedException)
        {
            // A client that hung up or a stopping server ends here; the connection is dropped
            // rather than completed, and a response already disposed needs nothing more.
            try
            {
                context.Response.Abort();
            }
            catch (ObjectDisposedException)
            {
            }
        }
        finally
        {
            Interlocked.Decrement(ref _inFlight);
        }
    }

    public void Dispose()
    {
        // Cancelling first releases answers waiting on the token; closing the listener then makes
        // the pending accept throw, which ends the loop.
        _stop.Cancel();
        _listener.Close();
    }
}
