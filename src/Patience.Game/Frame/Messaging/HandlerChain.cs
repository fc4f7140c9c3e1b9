namespace Patience.Game.Frame.Messaging;

/// <summary>
/// An immutable, ordered list of handlers that share one delegate type. A dispatch keeps the chain it read,
/// so handlers added or removed while it runs take effect from the next dispatch on.
/// </summary>
internal sealed class HandlerChain
{
    /// <summary>The chain with no handlers; it accepts a handler of any signature.</summary>
    public static readonly HandlerChain Empty = new(null, []);

    private HandlerChain(Type? signature, Delegate[] handlers)
    {
        Signature = signature;
        Handlers = handlers;
    }

    /// <summary>The delegate type of every handler, or null for the empty chain.</summary>
    public Type? Signature { get; }

    /// <summary>The handlers in subscription order; the array's element type is <see cref="Signature"/>.</summary>
    public Delegate[] Handlers { get; }

    /// <summary>Whether the chain holds no handler.</summary>
    public bool IsEmpty => Handlers.Length == 0;

    /// <summary>A new chain with the handler appended.</summary>
    public HandlerChain Append(Delegate handler)
    {
        var type = handler.GetType();
        var handlers = (Delegate[])Array.CreateInstance(type, Handlers.Length + 1);
        Array.Copy(Handlers, handlers, Handlers.Length);
        handlers[^1] = handler;
        return new HandlerChain(type, handlers);
    }

    /// <summary>A new chain without the last occurrence of the handler, or this chain when it holds none.</summary>
    public HandlerChain RemoveLast(Delegate handler)
    {
        var index = Array.FindLastIndex(Handlers, h => h.Equals(handler));
        if (index < 0)
            return this;
        if (Handlers.Length == 1)
            return Empty;
        var handlers = (Delegate[])Array.CreateInstance(Signature!, Handlers.Length - 1);
        Array.Copy(Handlers, 0, handlers, 0, index);
        Array.Copy(Handlers, index + 1, handlers, index, Handlers.Length - index - 1);
        return new HandlerChain(Signature, handlers);
    }
}
