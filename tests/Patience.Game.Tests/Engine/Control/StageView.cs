/*
 * Stands in for the drawn table in tests by keeping card positions in memory, with no animation.
 * Only cards placed explicitly have a stored position; for others it is worked out from their
 * current zone and holder. Moving a card or stopping or restoring the game drops stored positions,
 * which puts cards back on their holders.
 */
using System.Numerics;
using Patience.Game.Engine.Commands;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;

namespace Patience.Game.Tests.Engine.Control;

/// <summary>A shown table where pile holder h lies at x = h and every card sits on its holder until dragged.</summary>
sealed class StageView : ITableView, ITableStage
{
    /// <summary>While set, the deal animation never ends by itself.</summary>
    public bool HoldDeal { get; set; }

    readonly Dictionary<int, Vector3> _positions = [];

    public Vector3 Position(CardData card) => GetCardPosition(card);

    /// <summary>
    /// Reads the card's zone and holder at the time of the call, so a card without a stored
    /// position follows its data without being told.
    /// </summary>
    public Vector3 GetCardPosition(CardData card) =>
        _positions.TryGetValue(card.Index, out var p) ? p : GetDropPoint(card.ZoneType, card.HolderId);

    public void SetCardPosition(CardData card, Vector3 position, bool bringToFront) => _positions[card.Index] = position;

    /// <summary>
    /// Foundations are shifted by 20 to keep them apart from the piles: holder 2 is at x = 2 as a
    /// pile and x = 22 as a foundation.
    /// </summary>
    public Vector3 GetDropPoint(Zone zone, HolderId holder) => new((int)holder + (zone == Zone.Result ? 20 : 0), 0, 0);

    /// <summary>
    /// The card is at its target as soon as this returns; the arrived callback is not invoked.
    /// </summary>
    public void SlideBack(CardData card, Vector3 position, Action? arrived) => _positions[card.Index] = position;

    public void MoveCard(CardData card, CardArrival arrival) => _positions.Remove(card.Index);

    /// <summary>
    /// Unless held, finished runs inside this call, so the caller must be ready for it before
    /// StartDeal returns.
    /// </summary>
    public void StartDeal(bool isPuzzle, Action finished)
    {
        if (!HoldDeal)
            finished();
    }

    public void StopGame() => _positions.Clear();

    public void RestoreGame() => _positions.Clear();

    public void ShowResultEffect(CardData card, HolderId foundation)
    {
    }

    public void PlayComboJingle(int index)
    {
    }

    public void RefreshCard(CardData card, bool animate)
    {
    }

    public void RelayWaste(bool isSort, bool isAnim, bool isForceAnim, CardArrival arrival)
    {
    }

    /// <summary>
    /// Nothing needs relaying, since positions come from the card data.
    /// </summary>
    public void RelayPile(HolderId pile)
    {
    }

    public void ShakeCard(CardData card)
    {
    }

    public void PlaySound(TableSound sound)
    {
    }

    public void SetAutoFillButton(bool isShow)
    {
    }

    public void ShowExtraScore(CardData card, int points)
    {
    }

    public void PlayCollectAnimation(CardData card, bool isImmediately)
    {
    }
}
