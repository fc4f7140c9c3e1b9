using Patience.Game.Engine.Deals;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.Messaging;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Records;

namespace Patience.Game.Persistence.Hub;

/// <summary>
/// The data-layer hub: creates and initialises the data managers in a fixed order, repairs records at every
/// start-up, runs the pre-save hook and forwards day changes.
/// </summary>
public static class DataManager
{
    const int DeletedDeskBack = 23;

    static readonly BusListeners s_listeners = new();

    /// <summary>Creates the hub's managers, then the features', and listens for day changes.</summary>
    public static void Create()
    {
        StatisticsDataManager.Create();
        SettingDataManager.Create();
        PropDataManager.Create();
        foreach (var step in DataLayerHooks.Create)
            step();
        s_listeners.Add<int>(MessageCmd.OnCrossDay, OnCrossDay);
    }

    /// <summary>Initialises the feature managers with what the launch found.</summary>
    public static void Init()
    {
        var env = EnvDataManager.Instance;
        var firstSession = env?.IsFirstSession ?? false;
        foreach (var step in DataLayerHooks.Init)
            step(firstSession, env?.LaunchCrossDay ?? 0);
        // A new player starts on the difficulty ramp; a save from before the ladder goes straight to its steady stage.
        CardDatabase.InitQLayerStage(GeneralData.Data, firstSession);
    }

    /// <summary>The repairs that run at every start-up.</summary>
    public static void CheckDirtyData()
    {
        ProcessGameDirtyData();
        ProcessLevelDirtyData();
        ProcessSettingDirtyData();
        foreach (var step in DataLayerHooks.CheckDirtyData)
            step();
        if (GeneralData.Data.InterEcpmCount == -1)
            GeneralData.Data.InterEcpmCount = GeneralData.Data.ShowInterNum;
    }

    /// <summary>The pre-save hook, run before every save.</summary>
    public static void SaveData()
    {
        foreach (var step in DataLayerHooks.SaveData)
            step();
    }

    /// <summary>Forwards a day change to the features.</summary>
    public static void OnCrossDay(int days)
    {
        foreach (var step in DataLayerHooks.CrossDay)
            step(days);
    }

    /// <summary>Stops listening for day changes and forgets the hub's managers.</summary>
    public static void Reset()
    {
        s_listeners.RemoveAll();
        StatisticsDataManager.Reset();
        SettingDataManager.Reset();
        PropDataManager.Reset();
    }

    static void ProcessGameDirtyData()
    {
        var game = GameData.Data;
        if (game.MoveInLandScape == -1)
            game.MoveInLandScape = DataLayerHooks.IsLandscape() ? game.Move : 0;
        // A deal with no library row (a shuffle) is still a whole deal the record keeps; only one that is neither
        // in the library nor in the record can't be played on.
        var dealKnown = ConfCardData.Get(game.CardDataId) is not null || CardSerializer.IsDeal(game.CardData);
        if (!dealKnown || game.NowGameType == GameType.Activity || game.IsVegas || game.IsVegasAddUp)
        {
            game.GameState = StateGame.End;
            return;
        }
        switch (game.NowGameType)
        {
            case GameType.CollectDc or GameType.PuzzleDc or GameType.Hard or GameType.Foutune:
                game.GameState = StateGame.Fail;
                break;
            case GameType.Journey when !JourneyData.Data.HasUpdated:
                game.GameState = StateGame.Fail;
                JourneyData.Data.HasUpdated = true;
                break;
            case GameType.DailyChallenge when DataLayerHooks.IsBuffDc():
                game.GameState = StateGame.Fail;
                break;
        }
    }

    static void ProcessLevelDirtyData()
    {
        var level = LevelStoreData.Data;
        if (level.DataVersionCode == 0)
        {
            level.CurExp = 0;
            level.DataVersionCode = 1;
            level.RewardStartLevel = level.CurLevel;
        }
        if (!level.LevelUpTest)
            level.RewardStartLevel = level.CurLevel;
        level.LevelUpTest = true;
    }

    // The table effect always starts as effect 1.
    static void ProcessSettingDirtyData()
    {
        if (SettingsData.Data.DeskBackIndex == DeletedDeskBack)
            SettingsData.Data.DeskBackIndex = 1;
        SettingsData.Data.DeskEffectIndex = 1;
    }
}
