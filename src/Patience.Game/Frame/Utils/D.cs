using Patience.Toolkit.Hosting;

namespace Patience.Game.Frame.Utils;

/// <summary>The error log. Messages carry a bracketed component tag, such as "[WorkFlow]:{0}".</summary>
public static class D
{
    /// <summary>Whether lines are written at all; set by the launcher when the program starts.</summary>
    public static bool IsDebug { get; set; }

    /// <summary>The host's log, where the lines go; with none nothing is written.</summary>
    public static HostLog? Log { get; set; }

    /// <summary>
    /// Writes an error line while <see cref="IsDebug"/> is set. With arguments the message is a format string;
    /// a malformed one is written as it stands, followed by the arguments. Never throws.
    /// </summary>
    public static void Error(string message, params object?[] args)
    {
        if (!IsDebug || Log is not { } log)
            return;
        try
        {
            log.Error(message ?? "", args ?? []);
        }
        catch (Exception)
        {
            // The log is the last resort for failures; a failing log has nowhere left to report to.
        }
    }

    /// <summary>Forgets the switch and the log.</summary>
    internal static void Reset()
    {
        IsDebug = false;
        Log = null;
    }
}
