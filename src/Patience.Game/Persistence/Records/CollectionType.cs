namespace Patience.Game.Persistence.Records;

/// <summary>What of a card a collect target asks for.</summary>
public enum CollectionType
{
    None = 0,
    CardValue = 1,
    CardStyle = 2,
    Certain = 3,
}
