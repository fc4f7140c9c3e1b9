using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;

namespace Patience.Game.Frame.Launch;

/// <summary>
/// Tells the player, once a run, that the game could not be saved (a full disk or a data folder that can't be
/// written), in the game's message box. The failure itself is already in the log. While a dialog is open (the
/// offer to continue a game, say) the message waits for it to close, so that the two boxes never lie one
/// over the other.
/// </summary>
public static class SaveProblemNotice
{
    /// <summary>The message's text key.</summary>
    public const string MessageKey = "save_problem_message";

    /// <summary>The message box's class name.</summary>
    public const string MessageNodeName = "MessageNode";

    private static readonly BusListeners s_closeListener = new();
    private static bool _shown;
    private static bool _waiting;

    /// <summary>Whether the message waits for an open dialog to close.</summary>
    public static bool IsWaiting => _waiting;

    /// <summary>Shows the message, unless it was shown (or waits) already in this run or there is no interface yet.</summary>
    public static void Show(string reason)
    {
        _ = reason;
        if (_shown || _waiting || MainPage.Instance is not { } page || UITypes.FindNode(MessageNodeName) is null)
            return;
        if (IsDialogOpen(page))
        {
            _waiting = true;
            s_closeListener.Add<Type>(MessageCmd.OnNodeClosed, OnNodeClosed);
            return;
        }
        Open(page);
    }

    /// <summary>Forgets that the message was shown or waits.</summary>
    internal static void Reset()
    {
        s_closeListener.RemoveAll();
        _shown = false;
        _waiting = false;
    }

    private static void OnNodeClosed(Type _) => ShowWaiting();

    private static void ShowWaiting()
    {
        if (!_waiting || MainPage.Instance is not { } page || IsDialogOpen(page))
            return;
        _waiting = false;
        s_closeListener.RemoveAll();
        Open(page);
    }

    private static void Open(MainPage page)
    {
        if (UITypes.FindNode(MessageNodeName) is not { } type)
            return;
        _shown = true;
        // Text, yes action, no action, and "only an OK button".
        page.OpenNode(type, OpenPolicy.Default, LocaleManager.Translate(MessageKey), null, null, true);
    }

    private static bool IsDialogOpen(MainPage page) =>
        page.GetLayer(UILayer.Dialog) is { } dialogs && dialogs.GetComponentsBelow<Node>().Any(n => n.IsOpening);
}
