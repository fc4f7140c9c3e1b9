using Patience.Game.Frame.UI;
using Patience.Game.Screens.Game.GameTask;
using Patience.Game.Screens.Game.Level;
using Patience.Game.Screens.Game.Result;
using Patience.Game.Screens.Game.Settings;
using Patience.Game.Screens.Game.Statistics;
using Patience.Game.Screens.Game.Win;
using Home = Patience.Game.Screens.Home;

namespace Patience.Game.Frame.GameFlows;

/// <summary>
/// The screens built and drawn ahead, while the player watches something else, so that the frame each first
/// opens in has nothing left to build or render: the win's overlays and the screens the home page opens once
/// set-up is done, and the screens that follow the celebration as soon as a win begins.
/// </summary>
public static class ScreensAhead
{
    /// <summary>The overlays a win opens in its first frame.</summary>
    public static readonly IReadOnlyList<Type> WinOverlays = [typeof(WinContinueNode), typeof(WinEffectNode)];

    /// <summary>What the win flow opens after the celebration, in the order it opens them.</summary>
    public static readonly IReadOnlyList<Type> AfterCelebration =
        [typeof(WinCardEffectNode), typeof(GameFixTaskNode), typeof(RoyalResultNode), typeof(LevelUpNode)];

    /// <summary>
    /// What the home page's buttons and tabs open. Left out: the calendar challenge, whose set-up moves the
    /// calendar's day. The deck collection is built once its tab is open (<see cref="DecksFromHome"/>).
    /// </summary>
    public static readonly IReadOnlyList<Type> FromHome =
    [
        typeof(Home.Journey.JourneyNode), typeof(StatisticsNode), typeof(SimpleSettingsNode), typeof(LevelNode),
        typeof(Home.Decks.EarnDiamondsNode), typeof(Home.StageChallenge.BuffDcNode),
    ];

    /// <summary>The deck collection, which the home page's deck tab and deck banner open once the decks are open to the player.</summary>
    public static readonly IReadOnlyList<Type> DecksFromHome = [typeof(Home.Decks.DeckCollectionNode)];

    /// <summary>Once set-up is done: the HUD, the win's overlays (a game may be on the table already), and the home page's screens.</summary>
    public static void PrepareAfterSetUp()
    {
        MainPage.Instance?.PrepareHud();
        MainPage.Instance?.Prepare(WinOverlays);
        PrepareFromHome();
    }

    /// <summary>
    /// The screens the home page opens, each built only if the home page still shows when its turn comes: a start
    /// into a game (by a link) leaves them until the player comes home, as at the table they would only hold memory.
    /// The journey map's first art and the level overview's reward pictures are read on other threads meanwhile, as
    /// reading them would hold the frame that builds the screen.
    /// </summary>
    public static void PrepareFromHome()
    {
        if (Home.HomeNodeManager.CurrentType == Home.HomeNodeManager.HomeNodeType.HomePage)
        {
            Home.Journey.JourneyNode.ReadArtAhead();
            LevelRewardItem.ReadPicturesAhead(LevelRewardItem.RowsOfPlayersPage());
        }
        MainPage.Instance?.Prepare(FromHome, HomeShows);
        // Before that, its hundreds of tiles would only hold memory.
        if (Features.Common.CommonHandler.IsConditionFunctionMet(Features.Common.ConditionFunction.Deck))
            MainPage.Instance?.Prepare(DecksFromHome, HomeShows);
    }

    private static bool HomeShows() => Home.HomeNodeManager.CurrentType == Home.HomeNodeManager.HomeNodeType.HomePage;

    /// <summary>
    /// At a start by the journey's link, which opens the map as the splash goes: its first art is read on other
    /// threads from the moment the save is read.
    /// </summary>
    public static void ReadAheadForLink()
    {
        if (IsJourneyLink())
            Home.Journey.JourneyNode.ReadArtAhead();
    }

    /// <summary>At a start by the journey's link, once the home page is set up: the map is built and drawn behind the splash.</summary>
    public static void PrepareForLink()
    {
        if (IsJourneyLink())
            MainPage.Instance?.PrepareNow(typeof(Home.Journey.JourneyNode));
    }

    private static bool IsJourneyLink() => Launch.DeepLinkMgr.Inst?.GetDeepLinkType() == Launch.DeepLinkType.JourneyMainPage;

    /// <summary>As a win begins, during the celebration's first second: what follows it.</summary>
    public static void PrepareAfterCelebration() => MainPage.Instance?.Prepare(AfterCelebration);
}
