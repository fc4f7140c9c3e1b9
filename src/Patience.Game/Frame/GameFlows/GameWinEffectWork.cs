using Patience.Game.Features;
using Patience.Game.Features.RoyalBuff;
using Patience.Game.Frame.Flow;
using Patience.Game.Frame.UI;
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
        var delay = 0f;
        if (FeatureHooks.RoyalBuffLevelChange?.Invoke() is { } change && FeatureHooks.OpenRoyalBuffResult is { } open)
        {
            open(change);
            // The win that reaches the top level celebrates at once; a level changed in this win was never the top before it.
            delay = change.Level == RoyalBuffDataManager.MaxLevel ? 0 : RoyalBuffDelay;
        }
        MainPage.Instance?.OpenNode<WinEffectNode>(OpenPolicy.Default, new WinEffectInfo { Delay = delay, FinishedCallback = DoWorkSuccess });
    }
}
