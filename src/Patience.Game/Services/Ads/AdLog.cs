using Patience.Game.Frame.Utils;

namespace Patience.Game.Services.Ads;

/// <summary>The ad SDK's trace, written only while its debug switch is on.</summary>
public static class AdLog
{
    /// <summary>The tag of its lines.</summary>
    public const string TAG = "ADSDK";

    /// <summary>Whether lines are written.</summary>
    public static bool isDebug { get; set; } = true;

    /// <summary>Writes "[ADSDK]: content".</summary>
    public static void Log(string content, params object?[] args)
    {
        if (!isDebug)
            return;
        var text = args.Length == 0 ? content : HostLogFormat(content, args);
        ServiceHost.Log?.Info("[{0}]: {1}", TAG, text);
    }

    /// <summary>Back to tracing.</summary>
    internal static void Reset() => isDebug = true;

    private static string HostLogFormat(string content, object?[] args) =>
        SafeFormat.TryFormat(content, args, out var text) ? text : content;
}
