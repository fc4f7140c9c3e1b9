namespace Patience.Game.Persistence.Records;

/// <summary>The journey level being played.</summary>
public sealed class JourneyRuntimeLevel
{
    /// <summary>The deal id.</summary>
    public int CardId { get; set; }

    /// <summary>The kind of level.</summary>
    public JourneyLevelType Type { get; set; }

    /// <summary>The level's limit.</summary>
    public JourneyLevelLimitType LimitType { get; set; }
}
