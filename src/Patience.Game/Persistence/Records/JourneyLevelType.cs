namespace Patience.Game.Persistence.Records;

/// <summary>The kind of a journey level.</summary>
public enum JourneyLevelType
{
    None = 0,
    Puzzle = 1,
    Collect = 2,
    OpenValue = 3,
    OpenStyle = 4,
    OpenCertain = 5,
    Padding = 6,
}
