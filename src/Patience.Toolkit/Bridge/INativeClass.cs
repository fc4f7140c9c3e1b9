namespace Patience.Toolkit.Bridge;

/// <summary>A native class as the bridge sees it: static methods called by name.</summary>
public interface INativeClass
{
    /// <summary>
    /// Runs a static method. Returns the method's result (a string, number or truth value), or null for a
    /// method without one or one this class doesn't know.
    /// </summary>
    object? Call(string method, IReadOnlyList<object?> args);
}
