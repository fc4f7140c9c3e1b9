namespace Patience.Game.Persistence.Records;

/// <summary>How a game is played and won.</summary>
public enum PlayType
{
    None = 0,
    Normal = 1,
    Collect = 2,
    Puzzle = 3,
}
