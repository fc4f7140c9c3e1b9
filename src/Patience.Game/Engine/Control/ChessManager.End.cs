using Patience.Game.Engine.Commands;
using Patience.Game.Engine.Model;
using Patience.Game.Features.Buff;
using Patience.Game.Frame.Messaging;
using Patience.Game.Persistence.Hub;
using Patience.Game.Persistence.Records;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Milestones;

namespace Patience.Game.Engine.Control;

/// <summary>How games end: the win, the fail state and its dialogs, abandoning, resetting, and the pause.</summary>
public sealed partial class ChessManager
{
    // ---- The win ---------------------------------------------------------------------------------------

    /// <summary>Books the win when the table is won (the wand's animation asks at its end).</summary>
    public void TryCheckGameWin()
    {
        if (Chess.IsGameWin())
            Play.InnerGameWin();
    }

    // The table has entered Winning with its clock stopped (booked once, in the player).
    void OnWon()
    {
        var type = Record.NowGameType;
        if (GeneralData.Data is { } general)
            general.WinCount++;
        StatisticsDataManager.Instance?.UpdateWonStatistics((int)Record.Time, Record.Move, Record.Score);
        Features.OnSegmentGameEnd(false, type, !Record.IsDraw3Mode);
        Features.AddExperienceAtWin(type, GetUsingTime(), GetUsingMove(), Record.Score);
        GameWinAnalyze(type);
        AnalyzeMgr.SendUserAction(Record.DragCount, Record.ClickCount);
        AnalyzeMgr.SendGameEnd(true, false, false);
        Chess.ClearCmdData();
        Chess.UndoData.Clear(true);
        if (type is GameType.Random or GameType.Winning && Record.MagicWandUseCount <= 0 && GeneralData.Data is { } g)
            g.IsCurrentWin = true;
        try
        {
            Features.OnGameWin(type);
            InvokeGameEnd(type, true, false);
        }
        finally
        {
            // Saved once, with the listeners' reactions (tasks, journey, challenges), and even if one of them
            // failed. The file is written on a worker: this frame already turns the last cards and opens the
            // celebration, and the disk's wait would add to it.
            Features.SaveInBackground();
        }
        Features.StartGameWinWorkFlow();
    }

    void GameWinAnalyze(GameType type)
    {
        if (NormalModeData.Data is not { } normal)
            return;
        if (type == GameType.DailyChallenge && DcData.Data is { } dc)
        {
            dc.DcWin++;
            AnalyzeUtils.Get<ZormEvent>().SendZormDcWinEvent();
        }
        else if (type == GameType.Winning)
            normal.WinningWin++;
        else if (type == GameType.Random)
            normal.RandomWin++;
        normal.BestScore = Chess.ScoreData.Score;
        normal.BestMove = Record.Move;
        normal.BestTime = Record.Time;
    }

    /// <summary>The win effects have ended: the game is over and its table cleared.</summary>
    public void GameEnd()
    {
        Record.GameState = StateGame.End;
        ResetGameData();
    }

    // ---- Other ends ------------------------------------------------------------------------------------

    /// <summary>The player abandons the game.</summary>
    public void ManualExitGame()
    {
        Record.GameState = StateGame.End;
        InvokeGameEnd(Record.NowGameType, false, false);
        InnerEndGame(false);
    }

    /// <summary>Ends a running game as lost; a retry when it is not replaced by a new game.</summary>
    public void GameReset(bool isNewGame)
    {
        if (Record.GameState != StateGame.None && isNewGame && GeneralData.Data is { FirstGameTime: < 0 } general)
            general.FirstGameTime = Record.Time;
        if (Record.GameState is StateGame.Prepare or StateGame.Playing or StateGame.Waiting or StateGame.QuiteFail)
        {
            Record.GameState = StateGame.Fail;
            InnerEndGame(!isNewGame);
        }
    }

    void InnerEndGame(bool isRetry)
    {
        if (NormalModeData.Data is { } normal)
            normal.SessionPlayed++;
        if (Record.Move != 0)
            StatisticsDataManager.Instance?.UpdateLostStatistics();
        AnalyzeMgr.SendGameEnd(false, GameReallyStarted, isRetry);
        AnalyzeMgr.SendUserAction(Record.DragCount, Record.ClickCount);
        Features.OnSegmentGameEnd(true, Record.NowGameType, !Record.IsDraw3Mode);
        ResetGameData();
    }

    /// <summary>Tells the listeners that a game replaced by a new one ended (failed just now or before).</summary>
    public void TryEndInterruptGame()
    {
        if (Record.GameState is StateGame.Prepare or StateGame.Playing or StateGame.Fail or StateGame.QuiteFail)
            InvokeGameEnd(Record.NowGameType, false, false);
    }

    /// <summary>The listeners' end notification, then the difficulty ladder's step.</summary>
    public void InvokeGameEnd(GameType type, bool isWin, bool isRetry)
    {
        Play.Operations.InvokeGameEnd(type, isWin, isRetry);
        Play.DecideQLayer(isWin, isRetry, IsStaticQLayer);
    }

    /// <summary>Clears the table and the game's transient data, and stops whatever sequence still runs.</summary>
    public void ResetGameData()
    {
        _autoFillTask?.Stop();
        _autoFillTask = null;
        _autoFillCards.Clear();
        // A start sequence left running would later save the cleared table as Playing.
        _startTask?.Stop();
        _startTask = null;
        CancelDrag();
        Chess.ClearCmdData();
        Chess.UndoData.Clear(true);
        Chess.TipData.Close();
        Chess.StopGame();
        if (Chess.View is ModelTableView model)
            model.ClearArrivals();
        Stage?.StopGame();
        BuffDataMgr.ClearBuff();
    }

    // ---- Fail state ------------------------------------------------------------------------------------

    void OnGameFail(GameFailType type)
    {
        switch (type)
        {
            case GameFailType.MoveLimited:
                Features.OpenLimitFail(type);
                break;
            case GameFailType.CardResetLimited when Record.NowGameType == GameType.BuffDc:
                Features.OpenLimitFail(type);
                break;
        }
    }

    // ---- Pause -----------------------------------------------------------------------------------------

    /// <summary>
    /// The application pauses (or quits) or resumes. A pause stops the clock; a running automatic completion
    /// is finished in the model first, so that the save that follows holds a won game, not a half-played one.
    /// </summary>
    public void DoApplicationPause(bool paused)
    {
        if (!paused)
            return;
        FinishAutoFill();
        Chess.TimerData.Pause();
    }

    /// <summary>The save's first step: a running completion is finished and booked, then the table is written.</summary>
    public void BeforeSave()
    {
        FinishAutoFill();
        Chess.StoreGame();
    }

    void Dispatch(MessageCmd cmd) => Messager.Dispatch(cmd);
}
