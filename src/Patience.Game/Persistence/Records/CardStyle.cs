namespace Patience.Game.Persistence.Records;

/// <summary>A card's suit; Club and Spade are black.</summary>
public enum CardStyle
{
    None = 0,
    Club = 1,
    Heart = 2,
    Diamond = 3,
    Spade = 4,
}
