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
    /// off-screen while it waits: a start by link opens it as the splash goes, and that frame must not render
    /// its pictures too. Drawing it ahead only draws; what it shows is filled in as it opens.
    /// </summary>
    public override void Open()
    {
        base.Open();
        OpenStandard(BackgroundNodeName);
        OpenStandard(DcEffectNodeName);
        if (UITypes.FindNode(BehavioursNodeName) is { } type && GetNode(type) is { IsOpening: false } hud)
            World?.Prepare(hud.Owner);
    }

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
