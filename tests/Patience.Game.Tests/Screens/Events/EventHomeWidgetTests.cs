/*
 * Drives the home page in a started game and checks that the task, gem and royal bonus widgets
 * appear for a player at level six, look right and open their dialogs. Each test builds an
 * EventScreenRig first, because the managers and the home page are reached through static
 * instances afterwards. ReachLevelSix then puts event state into those shared managers and
 * rebuilds the page. From there the tests click, let simulated time pass with Run and read the
 * nodes that opened.
 */
using Patience.Game.Features.Gem;
using Patience.Game.Features.RoyalBuff;
using Patience.Game.Features.Tasks;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.GameTask;
using Patience.Game.Screens.Home;
using Patience.Game.Screens.Home.Events;
using Patience.Game.Screens.Home.RoyalBuff;
using Patience.Game.Tests.Frame;
using Xunit;

namespace Patience.Game.Tests.Screens.Events;

public sealed class EventHomeWidgetTests : GlobalStateTest
{
    /// <summary>
    /// Needs a started rig, since it goes straight to the manager instances. The level and the
    /// event progress are written first and the home page is closed and reopened last, so the page
    /// builds its widgets from finished state. With three wins and a best streak of two, the task
    /// medallion already has a reward to call attention to.
    /// </summary>
    static void ReachLevelSix(EventScreenRig rig)
    {
        LevelStoreData.Data.CurLevel = 6;
        GameTaskDataManager.Instance!.UpdateForLevel(true);
        GemDataManager.Instance!.UpdateForLevel(6);
        GameTaskDataManager.Instance.CompleteGames = 3;
        GameTaskDataManager.Instance.WinStreak = GameTaskDataManager.Instance.MaxWinStreak = 2;
        GemDataManager.Instance.AddRewardGem(4);
        RoyalBuffDataManager.Instance!.AddBuffProgress(5);
        HomeNodeManager.CloseHome(HomeNodeManager.HomeNodeType.All);
        rig.Run(0.3);
        HomeNodeManager.OpenHome(HomeNodeManager.HomeNodeType.HomePage, [new Patience.Game.Frame.UI.UiArg { source = "game_scr" }]);
        rig.Run(0.5);
    }

    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "en")]
    [InlineData(true, "ar")]
    [InlineData(false, "ar")]
    public void From_level_six_the_home_page_shows_the_tasks_the_gem_week_and_the_royal_bonus(bool landscape, string language)
    {
        using var rig = new EventScreenRig(landscape, language);
        var home = HomeNodeManager.HomePage!;
        // The page exists from start-up without the task widget, which shows that reopening it in
        // ReachLevelSix is what brings the widget in.
        Assert.Null(home.Owner.GetComponentBelow<GameTaskWidget>());
        ReachLevelSix(rig);
        var tasks = home.Owner.GetComponentBelow<GameTaskWidget>()!;
        var gems = home.Owner.GetComponentBelow<HomeGemRewardButton>()!;
        var royal = home.Owner.GetComponentBelow<RoyalBuffWidget>()!;
        Assert.True(tasks.Owner.ActiveInHierarchy && gems.Owner.ActiveInHierarchy && royal.Owner.ActiveInHierarchy);
        // Three games won: 40 points wait for the 30 box.
        Assert.True(tasks.Medallion.IsCallingAttention && tasks.Medallion.Attention.ParticleSystems[0].System!.IsPlaying);
        // The royal bonus is on: it sparkles too.
        EventScreenRig.AssertSparkles(royal.Owner);
        EventScreenRig.AssertTextsFit(home);
        rig.Picture("HomePageNode.events");

        rig.Click(tasks.Medallion.Button.Rect!);
        rig.Run(0.5);
        var dialog = rig.Page.GetNode<GameFixTaskNode>()!;
        Assert.True(dialog.IsOpen);
        rig.Run(4);
        rig.Click(dialog.CloseButton.Rect);
        rig.Run(0.5);

        rig.Click(gems.Medallion.Button.Rect!);
        rig.Run(0.5);
        var ladder = rig.Page.GetNode<GemRewardNode>()!;
        Assert.True(ladder.IsOpening);
        // The click is also checked in the local event file, so a button that opens its dialog but
        // reports nothing fails here.
        Assert.Contains("\"event_btn\"", rig.EventText(), StringComparison.Ordinal);
        rig.Run(4);
        rig.Click(ladder.CloseButton.Rect);
        rig.Run(0.5);
        Assert.False(ladder.IsOpening);

        rig.Click(royal.Medallion.Button.Rect!);
        rig.Run(0.5);
        Assert.True(rig.Page.GetNode<RoyalBuffInfoNode>()!.IsOpen);
        // Joining the errors into one string makes a failure print their text and not just a
        // count.
        Assert.Equal("", string.Join("|", rig.Game.Errors));
    }

    [Fact]
    public void The_royal_bonus_button_counts_down_the_day_says_when_it_is_off_and_a_new_day_closes_its_information()
    {
        using var rig = new EventScreenRig();
        ReachLevelSix(rig);
        var royal = HomeNodeManager.HomePage!.Owner.GetComponentBelow<RoyalBuffWidget>()!;
        // The caption must have two-digit hours and minutes, such as "07h 05m". The pattern leaves
        // the exact time open because it depends on the clock.
        Assert.Matches(@"^\d\dh \d\dm$", royal.Medallion.Caption.Value);

        rig.Click(royal.Medallion.Button.Rect!);
        rig.Run(0.5);
        var info = rig.Page.GetNode<RoyalBuffInfoNode>()!;
        Assert.True(info.IsOpen);
        Assert.Contains("\"royalgift_btn\"", rig.EventText(), StringComparison.Ordinal);
        // The reset message is dispatched by hand, so the closing of the dialog is tested without
        // moving the clock over midnight.
        Patience.Game.Frame.Messaging.Messager.Dispatch(Patience.Game.Frame.Messaging.MessageCmd.OnRoyalBuffReset);
        rig.Run(0.5);
        Assert.False(info.IsOpen);

        // The caption is read right after each switch with no Run between, so it has to change
        // within the call and not on a later frame.
        RoyalBuffHandler.SwitchRoyalBuff(false);
        Assert.Equal("Off", royal.Medallion.Caption.Value);
        RoyalBuffHandler.SwitchRoyalBuff(true);
        Assert.Matches(@"^\d\dh \d\dm$", royal.Medallion.Caption.Value);
        Assert.Equal("", string.Join("|", rig.Game.Errors));
    }
}
