using Patience.Game.Engine.Deals;
using Patience.Game.Engine.Model;
using Patience.Game.Engine.Score;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Records;
using Patience.Game.Persistence.Store;
using Patience.Game.Services.Analytics;

namespace Patience.Game.Engine.Binding;

/// <summary>Binds the engine to the saved records and the loaded tables, once the store and the configuration are up.</summary>
public static class EngineBinding
{
    /// <summary>The step scores of the loaded "stepscore" table.</summary>
    public static StepScoreTable LoadStepScores() =>
        ConfStepScore.Data is { } rows ? new StepScoreTable(rows.ToDictionary(r => r.Key, r => r.Value.Score)) : StepScoreTable.Empty;

    /// <summary>
    /// Starts the deal library over the tables and the app record, makes the single table over the game
    /// record and the settings, and lets every save copy the running game into its record first.
    /// </summary>
    public static ChessData Bind(ReadOnlyMemory<byte> puzzleBytes)
    {
        CardDatabase.Init(new ConfDealTables(puzzleBytes), GeneralData.Data, GameRandom.Shared);
        var chess = ChessData.Create(GameData.Data, new SettingsTableSettings(), GameRandom.Shared);
        chess.StepScores = LoadStepScores();
        chess.UndoData.Undone += AnalyzeMgr.SendUndoClick;
        EngineBus.Connect(chess);
        StoreManager.BeforeEncode = () =>
        {
            if (Control.ChessManager.Instance is { } manager && manager.Chess == chess)
                manager.BeforeSave();
            else
                chess.StoreGame();
        };
        return chess;
    }
}
