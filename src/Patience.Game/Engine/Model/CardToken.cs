namespace Patience.Game.Engine.Model;

/// <summary>One saved card of a holder: its index and whether it is face up.</summary>
public sealed class CardToken
{
    /// <summary>The card's index.</summary>
    public int Id { get; set; }

    /// <summary>The card is face up.</summary>
    public bool Flip { get; set; }
}
