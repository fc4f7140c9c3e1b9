using Patience.Game.Features.Common;
using Patience.Game.Features.Props;
using Patience.Game.Frame.Messaging;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Records;

namespace Patience.Game.Features.Tasks;

/// <summary>Opens the reward boxes of the game tasks.</summary>
public static class GameTaskHandler
{
    /// <summary>The prop-gain source of task boxes.</summary>
    public const string TaskRewardSource = "task_reward";

    /// <summary>Opens a finished task group's box once: rolls it, grants the reward and returns the roll; empty when already opened or unknown.</summary>
    public static TreasureBoxResult OpenTreasureFromTask(int id)
    {
        var store = TaskStoreData.Data;
        if (store.RewardObtained.Contains(id) || ConfGameFixTaskReward.Get(id) is not { } row)
            return default;
        if (GameTaskDataManager.Instance is { } tasks)
            tasks.AddReward(id);
        else
            store.RewardObtained.Add(id);
        store.IsDirty = true;
        var result = CommonHandler.OpenTreasureBox(row.TreasureId);
        if (!result.IsEmpty)
            PropHandler.AddReward(result.Reward, result.RewardCount, TaskRewardSource);
        Messager.Dispatch(MessageCmd.OnTaskBoxStateChange);
        return result;
    }
}
