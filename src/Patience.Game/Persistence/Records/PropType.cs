namespace Patience.Game.Persistence.Records;

/// <summary>The kinds of props and rewards.</summary>
public enum PropType
{
    None = 0,
    Exp = 1,
    Hint = 2,
    Undo = 3,
    CardBack = 4,
    MagicWand = 5,
    Diamond = 6,
    Deck = 7,
}
