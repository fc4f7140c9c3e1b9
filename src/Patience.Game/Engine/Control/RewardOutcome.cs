namespace Patience.Game.Engine.Control;

/// <summary>How a rewarded video ended, as far as a reward goes.</summary>
public enum RewardOutcome
{
    /// <summary>No video could be shown.</summary>
    NotReady,
    /// <summary>Watched to the end: the reward is due.</summary>
    Complete,
    /// <summary>Closed early or failed: nothing is due.</summary>
    Other,
}
