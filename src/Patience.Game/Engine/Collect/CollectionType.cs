namespace Patience.Game.Engine.Collect;

/// <summary>What of a card a collect target asks for.</summary>
public enum CollectionType
{
    None = 0,
    /// <summary>Any card of the value.</summary>
    CardValue = 1,
    /// <summary>Any card of the suit.</summary>
    CardStyle = 2,
    /// <summary>The card of that suit and value.</summary>
    Certain = 3,
}
