namespace Patience.Game.Engine.Model;

/// <summary>The suit of a card; Club and Spade are black.</summary>
public enum CardStyle
{
    None = 0,
    Club = 1,
    Heart = 2,
    Diamond = 3,
    Spade = 4,
}
