/*
 * Builds the surroundings of a bundle test and starts managers in them. Packaged and Remote pack
 * bundles into the app's folder or onto the server, ManifestOf lists them, and
 * WritePackagedManifest or ServeManifest publishes the list, which has to happen before Start.
 * Repeated starts share the data folder, preferences and settings, so a second one behaves like a
 * restart.
 */
using Microsoft.Extensions.Time.Testing;
using Patience.Content.Bundles;
using Patience.Game.Persistence.Bundles;
using Patience.Game.Tests.Persistence.Support;
using Patience.Toolkit.Net;

namespace Patience.Game.Tests.Persistence.Bundles;

/// <summary>Packaged files, a data folder, preferences and a loopback content server for one test.</summary>
public sealed class BundleWorld : IDisposable
{
    /// <summary>
    /// Must match the path the manager requests under the host; otherwise served files are not
    /// found and remote tests fail.
    /// </summary>
    public const string ServerFolder = "/project/bundle/release/Android/0.1.0/";
    /// <summary>
    /// A fresh GUID in each folder name keeps tests and leftovers of earlier runs apart.
    /// </summary>
    readonly string _packagedRoot = Path.Combine(Path.GetTempPath(), "patience-packaged-" + Guid.NewGuid().ToString("N"));
    readonly string _scratch = Path.Combine(Path.GetTempPath(), "patience-scratch-" + Guid.NewGuid().ToString("N"));

    public BundleWorld(FakeTimeProvider clock)
    {
        Clock = clock;
        // Needed up front, because writing the packaged manifest does not create its folder.
        Directory.CreateDirectory(Path.Combine(_packagedRoot, "AssetBundle"));
        // Server is set by a property initializer, which runs before this body, so its address is
        // already known. Tests change these settings before Start, and the stall test counts on
        // the 5 seconds.
        Settings = new BundleSettings { Host = Server.BaseAddress, EnableRemoteBundle = true, CheckRemoteBundleDelayTime = 0, RequestTimeout = 5 };
    }

    public FakeTimeProvider Clock { get; }

    public LoopbackServer Server { get; } = new();

    public TempDataFolder Data { get; } = new();

    public MemoryPreferences Preferences { get; } = new();

    public BundleSettings Settings { get; }

    public FolderPackagedFiles PackagedFiles => new(_packagedRoot);

    public WebClient Client { get; } = new(isReachable: () => true);

    /// <summary>
    /// Each asset's text follows from its address, so a test can predict what a load returns. A
    /// repeated address throws, as the keys must be unique.
    /// </summary>
    public static Dictionary<string, byte[]> Assets(params string[] addresses) =>
        addresses.ToDictionary(a => a, a => System.Text.Encoding.UTF8.GetBytes("asset " + a));

    /// <summary>Packs a bundle into the packaged folder.</summary>
    public BundleInfo Packaged(string name, Dictionary<string, byte[]> assets) =>
        BundlePacker.Pack(Path.Combine(_packagedRoot, "AssetBundle"), name, assets);

    /// <summary>Packs a bundle and serves it from the content server.</summary>
    public BundleInfo Remote(string name, Dictionary<string, byte[]> assets, IEnumerable<string>? dependencies = null)
    {
        // The scratch copy stays on disk, so RemoteBytes returns the correct content even when the
        // server is told to serve something else.
        var info = BundlePacker.Pack(_scratch, name, assets, dependencies);
        Server.Serve(ServerFolder + info.BundleName, File.ReadAllBytes(Path.Combine(_scratch, info.BundleName!)));
        return info;
    }

    public byte[] RemoteBytes(BundleInfo info) => File.ReadAllBytes(Path.Combine(_scratch, info.BundleName!));

    public static Manifest ManifestOf(int code, params BundleInfo[] bundles) =>
        new() { BundleVersion = "1.0.0", BundleCode = code, MinAppVersion = "1.0.0", BundleInfos = [.. bundles] };

    public void WritePackagedManifest(Manifest manifest) =>
        File.WriteAllText(Path.Combine(_packagedRoot, "AssetBundle", "manifest.json"), manifest.ToJson());

    public void ServeManifest(Manifest manifest) => Server.Serve(ServerFolder + "manifest.json", manifest.ToJson());

    public BundleManager Start(string appVersion = "1.27.0", WebClient? client = null)
    {
        // Create only wires the parts together; Init has to follow before the manager is used.
        var manager = BundleManager.Create(PackagedFiles, Data, Preferences, Settings, client ?? Client, Clock, appVersion);
        manager.Init(EBundleRuntimeEnv.Release);
        return manager;
    }

    /// <summary>
    /// Returns bare file names, including manifest.json when one was saved, so callers filter it
    /// out where they count bundles.
    /// </summary>
    public IReadOnlyList<string> DownloadedFiles() => Data.ListFiles("AssetBundle").Select(Path.GetFileName).ToList()!;

    public void Dispose()
    {
        Server.Dispose();
        Client.Dispose();
        Data.Dispose();
        foreach (var dir in new[] { _packagedRoot, _scratch })
        {
            // The scratch folder is not created by the constructor and may be missing if nothing
            // remote was packed; deleting a missing folder would throw.
            if (Directory.Exists(dir))
                Directory.Delete(dir, true);
        }
    }
}
