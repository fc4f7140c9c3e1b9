/*
 * Drives a BundleManager against the scripted server of a BundleWorld and checks three results:
 * the success flag handed to the callback, the files in the download folder and the lines in the
 * log. A test writes the packaged manifest first, then starts the manager, and keeps calling its
 * Tick until the answer arrives. The manual tests switch remote content off, so that the download
 * under test is the sole traffic; the manifest test leaves it on and watches the check made at
 * start-up. Time limits run on the shared fake Clock, which a test steps by hand.
 */
using Patience.Game.Persistence.Bundles;
using Patience.Game.Tests.Persistence.Support;
using Xunit;

namespace Patience.Game.Tests.Persistence.Bundles;

/// <summary>A content server that redirects, trickles, leaves out hashes or fails: the game keeps what it has and says why.</summary>
[Collection(StaticsCollection.Name)]
public sealed class HostileServerTests : PersistenceTestBase
{
    readonly BundleWorld _world;

    public HostileServerTests() => _world = new BundleWorld(Clock);

    public override void Dispose()
    {
        // The world was built on the base class's Clock, so it is taken down before the base.
        _world.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Marks the bundles remote-only, so nothing is expected in the package, and writes the
    /// manifest before the start that reads it. With remote content off the start itself sends no
    /// request; the test without a SHA-256 needs this when it expects an empty request list.
    /// </summary>
    BundleManager StartManualOnly(params BundleInfo[] bundles)
    {
        foreach (var bundle in bundles)
            bundle.IsRemoteOnly = true;
        _world.WritePackagedManifest(BundleWorld.ManifestOf(1, bundles));
        _world.Settings.EnableRemoteBundle = false;
        return _world.Start();
    }

    /// <summary>
    /// Turns the callback into a return value: the list is empty until the callback adds its
    /// result, and the wait is given manager.Tick so that the download moves on meanwhile.
    /// </summary>
    static bool Download(BundleManager manager, string address)
    {
        var results = new List<bool>();
        manager.ManualDownloadBundle(address, results.Add, null);
        Wait.Until(() => results.Count == 1, manager.Tick);
        return results[0];
    }

    /// <summary>
    /// Each row is a label, the redirect target and the text the log must hold. A null target means
    /// a hop within the test server, the one row that must succeed; "loop" is a keyword the test
    /// turns into two paths.
    /// </summary>
    public static TheoryData<string, string?, string> Redirects => new()
    {
        // A hop elsewhere over plain http is refused before any connection is made.
        { "to another host over http", "http://elsewhere.invalid/bundle", "refused address" },
        { "to a file", "file:///etc/passwd", "refused address" },
        { "round in a loop", "loop", "More than 5 redirects" },
        { "on the same server", null, "" },
    };

    [Theory]
    [MemberData(nameof(Redirects))]
    public void Every_hop_of_a_redirect_obeys_the_address_rule(string label, string? location, string reason)
    {
        var bundle = _world.Remote("moved", BundleWorld.Assets("A/moved.txt"));
        var manager = StartManualOnly(bundle);
        var path = BundleWorld.ServerFolder + bundle.BundleName;
        var bytes = _world.RemoteBytes(bundle);
        switch (location)
        {
            case null:
                // The bytes exist only at the second path, so a finished file proves that the hop
                // was followed.
                _world.Server.Serve("/elsewhere/moved", bytes);
                _world.Server.Redirect(path, _world.Server.BaseAddress + "/elsewhere/moved", 307);
                break;
            case "loop":
                // The two paths point at each other, so the chain has no end of its own and only
                // the hop limit can stop it.
                _world.Server.Redirect(path, path + "-again");
                _world.Server.Redirect(path + "-again", path);
                break;
            default:
                _world.Server.Redirect(path, location);
                break;
        }

        var done = Download(manager, "A/moved.txt");

        // Success is expected for the null target and failure for the others; the label tells
        // which row broke.
        Assert.True(done == (location is null), label);
        if (location is null)
        {
            Assert.Equal([bundle.BundleName!], _world.DownloadedFiles());
            Assert.Empty(Log);
            return;
        }
        // A refused hop must leave no partial file behind, and one log line must name both the
        // bundle and the reason.
        Assert.Empty(_world.DownloadedFiles());
        Assert.Contains(Log, line => line.Contains(bundle.BundleName!, StringComparison.Ordinal) && line.Contains(reason, StringComparison.Ordinal));
    }

    /// <summary>
    /// "none" becomes null in the test. The others are empty, 32 hex digits where SHA-256 has 64,
    /// and 64 characters that are not hex digits, so both length and alphabet are tried.
    /// </summary>
    public static TheoryData<string> ForeignHashes => new() { "none", "", "d41d8cd98f00b204e9800998ecf8427e", new string('z', 64) };

    [Theory]
    [MemberData(nameof(ForeignHashes))]
    public void A_bundle_without_a_sha256_is_never_asked_for(string hash)
    {
        var bundle = _world.Remote("unsigned", BundleWorld.Assets("A/unsigned.txt"));
        bundle.Hash = hash == "none" ? null : hash;
        var manager = StartManualOnly(bundle);

        Assert.False(Download(manager, "A/unsigned.txt"));

        // No request at all shows that the hash is checked before the server is contacted, not
        // after the download.
        Assert.Empty(_world.Server.Requests);
        Assert.Empty(_world.DownloadedFiles());
        Assert.Contains(Log, line => line.Contains("unsigned", StringComparison.Ordinal) && line.Contains("SHA-256", StringComparison.Ordinal));
    }

    [Fact]
    public void A_trickle_is_cut_off_by_the_minimum_rate_and_a_steady_download_by_the_deadline()
    {
        // Both hashes have the right form, 64 hex digits, so the downloads are allowed to start.
        // They match no content, which does not matter because neither file gets to its end.
        var slow = new BundleInfo { BundleName = "slow", Size = 1_000_000, Hash = new string('a', 64), Addressables = ["A/slow.txt"] };
        var steady = new BundleInfo { BundleName = "steady", Size = 200_000_000, Hash = new string('b', 64), Addressables = ["A/steady.txt"] };
        _world.Settings.RequestTimeout = 60;
        var manager = StartManualOnly(slow, steady);
        _world.Server.Trickle(BundleWorld.ServerFolder + "slow", slow.Size, 1, TimeSpan.FromMilliseconds(20));
        _world.Server.Trickle(BundleWorld.ServerFolder + "steady", steady.Size, 64 * 1024, TimeSpan.FromMilliseconds(5));

        // A byte arrives between every two frames, so the line never goes silent; but a byte every 10 s is far
        // below the minimum rate.
        Assert.False(DownloadWhile(manager, "A/slow.txt", step: TimeSpan.FromSeconds(10), bytesPerStep: 1));
        Assert.Contains(Log, line => line.Contains("slow", StringComparison.Ordinal) && line.Contains("Slower than", StringComparison.Ordinal));

        // 64 KiB every 30 s is fast enough, but no download may run for longer than the deadline.
        Assert.False(DownloadWhile(manager, "A/steady.txt", step: TimeSpan.FromSeconds(30), bytesPerStep: 64 * 1024));
        Assert.Contains(Log, line => line.Contains("steady", StringComparison.Ordinal) && line.Contains("Not done within 30 minutes", StringComparison.Ordinal));
        Assert.Empty(_world.DownloadedFiles());
    }

    /// <summary>Steps the clock by a step each time the running file has received at least so many more bytes.</summary>
    bool DownloadWhile(BundleManager manager, string address, TimeSpan step, long bytesPerStep)
    {
        var results = new List<bool>();
        manager.ManualDownloadBundle(address, results.Add, null);
        // One tick must run before the next line, which expects the file to be in the queue
        // already.
        manager.Tick();
        var file = manager.Downloader.Queue[0].Downloaders[0];
        var seen = file.DownloadedBytes;
        // The steady download needs about 60 steps of 30 s to reach 30 minutes, having received
        // some 4 MB of its 200 MB by then. The cap of 200 leaves room and still ends a run that
        // never finishes.
        for (var steps = 0; results.Count == 0 && steps < 200; steps++)
        {
            // The clock moves only after the bytes have really arrived, so the simulated rate does
            // not depend on the speed of the machine. IsFinal ends the wait for a file that will
            // receive no more.
            Wait.Until(() => file.DownloadedBytes >= seen + (ulong)bytesPerStep || file.IsFinal, manager.Tick);
            seen = file.DownloadedBytes;
            Clock.Advance(step);
            manager.Tick();
        }
        // Fails when the steps ran out with no answer, or when the callback came more than once.
        return Assert.Single(results);
    }

    [Fact]
    public void A_large_bundle_streams_to_its_file_and_is_never_held_whole()
    {
        const int size = 48 * 1024 * 1024;
        // Stays all zero: the hash and the final comparison both rest on the server sending zeros.
        var body = new byte[size];
        var large = new BundleInfo
        {
            BundleName = "large",
            Size = size,
            Hash = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(body)),
            Addressables = ["A/large.txt"],
        };
        var manager = StartManualOnly(large);
        // Sent a chunk at a time, so that the server holds no copy of its own.
        _world.Server.Trickle(BundleWorld.ServerFolder + "large", size, 64 * 1024, TimeSpan.Zero);
        // Counts what the whole process allocates, server included, so the test body is made
        // before this point.
        var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);

