namespace Patience.Game.Screens.Home.CustomTable;

/// <summary>The parts of a table look; the lower-case name is the theme-set event's type.</summary>
public enum DeskIndex
{
    /// <summary>None.</summary>
    None = 0,

    /// <summary>The table background.</summary>
    Background = 1,

    /// <summary>The card face.</summary>
    Face = 2,

    /// <summary>The card back.</summary>
    Back = 3,

    /// <summary>The table effect.</summary>
    Effect = 4,

    /// <summary>The sound.</summary>
    Sound = 5,
}
