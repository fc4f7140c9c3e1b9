namespace Patience.Game.Persistence.Records;

/// <summary>One card of a saved holder: its index and whether it lies face up.</summary>
public sealed class CardToken
{
    /// <summary>The card's index 0..51.</summary>
    public int Id { get; set; }

    /// <summary>Whether the card lies face up.</summary>
    public bool Flip { get; set; }
}
