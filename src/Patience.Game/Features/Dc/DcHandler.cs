using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Features.Buff;
using Patience.Game.Features.Common;
using Patience.Game.Features.Props;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Records;
using Patience.Game.Persistence.Store;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;

namespace Patience.Game.Features.Dc;

/// <summary>The daily challenge's write path: the record's flags, drawing a day's buffs, and starting, continuing and winning stages.</summary>
public static class DcHandler
{
    /// <summary>The prop-gain source of a stage box.</summary>
    public const string RewardSource = "dc_reward";

    /// <summary>No buff could be drawn.</summary>
    public const int NoBuff = -1;

    static readonly BuffTarget[] PropTargets = [BuffTarget.Hint, BuffTarget.Undo, BuffTarget.MagicWand];
    static readonly bool[] DrawTones = [true, false, false];

    static DcDataManager? Manager => DcDataManager.Inst;
    static DcData Record => DcData.Data;

    /// <summary>Whether the welcome was shown.</summary>
    public static void SetHasShowDcWelcome(bool value) => Record.HasShowDcWelcome = value;

    /// <summary>Whether the calendar was opened.</summary>
    public static void SetHasOpenDcNode(bool value) => Record.HasOpenDcNode = value;

    /// <summary>The day being played or last chosen.</summary>
    public static void SetCurrentDcDateDay(DateTime value) => Record.CurrentDcDateDay = value;

    /// <summary>Cups the calendar has shown.</summary>
    public static void SetOwnedCups(int value) => Record.OwnedCups = value;

    /// <summary>Challenge games counted.</summary>
    public static void SetDcCount(int value) => Record.DcCount = value;

    /// <summary>Challenge games won.</summary>
    public static void SetDcWin(int value) => Record.DcWin = value;

    /// <summary>Whether a challenge game was started.</summary>
    public static void SetHasOpenDcGame(bool value) => Record.HasOpenDcGame = value;

    /// <summary>Whether the trophy badge is pending.</summary>
    public static void SetIsShowTrophyReddot(bool value) => Record.IsShowTrophyReddot = value;

    /// <summary>Silver cups the calendar has shown.</summary>
    public static void SetSilverCups(int value) => Record.SilverCups = value;

    /// <summary>Gold cups the calendar has shown.</summary>
    public static void SetGoldCups(int value) => Record.GoldCups = value;

    static GameType? NowGameType => ChessManager.Instance?.NowGameType();

    /// <summary>Whether the running game is a collect or puzzle challenge game.</summary>
    public static bool IsDcStageGame() => NowGameType is GameType.CollectDc or GameType.PuzzleDc;

    /// <summary>Whether the running game is any challenge game.</summary>
    public static bool IsDcGame() => IsDcStageGame() || NowGameType is GameType.DailyChallenge or GameType.BuffDc;

    /// <summary>A level-up tells whether the challenge is unlocked.</summary>
    public static void UpdateForLevelUp(bool unlocked) => Manager?.SetIsOpenDc(unlocked);

    /// <summary>
    /// Draws a day's three buffs: one favourable and two not, never two on one target, at most one that changes
    /// the rules, and always one of hint, undo and wand left alone. A draw with no candidate gives -1.
    /// </summary>
    public static List<int> GetRandomBuff()
    {
        var random = StoreEnvironment.Random;
        var exclude = new HashSet<BuffTarget> { PropTargets[random.Next(PropTargets.Length)] };
        var ids = new List<int>(DrawTones.Length);
        foreach (var tone in DrawTones)
        {
            var id = GetBuffRandom(tone, exclude);
            ids.Add(id);
            if (ConfBuff.Get(id) is { } row)
                InnerProcessBuffExclude(exclude, row.Target);
        }
        return ids;
    }

    /// <summary>A buff of the tone whose target is not excluded, drawn uniformly in table order; -1 when there is none.</summary>
    public static int GetBuffRandom(bool isTone, IReadOnlySet<BuffTarget> exclude)
    {
        var candidates = (ConfBuff.Data?.Values ?? Enumerable.Empty<ConfBuff>())
            .Where(r => r.Tone == isTone && !exclude.Contains(r.Target))
            .Select(r => r.ID)
            .ToList();
        return candidates.Count == 0 ? NoBuff : candidates[StoreEnvironment.Random.Next(candidates.Count)];
    }

    /// <summary>Excludes a target; the three rule buffs go together.</summary>
    public static void InnerProcessBuffExclude(ISet<BuffTarget> exclude, BuffTarget current)
    {
        if (BuffDataMgr.IsRuleBuff(current))
        {
            exclude.Add(BuffTarget.Move);
            exclude.Add(BuffTarget.CardReset);
            exclude.Add(BuffTarget.NoAuto);
        }
        else
            exclude.Add(current);
    }

    /// <summary>Spends a chance and starts the chosen day's stage; false, starting nothing, without a chance.</summary>
    public static bool StartBuffDcGame()
    {
        if (Manager is not { } manager || !manager.CostPower(1))
            return false;
        manager.SyncGameSession(manager.SelectDate);
        InnerStartBuffDcGame();
        return true;
    }

    /// <summary>Starts the run's next stage without a chance, from the results screen; false once the day is finished.</summary>
    public static bool ContinueBuffDcGame()
    {
        if (Manager is not { } manager || manager.IsBuffDcCompleted())
            return false;
        InnerStartBuffDcGame();
        return true;
    }

    /// <summary>Binds the game to the run's day, sets the run's buffs and deals the stage.</summary>
    public static void InnerStartBuffDcGame()
    {
        if (Manager is not { } manager)
            return;
        Record.CurrentDcDateDay = DcDataManager.DateOf(manager.GameDay);
        BuffDataMgr.SetBuff(manager.GameBuff);
        ChessManager.Instance?.BuffDcNewGame();
        AnalyzeMgr.SendDcReview(DcReview.TypeEnum.TypeCreate);
    }

    /// <summary>A won stage: its box or coin is paid, and the run moves on a stage (or the day is finished).</summary>
    public static void WinBuffDcGame()
    {
        if (Manager is not { } manager)
            return;
        var stage = manager.GameStage;
        var reward = manager.GetReward();
        foreach (var (kind, value) in reward.RewardItems)
        {
            switch (kind)
            {
                case BuffDcStageReward.Treasure:
                    var box = CommonHandler.OpenTreasureBox(value);
                    manager.SetBoxReward(box);
                    if (!box.IsEmpty)
                        PropHandler.AddReward(box.Reward, box.RewardCount, RewardSource);
                    break;
                case BuffDcStageReward.Coin:
                    manager.UpdateDcData(DcDataManager.DateOf(manager.GameDay));
                    break;
            }
        }
        AnalyzeMgr.SendDcReview(DcReview.TypeEnum.TypeEnd);
        if (stage >= DcDataManager.LastStage)
            manager.SetBuffDcCompleted();
        else
            manager.SetStage(stage + 1);
    }
}
