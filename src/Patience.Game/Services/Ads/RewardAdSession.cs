using Patience.Game.Persistence.Records;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.Services.Milestones;

namespace Patience.Game.Services.Ads;

/// <summary>A rewarded request: each SDK event becomes one progress value for the caller.</summary>
public sealed class RewardAdSession(string placement, string position, Action<AdShowType>? action)
    : BaseAdSession(placement, position, action)
{
    /// <inheritdoc/>
    public override void OnReady() => Action?.Invoke(AdShowType.BeforeShow);

    /// <inheritdoc/>
    public override void OnNotReady() => Action?.Invoke(AdShowType.NotReady);

    /// <inheritdoc/>
    public override void OnShow()
    {
        OnRewardSuccess();
        Action?.Invoke(AdShowType.Show);
        AnalyzeMgr.SendRewardAd(RewardAd.SourceEnum.Source1, Position);
    }

    /// <inheritdoc/>
    public override void OnComplete() => Action?.Invoke(AdShowType.Complete);

    /// <inheritdoc/>
    public override void OnClose() => Action?.Invoke(AdShowType.Close);

    /// <inheritdoc/>
    public override void OnLimited() => Action?.Invoke(AdShowType.NotReady);

    // Every video that starts, the SDK's or the promotion card, counts towards the rewarded-view milestones.
    private static void OnRewardSuccess()
    {
        if (UserData.Data is { } user)
            user.HasWatchRewardAdSuccessCount++;
        AnalyzeUtils.Get<ZormEvent>().SendZormRewardAdEvent();
    }
}
