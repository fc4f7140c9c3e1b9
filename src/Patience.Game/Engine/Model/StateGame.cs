namespace Patience.Game.Engine.Model;

/// <summary>Where the saved game is in its life.</summary>
public enum StateGame
{
    None = 0,
    Prepare = 1,
    Playing = 2,
    Waiting = 3,
    Winning = 4,
    End = 5,
    Fail = 6,
    QuiteFail = 7,
}
