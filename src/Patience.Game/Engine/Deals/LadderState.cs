namespace Patience.Game.Engine.Deals;

/// <summary>A plain ladder state, for tools and tests.</summary>
public sealed class LadderState : ILadderState
{
    const int RampEndScore = 100;

    /// <inheritdoc/>
    public int QLayer { get; set; } = 1;
    /// <inheritdoc/>
    public int QLayerStage { get; set; }
    /// <inheritdoc/>
    public int DynamicWinningStreakCount { get; set; }
    /// <inheritdoc/>
    public int DynamicFailStreakCount { get; set; }
    /// <inheritdoc/>
    public Dictionary<int, int> QLayerProcess { get; } = [];
    /// <inheritdoc/>
    public List<int> DynamicIndex { get; } = [];
    /// <inheritdoc/>
    public int DynamicId { get; set; } = -1;

    /// <summary>The stage score.</summary>
    public int StageScore { get; set; }

    /// <inheritdoc/>
    public void DecideStageScore() => StageScore = Math.Max(StageScore, RampEndScore);
}
