namespace Patience.Game.Engine.Model;

/// <summary>The rules a game is won by.</summary>
public enum PlayType
{
    None = 0,
    Normal = 1,
    /// <summary>Won by meeting the collect targets.</summary>
    Collect = 2,
    /// <summary>Starts from a fixed layout.</summary>
    Puzzle = 3,
}
