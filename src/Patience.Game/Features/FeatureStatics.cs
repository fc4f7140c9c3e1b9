using Patience.Game.Engine.Model;
using Patience.Game.Features.Buff;
using Patience.Game.Features.Common;
using Patience.Game.Features.Dc;
using Patience.Game.Features.Deck;
using Patience.Game.Features.Hierarchical;
using Patience.Game.Features.Journey;
using Patience.Game.Features.Levels;
using Patience.Game.Persistence.Hub;
using Patience.Game.Persistence.Records;

namespace Patience.Game.Features;

/// <summary>Joins the feature managers to the data-layer hub, and puts their process-wide state back.</summary>
public static class FeatureStatics
{
    static bool s_registered;

    /// <summary>Adds the feature managers' creation, initialisation and day change to the hub; call before the hub creates its managers.</summary>
    public static void Register()
    {
        // Launch and tests may both ask; the hub must run each step once.
        if (s_registered)
            return;
        s_registered = true;
        DataLayerHooks.Create.Add(() =>
        {
            LevelDataManager.Create();
            HierarchicalDataManager.Create();
            JourneyDataManager.Create();
            DcDataManager.Create();
        });
        DataLayerHooks.Init.Add((_, crossDays) =>
        {
            LevelDataManager.Instance?.Init();
            HierarchicalDataManager.Instance?.Init(crossDays);
            BuffDataMgr.ClearBuff();
            DcDataManager.Inst?.SetNextBuff(DcHandler.GetRandomBuff());
            DcDataManager.Inst?.Init(CommonHandler.IsConditionFunctionMet(ConditionFunction.DailyChallenge));
        });
        // The next day's buffs are drawn before the challenge renews itself with them.
        DataLayerHooks.CrossDay.Add(days =>
        {
            DcDataManager.Inst?.SetNextBuff(DcHandler.GetRandomBuff());
            DcDataManager.Inst?.OnCrossDay(days);
        });
        DataLayerHooks.CheckDirtyData.Add(ProcessDcDirtyData);
        DataLayerHooks.IsBuffDc = () => DcDataManager.Inst?.IsBuffDc ?? true;
        GeneralData.StageScoreChanged = CommonHandler.OnStageScoreChange;
        FeatureHooks.DailyChallengeLevelUp = DcHandler.UpdateForLevelUp;
        FeatureHooks.JourneyLevel = () => JourneyDataManager.Instance?.Level ?? 1;
        FeatureHooks.DcCoinCollectPending = () => DcDataManager.Inst?.NeedCollectCoinAnimation ?? false;
        // The rate-us prompt stays away from results that show a journey reward or a stage box.
        FeatureHooks.JourneyResultHasReward = () => JourneyDataManager.Instance?.Result.HasReward ?? false;
        FeatureHooks.DcBoxRewardPending = () => DcDataManager.Inst is { BoxResult.IsEmpty: false };
        FeatureHooks.ClearDcBoxReward = () => DcDataManager.Inst?.ClearBoxReward();
        FeatureHooks.CurrentDcDate = () => Persistence.Records.DcData.Data?.CurrentDcDateDay;
        FeatureHooks.ApplyRotation = Settings.ScreenRotation.Apply;
        Settings.ScreenRotation.Apply();
        EventStatics.Register();
        DeckStatics.Register();
    }

    /// <summary>
    /// Once per save: a day counted as completed without its stage run being finished is taken back, a stage
    /// game saved by an older version is not offered again, and the chances start full.
    /// </summary>
    public static void ProcessDcDirtyData()
    {
        var data = DcData.Data;
        if (data.DataVersion != 0)
            return;
        if (DcDataManager.Inst is { IsBuffDc: true } dc && !data.BuffDcCompletedToday && dc.CheckCompletedDc(DcDataManager.CurrentDay))
            dc.RemoveDcData(DcDataManager.CurrentDay);
        if (GameData.Data.NowGameType == GameType.BuffDc)
            GameData.Data.GameState = StateGame.Fail;
        data.BuffDcPower = DcDataManager.DailyPower;
        data.DataVersion = 1;
    }

    /// <summary>Forgets the feature managers and unsets every feature step.</summary>
    public static void ResetAll()
    {
        LevelDataManager.Reset();
        HierarchicalDataManager.Reset();
        JourneyDataManager.Reset();
        DcDataManager.Reset();
        BuffDataMgr.Reset();
        EventStatics.ResetAll();
        DeckStatics.Reset();
        FeatureHooks.Reset();
        s_registered = false;
    }
}
