/*
 * Runs one started game through both ways into the stage challenge, first the tab button and then
 * the home recommendation. Each way must end on the stage screen with today as the selected date,
 * whatever date was selected before. The challenge is switched on and its guide marked as shown
 * before the first click, and the second half goes back to the home page of the same game.
 */
using Patience.Game.Features.Dc;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Home;
using Patience.Game.Screens.Home.Navigation;
using Patience.Game.Screens.Home.StageChallenge;
using Xunit;
using static Patience.Game.Tests.Screens.Game.ScreenRig;

namespace Patience.Game.Tests.Frame.Logic;

/// <summary>The tab button and the home recommendation reach the stage challenge through its mediator.</summary>
public sealed class StageTabMediatorTests : GlobalStateTest
{
    [Fact]
    public void The_tab_button_slides_to_the_stage_tab_and_the_recommendation_opens_it_both_back_on_today()
    {
        using var game = Start();
        LevelStoreData.Data.CurLevel = 8;
        var dc = DcDataManager.Inst!;
        dc.SetIsOpenDc(true);
        dc.SetHasShowBuffDcCompensateGuide(true);
        var today = DcDataManager.CurrentDay;
        var yesterday = today.AddDays(-1);

        // Yesterday is selected first because the date check after the click would otherwise pass
        // even if the click reset nothing.
        dc.SetSelectDate(yesterday);
        HomeNodeManager.TabBar!.UpdateButtonStatus();
        HomeNodeManager.TabBar.OnClickDcPage();
        game.Host.RunFor(1);
        var tab = Assert.IsType<BuffDcNode>(HomeNodeManager.CurrentNode);
        Assert.Equal(("homepage_scr", today, dc.Power), (tab.Arg.Source, dc.SelectDate, tab.Arg.LeftChallengeChance));
        Assert.Equal(dc.Buff, tab.Arg.BuffInfo.Buff);

        HomeNodeManager.TabBar.OnClickHomePage();
        game.Host.RunFor(1);
        // The tab button has left today selected, so yesterday is set again to give the second
        // date check something to prove.
        dc.SetSelectDate(yesterday);
        var group = HomeNodeManager.HomePage!.Recommendation.Group;
        group.ShowDc();
        var recommend = Assert.IsType<DcRecommend>(group.Showing);
        Patience.Game.Tests.Screens.Events.EventScreenRig.AssertSparkles(recommend.Owner);
        Click(game, recommend.AreaButton);
        game.Host.RunFor(0.5);
        Assert.Equal(HomeNodeManager.HomeNodeType.BuffDc, HomeNodeManager.CurrentType);
        Assert.Equal(today, dc.SelectDate);
        Assert.Empty(game.Errors);
    }
}
