using Patience.Toolkit.Hosting;

namespace Patience.Game.Persistence.Config;

/// <summary>Loads the configuration tables once at start-up: the built-in bundle, then the downloaded one.</summary>
public sealed class ConfigManager
{
    /// <summary>The built-in table bundle among the packaged files.</summary>
    public const string CoreConfigPath = "Config/Core/config";

    /// <summary>The raw puzzle layouts among the packaged files.</summary>
    public const string PuzzleLevelsPath = "Config/puzzle_levels";

    /// <summary>The downloadable table bundle's address in the content bundles.</summary>
    public const string HotUpdateConfigPath = "Config/ConfigBundle.bytes";

    readonly IPackagedFiles _packaged;

    ConfigManager(IPackagedFiles packaged) => _packaged = packaged;

    /// <summary>The single instance.</summary>
    public static ConfigManager? Instance { get; private set; }

    /// <summary>The raw bytes of the puzzle layouts; null until loaded.</summary>
    public static byte[]? PuzzleLevelsJson { get; private set; }

    /// <summary>Runs once the built-in tables and the puzzle bytes are in, to index the deal library.</summary>
    public static Action? DealLibraryInit { get; set; }

    /// <summary>Creates the instance and loads the built-in tables and the puzzle layouts.</summary>
    public static ConfigManager Create(IPackagedFiles packaged)
    {
        Instance = new ConfigManager(packaged);
        Instance.Init();
        return Instance;
    }

    /// <summary>Forgets the instance, the puzzle bytes and every table.</summary>
    public static void Reset()
    {
        Instance = null;
        PuzzleLevelsJson = null;
        DealLibraryInit = null;
        ConfigLoader.Reset();
    }

    void Init()
    {
        LoadConfig(CoreConfigPath);
        LoadPuzzleLevel(PuzzleLevelsPath);
        DealLibraryInit?.Invoke();
    }

    /// <summary>Registers the built-in tables and reads the bundle at the path.</summary>
    public void LoadConfig(string path)
    {
        Configs.Init();
        var bytes = _packaged.TryRead(path);
        if (bytes is null)
        {
            PersistenceLog.Error("[ConfigManager] Load config failed!!!");
            return;
        }
        try
        {
            ConfigLoader.LoadConfig(bytes);
        }
        catch (TableFormatException e)
        {
            PersistenceLog.Error("[ConfigManager] Load config failed!!! {0}", e.Message);
        }
    }

    /// <summary>Keeps the puzzle layouts' bytes.</summary>
    public void LoadPuzzleLevel(string path)
    {
        PuzzleLevelsJson = _packaged.TryRead(path);
        if (PuzzleLevelsJson is null)
            PersistenceLog.Error("[ConfigManager] Load puzzle levels failed!!!");
    }

    /// <summary>
    /// Registers the deck and theme tables and reads the downloadable table bundle; false when it is
    /// missing or empty. A downloaded copy whose bundle is damaged is dropped and the packaged one read instead.
    /// </summary>
    public static bool LoadHotUpdateConfig(IContentBundles bundles)
    {
        HotUpdateConfigs.Init();
        var loaded = TryLoadHotUpdate(bundles, out var damaged);
        if (!damaged)
            return loaded;
        return bundles.DropDownloadedCopy(HotUpdateConfigPath) && TryLoadHotUpdate(bundles, out _);
    }

    static bool TryLoadHotUpdate(IContentBundles bundles, out bool damaged)
    {
        damaged = false;
        var bytes = bundles.LoadBytes(HotUpdateConfigPath);
        if (bytes is null)
            return false;
        bundles.Unload(HotUpdateConfigPath, false);
        if (bytes.Length == 0)
            return false;
        try
        {
            ConfigLoader.LoadConfig(bytes);
            return true;
        }
        catch (TableFormatException e)
        {
            PersistenceLog.Error("[ConfigManager] Load hot update config failed {0}", e.Message);
            damaged = true;
            return false;
        }
    }
}
