using Patience.Game.Persistence.Records;

namespace Patience.Game.Features.Props;

/// <summary>One roll of a treasure box; the all-zero value means no box.</summary>
/// <param name="Id">The box row that was rolled.</param>
/// <param name="Multi">The multiplier offered for doubling by a rewarded video; 2 for a rolled box.</param>
/// <param name="Reward">The prop won.</param>
/// <param name="RewardCount">How many.</param>
public readonly record struct TreasureBoxResult(int Id, int Multi, PropType Reward, int RewardCount)
{
    /// <summary>Whether a box was rolled at all.</summary>
    public bool IsEmpty => this == default;
}
