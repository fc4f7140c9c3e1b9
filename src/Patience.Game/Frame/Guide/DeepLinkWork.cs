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
    public override void DoWork()
    {
        base.DoWork();
        switch (DeepLinkMgr.Inst?.GetDeepLinkType())
        {
            case DeepLinkType.JourneyMainPage:
                HomeNodeManager.SwitchHomeTo(HomeNodeType.Journey, [new UiArg { source = LinkSource }]);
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
        DoWorkSuccess();
    }
}
