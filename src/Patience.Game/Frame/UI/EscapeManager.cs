using Patience.Game.Frame.Messaging;
using Patience.Toolkit.Input;

namespace Patience.Game.Frame.UI;

/// <summary>
/// The back key (Escape on the desktop), over the home screens while no prompt or guide flow runs: it presses the
/// close button of the top open dialog that shows one, as a click would; with none, it opens the quit dialog.
/// During a game it does nothing.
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
        if (!IsCanShowQuitApp())
            return;
        // Guides and fingers show no close button, so they never hold the key back from the quit dialog.
        var close = page.OpenNodesFromTop(UILayer.Dialog, UILayer.Overlay).Select(d => d.EscapeButton)
            .FirstOrDefault(b => b is { CanInteract: true, Owner.ActiveInHierarchy: true });
        if (close is not null)
            close.Click();
        else
            page.OpenNode(quit, OpenPolicy.Default, false);
    }
}
