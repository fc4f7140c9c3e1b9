using Patience.Game.Frame.Messaging;
using Patience.Game.TableView;

namespace Patience.Game.Screens.Game.Hud;

/// <summary>
/// Picks the prop bar for the orientation: the bottom bar in portrait, the side column in landscape. No
/// props show in a fortune game.
/// </summary>
public sealed class BehaviourPropBarController : BehaviourWidget
{
    private readonly BusListeners _listeners = new();

    /// <summary>The bar inside the sliding bottom bar (portrait).</summary>
    public BehaviourPropBar BottomBar { get; set; } = null!;

    /// <summary>The column beside the stock (landscape), outside the sliding bar.</summary>
    public BehaviourPropBar CenterBar { get; set; } = null!;

    /// <summary>The bar in use, or null before the first application.</summary>
    public BehaviourPropBar? ActiveBar { get; private set; }

    /// <inheritdoc />
    public override void Apply()
    {
        BottomBar.DisApply();
        CenterBar.DisApply();
        ActiveBar = BarFor(OrientManager.CurrentIsLandscape);
        FreshBarState();
        if (_listeners.Count > 0)
            return;
        _listeners.Add(MessageCmd.OnChessGameStart, FreshBarState);
    }

    /// <inheritdoc />
    public override void DisApply()
    {
        BottomBar.DisApply();
        CenterBar.DisApply();
        _listeners.RemoveAll();
    }

    /// <summary>Rebuilds the active bar: withdrawn, then applied again unless the game is a fortune game.</summary>
    public void FreshBarState()
    {
        if (ActiveBar is not { } bar)
            return;
        bar.DisApply();
        if (!HudGame.IsFortune)
            bar.Apply();
    }

    /// <inheritdoc />
    public override void OnAfterOrientChanged(bool isLandscape)
    {
        // Before the first application there is no active bar to withdraw: only the choice is recorded.
        var bar = BarFor(isLandscape);
        if (ActiveBar is null)
        {
            ActiveBar = bar;
            return;
        }
        if (bar == ActiveBar)
            return;
        ActiveBar.DisApply();
        ActiveBar = bar;
        FreshBarState();
    }

    private BehaviourPropBar BarFor(bool isLandscape) => isLandscape ? CenterBar : BottomBar;
}
