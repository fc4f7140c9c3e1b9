using Patience.Game.Engine.Model;
using Patience.Game.Engine.Score;
using Patience.Game.Persistence.Hub;
using Patience.Game.Persistence.Store;

namespace Patience.Game.Engine.Control;

/// <summary>
/// What the controller asks of the features, dialogs and services around the table. Each member does the
/// neutral thing here; the feature managers override the ones they own when they are built.
/// </summary>
public class ChessFeatures
{
    /// <summary>The game-task counters that games feed; inactive by default.</summary>
    public virtual IGameTaskCounters TaskCounters { get; } = new NoTaskCounters();

    /// <summary>The royal-buff progress that won games feed; inactive by default.</summary>
    public virtual IRoyalBuffProgress RoyalBuff { get; } = new NoRoyalBuff();

    /// <summary>Further game listeners of the features (the gem event), told of games and card operations.</summary>
    public virtual IEnumerable<IChessGameListener> CreateListeners(ChessManager manager) => [];

    /// <summary>Whether the screen is landscape now.</summary>
    public virtual bool IsLandscape => false;

    /// <summary>The pre-save hook of the data managers, then the whole save file.</summary>
    public virtual void Save()
    {
        DataManager.SaveData();
        StoreManager.Instance?.Save();
    }

    /// <summary>
    /// The pre-save hook of the data managers, then the save file taken now and written on a worker, so that
    /// the frame that asks (a win's) does not also wait for the disk. A failure is told on a later frame.
    /// </summary>
    public virtual void SaveInBackground()
    {
        DataManager.SaveData();
        StoreManager.Instance?.SaveInBackground();
    }

    /// <summary>Switches all interface input on or off.</summary>
    public virtual void SetInputActive(bool isActive) => Frame.UI.UIManager.Instance?.SetInputActive(isActive);

    /// <summary>The player's first action changed: false asks for the first game's drag finger, true takes it away.</summary>
    public virtual void OnFirstClickChanged(bool hasFirstClick)
    {
        if (Frame.Guide.GuideManager.Inst is not { } guides)
            return;
        if (hasFirstClick)
            guides.HideDragFinger();
        else
            guides.ShowDragFinger();
    }

    /// <summary>A saved stage-challenge game is continued: its buffs are put back before anything reads them.</summary>
    public virtual void RestoreStageGameBuffs()
    {
    }

    /// <summary>Prepares the next journey level; nothing when no level can be played.</summary>
    public virtual JourneyGame? CreateJourneyGame() => null;

    /// <summary>The current stage of the stage challenge, a ladder layer.</summary>
    public virtual int BuffDcStage => 1;

    /// <summary>The no-move dialog, asked for by the hint button while no move is left.</summary>
    public virtual void OpenNoMoveFail()
    {
    }

    /// <summary>The dialog of a reached move or stock-reset limit; a second request while it shows is ignored.</summary>
    public virtual void OpenLimitFail(GameFailType type)
    {
    }

    /// <summary>Adds the experience of a win.</summary>
    public virtual void AddExperienceAtWin(GameType type, float time, int moves, int score)
    {
    }

    /// <summary>The day counters of the user segment at a game's end.</summary>
    public virtual void OnSegmentGameEnd(bool isFail, GameType type, bool isDraw1)
    {
    }

    /// <summary>The results of a win for the feature that owns the game kind (challenges, journey, roulette).</summary>
    public virtual void OnGameWin(GameType type)
    {
    }

    /// <summary>The game-start work flow, once the table is playable.</summary>
    public virtual void StartGameWorkFlow(GameType type, bool isNewGame)
    {
    }

    /// <summary>The game-win work flow, after the win is booked and saved.</summary>
    public virtual void StartGameWinWorkFlow()
    {
    }

    /// <summary>Announces a prop used (the wand).</summary>
    public virtual void OnPropUsed(Persistence.Records.PropType prop)
    {
    }

    /// <summary>Grants props won by a rewarded video.</summary>
    public virtual void AddReward(Persistence.Records.PropType prop, int count)
    {
        if (prop == Persistence.Records.PropType.MagicWand && Persistence.Records.GeneralData.Data is { } general)
            general.MagicWandTotalCount += count;
    }

    /// <summary>Shows a short text on the table's tip bar.</summary>
    public virtual void ShowTipBar(string key) =>
        Screens.Game.Hud.UIBehavioursNode.Instance?.ShowTipBar(Frame.Utils.LocaleManager.Translate(key), false);

    /// <summary>Shows a message box.</summary>
    public virtual void ShowMessage(string key)
    {
    }

    /// <summary>Asks for a rewarded video at a placement; the callback hears whether it completed or could not show.</summary>
    public virtual void ShowRewardedVideo(string position, Action<RewardOutcome> outcome) => outcome(RewardOutcome.NotReady);

    sealed class NoTaskCounters : IGameTaskCounters
    {
        public bool IsFixGameTaskOpen => false;
        public int WinStreak { get; set; }
        public int MaxWinStreak { get; set; }
        public int CompleteGames { get; set; }
        public int CollectCard { get; set; }
        public int UsingHint { get; set; }
        public int UsingUndo { get; set; }
        public int UsingMagicWand { get; set; }
    }

    sealed class NoRoyalBuff : IRoyalBuffProgress
    {
        public bool IsActive => false;
        public bool IsUsing => false;

        public void AddBuffProgress(int n)
        {
        }
    }
}
