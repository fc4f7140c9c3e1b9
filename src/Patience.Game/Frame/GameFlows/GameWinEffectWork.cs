using Patience.Game.Features;
using Patience.Game.Features.RoyalBuff;
using Patience.Game.Frame.Flow;
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Game.Hud;
using Patience.Game.Screens.Game.Win;

namespace Patience.Game.Frame.GameFlows;

/// <summary>The victory celebration, after the royal-buff result when this win raised the buff's level.</summary>
public sealed class GameWinEffectWork : Work
{
    /// <summary>How long the celebration waits for the royal-buff result over it, in seconds.</summary>
    public const float RoyalBuffDelay = 2.367f;

    /// <inheritdoc />
    public override bool Working => true;

    /// <inheritdoc />
    public override void DoWork()
    {
        base.DoWork();
        if (FeatureHooks.RoyalBuffLevelChange?.Invoke() is not { } change || FeatureHooks.OpenRoyalBuffResult is not { } open)
        {
            Celebrate(0, DoWorkSuccess);
            return;
        }
        // While the bonus's result shows, the props bar stays down; it comes back up with the celebration's end.
        UIBehavioursNode.Instance?.SetBottomFrozen(true, false);
        // The win that reaches the top level celebrates at once; a level changed in this win was never the top before it.
        var delay = change.Level == RoyalBuffDataManager.MaxLevel ? 0 : RoyalBuffDelay;
        Celebrate(delay, () =>
        {
            UIBehavioursNode.Instance?.SetBottomFrozen(false, true);
            DoWorkSuccess();
        });
        // Opened after the celebration, the bonus's result lies over its words.
        open(change);
    }

    private static void Celebrate(float delay, Action finished) =>
        MainPage.Instance?.OpenNode<WinEffectNode>(OpenPolicy.Default, new WinEffectInfo { Delay = delay, FinishedCallback = finished });
}
