namespace Patience.Game.Engine.Commands;

/// <summary>What follows when a moving card view arrives.</summary>
public enum ArrivalKind
{
    /// <summary>Nothing.</summary>
    None,
    /// <summary>Landed on a foundation from the waste: foundation effect, then safe auto-play.</summary>
    LandedOnFoundation,
    /// <summary>Landed on a foundation from a pile: as above, then the gem on the card is collected.</summary>
    LandedOnFoundationFromPile,
    /// <summary>Left a foundation: the minus collect effect at that foundation.</summary>
    LeftFoundation,
    /// <summary>Went back to a foundation by an undo: the plus collect effect there.</summary>
    ReturnedToFoundation,
    /// <summary>Moved between foundations: the combo step.</summary>
    FoundationToFoundation,
}
