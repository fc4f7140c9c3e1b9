using Patience.Game.Persistence.Records;

namespace Patience.Game.Screens.Game.Result;

/// <summary>The journey's box progress after a journey win, and the box it earned when it reached the end.</summary>
/// <param name="TotalProgress">The levels from one box to the next.</param>
/// <param name="CurrentProgress">The progress before this win.</param>
/// <param name="ArriveProgress">The progress after this win.</param>
/// <param name="TreasureBoxId">The box of this stretch.</param>
/// <param name="HasReward">Whether this win earned the box.</param>
/// <param name="Count">The amount the box granted.</param>
/// <param name="Multi">The video's multiplier.</param>
/// <param name="ExtraCount">The amount a video adds.</param>
/// <param name="RewardType">The prop granted.</param>
public sealed record JourneyBoxProgress(
    int TotalProgress, int CurrentProgress, int ArriveProgress, int TreasureBoxId, bool HasReward,
    int Count, int Multi, int ExtraCount, PropType RewardType);