        Assert.True(Download(manager, "A/large.txt"));

        var allocated = GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;
        // The limit is 12 MiB, a quarter of the bundle, so a single buffer of the full 48 MiB
        // would break it. The file is read back only afterwards, as that read allocates the full
        // size.
        Assert.True(allocated < size / 4, $"{allocated} bytes allocated for a {size}-byte bundle");
        Assert.Equal(body, File.ReadAllBytes(_world.Data.Full("AssetBundle/large")));
        Assert.Equal(["large"], _world.DownloadedFiles());
    }

    public static TheoryData<string> ManifestFailures => new() { "missing", "too large", "redirected away" };

    [Theory]
    [MemberData(nameof(ManifestFailures))]
    public void A_failed_manifest_request_logs_its_reason_and_keeps_the_local_content(string fault)
    {
        var present = _world.Packaged("base", BundleWorld.Assets("A/base.txt"));
        _world.WritePackagedManifest(BundleWorld.ManifestOf(1, present));
        var path = BundleWorld.ServerFolder + "manifest.json";
        switch (fault)
        {
            case "missing":
                _world.Server.Serve(path, "gone", 404);
                break;
            case "too large":
                // One byte over the limit, the smallest body that must be refused.
                _world.Server.Serve(path, new byte[Manifest.MaxBytes + 1]);
                break;
            case "redirected away":
                _world.Server.Redirect(path, "http://elsewhere.invalid/manifest.json");
                break;
        }

        var manager = _world.Start();
        // The check begins with the start, so the log is complete only once it has stopped
        // running.
        Wait.Until(() => !manager.Downloader.IsRemoteCheckRunning, manager.Tick);

        Assert.Contains(Log, line => line.StartsWith("[BundleManager] Downloading server manifest failed. Error ", StringComparison.Ordinal));
        Assert.True(manager.Exist("A/base.txt", true));
        Assert.Empty(_world.DownloadedFiles());
    }
}
