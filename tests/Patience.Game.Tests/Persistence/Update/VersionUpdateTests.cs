/*
 * Checks how VersionUpdateManager picks None, Tip or Force from the manifest stored on disk, and
 * how it refreshes that file from a server. Each test writes or omits a stored manifest, creates a
 * manager over a temporary folder and a loopback server, and moves the fake clock past the request
 * delay. Ticking the manager then carries the refresh through, while the network traffic itself
 * runs in real time. The base class resets process-wide state around each test, so the class
 * belongs to the collection that does not run in parallel.
 */
using Patience.Game.Persistence.Update;
using Patience.Game.Tests.Persistence.Support;
using Patience.Toolkit.Net;
using Xunit;

namespace Patience.Game.Tests.Persistence.Update;

[Collection(StaticsCollection.Name)]
public sealed class VersionUpdateTests : PersistenceTestBase
{
    const string ServerPath = "/project/VersionUpdate/release/Android/1.0.0/" + VersionUpdateManager.ManifestName;
    readonly TempDataFolder _folder = new();
    readonly LoopbackServer _server = new();
    readonly WebClient _client = new(isReachable: () => true);

    public override void Dispose()
    {
        // The client goes before the server and folder it uses, and the base reset of process-wide
        // state comes last.
        _client.Dispose();
        _server.Dispose();
        _folder.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Only null falls back to the loopback server; an empty host is passed on as it is. The delay
    /// of 40 matches the 40 seconds by which tests advance the clock.
    /// </summary>
    VersionUpdateSettings Settings(string? host = null) => new() { Host = host ?? _server.BaseAddress, CheckRemoteDelayTime = 40 };

    void Store(string text)
    {
        _folder.CreateFolder(VersionUpdateManager.TargetDir);
        File.WriteAllText(_folder.Full(VersionUpdateManager.TargetPath), text);
    }

    public static TheoryData<string, string, VersionUpdateState> Decisions => new()
    {
        { "2.3.1", """{"MinForceVersion":"2.3.2","MinTipVersion":"1.0"}""", VersionUpdateState.Force },
        { "2.3.1", """{"minforceversion":"2.0","ForceVersions":["2.3.1"],"MinTipVersion":"1.0"}""", VersionUpdateState.Force },
        { "2.3.1", """{"MinForceVersion":"2.0","ForceVersions":["2.3.1.0"],"MinTipVersion":"1.0"}""", VersionUpdateState.None },
        { "2.3.1", """{"MinForceVersion":"2.0","MinTipVersion":"2.4"}""", VersionUpdateState.Tip },
        { "2.3", """{"MinForceVersion":"2.0","MinTipVersion":"2.3.0"}""", VersionUpdateState.Tip },
        { "2.3.1", """{"MinForceVersion":"x.1","MinTipVersion":"9.0"}""", VersionUpdateState.None },
        { "2.3.1", """{"MinTipVersion":"9.0"}""", VersionUpdateState.None },
        { "2.3.1", """{"MinForceVersion":""", VersionUpdateState.None },
    };

    [Theory]
    [MemberData(nameof(Decisions))]
    public void The_stored_manifest_decides_forced_and_optional_updates(string app, string stored, VersionUpdateState expected)
    {
        Store(stored);
        var manager = VersionUpdateManager.Create(false, true, _folder, Settings(), _client, Clock, app);
        Assert.Equal(expected, manager.State);
    }

    [Fact]
    public void The_fetched_manifest_is_stored_for_the_next_start_once_it_parses()
    {
        const string Newer = """{"MinForceVersion":"1.0","MinTipVersion":"9.0"}""";
        _server.Serve(ServerPath, Newer);
        var manager = VersionUpdateManager.Create(false, true, _folder, Settings(), _client, Clock, "1.27.0");
        Assert.Equal(VersionUpdateState.None, manager.State);

        manager.RequestForLocal();
        manager.Tick();
        // The clock has not moved yet, so a tick alone must not send the request.
        Assert.Empty(_server.Requests);
        Clock.Advance(TimeSpan.FromSeconds(40));
        // Until tests its condition before the first tick, so the refresh has to count as running
        // already while it waits out the delay.
        Wait.Until(() => !manager.IsRefreshRunning, manager.Tick);

        Assert.Equal(Newer, File.ReadAllText(_folder.Full(VersionUpdateManager.TargetPath)));
        // The running manager keeps the state it was created with; only a new one reads the stored
        // file, where 1.27.0 lies between 1.0 and 9.0 and gives Tip.
        Assert.Equal(VersionUpdateState.None, manager.State);
        Assert.Equal(VersionUpdateState.Tip, VersionUpdateManager.Create(false, true, _folder, Settings(), _client, Clock, "1.27.0").State);
    }

    /// <summary>
    /// An error status, cut-off JSON, an unparsable version, and a body one byte over the size
    /// limit.
    /// </summary>
    public static TheoryData<string, int> BadAnswers => new()
    {
        { "not found", 404 },
        { """{"MinForceVersion":"1.0",""", 200 },
        { """{"MinForceVersion":"banana","MinTipVersion":"1.0"}""", 200 },
        { new string(' ', VersionUpdateManifest.MaxBytes + 1), 200 },
    };

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public void An_error_or_unreadable_answer_keeps_the_stored_copy(string body, int status)
    {
        const string Stored = """{"MinForceVersion":"1.0","MinTipVersion":"2.0"}""";
        Store(Stored);
        _server.Serve(ServerPath, body, status);
        var manager = VersionUpdateManager.Create(false, true, _folder, Settings(), _client, Clock, "1.27.0");
        manager.RequestForLocal();
        Clock.Advance(TimeSpan.FromSeconds(40));
        Wait.Until(() => !manager.IsRefreshRunning, manager.Tick);

        // Shows that the bad answer was really fetched, and only once, so the unchanged file is
        // not just the result of a request never sent.
        Assert.Single(_server.Requests);
        Assert.Equal(Stored, File.ReadAllText(_folder.Full(VersionUpdateManager.TargetPath)));
        // No partial download may stay beside the stored manifest.
        Assert.DoesNotContain(_folder.ListFiles(VersionUpdateManager.TargetDir), f => f.EndsWith(".download", StringComparison.Ordinal));
    }

    /// <summary>
    /// The null host points at the working loopback server, so in that case only the client's
    /// offline report holds the request back.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("http://example.invalid", true)]
    [InlineData(null, false)]
    public void No_request_without_a_usable_host_or_while_offline(string? host, bool reachable)
    {
        using var client = new WebClient(isReachable: () => reachable);
        var manager = VersionUpdateManager.Create(false, true, _folder, Settings(host), client, Clock, "1.27.0");
        manager.RequestForLocal();
        // Well past the 40-second delay, so waiting cannot explain the missing request.
        Clock.Advance(TimeSpan.FromSeconds(100));
        manager.Tick();
        Assert.False(manager.IsRefreshRunning);
        Assert.Empty(_server.Requests);
    }
}
