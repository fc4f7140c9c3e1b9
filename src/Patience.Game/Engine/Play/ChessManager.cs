using System.Numerics;
using Patience.Game.Engine.Model;
using Patience.Game.TableView.Cards;

namespace Patience.Game.Engine.Play;

/// <summary>
/// The game controller as far as the table needs it: taps, drags and stock taps from the card views go to
/// the player of the table; a drop lands on the nearest legal target within reach or flies back.
/// </summary>
public sealed class ChessManager
{
    /// <summary>The squared world distance within which a dropped card finds its target.</summary>
    public const float DropReachSquared = 4f;

    /// <summary>How much a picked-up card grows, so that it reads as lifted off the felt.</summary>
    public const float LiftScale = 1.05f;

    private readonly List<CardData> _dragCards = [];
    private readonly List<Vector3> _dragOffsets = [];
    private CardData? _dragCard;

    private ChessManager(TablePlay play) => Play = play;

    /// <summary>The single controller.</summary>
    public static ChessManager? Instance { get; private set; }

    /// <summary>The player of the table.</summary>
    public TablePlay Play { get; }

    /// <summary>The table.</summary>
    public ChessData Chess => Play.Chess;

    /// <summary>The cards being dragged, bottom first.</summary>
    public IReadOnlyList<CardData> DragCards => _dragCards;

    /// <summary>Runs after each tap, drop or stock tap (the win check of the whole game loop, for example).</summary>
    public event Action? Operated;

    /// <summary>Makes the single controller.</summary>
    public static ChessManager Create(TablePlay play) => Instance = new ChessManager(play);

    /// <summary>Forgets the single controller.</summary>
    public static void Reset() => Instance = null;

    /// <summary>A tap on a card.</summary>
    public void DoClickCard(CardData card)
    {
        if (Chess.IsEnd() || _dragCard is not null)
            return;
        Play.TapCard(card);
        Operated?.Invoke();
    }

    /// <summary>A tap on the stock: a draw, or with <paramref name="isReset"/> the turn-over of the waste.</summary>
    public void DoClickDrawCard(bool isReset)
    {
        if (Chess.IsEnd() || _dragCard is not null)
            return;
        _ = isReset;
        Play.ClickStock();
        Operated?.Invoke();
    }

    /// <summary>Starts a drag when the card may be dragged, taking the cards above a pile card along.</summary>
    public bool DoDragCardBegin(CardData card, Vector3 pointer)
    {
        if (Chess.IsEnd() || _dragCard is not null || !Play.CanDrag(card) || ChessView.Instance is not { } view)
            return false;
        var cards = card.ZoneType == Zone.Play ? Chess.PlayData.GetCardsFromIndex(card.HolderId, card) : [card];
        if (cards.Any(c => !view.CardViews[c.Index].IsReady))
            return false;
        _dragCard = card;
        _dragCards.Clear();
        _dragOffsets.Clear();
        foreach (var c in cards)
        {
            var t = view.CardViews[c.Index].Transform;
            t.Owner.SetAsLastSibling();
            t.LocalScale = new Vector3(LiftScale, LiftScale, 1);
            _dragCards.Add(c);
            _dragOffsets.Add(t.Position - pointer);
        }
        return true;
    }

    /// <summary>Moves the dragged cards with the pointer, keeping their offsets.</summary>
    public void DoDraggingCard(Vector3 pointer)
    {
        if (_dragCard is null || ChessView.Instance is not { } view)
            return;
        for (var i = 0; i < _dragCards.Count; i++)
        {
            var target = pointer + _dragOffsets[i];
            view.CardViews[_dragCards[i].Index].Transform.Position = target with { Z = 0 };
        }
    }

    /// <summary>Drops the dragged cards on the nearest legal target within reach, else sends them back.</summary>
    public void DoDragCardEnd()
    {
        if (_dragCard is not { } card || ChessView.Instance is not { } view)
            return;
        var at = view.CardViews[card.Index].Transform.Position;
        _dragCard = null;
        Settle(view);
        var best = (Zone.None, HolderId.None);
        var bestDistance = DropReachSquared;
        foreach (var r in Chess.CheckNextTargets(card))
        {
            var d = Vector3.DistanceSquared(at, DropPoint(view, r.ToZone, r.ToHolderId));
            if (d < bestDistance)
            {
                bestDistance = d;
                best = (r.ToZone, r.ToHolderId);
            }
            CheckResult.Recycle(r);
        }
        var moved = best.Item1 != Zone.None && Play.DragTo(card, best.Item1, best.Item2);
        if (!moved)
            SendBack(view);
        _dragCards.Clear();
        Operated?.Invoke();
    }

    /// <summary>Ends a drag without a drop: the cards go back where the model has them.</summary>
    public void CancelDrag()
    {
        if (_dragCard is null || ChessView.Instance is not { } view)
            return;
        _dragCard = null;
        Settle(view);
        SendBack(view);
        _dragCards.Clear();
    }

    // The lifted cards go back to their table size.
    private void Settle(ChessView view)
    {
        foreach (var c in _dragCards)
            view.CardViews[c.Index].Transform.LocalScale = Vector3.One;
    }

    /// <summary>Runs the win sequence when the table is won (the wand's animation asks at its end).</summary>
    public void TryCheckGameWin() => Operated?.Invoke();

    private void SendBack(ChessView view)
    {
        foreach (var c in _dragCards)
            view.CardViews[c.Index].Moving(view.SlotOf(c));
        if (_dragCards.Count > 0 && _dragCards[0].ZoneType == Zone.Play)
            view.PlayView.SortCards(_dragCards[0].HolderId, isAnim: true);
    }

    // Where a card dropped on the holder would stand: the top card's next slot of a pile, else the holder.
    private static Vector3 DropPoint(ChessView view, Zone zone, HolderId holder) =>
        zone == Zone.Play
            ? view.PlayView.GetHolderPosition(holder, Math.Max(view.Chess.PlayData.GetCardsCount(holder) - 1, 0))
            : view.GetDefaultHolderPosition(zone, holder);
}
