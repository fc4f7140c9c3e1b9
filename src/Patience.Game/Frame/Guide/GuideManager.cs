using Patience.Game.Engine.Control;
using Patience.Game.Features;
using Patience.Game.Features.Common;
using Patience.Game.Features.Deck;
using Patience.Game.Frame.Flow;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Hub;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Home.Decks;
using Patience.Game.Services.Analytics;

namespace Patience.Game.Frame.Guide;

/// <summary>
/// The single entry point of the prompts and tutorials around home: the chain shown when the home page opens,
/// the first game's drag finger and the rate-us offer. It keeps no state of its own: every decision reads the
/// saved flags.
/// </summary>
public sealed class GuideManager
{
    /// <summary>The rate-us prompt's class.</summary>
    public const string RateUsNodeName = "GameSkinRateUsNode";

    private readonly BusListeners _listeners = new();

    private GuideManager()
    {
    }

    /// <summary>The single manager, once created.</summary>
    public static GuideManager? Inst { get; private set; }

    /// <summary>Creates the manager; a launch on a later day first runs the day-change reset.</summary>
    public static GuideManager Create()
    {
        var manager = Inst = new GuideManager();
        if ((EnvDataManager.Instance?.LaunchCrossDay ?? 0) > 0)
            manager.DayReset();
        manager._listeners.Add<int>(MessageCmd.OnCrossDay, manager.OnCrossDay);
        FeatureHooks.CanShowRateUs = manager.CanShowRateUs;
        FeatureHooks.ShowRateUs = manager.ShowRateUsNode;
        return manager;
    }

    /// <summary>Runs the home-open chain of prompts. A chain still running is left to finish rather than built again under it.</summary>
    public void ShowGuideWhenOpenHome()
    {
        if (WFManager.Inst is not { } flows || flows.IsWorking<HomeOpenFlow>())
            return;
        flows.GetWorkFlow<HomeOpenFlow>().Start();
    }

    /// <summary>Whether a prompt chain or the deck tutorial is running, so the back key leaves it alone.</summary>
    public static bool IsGuideRunning() => WFManager.Inst?.IsWorking<HomeOpenFlow>() == true || IsDeckGuideRunning();

    /// <summary>Whether the deck tutorial is running.</summary>
    public static bool IsDeckGuideRunning() => WFManager.Inst?.IsWorking<DeckGuideFlow>() == true;

    /// <summary>Runs the deck tutorial over the collection when the deck record asks for it; false when it is not due.</summary>
    public bool TryShowDeckGuide(DeckCollectionNode collection)
    {
        if (DeckPacketDataMgr.Instance is not { NeedGuide: true } || WFManager.Inst is not { } flows || IsDeckGuideRunning())
            return false;
        DeckGuideFlow.Collection = collection;
        flows.GetWorkFlow<DeckGuideFlow>().Start();
        return true;
    }

    /// <summary>During the player's first game, with no card on a foundation yet, asks for the drag finger.</summary>
    public void ShowDragFinger()
    {
        if (!NormalModeData.Data.IsFirstGame || ChessManager.Instance?.Chess.ResultData.GetCardsCount() > 0)
            return;
        Messager.Dispatch(MessageCmd.OnShowFirstFingerGuide);
    }

    /// <summary>Takes the drag finger away and records that the player acted after the first tap.</summary>
    public void HideDragFinger(bool isAce = false)
    {
        Messager.Dispatch(MessageCmd.OnHideFirstFingerGuide);
        AnalyzeMgr.SendNewFirstActionHint(isAce);
    }

    /// <summary>
    /// Whether the rate-us prompt may be offered: never shown, never counted, the level reached, and a store page
    /// named in the settings, without which there is nowhere to rate the game.
    /// </summary>
    public bool CanShowRateUs() =>
        !GeneralData.Data.HasShowRateUs && GeneralData.Data.ShowRateUsCount == 0 && CommonHandler.IsConditionFunctionMet(ConditionFunction.RateUs)
        && Services.Device.PlatformDefine.AppStoreUrl.Length > 0;

    /// <summary>Counts the offer and opens the rate-us prompt, which calls <paramref name="finished"/> when done.</summary>
    public void ShowRateUsNode(Action? finished)
    {
        GeneralData.Data.ShowRateUsCount++;
        if (UITypes.FindNode(RateUsNodeName) is { } type)
            MainPage.Instance?.OpenNode(type, OpenPolicy.Default, finished);
        else
            finished?.Invoke();
    }

    /// <summary>Forgets the manager and the process-wide flags of its flows.</summary>
    internal static void Reset()
    {
        Inst?._listeners.RemoveAll();
        Inst = null;
        HomeOpenFlow.Reset();
        DeckGuideFlow.Reset();
    }

    private void OnCrossDay(int days) => DayReset();

    // A new day: the welcome may show again, and so may the optional update.
    private void DayReset()
    {
        GeneralData.Data.HasShowWelcomeToday = false;
        GeneralData.Data.CanShowUpgrade = true;
    }
}
