using Patience.Game.Persistence.Records;

namespace Patience.Game.Features.Journey;

/// <summary>What the last won journey level yielded: progress towards the next box, and the box reward when it carried one.</summary>
public sealed record JourneyResult
{
    /// <summary>The won level carried a box.</summary>
    public bool HasReward { get; init; }

    /// <summary>The box of the won level, or the next box when it had none.</summary>
    public int TreasureBoxId { get; init; }

    /// <summary>Levels per box in the won level's stretch of the path.</summary>
    public int TotalProgress { get; init; }

    /// <summary>Progress towards the next box after this win, 1 to <see cref="TotalProgress"/>.</summary>
    public int ArriveProgress { get; init; }

    /// <summary>The progress shown before the animation.</summary>
    public int CurrentProgress { get; init; }

    /// <summary>Props in the box.</summary>
    public int Count { get; init; }

    /// <summary>The video multiplier of the box.</summary>
    public int Multi { get; init; }

    /// <summary>What the reveal offers for a video: Count × (Multi − 1).</summary>
    public int ExtraCount { get; init; }

    /// <summary>The kind of prop in the box.</summary>
    public PropType RewardType { get; init; }
}
