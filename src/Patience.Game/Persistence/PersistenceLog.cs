namespace Patience.Game.Persistence;

/// <summary>
/// Where the persistence layer sends its error lines: the game's error log, unless a test captures them.
/// </summary>
public static class PersistenceLog
{
    /// <summary>Receives every error line, already formatted and tagged.</summary>
    public static Action<string> Sink { get; set; } = DefaultSink;

    /// <summary>Logs one error line.</summary>
    public static void Error(string message) => Sink(message);

    /// <summary>Logs one error line built from a format and its arguments; a bad format is logged as it stands.</summary>
    public static void Error(string format, params object?[] args)
    {
        string line;
        try
        {
            line = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            line = format;
        }
        Sink(line);
    }

    /// <summary>Restores the default sink.</summary>
    public static void Reset() => Sink = DefaultSink;

    static void DefaultSink(string line) => Frame.Utils.D.Error("{0}", line);
}
