using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Features;
using Patience.Game.Frame.Logic;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Services.Ads;
using Patience.Game.TableView;

namespace Patience.Game.Frame.Launch;

/// <summary>The controller's questions answered by the running game: the feature rules, the screen's orientation, the fail dialogs and the message dialog.</summary>
public sealed class TableFeatures : FeatureChessRules
{
    /// <inheritdoc />
    public override bool IsLandscape => OrientManager.CurrentIsLandscape;

    /// <inheritdoc />
    public override void OpenNoMoveFail() => UILogicMgr.Inst?.DoLogic<NoMoveFailUILogic>(null);

    /// <inheritdoc />
    public override void OpenLimitFail(GameFailType type)
    {
        if (type == GameFailType.MoveLimited)
            UILogicMgr.Inst?.DoLogic<LimitedStepFailUILogic>(null);
        else if (type == GameFailType.CardResetLimited)
            UILogicMgr.Inst?.DoLogic<CardFlipFailUILogic>(null);
    }

    /// <inheritdoc />
    public override void ShowRewardedVideo(string position, Action<RewardOutcome> outcome)
    {
        ArgumentNullException.ThrowIfNull(outcome);
        if (AdMgr.Inst is not { } ads)
        {
            outcome(RewardOutcome.NotReady);
            return;
        }
        // Only the two endings that matter to the table are passed on; the steps in between are not.
        ads.ShowCustomReward(position, shown =>
        {
            if (shown == AdShowType.NotReady)
                outcome(RewardOutcome.NotReady);
            else if (shown == AdShowType.Complete)
                outcome(RewardOutcome.Complete);
        });
    }

    /// <inheritdoc />
    public override void ShowMessage(string key) =>
        MainPage.Instance?.ShowMessage(LocaleManager.Translate(key), null, null, true);
}
