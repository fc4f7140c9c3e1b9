/*
 * Starts the configuration from really built content, with a web client that reports no network,
 * so that all data must come from the package or the data folder. The first test uses the content
 * beside the program; the second builds its own package and plants a damaged download next to it.
 * In both, BundleManager.Create and Init come before ConfigManager.LoadHotUpdateConfig, which
 * reads its tables through that manager.
 */
using Patience.Content;
using Patience.Content.Bundles;
using Patience.Game.Persistence.Bundles;
using Patience.Game.Persistence.Config;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Tests.Persistence.Support;
using Patience.Toolkit.Net;
using Xunit;
using HostPackagedFiles = Patience.Toolkit.Hosting.FolderPackagedFiles;

namespace Patience.Game.Tests.Persistence.Config;

[Collection(StaticsCollection.Name)]
public sealed class StartupConfigTests : PersistenceTestBase
{
    readonly TempDataFolder _data = new();
    readonly MemoryPreferences _preferences = new();
    readonly WebClient _offline = new(isReachable: () => false);

    public override void Dispose()
    {
        _offline.Dispose();
        _data.Dispose();
        base.Dispose();
    }

    [Fact]
    public void The_built_content_beside_the_program_starts_the_configuration_without_a_server()
    {
        var packaged = HostPackagedFiles.BesideProgram();
        ConfigManager.Create(packaged);
        var bundles = BundleManager.Create(packaged, _data, _preferences, new BundleSettings(), _offline, Clock, "1.27.0");
        bundles.Init(EBundleRuntimeEnv.Release);

        Assert.True(ConfigManager.LoadHotUpdateConfig(bundles));
        Assert.Equal(52, ConfCardAsset.Data!.Count);
        Assert.Equal(1, ConfDeckPacket.Get(0)!.FaceId);
        Assert.NotNull(bundles.LoadText("Config/language.txt"));
        // Gives back the reference taken by LoadText; without it the bundle would still be listed
        // as open below.
        bundles.Unload("Config/language.txt", false);
        Assert.Empty(bundles.Loader.OpenBundles);
        Assert.Empty(Log);
    }

    [Fact]
    public void A_damaged_downloaded_configuration_is_dropped_for_the_packaged_one_and_later_starts_stay_clean()
    {
        var packagedRoot = Path.Combine(Path.GetTempPath(), "patience-packaged-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.Equal(0, ContentBuild.Run(RepoPaths.Content, packagedRoot, TextWriter.Null));
            var packaged = new HostPackagedFiles(packagedRoot);
            var shipped = Manifest.Parse(File.ReadAllText(Path.Combine(packagedRoot, "AssetBundle/manifest.json")));
            // A later content revision was downloaded, but its table bundle is cut short in a table header.
            var good = File.ReadAllBytes(Path.Combine(packagedRoot, "Config/Core/config"));
            _data.CreateFolder("AssetBundle");
            // The manifest entry comes from packing the cut bytes themselves, so file and entry
            // agree and the damage shows only when the tables are read.
            var broken = BundlePacker.Pack(_data.Full("AssetBundle"), "config", new Dictionary<string, byte[]>
            {
                [ConfigManager.HotUpdateConfigPath] = good[..9],
            });
            // A code one above the shipped one makes the download the newer content, so it is
            // tried before the package.
            var downloaded = new Manifest { BundleVersion = shipped.BundleVersion, BundleCode = shipped.BundleCode + 1, MinAppVersion = "1.0.0", BundleInfos = [broken] };
            File.WriteAllText(_data.Full("AssetBundle/manifest.json"), downloaded.ToJson());
            // The same version is passed to Create below, so the download counts as belonging to
            // the running app.
            _preferences.SetString(BundleDataManager.UpdateBundleOfAppVersionKey, "1.27.0");

            // The first start meets the damage and drops the download. The second must find the
            // folder empty and load the package straight away, which is why the log holds one
            // failure for both starts.
            for (var start = 0; start < 2; start++)
            {
                ConfigLoader.Reset();
                var bundles = BundleManager.Create(packaged, _data, _preferences, new BundleSettings(), _offline, Clock, "1.27.0");
                bundles.Init(EBundleRuntimeEnv.Release);
                Assert.True(ConfigManager.LoadHotUpdateConfig(bundles));
                Assert.NotNull(ConfDeckPacket.Get(0));
                // The downloaded manifest has to go as well as the bundle, since the whole folder
                // is expected to be empty.
                Assert.Empty(_data.ListFiles("AssetBundle"));
            }
            Assert.Single(Log, line => line.StartsWith("[ConfigManager] Load hot update config failed", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(packagedRoot, true);
        }
    }
}
