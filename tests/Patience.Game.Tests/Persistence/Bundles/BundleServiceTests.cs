/*
 * Runs the bundle service end to end against packaged files, a data folder and a loopback server,
 * all owned by a BundleWorld. A typical test packs bundles, publishes manifests, starts a manager
 * and ticks it until downloads settle, then checks files, requests and log lines. Starting again
 * on the same world acts as an app restart, because the data folder and preferences carry over.
 * Time-outs run on a fake clock, while network traffic takes real time.
 */
using Patience.Game.Persistence.Bundles;
using Patience.Game.Tests.Persistence.Support;
using Patience.Toolkit.Net;
using Xunit;

namespace Patience.Game.Tests.Persistence.Bundles;

/// <summary>
/// Test classes that share a collection do not run in parallel with each other, which matters for
/// code that keeps static state.
/// </summary>
[Collection(StaticsCollection.Name)]
public sealed class BundleServiceTests : PersistenceTestBase
{
    readonly BundleWorld _world;

    public BundleServiceTests() => _world = new BundleWorld(Clock);

    public override void Dispose()
    {
        // The world goes first, while what the base class set up, such as the clock it was given,
        // is still there.
        _world.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Ends only when the check is over and the queue is empty as well, since a finished check can
    /// leave bundles still downloading. Tick is passed in because the manager advances through it.
    /// </summary>
    void RunRemoteCheck(BundleManager manager) => Wait.Until(() => !manager.Downloader.IsRemoteCheckRunning && manager.Downloader.Queue.Count == 0, manager.Tick);

    [Fact]
    public void Without_a_host_no_request_is_ever_made_and_packaged_content_loads()
    {
        var config = _world.Packaged("config", BundleWorld.Assets("Config/ConfigBundle.bytes", "Config/language.txt"));
        // Listed in the manifest but packed nowhere, so it is known yet absent: Exist is false and
        // a manual download has to fail.
        var art = new BundleInfo { BundleName = "art.bundle", Size = 10, IsRemoteOnly = true, Addressables = ["Atlas/Back2.spriteatlas"] };
        _world.WritePackagedManifest(BundleWorld.ManifestOf(1, config, art));
        _world.Settings.Host = "";
        var results = new List<bool>();

        var manager = _world.Start();
        Assert.True(manager.IsStartupComplete);
        Assert.Equal("asset Config/language.txt", manager.LoadText("Config/language.txt"));
        // Releases the single reference taken by LoadText, which must close the bundle.
        manager.Unload("Config/language.txt", false);
        Assert.Empty(manager.Loader.OpenBundles);
        Assert.False(manager.Exist("Atlas/Back2.spriteatlas", true));
        manager.ManualDownloadBundle("Atlas/Back2.spriteatlas", results.Add, null);
        Wait.Until(() => results.Count > 0, manager.Tick);

        Assert.Equal([false], results);
        // Checked last, so it covers the start, the load and the manual download together.
        Assert.Empty(_world.Server.Requests);
        Assert.Empty(_world.DownloadedFiles());
    }

    [Fact]
    public void A_newer_server_manifest_downloads_within_the_limit_and_takes_effect_at_the_next_start()
    {
        // Appears in both manifests and is already packaged, so it must not show up among the
        // downloads.
        var config = _world.Packaged("config", BundleWorld.Assets("Config/ConfigBundle.bytes"));
        _world.WritePackagedManifest(BundleWorld.ManifestOf(1, config));
        var remote = Enumerable.Range(1, 5).Select(i => _world.Remote($"deck{i}", BundleWorld.Assets($"Atlas/Deck{i}.spriteatlas"))).ToArray();
        var manual = _world.Remote("event", BundleWorld.Assets("Atlas/Event.spriteatlas"));
        // The automatic check has to skip this one, although the server offers it like the five
        // decks.
        manual.IsManualOnly = true;
        var server = BundleWorld.ManifestOf(2, [config, .. remote, manual]);
        _world.ServeManifest(server);
        // Five bundles with a limit of two force some to wait; the server records the highest
        // number of requests it saw at once.
        _world.Settings.ConcurrentFileDownloadMaxNum = 2;

        var manager = _world.Start();
        RunRemoteCheck(manager);

        Assert.InRange(_world.Server.MaxInFlight, 1, 2);
        // The filter removes the saved manifest.json, leaving the bundles to compare in sorted
        // order.
        Assert.Equal(remote.Select(r => r.BundleName).Order(), _world.DownloadedFiles().Where(f => f!.EndsWith(".bundle", StringComparison.Ordinal)).Order());
        Assert.Equal(server.ToJson(), File.ReadAllText(_world.Data.Full("AssetBundle/manifest.json")));
        // This run keeps its index: the new bundles are known, the saved manifest is the working one next time.
        Assert.Equal(1, manager.BundleCode);

        // The second start finds the manifest with code 2 in the data folder and works from it
        // instead of the packaged code 1.
        var next = _world.Start();
        Assert.Equal(2, next.BundleCode);
        Assert.True(next.Exist("Atlas/Deck3.spriteatlas", true));
        // The saved manifest lists the event bundle, but its file was not downloaded, so being
        // listed is not enough to exist.
        Assert.False(next.Exist("Atlas/Event.spriteatlas", true));
        Assert.Equal("asset Atlas/Deck3.spriteatlas", next.LoadText("Atlas/Deck3.spriteatlas"));
    }

    public static TheoryData<string> BadDownloads => ["short", "altered", "long", "missing"];

    [Theory]
    [MemberData(nameof(BadDownloads))]
    public void A_short_altered_or_oversized_bundle_leaves_nothing_behind_and_the_manifest_unsaved(string fault)
    {
        _world.WritePackagedManifest(BundleWorld.ManifestOf(1));
        var good = _world.Remote("good", BundleWorld.Assets("A/good.txt"));
        var bad = _world.Remote("bad", BundleWorld.Assets("A/bad.txt"));
        // Read fresh from disk, so changing this array leaves the stored bundle intact for the
        // repaired download later on.
        var bytes = _world.RemoteBytes(bad);
        var path = BundleWorld.ServerFolder + bad.BundleName;
        switch (fault)
        {
            // The manifest still states the full size, so a file one byte shorter must be refused.
            case "short":
                _world.Server.Serve(path, bytes[..^1]);
                break;
            case "altered":
                // Flipping the bits of one byte keeps the length right, so a size check alone
                // would accept this file.
                bytes[^5] ^= 0xFF;
                _world.Server.Serve(path, bytes);
                break;
            case "long":
                // One extra byte after otherwise correct content.
                _world.Server.Serve(path, [.. bytes, 0]);
                break;
            case "missing":
                _world.Server.Serve(path, "gone", 404);
                break;
        }
        _world.ServeManifest(BundleWorld.ManifestOf(2, good, bad));

        var manager = _world.Start();
        RunRemoteCheck(manager);

        // The list holds just the good bundle, so it also shows that manifest.json was not saved.
        // Saving it with a bundle missing would make the next start treat the update as done.
        Assert.Equal([good.BundleName!], _world.DownloadedFiles());
        Assert.Contains(Log, line => line.Contains(bad.BundleName!, StringComparison.Ordinal));
        Assert.False(manager.Exist("A/bad.txt", true));

        // The next start compares again and tries only what is still missing.
        _world.Server.Serve(path, _world.RemoteBytes(bad));
        // Marks where the second run begins in the shared request list, so the last assertion
        // looks only at new requests.
        var requestsBefore = _world.Server.Requests.Count;
        RunRemoteCheck(_world.Start());
        // The damaged bundle is now served correctly and joins the good one, which must not be
        // fetched twice.
        Assert.Equal([bad.BundleName!, good.BundleName!], _world.DownloadedFiles().Where(f => f != "manifest.json").Order());
        Assert.DoesNotContain(_world.Server.Requests.Skip(requestsBefore), r => r.EndsWith(good.BundleName!, StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row breaks one rule: names that leave the folder, contain one or clash with the
    /// manifest, bundles that depend on each other, a bad or absent version, cut-off JSON, and a
    /// text whose padding alone fills MaxBytes.
    /// </summary>
    public static TheoryData<string, string> UnreadableManifests => new()
    {
        { "path in a name", """{"BundleVersion":"1.0.0","BundleCode":2,"BundleInfos":[{"BN":"../../StoreByte","S":4}]}""" },
        { "a manifest's name", """{"BundleVersion":"1.0.0","BundleCode":2,"BundleInfos":[{"BN":"manifest.json","S":4}]}""" },
        { "folder in a name", """{"BundleVersion":"1.0.0","BundleCode":2,"BundleInfos":[{"BN":"a/b.bundle","S":4}]}""" },
        { "cycle", """{"BundleVersion":"1.0.0","BundleCode":2,"BundleInfos":[{"BN":"a","S":1,"DEP":["b"]},{"BN":"b","S":1,"DEP":["a"]}]}""" },
        { "malformed version", """{"BundleVersion":"1.0.x","BundleCode":2,"BundleInfos":[]}""" },
        { "missing version", """{"BundleCode":2,"BundleInfos":[]}""" },
        { "not json", """{"BundleVersion":"1.0.0",""" },
        { "too large", "{\"BundleVersion\":\"1.0.0\",\"Pad\":\"" + new string('x', Manifest.MaxBytes) + "\"}" },
    };

    [Theory]
    [MemberData(nameof(UnreadableManifests))]
    public void An_unreadable_server_manifest_is_dropped_and_nothing_is_written(string label, string text)
    {
        _world.WritePackagedManifest(BundleWorld.ManifestOf(1));
        _world.Server.Serve(BundleWorld.ServerFolder + "manifest.json", text);
        // Content waits at the encoded form of the path, so a request for that name would be
        // answered and could write a file instead of stopping at a 404.
        _world.Server.Serve(BundleWorld.ServerFolder + "..%2F..%2FStoreByte", "evil");

        RunRemoteCheck(_world.Start());

        Assert.Empty(_world.DownloadedFiles());
        Assert.False(File.Exists(_world.Data.Full("StoreByte")), label);
        // Exactly one request, for the manifest itself, proves that no bundle from it was tried.
        Assert.Equal([BundleWorld.ServerFolder + "manifest.json"], _world.Server.Requests);
    }

    [Fact]
    public void Manual_downloads_report_progress_and_refuse_unknown_addresses_and_dependencies()
    {
        var present = _world.Packaged("base", BundleWorld.Assets("A/base.txt"));
        // A separate bundle that the atlas depends on, used to see whether a manual download
        // brings dependencies along.
        var sprites = _world.Remote("sprite_faces", BundleWorld.Assets("A/faces.png"));
        sprites.IsRemoteOnly = true;
        var atlas = _world.Remote("faces", BundleWorld.Assets("Atlas/Faces.spriteatlas"), [sprites.BundleName!]);
        atlas.IsRemoteOnly = true;
        // Its dependency is in no manifest, so the download must fail even though the bundle
        // itself is on the server.
        var orphan = _world.Remote("orphan", BundleWorld.Assets("A/orphan.txt"), ["nowhere"]);
        orphan.IsRemoteOnly = true;
        _world.WritePackagedManifest(BundleWorld.ManifestOf(1, present, sprites, atlas, orphan));
        // Turns off the automatic check so that the requests seen come from manual downloads,
        // which must still work.
        _world.Settings.EnableRemoteBundle = false;
        var manager = _world.Start();

        var progress = new List<(ulong, ulong)>();
        var results = new List<bool>();
        manager.ManualDownloadBundle("A/base.txt", results.Add, (done, total) => progress.Add((done, total)));
        Wait.Until(() => results.Count == 1, manager.Tick);
        // A bundle that is already present still reports a start and an end, 0 of its size and
        // then all of it, without a request.
        Assert.Equal([((ulong)0, (ulong)present.Size), ((ulong)present.Size, (ulong)present.Size)], progress);
        Assert.Empty(_world.Server.Requests);

        manager.ManualDownloadBundle(["A/base.txt", "Atlas/Faces.spriteatlas"], results.Add, null);
        Wait.Until(() => results.Count == 2, manager.Tick);
        // Only the atlas was asked for, so this asset can exist only if its dependency was
        // downloaded too.
        Assert.True(manager.Exist("A/faces.png", true));

        // One known address does not rescue the list: a single unknown one makes the whole call
        // report false.
        manager.ManualDownloadBundle(["A/base.txt", "No/such.txt"], results.Add, null);
        manager.ManualDownloadBundle("A/orphan.txt", results.Add, null);
        Wait.Until(() => results.Count == 4, manager.Tick);
        Assert.Equal([true, true, false, false], results);
        Assert.Contains(Log, line => line == "[BundleManager] Failed to find bundle info for dependency, nowhere");
    }

    [Fact]
    public void A_download_that_stalls_past_the_time_out_is_aborted_and_fails()
    {
        var slow = _world.Remote("slow", BundleWorld.Assets("A/slow.txt"));
        slow.IsRemoteOnly = true;
        // The reply stops after its first byte, as the wait below shows, so the download has begun
        // but cannot finish.
        _world.Server.Stall(BundleWorld.ServerFolder + slow.BundleName, slow.Size);
        _world.WritePackagedManifest(BundleWorld.ManifestOf(1, slow));
        _world.Settings.EnableRemoteBundle = false;
        var manager = _world.Start();
        var results = new List<bool>();
        manager.ManualDownloadBundle("A/slow.txt", results.Add, null);

        // Waits in real time for the first byte before touching the fake clock, so the time-out is
        // measured on a download that is already stalled.
        Wait.Until(() => manager.Downloader.Queue.Count == 1 && manager.Downloader.Queue[0].Downloaders[0].DownloadedBytes == 1, manager.Tick);
        manager.Tick();
        // RequestTimeout is 5 seconds in BundleWorld: after 4 the download must still be pending,
        // and 2 more make 6, past the limit.
        Clock.Advance(TimeSpan.FromSeconds(4));
        manager.Tick();
        Assert.Empty(results);
        Clock.Advance(TimeSpan.FromSeconds(2));
        Wait.Until(() => results.Count == 1, manager.Tick);

        Assert.Equal([false], results);
        // The byte already received must not stay behind as a partial file.
        Assert.Empty(_world.DownloadedFiles());
    }

    [Fact]
    public void An_app_update_or_a_manifest_that_no_longer_fits_clears_the_downloads()
    {
        var kept = _world.Packaged("kept", BundleWorld.Assets("A/kept.txt"));
        _world.WritePackagedManifest(BundleWorld.ManifestOf(3, kept));
        // The content is no valid bundle; only the presence of the file name matters here.
        void Download(string name) => File.WriteAllText(_world.Data.Full("AssetBundle/" + name), "x");
        _world.Data.CreateFolder("AssetBundle");

        // First start: the stored version is the default, so clearing runs and stores the app version.
        Download("stale.bundle");
        _world.Start("1.27.0");
        Assert.Equal("1.27.0", _world.Preferences.GetString(BundleDataManager.UpdateBundleOfAppVersionKey));
        Assert.Empty(_world.DownloadedFiles());

        // The packaged code is 3 and the app is 1.27.0. An equal code is kept; a lower code, a
        // version with two parts, and a minimum app version of 9.0 each clear the downloads. The
        // last two use code 4, so the code cannot be the cause.
        foreach (var (code, version, minApp, cleared) in new[] { (3, "1.0.0", "1.0.0", false), (2, "1.0.0", "1.0.0", true), (4, "1.0", "1.0.0", true), (4, "1.0.0", "9.0", true) })
        {
            Download(kept.BundleName!);
            Download("extra.bundle");
            var persistent = BundleWorld.ManifestOf(code, kept);
            persistent.BundleVersion = version;
            persistent.MinAppVersion = minApp;
            File.WriteAllText(_world.Data.Full("AssetBundle/manifest.json"), persistent.ToJson());
            var manager = _world.Start("1.27.0");
            Assert.Equal(cleared, !_world.DownloadedFiles().Contains("extra.bundle"));
            // After clearing, the manager falls back to the packaged manifest and its code 3.
            Assert.Equal(cleared ? 3 : code, manager.BundleCode);
            // Clearing spares a downloaded file whose name the packaged manifest lists, so this
            // holds for all four rows.
            Assert.Contains(kept.BundleName!, _world.DownloadedFiles());
        }

        _world.Start("1.28.0");
        // The saved manifest.json has to be gone as well, leaving just the file that the packaged
        // manifest names.
        Assert.Equal([kept.BundleName!], _world.DownloadedFiles());
    }

    [Fact]
    public void Loads_count_references_through_every_dependency_path()
    {
        var c = _world.Packaged("c", BundleWorld.Assets("A/c.txt"));
        var b = _world.Packaged("b", BundleWorld.Assets("A/b.txt"));
        b.Dependencies = [c.BundleName!];
        var a = _world.Packaged("a", BundleWorld.Assets("A/a.txt"));
        // The bundle c is reached twice, directly from a and through b, so one load of a must
        // count it twice and the other two once.
        a.Dependencies = [b.BundleName!, c.BundleName!];
        _world.WritePackagedManifest(BundleWorld.ManifestOf(1, a, b, c));
        // The client reports no network, so the loads can only come from packaged files.
        var manager = _world.Start(client: new WebClient(isReachable: () => false));

        Assert.NotNull(manager.LoadBytes("A/a.txt"));
        Assert.Equal((1, 1, 2), (manager.Loader.OpenBundles[a.BundleName!].RefCount, manager.Loader.OpenBundles[b.BundleName!].RefCount, manager.Loader.OpenBundles[c.BundleName!].RefCount));
        // The second load adds a reference to each path, so the first unload keeps all three
        // bundles open and the second closes them.
        Assert.NotNull(manager.LoadBytes("A/a.txt"));
        manager.Unload("A/a.txt", false);
        Assert.Equal(3, manager.Loader.OpenBundles.Count);
        manager.Unload("A/a.txt", false);
        Assert.Empty(manager.Loader.OpenBundles);
        Assert.Null(manager.LoadBytes("A/missing.txt"));
        Assert.Contains("[BundleManager] Sync load asset failed: A/missing.txt", Log);
    }

    [Fact]
    public void Truncated_and_mutated_manifests_never_crash_the_service()
    {
        var config = _world.Packaged("config", BundleWorld.Assets("Config/ConfigBundle.bytes"));
        var art = _world.Packaged("art", BundleWorld.Assets("Atlas/Art.spriteatlas"));
        art.Dependencies = [config.BundleName!];
        var manifest = BundleWorld.ManifestOf(1, config, art);
        _world.WritePackagedManifest(manifest);
        var text = manifest.ToJson();
        // The fixed seed repeats the same damage on each run, so a failure can be reproduced.
        var random = new Random(11);
        // Characters that matter to JSON, numbers and paths, so that replacements often hit the
        // structure and not just the text.
        const string Alphabet = "{}[]\",:.0123456789-eE tfn/";
        _world.Settings.Host = "";
        _world.Data.CreateFolder("AssetBundle");
        for (var i = 0; i < 300; i++)
        {
            // The first 60 rounds cut the text at a random point, possibly to nothing; the other
            // 240 keep its length and overwrite one to four characters. Cut texts get no
            // replacements, since an empty array has no index to write to.
            var chars = (i < 60 ? text[..random.Next(text.Length)] : text).ToCharArray();
            for (var n = i < 60 ? 0 : random.Next(1, 5); n > 0; n--)
                chars[random.Next(chars.Length)] = Alphabet[random.Next(Alphabet.Length)];
            var mutated = new string(chars);
            // The result is ignored because some mutations stay readable; the call only has to
            // return without throwing.
            Manifest.TryParse(mutated, out _);
            File.WriteAllText(_world.Data.Full("AssetBundle/manifest.json"), mutated);
            // Matches the app version of Start, so the damaged manifest is not cleared as an app
            // update before it is read.
            _world.Preferences.SetString(BundleDataManager.UpdateBundleOfAppVersionKey, "1.27.0");
            var manager = _world.Start();
            // Loading the art bundle also follows its dependency, taking whatever the damaged
            // manifest left through the loader.
            manager.LoadBytes("Atlas/Art.spriteatlas");
            manager.Unload("Atlas/Art.spriteatlas", true);
            manager.Tick();
        }
    }
}
