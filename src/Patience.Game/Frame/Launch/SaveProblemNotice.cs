using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;

namespace Patience.Game.Frame.Launch;

/// <summary>
/// Tells the player, once a run, that the game could not be saved (a full disk or a data folder that can't be
/// written), in the game's message box. The failure itself is already in the log.
/// </summary>
public static class SaveProblemNotice
{
    /// <summary>The message's text key.</summary>
    public const string MessageKey = "save_problem_message";

    /// <summary>The message box's class name.</summary>
    public const string MessageNodeName = "MessageNode";

    private static bool _shown;

    /// <summary>Whether the message was shown in this run.</summary>
    public static bool WasShown => _shown;

    /// <summary>Shows the message, unless it was shown already in this run or there is no interface yet.</summary>
    public static void Show(string reason)
    {
        _ = reason;
        if (_shown || MainPage.Instance is not { } page || UITypes.FindNode(MessageNodeName) is not { } type)
            return;
        _shown = true;
        // Text, yes action, no action, and "only an OK button".
        page.OpenNode(type, OpenPolicy.Default, LocaleManager.Translate(MessageKey), null, null, true);
    }

    /// <summary>Forgets that the message was shown.</summary>
    internal static void Reset() => _shown = false;
}
