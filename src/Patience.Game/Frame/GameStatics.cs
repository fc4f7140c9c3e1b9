/*
 * Calls the reset of one owner after another, in a fixed order and without catching anything, so
 * an exception in one leaves the later ones undone. State added elsewhere is put back only if its
 * owner is reached from this list.
 */
using Patience.Game.Engine;
using Patience.Game.Frame.Flow;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Services;
using Patience.Game.TableView;

namespace Patience.Game.Frame;

/// <summary>The one place where all process-wide state of the game is put back, so that it can launch again.</summary>
public static class GameStatics
{
    /// <summary>Resets every static table, manager and switch to its state at process start.</summary>
    public static void ResetAll()
    {
        Messager.Reset();
        WFManager.Reset();
        D.Reset();
        GameRandom.Reset();
        MiscUtils.Reset();
        NetworkManager.Reset();
        LocaleManager.Reset();
        ResManager.Reset();
        UIManager.Reset();
        MainPage.Reset();
        ChessPage.Reset();
        LoadingPage.Reset();
        EscapeManager.Reset();
        ResDefine.Reset();
        OrientManager.Reset();
        RTLManager.Reset();
        XmlOrientConfig.Reset();
        // Partial names resolve outwards from this namespace: TableView is found in Patience.Game,
        // Launch further down in Patience.Game.Frame.
        TableView.Cards.ChessView.Reset();
        EngineStatics.ResetAll();
        Features.FeatureStatics.ResetAll();
        Persistence.PersistenceStatics.ResetAll();
        ServiceStatics.ResetAll();
        TableView.Effects.EffectsStatics.ResetAll();
        Launch.LaunchStatics.ResetAll();
        Screens.Home.HomeNodeManager.Reset();
        Screens.Game.Hud.UIBehavioursNode.Reset();
        Screens.Home.Journey.HomeTabActions.Reset();
        // These two static hooks are cleared directly, so a new one on this node needs its own
        // line.
        Screens.Home.StageChallenge.BuffDcNode.AskForChances = null;
        Screens.Home.StageChallenge.BuffDcNode.OpenTrophyRoom = null;
        Logic.UILogicMgr.Reset();
        // Also unsets GameStartWorkFlow.GuideSteps; until it is set again, a game start builds
        // only the royal buff step.
        GameFlows.WinFlowStatics.Reset();
        Guide.GuideManager.Reset();
        Patience.Toolkit.Text.TextEngine.Reset();
    }
}
