using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Commands;

/// <summary>
/// The view of a table that is not shown: nothing moves on screen, and arrivals are queued so that the
/// caller can run their follow-ups once the move that caused them is complete, as a shown move would.
/// </summary>
public sealed class ModelTableView : ITableView
{
    readonly Queue<(CardData Card, CardArrival Arrival)> _arrivals = new();

    /// <summary>Whether arrivals wait to be run.</summary>
    public bool HasArrivals => _arrivals.Count > 0;

    /// <summary>Takes the oldest waiting arrival.</summary>
    public bool TryTakeArrival(out CardData card, out CardArrival arrival)
    {
        if (_arrivals.TryDequeue(out var a))
        {
            (card, arrival) = a;
            return true;
        }
        card = null!;
        arrival = default;
        return false;
    }

    /// <summary>Drops every waiting arrival.</summary>
    public void ClearArrivals() => _arrivals.Clear();

    /// <inheritdoc/>
    public void MoveCard(CardData card, CardArrival arrival) => Queue(card, arrival);

    /// <inheritdoc/>
    public void RelayWaste(bool isSort, bool isAnim, bool isForceAnim, CardArrival arrival)
    {
    }

    /// <inheritdoc/>
    public void RefreshCard(CardData card, bool animate)
    {
    }

    /// <inheritdoc/>
    public void RelayPile(HolderId pile)
    {
    }

    /// <inheritdoc/>
    public void ShakeCard(CardData card)
    {
    }

    /// <inheritdoc/>
    public void PlaySound(TableSound sound)
    {
    }

    /// <inheritdoc/>
    public void SetAutoFillButton(bool isShow)
    {
    }

    /// <inheritdoc/>
    public void ShowExtraScore(CardData card, int points)
    {
    }

    /// <inheritdoc/>
    public void PlayCollectAnimation(CardData card, bool isImmediately)
    {
    }

    void Queue(CardData card, CardArrival arrival)
    {
        // Only a landing on a foundation changes the table afterwards (safe auto-play); the rest is display.
        if (arrival.Kind is ArrivalKind.LandedOnFoundation or ArrivalKind.LandedOnFoundationFromPile)
            _arrivals.Enqueue((card, arrival));
    }
}
