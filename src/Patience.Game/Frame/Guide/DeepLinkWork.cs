using Patience.Game.Engine.Control;
using Patience.Game.Frame.Flow;
using Patience.Game.Frame.Launch;
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Home;
using HomeNodeType = Patience.Game.Screens.Home.HomeNodeManager.HomeNodeType;

namespace Patience.Game.Frame.Guide;

/// <summary>Acts on the launch link (the journey map, a journey game or a random game); doing so ends the chain.</summary>
public sealed class DeepLinkWork : FreakWork
{
    /// <summary>The screen source of the journey map opened by a link.</summary>
    public const string LinkSource = "deeplink";

    private readonly bool _working = DeepLinkMgr.Inst?.IsFromURL() == true;

    /// <inheritdoc />
    public override bool Working => _working;

    /// <inheritdoc />
    /// <remarks>
    /// The splash stays up for the link (<see cref="Loading.EndSetUp"/>), and goes in this frame, once the link's
    /// screen has started to open, so the player's first sight is that screen. Should its opening fail, the splash
    /// goes all the same, to the home page under it.
    /// </remarks>
    public override void DoWork()
    {
        base.DoWork();
        try
        {
            OpenLinkedScreen();
        }
        finally
        {
            Loading.Instance?.GiveWay();
        }
        DoWorkSuccess();
    }

    /// <inheritdoc />
    public override void Interrupt()
    {
        base.Interrupt();
        Loading.Instance?.GiveWay();
    }

    private static void OpenLinkedScreen()
    {
        switch (DeepLinkMgr.Inst?.GetDeepLinkType())
        {
            case DeepLinkType.JourneyMainPage:
                // Behind the splash nothing shows to slide from: the map takes the home page's place at once.
                HomeNodeManager.OpenHome(HomeNodeType.Journey, [new UiArg { source = LinkSource }]);
                HomeNodeManager.TabBar?.SetNodeType(HomeNodeType.Journey);
                break;
            case DeepLinkType.JourneyGame:
                ChessManager.Instance?.JourneyNewGame();
                HomeNodeManager.CloseHome(HomeNodeType.All);
                break;
            case DeepLinkType.RandomGame:
                ChessManager.Instance?.NewGame();
                HomeNodeManager.CloseHome(HomeNodeType.All);
                break;
        }
    }
}
