namespace Patience.Game.Frame.Messaging;

/// <summary>
/// The program-wide, synchronous message bus: handlers subscribe per command and run at once, in subscription
/// order, on the dispatching thread. Every handler of one command shares the command's payload signature.
/// </summary>
/// <remarks>Main thread only; other threads post their work to the main thread first.</remarks>
public static class Messager
{
    /// <summary>The handler chain of every command that was ever subscribed to.</summary>
    internal static readonly Dictionary<MessageCmd, HandlerChain> MessageDict = new(new MessageCmdComparer());

    /// <summary>Subscribes a handler without payload.</summary>
    public static void Add(MessageCmd cmd, Action handler) => AddHandler(cmd, handler);

    /// <summary>Subscribes a handler with one payload value.</summary>
    public static void Add<T>(MessageCmd cmd, Action<T> handler) => AddHandler(cmd, handler);

    /// <summary>Subscribes a handler with two payload values.</summary>
    public static void Add<T, U>(MessageCmd cmd, Action<T, U> handler) => AddHandler(cmd, handler);

    /// <summary>Subscribes a handler with three payload values.</summary>
    public static void Add<T, U, V>(MessageCmd cmd, Action<T, U, V> handler) => AddHandler(cmd, handler);

    /// <summary>Unsubscribes the last subscription of a handler without payload.</summary>
    public static void Remove(MessageCmd cmd, Action handler) => RemoveHandler(cmd, handler);

    /// <summary>Unsubscribes the last subscription of a handler with one payload value.</summary>
    public static void Remove<T>(MessageCmd cmd, Action<T> handler) => RemoveHandler(cmd, handler);

    /// <summary>Unsubscribes the last subscription of a handler with two payload values.</summary>
    public static void Remove<T, U>(MessageCmd cmd, Action<T, U> handler) => RemoveHandler(cmd, handler);

    /// <summary>Unsubscribes the last subscription of a handler with three payload values.</summary>
    public static void Remove<T, U, V>(MessageCmd cmd, Action<T, U, V> handler) => RemoveHandler(cmd, handler);

    /// <summary>Runs the command's handlers; throws <see cref="InvalidCastException"/> when they take a payload.</summary>
    public static void Dispatch(MessageCmd cmd)
    {
        if (ChainFor(cmd, typeof(Action)) is not Action[] handlers)
            return;
        foreach (var handler in handlers)
            handler();
    }

    /// <summary>Runs the command's handlers with one payload value of exactly their type.</summary>
    public static void Dispatch<T>(MessageCmd cmd, T arg)
    {
        if (ChainFor(cmd, typeof(Action<T>)) is not Action<T>[] handlers)
            return;
        foreach (var handler in handlers)
            handler(arg);
    }

    /// <summary>Runs the command's handlers with two payload values of exactly their types.</summary>
    public static void Dispatch<T, U>(MessageCmd cmd, T arg1, U arg2)
    {
        if (ChainFor(cmd, typeof(Action<T, U>)) is not Action<T, U>[] handlers)
            return;
        foreach (var handler in handlers)
            handler(arg1, arg2);
    }

    /// <summary>Runs the command's handlers with three payload values of exactly their types.</summary>
    public static void Dispatch<T, U, V>(MessageCmd cmd, T arg1, U arg2, V arg3)
    {
        if (ChainFor(cmd, typeof(Action<T, U, V>)) is not Action<T, U, V>[] handlers)
            return;
        foreach (var handler in handlers)
            handler(arg1, arg2, arg3);
    }

    /// <summary>Forgets every subscription, so that a fresh launch in the same process starts clean.</summary>
    internal static void Reset() => MessageDict.Clear();

    private static void AddHandler(MessageCmd cmd, Delegate handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var chain = MessageDict.GetValueOrDefault(cmd) ?? HandlerChain.Empty;
        if (!chain.IsEmpty && chain.Signature != handler.GetType())
        {
            throw new ArgumentException(
                $"[Messager] {cmd} is heard as {Describe(chain.Signature!)}, not as {Describe(handler.GetType())}",
                nameof(handler));
        }
        MessageDict[cmd] = chain.Append(handler);
    }

    private static void RemoveHandler(MessageCmd cmd, Delegate handler)
    {
        if (handler is null || !MessageDict.TryGetValue(cmd, out var chain))
            return;
        MessageDict[cmd] = chain.RemoveLast(handler);
    }

    /// <summary>
    /// The handlers to run, or null when there are none. The exact type check matters: arrays are covariant,
    /// so without it an Action&lt;object&gt; chain would also answer a string dispatch.
    /// </summary>
    private static Delegate[]? ChainFor(MessageCmd cmd, Type signature)
    {
        if (!MessageDict.TryGetValue(cmd, out var chain) || chain.IsEmpty)
            return null;
        if (chain.Signature != signature)
            throw new InvalidCastException($"[Messager] {cmd} is heard as {Describe(chain.Signature!)}, not sent as {Describe(signature)}");
        return chain.Handlers;
    }

    private static string Describe(Type handlerType) =>
        handlerType.IsGenericType
            ? "(" + string.Join(", ", handlerType.GetGenericArguments().Select(t => t.Name)) + ")"
            : "(no payload)";
}
