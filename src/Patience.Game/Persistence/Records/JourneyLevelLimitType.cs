namespace Patience.Game.Persistence.Records;

/// <summary>The limit of a journey level.</summary>
public enum JourneyLevelLimitType
{
    None = 0,
    Time = 1,
    Step = 2,
}
