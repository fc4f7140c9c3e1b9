namespace Patience.Toolkit.Animation;

/// <summary>
/// The methods a clip's events may call on an animated object, registered by name. An event whose name has
/// no handler is logged once per name and otherwise ignored.
/// </summary>
public sealed class ClipEventHandlers
{
    readonly Dictionary<string, Action<ClipEvent>> _handlers = new(StringComparer.Ordinal);
    readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the handler called for events named <paramref name="method"/>.</summary>
    public void Add(string method, Action<ClipEvent> handler)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        ArgumentNullException.ThrowIfNull(handler);
        _handlers[method] = handler;
    }

    /// <summary>Registers a handler that needs no details of the event.</summary>
    public void Add(string method, Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        Add(method, _ => handler());
    }

    /// <summary>Removes the handler of <paramref name="method"/>.</summary>
    public bool Remove(string method) => _handlers.Remove(method);

    /// <summary>Calls the handler of the event's method; a missing handler is reported through <paramref name="log"/> once.</summary>
    public void Fire(ClipEvent clipEvent, Action<string>? log = null)
    {
        ArgumentNullException.ThrowIfNull(clipEvent);
        if (_handlers.TryGetValue(clipEvent.Method, out var handler))
            handler(clipEvent);
        else if (_reportedMissing.Add(clipEvent.Method))
            log?.Invoke($"[ClipPlayer] No handler for clip event {clipEvent.Method}");
    }
}
