namespace Patience.Game.Services.Ads;

/// <summary>Where the card-game engine would place an interstitial; none is ever shown.</summary>
public enum InterAdPosition
{
    /// <summary>A new game.</summary>
    GameCreate = 0,

    /// <summary>The next game.</summary>
    GameNext = 1,

    /// <summary>A game's end.</summary>
    GameEnd = 2,
}
