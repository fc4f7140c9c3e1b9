namespace Patience.Game.Persistence.Config.Tables;

/// <summary>What a stage-challenge buff acts on.</summary>
public enum BuffTarget
{
    None = 0,
    Undo = 1,
    Hint = 2,
    MagicWand = 3,
    Move = 4,
    CardReset = 5,
    NoAuto = 6,
}
