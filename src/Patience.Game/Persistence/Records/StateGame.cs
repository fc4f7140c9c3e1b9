namespace Patience.Game.Persistence.Records;

/// <summary>The state of a game.</summary>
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
