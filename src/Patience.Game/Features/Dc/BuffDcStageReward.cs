namespace Patience.Game.Features.Dc;

/// <summary>What a stage can pay.</summary>
public enum BuffDcStageReward
{
    /// <summary>Nothing.</summary>
    None = 0,
    /// <summary>The day's coin in the calendar.</summary>
    Coin = 1,
    /// <summary>A treasure box (the value is its box-table row).</summary>
    Treasure = 2,
}

/// <summary>What winning one stage pays, in order.</summary>
public sealed record BuffDcStageRewardInfo(int Stage, IReadOnlyList<KeyValuePair<BuffDcStageReward, int>> RewardItems)
{
    /// <summary>The amount of a reward kind, or nothing when the stage does not pay it.</summary>
    public int? Get(BuffDcStageReward kind)
    {
        foreach (var (k, v) in RewardItems)
        {
            if (k == kind)
                return v;
        }
        return null;
    }
}

/// <summary>The stage run being played: its day, stage and buffs.</summary>
public sealed class BuffDcGameSessionData
{
    /// <summary>Day number of the day played.</summary>
    public long Day { get; set; }

    /// <summary>The stage to play, 1 to 10; 11 once the day is finished.</summary>
    public int Stage { get; set; } = 1;

    /// <summary>The buff ids the run plays under.</summary>
    public List<int> Buff { get; set; } = [];

    /// <summary>Whether all ten stages are won.</summary>
    public bool IsComplete { get; set; }
}
