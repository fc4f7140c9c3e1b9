using System.Globalization;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Sound;

namespace Patience.Game.Services.Ads;

/// <summary>Connects the promotion card to the rewarded session it stands in for.</summary>
public sealed class SelfRewardAdListener(ConfSelfAd config, IAdSession adSession) : ISelfAdListener
{
    private bool _muted;

    /// <summary>The drawn row.</summary>
    public ConfSelfAd Config { get; } = config;

    /// <inheritdoc/>
    public void OnShow()
    {
        adSession.OnShow();
        AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameFakeAdScr, ScrShow.SourceEnum.SourceGameScr, new ScrShow.InfoEnum(IdText));
        SoundMgr.Inst?.SetMute(true);
        _muted = true;
    }

    /// <inheritdoc/>
    public void OnClick()
    {
        if (!NetworkManager.OpenUrl(Config.AppUrl))
            D.Error("[SelfRewardAdListener] Could not open the promoted address of row {0}", Config.ID);
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameFakeAdBtn, BtnClick.SourceEnum.SourceFakeAdScr, new ButtonClickInfoExtra(new BtnClick.InfoEnum(IdText), null));
    }

    /// <inheritdoc/>
    public void OnClose()
    {
        try
        {
            adSession.OnComplete();
        }
        finally
        {
            // The caller's reward code may fail; the game's sound must come back regardless.
            if (_muted)
                SoundMgr.Inst?.SetMute(false);
            _muted = false;
        }
    }

    private string IdText => Config.ID.ToString(CultureInfo.InvariantCulture);
}
