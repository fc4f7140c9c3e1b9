using Patience.Game.Features;
using Patience.Game.Frame.Logic;
using Patience.Game.Screens.Game.Ads;
using Patience.Game.Services.Ads;
using Patience.Game.Services.Consent;
using Patience.Game.TableView;
using Patience.Game.TableView.Cards;
using Patience.Game.TableView.Sound;
using Patience.Game.TableView.Table;

namespace Patience.Game.Screens.Game.Dialogs;

/// <summary>
/// Connects the services and rules that open or drive screens to this layer: the two ad overlays, the
/// consent dialog, and what the settings switches act on. Set-up calls it before the first screen opens;
/// each owner's reset clears its hook again.
/// </summary>
public static class ScreenHooks
{
    /// <summary>Sets every hook.</summary>
    public static void Bind()
    {
        AdScreens.OpenPreAd = PreAdNode.Open;
        AdScreens.OpenSelfAd = SelfRewardAdNode.Open;
        PrivacyPolicyMgr.OpenConsentDialog = CustomPrivacyPolicyNode.Open;
        FeatureHooks.PropNotEnough ??= type => UILogicMgr.Inst?.DoLogic<PropNotEnoughUILogic>(type);
        FeatureHooks.SwitchSound ??= on => SoundMgr.Inst?.SwitchSound(on);
        FeatureHooks.RelayoutTable ??= RelayoutTable;
    }

    // A hand change lays the table out as a turn does, in the orientation it has: moving cards stop, the
    // anchors swap sides, and every card is placed again.
    static void RelayoutTable()
    {
        if (CardTableNode.Current is not { } table)
            return;
        var landscape = OrientManager.CurrentIsLandscape;
        ChessView.Instance?.ResetView();
        table.OnOrientChanged(landscape);
        table.OnAfterOrientChanged(landscape);
    }
}
