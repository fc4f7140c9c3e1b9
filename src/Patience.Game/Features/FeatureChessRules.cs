/*
 * Answers the game controller's questions by passing each one to the manager or handler of the
 * feature concerned. Apart from the royal buff progress object, made once with the instance, it
 * holds no state: progress lives in the shared managers, which are looked up again on each call. A
 * manager that does not exist yields a fallback (the base counters, a null journey game, the first
 * stage) or makes the call do nothing. A win reaches the features through separate calls, so the
 * win step, experience and segment result do not trigger one another here.
 */
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Features.Dc;
using Patience.Game.Features.Hierarchical;
using Patience.Game.Features.Journey;
using Patience.Game.Features.Levels;
using Patience.Game.Features.Props;
using Patience.Game.Persistence.Records;

namespace Patience.Game.Features;

/// <summary>The controller's questions answered by the level, segment and prop rules.</summary>
public class FeatureChessRules : ChessFeatures
{
    /// <summary>The prop-gain source of wands won by a video at the table.</summary>
    public const string WandVideoSource = "wand_video";

    /// <inheritdoc />
    public override Engine.Score.IGameTaskCounters TaskCounters => Tasks.GameTaskDataManager.Instance ?? base.TaskCounters;

    /// <inheritdoc />
    public override Engine.Score.IRoyalBuffProgress RoyalBuff { get; } = new RoyalBuff.RoyalBuffProgress();

    /// <inheritdoc />
    public override IEnumerable<Engine.Score.IChessGameListener> CreateListeners(ChessManager manager) =>
        [new Gem.GemGameListener(manager), new Roulette.RouletteGameListener()];

    /// <inheritdoc />
    public override JourneyGame? CreateJourneyGame()
    {
        // Null means there is no journey to play, so the caller must be ready for it.
        if (JourneyDataManager.Instance is not { } journey)
            return null;
        // Runs before the getters below, so they read the journey as this call leaves it.
        journey.CreateGame();
        var play = journey.GetJourneyPlayType();
        // A play type of None becomes Normal, so the game is never built with None; other types
        // pass unchanged, as do the limit and targets.
        return new JourneyGame(journey.GetCardDataId(), play == PlayType.None ? PlayType.Normal : play,
            journey.GetJourneyPlayLimitType(), journey.GetJourneyLimitValue(), journey.GetCollectionTargets());
    }

    /// <inheritdoc />
    public override void RestoreStageGameBuffs()
    {
        // Without a manager the current buff is left as it is, not cleared.
        if (DcDataManager.Inst is { } dc)
            Buff.BuffDataMgr.SetBuff(dc.GameBuff);
    }

    /// <inheritdoc />
    public override int BuffDcStage => DcDataManager.Inst?.GameStage ?? DcDataManager.FirstStage;

    /// <inheritdoc />
    public override void OnGameWin(GameType type)
    {
        // Game types not listed here have no win step of their own.
        switch (type)
        {
            case GameType.BuffDc:
                DcHandler.WinBuffDcGame();
                break;
            case GameType.Journey:
                JourneyHandler.OnGameWin();
                break;
            case GameType.DailyChallenge:
                WinCalendarDay();
                break;
        }
    }

    /// <summary>
    /// Credits the day stored as being played, which need not be today. Winning a day already
    /// completed returns early, with no second update, coin animation or red dot refresh.
    /// </summary>
    static void WinCalendarDay()
    {
        if (DcDataManager.Inst is not { } dc || dc.CheckCompletedDc(DcData.Data.CurrentDcDateDay))
            return;
        dc.UpdateDcData(DcData.Data.CurrentDcDateDay);
        dc.NeedCollectCoinAnimation = true;
        // Sent last, so listeners that read the day's data see this win included.
        Frame.Messaging.Messager.Dispatch(Frame.Messaging.MessageCmd.RefreshRedDotOfPlay);
    }

    /// <inheritdoc />
    public override void AddExperienceAtWin(GameType type, float time, int moves, int score) =>
        LevelDataManager.Instance?.AddExperienceAtWin(type, false, time, moves, score);

    /// <inheritdoc />
    public override void OnSegmentGameEnd(bool isFail, GameType type, bool isDraw1) =>
        HierarchicalDataManager.Instance?.GameEnd(isFail, type == GameType.DailyChallenge, isDraw1);

    /// <inheritdoc />
    public override void AddReward(PropType prop, int count) =>
        PropHandler.AddReward(prop, count, prop == PropType.MagicWand ? WandVideoSource : PropHandler.NoSource);

    /// <inheritdoc />
    public override void StartGameWorkFlow(GameType type, bool isNewGame) => Frame.GameFlows.GameStartWorkFlow.Start(type, isNewGame);

    /// <inheritdoc />
    public override void StartGameWinWorkFlow() => Frame.Flow.WFManager.Inst?.GetWorkFlow<Frame.GameFlows.GameWinWorkFlow>().Start();

    /// <inheritdoc />
    public override void OnPropUsed(PropType prop) =>
        PropHandler.UpdateInfo(new PropUpdateInfo(true, prop, "", PropHandler.NoSource));
}
