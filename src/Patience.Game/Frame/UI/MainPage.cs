using Patience.Game.Frame.Launch;

namespace Patience.Game.Frame.UI;

/// <summary>The page of dialogs, home screens and the in-game HUD.</summary>
public sealed class MainPage : Page
{
    /// <summary>The table-background screen, opened with the page.</summary>
    public const string BackgroundNodeName = "BackgroundNode";

    /// <summary>The daily-challenge effect layer, opened with the page.</summary>
    public const string DcEffectNodeName = "DcEffectNode";

    /// <summary>The in-game HUD, made (not opened) with the page.</summary>
    public const string BehavioursNodeName = "UIBehavioursNode";

    /// <summary>The message dialog.</summary>
    public const string MessageNodeName = "MessageNode";

    /// <summary>The single main page while it exists.</summary>
    public static MainPage? Instance { get; private set; }

    /// <summary>
    /// Shows the page, opens the background and effect screens, and makes the HUD, which is drawn once
    /// off-screen while it waits. A start by link into a game opens it as the splash goes, and that frame must not
    /// render its pictures too, so it is drawn behind the splash; a start to the home page draws it once set-up
    /// is done (<see cref="PrepareHud"/>), so that the splash does not wait for a screen the home page hides.
    /// Drawing it ahead only draws; what it shows is filled in as it opens.
    /// </summary>
    public override void Open()
    {
        base.Open();
        OpenStandard(BackgroundNodeName);
        OpenStandard(DcEffectNodeName);
        // Behind the splash, at once: input stays off there, and building ahead waits for it.
        if (Hud() is { } hud && DeepLinkMgr.Inst?.GetDeepLinkType() is DeepLinkType.RandomGame or DeepLinkType.JourneyGame)
            World?.Prepare(hud.Owner);
    }

    /// <summary>Has the HUD, made with the page, drawn once off-screen while it waits, at the moments screens are built ahead.</summary>
    public void PrepareHud()
    {
        if (Hud() is { } hud)
            DrawAhead(hud);
    }

    // The HUD, made on first asking; null while it shows.
    private Node? Hud() => UITypes.FindNode(BehavioursNodeName) is { } type && GetNode(type) is { IsOpening: false } hud ? hud : null;

    /// <summary>Opens the message dialog with its text, its two answers and whether only "yes" is offered.</summary>
    public void ShowMessage(string message, Action? onYes, Action? onNo, bool isOnlyYes)
    {
        if (UITypes.FindNode(MessageNodeName) is { } type)
            OpenNode(type, OpenPolicy.Default, message, onYes, onNo, isOnlyYes);
    }

    /// <summary>Forgets the single instance.</summary>
    internal static void Reset() => Instance = null;

    /// <inheritdoc />
    protected override void SetInstance(Page? page) => Instance = (MainPage?)page;

    private void OpenStandard(string className)
    {
        if (UITypes.FindNode(className) is { } type)
            OpenNode(type, OpenPolicy.Default);
    }
}
