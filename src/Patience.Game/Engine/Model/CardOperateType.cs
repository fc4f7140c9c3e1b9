namespace Patience.Game.Engine.Model;

/// <summary>Who moved a card.</summary>
public enum CardOperateType
{
    None = 0,
    Manual = 1,
    Undo = 2,
    /// <summary>Automatic completion, and the later cards of one stock reset.</summary>
    Auto = 3,
    MagicWand = 4,
    RoyalBuff = 5,
}
