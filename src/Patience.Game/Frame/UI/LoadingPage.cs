namespace Patience.Game.Frame.UI;

/// <summary>The page shown during start-up; its scaling stays as its template sets it.</summary>
public sealed class LoadingPage : Page
{
    /// <summary>The single loading page while it exists.</summary>
    public static LoadingPage? Instance { get; private set; }

    /// <summary>Does nothing: the loading page keeps its template's scaling and has no screens to relayout.</summary>
    public override void OnOrientChanged(bool isLandscape)
    {
    }

    /// <summary>Forgets the single instance.</summary>
    internal static void Reset() => Instance = null;

    /// <inheritdoc />
    protected override void SetInstance(Page? page) => Instance = (LoadingPage?)page;
}
