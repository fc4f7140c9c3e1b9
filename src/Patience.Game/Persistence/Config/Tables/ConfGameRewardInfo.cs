namespace Patience.Game.Persistence.Config.Tables;

/// <summary>The reward ladder of the gem event.</summary>
public sealed class ConfGameRewardInfo : ConfTable<ConfGameRewardInfo>, IConfRow<ConfGameRewardInfo>
{
    /// <summary>The table's registered name.</summary>
    public const string TableName = "gamerewardinfo";

    ConfGameRewardInfo(ConfigLoader loader)
    {
        ID = loader.GetInt(nameof(ID));
        Collects = loader.GetIntArray(nameof(Collects));
        Rewards = loader.GetIntArray(nameof(Rewards));
        RewardsDesc = loader.GetIntArray(nameof(RewardsDesc));
        MaxLevel = loader.GetInt(nameof(MaxLevel));
        RepeatCount = loader.GetInt(nameof(RepeatCount));
        RepeatReward = loader.GetInt(nameof(RepeatReward));
        RepeatRCount = loader.GetInt(nameof(RepeatRCount));
    }

    /// <summary>Ladder id.</summary>
    public int ID { get; }

    /// <summary>Gem totals by level.</summary>
    public IReadOnlyList<int> Collects { get; }

    /// <summary>Prop type of each level's reward.</summary>
    public IReadOnlyList<int> Rewards { get; }

    /// <summary>Amount of each level's reward.</summary>
    public IReadOnlyList<int> RewardsDesc { get; }

    /// <summary>Number of levels.</summary>
    public int MaxLevel { get; }

    /// <summary>Gems per repeat reward, 0 for none.</summary>
    public int RepeatCount { get; }

    /// <summary>Prop type of the repeat reward.</summary>
    public int RepeatReward { get; }

    /// <summary>Amount of the repeat reward.</summary>
    public int RepeatRCount { get; }

    /// <summary>Reads one row in its stored column order.</summary>
    public static ConfGameRewardInfo Read(ConfigLoader loader) => new(loader);
}
