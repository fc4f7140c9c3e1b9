using Patience.Game.Frame.Flow;
using Patience.Game.Screens.Home;

namespace Patience.Game.Frame.Guide;

/// <summary>The finger that points a new player at the play button; showing it ends the chain.</summary>
public sealed class GameClickGuide : FreakWork
{
    private readonly bool _working;

    /// <summary>Makes the step, applicable or not for the whole life of the flow's build.</summary>
    public GameClickGuide(bool working) => _working = working;

    /// <inheritdoc />
    public override bool Working => _working && HomeNodeManager.HomePage is not null && GuideScreens.Has(GuideScreens.FingerGuideNode);

    /// <inheritdoc />
    public override void DoWork()
    {
        base.DoWork();
        var arg = HomeNodeManager.HomePage!.GetPlayGuideArg();
        DoWorkSuccess();
        GuideScreens.Open(GuideScreens.FingerGuideNode, arg);
    }
}
