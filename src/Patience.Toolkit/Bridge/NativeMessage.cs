namespace Patience.Toolkit.Bridge;

/// <summary>One message from a native library to a callback object: the method to call and its one argument.</summary>
public readonly record struct NativeMessage(string Target, string Method, string Argument);
