namespace Patience.Game.Frame.Messaging;

/// <summary>Which theme logo the table background shows.</summary>
public enum ThemeLogo
{
    /// <summary>No logo.</summary>
    None = 0,

    /// <summary>The daily-challenge logo.</summary>
    DC = 1,

    /// <summary>The home logo.</summary>
    Home = 2,
}
