using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Commands;

/// <summary>Receives the arrivals of moving card views.</summary>
public interface ICardArrivalHandler
{
    /// <summary>The card's view arrived; run the follow-up.</summary>
    void OnCardArrived(CardData card, CardArrival arrival);
}
