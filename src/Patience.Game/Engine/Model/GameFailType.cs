namespace Patience.Game.Engine.Model;

/// <summary>Why the controller holds a game failed.</summary>
public enum GameFailType
{
    None = 0,
    NoMove = 1,
    Timeout = 2,
    MoveLimited = 3,
    CardResetLimited = 4,
}
