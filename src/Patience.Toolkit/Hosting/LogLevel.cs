namespace Patience.Toolkit.Hosting;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    /// <summary>Progress worth keeping in the log.</summary>
    Info,

    /// <summary>Something unexpected that the program handled.</summary>
    Warning,

    /// <summary>A failure; listeners such as the crash record hear these.</summary>
    Error,
}

/// <summary>One line of the log.</summary>
public readonly record struct LogEntry(DateTimeOffset Time, LogLevel Level, string Message);
