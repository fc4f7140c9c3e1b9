using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Collect;

/// <summary>The targets of a Collect game and the progress towards them.</summary>
public sealed class CollectTargets
{
    readonly List<CollectionCard> _order = [];
    readonly Dictionary<CollectionCard, int> _targetCollections = [];
    readonly Dictionary<CollectionCard, int> _remainedCollections = [];
    readonly Dictionary<CollectionCard, CollectionMethod> _collectionTracker = [];
    readonly Dictionary<int, CollectionCard> _collections = [];

    /// <summary>Raised with every collect and take-back.</summary>
    public event Action? Changed;

    /// <summary>The targets in the order they were first added.</summary>
    public IReadOnlyList<CollectionCard> Targets => _order;

    /// <summary>Target → count still to collect, for display.</summary>
    public IReadOnlyDictionary<CollectionCard, int> Remaining => _remainedCollections;

    /// <summary>Card index → the collected card.</summary>
    public IReadOnlyDictionary<int, CollectionCard> Collected => _collections;

    /// <summary>Target → how many cards the game asks for.</summary>
    public int TotalOf(CollectionCard target) => _targetCollections.GetValueOrDefault(target);

    /// <summary>Clears every map.</summary>
    public void Clear()
    {
        _order.Clear();
        _targetCollections.Clear();
        _remainedCollections.Clear();
        _collectionTracker.Clear();
        _collections.Clear();
    }

    /// <summary>Sets up the targets; equal entries add up.</summary>
    public void SetUp(IEnumerable<CollectionCard>? targets)
    {
        Clear();
        if (targets is null)
            return;
        foreach (var t in targets)
        {
            if (_targetCollections.TryGetValue(t, out var n))
            {
                _targetCollections[t] = n + 1;
                _remainedCollections[t] += 1;
                continue;
            }
            _order.Add(t);
            _targetCollections[t] = 1;
            _remainedCollections[t] = 1;
            _collectionTracker[t] = t.Method;
        }
    }

    /// <summary>Rebuilds the progress from saved targets and collected cards.</summary>
    public void Restore(IEnumerable<CollectionCard>? targets, IReadOnlyDictionary<int, CollectionCard>? collected)
    {
        SetUp(targets);
        if (collected is null)
            return;
        foreach (var (index, card) in collected)
        {
            if (index is < 0 or >= CardUtil.DeckSize || !_remainedCollections.ContainsKey(card))
            {
                EngineLog.Error($"[CollectTargets] Dropped a collected card {index} without a target");
                continue;
            }
            _collections[index] = card;
            _remainedCollections[card] -= 1;
        }
    }

    /// <summary>No target has a remaining count above zero.</summary>
    public bool IsAllTargetCollected()
    {
        foreach (var n in _remainedCollections.Values)
        {
            if (n > 0)
                return false;
        }
        return true;
    }

    /// <summary>Collects the card when a target accepts it in that way.</summary>
    public bool TryCollect(int cardIndex, CollectionMethod method)
    {
        if (_order.Count == 0)
            return false;
        var style = CardUtil.GetCardStyle(cardIndex);
        var value = CardUtil.GetCardValue(cardIndex);
        foreach (var t in _order)
        {
            if (_remainedCollections.TryGetValue(t, out var left) && left <= 0)
                continue;
            if ((t.Method | method) != t.Method || !t.Matches(style, value))
                continue;
            _collections[cardIndex] = new CollectionCard(t, method);
            _remainedCollections[t] = left - 1;
            Changed?.Invoke();
            return true;
        }
        return false;
    }

    /// <summary>Takes a collection back when the card leaves the place that counted.</summary>
    public bool TryCancel(int cardIndex, CollectionMethod method)
    {
        if (!_collections.TryGetValue(cardIndex, out var c))
            return false;
        var tracked = _collectionTracker.GetValueOrDefault(c);
        var allowed = tracked switch
        {
            CollectionMethod.None => false,
            CollectionMethod.RecoverToResult => (method & ~CollectionMethod.RecoverToResult) == 0,
            CollectionMethod.FlipToDeal => method == c.Method,
            _ => true,
        };
        if (!allowed)
            return false;
        _remainedCollections[c] = _remainedCollections.GetValueOrDefault(c) + 1;
        _collections.Remove(cardIndex);
        Changed?.Invoke();
        return true;
    }
}
