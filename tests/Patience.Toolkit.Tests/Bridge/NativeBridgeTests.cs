/*
 * Checks how calls go out through the NativeBridge and how answers come back. A class is
 * registered as a table of methods, and its answers are queued by Send, then handed to the named
 * receiver when the headless host steps. Tests therefore call first, step the host, and look at
 * what was heard afterwards. The host is made anew for each test and disposed after it; its log
 * shows what the bridge reported.
 */
using Patience.Toolkit.Bridge;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Tests.Hosting;

namespace Patience.Toolkit.Tests.Bridge;

public sealed class NativeBridgeTests : IDisposable
{
    private const string ClassName = "demo.native.Echo";
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly FrameProbe _probe;

    public NativeBridgeTests() => _probe = FrameProbe.AddTo(_host);

    private NativeBridge Bridge => _host.Services.Bridge;

    public void Dispose() => _host.Dispose();

    /// <summary>A native class that answers "ping" by sending "pong" with its argument to the named receiver.</summary>
    private static NativeMethodTable Echo(NativeBridge bridge) => new NativeMethodTable()
        .Add("ping", args => bridge.Send((string)args[0]!, "pong", (string)args[1]!))
        .Add("count", _ => 42L)
        .Add("flag", _ => true)
        .Add("name", _ => "echo");

    [Fact]
    public void AnswersArriveOnALaterFrameNeverInsideTheCall()
    {
        Bridge.RegisterClass(ClassName, Echo(Bridge));
        var heard = new List<(long Frame, string Method, string Arg)>();
        // Holds the number of the last frame whose updates have begun, so a callback can record
        // when it was heard.
        long current = -1;
        Bridge.RegisterCallbackObject("Listener", (method, arg) => heard.Add((current, method, arg)));
        _probe.OnFrame = time =>
        {
            current = time.Frame;
            // The call is made during the updates of frame 0. Its answer must still be waiting
            // when that step ends.
            if (time.Frame == 0)
                Bridge.CallStatic(ClassName, "ping", "Listener", "hello");
        };

        _host.Step();
        Assert.Empty(heard);
        _host.Step();

        Assert.Equal([(0L, "pong", "hello")], heard); // heard at frame 1's callback stage, before its updates
        Assert.Equal(0, Bridge.PendingCount);
    }

    [Fact]
    public void AnswersToAReceiverNotYetRegisteredWaitForIt()
    {
        Bridge.RegisterClass(ClassName, Echo(Bridge));
        Bridge.CallStatic(ClassName, "ping", "Late", "first");
        Bridge.CallStatic(ClassName, "ping", "Late", "second");
        // Two frames pass with no receiver, and both answers stay in the queue, neither dropped
        // nor out of order.
        _host.Step();
        _host.Step();
        Assert.Equal(2, Bridge.PendingCount);

        var heard = new List<string>();
        Bridge.RegisterCallbackObject("Late", (_, arg) => heard.Add(arg));
        Assert.Empty(heard); // registering delivers nothing by itself
        _host.Step();

        Assert.Equal(["first", "second"], heard);
    }

    [Fact]
    public async Task AnswersFromOtherThreadsAreDeliveredOnTheMainLoop()
    {
        var heard = new List<int>();
        // The list has no lock: that works only because the bridge calls handlers from the
        // stepping thread, which is what the test checks.
        Bridge.RegisterCallbackObject("R", (_, _) => heard.Add(Environment.CurrentManagedThreadId));
        await Task.WhenAll([.. Enumerable.Range(0, 8).Select(i => Task.Run(() => Bridge.Send("R", "m", i.ToString(System.Globalization.CultureInfo.InvariantCulture))))]);
        // Read after the await, as the test may go on from there on another thread. The one
        // running now is the one that steps the host.
        var loopThread = Environment.CurrentManagedThreadId;
        _host.Step();
        Assert.Equal(8, heard.Count);
        Assert.All(heard, id => Assert.Equal(loopThread, id));
    }

    [Fact]
    public void UnknownClassesAnswerNeutrallyAndAreLoggedOnce()
    {
        // An unknown class gives an empty string, 0 or false, depending on the form of the call,
        // and no exception. The four calls together leave a single log line.
        Assert.Equal("", Bridge.CallStaticString("no.Such", "getName"));
        Assert.Equal(0, Bridge.CallStaticInt("no.Such", "getCount"));
        Assert.False(Bridge.CallStaticBool("no.Such", "isOn"));
        Bridge.CallStatic("no.Such", "doIt", 1L, 2.5f);

        Assert.Single(_host.LogLines, line => line.Message.Contains("no.Such", StringComparison.Ordinal));
    }

    [Fact]
    public void ResultsConvertToTheFormTheCallerWants()
    {
        Bridge.RegisterClass(ClassName, Echo(Bridge));
        // "count" returns a long, which comes back as an int or as text, as the caller asks.
        // "echo" is no number, so asking for an int gives 0, and a method missing from a known
        // class gives the empty string.
        Assert.Equal(42, Bridge.CallStaticInt(ClassName, "count"));
        Assert.Equal("42", Bridge.CallStaticString(ClassName, "count"));
        Assert.True(Bridge.CallStaticBool(ClassName, "flag"));
        Assert.Equal("echo", Bridge.CallStaticString(ClassName, "name"));
        Assert.Equal(0, Bridge.CallStaticInt(ClassName, "name"));
        Assert.Equal("", Bridge.CallStaticString(ClassName, "unknownMethod"));
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheOthersStillRun()
    {
        var heard = new List<string>();
        // The failing receiver is sent to first, so its exception comes before the other's message
        // is due.
        Bridge.RegisterCallbackObject("Bad", (_, _) => throw new InvalidOperationException("boom"));
        Bridge.RegisterCallbackObject("Good", (_, arg) => heard.Add(arg));
        Bridge.Send("Bad", "m", "x");
        Bridge.Send("Good", "m", "y");
        _host.Step();

        Assert.Equal(["y"], heard);
        Assert.Contains(_host.LogLines, line => line.Level == LogLevel.Error && line.Message.Contains("boom", StringComparison.Ordinal));
    }
}
