using Patience.Game.Features.Common;
using Patience.Game.Frame.Flow;
using Patience.Game.Frame.Logic;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Guide;
using Patience.Game.Screens.Home;
using HomeNodeType = Patience.Game.Screens.Home.HomeNodeManager.HomeNodeType;

namespace Patience.Game.Frame.Guide;

/// <summary>
/// The stage challenge's welcome, once per install, for a player who reached it and never played a challenge:
/// "try" opens the challenge and ends the chain, closing lets it go on.
/// </summary>
public sealed class DcWelcomeGuide : FreakWork
{
    /// <summary>The welcome's style in the single-page guide.</summary>
    public const GuideStyle DcWelcomeStyle = GuideStyle.DcWelcome;

    /// <inheritdoc />
    public override bool Working =>
        CommonHandler.IsConditionFunctionMet(ConditionFunction.DailyChallenge) && !DcData.Data.HasShowDcWelcome && !DcData.Data.HasOpenDcGame &&
        GuideScreens.Has(GuideScreens.SingleGuideNode) && HomeNodeManager.ScreenClass(HomeNodeType.BuffDc) is not null;

    /// <inheritdoc />
    public override void DoWork()
    {
        base.DoWork();
        DcData.Data.HasShowDcWelcome = true;
        Action onTry = OnTry;
        Action onClose = DoWorkFail;
        var info = new SingleGuideInfo(DcWelcomeStyle, "2", LocaleManager.Translate("33"), "37", SingleGuideNode.DcWelcomeEffect, onTry, onClose);
        if (!GuideScreens.Open(GuideScreens.SingleGuideNode, info))
            DoWorkFail();
    }

    private void OnTry()
    {
        DoWorkSuccess();
        UILogicMgr.Inst?.DoLogic<BuffDcUILogic>(new BuffDcUILogicArg("guide_scr", HomePageOpenType.Normal, true, System.Numerics.Vector3.Zero));
    }
}
