/*
 * Offers a rewarded video when the wand total is zero or less. Show runs through the base classes
 * first, which draw the placement and show id that both the show report and the click report
 * carry.
 */
using Patience.Game.Frame.Utils;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;

namespace Patience.Game.Screens.Game.MagicWand;

/// <summary>The offer with no wand left: a short video for two.</summary>
public sealed class MagicWandFailNotEnough : MagicWandFailWidget
{
    /// <summary>The wands a video pays.</summary>
    public const int RewardCount = 2;

    /// <inheritdoc />
    public override void Show()
    {
        base.Show();
        Content.Value = LocaleManager.Translate("874");
        PropCount.Value = "+" + RewardCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <inheritdoc />
    protected override string GetEventInfo() => "nowand_fail";

    /// <inheritdoc />
    protected override void SendShowEvent()
    {
        // The base Show calls this after setting Position and RewardAdId, so both are current
        // here.
        AnalyzeMgr.SendRewardAdShowTiming(RewardAdId, Position);
        AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameFailScr, ScrShow.SourceEnum.SourceGameScr, new ScrShow.InfoEnum(GetEventInfo()));
    }

    /// <inheritdoc />
    protected override void OnClickRight()
    {
        // The same base call serves the offer with wands; only the report differs, adding the show
        // id and placement.
        base.OnClickRight();
        Send(BtnClick.BtnNameEnum.BtnNameComfirmAdBtn, new ButtonClickAdExtra(RewardAdId, Position));
    }
}
