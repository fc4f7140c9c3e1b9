using Patience.Game.Features;
using Patience.Game.Frame.Flow;

namespace Patience.Game.Frame.GameFlows;

/// <summary>The rate-us prompt over the results, unless a journey box or a stage-challenge box is being shown.</summary>
public sealed class RateUsWork : Work
{
    /// <inheritdoc />
    public override bool Working =>
        FeatureHooks.CanShowRateUs?.Invoke() == true && FeatureHooks.ShowRateUs is not null
        && FeatureHooks.JourneyResultHasReward?.Invoke() != true && FeatureHooks.DcBoxRewardPending?.Invoke() != true;

    /// <inheritdoc />
    public override void DoWork()
    {
        base.DoWork();
        FeatureHooks.ShowRateUs!(ResultsAside.While(DoWorkSuccess));
    }
}
