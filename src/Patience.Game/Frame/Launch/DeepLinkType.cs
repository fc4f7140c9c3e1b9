namespace Patience.Game.Frame.Launch;

/// <summary>What the launch link asks for.</summary>
public enum DeepLinkType
{
    /// <summary>No link, or one the game does not know.</summary>
    None = 0,

    /// <summary>The journey map.</summary>
    JourneyMainPage = 1,

    /// <summary>A journey game.</summary>
    JourneyGame = 2,

    /// <summary>A random deal.</summary>
    RandomGame = 3,
}
