/*
 * Offers the journey map from the home page through the shared option dialog. DoWork opens the
 * dialog and returns with the step still running; OnGo or OnLater finishes it when the player
 * answers. As a FreakWork its results read in reverse: success stops the chain of prompts and
 * failure passes on to the next one. The saved HasShowGuide flag keeps later builds from offering
 * it again.
 */
using Patience.Game.Frame.Flow;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Home;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using HomeNodeType = Patience.Game.Screens.Home.HomeNodeManager.HomeNodeType;

namespace Patience.Game.Frame.Guide;

/// <summary>The journey invitation, once per install: "go" slides to the journey map and ends the chain, "later" lets it go on.</summary>
public sealed class JourneyGuide : FreakWork
{
    /// <summary>The title's key.</summary>
    public const string TitleKey = "767";

    /// <summary>The message's key.</summary>
    public const string ContentKey = "768";

    /// <summary>The go button's key.</summary>
    public const string ConfirmKey = "769";

    /// <summary>The atlas of the guide pictures.</summary>
    public const string GuideAtlas = "Atlas/UIGuide";

    /// <summary>The invitation's picture.</summary>
    public const string GuideSprite = "guide_journey";

    /// <summary>
    /// Goes to the map as its UiArg source, where the launch link passes "deeplink" instead.
    /// </summary>
    private const string GuideSource = "guide_scr";

    /// <inheritdoc />
    public override bool Working =>
        !JourneyData.Data.HasShowGuide && GuideScreens.Has(GuideScreens.OptionNode) &&
        HomeNodeManager.ScreenClass(HomeNodeType.Journey) is not null;

    /// <inheritdoc />
    public override void DoWork()
    {
        base.DoWork();
        GuideScreens.Open(GuideScreens.OptionNode, new OptionNodeArg
        {
            Title = LocaleManager.Translate(TitleKey),
            Content = LocaleManager.Translate(ContentKey),
            Icon = ResManager.GetSpriteFromPool(GuideAtlas, GuideSprite, false),
            Sure = LocaleManager.Translate(ConfirmKey),
            IsCanClose = true,
            IsShowCloseBtn = true,
            SureCallBack = OnGo,
            CloseCallBack = OnLater,
        });
        AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameGuideScr, ScrShow.SourceEnum.SourceHomepageScr, ScrShow.InfoEnum.InfoJourney);
        // Saved on showing, not on an answer, so an invitation left unanswered still counts as
        // made.
        JourneyData.Data.HasShowGuide = true;
    }

    private void OnGo()
    {
        GuideScreens.PlayClick();
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameGuideGoBtn, BtnClick.SourceEnum.SourceGuideScr,
            new ButtonClickInfoExtra(BtnClick.InfoEnum.InfoJourney, null));
        HomeNodeManager.SwitchHomeTo(HomeNodeType.Journey, [new UiArg { source = GuideSource }]);
        // Success ends the chain here, so no later prompt opens over the map just switched to.
        DoWorkSuccess();
        HomeNodeManager.TabBar?.SetNodeType(HomeNodeType.Journey);
    }

    private void OnLater()
    {
        // A close that arrives after the step has ended, say once "go" has succeeded, must neither
        // report a second result nor log a "later" click.
        if (!IsDoingWork)
            return;
        // Failure is the result that lets the next prompt run.
        DoWorkFail();
        GuideScreens.PlayClick();
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameGuideLaterBtn, BtnClick.SourceEnum.SourceGuideScr,
            new ButtonClickInfoExtra(BtnClick.InfoEnum.InfoJourney, null));
    }
}
