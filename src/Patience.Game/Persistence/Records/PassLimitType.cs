namespace Patience.Game.Persistence.Records;

/// <summary>The limit a game is played under.</summary>
public enum PassLimitType
{
    None = 0,
    AllToResult = 1,
    LimitStep = 2,
    LimitTime = 3,
    LimitCardReset = 4,
}
