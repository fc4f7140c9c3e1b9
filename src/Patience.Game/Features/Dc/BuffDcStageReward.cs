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
