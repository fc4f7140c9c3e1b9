namespace Patience.Game.Frame.Messaging;

/// <summary>
/// The bus handlers one owner (a screen, a widget) subscribed, removed together: an owner that listens through
/// its set removes every handler with one call and so cannot forget one.
/// </summary>
/// <remarks>Each handler goes through <see cref="Messager.Add(MessageCmd, Action)"/> and comes off through the
/// matching remove, so the bus sees exactly the calls it would see from an owner that paired them by hand.</remarks>
public sealed class BusListeners
{
    private readonly List<Action> _removals = [];

    /// <summary>How many handlers are subscribed through the set.</summary>
    public int Count => _removals.Count;

    /// <summary>Subscribes a handler without payload.</summary>
    public void Add(MessageCmd cmd, Action handler)
    {
        Messager.Add(cmd, handler);
        _removals.Add(() => Messager.Remove(cmd, handler));
    }

    /// <summary>Subscribes a handler with one payload value.</summary>
    public void Add<T>(MessageCmd cmd, Action<T> handler)
    {
        Messager.Add(cmd, handler);
        _removals.Add(() => Messager.Remove(cmd, handler));
    }

    /// <summary>Subscribes a handler with two payload values.</summary>
    public void Add<T, U>(MessageCmd cmd, Action<T, U> handler)
    {
        Messager.Add(cmd, handler);
        _removals.Add(() => Messager.Remove(cmd, handler));
    }

    /// <summary>Subscribes a handler with three payload values.</summary>
    public void Add<T, U, V>(MessageCmd cmd, Action<T, U, V> handler)
    {
        Messager.Add(cmd, handler);
        _removals.Add(() => Messager.Remove(cmd, handler));
    }

    /// <summary>Unsubscribes every handler of the set, the latest first; the set is empty afterwards.</summary>
    public void RemoveAll()
    {
        for (var i = _removals.Count - 1; i >= 0; i--)
            _removals[i]();
        _removals.Clear();
    }
}
