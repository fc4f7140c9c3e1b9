namespace Patience.Game.Frame.UI;

/// <summary>The page of the card table. Its scaling follows the orientation alone, on any screen shape.</summary>
public sealed class ChessPage : Page
{
    /// <summary>The card-table screen, opened with the page.</summary>
    public const string CardTableNodeName = "CardTableNode";

    /// <summary>The single card-table page while it exists.</summary>
    public static ChessPage? Instance { get; private set; }

    /// <summary>Shows the page and opens the card table.</summary>
    public override void Open()
    {
        base.Open();
        if (UITypes.FindNode(CardTableNodeName) is { } type)
            OpenNode(type, OpenPolicy.Default);
    }

    /// <summary>Forgets the single instance.</summary>
    internal static void Reset() => Instance = null;

    /// <inheritdoc />
    protected override bool SwapsMatchOnLowAspect => false;

    /// <inheritdoc />
    protected override void SetInstance(Page? page) => Instance = (ChessPage?)page;
}
