namespace Patience.Game.Engine.Model;

/// <summary>Where on the table a card lies.</summary>
public enum Zone
{
    None = 0,
    /// <summary>The seven piles.</summary>
    Play = 1,
    /// <summary>Stock and waste.</summary>
    Hide = 2,
    /// <summary>The four foundations.</summary>
    Result = 3,
}
