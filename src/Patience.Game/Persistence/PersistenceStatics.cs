using Patience.Game.Persistence.Store;

namespace Patience.Game.Persistence;

/// <summary>Resets every process-wide value of the persistence layer, so that the game can be launched again.</summary>
public static class PersistenceStatics
{
    /// <summary>Clears the store, the records, the tables, the bundle and update services and the bindings.</summary>
    public static void ResetAll()
    {
        StoreManager.Instance?.Destroy();
        StoreRecords.ClearLive();
        StoreManager.DataStorageReported = null;
        StoreManager.BeforeEncode = null;
        StoreManager.SaveFailed = null;
        Records.GeneralData.StageScoreChanged = null;
        RecordBus.Reset();
        Config.ConfigManager.Reset();
        Bundles.BundleManager.Reset();
        Update.VersionUpdateManager.Reset();
        Hub.EnvDataManager.Reset();
        Hub.DataManager.Reset();
        Hub.DataLayerHooks.Reset();
        StoreEnvironment.Reset();
        PersistenceLog.Reset();
    }
}
