namespace Patience.Game.Features.Dc;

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
