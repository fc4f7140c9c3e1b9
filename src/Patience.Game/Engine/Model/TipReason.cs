namespace Patience.Game.Engine.Model;

/// <summary>Why a hint shows.</summary>
public enum TipReason
{
    None = 0,
    Hint = 1,
    TimeOut = 2,
    Wrong = 3,
    Draw = 4,
}
