using System.Globalization;
using System.Text;

namespace Patience.Toolkit.Hosting;

/// <summary>
/// The program's log: lines go to a file (when one is given) and error lines to the listeners.
/// Safe to use from any thread; a failing sink never fails the caller.
/// </summary>
public sealed class HostLog : IDisposable
{
    /// <summary>The file name of the log inside the data folder.</summary>
    public const string FileName = "patience.log";

    /// <summary>A log file larger than this at start-up is moved aside (replacing the older one), so it can't grow without end.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    /// <summary>The suffix of the previous log that was moved aside.</summary>
    public const string PreviousSuffix = ".1";

    private readonly Lock _gate = new();
    private readonly TimeProvider _time;
    private readonly HashSet<string> _onceKeys = [];
    private readonly List<LogEntry> _recent = [];
    private StreamWriter? _writer;
    private const int RecentCapacity = 200;

    private HostLog(TimeProvider time, StreamWriter? writer)
    {
        _time = time;
        _writer = writer;
    }

    /// <summary>Raised for every error line, on the thread that logged it.</summary>
    public event Action<LogEntry>? ErrorLogged;

    /// <summary>A log that keeps lines in memory only.</summary>
    public static HostLog CreateInMemory(TimeProvider? time = null) => new(time ?? TimeProvider.System, null);

    /// <summary>A log that appends to <paramref name="path"/>; falls back to memory when the file can't be opened.</summary>
    public static HostLog CreateForFile(string path, TimeProvider? time = null)
    {
        StreamWriter? writer = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (File.Exists(path) && new FileInfo(path).Length > MaxFileBytes)
                File.Move(path, path + PreviousSuffix, overwrite: true);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[HostLog] Can't open {path}: {e.Message}");
        }
        return new HostLog(time ?? TimeProvider.System, writer);
    }

    /// <summary>The most recent lines, oldest first (a bounded window, for tests and diagnostics).</summary>
    public IReadOnlyList<LogEntry> Recent
    {
        get
        {
            lock (_gate)
                return [.. _recent];
        }
    }

    /// <summary>Writes an info line; <paramref name="args"/> fill the format when given.</summary>
    public void Info(string message, params object?[] args) => Write(LogLevel.Info, message, args);

    /// <summary>Writes a warning line.</summary>
    public void Warning(string message, params object?[] args) => Write(LogLevel.Warning, message, args);

    /// <summary>Writes an error line and tells the listeners.</summary>
    public void Error(string message, params object?[] args) => Write(LogLevel.Error, message, args);

    /// <summary>Writes the line only the first time this key is seen, so a repeating fault doesn't flood the log.</summary>
    public void Once(string key, LogLevel level, string message, params object?[] args)
    {
        lock (_gate)
        {
            if (!_onceKeys.Add(key))
                return;
        }
        Write(level, message, args);
    }

    /// <summary>Writes one line at the given level.</summary>
    public void Write(LogLevel level, string message, params object?[] args)
    {
        var entry = new LogEntry(_time.GetUtcNow(), level, Format(message, args));
        lock (_gate)
        {
            _recent.Add(entry);
            if (_recent.Count > RecentCapacity)
                _recent.RemoveAt(0);
            WriteLine(entry);
        }
        if (level == LogLevel.Error)
            NotifyListeners(entry);
    }

    /// <summary>Closes the file.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }

    /// <summary>
    /// Fills a format string; a message that isn't a valid format (a translated text, say) is written as it
    /// stands followed by its arguments, never thrown.
    /// </summary>
    internal static string Format(string message, object?[] args)
    {
        if (args.Length == 0)
            return message;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, message, args);
        }
        catch (FormatException)
        {
            return message + " " + string.Join(", ", args);
        }
    }

    private void WriteLine(LogEntry entry)
    {
        if (_writer is null)
            return;
        try
        {
            _writer.WriteLine($"{entry.Time:yyyy-MM-dd HH:mm:ss.fff} {LevelName(entry.Level)} {entry.Message}");
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            _writer = null;
        }
    }

    private void NotifyListeners(LogEntry entry)
    {
        var listeners = ErrorLogged;
        if (listeners is null)
            return;
        foreach (var listener in listeners.GetInvocationList().Cast<Action<LogEntry>>())
        {
            try
            {
                listener(entry);
            }
            catch (Exception e)
            {
                // A listener that fails must not take the logger down with it, nor recurse.
                lock (_gate)
                    WriteLine(entry with { Level = LogLevel.Warning, Message = "[HostLog] Listener failed " + e.Message });
            }
        }
    }

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Error => "ERROR",
        LogLevel.Warning => "WARN ",
        _ => "INFO ",
    };
}
