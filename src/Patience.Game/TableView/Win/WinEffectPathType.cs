namespace Patience.Game.TableView.Win;

/// <summary>The shapes of the parade.</summary>
public enum WinEffectPathType
{
    /// <summary>A five-pointed star.</summary>
    Star = 0,

    /// <summary>A club.</summary>
    Club = 1,

    /// <summary>A diamond.</summary>
    Diamond = 2,

    /// <summary>A spade.</summary>
    Spade = 3,
}
