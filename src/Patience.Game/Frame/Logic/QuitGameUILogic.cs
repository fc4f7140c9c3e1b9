using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Screens.Home.Navigation;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;

namespace Patience.Game.Frame.Logic;

/// <summary>
/// The HUD's back button: in a stage challenge the challenge's own quit dialog, whose confirmation gives the
/// game up and opens the challenge's tab; in any other game the home quit dialog.
/// </summary>
public sealed class QuitGameUILogic : IUILogic
{
    /// <summary>The title key: "Quit".</summary>
    public const int TitleKey = 686;

    /// <summary>The stay key.</summary>
    public const int LeftButtonTextKey = 78;

    /// <summary>The confirm key.</summary>
    public const int RightButtonTextKey = 759;

    private QuitGameNodeArg? _quitGameNodeArg;

    /// <inheritdoc />
    public void Prepare(object? data)
    {
        var source = data is ScrShow.SourceEnum s ? s.Value ?? "" : data as string ?? "";
        _quitGameNodeArg = new QuitGameNodeArg(TitleKey, LeftButtonTextKey, RightButtonTextKey, OnStay, OnQuit, QuitGameType.QuitBuffDc, source);
    }

    /// <inheritdoc />
    public void DoLogic()
    {
        if (MainPage.Instance is not { } page)
            return;
        if (ChessManager.Instance?.NowGameType() == GameType.BuffDc)
            page.OpenNode<QuitGameNode>(OpenPolicy.Default, _quitGameNodeArg);
        else
            page.OpenNode<HomeQuitGameNode>(OpenPolicy.Default);
    }

    private static void OnStay()
    {
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameCancelBtn, BtnClick.SourceEnum.SourceQuitScr);
        MainPage.Instance?.CloseNode<QuitGameNode>(false);
    }

    private static void OnQuit()
    {
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameConfirmBtn, BtnClick.SourceEnum.SourceQuitScr);
        ChessManager.Instance?.ManualExitGame();
        MainPage.Instance?.CloseNode<QuitGameNode>(false);
        UILogicMgr.Inst?.DoLogic<BuffDcUILogic>(new BuffDcUILogicArg(BuffDcUILogic.QuitSource, HomePageOpenType.Normal, false, System.Numerics.Vector3.Zero));
    }
}
