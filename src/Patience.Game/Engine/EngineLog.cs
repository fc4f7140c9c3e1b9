namespace Patience.Game.Engine;

/// <summary>The engine's error log: one line per failure, with a bracketed component tag.</summary>
public static class EngineLog
{
    /// <summary>Where error lines go; the host points it at its log, tests at a list.</summary>
    public static Action<string>? Sink { get; set; }

    static readonly Lock s_lock = new();

    /// <summary>Writes one error line; lines from several threads (a parallel solver) do not interleave.</summary>
    public static void Error(string line)
    {
        lock (s_lock)
            Sink?.Invoke(line);
    }

    /// <summary>Drops the sink, for a fresh launch.</summary>
    public static void Reset() => Sink = null;
}
