namespace Patience.Game.Features.Buff;

/// <summary>What a stage buff acts on; the numbers are those of the buff table's target column.</summary>
public enum BuffTarget
{
    /// <summary>Nothing.</summary>
    None = 0,
    /// <summary>Undo is free, or forbidden.</summary>
    Undo = 1,
    /// <summary>Hints are free, or forbidden.</summary>
    Hint = 2,
    /// <summary>The magic wand plays more or fewer cards.</summary>
    MagicWand = 3,
    /// <summary>The game is limited to a number of moves.</summary>
    Move = 4,
    /// <summary>The game is limited to a number of stock resets.</summary>
    CardReset = 5,
    /// <summary>Safe auto-play is off.</summary>
    NoAuto = 6,
}
