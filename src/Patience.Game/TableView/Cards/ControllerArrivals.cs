using Patience.Game.Engine.Commands;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;

namespace Patience.Game.TableView.Cards;

/// <summary>
/// Hands each landed move to the player of the single controller. The table view is made before the
/// controller, so it reaches the controller's player through this rather than holding it.
/// </summary>
public sealed class ControllerArrivals : ICardArrivalHandler
{
    /// <summary>The one forwarder; it keeps no state.</summary>
    public static ControllerArrivals Instance { get; } = new();

    /// <inheritdoc />
    public void OnCardArrived(CardData card, CardArrival arrival) => ChessManager.Instance?.Play.OnCardArrived(card, arrival);
}
