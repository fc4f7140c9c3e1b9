/*
 * Starts the game against a loopback content server whose answers must be refused, and checks that
 * each refusal is logged and no bundle file is kept. Serve prepares the server for the chosen case
 * and returns the error texts to expect. The test then moves the fake clock past the check delay
 * and steps the game until those texts appear. The server has to be set up before the game starts.
 */
using System.Text.Json;
using Microsoft.Extensions.Time.Testing;
using Patience.Game.Frame.Launch;
using Patience.Game.Persistence.Bundles;
using Patience.Game.Screens.Home;
using Patience.Game.Tests.Persistence.Support;
using Xunit;

namespace Patience.Game.Tests.Frame.Launch;

/// <summary>The whole game started with a content server named in its settings, a server that tries to lead it astray.</summary>
public sealed class ContentServerLaunchTests : GlobalStateTest
{
    /// <summary>
    /// Has to match the path that the game requests, or the prepared answers would never be
    /// reached.
    /// </summary>
    const string ServerFolder = "/project/bundle/release/Android/0.1.0/";
    /// <summary>
    /// One second past the default delay, read from BundleSettings so that the test follows a
    /// changed default.
    /// </summary>
    static readonly TimeSpan PastTheCheckDelay = TimeSpan.FromSeconds(new BundleSettings().CheckRemoteBundleDelayTime + 1);

    public static TheoryData<string> Servers => new() { "manifest redirected away", "bundles unsigned or redirected away" };

    [Theory]
    [MemberData(nameof(Servers))]
    public void A_server_that_redirects_away_or_leaves_out_hashes_changes_nothing_and_each_refusal_is_logged(string server)
    {
        using var content = new LoopbackServer();
        var settings = Directory.CreateTempSubdirectory("patience-settings-");
        try
        {
            // Written before the LaunchHost is made, since the game is given this folder at its
            // start.
            File.WriteAllText(Path.Combine(settings.FullName, LaunchSettings.FileName), JsonSerializer.Serialize(new { Host = content.BaseAddress }));
            var expected = Serve(content, server);
            var clock = new FakeTimeProvider(LaunchHost.DefaultStart);
            using var game = new LaunchHost(clock: clock, settingsFolder: settings.FullName);
            game.StartUp();
            clock.Advance(PastTheCheckDelay);
            // Real time, unlike the game's fake clock, because the requests travel over real
            // sockets. The short sleep leaves them time to finish between steps; after 20 seconds
            // the loop gives up and the assertions below name the missing line.
            var watch = System.Diagnostics.Stopwatch.StartNew();
            while (!expected.All(line => game.Errors.Any(e => e.Contains(line, StringComparison.Ordinal))) && watch.Elapsed < TimeSpan.FromSeconds(20))
            {
                game.Host.Step();
                Thread.Sleep(5);
            }

            foreach (var line in expected)
                Assert.Contains(game.Errors, e => e.Contains(line, StringComparison.Ordinal));
            // Exact, so an additional error fails too: one line for the redirected manifest, two
            // for the bundles.
            Assert.Equal(expected.Count, game.Errors.Count());
            Assert.True(HomeNodeManager.IsShow());
            // The bundle without a hash must be turned down before it is requested, not after its
            // download.
            Assert.DoesNotContain(content.Requests, path => path.EndsWith("extra_unsigned.bundle", StringComparison.Ordinal));
            // Nothing was kept: no bundle, no half-written file and no server manifest.
            Assert.Empty(game.Data.ListFiles("AssetBundle"));
        }
        finally
        {
            settings.Delete(true);
        }
    }

    /// <summary>Sets the server up and gives the parts of the error lines that the game must write.</summary>
    static List<string> Serve(LoopbackServer content, string server)
    {
        if (server == "manifest redirected away")
        {
            content.Redirect(ServerFolder + "manifest.json", "http://elsewhere.invalid/manifest.json");
            return ["[BundleManager] Downloading server manifest failed. Error Redirect to a refused address http://elsewhere.invalid/manifest.json"];
        }
        // Starting from the packaged manifest and raising its code by one leaves the two added
        // bundles as the only other difference.
        var packaged = Patience.Toolkit.Hosting.FolderPackagedFiles.BesideProgram().TryRead("AssetBundle/manifest.json")!;
        var manifest = Manifest.Parse(System.Text.Encoding.UTF8.GetString(packaged));
        manifest.BundleCode++;
        manifest.BundleInfos.Add(new BundleInfo { BundleName = "extra_unsigned.bundle", Size = 10, Addressables = ["Extra/a.txt"] });
        // This one carries a hash of 64 characters, the length of a SHA-256 in hex, so it gets as
        // far as the download and is refused for its redirect.
        manifest.BundleInfos.Add(new BundleInfo { BundleName = "extra_moved.bundle", Size = 10, Hash = new string('c', 64), Addressables = ["Extra/b.txt"] });
        content.Serve(ServerFolder + "manifest.json", manifest.ToJson());
        content.Redirect(ServerFolder + "extra_moved.bundle", "http://elsewhere.invalid/extra_moved.bundle");
        return
        [
            "[BundleManager] Downloading bundle extra_unsigned.bundle failed. Error the manifest gives it no SHA-256",
            "[BundleManager] Downloading bundle extra_moved.bundle failed. Error Redirect to a refused address http://elsewhere.invalid/extra_moved.bundle",
        ];
    }
}
