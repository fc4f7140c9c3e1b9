using System.Globalization;

namespace Patience.Game.Frame.Utils;

/// <summary>The error log. Messages carry a bracketed component tag, such as "[WorkFlow]:{0}".</summary>
public static class D
{
    /// <summary>Whether lines are written at all; set by the launcher when the program starts.</summary>
    public static bool IsDebug { get; set; }

    /// <summary>Where lines go; with no sink nothing is written.</summary>
    public static ILogSink? Sink { get; set; }

    /// <summary>
    /// Writes an error line while <see cref="IsDebug"/> is set. With arguments the message is a format string;
    /// a malformed one is written as it stands, followed by the arguments. Never throws.
    /// </summary>
    public static void Error(string message, params object?[] args)
    {
        if (!IsDebug || Sink is not { } sink)
            return;
        try
        {
            sink.Error(Compose(message ?? "", args ?? []));
        }
        catch (Exception)
        {
            // The log is the last resort for failures; a failing sink has nowhere left to report to.
        }
    }

    /// <summary>Forgets the switch and the sink.</summary>
    internal static void Reset()
    {
        IsDebug = false;
        Sink = null;
    }

    private static string Compose(string message, object?[] args)
    {
        if (args.Length == 0)
            return message;
        if (SafeFormat.TryFormat(message, args, out var line))
            return line;
        return message + " | " + string.Join(", ", args.Select(a => Convert.ToString(a, CultureInfo.InvariantCulture)));
    }
}
