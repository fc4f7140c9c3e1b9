namespace Patience.Game.Engine.Model;

/// <summary>The limit a game runs under.</summary>
public enum PassLimitType
{
    None = 0,
    AllToResult = 1,
    LimitStep = 2,
    LimitTime = 3,
    LimitCardReset = 4,
}
