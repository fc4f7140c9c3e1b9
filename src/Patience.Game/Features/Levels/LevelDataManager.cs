using Patience.Game.Engine.Model;
using Patience.Game.Features.Common;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Records;
using Patience.Game.Persistence.Store;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Milestones;

namespace Patience.Game.Features.Levels;

/// <summary>
/// The player level: the experience rules of a win, levelling up, the result the results screen shows and
/// the rows of the level screens.
/// </summary>
public sealed class LevelDataManager
{
    /// <summary>Levels per page of the reward list; consecutive pages share their edge level.</summary>
    public const int RewardPageStep = 4;

    /// <summary>Rows on one page of the reward list.</summary>
    public const int RewardPageRows = 5;

    readonly BusListeners _listeners = new();
    readonly List<ILevelExpProcessor> _normal = [];
    readonly List<ILevelExpProcessor> _journey = [];
    GameResult? _result;
    bool _isOutOfTable;

    LevelDataManager()
    {
    }

    /// <summary>The single instance.</summary>
    public static LevelDataManager? Instance { get; private set; }

    static LevelStoreData Store => LevelStoreData.Data;

    /// <summary>The player level.</summary>
    public int Level => Store.CurLevel;

    /// <summary>Experience gathered towards the next level.</summary>
    public int Exp => Store.CurExp;

    /// <summary>The level before the last addition.</summary>
    public int LastLevel { get; private set; }

    /// <summary>The experience within the level before the last addition.</summary>
    public int LastExp { get; private set; }

    /// <summary>The amount of the last addition.</summary>
    public int OffsetExp { get; private set; }

    /// <summary>The last addition raised the level at least once.</summary>
    public bool IsLevelUp { get; private set; }

    /// <summary>The level-up row of the current level; null only while the table is missing.</summary>
    public ConfLevelUp? Config { get; private set; }

    /// <summary>No win has been shown as the first of the day yet today.</summary>
    public bool IsFirstWin => Today() != Store.FirstWinDay;

    /// <summary>Makes the instance; a won game's end event reports what this instance last added.</summary>
    public static LevelDataManager Create()
    {
        Services.Analytics.AnalyticsSources.LastResultExp = () => Instance?.OffsetExp ?? 0;
        return Instance = new LevelDataManager();
    }

    /// <summary>Forgets the instance.</summary>
    public static void Reset()
    {
        Instance?._listeners.RemoveAll();
        Instance = null;
    }

    /// <summary>Takes the saved level, loads its row and builds the rules.</summary>
    public void Init()
    {
        LastLevel = Store.CurLevel;
        LastExp = Store.CurExp;
        LoadConfig();
        _normal.Clear();
        _normal.AddRange([new WinDealExpProcessor(), new TimeExpProcessor(), new MoveExpProcessor(), new FirstWinExpProcessor(), new DcExpProcessor()]);
        _journey.Clear();
        _journey.Add(new WinDealExpProcessor());
        _listeners.Add<int>(MessageCmd.OnCrossDay, OnCrossDay);
    }

    // The first-win bonus resets by comparing day numbers; a day change has nothing to do here.
    static void OnCrossDay(int days)
    {
    }

    /// <summary>Runs the rules for a won game and adds their sum.</summary>
    public void AddExperienceAtWin(GameType gameType, bool isVegas, float time, int move, int score)
    {
        if (_result is null)
            _result = new GameResult { IsVegas = isVegas };
        _result.Type = gameType;
        _result.Time = time;
        _result.Score = score;
        _result.Moves = move;
        _result.Exps.Clear();
        var sum = 0;
        foreach (var rule in gameType == GameType.Journey ? _journey : _normal)
        {
            if (rule.CanCommit(_result))
                sum += rule.AddExp(_result);
        }
        _result.TotalExp = sum;
        AddExperience(sum);
    }

