namespace Patience.Toolkit.Bridge;

/// <summary>A native class made of a table of methods by name; the easy way to write a stand-in.</summary>
public sealed class NativeMethodTable : INativeClass
{
    private readonly Dictionary<string, Func<IReadOnlyList<object?>, object?>> _methods = new(StringComparer.Ordinal);

    /// <summary>Adds a method with a result.</summary>
    public NativeMethodTable Add(string method, Func<IReadOnlyList<object?>, object?> body)
    {
        _methods[method] = body;
        return this;
    }

    /// <summary>Adds a method without a result.</summary>
    public NativeMethodTable Add(string method, Action<IReadOnlyList<object?>> body)
    {
        _methods[method] = args =>
        {
            body(args);
            return null;
        };
        return this;
    }

    /// <inheritdoc/>
    public object? Call(string method, IReadOnlyList<object?> args) =>
        _methods.TryGetValue(method, out var body) ? body(args) : null;
}
