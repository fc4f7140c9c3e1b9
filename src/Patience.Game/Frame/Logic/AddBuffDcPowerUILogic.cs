/*
 * Offers a rewarded video in exchange for stage-challenge chances and acts on the player's answer.
 * Prepare binds the callbacks into the dialog's argument and DoLogic opens the dialog with it.
 * OnShow stores the show id that OnWatch later reports, so the timing event and the confirm click
 * carry the same id. The ad's progress comes back through OnVideo, which either frees the buttons
 * again or pays the chances and closes the dialog.
 */
using Patience.Game.Features.Dc;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Services.Ads;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;

namespace Patience.Game.Frame.Logic;

/// <summary>
/// The stage challenge has no chance left: a video gives three more. While the video is fetched both buttons
/// are off, so a second press cannot ask twice; without a video they come back and the player is told.
/// </summary>
public sealed class AddBuffDcPowerUILogic : IUILogic
{
    /// <summary>The video's position.</summary>
    public const string Position = "dctime_add";

    /// <summary>The chances a watched video gives.</summary>
    public const int RewardPower = BigDialogNode.BuffDcPowerReward;

    private const string TitleKey = "875";
    private const string CancelKey = "78";
    private const string WatchKey = "759";
    private const string NoVideoKey = "264";

    private BigDialogNodeArg? _nodeArg;
    private string _position = Position;
    /// <summary>
    /// Holds the invalid id until OnShow replaces it, and again whenever there is no ad manager to
    /// ask.
    /// </summary>
    private string _rewardId = AdMgr.InvalidShowId;

    /// <inheritdoc />
    public void Prepare(object? data)
    {
        _nodeArg = new BigDialogNodeArg(OnShow, TitleKey, true, OnClose, BigDialogNode.BuffDcPowerContainerPath,
            true, CancelKey, OnCancel, true, WatchKey, OnWatch);
    }

    /// <inheritdoc />
    public void DoLogic()
    {
        if (_nodeArg is { } arg)
            MainPage.Instance?.OpenNode<BigDialogNode>(OpenPolicy.Default, arg);
    }

    private void OnShow()
    {
        _position = Position;
        // The refresh comes before the read, so the id kept for both events is the one current
        // after it.
        AdMgr.Inst?.RefreshShowId(_position);
        _rewardId = AdMgr.Inst?.GetShowId(_position) ?? AdMgr.InvalidShowId;
        AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameDctimeAddScr, ScrShow.SourceEnum.SourceDcScr);
        AnalyzeMgr.SendRewardAdShowTiming(_rewardId, _position);
    }

    private static void OnCancel()
    {
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameCancelBtn, BtnClick.SourceEnum.SourceDctimeAddScr);
        MainPage.Instance?.CloseNode<BigDialogNode>(false);
    }

    private static void OnClose() => AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameCloseBtn, BtnClick.SourceEnum.SourceDctimeAddScr);

    private void OnWatch()
    {
        // The buttons go off before the video is requested: without an ad manager OnVideo runs
        // inside this same call and turns them on again, so the reverse order would leave them
        // off.
        Dialog()?.SetButtonState(false);
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameConfirmBtn, BtnClick.SourceEnum.SourceDctimeAddScr,
            new ButtonClickInfoExtra(BtnClick.InfoEnum.InfoDctimeAdd, null), new ButtonClickAdExtra(_rewardId, _position));
        if (AdMgr.Inst is { } ads)
            ads.ShowCustomReward(_position, OnVideo);
        else
            OnVideo(AdShowType.NotReady);
    }

    private static void OnVideo(AdShowType state)
    {
        // Only Complete pays; any state not listed here changes nothing and leaves the dialog
        // open.
        switch (state)
        {
            case AdShowType.NotReady:
                Dialog()?.SetButtonState(true);
                MainPage.Instance?.ShowMessage(LocaleManager.Translate(NoVideoKey), null, null, true);
                break;
            case AdShowType.BeforeShow:
                Dialog()?.SetButtonState(true);
                break;
            case AdShowType.Complete:
                DcDataManager.Inst?.AddPower(RewardPower);
                MainPage.Instance?.CloseNode<BigDialogNode>(false);
                break;
        }
    }

    /// <summary>
    /// Looked up afresh on each call instead of being kept, so an ad callback that arrives after
    /// the dialog has gone finds null and skips the buttons.
    /// </summary>
    private static BigDialogNode? Dialog() => MainPage.Instance?.FindNode(typeof(BigDialogNode)) as BigDialogNode;
}
