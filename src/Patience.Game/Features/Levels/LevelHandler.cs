using Patience.Game.Features.Props;
using Patience.Game.Persistence.Records;

namespace Patience.Game.Features.Levels;

/// <summary>The level rules called from outside the level manager.</summary>
public static class LevelHandler
{
    /// <summary>The prop-gain source of level rewards.</summary>
    public const string LevelUpSource = "levelup";

    /// <summary>Grants the rewards of the current level's row.</summary>
    public static void AddRewardForLevelUp()
    {
        if (LevelDataManager.Instance?.Config is not { } row)
            return;
        var count = Math.Min(row.RewardTypes.Count, row.RewardDesc.Count);
        for (var i = 0; i < count; i++)
            PropHandler.AddReward((PropType)row.RewardTypes[i], row.RewardDesc[i], LevelUpSource);
    }

    /// <summary>The win flow finished: today's first win has been shown.</summary>
    public static void MarkShowFirstWinToadyFlag() => LevelDataManager.Instance?.MarkShowFirstWinToadyFlag();
}