    /// <summary>Adds experience and raises the level as often as it reaches the next.</summary>
    public void AddExperience(int adds)
    {
        LastLevel = Store.CurLevel;
        LastExp = Store.CurExp;
        OffsetExp = adds;
        IsLevelUp = false;
        if (adds <= 0)
        {
            if (adds < 0)
                D.Error("[LevelDataManager] Refused {0} experience", adds);
            return;
        }
        Store.CurExp += adds;
        Store.TotalExp += adds;
        // A row needing no experience would raise levels for ever; the table is checked to need some.
        while (Config is { Exp: > 0 } row && Store.CurExp >= row.Exp)
            LevelUpOnce(row);
    }

    void LevelUpOnce(ConfLevelUp row)
    {
        Store.CurLevel++;
        Store.CurExp -= row.Exp;
        IsLevelUp = true;
        AnalyzeUtils.Get<ZormEvent>().SendZormLevelEvent();
        AnalyzeMgr.SendLevelUp();
        LoadConfig();
        GeneralData.Data.StageScore++;
        CommonHandler.OnStageScoreChange();
        CommonHandler.OnLevelUp();
    }

    /// <summary>The result of the last win; a fresh empty one (not kept) before any win.</summary>
    public GameResult GetGameResult() => _result ?? new GameResult();

    /// <summary>The first win of today has been shown; the bonus is not paid again today.</summary>
    public void MarkShowFirstWinToadyFlag() => Store.FirstWinDay = Today();

    /// <summary>The experience needed to leave a level.</summary>
    public int GetExpByLevel(int level) => LoadConfigByLevel(level)?.Exp ?? 0;

    /// <summary>The page of five rows of the reward list that holds the level.</summary>
    public List<LevelRewardItemArg> GetLevelRewardArgList(int lv, bool isShowObtain)
    {
        var first = GetLevelRewardListFirstLv(lv);
        return [.. Enumerable.Range(first, RewardPageRows).Select(level => GetLevelRewardArg(level, isShowObtain))];
    }

    /// <summary>The first level of the page that holds the level: 1, 5, 9, …</summary>
    public static int GetLevelRewardListFirstLv(int lv) => (lv - 1) / RewardPageStep * RewardPageStep + 1;

    /// <summary>One row of the reward list.</summary>
    public LevelRewardItemArg GetLevelRewardArg(int lv, bool isShowObtain)
    {
        var reference = isShowObtain ? LastLevel : Level;
        var (func, desc) = GetLevelFunc(lv);
        return new LevelRewardItemArg(lv, GetLevelRewards(lv), func, desc,
            HasObtained: reference >= lv && HasReward(lv),
            ShowObtain: isShowObtain && LastLevel < lv && lv <= Level);
    }

    /// <summary>The level's rewards, paired by position; empty for a level that carries none.</summary>
    public List<(PropType Type, int Amount)> GetLevelRewards(int lv)
    {
        if (!HasReward(lv) || LoadConfigByLevel(lv) is not { } row)
            return [];
        var count = Math.Min(row.RewardTypes.Count, row.RewardDesc.Count);
        return [.. Enumerable.Range(0, count).Select(i => ((PropType)row.RewardTypes[i], row.RewardDesc[i]))];
    }

    /// <summary>The feature the level opens and its value; (0, 0) for a level that carries none.</summary>
    public (int FuncTypes, int FuncDesc) GetLevelFunc(int lv) =>
        HasReward(lv) && LoadConfigByLevel(lv) is { } row ? (row.FuncTypes, row.FuncDesc) : (0, 0);

    /// <summary>Whether the level carries rewards: levels up to the repair's start level do not.</summary>
    public static bool HasReward(int lv) => Store.RewardStartLevel < lv;

    /// <summary>The row of the level; above the table, the last row.</summary>
    public static ConfLevelUp? LoadConfigByLevel(int lv) =>
        ConfLevelUp.Get(lv) ?? ConfLevelUp.Get(ConfLevelUp.Data?.Count ?? 0);

    // Once above the table the last row stays: every further level needs its experience and grants its rewards.
    void LoadConfig()
    {
        if (_isOutOfTable && Config is not null)
            return;
        if (ConfLevelUp.Get(Store.CurLevel) is { } row)
        {
            Config = row;
            return;
        }
        _isOutOfTable = true;
        Config = LoadConfigByLevel(Store.CurLevel);
    }

    static long Today() => StoreEnvironment.Now.TimestampDays();
}
