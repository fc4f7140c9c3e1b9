using System.Numerics;
using Patience.Game.Engine.Control;
using Patience.Game.Features.Dc;
using Patience.Game.Screens.Home;
using Patience.Game.Screens.Home.StageChallenge;

namespace Patience.Game.Frame.Logic;

/// <summary>Opens the stage-challenge tab with today, its buffs and its chances, at once or with the tab bar's slide.</summary>
public sealed class BuffDcUILogic : IUILogic
{
    /// <summary>The source of the limit and no-move dialogs.</summary>
    public const string FailSource = "fail_scr";

    /// <summary>The source of the quit dialog.</summary>
    public const string QuitSource = "quit_scr";

    private BuffDcUILogicArg? _logicArg;
    private BuffDcNodeArg? _nodeArg;

    /// <inheritdoc />
    public void Prepare(object? data)
    {
        _logicArg = data as BuffDcUILogicArg;
        if (_logicArg is not { } arg)
        {
            _nodeArg = null;
            return;
        }
        if (arg.IsResetSelectDay)
            DcDataManager.Inst?.SetSelectDate(DcDataManager.CurrentDay);
        _nodeArg = BuffDcNodeArg.FromData(arg.Source) with { CoinFlyOriginPos = arg.CoinFlyOriginPos };
    }

    /// <inheritdoc />
    public void DoLogic()
    {
        if (_nodeArg is null || _logicArg is null)
            return;
        if (_logicArg.OpenType == HomePageOpenType.Click)
            HomeNodeManager.ClickPage(HomeNodeManager.HomeNodeType.BuffDc, [_nodeArg]);
        else if (_logicArg.OpenType == HomePageOpenType.Normal)
            HomeNodeManager.OpenHome(HomeNodeManager.HomeNodeType.BuffDc, [_nodeArg]);
    }

    /// <summary>The player gives the stage game up: it ends as abandoned and the challenge's tab opens in its place.</summary>
    public static void LeaveGame(string source)
    {
        ChessManager.Instance?.ManualExitGame();
        UILogicMgr.Inst?.DoLogic<BuffDcUILogic>(new BuffDcUILogicArg(source, HomePageOpenType.Normal, false, Vector3.Zero));
    }
}
