using Patience.Game.Frame.Messaging;
using Patience.Toolkit.Input;

namespace Patience.Game.Frame.UI;

/// <summary>
/// The back key (Escape on the desktop), over the home screens: it presses the close button of the top open dialog
/// that shows one, as a click would, also while a prompt or guide flow runs or a help page holds the key from the
/// quit dialog; with none, and when nothing holds it back, it opens the quit dialog. During a game it does nothing.
/// </summary>
public sealed class EscapeManager
{
    /// <summary>The quit dialog's class name; the dialog belongs to the game's dialogs.</summary>
    public const string QuitAppNodeName = "QuitAppNode";

    private readonly BusListeners _listeners = new();

    private EscapeManager()
    {
    }

    /// <summary>The single manager, once <see cref="Create"/> has run.</summary>
    public static EscapeManager? Instance { get; private set; }

    /// <summary>Whether the back key is handled at all.</summary>
    public bool IsCanEscape { get; private set; } = true;

    /// <summary>Answers whether the back key went down this frame; wired by the launcher to the frame's input.</summary>
    public Func<bool>? BackKeyDown { get; set; }

    /// <summary>Whether a home screen shows and takes the back key; wired by the home screens.</summary>
    public Func<bool>? HomeTakesBackKey { get; set; }

    /// <summary>Whether a home screen shows at all, whether or not it takes the back key; wired by the home screens.</summary>
    public Func<bool>? HomeShows { get; set; }

    /// <summary>Whether a flow that holds the back key (the home-open prompts, the deck guide) is running; wired with those flows.</summary>
    public Func<bool>? HoldingFlowRunning { get; set; }

    /// <summary>The quit dialog's class; found by name among the game's screens.</summary>
    public Type? QuitDialog { get; set; } = UITypes.FindNode(QuitAppNodeName);

    /// <summary>Makes the single manager and has it check the back key every frame.</summary>
    public static EscapeManager Create()
    {
        Instance?.Unsubscribe();
        var manager = new EscapeManager();
        manager._listeners.Add(MessageCmd.OnUpdate, manager.OnUpdate);
        return Instance = manager;
    }

    /// <summary>Whether the Escape key went down among a frame's input events.</summary>
    public static bool HasBackKey(IReadOnlyList<RawInputEvent> input)
    {
        ArgumentNullException.ThrowIfNull(input);
        foreach (var e in input)
        {
            if (e is { Kind: RawInputKind.KeyDown, Key: InputKey.Escape })
                return true;
        }
        return false;
    }

    /// <summary>Switches back-key handling on or off.</summary>
    public void SetEscape(bool isActive) => IsCanEscape = isActive;

    /// <summary>Whether the quit dialog may open: a home screen takes the key and no holding flow runs.</summary>
    public bool IsCanShowQuitApp() =>
        HomeTakesBackKey?.Invoke() == true && HoldingFlowRunning?.Invoke() != true;

    /// <summary>Forgets the single manager.</summary>
    internal static void Reset() => Instance = null;

    private void Unsubscribe() => _listeners.RemoveAll();

    private void OnUpdate()
    {
        if (!IsCanEscape || BackKeyDown?.Invoke() != true)
            return;
        if (MainPage.Instance is not { } page || QuitDialog is not { } quit)
            return;
        // The dialog is made on the first press even when it does not open then.
        page.GetNode(quit);
        if (HomeShows?.Invoke() == true && TopCloseButton(page) is { } close)
        {
            // Pressed as a pointer would press it, so not while input is off (a reward flying, a dialog turning):
            // the prompt or guide that showed the dialog hears the close as it hears the click.
            if (page.World?.Input.Enabled != false)
                close.Click();
            return;
        }
        // Guides and fingers show no close button, so they never hold the key back from the quit dialog.
        if (IsCanShowQuitApp())
            page.OpenNode(quit, OpenPolicy.Default, false);
    }

    private static Patience.Toolkit.Widgets.Button? TopCloseButton(MainPage page) =>
        page.OpenNodesFromTop(UILayer.Dialog, UILayer.Overlay).Select(d => d.EscapeButton)
            .FirstOrDefault(b => b is { CanInteract: true, Owner.ActiveInHierarchy: true });
}
