namespace Patience.Game.Features.Buff;

/// <summary>What a game buff acts on.</summary>
public enum BuffTarget
{
    /// <summary>Nothing.</summary>
    None = 0,
    /// <summary>The game is limited to a number of moves.</summary>
    Move = 1,
    /// <summary>The game is limited to a number of stock resets.</summary>
    CardReset = 2,
    /// <summary>Safe auto-play is off.</summary>
    NoAuto = 3,
    /// <summary>The magic wand plays more cards.</summary>
    MagicWand = 4,
    /// <summary>Undo is free.</summary>
    Undo = 5,
}
