namespace Patience.Game.Screens.Game.FunctionInfo;

/// <summary>The features that have a help page.</summary>
public enum FunctionInfoType
{
    /// <summary>No page.</summary>
    None = 0,

    /// <summary>The journey.</summary>
    Journey = 1,

    /// <summary>The gem event.</summary>
    Gem = 2,

    /// <summary>The decks.</summary>
    Deck = 3,

    /// <summary>The stage challenge.</summary>
    BuffDc = 4,
}
