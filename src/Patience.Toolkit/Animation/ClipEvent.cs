namespace Patience.Toolkit.Animation;

/// <summary>A call made when a clip's time passes <paramref name="Time"/>: the handler registered under <paramref name="Method"/> on the animated object.</summary>
/// <param name="Time">Seconds into the clip.</param>
/// <param name="Method">The name the handler is registered under.</param>
/// <param name="Argument">A text handed to the handler, or null.</param>
public sealed record ClipEvent(float Time, string Method, string? Argument = null);
