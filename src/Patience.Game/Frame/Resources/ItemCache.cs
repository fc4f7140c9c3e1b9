using Patience.Game.Frame.Utils;
using Patience.Toolkit.Scene;

namespace Patience.Game.Frame.Resources;

/// <summary>
/// A pool of like display objects (list rows, tiles, coins) owned by one screen or widget. Parked items are
/// switched off where they stand; items come back switched on.
/// </summary>
public sealed class ItemCache<T> where T : Component
{
    private readonly Stack<T> _cache;
    private readonly Func<SceneObject, SceneObject?>? _loadRes;
    private readonly SceneObject? _asset;
    private readonly SceneObject _parent;
    private readonly int _capacity;

    /// <summary>A pool whose items the loader makes under the parent.</summary>
    public ItemCache(Func<SceneObject, SceneObject?> loadRes, SceneObject parent, int capacity)
        : this(parent, capacity) => _loadRes = loadRes ?? throw new ArgumentNullException(nameof(loadRes));

    /// <summary>A pool whose items are copies of the template under the parent.</summary>
    public ItemCache(SceneObject go, SceneObject parent, int capacity)
        : this(parent, capacity) => _asset = go ?? throw new ArgumentNullException(nameof(go));

    private ItemCache(SceneObject parent, int capacity)
    {
        _parent = parent ?? throw new ArgumentNullException(nameof(parent));
        _capacity = Math.Max(0, capacity);
        _cache = new Stack<T>(_capacity);
    }

    /// <summary>The item parked last, switched on; or a new one when none is parked.</summary>
    public T? Pop()
    {
        if (!_cache.TryPop(out var item))
            return Create();
        item.Owner.SetActiveIfChanged(true);
        return item;
    }

    /// <summary>Parks an item and switches it off; it stays where it is in the scene.</summary>
    public void Push(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        _cache.Push(item);
        item.Owner.SetActiveIfChanged(false);
    }

    /// <summary>Makes and parks as many items as the capacity.</summary>
    public void Preload()
    {
        for (var i = 0; i < _capacity; i++)
        {
            if (Create() is { } item)
                Push(item);
        }
    }

    private T? Create()
    {
        var made = _loadRes is not null ? _loadRes(_parent) : _asset!.Clone(_parent);
        if (made is null)
            return null;
        made.SetActiveIfChanged(true);
        var item = made.GetComponent<T>();
        if (item is null)
            D.Error("[ItemCache] {0} has no {1}", made.Name, typeof(T).Name);
        return item;
    }
}
