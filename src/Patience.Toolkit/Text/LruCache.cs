namespace Patience.Toolkit.Text;

/// <summary>A map of bounded size that drops the entry used least recently.</summary>
internal sealed class LruCache<TKey, TValue>(int capacity)
    where TKey : notnull
{
    private readonly Dictionary<TKey, LinkedListNode<(TKey Key, TValue Value)>> _entries = [];
    private readonly LinkedList<(TKey Key, TValue Value)> _order = new();

    /// <summary>Finds an entry and marks it as just used.</summary>
    public bool TryGet(TKey key, out TValue value)
    {
        if (_entries.TryGetValue(key, out var node))
        {
            _order.Remove(node);
            _order.AddFirst(node);
            value = node.Value.Value;
            return true;
        }
        value = default!;
        return false;
    }

    /// <summary>Adds or replaces an entry, dropping the oldest when full.</summary>
    public void Add(TKey key, TValue value)
    {
        if (_entries.Remove(key, out var old))
            _order.Remove(old);
        if (_entries.Count >= capacity && _order.Last is { } last)
        {
            _entries.Remove(last.Value.Key);
            _order.RemoveLast();
        }
        _entries[key] = _order.AddFirst((key, value));
    }
}
