using Patience.Game.Frame.Flow;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;
using Patience.Game.Persistence.Update;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.Services.Device;

namespace Patience.Game.Frame.Guide;

/// <summary>
/// The update prompt. An optional update shows at most once a day, and the chain goes on only once its dialog
/// has closed, whichever answer closed it; a required update ends the chain on a dialog that cannot be closed.
/// </summary>
public sealed class UpgradeGuide : Work
{
    /// <summary>The title's key.</summary>
    public const string TitleKey = "755";

    /// <summary>The optional update's message.</summary>
    public const string TipContentKey = "753";

    /// <summary>The required update's message.</summary>
    public const string ForceContentKey = "754";

    /// <summary>The update button's key.</summary>
    public const string ConfirmKey = "759";

    /// <summary>The later button's key.</summary>
    public const string RejectKey = "760";

    // Holds the close listener while the step waits for the options dialog to go.
    private readonly BusListeners _closeListener = new();

    /// <inheritdoc />
    public override bool Working => State switch
    {
        VersionUpdateState.Force => GuideScreens.Has(GuideScreens.OptionNode),
        VersionUpdateState.Tip => GeneralData.Data.CanShowUpgrade && GuideScreens.Has(GuideScreens.OptionNode),
        _ => false,
    };

    private static VersionUpdateState State => VersionUpdateManager.Instance?.State ?? VersionUpdateState.None;

    /// <inheritdoc />
    public override void DoWork()
    {
        base.DoWork();
        switch (State)
        {
            case VersionUpdateState.Tip:
                ShowTip();
                break;
            case VersionUpdateState.Force:
                ShowForce();
                break;
            default:
                DoWorkSuccess();
                break;
        }
    }

    /// <inheritdoc />
    public override void Interrupt()
    {
        base.Interrupt();
        StopWaiting();
    }

    private void ShowTip()
    {
        GeneralData.Data.CanShowUpgrade = false;
        GuideScreens.Open(GuideScreens.OptionNode, new OptionNodeArg
        {
            Title = LocaleManager.Translate(TitleKey),
            Content = LocaleManager.Translate(TipContentKey),
            Sure = LocaleManager.Translate(ConfirmKey),
            Reject = LocaleManager.Translate(RejectKey),
            IsCanClose = true,
            SureCallBack = () =>
            {
                AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameConfirmBtn, BtnClick.SourceEnum.SourceUpdateScr);
                OpenStorePage();
                SucceedOnceClosed();
            },
            RejectCallBack = () =>
            {
                AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameCancelBtn, BtnClick.SourceEnum.SourceUpdateScr);
                SucceedOnceClosed();
            },
            CloseCallBack = SucceedOnceClosed,
        });
        AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameUpdateScr, ScrShow.SourceEnum.SourceHomepageScr);
    }

    private void ShowForce()
    {
        GuideScreens.Open(GuideScreens.OptionNode, new OptionNodeArg
        {
            Title = LocaleManager.Translate(TitleKey),
            Content = LocaleManager.Translate(ForceContentKey),
            Sure = LocaleManager.Translate(ConfirmKey),
            IsCanClose = false,
            SureCallBack = () =>
            {
                AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameConfirmBtn, BtnClick.SourceEnum.SourceForceUpdateScr);
                OpenStorePage();
            },
        });
        AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameForceUpdateScr, ScrShow.SourceEnum.SourceHomepageScr);
        DoWorkFail();
    }

    // An answer comes while the dialog is still on its way out: the next prompt waits until it has gone.
    private void SucceedOnceClosed()
    {
        if (!IsDoingWork)
            return;
        if (!GuideScreens.IsOpen(GuideScreens.OptionNode))
        {
            StopWaiting();
            DoWorkSuccess();
            return;
        }
        if (_closeListener.Count > 0)
            return;
        _closeListener.Add<Type>(MessageCmd.OnNodeClosed, OnNodeClosed);
    }

    private void OnNodeClosed(Type type)
    {
        if (type.Name != GuideScreens.OptionNode)
            return;
        StopWaiting();
        if (IsDoingWork)
            DoWorkSuccess();
    }

    private void StopWaiting() => _closeListener.RemoveAll();

    private static void OpenStorePage()
    {
        if (PlatformDefine.AppStoreUrl is { Length: > 0 } address)
            NetworkManager.OpenUrl(address);
    }
}
